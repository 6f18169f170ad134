using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The maple syrup: goes on a toast plate, in its second add-on slot.</summary>
public class Table4_MapleSyrup : Table4_Adons
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable4MapleSyrup, GameEconomy.current.PRICE_OF_TABLE_4_MAPLE_SYRUP, GameConstants.table4MapleSyrup);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_4_MAPLE_SYRUP;
}
