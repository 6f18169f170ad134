using CounterRush.Engine;
using CounterRush.Engine.Tweening;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The player's settings beyond the volumes: fullscreen or a window of one of <see cref="windowSizes"/>,
/// and reduce motion (mute is the sound manager's). Each is stored when chosen and applied at once;
/// at the next start reduce motion applies as the game boots and the window on the first frame, when
/// it stands (unless the command line chose the window for that run). Lives for the whole run.
/// </summary>
public class GameSettings : Behaviour
{
    /// <summary>Stored int: 1 for fullscreen, 0 for a window; unset until the player chooses.</summary>
    public const string fullscreenKey = "Fullscreen";
    /// <summary>Stored ints: the chosen window size; unset until the player chooses one.</summary>
    public const string windowWidthKey = "WindowWidth", windowHeightKey = "WindowHeight";
    /// <summary>Stored int: 1 keeps the screen calm (no shakes, small pops, shorter movements).</summary>
    public const string reduceMotionKey = "ReduceMotion";

    /// <summary>The window sizes the settings offer.</summary>
    public static readonly (int width, int height)[] windowSizes = [(1280, 720), (1600, 900), (1920, 1080)];

    private static GameSettings? _instance;

    /// <summary>The single instance, or null before the game was started.</summary>
    public static GameSettings? instance => _instance;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
        Motion.reduced = reduceMotion;
    }

    /// <summary>The first frame: the window stands now, and takes the stored choice.</summary>
    protected override void Start()
    {
        if (_instance != this || GameWindow.chosenOnCommandLine) return;
        if (Prefs.HasKey(windowWidthKey) && Prefs.HasKey(windowHeightKey))
        {
            var stored = (Prefs.GetInt(windowWidthKey, 0), Prefs.GetInt(windowHeightKey, 0));
            // Only a size the settings offer: a hand-edited store cannot make a window of nothing.
            if (Array.IndexOf(windowSizes, stored) >= 0) GameWindow.SetWindowSize(stored.Item1, stored.Item2);
            else Debug.Warn($"GameSettings: the stored window size {stored.Item1}x{stored.Item2} is not one the settings offer; the window keeps its size.");
        }
        if (Prefs.GetInt(fullscreenKey, 0) == 1) GameWindow.SetFullscreen(true);
    }

    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    // ---- reduce motion ----

    public static bool reduceMotion => Prefs.GetInt(reduceMotionKey, 0) == 1;

    public static void setReduceMotion(bool on)
    {
        Prefs.SetInt(reduceMotionKey, on ? 1 : 0);
        Motion.reduced = on;
    }

    // ---- the window ----

    public static bool isFullscreen => GameWindow.isFullscreen;

    /// <summary>The size of the window (the one it goes back to while fullscreen); the panel marks it when it is one of <see cref="windowSizes"/>.</summary>
    public static (int width, int height) windowSize => GameWindow.windowSize;

    public static void setFullscreen(bool on)
    {
        Prefs.SetInt(fullscreenKey, on ? 1 : 0);
        GameWindow.SetFullscreen(on);
    }

    /// <summary>A window of one of <see cref="windowSizes"/> (index <paramref name="size"/>); it leaves fullscreen.</summary>
    public static void setWindowSize(int size)
    {
        if (size < 0 || size >= windowSizes.Length)
        {
            Debug.Warn($"GameSettings.setWindowSize: there is no window size number {size}; the window keeps its size.");
            return;
        }
        var (w, h) = windowSizes[size];
        Prefs.SetInt(windowWidthKey, w);
        Prefs.SetInt(windowHeightKey, h);
        Prefs.SetInt(fullscreenKey, 0);
        GameWindow.SetWindowSize(w, h);
    }

    /// <summary>The size fits on the screen the window is on (an unknown screen holds any).</summary>
    public static bool fits((int width, int height) size)
    {
        var (sw, sh) = GameWindow.screenSize;
        return sw <= 0 || sh <= 0 || (size.width <= sw && size.height <= sh);
    }
}
