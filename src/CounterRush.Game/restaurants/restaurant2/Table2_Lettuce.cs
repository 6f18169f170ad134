using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The lettuce: one vegetable of a chicken plate; sauce 1 follows it.</summary>
public class Table2_Lettuce : Table2_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable2Lettuce, GameEconomy.current.PRICE_OF_TABLE_2_LETTUCE, GameConstants.table2Lettus);
}
