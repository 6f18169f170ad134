using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>Builds the upgrade windows of the level map and their dialogs, and wires the screen's upgrade side.</summary>
public static class UpgradeWindowBuilder
{
    public static UpgradeItemsManager Build(Transform dialogLayer, UpgradesAndLevelUI ui, LevelAndUpgradeManager hub)
    {
        var manager = new GameObject("Upgrade Items", dialogLayer).AddComponent<UpgradeItemsManager>();
        manager.upgradeItemsAndLevelManager = hub;
        return manager;
    }
}
