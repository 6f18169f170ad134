using CounterRush.Engine.Services;

namespace CounterRush.Engine.Hosting.Fakes;

public sealed class FakeNetwork : INetworkStatus
{
    public bool isReachable { get; set; } = true;
}

public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> opened { get; } = [];
    public void Open(string url) => opened.Add(url);
}

public sealed class RecordingToast : IToast
{
    public List<(string message, bool longDuration)> shown { get; } = [];
    public void Show(string message, bool longDuration) => shown.Add((message, longDuration));
}

public sealed class RecordingAnalytics : IAnalyticsSink
{
    public List<(string name, IReadOnlyDictionary<string, string> parameters)> events { get; } = [];

    /// <summary>
    /// Copies the parameters, so a caller that reuses or changes its dictionary later does not
    /// alter the event already recorded.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        events.Add((name, new Dictionary<string, string>(parameters)));
}

public sealed class FakeApplication : IApplicationInfo
{
    public string productName { get; set; } = "Counter Rush";
    public string platform { get; set; } = "Test";
    public string version { get; set; } = "0.0.0-test";
    public string pagesFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "docs");
    public bool quitRequested { get; private set; }
    /// <summary>
    /// Only raises the flag; the process and the host keep running, and nothing here lowers it
    /// again.
    /// </summary>
    public void Quit() => quitRequested = true;
}

/// <summary>Writes log lines to a list (and optionally the console) so tests can read them.</summary>
public sealed class MemoryLog(bool echo = false) : ILog
{
    public List<string> lines { get; } = [];

    public void Info(string message) => Add("info", message);
    public void Warn(string message) => Add("warn", message);
    public void Error(string message) => Add("error", message);

    private void Add(string level, string message)
    {
        var line = $"[{level}] {message}";
        lines.Add(line);
        if (echo) Console.Error.WriteLine(line);
    }

    /// <summary>
    /// Case-sensitive, and matched against the whole stored line with its level, so "[warn]
    /// Missing" finds only warnings that begin with that word.
    /// </summary>
    public bool Contains(string fragment) => lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
}
