using CounterRush.Engine;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Progress;

/// <summary>Every upgrade item of the four restaurants, answering the screen's questions about them.</summary>
public class UpgradeItemsManager : Behaviour
{
    public LevelAndUpgradeManager? upgradeItemsAndLevelManager;
    public UpgradeItems[] upgradeItems = [];
    /// <summary>Coins held when the recommendation test last looked.</summary>
    public int totalCoins;

    private static int selectedRestaurant => GameEconomy.current.gpNumber;

    /// <summary>True when every item of the selected level's restaurant is complete.</summary>
    public bool checkIsAllItemsUpgraded()
    {
        foreach (var item in upgradeItems)
        {
            item.updateStatusOfUpgrade();
            if (!item.isUpgradedComplete && item.tableNumber == selectedRestaurant) return false;
        }
        return true;
    }

    /// <summary>
    /// True when an unlocked, unfinished item of the selected restaurant is affordable, or any item
    /// of any restaurant recommends itself.
    /// </summary>
    public bool isAnyRecomendationAvailabe()
    {
        foreach (var item in upgradeItems) item.updateStatusOfUpgrade();
        foreach (var item in upgradeItems)
        {
            totalCoins = GameEconomy.current.SET_GET_TOTAL_COINS_OF_GAME;
            var affordable = totalCoins >= item.priceOfUpgrade && !item.isUpgradedComplete && item.isUnlocked
                && item.tableNumber == selectedRestaurant;
            if (affordable || item.isRecommendationAvailable) return true;
        }
        return false;
    }

    /// <summary>Refreshes every item, then the order pictures of the selected restaurant.</summary>
    public void upgradeAllITemStatus()
    {
        foreach (var item in upgradeItems) item.updateStatusOfUpgrade();
        ProductsGame.current.loadTableStuff(selectedRestaurant);
    }

    public void clickOnItemForUpgrade(UpgradeItems upgradedItem) => upgradeItemsAndLevelManager?.clickOnItemForUpgrade(upgradedItem);
}
