using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>A veggie-cup holder: usable (and shown) from its stored oven number; tells the tutorial when a cup comes in.</summary>
public class Table4_PopCornHolder : Table4_ReadyToServeItemHolder
{
    public const string vegiCupDish = "T4_D1";

    public override void placeItemOnPosition(ReadyToServeItems item)
    {
        item.readyToServeItemHolder = this;
        Tutorial.instance?.sendIDForTutorial(vegiCupDish);
        item.transform.localScale = System.Numerics.Vector3.One;
        base.placeItemOnPosition(item);
    }

    public override void upgradeHolders()
    {
        if (Prefs.GetInt(GameConstants.upgradeTable4VegiCupMaker, 0) < unlockNumber) return;
        isFree = true;
        isLocked = false;
        gameObject.SetActive(true);
    }
}
