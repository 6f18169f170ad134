/*
 * Keeps the tweens registered by Add and advances them in Tick with the frame's scaled or unscaled
 * time, until they end or a sequence adopts them. Slots emptied during a loop stay as nulls until
 * Compact removes them. Kill and SetPaused find tweens by key through Matches and change only
 * their state, so a killed tween stays listed until a later Tick drops it.
 */
namespace CounterRush.Engine.Tweening;

/// <summary>The host's list of running tweens, advanced once per frame after the routines.</summary>
internal sealed class TweenRunner(Clock clock)
{
    private readonly List<Tween?> _active = new(512);
    private bool _holes;

    /// <summary>
    /// Counts slots, so tweens killed or adopted since the last Tick are still included.
    /// </summary>
    public int count => _active.Count;

    public T Add<T>(T tween, GameObject? owner, object? target) where T : Tween
    {
        tween.runner = this;
        tween.owner = owner;
        tween.target = target;
        tween.createdFrame = clock.frame;
        _active.Add(tween);
        return tween;
    }

    public void Tick()
    {
        var scaled = (float)clock.deltaTime;
        var unscaled = (float)clock.unscaledDeltaTime;
        // The count is taken up front, so tweens that callbacks add during the loop wait for the
        // next Tick.
        var n = _active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _active[i];
            if (t is null) continue;
            // A shortcut lists a tween before Append or Join adopts it; dropping it here leaves
            // the sequence as its only driver.
            if (t.parentSequence is not null || !t.isActive) { Drop(i); continue; }
            if (t.createdFrame == clock.frame) continue;
            if (!t.Advance(t.unscaled ? unscaled : scaled)) Drop(i);
        }
        Compact();
    }

    /// <summary>
    /// Nulls the slot because removing it would shift the next tween into index i, and Tick would
    /// skip it.
    /// </summary>
    private void Drop(int i)
    {
        _active[i] = null;
        _holes = true;
    }

    /// <summary>Kills every tween of a target (the tweened component, its object, or an id).</summary>
    public int Kill(object key, bool complete)
    {
        var killed = 0;
        var n = _active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _active[i];
            if (t is null || !t.isActive || t.parentSequence is not null || !t.Matches(key)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void SetPaused(object key, bool paused)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t is null || !t.isActive || !t.Matches(key)) continue;
            if (paused) t.Pause(); else t.Play();
        }
    }

    public bool IsTweening(object key)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t is not null && t.isActive && !t.isPaused && t.parentSequence is null && t.Matches(key)) return true;
        }
        return false;
    }

    public void KillAll(bool complete)
    {
        // Completion callbacks may start new tweens; those survive.
        var n = _active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _active[i];
            if (t is not null && t.parentSequence is null) t.Kill(complete);
            // An adopted child is only unlisted here; its sequence still holds it.
            _active[i] = null;
        }
        _holes = true;
        Compact();
    }

    private void Compact()
    {
        if (!_holes) return;
        _holes = false;
        _active.RemoveAll(static t => t is null);
    }
}
