/*
 * Works on the lettuce price under the same key that Table2_Lettuce refreshes from; recommendation
 * levels are the inherited 29 and 34.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>Lettuce pays 2, then 3 more coins.</summary>
public class Table_2_Lettuce_Upgrade : Table_2_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable2Lettuce, e => e.PRICE_OF_TABLE_2_LETTUCE, (e, v) => e.PRICE_OF_TABLE_2_LETTUCE = v),
        21, (1000, 1900), (2, 3));
}
