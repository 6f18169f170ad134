using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>A cupcake holder: usable from its stored cupcake-oven number; tells the tutorial when a cupcake comes in.</summary>
public class Table1_CupcakeHolder : Table1_ReadyToServeItemHolder
{
    public const string cupcakeDish = "T1_B1";

    public override void placeItemOnPosition(ReadyToServeItems item)
    {
        item.readyToServeItemHolder = this;
        item.transform.ScaleTo(1f, reachingTime);
        base.placeItemOnPosition(item);
        Tutorial.instance?.sendIDForTutorial(cupcakeDish);
    }

    public override void upgradeHolders()
    {
        if (Prefs.GetInt(GameConstants.upgradeTable1CupCakeMaker, 0) < unlockNumber) return;
        isFree = true;
        isLocked = false;
    }
}
