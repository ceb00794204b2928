/*
 * Runs the program without a window and checks what it leaves in the data folder, in its report
 * and in its exit code. Most tests go through Play, which demands a clean exit after 30 frames;
 * those that expect a warning, a kill or another length call Run or Start themselves. State passes
 * between runs through the folder alone, so two runs on one folder test persistence and two
 * folders test independence. FirstLaunch.AssertWritten is the shared check that a folder holds the
 * first-launch values.
 */
using System.Text.Json.Nodes;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;
using Vortrak.Game.Scenes;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>The built program in headless runs, as CI and bots run it.</summary>
[Trait("Category", "EndToEnd")]
public class HeadlessRunTests
{
    static void Play(string data, params string[] more)
    {
        // The extra arguments come last, after the fixed 30 frames that make the run end by
        // itself.
        var result = Run(["--headless", "--data-dir", data, "--frames", "30", .. more]);
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
    }

    [Fact]
    public void A_fresh_folder_gets_the_first_launch_defaults()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        Play(data);
        string[] keys = ["money", "car_number", "lvl_weapon", "lvl_armor", "music_value", "time_for_event29", "language", "event_open"];
        // Compared by position: the nth value belongs to the nth key above, so the two lists must
        // be changed together.
        Assert.Equal(["5000", "-1", "3", "0", "100", "NOTHING", "eng", "0"], keys.Select(k => Get(data, k)));
    }

    [Fact]
    public void A_second_run_changes_no_saved_key()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        Play(data);
        // Money is moved off its default of 5000 before the dump is taken; otherwise a second run
        // that rewrote the defaults would go unnoticed.
        Assert.Equal(0, Run("prefs", "set", "money", "7", "--data-dir", data).Code);
        string before = Run("prefs", "dump", "--data-dir", data).Output;
        Play(data);
        Assert.Equal(before, Run("prefs", "dump", "--data-dir", data).Output);
        Assert.Equal("7", Get(data, "money"));
    }

    [Fact]
    public void The_defaults_do_not_depend_on_the_first_scene()
    {
        // Registering the game in a world of the test's own gives the scene names without a run,
        // so the test keeps working when scenes are added or renamed, as long as scene_base stays.
        using var probe = new Engine.World();
        Game.Scenes.GameSetup.Register(probe);
        string? other = probe.Scenes.Names.FirstOrDefault(n => n != "scene_base");
        Assert.True(other != null, "the game registers a scene besides scene_base");
        using var temp = new TempFolder();
        Play(temp["base"], "--scene", "scene_base");
        Play(temp["other"], "--scene", other);
        FirstLaunch.AssertWritten(temp["base"]);
        FirstLaunch.AssertWritten(temp["other"]);
    }

    [Fact]
    public void A_value_written_before_a_kill_is_there_after_restart()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        var game = Start(["--headless", "--data-dir", data]);
        try
        {
            // name_id is the last first-launch value written: once another process reads it, it is on disk.
            var deadline = DateTime.UtcNow + Limit;
            string id = "";
            while (id.Length == 0 && DateTime.UtcNow < deadline && !game.HasExited) id = Get(data, "name_id");
            // An early exit also ends the loop; this tells it apart and shows the program's own
            // error text.
            if (game.HasExited) Assert.Fail("the endless run stopped by itself: " + game.StandardError.ReadToEnd());
            game.Kill();
            game.WaitForExit();
            // Rules out that the loop ended at the deadline, in which case the comparison below
            // would prove nothing.
            Assert.NotEqual("", id);
            Play(data);
            // The same id after a restart means that the value was read back and not made anew.
            Assert.Equal(id, Get(data, "name_id"));
        }
        finally
        {
            // Reached with the game still running if something above threw; an endless run would
            // otherwise outlive the test.
            if (!game.HasExited) game.Kill();
            game.Dispose();
        }
        FirstLaunch.AssertWritten(data);
    }

    [Fact]
    public void A_damaged_store_is_moved_aside_and_the_game_starts_fresh()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        Directory.CreateDirectory(data);
        // The cast keeps the low byte, so the file starts 11, 48, 85 and repeats every 256 bytes.
        // A SQLite file starts with the text "SQLite format 3", so this cannot be opened as one.
        // The folder is created by hand because no run has made it yet.
        File.WriteAllBytes(Path.Combine(data, "prefs.db"), Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11)).ToArray());
        var result = Run("--headless", "--data-dir", data, "--frames", "30");
        Assert.True(result.Code == 0, result.Error);
        Assert.Contains("moved aside", result.Error);
        // Exactly one file set aside: the damaged store is kept under a new name, not deleted.
        Assert.Single(Directory.GetFiles(data, "prefs.db.damaged-*"));
        FirstLaunch.AssertWritten(data);
    }

    [Fact]
    public void A_report_repeats_except_timing_with_the_seed_it_names()
    {
        using var temp = new TempFolder();
        Play(temp["first"], "--report", temp["first.json"]);
        var first = JsonNode.Parse(File.ReadAllText(temp["first.json"]))!.AsObject();
        int seed = (int)first["seed"]!;
        // The first run got no seed and names the one it used in its report; handing it to the
        // second run must reproduce everything but the timing.
        Play(temp["second"], "--report", temp["second.json"], "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var second = JsonNode.Parse(File.ReadAllText(temp["second.json"]))!.AsObject();

        Assert.Equal((30L, 30L, 5000), ((long)first["frames"]!, (long)first["steps"]!, (int)first["money"]!));
        Assert.Equal("scene_base", (string)first["scenes"]![0]!["name"]!);
        Assert.Equal(WithoutTiming(first), WithoutTiming(second));
    }

    [Fact]
    public void A_scripted_quit_ends_the_run_after_its_frame()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["run.txt"], "# press return, then stop\n3 key press return\n12 quit\n");
        var result = Run("--headless", "--data-dir", temp["data"], "--frames", "100", "--script", temp["run.txt"], "--report", temp["report.json"]);
        Assert.True(result.Code == 0, result.Error);
        // The quit at frame 12 wins over --frames 100, and frame 12 itself is counted.
        Assert.Equal(12L, (long)JsonNode.Parse(File.ReadAllText(temp["report.json"]))!["frames"]!);
    }

    [Fact]
    public void Without_data_dir_the_store_lives_in_the_users_data_folder()
    {
        using var temp = new TempFolder();
        // dataHome puts the user's data folder inside the temporary one, so the test can look for
        // the store there without --data-dir.
        Assert.Equal(0, Run(["prefs", "set", "money", "3"], null, Limit, dataHome: temp.Path).Code);
        Assert.True(File.Exists(Path.Combine(temp.Path, "vortrak", "prefs.db")));
    }

    static string WithoutTiming(JsonObject report)
    {
        // Works on a copy, so the caller's report keeps its timing. The result is compared as
        // text, which makes the order of the properties count too.
        var copy = report.DeepClone().AsObject();
        copy.Remove("timing");
        return copy.ToJsonString();
    }
}
