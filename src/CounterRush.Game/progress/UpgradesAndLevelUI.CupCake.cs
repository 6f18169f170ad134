using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Progress;

/// <summary>The level map's cupcake-maker purchases: more cupcakes per delivery, an instant delivery.</summary>
public partial class UpgradesAndLevelUI
{
    public const int cupCakesPerDeliveryUpgrade = 3;
    public const int firstRunCupCakes = 20;
    /// <summary>The shop's page for gems, opened when a cupcake purchase is short of them.</summary>
    public const int cupCakeShopMode = 2;
    public const string cupCakeMakerLockedText = "Unlocks at Level 12!";

    /// <summary>The bigger-deliveries dialog and the instant-delivery dialog.</summary>
    public GameObject? increaseDeliveryCupCake;
    public GameObject? deliverCupCake;
    /// <summary>The bar of bigger-deliveries upgrades bought, out of 15.</summary>
    public Image? fillerOfCupCakeDelivery;
    public Button? increaseDeliveryOFCupCakeButton;
    /// <summary>The cupcakes held.</summary>
    public Text? cupCakeText;
    /// <summary>The bigger-deliveries dialog's line on cupcakes per delivery, when it has one.</summary>
    public Text? deliveryCupCakeText;

    private CupCakeHandler? cupCakeMaker => levelAndUpgradeManager?.cupCakeHandler;

    /// <summary>
    /// Shows the cupcakes held; the first time the screen shows them, 20 cupcakes are granted.
    /// </summary>
    public void showCupCakeCount()
    {
        if (cupCakeText is null) return;
        if (Prefs.GetInt(GameConstants.isCupCakeGivenPlayedForCupcakeUse, 0) == 0)
        {
            Prefs.SetInt(GameConstants.isCupCakeGivenPlayedForCupcakeUse, 1);
            GameEconomy.current.SET_GET_TOTAL_CUPCAKE_OF_GAME = firstRunCupCakes;
        }
        cupCakeText.text = Prefs.GetInt(GameConstants.totalCupCakes, 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The maker's upgrade button: opens the bigger-deliveries dialog with its bar.</summary>
    public void clickOnUpgradeCupCakeMaker()
    {
        refreshDeliveryDialogue(deliveryUpgradesBought);
        if (increaseDeliveryCupCake is null)
        {
            Debug.Warn("UpgradesAndLevelUI.clickOnUpgradeCupCakeMaker: the map has no bigger-deliveries dialog.");
            return;
        }
        showDialogue(increaseDeliveryCupCake);
    }

    /// <summary>Buys one bigger-deliveries upgrade (3 more cupcakes per delivery) for gems.</summary>
    public void clickOnIncreaseDeliveryCupCake()
    {
        var economy = GameEconomy.current;
        var bought = deliveryUpgradesBought;
        if (bought >= CupCakeHandler.maxDeliveryUpgrades)
        {
            refreshDeliveryDialogue(bought);
            return;
        }
        if (cupCakeMaker is null || levelAndUpgradeManager is null)
        {
            Debug.Warn("UpgradesAndLevelUI.clickOnIncreaseDeliveryCupCake: no cupcake maker on this screen; nothing was bought.");
            return;
        }
        var price = levelAndUpgradeManager.getPriceOfUpgradeCupCakeMaker();
        if (economy.SET_GET_TOTAL_GEMS_OF_GAME < price)
        {
            openGemsShopOver(increaseDeliveryCupCake);
            return;
        }
        economy.SUBTRACT_TOTAL_GEMS_OF_GAME(price);
        showGems();
        SoundManager.current.upgradeItemSound(1f);
        economy.SET_GET_DELIVERY_CUPCAKE_OF_GAME = cupCakesPerDeliveryUpgrade;
        economy.SET_GET_NUMBER_OF_DELIVERY_CUPCAKE = 1;
        refreshDeliveryDialogue(deliveryUpgradesBought);
        cupCakeMaker.refreshUpgradeButton();
    }

    /// <summary>Finishes the running delivery at once, for gems.</summary>
    public void clickOnInstantCupCakeDelivery()
    {
        var economy = GameEconomy.current;
        var dialog = deliverCupCake;
        if (cupCakeMaker is null || levelAndUpgradeManager is null)
        {
            Debug.Warn("UpgradesAndLevelUI.clickOnInstantCupCakeDelivery: no cupcake maker on this screen; nothing was bought.");
            if (dialog is not null) clickOnCrossOfDialogues(dialog);
            return;
        }
        // A delivery already waiting to be collected has nothing to hurry: no gems are taken.
        if (Prefs.GetInt(GameConstants.isTimerRunningForCupCakeMaker, 0) != 1)
        {
            if (dialog is not null) clickOnCrossOfDialogues(dialog);
            return;
        }
        var price = levelAndUpgradeManager.getPriceOfInstantDeliveryCupCake();
        if (economy.SET_GET_TOTAL_GEMS_OF_GAME < price)
        {
            openGemsShopOver(dialog);
            return;
        }
        economy.SUBTRACT_TOTAL_GEMS_OF_GAME(price);
        showGems();
        SoundManager.current.upgradeItemSound(1f);
        levelAndUpgradeManager.makeAppearCupCakes();
        if (dialog is not null) clickOnCrossOfDialogues(dialog);
    }

    /// <summary>The maker while locked: says when it opens.</summary>
    public void clickOnCupCakeMaker()
    {
        if (infoDialogueText is not null) infoDialogueText.text = cupCakeMakerLockedText;
        showInformationDialogue();
    }

    private static int deliveryUpgradesBought =>
        GameEconomy.current.SET_GET_NUMBER_OF_DELIVERY_CUPCAKE;

    private void refreshDeliveryDialogue(int bought)
    {
        var share = (float)bought / CupCakeHandler.maxDeliveryUpgrades;
        if (fillerOfCupCakeDelivery is not null) fillerOfCupCakeDelivery.fillAmount = Math.Min(1f, share);
        if (increaseDeliveryOFCupCakeButton is not null) increaseDeliveryOFCupCakeButton.interactable = share < 1f;
        if (deliveryCupCakeText is not null)
        {
            var perDelivery = GameEconomy.current.SET_GET_DELIVERY_CUPCAKE_OF_GAME;
            deliveryCupCakeText.text = perDelivery + " cupcakes per delivery  (" + Math.Min(bought, CupCakeHandler.maxDeliveryUpgrades) + "/" + CupCakeHandler.maxDeliveryUpgrades + ")";
        }
    }

    /// <summary>The dialog gives way to the shop's gems and comes back when the shop closes.</summary>
    private void openGemsShopOver(GameObject? dialog)
    {
        // Hidden at once rather than popped away: the shop opens on the same layer.
        dialog?.SetActive(false);
        openShopDialogue(dialog);
        shop?.clickOnEnableMode(cupCakeShopMode);
    }
}
