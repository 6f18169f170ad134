using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The bacon: goes on an egg plate, in its second add-on slot.</summary>
public class Table4_Bacon : Table4_Adons
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable4Bacon, GameEconomy.current.PRICE_OF_TABLE_4_BACON, GameConstants.table4Bacon);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_4_BACON;
}
