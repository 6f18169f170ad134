using System.Numerics;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Map;

/// <summary>The path moves like a list on a phone: a wheel notch eases in, a drag let go while moving flings on and slows.</summary>
public sealed class MapScrollFeelTests
{
    private static readonly Vector2 OnPath = new(300f, 100f);

    [Fact]
    public void A_wheel_notch_eases_over_a_few_frames_and_notches_in_a_row_add_up()
    {
        using var map = new MapRig();
        var bar = map.path.scrollValueBar!;
        bar.value = 0.5f;
        map.host.Scroll(OnPath, -1f);
        map.host.Frame();
        var firstFrame = bar.value - 0.5f;
        Assert.InRange(firstFrame, 0.001f, map.path.wheelStep / 2f); // part of the way, not a jump
        map.host.Run(0.5f);
        Assert.Equal(0.5f + map.path.wheelStep, bar.value, 4);

        map.host.Scroll(OnPath, -1f);
        map.host.Frame();
        map.host.Scroll(OnPath, -1f);
        map.host.Run(0.5f);
        Assert.Equal(0.5f + 3 * map.path.wheelStep, bar.value, 4);
    }

    [Fact]
    public void However_long_the_path_a_notch_moves_it_a_fixed_distance_either_over_it_or_over_its_bar_and_a_drag_follows_the_pointer()
    {
        using var map = new MapRig();
        var host = map.host;
        var bar = map.path.scrollValueBar!;
        var strip = map.path.content!;
        Assert.True(map.path.scrollTravel > 30000f, "the path of four restaurants is long"); // so a share of it would be far too much
        bar.value = 0.5f;
        host.Frame();
        var x = strip.localPosition.X;
        host.Scroll(OnPath, -1f); // a notch down brings later levels in from the right
        host.Run(0.5f);
        Assert.Equal(-LevelManager.wheelDistance, strip.localPosition.X - x, 1);

        x = strip.localPosition.X;
        host.Scroll(new Vector2(bar.transform.position.X, bar.transform.position.Y), -1f); // the same notch over the bar
        host.Run(0.5f);
        Assert.Equal(-LevelManager.wheelDistance, strip.localPosition.X - x, 1);

        // Once the drag has taken hold (its first step), the path moves as far as the pointer, then rests where it is let go.
        host.PointerDown(OnPath);
        host.Frame();
        host.PointerMove(OnPath - new Vector2(30f, 0f));
        host.Frame();
        x = strip.localPosition.X;
        for (var i = 2; i <= 6; i++)
        {
            host.PointerMove(OnPath - new Vector2(30f * i, 0f));
            host.Frame();
        }
        host.Run(0.3f);
        host.PointerUp(OnPath - new Vector2(180f, 0f));
        host.Run(1f);
        Assert.Equal(-150f, strip.localPosition.X - x, 1);
    }

    [Theory]
    [InlineData(true)]  // let go while moving: it flings on in the same direction, slows and stops
    [InlineData(false)] // held still before letting go: it stays where it was let go
    public void A_drag_let_go_while_moving_flings_on_and_slows_down(bool moving)
    {
        using var map = new MapRig();
        var bar = map.path.scrollValueBar!;
        bar.value = 0.5f;
        var host = map.host;
        host.PointerDown(OnPath);
        host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            host.PointerMove(OnPath - new Vector2(30f * i, 0f)); // leftwards: later levels come in
            host.Frame();
        }
        if (!moving) host.Run(0.3f);
        host.PointerUp(OnPath - new Vector2(180f, 0f));
        host.Frame();
        var released = bar.value;

        host.Frame();
        var step1 = bar.value - released;
        host.Run(0.3f);
        var later = bar.value;
        host.Frame();
        var stepLater = bar.value - later;
        host.Run(3f);
        var settled = bar.value;
        host.Run(0.5f);

        Assert.Equal(settled, bar.value); // it comes to rest
        if (!moving)
        {
            Assert.Equal(released, settled, 5);
            return;
        }
        Assert.True(step1 > 0f, "the path goes on in the drag's direction");
        Assert.True(stepLater < step1 && stepLater > 0f, $"it slows: {step1} then {stepLater}");
        Assert.True(settled > released + 0.01f, $"the fling carried it on ({released} -> {settled})");
    }
}
