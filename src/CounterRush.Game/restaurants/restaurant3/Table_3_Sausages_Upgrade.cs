/*
 * Sets up the sausage price upgrade, recommended at the levels inherited from Table_3_Upgrades.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Sausages pay 4, then 6 more coins.</summary>
public class Table_3_Sausages_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// The second step adds more than the first, 4 + 6 = 10 coins in all.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradedTable3Sausages, e => e.PRICE_OF_TABLE_3_SAUSAGES, (e, v) => e.PRICE_OF_TABLE_3_SAUSAGES = v),
        44, (3300, 4350), (4, 6));
}
