using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Rewards;

/// <summary>
/// The boost dialogs of one screen (the level map's target screen or a level's pause dialog): the
/// buy dialog with its free first try and its "Need N" state, the information dialog of a locked
/// boost, switching the chosen boosts on when play starts, and the running boosts' icons in their slots.
/// </summary>
public class BoostsManager : Behaviour
{
    public const float popScale = 1.2f;
    public const float popSeconds = 0.2f;
    public const float shortOfGemsSeconds = 0.4f;
    public const float iconFlightSeconds = 1f;
    public const int shopPageForGems = 2;
    public const string needPrefix = "Need ";

    /// <summary>The screen's controller: the map's target screen or the level's HUD.</summary>
    public UI? ui;
    /// <summary>The five buttons, by power-up number.</summary>
    public Boosts?[] boosts = new Boosts?[5];
    public GameObject? bootsDialogue;
    /// <summary>The price part of the buy dialog.</summary>
    public GameObject? dialogueInformationPart;
    /// <summary>The information dialog of a locked boost.</summary>
    public GameObject? dialogueInformation;
    /// <summary>Tells the player that more gems are needed.</summary>
    public GameObject? moreGemsRequiredObject;
    /// <summary>The button whose dialog is open.</summary>
    public Boosts? boostedItem;
    public GameObject? buyGemsButton;
    public GameObject? buyBoostButton;
    public GameObject? getFreeButton;
    /// <summary>One icon of a running boost per power-up number.</summary>
    public GameObject?[] powerUpImages = new GameObject?[5];
    public Text? textForStatment;
    public Text? textOfInformation;
    public Text? informationOfunlockItem;
    public Text? priceText;
    /// <summary>Gem price of the open dialog; 0 for the free first try.</summary>
    public int boostsReqCoins;
    /// <summary>Gems missing for the open dialog's price.</summary>
    public int moreGemsRequired;
    /// <summary>1: the dialog can be completed (or is the information dialog); 2: the player is short of gems.</summary>
    public int okStatus;
    /// <summary>Screen slots for the icons of running boosts.</summary>
    public Transform[] positions = [];
    /// <summary>Which slots are taken.</summary>
    public bool[] positionStatus = [];
    /// <summary>The boost's picture in the buy dialog; takes the tapped button's icon.</summary>
    public Image? dialogueIcon;

    private bool shouldTargetScreenShow;
    /// <summary>Where this screen last pointed the tutorial's hand.</summary>
    private GameObject? handTarget;
    private int boostNumberSelected;

    /// <summary>Points the tutorial's hand at a boost button or a dialog button.</summary>
    public void pointHandAt(GameObject target)
    {
        // Several boosts offered free at once: the hand stays on the first, left to right.
        if (handTarget is { isDestroyed: false } && handTarget != target && handTarget.transform.IsChildOf(transform) &&
            target.transform.IsChildOf(transform)) return;
        handTarget = target;
        Tutorial.instance?.MoveHandOnPositionAndClick(target);
    }

    /// <summary>Hides the tutorial's hand.</summary>
    public void offHand()
    {
        handTarget = null;
        Tutorial.instance?.offTutorial();
    }

    /// <summary>
    /// The row goes out of sight (a level's pause dialog closes): a hand still on one of its buttons
    /// would point at nothing once play goes on.
    /// </summary>
    protected override void OnDisable()
    {
        if (handTarget is not null && !handTarget.isDestroyed && handTarget.transform.IsChildOf(transform)) offHand();
    }

    // ---- the buy dialog ----

    /// <summary>Opens the buy dialog for a button whose stock is 0.</summary>
    public void clickOnBoosts(Boosts boostItem, bool isFirstTry)
    {
        ui?.hideTargetScreen();
        boostedItem = boostItem;
        boostNumberSelected = boostItem.boostNumber;
        if (isFirstTry)
        {
            // The first one is a gift: only the "Free" button shows, with the hand on it.
            boostsReqCoins = 0;
            okStatus = 1;
            setText(textOfInformation, "");
            getFreeButton?.SetActive(true);
            buyBoostButton?.SetActive(false);
            buyGemsButton?.SetActive(false);
            moreGemsRequiredObject?.SetActive(false);
            priceText?.gameObject.SetActive(false);
            if (getFreeButton is not null) pointHandAt(getFreeButton);
        }
        else
        {
            boostsReqCoins = boostItem.priceOfBoost;
            setText(priceText, boostsReqCoins.ToString());
            var gems = GameEconomy.current.SET_GET_TOTAL_GEMS_OF_GAME;
            if (gems < boostsReqCoins)
            {
                moreGemsRequired = boostsReqCoins - gems;
                setText(textOfInformation, needPrefix + moreGemsRequired);
                moreGemsRequiredObject?.SetActive(true);
                buyGemsButton?.SetActive(true);
                buyBoostButton?.SetActive(false);
                okStatus = 2;
            }
            else
            {
                okStatus = 1;
                setText(textOfInformation, "");
                priceText?.gameObject.SetActive(true);
                moreGemsRequiredObject?.SetActive(false);
                buyGemsButton?.SetActive(false);
                buyBoostButton?.SetActive(true);
            }
            getFreeButton?.SetActive(false);
        }
        dialogueInformationPart?.SetActive(true);
        setText(textForStatment, boostItem.textForStatemt);
        if (dialogueIcon is not null && boostItem.transform.childCount > Boosts.iconChild &&
            boostItem.transform.GetChild(Boosts.iconChild).GetComponent<Image>() is { } icon)
            dialogueIcon.sprite = icon.sprite;
        if (bootsDialogue is not null) open(bootsDialogue);
    }

    /// <summary>The buy dialog's buy, get-free and buy-gems buttons.</summary>
    public void clickOnOkButton()
    {
        Time.timeScale = 1f;
        offHand();
        var item = boostedItem;
        boostedItem = null; // one purchase per opening, however often the button is tapped while it closes
        if (bootsDialogue is not null) clickOnCrossButtn(bootsDialogue);
        if (item is null) return;

        var economy = GameEconomy.current;
        if (economy.SET_GET_TOTAL_GEMS_OF_GAME < boostsReqCoins)
        {
            // Short of gems: on to the shop's gem page.
            var part = dialogueInformationPart;
            void toShop()
            {
                bootsDialogue?.transform.parent?.gameObject.SetActive(false);
                ui?.openShopDialogue(null);
                // After opening: a level's shop opens on its own page, which must not win over the gems.
                ui?.shop?.clickOnEnableMode(shopPageForGems);
                ui?.shop?.showNotice(Shop.notEnoughGemsNotice);
            }
            if (part is null) toShop();
            else
            {
                Tweens.Kill(part.transform);
                part.transform.ScaleTo(1f, shortOfGemsSeconds).SetUpdate(true).OnComplete(toShop);
            }
            return;
        }

        economy.SUBTRACT_TOTAL_GEMS_OF_GAME(boostsReqCoins);
        increaseBoostNumber();
        item.isFirstTry = false; // the free one is given once
        ui?.showGems();
        SoundManager.current.powerUpActiveSound(1f);
        item.boostItem();
    }

    /// <summary>
    /// The boost dialogs stand on a layer of their own (the map's, whose target screen hides its own
    /// layer when it gives way to them): closing one hides that layer too, or its dim would stay over the screen.
    /// </summary>
    public bool ownsDialogLayer;

    /// <summary>Closes a boost dialog; back to the target screen when it was completed or crossed out.</summary>
    public void clickOnCrossButtn(GameObject dialogue)
    {
        Time.timeScale = 1f;
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        pop(dialogue, () =>
        {
            dialogue.SetActive(false);
            getFreeButton?.SetActive(false);
            priceText?.gameObject.SetActive(false);
            if (ownsDialogLayer) dialogue.transform.parent?.gameObject.SetActive(false);
            if (okStatus == 1 || shouldTargetScreenShow)
            {
                shouldTargetScreenShow = false;
                ui?.showTargetScreen();
            }
        });
    }

    /// <summary>The buy dialog's cross: always back to the target screen.</summary>
    public void clickOnCrossButtonOfBoost()
    {
        offHand();
        boostedItem = null;
        shouldTargetScreenShow = true;
        if (bootsDialogue is not null) clickOnCrossButtn(bootsDialogue);
    }

    /// <summary>Adds one to the stock of the open dialog's boost.</summary>
    public void increaseBoostNumber()
    {
        Boosts.byBoostNumber(boostNumberSelected)?.addStock(GameEconomy.current, 1);
    }

    /// <summary>The information dialog of a locked boost.</summary>
    public void showInformation(string unlockReqString)
    {
        okStatus = 1;
        ui?.hideTargetScreen();
        setText(informationOfunlockItem, unlockReqString);
        if (dialogueInformation is not null) open(dialogueInformation);
    }

    // ---- the buttons ----

    public void updateBoosts()
    {
        foreach (var boost in boosts) boost?.updateBoosts();
    }

    public void updateBoosterText() => updateBoosts();

    /// <summary>Shows each button's badge when <paramref name="levelNumber"/> ("37-2") is in its list.</summary>
    public void showRecomendBoost(string levelNumber)
    {
        foreach (var boost in boosts) boost?.showRecomendIfNeeded(levelNumber);
    }

    // ---- switching boosts on ----

    /// <summary>Consumes and switches on every chosen boost, in power-up order.</summary>
    public void activeAnyPowerUpAvailable()
    {
        var economy = GameEconomy.current;
        foreach (var kind in Boosts.kinds)
        {
            if (!kind.selected) continue;
            Prefs.SetInt(kind.selectedKey, 0);
            if (kind.getStock(economy) <= 0)
            {
                // A choice with nothing left to take (the stock went elsewhere meanwhile) gives nothing away.
                Debug.Warn($"BoostsManager: boost {kind.boostNumber} was chosen but none is held; it stays off.");
                continue;
            }
            AchievmentAndMissionHandler.addToCounter(kind.achievementCounter, 1);
            kind.subtractStock(economy, 1);
            activePowerUp(kind.powerUpNumber);
        }
    }

    /// <summary>Switches one boost on and flies its icon to the first free slot (slot 0 when all are taken).</summary>
    public void activePowerUp(int powerUpNumber)
    {
        if (powerUpNumber < 0 || powerUpNumber >= Boosts.kinds.Count)
        {
            Debug.Error($"BoostsManager.activePowerUp: there is no boost {powerUpNumber}.");
            return;
        }
        var slot = Array.IndexOf(positionStatus, false);
        if (slot >= 0) positionStatus[slot] = true;
        else slot = 0;

        ui?.activePowerUp(powerUpNumber);
        if (powerUpNumber < boosts.Length) boosts[powerUpNumber]?.boostItemUnderUse();
        SoundManager.current.powerUpActiveSound(1f);
        var icon = powerUpNumber < powerUpImages.Length ? powerUpImages[powerUpNumber] : null;
        if (icon is null) return;
        icon.SetActive(true);
        if (slot < positions.Length && positions[slot] is { } place)
            icon.transform.MoveTo(place.position, iconFlightSeconds);
    }

    // ---- helpers ----

    private static void setText(Text? text, string value)
    {
        if (text is not null) text.text = value;
    }

    /// <summary>Shows a dialog and its parent with the pop.</summary>
    private static void open(GameObject dialog)
    {
        dialog.transform.parent?.gameObject.SetActive(true);
        dialog.SetActive(true);
        pop(dialog, null);
    }

    // On unscaled time: the dialogs also open over a paused level.
    private static void pop(GameObject dialog, Action? done)
    {
        var t = dialog.transform;
        Tweens.Kill(t);
        t.ScaleTo(popScale, popSeconds).SetUpdate(true).OnComplete(() =>
            t.ScaleTo(1f, popSeconds).SetUpdate(true).OnComplete(() => done?.Invoke()));
    }
}
