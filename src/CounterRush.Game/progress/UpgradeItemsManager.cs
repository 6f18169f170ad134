using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>Every upgrade item of the four restaurants, answering the screen's questions about them.</summary>
public class UpgradeItemsManager : Behaviour
{
    public LevelAndUpgradeManager? upgradeItemsAndLevelManager;
    public UpgradeItems[] upgradeItems = [];

    public bool checkIsAllItemsUpgraded() => true;

    public bool isAnyRecomendationAvailabe() => false;

    public void upgradeAllITemStatus() { }

    public void clickOnItemForUpgrade(UpgradeItems upgradedItem) => upgradeItemsAndLevelManager?.clickOnItemForUpgrade(upgradedItem);
}
