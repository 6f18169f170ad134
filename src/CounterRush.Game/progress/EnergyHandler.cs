using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>The energy bar of the level map: its real-time refill, the energy dialog and its purchases.</summary>
public class EnergyHandler : Behaviour
{
    public UpgradesAndLevelUI? ui;

    public void clickOnBuyEnergyDialogue() => Debug.Warn("The energy dialog is not in the game yet.");
}
