using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place's juice: item of the juice machine, served from a juice holder.</summary>
public class Table2_Juice : Drink
{
    /// <summary>The machine that poured this juice.</summary>
    public Table2_JuiceMachine? table2_juiceMachine;

    protected override string machineNumberKey => GameConstants.upgradeTable2DrinkMachine;

    protected override string tapHintKey => GameConstants.table2DrinkToturial;

    public override void findId() =>
        setDish(GameConstants.table2Juice, Restaurant2Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_2_DRINK);
}
