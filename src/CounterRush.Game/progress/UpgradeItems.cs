using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>One upgrade item of the upgrade window.</summary>
public class UpgradeItems : Behaviour
{
    public UpgradeItemsManager? upgradeItemsManager;
    public int tableNumber;
    public string nameOfItem = "";
}
