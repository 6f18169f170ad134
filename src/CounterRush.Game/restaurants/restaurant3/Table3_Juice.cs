using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The diner's cola: item of the cola machine, served from a cola holder.</summary>
public class Table3_Juice : Drink
{
    /// <summary>The machine that pours it.</summary>
    public Table3_JuiceMachine? table3_juiceMachine;

    protected override string machineNumberKey => GameConstants.upgradeTable3ColaMachine;

    /// <summary>The diner's drink hint shares the fried-chicken restaurant's flag: once that hint was seen, this one goes too.</summary>
    protected override string tapHintKey => GameConstants.table3DrinkToturial;

    public override void findId() =>
        setDish(GameConstants.table3ColaGlass, Restaurant3Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_3_COLA_DRINK);
}
