/*
 * Checks the failed dialog's contents and what a failure costs. Each test sets level values or
 * prefs in the rig's arrange step, which runs before the first frame, then calls levelFailed and
 * reads the dialog's widgets or the stored values. The level controller is asleep, so its counters
 * stay as arranged.
 */
using CounterRush.Game.Levels;

namespace CounterRush.Tests.LevelEnd;

public class LevelFailedTests
{
    /// <summary>
    /// The bar fills to reached divided by target: 30 of 120 gives 0.25, 5 of 10 gives 0.5, and
    /// nothing reached gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 120, 0.25f)]
    [InlineData(1, 3, 12, 0.25f)]
    [InlineData(2, 5, 10, 0.5f)]
    [InlineData(0, 0, 120, 0f)]
    public void The_failed_dialog_shows_the_count_reached_against_the_target(int task, int reached, int target, float fill)
    {
        using var rig = new LevelEndRig(arrange: r =>
        {
            // The two counters not under test hold 7 of 999, so a dialog that read the wrong pair
            // would show 7 and fail.
            r.table.currentTask = task;
            (r.table.currentCoins, r.table.targetLCoins) = task == 0 ? (reached, target) : (7, 999);
            (r.table.serveDishes, r.table.targetLDishes) = task == 1 ? (reached, target) : (7, 999);
            (r.table.thumbsUp, r.table.targetLThumbsUp) = task == 2 ? (reached, target) : (7, 999);
        });
        rig.end.levelFailed();
        Assert.Equal(reached.ToString(), rig.end.targetTextForLevelFail[0]!.text);
        Assert.Equal("/" + target, rig.end.targetTextForLevelFail[1]!.text);
        Assert.Equal(fill, rig.end.levelFailProgressBar!.fillAmount, 3);
        Assert.Same(rig.end.targetImageSprite[task], rig.end.targetImageOnLevelFail!.sprite);
        // The rig's default sub-level index is 2, shown to the player counted from one.
        Assert.Equal("Level 12 - 3", rig.end.levelText[1]!.text);
        Assert.True(rig.end.levelFailDialogue!.activeInHierarchy);
        Assert.False(rig.end.levelCompleteDialogue!.activeInHierarchy);
    }

    [Theory]
    [InlineData(0, 5, 4)]
    [InlineData(1, 5, 5)]
    public void A_failure_costs_one_energy_unless_energy_is_unlimited_and_pays_nothing(int unlimited, int energy, int energyAfter)
    {
        using var rig = new LevelEndRig(arrange: r =>
        {
            r.host.prefs.SetInt("TotalEnergyOfTheGame", energy);
            r.host.prefs.SetInt("isInfinityEnergyGained", unlimited);
            r.host.prefs.SetInt("TotalCoins", 300);
            r.host.prefs.SetInt("TotalGemsOfTheGame", 9);
            r.host.prefs.SetInt("LevelNumber", 11);
        });
        rig.end.levelFailed();
        // Three seconds give a delayed payout or a second charge time to show up before the values
        // are read.
        rig.host.Run(3f);
        Assert.Equal(energyAfter, rig.Stored("TotalEnergyOfTheGame"));
        Assert.Equal(300, rig.Stored("TotalCoins"));
        Assert.Equal(9, rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(11, rig.Stored("LevelNumber"));
        // HasKey is needed because Stored returns 0 both for a missing key and for a stored 0.
        Assert.False(rig.host.prefs.HasKey("LevelNumberSubLevelsOfResturent12"));
        var failed = Assert.Single(rig.host.analytics.events, e => e.name == "Failed");
        Assert.Equal("12-3", failed.parameters["Level"]);
    }

    /// <summary>
    /// Rule 0 means no side rule, so task 1 picks targetImageSprite[1] without a cross. Rule 2
    /// picks sideTargetSprite[2] with the cross, whatever the task.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 0, true)]
    public void The_side_icon_shows_the_rule_crossed_out_or_else_the_main_target(int rule, int task, bool crossed)
    {
        using var rig = new LevelEndRig(arrange: r => { r.table.sideTarget = rule; r.table.currentTask = task; });
        rig.end.levelFailed();
        var expected = crossed ? rig.end.sideTargetSprite[rule] : rig.end.targetImageSprite[task];
        Assert.Same(expected, rig.end.sideTarget!.sprite);
        Assert.True(rig.end.sideTarget.enabled);
        Assert.Equal(crossed, rig.end.crossObject!.activeSelf);
    }

    [Fact]
    public void A_dialog_built_under_a_hidden_dialog_layer_still_shows()
    {
        using var rig = new LevelEndRig();
        var layer = new GameObject("Dialogs");
        layer.SetActive(false);
        // This second set of end screens shares the rig's table but hangs under an inactive
        // parent. A child shows only if all its ancestors are active, so levelFailed has to switch
        // the layer on too.
        var end = LevelEndBuilder.Build(layer.transform, rig.table, dimmed: false);
        rig.host.Frame();
        end.levelFailed();
        Assert.True(end.levelFailDialogue!.activeInHierarchy);
        Assert.True(layer.activeSelf);
    }
}
