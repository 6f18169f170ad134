/*
 * Tests when the ads manager shows an ad, pays a reward or refuses. The host's network and ad
 * fakes are set to a state such as offline or not loaded, the manager is asked to show something,
 * and the recorded ad calls, toasts or payments are compared. Time matters in many cases, because
 * gaps between ads, the app open at launch and the retry at start-up are measured in host seconds.
 * The last tests go through the shop's real buttons and check the list of links the game can open.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;
using CounterRush.Game.Services;

namespace CounterRush.Tests.Front;

/// <summary>A network that reports every earned reward twice, as a flaky one might.</summary>
public sealed class DoubleRewardNetwork : PlatformAdNetwork
{
    public override void ShowRewarded(string placement, Action onReward, Action? onClosed = null)
    {
        base.ShowRewarded(placement, onReward, onClosed);
        // Fires regardless of what the base call did, so a receiver that simply passes callbacks
        // on would pay twice for one video.
        onReward();
    }
}

public sealed class AdsManagerTests
{
    private static AdsManager Manager(bool doubleReward = false)
    {
        var go = new GameObject("AdsManager");
        // Added first, so the special network is already on the object when the manager arrives.
        if (doubleReward) go.AddComponent<DoubleRewardNetwork>();
        return go.AddComponent<AdsManager>();
    }

    /// <summary>
    /// The first row expects one payment even though the network reports two. The others expect
    /// none and a message naming the reason, with being offline and having no video loaded told
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, null)]
    [InlineData(false, true, 0, "Sorry, No Internet Connection!")]
    [InlineData(true, false, 0, "Sorry, No Video Available!")]
    public void Rewarded_video_pays_once_or_says_why_not(bool online, bool loaded, int rewards, string? toast)
    {
        using var host = new TestHost();
        var ads = Manager(doubleReward: true);
        // Gives the manager a frame to start before the network and ad states are changed.
        host.Frame();
        host.network.isReachable = online;
        host.ads.isRewardedLoaded = loaded;
        var paid = 0;

        ads.ShowRewarded(() => paid++, "Test");

        Assert.Equal(rewards, paid);
        Assert.Equal(toast is null ? [] : [(toast, true)], host.toast.shown);
    }

    /// <summary>
    /// The gap depends on the kind of the second ad. An app open is refused 4.9 s after any of the
    /// three kinds, while an interstitial is held back by an earlier interstitial but shows 1 s
    /// after a rewarded video or an app open.
    /// </summary>
    [Theory]
    [InlineData("interstitial", "interstitial", 4.9f, false)]
    [InlineData("interstitial", "interstitial", 5.1f, true)]
    [InlineData("interstitial", "appopen", 4.9f, false)]
    [InlineData("appopen", "appopen", 4.9f, false)]
    [InlineData("appopen", "appopen", 5.1f, true)]
    [InlineData("rewarded", "appopen", 4.9f, false)]
    [InlineData("rewarded", "interstitial", 1f, true)]
    [InlineData("appopen", "interstitial", 1f, true)]
    public void Full_screen_ads_keep_five_seconds_apart(string first, string second, float gap, bool secondShows)
    {
        using var host = new TestHost();
        var ads = Manager();
        host.Run(1f);
        Show(ads, first);
        // Marks where the second request begins, so a first ad of the same kind is not mistaken
        // for the second.
        var before = host.ads.calls.Count;
        host.Run(gap);
        Show(ads, second);
        Assert.Equal(secondShows, host.ads.calls.Skip(before).Any(c => c.StartsWith(Call(second), StringComparison.Ordinal)));
    }

    private static void Show(AdsManager ads, string kind)
    {
        switch (kind)
        {
            case "interstitial": ads.ShowInterstitial("Test"); break;
            case "appopen": ads.ShowAppOpen(); break;
            default: ads.ShowRewarded(() => { }, "Test"); break;
        }
    }

    /// <summary>
    /// Gives the prefix of the recorded call; the match is by prefix because an entry can carry its
    /// placement, as in "ShowRewarded:ShopFreeGems". It must name the same kinds as Show above.
    /// </summary>
    private static string Call(string kind) => kind switch
    {
        "interstitial" => "ShowInterstitial",
        "appopen" => "ShowAppOpen",
        _ => "ShowRewarded",
    };

    [Fact]
    public void App_open_hides_the_banners_until_it_closes_and_never_shows_with_ads_removed()
    {
        using var host = new TestHost();
        var ads = Manager();
        host.Run(1f);
        ads.ShowBanner();
        ads.ShowAppOpen();
        // No frame runs between the requests and this check, so the app open closes and the banner
        // returns within the ShowAppOpen call itself.
        Assert.Equal(["ShowBanner", "HideBanner", "ShowAppOpen", "ShowBanner"], host.ads.calls);

        host.prefs.SetInt("isAdsRemoved", 1);
        // Six seconds clear the gap between ads, so the removal setting is what keeps the next
        // ones away.
        host.Run(6f);
        ads.ShowAppOpen();
        ads.ShowInterstitial("Test");
        Assert.DoesNotContain(host.ads.calls.Skip(4), c => c.StartsWith("Show", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, true, 0)] // the first launch only records itself
    [InlineData(true, true, 1)]  // a later launch shows one as soon as it is loaded
    [InlineData(true, false, 0)] // switched off, it does not
    public void Launch_app_open_shows_on_later_launches_once_the_network_is_up(bool launchedBefore, bool adapterEnabled, int appOpens)
    {
        using var host = new TestHost();
        // A stored key is the sign of an earlier launch; without it this run counts as the first.
        if (launchedBefore) host.prefs.SetInt("ShowAppOpen", 1);
        var ads = Manager();
        // Needed before the next line, which relies on the manager having its network by then.
        host.Frame();
        ads.adNetwork!.enabled = adapterEnabled;
        host.Run(2f);
        Assert.DoesNotContain("ShowAppOpen", host.ads.calls); // never before consent starts the network

        ads.Initialize_AdNetworks();
        host.Run(3f);
        Assert.Equal(appOpens, host.ads.calls.Count(c => c == "ShowAppOpen"));
        // Holds in all rows, including the first launch, which began without the key and must
        // leave it for the next one.
        Assert.True(host.prefs.HasKey("ShowAppOpen"));
    }

    [Fact]
    public void Start_up_waits_for_the_network_checking_every_fifteen_seconds()
    {
        using var host = new TestHost();
        var ads = Manager();
        host.network.isReachable = false;
        ads.Initialize_AdNetworks();
        host.Run(10f);
        host.network.isReachable = true;
        // The connection returns at 10 s, but the check made at 0 s is not repeated until 15 s. At
        // 14.9 s the ads must therefore still be down, and they have 1.3 s more to come up.
        host.Run(5f - 0.1f);
        Assert.False(host.ads.isInitialized);
        Assert.True(host.RunUntil(() => host.ads.isInitialized, 1.3f));
    }

    [Fact]
    public void Hiding_all_banners_twice_still_resumes_them()
    {
        using var host = new TestHost();
        var ads = Manager();
        host.Frame();
        ads.ShowBanner();
        ads.ShowMREC();
        ads.HideAllBanners();
        // The second call finds nothing showing; it must not replace what the first remembered, or
        // there would be nothing to resume.
        ads.HideAllBanners();
        ads.ResumeAllBanners();
        Assert.True(host.ads.isBannerShowing);
        Assert.True(host.ads.isMediumRectangleShowing);
    }

    [Theory]
    [InlineData(true, "", 1, 0)]
    [InlineData(false, RewardVideoAdCaller_CB.noNetworkMessage, 0, 1)]
    public void Video_caller_runs_success_or_says_no_network(bool online, string message, int successes, int failures)
    {
        using var host = new TestHost();
        // The result is dropped because the caller is never handed a manager; one just has to
        // exist in the scene.
        Manager();
        var caller = new GameObject("Video").AddComponent<RewardVideoAdCaller_CB>();
        caller.messageText = new GameObject("Message").AddComponent<Text>();
        var (ok, failed) = (0, 0);
        caller.onSuccess.AddListener(() => ok++);
        caller.onFailure.AddListener(() => failed++);
        host.Frame();
        host.network.isReachable = online;

        caller.CallRewardedVideo();

        // Comparing one tuple checks the message and both counts together, so success and failure
        // cannot both have fired.
        Assert.Equal((message, successes, failures), (caller.messageText.text, ok, failed));
    }

    [Fact]
    public void Shop_gem_page_video_button_grants_the_free_gems_once()
    {
        using var host = TestGame.Host();
        var economy = GameEconomy.current;
        var ads = AdsManager.current;
        // Swaps in the network that rewards twice, so the gem total below also proves that the
        // shop pays once.
        ads.adNetwork = ads.gameObject.AddComponent<DoubleRewardNetwork>();
        var canvas = new GameObject("Canvas");
        canvas.transform.sizeDelta = new System.Numerics.Vector2(1920f, 1080f);
        var ui = canvas.AddComponent<UI>();
        var buttons = new Dictionary<string, Button>();
        HudBuilder.BuildShop(canvas.transform, ui, buttons);
        host.Frame();
        ui.openShopDialogue(null);
        // The video button belongs to the gem page, so its tab has to be opened before the button
        // can be tapped.
        host.Tap(buttons["shop.tab2"].gameObject);
        // Read just before the tap, so the comparison measures this grant alone and not the
        // starting balance.
        var gems = economy.SET_GET_TOTAL_GEMS_OF_GAME;

        host.Tap(buttons["shop.video"].gameObject);

        Assert.Equal(gems + Shop.freeGems, economy.SET_GET_TOTAL_GEMS_OF_GAME);
        Assert.Contains("ShowRewarded:ShopFreeGems", host.ads.calls);
    }

    [Fact]
    public void Every_address_the_game_opens_is_https_mailto_or_its_own_shipped_page()
    {
        using var host = new TestHost();
        Assert.All(AdConstants.links, link =>
        {
            Assert.True(Uri.TryCreate(link, UriKind.Absolute, out var uri), link);
            // A file address passes only if it is one of the pages in the host's own folder. Any
            // other must be https or mailto, so plain http fails.
            if (uri.IsFile) Assert.True(Application.IsShippedPage(uri, host.application.pagesFolder), link);
            else Assert.Contains(uri.Scheme, (string[])["https", "mailto"]);
            Assert.True(Application.IsOpenable(link), link);
        });
        // Makes sure the list holds at least one file address; otherwise the file branch above
        // could pass without ever being run.
        Assert.Contains(AdConstants.links, l => l.StartsWith("file://", StringComparison.Ordinal));
    }
}
