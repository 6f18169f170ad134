using System.Runtime.InteropServices;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// Whether the X display answers, asked before raylib opens the window: raylib's window library,
/// given no display, brings the whole process down instead of answering (Linux; elsewhere there is
/// always a desktop to open on).
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can open here, or null when the display answers.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
            return "there is no display (DISPLAY is not set): start the game from a desktop session, or under xvfb-run";
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return $"the display '{name}' does not answer";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(nint display);
}
