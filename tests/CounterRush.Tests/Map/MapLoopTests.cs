/*
 * Follows the player from the map into a level and back, and checks the requests that one scene
 * leaves in the store for the next. A level's end asks for a replay or the upgrade window by
 * setting a flag, and the map clears that flag as it starts, whether or not it can act on it. Most
 * tests therefore arrange the flags before MapRig loads the map, then check both the cleared flag
 * and the dialog that did or did not open. The first test plays the full loop with the real
 * scenes.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.Map;

/// <summary>From the map into a level and back: loading, the level end, replay, the flights.</summary>
public sealed class MapLoopTests
{
    [Fact]
    public void Level_1_is_chosen_played_won_and_the_map_shows_the_stone_and_the_coin_flight()
    {
        using var map = new MapRig();
        var host = map.host;
        map.TapLevel(1);
        var hub = map.hub;
        host.Tap(map.ui.targetScreen!.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Play").gameObject);
        Assert.True(hub.loadingScreen!.activeInHierarchy);

        // The bar counts up in steps of 0.8% to 99%, then the level's scene replaces the map.
        var shown = new List<string>();
        while (!hub.isDestroyed && shown.Count < 400)
        {
            // A text is kept only when it differs from the last one, so the list ends with the
            // last text shown before the hub was destroyed. The text is read before the frame runs
            // because that frame may remove the hub.
            if (shown.Count == 0 || shown[^1] != hub.LoadingText!.text) shown.Add(hub.LoadingText!.text);
            host.Frame();
        }
        Assert.Equal("0%", shown[0]);
        Assert.Equal("99%", shown[^1]);
        Assert.DoesNotContain("100%", shown);
        Assert.Equal(1, map.Stored("AdsCounter"));
        host.Run(0.5f);

        var end = host.Find("Restaurant 1").GetComponentInChildren<GameComplete>(includeInactive: true)!;
        end.levelCompleted(); // the target is reached
        var next = end.nextButtons[0]!;
        Assert.True(host.RunUntil(() => next.activeInHierarchy, 10f));
        host.Tap(next);
        // The old hub is gone, so the returned map is recognised by its root's name. MapRig looks
        // its objects up at every call, so map.path and map.Level below mean the new map.
        Assert.True(host.RunUntil(() => host.roots.Any(r => r.name == LevelsUpgradesScene.Name), 10f));
        host.Frame();

        var first = map.Level(1);
        Assert.Same(first.completeLevel1Stone, first.selfImage!.sprite);
        // One of the three sub-levels is done, so the button now offers the second.
        Assert.Equal(2, first.subLevelNumbers);
        Assert.Same(map.Level(2), map.path.unlockLevel);
        // The request for the coin flight is used up as the map starts, before the coins are seen
        // to fly.
        Assert.Equal(0, map.Stored("ReadyCoinsAndGemsAnimationPlay"));
        var coins = map.path.coinsForAnimation!;
        host.Run(1.1f);
        Assert.True(coins.activeInHierarchy);
        host.Run(4f);
        Assert.All(Enumerable.Range(0, coins.transform.childCount), i => Assert.False(coins.transform.GetChild(i).gameObject.activeSelf));
    }

    /// <summary>
    /// The counter runs 1, 2, 3 and back to 1. Zero is what an empty store reads and is not part of
    /// the cycle, so 3 is followed by 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void Each_loading_moves_the_ad_counter_round_its_cycle_of_three(int stored, int next)
    {
        using var map = new MapRig(h => h.prefs.SetInt("AdsCounter", stored));
        var hub = map.hub;
        hub.loadScene(LevelsUpgradesScene.Name);
        Assert.True(map.host.RunUntil(() => hub.isDestroyed, 10f));
        // The store outlives the scene, so the counter can still be read after the hub is
        // destroyed.
        Assert.Equal(next, map.Stored("AdsCounter"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("No Such Scene")]
    public void A_replay_or_a_load_without_a_known_scene_leaves_the_map_standing(string scene)
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("shouldTargetScreenOn", 1);
            h.prefs.SetString("ActiveSceneName_", scene);
        });
        // The replay request is cleared even though no scene can be loaded for it. Left at 1, it
        // would be tried again at every later start of the map.
        Assert.Equal(0, map.Stored("shouldTargetScreenOn"));
        if (scene.Length == 0)
        {
            Assert.False(map.Showing(map.ui.targetScreen));
            Assert.True(map.host.log.Contains("no level scene is stored"));
        }
        // Sets the scene name directly and presses Play, so the loading itself is tested with the
        // bad name, apart from the replay.
        map.ui.sceneNameToLoad = scene;
        map.ui.clickOnPlayButtonOfTargetScreen();
        map.host.Run(5f);
        Assert.False(map.hub.isDestroyed);
        Assert.False(map.hub.loadingScreen!.activeSelf);
    }

    [Fact]
    public void A_replay_left_over_from_a_closed_game_does_not_open_an_empty_target_screen()
    {
        // The store names a real scene but holds no selected level or sub-level, which a tap on a
        // level would have written, so a target screen would have nothing to show.
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("shouldTargetScreenOn", 1);
            h.prefs.SetString("ActiveSceneName_", Restaurant1Scene.Name);
        });
        Assert.Equal(0, map.Stored("shouldTargetScreenOn"));
        Assert.False(map.Showing(map.ui.targetScreen));
    }

    [Fact]
    public void A_replay_without_energy_says_so_instead_of_waiting_for_a_later_visit()
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("shouldTargetScreenOn", 1);
            h.prefs.SetString("ActiveSceneName_", Restaurant1Scene.Name);
        }, energy: 0);
        Assert.Equal(0, map.Stored("shouldTargetScreenOn"));
        map.host.Run(0.5f);
        Assert.True(map.Showing(map.ui.infoDialogue));
        // The same dialog also reports missing keys, with this button hidden. The button tells the
        // two messages apart.
        Assert.True(map.ui.getEnergyButton!.activeSelf);
        Assert.False(map.Showing(map.ui.targetScreen));
    }

    [Fact]
    public void Upgrade_from_the_level_end_is_answered_once_when_the_map_starts()
    {
        using var map = new MapRig(h => h.prefs.SetInt("upgradeClickFromGameplay_", 1));
        Assert.Equal(0, map.Stored("upgradeClickFromGameplay_"));
        map.host.Run(0.5f);
        Assert.True(map.Showing(map.ui.upgradeWindows[0]));

        // The next start leaves the window closed.
        map.Load();
        Assert.False(map.Showing(map.ui.upgradeWindows[0]));
    }
}
