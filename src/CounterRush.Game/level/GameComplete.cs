using System.Collections;
using System.Globalization;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Services;

namespace CounterRush.Game.Levels;

/// <summary>
/// The two end screens of a level — complete, with its reward count-up, and failed, with the target
/// reached — and the result they write to the stored progress; also their buttons.
/// </summary>
public class GameComplete : Behaviour
{
    // The end screens run on real time: a level may end while a dialog has the game paused, and the
    // count-up and its buttons must come up all the same.
    public const string mapSceneName = "Levels Upgrades";
    public const string completeAdPlacement = "LevelComplete";
    public const string failAdPlacement = "LevelFail";
    public const int countUpTicks = 20;
    public const float countUpTickSeconds = 0.1f;
    public const float popSeconds = 0.2f;
    public const float dialogPopSeconds = 0.3f;
    /// <summary>Local x of the HUD panel and of the dialog when ads are shown beside them.</summary>
    public const float hutAdX = 580f;
    public const float dialogAdX = 520f;
    /// <summary>Gems for completing sub-levels 1, 2, 3.</summary>
    public static readonly int[] gemsBySubLevel = [2, 3, 5];

    public Table table = null!;
    public GameObject? levelCompleteDialogue;
    public GameObject? levelFailDialogue;
    /// <summary>[0] coins, [1] gems, [2] key, [3] combo coins.</summary>
    public GameObject?[] combinationOfReward = new GameObject?[4];
    public Text? totalCoinsText;
    public Text? gemsText;
    public Text? keyText;
    public Text? comboText;
    /// <summary>[0] continue, [1] rewarded video.</summary>
    public GameObject?[] nextButtons = new GameObject?[2];
    /// <summary>Local position the continue button takes once the video has been used.</summary>
    public Vector3 nextButtonPos;
    public GameObject?[] starsParticles = [];
    /// <summary>[0] title of the complete dialog, [1] of the failed dialog.</summary>
    public Text?[] levelText = new Text?[2];
    public Image? targetImageOnLevelFail;
    /// <summary>By main target: 0 coins, 1 dishes, 2 likes.</summary>
    public Sprite?[] targetImageSprite = [];
    public Image? sideTarget;
    /// <summary>By side rule 0..3.</summary>
    public Sprite?[] sideTargetSprite = [];
    public GameObject? crossObject;
    /// <summary>[0] count reached, [1] "/" and the target.</summary>
    public Text?[] targetTextForLevelFail = new Text?[2];
    public Image? levelFailProgressBar;
    /// <summary>The failed screen's line under the face: why the level was lost.</summary>
    public Text? levelFailMessage;
    /// <summary>Set when the player declined the second chance after breaking the level's rule.</summary>
    public bool isSideRuleBroken;

    public const string targetNotReachedMessage = "Target not reached";
    /// <summary>By side rule 1..3 (index 0 unused): the failed screen's line when that rule was broken.</summary>
    public static readonly string[] ruleBrokenMessages = ["", "A customer got angry!", "Something burned!", "Something was thrown away!"];

    public int randomGemsToAdd;

    /// <summary>Which end screen is up; each opens at most once.</summary>
    public bool isCompleteShown { get; private set; }
    public bool isFailShown { get; private set; }
    public bool isVideoRewarded { get; private set; }
    private bool _leaving;

    private int levelNumber => table.levelNumber;
    private int subLevel => table.subLevelNumber + 1;
    private string levelTitle => $"Level {levelNumber} - {subLevel}";
    private string levelParameter => $"{levelNumber}-{subLevel}";

    // ---- completion ----

    public void levelCompleted()
    {
        if (isCompleteShown || isFailShown) return;
        isCompleteShown = true;
        showBanners();

        randomGemsToAdd = gemsBySubLevel[Math.Clamp(table.subLevelNumber, 0, gemsBySubLevel.Length - 1)];
        GameEconomy.current.SET_GET_TOTAL_GEMS_OF_GAME = randomGemsToAdd;

        refreshCurrencies();
        recordLevelDone();
        Prefs.SetInt(GameConstants.coinsAndGemsAnimationPlay, 1);

        SoundManager.current.stopMusic();
        SoundManager.current.levelCompleteSound(1f);

        setText(levelText, 0, levelTitle);
        foreach (var row in combinationOfReward) row?.SetActive(false);
        foreach (var button in nextButtons) button?.SetActive(false);

        openDialog(levelCompleteDialogue);
        StartCoroutine(countUp());
        foreach (var stars in starsParticles) stars?.SetActive(true);
        Analytics.LogEvent("Completed", "Level", levelParameter);
    }

    private IEnumerator countUp()
    {
        var c = table.currentCoins;
        showRow(0, pop: true);
        yield return new WaitForSecondsRealtime(popSeconds);
        settleRow(0);
        yield return countCoins(c, 0.5f);
        showRow(1, pop: true);
        AdsManager.current.ShowInterstitial(completeAdPlacement);
        yield return new WaitForSecondsRealtime(popSeconds);

        foreach (var button in nextButtons) button?.SetActive(true);
        if (isVideoRewarded) nextButtons[1]?.SetActive(false);
        if (gemsText is not null) gemsText.text = randomGemsToAdd.ToString(CultureInfo.InvariantCulture);
        settleRow(1);
        yield return new WaitForSecondsRealtime(popSeconds);

        SoundManager.current.itemUnlockSound(1f);
        showRow(2, pop: true);
        yield return new WaitForSecondsRealtime(popSeconds);
        if (keyText is not null) keyText.text = table.targetLKeys.ToString(CultureInfo.InvariantCulture);
        settleRow(2);
        yield return new WaitForSecondsRealtime(popSeconds);

        SoundManager.current.itemUnlockSound(1f);
        showRow(3, pop: true);
        yield return new WaitForSecondsRealtime(popSeconds);
        if (comboText is not null) comboText.text = "+" + table.getComboCoins().ToString(CultureInfo.InvariantCulture);
        settleRow(3);
    }

    /// <summary>Twenty ticks of random numbers below <paramref name="total"/>, the last showing the total.</summary>
    private IEnumerator countCoins(int total, float tickVolume)
    {
        for (var tick = 1; tick <= countUpTicks; tick++)
        {
            yield return new WaitForSecondsRealtime(countUpTickSeconds);
            SoundManager.current.coinsCountSound(tickVolume);
            var shown = tick == countUpTicks ? total : total > 0 ? Rng.Range(0, total) : 0;
            if (totalCoinsText is not null) totalCoinsText.text = shown.ToString(CultureInfo.InvariantCulture);
        }
        SoundManager.current.coinsAddSound(1f);
    }

    /// <summary>The rewarded video of the complete dialog was watched: the level's coins once more, twice over.</summary>
    public void rewardOnRewardedVideo()
    {
        if (!isCompleteShown || isVideoRewarded) return;
        isVideoRewarded = true;
        var r = 2 * table.currentCoins;
        StartCoroutine(videoCountUp(r));
        GameEconomy.current.SET_GET_TOTAL_COINS_OF_GAME = r;
        table.showCoins();
        SoundManager.current.coinsCountSound(1f);
        nextButtons[1]?.SetActive(false);
        if (nextButtons[0] is { } next) next.transform.localPosition = nextButtonPos;
    }

    private IEnumerator videoCountUp(int r)
    {
        showRow(0, pop: true);
        yield return new WaitForSecondsRealtime(popSeconds);
        settleRow(0);
        yield return countCoins(r, 0.5f);
    }

    // ---- failure ----

    public void levelFailed()
    {
        if (isCompleteShown || isFailShown) return;
        isFailShown = true;
        showBanners();

        if (Prefs.GetInt(GameConstants.isInfinityEnergyGained, 0) == 0) GameEconomy.current.SUBTRACT_TOTAL_ENERGY_OF_GAME(1);

        var task = table.currentTask;
        if (sideTarget is not null)
        {
            var rule = table.sideTarget;
            var sprite = rule != 0 ? pick(sideTargetSprite, rule) : pick(targetImageSprite, task);
            if (sprite is not null) sideTarget.sprite = sprite;
            sideTarget.enabled = true;
        }
        crossObject?.SetActive(table.sideTarget != 0);
        if (levelFailMessage is not null)
        {
            var rule = table.sideTarget;
            var broken = (isSideRuleBroken || table.sideTargetStatus) && rule > 0 && rule < ruleBrokenMessages.Length;
            levelFailMessage.text = broken ? ruleBrokenMessages[rule] : targetNotReachedMessage;
        }

        SoundManager.current.stopMusic();
        SoundManager.current.levelFailSound(1f);

        setText(levelText, 1, levelTitle);
        if (targetImageOnLevelFail is not null && pick(targetImageSprite, task) is { } icon) targetImageOnLevelFail.sprite = icon;
        var (count, target) = task switch
        {
            1 => (table.serveDishes, table.targetLDishes),
            2 => (table.thumbsUp, table.targetLThumbsUp),
            _ => (table.currentCoins, table.targetLCoins),
        };
        setText(targetTextForLevelFail, 0, count.ToString(CultureInfo.InvariantCulture));
        setText(targetTextForLevelFail, 1, "/" + target.ToString(CultureInfo.InvariantCulture));
        if (levelFailProgressBar is not null) levelFailProgressBar.fillAmount = target > 0 ? count / (float)target : 1f;

        openDialog(levelFailDialogue);
        refreshCurrencies();
        Analytics.LogEvent("Failed", "Level", levelParameter);
        AdsManager.current.ShowInterstitial(failAdPlacement);
    }

    // ---- buttons ----

    public void clickOnNext() => leaveToMap();

    public void clickOnHome() => leaveToMap();

    public void clickOnReplay()
    {
        if (_leaving) return;
        Prefs.SetInt(GameConstants.shouldTargetScreenOn, 1);
        Prefs.SetInt(GameConstants.selectedLevelNumber, levelNumber);
        Prefs.SetInt(GameConstants.selectedSubLevelNumber, table.subLevelNumber);
        if (!Scenes.Has(mapSceneName))
        {
            // Without the map to pick the level from, replaying starts this level again in place.
            _leaving = true;
            Time.timeScale = 1f;
            SoundManager.current.buttonSound(1f);
            table.changeScene(Scenes.activeScene);
            return;
        }
        leaveToMap();
    }

    public void clickOnUpgradeButton()
    {
        if (_leaving) return;
        // One button sound: leaving to the map plays it.
        Prefs.SetInt(GameConstants.upgradeClickFromGameplay, 1);
        leaveToMap();
    }

    /// <summary>Records the level as done without rewards and returns to the map.</summary>
    public void skipLevel()
    {
        if (_leaving || mapIsMissing()) return;
        recordLevelDone();
        _leaving = true;
        Time.timeScale = 1f; // the map must not open frozen
        table.changeScene(mapSceneName);
    }

    public void openFacebookPage() => SoundManager.current.buttonSound(1f);

    private void leaveToMap()
    {
        if (_leaving || mapIsMissing()) return;
        _leaving = true;
        Time.timeScale = 1f;
        SoundManager.current.buttonSound(1f);
        table.changeScene(mapSceneName);
    }

    /// <summary>
    /// Until the level map is in the game its buttons say so and the screen stays, every other
    /// button still working.
    /// </summary>
    private bool mapIsMissing()
    {
        if (Scenes.Has(mapSceneName)) return false;
        SoundManager.current.buttonSound(1f);
        Debug.Warn($"The level map ('{mapSceneName}') is not in the game yet; staying on this screen.");
        return true;
    }

    // ---- shared steps ----

    private void recordLevelDone()
    {
        var n = levelNumber.ToString(CultureInfo.InvariantCulture);
        if (Prefs.GetInt(GameConstants.levelNumber, 0) < levelNumber) Prefs.SetInt(GameConstants.levelNumber, levelNumber);
        Prefs.SetInt(GameConstants.isLevelUnlockThroughWV + n, 0);
        Prefs.SetInt(GameConstants.levelNumber + GameConstants.subLevels + n, subLevel);
        Prefs.SetInt(GameConstants.keyGot + n, table.targetLKeys);
    }

    private void refreshCurrencies()
    {
        table.showGems();
        table.showCoins();
    }

    private static void showBanners() => AdsManager.current.ShowMREC();

    /// <summary>The ad-dependent layout, then the dialog pops up with its parent.</summary>
    private void openDialog(GameObject? dialog)
    {
        if (dialog is null) return;
        var ads = AdsManager.adsAvailable;
        if (table.uiManager?.hut is { } hut)
            hut.transform.localPosition = hut.transform.localPosition with { X = ads ? hutAdX : 0f };
        dialog.transform.localPosition = dialog.transform.localPosition with { X = ads ? dialogAdX : 0f };
        dialog.SetActive(true);
        // The dialog and its parent show; so does any hidden layer above them, or the dialog would stay unseen.
        for (var up = dialog.transform.parent; up is not null && !dialog.activeInHierarchy; up = up.parent)
            up.gameObject.SetActive(true);
        Tweens.Kill(dialog.transform);
        Tweens.Sequence(dialog)
            .Append(dialog.transform.ScaleTo(Motion.Pop(1.2f), Motion.Seconds(dialogPopSeconds)))
            .Append(dialog.transform.ScaleTo(1f, Motion.Seconds(dialogPopSeconds)))
            .SetUpdate(true);
    }

    private void showRow(int index, bool pop)
    {
        var row = index < combinationOfReward.Length ? combinationOfReward[index] : null;
        if (row is null) return;
        row.SetActive(true);
        if (pop) row.transform.ScaleTo(Motion.Pop(1.2f), Motion.Seconds(popSeconds)).SetUpdate(true);
    }

    private void settleRow(int index)
    {
        var row = index < combinationOfReward.Length ? combinationOfReward[index] : null;
        row?.transform.ScaleTo(1f, Motion.Seconds(popSeconds)).SetUpdate(true);
    }

    private static void setText(Text?[] texts, int index, string value)
    {
        if (index < texts.Length && texts[index] is { } text) text.text = value;
    }

    private static Sprite? pick(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
}
