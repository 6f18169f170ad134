using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The raw sausage: on the counter once hot dogs are; fried on a sausage fryer, it goes into a hot-dog bun.</summary>
public class Table3_Sausages : Table3_CookingItem
{
    public override void upgradeItems()
    {
        DoActiveItems();
        refreshCookingItem(GameConstants.upgradedTable3Sausages, GameEconomy.current.PRICE_OF_TABLE_3_SAUSAGES, GameConstants.table3Shrimp);
    }

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_3_SAUSAGES;
}
