/*
 * Defines the egg price upgrade; the amounts differ by step, so the price is up by 6, then by 11
 * in all.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>Eggs pay 6, then 5 more coins.</summary>
public class Table_4_Egg_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable4Egg, e => e.PRICE_OF_TABLE_4_EGG, (e, v) => e.PRICE_OF_TABLE_4_EGG = v),
        81, (4000, 5400), (6, 5));
}
