using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The raw egg: fried in an egg pan; its looks and price follow its upgrade.</summary>
public class Table4_Egg : Table4_CookingItem
{
    public override void upgradeItems() =>
        refreshCookingItem(GameConstants.upgradeTable4Egg, GameEconomy.current.PRICE_OF_TABLE_4_EGG, GameConstants.table4Egg);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_4_EGG;
}
