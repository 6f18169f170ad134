using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// Every press and release of the left mouse button, in order, as the window system reports them.
/// raylib keeps only the button's state at the end of each frame's event poll, so a click whose press
/// and release arrive in the same poll (a quick touchpad tap) leaves no trace in it. This listens to
/// the window library's own button callback, inside raylib, and passes each event on to raylib as
/// before. Where that callback cannot be reached, <see cref="active"/> is false and the caller reads
/// raylib's per-frame state instead.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;
    private static readonly Queue<(bool down, Vector2 window)> _events = new();

    private static (nint set, nint current, string why)? _located;

    /// <summary>True once the hook listens; presses and releases then come from <see cref="TryTake"/>.</summary>
    public static bool active { get; private set; }

    /// <summary>
    /// Finds the window library's functions ahead of <see cref="Install"/> (reading raylib's symbol
    /// table takes a few milliseconds, better spent while the window opens). Any thread; the caller
    /// waits for it before installing.
    /// </summary>
    public static void Find() => _located = Locate();

    /// <summary>Hooks the open window's button callback; a line in the log says when it cannot.</summary>
    public static void Install(Action<string> log)
    {
        if (active) return;
        var (setCallback, currentWindow, why) = _located ?? Locate();
        if (setCallback == 0)
        {
            log($"Quick clicks are read once per frame ({why}); a click shorter than a frame may be missed.");
            return;
        }
        var window = ((delegate* unmanaged[Cdecl]<nint>)currentWindow)();
        if (window == 0)
        {
            log("Quick clicks are read once per frame (no window to listen to).");
            return;
        }
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
        var previous = set(window, &OnButton);
        if (previous == null)
        {
            // raylib had no callback there: this is not the window it reads; leave it as it was.
            set(window, null);
            log("Quick clicks are read once per frame (the window's button callback was not raylib's).");
            return;
        }
        _previous = previous;
        active = true;
    }

    /// <summary>The oldest press (true) or release (false) not yet taken, with the window point it happened at.</summary>
    public static bool TryTake(out bool down, out Vector2 window)
    {
        if (_events.TryDequeue(out var e))
        {
            (down, window) = e;
            return true;
        }
        (down, window) = (false, default);
        return false;
    }

    /// <summary>Forgets the presses and releases not yet taken.</summary>
    public static void Clear() => _events.Clear();

    // Called by the window library during raylib's event poll, on the main thread; raylib's cursor
    // callback has already stored where the pointer was when the button moved.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && _events.Count < 256) _events.Enqueue((action == Press, Raylib.GetMousePosition()));
        _previous(window, button, action, mods);
    }

    /// <summary>
    /// The window library's "set button callback" and "current window" functions inside the loaded
    /// raylib: exported where raylib exports them, else found in the library's symbol table (Linux),
    /// checked against a function raylib does export.
    /// </summary>
    private static (nint set, nint current, string why) Locate()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return (0, 0, "raylib's library handle is not available");
        if (NativeLibrary.TryGetExport(library, "glfwSetMouseButtonCallback", out var set) &&
            NativeLibrary.TryGetExport(library, "glfwGetCurrentContext", out var current))
            return (set, current, "");
        if (!OperatingSystem.IsLinux()) return (0, 0, "raylib does not export its window library here");
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)) return (0, 0, "raylib has no InitWindow export");
        if (!ElfSymbols.TryFindModule(initWindow, out var file, out var loadBase)) return (0, 0, "raylib's file could not be found");
        try
        {
            var symbols = ElfSymbols.Read(file, "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext");
            if (symbols.Count < 3) return (0, 0, "raylib's symbol table does not name its window library");
            // The table must agree with what the loader says about an exported function, or its offsets are not these.
            if (loadBase + (nint)symbols["InitWindow"] != initWindow) return (0, 0, "raylib's symbol table does not match the loaded library");
            return (loadBase + (nint)symbols["glfwSetMouseButtonCallback"], loadBase + (nint)symbols["glfwGetCurrentContext"], "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or OverflowException)
        {
            return (0, 0, $"raylib's file could not be read: {e.Message}");
        }
    }
}
