using CounterRush.Engine.Services;

namespace CounterRush.Engine.Content;

/// <summary>
/// Keeps in the texture store the pictures the scene in memory can show, and no others. A scene's
/// pictures are what its builder asked for and what its objects hold once built (see
/// <see cref="PictureFinder"/>: its dialogs and templates too), so the list cannot fall behind the
/// scene; a picture the scene asks for while it runs joins them and starts decoding at once. Each
/// picture starts decoding as the builder asks for it, while the build goes on; the pictures are
/// made ready right after the build, before the scene's first frame (the loading screen is still
/// up), and those the new scene cannot show are freed. A scene met before in this
/// run starts decoding its pictures as soon as its load starts. Every scene change writes one line
/// with the textures resident and their bytes. A picture drawn that the scene does not hold still
/// shows (loaded on the spot) and is named once in the log.
/// </summary>
public sealed class ScenePictureLoader : IDisposable
{
    private readonly GameHost _host;
    private readonly WatchedResources _resources;
    private readonly ITextureStore _store;
    private readonly ILog _log;
    private readonly Func<long>? _workingSet;
    private readonly Dictionary<string, HashSet<string>> _met = new(StringComparer.Ordinal);
    private readonly HashSet<(string scene, string picture)> _strayReported = [];
    private HashSet<string> _pictures = new(StringComparer.Ordinal);
    private HashSet<string>? _building;
    private string? _waitingForGpu;
    private bool _uploading;
    private int _strays;

    /// <param name="resources">The host's resources, watched for the sprites a scene asks for.</param>
    /// <param name="workingSet">The process's memory in bytes, for the report line; null leaves it out.</param>
    /// <param name="uploading">
    /// False while there is no GPU to upload to yet (the program builds its first scene while the
    /// window opens): a scene built meanwhile only has its pictures decoded, and they go to the GPU
    /// with <see cref="StartUploading"/>.
    /// </param>
    public ScenePictureLoader(GameHost host, WatchedResources resources, ITextureStore store, ILog log, Func<long>? workingSet = null, bool uploading = true)
    {
        _uploading = uploading;
        _host = host;
        _resources = resources;
        _store = store;
        _log = log;
        _workingSet = workingSet;
        _host.scenes.loadStarted += OnLoadStarted;
        _host.scenes.building += OnBuilding;
        _host.scenes.sceneLoaded += OnLoaded;
        _resources.spriteAsked += OnAsked;
        _store.loadedOnDraw += OnLoadedOnDraw;
    }

    /// <summary>The pictures the scene in memory can show.</summary>
    public IReadOnlyCollection<string> pictures => _pictures;

    /// <summary>The pictures a scene could show when it was last built in this run; empty for a scene not met.</summary>
    public IReadOnlyCollection<string> PicturesOf(string scene) => _met.TryGetValue(scene, out var set) ? set : [];

    /// <summary>The scenes built so far in this run.</summary>
    public IReadOnlyCollection<string> scenesMet => _met.Keys;

    /// <summary>Pictures drawn so far that their scene did not hold.</summary>
    public int strays => _strays;

    private void OnLoadStarted(string scene)
    {
        if (_met.TryGetValue(scene, out var known)) _store.Want(known);
    }

    private void OnBuilding(string scene)
    {
        _building = new HashSet<string>(StringComparer.Ordinal);
        // The old scene's objects are gone: what the new one surely cannot show goes before its pictures come.
        if (_met.TryGetValue(scene, out var known)) _store.KeepOnly(known);
    }

    private void OnAsked(string picture)
    {
        if (_building is { } building)
        {
            // It starts decoding while the builder goes on.
            if (building.Add(picture)) _store.Want([picture]);
            return;
        }
        // Asked for while the scene runs (a look chosen as a level starts): it is shown soon.
        if (_host.scenes.activeScene.Length > 0 && _pictures.Add(picture)) _store.Want([picture]);
    }

    private void OnLoaded(string scene)
    {
        var set = _building ?? new HashSet<string>(StringComparer.Ordinal);
        _building = null;
        PictureFinder.Collect(_host.world.sceneRoots, _host.world.persistentRoots, set);
        _pictures = set;
        _met[scene] = set;
        _store.KeepOnly(set);
        if (_uploading) MakeReady(scene);
        else
        {
            _store.Want(set);
            _waitingForGpu = scene;
        }
    }

    /// <summary>The GPU stands: the pictures of a scene built before it are made ready now, and every later scene's as it is built.</summary>
    public void StartUploading()
    {
        _uploading = true;
        if (_waitingForGpu is not { } scene) return;
        _waitingForGpu = null;
        MakeReady(scene);
    }

    private void MakeReady(string scene)
    {
        _store.MakeResident(_pictures);
        var mb = _store.residentBytes / (1024.0 * 1024.0);
        var process = _workingSet is null ? "" : $"; working set {_workingSet() / (1024.0 * 1024.0):0} MB";
        _log.Info($"Memory at scene '{scene}': {_store.residentCount} textures resident, {mb:0.0} MB of pixels{process}.");
    }

    private void OnLoadedOnDraw(string picture)
    {
        if (_pictures.Contains(picture)) return; // asked for while running, drawn before its decoding was done
        _pictures.Add(picture);
        _strays++;
        var scene = _host.scenes.activeScene;
        if (_strayReported.Add((scene, picture)))
            _log.Warn($"Picture '{picture}' is drawn in scene '{scene}', which does not hold it; loaded when first drawn.");
    }

    public void Dispose()
    {
        _host.scenes.loadStarted -= OnLoadStarted;
        _host.scenes.building -= OnBuilding;
        _host.scenes.sceneLoaded -= OnLoaded;
        _resources.spriteAsked -= OnAsked;
        _store.loadedOnDraw -= OnLoadedOnDraw;
    }
}
