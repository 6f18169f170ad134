using System.Collections;

namespace CounterRush.Engine;

/// <summary>
/// A component with a lifecycle. The order of calls:
/// <list type="number">
/// <item><c>Awake</c> once, the first time the object is active in the hierarchy (at once when added to an active object);</item>
/// <item><c>OnEnable</c> each time the behaviour becomes active and enabled;</item>
/// <item><c>Start</c> once, at the beginning of the next frame it is active, before its first <c>Update</c>;</item>
/// <item>each frame: <c>Update</c>, then the object's waiting routines, then tweens, then <c>LateUpdate</c>;</item>
/// <item><c>OnDisable</c> when deactivated, disabled or destroyed (its routines stop here);</item>
/// <item><c>OnDestroy</c> at the end of the frame in which it was destroyed, if it ever woke.</item>
/// </list>
/// <c>OnApplicationPause(true/false)</c> reaches every active behaviour when the game goes to the
/// background and comes back.
/// </summary>
public abstract class Behaviour : Component
{
    [NoCopy] internal bool awoken;
    [NoCopy] internal bool started;
    [NoCopy] internal bool live;          // active in hierarchy, enabled, OnEnable called
    [NoCopy] internal bool queuedForStart;
    [NoCopy] internal int updateSlot = -1;

    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (isDestroyed) return;
            if (value && gameObject.activeInHierarchy) GoLive();
            else if (!value) GoDormant();
        }
    }

    public bool isActiveAndEnabled => live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }

    internal World world => gameObject.world;

    internal void HierarchyActivated()
    {
        if (!awoken)
        {
            awoken = true;
            Awake();
            // Awake may have deactivated the object or destroyed it.
            if (isDestroyed || !gameObject.activeInHierarchy) return;
        }
        if (_enabled) GoLive();
    }

    internal void HierarchyDeactivated() => GoDormant();

    private void GoLive()
    {
        if (live) return;
        if (!awoken) { HierarchyActivated(); return; }
        live = true;
        world.behaviours.Register(this);
        OnEnable();
    }

    private void GoDormant()
    {
        if (!live) return;
        live = false;
        world.behaviours.Unregister(this);
        world.routines.StopAll(this);
        OnDisable();
    }

    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunStart()
    {
        started = true;
        Start();
    }

    internal void RunDestroy()
    {
        GoDormant();
        if (awoken) OnDestroy();
    }

    /// <summary>
    /// Starts a timed routine owned by this behaviour. It runs at once up to its first wait; it stops
    /// when the behaviour is disabled, its object deactivated or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!live)
        {
            Debug.Warn($"Routine on '{name}' not started: the object is inactive.");
            return Coroutine.finished;
        }
        return world.routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? handle)
    {
        if (handle is not null && handle.owner == this) world.routines.Stop(handle);
    }

    public void StopAllCoroutines()
    {
        if (!isDestroyed) world.routines.StopAll(this);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public Coroutine Invoke(Action action, float seconds) => StartCoroutine(InvokeLater(action, seconds));

    private static IEnumerator InvokeLater(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
