/*
 * Defines the bacon price upgrade through delegates on the economy's bacon price; the two steps
 * add 4 + 4 = 8 coins.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>Bacon pays 4 more coins per step.</summary>
public class Table_4_Bacon_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable4Bacon, e => e.PRICE_OF_TABLE_4_BACON, (e, v) => e.PRICE_OF_TABLE_4_BACON = v),
        107, (3700, 4800), (4, 4));
}
