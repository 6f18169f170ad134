/*
 * Links sauce 1's upgrade key to a getter and setter for the price that Table1_Sauce_1 reads when
 * it refreshes.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The first sauce pays 1, then 2 more coins.</summary>
public class Table1_Sauce_1Upgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable1Sauce1, e => e.PRICE_OF_TABLE_1_SAUCE_1, (e, v) => e.PRICE_OF_TABLE_1_SAUCE_1 = v),
        9, (500, 900), (1, 2));
}
