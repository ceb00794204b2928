/*
 * Checks the JSON report that RunReport makes of a run: its keys and their order, the frames
 * counted for each scene, the timings, the race entry and the crash text. Most tests use a tiny
 * world of three registered scenes, while the race test sets up the real game's scenes. A test
 * lets the report watch the world before the first scene loads, then drives frames between
 * StartLoop and StopLoop where timing matters, and reads the result through ToJson, Write or the
 * report's own properties.
 */
using System.Text.Json.Nodes;
using Vortrak.Engine;
using Vortrak.Game.Scenes;

namespace Vortrak.ProgramTests;

public class ReportTests
{
    /// <summary>
    /// Sets a GUI depth of 1, which puts its text behind that of TopCaption, which leaves the depth
    /// alone. The report lists the back text first.
    /// </summary>
    sealed class Caption : Behaviour
    {
        static readonly GuiStyle Style = new();
        public string Text = "";
        protected override void OnGui()
        {
            Gui.Depth = 1;
            Gui.Label(new Rect(0, 0, 100, 20), Text + " below", Style);
        }
    }

    sealed class TopCaption : Behaviour
    {
        static readonly GuiStyle Style = new();
        protected override void OnGui() => Gui.Label(new Rect(0, 0, 100, 20), "on top", Style);
    }

    static World SmallGame()
    {
        var world = new World(seed: 3);
        world.Scenes.Register("menu", w => w.Build("menu", o => o.AddComponent<Caption>().Text = "menu"));
        // The front caption is built first on purpose: a report that listed texts in build order
        // would give "on top" before "race below" and fail.
        world.Scenes.Register("race", w =>
        {
            w.Build("caption", o => o.AddComponent<TopCaption>());
            w.Build("overlay", o => o.AddComponent<Caption>().Text = "race");
        });
        // Makes the build itself take at least 300 ms, so a test can tell load time from loop
        // time.
        world.Scenes.Register("slow", _ => Thread.Sleep(300));
        return world;
    }

    /// <summary>
    /// Frames are numbered from 1, and the callback runs before BeginFrame, so a scene change it
    /// asks for is pending when that frame begins.
    /// </summary>
    static void RunFrames(World world, RunReport report, int count, Action<int>? before = null)
    {
        for (int frame = 1; frame <= count; frame++)
        {
            before?.Invoke(frame);
            report.BeginFrame();
            world.Frame();
            report.EndFrame();
        }
    }

    [Fact]
    public void The_report_holds_the_run_and_each_frame_counts_for_the_scene_it_began_in()
    {
        using var world = SmallGame();
        var report = new RunReport(3);
        report.Watch(world);
        world.LoadSceneNow("menu");
        report.StartLoop();
        // LoadScene only requests the change. Frame 2 still begins in the menu and counts for it,
        // and frame 3 is the first to begin in the race: menu 2, race 1.
        RunFrames(world, report, 3, frame => { if (frame == 2) world.LoadScene("race"); });
        report.StopLoop();
        // Money and the log error are set after the loop has stopped and still appear, because
        // ToJson reads them from the world when it is called.
        world.Prefs.SetInt("money", 6400);
        world.Log.Error("a script failed");

        var json = report.ToJson(world, error: null);
        // Compares names and order. There is no "error" key, since the error passed in is null.
        Assert.Equal(["seed", "frames", "steps", "scenes", "money", "gui_text", "timing", "log_errors"], json.Select(p => p.Key));
        Assert.Equal((3, 3L, 3L, 6400), ((int)json["seed"]!, (long)json["frames"]!, (long)json["steps"]!, (int)json["money"]!));
        var scenes = json["scenes"]!.AsArray().Select(s => ((string)s!["name"]!, (long)s["frames"]!));
        Assert.Equal([("menu", 2L), ("race", 1L)], scenes);
        // The menu's text is gone: the list shows what the race scene drew, back to front.
        Assert.Equal(["race below", "on top"], json["gui_text"]!.AsArray().Select(t => (string)t!));
        var timing = json["timing"]!.AsObject();
        Assert.Equal(["loop_wall_s", "step_ms_median", "step_ms_p99", "frame_ms_median", "alloc_bytes_per_step", "scene_loads_ms",
            "collections", "peak_working_set_mb", "race", "fight"], timing.Select(p => p.Key));
        string[] figures = ["loop_wall_s", "step_ms_median", "step_ms_p99", "frame_ms_median", "alloc_bytes_per_step", "peak_working_set_mb"];
        // Zero is allowed, as a run of three tiny frames may measure as nothing; the memory peak
        // is checked separately to be above zero.
        Assert.All(figures, key => Assert.True((double)timing[key]! >= 0, key));
        Assert.True((double)timing["peak_working_set_mb"]! > 0);
        Assert.Equal(2, timing["scene_loads_ms"]!.AsArray().Count);
        Assert.Equal(3, timing["collections"]!.AsArray().Count);
        // no race in the run: nothing to cut out of it
        Assert.Null(timing["race"]);
        Assert.Null(timing["fight"]);
        Assert.Equal(["a script failed"], json["log_errors"]!.AsArray().Select(t => (string)t!));
    }

    [Fact]
    public void A_race_scene_entry_holds_its_race_from_the_moment_it_is_built()
    {
        using var world = new World(seed: 3);
        Game.Scenes.GameSetup.Register(world);
        Game.Scenes.GameSetup.Bootstrap(world);
        var report = new RunReport(3);
        report.Watch(world);
        world.LoadSceneNow("scene_base");
        // No frame is run after this load, so whatever the race entry holds must have been there
        // as soon as the scene was built.
        world.LoadSceneNow("scene16");
        // Counted from the world by tag, so the test does not depend on the track's exact number
        // of points.
        int points = world.FindGameObjectsWithTag("tag_control_point").Length;

        var scenes = report.ToJson(world, error: null)["scenes"]!.AsArray();
        Assert.Null(scenes[0]!["race"]);
        var race = scenes[1]!["race"]!;
        Assert.Equal(["laps", "control_points", "opponents", "finish_order", "player", "opponents_finished", "opponent_wrecks",
                "green_step", "first_finish_step", "end_step", "results"],
            race.AsObject().Select(p => p.Key));
        Assert.Equal(["finished", "place", "time", "bonus", "wrecks", "resets", "shots", "hits_taken"],
            race["player"]!.AsObject().Select(p => p.Key));
        Assert.Equal(["paid", "prize", "bonus", "money_before", "money_after", "next_scene"],
            race["results"]!.AsObject().Select(p => p.Key));
        Assert.False((bool)race["results"]!["paid"]!);
        Assert.Equal((4, points, 5), ((int)race["laps"]!, (int)race["control_points"]!, (int)race["opponents"]!));
        // Keeps the comparison above from passing with zero on both sides.
        Assert.InRange(points, 10, 200);
    }

    [Fact]
    public void A_crash_is_written_into_the_report()
    {
        using var world = SmallGame();
        var report = new RunReport(3);
        using var temp = new TempFolder();
        // The "out" folder does not exist yet, so Write has to create it.
        string path = Path.Combine(temp.Path, "out", "report.json");
        report.Write(path, world, "InvalidOperationException: the track has no start");
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        Assert.Equal("InvalidOperationException: the track has no start", (string)json["error"]!);
        // The crash text belongs to that one Write call; a later report made without an error does
        // not carry it.
        Assert.Null(report.ToJson(world, null)["error"]);
    }

    [Fact]
    public void Loop_wall_time_leaves_out_scene_builds()
    {
        using var world = SmallGame();
        var report = new RunReport(3);
        report.Watch(world);
        world.LoadSceneNow("menu");
        report.StartLoop();
        RunFrames(world, report, 2, frame => { if (frame == 1) world.LoadScene("slow"); });
        report.StopLoop();
        // Entry 0 is the menu, so entry 1 is the slow scene.
        Assert.True(report.Scenes[1].LoadMs >= 300);
        // The limit lies below the 0.3 s sleep, so counting the build would fail for certain,
        // while the two frames still have 0.25 s to run in.
        Assert.True(report.LoopWallSeconds < 0.25, $"loop wall {report.LoopWallSeconds} s counts the 0.3 s build");
    }
}
