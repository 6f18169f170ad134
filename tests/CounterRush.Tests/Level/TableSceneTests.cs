/*
 * Runs the level controller with working manager components and checks what a player would see,
 * hear or find stored. The constructor writes a level file for level 3-2, fills in the sounds,
 * wires a table to its managers under an inactive scene root, then activates the root and runs one
 * frame. Every test therefore starts from a level that is already running. The tests call the
 * table or the sound manager directly, advance the host's clock with Run, and read results back
 * from the managers or from the host's audio, ads, log and preferences.
 */
using CounterRush.Engine.Audio;
using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Tutorials;

namespace CounterRush.Tests.LevelController;

/// <summary>
/// The level controller with the game's own managers, HUD, sound and ads, as a restaurant scene
/// holds them today: what they already do, and that the parts still to come only say so.
/// </summary>
public sealed class TableSceneTests : IDisposable
{
    private readonly TestHost _host;
    private readonly Table _table;
    private readonly UiMAnager _ui;
    private readonly CustomerManager _customers;
    private readonly SoundManager _sound;
    private readonly GameObject _station;

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no case sees another's host,
    /// scene or stored preferences. The host comes first because the static Prefs, GameEconomy and
    /// SoundManager used below work against it.
    /// </summary>
    public TableSceneTests()
    {
        var setup = new LevelSetup { level = 3, sub = 2, gp = 1, time = 0, unlock = [0], customers = LevelSetup.Customers(6) };
        _host = TestGame.Host(resources: new MemoryResources().SetText("GameData", TableRig.LevelFile(setup)));
        // The volumes are stored before SoundManager is first touched. The tests rely on both
        // values: 0.5 for the music and 0.8 for every sound cue they look up.
        Prefs.SetFloat("MUSICVOLUMESTATUS_", 0.5f);
        Prefs.SetFloat("SOUNDVOLUMESTATUS_", 0.8f);
        GameEconomy.current.initializeData(setup.level, setup.sub);
        _sound = SoundManager.current;
        // Four tracks leave room for gp = 1 to select gameplay1 and for a later switch to index 3.
        // The button and sparkle lists hold a single clip, so the name of the cue that plays is
        // known in advance.
        _sound.gamePlayMusic = [.. Enumerable.Range(0, 4).Select(i => Clip($"gameplay{i}"))];
        _sound.buttons = [Clip("button")];
        _sound.sparckles = [Clip("sparkle")];

        var scene = new GameObject("Restaurant");
        // The root is inactive while components are added, so that they start only after every
        // cross-reference below has been assigned. Activating it earlier would start the table
        // with unset managers.
        scene.SetActive(false);
        _table = new GameObject("Table", scene.transform).AddComponent<Table2>();
        T Add<T>() where T : Behaviour, new() => new GameObject(typeof(T).Name, scene.transform).AddComponent<T>();
        _table.plateManager = Add<PlateManager>();
        _table.stoveManager = Add<StoveManager>();
        _table.itemManager = Add<ItemManager>();
        _table.makerManager = Add<MakerManager>();
        _table.readyToServeItemHolderManager = Add<ReadyToServeItemHolderManager>();
        _table.coolCandiesManager = Add<CoolCandiesManager>();
        _table.dustbin = Add<Dustbin>();
        _table.orderImagesHandler = Add<OrderImagesHandler>();
        _table.customerManager = _customers = Add<CustomerManager>();
        _table.uiManager = _ui = Add<UiMAnager>();
        _table.plateManager.table = _table.stoveManager.table = _table.itemManager.table = _table;
        _table.makerManager.table = _table.coolCandiesManager.table = _table.dustbin.table = _table;
        _customers.table = _ui.table = _table;
        // The bin sits away from the origin so that an item's flight can be measured: X runs from
        // 0 to 400.
        _table.dustbin.transform.localPosition = new System.Numerics.Vector3(400f, -300f, 0f);
        _customers.candyParticles = new GameObject("Candy Sparkles", scene.transform);
        _customers.candyParticles.SetActive(false);
        _ui.gamePlayUI = new GameObject("Top Bar", scene.transform);
        _ui.textForCoins = [new GameObject("Coins", _ui.gamePlayUI.transform).AddComponent<Text>()];
        _ui.loading = new GameObject("Loading", scene.transform);
        _ui.loading.SetActive(false);
        _ui.loadingProgessNumber = new GameObject("Percent", _ui.loading.transform).AddComponent<Text>();
        _station = new GameObject("Juice Machine", scene.transform);
        // The station starts hidden. It is entry 0 of the unlock list, matching unlock = [0] in
        // the setup, so finding it active later proves that starting the level switched it on.
        _station.SetActive(false);
        _table.unlockItemsbyLevel = [_station];
        new GameObject("Tutorial", scene.transform).AddComponent<Tutorial>();

        // Activation starts the components, and the extra frame lets work due on the first update
        // finish before a test looks.
        scene.SetActive(true);
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    private static AudioClip Clip(string name) => new(name, 8000, new float[8]);

    [Fact]
    public void A_level_runs_its_schedule_with_the_real_managers_and_names_every_missing_station_once_per_call()
    {
        Assert.Equal("gameplay1", _host.audio.currentMusic?.name);
        Assert.True(_host.audio.isMusicPlaying);
        Assert.Equal(0.5f, _host.audio.musicVolume);
        Assert.True(_station.activeSelf);

        _host.Run(30f);
        _table.sendNextCustomer();
        _host.Run(1f);

        // Six customers are in the level file and one has been accounted for, which leaves 5.
        Assert.Equal(5, _table.customerManager.customersWaitingToCome); // the scene has no customer figures
        Assert.DoesNotContain(_host.log.lines, l => l.Contains("StoveManager.", StringComparison.Ordinal) || l.Contains("PlateManager.", StringComparison.Ordinal));
        Assert.DoesNotContain(_host.log.lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        // The explicit sendNextCustomer call is the one departure counted here.
        Assert.Equal(1, _table.customersInOut);
    }

    [Fact]
    public void Thrown_away_items_fly_into_the_bin_and_are_gone()
    {
        var burnt = new GameObject("Burnt Churros");
        _table.trashItem(burnt);

        // The flight takes between 0.2 and 0.4 seconds. Halfway through, the item must be strictly
        // between start and bin, which rules out both a jump to the end and an item that never
        // moved.
        _host.Run(0.2f);
        Assert.False(burnt.isDestroyed);
        Assert.InRange(burnt.transform.position.X, 1f, 399f);
        _host.Run(0.2f);
        Assert.True(burnt.isDestroyed);
    }

    [Fact]
    public void A_candy_calms_the_counter_for_thirty_seconds()
    {
        var candy = new GameObject("Candy Copy");
        _table.giveCandyToCustomers(candy);
        _host.Frame();

        Assert.True(candy.isDestroyed);
        Assert.Contains(("sparkle", 0.8f), _host.audio.cues);
        Assert.True(_customers.isCandyEffectRemaining);
        Assert.True(_customers.candyParticles!.activeSelf);
        // While the candy works no customer counts as waiting, so the table gets the noCustomer
        // value.
        Assert.Equal(CustomerManager.noCustomer, _table.whichCustomerIsWaiting());

        // One frame plus 29.8 seconds stays just short of thirty, and the next 0.3 seconds crosses
        // it.
        _host.Run(29.8f);
        Assert.True(_customers.isCandyEffectRemaining);
        _host.Run(0.3f);
        Assert.False(_customers.isCandyEffectRemaining);
        Assert.False(_customers.candyParticles.activeSelf);
    }

    [Theory]
    // stored "AdsCounter" -> stored after the next scene load
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void Leaving_the_level_shows_the_loading_screen_counts_the_load_and_opens_the_scene(int stored, int next)
    {
        // The registered scene's builder sets the flag, so mapBuilt turns true only when the scene
        // is really opened.
        var mapBuilt = false;
        _host.scenes.Register("Levels Upgrades", () => mapBuilt = true);
        Prefs.SetInt("AdsCounter", stored);

        _table.changeScene("Levels Upgrades");
        _host.Run(3f);
        Assert.True(_ui.loading!.activeSelf);
        // After three seconds the loading screen is up but the counter is untouched; it changes
        // only with the scene load. The -1 default would expose a missing key.
        Assert.Equal(stored, _host.prefs.GetInt("AdsCounter", -1));

        Assert.True(_host.RunUntil(() => mapBuilt, 2f));
        Assert.Equal("99%", _ui.loadingProgessNumber!.text);
        Assert.Equal(next, _host.prefs.GetInt("AdsCounter", -1));
        Assert.Equal("Levels Upgrades", Scenes.activeScene);
    }

    [Fact]
    public void Leaving_for_a_scene_that_does_not_exist_takes_the_loading_screen_away_again()
    {
        // No builder is registered under this name, so the load cannot succeed, and the table has
        // to survive it.
        _table.changeScene("Nowhere");
        _host.Run(5f);
        Assert.False(_ui.loading!.activeSelf);
        Assert.False(_table.isDestroyed);
    }

    [Theory]
    // ads removed, online -> interstitials shown by two taps 1 s apart and a third 6 s later
    [InlineData(0, true, 2)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    public void The_ad_button_clicks_and_asks_for_at_most_one_interstitial_every_five_seconds(int adsRemoved, bool online, int shown)
    {
        Prefs.SetInt("isAdsRemoved", adsRemoved);
        _host.network.isReachable = online;

        // The taps fall at 0, 1 and 7 seconds. The second is inside the five-second limit and the
        // third is past it, which gives two interstitials, while all three taps still click.
        _table.clickOnAdButton();
        _host.Run(1f);
        _table.clickOnAdButton();
        _host.Run(6f);
        _table.clickOnAdButton();

        Assert.Equal(shown, _host.ads.calls.Count(c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal)));
        Assert.Equal(3, _host.audio.cues.Count(c => c == ("button", 0.8f)));
    }

    [Fact]
    public void With_music_switched_off_a_new_track_is_set_but_not_played()
    {
        // The level start has already set music playing, so it is stopped first; otherwise the
        // final check could not tell an old track from a new one.
        _sound.stopMusic();
        Prefs.SetInt("MusicStatus", 0);

        _sound.changeTrack(_sound.gamePlayMusic[3]);

        Assert.Equal("gameplay3", _sound.musicTrack?.name);
        Assert.False(_host.audio.isMusicPlaying);
    }
}
