using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The strawberries: first fruit of a churros plate; sauce 1 follows them.</summary>
public class Table1_Strawberries : Table1_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable1Strawberries, GameEconomy.current.PRICE_OF_TABLE_1_STRAWBERRIES, GameConstants.table1Strawberries);
}
