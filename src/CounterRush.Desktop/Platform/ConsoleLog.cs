using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>The engine console on standard error: one "[info]", "[warn]" or "[error]" line per message.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly Lock _gate = new();

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        // Worker threads (sprite decoding, sound synthesis) log too; keep their lines whole.
        lock (_gate) Console.Error.WriteLine($"[{level}] {message}");
    }
}
