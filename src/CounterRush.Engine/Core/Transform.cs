using System.Numerics;

namespace CounterRush.Engine;

/// <summary>
/// Place of an object on the canvas: local position (y up, origin at the parent's pivot), scale,
/// rotation about z in degrees (counter-clockwise), and the size of its rectangle around the pivot.
/// Also the object tree: the parent and the ordered children. Later siblings draw on top.
/// </summary>
public sealed class Transform : Component
{
    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float localRotation;
    /// <summary>Width and height of the object's rectangle in canvas pixels, before scaling.</summary>
    public Vector2 sizeDelta;
    /// <summary>Where the position sits inside the rectangle: (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    [NoCopy] private Transform? _parent;
    [NoCopy] private readonly List<Transform> _children = [];

    public Transform? parent => _parent;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform root => _parent is null ? this : _parent.root;
    internal List<Transform> children => _children;

    public Matrix3x2 localMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    public Matrix3x2 localToWorldMatrix => _parent is null ? localMatrix : localMatrix * _parent.localToWorldMatrix;

    public Matrix3x2 worldToLocalMatrix => Matrix3x2.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>World (canvas) position; z passes through unchanged.</summary>
    public Vector3 position
    {
        get
        {
            if (_parent is null) return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), _parent.localToWorldMatrix);
            return new Vector3(p, localPosition.Z);
        }
        set
        {
            if (_parent is null) { localPosition = value; return; }
            var p = Vector2.Transform(new Vector2(value.X, value.Y), _parent.worldToLocalMatrix);
            localPosition = new Vector3(p, value.Z);
        }
    }

    public float rotation
    {
        get => _parent is null ? localRotation : localRotation + _parent.rotation;
        set => localRotation = _parent is null ? value : value - _parent.rotation;
    }

    public Vector3 lossyScale
    {
        get
        {
            if (_parent is null) return localScale;
            var s = _parent.lossyScale;
            return new Vector3(localScale.X * s.X, localScale.Y * s.Y, localScale.Z * s.Z);
        }
    }

    /// <summary>The rectangle in local space, before scale: pivot at the origin.</summary>
    public (Vector2 min, Vector2 max) rect => (-pivot * sizeDelta, (Vector2.One - pivot) * sizeDelta);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, localToWorldMatrix);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, worldToLocalMatrix);

    /// <summary>True when a world point lies inside this object's rectangle.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var p = InverseTransformPoint(worldPoint);
        var (min, max) = rect;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: to the scene's roots) as its last child.
    /// With <paramref name="worldPositionStays"/> the object keeps its place on screen.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent!.name}'.");

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        gameObject.world.Reparent(this, newParent);
        if (!worldPositionStays) return;
        position = worldPos;
        rotation = worldRot;
        if (newParent is not null)
        {
            var ps = newParent.lossyScale;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        else localScale = worldScale;

        static float Div(float a, float b) => b == 0f ? a : a / b;
    }

    internal void LinkParent(Transform? newParent, int index)
    {
        _parent?._children.Remove(this);
        _parent = newParent;
        if (newParent is null) return;
        if (index < 0 || index > newParent._children.Count) newParent._children.Add(this);
        else newParent._children.Insert(index, this);
    }

    public int GetSiblingIndex() => siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = siblings;
        var current = list.IndexOf(this);
        if (current < 0) return;
        list.RemoveAt(current);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private List<Transform> siblings => _parent is null ? gameObject.world.RootListOf(gameObject) : _parent._children;

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Play Button").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Slash-separated names from the root down to this object.</summary>
    public string path => _parent is null ? name : _parent.path + "/" + name;

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }
}
