using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>A cola holder: usable from its stored cola-machine number on.</summary>
public class Table3_JuiceHolder : Table3_ReadyToServeItemHolder
{
    public override void upgradeHolders() => unlockFrom(GameConstants.upgradeTable3ColaMachine);
}
