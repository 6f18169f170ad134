using CounterRush.Engine.Content;
using CounterRush.Engine.Services;
using CounterRush.Game;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Engine.UI;
using CounterRush.Tests.Cafe;
using Xunit.Abstractions;

namespace CounterRush.Tests.Store;

/// <summary>
/// The game on a data folder that fails in each way a player's machine can: every run ends with the
/// menu working (the privacy Accept goes through), the map showing the stored progress, one notice
/// to the player and one line in the log, no stack trace and nothing renamed aside; and, where the
/// cause can go away, the values of the run reach the file once it has.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreFaultTests(ITestOutputHelper output)
{
    public static TheoryData<string> Faults() => new(FaultyPlace.Faults);

    public static TheoryData<string> ClearableFaults() => new(FaultyPlace.Faults.Where(f => f is not ("link to a device" or "folder that cannot be made")));

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheGameRunsWithOneClearNotice(string fault)
    {
        using FaultyPlace place = FaultyPlace.Make(fault);
        if (Skipped(place)) return;
        byte[]? before = File.Exists(place.PrefsFile) && fault != "link to a device" ? File.ReadAllBytes(place.PrefsFile) : null;
        UnixFileMode? modeBefore = before is null ? null : File.GetUnixFileMode(place.PrefsFile);
        var storeLog = new RecordingLog();

        using (SqlitePreferenceStore store = place.Open(storeLog))
        using (TestHost host = StartMenu(store))
        {
            if (place.HadProgress)
                Assert.Equal(FaultyPlace.MarkerValue, store.GetInt(FaultyPlace.Marker));
            AcceptPrivacy(host);
            // Hundreds of sets on a failing disk: each tries the disk again, none says more.
            for (int i = 0; i < 300; i++)
                Prefs.SetInt($"spent-{i % 30}", i);
            PlayMap(host, place);

            string notice = $"Progress can't be saved: {place.Reason} ({place.Folder})";
            Assert.Equal([notice], host.toast.shown.Select(t => t.message));
            Assert.Equal(notice, store.savingProblem);
            string error = Assert.Single(storeLog.Errors);
            output.WriteLine(error);
            Assert.Contains($"'{place.PrefsFile}'", error);
            Assert.Contains(place.Reason, error);
            NoStackTrace(storeLog.Errors.Concat(storeLog.Warnings).Concat(storeLog.Infos).Concat(host.log.lines));
            Assert.Equal(1, Prefs.GetInt("HasAgreedWithPrivacy"));
        }

        // Nothing renamed aside, and a file the run could not write is exactly as it was.
        if (Directory.Exists(place.Folder))
            Assert.DoesNotContain(Directory.GetFileSystemEntries(place.Folder), f => f.Contains("damaged", StringComparison.Ordinal));
        if (before is not null && fault is not ("full disk (SQLite's page quota)" or "full disk (a small RAM disk)"))
        {
            Assert.Equal(before, File.ReadAllBytes(place.PrefsFile));
            Assert.Equal(modeBefore, File.GetUnixFileMode(place.PrefsFile));
        }
        if (fault == "link to a device")
        {
            Assert.Equal(PrivateFiles.Kind.Other, PrivateFiles.KindBehind("/dev/null"));
            Assert.Equal((UnixFileMode)0b110_110_110, File.GetUnixFileMode("/dev/null"));
        }
    }

    [Theory]
    [MemberData(nameof(ClearableFaults))]
    public void TheRunsValuesAreSavedOnceTheCauseIsGone(string fault)
    {
        using FaultyPlace place = FaultyPlace.Make(fault);
        if (Skipped(place)) return;
        var storeLog = new RecordingLog();

        using (SqlitePreferenceStore store = place.Open(storeLog))
        using (TestHost host = StartMenu(store))
        {
            AcceptPrivacy(host);
            Prefs.SetString("chef", "Ada");
            Assert.NotNull(store.savingProblem);

            place.Clear();
            host.Frame();
            Prefs.SetInt("after the fault", 9);

            Assert.Null(store.savingProblem);
            Assert.Equal(0, store.unsavedCount);
            Assert.Equal(SavingNotice.SavedAgain, host.toast.shown[^1].message);
            Assert.Equal(2, host.toast.shown.Count);
            Assert.Single(storeLog.Errors);
            Assert.Contains(storeLog.Infos, i => i.Contains("saved to", StringComparison.Ordinal) && i.Contains("again", StringComparison.Ordinal));
        }

        var reopenLog = new RecordingLog();
        using SqlitePreferenceStore reopened = StoreFiles.Open(place.PrefsFile, reopenLog);
        Assert.Equal(1, reopened.GetInt("HasAgreedWithPrivacy"));
        Assert.Equal("Ada", reopened.GetString("chef"));
        Assert.Equal(9, reopened.GetInt("after the fault"));
        if (place.HadProgress)
            Assert.Equal(FaultyPlace.MarkerValue, reopened.GetInt(FaultyPlace.Marker));
        Assert.Empty(reopenLog.Warnings);
        Assert.Empty(reopenLog.Errors);
    }

    [Fact]
    public void AFileThisRunCouldNotReadIsNeverOverwrittenByIt()
    {
        using var folder = new TempFolder();
        using (SqlitePreferenceStore first = StoreFiles.Open(folder.PrefsFile))
            first.SetInt("LevelNumber", 12);
        // Unreadable for this run: the -shm in the way and no way to read the file as it stands.
        var log = new RecordingLog();
        string hidden = folder.PrefsFile + ".hidden";
        File.Move(folder.PrefsFile, hidden);
        Directory.CreateDirectory(folder.PrefsFile); // a folder where the file should be
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(folder.PrefsFile, log, () => StoreFiles.Stamp, TimeSpan.Zero))
        {
            store.SetInt("LevelNumber", 0);
            Directory.Delete(folder.PrefsFile);
            File.Move(hidden, folder.PrefsFile);
            store.SetInt("LevelNumber", 1);
            Assert.NotNull(store.savingProblem);
        }
        using SqlitePreferenceStore reopened = StoreFiles.Open(folder.PrefsFile);
        Assert.Equal(12, reopened.GetInt("LevelNumber"));
    }

    /// <summary>The main menu of a first start, on the real level file and sprites, with this store.</summary>
    private static TestHost StartMenu(IPreferenceStore store)
    {
        TestHost host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()), prefs: store);
        GameScenes.RegisterAll(host.scenes);
        host.Load(MainMenuScene.Name);
        host.Run(1f);
        return host;
    }

    private static void AcceptPrivacy(TestHost host)
    {
        GameObject panel = host.Find("Main Menu/Consent/Policy Panel");
        Assert.True(panel.activeInHierarchy);
        host.Tap(host.Find("Main Menu/Consent/Policy Panel/Accept"));
        Assert.False(panel.activeInHierarchy);
        Button play = host.Find("Main Menu").GetComponent<MainMenu>()!.playButton!;
        Assert.True(host.RunUntil(() => play.interactable, 5f), "the menu did not come alive after Accept");
    }

    /// <summary>The map starts its energy, cupcake and level parts from the store and shows the stored energy.</summary>
    private static void PlayMap(TestHost host, FaultyPlace place)
    {
        host.Load(LevelsUpgradesScene.Name);
        host.Run(1f);
        EnergyHandler energy = host.Find("Levels Upgrades").GetComponentsInChildren<EnergyHandler>().Single();
        int expected = place.HadProgress ? FaultyPlace.StoredEnergy : Prefs.GetInt("TotalEnergyOfTheGame");
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), energy.textForEnergy!.text);
        Assert.True(expected > 0);
    }

    private static void NoStackTrace(IEnumerable<string> lines)
    {
        foreach (string line in lines)
        {
            Assert.DoesNotContain('\n', line);
            Assert.DoesNotContain("   at ", line);
            Assert.DoesNotContain("Exception", line);
        }
    }

    private bool Skipped(FaultyPlace place)
    {
        if (OperatingSystem.IsWindows())
        {
            output.WriteLine($"SKIPPED: '{place.Fault}' is made with Unix file modes and mounts.");
            return true;
        }
        if (place.CannotMake is null)
            return false;
        output.WriteLine($"SKIPPED: '{place.Fault}' cannot be made here: {place.CannotMake}.");
        return true;
    }
}
