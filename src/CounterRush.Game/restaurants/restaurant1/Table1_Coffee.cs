using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's coffee: item of the coffee machine, served from a coffee holder.</summary>
public class Table1_Coffee : Drink
{
    protected override string machineNumberKey => GameConstants.upgradeTable1CoffeeMachine;

    protected override string tapHintKey => GameConstants.table1CoffeeToturial;

    public override void findId() =>
        setDish(GameConstants.table1Coffee, Restaurant1Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_1_COFFEE);
}
