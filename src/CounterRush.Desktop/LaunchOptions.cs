using System.Globalization;

namespace CounterRush.Desktop;

/// <summary>What the command line asked for. Parsed once at start; the program and (later) the game read it.</summary>
public sealed record LaunchOptions
{
    public const string DefaultScene = CounterRush.Game.MainMenuScene.Name;
    /// <summary>The scene a --level starts in.</summary>
    public const string LevelScene = CounterRush.Game.Restaurant1Scene.Name;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool help { get; init; }
    public string? dataDir { get; init; }
    public int width { get; init; } = DefaultWidth;
    public int height { get; init; } = DefaultHeight;
    public bool fullscreen { get; init; }
    public bool mute { get; init; }
    public int? seed { get; init; }
    public string scene { get; init; } = DefaultScene;
    public int? level { get; init; }
    public int? sub { get; init; }
    public string? screenshot { get; init; }
    /// <summary>Seconds of game time before the screenshot is taken; 0 is the first frame shown.</summary>
    public double screenshotAfter { get; init; }
    public string? exportSoundsDir { get; init; }
    /// <summary>Frames to measure in a scripted busy café level; null plays normally.</summary>
    public int? benchmarkFrames { get; init; }
    /// <summary>The level a benchmark plays unless --level says otherwise.</summary>
    public const int BenchmarkLevel = 12;

    public const string Usage =
        """
        Usage: CounterRush [options]

        Options:
          --help                  Show this text and exit.
          --data-dir DIR          Keep preferences and logs in DIR (default: the user's data folder,
                                  or COUNTER_RUSH_DATA_DIR when set).
          --size WxH              Window size in pixels (default 1280x720).
          --fullscreen            Start full screen (F11 toggles while running).
          --mute                  No sound at all.
          --seed N                Seed the random numbers, to replay a run.
          --scene NAME            Start in this scene (default "Main Menu"; "gallery" shows the art).
          --level N --sub S       Play level N, sub-level S (1..3, default 1) straight away, first
                                  storing level N-1 as completed (never less than stored), as the map would.
          --screenshot FILE       Save a PNG of the window and exit ...
          --after SECONDS         ... after this many seconds of game time (default 0: the first frame).
          --export-sounds DIR     Write every sound cue and music loop as WAV files into DIR and exit
                                  (no window).
          --benchmark-frames N    Play a busy café level (12-1 unless --level/--sub say otherwise) with a
                                  scripted player, silently and without a frame cap; after 60 warm-up
                                  frames time N frames, print the frame-time percentiles and exit.

        Keys: Escape = back, F11 = full screen. Closing the window quits.
        """;

    /// <summary>Parses the arguments; on a mistake returns null and a one-line reason.</summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var afterGiven = false;
        var sceneGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            string? error = null;
            string Value()
            {
                if (inline is not null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                error = $"{arg} needs a value.";
                return "";
            }

            bool Flag()
            {
                if (inline is null) return true;
                error = $"{arg} takes no value.";
                return false;
            }

            switch (arg)
            {
                case "--help" or "-h" or "-?":
                    o = o with { help = Flag() };
                    break;
                case "--data-dir":
                {
                    var v = Value();
                    if (error is null && string.IsNullOrWhiteSpace(v)) error = "--data-dir needs a folder.";
                    o = o with { dataDir = v };
                    break;
                }
                case "--size":
                {
                    var v = Value();
                    if (error is not null) break;
                    var parts = v.Split('x', 'X');
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
                    {
                        error = $"--size wants WIDTHxHEIGHT, such as 1280x720, not '{v}'.";
                        break;
                    }
                    if (w is < 320 or > 16384 || h is < 200 or > 16384)
                    {
                        error = $"--size {v} is out of range (320x200 up to 16384x16384).";
                        break;
                    }
                    o = o with { width = w, height = h };
                    break;
                }
                case "--fullscreen":
                    o = o with { fullscreen = Flag() };
                    break;
                case "--mute":
                    o = o with { mute = Flag() };
                    break;
                case "--seed":
                {
                    var v = Value();
                    if (error is not null) break;
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        error = $"--seed wants a whole number, not '{v}'.";
                    o = o with { seed = seed };
                    break;
                }
                case "--scene":
                {
                    var v = Value();
                    if (error is null && string.IsNullOrWhiteSpace(v)) error = "--scene needs a name.";
                    o = o with { scene = v };
                    sceneGiven = true;
                    break;
                }
                case "--level":
                    o = o with { level = Positive(arg, Value(), ref error) };
                    break;
                case "--sub":
                    o = o with { sub = Positive(arg, Value(), ref error) };
                    break;
                case "--screenshot":
                {
                    var v = Value();
                    if (error is null && string.IsNullOrWhiteSpace(v)) error = "--screenshot needs a file name.";
                    o = o with { screenshot = v };
                    break;
                }
                case "--after":
                {
                    var v = Value();
                    if (error is not null) break;
                    if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || s > 3600)
                        error = $"--after wants seconds from 0 to 3600, such as 1.5, not '{v}'.";
                    o = o with { screenshotAfter = s };
                    afterGiven = true;
                    break;
                }
                case "--export-sounds":
                {
                    var v = Value();
                    if (error is null && string.IsNullOrWhiteSpace(v)) error = "--export-sounds needs a folder.";
                    o = o with { exportSoundsDir = v };
                    break;
                }
                case "--benchmark-frames":
                    o = o with { benchmarkFrames = Positive(arg, Value(), ref error) };
                    break;
                default:
                    error = arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}'.";
                    break;
            }
            if (error is not null) return (null, error);
        }

        if (o.help) return (o, null);
        if (afterGiven && o.screenshot is null) return (null, "--after goes with --screenshot FILE.");
        if (o.sub is not null && o.level is null) return (null, "--sub goes with --level N.");
        // A level is played in its restaurant's scene.
        if (o.level is not null && !sceneGiven) o = o with { scene = LevelScene };
        if (o.exportSoundsDir is not null && o.screenshot is not null) return (null, "--export-sounds opens no window, so it cannot take a --screenshot.");
        if (o.benchmarkFrames is not null)
        {
            if (o.screenshot is not null) return (null, "--benchmark-frames cannot take a --screenshot.");
            if (o.exportSoundsDir is not null) return (null, "--benchmark-frames cannot go with --export-sounds.");
            // The benchmark plays a level, silently.
            o = o with { mute = true, level = o.level ?? BenchmarkLevel, scene = sceneGiven ? o.scene : LevelScene };
        }
        return (o, null);
    }

    private static int? Positive(string option, string value, ref string? error)
    {
        if (error is not null) return null;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1) return n;
        error = $"{option} wants a number from 1 up, not '{value}'.";
        return null;
    }
}
