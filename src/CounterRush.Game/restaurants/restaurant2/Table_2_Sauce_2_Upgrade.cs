/*
 * Works on the garlic sauce price, under the key that Table2_Sauce2 and the order pictures use to
 * follow the upgrade.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The second sauce pays 1, then 2 more coins.</summary>
public class Table_2_Sauce_2_Upgrade : Table_2_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradedTable2Sauce2, e => e.PRICE_OF_TABLE_2_SAUCE_2, (e, v) => e.PRICE_OF_TABLE_2_SAUCE_2 = v),
        33, (900, 1700), (1, 2));
}
