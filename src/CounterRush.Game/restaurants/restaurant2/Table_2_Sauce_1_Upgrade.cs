/*
 * Works on the hot sauce price; its key also selects the sauce's order picture in
 * Table2_OrderImagesHandler, so both must match.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The hot sauce pays 1, then 2 more coins.</summary>
public class Table_2_Sauce_1_Upgrade : Table_2_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable2HotSauce1, e => e.PRICE_OF_TABLE_2_SAUCE_1, (e, v) => e.PRICE_OF_TABLE_2_SAUCE_1 = v),
        28, (930, 1750), (1, 2));
}
