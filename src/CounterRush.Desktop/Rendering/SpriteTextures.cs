using System.Collections.Concurrent;
using CounterRush.Engine.Services;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// One GPU texture per sprite file. Worker threads decode every PNG (decoding, mipmaps and
/// premultiplying need no GPU) as soon as the program starts; the main thread uploads a picture
/// the first time it is drawn, and the rest a few at a time between frames. A picture needed
/// before its worker got to it is decoded on the spot.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private const int Waiting = 0, Decoding = 1, Decoded = 2;

    private sealed class Entry(string name, string path)
    {
        public readonly string name = name;
        public readonly string path = path;
        public int state;
        public RImage image;
        public bool failed;
        public readonly ManualResetEventSlim done = new(false);
        public Texture2D texture;
        public bool uploaded;
        /// <summary>No pixel of the picture lets anything behind it show through.</summary>
        public bool opaque;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<Entry> _order = [];
    private readonly ILog _log;
    private readonly CancellationTokenSource _stop = new();
    private Task? _decoding;
    private int _nextUpload;
    private bool _disposed;

    public SpriteTextures(IEnumerable<(string name, string path)> files, ILog log)
    {
        _log = log;
        foreach (var (name, path) in files)
        {
            var e = new Entry(name, path);
            _entries[name] = e;
            _order.Add(e);
        }
    }

    public int count => _order.Count;

    /// <summary>Starts decoding everything in the background, in the order given (first needed first).</summary>
    public void StartDecoding(IEnumerable<string>? firstNames = null)
    {
        if (_decoding is not null) return;
        var queue = new List<Entry>(_order.Count);
        if (firstNames is not null)
            foreach (var n in firstNames)
                if (_entries.TryGetValue(n, out var e) && !queue.Contains(e)) queue.Add(e);
        foreach (var e in _order)
            if (!queue.Contains(e)) queue.Add(e);
        var token = _stop.Token;
        var workers = Math.Max(1, Environment.ProcessorCount / 2);
        _decoding = Task.Run(() =>
        {
            // One picture at a time per worker, in queue order, so the first screen's pictures come first.
            var source = Partitioner.Create(queue, EnumerablePartitionerOptions.NoBuffering);
            Parallel.ForEach(source, new ParallelOptions { MaxDegreeOfParallelism = workers, CancellationToken = token }, Decode);
        }, token);
    }

    private void Decode(Entry e)
    {
        if (Interlocked.CompareExchange(ref e.state, Decoding, Waiting) != Waiting) return;
        try
        {
            var image = Raylib.LoadImage(e.path);
            if (image.Width <= 0 || image.Height <= 0) e.failed = true;
            else
            {
                e.opaque = ImagePrep.Prepare(ref image);
                e.image = image;
            }
        }
        catch (Exception ex)
        {
            e.failed = true;
            _log.Warn($"Could not decode '{e.path}': {ex.Message}");
        }
        finally
        {
            Volatile.Write(ref e.state, Decoded);
            e.done.Set();
        }
    }

    /// <summary>The texture of the named sprite, uploading it now if needed; null when there is none. Main thread only.</summary>
    public Texture2D? Get(string name)
    {
        if (!_entries.TryGetValue(name, out var e)) return null;
        if (e.uploaded) return e.texture.Id == 0 ? null : e.texture;
        Upload(e);
        return e.texture.Id == 0 ? null : e.texture;
    }

    public bool Has(string name) => _entries.ContainsKey(name);

    /// <summary>Whether the named sprite, once uploaded, is fully opaque (what is drawn under it cannot show).</summary>
    public bool IsOpaque(string name) => _entries.TryGetValue(name, out var e) && e.uploaded && !e.failed && e.texture.Id != 0 && e.opaque;

    private void Upload(Entry e)
    {
        if (Volatile.Read(ref e.state) == Waiting) Decode(e);
        e.done.Wait();
        e.uploaded = true;
        if (e.failed)
        {
            _log.Warn($"Picture '{e.name}' ({e.path}) could not be loaded; it draws as a plain shape.");
            return;
        }
        e.texture = ImagePrep.Upload(e.image);
        e.image = default;
        if (e.texture.Id == 0) _log.Warn($"Picture '{e.name}' could not be sent to the graphics card.");
    }

    /// <summary>Uploads pictures already decoded, for at most <paramref name="budgetSeconds"/>. Main thread only.</summary>
    public void UploadSome(double budgetSeconds)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (_nextUpload < _order.Count)
        {
            var e = _order[_nextUpload];
            if (!e.uploaded)
            {
                if (Volatile.Read(ref e.state) != Decoded) return;
                Upload(e);
            }
            _nextUpload++;
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds >= budgetSeconds) return;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stop.Cancel();
        try { _decoding?.Wait(); }
        catch (AggregateException) { }
        catch (OperationCanceledException) { }
        foreach (var e in _order)
        {
            // Pictures a worker was still decoding finish first; then their CPU copies go too.
            if (Volatile.Read(ref e.state) == Decoding) e.done.Wait();
            if (e.uploaded && e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
            else if (!e.uploaded && e.image.Data != null) Raylib.UnloadImage(e.image);
            e.done.Dispose();
        }
        _stop.Dispose();
    }
}
