using System.Runtime.InteropServices;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// A connection to the X display, made before raylib opens the window: raylib's window library,
/// given no display, brings the whole process down instead of answering. The connection is held
/// until the window stands, because an X server whose last client leaves resets itself and refuses
/// connections meanwhile (a virtual display with the game as its only client would refuse the
/// window). On Windows and macOS there is always a desktop to open on, and nothing is asked.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private nint _display;

    /// <summary>Why no window can open here, or null when the display answered.</summary>
    public string? problem { get; }

    private DisplayProbe(nint display, string? problem)
    {
        _display = display;
        this.problem = problem;
    }

    public static DisplayProbe Connect()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(0, null);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
            return new DisplayProbe(0, "there is no display (DISPLAY is not set): start the game from a desktop session, or under xvfb-run");
        try
        {
            var display = XOpenDisplay(0);
            return new DisplayProbe(display, display == 0 ? $"the display '{name}' does not answer" : null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(0, "the X11 library (libX11.so.6) is not installed");
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        _ = XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(nint display);
}
