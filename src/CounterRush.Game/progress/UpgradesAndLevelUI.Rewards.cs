using System.Collections;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Rewards;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Progress;

/// <summary>
/// The level map's doors to its rewards: the prize wheel and the achievements panel, each with a small
/// badge when something is waiting there (a free spin, a tier to claim), and the gift information.
/// </summary>
public partial class UpgradesAndLevelUI
{
    /// <summary>How often the badges look again, in real seconds.</summary>
    public const float badgeSeconds = 1f;

    /// <summary>The prize wheel's controller; it wakes the first time the player opens the wheel.</summary>
    public SpinWheel? spinWheel;
    /// <summary>Shown on the wheel's button while the free spin is ready.</summary>
    public GameObject? spinBadge;
    /// <summary>Shown on the achievements button while a tier can be claimed.</summary>
    public GameObject? achievmentBadge;

    private Coroutine? _badges;

    /// <summary>Keeps the badges up to date while the map is open.</summary>
    public void startRewardBadges()
    {
        if (_badges is not null) StopCoroutine(_badges);
        _badges = StartCoroutine(badges());
    }

    private IEnumerator badges()
    {
        while (true)
        {
            refreshRewardBadges();
            yield return new WaitForSecondsRealtime(badgeSeconds);
        }
    }

    public void refreshRewardBadges()
    {
        spinBadge?.SetActive(isFreeSpinReady());
        achievmentBadge?.SetActive(isAnyAchievmentClaimable());
    }

    /// <summary>
    /// Whether the free spin is ready: the running wheel knows; before it wakes, the stored cool-down
    /// says (none running, or its seconds have passed since they were stored).
    /// </summary>
    public bool isFreeSpinReady()
    {
        if (spinWheel is { gameObject.activeInHierarchy: true, hasStarted: true } wheel) return wheel.canSpin;
        if (Prefs.GetInt(GameConstants.isTimerRunningForSpinWheel, 0) != 1) return true;
        var text = Prefs.GetString(GameConstants.spinWheelTimeInMiliSecondsToStore, "");
        // An unreadable moment counts from now, as the wheel counts it.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored)) stored = SystemClock.milliseconds;
        var elapsed = Math.Max(0L, (SystemClock.milliseconds - stored) / 1000L);
        return Prefs.GetInt(GameConstants.spinWheelTimeToStore, 0) - elapsed < 1;
    }

    /// <summary>Whether some achievement has a tier whose target its counter has reached and that is not claimed yet.</summary>
    public bool isAnyAchievmentClaimable()
    {
        var panel = levelAndUpgradeManager?.achievmentManager;
        if (panel is null) return false;
        foreach (var entry in panel.achivemnets)
        {
            var tiers = Math.Min(Math.Min(entry.discriptions.Length, entry.total.Length), Math.Min(entry.gemsReward.Length, entry.coinsReward.Length));
            var claimed = Math.Max(0, Prefs.GetInt(GameConstants.claimedKey(entry.nameOfAch), 0));
            if (claimed < tiers && Prefs.GetInt(entry.nameOfAch, 0) >= entry.total[claimed]) return true;
        }
        return false;
    }

    private Coroutine? _upgradeHand;

    /// <summary>
    /// The upgrade hint is the target screen's last word: a boost button that starts with this showing
    /// and offers its free first try moves the same hand, so once the screen is up the hand goes back
    /// to the upgrade button, where the highlight already is.
    /// </summary>
    public void keepHandOnUpgradeButton()
    {
        if (_upgradeHand is not null) StopCoroutine(_upgradeHand);
        _upgradeHand = StartCoroutine(handBackOnUpgradeButton());
    }

    private IEnumerator handBackOnUpgradeButton()
    {
        yield return null;
        yield return null; // the buttons shown with the screen have started
        _upgradeHand = null;
        if (upgradeButton is { activeInHierarchy: true } button && targetScreen is { activeInHierarchy: true })
            Tutorial.instance?.MoveHandOnPositionAndClick(button);
    }

    /// <summary>
    /// Closes a map dialog like <see cref="clickOnCrossButtonOfDialogue(GameObject)"/>, then runs
    /// <paramref name="then"/> (the wheel opens its claim panel only once its dialog is gone).
    /// </summary>
    public void clickOnCrossButtonOfDialogue(GameObject dialogue, Action? then)
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        // A hint on the closing dialog would point at nothing.
        if (dialogue == targetScreen) Tutorial.instance?.offTutorial();
        Pop(dialogue, popScale, popSeconds, closeScale, popSeconds, () =>
        {
            captionForShowTarget?.SetActive(false);
            Hide(dialogue);
            dialogue.transform.localScale = System.Numerics.Vector3.One;
            refreshRewardBadges();
            then?.Invoke();
        });
    }
}
