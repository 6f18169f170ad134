namespace CounterRush.Engine;

/// <summary>The program itself: its names, links out, quitting.</summary>
public static class Application
{
    private static HostServices services => GameHost.RequireCurrent().services;

    public static string productName => services.application.productName;
    public static string platform => services.application.platform;
    public static string version => services.application.version;
    public static bool isPaused => GameHost.RequireCurrent().isPaused;
    public static bool internetReachable => services.network.isReachable;

    public static void Quit() => services.application.Quit();

    /// <summary>
    /// Opens a web or mail link, or a page shipped beside the program, outside the game. Only http,
    /// https and mailto links and the shipped pages (<see cref="PageLink"/>) are opened; no other file.
    /// </summary>
    public static void OpenURL(string url)
    {
        if (!IsOpenable(url))
        {
            services.log.Warn($"Refused to open '{url}': only http, https and mailto links and the pages shipped with the game leave it.");
            return;
        }
        services.urls.Open(url);
    }

    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme is "http" or "https" or "mailto" || (uri.IsFile && IsShippedPage(uri, services.application.pagesFolder)));

    /// <summary>
    /// The file:// address of <paramref name="page"/> (a file name such as "privacy.html") in the
    /// folder of pages shipped beside the program, at <paramref name="section"/> when one is named.
    /// </summary>
    public static string PageLink(string page, string? section = null)
    {
        var path = Path.GetFullPath(Path.Combine(services.application.pagesFolder, Path.GetFileName(page)));
        var link = new UriBuilder(Uri.UriSchemeFile, "", -1, path).Uri.AbsoluteUri;
        return section is null ? link : link + "#" + Uri.EscapeDataString(section);
    }

    /// <summary>
    /// Whether a file link names an existing HTML page directly inside <paramref name="folder"/>: the
    /// pages the program ships, and no other file of the computer.
    /// </summary>
    public static bool IsShippedPage(Uri uri, string folder)
    {
        if (!uri.IsFile || !string.IsNullOrEmpty(uri.Host)) return false;
        var path = Path.GetFullPath(uri.LocalPath);
        var home = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return string.Equals(Path.GetDirectoryName(path), home, StringComparison.Ordinal) &&
               path.EndsWith(".html", StringComparison.OrdinalIgnoreCase) && File.Exists(path);
    }

    /// <summary>Escapes text for use inside a link (a mail subject or body).</summary>
    public static string EscapeURL(string text) => Uri.EscapeDataString(text);
}
