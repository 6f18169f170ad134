using CounterRush.Engine.UI;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// What the four restaurants' stoves share: they report burnt food to their manager, their timer
/// has a second picture layer, and an item landing on them may play the restaurant's own cue.
/// </summary>
public abstract class RestaurantStove : Stove
{
    public StoveManager stoveManager = null!;

    /// <summary>Pictures of the timer's second layer: [0] while cooking, [1] while burning.</summary>
    public Sprite?[] counterChild1Images = new Sprite?[2];

    /// <summary>The cook and burn seconds are read, the landing cue plays, and the cooking cycle starts.</summary>
    public override void getItem(CookingItem item)
    {
        setTimes();
        playLandingCue();
        cookItem(item);
    }

    /// <summary>The sound of an item landing on this restaurant's stove; none unless a restaurant has one.</summary>
    protected virtual void playLandingCue() { }

    protected override void reportBurnt(int burnStatusNumber) => stoveManager.itemIsBurnt(burnStatusNumber);

    protected override void showTimerPictures(int state)
    {
        base.showTimerPictures(state);
        if (timer is not null && timer.transform.childCount > 1)
            setSprite(timer.transform.GetChild(1).gameObject.GetComponent<Image>(), counterChild1Images, state);
    }
}
