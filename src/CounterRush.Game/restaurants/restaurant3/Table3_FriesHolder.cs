using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>A fries holder: usable from its stored fryer number on; tells the tutorial when fries come in.</summary>
public class Table3_FriesHolder : Table3_ReadyToServeItemHolder
{
    public const string friesArrived = "T3_D1_CLICK";

    public override void upgradeHolders() => unlockFrom(GameConstants.upgradeTable3Fryer);

    public override void placeItemOnPosition(ReadyToServeItems item)
    {
        base.placeItemOnPosition(item);
        Tutorial.instance?.sendIDForTutorial(friesArrived);
    }
}
