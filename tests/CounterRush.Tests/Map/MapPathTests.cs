/*
 * Checks how the level path is drawn from stored progress, what a tap on a level leads to, how the
 * path scrolls, and how the restaurant registry is turned into rows and signs. The map tests write
 * LevelNumber, the key total and the sub-level counts before MapRig loads the scene, because the
 * path reads them as it starts. They then compare each button's stone, offered sub-level and open
 * state, or tap it and see which dialog answers. The registry tests need no scene: they pass
 * altered copies of the restaurant list to PathRows, Signs and whyUnplayable.
 */
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.Map;

/// <summary>The path of level buttons drawn from the store, and what a tap on a button does.</summary>
public sealed class MapPathTests
{
    [Fact]
    public void On_a_fresh_store_level_1_is_next_with_the_unlock_stone_and_later_levels_are_not_enabled()
    {
        using var map = new MapRig();
        var first = map.Level(1);
        Assert.Same(first, map.path.unlockLevel);
        Assert.Same(first.unlockLevelStone, first.selfImage!.sprite);
        Assert.Equal(1, first.subLevelNumbers);
        Assert.True(first.GetComponent<Button>()!.interactable);
        Assert.All(map.path.level.Skip(1), l => Assert.False(l.GetComponent<Button>()!.interactable));
        // A button's scene must be the one the registry gives for its level number, or a tap would
        // load another restaurant.
        Assert.All(map.path.level, l => Assert.Equal(RestaurantRegistry.forLevel(l.levelNumber)!.sceneName, l.sceneName));
        Assert.Equal(Restaurant1Scene.Name, first.sceneName);

        // Tapping a level that is not enabled does nothing.
        map.TapLevel(2);
        Assert.False(map.Showing(map.ui.targetScreen));
        map.TapLevel(1);
        Assert.True(map.Showing(map.ui.targetScreen));
        Assert.Equal("LEVEL 1 - 1", map.ui.textForLevelNumber!.text);
        Assert.Equal("Restaurant1", map.host.prefs.GetString("ActiveSceneName_", ""));
        // The tap stores the scene, level and sub-level, which is how the choice reaches the next
        // scene and a later replay.
        Assert.Equal((1, 1), (map.Stored("selectedLevelNumber"), map.Stored("selectedSubLevelNumber")));
    }

    /// <summary>
    /// The offered sub-level is the number done plus one. After all three it is 4, which does not
    /// exist, so a tap brings the "no job" dialog in place of the target screen.
    /// </summary>
    [Theory]
    [InlineData(1, "completeLevel1Stone", 2)]
    [InlineData(2, "completeLevel2Stone", 3)]
    [InlineData(3, "completeLevel3Stone", 4)]
    public void A_played_level_shows_its_stone_offers_the_next_sub_level_and_the_following_level_is_next(int done, string stone, int offered)
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", 1);
            h.prefs.SetInt("LevelNumberSubLevelsOfResturent1", done);
        });
        var first = map.Level(1);
        // Attribute data can only hold constants and the sprites exist only once the map is
        // loaded, so the row carries the stone's name and it is matched to the sprite here.
        var expected = stone switch { "completeLevel1Stone" => first.completeLevel1Stone, "completeLevel2Stone" => first.completeLevel2Stone, _ => first.completeLevel3Stone };
        Assert.Same(expected, first.selfImage!.sprite);
        Assert.Equal(offered, first.subLevelNumbers);
        // One sub-level played is enough to make level 2 next; the other two of level 1 are not
        // required.
        Assert.Same(map.Level(2), map.path.unlockLevel);

        map.TapLevel(1);
        if (offered > 3)
        {
            Assert.True(map.Showing(map.ui.noJobAvaiableDialogue));
            Assert.False(map.Showing(map.ui.targetScreen));
            map.TapButton(map.ui.noJobAvaiableDialogue!, "OK");
            Assert.False(map.Showing(map.ui.noJobAvaiableDialogue));
        }
        else Assert.Equal($"LEVEL 1 - {offered}", map.ui.textForLevelNumber!.text);
    }

    [Fact]
    public void The_key_of_level_4_is_counted_once_with_its_flight_and_stays_counted()
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", 4);
            h.prefs.SetInt("KeyValueOfResturent", 2);
            h.prefs.SetInt("LevelNumberSubLevelsOfResturent4", 3);
            h.prefs.SetInt("GotKeyOfLevel4", 1);
        });
        var key = map.Level(4).keyObject!;
        // The 2 stored keys plus the one just won. The marker checked on the next line keeps later
        // starts of the map from adding it again.
        Assert.Equal(3, map.Stored("KeyValueOfResturent"));
        Assert.Equal(1, map.Stored("GotKeyOfLevelisAdded of4"));
        Assert.Equal("3", map.ui.newEateryText[0].text);
        var start = key.transform.position;
        // The key does not move at once. It is seen on its way about 2 s after the start and is
        // hidden again by 6.6 s.
        map.host.Run(1.1f);
        map.host.Run(1f);
        Assert.True(key.activeInHierarchy);
        Assert.NotEqual(start, key.transform.position);
        map.host.Run(4.5f);
        Assert.False(key.activeSelf);

        // Another sub-level of level 4 won later stores 0 for its key; the key stays counted and hidden.
        map.host.prefs.SetInt("GotKeyOfLevel4", 0);
        map.Load();
        Assert.Equal(3, map.Stored("KeyValueOfResturent"));
        Assert.False(map.Level(4).keyObject!.activeSelf);
    }

    [Fact]
    public void A_level_needing_more_keys_explains_how_many_are_missing()
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", 7);
            h.prefs.SetInt("KeyValueOfResturent", 3);
        });
        // Level 8 follows the last finished level, so only the keys hold it back: it needs 5 and
        // the store has 3.
        var eighth = map.Level(8);
        Assert.Equal(5, eighth.requiredKeys);
        Assert.False(eighth.isOpen);
        Assert.True(eighth.lockObject!.activeSelf);
        map.TapLevel(8);
        Assert.True(map.Showing(map.ui.infoDialogue));
        Assert.Equal("You need 5 keys to play this level, You've 3 keys, Play the previous levels to find the remaining keys!!!", map.ui.infoDialogueText!.text);
        Assert.False(map.ui.getEnergyButton!.activeSelf);
        // The refusal comes before the choice is stored, so no level counts as selected.
        Assert.Equal(0, map.Stored("selectedLevelNumber"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)] // unlimited energy does not bypass the test
    public void With_no_energy_the_level_asks_for_energy_and_the_button_leads_to_the_energy_dialog(int unlimited)
    {
        using var map = new MapRig(h => h.prefs.SetInt("isInfinityEnergyGained", unlimited), energy: 0);
        map.TapLevel(1);
        Assert.True(map.Showing(map.ui.infoDialogue));
        Assert.Equal("You don't have enough energy to play this level, Get some energy!!!", map.ui.infoDialogueText!.text);
        Assert.True(map.ui.getEnergyButton!.activeInHierarchy);
        Assert.False(map.Showing(map.ui.targetScreen));

        // This button closes the message, hides itself and opens the energy dialog, so the two
        // dialogs do not stand over each other.
        map.host.Tap(map.ui.getEnergyButton!);
        map.host.Run(0.5f);
        Assert.False(map.ui.getEnergyButton.activeSelf);
        Assert.False(map.ui.infoDialogue!.activeSelf);
        Assert.True(map.Showing(map.hub.energyHandler!.energyBuyDialogue));
    }

    [Fact]
    public void With_no_keys_stored_a_level_needing_one_key_counts_as_open_but_does_not_appear()
    {
        using var map = new MapRig(h => h.prefs.SetInt("LevelNumber", 2));
        // Being open and appearing are decided separately. Level 3 needs one key and none is
        // stored, yet isOpen is true and its lock is off, while its nextKeyDoor objects stay off.
        // Code that needs one of these states must not infer it from the other.
        var third = map.Level(3);
        Assert.Equal(1, third.requiredKeys);
        Assert.True(third.isOpen);
        Assert.False(third.lockObject!.activeSelf);
        Assert.All(third.nextKeyDoor, d => Assert.False(d.activeSelf)); // the appear step read 0 keys
        Assert.All(map.Level(2).nextKeyDoor, d => Assert.True(d.activeSelf));
    }

    [Fact]
    public void Opening_the_next_level_counts_one_more_level_and_both_buttons_offer_their_first_sub_level()
    {
        using var map = new MapRig(h => h.prefs.SetInt("LevelNumber", 4));
        Assert.Same(map.Level(5), map.path.unlockLevel);
        // Raises LevelNumber from 4 to 5 and marks both level 5, which is skipped, and level 6,
        // which becomes next.
        map.path.unlockNextLevel();
        Assert.Equal(5, map.Stored("LevelNumber"));
        Assert.Equal(1, map.Stored("IsLevelUnlockThroughWV5"));
        Assert.Equal(1, map.Stored("IsLevelUnlockThroughWV6"));
        var sixth = map.Level(6);
        Assert.Same(sixth, map.path.unlockLevel);
        // For a played level this stone goes with an offer of sub-level 2. Here the mark gives the
        // same stone although nothing was played, so the offer stays at 1.
        Assert.Same(sixth.completeLevel1Stone, sixth.selfImage!.sprite);
        Assert.Equal(1, sixth.subLevelNumbers);

        // After a reload, level 5 lies within LevelNumber but has no sub-levels stored. Its mark,
        // read back from the store, keeps the first sub-level on offer.
        map.Load();
        Assert.Equal(1, map.Level(5).subLevelNumbers);
        Assert.Same(map.Level(5).completeLevel1Stone, map.Level(5).selfImage!.sprite);
    }

    [Theory]
    [InlineData(0f, 0.35f, new[] { 0.1f, 0.2f, 0.3f, 0.35f })]
    [InlineData(0.5f, 0.2f, new[] { 0.2f })] // a target behind the bar is set at once
    public void The_path_glides_forward_a_tenth_every_tenth_of_a_second(float from, float to, float[] steps)
    {
        using var map = new MapRig();
        var bar = map.path.scrollValueBar!;
        bar.value = from;
        map.path.levelScroll(to);
        foreach (var step in steps)
        {
            // Checked before time moves on: the first step is taken inside levelScroll itself, and
            // each later one after a tenth of a second.
            Assert.Equal(step, bar.value, 3);
            map.host.Run(0.1f);
        }
        Assert.Equal(to, bar.value, 3);
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_path_and_the_bar_follows()
    {
        using var map = new MapRig();
        var bar = map.path.scrollValueBar!;
        var strip = map.path.content!;
        var before = (bar.value, strip.localPosition.X);
        // A negative notch goes towards later levels: the bar's value rises while the strip moves
        // left, so its X falls.
        map.host.Scroll(new System.Numerics.Vector2(0f, 100f), -3f);
        map.host.Frame();
        Assert.True(bar.value > before.value);
        Assert.True(strip.localPosition.X < before.X);

        var v = bar.value;
        map.host.PointerDown(new System.Numerics.Vector2(300f, 100f));
        // This short move lets the drag take hold; the next one carries the path along.
        map.host.PointerMove(new System.Numerics.Vector2(340f, 100f));
        map.host.PointerMove(new System.Numerics.Vector2(600f, 100f));
        map.host.PointerUp(new System.Numerics.Vector2(600f, 100f));
        map.host.Frame();
        Assert.True(bar.value < v); // dragging right brings the earlier levels back
    }

    /// <summary>Every restaurant of the registry with <paramref name="keys"/> as its stretch of the map.</summary>
    private static RestaurantDefinition[] WithKeys(Func<RestaurantDefinition, int[]> keys) =>
        RestaurantRegistry.all.Select(r => r with { map = r.map with { requiredKeys = keys(r) } }).ToArray();

    [Fact]
    public void Each_restaurants_rows_start_at_its_first_level_and_play_in_its_scene()
    {
        // Two key values give each restaurant two rows. Numbering restarts at the restaurant's own
        // first level (1, 21, 41, 81) and does not run on from the rows before it, so a short map
        // leaves a gap in the level numbers.
        var rows = LevelsUpgradesScene.PathRows(WithKeys(r => [16, 17]));
        Assert.Equal(
        [
            (1, 16, "Restaurant1"), (2, 17, "Restaurant1"), (21, 16, "Restaurant2"), (22, 17, "Restaurant2"),
            (41, 16, "Restaurant3"), (42, 17, "Restaurant3"), (81, 16, "Restaurant4"), (82, 17, "Restaurant4"),
        ], rows);
        // One value for each level fills the path: 20 + 20 + 40 + 40 = 120 rows, the last being
        // level 120.
        var full = LevelsUpgradesScene.PathRows(WithKeys(r => new int[r.lastLevel - r.firstLevel + 1]));
        Assert.Equal((120, 0, "Restaurant4"), full[^1]);
        Assert.Equal(120, full.Length);
    }

    [Fact]
    public void A_level_is_refused_by_name_when_its_restaurant_is_not_built_or_there_is_none()
    {
        // Registry numbers count from 0, so number 1 is the restaurant that the message calls 2.
        // The copy is passed as an argument and the shared registry stays as it is.
        var chickenNotBuilt = RestaurantRegistry.all.Select(r => r.number == 1 ? r with { build = null } : r).ToArray();
        Assert.Equal("level 21 is in restaurant 2 (Fried Chicken), whose counter is not built yet.", RestaurantRegistry.whyUnplayable(21, chickenNotBuilt));
        // Null means playable. Level 20 is the last one before the unbuilt restaurant, so this
        // checks the border between the two.
        Assert.Null(RestaurantRegistry.whyUnplayable(20, chickenNotBuilt));
        Assert.Equal("level 121 belongs to no restaurant (the levels go from 1 to 120).", RestaurantRegistry.whyUnplayable(121, chickenNotBuilt));
        Assert.All(Enumerable.Range(1, 120), level => Assert.Null(RestaurantRegistry.whyUnplayable(level)));
    }

    [Fact]
    public void A_map_with_more_keys_than_its_restaurant_has_levels_is_refused_by_the_level_past_them()
    {
        // Adding 2 gives one value more than there are levels. For the first restaurant that is 20
        // - 1 + 2 = 21 values, and the extra one falls on level 21, which belongs to the next
        // restaurant.
        var refused = Assert.Throws<InvalidOperationException>(() => LevelsUpgradesScene.PathRows(WithKeys(r => new int[r.lastLevel - r.firstLevel + 2])));
        Assert.Contains("Level 21", refused.Message);
    }

    [Fact]
    public void A_restaurants_sign_stands_after_the_last_level_before_it_once_all_of_those_are_on_the_map()
    {
        Assert.Equal([(20, "Restaurant 2", 16, "chicken_leg"), (40, "Restaurant 3", 32, "hamburger"), (80, "Restaurant 4", 64, "fried_egg")], LevelsUpgradesScene.WorldSigns);
        // The first restaurant gets 3 of its 20 levels, so the sign after level 20 is left out.
        // The later signs stay, because each depends only on the restaurant directly before it.
        var halfCafe = WithKeys(r => r.number == 0 ? [0, 0, 1] : r.map.requiredKeys);
        Assert.Equal(["Restaurant 3", "Restaurant 4"], LevelsUpgradesScene.Signs(halfCafe).Select(s => s.title)); // no sign after a café with levels missing
    }

    [Fact]
    public void Every_level_button_loads_a_built_scene_whose_restaurant_the_level_data_names_on_each_sub_level()
    {
        using var map = new MapRig();
        var economy = GameEconomy.instance!;
        Assert.Equal(LevelsUpgradesScene.Levels.Length, map.path.level.Length);
        foreach (var level in map.path.level)
        {
            // Three sources must agree for each button: its scene name, the registry's entry for
            // that scene, and the restaurant number in the level data.
            var restaurant = RestaurantRegistry.byScene(level.sceneName);
            Assert.True(restaurant is { isBuilt: true }, $"level {level.levelNumber} plays in '{level.sceneName}', no built restaurant's scene");
            Assert.Contains(level.sceneName, GameScenes.names);
            Assert.True(restaurant.covers(level.levelNumber), $"level {level.levelNumber} is not one of {restaurant.title}'s");
            for (var sub = 1; sub <= 3; sub++)
            {
                // Loads one sub-level's data into the shared economy, replacing what was there, so
                // gpNumber has to be read straight after this call.
                economy.initializeData(level.levelNumber, sub);
                // A plain comparison would only print two numbers; the message names the level and
                // sub-level whose data is wrong.
                Assert.True(restaurant.number == economy.gpNumber, $"level {level.levelNumber}-{sub} has GP_NO {economy.gpNumber}, not {restaurant.number} of {restaurant.title}");
            }
        }
    }
}
