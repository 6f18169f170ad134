using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// Keeps a preview from changing a player's game: it remembers the stored values a preview may
/// touch and puts them back (or removes them again) when the preview's scene goes away.
/// </summary>
public class PreviewStoreGuard : Behaviour
{
    private readonly List<(string key, bool had, int value)> _ints = [];
    private readonly List<(string key, bool had, string value)> _texts = [];

    public void keepInts(IEnumerable<string> keys)
    {
        foreach (var key in keys) _ints.Add((key, Prefs.HasKey(key), Prefs.GetInt(key, 0)));
    }

    public void keepTexts(IEnumerable<string> keys)
    {
        foreach (var key in keys) _texts.Add((key, Prefs.HasKey(key), Prefs.GetString(key, "")));
    }

    protected override void OnDestroy()
    {
        foreach (var (key, had, value) in _ints)
        {
            if (had) Prefs.SetInt(key, value);
            else Prefs.DeleteKey(key);
        }
        foreach (var (key, had, value) in _texts)
        {
            if (had) Prefs.SetString(key, value);
            else Prefs.DeleteKey(key);
        }
    }
}
