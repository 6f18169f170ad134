using BenchmarkDotNet.Attributes;
using CounterRush.Engine.Content;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Progress;

namespace CounterRush.Benchmarks;

/// <summary>
/// Headless simulation speed of the café as the autoplay bot plays it, from the real level file and
/// sprites: 120 s of game time of the busiest sub-level (20-3: 16 customers of two or three dishes,
/// every station on), scene load included, at fixed 60 Hz frames. The goal is at most 50 ms, 2,400
/// times faster than real time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15)]
public class LevelSimulationBenchmarks
{
    public const float LevelSeconds = 120f;

    private Campaign _campaign = null!;

    [GlobalSetup]
    public void Setup()
    {
        _campaign = new Campaign(Resources(), new AutoPlaySettings());
        Prefs.SetInt(GameConstants.levelNumber, 19); // the levels before are won: every station is on
    }

    [GlobalCleanup]
    public void Cleanup() => _campaign.Dispose();

    [Benchmark(Description = "120 s of level 20-3, the bot playing")]
    public SubLevelResult WholeLevel()
    {
        var r = _campaign.Play(20, 3, LevelSeconds);
        if (r.seconds < LevelSeconds - 1f) throw new InvalidOperationException($"20-3 ended after {r.seconds:F0} s; the benchmark wants {LevelSeconds} s of play.");
        return r;
    }

    public static FolderResources Resources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var data = Path.Combine(dir.FullName, "src", "CounterRush.Game", "data");
            var sprites = Path.Combine(dir.FullName, "assets", "sprites");
            if (Directory.Exists(data) && Directory.Exists(sprites)) return new FolderResources(data, sprites);
        }
        throw new DirectoryNotFoundException("The repository's level data and sprites were not found above the benchmark's folder.");
    }
}
