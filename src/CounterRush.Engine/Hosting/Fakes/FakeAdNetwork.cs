using CounterRush.Engine.Services;

namespace CounterRush.Engine.Hosting.Fakes;

/// <summary>
/// An ad network that shows nothing and answers at once: what is "loaded" is up to the test,
/// a rewarded video always earns its reward unless <see cref="rewardEarned"/> is false.
/// </summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    public List<string> calls { get; } = [];
    public bool isInitialized { get; private set; }
    /// <summary>A network over the internet unless the test says it is one of local cards.</summary>
    public bool needsInternet { get; set; } = true;
    public bool isBannerShowing { get; private set; }
    public bool isMediumRectangleShowing { get; private set; }
    public bool isInterstitialLoaded { get; set; } = true;
    public bool isRewardedLoaded { get; set; } = true;
    public bool isAppOpenLoaded { get; set; } = true;
    public bool rewardEarned { get; set; } = true;

    public void Initialize(Action onReady)
    {
        calls.Add("Initialize");
        isInitialized = true;
        onReady();
    }

    public void ShowBanner() { calls.Add("ShowBanner"); isBannerShowing = true; }
    public void HideBanner() { calls.Add("HideBanner"); isBannerShowing = false; }
    public void ShowMediumRectangle() { calls.Add("ShowMediumRectangle"); isMediumRectangleShowing = true; }
    public void HideMediumRectangle() { calls.Add("HideMediumRectangle"); isMediumRectangleShowing = false; }

    public void ShowInterstitial(string placement, Action? onClosed = null)
    {
        calls.Add($"ShowInterstitial:{placement}");
        onClosed?.Invoke();
    }

    public void ShowRewarded(string placement, Action onReward, Action? onClosed = null)
    {
        calls.Add($"ShowRewarded:{placement}");
        if (rewardEarned) onReward();
        onClosed?.Invoke();
    }

    public void ShowAppOpen(Action? onClosed = null)
    {
        calls.Add("ShowAppOpen");
        onClosed?.Invoke();
    }
}
