using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>Sauce 1, the hot sauce: goes on a chicken plate that holds lettuce.</summary>
public class Table2_Sauce1 : Table2_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable2HotSauce1, GameEconomy.current.PRICE_OF_TABLE_2_SAUCE_1, GameConstants.table2Sauce1);
}
