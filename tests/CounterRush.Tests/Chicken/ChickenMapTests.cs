using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Rewards;
using CounterRush.Tests.Map;

namespace CounterRush.Tests.Chicken;

/// <summary>The fried-chicken place's stretch of the level map: past its sign, into its scene, and the board at the end of the path.</summary>
public sealed class ChickenMapTests
{
    [Fact]
    public void Levels_21_to_40_stand_past_the_restaurant_2_sign_with_their_keys_and_play_in_its_scene()
    {
        using var map = new MapRig();
        var chicken = Restaurant2Definition.definition;
        var levels = map.path.level.Where(l => chicken.covers(l.levelNumber)).ToList();
        Assert.Equal(Enumerable.Range(21, 20), levels.Select(l => l.levelNumber));
        Assert.Equal(chicken.map.requiredKeys, levels.Select(l => l.requiredKeys));
        Assert.All(levels, l => Assert.Equal(Restaurant2Scene.Name, l.sceneName));

        // In path order: level 20, the sign, level 21, ... level 40, the next restaurant's sign.
        var strip = map.path.content!.GetChild(2); // the buttons' layer
        var stops = Enumerable.Range(0, strip.childCount).Select(i => strip.GetChild(i).gameObject)
            .Where(o => o.GetComponent<Level>() is not null || o.GetComponent<MSCL>() is not null || o.name == "Coming Up Board")
            .OrderBy(o => o.transform.localPosition.X).Select(o => o.name).ToList();
        var sign = stops.IndexOf("World Sign Restaurant 2");
        Assert.Equal("Level 20", stops[sign - 1]);
        Assert.Equal("Level 21", stops[sign + 1]);
        Assert.Equal("World Sign Restaurant 3", stops[stops.IndexOf("Level 40") + 1]);

        // Each key total is about four fifths of the keys a player can hold before the level, and never falls.
        for (var i = 0; i < chicken.map.requiredKeys.Length; i++)
        {
            Assert.InRange(chicken.map.requiredKeys[i], 0, 20 + i);
            if (i > 0) Assert.True(chicken.map.requiredKeys[i] >= chicken.map.requiredKeys[i - 1]);
        }
        var gifts = map.hub.giftManager!.gift.Where(g => g.giftNumber is 3 or 4).ToList();
        Assert.Equal(2, gifts.Count);
        Assert.All(gifts, g => Assert.All(g.levels, l => Assert.True(chicken.covers(l.GetComponent<Level>()!.levelNumber))));
    }

    [Fact]
    public void A_player_who_won_level_20_with_16_keys_goes_into_level_21_at_the_chicken_counter()
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", 20);
            h.prefs.SetInt("KeyValueOfResturent", 16);
            h.prefs.SetInt("LevelNumberSubLevelsOfResturent20", 3);
        });
        var host = map.host;
        Assert.Same(map.Level(21), map.path.unlockLevel);
        Assert.True(map.Level(21).GetComponent<Button>()!.interactable);
        map.TapLevel(21);
        Assert.True(map.Showing(map.ui.targetScreen));
        Assert.Equal("LEVEL 21 - 1", map.ui.textForLevelNumber!.text);
        Assert.Equal(Restaurant2Scene.Name, host.prefs.GetString("ActiveSceneName_", ""));
        Assert.Equal(1, GameEconomy.current.gpNumber);

        host.Tap(map.ui.targetScreen!.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Play").gameObject);
        Assert.True(host.RunUntil(() => host.roots.Any(r => r.name == "Restaurant 2"), 20f));
        host.Run(5f);
        var table = host.Find("Restaurant 2").GetComponentInChildren<Table2>()!;
        Assert.Equal((21, 0), (table.levelNumber, table.subLevelNumber));
        Assert.True(table.isFirstLevelTutorial);
    }

    [Theory]
    [InlineData(40, false)] // the end of the second restaurant is no longer the end of the map
    [InlineData(119, false)]
    [InlineData(120, true)]
    public void The_coming_up_board_answers_only_when_the_highest_level_done_is_the_last_on_the_map(int levelsDone, bool answers)
    {
        using var map = new MapRig(h => h.prefs.SetInt("LevelNumber", levelsDone));
        var board = map.root.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.gameObject.name == "Coming Up Board");
        map.path.scrollValueBar!.value = 1f;
        map.host.Frame();
        map.host.Tap(board.gameObject);
        map.host.Run(0.5f);
        Assert.Equal(answers, map.Showing(map.ui.comingUpDialogue));
        Assert.Equal(UpgradesAndLevelUI.comingUpLevel, LevelsUpgradesScene.Levels[^1].level); // the board stands after the last level on the map
    }
}
