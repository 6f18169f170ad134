using Xunit.Abstractions;

namespace CounterRush.Tests.Desktop;

/// <summary>
/// The real program in a window on a virtual X screen: it opens the gallery, saves a screenshot
/// after a second of game time and exits. Skips itself, saying why, without Xvfb or without a
/// build of the program.
/// </summary>
public sealed class GalleryEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-e2e-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private const int HeaderBand = 0xE85D75;
    private const int Wall = 0xFBE3C8;
    private const int Bars = 0x2B1A10;

    public static TheoryData<string, int, int, (int x, int y, int colour, string what)[]> Windows => new()
    {
        // The canvas fills a 16:9 window: the header band across the top, the warm wall between grid and strip.
        { "1280x720", 1280, 720, [(640, 16, HeaderBand, "header band"), (980, 360, Wall, "wall between grid and strip")] },
        // A wide window shows the canvas between dark bars at the sides.
        { "1600x600", 1600, 600, [(8, 300, Bars, "left bar"), (1592, 300, Bars, "right bar"), (800, 8, HeaderBand, "header band")] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Gallery_screenshot_under_xvfb_has_the_window_size_and_real_content(string size, int width, int height,
        (int x, int y, int colour, string what)[] probes)
    {
        var png = Path.Combine(_folder, $"gallery-{size}.png");
        if (DesktopProgram.RunInVirtualScreen(output,
        [
            "--scene", "gallery", "--size", size, "--screenshot", png, "--after", "1", "--data-dir", Path.Combine(_folder, "data"), "--mute",
        ]) is null) return;
        Assert.True(File.Exists(png), $"no screenshot at {png}");

        var picture = PngPixels.Read(png);
        Assert.Equal((width, height), (picture.width, picture.height));
        // Sprites, text and shading give thousands of colours; a blank or failed frame has a handful.
        Assert.True(picture.DistinctColours() > 2000, $"only {picture.DistinctColours()} distinct colours: the frame looks blank");
        foreach (var (x, y, colour, what) in probes)
            Assert.True(Near(picture[x, y], colour), $"{what} at ({x}, {y}) is #{picture[x, y]:X6}, expected about #{colour:X6}");
    }

    private static bool Near(int actual, int expected)
    {
        for (var shift = 0; shift <= 16; shift += 8)
            if (Math.Abs(((actual >> shift) & 0xFF) - ((expected >> shift) & 0xFF)) > 6) return false;
        return true;
    }
}
