namespace CounterRush.Engine;

/// <summary>
/// Scenes by name. A scene is a builder that lays out its object tree. Loading one destroys every
/// object of the running scene except those kept with <c>DontDestroyOnLoad</c>, then builds the new
/// tree; the switch happens at the end of a frame, never in the middle of one.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load spends before its scene can be switched in (the loading bar's travel).</summary>
    public const int PreparationFrames = 3;

    private readonly GameHost _host;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private SceneLoad? _pending;

    internal SceneManager(GameHost host) => _host = host;

    public string activeScene { get; private set; } = "";
    public IReadOnlyCollection<string> registered => _builders.Keys;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? sceneLoaded;
    /// <summary>Raised when a load of the named scene starts (its pictures can start decoding).</summary>
    public event Action<string>? loadStarted;
    /// <summary>Raised once the old scene's objects are gone, just before the named scene is built.</summary>
    public event Action<string>? building;

    public void Register(string name, Action build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public SceneLoad LoadScene(string name) => Begin(name, immediate: true);

    /// <summary>
    /// Starts loading the scene: its progress rises over a few frames, then (while
    /// <see cref="SceneLoad.allowSceneActivation"/> is set) the old scene goes and the new one is built.
    /// </summary>
    public SceneLoad LoadSceneAsync(string name) => Begin(name, immediate: false);

    private SceneLoad Begin(string name, bool immediate)
    {
        var load = new SceneLoad(name, immediate);
        if (!_builders.ContainsKey(name))
        {
            _host.services.log.Error($"There is no scene named '{name}'; staying in '{activeScene}'.");
            load.Fail();
            return load;
        }
        _pending?.Fail();
        _pending = load;
        loadStarted?.Invoke(name);
        return load;
    }

    /// <summary>
    /// Builds the scene asked for with <see cref="LoadScene"/> now, outside any frame: the program's
    /// first scene, built while its window opens. The new scene's objects start in the next frame.
    /// </summary>
    public void SwitchNow()
    {
        if (_pending is not { immediate: true }) throw new InvalidOperationException("No scene was asked for with LoadScene.");
        EndOfFrame();
    }

    internal void EndOfFrame()
    {
        var load = _pending;
        if (load is null) return;
        if (!load.immediate && load.framesPrepared < PreparationFrames)
        {
            load.framesPrepared++;
            load.progress = 0.9f * load.framesPrepared / PreparationFrames;
            return;
        }
        if (!load.allowSceneActivation) { load.progress = 0.9f; return; }

        _pending = null;
        _host.world.UnloadScene();
        activeScene = load.sceneName;
        building?.Invoke(load.sceneName);
        try
        {
            _builders[load.sceneName]();
        }
        catch (GameFailureException) { throw; }
        catch (Exception e)
        {
            _host.ReportError($"Building scene '{load.sceneName}'", e);
        }
        load.Complete();
        sceneLoaded?.Invoke(load.sceneName);
    }
}

/// <summary>A scene load in progress: <see cref="progress"/> 0..1 and <see cref="isDone"/> when the scene runs.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, bool immediate)
    {
        this.sceneName = sceneName;
        this.immediate = immediate;
    }

    internal readonly bool immediate;
    internal int framesPrepared;

    public string sceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; private set; }
    public bool failed { get; private set; }
    /// <summary>Hold the switch at 90% while false (a loading screen that wants to finish its animation).</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke();
    }

    internal void Fail()
    {
        failed = true;
        isDone = true;
    }
}
