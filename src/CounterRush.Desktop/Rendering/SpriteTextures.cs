using System.Collections.Concurrent;
using CounterRush.Engine.Content;
using CounterRush.Engine.Services;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// One GPU texture per sprite file, resident only while a scene in memory can show it. A scene's
/// pictures are asked for with <see cref="Want"/> as its load starts (two worker threads decode
/// them: decoding, mipmaps and premultiplying need no GPU), sent to the GPU with
/// <see cref="MakeResident"/> behind the loading screen, and those no scene needs any more go with
/// <see cref="KeepOnly"/>. A picture drawn without having been asked for is decoded and uploaded on
/// the spot, so nothing ever draws blank; <see cref="loadedOnDraw"/> says which. Pictures decoded
/// in the background for the running scene go to the GPU between frames (<see cref="UploadReady"/>). The CPU copy of a picture is freed the moment its texture is made.
/// </summary>
public sealed unsafe class SpriteTextures : ITextureStore, IDisposable
{
    /// <summary>Decoding threads: a fixed few, whatever the machine, since each keeps its own malloc arena alive.</summary>
    public const int Workers = 2;
    /// <summary>
    /// Bytes of decoded pictures held ahead of their upload, about at most (the last one may go
    /// over): their CPU copies are all the memory decoding holds, on top of the textures of the
    /// scene being left, which stay until the new one is built. Kept small: copies decoded far
    /// ahead lie in the C heap among the textures being made, and the holes they leave when freed
    /// stay, scene after scene (4 MB cost a long play about 25 MB, for loads 5-15 ms shorter).
    /// </summary>
    public const long DecodedAheadBytes = 1L << 20;
    /// <summary>
    /// The same before the first upload, when nothing is on the GPU yet: the whole first screen
    /// fits, so it decodes while the window opens.
    /// </summary>
    public const long FirstSceneAheadBytes = 16L << 20;

    private const int Idle = 0, Queued = 1, Decoding = 2, Decoded = 3;

    private sealed class Entry(string name, string path, bool mipmaps)
    {
        public readonly string name = name;
        public readonly string path = path;
        public readonly bool mipmaps = mipmaps;
        public int state;
        public RImage image;
        public bool failed;
        public readonly ManualResetEventSlim done = new(false);
        public Texture2D texture;
        /// <summary>Its texture is made (or it failed and draws as a plain shape); false again once unloaded.</summary>
        public bool resident;
        public long bytes;
        /// <summary>Bytes a worker decoded it to, counted against <see cref="DecodedAheadBytes"/> until it is uploaded or freed.</summary>
        public long heldAhead;
        /// <summary>No pixel of the picture lets anything behind it show through.</summary>
        public bool opaque;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<Entry> _order = [];
    private readonly ILog _log;
    private readonly BlockingCollection<Entry> _queue = new(new ConcurrentQueue<Entry>());
    private readonly List<Thread> _workers = [];
    private readonly ConcurrentQueue<Entry> _decoded = new();
    private readonly object _aheadLock = new();
    private long _aheadBytes;
    private volatile bool _uploadedAny;
    private bool _disposed;

    /// <param name="files">Every sprite file, with whether it gets a mipmap chain (pictures drawn pixel for pixel do not).</param>
    public SpriteTextures(IEnumerable<(string name, string path, bool mipmaps)> files, ILog log)
    {
        _log = log;
        foreach (var (name, path, mipmaps) in files)
        {
            var e = new Entry(name, path, mipmaps);
            _entries[name] = e;
            _order.Add(e);
        }
    }

    /// <summary>Sprite files known.</summary>
    public int count => _order.Count;

    /// <summary>Textures on the GPU now.</summary>
    public int residentCount => _order.Count(e => e.resident && e.texture.Id != 0);

    /// <summary>Bytes of pixels on the GPU now, mipmaps included.</summary>
    public long residentBytes => _order.Where(e => e.resident && e.texture.Id != 0).Sum(e => e.bytes);

    /// <summary>Raised with a picture drawn before it was made resident, just before it is loaded on the spot.</summary>
    public event Action<string>? loadedOnDraw;

    /// <summary>Raised with a texture's id just before it is freed, so a cache of texture state can forget it.</summary>
    public event Action<uint>? unloading;

    public bool Has(string name) => _entries.ContainsKey(name);

    /// <summary>
    /// Queues the named pictures for decoding, in the order given (the first screen's first), and
    /// marks them wanted. Unknown names are ignored. Main thread only, or before the window opens
    /// the thread that builds the first scene (nothing else touches the store then).
    /// </summary>
    public void Want(IEnumerable<string> names)
    {
        foreach (var n in names)
        {
            if (!_entries.TryGetValue(n, out var e)) continue;
            if (e.resident) continue;
            if (Interlocked.CompareExchange(ref e.state, Queued, Idle) != Idle) continue;
            StartWorkers();
            _queue.Add(e);
        }
    }

    /// <summary>Decodes (if a worker has not yet) and uploads every named picture now. Main thread only.</summary>
    public void MakeResident(IEnumerable<string> names)
    {
        var list = names as IReadOnlyCollection<string> ?? names.ToList();
        Want(list);
        var uploaded = 0;
        foreach (var n in list)
            if (_entries.TryGetValue(n, out var e) && !e.resident) { Upload(e); uploaded++; }
        // The decoded copies are freed; give their memory back rather than keep it for the next scene.
        if (uploaded > 0) Platform.NativeHeap.Trim();
    }

    /// <summary>
    /// Frees every texture (and decoded copy) not named: what no scene in memory can show. Answers
    /// how many textures went. Main thread only (or, as <see cref="Want"/>, the first scene's builder).
    /// </summary>
    public int KeepOnly(IEnumerable<string> names)
    {
        var keep = new HashSet<string>(names, StringComparer.Ordinal);
        var freed = 0;
        foreach (var e in _order)
        {
            if (keep.Contains(e.name)) continue;
            var state = Volatile.Read(ref e.state);
            // Not decoded yet: taken off the queue (the worker skips it). Being decoded: it finishes, so the copy is freed here.
            if (state == Queued && Interlocked.CompareExchange(ref e.state, Idle, Queued) == Queued) continue;
            if (Volatile.Read(ref e.state) == Decoding)
            {
                e.done.Wait();
                state = Volatile.Read(ref e.state);
            }
            if (e.resident)
            {
                if (e.texture.Id != 0)
                {
                    unloading?.Invoke(e.texture.Id);
                    Raylib.UnloadTexture(e.texture);
                    freed++;
                }
                e.texture = default;
                e.resident = false;
            }
            else if (state == Decoded && e.image.Data != null)
            {
                Raylib.UnloadImage(e.image);
                e.image = default;
            }
            FreePlace(e);
            e.failed = false;
            e.done.Reset();
            Volatile.Write(ref e.state, Idle);
        }
        return freed;
    }

    /// <summary>The texture of the named sprite, uploading it now if needed; null when there is none. Main thread only.</summary>
    public Texture2D? Get(string name)
    {
        if (!_entries.TryGetValue(name, out var e)) return null;
        if (!e.resident)
        {
            loadedOnDraw?.Invoke(name);
            Upload(e);
        }
        return e.texture.Id == 0 ? null : e.texture;
    }

    /// <summary>Whether the named sprite's texture is made (or it failed and draws as a plain shape).</summary>
    public bool IsResident(string name) => _entries.TryGetValue(name, out var e) && e.resident;

    /// <summary>Whether the named sprite, once uploaded, is fully opaque (what is drawn under it cannot show).</summary>
    public bool IsOpaque(string name) => _entries.TryGetValue(name, out var e) && e.resident && !e.failed && e.texture.Id != 0 && e.opaque;

    private void FreePlace(Entry e)
    {
        lock (_aheadLock)
        {
            if (e.heldAhead == 0) return;
            _aheadBytes -= e.heldAhead;
            e.heldAhead = 0;
            Monitor.PulseAll(_aheadLock);
        }
    }

    private void StartWorkers()
    {
        while (_workers.Count < Workers)
        {
            var t = new Thread(Work) { IsBackground = true, Name = $"picture decoder {_workers.Count + 1}" };
            _workers.Add(t);
            t.Start();
        }
    }

    private void Work()
    {
        foreach (var e in _queue.GetConsumingEnumerable())
        {
            if (Volatile.Read(ref _disposed) || Volatile.Read(ref e.state) != Queued) continue;
            lock (_aheadLock)
            {
                while (_aheadBytes >= (_uploadedAny ? DecodedAheadBytes : FirstSceneAheadBytes) && !Volatile.Read(ref _disposed)) Monitor.Wait(_aheadLock);
            }
            if (!Volatile.Read(ref _disposed) && Interlocked.CompareExchange(ref e.state, Decoding, Queued) == Queued)
            {
                DecodeClaimed(e, heldAhead: true);
                _decoded.Enqueue(e);
            }
        }
    }

    /// <summary>Decodes on the calling thread unless a worker has it already.</summary>
    private void Decode(Entry e)
    {
        if (Interlocked.CompareExchange(ref e.state, Decoding, Idle) == Idle || Interlocked.CompareExchange(ref e.state, Decoding, Queued) == Queued)
            DecodeClaimed(e, heldAhead: false);
    }

    /// <param name="heldAhead">Decoded by a worker ahead of its upload: its bytes count against <see cref="DecodedAheadBytes"/> until then.</param>
    private void DecodeClaimed(Entry e, bool heldAhead)
    {
        try
        {
            var image = Raylib.LoadImage(e.path);
            if (image.Width <= 0 || image.Height <= 0) e.failed = true;
            else
            {
                e.opaque = ImagePrep.Prepare(ref image, e.mipmaps);
                e.image = image;
                // Counted before the picture is marked done, so the upload that follows always gives the bytes back.
                if (heldAhead)
                    lock (_aheadLock)
                    {
                        e.heldAhead = ImagePrep.Bytes(image);
                        _aheadBytes += e.heldAhead;
                    }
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

    /// <summary>
    /// Sends what the workers decoded meanwhile to the GPU (pictures the running scene asked for),
    /// so their CPU copies go at once and the workers' places free up. Main thread only.
    /// </summary>
    public void UploadReady()
    {
        while (_decoded.TryDequeue(out var e))
            if (!e.resident && Volatile.Read(ref e.state) == Decoded) Upload(e);
    }

    private void Upload(Entry e)
    {
        var state = Volatile.Read(ref e.state);
        if (state is Idle or Queued) Decode(e);
        e.done.Wait();
        e.resident = true;
        FreePlace(e);
        if (e.failed)
        {
            _log.Warn($"Picture '{e.name}' ({e.path}) could not be loaded; it draws as a plain shape.");
            return;
        }
        e.bytes = ImagePrep.Bytes(e.image);
        e.texture = ImagePrep.Upload(e.image);
        _uploadedAny = true;
        e.image = default;
        if (e.texture.Id == 0) _log.Warn($"Picture '{e.name}' could not be sent to the graphics card.");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.CompleteAdding();
        lock (_aheadLock) Monitor.PulseAll(_aheadLock); // a worker waiting for room wakes, sees the end and stops
        foreach (var t in _workers) t.Join();
        foreach (var e in _order)
        {
            if (e.resident && e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
            else if (!e.resident && Volatile.Read(ref e.state) == Decoded && e.image.Data != null) Raylib.UnloadImage(e.image);
            e.done.Dispose();
        }
        _queue.Dispose();
    }
}
