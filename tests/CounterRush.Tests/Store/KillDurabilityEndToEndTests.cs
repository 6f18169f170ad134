/*
 * Starts the built game on a virtual screen, kills it after a random delay and inspects the
 * preferences file, over and over on the same data folder. RunAndKill runs one round and reports
 * whether the level start was logged; the test turns that into the lowest progress the file may
 * now hold. What it reads becomes the floor for the next round. The file is first checked by plain
 * SQLite and only then opened by the store, and one VirtualScreen serves all the rounds.
 */
using System.Diagnostics;
using System.Globalization;
using CounterRush.Engine.Services;
using CounterRush.Game.Progress;
using CounterRush.Tests.Desktop;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace CounterRush.Tests.Store;

/// <summary>
/// The real program, killed with SIGKILL at random moments while it starts a level and the bot
/// plays it, again and again on one data folder: after every kill the file passes SQLite's
/// integrity check, opens without being set aside, and no value the program had committed (the
/// progress each run raises, the privacy consent) is lost or goes back. Skips itself, saying why,
/// where no virtual screen or no build exists.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class KillDurabilityEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 24;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void KilledAtRandomMomentsTheStoreStaysWholeAndNeverGoesBack()
    {
        if (DesktopProgram.OnPath("Xvfb") is not { } xvfb)
        {
            output.WriteLine("SKIPPED: Xvfb is not installed (apt-get install xvfb), so no window can open here.");
            return;
        }
        var (program, why) = DesktopProgram.Find();
        if (program is null)
        {
            output.WriteLine($"SKIPPED: {why}.");
            return;
        }
        using var screen = VirtualScreen.Start(xvfb);
        if (screen is null)
        {
            output.WriteLine("SKIPPED: Xvfb did not start a virtual screen here.");
            return;
        }

        string data = Directory.CreateDirectory(_folder.File("data")).FullName;
        string prefs = DataFolder.PreferencesFile(data);
        // Stored before the first run, so that every later check can expect the consent to be
        // there.
        using (SqlitePreferenceStore store = StoreFiles.Open(prefs))
            store.SetInt(GameConstants.hasAgreedWithPrivacy, 1);

        // A fixed seed repeats the same delays, though what the program is doing at that moment
        // still depends on the machine.
        var random = new Random(20240307);
        int committedProgress = 0;
        int sawStarted = 0;
        for (int run = 1; run <= Kills; run++)
        {
            // Runs 1 to 20 play levels 1 to 20, and runs 21 to 24 play levels 1 to 4 again. Those
            // last runs show that replaying a low level does not pull progress back.
            int level = 1 + (run - 1) % 20;
            // The upper bound is exclusive, so the delay is 300 to 2599 ms.
            TimeSpan killAfter = TimeSpan.FromMilliseconds(random.Next(300, 2600));
            (bool started, string log) = RunAndKill(program, screen.display, data, level, run, killAfter);

            // Comes before StoreFiles.Open, which could set a damaged file aside and put a fresh
            // one in its place. Read-only access changes no data, and without pooling the file is
            // let go at once.
            using (var connection = new SqliteConnection($"Data Source={prefs};Mode=ReadOnly;Pooling=False"))
            {
                connection.Open();
                using SqliteCommand check = connection.CreateCommand();
                check.CommandText = "PRAGMA integrity_check";
                Assert.Equal("ok", check.ExecuteScalar() as string);
            }
            var storeLog = new RecordingLog();
            using (SqlitePreferenceStore store = StoreFiles.Open(prefs, storeLog))
            {
                Assert.Empty(storeLog.Warnings);
                Assert.Empty(storeLog.Errors);
                Assert.Equal(1, store.GetInt(GameConstants.hasAgreedWithPrivacy));
                int progress = store.GetInt(GameConstants.levelNumber);
                // "Starting level" is logged after the progress for that level was committed.
                int atLeast = started ? Math.Max(committedProgress, level - 1) : committedProgress;
                // With 3 committed and level 5 started, at least max(3, 4) = 4 is expected. If the
                // kill came before the start was logged, only the old 3 is required, but more is
                // allowed.
                Assert.True(progress >= atLeast,
                    $"run {run} (level {level}, killed after {killAfter.TotalMilliseconds} ms): progress {progress}, committed {atLeast}\n{log}");
                // Takes the value found, which may be above the minimum: once seen on disk it must
                // not be lost later.
                committedProgress = progress;
            }
            if (started) sawStarted++;
            Assert.DoesNotContain(Directory.GetFiles(data), f => f.Contains("damaged", StringComparison.Ordinal));
        }

        output.WriteLine($"{Kills} kills, {sawStarted} after the level had started; progress reached {committedProgress}.");
        // At least 8 of the 24 runs must reach the level. If the kills all came during startup,
        // the test would pass without having tried much.
        Assert.True(sawStarted >= Kills / 3, $"only {sawStarted} of {Kills} runs got as far as the level before the kill");
        // The play events went to a diary only the player can read.
        string diary = Path.Combine(data, "analytics.log");
        Assert.True(File.Exists(diary), "no run recorded the level start");
        Assert.Equal(PrivateFiles.UserOnlyFile, File.GetUnixFileMode(diary));
        Assert.Equal(PrivateFiles.UserOnlyFile, File.GetUnixFileMode(prefs));
    }

    /// <summary>
    /// Returns the program's joined output and whether it logged the start of this level. Ending
    /// early with exit code 0 is accepted; any other code fails the test.
    /// </summary>
    private static (bool started, string log) RunAndKill(string program, string display, string data, int level, int seed, TimeSpan killAfter)
    {
        var start = new ProcessStartInfo(DesktopProgram.Dotnet())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in (string[])[program, "--size", "640x360", "--mute", "--seed", seed.ToString(CultureInfo.InvariantCulture),
                     "--data-dir", data, "--level", level.ToString(CultureInfo.InvariantCulture), "--sub", "1", "--autoplay"])
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        // Both output handlers run on other threads and add to this list, so each access takes the
        // lock.
        var lines = new List<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool exited = process.WaitForExit(killAfter);
        if (!exited)
        {
            process.Kill(); // SIGKILL: no handler, no close, no checkpoint.
            // Without a timeout this also waits until the redirected output has been read to its
            // end, so a start logged just before the kill is not missed.
            process.WaitForExit();
        }
        string log;
        lock (lines) log = string.Join("\n", lines);
        Assert.False(exited && process.ExitCode != 0, $"the program ended by itself with exit code {process.ExitCode}:\n{log}");
        return (log.Contains($"Starting level {level}, sub-level 1", StringComparison.Ordinal), log);
    }

    /// <summary>One Xvfb server for every run, so each start pays for the program alone.</summary>
    private sealed class VirtualScreen : IDisposable
    {
        private readonly Process _server;

        private VirtualScreen(Process server, string display)
        {
            _server = server;
            this.display = display;
        }

        public string display { get; }

        /// <summary>
        /// With "-displayfd 1" Xvfb picks a free display number itself and writes it to standard
        /// output. Null means that no number came within ten seconds or that the line was blank.
        /// </summary>
        public static VirtualScreen? Start(string xvfb)
        {
            var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in (string[])["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
                start.ArgumentList.Add(a);
            Process server = Process.Start(start)!;
            // The text is thrown away, but it has to be read: a full pipe would block the server.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            Task<string?> number = server.StandardOutput.ReadLineAsync();
            // Result is read only once Wait has succeeded, so it cannot block beyond the ten
            // seconds.
            if (!number.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(number.Result))
            {
                server.Kill();
                server.Dispose();
                return null;
            }
            // X clients expect a colon before the number, so "99" becomes ":99".
            return new VirtualScreen(server, ":" + number.Result.Trim());
        }

        public void Dispose()
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit();
            }
            _server.Dispose();
        }
    }
}
