using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The banana slices: go on a toast plate, in its first add-on slot, drawn on top.</summary>
public class Table4_Banana : Table4_Adons
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable4Banana, GameEconomy.current.PRICE_OF_TABLE_4_BANANA, GameConstants.table4Banana);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_4_BANANA;
}
