using System.Numerics;
using CounterRush.Engine.Services;
using Raylib_cs;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// The window as the settings panel sets it: borderless fullscreen on the window's screen, or a
/// window of a chosen size, centred. Leaving fullscreen puts the window back where and as large as it
/// was. Raylib is only ever called from the thread that made this object (the program's main thread)
/// once the window stands; a request from anywhere else is refused with a line in the log.
/// </summary>
public sealed class RaylibWindowSettings(ILog log, bool chosenOnCommandLine) : IWindowSettings
{
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private (int width, int height)? _sizeBeforeFullscreen;
    private Vector2? _placeBeforeFullscreen;

    public bool chosenOnCommandLine { get; } = chosenOnCommandLine;

    public bool isFullscreen => ready && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public (int width, int height) windowSize =>
        !ready ? (0, 0) : isFullscreen && _sizeBeforeFullscreen is { } before ? before : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public (int width, int height) screenSize
    {
        get
        {
            if (!ready) return (0, 0);
            var monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    public void SetFullscreen(bool fullscreen)
    {
        if (!usable(nameof(SetFullscreen)) || fullscreen == isFullscreen) return;
        if (fullscreen)
        {
            _sizeBeforeFullscreen = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _placeBeforeFullscreen = Raylib.GetWindowPosition();
            Raylib.ToggleBorderlessWindowed();
            return;
        }
        Raylib.ToggleBorderlessWindowed();
        if (_sizeBeforeFullscreen is { } size) Raylib.SetWindowSize(size.width, size.height);
        if (_placeBeforeFullscreen is { } place) Raylib.SetWindowPosition((int)place.X, (int)place.Y);
    }

    public void SetWindowSize(int width, int height)
    {
        if (!usable(nameof(SetWindowSize))) return;
        if (isFullscreen) Raylib.ToggleBorderlessWindowed();
        var (screenWidth, screenHeight) = screenSize;
        // A size the screen cannot hold is fitted to it; an unknown screen (0x0) takes the size as asked.
        var w = screenWidth > 0 ? Math.Min(width, screenWidth) : width;
        var h = screenHeight > 0 ? Math.Min(height, screenHeight) : height;
        Raylib.SetWindowSize(w, h);
        var monitorAt = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());
        Raylib.SetWindowPosition((int)monitorAt.X + Math.Max(0, (screenWidth - w) / 2), (int)monitorAt.Y + Math.Max(0, (screenHeight - h) / 2));
        _sizeBeforeFullscreen = null;
        _placeBeforeFullscreen = null;
        log.Info($"Window size {w}x{h}.");
    }

    private bool ready => Environment.CurrentManagedThreadId == _mainThread && Raylib.IsWindowReady();

    private bool usable(string what)
    {
        if (ready) return true;
        log.Warn($"Window: {what} was asked for before the window stood or off the main thread; the window stays as it is.");
        return false;
    }
}
