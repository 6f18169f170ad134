/*
 * Forwards events to the current host's analytics service; the single-pair overload wraps its pair
 * in a new dictionary and calls the other.
 */
namespace CounterRush.Engine;

/// <summary>Records named play events with text parameters.</summary>
public static class Analytics
{
    public static void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        GameHost.RequireCurrent().services.analytics.LogEvent(name, parameters);

    public static void LogEvent(string name, string parameter, string value) =>
        LogEvent(name, new Dictionary<string, string> { [parameter] = value });
}
