using System.Diagnostics;
using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// Opens web and mail links, and the pages shipped in <paramref name="pagesFolder"/>, with the
/// desktop's own handler. The link is passed as one argument, never through a shell, and only http,
/// https and mailto links and those pages are opened. When the desktop has nothing to open a link
/// with, the player is told so and given the address.
/// </summary>
public sealed class DesktopUrlOpener(ILog log, IToast? toast = null, string? pagesFolder = null) : IUrlOpener
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            !(uri.Scheme is "http" or "https" or "mailto" || (pagesFolder is not null && Engine.Application.IsShippedPage(uri, pagesFolder))))
        {
            log.Warn($"Refused to open '{url}': only http, https and mailto links and the game's own pages are opened.");
            return;
        }
        log.Info($"Opening {uri.AbsoluteUri}");
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
                start = new ProcessStartInfo { FileName = uri.AbsoluteUri, UseShellExecute = true };
            else
            {
                start = new ProcessStartInfo { FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open", UseShellExecute = false };
                start.ArgumentList.Add(uri.AbsoluteUri);
            }
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warn($"Could not open '{url}': {e.Message}");
            toast?.Show("Couldn't open the link. Visit " + uri.AbsoluteUri, true);
        }
    }
}
