/*
 * Defines the French toast price upgrade, 5 + 4 = 9 coins in all, on the economy price that
 * Table4_Toast reads in setPrice.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>French toast pays 5, then 4 more coins.</summary>
public class Table_4_French_Toast_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradeTable4FrenchToast, e => e.PRICE_OF_TABLE_4_FRENCH_TOAST, (e, v) => e.PRICE_OF_TABLE_4_FRENCH_TOAST = v),
        83, (4300, 5400), (5, 4));
}
