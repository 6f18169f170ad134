namespace CounterRush.Engine;

/// <summary>The program's window: fullscreen or a window of a chosen size.</summary>
public static class GameWindow
{
    private static Services.IWindowSettings window => GameHost.RequireCurrent().services.window;

    public static bool isFullscreen => window.isFullscreen;
    public static (int width, int height) windowSize => window.windowSize;
    public static (int width, int height) screenSize => window.screenSize;
    public static bool chosenOnCommandLine => window.chosenOnCommandLine;

    public static void SetFullscreen(bool fullscreen) => window.SetFullscreen(fullscreen);

    /// <summary>A window of this size; sizes under 320x180 are refused, as the window cannot be made smaller.</summary>
    public static void SetWindowSize(int width, int height)
    {
        if (width < MinWidth || height < MinHeight)
            throw new ArgumentOutOfRangeException(nameof(width), $"A window of {width}x{height} is smaller than {MinWidth}x{MinHeight}.");
        window.SetWindowSize(width, height);
    }

    public const int MinWidth = 320, MinHeight = 180;
}
