namespace CounterRush.Engine.Tweening;

/// <summary>
/// A change of one value over time. Created by the tween shortcuts (<c>transform.MoveTo(...)</c>),
/// configured fluently, and driven by the host's tween runner once per frame. A tween created in a
/// frame sets its start values that frame and starts moving on the next, so it lasts exactly its duration.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onKill;

    internal TweenRunner? runner;
    internal Sequence? parentSequence;
    internal int createdFrame;
    internal bool begun;
    private float _elapsed;     // time since the delay ended, over all loops
    private float _delayLeft;
    private int _completedLoops;

    public object? target { get; internal set; }
    /// <summary>The object whose destruction ends this tween.</summary>
    public GameObject? owner { get; internal set; }
    public float duration { get; protected set; }
    public Ease ease { get; private set; } = Ease.OutQuad;
    public float delay { get; private set; }
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; }
    public bool unscaled { get; private set; }
    public bool isActive { get; private set; } = true;
    public bool isPaused { get; private set; }
    public bool isComplete { get; private set; }
    public object? id { get; private set; }

    public Tween SetEase(Ease value) { ease = value; return this; }
    public Tween SetDelay(float seconds) { delay = Math.Max(0f, seconds); _delayLeft = delay; return this; }
    /// <summary>Plays <paramref name="count"/> times (-1: forever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count == 0 ? 1 : count; loopType = type; return this; }
    /// <summary>Runs on real time, ignoring the time scale (dialogs shown while the game is paused).</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { unscaled = ignoreTimeScale; return this; }
    public Tween SetTarget(object value) { target = value; return this; }
    public Tween SetId(object value) { id = value; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnKill(Action action) { _onKill += action; return this; }

    public void Pause() => isPaused = true;
    public void Play() => isPaused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete && !isComplete) Complete();
        if (!isActive) return;
        isActive = false;
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end values and runs the completion callback; the tween ends.</summary>
    public void Complete()
    {
        if (!isActive || isComplete) return;
        EnsureBegun();
        var finalT = loops > 0 && loopType == LoopType.Yoyo && loops % 2 == 0 ? 0f : 1f;
        ApplyAt(finalT, loops > 0 ? loops - 1 : 0);
        Finish();
    }

    public float elapsed => _elapsed;
    public float fullDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    internal void EnsureBegun()
    {
        if (begun) return;
        begun = true;
        Begin();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds. Returns false once the tween has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!isActive) return false;
        if (owner is not null && owner.isDestroyed) { Kill(); return false; }
        if (isPaused) return true;

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return true;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        EnsureBegun();
        _elapsed += dt;

        if (duration <= 0f)
        {
            ApplyAt(1f, 0);
            Finish();
            return false;
        }

        var loop = (int)(_elapsed / duration);
        if (loops > 0 && loop >= loops)
        {
            Complete();
            return false;
        }
        if (loop != _completedLoops)
        {
            OnLoopCompleted(loop);
            _completedLoops = loop;
        }
        var local = (_elapsed - loop * duration) / duration;
        var t = loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - local : local;
        ApplyAt(t, loop);
        _onUpdate?.Invoke();
        return isActive;
    }

    /// <summary>Drives the tween from a sequence's clock: <paramref name="localTime"/> since its place in the sequence.</summary>
    internal void Goto(float localTime)
    {
        if (!isActive) return;
        EnsureBegun();
        var t = duration <= 0f ? 1f : Math.Clamp(localTime / duration, 0f, 1f);
        ApplyAt(t, 0);
        _onUpdate?.Invoke();
    }

    internal void FinishFromSequence()
    {
        if (!isActive || isComplete) return;
        EnsureBegun();
        ApplyAt(1f, 0);
        Finish();
    }

    private void ApplyAt(float t, int loop) => Apply(Easing.Evaluate(ease, t), loop);

    private void Finish()
    {
        isComplete = true;
        _onComplete?.Invoke();
        if (!isActive) return;
        isActive = false;
        _onKill?.Invoke();
    }

    /// <summary>Reads the start values: called on the first frame the tween runs (after its delay).</summary>
    protected abstract void Begin();

    /// <summary>Sets the value at eased progress <paramref name="e"/> of loop number <paramref name="loop"/>.</summary>
    protected abstract void Apply(float e, int loop);

    /// <summary>Incremental loops shift their range here.</summary>
    protected virtual void OnLoopCompleted(int loop) { }

    internal bool Matches(object key) =>
        ReferenceEquals(target, key) || ReferenceEquals(owner, key) || (id is not null && id.Equals(key));
}
