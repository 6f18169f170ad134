/*
 * Binds the churros price to its stored key; Table1_Churros reads that price both when refreshing
 * and in setPrice.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>Churros pay 2 more coins per step.</summary>
public class Table1_ChurrosUpgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable1Churros, e => e.PRICE_OF_TABLE_1_CHURROS, (e, v) => e.PRICE_OF_TABLE_1_CHURROS = v),
        UpgradeSteps.always, (700, 1300), (2, 2));
}
