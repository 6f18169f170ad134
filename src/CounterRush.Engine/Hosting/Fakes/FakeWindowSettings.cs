using CounterRush.Engine.Services;

namespace CounterRush.Engine.Hosting.Fakes;

/// <summary>A window that only remembers what the game asked of it, in order.</summary>
public sealed class FakeWindowSettings : IWindowSettings
{
    private readonly List<string> _calls = [];

    public bool isFullscreen { get; private set; }
    public (int width, int height) windowSize { get; private set; } = (1280, 720);
    public (int width, int height) screenSize { get; set; } = (1920, 1080);
    public bool chosenOnCommandLine { get; set; }

    /// <summary>"fullscreen on", "fullscreen off", "size 1600x900", as they were asked for.</summary>
    public IReadOnlyList<string> calls => _calls;

    public void SetFullscreen(bool fullscreen)
    {
        isFullscreen = fullscreen;
        _calls.Add(fullscreen ? "fullscreen on" : "fullscreen off");
    }

    public void SetWindowSize(int width, int height)
    {
        isFullscreen = false;
        windowSize = (Math.Min(width, screenSize.width), Math.Min(height, screenSize.height));
        _calls.Add($"size {width}x{height}");
    }
}
