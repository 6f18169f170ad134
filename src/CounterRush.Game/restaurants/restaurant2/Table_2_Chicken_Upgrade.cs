/*
 * Gives the price upgrade read and write access to the chicken price, which Table2_Chicken takes
 * as its priceOfItem in setPrice.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>Chicken pays 3, then 4 more coins.</summary>
public class Table_2_Chicken_Upgrade : Table_2_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradedTable2Chicken, e => e.PRICE_OF_TABLE_2_CHICKEN, (e, v) => e.PRICE_OF_TABLE_2_CHICKEN = v),
        21, (1300, 2400), (3, 4));
}
