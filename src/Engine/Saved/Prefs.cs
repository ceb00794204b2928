/*
 * Keeps keyed values of three kinds in a dictionary backed by a one-table SQLite file. Open
 * connects and checks the file, then the constructor prepares the commands and loads the rows, so
 * the getters need no query. The setters meet in Write, which updates the dictionary and then the
 * matching row. InMemory passes no connection, which leaves the commands null, and the same
 * methods then work on the dictionary alone.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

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
/// The saved game state: integers, floats and strings by key. Reads come from memory; every write is
/// one upsert into SQLite (WAL, synchronous NORMAL), so a value survives a crash or a kill the moment
/// the call returns. A key never written reads 0, 0.0 or "", and so does a key read as another kind.
/// </summary>
public sealed class Prefs : IDisposable
{
    public const string FileName = "prefs.db";

    readonly Dictionary<string, PrefValue> cache = new();
    readonly SqliteConnection? connection;
    readonly SqliteCommand? upsert, deleteAll;
    readonly SqliteParameter? keyParam, kindParam, valueParam;

    Prefs(SqliteConnection? connection)
    {
        this.connection = connection;
        if (connection == null) return;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        // The parameters are created once and refilled by Write for each upsert; the type given to
        // $value here is replaced there before each use.
        keyParam = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParam = upsert.Parameters.Add("$kind", SqliteType.Integer);
        valueParam = upsert.Parameters.Add("$value", SqliteType.Blob);
        upsert.Prepare();
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            var kind = (PrefKind)reader.GetInt32(1);
            cache[key] = kind switch
            {
                PrefKind.Int => new PrefValue(kind, reader.GetInt64(2), 0, null),
                PrefKind.Float => new PrefValue(kind, 0, reader.GetDouble(2), null),
                PrefKind.String => new PrefValue(kind, 0, 0, reader.GetString(2)),
                _ => throw new InvalidDataException($"key \"{key}\" has an unknown kind {(int)kind}"),
            };
        }
    }

    /// <summary>A store that lives in memory only (tests, benchmarks).</summary>
    public static Prefs InMemory() => new(null);

    /// <summary>
    /// Opens the store in the folder, creating both when missing. A damaged or unreadable file is moved
    /// aside (the log says where) and the game starts from an empty store. A folder that cannot be
    /// written throws <see cref="IOException"/>.
    /// </summary>
    public static Prefs Open(string directory, Log? log = null)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, FileName);
        try
        {
            return new Prefs(Connect(path));
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or InvalidCastException or FormatException)
        {
            // Two kinds of failure arrive here: Connect could not open or verify the file, or the
            // constructor met a row it could not read.
            SqliteConnection.ClearAllPools();
            string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            // The -wal and -shm files belong to the database beside them, so they move with it
            // under the same new name; a leftover log must not meet the fresh file.
            foreach (string suffix in new[] { "", "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
            log?.Warning($"saved state {path} could not be read ({e.Message}); moved aside to {aside}, starting from first-launch defaults");
            // This second attempt is outside the try, so a failure here reaches the caller instead
            // of looping.
            return new Prefs(Connect(path));
        }
    }

    static SqliteConnection Connect(string path)
    {
        // With pooling off, disposing the connection closes the file instead of leaving its handle
        // open in a pool.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            using var setup = connection.CreateCommand();
            setup.CommandText =
                "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; " +
                "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID; " +
                "PRAGMA quick_check;";
            using var reader = setup.ExecuteReader();
            // The batch yields several result sets, journal_mode answering with a row of its own,
            // so the column name picks out the quick_check rows. A sound file gives the single row
            // "ok".
            do
            {
                while (reader.Read())
                    if (reader.FieldCount == 1 && reader.GetName(0) == "quick_check" && reader.GetString(0) != "ok")
                        throw new InvalidDataException("integrity check failed: " + reader.GetString(0));
            } while (reader.NextResult());
            return connection;
        }
        catch
        {
            // The caller never receives a connection that failed during setup, so it is closed
            // here before Open moves the file.
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key) => cache.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? (int)v.Int : 0;
    public float GetFloat(string key) => cache.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? (float)v.Float : 0f;
    public string GetString(string key) => cache.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text! : "";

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

    /// <summary>Clears the whole store.</summary>
    public void DeleteAll()
    {
        cache.Clear();
        deleteAll?.ExecuteNonQuery();
    }

    void Write(string key, PrefValue value, object stored)
    {
        // Equality covers the kind too: after SetInt("a", 1) a second identical call skips the
        // database, while SetFloat("a", 1f) still writes. A first SetInt("a", 0) is also stored,
        // because the key is not there yet.
        if (cache.TryGetValue(key, out var old) && old == value) return;
        cache[key] = value;
        if (upsert == null) return;
        keyParam!.Value = key;
        kindParam!.Value = (int)value.Kind;
        // The value column declares no type, so SQLite keeps what is bound; this choice must match
        // the reader call the constructor uses for the same kind.
        valueParam!.SqliteType = value.Kind switch { PrefKind.Int => SqliteType.Integer, PrefKind.Float => SqliteType.Real, _ => SqliteType.Text };
        valueParam.Value = stored;
        upsert.ExecuteNonQuery();
    }

    public void Dispose()
    {
        upsert?.Dispose();
        deleteAll?.Dispose();
        connection?.Dispose();
    }
}
