using Xunit.Abstractions;

namespace CounterRush.Tests.Desktop;

/// <summary>
/// The built program's command line, run as a player would type it. None of these cases opens a
/// window. Skips itself, saying why, when the program is not built.
/// </summary>
public sealed class CommandLineTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
        { ["--level", "41"], 2, ["counter-rush: level 41 is in restaurant 3 (Burger Diner), whose counter is not built yet.\n"] },
        { ["--level", "121", "--sub", "2"], 2, ["counter-rush: level 121 belongs to no restaurant (the levels go from 1 to 120).\n"] },
        { ["--benchmark-frames", "30", "--level", "41"], 2, ["counter-rush: level 41 is in restaurant 3 (Burger Diner), whose counter is not built yet.\n"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Answers_with_the_right_exit_code_and_message(string[] args, int exitCode, string[] mentions)
    {
        var (program, why) = DesktopProgram.Find();
        if (program is null)
        {
            output.WriteLine($"SKIPPED: {why}.");
            return;
        }
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, .. args, .. DataDir(args)]);
        var said = run.stdout + run.stderr;
        output.WriteLine(said);
        Assert.False(run.timedOut);
        Assert.Equal(exitCode, run.exitCode);
        foreach (var m in mentions) Assert.Contains(m, said);
        if (exitCode == 2 && !args.Contains("--scene"))
        {
            // A mistake is one line, then the usage.
            var lines = run.stderr.Split('\n');
            Assert.StartsWith("counter-rush: ", lines[0]);
            Assert.Equal("", lines[1].Trim());
        }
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
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--export-sounds", target]);
        output.WriteLine(run.stdout + run.stderr);
        Assert.Equal(0, run.exitCode);
        var files = Directory.GetFiles(target, "*.wav");
        Assert.Contains(files, f => Path.GetFileName(f).StartsWith("music_", StringComparison.Ordinal));
        Assert.Contains($"Wrote {files.Length} WAV files", run.stdout);
        Assert.All(files, f => Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(f), 0, 4)));
    }

    /// <summary>Runs that get as far as the data folder keep it in the test's own folder.</summary>
    private string[] DataDir(string[] args) => args.Contains("--help") ? [] : ["--data-dir", Path.Combine(_folder, "data")];
}
