/*
 * Starts the built program as a process of its own and judges it by exit code, output and the
 * files it leaves. Each test first asks DesktopProgram.Find for the program; when there is none it
 * writes a SKIPPED line and returns, so the runner counts it as passed. Exit code 0 means done, 1
 * that no window could be opened, 2 a mistake on the command line. Runs that may touch progress
 * get a --data-dir, in most cases below the test's own temporary folder.
 */
using Xunit.Abstractions;

namespace CounterRush.Tests.Desktop;

/// <summary>
/// The built program's command line, run as a player would type it. None of these cases opens a
/// window. Skips itself, saying why, when the program is not built.
/// </summary>
public sealed class CommandLineTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each one starts with an empty folder of its
    /// own and no store is carried over from another case.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-cli-").FullName;

    /// <summary>
    /// Runs after each case, also after a failed one, and takes the stores, pictures and sounds
    /// written below the folder with it.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row holds the arguments, the exit code and fragments that must all occur in the output.
    /// A fragment ending in a line break pins the end of the message as well. The test appends a
    /// --data-dir to every row without --help, and the --export-sounds row relies on that: the
    /// added option is what gets refused.
    /// </summary>
    public static TheoryData<string[], int, string[]> Cases => new()
    {
        { ["--help"], 0, ["Usage: CounterRush", "--screenshot FILE", "--export-sounds DIR", "--benchmark-frames N"] },
        { ["--size", "12x"], 2, ["--size wants WIDTHxHEIGHT", "Usage: CounterRush"] },
        { ["--size", "100x100"], 2, ["out of range", "Usage: CounterRush"] },
        { ["--fullscreen", "--bogus"], 2, ["Unknown option '--bogus'", "Usage: CounterRush"] },
        { ["stray"], 2, ["Unexpected argument 'stray'"] },
        { ["--seed"], 2, ["--seed needs a value"] },
        { ["--seed", "twelve"], 2, ["--seed wants a whole number"] },
        { ["--level", "0"], 2, ["--level wants a number from 1 up"] },
        { ["--sub", "2"], 2, ["--sub goes with --level"] },
        { ["--after", "1"], 2, ["--after goes with --screenshot"] },
        { ["--screenshot", "x.png", "--after", "soon"], 2, ["--after wants seconds"] },
        { ["--mute=yes"], 2, ["--mute takes no value"] },
        { ["--benchmark-frames", "0"], 2, ["--benchmark-frames wants a number from 1 up"] },
        { ["--benchmark-frames", "30", "--screenshot", "x.png"], 2, ["--benchmark-frames cannot take a --screenshot"] },
        { ["--scene", "nowhere"], 2, ["unknown scene 'nowhere'", "Known scenes: ", "gallery"] },
        // A level of a restaurant whose counter is not built yet, or of none, is a mistake of the command line.
        { ["--level", "121", "--sub", "2"], 2, ["counter-rush: level 121 belongs to no restaurant (the levels go from 1 to 120).\n"] },
        { ["--benchmark-frames", "30", "--level", "121"], 2, ["counter-rush: level 121 belongs to no restaurant (the levels go from 1 to 120).\n"] },
        // Numbers that are no number of seconds: "NaN" and the infinities parse, and are refused.
        { ["--screenshot", "x.png", "--after", "NaN"], 2, ["--after wants seconds from 0 to 3600, such as 1.5, not 'NaN'."] },
        { ["--screenshot", "x.png", "--after", "Infinity"], 2, ["--after wants seconds from 0 to 3600, such as 1.5, not 'Infinity'."] },
        { ["--autoplay", "--tap-interval", "inf"], 2, ["--tap-interval wants seconds from 0 to 60, such as 0.35, not 'inf'."] },
        { ["--autoplay", "--tap-interval", "NaN"], 2, ["--tap-interval wants seconds from 0 to 60, such as 0.35, not 'NaN'."] },
        { ["--autoplay", "--reaction-delay", "-Infinity"], 2, ["--reaction-delay wants seconds"] },
        { ["--autoplay", "--reaction-delay=∞"], 2, ["--reaction-delay wants seconds"] },
        { ["--level", "5", "--sub", "4"], 2, ["counter-rush: Level 5, sub-level 4 cannot be played: a level has sub-levels 1 to 3.\n"] },
        { ["--level", "999"], 2, ["counter-rush: level 999 belongs to no restaurant (the levels go from 1 to 120).\n"] },
        { ["--export-sounds", "sounds"], 2, ["--export-sounds keeps no progress, so it takes no --data-dir."] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Answers_with_the_right_exit_code_and_message(string[] args, int exitCode, string[] mentions)
    {
        var (program, why) = DesktopProgram.Find();
        // A plain return, as the program may not have been built; why tells the reader of the test
        // output what was missing.
        if (program is null)
        {
            output.WriteLine($"SKIPPED: {why}.");
            return;
        }
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, .. args, .. DataDir(args)]);
        // Both streams are joined, so a row need not say which one carries its text: the help or
        // an error message.
        var said = run.stdout + run.stderr;
        output.WriteLine(said);
        // Checked before the exit code, which says nothing about the program's answer when the run
        // did not end by itself.
        Assert.False(run.timedOut);
        Assert.Equal(exitCode, run.exitCode);
        foreach (var m in mentions) Assert.Contains(m, said);
        // The unknown scene is left out because its answer goes on with the list of known scenes
        // and does not have this shape.
        if (exitCode == 2 && !args.Contains("--scene"))
        {
            // A mistake is one line, then the usage.
            var lines = run.stderr.Split('\n');
            Assert.StartsWith("counter-rush: ", lines[0]);
            // The second line must be blank, which sets the reason apart from the usage; Trim also
            // drops a carriage return.
            Assert.Equal("", lines[1].Trim());
            // ... said once, with nothing of the game's log around it.
            var reason = lines[0]["counter-rush: ".Length..];
            // The reason is counted over both streams, so a copy of it in the log on standard
            // output would make this 2 and fail.
            Assert.Equal(1, CountOf(said, reason));
            Assert.DoesNotContain("[error]", said);
        }
    }

    // Without a display raylib's window library would bring the process down: the game asks the
    // display first, says why in one line and ends with exit code 1.
    [Theory]
    [InlineData(null, "counter-rush: could not open a window: there is no display (DISPLAY is not set)")]
    [InlineData(":5871", "counter-rush: could not open a window: the display ':5871' does not answer.")]
    public void No_display_is_a_clear_refusal_not_a_crash(string? display, string expected)
    {
        var (program, why) = DesktopProgram.Find();
        // The refusal under test exists on Linux only, so other systems skip, each with its own
        // reason.
        if (program is null || !OperatingSystem.IsLinux())
        {
            output.WriteLine($"SKIPPED: {(program is null ? why : "the display is asked for on Linux only")}.");
            return;
        }
        // A null value stands for a variable that is not set, as the first case's message shows.
        // WAYLAND_DISPLAY is cleared in both cases, so that a Wayland session on the test machine
        // cannot provide a window instead.
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--mute", .. DataDir([])],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
        output.WriteLine(run.stderr);
        Assert.False(run.timedOut);
        // 1 and not 2: the command line was right, the surroundings were not.
        Assert.Equal(1, run.exitCode);
        Assert.Contains(expected, run.stderr);
    }

    /// <summary>
    /// Counts matches that do not overlap, comparing ordinally. Each search starts behind the
    /// previous match, so "aa" is found twice in "aaaa", at 0 and at 2. The part must not be empty,
    /// or the search would never move on.
    /// </summary>
    private static int CountOf(string text, string part)
    {
        var n = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    // A --data-dir that cannot hold a store is a mistake of the command line: one line, exit 2,
    // before anything runs; nothing is played in memory instead.
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "/proc", "--data-dir '/proc' cannot hold the game's progress: nothing can be written there" },
        { "{file}", "is a file, not a folder, so it cannot hold the game's progress." },
        { "{file}/below", "cannot hold the game's progress" },
        { "{readonly}", "cannot hold the game's progress: nothing can be written there" },
    };

    /// <summary>
    /// The folder names hold placeholders because the static rows exist before any instance has its
    /// temporary folder; {file} and {readonly} are filled in inside the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_hold_the_progress_is_refused_with_exit_code_2(string folder, string expected)
    {
        var (program, why) = DesktopProgram.Find();
        if (program is null || OperatingSystem.IsWindows())
        {
            output.WriteLine($"SKIPPED: {(program is null ? why : "these folders are of a Unix system")}.");
            return;
        }
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "not a folder");
        var readOnly = Path.Combine(_folder, "read-only");
        Directory.CreateDirectory(readOnly);
        // Reading and entering stay allowed, writing does not: the folder can be opened and
        // listed, but no store can be created in it.
        File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Permission bits do not hold the superuser back, so this one case would not be refused;
        // the other rows still run as root.
        if (folder == "{readonly}" && Environment.UserName == "root")
        {
            output.WriteLine("SKIPPED: the superuser may write into any folder, so no folder is read-only to it.");
            return;
        }
        // "{file}/below" becomes a path beneath a regular file, where no folder can be created;
        // "/proc" holds no placeholder and stays as it is.
        folder = folder.Replace("{file}", file).Replace("{readonly}", readOnly);

        // Two quite different ways into the program, a scene's screenshot and the headless
        // campaign, must both refuse the folder in the same manner.
        foreach (var mode in (string[][])[["--scene", "gallery", "--screenshot", Path.Combine(_folder, "x.png")], ["--autoplay", "--headless", "--levels", "1-1"]])
        {
            var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, .. mode, "--data-dir", folder]);
            output.WriteLine(run.stdout + run.stderr);
            Assert.False(run.timedOut);
            Assert.Equal(2, run.exitCode);
            // Exactly one line that is not empty: unlike a mistyped option, an unusable folder is
            // not followed by the usage.
            var line = Assert.Single(run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("counter-rush: ", line);
            Assert.Contains(expected, line);
        }
        // Gives the write permission back before Dispose removes the tree.
        File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [Fact]
    public void The_headless_campaign_keeps_a_fresh_store_in_the_data_folder_and_never_plays_over_one()
    {
        var (program, why) = DesktopProgram.Find();
        if (program is null)
        {
            output.WriteLine($"SKIPPED: {why}.");
            return;
        }
        // Not created here: the program has to make the folder itself on the first run.
        var folder = Path.Combine(_folder, "campaign");
        var file = Path.Combine(folder, "prefs.db");
        // The range 1-1 plays level 1 alone, whose three sub-levels give the "3 of 3" expected
        // below.
        var first = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--autoplay", "--headless", "--levels", "1-1", "--data-dir", folder]);
        output.WriteLine(first.stdout + first.stderr);
        Assert.Equal(0, first.exitCode);
        Assert.Contains("won 3 of 3 sub-levels", first.stdout);
        long levelReached;
        // The block closes the store before its time stamp is read and before the second run needs
        // the file.
        using (var prefs = CounterRush.Tests.Store.StoreFiles.Open(file))
            levelReached = prefs.GetInt("LevelNumber", 0);
        Assert.Equal(1, levelReached);
        // Read after the test's own look into the store, so that only the second run can account
        // for a later change.
        var written = File.GetLastWriteTimeUtc(file);

        var again = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--autoplay", "--headless", "--levels", "1-1", "--data-dir", folder]);
        output.WriteLine(again.stdout + again.stderr);
        Assert.Equal(2, again.exitCode);
        // The whole message is compared, path included, and Single rules out any further line on
        // standard error.
        Assert.Equal($"counter-rush: --autoplay --headless plays from a fresh store, and '{file}' already holds progress; give --data-dir an empty folder.",
            Assert.Single(again.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // An unchanged write time shows that the refused run left the stored progress as it was.
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void Export_sounds_writes_wav_files_without_a_window()
    {
        var (program, why) = DesktopProgram.Find();
        if (program is null)
        {
            output.WriteLine($"SKIPPED: {why}.");
            return;
        }
        var target = Path.Combine(_folder, "sounds");
        // Passed without DataDir, since --export-sounds refuses a --data-dir.
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--export-sounds", target]);
        output.WriteLine(run.stdout + run.stderr);
        Assert.Equal(0, run.exitCode);
        var files = Directory.GetFiles(target, "*.wav");
        Assert.Contains(files, f => Path.GetFileName(f).StartsWith("music_", StringComparison.Ordinal));
        // The number the program reports must match the files found in the folder, so a sound that
        // was counted but not written shows up.
        Assert.Contains($"Wrote {files.Length} WAV files", run.stdout);
        // A WAV file opens with the four ASCII letters RIFF; an empty or cut-off file fails here
        // too.
        Assert.All(files, f => Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(f), 0, 4)));
    }

    /// <summary>Runs that get as far as the data folder keep it in the test's own folder.</summary>
    private string[] DataDir(string[] args) => args.Contains("--help") ? [] : ["--data-dir", Path.Combine(_folder, "data")];
}
