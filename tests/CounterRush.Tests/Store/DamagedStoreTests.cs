/*
 * Damages a preferences file in a chosen way, opens the store on it, and checks that the old bytes
 * are kept under another name while a fresh store takes the path. MakeDamage writes the broken
 * file, the test keeps a copy of its bytes, and the reopened store is judged by its values, its
 * log and the files left in the folder. The damage has to be done while no store is open, and
 * files are compared after the store is disposed. Further tests cover an empty file, two damages
 * under one time stamp, and a path where no file can be made.
 */
using CounterRush.Engine.Services;
using Microsoft.Data.Sqlite;

namespace CounterRush.Tests.Store;

public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The expected name can be worked out because the stamp is a fixed text; suffix "-2" gives
    /// prefs.damaged-&lt;stamp&gt;-2.db.
    /// </summary>
    private string SetAsideName(string suffix = "") => _folder.File($"prefs.damaged-{StoreFiles.StampText}{suffix}.db");

    /// <summary>A store closed cleanly with enough rows to span several pages.</summary>
    private void WriteGoodStore()
    {
        using SqlitePreferenceStore store = StoreFiles.Open(_folder.PrefsFile);
        for (int i = 0; i < 300; i++)
            store.SetString($"key-{i:D4}", $"a value long enough to fill pages quickly {i}");
    }

    /// <summary>
    /// FileMode.Open keeps the bytes around the patch, where FileMode.Create would empty the file
    /// first.
    /// </summary>
    private static void Overwrite(string path, long offset, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        stream.Position = offset;
        stream.Write(bytes);
    }

    private void MakeDamage(string damage)
    {
        string path = _folder.PrefsFile;
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(path, StoreFiles.NoiseBytes(8192, 1234));
                break;
            case "short text file":
                // Nine bytes, far fewer than the 100 of a SQLite header.
                File.WriteAllText(path, "volume=7\n");
                break;
            case "garbage over the header":
                WriteGoodStore();
                // The text is 16 bytes long, exactly the length of the magic string that opens a
                // SQLite file, so the rest of the header stays good.
                Overwrite(path, 0, "NOT A DATABASE!!"u8.ToArray());
                break;
            case "garbage after the magic":
                WriteGoodStore();
                // Bytes 16 to 99 are the rest of the 100-byte header. The magic stays whole, so a
                // check of the magic alone would accept this file.
                Overwrite(path, 16, Enumerable.Repeat((byte)0xFF, 84).ToArray());
                break;
            case "truncated":
                WriteGoodStore();
                // The header survives and still describes a longer file than the one on disk.
                using (var stream = new FileStream(path, FileMode.Open, FileAccess.Write))
                    stream.SetLength(stream.Length / 2);
                break;
            case "damaged table page":
                WriteGoodStore();
                // With SQLite's default page size of 4096 this is the start of page 2, so the
                // header on page 1 stays good and the damage shows only when that page is read.
                Overwrite(path, 4096, Enumerable.Repeat((byte)0xFF, 64).ToArray());
                break;
            case "another program's database":
                // A sound SQLite file, but with a foreign table. Without pooling, closing the
                // connection lets go of the file, so it can be read and moved afterwards.
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using SqliteCommand command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('chef', 9000);";
                    command.ExecuteNonQuery();
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("short text file")]
    [InlineData("garbage over the header")]
    [InlineData("garbage after the magic")]
    [InlineData("truncated")]
    [InlineData("damaged table page")]
    [InlineData("another program's database")]
    public void SetsADamagedFileAsideAndStartsFresh(string damage)
    {
        MakeDamage(damage);
        string path = _folder.PrefsFile;
        File.WriteAllBytes(path + "-wal", StoreFiles.NoiseBytes(1000, 99)); // A stray WAL goes with its file.
        // Read after the damage and before the store opens, as the reference for a byte-for-byte
        // comparison.
        byte[] original = File.ReadAllBytes(path);
        byte[] originalWal = File.ReadAllBytes(path + "-wal");
        var log = new RecordingLog();

        using (SqlitePreferenceStore store = StoreFiles.Open(path, log))
        {
            Assert.Equal(path, store.FilePath);
            // Four of the cases start from a good store holding this key, so its absence shows
            // that no old rows were carried over.
            Assert.False(store.HasKey("key-0000"));
            store.SetInt("fresh", 5);
        }

        string setAside = SetAsideName();
        Assert.Equal(original, File.ReadAllBytes(setAside));
        Assert.Equal(originalWal, File.ReadAllBytes(setAside + "-wal"));
        string warning = Assert.Single(log.Warnings);
        Assert.DoesNotContain('\n', warning);
        Assert.Contains($"'{path}'", warning);
        Assert.Contains($"'{setAside}'", warning);
        Assert.Empty(log.Errors);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // The first log already holds a warning; a new one shows that the second open finds
        // nothing to complain about.
        var reopenLog = new RecordingLog();
        using (SqlitePreferenceStore reopened = StoreFiles.Open(path, reopenLog))
            Assert.Equal(5, reopened.GetInt("fresh"));
        Assert.Empty(reopenLog.Warnings);
    }

    [Fact]
    public void AnEmptyFileIsAnEmptyStore()
    {
        File.WriteAllBytes(_folder.PrefsFile, []);
        var log = new RecordingLog();

        using (SqlitePreferenceStore store = StoreFiles.Open(_folder.PrefsFile, log))
            store.SetString("name", "chef");

        using (SqlitePreferenceStore reopened = StoreFiles.Open(_folder.PrefsFile, log))
            Assert.Equal("chef", reopened.GetString("name"));
        Assert.Empty(log.Warnings);
        // No -wal, -shm or set-aside file may remain beside the store after the last close.
        Assert.Equal(["prefs.db"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ASecondDamageInTheSameSecondKeepsTheFirstSetAside()
    {
        byte[] first = StoreFiles.NoiseBytes(4096, 1);
        byte[] second = StoreFiles.NoiseBytes(4096, 2);

        File.WriteAllBytes(_folder.PrefsFile, first);
        StoreFiles.Open(_folder.PrefsFile).Dispose();
        // The first open left a fresh store here. Damaging it again under the same stamp makes
        // both set-aside names collide.
        File.WriteAllBytes(_folder.PrefsFile, second);
        var log = new RecordingLog();
        StoreFiles.Open(_folder.PrefsFile, log).Dispose();

        Assert.Equal(first, File.ReadAllBytes(SetAsideName()));
        Assert.Equal(second, File.ReadAllBytes(SetAsideName("-2")));
        Assert.Contains($"'{SetAsideName("-2")}'", Assert.Single(log.Warnings));
    }

    [Fact]
    public void AnUnusableLocationKeepsPreferencesInMemory()
    {
        // No folder can be made beneath a plain file, whatever rights the user has.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var log = new RecordingLog();

        using SqlitePreferenceStore store = StoreFiles.Open(Path.Combine(blocker, "prefs.db"), log);

        Assert.Null(store.FilePath);
        store.SetFloat("volume", 0.5f);
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Contains(blocker, Assert.Single(log.Errors));
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }
}
