namespace CounterRush.Engine;

/// <summary>
/// A node of the scene tree: a name, a <see cref="Transform"/>, an active flag and components.
/// An object is active in the hierarchy when it and all its ancestors are active; only then do its
/// behaviours update, its routines run, it draws and it can be tapped.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an object at the roots of the running host's scene, or under <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, GameHost.RequireCurrent().world) { }

    internal GameObject(string name, Transform? parent, World world)
    {
        this.name = name;
        this.world = world;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        world.AddNew(this, parent?.gameObject);
    }

    public string name;
    public Transform transform { get; }
    internal World world { get; }
    public bool isDestroyed { get; internal set; }
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    public GameObject? parent => transform.parent?.gameObject;
    internal IReadOnlyList<Component> components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        _activeSelf = value;
        RefreshActivation();
    }

    internal void RefreshActivation()
    {
        var parentActive = transform.parent is null ? world.IsRootLive(this) : transform.parent.gameObject._activeInHierarchy;
        ApplyActivation(parentActive);
    }

    private void ApplyActivation(bool parentActive)
    {
        var now = parentActive && _activeSelf && !isDestroyed;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now)
        {
            // Wake this object's behaviours before the children's, as the tree reads top-down.
            for (var i = 0; i < _components.Count; i++)
                if (_components[i] is Behaviour b) b.HierarchyActivated();
            foreach (var child in transform.children.ToArray()) child.gameObject.ApplyActivation(true);
        }
        else
        {
            foreach (var child in transform.children.ToArray()) child.gameObject.ApplyActivation(false);
            for (var i = 0; i < _components.Count; i++)
                if (_components[i] is Behaviour b) b.HierarchyDeactivated();
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        if (isDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{name}'.");
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy && component is Behaviour b) b.HierarchyActivated();
        return component;
    }

    /// <summary>Adds a component that is set up by <paramref name="configure"/> before it wakes.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        configure(component);
        _components.Add(component);
        if (_activeInHierarchy && component is Behaviour b) b.HierarchyActivated();
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T found) return found;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T found) list.Add(found);
        return list;
    }

    /// <summary>Depth-first in draw order, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o._activeInHierarchy) return;
            for (var i = 0; i < o._components.Count; i++)
                if (o._components[i] is T found) into.Add(found);
            foreach (var child in o.transform.children) Collect(child.gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Copies <paramref name="original"/> and its whole subtree under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCopier.Copy(original, parent);

    /// <summary>Copies the object carrying <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = ObjectCopier.Copy(original.gameObject, parent);
        var index = original.gameObject.components.ToList().IndexOf(original);
        return (T)copy.components[index];
    }

    /// <summary>Destroys the object (with its subtree) at the end of the current frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.isDestroyed) return;
        target.world.QueueDestroy(target);
    }

    /// <summary>Removes a component at the end of the current frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.isDestroyed) return;
        if (target is Transform) throw new InvalidOperationException("A transform cannot be removed from its object; destroy the object.");
        target.gameObject.world.QueueDestroy(target);
    }

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.world.MakePersistent(target.transform.root.gameObject);

    /// <summary>The first active object with this name anywhere in the running scene.</summary>
    public static GameObject? Find(string name) => GameHost.RequireCurrent().world.Find(name);

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    public override string ToString() => isDestroyed ? $"{name} (destroyed)" : name;
}
