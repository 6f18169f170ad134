using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// The game's one front to the advertising network: banners, medium rectangles and interstitials.
/// Lives for the whole run; a second instance removes itself.
/// </summary>
public class AdsManager : Behaviour
{
    /// <summary>Seconds of game clock between two full-screen ads.</summary>
    public const float fullScreenAdGap = 5f;
    public const string noInternetMessage = "Sorry, No Internet Connection!";
    public const string noVideoMessage = "Sorry, No Video Available!";

    private static AdsManager? _instance;

    public static AdsManager? instance => _instance;

    public float InterstitialTimer;
    public float AppOpenTimer;
    public int NextAppOpenDelay = 5;

    private bool _bannerWasShowing;
    private bool _mrecWasShowing;

    /// <summary>Ads show while the device is online and the player has not removed them.</summary>
    public static bool adsAvailable =>
        Application.internetReachable && Prefs.GetInt(GameConstants.isRemoveAds, 0) != 1;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
    }

    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    public virtual void ShowBanner()
    {
        if (adsAvailable && !Ads.network.isBannerShowing) Ads.network.ShowBanner();
    }

    public virtual void HideBanner() => Ads.network.HideBanner();

    public virtual void ShowMREC()
    {
        if (adsAvailable && !Ads.network.isMediumRectangleShowing) Ads.network.ShowMediumRectangle();
    }

    /// <summary>Hides banner and medium rectangle, remembering which were up.</summary>
    public virtual void HideAllBanners()
    {
        _bannerWasShowing = Ads.network.isBannerShowing;
        _mrecWasShowing = Ads.network.isMediumRectangleShowing;
        if (_bannerWasShowing) Ads.network.HideBanner();
        if (_mrecWasShowing) Ads.network.HideMediumRectangle();
    }

    /// <summary>Shows again what <see cref="HideAllBanners"/> hid.</summary>
    public virtual void ResumeAllBanners()
    {
        if (_bannerWasShowing) ShowBanner();
        if (_mrecWasShowing) ShowMREC();
    }

    /// <summary>A full-screen ad, at most one every <see cref="fullScreenAdGap"/> seconds.</summary>
    public virtual void ShowInterstitial(string placementName)
    {
        if (!adsAvailable || Time.time <= InterstitialTimer || !Ads.network.isInterstitialLoaded) return;
        AppOpenTimer = Time.time + fullScreenAdGap;
        InterstitialTimer = Time.time + fullScreenAdGap;
        Ads.network.ShowInterstitial(placementName);
    }

    /// <summary>
    /// A rewarded video. Offline or with no video ready the player is told so in a toast; otherwise
    /// <paramref name="UserReward"/> runs once, when the network reports the reward as earned.
    /// </summary>
    public virtual void ShowRewarded(Action UserReward, string placementName)
    {
        if (!Application.internetReachable)
        {
            Toast.Show(noInternetMessage, longDuration: true);
            return;
        }
        if (!Ads.network.isRewardedLoaded)
        {
            Toast.Show(noVideoMessage, longDuration: true);
            return;
        }
        AppOpenTimer = Time.time + fullScreenAdGap;
        var paid = false;
        Ads.network.ShowRewarded(placementName, () =>
        {
            if (paid) return;
            paid = true;
            UserReward();
        });
    }
}
