using System.Diagnostics;
using System.Globalization;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace CounterRush.Tests.Desktop;

/// <summary>
/// A new player's first minutes in the real window, clicked with xdotool on a virtual screen of its
/// own: the consent pop-up, the menu's Play, the map's level 1 and its Play, level 1-1 won (the bot
/// plays the counter, the test clicks everything else), Continue back to the map, then level 1-2
/// left through pause, Exit and "Leave": back on the map with one energy less. Every click is a
/// quick one (press and release between two frames), one of them a 4 ms hold. SIGTERM then ends the
/// program with its store closed. Skips itself, saying why, without Xvfb, xdotool, ImageMagick or a
/// build of the program.
/// </summary>
public sealed class PlayerJourneyEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-journey-").FullName;
    private readonly List<Process> _started = [];
    private string _display = "";
    private string _window = "";

    // Points in the 1280x720 window (canvas times 2/3, origin top-left), read off its screens.
    // The probes sit on a button's or a stone's colour, clear of its caption.
    private static readonly (int x, int y) ConsentPanel = (360, 273), Accept = (772, 500), MenuPlay = (640, 365),
        PlayOffline = (527, 485), PlayOfflineProbe = (450, 500), LevelOne = (280, 353), LevelOneStone = (250, 368),
        LevelTwoStone = (440, 295), TargetPlay = (640, 625), PauseButton = (1227, 37), PlayProbe = (600, 410), EnergyPlus = (445, 50);

    // A level's dialogs stand aside for the house card beside them (the desktop's own ads need no network).
    private static readonly (int x, int y) EndContinue = Aside(520, 588, GameComplete.dialogAdX),
        PauseExit = Aside(787, 520, UiMAnager.adDialogueX), PauseExitProbe = Aside(709, 530, UiMAnager.adDialogueX),
        Leave = Aside(753, 485, UiMAnager.adDialogueX), LeaveProbe = Aside(675, 505, UiMAnager.adDialogueX);

    /// <summary>A point of a centred dialog moved aside by <paramref name="canvasX"/> canvas units, in the 1280x720 window.</summary>
    private static (int x, int y) Aside(int x, int y, float canvasX) => (x + (int)MathF.Round(canvasX * 2f / 3f), y);

    public void Dispose()
    {
        foreach (var p in _started)
        {
            try
            {
                // Asked first, so that the virtual screen takes its lock file and socket with it;
                // killed outright it leaves them behind and holds its display number for good.
                if (!p.HasExited) Terminate(p.Id);
                if (!p.WaitForExit(3000)) p.Kill(entireProcessTree: true);
                p.WaitForExit(5000);
            }
            catch (InvalidOperationException) { }
            p.Dispose();
        }
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Menu_consent_map_level_won_and_a_level_left_through_Leave_costs_one_energy()
    {
        if (Missing() is { } why)
        {
            output.WriteLine($"SKIPPED: {why}.");
            return;
        }
        var (program, _) = DesktopProgram.Find();
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        StartScreen();
        var game = Start(DesktopProgram.Dotnet(), [program!, "--size", "1280x720", "--mute", "--seed", "7", "--data-dir", data,
            "--autoplay", "--counter-only", "--tap-interval", "0.2", "--reaction-delay", "0.1"]);
        var log = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();

        try
        {
            Assert.True(Until(() => game.HasExited || (_window = Xdotool("search", "--name", "Counter Rush").Trim().Split('\n')[0]).Length > 0, 20), "the window never opened");
            Assert.False(game.HasExited, "the program stopped before its window opened");

            // First start: the consent pop-up, answered with a quick click.
            Assert.True(Until(() => Near(Pixel(ConsentPanel), 0xFFF8EE, 14), 15), "the consent pop-up never showed");
            Click(Accept);
            Assert.True(Until(() => Stored(data, "HasAgreedWithPrivacy") == 1, 5), "Accept was not heard");

            // Play, once it is lit (a few seconds after the menu comes alive), with a 4 ms hold.
            Assert.True(Until(() => Rgb(Pixel(PlayProbe)).g > 150, 10), "Play never lit up");
            Click(MenuPlay, holdMilliseconds: 4);
            Assert.True(Until(() => OnMap(LevelOneStone), 20), "the map never came");

            // Level 1-1, played to its end; Continue goes back to the map.
            Click(LevelOne);
            Thread.Sleep(1200);
            Click(TargetPlay);
            Assert.True(Until(() => Stored(data, "LevelNumber") >= 1, 60), "level 1-1 was not won");
            Assert.True(Until(() =>
            {
                Click(EndContinue);
                Thread.Sleep(600);
                return OnMap(LevelTwoStone);
            }, 20), "Continue did not lead back to the map");

            // Level 1 again (its sub-level 2, no tutorial), left through pause, Exit and Leave.
            var energy = Stored(data, "TotalEnergyOfTheGame");
            output.WriteLine($"energy before level 1-2: {energy}");
            Click(LevelOne);
            Thread.Sleep(1200);
            Click(TargetPlay);
            Assert.True(Until(() =>
            {
                Click(PauseButton);
                Thread.Sleep(700);
                return Red(Pixel(PauseExitProbe));
            }, 30), "the pause dialog never opened");
            Click(PauseExit);
            Assert.True(Until(() => Red(Pixel(LeaveProbe)), 5), "the exit dialog never opened");
            Click(Leave);
            Assert.True(Until(() => OnMap(LevelTwoStone), 20), "Leave did not lead back to the map");
            Assert.Equal(energy - 1, Stored(data, "TotalEnergyOfTheGame"));

            // A stop request ends the program at once, its store closed.
            Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            Assert.True(game.WaitForExit(5000), "the program did not exit after SIGTERM");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            lock (log) output.WriteLine(log.ToString());
        }
        Assert.Equal(1, Stored(data, "LevelNumber"));
        Assert.False(File.Exists(Path.Combine(data, "prefs.db-wal")) && new FileInfo(Path.Combine(data, "prefs.db-wal")).Length > 0,
            "the store's journal was left unmerged");
    }

    private static string? Missing()
    {
        foreach (var tool in (string[])["Xvfb", "xdotool", "import"])
            if (DesktopProgram.OnPath(tool) is null) return $"{tool} is not installed (apt-get install xvfb xdotool imagemagick), so no virtual screen can be driven here";
        var (program, why) = DesktopProgram.Find();
        return program is null ? why : null;
    }

    /// <summary>A virtual screen of this test's own, on a display number nobody holds.</summary>
    private void StartScreen()
    {
        for (var n = 140; n < 200; n++)
        {
            if (HeldByLiveServer(n)) continue;
            var screen = Start("Xvfb", [$":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"]);
            _display = $":{n}";
            if (Until(() => File.Exists($"/tmp/.X11-unix/X{n}") || screen.HasExited, 10) && !screen.HasExited) return;
        }
        throw new InvalidOperationException("no free display number for Xvfb");
    }

    /// <summary>
    /// Whether display <paramref name="n"/> is taken: a lock file naming a process that still runs.
    /// A lock left by a screen that was killed names a process long gone; the server takes such a
    /// number over itself, so it counts as free.
    /// </summary>
    private static bool HeldByLiveServer(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{n}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    /// <summary>Asks a process to end (SIGTERM), as a person closing it would.</summary>
    private static void Terminate(int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false });
        kill?.WaitForExit(2000);
    }

    private Process Start(string file, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (_display.Length > 0) info.Environment["DISPLAY"] = _display;
        var p = Process.Start(info)!;
        _started.Add(p);
        return p;
    }

    private string Xdotool(params string[] args)
    {
        using var p = Start("xdotool", args);
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        _started.Remove(p);
        return text;
    }

    /// <summary>A click at a window point: press and release at once (both between two frames), or held that long.</summary>
    private void Click((int x, int y) at, int holdMilliseconds = 0)
    {
        var (x, y) = (at.x.ToString(CultureInfo.InvariantCulture), at.y.ToString(CultureInfo.InvariantCulture));
        if (holdMilliseconds == 0) Xdotool("mousemove", "--window", _window, x, y, "click", "1");
        else Xdotool("mousemove", "--window", _window, x, y, "mousedown", "1", "sleep", (holdMilliseconds / 1000.0).ToString(CultureInfo.InvariantCulture), "mouseup", "1");
    }

    private int Pixel((int x, int y) at) => Screen() is { } screen ? screen[at.x, at.y] : 0;

    /// <summary>The window as it shows now, or null when it could not be captured.</summary>
    private PngPixels? Screen()
    {
        var png = Path.Combine(_folder, "window.png");
        File.Delete(png);
        // Plain 8-bit RGB, the one kind of PNG the reader takes (ImageMagick would pick a palette for a dim screen).
        using (var p = Start("import", ["-window", _window, "-depth", "8", "PNG24:" + png]))
        {
            p.WaitForExit();
            _started.Remove(p);
        }
        return File.Exists(png) ? PngPixels.Read(png) : null;
    }

    /// <summary>On the map, with the offline pop-up (no network here) answered with Play Offline.</summary>
    private bool OnMap((int x, int y) stone)
    {
        if (Orange(Pixel(PlayOfflineProbe)))
        {
            Click(PlayOffline);
            return false;
        }
        // The map's top bar (the energy's green plus) and the stone's orange, in one picture.
        var screen = Screen();
        return screen is not null && Green(screen[EnergyPlus.x, EnergyPlus.y]) && Orange(screen[stone.x, stone.y]);
    }

    private static int Stored(string data, string key)
    {
        var file = Path.Combine(data, "prefs.db");
        if (!File.Exists(file)) return -1;
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar() is { } v ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : 0;
    }

    private static bool Until(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(250);
        }
        return condition();
    }

    private static (int r, int g, int b) Rgb(int c) => ((c >> 16) & 0xFF, (c >> 8) & 0xFF, c & 0xFF);

    private static bool Orange(int c) => Rgb(c) is var (r, g, b) && r > 200 && g is > 100 and < 200 && b < 120;

    private static bool Green(int c) => Rgb(c) is var (r, g, b) && g > 150 && r < 150 && b < 130;

    private static bool Red(int c) => Rgb(c) is var (r, g, b) && r > 180 && g < 90 && b < 90;

    private static bool Near(int actual, int expected, int tolerance)
    {
        for (var shift = 0; shift <= 16; shift += 8)
            if (Math.Abs(((actual >> shift) & 0xFF) - ((expected >> shift) & 0xFF)) > tolerance) return false;
        return true;
    }
}
