using System.Reflection;
using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>The program's names and its way out: <see cref="Quit"/> closes the window after the frame.</summary>
public sealed class DesktopApplication : IApplicationInfo
{
    public string productName => "Counter Rush";

    public string platform { get; } = "Desktop " + (
        OperatingSystem.IsWindows() ? "Windows" :
        OperatingSystem.IsMacOS() ? "macOS" :
        OperatingSystem.IsLinux() ? "Linux" : "Other");

    public string version { get; } = ReadVersion();

    public string pagesFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "docs");

    private volatile bool _quitRequested;

    /// <summary>Set by the game's quit and by a stop request from outside (another thread).</summary>
    public bool quitRequested => _quitRequested;

    public void Quit() => _quitRequested = true;

    private static string ReadVersion()
    {
        var assembly = typeof(DesktopApplication).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The build appends "+<commit>"; players see the plain version.
            var plus = informational.IndexOf('+');
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
