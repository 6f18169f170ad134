using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>
/// The fried-chicken place's juice machine: from its stored juice-machine number on it pours one
/// juice after another by itself, each as soon as the previous one has been served. Below that
/// number it shows a padlock.
/// </summary>
public class Table2_JuiceMachine : DrinkMachine
{
    /// <summary>A finished juice leaves the machine at full size.</summary>
    public const float juiceScaleAtMachine = 1f;

    /// <summary>The padlock shown while the stored juice-machine number is below this machine's.</summary>
    public GameObject? lockOfMachine;

    protected override string machineNumberKey => GameConstants.upgradeTable2DrinkMachine;

    protected override int pouringSeconds => GameEconomy.current.TIMER_OF_TABLE_2_JUICE_MACHINE;

    protected override float drinkScaleAtMachine => juiceScaleAtMachine;

    protected override void showMachineNumber(int number) => lockOfMachine?.SetActive(number < copiesToMake);

    /// <summary>The juice corner is always on the counter: a machine pours as soon as its number allows.</summary>
    protected override void startAfterUpgrade()
    {
        if (readyToServeItem is Table2_Juice juice) juice.table2_juiceMachine = this;
        startMaker();
    }
}
