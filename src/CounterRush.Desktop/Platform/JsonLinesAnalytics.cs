using System.Text;
using System.Text.Json;
using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// Play events as JSON lines appended to <c>analytics.log</c> in the data folder:
/// <c>{"time":"2026-03-14T09:00:00.000+01:00","event":"Started","params":{"Level":"3-1"}}</c>.
/// Nothing is written, and nothing is kept for later, while <paramref name="consented"/> says the
/// player has not agreed to the privacy policy. The lines hold only the event, its parameters and
/// the moment: no name, address or machine identity. The file is created with mode 0600 and never
/// written through a link. A failing disk costs the events, never the game.
/// </summary>
public sealed class JsonLinesAnalytics(string file, ILog log, Func<DateTime> now, Func<bool> consented) : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.log";

    private StreamWriter? _writer;
    private bool _failed;

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (_failed || !consented()) return;
        try
        {
            if (_writer is null)
            {
                // Readable by the player alone, as the preferences are; never written through a link.
                PrivateFiles.CreateFolder(Path.GetDirectoryName(file)!);
                _writer = new StreamWriter(PrivateFiles.OpenToAppend(file), new UTF8Encoding(false));
            }
            _writer.WriteLine(Line(name, parameters, now()));
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            log.Warn($"Analytics events are not recorded: cannot write '{file}' ({e.Message}).");
        }
    }

    public static string Line(string name, IReadOnlyDictionary<string, string> parameters, DateTime at)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", at.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
