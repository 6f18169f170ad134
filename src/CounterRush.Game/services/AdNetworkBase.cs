using CounterRush.Engine;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Services;

/// <summary>
/// What the ad manager needs of an advertising network: it loads and shows banners, medium
/// rectangles, interstitials, rewarded videos and app-open ads. It lives on the ad manager's object,
/// so it survives scene changes with it.
/// <para>
/// It also owns the app-open rule of a launch: the first time it starts it records the launch under
/// "ShowAppOpen"; on every later launch it lets one app-open ad show as soon as one has loaded (while
/// it is enabled).
/// </para>
/// </summary>
public abstract class AdNetworkBase : Behaviour
{
    /// <summary>True while an app-open ad may show the moment one is loaded.</summary>
    public bool showAppOpenWhenLoaded;

    public abstract bool isInitialized { get; }
    /// <summary>Whether its ads need the internet; the game's own local cards do not.</summary>
    public abstract bool needsInternet { get; }
    public abstract void Initialize(Action onReady);

    public abstract bool isBannerShowing { get; }
    public abstract bool isMediumRectangleShowing { get; }
    public abstract void ShowBanner();
    public abstract void HideBanner();
    public abstract void ShowMediumRectangle();
    public abstract void HideMediumRectangle();

    public abstract bool isInterstitialLoaded { get; }
    public abstract void ShowInterstitial(string placement, Action? onClosed = null);

    public abstract bool isRewardedLoaded { get; }
    /// <summary>Shows a rewarded video; <paramref name="onReward"/> runs if the player earned it.</summary>
    public abstract void ShowRewarded(string placement, Action onReward, Action? onClosed = null);

    public abstract bool isAppOpenLoaded { get; }
    public abstract void ShowAppOpen(Action? onClosed = null);

    protected override void Start()
    {
        if (Prefs.HasKey(GameConstants.showAppOpen))
        {
            showAppOpenWhenLoaded = true;
            return;
        }
        // The first launch: no app-open ad greets a new player.
        Prefs.SetInt(GameConstants.showAppOpen, 1);
    }

    protected override void OnDisable() => showAppOpenWhenLoaded = false;

    protected override void Update()
    {
        // Only after the network was started (which happens after consent) and once per launch.
        if (!showAppOpenWhenLoaded || !isInitialized || !isAppOpenLoaded) return;
        showAppOpenWhenLoaded = false;
        AdsManager.current.ShowAppOpen();
    }
}
