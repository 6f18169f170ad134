namespace CounterRush.Engine.UI;

/// <summary>
/// A list of listeners a scene wires to an event (a button's click). A failing listener is logged
/// and the others still run. Copies of an object get their own list, with listeners that pointed
/// into the copied tree re-aimed at the copies.
/// </summary>
public sealed class Signal
{
    private readonly List<Action> _listeners = [];

    public int listenerCount => _listeners.Count;
    internal IReadOnlyList<Action> listeners => _listeners;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Listeners may add or remove listeners; run the ones present when the event fired.
        var snapshot = _listeners.Count == 1 ? null : _listeners.ToArray();
        if (snapshot is null) { Run(_listeners[0]); return; }
        foreach (var l in snapshot) Run(l);
    }

    private static void Run(Action l)
    {
        try { l(); }
        catch (Exception e) { Debug.Error($"A listener failed: {e}"); }
    }

    internal Signal CopyWith(Func<Action, Action> remap)
    {
        var copy = new Signal();
        foreach (var l in _listeners) copy._listeners.Add(remap(l));
        return copy;
    }
}

/// <summary>A listener list that passes a value (a scroll bar's new position).</summary>
public sealed class Signal<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Debug.Error($"A listener failed: {e}"); }
        }
    }

    internal Signal<T> CopyWith(Func<Action<T>, Action<T>> remap)
    {
        var copy = new Signal<T>();
        foreach (var l in _listeners) copy._listeners.Add(remap(l));
        return copy;
    }
}
