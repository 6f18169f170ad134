using CounterRush.Tests.Desktop;
using Xunit.Abstractions;

namespace CounterRush.Tests.Cafe;

/// <summary>
/// <c>--level N --sub S</c> of the built program: a level the data cannot give is refused with one
/// line and exit code 2, before any window opens. Skips itself, saying why, when the program is not built.
/// </summary>
public sealed class LevelCommandLineTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-level-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("99", "1", "Level 99, sub-level 1 cannot be played")]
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
    }
}
