/*
 * Supplies the store tests with a throwaway folder, a log that keeps messages in lists by level,
 * and a way to open a SQLite store with a fixed clock, so that names built from the time are
 * predictable.
 */
using CounterRush.Engine.Services;

namespace CounterRush.Tests.Store;

/// <summary>A fresh folder under the system temp folder, removed with everything in it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() =>
        Path = Directory.CreateDirectory(
            System.IO.Path.Combine(System.IO.Path.GetTempPath(), "counter-rush-store-" + Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>
    /// This property hides System.IO.Path inside the class, hence the full names.
    /// </summary>
    public string Path { get; }

    public string PrefsFile => System.IO.Path.Combine(Path, DataFolder.PreferencesFileName);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // Removal is best effort: a file still in use or protected leaves the folder behind
        // without failing the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

internal sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    public void Info(string message) => Infos.Add(message);
    public void Warn(string message) => Warnings.Add(message);
    public void Error(string message) => Errors.Add(message);
}

internal static class StoreFiles
{
    /// <summary>The fixed local time handed to the store; set-aside files carry it.</summary>
    public static readonly DateTime Stamp = new(2024, 3, 7, 9, 15, 2, DateTimeKind.Local);
    /// <summary>
    /// Must be kept in step with Stamp: 7 March 2024, 09:15:02.
    /// </summary>
    public const string StampText = "20240307-091502";

    public static SqlitePreferenceStore Open(string path, ILog? log = null) =>
        SqlitePreferenceStore.Open(path, log ?? new RecordingLog(), () => Stamp);

    /// <summary>Bytes that look like nothing in particular, the same on every run.</summary>
    public static byte[] NoiseBytes(int count, uint seed)
    {
        var bytes = new byte[count];
        // A xorshift generator whose low byte is kept at each step; seed 1 gives state 270369 and
        // first byte 33. The seed must not be zero, or every byte is zero.
        uint state = seed;
        for (int i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            bytes[i] = (byte)state;
        }
        return bytes;
    }
}
