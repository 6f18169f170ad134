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

    /// <summary>Opens a web or mail link outside the game. Only http, https and mailto links are opened.</summary>
    public static void OpenURL(string url)
    {
        if (!IsOpenable(url))
        {
            services.log.Warn($"Refused to open '{url}': only http, https and mailto links leave the game.");
            return;
        }
        services.urls.Open(url);
    }

    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto";

    /// <summary>Escapes text for use inside a link (a mail subject or body).</summary>
    public static string EscapeURL(string text) => Uri.EscapeDataString(text);
}
