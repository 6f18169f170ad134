/*
 * Covers which links Application.OpenURL lets through to the host's recorded list. The first test
 * goes through the menu's settings fan and reads the shipped page from disk; the second hands
 * links straight to Application.OpenURL and expects an empty list and a log line.
 */
using CounterRush.Game.Services;

namespace CounterRush.Tests.Front;

/// <summary>The privacy policy and the rating thank-you are the game's own page beside the program; no other file opens.</summary>
public sealed class LocalPagesTests
{
    [Theory]
    [InlineData("Privacy", null)]
    [InlineData("Rate", AdConstants.RateSection)]
    public void The_menu_opens_the_shipped_page_at_its_section(string button, string? section)
    {
        using var rig = new MenuRig(consentStored: true);
        rig.host.Tap(rig.host.Find("Main Menu/Settings"));
        rig.host.Run(0.4f);
        rig.host.Tap(rig.host.Find($"Main Menu/Settings Fan/{button}"));

        // Assert.Single both demands exactly one opened link and returns it.
        var uri = new Uri(Assert.Single(rig.host.urls.opened));
        Assert.True(uri.IsFile);
        // LocalPath leaves out the fragment, so the file and its section are checked apart.
        Assert.Equal(Path.Combine(rig.host.application.pagesFolder, AdConstants.PrivacyPage), uri.LocalPath);
        var page = File.ReadAllText(uri.LocalPath);
        Assert.Contains("analytics.log", page); // it says what the play diary holds and how to delete it
        Assert.DoesNotContain("example.com", page);
        if (section is null) Assert.Empty(uri.Fragment);
        else
        {
            Assert.Equal("#" + section, uri.Fragment);
            Assert.Contains($"id=\"{section}\"", page);
        }
    }

    public static TheoryData<string> Refused()
    {
        // This host lives only long enough to tell where the pages folder is; each theory row then
        // runs on a host of its own.
        using var host = new TestHost();
        var folder = host.application.pagesFolder;
        // Uri resolves the ".." steps, so the second link names the dll's plain path. The third
        // lies inside the pages folder but has no file behind it.
        return
        [
            "file:///etc/passwd",
            new Uri(Path.Combine(folder, "..", "..", "CounterRush.Game.dll")).AbsoluteUri,
            new Uri(Path.Combine(folder, "missing.html")).AbsoluteUri,
            new Uri(Path.Combine(AppContext.BaseDirectory, "data", "GameData.json")).AbsoluteUri,
            "file://somehost/share/privacy.html",
            "javascript:alert(1)",
        ];
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void No_other_file_or_scheme_is_opened(string link)
    {
        using var host = new TestHost();
        Application.OpenURL(link);
        Assert.Empty(host.urls.opened);
        Assert.True(host.log.Contains("Refused to open"), link);
    }
}
