using CounterRush.Engine.Content;
using CounterRush.Engine.Services;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.LevelData;

/// <summary>Small level-data texts for tests, written the way the data file is laid out.</summary>
internal static class LevelDataFixture
{
    /// <summary>A sub-level record from raw JSON values; a null value leaves its key out.</summary>
    public static string Record(
        string? time = "0", string? dishes = "1", string? like = "0", string? coins = "0", string? review = "0",
        string? customerTime = "60", string? side = "0", string? gp = "0", string? unlock = "[]",
        string? customers = """[["T1_A1"]]""")
    {
        var members = new (string key, string? raw)[]
        {
            ("Time", time), ("Dishes", dishes), ("Like", like), ("Coins", coins), ("Review", review),
            ("Customer Time", customerTime), ("Side Target Number", side), ("GP_NO", gp),
            ("Unlock Items", unlock), ("Customers", customers),
        };
        return "{" + string.Join(", ", members.Where(m => m.raw is not null).Select(m => $"\"{m.key}\": {m.raw}")) + "}";
    }

    /// <summary>A level: one sub-level entry (a list holding the record) per record.</summary>
    public static string Level(params string[] records) => "[" + string.Join(", ", records.Select(r => $"[{r}]")) + "]";

    /// <summary>The whole text: the level table with its placeholder at position 0, then the levels.</summary>
    public static string Data(params string[] levels) => "[[[]" + string.Concat(levels.Select(l => ", " + l)) + "]]";

    /// <summary>n customers, the i-th ordering one dish named by its position.</summary>
    public static string Customers(int n) => "[" + string.Join(", ", Enumerable.Range(1, n).Select(i => $"[\"D{i}\"]")) + "]";

    /// <summary>A host whose "GameData" is <paramref name="text"/> (absent when null), with an economy started in it.</summary>
    public static (TestHost host, GameEconomy economy, RecordingStore store) Start(string? text)
    {
        var resources = new MemoryResources();
        if (text is not null) resources.SetText("GameData", text);
        var store = new RecordingStore();
        var host = new TestHost(resources: resources, prefs: store);
        var economy = new GameObject("Game Economy").AddComponent<GameEconomy>();
        return (host, economy, store);
    }
}

/// <summary>A memory store that remembers every write, so a test can prove nothing was stored.</summary>
internal sealed class RecordingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public List<string> writes { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { writes.Add(key); _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { writes.Add(key); _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { writes.Add(key); _inner.SetString(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) { writes.Add(key); _inner.DeleteKey(key); }
    public void DeleteAll() { writes.Add("*"); _inner.DeleteAll(); }
    public void Dispose() => _inner.Dispose();
}
