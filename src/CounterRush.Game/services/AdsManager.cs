using System.Collections;
using CounterRush.Engine;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Services;

/// <summary>
/// The game's one front to the advertising network: banners, medium rectangles, interstitials,
/// rewarded videos and app-open ads, through the <see cref="AdNetworkBase"/> adapter on the same
/// object. Started once the player has agreed to the privacy policy; lives for the whole run; a
/// second instance removes itself.
/// </summary>
public class AdsManager : Behaviour
{
    /// <summary>Seconds of game clock between two full-screen ads.</summary>
    public const float fullScreenAdGap = 5f;
    /// <summary>How often the start-up waits to see the network come back.</summary>
    public const float networkRecheckSeconds = 15f;
    public const float initializeDelaySeconds = 1f;
    public const string noInternetMessage = "Sorry, No Internet Connection!";
    public const string noVideoMessage = "Sorry, No Video Available!";

    private static AdsManager? _instance;

    /// <summary>The single instance, or null before the game was started; the game's parts read <see cref="current"/>.</summary>
    public static AdsManager? instance => _instance;

    /// <summary>The single instance; reaching it before the game was started through <see cref="GameBoot"/> fails, naming it.</summary>
    public static AdsManager current => _instance ?? throw GameBoot.neverMade(nameof(AdsManager));

    public float InterstitialTimer;
    public float AppOpenTimer;
    public int NextAppOpenDelay = 5;
    /// <summary>The network adapter; the platform's own unless the scene puts another on this object.</summary>
    public AdNetworkBase? adNetwork;

    private bool _bannerWasShowing;
    private bool _mrecWasShowing;
    private bool _initializeStarted;

    /// <summary>Ads show while they can reach the player (online, or a network of local cards) and the player has not removed them.</summary>
    public static bool adsAvailable => AdConstants.AdsAvailable;

    /// <summary>The network's ads can reach the player now: the device is online, or they need no connection.</summary>
    public bool reachable => Application.internetReachable || !network.needsInternet;

    /// <summary>True once <see cref="Initialize_AdNetworks"/> was asked for (after consent).</summary>
    public bool isStarted => _initializeStarted;

    protected AdNetworkBase network => adNetwork ??= GetComponent<AdNetworkBase>() ?? gameObject.AddComponent<PlatformAdNetwork>();

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
        _ = network;
    }

    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    /// <summary>
    /// Starts the ad network and then analytics, once consent exists: waits until the device is
    /// online (looking again every <see cref="networkRecheckSeconds"/>; a network of local cards
    /// does not wait), then a frame and a second,
    /// starts the network, and a second later analytics. Asking again changes nothing.
    /// </summary>
    public virtual void Initialize_AdNetworks()
    {
        if (_initializeStarted) return;
        _initializeStarted = true;
        // The desktop never dims its window while the game runs, so there is no sleep timer to hold off.
        StartCoroutine(initializeNetworks());
    }

    // Real time: a paused game (time scale 0, as under the offline pop-up) must not hold the start-up back.
    private IEnumerator initializeNetworks()
    {
        while (!reachable) yield return new WaitForSecondsRealtime(networkRecheckSeconds);
        yield return null;
        yield return new WaitForSecondsRealtime(initializeDelaySeconds);
        network.Initialize(() => Debug.Log("Ad network ready."));
        yield return new WaitForSecondsRealtime(initializeDelaySeconds);
        Debug.Log("Analytics started.");
    }

    protected override void OnApplicationPause(bool pause)
    {
        // Back from the background: an app-open ad, once ads were started after consent.
        if (!pause && _initializeStarted) ShowAppOpen();
    }

    public virtual void ShowBanner()
    {
        if (adsAvailable && !network.isBannerShowing) network.ShowBanner();
    }

    public virtual void HideBanner() => network.HideBanner();

    public virtual void ShowMREC()
    {
        if (adsAvailable && !network.isMediumRectangleShowing) network.ShowMediumRectangle();
    }

    /// <summary>
    /// Hides banner and medium rectangle, remembering which were up. Hiding again before they are
    /// resumed keeps that memory (a second call must not forget the banner the first one hid).
    /// </summary>
    public virtual void HideAllBanners()
    {
        _bannerWasShowing |= network.isBannerShowing;
        _mrecWasShowing |= network.isMediumRectangleShowing;
        if (network.isBannerShowing) network.HideBanner();
        if (network.isMediumRectangleShowing) network.HideMediumRectangle();
    }

    /// <summary>Shows again what <see cref="HideAllBanners"/> hid.</summary>
    public virtual void ResumeAllBanners()
    {
        var banner = _bannerWasShowing;
        var mrec = _mrecWasShowing;
        _bannerWasShowing = _mrecWasShowing = false;
        if (banner) ShowBanner();
        if (mrec) ShowMREC();
    }

    /// <summary>A full-screen ad, at most one every <see cref="fullScreenAdGap"/> seconds.</summary>
    public virtual void ShowInterstitial(string placementName)
    {
        if (!adsAvailable || Time.time <= InterstitialTimer || !network.isInterstitialLoaded) return;
        AppOpenTimer = Time.time + fullScreenAdGap;
        InterstitialTimer = Time.time + fullScreenAdGap;
        network.ShowInterstitial(placementName);
    }

    /// <summary>
    /// An app-open ad, when ads are available and the last full-screen ad is
    /// <see cref="NextAppOpenDelay"/> seconds behind; the banners stay hidden until it closes.
    /// </summary>
    public virtual void ShowAppOpen()
    {
        if (!adsAvailable || Time.time <= AppOpenTimer) return;
        AppOpenTimer = Time.time + NextAppOpenDelay;
        if (!network.isAppOpenLoaded) return;
        HideAllBanners();
        network.ShowAppOpen(ResumeAllBanners);
    }

    /// <summary>
    /// A rewarded video. Offline (for a network whose videos need the internet) or with no video
    /// ready the player is told so in a toast; otherwise <paramref name="UserReward"/> runs once, when
    /// the network reports the reward as earned. The desktop's local cards play offline too.
    /// </summary>
    public virtual void ShowRewarded(Action UserReward, string placementName)
    {
        if (!reachable)
        {
            Toast.Show(noInternetMessage, longDuration: true);
            return;
        }
        if (!network.isRewardedLoaded)
        {
            Toast.Show(noVideoMessage, longDuration: true);
            return;
        }
        AppOpenTimer = Time.time + fullScreenAdGap;
        var paid = false;
        network.ShowRewarded(placementName, () =>
        {
            if (paid) return;
            paid = true;
            UserReward();
        });
    }
}
