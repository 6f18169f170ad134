/*
 * Checks what the preference store leaves on disk: values after a crash, the state after a clean
 * close, file permissions, and the folder chosen for the data. The crash is imitated by copying
 * the file and its WAL while the store is still open, then opening the copy and comparing it with
 * a dictionary that recorded the same changes. The permission test also keeps its store open,
 * because the files beside the database exist only during use.
 */
using CounterRush.Engine.Services;

namespace CounterRush.Tests.Store;

public sealed class DurabilityTests : IDisposable
{
    private const UnixFileMode UserOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// The execute bit is what lets the user enter a folder, so the folder mode is 0700 where the
    /// file mode is 0600.
    /// </summary>
    private const UnixFileMode UserOnlyFolder = UserOnlyFile | UnixFileMode.UserExecute;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AKilledProcessKeepsEveryCommittedSet()
    {
        var expected = new Dictionary<string, object>();
        var log = new RecordingLog();
        SqlitePreferenceStore abandoned = StoreFiles.Open(_folder.PrefsFile, log);
        try
        {
            // Each key is touched 12 times, last at i = 2750 + k. So key-0 ends as text (2750 % 4
            // = 2), key-1 deleted, key-2 an int and key-3 a float. Since 250 % 4 is 2, a key
            // switches between two operations, such as int and text for key-0.
            for (int i = 0; i < 3000; i++)
            {
                string key = $"key-{i % 250}";
                switch (i % 4)
                {
                    case 0: abandoned.SetInt(key, i); expected[key] = i; break;
                    case 1: abandoned.SetFloat(key, i / 8f); expected[key] = i / 8f; break;
                    case 2: abandoned.SetString(key, $"text {i} ✓"); expected[key] = $"text {i} ✓"; break;
                    case 3: abandoned.DeleteKey(key); expected.Remove(key); break;
                }
            }
            // With an empty WAL the copy would prove nothing about recovery.
            Assert.True(new FileInfo(_folder.PrefsFile + "-wal").Length > 0, "the last sets should still be in the WAL");

            // What a killed process leaves on disk: the file and its WAL, never closed or checkpointed.
            string crashFolder = Directory.CreateDirectory(_folder.File("after-crash")).FullName;
            string crashCopy = Path.Combine(crashFolder, DataFolder.PreferencesFileName);
            File.Copy(_folder.PrefsFile, crashCopy);
            // The -shm is left out because SQLite rebuilds it from the WAL.
            File.Copy(_folder.PrefsFile + "-wal", crashCopy + "-wal");

            using SqlitePreferenceStore recovered = StoreFiles.Open(crashCopy, log);
            for (int k = 0; k < 250; k++)
            {
                string key = $"key-{k}";
                // A deleted key is missing from the dictionary and arrives here as null. The
                // fallbacks -1 and "missing" are never stored, so a lost row cannot pass for a
                // match.
                switch (expected.GetValueOrDefault(key))
                {
                    case int number: Assert.Equal(number, recovered.GetInt(key, -1)); break;
                    case float number: Assert.Equal(number, recovered.GetFloat(key, -1f)); break;
                    case string text: Assert.Equal(text, recovered.GetString(key, "missing")); break;
                    case null: Assert.False(recovered.HasKey(key), key); break;
                }
            }
            Assert.Empty(log.Warnings);
            Assert.Empty(log.Errors);
        }
        finally
        {
            // Closing only now matters: an earlier close would fold the WAL into the file before
            // the copy was made.
            abandoned.Dispose();
        }
    }

    [Fact]
    public void DisposeFoldsTheWalIntoTheFileAndReleasesIt()
    {
        using (SqlitePreferenceStore store = StoreFiles.Open(_folder.PrefsFile))
        {
            store.SetInt("level", 12);
            store.SetString("chef", "Ada");
        }

        Assert.False(File.Exists(_folder.PrefsFile + "-wal"));
        // Released: the file moves, and the main file alone holds every value.
        string moved = _folder.File("moved.db");
        File.Move(_folder.PrefsFile, moved);
        using SqlitePreferenceStore reopened = StoreFiles.Open(moved);
        Assert.Equal(12, reopened.GetInt("level"));
        Assert.Equal("Ada", reopened.GetString("chef"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheUserCanReadTheFiles(bool fileAlreadyThereWithLooseMode)
    {
        if (OperatingSystem.IsWindows())
            return;
        string folder = _folder.File("nested/data");
        string path = Path.Combine(folder, DataFolder.PreferencesFileName);
        if (fileAlreadyThereWithLooseMode)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, []);
            // Mode 0646, which the open must reduce to 0600.
            File.SetUnixFileMode(path, UserOnlyFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherWrite);
        }

        using SqlitePreferenceStore store = StoreFiles.Open(path);
        // The set brings the -wal and -shm into being, and the store stays open while their modes
        // are read.
        store.SetInt("secret", 1);

        if (!fileAlreadyThereWithLooseMode)
            Assert.Equal(UserOnlyFolder, File.GetUnixFileMode(folder));
        foreach (string file in new[] { path, path + "-wal", path + "-shm" })
            Assert.Equal(UserOnlyFile, File.GetUnixFileMode(file));
    }

    /// <summary>
    /// The command line wins over the environment, and null, empty or blank text counts as not
    /// given. Only the last choice gets "CounterRush" added.
    /// </summary>
    [Theory]
    [InlineData("/games/cr", "/env/cr", "/home/chef/.local/share", "/games/cr")]
    [InlineData(null, "/env/cr", "/home/chef/.local/share", "/env/cr")]
    [InlineData("  ", "/env/cr", "/home/chef/.local/share", "/env/cr")]
    [InlineData(null, null, "/home/chef/.local/share", "/home/chef/.local/share/CounterRush")]
    [InlineData("", "", "/home/chef/.local/share", "/home/chef/.local/share/CounterRush")]
    public void ResolvesTheDataFolder(string? commandLine, string? environment, string localAppData, string expected)
    {
        // GetFullPath gives the expected path the same form on Windows, where these paths gain a
        // drive letter.
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(commandLine, environment, localAppData));
    }
}
