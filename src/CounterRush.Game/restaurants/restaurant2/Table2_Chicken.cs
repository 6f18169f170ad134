using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The raw chicken: fried in a chicken fryer, its looks and price follow its upgrade.</summary>
public class Table2_Chicken : Table2_CookingItem
{
    public override void upgradeItems() =>
        refreshCookingItem(GameConstants.upgradedTable2Chicken, GameEconomy.current.PRICE_OF_TABLE_2_CHICKEN, GameConstants.table2Chicken);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_2_CHICKEN;
}
