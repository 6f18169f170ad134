using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>Sauce 1: goes on a churros plate that holds strawberries.</summary>
public class Table1_Sauce_1 : Table1_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable1Sauce1, GameEconomy.current.PRICE_OF_TABLE_1_SAUCE_1, GameConstants.table1Sauce1);

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_1_SAUCE_1;
}
