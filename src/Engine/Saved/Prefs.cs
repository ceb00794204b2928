using System.Globalization;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Vortrak.Engine;

/// <summary>
/// The numbers are stored in the kind column and cast back on load, so renumbering would change the
/// meaning of existing saves. A number other than 1 to 3 makes loading throw, and Open then treats
/// the file as damaged.
/// </summary>
public enum PrefKind { Int = 1, Float = 2, String = 3 }

/// <summary>A saved value with the kind it was written with.</summary>
public readonly record struct PrefValue(PrefKind Kind, long Int, double Float, string? Text)
{
    /// <summary>
    /// Narrowing to float first gives the short form: 0.1f is held as the double
    /// 0.10000000149011612 but prints as 0.1. The invariant culture keeps the decimal point the
    /// same on every system.
    /// </summary>
    public override string ToString() => Kind switch
    {
        PrefKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => ((float)Float).ToString(CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };
}

/// <summary>
/// The saved state could not be opened for a reason that is not damage to the file: another program's lock,
/// a full disk, a read-only file or folder, an I/O error, a folder where the file should be. The file is left
/// as it is. The message is one line that names the file and the reason.
/// </summary>
public sealed class SavedStateException(string message) : IOException(message);

/// <summary>
/// The saved game state: integers, floats and strings by key. Reads come from memory; every write is
/// one upsert into SQLite (WAL, synchronous NORMAL), so a value survives a crash or a kill the moment
/// the call returns. A key never written reads 0, 0.0 or "", and so does a key read as another kind.
/// A write that fails (a full disk, a lock held too long) does not throw: from then on the store keeps
/// the game's values in memory only and <see cref="Trouble"/> says why, so the game plays on.
/// </summary>
public sealed class Prefs : IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>How long opening or a write waits for another program's lock on the file before it gives up.</summary>
    public const int LockWaitSeconds = 2;

    static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    readonly Dictionary<string, PrefValue> cache = new();
    /// <summary>Keys already logged as read with another kind than they hold.</summary>
    readonly HashSet<string> misread = new();
    readonly string path;
    readonly Log? log;
    readonly SqliteConnection? connection;
    readonly SqliteCommand? upsert, add, deleteAll, begin, commit, rollback;
    readonly SqliteParameter? keyParam, kindParam, valueParam, addKeyParam, amountParam;
    /// <summary>Inside <see cref="Together"/>: the writes go into its open transaction.</summary>
    bool together;

    Prefs(SqliteConnection? connection, string path, Log? log)
    {
        this.connection = connection;
        this.path = path;
        this.log = log;
        if (connection == null) return;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        keyParam = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParam = upsert.Parameters.Add("$kind", SqliteType.Integer);
        valueParam = upsert.Parameters.Add("$value", SqliteType.Blob);
        upsert.Prepare();
        // A count starts again from 0 when the key holds anything but a whole number in range, as GetInt reads it.
        add = connection.CreateCommand();
        add.CommandText = "INSERT INTO prefs(key, kind, value) VALUES($key, 1, $amount) " +
                          "ON CONFLICT(key) DO UPDATE SET kind = 1, value = max(-2147483648, min(2147483647, " +
                          "CASE WHEN prefs.kind = 1 AND typeof(prefs.value) = 'integer' AND prefs.value BETWEEN -2147483648 AND 2147483647 " +
                          "THEN prefs.value ELSE 0 END + excluded.value)) RETURNING value";
        addKeyParam = add.Parameters.Add("$key", SqliteType.Text);
        amountParam = add.Parameters.Add("$amount", SqliteType.Integer);
        add.Prepare();
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";
        begin = Command(connection, "BEGIN IMMEDIATE");
        commit = Command(connection, "COMMIT");
        rollback = Command(connection, "ROLLBACK");
    }

    static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    /// <summary>Why nothing is being saved any more, one line naming the file and the reason; null while every write is saved.</summary>
    public string? Trouble { get; private set; }

    /// <summary>A store that lives in memory only (tests, benchmarks).</summary>
    public static Prefs InMemory() => new(null, "", null);

    /// <summary>
    /// A store for a game whose saved state could not be opened: it holds what the file holds, as far as that
    /// can be read without writing anything (the file as it stands, its journal and locks ignored), and it
    /// never writes; <see cref="Trouble"/> says why. A file that cannot be read at all gives an empty store.
    /// </summary>
    public static Prefs OpenUnsaved(string directory, string trouble, Log? log = null)
    {
        string path = Path.Combine(directory, FileName);
        var prefs = new Prefs(null, path, log) { Trouble = trouble };
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            prefs.ReadAll(connection);
        }
        catch (SqliteException)
        {
            prefs.cache.Clear();
        }
        return prefs;
    }

    /// <summary>
    /// Opens the store in the folder, creating both when missing. Only a file that SQLite says is not a
    /// database or is damaged, that fails its integrity check or holds no saved-state table is moved aside
    /// (to a name no earlier one has; the log says where) and the store starts empty. Anything else that
    /// stops the store from opening throws <see cref="SavedStateException"/> and leaves the file as it is.
    /// </summary>
    public static Prefs Open(string directory, Log? log = null)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            if (Directory.Exists(path)) throw new SavedStateException($"the saved state {path} is a folder, not a file");
            // SQLite takes an empty file for a new store; a file cut to nothing once held a saved game, so it is said
            bool empty = File.Exists(path) && new FileInfo(path).Length == 0;
            try
            {
                var prefs = Load(path, log);
                if (empty && prefs.cache.Count == 0) log?.Warning($"saved state {path} was an empty file; starting from first-launch defaults");
                return prefs;
            }
            catch (Exception e) when (IsDamage(e))
            {
                string aside = MoveAside(path);
                log?.Warning($"saved state {path} is damaged ({e.Message}); moved aside to {aside}, starting from first-launch defaults");
                return Load(path, log);
            }
        }
        catch (SavedStateException)
        {
            throw;
        }
        catch (SqliteException e)
        {
            throw new SavedStateException(Describe(path, e));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DamagedStoreException)
        {
            throw new SavedStateException($"the saved state {path} cannot be used: {e.Message}");
        }
    }

    static Prefs Load(string path, Log? log)
    {
        var connection = Connect(path);
        try
        {
            var prefs = new Prefs(connection, path, log);
            prefs.ReadAll(connection);
            return prefs;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The checks come first and only read, so a damaged file is known, and set aside, before anything is written to it.</summary>
    static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();
            string check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok") throw new DamagedStoreException("integrity check failed: " + check);
            string columns = Scalar(connection, "SELECT group_concat(name || ':' || pk, ',') FROM pragma_table_info('prefs')");
            if (columns.Length > 0 && columns != "key:1,kind:0,value:0")
                throw new DamagedStoreException($"its prefs table has other columns ({columns})");
            using var setup = connection.CreateCommand();
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; " +
                                "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID";
            setup.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>A row whose value is not of its kind (NULL, text under an integer, a number out of range) is left out: its key reads its default.</summary>
    void ReadAll(SqliteConnection connection)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value, typeof(key), typeof(kind), typeof(value) FROM prefs";
        using var row = read.ExecuteReader();
        var unreadable = new List<string>();
        while (row.Read())
        {
            if (row.GetString(3) == "text" && TryDecode(row, out var value)) cache[row.GetString(0)] = value;
            else unreadable.Add(row.GetString(3) == "text" ? Quote(row.GetString(0)) : $"a {row.GetString(3)} key");
        }
        if (unreadable.Count == 0) return;
        string shown = string.Join(", ", unreadable.Take(5)) + (unreadable.Count > 5 ? $" and {unreadable.Count - 5} more" : "");
        log?.Warning($"saved state {path}: values of the wrong kind or empty read as their keys' defaults: {shown}");
    }

    static bool TryDecode(SqliteDataReader row, out PrefValue value)
    {
        value = default;
        if (row.GetString(4) != "integer") return false;
        string type = row.GetString(5);
        switch ((PrefKind)row.GetInt64(1))
        {
            case PrefKind.Int when type == "integer":
                long i = row.GetInt64(2);
                if (i is < int.MinValue or > int.MaxValue) return false;
                value = new PrefValue(PrefKind.Int, i, 0, null);
                return true;
            case PrefKind.Float when type is "real" or "integer":
                double f = row.GetDouble(2);
                if (!float.IsFinite((float)f)) return false;
                value = new PrefValue(PrefKind.Float, 0, f, null);
                return true;
            case PrefKind.String when type == "text":
                value = new PrefValue(PrefKind.String, 0, 0, row.GetString(2));
                return true;
            default:
                return false;
        }
    }

    /// <summary>A key for a log line: quoted, and cut when long.</summary>
    static string Quote(string key) => "\"" + (key.Length <= 40 ? key : key[..40] + "...") + "\"";

    static bool IsDamage(Exception e) =>
        e is DamagedStoreException || e is SqliteException s && (s.SqliteErrorCode & 0xFF) is SQLITE_CORRUPT or SQLITE_NOTADB;

    /// <summary>One line for a failure that is not damage: what the player or the shell can do something about.</summary>
    static string Describe(string path, SqliteException e) => $"the saved state {path} " + (e.SqliteErrorCode & 0xFF) switch
    {
        SQLITE_BUSY or SQLITE_LOCKED => $"is locked by another program (waited {LockWaitSeconds} s)",
        SQLITE_FULL => "cannot be written: the disk is full",
        SQLITE_IOERR when DiskFull(path) => "cannot be written: the disk is full",
        SQLITE_READONLY => "cannot be written: it or its folder is read-only",
        SQLITE_PERM or SQLITE_CANTOPEN => "cannot be opened",
        SQLITE_IOERR => "cannot be read or written: an I/O error",
        _ => "cannot be used",
    } + $" ({e.Message.TrimEnd('.')})";

    /// <summary>SQLite reports a full disk as an I/O error when it is its shared-memory file that cannot grow.</summary>
    static bool DiskFull(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(path)!).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves the damaged file and its journal files under one new name: the time to the millisecond, and a
    /// counter when even that is taken. Never over another file, so an earlier backup is never replaced.
    /// </summary>
    static string MoveAside(string path)
    {
        string stamp = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss.fff", CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 2; FileSuffixes.Any(s => Path.Exists(aside + s)); n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        foreach (string suffix in FileSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: false);
        return aside;
    }

    public int GetInt(string key) =>
        cache.TryGetValue(key, out var v) && (v.Kind == PrefKind.Int || Misread(key, v.Kind, PrefKind.Int)) ? (int)v.Int : 0;
    public float GetFloat(string key) =>
        cache.TryGetValue(key, out var v) && (v.Kind == PrefKind.Float || Misread(key, v.Kind, PrefKind.Float)) ? (float)v.Float : 0f;
    public string GetString(string key) =>
        cache.TryGetValue(key, out var v) && (v.Kind == PrefKind.String || Misread(key, v.Kind, PrefKind.String)) ? v.Text! : "";

    public bool HasKey(string key) => cache.ContainsKey(key);
    /// <summary>
    /// Unlike the typed getters, this tells a missing key from one holding zero, an empty string or
    /// another kind.
    /// </summary>
    public bool TryGet(string key, out PrefValue value) => cache.TryGetValue(key, out value);

    /// <summary>Every key and value, sorted by key.</summary>
    public IEnumerable<KeyValuePair<string, PrefValue>> All() => cache.OrderBy(p => p.Key, StringComparer.Ordinal);

    public void SetInt(string key, int value) => Write(key, new PrefValue(PrefKind.Int, value, 0, null), value);
    public void SetFloat(string key, float value) => Write(key, new PrefValue(PrefKind.Float, 0, value, null), (double)value);
    public void SetString(string key, string value) => Write(key, new PrefValue(PrefKind.String, 0, 0, value), value);

    /// <summary>
    /// Adds to a count in the store itself, in one statement, so a count that another program changed since
    /// this store read it is added to, not overwritten; the memory copy takes the store's answer. A key that
    /// holds anything else counts from 0, and the count stops at the ends of the integer range.
    /// </summary>
    public int AddInt(string key, int amount)
    {
        long sum = (long)GetInt(key) + amount;
        if (Saving)
        {
            addKeyParam!.Value = key;
            amountParam!.Value = amount;
            try
            {
                sum = (long)add!.ExecuteScalar()!;
            }
            catch (SqliteException e)
            {
                Trouble = Describe(path, e);
            }
        }
        int total = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        cache[key] = new PrefValue(PrefKind.Int, total, 0, null);
        return total;
    }

    /// <summary>Clears the whole store.</summary>
    public void DeleteAll()
    {
        cache.Clear();
        if (Saving) Save(deleteAll!);
    }

    bool Saving => connection != null && Trouble == null;

    /// <summary>
    /// Runs the writes as one: the file holds all of them or none, even when the game is killed half-way
    /// (a purchase's money with the mark that it was paid). Reads inside see the writes already made; they
    /// are on disk when it returns, not before. A
    /// write that fails inside leaves the file as it was before the first; writes nested in another
    /// <see cref="Together"/> join it.
    /// </summary>
    public void Together(Action writes)
    {
        if (!together && Saving) Save(begin!);
        if (together || !Saving)
        {
            writes();
            return;
        }
        together = true;
        bool written = false;
        try
        {
            writes();
            written = true;
        }
        finally
        {
            together = false;
            if (written && Saving) Save(commit!);
            if (!written || !Saving) RollBack();
        }
    }

    /// <summary>SQLite may have ended the transaction itself when a write inside failed; then there is nothing to roll back.</summary>
    void RollBack()
    {
        try
        {
            rollback!.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
        }
    }

    /// <summary>A key read as another kind than it holds reads the default; the first such read of each key is logged. Always false.</summary>
    bool Misread(string key, PrefKind held, PrefKind asked)
    {
        if (misread.Add(key)) log?.Warning($"saved state: {Quote(key)} holds {Name(held)} and is read as {Name(asked)}: it reads as the default");
        return false;
    }

    static string Name(PrefKind kind) => kind switch { PrefKind.Int => "a whole number", PrefKind.Float => "a number", _ => "text" };

    void Write(string key, PrefValue value, object stored)
    {
        if (cache.TryGetValue(key, out var old) && old == value) return;
        cache[key] = value;
        if (!Saving) return;
        keyParam!.Value = key;
        kindParam!.Value = (int)value.Kind;
        valueParam!.SqliteType = value.Kind switch { PrefKind.Int => SqliteType.Integer, PrefKind.Float => SqliteType.Real, _ => SqliteType.Text };
        valueParam.Value = stored;
        Save(upsert!);
    }

    /// <summary>A write that fails leaves the file as it was; the store says why and keeps the game's values in memory.</summary>
    void Save(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Trouble = Describe(path, e);
        }
    }

    public void Dispose()
    {
        upsert?.Dispose();
        add?.Dispose();
        deleteAll?.Dispose();
        begin?.Dispose();
        commit?.Dispose();
        rollback?.Dispose();
        connection?.Dispose();
    }

    /// <summary>The file is a database but not a saved state that can be trusted: moved aside like a damaged one.</summary>
    sealed class DamagedStoreException(string reason) : Exception(reason);
}
