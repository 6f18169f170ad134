using System.Collections;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Rewards;

namespace CounterRush.Game.Progress;

/// <summary>
/// The energy bar of the level map: its real-time refill, unlimited energy, the energy dialog and its
/// purchases. Energy below the maximum refills one unit every <see cref="energyRefillTimer"/> minutes;
/// the countdown to the full bar is kept in the store, so it goes on while the game is paused or closed
/// and is caught up from the system clock when the map starts or the game comes back.
/// </summary>
public class EnergyHandler : Behaviour
{
    public const string timerTextPrefix = "Time to Refill: ";
    public const string noTimerText = "Time to Refill: ---";
    public const string fullEnergyMessage = "You have full Energy";
    public const string buyWithoutGemsCaption = "Buy";
    public const string videoPlacement = "Energy";
    public const float dialogueScale = 1.1f;
    public const float dialogueSeconds = 0.3f;
    public const float closeScale = 1.2f;
    public const float closeSeconds = 0.2f;

    private const long milliSecondsPerSecond = 1000;
    private const long milliSecondsPerMinute = 60_000;

    // ---- scene objects ----
    public UpgradesAndLevelUI? ui;
    public GameObject? energyBuyDialogue;
    public GameObject? buyButtonOfBuyEnergy;
    public GameObject? watchVideoButton;
    /// <summary>Shown in place of the count while energy is unlimited.</summary>
    public GameObject? infinityTextObject;
    /// <summary>The energy icon of the top bar, bumped on every display.</summary>
    public SpriteAnimation? energyForShowOnBar;
    public Button? plusButton;
    public Text? textForEnergy;
    /// <summary>The caption of the dialog's buy button.</summary>
    public Text? energyBuyInfo;
    public Text? textForEnergyRefillTimer;
    /// <summary>A second copy of the countdown inside the energy dialog, when the scene has one.</summary>
    public Text? textForEnergyRefillTimerInDialogue;
    public Text? fullEnergyText;

    // ---- settings ----
    // Five units at twenty minutes each: a player who loses every level can play about one level an
    // hour for free, a full bar is back within the length of a long break (100 minutes), and at 7 gems a
    // unit a full refill (35 gems) costs about what the shop's boosts do.
    /// <summary>The energy maximum.</summary>
    public int energyBuyAndAdd = 5;
    /// <summary>Minutes per refilled unit.</summary>
    public int energyRefillTimer = 20;
    /// <summary>Gem price of one unit.</summary>
    public int gemsPerEnergy = 7;

    // ---- countdown state ----
    /// <summary>Minutes and seconds left until the bar is full (or unlimited energy ends).</summary>
    public int minForCountDown, secForCountDown;
    /// <summary>Whole minutes since the current countdown started, as last computed.</summary>
    public int minDiffForAddingEnergytime;
    public long currentMiliSeconds, storedMiliSeconds, diffMiliSecondsForAddingEnergy;
    /// <summary>The gem price last offered in the dialog.</summary>
    public int priceOfEnerygies;
    public Coroutine? energyRefillCoroutine;

    private bool _startDone;

    // ---- lifecycle ----

    protected override void Start()
    {
        _startDone = true;
        if (Prefs.GetInt(GameConstants.firstTimeGiveAssets, 0) == 0)
        {
            Prefs.SetInt(GameConstants.firstTimeGiveAssets, 1);
            addEnergy(energyBuyAndAdd);
        }
        startInfinityEnergyTimer();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) saveEnergyValuesOnApllicationQuit();
        else if (isActiveAndEnabled) calculateEnergy();
    }

    // Coming back after the bar was hidden (its routine stopped with it) catches up as a resume does.
    protected override void OnEnable()
    {
        if (_startDone) calculateEnergy();
    }

    // Runs on destruction too (a scene change), before OnDestroy: the save that carries the countdown over.
    protected override void OnDisable()
    {
        if (_startDone) saveEnergyValuesOnApllicationQuit();
    }

    // ---- public operations ----

    /// <summary>Opens the energy dialog: the refill offer when energy is missing, else "You have full Energy".</summary>
    public void clickOnBuyEnergyDialogue()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        fillEnergyDialogue();
        if (energyBuyDialogue is null)
        {
            Debug.Warn("EnergyHandler.clickOnBuyEnergyDialogue: the map has no energy dialog.");
            return;
        }
        var dialog = energyBuyDialogue;
        dialog.transform.parent?.gameObject.SetActive(true);
        dialog.SetActive(true);
        var t = dialog.transform;
        Tweens.Kill(t);
        t.ScaleTo(Motion.Pop(dialogueScale), Motion.Seconds(dialogueSeconds)).SetUpdate(true)
            .OnComplete(() => t.ScaleTo(1f, Motion.Seconds(dialogueSeconds)).SetUpdate(true));
    }

    /// <summary>The dialog's buy button: fills the bar for gems, or opens the shop's gems when short.</summary>
    public void clickOnBuyEnergyButton()
    {
        var economy = GameEconomy.current;
        var dialog = energyBuyDialogue;
        if (economy.SET_GET_TOTAL_GEMS_OF_GAME < priceOfEnerygies)
        {
            // The dialog gives way to the shop (on the same layer) and comes back when the shop closes.
            dialog?.SetActive(false);
            if (ui is null) Debug.Warn("EnergyHandler.clickOnBuyEnergyButton: no screen to open the shop on.");
            else
            {
                ui.openShopDialogue(dialog);
                ui.shop?.clickOnEnableMode(Shop.gemsPage);
            }
            return;
        }
        var missing = energyBuyAndAdd - energy;
        if (missing > 0)
        {
            economy.SUBTRACT_TOTAL_GEMS_OF_GAME(gemsPerEnergy * missing);
            ui?.showGems();
            coomonthingsOnEnergyTimerUp();
        }
        if (dialog is not null) clickOnCrossOfDialogues(dialog);
    }

    /// <summary>Closes a dialog: a short pop, then the dialog and its parent are hidden.</summary>
    public void clickOnCrossOfDialogues(GameObject dialogue)
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        var t = dialogue.transform;
        Tweens.Kill(t);
        t.ScaleTo(Motion.Pop(closeScale), Motion.Seconds(closeSeconds)).SetUpdate(true).OnComplete(() =>
            t.ScaleTo(1f, Motion.Seconds(closeSeconds)).SetUpdate(true).OnComplete(() =>
            {
                dialogue.transform.parent?.gameObject.SetActive(false);
                dialogue.SetActive(false);
            }));
    }

    /// <summary>The reward of the dialog's video: one unit.</summary>
    public void rewardOnRewardedVideo()
    {
        addEnergy(1);
        showEnergy();
        if (energyBuyDialogue is { activeSelf: true }) fillEnergyDialogue();
    }

    /// <summary>Unlimited energy was granted (its minutes and flag are stored): its countdown starts.</summary>
    public void startInfinityEnergyTimer()
    {
        if (isUnlimited)
        {
            showUnlimited(true);
            if (Prefs.GetInt(GameConstants.infinityEnergyTimeRunning, 0) == 0)
            {
                minForCountDown = Math.Max(0, Prefs.GetInt(GameConstants.infinityEnergyStoreForMinutes, 0));
                secForCountDown = 0;
                Prefs.SetInt(GameConstants.infinityEnergyTimeRunning, 1);
                Prefs.SetInt(GameConstants.isTimerRunningForEnergy, 1);
                restartCountdown();
                return;
            }
        }
        else showUnlimited(false);
        calculateEnergy();
    }

    // ---- internal steps ----

    /// <summary>Adds units to the energy held and remembers the count as seen by the refill.</summary>
    public void addLives(int energies)
    {
        addEnergy(energies);
        Prefs.SetInt(GameConstants.energyDownStatus, energy);
    }

    /// <summary>Bumps the icon and shows the count, or the infinity sign while energy is unlimited.</summary>
    public void showEnergyOnScreen()
    {
        energyForShowOnBar?.Play(SpriteAnimation.TapClip);
        showUnlimited(isUnlimited);
        if (textForEnergy is not null) textForEnergy.text = energy.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Catch-up when the map starts or the game comes back: the seconds left shrink by the time that
    /// passed since the last save, and the units earned meanwhile are credited.
    /// </summary>
    public void calculateEnergy()
    {
        if (Prefs.GetInt(GameConstants.isTimerRunningForEnergy, 0) == 1)
        {
            currentMiliSeconds = StoredMoment.now;
            storedMiliSeconds = StoredMoment.read(GameConstants.energyTimeInMiliSecondsToStore, currentMiliSeconds);
            // The countdown runs to the full bar (or to the end of unlimited energy); a damaged one
            // restarts at the wait for the units missing now.
            var storedLeft = StoredMoment.countdown(GameConstants.energyTimeToStore, longestCountdownSeconds(), missingUnitsSeconds());
            minDiffForAddingEnergytime = isStartMomentKept ? minutesSinceStart() : 0;
            var left = storedLeft - (currentMiliSeconds - storedMiliSeconds) / milliSecondsPerSecond;
            // A clock moved back lengthens the countdown, but never beyond the longest one there can be.
            left = Math.Min(left, Math.Max(storedLeft, longestCountdownSeconds()));
            if (left <= 0)
            {
                minForCountDown = 0;
                secForCountDown = 0;
            }
            else
            {
                minForCountDown = (int)(left / 60);
                secForCountDown = (int)(left % 60);
                creditEarnedUnits();
            }
        }
        showEnergy();
    }

    /// <summary>Starts or keeps the countdown while energy is missing (or unlimited); otherwise the bar is full.</summary>
    public void showEnergy()
    {
        var held = energy;
        if (held < energyBuyAndAdd || isUnlimited)
        {
            // While unlimited energy counts down, its minutes stay; the refill starts over when it ends.
            var unlimitedRunning = Prefs.GetInt(GameConstants.infinityEnergyTimeRunning, 0) == 1;
            var countdownStopped = Prefs.GetInt(GameConstants.isTimerRunningForEnergy, 0) == 0;
            if (!unlimitedRunning && (held != Prefs.GetInt(GameConstants.energyDownStatus, 0) || countdownStopped))
            {
                Prefs.SetInt(GameConstants.energyDownStatus, held);
                calculateTimerForRefillEnergy();
            }
            restartCountdown();
        }
        else
        {
            energyISFull();
            watchVideoButton?.SetActive(false);
        }
        showEnergyOnScreen();
    }

    /// <summary>The bar is full: no countdown, the count cut back to the maximum.</summary>
    public void energyISFull()
    {
        stopCountdown();
        var justFilled = Prefs.GetInt(GameConstants.isTimerRunningForEnergy, 0) == 1
            || energy != energyBuyAndAdd
            || Prefs.GetInt(GameConstants.energyDownStatus, 0) != energyBuyAndAdd;
        minForCountDown = 0;
        secForCountDown = 0;
        setEnergyToMaximum();
        // The chime marks the bar becoming full, not every visit to a map whose bar already was.
        if (justFilled) SoundManager.current.itemUnlockSound(1f);
        Prefs.SetInt(GameConstants.isEnergyTimeInMiliSecondsStoreForDifference, 0);
        Prefs.SetInt(GameConstants.isTimerRunningForEnergy, 0);
        Prefs.SetInt(GameConstants.lifeRestoreStatus, 0);
        minDiffForAddingEnergytime = 0;
        setTimerText(noTimerText);
        if (fullEnergyText is not null) fullEnergyText.text = fullEnergyMessage;
        buyButtonOfBuyEnergy?.SetActive(false);
    }

    /// <summary>
    /// A new countdown to the full bar: one interval per missing unit, less the minutes already run
    /// toward the next unit, which carry over.
    /// </summary>
    public void calculateTimerForRefillEnergy()
    {
        var now = StoredMoment.now;
        var progress = 0;
        if (Prefs.GetInt(GameConstants.isTimerRunningForEnergy, 0) == 1 && isStartMomentKept && energyRefillTimer > 0)
        {
            minDiffForAddingEnergytime = minutesSinceStart();
            var credited = Prefs.GetInt(GameConstants.lifeRestoreStatus, 0);
            progress = (int)Math.Clamp((long)minDiffForAddingEnergytime - (long)credited * energyRefillTimer, 0, energyRefillTimer - 1);
        }
        minForCountDown = Math.Max(0, energyRefillTimer * (energyBuyAndAdd - energy) - progress);
        // The seconds carry over; between two steps of a running countdown they may already stand at -1.
        secForCountDown = Math.Max(0, secForCountDown);
        minDiffForAddingEnergytime = progress;
        StoredMoment.write(GameConstants.energyTimeInMiliSecondsForDifference, now - progress * milliSecondsPerMinute);
        Prefs.SetInt(GameConstants.isEnergyTimeInMiliSecondsStoreForDifference, 1);
        Prefs.SetInt(GameConstants.isTimerRunningForEnergy, 1);
        Prefs.SetInt(GameConstants.lifeRestoreStatus, 0);
    }

    /// <summary>The countdown reached 0:0: unlimited energy ends if it was running, and the bar fills.</summary>
    public void coomonthingsOnEnergyTimerUp()
    {
        if (Prefs.GetInt(GameConstants.infinityEnergyTimeRunning, 0) == 1) infinityEnergyTimerFinished();
        setTimerText(noTimerText);
        Prefs.SetInt(GameConstants.isEnergyTimeInMiliSecondsStoreForDifference, 0);
        Prefs.SetInt(GameConstants.isTimerRunningForEnergy, 0);
        setFullEnergy();
    }

    public void infinityEnergyTimerFinished()
    {
        Prefs.SetInt(GameConstants.infinityEnergyTimeRunning, 0);
        Prefs.SetInt(GameConstants.isInfinityEnergyGained, 0);
        Prefs.SetInt(GameConstants.infinityEnergyStoreForMinutes, 0);
        showUnlimited(false);
        showEnergyOnScreen();
    }

    public void setFullEnergy()
    {
        stopCountdown();
        setEnergyToMaximum();
        SoundManager.current.itemUnlockSound(1f);
        showEnergy();
    }

    /// <summary>On pause and when the map closes: the moment and the seconds left, for the catch-up.</summary>
    public void saveEnergyValuesOnApllicationQuit()
    {
        if (Prefs.GetInt(GameConstants.isTimerRunningForEnergy, 0) != 1) return;
        StoredMoment.write(GameConstants.energyTimeInMiliSecondsToStore, StoredMoment.now);
        Prefs.SetInt(GameConstants.energyTimeToStore, Math.Max(0, secForCountDown + 60 * minForCountDown));
    }

    /// <summary>The countdown, one step a second of real time (map dialogs may stop the game clock).</summary>
    public IEnumerator counterStartForRefillEnergy()
    {
        var minutesTowardNextUnit = minutesAlreadyTowardNextUnit();
        while (true)
        {
            setTimerText(timerTextPrefix + minForCountDown + ":" + secForCountDown);
            secForCountDown--;
            yield return new WaitForSecondsRealtime(1f);
            if (minForCountDown <= 0 && secForCountDown <= 0)
            {
                coomonthingsOnEnergyTimerUp();
                yield break;
            }
            if (minForCountDown > 0 && secForCountDown <= 0)
            {
                minutesTowardNextUnit++;
                if (minutesTowardNextUnit >= energyRefillTimer)
                {
                    minutesTowardNextUnit = 0;
                    Prefs.SetInt(GameConstants.lifeRestoreStatus, Prefs.GetInt(GameConstants.lifeRestoreStatus, 0) + 1);
                    if (energy < energyBuyAndAdd) addLives(1);
                    SoundManager.current.sparckleSound(1f);
                    showEnergyOnScreen();
                }
                minForCountDown--;
                secForCountDown = 60;
            }
        }
    }

    // ---- helpers ----

    private static bool isUnlimited => Prefs.GetInt(GameConstants.isInfinityEnergyGained, 0) == 1;

    private static bool isStartMomentKept => Prefs.GetInt(GameConstants.isEnergyTimeInMiliSecondsStoreForDifference, 0) == 1;

    private static int energy => GameEconomy.current.SET_GET_TOTAL_ENERGY_OF_GAME;

    private static void addEnergy(int amount) => GameEconomy.current.SET_GET_TOTAL_ENERGY_OF_GAME = amount;

    private void setEnergyToMaximum()
    {
        var held = energy;
        if (held != energyBuyAndAdd) addEnergy(energyBuyAndAdd - held);
        Prefs.SetInt(GameConstants.energyDownStatus, energyBuyAndAdd);
    }

    /// <summary>Units that came due while the countdown ran unseen, less those already credited.</summary>
    private void creditEarnedUnits()
    {
        if (energyRefillTimer <= 0) return;
        var credited = Prefs.GetInt(GameConstants.lifeRestoreStatus, 0);
        var units = ((long)minDiffForAddingEnergytime - (long)credited * energyRefillTimer) / energyRefillTimer;
        if (units < 1) return;
        var due = (int)Math.Min(units, energyBuyAndAdd);
        Prefs.SetInt(GameConstants.lifeRestoreStatus, credited + due);
        var give = Math.Min(due, energyBuyAndAdd - energy);
        if (give > 0) addLives(give);
    }

    /// <summary>Whole minutes of the refill countdown already run toward the next unit.</summary>
    private int minutesAlreadyTowardNextUnit()
    {
        if (energyRefillTimer <= 0 || !isStartMomentKept || Prefs.GetInt(GameConstants.infinityEnergyTimeRunning, 0) == 1) return 0;
        var credited = Prefs.GetInt(GameConstants.lifeRestoreStatus, 0);
        return (int)Math.Clamp((long)minDiffForAddingEnergytime - (long)credited * energyRefillTimer, 0, energyRefillTimer - 1);
    }

    private int minutesSinceStart()
    {
        var now = StoredMoment.now;
        var start = StoredMoment.read(GameConstants.energyTimeInMiliSecondsForDifference, now);
        diffMiliSecondsForAddingEnergy = now - start;
        return (int)Math.Clamp(diffMiliSecondsForAddingEnergy / milliSecondsPerMinute, int.MinValue, int.MaxValue);
    }

    /// <summary>The wait for the units missing now, or for unlimited energy to end while it runs.</summary>
    private long missingUnitsSeconds()
    {
        if (Prefs.GetInt(GameConstants.infinityEnergyTimeRunning, 0) == 1)
            return (long)Math.Max(0, Prefs.GetInt(GameConstants.infinityEnergyStoreForMinutes, 0)) * 60;
        return (long)Math.Max(0, energyRefillTimer) * Math.Max(0, energyBuyAndAdd - energy) * 60;
    }

    private long longestCountdownSeconds()
    {
        var refill = (long)Math.Max(0, energyRefillTimer) * Math.Max(0, energyBuyAndAdd) * 60;
        var unlimited = (long)Math.Max(0, Prefs.GetInt(GameConstants.infinityEnergyStoreForMinutes, 0)) * 60;
        return Math.Max(refill, unlimited);
    }

    private void fillEnergyDialogue()
    {
        var held = energy;
        if (held < energyBuyAndAdd)
        {
            var missing = energyBuyAndAdd - held;
            priceOfEnerygies = gemsPerEnergy * missing;
            var gems = GameEconomy.current.SET_GET_TOTAL_GEMS_OF_GAME;
            if (energyBuyInfo is not null)
                energyBuyInfo.text = gems < priceOfEnerygies ? buyWithoutGemsCaption : priceOfEnerygies.ToString(CultureInfo.InvariantCulture);
            buyButtonOfBuyEnergy?.SetActive(true);
            watchVideoButton?.SetActive(true);
            if (fullEnergyText is not null)
                fullEnergyText.text = "Get " + missing + (missing == 1 ? " Energy By " : " Energies By ") + priceOfEnerygies + " Gems";
        }
        else
        {
            setTimerText(noTimerText);
            if (fullEnergyText is not null) fullEnergyText.text = fullEnergyMessage;
            buyButtonOfBuyEnergy?.SetActive(false);
            watchVideoButton?.SetActive(false);
        }
    }

    private void showUnlimited(bool unlimited)
    {
        if (plusButton is not null) plusButton.interactable = !unlimited;
        infinityTextObject?.SetActive(unlimited);
        textForEnergy?.gameObject.SetActive(!unlimited);
    }

    private void setTimerText(string text)
    {
        if (textForEnergyRefillTimer is not null) textForEnergyRefillTimer.text = text;
        if (textForEnergyRefillTimerInDialogue is not null) textForEnergyRefillTimerInDialogue.text = text;
    }

    private void restartCountdown()
    {
        stopCountdown();
        if (!isActiveAndEnabled) return;
        // Saved at once, so a game that is killed instead of paused still catches up from here.
        saveEnergyValuesOnApllicationQuit();
        energyRefillCoroutine = StartCoroutine(counterStartForRefillEnergy());
    }

    private void stopCountdown()
    {
        if (energyRefillCoroutine is null) return;
        StopCoroutine(energyRefillCoroutine);
        energyRefillCoroutine = null;
    }
}
