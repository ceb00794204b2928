using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Vehicle;

namespace Vortrak;

/// <summary>One visit of a scene: how long its build took, how many frames began in it, and its race if it is one.</summary>
sealed class SceneVisit(string name, double loadMs, RaceVisit? race)
{
    public string Name { get; } = name;
    public double LoadMs { get; } = loadMs;
    public long Frames { get; set; }
    public RaceVisit? Race { get; } = race;

    public JsonObject ToJson()
    {
        var entry = new JsonObject
        {
            ["name"] = Name,
            ["load_ms"] = Math.Round(LoadMs, 3),
            ["frames"] = Frames,
        };
        if (Race != null) entry["race"] = Race.ToJson();
        return entry;
    }
}

/// <summary>
/// A race scene: its laps, control points a lap and rivals as it was built, and its results as the race
/// runs, read from the race's scripts after every frame: the finishing order, the player's finish, place,
/// time, bonus, wrecks, put-backs after being stuck, bursts fired and hits taken, and the rivals' finishes
/// and wrecks.
/// </summary>
sealed class RaceVisit
{
    /// <summary>A car below this height has been wrecked: a wreck waits far below the track.</summary>
    const float WreckedBelow = -100f;

    readonly controller_s controller;
    readonly player_car_s? car;
    readonly HitCounter? hits;
    readonly GameObject[] rivals;
    readonly bool[] rivalWrecked;
    bool wrecked, guarded;
    int lastShot;

    public int Laps { get; }
    public int ControlPoints { get; }
    public int Opponents => rivals.Length;
    public int Wrecks { get; private set; }
    public int Resets { get; private set; }
    public int Shots { get; private set; }
    public int OpponentWrecks { get; private set; }

    RaceVisit(World world, controller_s controller)
    {
        this.controller = controller;
        Laps = controller.need_laps;
        ControlPoints = world.FindGameObjectsWithTag(Lanes.ControlPoint).Length;
        rivals = world.FindGameObjectsWithTag(Tags.Enemy);
        rivalWrecked = new bool[rivals.Length];
        var carObject = world.Find(Names.player_car);
        car = carObject?.GetComponent<player_car_s>();
        if (carObject != null && car != null) hits = carObject.AddComponent<HitCounter>();
    }

    /// <summary>The race of the scene just built, known by its race control on "controller"; null for any other scene.</summary>
    public static RaceVisit? Of(World world)
    {
        var controller = world.Find(Names.controller)?.GetComponent<controller_s>();
        return controller == null ? null : new RaceVisit(world, controller);
    }

    /// <summary>
    /// Counts what happened since the last look. A wreck is the car's wreck state beginning; a put-back
    /// arms the climb guard, and one that ends a wreck is the wreck's, not a put-back after being stuck.
    /// Bursts are counted where the stock drops (the lap's refill raises it).
    /// </summary>
    public void Observe()
    {
        if (car != null)
        {
            bool nowWrecked = car.destroy_time == 1;
            bool nowGuarded = car.allowTimer == 1;
            if (nowWrecked && !wrecked) Wrecks++;
            if (nowGuarded && !guarded && !wrecked) Resets++;
            if (car.shot < lastShot) Shots += lastShot - car.shot;
            wrecked = nowWrecked;
            guarded = nowGuarded;
            lastShot = car.shot;
        }
        for (int i = 0; i < rivals.Length; i++)
        {
            bool down = rivals[i].Transform.Position.Y < WreckedBelow;
            if (down && !rivalWrecked[i]) OpponentWrecks++;
            rivalWrecked[i] = down;
        }
    }

    public JsonObject ToJson()
    {
        var order = controller.finish.Where(name => name != "").Select(name => (JsonNode?)JsonValue.Create(name)).ToArray();
        int finishedRivals = controller.enemy_s.Count(e => e is { was_finish: 1 });
        return new JsonObject
        {
            ["laps"] = Laps,
            ["control_points"] = ControlPoints,
            ["opponents"] = Opponents,
            ["finish_order"] = new JsonArray(order),
            ["player"] = new JsonObject
            {
                ["finished"] = car is { was_finish: 1 },
                ["place"] = controller.PlayerPlace,
                ["time"] = ResultsStandIn.TimeText(controller.my_time),
                ["bonus"] = car == null ? 0 : (int)car.bonus,
                ["wrecks"] = Wrecks,
                ["resets"] = Resets,
                ["shots"] = Shots,
                ["hits_taken"] = hits?.Hits ?? 0,
            },
            ["opponents_finished"] = finishedRivals,
            ["opponent_wrecks"] = OpponentWrecks,
        };
    }
}

/// <summary>Rides on the player's car and counts the rivals' projectiles that hit it.</summary>
sealed class HitCounter : Behaviour
{
    public int Hits { get; private set; }

    public void hp_down(float value) => Hits++;
}

/// <summary>
/// The JSON report of a run (--report): gathered while the game runs, written on quit or after a crash.
/// Apart from the timing figures (the timing object and each load_ms) two runs with the same seed from
/// fresh data folders give the same report.
/// </summary>
sealed class RunReport(int seed)
{
    static readonly JsonSerializerOptions Format = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly List<SceneVisit> scenes = new();
    readonly Stopwatch loop = new();
    double buildMsInLoop;
    SceneVisit? frameScene;

    public int Seed { get; } = seed;
    public long Frames { get; private set; }
    public IReadOnlyList<SceneVisit> Scenes => scenes;

    /// <summary>Records every scene the world loads from now on.</summary>
    public void Watch(World world) => world.SceneLoaded += (name, loadMs) => SceneLoaded(world, name, loadMs);

    void SceneLoaded(World world, string name, double loadMs)
    {
        if (loop.IsRunning) buildMsInLoop += loadMs;
        // the race left behind is gone, but its scripts still hold how it ended
        if (scenes.Count > 0) scenes[^1].Race?.Observe();
        scenes.Add(new SceneVisit(name, loadMs, RaceVisit.Of(world)));
    }

    public void StartLoop() => loop.Start();
    public void StopLoop() => loop.Stop();

    /// <summary>A frame counts for the scene it began in, even when it ends by loading the next one.</summary>
    public void BeginFrame() => frameScene = scenes.Count > 0 ? scenes[^1] : null;

    public void EndFrame()
    {
        Frames++;
        if (frameScene != null) frameScene.Frames++;
        if (scenes.Count > 0) scenes[^1].Race?.Observe();
    }

    /// <summary>Wall seconds spent in the frame loop, scene builds inside it left out.</summary>
    public double LoopWallSeconds => Math.Max(0, loop.Elapsed.TotalSeconds - buildMsInLoop / 1000);

    public JsonObject ToJson(World world, string? error)
    {
        var stats = world.Stats;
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
            },
            ["log_errors"] = new JsonArray(world.Log.Errors.Select(t => (JsonNode?)JsonValue.Create(t)).ToArray()),
        };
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
