/*
 * Links the strawberries' upgrade key to the price Table1_Strawberries reads, passing
 * UpgradeSteps.always where the two sauces pass a number.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>Strawberries pay 2, then 3 more coins.</summary>
public class Table1_StrawberriesUpgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable1Strawberries, e => e.PRICE_OF_TABLE_1_STRAWBERRIES, (e, v) => e.PRICE_OF_TABLE_1_STRAWBERRIES = v),
        UpgradeSteps.always, (600, 1050), (2, 3));
}
