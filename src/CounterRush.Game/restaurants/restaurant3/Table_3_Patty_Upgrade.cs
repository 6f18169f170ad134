/*
 * Sets up the patty price upgrade and relies on the inherited recommendation levels.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Patties pay 4 more coins per step.</summary>
public class Table_3_Patty_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// Two equal steps raise the patty price by 8 coins in all.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradedTable3Patty, e => e.PRICE_OF_TABLE_3_PATTY, (e, v) => e.PRICE_OF_TABLE_3_PATTY = v),
        41, (3200, 4250), (4, 4));
}
