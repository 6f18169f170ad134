using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The tomatoes: the other vegetable of a chicken plate; sauce 2 follows them.</summary>
public class Table2_Tomato : Table2_AdOns
{
    public override void upgradeItems() =>
        refreshAdOn(GameConstants.upgradeTable2Tomato, GameEconomy.current.PRICE_OF_TABLE_2_TOMATO, GameConstants.table2Tomatoes);
}
