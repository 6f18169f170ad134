/*
 * Checks how the store and PrivateFiles treat permission bits on Unix, with real files, links and
 * a device. Each test sets a mode by hand, lets the code act on the path, and reads the mode back.
 * Where a link is involved, the mode is read from its target, which has to stay as it was.
 */
using CounterRush.Engine.Services;

namespace CounterRush.Tests.Store;

/// <summary>Modes are only ever taken away, only from the player's own plain files, and never through a link.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FileModeTests : IDisposable
{
    /// <summary>
    /// Mode 0644, loose enough that any tightening would show.
    /// </summary>
    private const UnixFileMode Loose = PrivateFiles.UserOnlyFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ALinkedStoreIsUsedButItsTargetKeepsItsMode()
    {
        string elsewhere = Directory.CreateDirectory(_folder.File("elsewhere")).FullName;
        string target = Path.Combine(elsewhere, "prefs.db");
        using (SqlitePreferenceStore first = StoreFiles.Open(target))
            first.SetInt("LevelNumber", 4);
        // Loosened after the first store has closed, so that only the open through the link could
        // change it again.
        File.SetUnixFileMode(target, Loose);
        string data = Directory.CreateDirectory(_folder.File("data")).FullName;
        File.CreateSymbolicLink(Path.Combine(data, "prefs.db"), target);
        var log = new RecordingLog();

        using (SqlitePreferenceStore store = StoreFiles.Open(Path.Combine(data, "prefs.db"), log))
        {
            Assert.Equal(4, store.GetInt("LevelNumber"));
            store.SetInt("LevelNumber", 5);
            Assert.Null(store.savingProblem);
        }

        Assert.Equal(Loose, File.GetUnixFileMode(target));
        Assert.Equal(PrivateFiles.Kind.Link, PrivateFiles.KindOf(Path.Combine(data, "prefs.db")));
        using SqlitePreferenceStore direct = StoreFiles.Open(target);
        // Reading 5 straight from the target shows that the set went through the link and did not
        // replace it with a new file.
        Assert.Equal(5, direct.GetInt("LevelNumber"));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Three binary digits each for owner, group and others. Each expected value is the first one
    /// ANDed with 0600: 0444 &amp; 0600 gives 0400.
    /// </summary>
    public static TheoryData<int, int> Modes() => new()
    {
        { 0b110_100_100, 0b110_000_000 }, // 0644 -> 0600
        { 0b100_100_100, 0b100_000_000 }, // 0444 -> 0400: read-only stays read-only
        { 0b110_110_110, 0b110_000_000 },
        { 0b110_000_000, 0b110_000_000 },
        { 0b000_000_000, 0b000_000_000 }, // no bit is ever added
        { 0b000_100_100, 0b000_000_000 }, // a file its owner may not read is still tightened
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void TighteningOnlyTakesBitsAway(int before, int after)
    {
        string file = _folder.File("analytics.log");
        File.WriteAllText(file, "");
        File.SetUnixFileMode(file, (UnixFileMode)before);

        // True is expected even where there is no bit to remove, as with 0600.
        Assert.True(PrivateFiles.Tighten(file));

        Assert.Equal((UnixFileMode)after, File.GetUnixFileMode(file));
    }

    [Fact]
    public void AppendingCreatesAUserOnlyFileAndRefusesALink()
    {
        string folder = _folder.File("made/here");
        // Two levels are missing here, "made" and "here"; the mode is checked on the inner one.
        PrivateFiles.CreateFolder(folder);
        string log = Path.Combine(folder, "analytics.log");
        using (FileStream stream = PrivateFiles.OpenToAppend(log))
            stream.WriteByte((byte)'x');
        Assert.Equal(PrivateFiles.UserOnlyFolder, File.GetUnixFileMode(folder));
        Assert.Equal(PrivateFiles.UserOnlyFile, File.GetUnixFileMode(log));

        string victim = _folder.File("victim.txt");
        File.WriteAllText(victim, "untouched");
        File.SetUnixFileMode(victim, Loose);
        string linked = Path.Combine(folder, "linked.log");
        File.CreateSymbolicLink(linked, victim);
        Assert.Throws<IOException>(() => PrivateFiles.OpenToAppend(linked));
        // For a link the result is true as well, though nothing is changed: the target still has
        // its loose mode below.
        Assert.True(PrivateFiles.Tighten(linked));
        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Equal(Loose, File.GetUnixFileMode(victim));
        // A device is refused like a link, even though it could be opened for writing.
        Assert.Throws<IOException>(() => PrivateFiles.OpenToAppend("/dev/null"));
    }
}
