using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// The dessert café's coffee machine: from its stored coffee-machine number on it pours one coffee
/// after another by itself, each as soon as the previous one has been served.
/// </summary>
public class Table1_Coffee_Maker : DrinkMachine
{
    /// <summary>A finished coffee starts this small and grows on its way into its holder.</summary>
    public const float coffeeScaleAtMachine = 0.5f;

    protected override string machineNumberKey => GameConstants.upgradeTable1CoffeeMachine;

    protected override int pouringSeconds => GameEconomy.current.TIMER_OF_TABLE_1_CHOOFEE_MACHINE;

    protected override float drinkScaleAtMachine => coffeeScaleAtMachine;
}
