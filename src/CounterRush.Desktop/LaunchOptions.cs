/*
 * Turns the command line into one immutable record of settings, or into a one-line reason for
 * refusing it. Parse works in two stages: a loop reads the arguments one by one, replacing the
 * record with a changed copy, and then the finished set is checked for options that do not go
 * together and for levels that cannot be played. Only after those checks does it fill in values
 * that follow from others, such as the scene of a chosen level. The first mistake ends the parse,
 * and the half-filled record is dropped. CannotHoldProgress stands apart: Parse does not call it,
 * so a parsed data folder has not yet been tried on disk.
 */
using System.Globalization;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Progress;

namespace CounterRush.Desktop;

/// <summary>What the command line asked for. Parsed once at start; the program and (later) the game read it.</summary>
public sealed record LaunchOptions
{
    public const string DefaultScene = CounterRush.Game.Frontend.MainMenuScene.Name;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool help { get; init; }
    public string? dataDir { get; init; }
    /// <summary>
    /// Parse lets through 320 to 16384 here and 200 to 16384 for the height; a record built
    /// directly with an initializer gets no such check.
    /// </summary>
    public int width { get; init; } = DefaultWidth;
    public int height { get; init; } = DefaultHeight;
    public bool fullscreen { get; init; }
    public bool mute { get; init; }
    /// <summary>
    /// Null means no seed was asked for, which is not the same as seed 0; the bot's settings then
    /// use 1.
    /// </summary>
    public int? seed { get; init; }
    /// <summary>
    /// Parse replaces the default with the scene of the level's restaurant when a level is played
    /// and --scene was not given.
    /// </summary>
    public string scene { get; init; } = DefaultScene;
    /// <summary>
    /// Null when no level was asked for. After a successful Parse with --benchmark-frames it is
    /// set, if need be to BenchmarkLevel.
    /// </summary>
    public int? level { get; init; }
    /// <summary>
    /// Stays null when --sub is absent; Parse does not fill in the 1 that the usage text promises,
    /// so the reader of this value has to.
    /// </summary>
    public int? sub { get; init; }
    public string? screenshot { get; init; }
    /// <summary>Seconds of game time before the screenshot is taken; 0 is the first frame shown.</summary>
    public double screenshotAfter { get; init; }
    public string? exportSoundsDir { get; init; }
    /// <summary>Frames to measure in a scripted busy level; null plays normally.</summary>
    public int? benchmarkFrames { get; init; }
    /// <summary>Writes to this file the pictures each scene met can show.</summary>
    public string? recordPictures { get; init; }
    /// <summary>Keeps in this file the largest size each picture is drawn at on the 1920x1080 canvas.</summary>
    public string? recordDrawSizes { get; init; }
    /// <summary>The autoplay bot plays (in the window, or with <see cref="headless"/> the campaign without one).</summary>
    public bool autoplay { get; init; }
    public bool headless { get; init; }
    /// <summary>The levels a headless campaign plays, every sub-level of each.</summary>
    public int levelsFrom { get; init; } = 1;
    /// <summary>
    /// Both ends are included. A headless run has this range checked even when --levels was not
    /// given, so the default must stay playable.
    /// </summary>
    public int levelsTo { get; init; } = 20;
    /// <summary>The campaign's report: FILE.json, FILE.txt and FILE.png.</summary>
    public string? report { get; init; }
    public CounterRush.Game.Autoplay.AutoPlayMode bot { get; init; } = CounterRush.Game.Autoplay.AutoPlayMode.Player;
    /// <summary>
    /// Null keeps the default of AutoPlaySettings; see autoPlaySettings.
    /// </summary>
    public float? tapInterval { get; init; }
    /// <summary>The headless player bot buys no upgrades.</summary>
    public bool noUpgrades { get; init; }
    /// <summary>The headless player bot skips a sub-level it has lost three times and plays on.</summary>
    public bool playOn { get; init; }
    /// <summary>The headless player bot is put into each sub-level of the range instead of walking the map (and so buys nothing).</summary>
    public bool noMap { get; init; }
    /// <summary>The headless campaign walks the level map from level 1: the player bot's way, unless <see cref="noMap"/>.</summary>
    public bool walksTheMap => bot == CounterRush.Game.Autoplay.AutoPlayMode.Player && !noMap;
    public float? reactionDelay { get; init; }
    /// <summary>The bot plays a level's counter only; the person at the window does the rest.</summary>
    public bool counterOnly { get; init; }

    /// <summary>The bot's settings the command line asked for.</summary>
    public CounterRush.Game.Autoplay.AutoPlaySettings autoPlaySettings
    {
        // Builds a new settings object on each read. The two timings are copied over only when
        // they were given, so AutoPlaySettings stays the one place for their defaults: with just
        // --tap-interval 0.5, the reaction delay keeps its own default.
        get
        {
            var s = new CounterRush.Game.Autoplay.AutoPlaySettings { mode = bot, seed = seed ?? 1, counterOnly = counterOnly };
            if (tapInterval is { } t) s = s with { tapInterval = t };
            if (reactionDelay is { } r) s = s with { reactionDelay = r };
            return s;
        }
    }

    /// <summary>The level a benchmark plays unless --level says otherwise.</summary>
    public const int BenchmarkLevel = 12;

    /// <summary>
    /// The defaults and ranges in this text are written by hand (1280x720, 12-1, 1-20, sub-levels
    /// 1..3), so changing a constant or a check means changing it here too. The indentation of the
    /// closing quotes is cut from each line.
    /// </summary>
    public const string Usage =
        """
        Usage: CounterRush [options]

        Options:
          --help                  Show this text and exit.
          --data-dir DIR          Keep preferences and logs in DIR (default: the user's data folder,
                                  or COUNTER_RUSH_DATA_DIR when set); made when missing, refused
                                  when nothing can be written there. With --headless: a fresh
                                  store in DIR, which must not hold one yet.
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
          --benchmark-frames N    Play a busy level (12-1 unless --level/--sub say otherwise) with a
                                  scripted player, silently and without a frame cap; after 60 warm-up
                                  frames time N frames, print the frame-time percentiles and exit.
          --autoplay              The bot plays: it taps what a player would, at a player's pace.
          --headless              With --autoplay: no window; play every sub-level of --levels in order
                                  from a fresh store (buying upgrades as it goes), show a progress bar;
                                  every frame is held to the counter's rules (exit code 1 if one breaks).
          --levels A-B            The levels a headless run plays (default 1-20).
          --report FILE           Write FILE.json, FILE.txt (a table) and FILE.png (margin by sub-level),
                                  each with a summary or a panel per restaurant.
          --bot KIND              player (default), random (taps random things on the counter) or
                                  monkey (random points anywhere, 20 a second, with pauses; headless it
                                  spares the pause button and plays each sub-level to its end screen).
          --tap-interval S        Seconds between the bot's taps (default 0.35).
          --reaction-delay S      Seconds a tap must be in sight before the bot makes it (default 0.2).
          --no-upgrades           With --headless: the player bot buys no upgrades.
          --play-on               With --headless: the player bot skips a sub-level it has lost
                                  3 times (the fail screen's Skip) and plays on, instead of stopping.
          --no-map                With --headless: the player bot skips the map and is put into each
                                  sub-level of --levels in turn (the levels before counted as won),
                                  buying nothing, up to 3 tries each, going on past a loss.
          --counter-only          With --autoplay in the window: the bot plays only the counter of a
                                  level; the menu, the map and every dialog are yours to click.
          --record-pictures FILE  Write to FILE, per scene met, every picture that scene can show
                                  ("scene TAB picture" lines; the bare raylib yardstick loads them).
          --record-draw-sizes FILE  Keep in FILE the largest size each picture is drawn at on the
                                  1920x1080 canvas (the art pipeline stores pictures at that size).

        Keys: Escape = back, Space or P = pause a level, M = sound off/on, Enter = a dialog's main
        button, F11 = full screen. Closing the window quits.
        """;

    /// <summary>Parses the arguments; on a mistake returns null and a one-line reason.</summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        // Starts from the property defaults; each option swaps in a copy, so when an option is
        // repeated the last one counts.
        var o = new LaunchOptions();
        // Needed because 0 is both the default and a valid value: --after 0 without --screenshot
        // can only be refused if the option itself is remembered.
        var afterGiven = false;
        // Tells an explicit --scene from the default, even when both name the same scene, so that
        // a level's own scene does not override the user's choice.
        var sceneGiven = false;
        // --levels 1-20 equals the default, so the values alone cannot show that the option was
        // used without --headless.
        var levelsGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Splits --name=value at the first equals sign, so --report=a=b has the value "a=b".
            // Position 2 would mean an empty name; such an argument stays whole and ends up as an
            // unknown option. Short forms such as -h are not split.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Fresh for each argument and shared with Value and Flag, which set it instead of
            // throwing. Each case may go on after a failure, because the check below the switch
            // returns before the record is used.
            string? error = null;
            string Value()
            {
                // An inline value is taken as it is, even when empty or starting with two dashes,
                // so --data-dir=--odd works where the spaced form would not.
                if (inline is not null) return inline;
                // A following argument with two dashes is read as the next option, not as a value;
                // one dash is let through, so --seed -5 works. Moving i on keeps the loop from
                // reading the value again as an argument.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                error = $"{arg} needs a value.";
                // Only a filler: the error is set by now, so this text never reaches a returned
                // record.
                return "";
            }

            bool Flag()
            {
                // A switch is on by being present. --mute=false is refused rather than read as
                // off, and the false returned below always comes with an error.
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
                    // Looks at error first so that "needs a value" is not overwritten by this more
                    // general message. The other options that take a name or path do the same.
                    if (error is null && string.IsNullOrWhiteSpace(v)) error = "--data-dir needs a folder.";
                    o = o with { dataDir = v };
                    break;
                }
                case "--size":
                {
                    var v = Value();
                    if (error is not null) break;
                    var parts = v.Split('x', 'X');
                    // The count is tested before the parts are indexed, so "1280" and "1x2x3" stop
                    // here. NumberStyles.None takes digits only: signs, spaces and numbers too big
                    // for an int are refused.
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
                    {
                        error = $"--size wants WIDTHxHEIGHT, such as 1280x720, not '{v}'.";
                        break;
                    }
                    // Both limits are included. Width and height are stored together further down,
                    // so a bad height never leaves a new width behind.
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
                    // Negative seeds are allowed, so this is the one whole-number option that
                    // accepts a sign. A number beyond the int range fails like any other bad text.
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
                    // Arguments are evaluated left to right, so Value has already set error when
                    // Positive reads it through the ref; a missing value therefore keeps its own
                    // message.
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
                    // "NaN" and "Infinity" parse as numbers; neither is a moment that ever comes.
                    if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s is < 0 or > 3600)
                        error = $"--after wants seconds from 0 to 3600, such as 1.5, not '{v}'.";
                    o = o with { screenshotAfter = s };
                    // Remembered here, checked after the loop, because --screenshot may come later
                    // on the command line.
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
                case "--autoplay":
                    o = o with { autoplay = Flag() };
                    break;
                case "--headless":
                    o = o with { headless = Flag() };
                    break;
                case "--levels":
                {
                    var v = Value();
                    if (error is not null) break;
                    // "3-7" gives two parts; "5" gives one, which is then both first and last, so
                    // the range is 5 to 5. "-3" gives an empty first part, which does not parse.
                    var parts = v.Split('-');
                    if (parts.Length is < 1 or > 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var from)
                        || !int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var to)
                        || from < 1 || to < from)
                    {
                        error = $"--levels wants A-B with 1 <= A <= B, such as 1-20, not '{v}'.";
                        break;
                    }
                    // Whether these levels exist is not asked yet: that depends on the bot and on
                    // --no-map, which may still follow.
                    o = o with { levelsFrom = from, levelsTo = to };
                    levelsGiven = true;
                    break;
                }
                case "--record-pictures":
                {
                    var v = Value();
                    if (error is null && string.IsNullOrWhiteSpace(v)) error = "--record-pictures needs a file name.";
                    o = o with { recordPictures = v };
                    break;
                }
                case "--record-draw-sizes":
                {
                    var v = Value();
                    if (error is null && string.IsNullOrWhiteSpace(v)) error = "--record-draw-sizes needs a file name.";
                    o = o with { recordDrawSizes = v };
                    break;
                }
                case "--report":
                {
                    var v = Value();
                    if (error is null && string.IsNullOrWhiteSpace(v)) error = "--report needs a file name.";
                    o = o with { report = v };
                    break;
                }
                case "--bot":
                {
                    var v = Value();
                    if (error is not null) break;
                    // The three words are matched before Enum.Parse, which on its own would also
                    // take numbers and other casing. A new kind of bot has to be added to this
                    // list as well as to the enum.
                    if (v is "player" or "random" or "monkey") o = o with { bot = Enum.Parse<CounterRush.Game.Autoplay.AutoPlayMode>(v, ignoreCase: true) };
                    else error = $"--bot is player, random or monkey, not '{v}'.";
                    break;
                }
                case "--no-upgrades":
                    o = o with { noUpgrades = Flag() };
                    break;
                case "--play-on":
                    o = o with { playOn = Flag() };
                    break;
                case "--no-map":
                    o = o with { noMap = Flag() };
                    break;
                case "--counter-only":
                    o = o with { counterOnly = Flag() };
                    break;
                case "--tap-interval":
                    o = o with { tapInterval = Seconds(arg, Value(), ref error) };
                    break;
                case "--reaction-delay":
                    o = o with { reactionDelay = Seconds(arg, Value(), ref error) };
                    break;
                default:
                    // A word after a switch lands here too: in "--mute on", Flag leaves "on" alone
                    // and the next turn of the loop refuses it.
                    error = arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}'.";
                    break;
            }
            // Leaves at the first mistake, so the checks after the loop only see a record in which
            // every option was read properly.
            if (error is not null) return (null, error);
        }

        // Help skips the combination checks below, so --help --sub 2 still shows the text. A
        // misspelt option beside it is reported all the same, since the whole loop has run.
        if (o.help) return (o, null);
        if (afterGiven && o.screenshot is null) return (null, "--after goes with --screenshot FILE.");
        // Runs before the benchmark fills in its level, so --sub needs a written --level there as
        // well.
        if (o.sub is not null && o.level is null) return (null, "--sub goes with --level N.");
        // Comparing a null sub gives false, so an absent --sub passes. The lower limit of 1 was
        // already kept by Positive.
        if (o.sub > 3) return (null, $"Level {o.level}, sub-level {o.sub} cannot be played: a level has sub-levels 1 to 3.");
        if (o.exportSoundsDir is not null && o.screenshot is not null) return (null, "--export-sounds opens no window, so it cannot take a --screenshot.");
        // From here on headless implies autoplay, and the later checks on autoplay count on that.
        if (o.headless && !o.autoplay) return (null, "--headless goes with --autoplay (only the bot plays without a window).");
        if (!o.headless && (o.report is not null || levelsGiven || o.noUpgrades || o.playOn)) return (null, "--levels, --report, --no-upgrades and --play-on go with --autoplay --headless.");
        if (o.playOn && o.bot != CounterRush.Game.Autoplay.AutoPlayMode.Player) return (null, "--play-on is for the player bot: the random and monkey bots play every sub-level once anyway.");
        if (!o.headless && o.noMap) return (null, "--no-map goes with --autoplay --headless.");
        if (o.noMap && o.playOn) return (null, "--play-on goes with the map walk: --no-map already goes on past a lost sub-level.");
        // The bot kind has no flag of its own: Player, the default, counts as not asked for. The
        // two timings are null unless given.
        if (!o.autoplay && (o.bot != CounterRush.Game.Autoplay.AutoPlayMode.Player || o.tapInterval is not null || o.reactionDelay is not null))
            return (null, "--bot, --tap-interval and --reaction-delay go with --autoplay.");
        if (!o.autoplay && o.counterOnly) return (null, "--counter-only goes with --autoplay.");
        if (o.headless && o.counterOnly) return (null, "--counter-only is for the window: without one there is nobody to do the rest.");
        // Covers headless runs as well, since those have autoplay set.
        if (o.autoplay && (o.benchmarkFrames is not null || o.exportSoundsDir is not null)) return (null, "--autoplay cannot go with --benchmark-frames or --export-sounds.");
        if (o.headless && (o.screenshot is not null || o.level is not null)) return (null, "--headless plays --levels A-B without a window: no --screenshot or --level.");
        if (o.exportSoundsDir is not null && o.dataDir is not null) return (null, "--export-sounds keeps no progress, so it takes no --data-dir.");
        if (o.headless)
        {
            // The player bot walks the map from level 1 (unless --no-map); the others are put straight into each level of the range.
            var walksTheMap = o.walksTheMap;
            // Walking the map passes through the lower levels, so --levels 5-7 checks 1 to 7 for
            // the player bot, but only 5 to 7 with --no-map or another bot. The first refused
            // level ends the loop and names the reason.
            for (var played = walksTheMap ? 1 : o.levelsFrom; played <= o.levelsTo; played++)
            {
                if (Unplayable(played) is { } refused) return (null, $"--levels {o.levelsFrom}-{o.levelsTo}: {refused}");
                if (walksTheMap && !LevelsUpgradesScene.Levels.Any(r => r.level == played))
                    return (null, $"--levels {o.levelsFrom}-{o.levelsTo}: level {played} is not on the level map yet (it goes to level {LevelsUpgradesScene.Levels[^1].level}), so the player bot cannot reach it.");
            }
        }
        // A level is played in its restaurant's scene, once that restaurant is built.
        if (o.level is { } asked)
        {
            // Must come before the registry lookup: the "!" on forLevel relies on this having
            // refused any level without a restaurant.
            if (Unplayable(asked) is { } refused) return (null, refused);
            if (!sceneGiven) o = o with { scene = RestaurantRegistry.forLevel(asked)!.sceneName };
        }
        if (o.benchmarkFrames is not null)
        {
            if (o.screenshot is not null) return (null, "--benchmark-frames cannot take a --screenshot.");
            if (o.exportSoundsDir is not null) return (null, "--benchmark-frames cannot go with --export-sounds.");
            // The benchmark plays a level, silently, in its restaurant.
            var measured = o.level ?? BenchmarkLevel;
            // Repeats the check for a given --level, but is the only one for the default level,
            // which did not pass through the block above.
            if (Unplayable(measured) is { } refused) return (null, refused);
            // Sound is off whether or not --mute was given. The level is written back, so whoever
            // runs the benchmark finds it set; a scene the user named is kept.
            o = o with { mute = true, level = measured, scene = sceneGiven ? o.scene : RestaurantRegistry.forLevel(measured)!.sceneName };
        }
        return (o, null);
    }

    /// <summary>Why <paramref name="level"/> cannot be played: it is of no restaurant, or of one whose counter is not built yet; null when it can.</summary>
    public static string? Unplayable(int level) => RestaurantRegistry.whyUnplayable(level);

    /// <summary>
    /// Why <paramref name="folder"/>, named by <paramref name="source"/> (--data-dir or the environment
    /// variable), cannot hold the game's progress: it cannot be made, is not a folder, or nothing can
    /// be written in it (a read-only or system folder such as /proc); null when it can. A folder that
    /// is missing is made, as the game would make it.
    /// </summary>
    public static string? CannotHoldProgress(string folder, string source)
    {
        string full;
        try
        {
            // Makes a relative path absolute from the current directory, so the later messages
            // show where the folder really is. Text that cannot be a path, such as an empty
            // string, throws and becomes a reason.
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{source} '{folder}' is not a usable folder name ({e.Message}).";
        }
        // Asked separately for a clearer message; creating a folder over a file would fail anyway,
        // with the system's wording.
        if (File.Exists(full)) return $"{source} '{full}' is a file, not a folder, so it cannot hold the game's progress.";
        // The process id keeps two copies of the game, started on the same folder at once, from
        // colliding on one probe file.
        var probe = Path.Combine(full, $".counter-rush-probe-{Environment.ProcessId}");
        try
        {
            // Makes missing parents too and does nothing when the folder exists, so its success
            // does not show that files can be written there. That takes the probe below. A folder
            // made here stays.
            Directory.CreateDirectory(full);
            // Creating the file is the whole test; nothing is written to it. CreateNew never opens
            // an existing file, and DeleteOnClose removes the probe when the using block ends.
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{source} '{full}' cannot hold the game's progress: nothing can be written there ({e.Message}).";
        }
    }

    /// <summary>
    /// Reads a time from 0 to 60, both included, with a point as the decimal mark whatever the
    /// system's language: "0.35" passes, "0,35", "-1" and "1e1" do not. Null always comes with an
    /// error set.
    /// </summary>
    private static float? Seconds(string option, string value, ref string? error)
    {
        // An error from Value is passed on untouched, so the user reads that the value is missing,
        // not that it is malformed.
        if (error is not null) return null;
        if (float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s is >= 0f and <= 60f) return s;
        error = $"{option} wants seconds from 0 to 60, such as 0.35, not '{value}'.";
        return null;
    }

    /// <summary>
    /// Reads a whole number from 1 up, digits only: "0", "+3" and "3000000000" (too big for an int)
    /// all give null and an error. It sets no upper limit of its own; Parse checks --sub and the
    /// levels later.
    /// </summary>
    private static int? Positive(string option, string value, ref string? error)
    {
        if (error is not null) return null;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1) return n;
        error = $"{option} wants a number from 1 up, not '{value}'.";
        return null;
    }
}
