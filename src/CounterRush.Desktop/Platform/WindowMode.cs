using System.Numerics;
using Raylib_cs;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// Fullscreen (borderless, over the whole monitor) and back. The window's place and size are kept
/// when it goes fullscreen and given back when it leaves, so F11 twice leaves the window where and
/// as big as the player had it.
/// </summary>
internal sealed class WindowMode
{
    private Vector2 _windowedAt;
    private int _windowedWidth, _windowedHeight;

    /// <summary>Takes the window as it opened; <paramref name="fullscreen"/> goes fullscreen at once.</summary>
    public WindowMode(bool fullscreen)
    {
        Remember();
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    public bool isFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullscreen()
    {
        if (!isFullscreen)
        {
            Remember();
            Raylib.ToggleBorderlessWindowed();
            return;
        }
        Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
        Raylib.SetWindowPosition((int)_windowedAt.X, (int)_windowedAt.Y);
    }

    private void Remember()
    {
        _windowedAt = Raylib.GetWindowPosition();
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
    }
}
