/*
 * Runs the program's prefs commands (set, get, dump, clear) in-process and checks the exit code,
 * the exact output and what is left on disk. Each test works in its own temporary folder, which
 * the Prefs helper passes as the data folder, so one call sees what the earlier calls in the same
 * test stored. Where the tool cannot produce a state itself, such as a held lock or a malformed
 * row, the test writes to the database file over its own SQLite connection, between or around the
 * calls. Failures are expected as exit code 2, with the reason on the error output.
 */
using Microsoft.Data.Sqlite;
using Vortrak.Engine;

namespace Vortrak.ProgramTests;

public class PrefsToolTests
{
    /// <summary>
    /// Appends the data folder after the given words, so the command stays in front: "prefs get
    /// money" runs as prefs get money --data-dir DATA.
    /// </summary>
    static (int Code, string Output, string Error) Prefs(string data, params string[] args) =>
        CommandLineTests.Run([.. args, "--data-dir", data]);

    /// <summary>
    /// The rows with a null kind leave the choice to the tool, and it follows the key and not the
    /// look of the value: "50" becomes a float under music_value, while "12" stays a string under
    /// language. The rows with a flag state the kind themselves.
    /// </summary>
    [Theory]
    [InlineData("money", "7", null, "7", "int")]
    [InlineData("money", "-1", null, "-1", "int")]
    [InlineData("music_value", "50", null, "50", "float")]
    [InlineData("music_value", "0.1", null, "0.1", "float")]
    [InlineData("language", "rus", null, "rus", "string")]
    [InlineData("language", "12", null, "12", "string")]
    [InlineData("lap_record", "42", "--int", "42", "int")]
    [InlineData("fog", "2.5e-3", "--float", "0.0025", "float")]
    [InlineData("motto", "go go", "--string", "go go", "string")]
    public void A_set_value_keeps_its_kind_and_reads_back(string key, string value, string? kind, string printed, string kindName)
    {
        using var temp = new TempFolder();
        string[] set = kind == null ? ["prefs", "set", key, value] : ["prefs", "set", key, value, kind];
        Assert.Equal(0, Prefs(temp.Path, set).Code);
        // Line endings are made uniform first, because the console newline differs between
        // platforms.
        Assert.Equal(printed + "\n", Prefs(temp.Path, "prefs", "get", key).Output.ReplaceLineEndings("\n"));
        Assert.Equal($"{key}\t{kindName}\t{printed}\n", Prefs(temp.Path, "prefs", "dump").Output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_missing_key_prints_the_read_default_of_its_kind_and_reading_creates_nothing()
    {
        using var temp = new TempFolder();
        // Just a path: the folder is not created here, so the last assertion can show that get,
        // dump and clear did not create it either.
        string data = temp["data"];
        // The four outputs are joined with bars: 0 for the int, 0 for the float, and empty text
        // for the string and for the unknown key, which gives "0|0||".
        Assert.Equal("0|0||", string.Join("|", new[] { "money", "music_value", "language", "no_such_key" }
            .Select(k => Prefs(data, "prefs", "get", k).Output.TrimEnd('\n', '\r'))));
        Assert.Equal(("", 0), (Prefs(data, "prefs", "dump").Output, Prefs(data, "prefs", "clear").Code));
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void Dump_is_sorted_and_clear_empties_the_store()
    {
        using var temp = new TempFolder();
        Prefs(temp.Path, "prefs", "set", "sound_value", "80");
        Prefs(temp.Path, "prefs", "set", "car_number", "2");
        Prefs(temp.Path, "prefs", "set", "Zed", "z", "--string");
        // The order goes by character code, not by alphabet: "Z" (90) comes before "c" (99), so
        // Zed leads although it was set last.
        Assert.Equal("Zed\tstring\tz\ncar_number\tint\t2\nsound_value\tfloat\t80\n",
            Prefs(temp.Path, "prefs", "dump").Output.ReplaceLineEndings("\n"));
        Assert.Equal(0, Prefs(temp.Path, "prefs", "clear").Code);
        Assert.Equal("", Prefs(temp.Path, "prefs", "dump").Output);
        // Opens the store directly, since an empty dump alone would not prove it empty: dump
        // leaves out rows it cannot read.
        using var store = Engine.Prefs.Open(temp.Path);
        Assert.Empty(store.All());
    }

    /// <summary>{T} is the temporary folder: it holds "file", a regular file, and "folder", whose prefs.db is a folder.</summary>
    [Theory]
    [InlineData("dump", "{T}/file", "the data folder {T}/file is a file, not a folder")]
    [InlineData("clear", "{T}/file", "the data folder {T}/file is a file, not a folder")]
    [InlineData("get money", "{T}/file/data", "the data folder {T}/file/data cannot exist: {T}/file is a file")]
    [InlineData("get money", "{T}/folder", "the saved state {T}/folder/prefs.db is a folder, not a file")]
    [InlineData("dump", "{T}/folder", "the saved state {T}/folder/prefs.db is a folder, not a file")]
    [InlineData("set money 1", "{T}/folder", "the saved state {T}/folder/prefs.db is a folder, not a file")]
    [InlineData("clear", "{T}/folder", "the saved state {T}/folder/prefs.db is a folder, not a file")]
    public void ADataFolderThatCannotHoldTheStoreIsOneLineAndExitCode2AndNothingMoves(string command, string data, string expected)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["file"], "a regular file");
        // Creates the whole chain at once, so the name of the database file is taken by a folder,
        // with "mine" inside as a marker.
        Directory.CreateDirectory(Path.Combine(temp["folder"], Engine.Prefs.FileName, "mine"));

        var (code, output, error) = Prefs(data.Replace("{T}", temp.Path), ["prefs", .. command.Split(' ')]);

        Assert.Equal((2, ""), (code, output));
        Assert.Equal($"vortrak: {expected.Replace("{T}", temp.Path)}", error.TrimEnd('\n'));
        Assert.Equal("a regular file", File.ReadAllText(temp["file"]));
        // The marker must survive even the clear command, which would otherwise be the likeliest
        // to delete it.
        Assert.Equal(["mine"], Directory.GetDirectories(Path.Combine(temp["folder"], Engine.Prefs.FileName)).Select(Path.GetFileName));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(temp["folder"]), e => e.Contains(".damaged-"));
    }

    [Fact]
    public void ASetAgainstAStoreLockedByAnotherProgramIsOneLineAndExitCode2AndChangesNothing()
    {
        using var temp = new TempFolder();
        Prefs(temp.Path, "prefs", "set", "money", "4242");
        // Without pooling, disposing the connection really closes the file and ends its lock; a
        // pooled one could keep it open past the block.
        using (var other = new SqliteConnection($"Data Source={Path.Combine(temp.Path, Engine.Prefs.FileName)};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes the write lock at once. There is no COMMIT, so the inserted
            // row is rolled back when the connection closes.
            hold.CommandText = "BEGIN IMMEDIATE; INSERT INTO prefs VALUES('lap_record', 1, 1)";
            hold.ExecuteNonQuery();
            var (code, _, error) = Prefs(temp.Path, "prefs", "set", "money", "1");
            Assert.Equal(2, code);
            Assert.Single(error.TrimEnd('\n').Split('\n'));
            Assert.Contains("is locked by another program", error);
        }
        // Read after the lock is gone: money is still 4242 and not 1, and the uncommitted
        // lap_record row is absent.
        Assert.Equal("money\tint\t4242\n", Prefs(temp.Path, "prefs", "dump").Output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void AnEmptyValueOrOneNotOfItsKindReadsAsTheDefaultAndTheRestStillDumps()
    {
        using var temp = new TempFolder();
        Prefs(temp.Path, "prefs", "set", "money", "4242");
        using (var other = new SqliteConnection($"Data Source={Path.Combine(temp.Path, Engine.Prefs.FileName)};Pooling=False"))
        {
            other.Open();
            using var insert = other.CreateCommand();
            // Three unusable values: none at all, text, and 4294967296, which is 2 to the 32nd and
            // does not fit a 32-bit int. Cutting that last one to 32 bits would also give 0, so it
            // is its absence from the dump that shows the row was rejected.
            insert.CommandText = "INSERT INTO prefs VALUES('gc_death', 1, NULL), ('gc_win', 1, 'x'), ('gc_lose', 1, 4294967296)";
            insert.ExecuteNonQuery();
        }
        var dump = Prefs(temp.Path, "prefs", "dump");
        Assert.Equal((0, "money\tint\t4242\n"), (dump.Code, dump.Output.ReplaceLineEndings("\n")));
        Assert.Equal("0|0|0", string.Join("|", new[] { "gc_death", "gc_win", "gc_lose" }
            .Select(k => Prefs(temp.Path, "prefs", "get", k).Output.TrimEnd('\n', '\r'))));
    }

    [Fact]
    public void AWholeNumberOutOfRangeIsRefusedWithTheRange()
    {
        using var temp = new TempFolder();
        // One more than the largest 32-bit int, the nearest value that must be refused.
        var (code, _, error) = Prefs(temp.Path, "prefs", "set", "money", "2147483648");
        Assert.Equal(2, code);
        Assert.Contains("money holds whole numbers from -2147483648 to 2147483647, got \"2147483648\"", error);
    }
}
