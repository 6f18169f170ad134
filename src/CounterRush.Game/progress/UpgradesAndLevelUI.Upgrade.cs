using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>The upgrade window of the level map: pages of items, the purchase and out-of-currency dialogs.</summary>
public partial class UpgradesAndLevelUI
{
    public void clickOnUpgradeButton(int gpNumber) => Debug.Warn("The upgrade window is not in the game yet.");

    public void openUpgradeWindow() => clickOnUpgradeButton(gamePlayNumber);

    public void clickOnItemForUpgrade(UpgradeItems upgradedItem) { }

    /// <summary>Whether any upgrade item recommends itself; the upgrade button's marker asks.</summary>
    public bool isAnyRecommendationAvailable() => levelAndUpgradeManager?.isAnyRecomendationAvailabe() ?? false;
}
