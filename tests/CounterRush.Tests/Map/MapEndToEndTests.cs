using CounterRush.Game.Progress;
using CounterRush.Tests.Desktop;
using Xunit.Abstractions;

namespace CounterRush.Tests.Map;

/// <summary>
/// The real program opens the level map by its name (which has a space) from the command line and
/// saves a screenshot. Skips itself, saying why, without Xvfb or without a build of the program.
/// </summary>
public sealed class MapEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-map-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_map_opens_from_the_command_line_with_level_1_waiting_on_its_orange_stone()
    {
        var png = Path.Combine(_folder, "map.png");
        if (DesktopProgram.RunInVirtualScreen(output,
        [
            "--scene", LevelsUpgradesScene.Name, "--size", "1280x720", "--screenshot", png, "--after", "1",
            "--data-dir", Path.Combine(_folder, "data"), "--mute",
        ]) is null) return;
        var picture = PngPixels.Read(png);
        Assert.True(picture.DistinctColours() > 2000, $"only {picture.DistinctColours()} distinct colours: the frame looks blank");
        // Level 1 sits at the left of the path, canvas (-540, 10): in a 1280x720 window, about (280, 353).
        var stone = picture[250, 368];
        var (r, g, b) = ((stone >> 16) & 0xFF, (stone >> 8) & 0xFF, stone & 0xFF);
        Assert.True(r > 200 && g is > 100 and < 200 && b < 120, $"level 1's stone at (250, 368) is #{stone:X6}, expected an orange");
    }
}
