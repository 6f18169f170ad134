using System.Numerics;
using CounterRush.Engine.UI;

namespace CounterRush.Engine;

internal enum InputKind : byte { Down, Move, Up, Scroll, Back, Key }

/// <summary>
/// Turns pointer events into taps, drags and wheel turns on the topmost object that catches them.
/// A press released on the object it started on, without moving further than a finger's wobble,
/// is a tap; a press that moves further becomes a drag of the nearest draggable ancestor.
/// </summary>
internal sealed class InputRouter(GameHost host)
{
    /// <summary>Canvas pixels a press may wander and still count as a tap.</summary>
    public const float DragThreshold = 16f;

    private readonly Queue<(InputKind kind, Vector2 point, float delta)> _queue = new();
    private GameObject? _pressed;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;
    private bool _down;
    private IDragHandler? _drag;

    public Vector2 pointer { get; private set; }
    public bool backPressedThisFrame { get; private set; }
    private readonly bool[] _keysThisFrame = new bool[Enum.GetValues<GameKey>().Length];

    /// <summary>True during the one frame in which <paramref name="key"/> went down.</summary>
    public bool KeyPressedThisFrame(GameKey key) => (int)key < _keysThisFrame.Length && _keysThisFrame[(int)key];

    public void Queue(InputKind kind, Vector2 point, float delta) => _queue.Enqueue((kind, point, delta));

    public void DeliverQueued()
    {
        while (_queue.Count > 0)
        {
            var (kind, point, delta) = _queue.Dequeue();
            try
            {
                Deliver(kind, point, delta);
            }
            catch (GameFailureException) { throw; }
            catch (Exception e)
            {
                host.ReportError($"Input ({kind})", e);
            }
        }
    }

    public void EndFrame()
    {
        backPressedThisFrame = false;
        Array.Clear(_keysThisFrame);
    }

    private void Deliver(InputKind kind, Vector2 point, float delta)
    {
        if (kind is not (InputKind.Back or InputKind.Key)) pointer = point;
        switch (kind)
        {
            case InputKind.Back:
                backPressedThisFrame = true;
                break;
            case InputKind.Key:
                var key = (int)delta;
                if (key >= 0 && key < _keysThisFrame.Length) _keysThisFrame[key] = true;
                break;
            case InputKind.Down:
                _down = true;
                _pressed = HitTest(point);
                _pressPoint = _lastPoint = point;
                _drag = null;
                break;
            case InputKind.Move:
                if (!_down) break;
                if (_drag is null && _pressed is not null && Vector2.Distance(point, _pressPoint) > DragThreshold)
                {
                    _drag = FindHandler<IDragHandler>(_pressed);
                    _drag?.OnBeginDrag(point);
                }
                else _drag?.OnDrag(point, point - _lastPoint);
                _lastPoint = point;
                break;
            case InputKind.Up:
                if (!_down) break;
                _down = false;
                if (_drag is not null)
                {
                    _drag.OnEndDrag(point);
                    _drag = null;
                }
                else if (_pressed is not null && !_pressed.isDestroyed && HitTest(point) == _pressed)
                    DeliverTap(_pressed, point);
                _pressed = null;
                break;
            case InputKind.Scroll:
                var hit = HitTest(point);
                if (hit is not null) FindHandler<IScrollHandler>(hit)?.OnScroll(delta);
                break;
        }
    }

    private static void DeliverTap(GameObject hit, Vector2 point)
    {
        // The tap goes to the nearest object, from the hit one upwards, that has tap handlers.
        for (var o = hit; o is not null; o = o.parent)
        {
            var handlers = o.GetComponents<ITapHandler>();
            if (handlers.Count == 0) continue;
            var tap = new TapEvent(point, hit);
            foreach (var h in handlers)
                if (!o.isDestroyed && o.activeInHierarchy) h.OnTap(tap);
            return;
        }
    }

    private static T? FindHandler<T>(GameObject from) where T : class
    {
        for (var o = from; o is not null; o = o.parent)
        {
            var h = o.GetComponent<T>();
            if (h is not null) return h;
        }
        return null;
    }

    /// <summary>The topmost active object at the point whose graphic catches taps (the last one drawn there).</summary>
    public GameObject? HitTest(Vector2 point)
    {
        var roots = host.world.AllRoots().ToArray();
        for (var i = roots.Length - 1; i >= 0; i--)
        {
            var hit = HitIn(roots[i], point);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? HitIn(Transform t, Vector2 point)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && !group.blocksRaycasts) return null;
        if (go.GetComponent<RectMask>() is not null && !t.Contains(point)) return null;
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var hit = HitIn(t.GetChild(i), point);
            if (hit is not null) return hit;
        }
        var graphics = go.components;
        for (var i = 0; i < graphics.Count; i++)
            if (graphics[i] is Graphic { enabled: true, raycastTarget: true } && t.Contains(point))
                return go;
        return null;
    }
}
