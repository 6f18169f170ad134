using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The raw churros: fried on a churros stove, its looks and price follow its upgrade.</summary>
public class Table1_Churros : Table1_CookingItem
{
    public override void upgradeItems() =>
        refreshCookingItem(GameConstants.upgradeTable1Churros, GameEconomy.current.PRICE_OF_TABLE_1_CHURROS, GameConstants.table1Churros);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_1_CHURROS;
}
