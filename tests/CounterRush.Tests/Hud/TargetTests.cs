/*
 * Checks the level target's display through a ClockRig: its numbers, icon, animated bar and side
 * rule. A test first calls setTargetIconAndText, which resets the display, and then addToTarget,
 * which updates the count at once and starts the bar moving. The host's clock is run on to see the
 * bar midway or at rest.
 */
using CounterRush.Game.Levels;
using CounterRush.Game.Tutorials;

namespace CounterRush.Tests.Hud;

public class TargetTests
{
    /// <summary>
    /// Stands in for the tutorial and keeps the requested hint ids in order, so a test can see that
    /// none or exactly one was asked for.
    /// </summary>
    private sealed class HintLog : Tutorial
    {
        public readonly List<string?> ids = [];
        public override void sendIDForTutorial(string? id) => ids.Add(id);
    }

    /// <summary>
    /// Counting 150 of 120 gives a ratio of 1.25, which is kept as it is, while the bar stops at 1.
    /// A count of 30 gives 0.25 for both.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 150, 1.25f, 1f)]
    [InlineData(0, 120, 30, 0.25f, 0.25f)]
    [InlineData(1, 12, 12, 1f, 1f)]
    [InlineData(2, 10, 0, 0f, 0f)]
    public void The_bar_fills_by_the_running_count_and_shows_full_past_the_target(int task, int total, int count, float difference, float fill)
    {
        using var rig = new ClockRig();
        rig.target.setTargetIconAndText(task, total, 0);
        Assert.Equal("/" + total, rig.target.targetTotalText!.text);
        Assert.Equal("0", rig.target.targetCurrentText!.text);
        Assert.Equal(0f, rig.target.fillBar!.fillAmount);
        Assert.Same(rig.target.targetIconSprite[task], rig.target.targetedIcon!.sprite);

        rig.target.addToTarget(count);
        Assert.Equal(count.ToString(), rig.target.targetCurrentText.text);
        Assert.Equal(count, rig.target.targetCurrent);
        Assert.Equal(difference, rig.target.difference, 3);
        // Text and ratio are right at once, but the bar needs its fill time to arrive and the icon
        // to return to normal size.
        rig.host.Run(TargetedScript.fillSeconds + ClockRig.slack);
        Assert.Equal(fill, rig.target.fillBar.fillAmount, 3);
        Assert.Equal(1f, rig.target.targetedIcon.transform.localScale.X, 3);
    }

    [Fact]
    public void The_icon_pops_while_the_bar_moves()
    {
        using var rig = new ClockRig();
        rig.target.setTargetIconAndText(0, 100, 0);
        rig.target.addToTarget(50);
        // At this moment the icon is near its largest size and the bar is still on its way to 0.5.
        rig.host.Run(TargetedScript.popSeconds);
        Assert.InRange(rig.target.targetedIcon!.transform.localScale.X, 1.15f, 1.2f);
        Assert.InRange(rig.target.fillBar!.fillAmount, 0.2f, 0.5f);
    }

    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, true, "UseForSidetutprial1")]
    [InlineData(2, true, "UseForSidetutprial2")]
    [InlineData(3, true, "UseForSidetutprial3")]
    public void A_side_rule_shows_its_icon_and_asks_for_its_hint(int rule, bool shown, string? hint)
    {
        using var rig = new ClockRig();
        // The hint receiver must exist and have had a frame before the target is set, as the hint
        // is requested during that call.
        var hints = new GameObject("Tutorial").AddComponent<HintLog>();
        rig.host.Frame();
        rig.target.setTargetIconAndText(0, 120, rule);
        Assert.Equal(shown, rig.target.sideTargetImage!.enabled);
        Assert.Equal(shown, rig.target.sideTargetBack!.activeSelf); // its round comes and goes with it
        if (shown) Assert.Same(rig.target.sideTargetSprites[rule], rig.target.sideTargetImage.sprite);
        Assert.Equal(hint is null ? [] : new[] { hint }, hints.ids);
    }

    [Fact]
    public void A_new_target_clears_the_last_level_bar()
    {
        using var rig = new ClockRig();
        rig.target.setTargetIconAndText(0, 100, 0);
        rig.target.addToTarget(80);
        // The bar is stopped partway to 0.8. If its animation outlived the reset, the 0.3 seconds
        // below would let it write over the new level's empty bar.
        rig.host.Run(0.1f);
        rig.target.setTargetIconAndText(1, 6, 0);
        rig.host.Run(0.3f);
        Assert.Equal(0f, rig.target.fillBar!.fillAmount);
        Assert.Equal("0", rig.target.targetCurrentText!.text);
    }
}
