/*
 * Runs the tap pop, the particle burst, the figure animation and the trail on a headless host and
 * checks what they leave on transforms and in the draw list. xUnit creates the class anew for each
 * test, so every test has its own host, disposed afterwards. Time passes only through Run and
 * Frame, which is why the expected positions can be worked out from the seconds run.
 */
using System.Numerics;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.Tweening;

namespace CounterRush.Tests.Engine;

public sealed class EffectTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_tap_animation_pops_and_settles_without_disturbing_a_move_in_progress()
    {
        var go = new GameObject("Stove");
        var anim = go.AddComponent<SpriteAnimation>();
        go.transform.LocalMoveTo(new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear);
        _host.Run(0.25f);

        anim.Play(SpriteAnimation.TapClip);
        _host.Run(0.1f);
        Assert.True(go.transform.localScale.X > 1.01f, "the tap swells the object");
        anim.Play(SpriteAnimation.TapClip); // a second tap restarts the pop from rest
        _host.Run(0.5f);

        Assert.Equal(1f, go.transform.localScale.X, 3);
        // The move is linear, 100 units in one second, and 0.25 + 0.1 + 0.5 seconds have run, so X
        // should be near 85. The margin allows for whole frames.
        Assert.InRange(go.transform.localPosition.X, 82f, 88f);
    }

    [Fact]
    public void A_particle_burst_draws_while_it_lives_and_then_vanishes()
    {
        var go = new GameObject("Sparkles");
        var burst = go.AddComponent<ParticleBurst>();
        burst.burstCount = 12;
        burst.lifeMax = 0.5f;
        burst.lifeMin = 0.3f;
        burst.Play();

        _host.Frame();
        Assert.True(burst.isPlaying);
        Assert.Contains(_host.BuildDrawList(new DrawList()).items, i => i.source == burst);
        Assert.Equal(12, burst.particles.Count(p => p.alive));

        // Longer than lifeMax, so even the longest-lived particle has died.
        _host.Run(0.6f);
        Assert.False(burst.isPlaying);
        Assert.DoesNotContain(_host.BuildDrawList(new DrawList()).items, i => i.source == burst);
    }

    [Fact]
    public void A_figure_animation_moves_around_its_rest_pose_and_returns_to_it_when_hidden()
    {
        var body = new GameObject("Customer");
        body.transform.localPosition = new Vector3(10f, 20f, 0f);
        var figure = body.AddComponent<FigureAnimator>();
        figure.Play(FigureAnimator.Happy);
        var heights = new List<float>();
        for (var i = 0; i < 30; i++) { _host.Frame(); heights.Add(body.transform.localPosition.Y); }

        // The rest height is 20, so the hop has to rise more than 10 above it.
        Assert.True(heights.Max() > 30f, "a happy hop leaves the ground");
        body.SetActive(false);
        // No frame runs after hiding, so the rest pose must be restored by the deactivation
        // itself.
        Assert.Equal(new Vector3(10f, 20f, 0f), body.transform.localPosition);
        // An unknown name falls back to the idle animation instead of throwing.
        figure.Play("no such animation");
        Assert.Equal(FigureAnimator.Idle, figure.current);
    }

    [Fact]
    public void A_trail_follows_its_object_and_fades_out_when_it_stops()
    {
        var go = new GameObject("Flying Plate");
        var trail = go.AddComponent<Trail>();
        go.transform.MoveTo(new Vector3(400f, 0f, 0f), 0.3f);
        _host.Run(0.3f);
        Assert.True(trail.pointCount > 5);
        Assert.InRange(trail.PointAt(0).point.X, 397f, 400f); // points closer than 2 px are skipped

        // The object has stopped and adds no points, so waiting just over one lifetime lets the
        // newest point expire as well.
        _host.Run(trail.lifetime + 0.1f);
        Assert.False(trail.visible);
    }
}
