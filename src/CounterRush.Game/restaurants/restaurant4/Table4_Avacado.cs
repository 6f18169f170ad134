using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The avocado: goes on an egg plate, in its third add-on slot.</summary>
public class Table4_Avacado : Table4_Adons
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable4Avacado, GameEconomy.current.PRICE_OF_TABLE_4_AVACADO, GameConstants.table4Avacado);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_4_AVACADO;
}
