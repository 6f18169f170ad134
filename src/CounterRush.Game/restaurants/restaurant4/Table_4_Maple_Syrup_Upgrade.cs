/*
 * Defines the maple syrup price upgrade, 4 + 4 = 8 coins in all, on the economy price that
 * Table4_MapleSyrup reads in setPrice.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>Maple syrup pays 4 more coins per step.</summary>
public class Table_4_Maple_Syrup_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable4MapleSyrup, e => e.PRICE_OF_TABLE_4_MAPLE_SYRUP, (e, v) => e.PRICE_OF_TABLE_4_MAPLE_SYRUP = v),
        102, (3700, 5000), (4, 4));
}
