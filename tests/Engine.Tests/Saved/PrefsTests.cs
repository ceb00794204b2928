/*
 * Checks the saved key-value store, an SQLite file in a folder, against ordinary use, damage,
 * locks, refused writes and other writers. Tests open the store with Prefs.Open, close it and open
 * it again to see what reached the disk, while Other gives them a plain connection to spoil, lock
 * or inspect the same file. Trouble at opening comes as a SavedStateException, and trouble at a
 * later write is put in prefs.Trouble while the game goes on from memory. A damaged file is
 * renamed and kept; a locked, full or read-only one stays where it is.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Vortrak.Engine.Tests.Saved;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// Not created here: Prefs.Open has to make it, and Dispose allows for a test that never did.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vortrak-prefs-" + Guid.NewGuid().ToString("N"));

    string StoreFile => Path.Combine(folder, Prefs.FileName);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Another program's connection to the store file.</summary>
    SqliteConnection Other()
    {
        // With pooling on, a disposed connection could stay open in the pool and hold on to the
        // file.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StoreFile, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    static void Sql(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    void SaveMoney(int money)
    {
        // The store is closed on return, so the value is on disk before a test touches the file.
        using var prefs = Prefs.Open(folder);
        prefs.SetInt("money", money);
    }

    /// <summary>
    /// Sorting by name gives a fixed order, since GetFiles promises none. The folder must exist.
    /// </summary>
    string[] Asides() => Directory.GetFiles(folder, Prefs.FileName + ".damaged-*").Order(StringComparer.Ordinal).ToArray();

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
        using (var prefs = Prefs.Open(folder))
        {
            Assert.Equal(7, prefs.GetInt("money"));
            Assert.Equal("01:23:45", prefs.GetString("time_for_event3"));
            Assert.Equal(0.25f, prefs.GetFloat("resolution"));
            // The values must go from memory, as the next read shows, and from the file, as the
            // last opening shows.
            prefs.DeleteAll();
            Assert.Equal(0, prefs.GetInt("money"));
        }
        using (var prefs = Prefs.Open(folder)) Assert.Empty(prefs.All());
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_an_io_error()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "plain-file");
        File.WriteAllText(file, "");
        // A plain file stands where a parent folder is needed, so the folder cannot be created.
        Assert.ThrowsAny<IOException>(() => Prefs.Open(Path.Combine(file, "data")));
    }

    /// <summary>Ways a file can be no saved state at all: written over, torn, or someone else's database.</summary>
    public static TheoryData<string> Damage => ["not a database", "a torn page", "a table of another shape"];

    /// <summary>
    /// Leaves the store file damaged in the named way; it may run again on a store that was used
    /// since.
    /// </summary>
    void Spoil(string kind)
    {
        switch (kind)
        {
            case "not a database":
                // The number of files already set aside shifts each byte, so the two rounds write
                // different contents and the comparison can tell them apart.
                File.WriteAllBytes(StoreFile, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + Asides().Length)).ToArray());
                break;
            case "a torn page":
                // 400 entries make the file long enough for the bytes written next to land inside
                // it.
                using (var prefs = Prefs.Open(folder))
                    for (int i = 0; i < 400; i++) prefs.SetString("time_for_event" + i, "01:23:45");
                using (var file = File.OpenWrite(StoreFile))
                {
                    // With pages of 4096 bytes this is 100 bytes into the third page. The 3000
                    // bytes end before the fourth, and the file's header stays whole, so it still
                    // looks like a database.
                    file.Position = 2 * 4096 + 100;
                    file.Write(Enumerable.Range(0, 3000).Select(i => (byte)(i * 7 + 3)).ToArray());
                }
                break;
            default:
                // A valid database, but its prefs table lacks the key, kind and value columns.
                // SQLite creates the file if there is none.
                using (var other = Other()) Sql(other, "DROP TABLE IF EXISTS prefs; CREATE TABLE prefs(name TEXT, amount INTEGER)");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damage_is_moved_aside_under_a_new_name_each_time_and_the_store_starts_empty(string kind)
    {
        // The first damage is written before any store has been opened, so the folder has to be
        // there.
        Directory.CreateDirectory(folder);
        var copies = new List<byte[]>();
        var log = new Log();
        for (int time = 0; time < 2; time++)
        {
            Spoil(kind);
            // Read before the opening, which moves this file to another name.
            copies.Add(File.ReadAllBytes(StoreFile));
            using var prefs = Prefs.Open(folder, log);
            Assert.Empty(prefs.All());
            // The replacement store must accept writes. It closes at the end of the round, before
            // the next damage is done.
            prefs.SetInt("money", 5000);
        }
        // both damaged files are kept, each as it was: the second never replaces the first
        var asides = Asides();
        Assert.Equal(2, asides.Length);
        // This also needs the names to sort in the order the files were set aside.
        Assert.Equal(copies, asides.Select(File.ReadAllBytes));
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("moved aside")));
        // The second round's value is read from disk, which shows the new store was really saved.
        using var reopened = Prefs.Open(folder);
        Assert.Equal(5000, reopened.GetInt("money"));
    }

    [Fact]
    public void A_file_cut_to_nothing_is_said_and_the_store_starts_empty()
    {
        using (var prefs = Prefs.Open(folder)) prefs.SetInt("money", 5000);
        // SQLite takes an empty file for a new database, so the loss would go unnoticed without a
        // check of its own.
        File.WriteAllBytes(StoreFile, []);
        var log = new Log();
        using (var prefs = Prefs.Open(folder, log))
        {
            Assert.Empty(prefs.All());
            prefs.SetInt("money", 7);
        }
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("was an empty file"));
        // a store that is new, and one opened again after it, say nothing
        var quiet = new Log();
        using (Prefs.Open(folder, quiet)) { }
        using (Prefs.Open(Path.Combine(folder, "new"), quiet)) { }
        Assert.Empty(quiet.Lines);
    }

    [Fact]
    public void A_store_that_is_a_folder_is_reported_and_nothing_moves()
    {
        // This creates the parent folder as well, and puts a folder where the store file should
        // be.
        Directory.CreateDirectory(StoreFile);
        File.WriteAllText(Path.Combine(StoreFile, "keep.txt"), "mine");
        var e = Assert.Throws<SavedStateException>(() => Prefs.Open(folder));
        Assert.Contains("is a folder, not a file", e.Message);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(StoreFile, "keep.txt")));
        Assert.Empty(Asides());
    }

    /// <summary>
    /// 2147483648 and -2147483649 lie one past either end of the int range and must not wrap round,
    /// and 1e300 is too large for a float. A kind of 7 or a kind that is text makes the row
    /// unreadable whatever its value.
    /// </summary>
    [Theory]
    [InlineData(1, "NULL")]
    [InlineData(1, "'5000'")]
    [InlineData(1, "x'00ff'")]
    [InlineData(1, "2.5")]
    [InlineData(1, "2147483648")]
    [InlineData(1, "-2147483649")]
    [InlineData(2, "NULL")]
    [InlineData(2, "'loud'")]
    [InlineData(2, "1e300")]
    [InlineData(3, "NULL")]
    [InlineData(3, "5")]
    [InlineData(7, "5")]
    [InlineData("'int'", "5")]
    public void A_value_not_of_its_kind_reads_as_the_default_and_is_logged_once(object kind, string value)
    {
        SaveMoney(4242);
        // The kind is spliced in as SQL, so the case "'int'" stores text in that column.
        using (var other = Other()) Sql(other, $"INSERT INTO prefs(key, kind, value) VALUES('gc_death', {kind}, {value})");
        var log = new Log();
        using var prefs = Prefs.Open(folder, log);
        // Three reads of the bad key must leave one warning, checked below.
        Assert.Equal((0, 0f, ""), (prefs.GetInt("gc_death"), prefs.GetFloat("gc_death"), prefs.GetString("gc_death")));
        Assert.False(prefs.HasKey("gc_death"));
        Assert.Equal(4242, prefs.GetInt("money"));
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("\"gc_death\"", warning.Text);
        // One bad row is not a damaged file, so the store stays in place and its other values
        // still read.
        Assert.Empty(Asides());
    }

    [Fact]
    public void The_ends_of_the_integer_range_read_back_and_a_read_as_another_kind_is_logged_once()
    {
        using (var prefs = Prefs.Open(folder))
        {
            prefs.SetInt("money", int.MaxValue);
            prefs.SetInt("car_cost", int.MinValue);
        }
        var log = new Log();
        using var reopened = Prefs.Open(folder, log);
        Assert.Equal((int.MaxValue, int.MinValue), (reopened.GetInt("money"), reopened.GetInt("car_cost")));
        Assert.Empty(log.Lines);
        // The value is there but of another kind; repeated reads must not fill the log.
        for (int i = 0; i < 3; i++) Assert.Equal("", reopened.GetString("money"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"money\""));
    }

    [Fact]
    public void A_lock_held_by_another_program_is_waited_for_briefly_then_reported_and_the_file_kept()
    {
        SaveMoney(4242);
        using var prefs = Prefs.Open(folder);
        using (var other = Other())
        {
            // BEGIN IMMEDIATE takes the write lock at once and holds it until the rollback.
            Sql(other, "BEGIN IMMEDIATE; INSERT INTO prefs(key, kind, value) VALUES('lap_record', 1, 1)");
            var waited = Stopwatch.StartNew();
            prefs.SetInt("money", 1);
            // The lower bound shows that the write waited for the lock and did not fail at once;
            // the upper one leaves room for a slow machine.
            Assert.InRange(waited.Elapsed.TotalSeconds, Prefs.LockWaitSeconds * 0.5, 20);
            Assert.Contains("is locked by another program", prefs.Trouble);
            // Frees the lock and drops lap_record, so from here on nothing but the store's own
            // state stops it from writing.
            Sql(other, "ROLLBACK");
        }
        // the game goes on from memory, and writes nothing more once it has said so
        Assert.Equal(1, prefs.GetInt("money"));
        prefs.SetInt("money", 2);
        // The key was never written, so the sum is 0 + 3, kept in memory alone.
        Assert.Equal(3, prefs.AddInt("gc_death", 3));
        using var reopened = Prefs.Open(folder);
        // None of the three later changes reached the file, and a fresh opening has no trouble to
        // report.
        Assert.Equal((4242, false, null), (reopened.GetInt("money"), reopened.HasKey("gc_death"), reopened.Trouble));
    }

    [Fact]
    public void An_old_style_store_locked_by_another_program_is_reported_not_moved_aside()
    {
        Directory.CreateDirectory(folder);
        using (var other = Other())
        {
            // A database made this way uses SQLite's rollback journal, where BEGIN EXCLUSIVE shuts
            // out readers as well. The opening itself must fail, unlike in the test above, where
            // just the write did.
            Sql(other, "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID; " +
                       "INSERT INTO prefs VALUES('money', 1, 4242); BEGIN EXCLUSIVE; INSERT INTO prefs VALUES('lap_record', 1, 1)");
            var e = Assert.Throws<SavedStateException>(() => Prefs.Open(folder));
            Assert.Contains("is locked by another program", e.Message);
            // what a game that cannot save plays from: the file as it stands, not the lock holder's change
            using var unsaved = Prefs.OpenUnsaved(folder, e.Message);
            Assert.Equal((4242, false), (unsaved.GetInt("money"), unsaved.HasKey("lap_record")));
            // This changes memory only: the last lines still find 4242 in the file.
            unsaved.SetInt("money", 1);
            Sql(other, "ROLLBACK");
        }
        // A lock must not be mistaken for damage, which would rename a good file.
        Assert.Empty(Asides());
        using var prefs = Prefs.Open(folder);
        Assert.Equal(4242, prefs.GetInt("money"));
    }

    [ReadOnlyFact]
    public void A_read_only_file_or_folder_is_reported_and_the_file_kept()
    {
        foreach (bool wholeFolder in new[] { false, true })
        {
            SaveMoney(4242);
            string target = wholeFolder ? folder : StoreFile;
            StoreFaults.MakeReadOnly(target, true);
            string? trouble;
            // The refusal may come at the opening, as an exception, or at the write, in Trouble;
            // either one counts.
            try
            {
                using var prefs = Prefs.Open(folder);
                prefs.SetInt("money", 1);
                trouble = prefs.Trouble;
            }
            catch (SavedStateException e)
            {
                trouble = e.Message;
            }
            finally
            {
                // Write access has to return before the store is opened again, and before Dispose
                // deletes the folder.
                StoreFaults.MakeReadOnly(target, false);
            }
            Assert.True(trouble != null, $"a read-only {(wholeFolder ? "folder" : "file")} was written");
            // The message must be a single line.
            Assert.Single(trouble.Split('\n'));
            Assert.Empty(Asides());
            using var reopened = Prefs.Open(folder);
            Assert.Equal(4242, reopened.GetInt("money"));
        }
    }

    [SmallDiskFact]
    public void A_full_disk_is_reported_and_the_saved_game_kept_until_there_is_room_again()
    {
        // The disk is mounted for this test and has to be unmounted even when an assertion fails,
        // hence the finally.
        Assert.True(SmallDisk.TryMount(out var disk));
        try
        {
            string data = Path.Combine(disk.Path, "data");
            string filler;
            using (var prefs = Prefs.Open(data))
            {
                prefs.SetInt("money", 4242);
                // The money is saved before the disk is filled, so it must survive everything that
                // follows.
                filler = disk.Fill();
                // 200,000 characters need new space in the file, which the full disk cannot give.
                prefs.SetString("motto", new string('a', 200_000));
                Assert.Contains("the disk is full", prefs.Trouble);
            }
            // The second round shows that opening on a full disk did no harm that a later opening
            // would meet.
            for (int time = 0; time < 2; time++)
            {
                // An opening may succeed with no room left, or fail and be replaced by an unsaved
                // store; the money must be readable both ways.
                try
                {
                    using var prefs = Prefs.Open(data);
                    Assert.Equal(4242, prefs.GetInt("money"));
                }
                catch (SavedStateException e)
                {
                    Assert.Contains("the disk is full", e.Message);
                    using var unsaved = Prefs.OpenUnsaved(data, e.Message);
                    Assert.Equal(4242, unsaved.GetInt("money"));
                }
            }
            File.Delete(filler);
            // Its scope is the try block, so the store is closed before the disk is unmounted.
            using var roomy = Prefs.Open(data);
            Assert.Equal(4242, roomy.GetInt("money"));
            Assert.Empty(Directory.GetFiles(data, Prefs.FileName + ".damaged-*"));
        }
        finally
        {
            Assert.True(disk.Unmount());
        }
    }

    [Fact]
    public void A_count_is_added_in_the_store_so_what_another_writer_saved_is_kept()
    {
        using var first = Prefs.Open(folder);
        first.SetInt("gc_death", 3);
        // Opened after the 3 was saved and before the first addition, so its memory holds 3.
        using var second = Prefs.Open(folder);
        Assert.Equal(4, first.AddInt("gc_death", 1));
        // the second store still holds 3 in memory; it adds to the 4 on disk and takes that answer
        Assert.Equal(5, second.AddInt("gc_death", 1));
        Assert.Equal(5, second.GetInt("gc_death"));
        second.SetInt("gc_enemy_death", int.MaxValue - 1);
        second.SetString("gc_win", "many");
        // int.MaxValue - 1 plus 5 stops at int.MaxValue and does not wrap to a negative number.
        // The text "many" counts as 0, so adding 2 gives 2 and turns the key into an integer.
        Assert.Equal((int.MaxValue, 2), (first.AddInt("gc_enemy_death", 5), first.AddInt("gc_win", 2)));
        using var reopened = Prefs.Open(folder);
        Assert.Equal((5, int.MaxValue, 2), (reopened.GetInt("gc_death"), reopened.GetInt("gc_enemy_death"), reopened.GetInt("gc_win")));
        // A store without a file adds to its own memory: 0 + 1, then 1 + 1.
        var memory = Prefs.InMemory();
        memory.AddInt("gc_death", 1);
        Assert.Equal(2, memory.AddInt("gc_death", 1));
    }

    [Fact]
    public void Writes_made_together_reach_the_file_all_at_once_or_not_at_all()
    {
        using (var prefs = Prefs.Open(folder))
        {
            prefs.SetInt("money", 100);
            // A separate connection sees committed data only, which makes it the witness for what
            // is in the file.
            using var other = Other();
            prefs.Together(() =>
            {
                // Inside the group the sum is already visible to the store itself: 100 + 10000.
                Assert.Equal(10100, prefs.AddInt("money", 10000));
                prefs.SetString("iap_pending", "");
                // a kill here leaves the file as it was before the first write
                Assert.Equal(100L, Query(other, "SELECT value FROM prefs WHERE key = 'money'"));
            });
            // The group is committed when its action returns, so the other connection now sees the
            // sum.
            Assert.Equal(10100L, Query(other, "SELECT value FROM prefs WHERE key = 'money'"));
            // The exception comes out of Together unchanged, and the write made before it is
            // undone.
            Assert.Throws<InvalidOperationException>(() => prefs.Together(() =>
            {
                prefs.SetInt("money", 0);
                throw new InvalidOperationException("the game failed half-way");
            }));
        }
        using var reopened = Prefs.Open(folder);
        // The failed group leaves the money at 10100, not 0, and the first group's key is still
        // there.
        Assert.Equal((10100, true), (reopened.GetInt("money"), reopened.HasKey("iap_pending")));
    }

    /// <summary>
    /// Returns the first column of the first row; SQLite integers arrive as long, hence 100L and
    /// 10100L in the comparisons.
    /// </summary>
    static object? Query(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
