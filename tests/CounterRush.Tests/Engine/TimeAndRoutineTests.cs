/*
 * Pins down how game time, real time and coroutines relate. Each test starts routines on a Probe,
 * runs the host for a span of seconds and checks counters, logs or positions. Spans usually
 * overshoot a wait by about 0.05 s, because a routine resumes on a frame at or after its end, not
 * at the exact moment. Changing the time scale, stopping a routine or deactivating its object
 * between two runs shows what survives the change.
 */
using System.Collections;
using System.Numerics;
using CounterRush.Engine.Tweening;

namespace CounterRush.Tests.Engine;

public sealed class TimeAndRoutineTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Time_scale_zero_freezes_routines_tweens_and_countdowns_and_one_resumes_them()
    {
        var (go, probe) = Probe.Make("Stove");
        probe.StartCoroutine(probe.Ticker(1f));
        probe.countdown = 2f;
        // Linear easing makes the position proportional to elapsed time, 50 units a second, so the
        // later range can be worked out by hand.
        go.transform.LocalMoveTo(new Vector3(100f, 0f, 0f), 2f).SetEase(Ease.Linear);

        _host.Run(0.5f);
        var xBefore = go.transform.localPosition.X;
        var countdownBefore = probe.countdown;

        Time.timeScale = 0f;
        _host.Run(5f);
        Assert.Equal(0, probe.counter);
        // Exact equality is intended: at scale zero the position may not drift even by a rounding
        // error.
        Assert.Equal(xBefore, go.transform.localPosition.X);
        Assert.Equal(countdownBefore, probe.countdown);
        Assert.Equal(0f, Time.deltaTime);
        Assert.True(Time.realtimeSinceStartup > 5f, "real time keeps running while the game clock stands");

        Time.timeScale = 1f;
        // Scaled time now totals 0.5 + 0.55 = 1.05 s, the frozen 5 s not counting. That gives one
        // tick, an x near 52.5 and a countdown near 0.95.
        _host.Run(0.55f);
        Assert.Equal(1, probe.counter);
        Assert.InRange(go.transform.localPosition.X, 50f, 56f);
        Assert.InRange(probe.countdown, 0.9f, 0.97f);
    }

    [Fact]
    public void Real_time_waits_and_unscaled_tweens_run_while_the_game_is_paused()
    {
        var (go, probe) = Probe.Make("Dialog");
        var done = false;
        probe.StartCoroutine(RealtimeWait());
        go.transform.ScaleTo(2f, 0.5f).SetUpdate(ignoreTimeScale: true);
        // Set before any frame runs, so scaled time never advances in this test and both the wait
        // and the tween must finish on real time.
        Time.timeScale = 0f;

        _host.Run(1.05f);
        Assert.True(done);
        Assert.Equal(2f, go.transform.localScale.X, 3);

        IEnumerator RealtimeWait()
        {
            yield return new WaitForSecondsRealtime(1f);
            done = true;
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_wait_resumes_on_the_first_frame_at_or_after_its_end(float seconds)
    {
        var (_, probe) = Probe.Make("Timer");
        // Starts below the accepted range, so a routine that never resumes fails the check.
        var resumedAt = -1f;
        probe.StartCoroutine(Wait());

        _host.Run(seconds + 0.5f);
        // The upper bound allows one frame of lateness plus a small margin for float error in the
        // summed time.
        Assert.InRange(resumedAt, seconds, seconds + TestHost.FrameSeconds + 1e-4f);

        IEnumerator Wait()
        {
            var start = Time.time;
            yield return new WaitForSeconds(seconds);
            resumedAt = Time.time - start;
        }
    }

    [Fact]
    public void A_restarted_routine_begins_its_wait_anew()
    {
        var (_, probe) = Probe.Make("Customer");
        var handle = probe.StartCoroutine(probe.Ticker(2f));
        _host.Run(1.5f);

        probe.StopCoroutine(handle);
        // Ticker is called again for a new enumerator; the stopped one would still hold its old
        // position inside the loop.
        probe.StartCoroutine(probe.Ticker(2f));
        _host.Run(1f);
        Assert.Equal(0, probe.counter); // 2.5 s since the first start, but only 1 s since the restart

        // Brings the time since the restart to 2.05 s, just past the 2 s wait.
        _host.Run(1.05f);
        Assert.Equal(1, probe.counter);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_routines_for_good()
    {
        var (go, probe) = Probe.Make("Maker");
        var (child, childProbe) = Probe.Make("Holder", go.transform);
        var handle = probe.StartCoroutine(probe.Ticker(1f));
        // The child's routine is started too, because deactivating the parent must also end
        // routines further down the tree.
        childProbe.StartCoroutine(childProbe.Ticker(1f));

        _host.Run(1.05f);
        Assert.Equal(1, probe.counter);

        go.SetActive(false);
        // Checked before another frame runs: the handle has to be done as soon as the object is
        // inactive.
        Assert.True(handle.isDone);
        _host.Run(3f);
        go.SetActive(true);
        // Three active seconds would bring about three more ticks if reactivation revived the
        // routine, so a count still at 1 proves it stays stopped.
        _host.Run(3f);
        Assert.Equal(1, probe.counter);
        Assert.Equal(1, childProbe.counter);
        Assert.Contains("OnDisable", childProbe.calls);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_nested_routines_finish_before_their_parent_goes_on()
    {
        var (_, probe) = Probe.Make("Chef");
        var log = new List<string>();
        probe.StartCoroutine(Outer());
        // No frame has run yet, so both entries come from inside StartCoroutine, which also steps
        // into the nested enumerator up to its wait.
        Assert.Equal(["outer start", "inner start"], log);

        _host.Run(1.05f);
        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], log);

        IEnumerator Outer()
        {
            log.Add("outer start");
            yield return Inner();
            log.Add("outer end");
        }

        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return new WaitForSeconds(1f);
            log.Add("inner end");
        }
    }

    [Fact]
    public void WaitUntil_and_waiting_on_another_routine()
    {
        var (_, probe) = Probe.Make("Table");
        var flag = false;
        var steps = new List<string>();
        var first = probe.StartCoroutine(Until());
        probe.StartCoroutine(AfterFirst(first));

        _host.Run(1f);
        Assert.Empty(steps);
        flag = true;
        _host.Run(0.1f);
        Assert.Equal(["until", "after"], steps);

        IEnumerator Until()
        {
            // The lambda captures the variable, not its value, so the later assignment in the test
            // body is what releases this wait.
            yield return new WaitUntil(() => flag);
            steps.Add("until");
        }

        IEnumerator AfterFirst(Coroutine other)
        {
            yield return other;
            steps.Add("after");
        }
    }

    [Fact]
    public void A_failing_routine_is_logged_and_the_game_goes_on_when_the_host_does_not_rethrow()
    {
        // The host from the field must go first, since two cannot run together. The class's own
        // Dispose calls it again after the test, so disposing twice has to be harmless.
        _host.Dispose();
        using var host = new TestHost(rethrowErrors: false);
        var (_, probe) = Probe.Make("Broken");
        probe.StartCoroutine(Fails());
        probe.StartCoroutine(probe.Ticker(0.5f));

        host.Run(1.05f);
        // The failure comes at 0.2 s, before the ticker's first tick at 0.5 s. Two ticks by 1.05 s
        // therefore prove that the other routine kept running after the exception.
        Assert.Equal(2, probe.counter);
        Assert.True(host.log.Contains("boom"));

        static IEnumerator Fails()
        {
            yield return new WaitForSeconds(0.2f);
            throw new InvalidOperationException("boom");
        }
    }
}
