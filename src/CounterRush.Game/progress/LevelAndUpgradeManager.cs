using System.Collections;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Rewards;
using CounterRush.Game.Services;

namespace CounterRush.Game.Progress;

/// <summary>
/// The level map's hub: links the screen, the path, the upgrades, energy and the cupcake maker,
/// starts the map (music, currencies, a pending upgrade window, the path) and loads the next scene
/// behind the loading screen.
/// </summary>
public class LevelAndUpgradeManager : Behaviour
{
    public const float loadingStep = 0.008f;
    public const float loadingStepSeconds = 0.03f;
    public const float tipSeconds = 2f;
    public const int adsCounterCycle = 3;

    public UpgradesAndLevelUI? ui;
    public LevelManager? levelManager;
    public UpgradeItemsManager? upgradeItemsManager;
    public CupCakeHandler? cupCakeHandler;
    public EnergyHandler? energyHandler;
    // ---- rewards: the gifts on the path, the achievements panel and the prize wheel ----
    public GiftManager? giftManager;
    public AchievmentManager? achievmentManager;
    public SpinWheel? spinWheel;
    public GameObject? loadingScreen;
    public Image? fillLoadingImage;
    public Text? LoadingText;

    /// <summary>Whether a scene load is under way (the loading screen is up).</summary>
    public bool isLoading { get; private set; }

    protected override void Start()
    {
        var sound = SoundManager.current;
        sound.changeTrack(sound.levelSelectionMusic);
        showCoins();
        showGems();
        ui?.updateKeys();
        ui?.refreshVolumeBars();
        if (Prefs.GetInt(GameConstants.upgradeClickFromGameplay, 0) == 1)
        {
            Prefs.SetInt(GameConstants.upgradeClickFromGameplay, 0);
            ui?.clickOnUpgradeButton(GameEconomy.current.gpNumber);
        }
        levelManager?.playAnimationsOfLevel();
        // After the path: it has just counted the keys of won levels, and the gifts keep the levels
        // they hide out of sight until they open.
        giftManager?.updateGiftStatus();
        ui?.updateKeys();
        ui?.startRewardBadges();
        if (Prefs.GetInt(GameConstants.shouldAppOpenShown, 1) == 1) Prefs.SetInt(GameConstants.shouldAppOpenShown, 0);
        AdsManager.current.HideAllBanners();
    }

    // ---- loading the next scene ----

    /// <summary>
    /// Shows the loading screen, counts its bar up to 99% with tips changing every 2 s, then loads the
    /// scene. A name the game has no scene for is refused with one line in the log; the map stays.
    /// </summary>
    public void loadScene(string sceneName)
    {
        if (isLoading) return;
        if (string.IsNullOrEmpty(sceneName) || !Scenes.Has(sceneName))
        {
            Debug.Warn($"There is no scene '{sceneName}' to load; staying on the map.");
            return;
        }
        isLoading = true;
        AdsManager.current.HideAllBanners();
        loadingScreen?.SetActive(true);
        StartCoroutine(loadingRoutine(sceneName));
    }

    private IEnumerator loadingRoutine(string sceneName)
    {
        var stored = Prefs.GetInt(GameConstants.adsCounter, 0);
        var next = stored < adsCounterCycle ? stored + 1 : 1;
        StartCoroutine(showTips());
        for (var p = 0f; p <= 1f; p += loadingStep)
        {
            if (fillLoadingImage is not null) fillLoadingImage.fillAmount = p;
            if (LoadingText is not null) LoadingText.text = ((int)(p * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            yield return new WaitForSecondsRealtime(loadingStepSeconds);
        }
        Prefs.SetInt(GameConstants.adsCounter, next);
        var load = Scenes.LoadSceneAsync(sceneName);
        yield return new WaitUntil(() => load.isDone);
        if (!load.failed) yield break;
        isLoading = false;
        loadingScreen?.SetActive(false);
    }

    private IEnumerator showTips()
    {
        var tips = ui?.Tips ?? [];
        var text = ui?.tipsText;
        while (tips.Length > 0 && text is not null)
        {
            text.text = tips[Rng.Range(0, tips.Length)];
            yield return new WaitForSecondsRealtime(tipSeconds);
        }
    }

    // ---- forwards ----

    public void showTargetScreen() => ui?.showTargetScreen();

    public void hideTargetScreen() => ui?.hideTargetScreen();

    public void showCoins() => ui?.showCoins();

    public void showGems() => ui?.showGems();

    public void showNoJobAvailableDialogue() => ui?.showNoJobAvailableDialogue();

    public void showEnergyLowMsg() => ui?.showEnergyLowMsg();

    public void ShowWhyLevelCantOpen(int requiredKeys, bool isLevel) => ui?.ShowWhyLevelCantOpen(requiredKeys, isLevel);

    public void showLevelCantBePlayed(string why) => ui?.showLevelCantBePlayed(why);

    /// <summary>Refreshes the boost row of the target screen.</summary>
    public void updateBoosts() => ui?.boostManager?.updateBoosts();

    /// <summary>Shows the recommendation badges of the boosts for the level ("12-2").</summary>
    public void showRecomendBoost(string levelNumber) => ui?.boostManager?.showRecomendBoost(levelNumber);

    public void openShopDialogue(GameObject? lastOpenDialogue) => ui?.openShopDialogue(lastOpenDialogue);

    // ---- upgrades and the cupcake maker ----

    public virtual bool checkIsAllItemsUpgraded() => upgradeItemsManager?.checkIsAllItemsUpgraded() ?? true;

    public virtual bool isAnyRecomendationAvailabe() => upgradeItemsManager?.isAnyRecomendationAvailabe() ?? false;

    public void upgradeAllITemStatus() => upgradeItemsManager?.upgradeAllITemStatus();

    public void clickOnItemForUpgrade(UpgradeItems upgradedItem) => ui?.clickOnItemForUpgrade(upgradedItem);

    public int getPriceOfUpgradeCupCakeMaker() => cupCakeHandler?.priceOfUpgradeMaker ?? 0;

    public int getPriceOfInstantDeliveryCupCake() => cupCakeHandler?.priceOfInstantDelivery ?? 0;

    public void makeAppearCupCakes() => cupCakeHandler?.makeAppearCupCakes();
}
