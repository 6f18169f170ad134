/*
 * Builds a data folder with one named fault, so that a test can open a store there and see how it
 * copes. Make runs Arrange, which sets up the fault and records the expected reason, whether
 * progress was stored first, and an action that undoes the fault where there is one. A test should
 * look at CannotMake before it goes on, then call Open, and may call Clear once while Clearable is
 * true. Dispose gives back permissions and mounts before the temporary folder goes.
 */
using System.Diagnostics;
using CounterRush.Engine.Services;
using Microsoft.Data.Sqlite;

namespace CounterRush.Tests.Store;

/// <summary>
/// A data folder with one thing wrong with it, made for real where this machine lets a test make it
/// (a small RAM disk filled up, a read-only mount, a folder without write permission) and through
/// SQLite's own page quota where it does not. <see cref="Clear"/> takes the cause away again.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class FaultyPlace : IDisposable
{
    public const string Marker = "marker";
    public const int MarkerValue = 41;
    public const int StoredEnergy = 3;

    private readonly TempFolder _root = new();
    /// <summary>
    /// Folders that were really mounted. Dispose unmounts them before it disposes the root folder
    /// that holds them.
    /// </summary>
    private readonly List<string> _mounts = [];
    /// <summary>
    /// Undoes the fault. Null when the fault cannot be undone, when it was not made, or once Clear
    /// has run.
    /// </summary>
    private Action? _clear;
    private bool _quotaOn;
    /// <summary>
    /// The connection last given to Quota, kept so that clearing the fault can lift the limit on a
    /// store that is still open.
    /// </summary>
    private SqliteConnection? _lastConnection;

    private FaultyPlace(string fault)
    {
        Fault = fault;
        Folder = _root.File("data");
    }

    public string Fault { get; }
    /// <summary>
    /// Settable because one fault moves the folder beneath a plain file.
    /// </summary>
    public string Folder { get; private set; }
    public string PrefsFile => Path.Combine(Folder, DataFolder.PreferencesFileName);

    /// <summary>Why this machine cannot make the fault (the test then skips, saying so), or null.</summary>
    public string? CannotMake { get; private set; }

    /// <summary>The reason the player's notice gives.</summary>
    public string Reason { get; private set; } = "";

    /// <summary>Whether progress was stored before the fault, so the run must show it.</summary>
    public bool HadProgress { get; private set; }

    /// <summary>Whether the cause can be taken away during the run.</summary>
    public bool Clearable => _clear is not null;

    /// <summary>
    /// Each name has to match a case in Arrange letter for letter, or Make throws.
    /// </summary>
    public static readonly string[] Faults =
    [
        "full disk (SQLite's page quota)",
        "full disk (a small RAM disk)",
        "read-only folder",
        "read-only folder on a first start",
        "read-only file",
        "-shm that cannot be opened",
        "-shm of another user",
        "link to a device",
        "folder that cannot be made",
    ];

    /// <summary>
    /// Returns a place even when the fault could not be made; CannotMake is then set and Reason is
    /// still empty.
    /// </summary>
    public static FaultyPlace Make(string fault)
    {
        var place = new FaultyPlace(fault);
        place.Arrange();
        return place;
    }

    /// <summary>Opens the store the game would open, trying the disk again at every set.</summary>
    public SqlitePreferenceStore Open(ILog log) =>
        SqlitePreferenceStore.Open(PrefsFile, log, () => StoreFiles.Stamp, TimeSpan.Zero, Quota);

    /// <summary>
    /// Call only while Clearable is true. Otherwise _clear is null and the call throws, as it also
    /// does the second time.
    /// </summary>
    public void Clear()
    {
        _clear!();
        _clear = null;
    }

    private void Arrange()
    {
        switch (Fault)
        {
            case "full disk (SQLite's page quota)":
                Directory.CreateDirectory(Folder);
                // Nothing is limited yet: the flag takes effect when the store passes its
                // connection to Quota.
                _quotaOn = true;
                Reason = "the disk is full";
                _clear = () =>
                {
                    // The flag covers connections opened later. The one already open carries its
                    // own limit, which has to be raised separately.
                    _quotaOn = false;
                    if (_lastConnection is { State: System.Data.ConnectionState.Open } open)
                        Run(open, "PRAGMA max_page_count = 1073741823");
                };
                break;
            case "full disk (a small RAM disk)":
                if (!MountRamDisk(Folder, "size=256k"))
                    return;
                string filler = Path.Combine(Folder, "filler");
                // The filler takes up all the free space, so deleting that one file is enough to
                // clear the fault.
                FillUp(filler);
                Reason = "the disk is full";
                _clear = () => File.Delete(filler);
                break;
            case "read-only folder":
            case "read-only folder on a first start":
                // The two faults differ only in whether a store was left there before the folder
                // became read-only.
                HadProgress = Fault == "read-only folder";
                // Permission bits do not stop the superuser, so that user needs a read-only mount;
                // for others a change of mode is enough.
                if (Root())
                {
                    if (!MountRamDisk(Folder, "size=4m"))
                        return;
                    // Has to come before the remount, after which nothing can be written here.
                    if (HadProgress) WriteProgress();
                    Mount("-o", "remount,ro", Folder);
                    _clear = () => Mount("-o", "remount,rw", Folder);
                }
                else
                {
                    Directory.CreateDirectory(Folder);
                    if (HadProgress) WriteProgress();
                    // Mode 0500: the folder can be listed and entered, but SQLite can create no
                    // -wal or -shm in it.
                    File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    _clear = () => File.SetUnixFileMode(Folder, PrivateFiles.UserOnlyFolder);
                }
                Reason = "the folder is read-only";
                break;
            case "read-only file":
                Directory.CreateDirectory(Folder);
                WriteProgress();
                // Only the file is locked (0400); the folder around it stays writable.
                File.SetUnixFileMode(PrefsFile, UnixFileMode.UserRead);
                HadProgress = true;
                Reason = "the file is read-only";
                _clear = () => File.SetUnixFileMode(PrefsFile, PrivateFiles.UserOnlyFile);
                break;
            case "-shm that cannot be opened":
                Directory.CreateDirectory(Folder);
                WriteProgress();
                Directory.CreateDirectory(PrefsFile + "-shm"); // Nobody, not even the superuser, opens a folder as a file.
                HadProgress = true;
                Reason = "prefs.db-shm in the folder is not the game's own and cannot be written";
                _clear = () => Directory.Delete(PrefsFile + "-shm");
                break;
            case "-shm of another user":
                if (Root())
                {
                    CannotMake = "run as the superuser, whom another user's file does not stop";
                    return;
                }
                // Another user's stale -shm cannot be made without privileges: one the player cannot write stands in.
                Directory.CreateDirectory(Folder);
                WriteProgress();
                File.WriteAllBytes(PrefsFile + "-shm", new byte[32768]);
                // Mode 0444: the file can be read but not written, even by its owner.
                File.SetUnixFileMode(PrefsFile + "-shm", UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                HadProgress = true;
                Reason = "the folder is read-only";
                _clear = () => File.Delete(PrefsFile + "-shm");
                break;
            case "link to a device":
                Directory.CreateDirectory(Folder);
                // The link leads to something that exists and opens, but is a device. No _clear is
                // set, so the fault lasts for the whole run.
                File.CreateSymbolicLink(PrefsFile, "/dev/null");
                Reason = "prefs.db is not a plain file";
                break;
            case "folder that cannot be made":
                File.WriteAllText(_root.File("blocker"), "a file where the data folder should be");
                // The parent is a plain file, so creating this folder fails for any user. This
                // fault cannot be cleared either.
                Folder = Path.Combine(_root.File("blocker"), "data");
                Reason = "the disk cannot be written";
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Fault), Fault, null);
        }
    }

    /// <summary>A store a player left: some progress and a marker the run must still read.</summary>
    private void WriteProgress()
    {
        using SqlitePreferenceStore store = StoreFiles.Open(PrefsFile);
        store.SetInt(Marker, MarkerValue);
        store.SetInt("firstTimeGiveAssets", 1);
        store.SetInt("TotalEnergyOfTheGame", StoredEnergy);
        store.SetInt("HasAgreedWithPrivacy", 0);
    }

    /// <summary>
    /// Handed to the store by Open as a hook on its connection. The connection is remembered even
    /// with the quota off.
    /// </summary>
    private void Quota(SqliteConnection connection)
    {
        _lastConnection = connection;
        if (!_quotaOn)
            return;
        // The file may not grow by a page: the first sets that need room get SQLite's own "database or disk is full".
        long pages = Convert.ToInt64(Scalar(connection, "PRAGMA page_count"));
        // A file of 3 pages gets a limit of 3. An empty file counts 0 pages, which Math.Max turns
        // into a limit of 1.
        Run(connection, $"PRAGMA max_page_count = {Math.Max(pages, 1)}");
    }

    /// <summary>
    /// Goes by the user name, not by the user id.
    /// </summary>
    private static bool Root() => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>
    /// On false, CannotMake already holds the reason and the caller only has to return. The folder
    /// exists either way.
    /// </summary>
    private bool MountRamDisk(string folder, string options)
    {
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsLinux() || !Root())
        {
            CannotMake = "mounting a small RAM disk needs the superuser on Linux";
            return false;
        }
        if (!Mount("-t", "tmpfs", "-o", options + ",mode=0700", "tmpfs", folder))
        {
            CannotMake = "this machine does not let the tests mount a RAM disk";
            return false;
        }
        // Added only after the mount succeeded, so Dispose does not try to unmount a plain folder.
        _mounts.Add(folder);
        return true;
    }

    private static bool Mount(params string[] args)
    {
        var start = new ProcessStartInfo("mount") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        try
        {
            using Process process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the mount program cannot be run, which counts as a
            // refused mount.
            return false;
        }
    }

    /// <summary>
    /// Stops only when a write fails, so call it only on a small mount: on an ordinary disk it
    /// would use up all the space.
    /// </summary>
    private static void FillUp(string filler)
    {
        var chunk = new byte[4096];
        // With no buffer each write reaches the disk at once, so the failure comes up inside the
        // try and not when the stream is closed.
        using var stream = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
            {
                stream.Write(chunk);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The order matters: permissions first, because files in a folder without write permission
    /// cannot be deleted, then the mounts, then the root folder.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(Folder) && !OperatingSystem.IsWindows() && !Root())
            File.SetUnixFileMode(Folder, PrivateFiles.UserOnlyFolder);
        foreach (string mount in _mounts)
        {
            var start = new ProcessStartInfo("umount") { RedirectStandardError = true };
            // A lazy unmount detaches the folder even while something still has a file open in it.
            start.ArgumentList.Add("-l");
            start.ArgumentList.Add(mount);
            using Process? process = Process.Start(start);
            process?.WaitForExit();
        }
        _root.Dispose();
    }
}
