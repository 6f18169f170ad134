/*
 * Passes each ad request and state query straight to the engine's current network, so game code
 * can work against the AdNetworkBase type without touching the engine's static entry point. It
 * holds no state of its own: `Ads.network` is read again on every call, so if that network is
 * replaced, the next call goes to the new one.
 */
using CounterRush.Engine;

namespace CounterRush.Game.Services;

/// <summary>The ad network of the platform the game runs on (the engine's <see cref="Ads.network"/>).</summary>
public class PlatformAdNetwork : AdNetworkBase
{
    public override bool isInitialized => Ads.network.isInitialized;
    public override bool needsInternet => Ads.network.needsInternet;
    /// <summary>
    /// `onReady` is handed over as it is; when it runs is decided by the engine's network, not
    /// here.
    /// </summary>
    public override void Initialize(Action onReady) => Ads.network.Initialize(onReady);

    public override bool isBannerShowing => Ads.network.isBannerShowing;
    public override bool isMediumRectangleShowing => Ads.network.isMediumRectangleShowing;
    public override void ShowBanner() => Ads.network.ShowBanner();
    public override void HideBanner() => Ads.network.HideBanner();
    public override void ShowMediumRectangle() => Ads.network.ShowMediumRectangle();
    public override void HideMediumRectangle() => Ads.network.HideMediumRectangle();

    public override bool isInterstitialLoaded => Ads.network.isInterstitialLoaded;
    /// <summary>
    /// `isInterstitialLoaded` is not consulted here, so a call with nothing loaded still reaches
    /// the network. A null `onClosed` is passed on as null.
    /// </summary>
    public override void ShowInterstitial(string placement, Action? onClosed = null) => Ads.network.ShowInterstitial(placement, onClosed);

    public override bool isRewardedLoaded => Ads.network.isRewardedLoaded;
    /// <summary>
    /// The reward and the closing stay two separate callbacks, passed on unwrapped, so this class
    /// adds no order or guarantee between them.
    /// </summary>
    public override void ShowRewarded(string placement, Action onReward, Action? onClosed = null) =>
        Ads.network.ShowRewarded(placement, onReward, onClosed);

    public override bool isAppOpenLoaded => Ads.network.isAppOpenLoaded;
    public override void ShowAppOpen(Action? onClosed = null) => Ads.network.ShowAppOpen(onClosed);
}
