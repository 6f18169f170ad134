/*
 * Exercises object lifecycle callbacks, pausing and scene changes by stepping a test host frame by
 * frame and reading what happened. Tests build objects through Probe, whose call list gives the
 * exact order of events, then move time on with Frame or Run and compare. Scenes are registered as
 * builder callbacks before they are loaded, by the host at once or through Scenes asynchronously.
 * A host must be disposed before another can start, so the class ties one to the lifetime of a
 * test.
 */
namespace CounterRush.Tests.Engine;

public sealed class LifecycleAndSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// objects. Dispose has to follow, because constructing a host throws while one is still
    /// running.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Awake_waits_for_activation_and_Start_comes_once_before_the_first_Update()
    {
        var parent = new GameObject("Kitchen");
        parent.SetActive(false);
        // The component is added beneath an inactive parent, so even Awake is held back; the frame
        // that follows must leave the list empty.
        var (child, probe) = Probe.Make("Stove", parent.transform);
        _host.Frame();
        Assert.Empty(probe.calls);

        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], probe.calls);
        // This frame has to come before the toggle: it records Start and the first Update. The
        // toggle then adds OnDisable and OnEnable, and the last frame adds nothing, which shows
        // that Start is not repeated.
        _host.Frame();
        child.SetActive(false);
        child.SetActive(true);
        _host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable"], probe.calls);
    }

    [Fact]
    public void Application_pause_and_resume_reach_every_live_behaviour()
    {
        var (_, a) = Probe.Make("A");
        var (b, bProbe) = Probe.Make("B");
        b.SetActive(false);
        _host.SetApplicationPaused(true);
        // The repeated pause is deliberate: the expected list holds a single "Pause:True", so a
        // call that leaves the state unchanged must not be passed on.
        _host.SetApplicationPaused(true);
        _host.SetApplicationPaused(false);

        Assert.Equal(["Pause:True", "Pause:False"], a.calls.Where(c => c.StartsWith("Pause")).ToList());
        Assert.DoesNotContain(bProbe.calls, c => c.StartsWith("Pause"));
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_the_persistent_ones()
    {
        _host.scenes.Register("menu", () => Probe.Make("Menu Canvas"));
        _host.scenes.Register("map", () => Probe.Make("Map Canvas"));
        _host.Load("menu");
        var menu = _host.Find("Menu Canvas");
        var (keeper, keeperProbe) = Probe.Make("Sound Manager");
        // Must happen before the next load, since an unmarked root would be replaced along with
        // the menu.
        GameObject.DontDestroyOnLoad(keeper);

        _host.Load("map");
        Assert.True(menu.isDestroyed);
        Assert.Contains("OnDestroy", menu.GetComponent<Probe>()!.calls);
        Assert.False(keeper.isDestroyed);
        Assert.DoesNotContain("OnDestroy", keeperProbe.calls);
        Assert.Equal("map", Scenes.activeScene);
        // Order counts here: the new scene's root is expected ahead of the persistent one,
        // although the keeper was created earlier.
        Assert.Equal(["Map Canvas", "Sound Manager"], _host.roots.Select(r => r.name).ToList());
    }

    [Fact]
    public void An_asynchronous_load_reports_rising_progress_then_done()
    {
        _host.scenes.Register("level", () => new GameObject("Table"));
        var load = Scenes.LoadSceneAsync("level");
        var seen = new List<float>();
        // The cap of 20 frames makes a load that never finishes fail at the assertion below
        // instead of hanging the run.
        while (!load.isDone && seen.Count < 20)
        {
            _host.Frame();
            seen.Add(load.progress);
        }

        Assert.True(load.isDone);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Count >= 3, "the loading bar gets a few frames to move");
        // Comparing with a sorted copy proves that progress never falls; equal neighbours are
        // allowed.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.NotNull(GameObject.Find("Table"));
    }

    [Fact]
    public void Asking_for_an_unknown_scene_is_logged_and_changes_nothing()
    {
        _host.scenes.Register("menu", () => new GameObject("Menu"));
        _host.Load("menu");
        var load = Scenes.LoadSceneAsync("no such scene");
        _host.Run(0.2f);

        Assert.True(load.failed);
        Assert.Equal("menu", Scenes.activeScene);
        Assert.True(_host.log.Contains("no such scene"));
    }

    [Fact]
    public void A_second_host_cannot_start_while_one_runs()
    {
        // The host in the field is already running, so this constructor call is the second one and
        // has to throw.
        var e = Assert.Throws<InvalidOperationException>(() => new TestHost());
        Assert.Contains("Another game host", e.Message);
    }
}
