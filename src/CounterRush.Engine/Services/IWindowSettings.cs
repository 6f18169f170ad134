namespace CounterRush.Engine.Services;

/// <summary>
/// The program's window as the player sets it in the game: filling the screen, or a window of a
/// chosen size. Sizes are window pixels; a size larger than the screen is fitted to it.
/// </summary>
public interface IWindowSettings
{
    /// <summary>The window fills the screen.</summary>
    bool isFullscreen { get; }

    /// <summary>The window's size when it does not fill the screen (the size it goes back to).</summary>
    (int width, int height) windowSize { get; }

    /// <summary>The size of the screen the window is on.</summary>
    (int width, int height) screenSize { get; }

    /// <summary>
    /// The command line chose the window for this run (a size or fullscreen): the stored choice
    /// waits for the next start, though the player may still change the window from the game.
    /// </summary>
    bool chosenOnCommandLine { get; }

    void SetFullscreen(bool fullscreen);

    /// <summary>Leaves fullscreen and makes the window this size, centred on its screen.</summary>
    void SetWindowSize(int width, int height);
}
