using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vortrak.Engine;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Results;

namespace Vortrak;

/// <summary>One visit of a scene: how long its build took, how many frames began in it, and its race if it is one.</summary>
sealed class SceneVisit(string name, double loadMs, RaceSummary? race)
{
    public string Name { get; } = name;
    public double LoadMs { get; } = loadMs;
    public long Frames { get; set; }
    public RaceSummary? Race { get; } = race;

    public JsonObject ToJson()
    {
        var entry = new JsonObject
        {
            ["name"] = Name,
            ["frames"] = Frames,
        };
        if (Race != null) entry["race"] = RaceJson(Race);
        return entry;
    }

    /// <summary>
    /// A race scene's results, read from the summary its race control keeps as the race runs (after the
    /// scene is gone too): the race, and what the results screen paid at the tap and the scene it went on to.
    /// </summary>
    static JsonObject RaceJson(RaceSummary race) => new()
    {
        ["laps"] = race.Laps,
        ["control_points"] = race.ControlPoints,
        ["opponents"] = race.Opponents,
        ["finish_order"] = new JsonArray(race.FinishOrder.Select(name => (JsonNode?)JsonValue.Create(name)).ToArray()),
        ["player"] = new JsonObject
        {
            ["finished"] = race.PlayerFinished,
            ["place"] = race.PlayerPlace,
            ["time"] = RaceRewards.TimeText(race.Time),
            ["bonus"] = (int)race.Bonus,
            ["wrecks"] = race.Wrecks,
            ["resets"] = race.Resets,
            ["shots"] = race.Shots,
            ["hits_taken"] = race.HitsTaken,
        },
        ["opponents_finished"] = race.OpponentsFinished,
        ["opponent_wrecks"] = race.OpponentWrecks,
        ["green_step"] = Step(race.GreenStep),
        ["first_finish_step"] = Step(race.FirstFinishStep),
        ["end_step"] = Step(race.LastFinishStep),
        ["results"] = new JsonObject
        {
            ["paid"] = race.Paid,
            ["prize"] = race.PrizePaid,
            ["bonus"] = race.BonusPaid,
            ["money_before"] = race.MoneyBefore,
            ["money_after"] = race.MoneyAfter,
            ["next_scene"] = race.NextScene,
        },
    };

    static JsonNode? Step(long step) => step == 0 ? null : JsonValue.Create(step);
}

/// <summary>
/// The JSON report of a run (--report): gathered while the game runs, written on quit or after a crash.
/// Everything the machine decides (times, allocations, collections, memory) is in its timing object;
/// apart from that, two runs with the same seed from fresh data folders give the same report.
/// </summary>
sealed class RunReport(int seed)
{
    static readonly JsonSerializerOptions Format = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly List<SceneVisit> scenes = new();
    readonly Stopwatch loop = new();
    readonly RaceTiming race = new();
    double buildMsInLoop;
    SceneVisit? frameScene;
    World? watched;
    long frameStarted, allocatedBefore;

    public int Seed { get; } = seed;
    public long Frames { get; private set; }
    public IReadOnlyList<SceneVisit> Scenes => scenes;
    /// <summary>The career bot of a --career-bot run, whose career the report shows.</summary>
    public CareerBot? Bot { get; set; }

    /// <summary>Records every scene the world loads from now on.</summary>
    public void Watch(World world)
    {
        watched = world;
        world.SceneLoaded += (name, loadMs) => SceneLoaded(world, name, loadMs);
    }

    void SceneLoaded(World world, string name, double loadMs)
    {
        if (loop.IsRunning) buildMsInLoop += loadMs;
        var summary = RaceSummary.Of(world);
        scenes.Add(new SceneVisit(name, loadMs, summary));
        race.SceneLoaded(summary);
    }

    public void StartLoop() => loop.Start();
    public void StopLoop() => loop.Stop();

    /// <summary>A frame counts for the scene it began in, even when it ends by loading the next one.</summary>
    public void BeginFrame()
    {
        frameScene = scenes.Count > 0 ? scenes[^1] : null;
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        frameStarted = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        double ms = Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds;
        Frames++;
        if (frameScene != null) frameScene.Frames++;
        if (watched != null) race.Frame(watched.Time.StepCount, ms, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    /// <summary>Wall seconds spent in the frame loop, scene builds inside it left out.</summary>
    public double LoopWallSeconds => Math.Max(0, loop.Elapsed.TotalSeconds - buildMsInLoop / 1000);

    public JsonObject ToJson(World world, string? error)
    {
        var stats = world.Stats;
        using var self = Process.GetCurrentProcess();
        var report = new JsonObject
        {
            ["seed"] = Seed,
            ["frames"] = Frames,
            ["steps"] = world.Time.StepCount,
            ["scenes"] = new JsonArray(scenes.Select(s => (JsonNode?)s.ToJson()).ToArray()),
            ["money"] = world.Prefs.GetInt("money"),
            ["gui_text"] = new JsonArray(world.Gui.Texts().Select(t => (JsonNode?)JsonValue.Create(t)).ToArray()),
            ["timing"] = new JsonObject
            {
                ["loop_wall_s"] = Math.Round(LoopWallSeconds, 3),
                ["step_ms_median"] = Math.Round(stats.StepPercentile(0.5), 4),
                ["step_ms_p99"] = Math.Round(stats.StepPercentile(0.99), 4),
                ["frame_ms_median"] = Math.Round(stats.FramePercentile(0.5), 4),
                ["alloc_bytes_per_step"] = stats.Steps == 0 ? 0 : Math.Round((double)stats.AllocatedInSteps / stats.Steps, 1),
                ["scene_loads_ms"] = new JsonArray(scenes.Select(s => (JsonNode?)Math.Round(s.LoadMs, 3)).ToArray()),
                ["collections"] = new JsonArray(Enumerable.Range(0, 3).Select(g => (JsonNode?)GC.CollectionCount(g)).ToArray()),
                ["peak_working_set_mb"] = Math.Round(self.PeakWorkingSet64 / 1048576.0, 1),
                ["race"] = race.RaceJson(world.Time.FixedDeltaTime),
                ["fight"] = race.FightJson(world.Time.FixedDeltaTime),
            },
            ["log_errors"] = new JsonArray(world.Log.Errors.Select(t => (JsonNode?)JsonValue.Create(t)).ToArray()),
        };
        if (Bot != null)
        {
            report["career"] = Bot.ToJson(world);
            // the process's memory after a full collection, which the machine's runtime decides as it does the timing
            var timing = report["timing"]!.AsObject();
            timing["memory_after_first_race_bytes"] = Bot.MemoryAfterFirstRace;
            timing["memory_after_last_race_bytes"] = Bot.MemoryAfterLastRace;
        }
        if (error != null) report["error"] = error;
        return report;
    }

    public void Write(string path, World world, string? error)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllText(path, ToJson(world, error).ToJsonString(Format) + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageError($"cannot write the report {path}: {e.Message}");
        }
    }
}
