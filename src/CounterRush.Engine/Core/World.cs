/*
 * Holds the top of the object tree in two lists and carries out creation, moves and destruction on
 * it. A root sits in the scene list or the persistent one; an object with a parent sits in neither
 * and is reached through its parent's children. QueueDestroy only records a target, and
 * FlushDestroyed later destroys it, while DestroyNow, UnloadScene and DestroyAll act at once.
 * AddNew and Reparent change the links first and then refresh activation, so the refresh sees the
 * object's new place.
 */
namespace CounterRush.Engine;

/// <summary>
/// The host's object tree: the running scene's roots and the roots kept across scene loads, plus
/// the behaviours and routines living in them. Structural removal is queued to the end of the frame.
/// </summary>
internal sealed class World
{
    private readonly List<Transform> _sceneRoots = [];
    private readonly List<Transform> _persistentRoots = [];
    /// <summary>
    /// Holds GameObjects and Components, the two kinds FlushDestroyed acts on; a target of another
    /// type is dropped there without effect.
    /// </summary>
    private readonly List<object> _destroyQueue = [];
    private readonly GameHost _host;

    public World(GameHost host, Clock clock)
    {
        _host = host;
        behaviours = new BehaviourRegistry(host);
        routines = new RoutineScheduler(clock, host);
    }

    public BehaviourRegistry behaviours { get; }
    public RoutineScheduler routines { get; }
    public IReadOnlyList<Transform> sceneRoots => _sceneRoots;
    public IReadOnlyList<Transform> persistentRoots => _persistentRoots;
    public int pendingDestroyCount => _destroyQueue.Count;

    /// <summary>Roots in draw order: the scene first, then what survives loads (overlays such as the loading screen).</summary>
    public IEnumerable<Transform> AllRoots()
    {
        foreach (var r in _sceneRoots) yield return r;
        foreach (var r in _persistentRoots) yield return r;
    }

    public void AddNew(GameObject go, GameObject? parent)
    {
        if (parent is not null)
        {
            if (parent.isDestroyed) throw new InvalidOperationException($"Cannot create '{go.name}' under destroyed object '{parent.name}'.");
            go.transform.LinkParent(parent.transform, -1);
        }
        else _sceneRoots.Add(go.transform);
        go.RefreshActivation();
    }

    public bool IsRootLive(GameObject go) => !go.isDestroyed && (_sceneRoots.Contains(go.transform) || _persistentRoots.Contains(go.transform));

    /// <summary>
    /// Falls back to the scene list for an object in neither list, so a caller must expect IndexOf
    /// to give -1.
    /// </summary>
    public List<Transform> RootListOf(GameObject go) => _persistentRoots.Contains(go.transform) ? _persistentRoots : _sceneRoots;

    public void Reparent(Transform t, Transform? newParent)
    {
        if (newParent is not null && newParent.gameObject.isDestroyed)
            throw new InvalidOperationException($"Cannot move '{t.name}' under destroyed object '{newParent.name}'.");
        // Must be tested before LinkParent changes the parent. Only a parentless object can be in
        // a root list; LinkParent itself takes a child out of its old parent's list.
        if (t.parent is null)
        {
            _sceneRoots.Remove(t);
            _persistentRoots.Remove(t);
        }
        t.LinkParent(newParent, -1);
        // A child detached from a persistent object becomes a scene root, so it goes with the next
        // scene unload unless MakePersistent is called on it.
        if (newParent is null) _sceneRoots.Add(t);
        t.gameObject.RefreshActivation();
    }

    public void MakePersistent(GameObject root)
    {
        // Remove returns false for a child or an already persistent root, so repeated calls add no
        // duplicate.
        if (_sceneRoots.Remove(root.transform)) _persistentRoots.Add(root.transform);
    }

    public void QueueDestroy(object target)
    {
        if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target);
    }

    /// <summary>Carries out the destroys asked for this frame (and any that their OnDestroy asks for).</summary>
    public void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            // Copying and clearing first lets an OnDestroy queue more targets without disturbing
            // this walk; the outer loop picks them up in another pass.
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                switch (target)
                {
                    case GameObject go: DestroyNow(go); break;
                    case Component c: DestroyComponentNow(c); break;
                }
            }
        }
    }

    public void DestroyNow(GameObject go)
    {
        // An object queued along with its ancestor may already have gone with that subtree.
        if (go.isDestroyed) return;
        var subtree = new List<GameObject>();
        // Collect puts parents before children, so the backward walk reaches children first: A
        // with children B and D, and C under B, gives A, B, C, D and is torn down as D, C, B, A.
        Collect(go, subtree);
        // Leaves first, so a parent's OnDestroy still finds its children's state settled.
        for (var i = subtree.Count - 1; i >= 0; i--)
        {
            var o = subtree[i];
            foreach (var c in o.components.ToArray())
                if (c is Behaviour b) Guard(b, b.RunDestroy);
        }
        if (go.transform.parent is null)
        {
            _sceneRoots.Remove(go.transform);
            _persistentRoots.Remove(go.transform);
        }
        else go.transform.LinkParent(null, -1);
        // Marked only after the callbacks have run, and links inside the subtree stay; just its
        // top is detached.
        foreach (var o in subtree)
        {
            o.isDestroyed = true;
            o.SetActiveInHierarchyFlag(false);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.isDestroyed) return;
        if (c is Behaviour b) Guard(b, b.RunDestroy);
        c.gameObject.RemoveComponent(c);
    }

    private void Guard(Behaviour b, Action action)
    {
        // A throwing OnDestroy is reported and swallowed, so the rest of the teardown still runs.
        try { action(); }
        catch (Exception e) { _host.ReportError($"OnDestroy of '{b}'", e); }
    }

    /// <summary>Destroys every object of the running scene at once (a scene load).</summary>
    public void UnloadScene()
    {
        // Walks a copy because DestroyNow removes each root from the list.
        foreach (var root in _sceneRoots.ToArray()) DestroyNow(root.gameObject);
        _sceneRoots.Clear();
    }

    /// <summary>Destroys everything, persistent objects too (the host shutting down).</summary>
    public void DestroyAll()
    {
        UnloadScene();
        foreach (var root in _persistentRoots.ToArray()) DestroyNow(root.gameObject);
        _persistentRoots.Clear();
        _destroyQueue.Clear();
    }

    /// <summary>
    /// Depth-first, scene roots before persistent ones, first match wins. An inactive object hides
    /// its whole subtree from the search.
    /// </summary>
    public GameObject? Find(string name)
    {
        foreach (var root in AllRoots())
        {
            var found = FindIn(root, name);
            if (found is not null) return found;
        }
        return null;

        static GameObject? FindIn(Transform t, string n)
        {
            if (!t.gameObject.activeInHierarchy) return null;
            if (t.name == n) return t.gameObject;
            foreach (var child in t.children)
            {
                var f = FindIn(child, n);
                if (f is not null) return f;
            }
            return null;
        }
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.children) Collect(child.gameObject, into);
    }
}
