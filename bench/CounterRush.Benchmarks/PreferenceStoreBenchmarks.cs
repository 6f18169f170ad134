using BenchmarkDotNet.Attributes;
using CounterRush.Engine.Services;

namespace CounterRush.Benchmarks;

/// <summary>
/// Committed sets on a real file store (WAL, synchronous=NORMAL) and reads of cached keys.
/// Each set writes a value different from the last one, so every call commits a row.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string _folder = "";
    private SqlitePreferenceStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "counter-rush-bench-" + Guid.NewGuid().ToString("N"));
        _store = SqlitePreferenceStore.Open(Path.Combine(_folder, DataFolder.PreferencesFileName), new SilentLog(), () => default);
        if (_store.FilePath is null)
            throw new InvalidOperationException("The benchmark store did not open a file.");
        _store.SetInt("volume", 7);
        _store.SetFloat("music", 0.75f);
        _store.SetString("chef", "Ada");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void SetInt() => _store.SetInt("score", ++_next);

    [Benchmark]
    public void SetFloat() => _store.SetFloat("zoom", ++_next * 0.5f);

    [Benchmark]
    public int GetIntCached() => _store.GetInt("volume");

    [Benchmark]
    public float GetFloatCached() => _store.GetFloat("music");

    [Benchmark]
    public string GetStringCached() => _store.GetString("chef");

    private sealed class SilentLog : ILog
    {
        public void Info(string message) { }
        public void Warn(string message) { }
        public void Error(string message) { }
    }
}
