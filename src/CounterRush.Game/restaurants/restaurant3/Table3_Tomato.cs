using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Tomatoes: add-on slot 2 of a burger with its patty, lying over the cheese.</summary>
public class Table3_Tomato : Table3_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable3Tomato, GameEconomy.current.PRICE_OF_TABLE_3_TOMATO, GameConstants.table3Tomatoes);
}
