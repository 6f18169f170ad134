using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The raw patty: grilled on a patty fryer, it goes onto a burger plate that holds a bun; its looks and price follow its upgrade.</summary>
public class Table3_Patty : Table3_CookingItem
{
    public override void upgradeItems() =>
        refreshCookingItem(GameConstants.upgradedTable3Patty, GameEconomy.current.PRICE_OF_TABLE_3_PATTY, GameConstants.table3Patties);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_3_PATTY;
}
