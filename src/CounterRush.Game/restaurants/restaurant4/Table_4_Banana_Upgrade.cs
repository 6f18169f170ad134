/*
 * Defines the banana price upgrade; the key given here also picks the banana's order picture in
 * Table4_OrderImagesHandler.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>Bananas pay 4 more coins per step.</summary>
public class Table_4_Banana_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable4Banana, e => e.PRICE_OF_TABLE_4_BANANA, (e, v) => e.PRICE_OF_TABLE_4_BANANA = v),
        97, (3900, 5000), (4, 4));
}
