using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Hot sauce: add-on slot 1 of a hot dog with its sausage.</summary>
public class Table3_HotSauce : Table3_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable3HotSauce, GameEconomy.current.PRICE_OF_TABLE_3_HOT_SAUCE, GameConstants.table3HotSauce);
}
