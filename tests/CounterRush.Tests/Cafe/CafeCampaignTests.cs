using CounterRush.Game.Frontend;
using CounterRush.Game.Restaurants.Restaurant1;
using Xunit.Abstractions;

namespace CounterRush.Tests.Cafe;

/// <summary>
/// Every sub-level of the café, from the real level file, played by the scripted player through
/// canvas taps in the real scene, with the progress a player would have on reaching it.
/// </summary>
public sealed class CafeCampaignTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_sub_level_plays_through_taps_to_an_end_screen()
    {
        var stuck = new List<string>();
        for (var level = 1; level <= 20; level++)
            for (var sub = 1; sub <= 3; sub++)
            {
                var reached = level - 1;
                using var rig = new CafeRig(level, sub, () =>
                {
                    Prefs.SetInt("LevelNumber", reached);
                    // The scripted player does not follow the tutorial's hand, so the click lock of the
                    // introductory levels is behind it; the hand-led first plays are tested on their own.
                    Prefs.SetInt($"TutorialLevel1Status{level}", 1);
                });
                var player = new Restaurant1AutoPlayer(rig.table);
                var ui = (UiMAnager)rig.table.uiManager!;
                var end = ui.gameComplete!;
                string Outcome() =>
                    end.isCompleteShown ? "complete" :
                    end.isFailShown ? "failed" :
                    ui.warningDialogue?.activeSelf == true ? "warning offer" :
                    ui.secondChanceDialogue?.activeSelf == true ? "second-chance offer" : "";
                var ended = rig.host.RunUntil(() =>
                {
                    if (player.NextTap() is { } tap) rig.host.QueueTap(tap);
                    return Outcome() != "";
                }, 400f);
                var t = rig.table;
                var line = $"{level}-{sub}: {(ended ? Outcome() : "still running")} after {Time.time:F0} s; " +
                    $"coins {t.currentCoins}/{t.targetLCoins}, dishes {t.serveDishes}/{t.targetLDishes}, likes {t.thumbsUp}/{t.targetLThumbsUp}, rule {t.sideTarget}";
                output.WriteLine(line);
                if (!ended) stuck.Add(line);
            }
        Assert.True(stuck.Count == 0, "sub-levels that never reached an end screen:\n" + string.Join("\n", stuck));
    }
}
