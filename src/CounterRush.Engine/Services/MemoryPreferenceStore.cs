namespace CounterRush.Engine.Services;

/// <summary>
/// Preferences held in a dictionary and never written anywhere. Used by tests, and as the read
/// cache inside <see cref="SqlitePreferenceStore"/>, so both stores answer the same way:
/// every key holds one value of one kind (int, float or string); a read of a key that was never
/// written, or that holds a value of another kind, returns the caller's default; a set replaces
/// both the value and the kind. Not thread-safe: the engine reads and writes on one thread.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private enum Kind : byte { Int, Float, Text }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>How many keys are held.</summary>
    public int Count => _entries.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGetInt(key, out int value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGetFloat(key, out float value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGetString(key, out string? value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _entries[key] = new Entry(Kind.Int, value, 0f, null);
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _entries[key] = new Entry(Kind.Float, 0, value, null);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _entries[key] = new Entry(Kind.Text, 0, 0f, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _entries.Remove(key);
    }

    public void DeleteAll() => _entries.Clear();

    public void Dispose() { }

    internal bool TryGetInt(string key, out int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out Entry entry) && entry.Kind == Kind.Int)
        {
            value = entry.Int;
            return true;
        }
        value = 0;
        return false;
    }

    internal bool TryGetFloat(string key, out float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out Entry entry) && entry.Kind == Kind.Float)
        {
            value = entry.Float;
            return true;
        }
        value = 0f;
        return false;
    }

    internal bool TryGetString(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out Entry entry) && entry.Kind == Kind.Text)
        {
            value = entry.Text!;
            return true;
        }
        value = null;
        return false;
    }
}
