using System.Collections;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Progress;

/// <summary>
/// The level map's cupcake maker: a real-time producer that keeps counting while the game is closed.
/// Locked up to level 10; then it bakes one delivery every <see cref="timer"/> minutes, which the
/// player collects into the cupcake stock with a tap, and the next delivery starts at once.
/// </summary>
public class CupCakeHandler : Behaviour
{
    /// <summary>The maker stays locked while the stored "LevelNumber" is at most this.</summary>
    public const int lockedUpToLevel = 10;
    public const int firstDeliveryCupCakes = 10;
    public const int maxDeliveryUpgrades = 15;
    public const float flyingScale = 0.4f;
    public const float flightMinSeconds = 1f, flightMaxSeconds = 4f;
    public const float stockBumpScale = 0.8f, stockRestScale = 0.7f, stockBumpSeconds = 0.2f;

    // ---- scene objects ----
    public UpgradesAndLevelUI? ui;
    /// <summary>Opens the bigger-deliveries dialog; hidden after the last upgrade.</summary>
    public GameObject? upgradeButton;
    /// <summary>The countdown display.</summary>
    public GameObject? timerPart;
    /// <summary>The cupcakes ready to collect, with the collect button.</summary>
    public GameObject? cupCakeAppear;
    /// <summary>Template of the flying cupcake.</summary>
    public GameObject? cupCakeForCloning;
    public Text[] textForMakerTimer = [];
    public Text? cupCakeText;
    /// <summary>The maker's picture; its button only answers while the maker is locked.</summary>
    public Image? maker;
    /// <summary>The maker's look while locked.</summary>
    public Sprite? makerSprite;
    /// <summary>The maker's look while it bakes, and once the cupcakes are ready.</summary>
    public Sprite? workingSprite, readySprite;
    /// <summary>The padlock shown over the locked maker.</summary>
    public GameObject? lockIcon;
    /// <summary>The stock icon the collected cupcakes fly to.</summary>
    public GameObject? cupCakeForCollection;

    // ---- state and settings ----
    public int hourForCountDown, minForCountDown, secForCountDown;
    /// <summary>Production time of one delivery, in minutes.</summary>
    public int timer = 30;
    /// <summary>Gem price of one bigger-deliveries upgrade.</summary>
    public int priceOfUpgradeMaker = 15;
    /// <summary>Gem price of finishing the running delivery at once.</summary>
    public int priceOfInstantDelivery = 10;
    public long currentMiliSeconds, storedMiliSeconds;
    public Coroutine? makerCoroutine;

    private bool _startDone;

    private int remainingSeconds => hourForCountDown * 3600 + minForCountDown * 60 + secForCountDown;

    private static bool isLocked => Prefs.GetInt(GameConstants.levelNumber, 0) <= lockedUpToLevel;

    private static bool isRunning => Prefs.GetInt(GameConstants.isTimerRunningForCupCakeMaker, 0) == 1;

    // ---- lifecycle ----

    protected override void Start()
    {
        _startDone = true;
        ui?.showCupCakeCount();
        openMaker();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) saveTimer();
        else if (isActiveAndEnabled) openMaker();
    }

    protected override void OnEnable()
    {
        if (_startDone) openMaker();
    }

    // Also runs when the map closes (destruction), before OnDestroy.
    protected override void OnDisable()
    {
        if (_startDone) saveTimer();
    }

    // ---- operations ----

    /// <summary>The screen opened (or the game came back): catch up, then the locked look or the first delivery.</summary>
    public void openMaker()
    {
        calculateTimer();
        if (isLocked)
        {
            stopCountdown();
            if (maker is not null)
            {
                if (makerSprite is not null) maker.sprite = makerSprite;
                maker.color = Palette.lockedMaker;
                maker.raycastTarget = true;
            }
            lockIcon?.SetActive(true);
            timerPart?.SetActive(false);
            upgradeButton?.SetActive(false);
            cupCakeAppear?.SetActive(false);
            return;
        }
        lockIcon?.SetActive(false);
        if (maker is not null)
        {
            maker.color = Color.white;
            maker.raycastTarget = false;
        }
        if (Prefs.GetInt(GameConstants.isCupCakeMakerStartMAking, 0) == 0)
        {
            Prefs.SetInt(GameConstants.isCupCakeMakerStartMAking, 1);
            addCupCakes(firstDeliveryCupCakes);
            updateCupCakeText();
            startProduction();
        }
    }

    /// <summary>Catch-up: the seconds left shrink by the time since the last save; a finished delivery shows.</summary>
    public void calculateTimer()
    {
        timerPart?.SetActive(true);
        updateCupCakeText();
        refreshUpgradeButton();
        if (isRunning)
        {
            currentMiliSeconds = StoredMoment.now;
            storedMiliSeconds = StoredMoment.read(GameConstants.cupCakeMakerTimeInMiliSecondsToStore, currentMiliSeconds);
            var delivery = (long)Math.Max(0, timer) * 60;
            var stored = StoredMoment.countdown(GameConstants.cupCakeMakerTimeToStore, delivery, delivery);
            var remaining = stored - (currentMiliSeconds - storedMiliSeconds) / 1000;
            // A clock moved back lengthens the wait, but never beyond one whole delivery.
            remaining = Math.Min(remaining, Math.Max(stored, delivery));
            if (remaining > 0)
            {
                hourForCountDown = (int)(remaining / 3600);
                minForCountDown = (int)(remaining % 3600 / 60);
                secForCountDown = (int)(remaining % 60);
            }
            else hourForCountDown = minForCountDown = secForCountDown = 0;
            showBaking(true);
            restartCountdown();
        }
        else if (Prefs.GetInt(GameConstants.isCupCakeMakerStartMAking, 0) == 1) appear(announce: false);
    }

    /// <summary>A new delivery starts baking: <see cref="timer"/> minutes.</summary>
    public void startProduction()
    {
        var minutes = Math.Max(0, timer);
        hourForCountDown = minutes / 60;
        minForCountDown = minutes % 60;
        secForCountDown = 0;
        Prefs.SetInt(GameConstants.isTimerRunningForCupCakeMaker, 1);
        StoredMoment.write(GameConstants.cupCakeMakerTimeInMiliSecondsToStore, StoredMoment.now);
        // Stored with the moment, so a game that is killed instead of paused still counts from here.
        Prefs.SetInt(GameConstants.cupCakeMakerTimeToStore, remainingSeconds);
        showBaking(true);
        restartCountdown();
    }

    /// <summary>The delivery is ready (the countdown ended, or an instant delivery was bought).</summary>
    public void makeAppearCupCakes() => appear(announce: true);

    /// <summary>The collect button: the delivery flies into the stock and the next one starts.</summary>
    public void collectCupCakes()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.upgradeItemSound(1f);
        timerPart?.SetActive(true);
        cupCakeAppear?.SetActive(false);
        var delivery = GameEconomy.current.SET_GET_DELIVERY_CUPCAKE_OF_GAME;
        for (var i = 0; i < delivery; i++) flyOneCupCake();
        addCupCakes(delivery);
        updateCupCakeText();
        startProduction();
    }

    /// <summary>On pause and when the map closes: the moment and the seconds left.</summary>
    public void saveTimer()
    {
        if (!isRunning) return;
        StoredMoment.write(GameConstants.cupCakeMakerTimeInMiliSecondsToStore, StoredMoment.now);
        Prefs.SetInt(GameConstants.cupCakeMakerTimeToStore, Math.Max(0, remainingSeconds));
    }

    /// <summary>Writes the stock into its text.</summary>
    public void updateCupCakeText()
    {
        var stock = GameEconomy.current.SET_GET_TOTAL_CUPCAKE_OF_GAME;
        if (cupCakeText is not null) cupCakeText.text = stock.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The upgrade button shows until the last bigger-deliveries upgrade was bought.</summary>
    public void refreshUpgradeButton()
    {
        var bought = GameEconomy.current.SET_GET_NUMBER_OF_DELIVERY_CUPCAKE;
        upgradeButton?.SetActive(bought < maxDeliveryUpgrades && !isLocked);
    }

    /// <summary>The countdown: one step a second of real time, written as 1h:5m:30s.</summary>
    public IEnumerator countDown()
    {
        while (true)
        {
            var text = hourForCountDown + "h:" + minForCountDown + "m:" + secForCountDown + "s";
            foreach (var t in textForMakerTimer) t.text = text;
            yield return new WaitForSecondsRealtime(1f);
            if (remainingSeconds <= 0) break;
            secForCountDown--;
            if (secForCountDown < 0)
            {
                secForCountDown = 59;
                minForCountDown--;
                if (minForCountDown < 0)
                {
                    minForCountDown = 59;
                    hourForCountDown--;
                }
            }
            if (remainingSeconds <= 0) break;
        }
        makerCoroutine = null;
        appear(announce: true);
    }

    // ---- helpers ----

    private void appear(bool announce)
    {
        stopCountdown();
        // The sparkle marks a delivery finishing, not a map reopened on one already waiting.
        if (announce) SoundManager.current.sparckleSound(1f);
        Prefs.SetInt(GameConstants.isTimerRunningForCupCakeMaker, 0);
        hourForCountDown = minForCountDown = secForCountDown = 0;
        cupCakeAppear?.SetActive(true);
        timerPart?.SetActive(false);
        showBaking(false);
    }

    private void showBaking(bool baking)
    {
        if (maker is null || isLocked) return;
        var look = baking ? workingSprite : readySprite;
        if (look is not null) maker.sprite = look;
    }

    private void flyOneCupCake()
    {
        if (cupCakeForCloning is null || cupCakeForCollection is null) return;
        var stock = cupCakeForCollection.transform;
        var from = cupCakeAppear is not null ? cupCakeAppear.transform.position : cupCakeForCloning.transform.position;
        var copy = GameObject.Instantiate(cupCakeForCloning, stock);
        copy.SetActive(true);
        copy.transform.position = from;
        copy.transform.localScale = new System.Numerics.Vector3(flyingScale, flyingScale, 1f);
        copy.transform.MoveTo(stock.position, Rng.Range(flightMinSeconds, flightMaxSeconds)).SetUpdate(true).OnComplete(() =>
        {
            GameObject.Destroy(copy);
            Tweens.Kill(stock);
            stock.ScaleTo(stockBumpScale, stockBumpSeconds).SetUpdate(true).OnComplete(() =>
                stock.ScaleTo(stockRestScale, stockBumpSeconds).SetUpdate(true));
        });
    }

    private static void addCupCakes(int amount) => GameEconomy.current.SET_GET_TOTAL_CUPCAKE_OF_GAME = amount;

    private void restartCountdown()
    {
        stopCountdown();
        if (!isActiveAndEnabled) return;
        makerCoroutine = StartCoroutine(countDown());
    }

    private void stopCountdown()
    {
        if (makerCoroutine is null) return;
        StopCoroutine(makerCoroutine);
        makerCoroutine = null;
    }
}
