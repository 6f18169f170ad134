using System.Numerics;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Rendering;

/// <summary>One thing to draw: a graphic or an effect, where it is, and what its ancestors add.</summary>
public struct DrawItem
{
    public Component source;
    /// <summary>Local-to-canvas matrix of the source's object (y up, origin at the canvas centre).</summary>
    public Matrix3x2 world;
    /// <summary>Opacity inherited from canvas groups above, times the source's own.</summary>
    public float alpha;
    /// <summary>Tint inherited from a disabled button above (white otherwise).</summary>
    public Color tint;
    /// <summary>Index of the clip rectangle in <see cref="DrawList.clips"/>, or -1.</summary>
    public int clip;
}

/// <summary>
/// The frame's drawing, back to front: the running scene's roots, then the persistent roots; a
/// parent before its children; earlier siblings before later ones. Built without allocating once
/// its lists have grown to the scene's size.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = new(1024);
    private readonly List<(Vector2 min, Vector2 max)> _clips = new(8);
    private double _realtime;

    public IReadOnlyList<DrawItem> items => _items;
    public IReadOnlyList<(Vector2 min, Vector2 max)> clips => _clips;

    internal void Build(World world, double realtime)
    {
        _items.Clear();
        _clips.Clear();
        _realtime = realtime;
        var roots = world.sceneRoots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], Matrix3x2.Identity, 1f, Color.white, -1);
        roots = world.persistentRoots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], Matrix3x2.Identity, 1f, Color.white, -1);
    }

    private void Walk(Transform t, Matrix3x2 parentWorld, float alpha, Color tint, int clip)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var local = t.localMatrix;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g:
                    alpha *= g.alpha;
                    break;
                case Button b:
                    var s = b.PressScale(_realtime);
                    if (s != 1f) local = Matrix3x2.CreateScale(s) * local;
                    if (!b.interactable) tint *= b.disabledTint;
                    break;
            }
        }
        if (alpha <= 0f) return;
        var world = local * parentWorld;

        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic { enabled: true } g)
            {
                if (g.color.a * alpha <= 0f) continue;
                _items.Add(new DrawItem { source = c, world = world, alpha = alpha * g.color.a, tint = tint, clip = clip });
            }
            else if (c is IDrawnEffect { visible: true })
                _items.Add(new DrawItem { source = c, world = world, alpha = alpha, tint = tint, clip = clip });
        }

        if (t.childCount == 0) return;
        if (go.GetComponent<RectMask>() is not null) clip = PushClip(t, world, clip);
        for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i), world, alpha, tint, clip);
    }

    private int PushClip(Transform t, Matrix3x2 world, int outer)
    {
        var (min, max) = t.rect;
        var a = Vector2.Transform(min, world);
        var b = Vector2.Transform(max, world);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), world);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), world);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (outer >= 0)
        {
            lo = Vector2.Max(lo, _clips[outer].min);
            hi = Vector2.Min(hi, _clips[outer].max);
        }
        _clips.Add((lo, hi));
        return _clips.Count - 1;
    }
}

/// <summary>An effect component the renderer draws (particles, trails).</summary>
public interface IDrawnEffect
{
    bool visible { get; }
}
