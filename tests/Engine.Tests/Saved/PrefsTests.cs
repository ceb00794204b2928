/*
 * Exercises the key-value store against real files: typed reads and writes, persistence across
 * reopening, recovery from a damaged file and failure to create the folder. Each test opens Prefs
 * on a temporary folder, and Dispose removes that folder afterwards.
 */
namespace Vortrak.Engine.Tests.Saved;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the GUID gives each one its own
    /// folder and no test sees another's keys.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vortrak-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled SQLite connections can keep the database file open after a store is disposed, and
        // on Windows an open file would make the delete below fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_keep_their_kind_and_unwritten_keys_read_empty()
    {
        using var prefs = Prefs.Open(folder);
        prefs.SetInt("money", 5000);
        prefs.SetFloat("music_value", 100f);
        prefs.SetString("language", "rus");
        Assert.Equal(5000, prefs.GetInt("money"));
        Assert.Equal(100f, prefs.GetFloat("music_value"));
        Assert.Equal("rus", prefs.GetString("language"));
        Assert.Equal(0, prefs.GetInt("event_open"));
        Assert.Equal(0f, prefs.GetFloat("slider_value"));
        Assert.Equal("", prefs.GetString("user_name"));
        // read as another kind, a key gives that kind's empty value
        Assert.Equal(0f, prefs.GetFloat("money"));
        Assert.Equal("", prefs.GetString("money"));
    }

    [Fact]
    public void Values_survive_reopening_and_delete_all_empties_the_file()
    {
        using (var prefs = Prefs.Open(folder))
        {
            prefs.SetInt("money", 7);
            prefs.SetString("time_for_event3", "01:23:45");
            prefs.SetFloat("resolution", 0.25f);
        }
        // The first store is disposed at the end of its block, so these values must come from disk
        // and not from memory.
        using (var prefs = Prefs.Open(folder))
        {
            Assert.Equal(7, prefs.GetInt("money"));
            Assert.Equal("01:23:45", prefs.GetString("time_for_event3"));
            Assert.Equal(0.25f, prefs.GetFloat("resolution"));
            prefs.DeleteAll();
            Assert.Equal(0, prefs.GetInt("money"));
        }
        using (var prefs = Prefs.Open(folder)) Assert.Empty(prefs.All());
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty()
    {
        Directory.CreateDirectory(folder);
        // The bytes run 0, 37, 74 and so on, wrapping at 256, so the file lacks the header of a
        // SQLite database.
        File.WriteAllBytes(Path.Combine(folder, Prefs.FileName), Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());
        var log = new Log();
        using var prefs = Prefs.Open(folder, log);
        Assert.Empty(prefs.All());
        prefs.SetInt("money", 5000);
        Assert.Single(Directory.GetFiles(folder, Prefs.FileName + ".damaged-*"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("moved aside"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_an_io_error()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "plain-file");
        File.WriteAllText(file, "");
        // The parent of the requested folder is a plain file, so creating the directory must fail;
        // ThrowsAny also accepts subclasses of IOException.
        Assert.ThrowsAny<IOException>(() => Prefs.Open(Path.Combine(file, "data")));
    }
}
