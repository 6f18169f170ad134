/*
 * Works on the tomato price that Table2_Tomato passes to refreshAdOn, with the same key choosing
 * the tomato order picture.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>Tomatoes pay 2, then 3 more coins.</summary>
public class Table_2_Tomato_Upgrade : Table_2_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable2Tomato, e => e.PRICE_OF_TABLE_2_TOMATO, (e, v) => e.PRICE_OF_TABLE_2_TOMATO = v),
        24, (950, 1800), (2, 3));
}
