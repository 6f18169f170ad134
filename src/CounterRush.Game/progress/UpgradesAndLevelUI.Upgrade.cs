using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Progress;

/// <summary>
/// The upgrade window of the level map: one window per restaurant with pages of items, the
/// purchase dialog (what the next step brings, its price, Buy) and the out-of-currency dialog that
/// offers the step for all coins held plus its gem price.
/// </summary>
public partial class UpgradesAndLevelUI
{
    public const int affordable = 1, notAffordable = 2;

    public GameObject? upgradeItemDialogue;
    public GameObject? outOfCurrencyDialogue;
    /// <summary>The purchase dialog's "not enough coins" part.</summary>
    public GameObject? dialogueInformationPart;
    public GameObject? quatityInformationPart;
    public GameObject? advantageInformationPart;
    public Image?[] quantityImageOfDialogue = new Image?[2];
    public Image?[] advatageImageOfDialogue = new Image?[2];
    public Text?[] textQuantityOfDialogue = new Text?[2];
    public Text?[] textAdvantageOfDialogue = new Text?[2];
    /// <summary>
    /// 0 the price (red when short), 1 coins held, 2 gem price, 3 the price, 4 "/" and coins held,
    /// 5 coins held, 6 gem price.
    /// </summary>
    public Text?[] textOfInformation = new Text?[7];
    public Text? nameOfUpgrade;
    /// <summary>The item being bought.</summary>
    public UpgradeItems? upgradeItemForRequest;
    public int totalCoins;
    public int upgradeReqCoins;
    /// <summary><see cref="affordable"/> or <see cref="notAffordable"/>; 0 while no purchase is open.</summary>
    public int okStatus;
    /// <summary>Set when the dialog being closed should also take its dimmed parent away.</summary>
    public bool shouldParentOff;
    /// <summary>One window per restaurant.</summary>
    public GameObject?[] upgradeWindows = [];
    /// <summary>Every page of every window; each window's pages are its first children.</summary>
    public GameObject?[] upgradeWindowParts = [];
    /// <summary>The coin and gem counts shown on the windows.</summary>
    public Text?[] coinsOfUpgradeWindow = [];
    public Text?[] gemsOfUpgradeWindow = [];
    /// <summary>Positions of the quantity and advantage parts when both show, and of one alone.</summary>
    public float quantityPartY = 150f, advantagePartY = 15f, singlePartY = 70f;
    public const float windowPopScale = 1.04f;

    // ---- the window ----

    /// <summary>Opens the upgrade window of restaurant <paramref name="gpNumber"/> on its first page.</summary>
    public void clickOnUpgradeButton(int gpNumber)
    {
        Tutorial.instance?.offTutorial();
        Prefs.SetInt(GameConstants.upgradeClickedToturial, 1);
        if (targetScreen is not null)
        {
            targetScreen.SetActive(false);
            targetScreen.transform.parent?.gameObject.SetActive(false);
        }
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        if (gpNumber < 0 || gpNumber >= upgradeWindows.Length || upgradeWindows[gpNumber] is not { } window)
        {
            Debug.Warn($"There is no upgrade window for restaurant number {gpNumber}.");
            return;
        }

        levelAndUpgradeManager?.upgradeAllITemStatus(); // prices and markers as of now
        showUpgradeWallet();
        window.transform.parent?.gameObject.SetActive(true);
        window.SetActive(true);
        Pop(window, windowPopScale, popSeconds * 0.75f, 1f, popSeconds * 0.75f, null); // a gentle pop: the window is nearly screen-wide
        if (window.transform.childCount == 0) return;
        var first = window.transform.GetChild(0).gameObject;
        first.SetActive(true);
        // A window opens on its first page, whichever page it was left on.
        foreach (var part in upgradeWindowParts)
            if (part is not null && part != first && part.transform.parent == window.transform) part.SetActive(false);
    }

    public void openUpgradeWindow() => clickOnUpgradeButton(gamePlayNumber);

    /// <summary>Shows page <paramref name="pageNumber"/> of <see cref="upgradeWindowParts"/> alone.</summary>
    public void clickOnArrowOfUpgrade(int pageNumber)
    {
        SoundManager.current.buttonSound(1f);
        if (pageNumber < 0 || pageNumber >= upgradeWindowParts.Length) return;
        foreach (var part in upgradeWindowParts) part?.SetActive(false);
        upgradeWindowParts[pageNumber]?.SetActive(true);
    }

    /// <summary>Closes the upgrade window: every window and the layer they stand on.</summary>
    public void clickOnContineuButton()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        // The map itself stays: only the windows and their layer go away.
        if (upgradeWindowParts.Length > 1) upgradeWindowParts[1]?.SetActive(false);
        foreach (var window in upgradeWindows)
        {
            if (window is null) continue;
            window.SetActive(false);
            window.transform.parent?.gameObject.SetActive(false);
        }
    }

    private void showUpgradeWallet()
    {
        var economy = GameEconomy.current;
        foreach (var text in coinsOfUpgradeWindow) if (text is not null) text.text = economy.SET_GET_TOTAL_COINS_OF_GAME.ToString();
        foreach (var text in gemsOfUpgradeWindow) if (text is not null) text.text = economy.SET_GET_TOTAL_GEMS_OF_GAME.ToString();
    }

    // ---- the purchase dialog ----

    /// <summary>A tapped item: its "Unlocks at Level" message while locked, else the purchase dialog.</summary>
    public void clickOnItemForUpgrade(UpgradeItems upgradedItem)
    {
        upgradeItemForRequest = upgradedItem;
        if (nameOfUpgrade is not null) nameOfUpgrade.text = upgradedItem.nameOfItem;
        if (!upgradedItem.isUnlocked)
        {
            if (infoDialogueText is not null) infoDialogueText.text = UpgradeItems.unlocksAtText + upgradedItem.unlockLevelNumber;
            infoDialogue?.transform.SetAsLastSibling(); // above the upgrade window
            showInformationDialogue();
            return;
        }
        if (!upgradedItem.canBeBought)
        {
            upgradeItemForRequest = null;
            return;
        }

        totalCoins = GameEconomy.current.SET_GET_TOTAL_COINS_OF_GAME;
        upgradeReqCoins = upgradedItem.priceOfUpgrade;
        var price = upgradeReqCoins.ToString();
        if (totalCoins < upgradeReqCoins)
        {
            commonInformationForUpgradedItem();
            setInformation(0, price, Palette.bad);
            setInformation(1, totalCoins.ToString());
            setInformation(2, upgradedItem.requiredGems.ToString());
            setInformation(3, price);
            setInformation(4, "/" + totalCoins);
            setInformation(5, totalCoins.ToString());
            setInformation(6, upgradedItem.requiredGems.ToString());
            dialogueInformationPart?.SetActive(true);
            okStatus = notAffordable;
        }
        else
        {
            setInformation(0, price, Palette.textDark);
            commonInformationForUpgradedItem();
            okStatus = affordable;
        }
        if (upgradeItemDialogue is not null) openUpgradeDialogue(upgradeItemDialogue);
    }

    private void setInformation(int index, string text, Color? color = null)
    {
        if (index >= textOfInformation.Length || textOfInformation[index] is not { } label) return;
        label.text = text;
        if (color is { } c) label.color = c;
    }

    /// <summary>Fills the quantity part ("1 → 2" with pictures) and the advantage part ("6 → 8", "5s → 4s").</summary>
    public void commonInformationForUpgradedItem()
    {
        if (upgradeItemForRequest is not { } item) return;
        var quantity = item.quantityImage.Length > 0;
        var advantage = item.advantageImage.Length > 0;
        if (quantity)
            fillPart(quatityInformationPart, quantityImageOfDialogue, textQuantityOfDialogue, item.quantityImage,
                item.quantityFrom.ToString(), item.quantityTo.ToString(), advantage ? quantityPartY : singlePartY);
        if (advantage)
            fillPart(advantageInformationPart, advatageImageOfDialogue, textAdvantageOfDialogue, item.advantageImage,
                item.advantageFrom + item.advantageUnit, item.advantageTo + item.advantageUnit, quantity ? advantagePartY : singlePartY);
    }

    private static void fillPart(GameObject? part, Image?[] images, Text?[] texts, Sprite?[] pictures, string from, string to, float y)
    {
        if (part is null) return;
        part.SetActive(true);
        var at = part.transform.localPosition;
        part.transform.localPosition = at with { Y = y };
        for (var i = 0; i < images.Length && i < pictures.Length; i++)
            if (images[i] is { } image && pictures[i] is { } picture) image.sprite = picture;
        if (texts.Length > 0 && texts[0] is { } first) first.text = from;
        if (texts.Length > 1 && texts[1] is { } second) second.text = to;
    }

    /// <summary>Buy: pays with coins when they suffice, else offers the step for all coins and gems.</summary>
    public void clickOnBuyUpgradeButton()
    {
        if (upgradeItemForRequest is not { } item || okStatus == 0) return; // already bought, or nothing on offer
        if (okStatus == affordable && item.canBeBought)
        {
            shouldParentOff = true;
            okStatus = 0;
            SoundManager.current.upgradeItemSound(1f);
            GameEconomy.current.SUBTRACT_TOTAL_COINS_OF_GAME(upgradeReqCoins);
            AchievmentAndMissionHandler.addToCounter(GameConstants.Let_me_Upgrade_You, upgradeReqCoins);
            showCoins();
            upgradeClickedItem();
        }
        else if (okStatus == notAffordable && outOfCurrencyDialogue is not null)
        {
            openUpgradeDialogue(outOfCurrencyDialogue);
        }
        if (upgradeItemDialogue is not null) closeDialogueOfUpgradeDialogue(upgradeItemDialogue);
    }

    /// <summary>The out-of-currency offer: all coins held plus the gem price; the shop when gems fall short.</summary>
    public void clickOnBuyUpgradeFromOutOfCurrencyButton()
    {
        shouldParentOff = true;
        if (outOfCurrencyDialogue is not null) closeDialogueOfUpgradeDialogue(outOfCurrencyDialogue);
        if (upgradeItemForRequest is not { } item || okStatus != notAffordable) return;
        var economy = GameEconomy.current;
        if (economy.SET_GET_TOTAL_GEMS_OF_GAME < item.requiredGems)
        {
            shopDialogue?.transform.SetAsLastSibling(); // above the upgrade window
            openShopDialogue(null);
            return;
        }
        if (!item.canBeBought) return;
        okStatus = 0;
        SoundManager.current.upgradeItemSound(1f);
        economy.SUBTRACT_TOTAL_COINS_OF_GAME(Math.Min(totalCoins, economy.SET_GET_TOTAL_COINS_OF_GAME));
        economy.SUBTRACT_TOTAL_GEMS_OF_GAME(item.requiredGems);
        showCoins();
        showGems();
        upgradeClickedItem();
    }

    public void clickOnCrossButtonOfUpgradeDialogue()
    {
        shouldParentOff = true;
        okStatus = 0;
        if (upgradeItemDialogue is not null) closeDialogueOfUpgradeDialogue(upgradeItemDialogue);
    }

    public void clickOnCrossButtonOfOutOfCurrencyDialogue()
    {
        shouldParentOff = true;
        okStatus = 0;
        if (outOfCurrencyDialogue is not null) closeDialogueOfUpgradeDialogue(outOfCurrencyDialogue);
    }

    /// <summary>The pop, then the dialog (and its dimmed parent when asked) and the three parts are hidden.</summary>
    public void closeDialogueOfUpgradeDialogue(GameObject dialogue)
    {
        // A second tap while it closes would restart the pop: quick taps could keep it open for good.
        if (!_closingUpgradeDialogues.Add(dialogue)) return;
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        Pop(dialogue, popScale, popSeconds, 1f, popSeconds, () =>
        {
            _closingUpgradeDialogues.Remove(dialogue);
            if (shouldParentOff)
            {
                shouldParentOff = false;
                dialogue.transform.parent?.gameObject.SetActive(false);
            }
            dialogue.SetActive(false);
            dialogueInformationPart?.SetActive(false);
            quatityInformationPart?.SetActive(false);
            advantageInformationPart?.SetActive(false);
        });
    }

    /// <summary>Applies the bought step to the item being bought; it then shows its next step or its complete look.</summary>
    public void upgradeClickedItem()
    {
        if (upgradeItemForRequest is not { } item) return;
        upgradeItemForRequest = null;
        item.recommendItem(false); // the recommendation ends with the purchase; the next step may bring its own
        item.upgradeClickedItem();
        showUpgradeWallet();
    }

    /// <summary>Whether any upgrade item recommends itself; the upgrade button's marker asks.</summary>
    public bool isAnyRecommendationAvailable() => levelAndUpgradeManager?.isAnyRecomendationAvailabe() ?? false;

    private readonly HashSet<GameObject> _closingUpgradeDialogues = [];

    private void openUpgradeDialogue(GameObject dialogue)
    {
        _closingUpgradeDialogues.Remove(dialogue); // opening again cancels a close under way
        Show(dialogue);
        Pop(dialogue, popScale, popSeconds, 1f, popSeconds, null);
    }
}
