/*
 * Supplies the cheese upgrade's key, price accessors and figures through one overridden property.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Cheese pays 3, then 4 more coins.</summary>
public class Table_3_Cheese_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// Built once per instance; the lambdas touch the price only when called, on the economy passed
    /// in.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable3Cheese, e => e.PRICE_OF_TABLE_3_CHEESE, (e, v) => e.PRICE_OF_TABLE_3_CHEESE = v),
        66, (2650, 3650), (3, 4));
}
