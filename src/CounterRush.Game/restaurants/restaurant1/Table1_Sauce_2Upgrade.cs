/*
 * Links sauce 2's upgrade key to its price; getter and setter must name the same field, which
 * Table1_Sauce_2 reads.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The second sauce pays 1, then 2 more coins.</summary>
public class Table1_Sauce_2Upgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable1Sauce2, e => e.PRICE_OF_TABLE_1_SAUCE_2, (e, v) => e.PRICE_OF_TABLE_1_SAUCE_2 = v),
        13, (550, 850), (1, 2));
}
