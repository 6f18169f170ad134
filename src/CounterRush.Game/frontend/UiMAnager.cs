using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Services;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The in-level HUD controller: holds the level's clock, target bar, combo and end screens, forwards
/// the level controller's calls to them and runs the in-level dialogs and the loading screen. While
/// one of its dialogs is up the level is paused.
/// </summary>
public class UiMAnager : UI
{
    public const int adsCounterCycle = 3;
    public const float tipSeconds = 2f;
    public const float loadingStep = 0.008f;
    public const float loadingStepSeconds = 0.03f;
    public const int maxWarningOffers = 2;
    public const int candiesPerPack = 10;
    public const float adHutX = 580f;
    public const float adDialogueX = 520f;
    public const float purchaseScale = 1.1f;
    public const float purchaseSeconds = 0.3f;
    public const float rateCloseScale = 0.5f;
    public const int shopPageFromLevel = 3;
    public const int shopPageForGems = 2;
    public const string pausePlacement = "Pause";

    public Table table = null!;
    public TargetedScript? targetedScript;
    public TimerOrCustomer? timerOrCustomer;
    public Combo? combo;
    public GameComplete? gameComplete;
    /// <summary>The HUD's top bar.</summary>
    public GameObject? gamePlayUI;
    /// <summary>The HUD panel that moves aside while ads are shown.</summary>
    public GameObject? hut;
    public GameObject? pauseButton;

    public GameObject? pauseDialogue;
    /// <summary>The settings panel, opened from the pause dialog in its place.</summary>
    public GameObject? settingsDialogue;
    public GameObject? rateDialogue;
    public GameObject? warningDialogue;
    public GameObject? secondChanceDialogue;
    public GameObject? buyDazllerDialogue;
    public GameObject? loading;
    public Image? fillLoadingImage;
    public Text? loadingProgessNumber;

    public Text? levelNumberOnPauseDialogue;
    public Text? warningHeading;
    public Text? warningdialogueText;
    public Text? totalNumberOfAvailableExtraCustomerOrSeconds;
    public Image? imageOfAlertDialogue;
    /// <summary>[0] time, [1] customers.</summary>
    public Sprite?[] iconOfAlertDialogue = [];
    public Text? secondChanceText;
    public Text? totalNumberOfSecondChance;
    public Image? imageOfSecondChanceIcon;
    /// <summary>By side rule − 1: angry customer, burnt, trashed.</summary>
    public Sprite?[] iconOfSecondChanceDialogue = [];

    public int warningDialogueCounter;
    public bool isWarningDialogueClicked;
    /// <summary>Offers answered and still popping away: a second answer (a Yes after the No) is ignored until the offer shows again.</summary>
    private readonly HashSet<GameObject> _answered = [];
    public bool isEscapedPressed;

    private bool timedLevel => table.warningNumber != 1;

    /// <summary>One of the level's dialogs is showing.</summary>
    public bool isAnyDialogueOpen =>
        new[] { pauseDialogue, settingsDialogue, exitDialogue, warningDialogue, secondChanceDialogue, buyDazllerDialogue, rateDialogue, shopDialogue, dialogue,
                gameComplete?.levelCompleteDialogue, gameComplete?.levelFailDialogue }
            .Any(d => d is not null && d.activeInHierarchy);

    protected override void Start()
    {
        if (pauseButton?.GetComponent<Button>() is { } pause) pause.interactable = false;
    }

    /// <summary>
    /// The back key opens the exit dialog, unless the level's end is pending, the level is being
    /// evaluated or over, or another dialog is up (leaving from under the warning would lose it).
    /// Pressed again while the pause or exit dialog shows, it answers it the safe way: back to the level.
    /// </summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(GameKey.Pause)) togglePause();
        if (!Input.GetBackKeyDown() || table.isAllCustomerGone || exitDialogue is null) return;
        if (NoInternetPopup.instance is { isShowing: true } offline)
        {
            // The pop-up is on top: the key closes it, never a dialog underneath.
            offline.PlayOffline();
            return;
        }
        if (isEscapedPressed)
        {
            var open = exitDialogue.activeInHierarchy ? exitDialogue : pauseDialogue is { activeInHierarchy: true } ? pauseDialogue : null;
            if (open is not null) clickOnContineuButton(open);
            return;
        }
        if (table.isGameCompleted || isAnyDialogueOpen) return;
        isEscapedPressed = true;
        AdsManager.current.ShowMREC();
        showDialogue(exitDialogue);
    }

    // ---- clock and customer counter ----

    public virtual void setTargetIconAndTextForCustomerOrTime(int iconNumber, int totalTarget)
    {
        if (timerOrCustomer is not null) timerOrCustomer.setTargetIconAndText(iconNumber, totalTarget);
        else Debug.Warn($"UiMAnager.setTargetIconAndTextForCustomerOrTime: the HUD counter is not in the game yet; {totalTarget} ({(iconNumber == 0 ? "seconds" : "customers")}) is not shown.");
    }

    /// <summary>The clock starts; from now on the level can be paused.</summary>
    public virtual void runClock()
    {
        if (pauseButton?.GetComponent<Button>() is { } pause) pause.interactable = true;
        if (timerOrCustomer is not null) timerOrCustomer.runClock();
        else Debug.Warn("UiMAnager.runClock: the level clock is not in the game yet; the time limit does not run down.");
    }

    public virtual void stopTimer()
    {
        if (timerOrCustomer is not null) timerOrCustomer.stopTimer();
        else Debug.Warn("UiMAnager.stopTimer: the level clock is not in the game yet; there is no clock to stop.");
    }

    /// <summary>The pause dialog closed: a clock that was running goes on.</summary>
    public virtual void resumeClockTime() => timerOrCustomer?.resumeClockTime();

    public virtual void descreaseCustomerCounter()
    {
        if (timerOrCustomer is not null) timerOrCustomer.subtractCustomer();
        else Debug.Warn("UiMAnager.descreaseCustomerCounter: the HUD counter is not in the game yet; the customers to come are not shown.");
    }

    /// <summary>Extra time bought after the warning dialog.</summary>
    public virtual void addSecondsTime()
    {
        if (timerOrCustomer is not null) timerOrCustomer.addSecondsTime();
        else Debug.Warn("UiMAnager.addSecondsTime: the level clock is not in the game yet; no seconds are added.");
    }

    /// <summary>Extra customers bought after the warning dialog: three more to come.</summary>
    public virtual void decreaseCustomer()
    {
        if (timerOrCustomer is not null) timerOrCustomer.decreaseCustomer();
        else Debug.Warn("UiMAnager.decreaseCustomer: the HUD counter is not in the game yet; the three extra customers are not shown.");
    }

    /// <summary>The clock has reached 0.</summary>
    public virtual void timeEndOfLevel() => table.timeEndOfLevel();

    // ---- target bar and combo ----

    public virtual void setTotalTarget(int currentTask, int targetTotal, int sideTarget)
    {
        if (targetedScript is not null) targetedScript.setTargetIconAndText(currentTask, targetTotal, sideTarget);
        else Debug.Warn($"UiMAnager.setTotalTarget: the target bar is not in the game yet; target {targetTotal} of kind {currentTask} is not shown.");
    }

    public virtual void updateTargetedBar(int numberForUpdateBar)
    {
        if (targetedScript is not null) targetedScript.addToTarget(numberForUpdateBar);
        else Debug.Warn($"UiMAnager.updateTargetedBar: the target bar is not in the game yet; progress {numberForUpdateBar} is not shown.");
    }

    /// <summary>Feeds a delivered item's price to the combo; answers the combo count.</summary>
    public virtual int adComboCoins(int coins)
    {
        if (combo is not null) return combo.doComboOn(coins);
        Debug.Warn("UiMAnager.adComboCoins: the combo counter is not in the game yet; no combo builds up.");
        return 0;
    }

    /// <summary>The combo coins earned in this level.</summary>
    public virtual int getComboCoins()
    {
        if (combo is not null) return combo.comboCoins;
        Debug.Warn("UiMAnager.getComboCoins: the combo counter is not in the game yet; no combo coins were earned.");
        return 0;
    }

    // ---- end of level ----

    public virtual void completeLevel()
    {
        if (gameComplete is not null) gameComplete.levelCompleted();
        else Debug.Warn("UiMAnager.completeLevel: the level-complete screen is not in the game yet.");
    }

    public virtual void failLevel()
    {
        // The level is over: nobody behind the screen may still wait, cook or burn.
        if (table is not null && !table.isDestroyed) table.stopGame();
        if (gameComplete is not null) gameComplete.levelFailed();
        else Debug.Warn("UiMAnager.failLevel: the level-failed screen is not in the game yet.");
    }

    // ---- top bar ----

    /// <summary>Refreshes the currency displays and shows the top bar.</summary>
    public virtual void enableTopUI()
    {
        showGemsAndCoins();
        gamePlayUI?.SetActive(true);
    }

    /// <summary>Refreshes the currency displays and hides the top bar.</summary>
    public virtual void disableTopUI()
    {
        showGemsAndCoins();
        gamePlayUI?.SetActive(false);
    }

    public void showGemsAndCoins()
    {
        showCoins();
        showGems();
    }

    public override void activePowerUp(int powerUpNumber) => table.activePowerUp(powerUpNumber);

    // ---- dialog mechanics ----

    /// <summary>Opens a dialog over the level: the top bar hides, ads get their side, and after the pop the level pauses.</summary>
    public override void showDialogue(GameObject dialogue)
    {
        disableTopUI();
        var ads = AdsManager.adsAvailable;
        if (hut is not null) hut.transform.localPosition = hut.transform.localPosition with { X = ads ? adHutX : 0f };
        // A wide dialog (the shop) moves aside only as far as keeps it whole on the 1920-wide canvas, close button included.
        var aside = Math.Min(adDialogueX, Math.Max(0f, (1920f - dialogue.transform.sizeDelta.X) / 2f));
        dialogue.transform.localPosition = dialogue.transform.localPosition with { X = ads ? aside : 0f };
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        _answered.Remove(dialogue);
        Show(dialogue);
        // The level stops once the dialog has popped open, unless it was put away while popping.
        Pop(dialogue, popScale, popSeconds, 1f, popSeconds, () =>
        {
            if (dialogue.activeInHierarchy) Time.timeScale = 0f;
        });
    }

    public override void clickOnCrossOfDialogues(GameObject dialogue)
    {
        enableTopUI();
        Time.timeScale = 1f;
        base.clickOnCrossOfDialogues(dialogue);
    }

    /// <summary>Opens the shop on its in-level page, remembering the dialog to return to.</summary>
    public override void openShopDialogue(GameObject? lastOpenDialogue)
    {
        if (lastOpenDialogue is not null) lastDialogueOpened = lastOpenDialogue;
        if (shopDialogue is null)
        {
            Debug.Warn("UiMAnager.openShopDialogue: this level has no shop; the purchase cannot be made.");
            return;
        }
        shop?.clickOnEnableMode(shopPageFromLevel);
        showDialogue(shopDialogue);
    }

    public override void clickOnCrossButtonOfShop()
    {
        refreshDialogueCounts();
        Time.timeScale = 1f;
        if (lastDialogueOpened is null) enableTopUI();
        base.clickOnCrossButtonOfShop();
    }

    /// <summary>The counts the dialogs show, read again after shopping.</summary>
    private void refreshDialogueCounts()
    {
        var economy = GameEconomy.current;
        if (totalNumberOfSecondChance is not null) totalNumberOfSecondChance.text = economy.SET_GET_TOTAL_SECOND_CHANCE.ToString();
        table.updateCandies();
        updateBoosterText();
        if (totalNumberOfAvailableExtraCustomerOrSeconds is not null)
            totalNumberOfAvailableExtraCustomerOrSeconds.text =
                (timedLevel ? economy.SET_GET_TOTAL_EXTRA_TIME_SECONDS : economy.SET_GET_TOTAL_EXTRA_CUSTOMER).ToString();
    }

    /// <summary>Closes the pause (or any) dialog and goes on playing.</summary>
    public void clickOnContineuButton(GameObject dialogue)
    {
        enableTopUI();
        AdsManager.current.HideAllBanners();
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        isEscapedPressed = false;
        Time.timeScale = 1f;
        Closing(dialogue);
        Pop(dialogue, popScale, popSeconds, 1f, popSeconds, () =>
        {
            Closed(dialogue);
            if (!table.isAllCustomerGone) dialogue.transform.parent?.gameObject.SetActive(false);
            lastDialogueOpened = null;
            activeAnyPowerUpAvailable();
            resumeClockTime();
            dialogue.SetActive(false);
        });
    }

    // ---- pause and exit ----

    public void clickOnPauseButton()
    {
        if (table.isAllCustomerGone || pauseDialogue is null) return;
        isEscapedPressed = true;
        AdsManager.current.ShowMREC();
        if (levelNumberOnPauseDialogue is not null)
            levelNumberOnPauseDialogue.text = "LEVEL " + table.levelNumber + "-" + (table.subLevelNumber + 1);
        AdsManager.current.ShowInterstitial(pausePlacement);
        updateBoosterText(); // the boost row shows what is held now, and which boosts suit this level
        boostManager?.showRecomendBoost(table.levelNumber + "-" + (table.subLevelNumber + 1));
        lastDialogueOpened = pauseDialogue;
        showDialogue(pauseDialogue);
    }

    /// <summary>The pause dialog's settings button: the pause dialog gives way to the settings panel; the level stays paused.</summary>
    public void clickOnSettingsButton()
    {
        if (pauseDialogue is null || settingsDialogue is null) return;
        var pause = pauseDialogue;
        var panel = settingsDialogue;
        SoundManager.current.buttonSound(1f);
        Pop(pause, popScale, popSeconds, 1f, popSeconds, () =>
        {
            pause.SetActive(false);
            showDialogue(panel);
        });
    }

    /// <summary>The settings panel closes back to the pause dialog.</summary>
    public void closeSettings(GameObject panel)
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        Pop(panel, popScale, popSeconds, 1f, popSeconds, () =>
        {
            panel.SetActive(false);
            if (pauseDialogue is not null) showDialogue(pauseDialogue);
        });
    }

    /// <summary>The level is being played with its clock running and nothing over it: the pause button would work.</summary>
    private bool isPausable =>
        pauseDialogue is not null && !table.isAllCustomerGone && !table.isGameCompleted && !isAnyDialogueOpen &&
        NoInternetPopup.instance is not { isShowing: true } && pauseButton?.GetComponent<Button>() is { interactable: true };

    /// <summary>The pause key (Space or P): pauses a level in play, or closes the pause dialog when it is the one on top.</summary>
    public void togglePause()
    {
        if (pauseDialogue is { activeInHierarchy: true } pause)
        {
            if (shopDialogue is not { activeInHierarchy: true } && exitDialogue is not { activeInHierarchy: true }) clickOnContineuButton(pause);
            return;
        }
        if (isPausable) clickOnPauseButton();
    }

    private float _timeScaleBeforeAway = -1f;

    /// <summary>
    /// The game went to the background (another window, minimised): a level in play opens its pause
    /// dialog and stands still at once, so the clock and the customers' patience wait for the player;
    /// before the clock runs (the first customers walking in) the level just stands still until the
    /// player is back.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (isPausable)
            {
                clickOnPauseButton();
                Time.timeScale = 0f;
            }
            else if (!table.isGameCompleted && !isAnyDialogueOpen && Time.timeScale > 0f)
            {
                _timeScaleBeforeAway = Time.timeScale;
                Time.timeScale = 0f;
            }
            return;
        }
        if (_timeScaleBeforeAway >= 0f && !isAnyDialogueOpen) Time.timeScale = _timeScaleBeforeAway;
        _timeScaleBeforeAway = -1f;
    }

    private static bool unlimitedEnergy => Prefs.GetInt(GameConstants.isInfinityEnergyGained, 0) != 0;

    public void clickOnExitButton()
    {
        SoundManager.current.buttonSound(1f);
        Time.timeScale = 1f;
        if (unlimitedEnergy || pauseDialogue is null || exitDialogue is null)
        {
            clickOnYesEnergyButton();
            return;
        }
        var pause = pauseDialogue;
        Pop(pause, popScale, popSeconds, 1f, popSeconds, () =>
        {
            pause.SetActive(false);
            showDialogue(exitDialogue);
        });
    }

    /// <summary>Leaving the level costs one energy, unless energy is unlimited.</summary>
    public void clickOnYesEnergyButton()
    {
        var scene = table.levelSceneName;
        if (GameHost.current?.scenes.Has(scene) != true)
        {
            // Nothing to go to: the player stays in the level and keeps the energy.
            Debug.Log($"UiMAnager.clickOnYesEnergyButton: the scene '{scene}' is not in the game yet; the level goes on.");
            return;
        }
        enableTopUI();
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        if (!unlimitedEnergy) GameEconomy.current.SUBTRACT_TOTAL_ENERGY_OF_GAME(1);
        Time.timeScale = 1f;
        loadScene(scene);
    }

    public override void showTargetScreen()
    {
        Time.timeScale = 1f;
        if (pauseDialogue is not null) showDialogue(pauseDialogue);
    }

    public override void hideTargetScreen()
    {
        Time.timeScale = 1f;
        if (pauseDialogue is null) return;
        var pause = pauseDialogue;
        var t = pause.transform;
        Tweens.Kill(t);
        t.ScaleTo(popScale, popSeconds).SetUpdate(true).OnComplete(() =>
        {
            pause.SetActive(false);
            t.ScaleTo(1f, popSeconds).SetUpdate(true).OnComplete(() => Time.timeScale = 0f);
        });
    }

    // ---- warning: more time or more customers ----

    public virtual void showWarningDialogue()
    {
        showGemsAndCoins();
        if (warningDialogueCounter >= maxWarningOffers || warningDialogue is null)
        {
            failLevel();
            return;
        }
        AdsManager.current.ShowMREC();
        warningDialogueCounter++;
        var economy = GameEconomy.current;
        var timed = timedLevel;
        var count = timed ? economy.SET_GET_TOTAL_EXTRA_TIME_SECONDS : economy.SET_GET_TOTAL_EXTRA_CUSTOMER;
        if (totalNumberOfAvailableExtraCustomerOrSeconds is not null) totalNumberOfAvailableExtraCustomerOrSeconds.text = count.ToString();
        if (warningHeading is not null) warningHeading.text = timed ? "Out of Time!" : "Out of Customers!";
        if (warningdialogueText is not null) warningdialogueText.text = timed ? "Want 30 Seconds More?" : "Want 3 Customers More?";
        var icon = timed ? 0 : 1;
        if (imageOfAlertDialogue is not null && icon < iconOfAlertDialogue.Length) imageOfAlertDialogue.sprite = iconOfAlertDialogue[icon];
        showDialogue(warningDialogue);
    }

    public void clickOnBuyButtonOfWarningDialogue()
    {
        Time.timeScale = 1f;
        AdsManager.current.HideAllBanners();
        if (isWarningDialogueClicked || warningDialogue is null || !_answered.Add(warningDialogue)) return;
        isWarningDialogueClicked = true;
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        var warning = warningDialogue;
        Pop(warning, purchaseScale, purchaseSeconds, 1f, purchaseSeconds, () =>
        {
            Hide(warning);
            var economy = GameEconomy.current;
            if (timedLevel && economy.SET_GET_TOTAL_EXTRA_TIME_SECONDS >= 1)
            {
                economy.SUBTRACT_TOTAL_EXTRA_TIME_SECONDS(1);
                AchievmentAndMissionHandler.addToCounter(GameConstants.Timer_Goro, 1);
                enableTopUI();
                table.continueWithExtraTime();
            }
            else if (!timedLevel && economy.SET_GET_TOTAL_EXTRA_CUSTOMER >= 1)
            {
                economy.SUBTRACT_TOTAL_EXTRA_CUSTOMER(1);
                AchievmentAndMissionHandler.addToCounter(GameConstants.Beaucoup_Customers, 1);
                enableTopUI();
                table.continueWithExtraCustomers();
            }
            else
            {
                isWarningDialogueClicked = false;
                openShopDialogue(warning);
            }
        });
    }

    public void clickOnNoButtonOfWarningDialogues(GameObject warningDialogues)
    {
        if (!_answered.Add(warningDialogues)) return;
        AdsManager.current.HideAllBanners();
        Time.timeScale = 1f;
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        if (warningDialogues == secondChanceDialogue && gameComplete is not null) gameComplete.isSideRuleBroken = true;
        Pop(warningDialogues, purchaseScale, purchaseSeconds, 1f, purchaseSeconds, () =>
        {
            Hide(warningDialogues);
            failLevel();
        });
    }

    // ---- second chance ----

    public virtual void showSecondChanceDialogue(int targetNumber)
    {
        if (secondChanceDialogue is null || targetNumber < 0 || targetNumber >= GameConstants.secondChanceString.Length)
        {
            failLevel();
            return;
        }
        AdsManager.current.ShowMREC();
        if (totalNumberOfSecondChance is not null)
            totalNumberOfSecondChance.text = (GameEconomy.current.SET_GET_TOTAL_SECOND_CHANCE).ToString();
        if (secondChanceText is not null) secondChanceText.text = GameConstants.secondChanceString[targetNumber];
        if (imageOfSecondChanceIcon is not null && targetNumber < iconOfSecondChanceDialogue.Length)
            imageOfSecondChanceIcon.sprite = iconOfSecondChanceDialogue[targetNumber];
        showDialogue(secondChanceDialogue);
    }

    public void clickOnBuyButtonOfSecondChanceDialogue()
    {
        if (secondChanceDialogue is null || !_answered.Add(secondChanceDialogue)) return;
        Time.timeScale = 1f;
        AdsManager.current.HideAllBanners();
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        var dialog = secondChanceDialogue;
        Pop(dialog, purchaseScale, purchaseSeconds, 1f, purchaseSeconds, () =>
        {
            Hide(dialog);
            var economy = GameEconomy.current;
            if (economy.SET_GET_TOTAL_SECOND_CHANCE <= 0)
            {
                openShopDialogue(dialog);
                return;
            }
            if (table.sideTarget == 1) table.giveFullTimeToAllCustomer();
            enableTopUI();
            table.isSecondChanceAvail = true;
            if (timerOrCustomer?.isTimeRunning == true) runClock();
            economy.SUBTRACT_TOTAL_SECOND_CHANCE(1);
        });
    }

    // ---- candies ----

    public virtual void buyCandies()
    {
        if (buyDazllerDialogue is null)
        {
            Debug.Warn("UiMAnager.buyCandies: this level has no candy offer.");
            return;
        }
        showDialogue(buyDazllerDialogue);
    }

    /// <summary>Buys a pack of candies for gems, or opens the shop's gem page when short.</summary>
    public void buyDazzler(int price)
    {
        if (buyDazllerDialogue is null) return;
        var dialog = buyDazllerDialogue;
        var economy = GameEconomy.current;
        if (economy.SET_GET_TOTAL_GEMS_OF_GAME < price)
        {
            // The candy offer gives way to the shop and comes back when the shop closes.
            Hide(dialog);
            openShopDialogue(dialog);
            shop?.clickOnEnableMode(shopPageForGems);
            return;
        }
        economy.SUBTRACT_TOTAL_GEMS_OF_GAME(price);
        showGems();
        economy.SET_GET_TOTAL_CANDIES_OF_GAME = candiesPerPack;
        SoundManager.current.sparckleSound(1f);
        table.updateCandies();
        clickOnCrossOfDialogues(dialog);
    }

    // ---- rate ----

    public virtual void callRateDialogue()
    {
        if (rateDialogue is null)
        {
            completeLevel();
            return;
        }
        showDialogue(rateDialogue);
    }

    public void clickOnLikeButton()
    {
        Prefs.SetInt(GameConstants.callRateDialogue, 1);
        Application.OpenURL(storeLink);
        closeRateDialogue();
    }

    public void clickOnNotNow() => closeRateDialogue();

    private void closeRateDialogue()
    {
        Time.timeScale = 1f;
        SoundManager.current.buttonSound(1f);
        if (rateDialogue is null) return;
        var rate = rateDialogue;
        Tweens.Kill(rate.transform);
        rate.transform.ScaleTo(rateCloseScale, purchaseSeconds).SetUpdate(true).OnComplete(() =>
        {
            Hide(rate);
            rate.transform.localScale = Vector3One;
            completeLevel();
        });
    }

    private static readonly System.Numerics.Vector3 Vector3One = new(1f, 1f, 1f);

    public void clickOnCrossButtonOfVideoDialogue(GameObject dialogue)
    {
        AdsManager.current.HideAllBanners();
        SoundManager.current.buttonSound(1f);
        Hide(dialogue);
    }

    // ---- loading screen ----

    /// <summary>Leaves the level: shows the loading screen while the scene loads.</summary>
    public virtual void loadScene(string sceneName)
    {
        AdsManager.current.HideAllBanners();
        loading?.SetActive(true);
        Tweens.KillAll();
        StartCoroutine(loadingRoutine(sceneName));
    }

    // The loading screen runs on real time so that it never freezes under a paused game.
    private IEnumerator loadingRoutine(string sceneName)
    {
        var stored = Prefs.GetInt(GameConstants.adsCounter, 0);
        var next = stored < adsCounterCycle ? stored + 1 : 1;
        var tips = StartCoroutine(showTips());

        for (var p = 0f; p <= 1f; p += loadingStep)
        {
            if (fillLoadingImage is not null) fillLoadingImage.fillAmount = p;
            if (loadingProgessNumber is not null) loadingProgessNumber.text = $"{(int)(p * 100f)}%";
            yield return new WaitForSecondsRealtime(loadingStepSeconds);
        }

        Prefs.SetInt(GameConstants.adsCounter, next);
        var load = Scenes.LoadSceneAsync(sceneName);
        yield return new WaitUntil(() => load.isDone);
        if (!load.failed) yield break;

        // An unknown scene: stay in the level rather than behind a loading screen that never ends.
        StopCoroutine(tips);
        loading?.SetActive(false);
    }

    private IEnumerator showTips()
    {
        while (Tips.Length > 0 && tipsText is not null)
        {
            tipsText.text = Tips[Rng.Range(0, Tips.Length)];
            yield return new WaitForSecondsRealtime(tipSeconds);
        }
    }
}
