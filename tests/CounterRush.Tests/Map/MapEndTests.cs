using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;

namespace CounterRush.Tests.Map;

/// <summary>Where the path ends: the trophy stand after the map's last level, quiet until that level is done.</summary>
public sealed class MapEndTests
{
    [Theory]
    [InlineData(40, false)] // the end of the second restaurant is no longer the end of the map
    [InlineData(119, false)]
    [InlineData(120, true)]
    public void The_stand_waits_for_the_last_level_then_thanks_the_player_and_a_tap_says_more_is_coming(int levelsDone, bool finished)
    {
        using var map = new MapRig(MapRig.DoneThrough(levelsDone, levelsDone));
        var host = map.host;
        // The last level on the map is the registry's last level; nothing but the stand follows it, and no sign opens onto nothing.
        Assert.Equal(RestaurantRegistry.lastLevel, UpgradesAndLevelUI.comingUpLevel);
        Assert.Equal(RestaurantRegistry.lastLevel, LevelsUpgradesScene.Levels[^1].level);
        Assert.DoesNotContain(LevelsUpgradesScene.WorldSigns, s => s.afterLevel == RestaurantRegistry.lastLevel);
        var board = map.root.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.gameObject.name == "Coming Up Board").gameObject;
        var last = map.Level(RestaurantRegistry.lastLevel).transform.localPosition.X;
        var strip = map.path.content!;
        Assert.All(Enumerable.Range(0, strip.childCount).Select(i => strip.GetChild(i)).SelectMany(layer => Enumerable.Range(0, layer.childCount).Select(i => layer.GetChild(i))),
            piece => Assert.True(piece.localPosition.X <= board.transform.localPosition.X, $"{piece.path} stands past the end"));
        Assert.True(board.transform.localPosition.X > last);

        var end = board.GetComponent<MapEnd>()!;
        Assert.Equal(finished, end.isFinished);
        Assert.All(end.finishedLook, o => Assert.Equal(finished, o.activeSelf));
        Assert.All(end.waitingLook, o => Assert.Equal(!finished, o.activeSelf));
        var lines = board.GetComponentsInChildren<Text>().Select(t => t.text).ToList(); // the lines showing
        Assert.Contains("Coming Soon", lines);
        Assert.Equal(finished, lines.Contains("Thanks for playing!"));
        Assert.Equal(!finished, lines.Contains("After level 120"));

        // With every level done there is no next level: the map opens at the last one, with the stand beside it and no pin.
        if (finished)
        {
            Assert.Null(map.path.unlockLevel);
            Assert.False(map.path.nextLevelMarker!.gameObject.activeSelf);
            Assert.Equal(map.Level(120).valueOfScroll, map.path.scrollValueBar!.value, 4);
        }

        map.path.scrollValueBar!.value = 1f;
        host.Frame();
        host.Tap(board);
        host.Run(0.5f);
        Assert.Equal(finished, map.Showing(map.ui.comingUpDialogue));
        if (!finished) return;
        var dialog = map.ui.comingUpDialogue!;
        var said = dialog.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Contains("Coming Soon", said);
        Assert.Contains("New restaurants are being built. Come back soon for more levels!", said);
        map.TapButton(dialog, "OK");
        Assert.False(map.Showing(dialog));
    }
}
