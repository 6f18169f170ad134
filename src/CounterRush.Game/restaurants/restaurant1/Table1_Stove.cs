using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>The stoves of the dessert café: they report burnt food to their manager.</summary>
public class Table1_Stove : Stove
{
    public StoveManager stoveManager = null!;

    /// <summary>Pictures of the timer's second layer: [0] while cooking, [1] while burning.</summary>
    public Sprite?[] counterChild1Images = new Sprite?[2];

    /// <summary>The stove's picture by stored unlock number.</summary>
    public Sprite?[] UpgradedImages = [];

    /// <summary>The object showing the stove's picture.</summary>
    public GameObject? parent;

    /// <summary>The cook and burn seconds are read, the landing cue plays, and the cooking cycle starts.</summary>
    public override void getItem(CookingItem item)
    {
        setTimes();
        SoundManager.instance?.boilingSound(1f);
        cookItem(item);
    }

    protected override void reportBurnt(int burnStatusNumber) => stoveManager.itemIsBurnt(burnStatusNumber);

    protected override void showTimerPictures(int state)
    {
        base.showTimerPictures(state);
        if (timer is not null && timer.transform.childCount > 1)
            setSprite(timer.transform.GetChild(1).gameObject.GetComponent<Image>(), counterChild1Images, state);
    }
}
