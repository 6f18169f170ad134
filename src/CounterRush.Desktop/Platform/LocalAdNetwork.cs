using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// A stand-in for the advertising network on the desktop: full-screen ads show a small "Ad" card
/// for about a second (drawn by the renderer; taps are held back meanwhile), then report as a real
/// network would: a rewarded ad earns its reward, then the ad closes. Banners keep their state but
/// show nothing. The cards are the game's own and need no connection.
/// </summary>
public sealed class LocalAdNetwork(Func<double> realtime, ILog log) : IAdNetwork
{
    public const double ShowSeconds = 1.0;

    private (string title, double endsAt, Action? onReward, Action? onClosed)? _showing;

    public bool isInitialized { get; private set; }
    public bool needsInternet => false;
    public bool isBannerShowing { get; private set; }
    public bool isMediumRectangleShowing { get; private set; }
    public bool isInterstitialLoaded => isInitialized;
    public bool isRewardedLoaded => isInitialized;
    public bool isAppOpenLoaded => isInitialized;

    /// <summary>The card showing now ("Ad", "Rewarded ad"...) with the fraction of its time gone, or null.</summary>
    public (string title, float progress)? card =>
        _showing is { } s ? (s.title, (float)Math.Clamp(1.0 - (s.endsAt - realtime()) / ShowSeconds, 0.0, 1.0)) : null;

    public bool isShowingFullScreen => _showing is not null;

    public void Initialize(Action onReady)
    {
        isInitialized = true;
        onReady();
    }

    public void ShowBanner() => isBannerShowing = true;
    public void HideBanner() => isBannerShowing = false;
    public void ShowMediumRectangle() => isMediumRectangleShowing = true;
    public void HideMediumRectangle() => isMediumRectangleShowing = false;

    public void ShowInterstitial(string placement, Action? onClosed = null) => Begin("Ad", null, onClosed);

    public void ShowRewarded(string placement, Action onReward, Action? onClosed = null) => Begin("Rewarded ad", onReward, onClosed);

    public void ShowAppOpen(Action? onClosed = null) => Begin("Ad", null, onClosed);

    private void Begin(string title, Action? onReward, Action? onClosed)
    {
        if (_showing is not null)
        {
            // One full-screen ad at a time, as on a phone: the second request closes at once unseen.
            Run(onClosed);
            return;
        }
        _showing = (title, realtime() + ShowSeconds, onReward, onClosed);
    }

    /// <summary>Called once a frame before the game steps: finishes an ad whose time is up.</summary>
    public void Update()
    {
        if (_showing is not { } s || realtime() < s.endsAt) return;
        _showing = null;
        Run(s.onReward);
        Run(s.onClosed);
    }

    private void Run(Action? callback)
    {
        try { callback?.Invoke(); }
        catch (Exception e) { log.Error($"An ad callback failed: {e}"); }
    }
}
