/*
 * Sets up the tomato price upgrade without recommendation levels of its own.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Tomatoes pay 3 more coins per step.</summary>
public class Table_3_Tomato_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// Two equal steps raise the tomato price by 6 coins in all.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable3Tomato, e => e.PRICE_OF_TABLE_3_TOMATO, (e, v) => e.PRICE_OF_TABLE_3_TOMATO = v),
        50, (2600, 3600), (3, 3));
}
