/*
 * Sets up the hot-dog bun price upgrade and keeps the recommendation levels of Table_3_Upgrades.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Hot-dog buns pay 3, then 4 more coins.</summary>
public class Table_3_HotDog_Bun_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// The two steps add 3 + 4 = 7 coins in all.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradedTable3HotDogBun, e => e.PRICE_OF_TABLE_3_HOT_DOG_BUN, (e, v) => e.PRICE_OF_TABLE_3_HOT_DOG_BUN = v),
        44, (2750, 3750), (3, 4));
}
