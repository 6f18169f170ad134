using System.Runtime.InteropServices;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// The C heap under raylib and the software renderer (Linux, glibc). By default every thread that
/// allocates gets its own malloc arena, and memory freed in one is seldom given back: the picture
/// decoders and the renderer's threads would each keep megabytes of freed pictures alive. Two
/// arenas are enough for the game. Blocks of a picture's size and more are mapped from the system
/// on their own and given back when freed: by default the C library raises that threshold each
/// time such a block is freed, so after a few scene changes every texture of the next scene would
/// sit in the heap among the holes of the last one. Fixing it fixes the trim threshold too, whose
/// default (128 KiB) would hand the software renderer's per-frame buffers back and take them again
/// every frame: the heap's top is given back from 8 MiB up, and after a scene's pictures are on the
/// GPU the freed decode buffers go back. Elsewhere (or on another C library) these do nothing.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMaxParameter = -8; // M_ARENA_MAX
    private const int MmapThresholdParameter = -3; // M_MMAP_THRESHOLD: fixing it turns off its rise
    private const int TrimThresholdParameter = -1; // M_TRIM_THRESHOLD
    private const int Arenas = 2;
    /// <summary>Blocks this big or bigger (a 256x256 picture) are mapped on their own, whatever was freed before.</summary>
    private const int MappedFrom = 256 * 1024;
    /// <summary>Free memory at the heap's top is given back to the system from this much on.</summary>
    private const int TrimFrom = 8 * 1024 * 1024;

    /// <summary>At most two malloc arenas, fixed thresholds for mapped blocks and for trimming from now on; call before the worker threads start.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(ArenaMaxParameter, Arenas);
            _ = mallopt(MmapThresholdParameter, MappedFrom);
            _ = mallopt(TrimThresholdParameter, TrimFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Gives freed C heap memory back to the system (a scene's decode buffers, once uploaded).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
