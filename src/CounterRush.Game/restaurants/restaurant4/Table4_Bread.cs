using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// A slice of toasted bread from the toaster. It waits in a bread holder; tapped there it goes itself
/// (not a copy) to the first egg plate with a free first add-on slot. With none, it stays in its
/// holder and can be tapped again.
/// </summary>
public class Table4_Bread : Table4_Adons
{
    /// <summary>The bread holder the slice waits in, or none.</summary>
    public Table4_Bread_Holder? readyToServeItemHolder;

    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable4BreadToaster, GameEconomy.current.PRICE_OF_TABLE_4_BREAD, GameConstants.table4Bread, unlockRuleFirst: false);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_4_BREAD;

    public override void OnTap(TapEvent tap)
    {
        if (!isClickable) return;
        Tutorial.instance?.offTutorial();
        GetComponent<SpriteAnimation>()?.Play(SpriteAnimation.TapClip);
        setPrice();
        itemManager.placeItemInPlate(this);
        // No egg plate took it: it waits on in its holder, and the player is told why.
        if (readyToServeItemHolder?.itemInHolder1 == this) RefusedTap.show(gameObject, RefusedTap.noPlateReady);
    }

    /// <summary>The slice is on a plate: its holder is free for the next one.</summary>
    public void leaveHolder()
    {
        var holder = readyToServeItemHolder;
        readyToServeItemHolder = null;
        holder?.freeBread(this);
    }
}
