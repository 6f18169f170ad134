using System.Collections;

namespace CounterRush.Engine;

/// <summary>
/// Runs timed routines. A routine runs at once up to its first wait; from then on it resumes on the
/// first frame at or after its wait's end (never in the frame it started waiting). Nested routines
/// (a yielded IEnumerator) run inside their parent, which continues when they end.
/// </summary>
internal sealed class RoutineScheduler(Clock clock, GameHost host)
{
    // Small tolerance so a wait of exactly N frames' worth of seconds ends on frame N despite rounding.
    private const double Epsilon = 1e-5;

    private readonly List<Coroutine?> _running = new(256);
    private readonly List<Coroutine> _endOfFrame = new(16);
    private bool _holes;

    public int count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var handle = new Coroutine(owner);
        handle.stack.Push(routine);
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(Coroutine handle)
    {
        if (handle.isDone) return;
        Finish(handle);
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (c is not null && c.owner == owner) Finish(c);
        }
    }

    private void Finish(Coroutine handle)
    {
        handle.isDone = true;
        handle.stack.Clear();
        handle.condition = null;
        handle.awaited = null;
        handle.awaitedTween = null;
        var i = _running.IndexOf(handle);
        if (i >= 0) { _running[i] = null; _holes = true; }
    }

    /// <summary>Resumes every routine whose wait has ended. Routines started meanwhile wait their turn.</summary>
    public void Tick()
    {
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _running[i];
            if (c is null || c.isDone || !Ready(c)) continue;
            Advance(c);
        }
        Compact();
    }

    public void TickEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        var batch = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var c in batch)
            if (!c.isDone) Advance(c);
        Compact();
    }

    private bool Ready(Coroutine c)
    {
        if (clock.frame < c.notBeforeFrame) return false;
        return c.wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Scaled => clock.time + Epsilon >= c.waitUntil,
            WaitKind.Realtime => clock.realtime + Epsilon >= c.waitUntil,
            WaitKind.Until => c.condition!(),
            WaitKind.While => !c.condition!(),
            WaitKind.Routine => c.awaited!.isDone,
            WaitKind.Tween => !c.awaitedTween!.isActive,
            WaitKind.EndOfFrame => false,
            _ => true,
        };
    }

    /// <summary>Steps the routine until it yields a wait that has not ended yet, or finishes.</summary>
    private void Advance(Coroutine c)
    {
        while (!c.isDone)
        {
            if (c.stack.Count == 0) { Finish(c); return; }
            var top = c.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A failing routine ends alone; the frame and every other routine go on.
                Finish(c);
                host.ReportError($"Routine on '{c.owner}'", e);
                return;
            }
            if (c.isDone) return; // stopped itself (or its owner went away) while running
            if (!moved)
            {
                c.stack.Pop();
                continue;
            }
            if (Park(c, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits on. False when it should continue at once (a nested routine).</summary>
    private bool Park(Coroutine c, object? yielded)
    {
        c.notBeforeFrame = clock.frame + 1;
        c.condition = null;
        c.awaited = null;
        c.awaitedTween = null;
        switch (yielded)
        {
            case null:
                c.wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                c.wait = WaitKind.Scaled;
                c.waitUntil = clock.time + Math.Max(0f, w.seconds);
                return true;
            case WaitForSecondsRealtime w:
                c.wait = WaitKind.Realtime;
                c.waitUntil = clock.realtime + Math.Max(0f, w.seconds);
                return true;
            case WaitUntil w:
                c.wait = WaitKind.Until;
                c.condition = w.condition;
                return true;
            case WaitWhile w:
                c.wait = WaitKind.While;
                c.condition = w.condition;
                return true;
            case Coroutine other:
                c.wait = WaitKind.Routine;
                c.awaited = other;
                return true;
            case Tweening.Tween tween:
                c.wait = WaitKind.Tween;
                c.awaitedTween = tween;
                return true;
            case WaitForEndOfFrame:
                c.wait = WaitKind.EndOfFrame;
                c.notBeforeFrame = clock.frame;
                _endOfFrame.Add(c);
                return true;
            case IEnumerator nested:
                c.stack.Push(nested);
                return false;
            default:
                // Any other value reads as "next frame", as a plain yield would.
                c.wait = WaitKind.NextFrame;
                return true;
        }
    }

    private void Compact()
    {
        if (!_holes) return;
        _holes = false;
        _running.RemoveAll(static c => c is null);
    }
}
