/*
 * Checks who may use a data folder at the same time, with real processes on one store. The first
 * test keeps an endless game alive while it tries a second game, two changes and two reads, then
 * kills it and repeats the writes. The second holds a SQLite write lock from the test itself for
 * the whole of a short run, then compares the run's report with what the file contains.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>One game a data folder, and a game that cannot save plays on and says so.</summary>
[Trait("Category", "EndToEnd")]
public class DataFolderTests
{
    /// <summary>An endless headless game, once its first-launch values are on disk.</summary>
    static Process StartGame(string data)
    {
        // No --frames is given, so the game runs until it is killed, and the caller has to do
        // that.
        var game = Start(["--headless", "--data-dir", data]);
        var deadline = DateTime.UtcNow + Limit;
        while (DateTime.UtcNow < deadline && !game.HasExited && Get(data, "name_id").Length == 0) Thread.Sleep(50);
        // ReadToEnd waits for the stream to close, so it is called only once the process has
        // exited.
        if (game.HasExited) Assert.Fail("the endless run stopped by itself: " + game.StandardError.ReadToEnd());
        return game;
    }

    [Fact]
    public void WhileAGameRunsASecondGameAndPrefsChangesAreRefusedAndReadingWorks()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        using var game = StartGame(data);
        try
        {
            // The frame count ends this run even if the game were let in, so a broken lock shows
            // as a wrong exit code rather than a hang.
            var second = Run("--headless", "--frames", "5", "--data-dir", data);
            Assert.Equal(2, second.Code);
            Assert.Equal($"vortrak: another game is running on the data folder {data}", Assert.Single(second.ErrorLines));
            foreach (string[] change in new[] { new[] { "prefs", "set", "money", "7" }, ["prefs", "clear"] })
            {
                var refused = Run([.. change, "--data-dir", data]);
                Assert.Equal(2, refused.Code);
                Assert.Contains("a game is running on the data folder", Assert.Single(refused.ErrorLines));
            }
            // Still the first-launch 5000, not 7: the refused commands wrote nothing.
            Assert.Equal("5000", Get(data, "money"));
            Assert.Contains("money\tint\t5000", Run("prefs", "dump", "--data-dir", data).Output);
        }
        finally
        {
            // Kill returns before the process is gone. The wait makes sure it has ended before the
            // next commands use the folder, or before the folder is disposed of when an assertion
            // failed.
            game.Kill();
            game.WaitForExit();
        }
        // a killed game lets go of the folder too
        Assert.Equal(0, Run("prefs", "set", "money", "7", "--data-dir", data).Code);
        Assert.Equal(0, Run("--headless", "--frames", "5", "--data-dir", data).Code);
        // The 5-frame run found money already saved and did not put its default back.
        Assert.Equal("7", Get(data, "money"));
    }

    [Fact]
    public void AGameWhoseStoreIsLockedPlaysOnSaysSoOnScreenAndChangesNothing()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        Assert.Equal(0, Run("prefs", "set", "money", "4242", "--data-dir", data).Code);
        VortrakProcess.Result result;
        // Without pooling, disposing the connection really closes it, which ends the lock before
        // the dump below.
        using (var other = new SqliteConnection($"Data Source={Path.Combine(data, Engine.Prefs.FileName)};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes the write lock at once instead of at the first write. The
            // transaction is never committed, so closing the connection rolls the lap_record row
            // back.
            hold.CommandText = "BEGIN IMMEDIATE; INSERT INTO prefs VALUES('lap_record', 1, 1)";
            hold.ExecuteNonQuery();
            result = Run("--headless", "--frames", "30", "--data-dir", data, "--report", temp["report.json"]);
        }
        Assert.True(result.Code == 0, result.Error);
        var report = JsonNode.Parse(File.ReadAllText(temp["report.json"]))!;
        string error = Assert.Single(report["log_errors"]!.AsArray().Select(e => (string)e!));
        Assert.Contains("is locked by another program", error);
        Assert.Contains("PROGRESS IS NOT BEING SAVED: " + error, report["gui_text"]!.AsArray().Select(t => (string)t!));
        // the game played on in memory from what the file held, and the file holds only that still
        Assert.Equal(4242, (int)report["money"]!);
        // An exact match of the whole dump: neither the game's first-launch values nor the
        // lap_record row may appear.
        Assert.Equal("money\tint\t4242\n", Run("prefs", "dump", "--data-dir", data).Output.ReplaceLineEndings("\n"));
    }
}
