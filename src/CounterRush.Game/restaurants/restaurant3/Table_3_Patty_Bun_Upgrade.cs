/*
 * Sets up the burger bun price upgrade, leaving its recommendation at the inherited levels 54 and
 * 69.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Burger buns pay 3, then 4 more coins.</summary>
public class Table_3_Patty_Bun_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// The getter and setter must name the same price field; the steps add 7 coins together.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable3PattyBun, e => e.PRICE_OF_TABLE_3_PATTY_BUN, (e, v) => e.PRICE_OF_TABLE_3_PATTY_BUN = v),
        41, (2700, 3700), (3, 4));
}
