/*
 * Sets up the hot sauce price upgrade, with recommendation levels inherited from Table_3_Upgrades.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Hot sauce pays 3 more coins per step.</summary>
public class Table_3_Hot_Sauce_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// Both steps add the same amount, 3 + 3 = 6 coins in all.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable3HotSauce, e => e.PRICE_OF_TABLE_3_HOT_SAUCE, (e, v) => e.PRICE_OF_TABLE_3_HOT_SAUCE = v),
        55, (2800, 3800), (3, 3));
}
