using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>The stoves of the breakfast restaurant: they report burnt food to their manager.</summary>
public class Table4_Stove : Stove
{
    public StoveManager stoveManager = null!;

    /// <summary>Pictures of the timer's second layer: [0] while cooking, [1] while burning.</summary>
    public Sprite?[] counterChild1Images = new Sprite?[2];

    /// <summary>The cook and burn seconds are read, and the cooking cycle starts.</summary>
    public override void getItem(CookingItem item)
    {
        setTimes();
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
