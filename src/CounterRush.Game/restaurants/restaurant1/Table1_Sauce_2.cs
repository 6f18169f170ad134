using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>Sauce 2: goes on a churros plate that holds berries.</summary>
public class Table1_Sauce_2 : Table1_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable1Sauce2, GameEconomy.current.PRICE_OF_TABLE_1_SAUCE_2, GameConstants.table1Sauce2);
}
