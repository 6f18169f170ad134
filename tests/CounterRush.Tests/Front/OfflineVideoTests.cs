/*
 * Checks what being offline does to rewarded videos and to sound. For the videos, each factory
 * builds a rig and wraps it in an Offer, so one theory can tap four different buttons and compare
 * the stored value before and after. Whether a video plays depends on the ad network's
 * needsInternet flag and not on the connection alone. The audio tests raise the offline pop-up
 * over a scene change and follow music and cues until it closes.
 */
using CounterRush.Engine.Audio;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;
using CounterRush.Game.Services;
using CounterRush.Tests.LevelEnd;
using CounterRush.Tests.Map;

namespace CounterRush.Tests.Front;

/// <summary>
/// The four rewarded-video buttons, tapped as a player taps them with the computer offline: the
/// desktop's own cards need no connection and pay; a network over the internet keeps the game's
/// "Sorry, No Internet Connection!".
/// </summary>
public sealed class OfflineVideoTests
{
    /// <summary>One video button: its rig, what tapping it does and the stored value its reward raises.</summary>
    private sealed record Offer(TestHost host, Action tap, Func<int> paid, IDisposable rig);

    /// <summary>
    /// The level is completed inside the tap action and not here, so the theory can cut the network
    /// and read the stored coins first.
    /// </summary>
    private static Offer DoubleCoins()
    {
        var rig = new LevelEndRig(coins: 40);
        return new Offer(rig.host, () =>
        {
            rig.end.levelCompleted();
            // 0.2 + 2.0 + 1.2 + 0.2 = 3.6 seconds; the x2 button is tapped only after that.
            rig.host.Run(0.2f + 20 * 0.1f + 6 * 0.2f + 0.2f); // the coins have counted up
            rig.host.Tap(rig.end.nextButtons[1]!);
            rig.host.Frame();
        }, () => rig.Stored(GameConstants.totalCoins), rig);
    }

    private static Offer Skip()
    {
        var rig = new LevelEndRig(level: 12, subLevelIndex: 1);
        // The reward is read from the sub-level count stored for number 12, so the key below must
        // match the level given here.
        return new Offer(rig.host, () =>
        {
            rig.end.levelFailed();
            rig.host.Run(1f);
            // Single throws unless exactly one object has this name, so a duplicate button fails
            // the test.
            rig.host.Tap(rig.host.FindAll("Skip Level").Single());
        }, () => rig.Stored("LevelNumberSubLevelsOfResturent12"), rig);
    }

    private static Offer FreeGems()
    {
        var map = new MapRig();
        return new Offer(map.host, () =>
        {
            // The gems button sits on its own tab, so the shop must be open and the tab chosen
            // before it can be tapped.
            map.host.Tap(map.host.Find("Levels Upgrades/Top Bar/Shop"));
            map.host.Run(0.5f);
            map.host.Tap(map.host.Find("Levels Upgrades/Dialogs/Shop Dialogue/Tab Gems"));
            map.host.Tap(map.host.Find("Levels Upgrades/Dialogs/Shop Dialogue/Page Gems/Free Gems"));
        }, () => map.Stored(GameConstants.totalGems), map);
    }

    private static Offer FreeEnergy()
    {
        var map = new MapRig(energy: 3);
        var energy = map.hub.energyHandler!;
        return new Offer(map.host, () =>
        {
            // The plus button opens the panel with the video button, which gets half a second to
            // settle.
            map.host.Tap(energy.plusButton!.gameObject);
            map.host.Run(0.5f);
            map.host.Tap(energy.watchVideoButton!);
        }, () => map.Stored(GameConstants.totalEnergy), map);
    }

    /// <summary>
    /// Four buttons, each with both kinds of network, give eight rows.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var offer in new[] { "x2 coins", "skip", "free gems", "free energy" })
        {
            cases.Add(offer, false); // the desktop's local cards
            cases.Add(offer, true);  // a network over the internet
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Offline_a_video_of_local_cards_pays_and_one_over_the_internet_says_there_is_no_connection(string button, bool needsInternet)
    {
        var offer = button switch { "x2 coins" => DoubleCoins(), "skip" => Skip(), "free gems" => FreeGems(), _ => FreeEnergy() };
        // Disposing the rig also ends the host that the offer uses.
        using var rig = offer.rig;
        offer.host.network.isReachable = false;
        offer.host.ads.needsInternet = needsInternet;
        // Read after the rig has set its starting values and before the tap, so only the tap can
        // account for a difference.
        var before = offer.paid();

        offer.tap();

        Assert.Equal(!needsInternet, offer.host.ads.calls.Any(c => c.StartsWith("ShowRewarded:", StringComparison.Ordinal)));
        if (needsInternet)
        {
            // A refused video must leave the stored value alone and show exactly one message.
            Assert.Equal(before, offer.paid());
            Assert.Equal([(AdsManager.noInternetMessage, true)], offer.host.toast.shown);
        }
        else
        {
            // Only a rise is required, so the test does not depend on how much each button pays.
            Assert.True(offer.paid() > before, $"{button}: {before} -> {offer.paid()}");
            Assert.Empty(offer.host.toast.shown);
        }
    }

    [Fact]
    public void The_ad_service_starts_offline_when_its_network_is_of_local_cards()
    {
        using var host = new TestHost();
        host.ads.needsInternet = false;
        host.network.isReachable = false;
        // Built by hand on a bare host, so the start-up runs without a menu, a consent check or
        // the other singles.
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        ads.Initialize_AdNetworks();
        // The network comes up only after the service's own delay; 0.2 s is added for the frames
        // around it.
        Assert.True(host.RunUntil(() => host.ads.isInitialized, AdsManager.initializeDelaySeconds + 0.2f));
    }
}

/// <summary>While the offline pop-up shows, no sound at all: neither the music nor any cue, its own buttons' included.</summary>
public sealed class OfflinePopupAudioTests
{
    /// <summary>
    /// The samples are all silence; the tests tell clips apart by name.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, new float[80]);

    [Theory]
    [InlineData("Retry")]
    [InlineData("Play Offline")]
    public void The_pop_up_holds_music_and_cues_until_it_closes(string closeWith)
    {
        using var rig = new MenuRig(consentStored: true);
        var sound = SoundManager.current;
        sound.buttons = [Clip("button")];
        sound.popUp = [Clip("pop")];
        sound.changeTrack(Clip("menu music"));
        var guard = NoInternetPopup.instance!;
        rig.host.network.isReachable = false;
        rig.host.Run(3.5f);
        // Music must be playing beforehand, or its silence under the pop-up would prove nothing.
        Assert.True(rig.host.audio.isMusicPlaying);

        rig.host.Load(MenuRig.MapScene);
        Assert.True(guard.isShowing);
        Assert.False(rig.host.audio.isMusicPlaying);
        // Drops whatever was heard up to now, so the cue list covers only the time from here on.
        rig.host.audio.ClearCues();
        rig.host.Tap(rig.host.Find("No Internet/Popup/Offline Dialogue/Retry")); // still offline: it stays
        sound.popUpSound(1f);
        sound.changeTrack(Clip("map music")); // a scene asks for its track meanwhile
        // Neither the tap on Retry nor the direct request may leave a cue, and the new track must
        // wait.
        Assert.Empty(rig.host.audio.cues);
        Assert.False(rig.host.audio.isMusicPlaying);

        // Retry closes the pop-up only with the network back; Play Offline closes it while still
        // offline.
        if (closeWith == "Retry") rig.host.network.isReachable = true;
        rig.host.Tap(rig.host.Find($"No Internet/Popup/Offline Dialogue/{closeWith}"));

        Assert.False(guard.isShowing);
        Assert.True(rig.host.audio.isMusicPlaying);
        // The track asked for during the silence is the one that plays, not the one that was
        // stopped.
        Assert.Equal("map music", rig.host.audio.currentMusic!.name);
        // Only the closing tap is heard: sounds asked for under the pop-up are dropped, not played
        // late.
        Assert.Equal(["button"], rig.host.audio.cues.Select(c => c.clip));
    }
}
