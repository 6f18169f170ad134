/*
 * Passes typed reads and writes to the preference store of the running host and keeps no values
 * itself; with no host running, a call throws InvalidOperationException.
 */
namespace CounterRush.Engine;

/// <summary>The running host's preference store: typed values that last between sessions.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on each use and not cached, because a host disposes its store when it is disposed
    /// and the next host may bring another.
    /// </summary>
    private static Services.IPreferenceStore store => GameHost.RequireCurrent().services.prefs;

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
}
