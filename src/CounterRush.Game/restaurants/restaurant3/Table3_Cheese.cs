using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Cheese: add-on slot 1 of a burger with its patty.</summary>
public class Table3_Cheese : Table3_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable3Cheese, GameEconomy.current.PRICE_OF_TABLE_3_CHEESE, GameConstants.table3Cheese);
}
