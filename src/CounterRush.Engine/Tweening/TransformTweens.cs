using System.Numerics;

namespace CounterRush.Engine.Tweening;

/// <summary>Moves an object to a world position, or to a local position.</summary>
public sealed class MoveTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _to;
    private readonly bool _local;
    private Vector3 _from;

    internal MoveTween(Transform transform, Vector3 to, float duration, bool local)
    {
        _transform = transform;
        _to = to;
        _local = local;
        this.duration = duration;
    }

    protected override void Begin() => _from = _local ? _transform.localPosition : _transform.position;

    protected override void Apply(float e, int loop)
    {
        var shift = loopType == LoopType.Incremental ? (_to - _from) * loop : Vector3.Zero;
        var p = Vector3.Lerp(_from, _to, e) + shift;
        if (_local) _transform.localPosition = p;
        else _transform.position = p;
    }
}

/// <summary>Moves to a world position along <c>jumps</c> parabolic hops of height <c>power</c>.</summary>
public sealed class JumpTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _to;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _from;

    internal JumpTween(Transform transform, Vector3 to, float power, int jumps, float duration)
    {
        _transform = transform;
        _to = to;
        _power = power;
        _jumps = Math.Max(1, jumps);
        this.duration = duration;
    }

    protected override void Begin() => _from = _transform.position;

    protected override void Apply(float e, int loop)
    {
        var p = Vector3.Lerp(_from, _to, e);
        // Each hop is a parabola over its share of the flight, peaking at the given height.
        var hop = e * _jumps;
        var f = hop - MathF.Floor(hop);
        if (e >= 1f) f = 0f;
        p.Y += _power * 4f * f * (1f - f);
        _transform.position = p;
    }
}

public sealed class ScaleTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _to;
    private Vector3 _from;

    internal ScaleTween(Transform transform, Vector3 to, float duration)
    {
        _transform = transform;
        _to = to;
        this.duration = duration;
    }

    protected override void Begin() => _from = _transform.localScale;

    protected override void Apply(float e, int loop) => _transform.localScale = Vector3.Lerp(_from, _to, e);
}

/// <summary>Turns the object's local z rotation to an angle in degrees (no wrapping: 720 turns twice).</summary>
public sealed class RotateTween : Tween
{
    private readonly Transform _transform;
    private readonly float _to;
    private float _from;

    internal RotateTween(Transform transform, float toDegrees, float duration)
    {
        _transform = transform;
        _to = toDegrees;
        this.duration = duration;
    }

    protected override void Begin() => _from = _transform.localRotation;

    protected override void Apply(float e, int loop)
    {
        var shift = loopType == LoopType.Incremental ? (_to - _from) * loop : 0f;
        _transform.localRotation = _from + (_to - _from) * e + shift;
    }
}

/// <summary>
/// A springy scale kick around the current scale that settles back: the short pop of a tapped item.
/// </summary>
public sealed class PunchScaleTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private Vector3 _base;

    internal PunchScaleTween(Transform transform, Vector3 punch, float duration, int vibrato)
    {
        _transform = transform;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        this.duration = duration;
        SetEase(Ease.Linear);
    }

    protected override void Begin() => _base = _transform.localScale;

    protected override void Apply(float e, int loop)
    {
        var wave = e >= 1f ? 0f : MathF.Sin(e * MathF.PI * _vibrato) * (1f - e);
        _transform.localScale = _base + _punch * wave;
    }
}
