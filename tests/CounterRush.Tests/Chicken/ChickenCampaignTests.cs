using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant2;
using Xunit.Abstractions;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Chicken;

/// <summary>
/// Every sub-level of the fried-chicken place, from the real level file, played by its scripted
/// player through canvas taps in the real scene, with the progress and equipment a player would
/// have on reaching it.
/// </summary>
public sealed class ChickenCampaignTests(ITestOutputHelper output)
{
    /// <summary>The plate, fryer and juice-machine step a player has bought by <paramref name="level"/>, as the campaign buys them.</summary>
    private static int StepAt(int level) => level >= 28 ? 2 : level >= 24 ? 1 : 0;

    [Fact]
    public void Every_sub_level_is_won_through_taps()
    {
        var lost = new List<string>();
        for (var level = 21; level <= 40; level++)
            for (var sub = 1; sub <= 3; sub++)
                if (Play(level, sub, StepAt(level)) is var (won, line) && !won) lost.Add(line);
        Assert.True(lost.Count == 0, "sub-levels the bot did not win:\n" + string.Join("\n", lost));
    }

    [Fact]
    public void With_the_starting_counter_21_to_30_are_won_and_at_least_a_quarter_of_31_to_40_lost()
    {
        // One plate, one fryer slot, one juice holder: what a player who buys nothing here plays with.
        var lostEarly = new List<string>();
        var lostLate = 0;
        for (var level = 21; level <= 40; level++)
            for (var sub = 1; sub <= 3; sub++)
            {
                var (won, line) = Play(level, sub, 0);
                if (won) continue;
                if (level <= 30) lostEarly.Add(line);
                else lostLate++;
            }
        Assert.True(lostEarly.Count == 0, "sub-levels of 21-30 lost with the starting counter:\n" + string.Join("\n", lostEarly));
        Assert.True(lostLate >= 8, $"only {lostLate} of the 30 sub-levels of 31-40 were lost with the starting counter: they do not ask for the upgrades");
    }

    /// <summary>Plays one sub-level with <paramref name="step"/> plate, fryer and juice-machine steps bought; whether it was won, and a line saying how it went.</summary>
    private (bool won, string line) Play(int level, int sub, int step)
    {
        var reached = level - 1;
        using var rig = new ChickenRig(level, sub, () =>
        {
            Prefs.SetInt("LevelNumber", reached);
            // The scripted player does not follow the tutorial's hand; the hand-led first plays are tested on their own.
            ChickenRig.SawTheHintsOf(level);
            Prefs.SetInt(K.unlockTable2ChickenPlate, step);
            Prefs.SetInt(K.upgradeTable2ChickenFryer, step);
            Prefs.SetInt(K.upgradeTable2DrinkMachine, step);
            // Each fryer step fries 2 s faster and burns 4 s later; each machine step pours 2 s faster.
            var economy = GameEconomy.current;
            economy.TIMER_OF_COOKING_TABLE_2_CHICKEN_FRYER -= 2 * step;
            economy.TIMER_OF_BURNING_TABLE_2_CHICKEN_FRYER += 4 * step;
            economy.TIMER_OF_TABLE_2_JUICE_MACHINE -= 2 * step;
        });
        var player = new Restaurant2AutoPlayer(rig.table);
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
        var outcome = ended ? Outcome() : "still running";
        var line = $"{level}-{sub} (step {step}): {outcome} after {Time.time:F0} s; " +
            $"coins {t.currentCoins}/{t.targetLCoins}, dishes {t.serveDishes}/{t.targetLDishes}, likes {t.thumbsUp}/{t.targetLThumbsUp}, rule {t.sideTarget}";
        output.WriteLine(line);
        return (outcome == "complete", line);
    }
}
