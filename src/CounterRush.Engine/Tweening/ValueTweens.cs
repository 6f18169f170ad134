/*
 * Tweens that drive one value of a fadable, an image, a graphic or a caller's delegates, plus one
 * that only waits. The base class calls Begin once, before the first Apply, to read the start
 * value; Apply then writes the blend for each eased progress it is given. Apply ignores the loop
 * number, so Incremental loops repeat the same range instead of moving on.
 */
namespace CounterRush.Engine.Tweening;

/// <summary>Anything with an opacity a fade can drive: images, texts, groups.</summary>
public interface IFadable
{
    float alpha { get; set; }
    GameObject gameObject { get; }
}

public sealed class FadeTween : Tween
{
    private readonly IFadable _subject;
    private readonly float _to;
    private float _from;

    internal FadeTween(IFadable subject, float to, float duration)
    {
        _subject = subject;
        _to = to;
        this.duration = duration;
    }

    protected override void Begin() => _from = _subject.alpha;
    /// <summary>
    /// Progress is not clamped here: from 0.2 to 1, e = 0.5 writes 0.6, and an ease that overshoots
    /// to 1.1 writes 1.08.
    /// </summary>
    protected override void Apply(float e, int loop) => _subject.alpha = _from + (_to - _from) * e;
}

public sealed class FillTween : Tween
{
    private readonly UI.Image _image;
    private readonly float _to;
    private float _from;

    internal FillTween(UI.Image image, float to, float duration)
    {
        _image = image;
        _to = to;
        this.duration = duration;
    }

    protected override void Begin() => _from = _image.fillAmount;
    protected override void Apply(float e, int loop) => _image.fillAmount = _from + (_to - _from) * e;
}

public sealed class ColorTween : Tween
{
    private readonly UI.Graphic _graphic;
    private readonly Color _to;
    private Color _from;

    internal ColorTween(UI.Graphic graphic, Color to, float duration)
    {
        _graphic = graphic;
        _to = to;
        this.duration = duration;
    }

    protected override void Begin() => _from = _graphic.color;
    protected override void Apply(float e, int loop) => _graphic.color = Color.Lerp(_from, _to, e);
}

/// <summary>Drives any float through a getter and a setter (counters, volumes, custom values).</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private readonly float _to;
    private float _from;

    internal FloatTween(Func<float> get, Action<float> set, float to, float duration)
    {
        _get = get;
        _set = set;
        _to = to;
        this.duration = duration;
    }

    /// <summary>
    /// The getter runs once; a change made elsewhere during the tween is overwritten by the next
    /// Apply, which still blends from this start.
    /// </summary>
    protected override void Begin() => _from = _get();
    protected override void Apply(float e, int loop) => _set(_from + (_to - _from) * e);
}

/// <summary>Does nothing for a while: a delay that can be waited on and killed like any tween.</summary>
public sealed class IntervalTween : Tween
{
    /// <summary>
    /// The duration is the whole effect: DelayedCall hangs its action on OnComplete, so even 0
    /// seconds waits for the runner's first Advance, after the creating frame.
    /// </summary>
    internal IntervalTween(float duration)
    {
        this.duration = duration;
        SetEase(Ease.Linear);
    }

    protected override void Begin() { }
    protected override void Apply(float e, int loop) { }
}
