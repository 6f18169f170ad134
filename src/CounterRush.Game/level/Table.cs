using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Services;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Levels;

/// <summary>
/// The level controller of a restaurant scene. When the scene starts it takes the level parameters
/// that <see cref="GameEconomy"/> prepared, sets up the customers, the HUD and the kitchen, and
/// sends customers on a fixed schedule. During play it is the hub between the stations, the
/// customers and the HUD: it keeps the level's counters, scores each leaving customer, watches the
/// side rule and the boosts, and decides at the end between completion, a warning offer and failure.
/// Restaurants derive their own controller and change it through the virtual operations.
/// </summary>
public class Table : Behaviour
{
    /// <summary>Waits of the regular schedule: the first four customers come 3, 8, 15 and 24 s after it starts.</summary>
    public static readonly float[] scheduleWaits = [3f, 5f, 7f, 9f];

    /// <summary>The end check after a send waits this long before evaluating.</summary>
    public const float endCheckDelay = 2f;

    /// <summary>After the clock runs out, the evaluation waits for the customers to walk off.</summary>
    public const float timeOutEvaluationDelay = 5f;

    /// <summary>Between a broken side rule and its dialog.</summary>
    public const float sideRuleDialogDelay = 2f;

    public const float adButtonPlaySeconds = 10f;
    public const float adButtonRestSeconds = 5f;

    /// <summary>Completed levels between two offers of the rate dialog.</summary>
    public const int rateDialogueEvery = 5;

    public const string adButtonPlacement = "AdButton";

    // Set in the scene.
    public PlateManager plateManager = null!;
    public StoveManager stoveManager = null!;
    public ItemManager itemManager = null!;
    public MakerManager makerManager = null!;
    public ReadyToServeItemHolderManager readyToServeItemHolderManager = null!;
    public CoolCandiesManager coolCandiesManager = null!;
    public Dustbin dustbin = null!;
    public OrderImagesHandler orderImagesHandler = null!;
    public CustomerManager customerManager = null!;
    public UiMAnager uiManager = null!;
    /// <summary>The HUD's advertisement button and its looping animation.</summary>
    public SpriteAnimation? AnimationButton;
    /// <summary>The restaurant's stations that levels switch on; a level's unlock positions index it.</summary>
    public GameObject[] unlockItemsbyLevel = [];
    public string levelSceneName = "";
    /// <summary>The level whose first sub-level introduces this restaurant.</summary>
    public int tutorialLevel;
    /// <summary>Levels whose new stations are introduced one customer at a time.</summary>
    public int[] unlockItemTutorialLevels = [];

    // Level parameters, copied when the level starts.
    public int levelNumber;
    public int subLevelNumber;
    public int targetLTime;
    public int targetLDishes;
    public int targetLThumbsUp;
    public int targetLCoins;
    public int targetLKeys;
    public int targetLCustomerTime;
    public int sideTarget;
    public int gpNumber;
    public int totalCustomersOfLevel;
    public int[] unlockItemNumber = [];

    // Counters of the running level.
    public int currentCoins;
    public int serveDishes;
    public int thumbsUp;
    public int customerCounter;
    public int customersInOut;
    public int unlockItemCounter;
    /// <summary>The dishes of the customer being sent: an entry of the level's customer list, never a copy.</summary>
    public List<string>? idsOfOrders;

    // Mode and flags.
    public int currentTask;
    public int warningNumber;
    public bool isTimeOut;
    public bool isGameCompleted;
    public bool isAllCustomerGone;
    public bool isUnlockItemTutorial;
    public bool isFirstLevelTutorial;
    public bool isFourCustomersSent;
    public bool isSucceeded;
    public bool doubleCoinsOn;
    public bool sideTargetStatus;
    public bool isSecondChanceAvail;

    private Coroutine? _schedule;
    private Coroutine? _sideRuleBreak;

    protected override void Start() => playGame();

    // ---- Virtual operations, the restaurants' extension points ----

    /// <summary>Applies the stored upgrades to every station manager.</summary>
    public virtual void UpgradeAllItems()
    {
        stoveManager.upgradeStoves();
        plateManager.upgradePlates();
        readyToServeItemHolderManager.upgradeHolders();
        makerManager.upgradeMakers();
        coolCandiesManager.upgradeCandies();
        itemManager.upgradeItems();
    }

    public virtual void sendReadyToServeItemOnPosition(ReadyToServeItems readyToServeItem) =>
        readyToServeItemHolderManager.sendReadyToServeItemOnPosition(readyToServeItem);

    public virtual void assignMeatToStove(CookingItem item) => stoveManager.placeItemOnStove(item);

    public virtual void placeMeatInPLate(CookingItem item) => plateManager.placeCookingItemInPlate(item);

    public virtual bool isAnyCustomerWaiting() => customerManager.isAnyCustomerWaiting();

    public virtual void giveCupCakeToCustomer(GameObject cupCakeClone, int waitingCustomerNumber) =>
        customerManager.giveCupCakeToCustomer(cupCakeClone, waitingCustomerNumber);

    public virtual void trashItem(GameObject item) => dustbin.trashItem(item);

    /// <summary>A customer has left the counter: unless the level is winding up, the next one may come.</summary>
    public virtual void sendNextCustomer()
    {
        if (isTimeOut || sideTargetStatus) return;
        customersInOut++;
        commonThingsOnCustomerSend();
    }

    /// <summary>The final evaluation of the level.</summary>
    public virtual void commonThingsOnGameComplete()
    {
        showGems();
        showCoins();
        uiManager.disableTopUI();
        uiManager.stopTimer();
        Tutorial.instance?.offTutorial();
        uiManager.isWarningDialogueClicked = false;

        if (isGameCompleted) return;

        var (count, target) = currentTask switch
        {
            1 => (serveDishes, targetLDishes),
            2 => (thumbsUp, targetLThumbsUp),
            _ => (currentCoins, targetLCoins),
        };
        if (count < target)
        {
            if (sideTargetStatus) uiManager.failLevel();
            else uiManager.showWarningDialogue();
        }
        else
        {
            levelCompleted();
        }

        isGameCompleted = true;
        customerManager.resetCustomer();
    }

    /// <summary>A machine filled a glass. Nothing to do here; the breakfast restaurant passes it to its holders.</summary>
    public virtual void glassFilled() { }

    /// <summary>A rule event from the kitchen or a customer: 1 angry customer, 2 burn, 3 trash.</summary>
    public virtual void setSideTargetStatus(int sideTargetNumber)
    {
        if (isGameCompleted || isAllCustomerGone || isTimeOut) return;
        if (sideTargetNumber != sideTarget)
        {
            sideTargetStatus = false;
            return;
        }
        // The rule is already broken and its outcome pending: a second event in the same
        // two seconds must not open the dialog twice, nor one while the second-chance offer is up
        // (the level runs on while its answer pops away: reopened then, the answer would be lost).
        if (_sideRuleBreak is not null || uiManager.secondChanceDialogue is { activeInHierarchy: true }) return;

        uiManager.stopTimer();
        if (isSecondChanceAvail)
        {
            sideTargetStatus = true;
            stopSchedule();
            customerManager.resetCustomer();
        }
        _sideRuleBreak = StartCoroutine(sideRuleBroken());
    }

    /// <summary>Scores a leaving customer.</summary>
    public virtual void getAndSetTargetesThing(int rewardOfItems, int dishesServed, bool isAngery)
    {
        currentCoins += doubleCoinsOn ? rewardOfItems * 2 : rewardOfItems;
        showCoins();
        showGems();
        switch (currentTask)
        {
            case 2:
                if (!isAngery) thumbsUp++;
                uiManager.updateTargetedBar(thumbsUp);
                break;
            case 1:
                serveDishes += dishesServed;
                uiManager.updateTargetedBar(serveDishes);
                break;
            default:
                uiManager.updateTargetedBar(currentCoins);
                break;
        }
    }

    public virtual void sendIDForTutorial(string id) => Tutorial.instance?.sendIDForTutorial(id);

    public virtual void showCoins() => uiManager.showCoins();

    public virtual void showGems() => uiManager.showGems();

    /// <summary>Passes a served dish's price to the combo counter; answers the combo count.</summary>
    public virtual int adComboCoins(int coins) => uiManager.adComboCoins(coins);

    /// <summary>The auto-serve boost: every servable station serves itself from now on.</summary>
    public virtual void autoServePowerUpisActive()
    {
        plateManager.autoServePowerUpisActive();
        readyToServeItemHolderManager.autoServePowerUpisActive();
        makerManager.autoServePowerUpisActive();
        customerManager.autoServePowerUpisActive();
        serveReadyItems();
    }

    /// <summary>Offers everything that is ready to the customers (auto-serve).</summary>
    public virtual void serveReadyItems()
    {
        plateManager.serveReadyItems();
        readyToServeItemHolderManager.serveItemsInHolder();
    }

    /// <summary>A hook for a restaurant whose cups change picture; none does yet.</summary>
    public virtual void UpgradeImageInCup(string colorName) { }

    /// <summary>A hook for a restaurant that asks about its chicken plates; the shared answer is no.</summary>
    public virtual bool isPlateForChickenFree() => false;

    // ---- Start of a level ----

    /// <summary>Starts the level; the scene runs it when it starts.</summary>
    public void playGame()
    {
        var economy = GameEconomy.current;

        // A level starts with its clock running, whatever the screen before it left behind: a dialog
        // of the last level ending its pop while this one loaded would stop the clock before it started.
        Time.timeScale = 1f;
        isGameCompleted = false;
        isAllCustomerGone = false;

        levelNumber = economy.levelNumber;
        subLevelNumber = economy.subLevelNumber;
        targetLTime = economy.targetTime;
        targetLDishes = economy.targetDishes;
        targetLThumbsUp = economy.targetThumbsUp;
        targetLCoins = economy.targetCoins;
        targetLKeys = economy.targetKeys;
        gpNumber = economy.gpNumber;
        targetLCustomerTime = economy.targetCustomerTime;
        totalCustomersOfLevel = economy.totalCustomerOfLevel;
        sideTarget = economy.sideTarget;

        var sound = SoundManager.current;
        if (gpNumber >= 0 && gpNumber < sound.gamePlayMusic.Length) sound.changeTrack(sound.gamePlayMusic[gpNumber]);
        else Debug.Warn($"Table.playGame: no gameplay music for restaurant number {gpNumber}.");

        orderImagesHandler.LoadOrderImages();

        unlockItemNumber = [.. economy.unlockItemNumbers];
        foreach (var position in unlockItemNumber) unlockItem(position);

        customerManager.setTotalTimeOfCustomer(targetLCustomerTime);

        if (targetLCoins > 0) setMainTarget(0, targetLCoins);
        else if (targetLDishes > 0) setMainTarget(1, targetLDishes);
        else if (targetLThumbsUp > 0) setMainTarget(2, targetLThumbsUp);

        if (targetLTime >= 1)
        {
            warningNumber = 0;
            uiManager.setTargetIconAndTextForCustomerOrTime(0, targetLTime);
        }
        else
        {
            warningNumber = 1;
            uiManager.setTargetIconAndTextForCustomerOrTime(1, totalCustomersOfLevel);
        }

        isUnlockItemTutorial = Array.IndexOf(unlockItemTutorialLevels, levelNumber) >= 0;

        tutorialClickLock();

        if (isUnlockItemTutorial)
        {
            StartCoroutine(introductorySending());
        }
        else if (levelNumber == tutorialLevel && subLevelNumber == 0)
        {
            isFirstLevelTutorial = true;
            StartCoroutine(introductorySending());
        }
        else
        {
            startSendCustomers();
        }

        if (Prefs.GetInt(GameConstants.isRemoveAds, 0) == 0) StartCoroutine(adButtonAnimation());

        uiManager.activeAnyPowerUpAvailable();

        UpgradeAllItems();

        Analytics.LogEvent("Started", "Level", $"{levelNumber}-{subLevelNumber + 1}");
    }

    private void unlockItem(int position)
    {
        var station = position >= 0 && position < unlockItemsbyLevel.Length ? unlockItemsbyLevel[position] : null;
        if (station is null)
        {
            Debug.Error($"Table.playGame: level {levelNumber} unlocks position {position}, but this restaurant has no station there.");
            return;
        }
        Prefs.SetInt(GameConstants.unlockItemKey(station.name), 1);
        station.SetActive(true);
    }

    private void setMainTarget(int task, int total)
    {
        currentTask = task;
        uiManager.setTotalTarget(task, total, sideTarget);
    }

    /// <summary>
    /// The first play of a restaurant's introductory level, or of a level introducing new stations,
    /// starts with the tutorial's objects ignoring taps; the hints free them one at a time.
    /// </summary>
    private void tutorialClickLock()
    {
        foreach (var level in GameConstants.levelNumberForTutorial)
        {
            if (!(levelNumber == level && subLevelNumber == 0) && !isUnlockItemTutorial) continue;
            var key = GameConstants.tutorialLevelStatusKey(levelNumber);
            if (Prefs.GetInt(key, 0) != 0) continue;
            Prefs.SetInt(key, 1);
            Tutorial.instance?.setObjectsClickable(false);
        }
    }

    // ---- Sending customers ----

    /// <summary>Starts the regular sending schedule (again, after a warning purchase).</summary>
    public void startSendCustomers()
    {
        isAllCustomerGone = false;
        stopSchedule();
        _schedule = StartCoroutine(regularSchedule());
    }

    private IEnumerator regularSchedule()
    {
        Tutorial.instance?.setObjectsClickable(true);
        for (var i = 0; i < scheduleWaits.Length; i++)
        {
            yield return new WaitForSeconds(scheduleWaits[i]);
            if (i == 0)
            {
                isFourCustomersSent = true;
                uiManager.runClock();
            }
            commonThingsOnCustomerSend();
        }
        _schedule = null;
    }

    private void stopSchedule()
    {
        StopCoroutine(_schedule);
        _schedule = null;
    }

    private IEnumerator introductorySending()
    {
        yield return new WaitForSeconds(scheduleWaits[0]);
        commonThingsOnCustomerSend();
    }

    /// <summary>The send decision, at each scheduled send and each departure.</summary>
    public void commonThingsOnCustomerSend()
    {
        if (unlockItemCounter < unlockItemNumber.Length && unlockItemCounter < dishesOfFirstCustomer())
        {
            unlockItemCounter++;
            sendCutomer();
        }
        else if (isFourCustomersSent || isFirstLevelTutorial)
        {
            sendCutomer();
        }
        else
        {
            isUnlockItemTutorial = false;
            startSendCustomers();
        }
    }

    private int dishesOfFirstCustomer()
    {
        var customers = GameEconomy.current.levelDataList;
        return customers.Count > 0 ? customers[0].Count : 0;
    }

    /// <summary>Sends the next customer of the list, if any is left, and checks for the end.</summary>
    public void sendCutomer()
    {
        customerCounter++;
        if (customerCounter <= totalCustomersOfLevel)
        {
            uiManager.descreaseCustomerCounter();
            prePareOrder();
            if (idsOfOrders is not null) customerManager.sendCustomerWithOrder(idsOfOrders, currentTask);
            else Debug.Error($"Table.sendCutomer: level {levelNumber} has no dishes for customer {customerCounter}.");
        }
        StartCoroutine(endCheck(endCheckDelay));
    }

    /// <summary>Takes the dishes of the customer being sent from the level's customer list.</summary>
    public void prePareOrder()
    {
        var customers = GameEconomy.current.levelDataList;
        if (customerCounter >= 1 && customers.Count >= customerCounter)
            idsOfOrders = customers[customerCounter - 1];
    }

    // ---- End of the level ----

    private IEnumerator endCheck(float delay)
    {
        if ((customersInOut < totalCustomersOfLevel && !isTimeOut) || isGameCompleted || isAllCustomerGone) yield break;
        isAllCustomerGone = true;
        if (delay > 0f) yield return new WaitForSeconds(delay);
        uiManager.stopTimer();
        commonThingsOnGameComplete();
    }

    /// <summary>The clock has reached 0: everyone still waiting leaves unpaid, and the level is evaluated.</summary>
    public void timeEndOfLevel()
    {
        isTimeOut = true;
        stopSchedule();
        customerManager.resetCustomer();
        StartCoroutine(evaluateAfterTimeOut());
    }

    private IEnumerator evaluateAfterTimeOut()
    {
        yield return new WaitForSeconds(timeOutEvaluationDelay);
        StartCoroutine(endCheck(0f));
    }

    private IEnumerator sideRuleBroken()
    {
        yield return new WaitForSeconds(sideRuleDialogDelay);
        _sideRuleBreak = null;
        uiManager.disableTopUI();
        if (isSecondChanceAvail) uiManager.failLevel();
        else uiManager.showSecondChanceDialogue(sideTarget - 1);
    }

    /// <summary>The main target is reached: pay the level's coins and show the level-complete screen or the rate dialog.</summary>
    public void levelCompleted()
    {
        isSucceeded = true;
        GameEconomy.current.SET_GET_TOTAL_COINS_OF_GAME = currentCoins + uiManager.getComboCoins();

        var counter = Prefs.GetInt(GameConstants.dialogueCounter, 0);
        if (counter == rateDialogueEvery && Prefs.GetInt(GameConstants.callRateDialogue, 0) == 0)
        {
            uiManager.callRateDialogue();
            Prefs.SetInt(GameConstants.dialogueCounter, 1);
        }
        else
        {
            uiManager.completeLevel();
            Prefs.SetInt(GameConstants.dialogueCounter, counter + 1);
        }
    }

    // ---- Continuing after the warning dialog ----

    /// <summary>A timed level continues with extra time; the customer list starts again from its first customer.</summary>
    public void continueWithExtraTime()
    {
        isTimeOut = false;
        uiManager.addSecondsTime();
        customersInOut = 0;
        customerCounter = 0;
        startSendCustomers();
        isGameCompleted = false;
    }

    /// <summary>
    /// A customer-count level continues with three more customers: the last three of the list come
    /// again, and the level ends when they have left.
    /// </summary>
    public void continueWithExtraCustomers()
    {
        customerCounter -= 7;
        customersInOut -= 3;
        uiManager.decreaseCustomer();
        startSendCustomers();
        isGameCompleted = false;
    }

    // ---- Boosts ----

    /// <summary>Switches on a boost: 0 happy customers, 1 no burning, 2 instant cooking, 3 double coins, 4 auto-serve.</summary>
    public void activePowerUp(int number)
    {
        switch (number)
        {
            case 0: customerManager.activeHappyCustomerPowerUp(); break;
            case 1: stoveManager.noBurntPowerUp(); break;
            case 2: activeInstantCookBoost(); break;
            case 3: doubleCoinsOn = true; break;
            case 4: autoServePowerUpisActive(); break;
        }
    }

    public void activeInstantCookBoost()
    {
        stoveManager.activeInstantCooking();
        itemManager.instantCookPowerUp();
        itemManager.activeInstantCooking();
        makerManager.activeInstantMaking();
    }

    // ---- Hand-offs between stations, customers and the HUD ----

    /// <summary>Offers a finished plate or drink to the waiting customers.</summary>
    public void clickedOnItemForServing(GameObject plateClicked) => customerManager.clickedOnItem(plateClicked);

    /// <summary>The waiting customer with the least patience left, or 10 for none.</summary>
    public int whichCustomerIsWaiting() => customerManager.whichCustomerIsWaiting();

    public void giveCandyToCustomers(GameObject candy) => customerManager.giveCandyToCustomers(candy);

    public void placeItemsInPlate(Item item) => plateManager.adAdOn(item);

    public void placeBunInPlate(GameObject[] items) => plateManager.placeBunInPlate(items);

    public void updateCandies() => coolCandiesManager.updateCandies();

    public void buyCandies() => uiManager.buyCandies();

    public void giveFullTimeToAllCustomer() => customerManager.giveFullTimeToAllCustomer();

    /// <summary>The level's combo coins, which also count toward two achievements.</summary>
    public int getComboCoins()
    {
        var coins = uiManager.getComboCoins();
        AchievmentAndMissionHandler.addToCounter(GameConstants.Customers_Satisfaction, coins);
        AchievmentAndMissionHandler.addToCounter(GameConstants.Rewarded_Chef, coins);
        return coins;
    }

    public void stopGame()
    {
        customerManager.stopGame();
        stoveManager.stopGame();
        makerManager.stopGame();
    }

    public void resumeGame()
    {
        customerManager.resumeGame();
        stoveManager.resumeGame();
        makerManager.resumeGame();
    }

    public void changeScene(string sceneName) => uiManager.loadScene(sceneName);

    public void clickOnAdButton()
    {
        SoundManager.current.buttonSound(1f);
        AdsManager.current.ShowInterstitial(adButtonPlacement);
    }

    /// <summary>The ad button plays its animation for ten seconds, rests for five, while the level runs.</summary>
    private IEnumerator adButtonAnimation()
    {
        if (AnimationButton is null) yield break;
        while (!isGameCompleted)
        {
            yield return new WaitForSeconds(adButtonPlaySeconds);
            var clip = AnimationButton.isPlaying ? AnimationButton.playingClip : AnimationButton.playOnStart;
            AnimationButton.Stop();
            yield return new WaitForSeconds(adButtonRestSeconds);
            AnimationButton.Play(clip);
        }
    }
}
