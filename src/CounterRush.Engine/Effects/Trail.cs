using System.Numerics;
using CounterRush.Engine.Rendering;

namespace CounterRush.Engine.Effects;

/// <summary>
/// A fading streak behind a moving object (an item flying to a customer). Keeps the last canvas
/// positions in a ring, dropping points older than <see cref="lifetime"/>.
/// </summary>
public sealed class Trail : Behaviour, IDrawnEffect
{
    public Color color = new(1f, 0.95f, 0.7f, 0.8f);
    public float width = 28f;
    public float lifetime = 0.25f;
    public bool emitting = true;
    private const int Capacity = 32;

    [NoCopy] private readonly Vector2[] _points = new Vector2[Capacity];
    [NoCopy] private readonly float[] _stamps = new float[Capacity];
    [NoCopy] private int _head;
    [NoCopy] private int _count;

    public bool visible => _count > 1;
    public int pointCount => _count;

    /// <summary>The i-th point from the newest (0) back, in canvas space, with its age 0..1 of the lifetime.</summary>
    public (Vector2 point, float age) PointAt(int i)
    {
        var idx = (_head - 1 - i + Capacity * 2) % Capacity;
        var age = (Time.time - _stamps[idx]) / Math.Max(0.0001f, lifetime);
        return (_points[idx], Math.Clamp(age, 0f, 1f));
    }

    protected override void OnEnable() => Clear();

    public void Clear()
    {
        _head = 0;
        _count = 0;
    }

    protected override void LateUpdate()
    {
        var now = Time.time;
        while (_count > 0)
        {
            var oldest = (_head - _count + Capacity) % Capacity;
            if (now - _stamps[oldest] <= lifetime) break;
            _count--;
        }
        if (!emitting) return;
        var p = transform.position;
        var here = new Vector2(p.X, p.Y);
        if (_count > 0 && Vector2.DistanceSquared(here, PointAt(0).point) < 4f) return;
        _points[_head] = here;
        _stamps[_head] = now;
        _head = (_head + 1) % Capacity;
        _count = Math.Min(_count + 1, Capacity);
    }
}
