using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>Sauce 2, the garlic sauce: goes on a chicken plate that holds tomatoes.</summary>
public class Table2_Sauce2 : Table2_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradedTable2Sauce2, GameEconomy.current.PRICE_OF_TABLE_2_SAUCE_2, GameConstants.table2Sauce2);
}
