namespace CounterRush.Engine.Services;

/// <summary>The engine console: free-form lines for people reading the log, nothing parses them.</summary>
public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message);
}
