/*
 * Checks tweens by running the host for known spans and comparing positions, scales, colours and
 * callbacks. Linear easing is used wherever a value halfway is asserted, so the expected number is
 * simply the elapsed share of the distance. Other tests cover ending tweens early, through Kill,
 * KillAll or the destruction of their object, and run on past the planned end to show that nothing
 * moves or fires later. Easing curves are also evaluated directly, without a host frame.
 */
using System.Numerics;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;

namespace CounterRush.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, 100f, 1)]
    [InlineData(false, 25f, 0)]
    public void Kill_with_or_without_completion(bool complete, float expectedX, int expectedCallbacks)
    {
        var go = new GameObject("Coin");
        var callbacks = 0;
        go.transform.LocalMoveTo(new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => callbacks++);
        _host.Run(0.25f);

        // Kill returns how many tweens it ended, here the single move on this transform.
        Assert.Equal(1, Tweens.Kill(go.transform, complete));
        Assert.Equal(expectedX, go.transform.localPosition.X, 0);
        // Runs past the original end, so a tween still alive would move the object or raise the
        // callback count.
        _host.Run(1f);
        Assert.Equal(expectedX, go.transform.localPosition.X, 0);
        Assert.Equal(expectedCallbacks, callbacks);
    }

    [Fact]
    public void A_tween_lasts_its_duration_and_lands_exactly_on_its_end_value()
    {
        var go = new GameObject("Plate");
        var done = -1f;
        var start = Time.time;
        // OutBack overshoots its end before returning, so the exact equality below requires the
        // last step to set the end value itself.
        go.transform.MoveTo(new Vector3(300f, -40f, 0f), 0.5f).SetEase(Ease.OutBack).OnComplete(() => done = Time.time - start);

        _host.Run(0.6f);
        Assert.Equal(new Vector3(300f, -40f, 0f), go.transform.position);
        Assert.InRange(done, 0.5f, 0.5f + 2 * TestHost.FrameSeconds);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutElastic)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void OutBounce_touches_the_end_value_before_it_settles()
    {
        // The first landing is at t = 1/2.75; afterwards it bounces back up less and less.
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, 1f / 2.75f), 3);
        Assert.True(Easing.Evaluate(Ease.OutBounce, 0.55f) < 1f);
        Assert.True(Easing.Evaluate(Ease.OutBounce, 0.55f) > 0.7f);
    }

    [Fact]
    public void Pause_and_resume_by_target_leave_other_tweens_alone()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        a.transform.LocalMoveTo(new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear);
        b.transform.LocalMoveTo(new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear);

        _host.Run(0.25f);
        // Paused through the game object although the tween was started on its transform, so both
        // must lead to the same target.
        Tweens.Pause(a);
        _host.Run(0.25f);
        Assert.Equal(25f, a.transform.localPosition.X, 0);
        Assert.Equal(50f, b.transform.localPosition.X, 0);

        Tweens.Resume(a);
        _host.Run(0.25f);
        // Continues from 25 and covers another 25; a tween that caught up on the paused time would
        // be at 75.
        Assert.Equal(50f, a.transform.localPosition.X, 0);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_order_with_joins_intervals_and_callbacks()
    {
        var go = new GameObject("Dialog");
        var image = go.AddComponent<Image>();
        var events = new List<string>();
        // The steps lie on one timeline: growing and fading share 0 to 0.2 s because of Join, the
        // first callback follows, shrinking ends at 0.4 s, and the interval delays "end" and
        // "complete" to 0.7 s.
        Tweens.Sequence(go)
            .Append(go.transform.ScaleTo(1.2f, 0.2f).SetEase(Ease.Linear))
            .Join(image.FadeTo(0.5f, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => events.Add($"grown {go.transform.localScale.X:0.0}"))
            .Append(go.transform.ScaleTo(1f, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.3f)
            .AppendCallback(() => events.Add("end"))
            .OnComplete(() => events.Add("complete"));

        _host.Run(0.1f);
        // At 0.1 s both joined tweens are half done: scale 1.1, and alpha 0.75 on the way to 0.5.
        Assert.InRange(go.transform.localScale.X, 1.08f, 1.12f);
        Assert.InRange(image.color.a, 0.72f, 0.78f);
        _host.Run(0.35f);
        // At 0.45 s the shrinking is over and the interval still runs, so "end" must not have
        // fired yet.
        Assert.Equal(["grown 1.2"], events);
        Assert.Equal(1f, go.transform.localScale.X, 3);
        _host.Run(0.3f);
        Assert.Equal(["grown 1.2", "end", "complete"], events);
    }

    [Fact]
    public void Jump_arrives_at_its_target_after_rising_above_the_straight_line()
    {
        var go = new GameObject("Cupcake");
        // The lowest float, so the first update replaces it whatever the height.
        var peak = float.MinValue;
        go.transform.JumpTo(new Vector3(200f, 0f, 0f), 80f, 1, 0.5f).SetEase(Ease.Linear).OnUpdate(() => peak = Math.Max(peak, go.transform.position.Y));
        _host.Run(0.6f);
        Assert.Equal(new Vector3(200f, 0f, 0f), go.transform.position);
        // Height is sampled once per update, and a frame may miss the very top of 80, hence the
        // lower bound of 75. The extra 0.01 absorbs float error.
        Assert.InRange(peak, 75f, 80.01f);
    }

    [Fact]
    public void Fill_tween_drives_the_fill_amount_and_kill_all_stops_everything()
    {
        var clock = new GameObject("Clock").AddComponent<Image>();
        clock.type = ImageType.Filled;
        clock.fillMethod = FillMethod.Radial360;
        clock.fillAmount = 1f;
        clock.FillTo(0f, 1f).SetEase(Ease.Linear);
        var other = new GameObject("Other");
        // A second tween on another object, so the count of zero below covers more than one
        // target.
        other.transform.RotateTo(90f, 1f);

        _host.Run(0.5f);
        Assert.InRange(clock.fillAmount, 0.48f, 0.52f);
        Tweens.KillAll();
        // Another second would have emptied the clock, so an unchanged fill shows that its tween
        // is gone.
        _host.Run(1f);
        Assert.InRange(clock.fillAmount, 0.48f, 0.52f);
        Assert.Equal(0, Tweens.runningCount);
    }

    [Fact]
    public void Destroying_an_object_ends_its_tweens_without_their_callbacks()
    {
        var go = new GameObject("Order");
        var completed = false;
        go.transform.ScaleTo(0f, 0.5f).OnComplete(() => completed = true);
        _host.Run(0.1f);
        GameObject.Destroy(go);
        // Runs well past the 0.5 s the tween had, so a late completion would be caught.
        _host.Run(1f);
        Assert.False(completed);
        Assert.False(Tweens.IsTweening(go));
    }
}
