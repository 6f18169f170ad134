using CounterRush.Engine.Services;
using CounterRush.Tests.Desktop;
using CounterRush.Tests.Store;
using Xunit.Abstractions;

namespace CounterRush.Tests.Cafe;

/// <summary>
/// <c>--level N --sub S</c> of the built program: a level the data cannot give, or one of a restaurant
/// whose counter is not built yet, is refused with one line and exit code 2, before any window opens,
/// storing nothing; a level it can give is started
/// with the progress the map would offer it at. Skips itself, saying why, when the program is not
/// built (or, for a level that opens its window, without Xvfb).
/// </summary>
public sealed class LevelCommandLineTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-level-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("121", "1", "level 121 belongs to no restaurant (the levels go from 1 to 120).")]
    [InlineData("5", "4", "Level 5, sub-level 4 cannot be played")]
    public void A_level_the_data_cannot_give_is_one_clear_line_and_exit_code_2(string level, string sub, string mention)
    {
        var (program, why) = DesktopProgram.Find();
        if (program is null)
        {
            output.WriteLine($"SKIPPED: {why}.");
            return;
        }
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--level", level, "--sub", sub, "--data-dir", _folder, "--mute"]);
        output.WriteLine(run.stdout + run.stderr);
        Assert.False(run.timedOut);
        Assert.Equal(2, run.exitCode);
        var line = run.stderr.Split('\n').Single(l => l.StartsWith("counter-rush: ", StringComparison.Ordinal));
        Assert.Contains(mention, line);
        Assert.DoesNotContain("Unhandled", run.stderr);
        using var prefs = StoreFiles.Open(DataFolder.PreferencesFile(_folder));
        Assert.False(prefs.HasKey("LevelNumber"));
    }

    [Theory]
    [InlineData(null, 16, 15)] // a new player: the map offers level 16 once 15 is done
    [InlineData(3, 16, 15)]
    [InlineData(20, 16, 20)] // progress is never taken away
    [InlineData(null, 1, 0)]
    public void A_level_started_from_the_command_line_stores_the_progress_that_offers_it(int? stored, int level, int expected)
    {
        var file = DataFolder.PreferencesFile(_folder);
        if (stored is { } before)
        {
            using var seed = StoreFiles.Open(file);
            seed.SetInt("LevelNumber", before);
        }
        if (DesktopProgram.RunInVirtualScreen(output,
        [
            "--level", level.ToString(), "--sub", "1", "--screenshot", Path.Combine(_folder, "level.png"), "--data-dir", _folder, "--mute",
        ]) is null) return;
        using var prefs = StoreFiles.Open(file);
        Assert.Equal(expected, prefs.GetInt("LevelNumber", -1));
    }
}
