using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The raw French toast: cooked in a toast pan once the level brings it; its looks and price follow its upgrade.</summary>
public class Table4_Toast : Table4_CookingItem
{
    public override void upgradeItems()
    {
        DoActiveItems();
        refreshCookingItem(GameConstants.upgradeTable4FrenchToast, GameEconomy.current.PRICE_OF_TABLE_4_FRENCH_TOAST, GameConstants.table4Toast);
    }

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_4_FRENCH_TOAST;
}
