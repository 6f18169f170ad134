using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace CounterRush.Tests.Desktop;

/// <summary>
/// The real program's frame benchmark on a virtual X screen: a scripted player keeps a café level
/// busy while frames are timed, then the percentiles are printed and the program exits. Only the
/// shape of the report is checked, never the speed. Skips itself, saying why, without Xvfb or
/// without a build of the program.
/// </summary>
public sealed partial class FrameBenchmarkEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-bench-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [GeneratedRegex(@"^(p50|p90|p99|max): (\d+\.\d\d) ms(?: \((\d+\.\d) fps\))?$", RegexOptions.Multiline)]
    private static partial Regex PercentileLine();

    [GeneratedRegex(@"^busy: 4 customers waiting (\d+)%", RegexOptions.Multiline)]
    private static partial Regex BusyLine();

    [Fact]
    public void Benchmark_under_xvfb_prints_the_percentiles_of_a_busy_level_and_exits_0()
    {
        if (DesktopProgram.RunInVirtualScreen(output,
        [
            "--size", "960x540", "--benchmark-frames", "30", "--seed", "5", "--data-dir", Path.Combine(_folder, "data"),
        ]) is not { } run) return;
        output.WriteLine(run.stdout);
        Assert.Contains("benchmark: 30 frames at 960x540, level 12-1", run.stdout);

        // One line per percentile, in order, each a time; p50 and p99 also give the frame rate it means.
        var lines = PercentileLine().Matches(run.stdout);
        Assert.Equal(["p50", "p90", "p99", "max"], lines.Select(m => m.Groups[1].Value));
        var ms = lines.Select(m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)).ToArray();
        Assert.All(ms, v => Assert.True(v > 0));
        Assert.Equal(ms.Order(), ms);
        foreach (var m in lines.Where(m => m.Groups[1].Value is "p50" or "p99"))
        {
            Assert.True(m.Groups[3].Success, $"no frame rate on '{m.Value}'");
            var fps = double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
            var expected = 1000.0 / double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            Assert.InRange(fps, expected * 0.99 - 0.1, expected * 1.01 + 0.1);
        }

        // The level was busy while it was timed: the counter filled before timing started.
        var busy = BusyLine().Match(run.stdout);
        Assert.True(busy.Success, "no busy line");
        Assert.True(int.Parse(busy.Groups[1].Value, CultureInfo.InvariantCulture) > 0, busy.Value);
    }
}
