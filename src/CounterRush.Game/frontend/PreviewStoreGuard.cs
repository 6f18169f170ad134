using CounterRush.Engine;

namespace CounterRush.Game.Frontend;

/// <summary>
/// Keeps a preview scene from changing a player's game: it remembers the stored values the preview
/// may touch and puts them back (or removes them again) when the preview goes away.
/// </summary>
public class PreviewStoreGuard : Behaviour
{
    /// <summary>Handlers that save as they stop: they are stopped first, so nothing writes after the put-back.</summary>
    public Behaviour[] handlers = [];

    private readonly List<(string key, bool had, int value)> _ints = [];
    private readonly List<(string key, bool had, string value)> _texts = [];
    private bool _restored;

    public void keepInts(IEnumerable<string> keys)
    {
        foreach (var key in keys) _ints.Add((key, Prefs.HasKey(key), Prefs.GetInt(key, 0)));
    }

    public void keepTexts(IEnumerable<string> keys)
    {
        foreach (var key in keys) _texts.Add((key, Prefs.HasKey(key), Prefs.GetString(key, "")));
    }

    protected override void OnDisable() => putBack();

    protected override void OnDestroy() => putBack();

    /// <summary>Puts the kept values back now (once); a preview that only needs the store while it builds calls it itself.</summary>
    public void putBack()
    {
        if (_restored) return;
        _restored = true;
        foreach (var h in handlers) h.enabled = false;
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
