using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>
/// The in-level HUD controller: holds the level's clock, target bar, combo and end screens, forwards
/// the level controller's calls to them and runs the in-level dialogs and the loading screen.
/// </summary>
public class UiMAnager : UI
{
    public const int adsCounterCycle = 3;
    public const float tipSeconds = 2f;
    public const float loadingStep = 0.008f;
    public const float loadingStepSeconds = 0.03f;

    public Table table = null!;
    /// <summary>The HUD's top bar.</summary>
    public GameObject? gamePlayUI;
    public GameObject? hut;
    public GameObject? pauseButton;
    public GameObject? loading;
    public Image? fillLoadingImage;
    public Text? loadingProgessNumber;

    public int warningDialogueCounter;
    public bool isWarningDialogueClicked;
    public bool isEscapedPressed;

    // Clock and customer counter.

    public virtual void setTargetIconAndTextForCustomerOrTime(int iconNumber, int totalTarget) =>
        Debug.Warn($"UiMAnager.setTargetIconAndTextForCustomerOrTime: the HUD counter is not in the game yet; {totalTarget} ({(iconNumber == 0 ? "seconds" : "customers")}) is not shown.");

    public virtual void runClock() =>
        Debug.Warn("UiMAnager.runClock: the level clock is not in the game yet; the time limit does not run down.");

    public virtual void stopTimer() =>
        Debug.Warn("UiMAnager.stopTimer: the level clock is not in the game yet; there is no clock to stop.");

    public virtual void descreaseCustomerCounter() =>
        Debug.Warn("UiMAnager.descreaseCustomerCounter: the HUD counter is not in the game yet; the customers to come are not shown.");

    /// <summary>Extra time bought after the warning dialog.</summary>
    public virtual void addSecondsTime() =>
        Debug.Warn("UiMAnager.addSecondsTime: the level clock is not in the game yet; no seconds are added.");

    /// <summary>Extra customers bought after the warning dialog: three more to come.</summary>
    public virtual void decreaseCustomer() =>
        Debug.Warn("UiMAnager.decreaseCustomer: the HUD counter is not in the game yet; the three extra customers are not shown.");

    /// <summary>The clock has reached 0.</summary>
    public virtual void timeEndOfLevel() => table.timeEndOfLevel();

    // Target bar and combo.

    public virtual void setTotalTarget(int currentTask, int targetTotal, int sideTarget) =>
        Debug.Warn($"UiMAnager.setTotalTarget: the target bar is not in the game yet; target {targetTotal} of kind {currentTask} is not shown.");

    public virtual void updateTargetedBar(int numberForUpdateBar) =>
        Debug.Warn($"UiMAnager.updateTargetedBar: the target bar is not in the game yet; progress {numberForUpdateBar} is not shown.");

    /// <summary>Feeds a delivered item's price to the combo; answers the combo count.</summary>
    public virtual int adComboCoins(int coins)
    {
        Debug.Warn("UiMAnager.adComboCoins: the combo counter is not in the game yet; no combo builds up.");
        return 0;
    }

    /// <summary>The combo coins earned in this level.</summary>
    public virtual int getComboCoins()
    {
        Debug.Warn("UiMAnager.getComboCoins: the combo counter is not in the game yet; no combo coins were earned.");
        return 0;
    }

    // End of level and dialogs.

    public virtual void completeLevel() =>
        Debug.Warn("UiMAnager.completeLevel: the level-complete screen is not in the game yet.");

    public virtual void failLevel() =>
        Debug.Warn("UiMAnager.failLevel: the level-failed screen is not in the game yet.");

    public virtual void showWarningDialogue() =>
        Debug.Warn("UiMAnager.showWarningDialogue: the warning dialog is not in the game yet; no extra time or customers are offered.");

    public virtual void showSecondChanceDialogue(int targetNumber) =>
        Debug.Warn($"UiMAnager.showSecondChanceDialogue: the second-chance dialog is not in the game yet; no second chance is offered for rule {targetNumber + 1}.");

    public virtual void callRateDialogue() =>
        Debug.Warn("UiMAnager.callRateDialogue: the rate dialog is not in the game yet.");

    public virtual void buyCandies() =>
        Debug.Warn("UiMAnager.buyCandies: the candy offer is not in the game yet.");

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

    // Loading screen.

    /// <summary>Leaves the level: shows the loading screen while the scene loads.</summary>
    public virtual void loadScene(string sceneName)
    {
        AdsManager.instance?.HideAllBanners();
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
