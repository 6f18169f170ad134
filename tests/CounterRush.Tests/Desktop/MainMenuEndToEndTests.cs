using CounterRush.Engine.Hosting.Fakes;
using CounterRush.Engine.Services;
using Xunit.Abstractions;

namespace CounterRush.Tests.Desktop;

/// <summary>
/// The real program opens on the main menu: the consent pop-up on a first start, the play button
/// lit a few seconds after start once consent is stored; and play events reach the data folder's
/// diary only after consent. Skips itself, saying why, without Xvfb or without a build.
/// </summary>
public sealed class MainMenuEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-menu-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Probes in a 1280x720 window (canvas times 2/3, origin top-left).
    private const int PanelX = 360, PanelY = 273;   // the consent panel, left of its shield
    private const int PlayX = 560, PlayY = 395;     // the play button's green, below its caption

    [Theory]
    [InlineData(false, 2.0, "consent pop-up")]
    [InlineData(true, 2.0, "menu, play still dim")]
    [InlineData(true, 5.0, "menu, play lit")]
    public void Menu_first_screen_under_xvfb(bool consentStored, double after, string what)
    {
        var data = DataDir(consentStored);
        var png = Path.Combine(_folder, "menu.png");
        if (!Run(data, ["--screenshot", png, "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture)])) return;

        var picture = PngPixels.Read(png);
        Assert.True(picture.DistinctColours() > 2000, $"{what}: only {picture.DistinctColours()} distinct colours");
        var panel = picture[PanelX, PanelY];
        var play = picture[PlayX, PlayY];
        output.WriteLine($"{what}: panel probe #{panel:X6}, play probe #{play:X6}");
        Assert.Equal(!consentStored, Near(panel, 0xFFF8EE, 12));
        if (!consentStored) return;
        // Lit, the button's green is bright; dimmed it is about 0.6 of that.
        var green = (play >> 8) & 0xFF;
        Assert.True(after >= 4.5 ? green > 150 : green < 130, $"{what}: play green channel {green}");
        Assert.False(File.Exists(Path.Combine(data, "analytics.log")), "the menu alone records no event");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Level_start_is_recorded_only_after_consent(bool consentStored)
    {
        var data = DataDir(consentStored);
        if (!Run(data, ["--level", "2", "--screenshot", Path.Combine(_folder, "level.png"), "--after", "0.5"])) return;

        var diary = Path.Combine(data, "analytics.log");
        if (!consentStored)
        {
            Assert.False(File.Exists(diary) && File.ReadAllText(diary).Length > 0, "events were written before consent");
            return;
        }
        var lines = File.ReadAllLines(diary);
        Assert.Contains(lines, l => l.Contains("\"event\":\"Started\"", StringComparison.Ordinal) && l.Contains("\"Level\":\"2-1\"", StringComparison.Ordinal));
    }

    private string DataDir(bool consentStored)
    {
        var data = Path.Combine(_folder, consentStored ? "agreed" : "fresh");
        Directory.CreateDirectory(data);
        if (consentStored)
        {
            using var store = SqlitePreferenceStore.Open(DataFolder.PreferencesFile(data), new MemoryLog(), () => DateTime.Now);
            store.SetInt("HasAgreedWithPrivacy", 1);
        }
        return data;
    }

    /// <summary>Runs the program in a 1280x720 window; false when it cannot run here (the test then skips).</summary>
    private bool Run(string data, string[] extra) =>
        DesktopProgram.RunInVirtualScreen(output, ["--size", "1280x720", "--data-dir", data, "--mute", .. extra]) is not null;

    private static bool Near(int actual, int expected, int tolerance)
    {
        for (var shift = 0; shift <= 16; shift += 8)
            if (Math.Abs(((actual >> shift) & 0xFF) - ((expected >> shift) & 0xFF)) > tolerance) return false;
        return true;
    }
}
