namespace CounterRush.Engine.Services;

/// <summary>
/// The advertising network as the game's ad manager sees it: banners and medium rectangles that
/// show and hide, full-screen interstitials, rewarded videos that report an earned reward, and
/// app-open ads. Only the ad manager talks to it.
/// </summary>
public interface IAdNetwork
{
    void Initialize(Action onReady);
    bool isInitialized { get; }
    /// <summary>
    /// Whether its ads come over the internet. A network of the game's own cards shows them offline
    /// too, so a player without a connection can still watch a video for a reward.
    /// </summary>
    bool needsInternet { get; }

    void ShowBanner();
    void HideBanner();
    void ShowMediumRectangle();
    void HideMediumRectangle();
    bool isBannerShowing { get; }
    bool isMediumRectangleShowing { get; }

    bool isInterstitialLoaded { get; }
    void ShowInterstitial(string placement, Action? onClosed = null);

    bool isRewardedLoaded { get; }
    /// <summary>Shows a rewarded video; <paramref name="onReward"/> runs once if the player earned it.</summary>
    void ShowRewarded(string placement, Action onReward, Action? onClosed = null);

    bool isAppOpenLoaded { get; }
    void ShowAppOpen(Action? onClosed = null);
}
