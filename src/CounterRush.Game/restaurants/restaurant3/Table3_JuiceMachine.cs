using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The diner's cola machine: from its stored cola-machine number on it pours one cola after another
/// by itself, each as soon as the previous one has been served. Below that number it stands
/// switched off behind its padlock.
/// </summary>
public class Table3_JuiceMachine : DrinkMachine
{
    /// <summary>A finished cola leaves the machine at full size.</summary>
    public const float colaScaleAtMachine = 1f;

    /// <summary>The padlock shown while the machine waits for its upgrade step.</summary>
    public GameObject? lockOfMachine;

    protected override string machineNumberKey => GameConstants.upgradeTable3ColaMachine;

    protected override int pouringSeconds => GameEconomy.current.TIMER_OF_TABLE_3_COLA_MACHINE;

    protected override float drinkScaleAtMachine => colaScaleAtMachine;

    protected override void showMachineNumber(int number) => lockOfMachine?.SetActive(number < copiesToMake);

    /// <summary>A machine of a corner the diner has not opened yet stays still, however it is asked.</summary>
    public override void startMaker()
    {
        if (!gameObject.activeInHierarchy) return;
        base.startMaker();
    }
}
