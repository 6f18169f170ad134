using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The berries: the other fruit of a churros plate; sauce 2 follows them.</summary>
public class Table1_Berries : Table1_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable1Berries, GameEconomy.current.PRICE_OF_TABLE_1_BERRIES, GameConstants.table1Berries);
}
