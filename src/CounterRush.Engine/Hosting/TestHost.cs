using System.Numerics;
using CounterRush.Engine.Content;
using CounterRush.Engine.Hosting.Fakes;
using CounterRush.Engine.Services;

namespace CounterRush.Engine.Hosting;

/// <summary>
/// A headless host for tests, the autoplay bot and benchmarks: fixed 60 Hz frames as fast as the
/// CPU allows, fake platform services that remember what the game asked of them, and helpers to
/// find objects, tap them and let time run. Game failures are rethrown so a test sees them.
/// </summary>
public sealed class TestHost : GameHost
{
    public const float FrameSeconds = 1f / 60f;

    public TestHost(int seed = 1, IResources? resources = null, IPreferenceStore? prefs = null, bool rethrowErrors = true)
        : this(Fakes(seed, resources, prefs), rethrowErrors) { }

    private TestHost(HostServices services, bool rethrowErrors)
        : base(services, new HostOptions { rethrowErrors = rethrowErrors })
    {
        clock = (FakeClock)services.clock;
        audio = (RecordingAudio)services.audio;
        analytics = (RecordingAnalytics)services.analytics;
        log = (MemoryLog)services.log;
        toast = (RecordingToast)services.toast;
        urls = (RecordingUrlOpener)services.urls;
        network = (FakeNetwork)services.network;
        ads = (FakeAdNetwork)services.ads;
        application = (FakeApplication)services.application;
        window = (FakeWindowSettings)services.window;
    }

    private static HostServices Fakes(int seed, IResources? resources, IPreferenceStore? prefs) => new()
    {
        prefs = prefs ?? new MemoryPreferenceStore(),
        clock = new FakeClock(),
        random = new SeededRandom(seed),
        audio = new RecordingAudio(),
        network = new FakeNetwork(),
        urls = new RecordingUrlOpener(),
        toast = new RecordingToast(),
        analytics = new RecordingAnalytics(),
        ads = new FakeAdNetwork(),
        application = new FakeApplication(),
        window = new FakeWindowSettings(),
        resources = resources ?? new MemoryResources(),
        log = new MemoryLog(),
    };

    public new FakeClock clock { get; }
    public RecordingAudio audio { get; }
    public RecordingAnalytics analytics { get; }
    public MemoryLog log { get; }
    public RecordingToast toast { get; }
    public RecordingUrlOpener urls { get; }
    public FakeNetwork network { get; }
    public FakeAdNetwork ads { get; }
    public FakeApplication application { get; }
    public FakeWindowSettings window { get; }
    public IPreferenceStore prefs => services.prefs;

    /// <summary>Runs one frame; the wall clock moves with it.</summary>
    public void Frame()
    {
        clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time allowed.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 30f)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Loads a scene by name and runs frames until it stands.</summary>
    public void Load(string scene)
    {
        var load = scenes.LoadScene(scene);
        if (load.failed) throw new InvalidOperationException($"There is no scene named '{scene}'.");
        Frame();
        if (!load.isDone) throw new InvalidOperationException($"Scene '{scene}' did not load.");
    }

    /// <summary>Taps the centre of the object's rectangle, as a player would, and runs one frame.</summary>
    public void Tap(GameObject target)
    {
        if (!target.activeInHierarchy) throw new InvalidOperationException($"'{target.transform.path}' is not showing; it cannot be tapped.");
        var centre = target.transform.TransformPoint((target.transform.rect.min + target.transform.rect.max) / 2f);
        Tap(centre);
    }

    /// <summary>Taps a canvas point and runs one frame.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        QueueTap(canvasPoint);
        Frame();
    }

    public void Back()
    {
        PressBack();
        Frame();
    }

    /// <summary>The object at a slash path from a root ("Canvas/Dialog/Play"), active or not.</summary>
    public GameObject Find(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var root in roots)
        {
            if (root.name != parts[0]) continue;
            var found = parts.Length == 1 ? root : root.Find(parts[1]);
            if (found is not null) return found.gameObject;
        }
        throw new InvalidOperationException($"No object at '{path}'. Roots: {string.Join(", ", roots.Select(r => r.name))}.");
    }

    /// <summary>Every object with this name in the tree, active or not.</summary>
    public List<GameObject> FindAll(string name)
    {
        var found = new List<GameObject>();
        foreach (var root in roots) Collect(root, name, found);
        return found;

        static void Collect(Transform t, string n, List<GameObject> into)
        {
            if (t.name == n) into.Add(t.gameObject);
            for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), n, into);
        }
    }
}
