namespace CounterRush.Engine.Services;

/// <summary>Where named play events with text parameters are recorded.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
