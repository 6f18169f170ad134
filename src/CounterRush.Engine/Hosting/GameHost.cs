using System.Numerics;
using CounterRush.Engine.Rendering;

using CounterRush.Engine.Tweening;

namespace CounterRush.Engine.Hosting;

/// <summary>
/// Runs the game: owns the object tree, the clocks, routines, tweens, input and scenes, and lends
/// the platform's services to the static facades (<c>Time</c>, <c>Prefs</c>, <c>Rng</c>...).
/// One host runs at a time in a process. The desktop program and the test host both drive it
/// one frame at a time with <see cref="Step"/>.
/// </summary>
public class GameHost : IDisposable
{
    private static GameHost? _current;
    private bool _paused;
    private bool _disposed;
    private readonly SavingNotice _savingNotice = new();

    public GameHost(HostServices services, HostOptions? options = null)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another game host is still running in this process; dispose it first.");
        this.services = services;
        this.options = options ?? new HostOptions();
        clock = new Clock();
        world = new World(this, clock);
        tweens = new TweenRunner(clock);
        input = new InputRouter(this);
        scenes = new SceneManager(this);
        _current = this;
    }

    public static GameHost? current => _current;

    internal static GameHost RequireCurrent() =>
        _current ?? throw new InvalidOperationException("No game host is running: create one before making objects or reading the clocks.");

    public HostServices services { get; }
    public HostOptions options { get; }
    internal Clock clock { get; }
    internal World world { get; }
    internal TweenRunner tweens { get; }
    internal InputRouter input { get; }
    public SceneManager scenes { get; }
    /// <summary>Reduce motion, read through <see cref="Tweening.Motion"/>.</summary>
    internal bool reducedMotion;
    public bool isPaused => _paused;
    public int frame => clock.frame;
    public double realtime => clock.realtime;

    /// <summary>Counts of live things, for the diagnostics overlay and tests.</summary>
    public (int behaviours, int routines, int tweens) liveCounts => (world.behaviours.count, world.routines.count, tweens.count);

    public IEnumerable<Transform> roots => world.AllRoots();

    /// <summary>
    /// One frame: advance the clocks by <paramref name="unscaledSeconds"/> (clamped to a tenth of a
    /// second), tell the player of a change in whether progress is saved, deliver input, then Start,
    /// Update, routines, tweens, LateUpdate, end-of-frame routines, the queued destroys and, last,
    /// a scene switch that is due.
    /// </summary>
    public void Step(double unscaledSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        clock.Advance(unscaledSeconds);
        _savingNotice.Check(services);
        world.behaviours.RunStarts();
        input.DeliverQueued();
        world.behaviours.RunStarts();
        world.behaviours.RunUpdates();
        world.routines.Tick();
        tweens.Tick();
        world.behaviours.RunLateUpdates();
        world.routines.TickEndOfFrame();
        world.FlushDestroyed();
        scenes.EndOfFrame();
        input.EndFrame();
    }

    /// <summary>The game went to the background (true) or came back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        world.behaviours.NotifyPause(paused);
    }

    public void PointerDown(Vector2 canvasPoint) => input.Queue(InputKind.Down, canvasPoint, 0f);
    public void PointerMove(Vector2 canvasPoint) => input.Queue(InputKind.Move, canvasPoint, 0f);
    public void PointerUp(Vector2 canvasPoint) => input.Queue(InputKind.Up, canvasPoint, 0f);
    public void Scroll(Vector2 canvasPoint, float delta) => input.Queue(InputKind.Scroll, canvasPoint, delta);
    public void QueueTap(Vector2 canvasPoint)
    {
        input.Queue(InputKind.Down, canvasPoint, 0f);
        input.Queue(InputKind.Up, canvasPoint, 0f);
    }
    public void PressBack() => input.Queue(InputKind.Back, default, 0f);
    /// <summary>One of the game's keys went down; the game reads it with <see cref="Input.GetKeyDown"/> during the next step.</summary>
    public void PressKey(GameKey key) => input.Queue(InputKind.Key, default, (float)key);
    public Vector2 pointerPosition => input.pointer;

    /// <summary>The topmost object that would catch a tap at this canvas point.</summary>
    public GameObject? HitTest(Vector2 canvasPoint) => input.HitTest(canvasPoint);

    /// <summary>Fills <paramref name="into"/> with what to draw this frame, back to front.</summary>
    public DrawList BuildDrawList(DrawList into)
    {
        into.Build(world, clock.realtime);
        return into;
    }

    /// <summary>
    /// A game failure caught at a frame boundary: logged, and the frame goes on (a player's action
    /// must never crash the game). Hosts that test the game rethrow it so a fault cannot hide.
    /// </summary>
    internal void ReportError(string where, Exception e)
    {
        services.log.Error($"{where} failed: {e}");
        if (options.rethrowErrors) throw new GameFailureException($"{where} failed: {e.Message}", e);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            tweens.KillAll(complete: false);
            world.DestroyAll();
        }
        finally
        {
            services.prefs.Dispose();
            if (_current == this) _current = null;
        }
        GC.SuppressFinalize(this);
    }
}

public sealed class HostOptions
{
    /// <summary>Rethrow failures of game code instead of logging them and going on.</summary>
    public bool rethrowErrors { get; init; }
}

/// <summary>Game code failed inside a frame while the host was asked to surface failures.</summary>
public sealed class GameFailureException(string message, Exception inner) : Exception(message, inner);
