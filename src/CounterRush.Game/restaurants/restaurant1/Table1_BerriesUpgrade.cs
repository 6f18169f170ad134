/*
 * Binds the berry price to its stored key, the same pair Table1_Berries.upgradeItems reads when it
 * refreshes the ingredient.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>Berries pay 2, then 3 more coins.</summary>
public class Table1_BerriesUpgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable1Berries, e => e.PRICE_OF_TABLE_1_BERRIES, (e, v) => e.PRICE_OF_TABLE_1_BERRIES = v),
        6, (640, 1080), (2, 3));
}
