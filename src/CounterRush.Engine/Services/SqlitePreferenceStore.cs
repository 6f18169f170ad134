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
/// may read every frame. Each set is written and committed before the call returns (a write
/// that fails throws and leaves the copy as it was); setting the value a key already holds
/// writes nothing. The file is in WAL mode with synchronous=NORMAL: a killed process loses no
/// committed set, a power cut may lose the last few.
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

    private const long KindInt = 1;
    private const long KindFloat = 2;
    private const long KindText = 3;
    private static readonly object BoxedKindInt = KindInt;
    private static readonly object BoxedKindFloat = KindFloat;
    private static readonly object BoxedKindText = KindText;

    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private const UnixFileMode UserOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode UserOnlyFolder = UserOnlyFile | UnixFileMode.UserExecute;

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;
    private readonly MemoryPreferenceStore _cache = new();
    private readonly ILog _log;
    private bool _disposed;

    private SqlitePreferenceStore(SqliteConnection connection, string? filePath, ILog log)
    {
        _connection = connection;
        FilePath = filePath;
        _log = log;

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

    /// <summary>The file behind the store, or null when it could not be opened and preferences live in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// Opens (creating when missing) the store at <paramref name="filePath"/>. Never throws for a
    /// bad file: a damaged one, or one that is not a preferences database, is renamed to
    /// <c>name.damaged-YYYYMMDD-HHMMSS.ext</c> (with its -wal/-shm files) next to where it was,
    /// a warning names both paths, and a fresh store takes its place. When the location cannot be
    /// used at all (no permission, a file in the way of the folder, the file held by another
    /// process) an error is logged and the store keeps preferences in memory for this session.
    /// On Unix a created folder gets mode 0700 and the files get 0600.
    /// </summary>
    /// <param name="localNow">Local wall-clock time, used only to stamp a set-aside file.</param>
    public static SqlitePreferenceStore Open(string filePath, ILog log, Func<DateTime> localNow)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(localNow);

        string path = filePath;
        try
        {
            path = Path.GetFullPath(filePath);
            PrepareFolderAndFile(path, log);
            string? damage = Inspect(path);
            if (damage is not null)
            {
                (string setAside, List<string> companions) = SetAside(path, localNow());
                string along = companions.Count == 0
                    ? ""
                    : $" with its {string.Join(" and ", companions)} file{(companions.Count > 1 ? "s" : "")}";
                log.Warn(
                    $"Preferences file '{path}' could not be used ({OneLine(damage)}); " +
                    $"moved it to '{setAside}'{along} and started with fresh preferences.");
                PrepareFolderAndFile(path, log);
            }
            return OpenFile(path, log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException
                                       or ArgumentException or NotSupportedException)
        {
            log.Error(
                $"Could not open the preferences file '{path}' ({OneLine(ex.Message)}); " +
                "preferences will be kept in memory and not saved this session.");
            return OpenInMemory(log);
        }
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
        Upsert(key, BoxedKindInt, (long)value);
        _cache.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_cache.TryGetFloat(key, out float held) && BitConverter.SingleToInt32Bits(held) == BitConverter.SingleToInt32Bits(value))
            return;
        Upsert(key, BoxedKindFloat, float.IsNaN(value) ? DBNull.Value : (double)value);
        _cache.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(value);
        if (_cache.TryGetString(key, out string? held) && string.Equals(held, value, StringComparison.Ordinal))
            return;
        Upsert(key, BoxedKindText, value);
        _cache.SetString(key, value);
    }

    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_cache.HasKey(key))
            return;
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
        _cache.DeleteKey(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _deleteAll.ExecuteNonQuery();
        _cache.DeleteAll();
    }

    /// <summary>Checkpoints the WAL into the main file and closes it; nothing is left open afterwards.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        if (FilePath is not null)
        {
            try
            {
                Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException ex)
            {
                // Every set is already committed to the WAL; SQLite folds it in on the next open.
                _log.Warn($"Could not checkpoint the preferences file '{FilePath}' on close ({ex.Message}).");
            }
        }
        _connection.Dispose();
    }

    private void Upsert(string key, object kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _upsertKey.Value = key;
        _upsertKind.Value = kind;
        _upsertValue.Value = value;
        _upsert.ExecuteNonQuery();
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Cache = SqliteCacheMode.Private,
            // A pooled connection would stay open after Dispose and keep the file (and its WAL) busy.
            Pooling = false,
        }.ToString();

    private static SqlitePreferenceStore OpenFile(string path, ILog log)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            string? journalMode = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
            if (string.Equals(journalMode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                Execute(connection, "PRAGMA synchronous=NORMAL");
            }
            else
            {
                // Some file systems cannot share the WAL index; a rollback journal needs FULL to be as safe.
                Execute(connection, "PRAGMA synchronous=FULL");
                log.Warn($"Preferences file '{path}' could not use WAL journaling (journal mode is '{journalMode}'); writes will be slower.");
            }
            if (Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture) == 0)
                CreateSchema(connection);
            TightenFileModes(path, log);
            var store = new SqlitePreferenceStore(connection, path, log);
            store.LoadRows();
            return store;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqlitePreferenceStore OpenInMemory(ILog log)
    {
        var connection = new SqliteConnection(ConnectionString(":memory:", SqliteOpenMode.ReadWriteCreate));
        connection.Open();
        CreateSchema(connection);
        return new SqlitePreferenceStore(connection, null, log);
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

    private void LoadRows()
    {
        int ignored = 0;
        using SqliteCommand select = _connection.CreateCommand();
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
            _log.Warn($"Preferences file '{FilePath}': ignored {ignored} row(s) whose value does not match its kind.");
    }

    /// <summary>
    /// Looks at the file without writing to it. Returns null when it is empty or a preferences
    /// database in good order, otherwise why it cannot be used.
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

        // Read-only, so a damaged file is never checkpointed, rolled back or rewritten before it is set aside.
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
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
        catch (SqliteException ex) when (ex.SqliteErrorCode is not (SqliteBusy or SqliteLocked))
        {
            return $"SQLite cannot read it: {ex.Message}";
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

    private static void PrepareFolderAndFile(string path, ILog log)
    {
        string folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, UserOnlyFolder);
                File.SetUnixFileMode(folder, UserOnlyFolder); // The umask may have taken bits away; never added any.
            }
        }
        if (!File.Exists(path))
        {
            // Created here, empty and user-only, so SQLite never writes into a file others can read.
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UserOnlyFile;
            try
            {
                using var created = new FileStream(path, options);
            }
            catch (IOException) when (File.Exists(path))
            {
            }
        }
        TightenFileModes(path, log);
    }

    /// <summary>Gives the file and whichever of its -wal/-shm files exist mode 0600.</summary>
    private static void TightenFileModes(string path, ILog log)
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (string file in (string[])[path, path + "-wal", path + "-shm"])
        {
            try
            {
                if (File.Exists(file) && File.GetUnixFileMode(file) != UserOnlyFile)
                    File.SetUnixFileMode(file, UserOnlyFile);
            }
            catch (Exception ex) when (ex is UnauthorizedAccessException or IOException)
            {
                log.Warn($"Could not make '{file}' readable by its owner only ({ex.Message}).");
            }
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
