namespace CounterRush.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline: <see cref="Append"/> puts a tween after everything
/// so far, <see cref="Join"/> runs it alongside the last appended one, intervals leave gaps and
/// callbacks fire when the timeline reaches them. A tween placed in a sequence is driven only by it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _cursor;
    private float _lastStart;

    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public readonly float start = start;
        public readonly Tween? tween = tween;
        public readonly Action? callback = callback;
        public bool done;
    }

    internal Sequence() => SetEase(Ease.Linear);

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastStart = _cursor;
        Place(_cursor, tween);
        _cursor += tween.delay + tween.duration;
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Place(_lastStart, tween);
        _cursor = Math.Max(_cursor, _lastStart + tween.delay + tween.duration);
        return this;
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween);
        Place(atSeconds, tween);
        _cursor = Math.Max(_cursor, atSeconds + tween.delay + tween.duration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _cursor += Math.Max(0f, seconds);
        duration = Math.Max(duration, _cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_cursor, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        _entries.Add(new Entry(atSeconds, null, callback));
        duration = Math.Max(duration, atSeconds);
        return this;
    }

    private void Adopt(Tween tween)
    {
        if (tween.parentSequence is not null) throw new InvalidOperationException("A tween can sit in one sequence only.");
        if (tween.begun) throw new InvalidOperationException("A tween that already runs cannot join a sequence.");
        tween.parentSequence = this;
        owner ??= tween.owner;
    }

    private void Place(float start, Tween tween)
    {
        _entries.Add(new Entry(start + tween.delay, tween, null));
        duration = Math.Max(duration, start + tween.delay + tween.duration);
    }

    protected override void Begin() { }

    protected override void Apply(float e, int loop)
    {
        var now = e * duration;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.done || now < entry.start) continue;
            if (entry.callback is not null)
            {
                entry.done = true;
                entry.callback();
                continue;
            }
            var tween = entry.tween!;
            var local = now - entry.start;
            if (local >= tween.duration)
            {
                entry.done = true;
                tween.FinishFromSequence();
            }
            else tween.Goto(local);
            if (!isActive) return; // a callback killed the whole sequence
        }
    }

    protected override void OnLoopCompleted(int loop)
    {
        // Replaying a sequence would need every child rewound; it plays once and loops are not offered.
    }
}
