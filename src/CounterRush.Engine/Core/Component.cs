namespace CounterRush.Engine;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>. Plain components hold data (images, texts);
/// behaviours add a lifecycle. A component belongs to exactly one object for its whole life.
/// </summary>
public abstract class Component
{
    [NoCopy] private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public bool isDestroyed => _gameObject is null || _gameObject.isDestroyed;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Called by the copier after every field of a copy has been set, before it wakes.</summary>
    protected virtual void OnCopied() { }

    internal void RunCopied() => OnCopied();

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.name} ({GetType().Name})";
}
