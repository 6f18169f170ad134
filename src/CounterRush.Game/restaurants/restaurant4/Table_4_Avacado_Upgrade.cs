/*
 * Defines the avocado price upgrade; its delegates read and write the economy's avocado price,
 * which both steps together raise by 8.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>Avocado pays 4 more coins per step.</summary>
public class Table_4_Avacado_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable4Avacado, e => e.PRICE_OF_TABLE_4_AVACADO, (e, v) => e.PRICE_OF_TABLE_4_AVACADO = v),
        111, (3700, 4800), (4, 4));
}
