using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>The level map's hub: links the screen, the path, the upgrades, energy and the cupcake maker.</summary>
public class LevelAndUpgradeManager : Behaviour
{
    public UpgradesAndLevelUI? ui;
    public UpgradeItemsManager? upgradeItemsManager;
    public CupCakeHandler? cupCakeHandler;
    public EnergyHandler? energyHandler;

    public bool checkIsAllItemsUpgraded() => upgradeItemsManager?.checkIsAllItemsUpgraded() ?? true;

    public bool isAnyRecomendationAvailabe() => upgradeItemsManager?.isAnyRecomendationAvailabe() ?? false;

    public void upgradeAllITemStatus() => upgradeItemsManager?.upgradeAllITemStatus();

    public void clickOnItemForUpgrade(UpgradeItems upgradedItem) => ui?.clickOnItemForUpgrade(upgradedItem);

    public int getPriceOfUpgradeCupCakeMaker() => cupCakeHandler?.priceOfUpgradeMaker ?? 0;

    public int getPriceOfInstantDeliveryCupCake() => cupCakeHandler?.priceOfInstantDelivery ?? 0;

    public void makeAppearCupCakes() => cupCakeHandler?.makeAppearCupCakes();
}
