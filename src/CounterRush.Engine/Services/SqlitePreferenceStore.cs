using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace CounterRush.Engine.Services;

/// <summary>
/// Preferences kept in one SQLite file, one row per key:
/// <code>
/// prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID
///   kind 1 = int    value INTEGER
///   kind 2 = float  value REAL (NULL stands for NaN: SQLite cannot hold NaN)
///   kind 3 = string value TEXT
/// </code>
/// The value column has no declared type, so SQLite keeps each value exactly as it was bound
/// (a REAL column would fold -0.0 into the integer 0). The file carries application_id
/// <see cref="ApplicationId"/> and user_version <see cref="SchemaVersion"/>.
/// <para>
/// Reads come from an in-memory copy of every row, loaded when the store opens, so game code
/// may read every frame. Each set goes into the copy and is written and committed before the
/// call returns; setting the value a key already holds writes nothing. The file is in WAL mode
/// with synchronous=NORMAL: a killed process loses no committed set, a power cut may lose the last few.
/// </para>
/// <para>
/// A set never throws for the disk. When the file cannot be written (the disk is full, the folder
/// or the file is read-only, another program holds it) the value stays in the copy for the run,
/// one line in the log and <see cref="savingProblem"/> say why, and the keys waiting are written
/// together as soon as a later try succeeds (tries are at least <see cref="DefaultRetryInterval"/>
/// apart, so a full disk is not hammered every frame).
/// </para>
/// <para>
/// Same answers as <see cref="MemoryPreferenceStore"/>: a key never written, or holding a value
/// of another kind, reads as the caller's default; a set replaces value and kind.
/// One process, one thread, one store per file.
/// </para>
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    public const long ApplicationId = 0x43525046; // "CRPF"
    public const int SchemaVersion = 1;

    /// <summary>How long the store waits after a failed write before it tries the disk again.</summary>
    public static readonly TimeSpan DefaultRetryInterval = TimeSpan.FromSeconds(2);

    private const long KindInt = 1;
    private const long KindFloat = 2;
    private const long KindText = 3;
    private static readonly object BoxedKindInt = KindInt;
    private static readonly object BoxedKindFloat = KindFloat;
    private static readonly object BoxedKindText = KindText;

    // SQLite's primary result codes the store tells apart.
    private const int SqlitePermission = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCannotOpen = 14;
    private const int SqliteAuthorization = 23;
    private const int SqliteNotADatabase = 26;
    private const int SqliteShortRead = 522; // SQLITE_IOERR_SHORT_READ: the file ends before its pages do.

    // errno values .NET reports in an IOException's HResult on Unix.
    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Why sets are not reaching the disk; each has its words in <see cref="Reason"/>.</summary>
    private enum Trouble { None, DiskFull, FolderReadOnly, FileReadOnly, ForeignShm, InUse, NotAFile, CannotWrite }

    private readonly string _path;
    private readonly string _folder;
    private readonly ILog _log;
    private readonly TimeSpan _retryEvery;
    private readonly Action<SqliteConnection>? _connected;
    private readonly MemoryPreferenceStore _cache = new();
    /// <summary>Keys set or deleted in the copy and not yet in the file.</summary>
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private bool _unsavedDeleteAll;

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteParameter? _upsertKey;
    private SqliteParameter? _upsertKind;
    private SqliteParameter? _upsertValue;
    private SqliteCommand? _delete;
    private SqliteParameter? _deleteKey;
    private SqliteCommand? _deleteAll;

    private Trouble _trouble;
    private long _lastTry;
    private bool _disposed;

    private SqlitePreferenceStore(string path, ILog log, TimeSpan retryEvery, Action<SqliteConnection>? connected)
    {
        _connected = connected;
        _path = path;
        _folder = Path.GetDirectoryName(path) ?? path;
        _log = log;
        _retryEvery = retryEvery;
    }

    /// <summary>
    /// The file whose values the store holds, or null when nothing could be read from it and
    /// preferences live in memory only (until the location can be used, if the file was not there).
    /// </summary>
    public string? FilePath { get; private set; }

    /// <summary>
    /// The player's notice while sets cannot be written, naming the data folder, e.g.
    /// "Progress can't be saved: the disk is full (/home/chef/.local/share/CounterRush)"; null while every set is saved.
    /// </summary>
    public string? savingProblem => _trouble == Trouble.None ? null : $"Progress can't be saved: {Reason(_trouble)} ({_folder})";

    /// <summary>How many changed keys wait in memory for the file.</summary>
    public int unsavedCount => _unsaved.Count + (_unsavedDeleteAll ? 1 : 0);

    /// <summary>
    /// Opens (creating when missing) the store at <paramref name="filePath"/>. Never throws for a
    /// bad file or place. Only a file that is really damaged (SQLite finds it corrupt or not a
    /// database, or it is another program's database) is renamed to
    /// <c>name.damaged-YYYYMMDD-HHMMSS.ext</c> (with its -wal/-shm files) next to where it was;
    /// a warning names both paths, and a fresh store takes its place. A good file that cannot be
    /// written (no permission, a read-only file or folder, a full disk, a -shm file of another user,
    /// a lock) is read as it is and the run goes on without saving, with one error line and
    /// <see cref="savingProblem"/>; when it cannot even be read, or the folder cannot be made,
    /// preferences start empty in memory. Either way the store writes again once it can.
    /// On Unix a created folder gets mode 0700 and a created file 0600; an earlier file of the
    /// player's only loses group and other bits, and nothing is changed through a link.
    /// </summary>
    /// <param name="localNow">Local wall-clock time, used only to stamp a set-aside file.</param>
    /// <param name="retryEvery">Least time between tries of a failing disk; <see cref="DefaultRetryInterval"/> when null.</param>
    public static SqlitePreferenceStore Open(string filePath, ILog log, Func<DateTime> localNow, TimeSpan? retryEvery = null) =>
        Open(filePath, log, localNow, retryEvery, connected: null);

    /// <summary>As the public <c>Open</c>; <paramref name="connected"/> sees each writing connection as it opens (the tests' fault injection).</summary>
    internal static SqlitePreferenceStore Open(string filePath, ILog log, Func<DateTime> localNow, TimeSpan? retryEvery, Action<SqliteConnection>? connected)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(localNow);

        string path;
        try
        {
            path = Path.GetFullPath(filePath);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            var unusable = new SqlitePreferenceStore(filePath, log, retryEvery ?? DefaultRetryInterval, connected);
            unusable.Fail(Trouble.CannotWrite, ex.Message);
            return unusable;
        }
        var store = new SqlitePreferenceStore(path, log, retryEvery ?? DefaultRetryInterval, connected);
        store.OpenFile(localNow);
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _cache.GetInt(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _cache.GetFloat(key, defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _cache.GetString(key, defaultValue);
    }

    public bool HasKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _cache.HasKey(key);
    }

    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_cache.TryGetInt(key, out int held) && held == value)
            return;
        _cache.SetInt(key, value);
        Save(key);
    }

    public void SetFloat(string key, float value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_cache.TryGetFloat(key, out float held) && BitConverter.SingleToInt32Bits(held) == BitConverter.SingleToInt32Bits(value))
            return;
        _cache.SetFloat(key, value);
        Save(key);
    }

    public void SetString(string key, string value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(value);
        if (_cache.TryGetString(key, out string? held) && string.Equals(held, value, StringComparison.Ordinal))
            return;
        _cache.SetString(key, value);
        Save(key);
    }

    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_cache.HasKey(key))
            return;
        _cache.DeleteKey(key);
        Save(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _cache.DeleteAll();
        _unsaved.Clear();
        if (_connection is not null && _trouble == Trouble.None)
        {
            try
            {
                _deleteAll!.ExecuteNonQuery();
                return;
            }
            catch (SqliteException ex)
            {
                _unsavedDeleteAll = true;
                Failed(ex);
                return;
            }
        }
        _unsavedDeleteAll = true;
        RetrySaving();
    }

    public void RetrySaving()
    {
        if (_disposed || _trouble == Trouble.None)
            return;
        long now = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(_lastTry, now) < _retryEvery)
            return;
        _lastTry = now;
        TrySavingAgain();
    }

    /// <summary>Writes what waits one last time, checkpoints the WAL into the main file and closes it; nothing is left open afterwards.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        if (_trouble != Trouble.None)
            TrySavingAgain();
        _disposed = true;
        if (unsavedCount > 0)
            _log.Warn($"Preferences file '{_path}': {unsavedCount} change(s) could not be written and are lost now the game closes.");
        if (_connection is not null)
        {
            try
            {
                Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException ex)
            {
                // Every set is already committed to the WAL; SQLite folds it in on the next open.
                _log.Warn($"Could not checkpoint the preferences file '{_path}' on close ({OneLine(ex.Message)}).");
            }
        }
        Disconnect();
    }

    private void OpenFile(Func<DateTime> localNow)
    {
        try
        {
            PrivateFiles.CreateFolder(_folder);
            switch (PrivateFiles.KindBehind(_path))
            {
                case PrivateFiles.Kind.Missing:
                    PrivateFiles.CreateEmpty(_path);
                    break;
                case PrivateFiles.Kind.Folder or PrivateFiles.Kind.Other:
                    Fail(Trouble.NotAFile, "it is not a plain file; it is left as it is");
                    return;
            }
            TightenFileModes();
            string? damage = Inspect(_path);
            if (damage is not null)
            {
                try
                {
                    SetDamagedFileAside(damage, localNow());
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // Left exactly as it is, for the player or a tool to recover; this session starts fresh.
                    _log.Warn($"Preferences file '{_path}' could not be used ({OneLine(damage)}) and could not be moved aside; it is left as it is.");
                    Failed(ex);
                    return;
                }
                PrivateFiles.CreateEmpty(_path);
            }
            if (!PrivateFiles.OwnerMayWrite(_path))
            {
                // The player made it read-only: read it, and never make it writable.
                ReadWithoutWriting();
                Fail(Trouble.FileReadOnly, "the file's mode does not let its owner write it");
                return;
            }
            try
            {
                Connect();
                LoadRows(_connection!);
                FilePath = _path;
            }
            catch (SqliteException ex) when (!IsDamage(ex))
            {
                Disconnect();
                ReadWithoutWriting();
                Failed(ex);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException)
        {
            Disconnect();
            Failed(ex);
        }
    }

    private void SetDamagedFileAside(string damage, DateTime localNow)
    {
        (string setAside, List<string> companions) = SetAside(_path, localNow);
        string along = companions.Count == 0
            ? ""
            : $" with its {string.Join(" and ", companions)} file{(companions.Count > 1 ? "s" : "")}";
        _log.Warn(
            $"Preferences file '{_path}' could not be used ({OneLine(damage)}); " +
            $"moved it to '{setAside}'{along} and started with fresh preferences.");
    }

    /// <summary>Fills the copy from the file through a connection that writes nothing; leaves it empty when even that fails.</summary>
    private void ReadWithoutWriting()
    {
        if (new FileInfo(_path) is { Exists: true, Length: 0 })
        {
            FilePath = _path; // Nothing in it to read: the run's values may go there once it can be written.
            return;
        }
        try
        {
            using SqliteConnection reader = OpenForReading(_path);
            // A database still without its table (a first start cut short) is as empty as an empty file.
            if (Convert.ToInt64(Scalar(reader, "SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture) > 0)
                LoadRows(reader);
            FilePath = _path;
        }
        catch (SqliteException ex)
        {
            _log.Warn($"Preferences file '{_path}' could not be read either ({OneLine(ex.Message)}); this session starts from fresh preferences.");
        }
    }

    private void Save(string key)
    {
        if (_connection is not null && _trouble == Trouble.None)
        {
            try
            {
                WriteFromCopy(key);
                return;
            }
            catch (SqliteException ex)
            {
                _unsaved.Add(key);
                Failed(ex);
                return;
            }
        }
        _unsaved.Add(key);
        RetrySaving();
    }

    /// <summary>The key's row as the copy holds it: its value and kind, or no row.</summary>
    private void WriteFromCopy(string key)
    {
        if (_cache.TryGetInt(key, out int number))
            Upsert(key, BoxedKindInt, (long)number);
        else if (_cache.TryGetFloat(key, out float real))
            Upsert(key, BoxedKindFloat, float.IsNaN(real) ? DBNull.Value : (double)real);
        else if (_cache.TryGetString(key, out string? text))
            Upsert(key, BoxedKindText, text);
        else
        {
            _deleteKey!.Value = key;
            _delete!.ExecuteNonQuery();
        }
    }

    private void Upsert(string key, object kind, object value)
    {
        _upsertKey!.Value = key;
        _upsertKind!.Value = kind;
        _upsertValue!.Value = value;
        _upsert!.ExecuteNonQuery();
    }

    /// <summary>One try to reach the file again and write every waiting key in one transaction.</summary>
    private void TrySavingAgain()
    {
        _lastTry = Stopwatch.GetTimestamp();
        try
        {
            if (_connection is null && !Reconnect())
                return;
            using (SqliteTransaction transaction = _connection!.BeginTransaction())
            {
                _upsert!.Transaction = _delete!.Transaction = _deleteAll!.Transaction = transaction;
                try
                {
                    if (_unsavedDeleteAll)
                        _deleteAll.ExecuteNonQuery();
                    foreach (string key in _unsaved)
                        WriteFromCopy(key);
                    transaction.Commit();
                }
                finally
                {
                    _upsert.Transaction = _delete.Transaction = _deleteAll.Transaction = null;
                }
            }
            int written = unsavedCount;
            _unsaved.Clear();
            _unsavedDeleteAll = false;
            _trouble = Trouble.None;
            _log.Info($"Preferences are saved to '{_path}' again ({written} change(s) kept in memory were written).");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException)
        {
            if (_connection is not null && ex is not SqliteException)
                Disconnect();
            Failed(ex);
        }
    }

    /// <summary>
    /// Opens the file for writing again after the run went on without it. A file whose values this
    /// run never read is left alone (writing the session's keys would overwrite the player's
    /// progress); only a missing or empty file is then made and filled.
    /// </summary>
    private bool Reconnect()
    {
        if (FilePath is null)
        {
            if (PrivateFiles.KindBehind(_path) == PrivateFiles.Kind.Missing)
            {
                PrivateFiles.CreateFolder(_folder);
                PrivateFiles.CreateEmpty(_path);
            }
            if (PrivateFiles.KindBehind(_path) != PrivateFiles.Kind.PlainFile || new FileInfo(_path).Length != 0)
                return false;
        }
        if (PrivateFiles.KindBehind(_path) != PrivateFiles.Kind.PlainFile)
            return false;
        if (!PrivateFiles.OwnerMayWrite(_path))
        {
            Fail(Trouble.FileReadOnly, "the file's mode does not let its owner write it");
            return false;
        }
        try
        {
            Connect();
        }
        catch
        {
            Disconnect();
            throw;
        }
        FilePath = _path;
        return true;
    }

    /// <summary>A connection that reads and writes the file, with the schema made and the statements ready.</summary>
    private void Connect()
    {
        var connection = new SqliteConnection(ConnectionString(_path, SqliteOpenMode.ReadWrite));
        _connection = connection;
        connection.Open();
        _connected?.Invoke(connection);
        string? journalMode = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
        if (string.Equals(journalMode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            Execute(connection, "PRAGMA synchronous=NORMAL");
        }
        else
        {
            // Some file systems cannot share the WAL index; a rollback journal needs FULL to be as safe.
            Execute(connection, "PRAGMA synchronous=FULL");
            _log.Warn($"Preferences file '{_path}' could not use WAL journaling (journal mode is '{journalMode}'); writes will be slower.");
        }
        if (Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture) == 0)
            CreateSchema(connection);
        // Reading needs no write lock; this asks for one now, so a -shm or lock that forbids writing is told at once.
        Execute(connection, "BEGIN IMMEDIATE");
        Execute(connection, "ROLLBACK");
        TightenFileModes();

        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _upsertKey.Value = "";
        _upsertKind.Value = BoxedKindInt;
        _upsertValue.Value = 0L;
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteKey.Value = "";
        _delete.Prepare();

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs";
        _deleteAll.Prepare();
    }

    private void Disconnect()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _connection?.Dispose();
        _upsert = _delete = _deleteAll = null;
        _upsertKey = _upsertKind = _upsertValue = _deleteKey = null;
        _connection = null;
    }

    private void Failed(Exception ex) => Fail(Classify(ex), ex.Message);

    /// <summary>Logs a new cause once, in one line; the same cause again says nothing more.</summary>
    private void Fail(Trouble trouble, string detail)
    {
        _lastTry = Stopwatch.GetTimestamp();
        if (trouble == _trouble)
            return;
        _trouble = trouble;
        _log.Error(
            $"Preferences cannot be saved to '{_path}': {Reason(trouble)} ({OneLine(detail)}); " +
            "changes are kept in memory and written as soon as the file can be written again.");
    }

    private Trouble Classify(Exception ex) => ex switch
    {
        SqliteException { SqliteErrorCode: SqliteFull } => Trouble.DiskFull,
        SqliteException { SqliteErrorCode: SqliteReadOnly } when File.Exists(_path) && !PrivateFiles.OwnerMayWrite(_path) => Trouble.FileReadOnly,
        SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen } when !PrivateFiles.IsOwnPlainFile(_path + "-shm", orMissing: true) => Trouble.ForeignShm,
        SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen or SqlitePermission or SqliteAuthorization } => Trouble.FolderReadOnly,
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } => Trouble.InUse,
        IOException { HResult: NoSpaceLeft } => Trouble.DiskFull,
        IOException { HResult: ReadOnlyFileSystem } or UnauthorizedAccessException => Trouble.FolderReadOnly,
        _ => Trouble.CannotWrite,
    };

    private static string Reason(Trouble trouble) => trouble switch
    {
        Trouble.DiskFull => "the disk is full",
        Trouble.FolderReadOnly => "the folder is read-only",
        Trouble.FileReadOnly => "the file is read-only",
        Trouble.ForeignShm => "prefs.db-shm in the folder is not the game's own and cannot be written",
        Trouble.InUse => "the file is in use by another program",
        Trouble.NotAFile => "prefs.db is not a plain file",
        _ => "the disk cannot be written",
    };

    private static bool IsDamage(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase || ex.SqliteExtendedErrorCode == SqliteShortRead;

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Cache = SqliteCacheMode.Private,
            // A pooled connection would stay open after Dispose and keep the file (and its WAL) busy.
            Pooling = false,
        }.ToString();

    /// <summary>
    /// A connection that never writes the file: read-only, and where even that needs a -shm file
    /// it cannot make (a read-only folder, a foreign -shm) one that takes the file as it stands.
    /// With no WAL waiting, the second comes first, so a read leaves no -wal or -shm behind.
    /// </summary>
    private static SqliteConnection OpenForReading(string path)
    {
        var wal = new FileInfo(path + "-wal");
        bool walWaiting = wal.Exists && wal.Length > 0;
        string asItStands = ConnectionString(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        string readOnly = ConnectionString(path, SqliteOpenMode.ReadOnly);
        string[] tries = walWaiting ? [readOnly, asItStands] : [asItStands, readOnly];
        SqliteException? last = null;
        foreach (string connectionString in tries)
        {
            var connection = new SqliteConnection(connectionString);
            try
            {
                connection.Open();
                Scalar(connection, "SELECT count(*) FROM sqlite_master");
                return connection;
            }
            catch (SqliteException ex) when (!IsDamage(ex))
            {
                connection.Dispose();
                last = ex;
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        throw last!;
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        using SqliteTransaction transaction = connection.BeginTransaction();
        Execute(connection,
            "CREATE TABLE IF NOT EXISTS prefs (" +
            "key TEXT NOT NULL PRIMARY KEY, " +
            "kind INTEGER NOT NULL CHECK (kind IN (1, 2, 3)), " +
            "value) WITHOUT ROWID", transaction);
        Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
        Execute(connection, $"PRAGMA user_version = {SchemaVersion}", transaction);
        transaction.Commit();
    }

    private void LoadRows(SqliteConnection connection)
    {
        int ignored = 0;
        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            object value = reader.GetValue(2);
            switch (kind, value)
            {
                case (KindInt, long number) when number is >= int.MinValue and <= int.MaxValue:
                    _cache.SetInt(key, (int)number);
                    break;
                case (KindFloat, double number):
                    _cache.SetFloat(key, (float)number);
                    break;
                case (KindFloat, DBNull):
                    _cache.SetFloat(key, float.NaN);
                    break;
                case (KindText, string text):
                    _cache.SetString(key, text);
                    break;
                default:
                    ignored++;
                    break;
            }
        }
        if (ignored > 0)
            _log.Warn($"Preferences file '{_path}': ignored {ignored} row(s) whose value does not match its kind.");
    }

    /// <summary>
    /// Looks at the file without writing to it. Returns null when it is empty or a preferences
    /// database in good order, otherwise why it is damaged. Any other failure (no permission, a
    /// lock, a -shm file that cannot be opened) is not damage and is thrown for the caller.
    /// </summary>
    private static string? Inspect(string path)
    {
        ReadOnlySpan<byte> magic = "SQLite format 3\0"u8;
        Span<byte> head = stackalloc byte[16];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (stream.Length == 0)
                return null;
            read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        if (read < head.Length || !head.SequenceEqual(magic))
            return "it does not start with a database header";

        // Never writing, so a damaged file is never checkpointed, rolled back or rewritten before it is set aside.
        SqliteConnection connection;
        try
        {
            connection = OpenForReading(path);
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            return $"SQLite cannot read it: {ex.Message}";
        }
        using (connection)
        {
            try
            {
                string? firstProblem = null;
                using (SqliteCommand check = connection.CreateCommand())
                {
                    check.CommandText = "PRAGMA quick_check";
                    using SqliteDataReader reader = check.ExecuteReader();
                    if (reader.Read())
                        firstProblem = reader.GetString(0);
                }
                if (firstProblem != "ok")
                    return $"the integrity check failed: {firstProblem ?? "no answer"}";

                long applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
                long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
                long objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture);
                if (applicationId == 0 && version == 0 && objects == 0)
                    return null; // An empty database: the schema is created on open.
                if (applicationId != ApplicationId)
                    return "it is not a preferences database";
                if (version != SchemaVersion)
                    return $"its layout version is {version}, this build reads version {SchemaVersion}";

                var columns = new List<string>();
                using (SqliteCommand info = connection.CreateCommand())
                {
                    info.CommandText = "SELECT name, upper(type), pk FROM pragma_table_info('prefs') ORDER BY cid";
                    using SqliteDataReader reader = info.ExecuteReader();
                    while (reader.Read())
                        columns.Add($"{reader.GetString(0)}:{reader.GetString(1)}:{reader.GetInt64(2)}");
                }
                if (!columns.SequenceEqual(["key:TEXT:1", "kind:INTEGER:0", "value::0"]))
                    return "its prefs table has an unexpected layout";
                return null;
            }
            catch (SqliteException ex) when (IsDamage(ex))
            {
                return $"SQLite cannot read it: {ex.Message}";
            }
        }
    }

    /// <summary>Renames the file and its companions aside, never replacing an earlier set-aside file.</summary>
    private static (string SetAside, List<string> Companions) SetAside(string path, DateTime localNow)
    {
        string folder = Path.GetDirectoryName(path)!;
        string stem = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        string stamp = localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt <= 1000; attempt++)
        {
            string name = attempt == 1
                ? $"{stem}.damaged-{stamp}{extension}"
                : $"{stem}.damaged-{stamp}-{attempt}{extension}";
            string target = Path.Combine(folder, name);
            if (File.Exists(target) || CompanionSuffixes.Any(suffix => File.Exists(target + suffix)))
                continue;
            try
            {
                File.Move(path, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target))
            {
                continue;
            }
            var companions = new List<string>();
            foreach (string suffix in CompanionSuffixes)
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, target + suffix, overwrite: false);
                    companions.Add(suffix);
                }
            }
            return (target, companions);
        }
        throw new IOException($"Found no free name to set '{path}' aside.");
    }

    /// <summary>Takes group and other bits from the file and whichever of its -wal/-shm files exist (plain files of this user only).</summary>
    private void TightenFileModes()
    {
        foreach (string file in (string[])[_path, _path + "-wal", _path + "-shm"])
        {
            if (!PrivateFiles.Tighten(file))
                _log.Warn($"Could not make '{file}' readable by its owner only.");
        }
    }

    /// <summary>SQLite's reports can span lines; the log gets one, kept short.</summary>
    private static string OneLine(string text)
    {
        string joined = string.Join(" / ", text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return joined.Length <= 240 ? joined : string.Concat(joined.AsSpan(0, 240), "...");
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
