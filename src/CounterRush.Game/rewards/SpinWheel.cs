using System.Collections;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// The prize wheel of the level map. One spin is free; after it the wheel cools down for
/// <see cref="timer"/> minutes, during which a spin costs <see cref="priceOFSpinWheel"/> gems. The
/// cool-down lives in the preference store (the seconds left and the wall-clock moment they were
/// saved), so it runs on while the game is closed. Whenever the free spin is ready again the wheel
/// opens its own dialog.
/// </summary>
public class SpinWheel : Behaviour
{
    /// <summary>Extra full turns of every spin.</summary>
    public const int extraTurns = 2;
    /// <summary>
    /// How long the wheel turns: the spin's step schedule, 136 steps with a pause that grows by a
    /// millisecond each time (0.001 + 0.002 + ... + 0.135 s).
    /// </summary>
    public const float spinSeconds = 135 * 136 / 2 * 0.001f;
    /// <summary>Full turns the wheel sweeps through on its way to the prize, at least.</summary>
    public const int sweepTurns = 7;
    /// <summary>The pause between the wheel stopping and the prize showing.</summary>
    public const float claimDelaySeconds = 2f;
    public const float openUpSeconds = 0.3f, openDownSeconds = 0.3f, openRestScale = 0.9f;
    public const float closeUpScale = 1.2f, closeDownScale = 0.3f, closeStepSeconds = 0.2f;

    public UI? ui;
    /// <summary>One picture per segment, clockwise from the top; the count is the number of segments.</summary>
    public List<Sprite?> prize_Sprites = [];
    /// <summary>The amount the claim panel shows for each segment (what is granted is the prize table's).</summary>
    public List<int> rewards = [];
    /// <summary>The gem-price badge of the spin button.</summary>
    public GameObject? gems;
    /// <summary>The rotating wheel.</summary>
    public Transform? wheel;
    public GameObject? ClaimingPanel;
    public Button? spinButton;
    public Button? crossBtn;
    /// <summary>The prize picture in the claim panel.</summary>
    public Image? icon;
    /// <summary>[0] the free-spin look of the spin button, [1] the paid-spin look.</summary>
    public Sprite?[] spinButtonSprites = [];
    public Text? numberOfRewards;
    public Text? textForMakerTimer;
    private float anglePerItem;
    private int randomTime;
    /// <summary>Gems a spin costs while the wheel cools down.</summary>
    public int priceOFSpinWheel;
    /// <summary>The segment won by the last spin.</summary>
    public int itemNumber;
    public int minForCountDown, secForCountDown, hourForCountDown;
    /// <summary>Cool-down after the free spin, in minutes.</summary>
    public int timer;
    public long currentMiliSeconds, storedMiliSeconds;
    private Coroutine? countDownRoutine;
    /// <summary>The free spin is available.</summary>
    public bool canSpin;
    private bool isWheelStoped = true;
    private bool isStartCalled;
    /// <summary>Whether the wheel has started and knows its cool-down.</summary>
    public bool hasStarted => isStartCalled;
    /// <summary>Cool-down seconds left, as read back from the store.</summary>
    public int storedSeconds;

    // ---- Scene parts around the wheel ----

    /// <summary>The wheel's dialog: what <see cref="openWheelBox"/> shows and a spin closes.</summary>
    public GameObject? spinWheelDialogue;
    /// <summary>The spin button's caption: "Free Spin!" while the free spin waits, "Spin" when paid.</summary>
    public Text? spinCaption;
    /// <summary>The line with the cool-down clock, shown while the wheel cools down.</summary>
    public GameObject? coolDownGroup;
    /// <summary>The pointer over the wheel; it flicks as each segment passes under it.</summary>
    public Transform? pointer;
    /// <summary>What each segment's prize is called, for the claim panel.</summary>
    public List<string> prizeNames = [];
    public Text? prizeNameText;

    private bool isClaimShowing;
    /// <summary>From the start of a spin until its prize is claimed.</summary>
    private bool prizePending;
    private bool openWhenFree;
    private int lastSegmentUnderPointer;

    /// <summary>Degrees per segment: 360 divided by the segment count, in whole degrees.</summary>
    internal float degreesPerSegment => anglePerItem;
    internal bool isSpinning => !isWheelStoped;

    // ---- Start-up ----

    protected override void Start()
    {
        var count = prize_Sprites.Count;
        anglePerItem = count > 0 ? 360 / count : 0f;
        if (wheel?.parent is { } holder)
            holder.ScaleTo(1f, 2f).SetEase(Ease.OutBounce).SetUpdate(true);
        calculateTimer();
        isStartCalled = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) spinWheelValuesOnApllicationQuit();
        else if (isStartCalled) calculateTimer();
    }

    protected override void OnDestroy()
    {
        if (isStartCalled) spinWheelValuesOnApllicationQuit();
    }

    protected override void Update()
    {
        if (isWheelStoped || wheel is null || pointer is null || anglePerItem <= 0f) return;
        // The pointer flicks each time a segment edge passes under it.
        var segment = (int)MathF.Floor((wheel.localRotation + anglePerItem / 2f) / anglePerItem);
        if (segment == lastSegmentUnderPointer) return;
        lastSegmentUnderPointer = segment;
        Tweens.Kill(pointer);
        pointer.localRotation = 14f;
        pointer.RotateTo(0f, 0.12f).SetUpdate(true);
    }

    // ---- The cool-down clock ----

    /// <summary>Rebuilds the cool-down clock from the store and restarts the countdown.</summary>
    public void calculateTimer()
    {
        if (Prefs.GetInt(GameConstants.isTimerRunningForSpinWheel, 0) != 1)
        {
            makeReadySpinWheel();
            return;
        }
        var now = SystemClock.milliseconds;
        storedMiliSeconds = StoredMoment.read(GameConstants.spinWheelTimeInMiliSecondsToStore, now);
        currentMiliSeconds = now;
        // A damaged value never keeps the wheel waiting longer than one whole cool-down, nor frees a spin.
        var coolDown = (long)Math.Max(0, timer) * 60;
        storedSeconds = (int)StoredMoment.countdown(GameConstants.spinWheelTimeToStore, coolDown, coolDown);
        // A clock set back while the game was closed never lengthens the cool-down.
        var elapsed = Math.Max(0L, (currentMiliSeconds - storedMiliSeconds) / 1000L);
        var remaining = storedSeconds - elapsed;
        if (remaining < 1)
        {
            hourForCountDown = minForCountDown = secForCountDown = 0;
            makeReadySpinWheel();
            return;
        }
        hourForCountDown = (int)(remaining / 3600);
        minForCountDown = (int)(remaining % 3600 / 60);
        secForCountDown = (int)(remaining % 60);
        canSpin = false;
        onGemsObject();
        restartCountDown();
    }

    private void restartCountDown()
    {
        if (countDownRoutine is not null) StopCoroutine(countDownRoutine);
        if (coolDownGroup is not null) coolDownGroup.SetActive(true);
        countDownRoutine = StartCoroutine(countDown());
    }

    private IEnumerator countDown()
    {
        showClock();
        secForCountDown--;
        yield return new WaitForSecondsRealtime(1f);
        while (true)
        {
            if (minForCountDown <= 0 && secForCountDown <= 0 && hourForCountDown <= 0)
            {
                countDownRoutine = null;
                makeReadySpinWheel();
                yield break;
            }
            if (secForCountDown <= 0)
            {
                secForCountDown = 59;
                minForCountDown--;
                if (minForCountDown < 0)
                {
                    minForCountDown = 59;
                    hourForCountDown--;
                }
            }
            showClock();
            secForCountDown--;
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    /// <summary>The clock as hours "h:" minutes "m:" seconds, without leading zeros: 23h:5m:9.</summary>
    public static string clockText(int hours, int minutes, int seconds) => $"{hours}h:{minutes}m:{seconds}";

    private void showClock()
    {
        if (textForMakerTimer is not null)
            textForMakerTimer.text = clockText(hourForCountDown, minForCountDown, secForCountDown);
    }

    /// <summary>Begins a cool-down of <see cref="timer"/> minutes (after the free spin).</summary>
    public void startSpinWheelTimer()
    {
        hourForCountDown = timer / 60;
        minForCountDown = timer % 60;
        secForCountDown = 0;
        Prefs.SetInt(GameConstants.isTimerRunningForSpinWheel, 1);
        StoredMoment.write(GameConstants.spinWheelTimeInMiliSecondsToStore, StoredMoment.now);
        // The whole cool-down is stored at once, so a game that is killed before its next save keeps it.
        Prefs.SetInt(GameConstants.spinWheelTimeToStore, Math.Max(0, timer) * 60);
        restartCountDown();
    }

    /// <summary>Saves the running cool-down: the seconds left and the moment they were counted.</summary>
    public void spinWheelValuesOnApllicationQuit()
    {
        if (Prefs.GetInt(GameConstants.isTimerRunningForSpinWheel, 0) != 1) return;
        StoredMoment.write(GameConstants.spinWheelTimeInMiliSecondsToStore, StoredMoment.now);
        Prefs.SetInt(GameConstants.spinWheelTimeToStore, Math.Max(0, hourForCountDown * 3600 + minForCountDown * 60 + secForCountDown));
    }

    /// <summary>Ends the cool-down: the free spin is offered and the wheel opens.</summary>
    public void makeReadySpinWheel()
    {
        if (countDownRoutine is not null)
        {
            StopCoroutine(countDownRoutine);
            countDownRoutine = null;
        }
        Prefs.SetInt(GameConstants.isTimerRunningForSpinWheel, 0);
        canSpin = true;
        showSpinLook(free: true);
        if (gems is not null) gems.SetActive(false);
        if (coolDownGroup is not null) coolDownGroup.SetActive(false);
        // A spin or a prize on show is not interrupted; the wheel opens once the prize is claimed.
        if (prizePending) openWhenFree = true;
        else openWheelBox();
    }

    /// <summary>The paid look of the spin button, with its gem badge.</summary>
    public void onGemsObject()
    {
        showSpinLook(free: false);
        if (gems is not null) gems.SetActive(true);
    }

    private void showSpinLook(bool free)
    {
        var index = free ? 0 : 1;
        if (spinButton?.GetComponent<Image>() is { } image && index < spinButtonSprites.Length && spinButtonSprites[index] is { } look)
            image.sprite = look;
        if (spinCaption is not null)
        {
            spinCaption.text = free ? "Free Spin!" : "Spin";
            spinCaption.transform.localPosition = spinCaption.transform.localPosition with { X = free ? 0f : -62f };
        }
        if (spinButton is null) return;
        // The free spin calls for attention with a slow pulse.
        var t = spinButton.transform;
        Tweens.Kill(t);
        t.localScale = System.Numerics.Vector3.One;
        if (free && !prizePending) t.ScaleTo(1.06f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    // ---- The dialog ----

    /// <summary>Opens the wheel's dialog: a pop to full size that settles at 0.9.</summary>
    public void openWheelBox()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        var dialog = spinWheelDialogue;
        if (dialog is null) return;
        var t = dialog.transform;
        if (!dialog.activeInHierarchy) t.localScale = new System.Numerics.Vector3(closeDownScale, closeDownScale, 1f);
        t.parent?.gameObject.SetActive(true);
        dialog.SetActive(true);
        t.SetAsLastSibling(); // over whatever else the screen shows
        Tweens.Kill(t);
        t.ScaleTo(1f, openUpSeconds).SetUpdate(true).OnComplete(() =>
            t.ScaleTo(openRestScale, openDownSeconds).SetUpdate(true));
    }

    /// <summary>The wheel's close button: the dialog pops and hides, unless the wheel is turning.</summary>
    public void closeWheelBox()
    {
        if (prizePending || spinWheelDialogue is null) return;
        closeDialogue(spinWheelDialogue, null);
    }

    /// <summary>
    /// Closes a dialog of the wheel: a pop to 1.2, a shrink to 0.3, then the dialog and its parent
    /// hide and <paramref name="then"/> runs, so whatever opens next is never hidden with it.
    /// </summary>
    private void closeDialogue(GameObject dialog, Action? then)
    {
        // On the level map its screen closes the wheel's dialogs as it closes its own.
        if (ui is UpgradesAndLevelUI map)
        {
            map.clickOnCrossButtonOfDialogue(dialog, then);
            return;
        }
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        var t = dialog.transform;
        Tweens.Kill(t);
        t.ScaleTo(closeUpScale, closeStepSeconds).SetUpdate(true).OnComplete(() =>
            t.ScaleTo(closeDownScale, closeStepSeconds).SetUpdate(true).OnComplete(() =>
            {
                dialog.SetActive(false);
                dialog.transform.parent?.gameObject.SetActive(false);
                then?.Invoke();
            }));
    }

    // ---- Spinning ----

    /// <summary>The spin button: the free spin, or a paid one; short of gems, the shop opens instead.</summary>
    public void Spin()
    {
        if (prizePending) return;
        var segments = prize_Sprites.Count;
        if (segments == 0)
        {
            Debug.Error("SpinWheel: the wheel has no segments; nothing to spin.");
            return;
        }
        if (canSpin)
        {
            startSpinWheelTimer();
            onGemsObject();
        }
        else
        {
            var economy = GameEconomy.current;
            if (economy.SET_GET_TOTAL_GEMS_OF_GAME < priceOFSpinWheel)
            {
                var host = ui;
                var back = spinWheelDialogue;
                if (back is null) host?.openShopDialogue(null);
                else closeDialogue(back, () => host?.openShopDialogue(back));
                return;
            }
            economy.SUBTRACT_TOTAL_GEMS_OF_GAME(priceOFSpinWheel);
            ui?.showGems();
        }
        canSpin = false;
        startSpin(Rng.Range(0, segments));
    }

    /// <summary>Turns the wheel to <paramref name="segment"/> and shows its prize afterwards.</summary>
    internal void startSpin(int segment)
    {
        randomTime = extraTurns;
        itemNumber = segment;
        var target = anglePerItem * itemNumber + randomTime * 360f;
        isWheelStoped = false;
        prizePending = true;
        StartCoroutine(spinTheWheel(target));
        SoundManager.current.spiningSound(1f);
        if (spinButton is not null)
        {
            Tweens.Kill(spinButton.transform);
            spinButton.transform.localScale = System.Numerics.Vector3.One;
            spinButton.interactable = false;
        }
        if (crossBtn is not null) crossBtn.interactable = false;
    }

    /// <summary>
    /// The wheel turns clockwise through several full turns, slowing down, and comes to rest on the
    /// target angle; two seconds later the prize shows. Real time, so nothing on the map stops it.
    /// </summary>
    private IEnumerator spinTheWheel(float target)
    {
        if (wheel is null)
        {
            isWheelStoped = true;
            openReawdDialogueForClaim();
            yield break;
        }
        Tweens.Kill(wheel);
        // Start a whole number of turns above the target (the same look), so the sweep ends exactly on it.
        var start = wheel.localRotation;
        var turnsAbove = MathF.Ceiling((target + sweepTurns * 360f - start) / 360f);
        wheel.localRotation = start + 360f * turnsAbove;
        lastSegmentUnderPointer = int.MinValue;
        wheel.RotateTo(target, spinSeconds).SetEase(Ease.OutCubic).SetUpdate(true);
        yield return new WaitForSecondsRealtime(spinSeconds);
        Tweens.Kill(wheel);
        isWheelStoped = true;
        wheel.localRotation = target;
        yield return new WaitForSecondsRealtime(claimDelaySeconds);
        openReawdDialogueForClaim();
    }

    /// <summary>Shows the prize: the wheel's dialog gives way to the claim panel.</summary>
    public void openReawdDialogueForClaim()
    {
        SoundManager.current.spinStopedSound(1f);
        if (icon is not null && itemNumber >= 0 && itemNumber < prize_Sprites.Count)
        {
            icon.sprite = prize_Sprites[itemNumber];
            icon.SetNativeSize();
        }
        if (numberOfRewards is not null && itemNumber >= 0 && itemNumber < rewards.Count)
            numberOfRewards.text = "×" + rewards[itemNumber].ToString(CultureInfo.InvariantCulture);
        if (prizeNameText is not null) prizeNameText.text = itemNumber >= 0 && itemNumber < prizeNames.Count ? prizeNames[itemNumber] : "";
        isClaimShowing = true;
        var panel = ClaimingPanel;
        void showPanel()
        {
            if (panel is null) return;
            panel.transform.SetAsLastSibling();
            if (ui is not null) ui.showDialogue(panel);
            else
            {
                panel.transform.parent?.gameObject.SetActive(true);
                panel.SetActive(true);
            }
        }
        if (spinWheelDialogue is { activeInHierarchy: true } dialog) closeDialogue(dialog, showPanel);
        else showPanel();
    }

    /// <summary>The claim button: grants the prize, resets the wheel and closes the panel.</summary>
    public void AssignItemToUser()
    {
        if (!isClaimShowing) return;
        isClaimShowing = false;
        prizePending = false;
        grantPrize(itemNumber);
        ui?.updateBoosterText();
        ui?.showGems();
        ui?.showCoins();
        if (wheel is not null)
        {
            Tweens.Kill(wheel);
            wheel.localRotation = 0f;
            wheel.localScale = System.Numerics.Vector3.One;
            wheel.gameObject.SetActive(true);
        }
        if (spinButton is not null) spinButton.interactable = true;
        showSpinLook(free: canSpin);
        var reopen = openWhenFree;
        openWhenFree = false;
        if (ClaimingPanel is not null) closeDialogue(ClaimingPanel, reopen ? openWheelBox : null);
        else if (reopen) openWheelBox();
        if (crossBtn is not null) crossBtn.interactable = true;
    }

    /// <summary>What each segment grants, whatever its picture and shown amount say.</summary>
    public static void grantPrize(int segment)
    {
        var economy = GameEconomy.current;
        switch (segment)
        {
            case 0: economy.SET_GET_TOTAL_COINS_OF_GAME = 20; break;
            case 1: economy.SET_GET_TOTAL_GEMS_OF_GAME = 15; break;
            case 2: economy.SET_GET_TOTAL_BOOST_DOUBLE_COINS = 1; break;
            case 3: economy.SET_GET_TOTAL_BOOST_INSTANT_COOK = 1; break;
            case 4: economy.SET_GET_TOTAL_COINS_OF_GAME = 100; break;
            case 5: economy.SET_GET_TOTAL_BOOST_NO_BURN = 2; break;
            case 6: economy.SET_GET_TOTAL_GEMS_OF_GAME = 40; break;
            case 7: economy.SET_GET_TOTAL_EXTRA_TIME_SECONDS = 2; break;
        }
    }
}
