using System.Diagnostics;
using Vortrak.Bench;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race.Hud;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;
using Vortrak.Game.Weapons;

// Measures the engine's hot paths. Run: dotnet run -c Release --project bench [-- WORD...]
// With words, only the figures whose key contains one of them are measured.
// `-- program` instead runs the program itself, whole races beside SuperTuxKart's (ProgramBench).
if (args is ["program"]) return ProgramBench.Run();
var entries = new (string Key, Func<Result> Run)[]
{
    ("start-up", StartUpContent),
    ("empty-frame", EmptyFrame),
    ("message-float", () => SendMessage("SendMessage, float argument", target => target.SendMessage(Msg.hp_down, 0.25f))),
    ("message-plain", () => SendMessage("SendMessage, no argument", target => target.SendMessage(nameof(Receiver.ping)))),
    ("prefs", PrefsWrite),
    ("race-step", RaceStep),
    ("track-build", TrackBuild),
    ("hud", HudFrame),
    ("scene-build", RaceSceneBuild),
    ("big-explosion", BigExplosion),
    ("player-car", PlayerCarStep),
    ("rivals", RivalStep),
    ("projectiles", ProjectilesInFlight),
    ("fight", FightStep),
    ("menu-load", () => MenuSceneBuild("scene_base")),
    ("menu-frame", () => MenuFrame()),
    ("menu-options-frame", () => MenuFrame(withOptions: true)),
    ("shop-build", () => MenuSceneBuild("scene_shop")),
    ("garage-build", () => MenuSceneBuild("scene_garage")),
    ("shop-frame", () => MenuSceneFrame("scene_shop")),
    ("garage-frame", () => MenuSceneFrame("scene_garage")),
    ("career-screen", CareerScreen),
};
var results = entries.Where(e => args.Length == 0 || args.Any(a => e.Key.Contains(a))).Select(e => e.Run()).ToList();
Console.WriteLine($"{"figure",-34} {"median",12} {"p99",12} {"bytes/op",12}");
foreach (var r in results)
    Console.WriteLine($"{r.Name,-34} {Format(r.MedianNs),12} {Format(r.P99Ns),12} {r.BytesPerOp,12:0.##}");
return 0;

static string Format(double ns) => ns >= 1e6 ? $"{ns / 1e6:0.00} ms" : ns >= 1000 ? $"{ns / 1000:0.00} µs" : $"{ns:0.0} ns";

static Result EmptyFrame()
{
    var world = new World();
    world.Scenes.Register("empty", _ => { });
    world.LoadSceneNow("empty");
    return Measure("empty headless frame", 2000, 200, () => world.Frame());
}

static Result SendMessage(string name, Action<GameObject> send)
{
    var world = new World();
    GameObject target = null!;
    world.Scenes.Register("one", w => (target = new GameObject(w, "target")).AddComponent<Receiver>());
    world.LoadSceneNow("one");
    return Measure(name, 2000, 1000, () => send(target));
}

static Result PrefsWrite()
{
    string folder = Path.Combine(Path.GetTempPath(), "vortrak-bench-" + Guid.NewGuid().ToString("N"));
    using var prefs = Prefs.Open(folder);
    int value = 0;
    var result = Measure("Prefs write (int, changed)", 3000, 1, () => prefs.SetInt("money", value++));
    prefs.Dispose();
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(folder, recursive: true);
    return result;
}

// A race-sized step: a road of 4,800 triangles between two walls, six car-sized bodies driven by
// positional moves, each casting four rays a step, as the cars do.
static Result RaceStep()
{
    var world = new World();
    world.Scenes.Register("track", w =>
    {
        var road = new GameObject(w, Names.road);
        road.AddComponent<MeshCollider>().SetMesh(RoadGrid(40, 60, out var triangles), triangles);
        foreach (float side in new[] { -21f, 21f })
        {
            var wall = new GameObject(w, "wall");
            wall.Transform.Position = new System.Numerics.Vector3(side, 1f, 60f);
            wall.AddComponent(new BoxCollider { Size = new System.Numerics.Vector3(2f, 2f, 120f) });
        }
        for (int i = 0; i < 6; i++)
        {
            var car = new GameObject(w, "car" + i);
            car.Transform.Position = new System.Numerics.Vector3(-15f + 6f * i, 0.6f, 5f);
            var body = car.AddComponent<RigidBody>();
            body.Mass = 1.1f;
            body.Drag = 9f;
            new GameObject(w, "body", car.Transform).AddComponent(new BoxCollider { Size = new System.Numerics.Vector3(2f, 1f, 4f) });
            car.AddComponent(new Driver { Sway = i });
        }
    });
    world.LoadSceneNow("track");
    return Measure("race step (6 cars, 24 rays)", 1500, 1, () => world.Frame());
}

// Loading a layout file and building it into a fresh scene, with the first frame that sets the
// control points up: the track's share of opening a race.
static Result TrackBuild()
{
    return Measure("track load and build (dune_loop)", 40, 1, () =>
    {
        using var world = new World();
        world.Scenes.Register("track", w => RaceTrack.Build(w, TrackLoader.Load("dune_loop")));
        world.LoadSceneNow("track");
        world.Frame();
    });
}

// A headless frame of the race gauges and the engine sound alone: the damage bar, the speedometer
// and the message line on the move, the engine loop, squeal and scrape following a car that races and steers.
static Result HudFrame()
{
    var world = new World();
    world.Scenes.Register("hud", w =>
    {
        var car = new GameObject(w, Names.player_car).AddComponent(new player_car_s
        {
            Enabled = false, start_race = 1, base_max_speed = 0.8f, control_type = 1, android_right = 1f,
        });
        var gui = new GameObject(w, Names.gui);
        HudKit.Add(gui, HudPictures.Game);
        SoundEngineKit.Build(w);
        new GameObject(w, "driver").AddComponent(new HudDriver { Car = car, Line = gui.GetComponent<fast_message_s>()! });
    });
    world.LoadSceneNow("hud");
    return Measure("race gauges and engine sound, frame", 3000, 1, () => world.Frame());
}

static System.Numerics.Vector3[] RoadGrid(int cellsX, int cellsZ, out int[] triangles)
{
    var vertices = new List<System.Numerics.Vector3>();
    var indices = new List<int>();
    for (int z = 0; z <= cellsZ; z++)
        for (int x = 0; x <= cellsX; x++)
            vertices.Add(new System.Numerics.Vector3(-20f + x, 0f, z * 2f));
    for (int z = 0; z < cellsZ; z++)
        for (int x = 0; x < cellsX; x++)
        {
            int a = z * (cellsX + 1) + x, b = a + 1, c = a + cellsX + 1, d = c + 1;
            indices.AddRange([a, c, b, b, c, d]);
        }
    triangles = indices.ToArray();
    return vertices.ToArray();
}

// A headless frame of the main menu after its warm-up, with the mouse resting on a row; with the options
// panel open over it, the sliders saving and telling the music every frame.
static Result MenuFrame(bool withOptions = false)
{
    var world = MenuWorld("scene_base");
    world.Input.SetMousePosition(new System.Numerics.Vector2(150f, 720f - 298.8f));
    for (int k = 0; k < 10; k++) world.Frame();
    if (withOptions)
    {
        world.Instantiate(Vortrak.Game.Menus.OptionsKit.Panel, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        for (int k = 0; k < 10; k++) world.Frame();
    }
    return Measure(withOptions ? "main menu frame, options open" : "main menu frame", 3000, 1, () => world.Frame());
}

// Runs batches of an operation after a warm-up; reports the median and 99th percentile of the time per operation
// and the bytes the main thread allocated per operation.
static Result Measure(string name, int batches, int perBatch, Action op)
{
    // Warm up for long enough that the JIT has settled on its final code.
    var warmUp = Stopwatch.StartNew();
    while (warmUp.ElapsedMilliseconds < 500) for (int i = 0; i < perBatch; i++) op();
    var times = new double[batches];
    long allocated = GC.GetAllocatedBytesForCurrentThread();
    for (int b = 0; b < batches; b++)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < perBatch; i++) op();
        times[b] = Stopwatch.GetElapsedTime(start).TotalNanoseconds / perBatch;
    }
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    Array.Sort(times);
    return new Result(name, times[batches / 2], times[(int)(batches * 0.99)], allocated / (double)(batches * perBatch));
}

// A race scene with the full field of five rivals, built and set up by its first frame.
static Result RaceSceneBuild()
{
    return Measure("race scene build (scene16)", 40, 1, () =>
    {
        using var world = new World();
        GameSetup.Register(world);
        world.LoadSceneNow("scene16");
        world.Frame();
    });
}

// The car shop or the garage built and set up by its first frame, with a car owned; the warm-up has
// painted their pictures, as the start-up does before the first menu.
static Result MenuSceneBuild(string scene) =>
    Measure($"menu scene build ({scene}, with its first frame)", 40, 1, () =>
    {
        using var world = MenuWorld(scene);
        world.Frame();
    });

// A fresh world of the game's scenes after the bootstrap, at a menu scene, its pictures painted
// beforehand, as the window paints them in the background while a scene is built; a car is owned, so
// the garage has one to show.
static World MenuWorld(string scene)
{
    Pictures.PrepareAll();
    var world = new World();
    GameSetup.Register(world);
    GameSetup.Bootstrap(world);
    world.Prefs.SetInt("car_number", 2);
    world.LoadSceneNow(scene);
    return world;
}

// A headless frame of the car shop or the garage: the shop's camera gliding from car to car (a step
// every 100 frames, back and forth), the halo turning, the bars, the plate, the lines and the panel.
static Result MenuSceneFrame(string scene)
{
    var world = MenuWorld(scene);
    int frame = 0;
    return Measure($"menu frame ({scene}, headless)", 2000, 10, () =>
    {
        int at = frame++ % 800;
        world.Input.SetKey(at < 400 ? "right" : "left", at % 100 == 0);
        world.Frame();
    });
}

// A car blowing up in a race: the big explosion with its ten burning pieces made, and the step after;
// the scene is cleared between tries so pieces do not pile up.
static Result BigExplosion()
{
    var world = new World();
    world.Scenes.Register("empty", _ => { });
    world.LoadSceneNow("empty");
    return Measure("big explosion made, one step", 400, 1, () =>
    {
        world.Instantiate(Blasts.BigExp, new System.Numerics.Vector3(0, 1, 0));
        world.Frame();
        world.LoadSceneNow("empty");
    });
}

// A race step on palm_bay with the player car alone, at full throttle, steered at the next control
// points through the player's own keys, as a test driver would. The same stretch of road is measured
// on any machine: five laps of a fixed number of steps first, by which the code has settled (a process
// that has run little else keeps jitting new paths of the car for seconds) and the kept skid marks
// have grown to as many as this driving leaves on the road, then 4,000 steps.
static Result PlayerCarStep()
{
    using var world = new World(seed: 1);
    world.Prefs.SetFloat("screen_mode", 1f);
    world.Prefs.SetFloat("resolution", 1f);
    world.Scenes.Register("race", w =>
    {
        var track = RaceTrack.Build(w, TrackLoader.Load("palm_bay"));
        var (at, rotation) = track.GridSlot(0);
        PlayerCarKit.Build(w, at, rotation);
        // the overlay and the controller stand empty: the car alone is measured
        new GameObject(w, Names.gui);
        new GameObject(w, Names.controller);
    });
    world.LoadSceneNow("race");
    var car = world.Find(Names.player_car)!.GetComponent<player_car_s>()!;
    while (car.step < 26) world.Frame();
    car.GameObject.SendMessage(Msg.start_race_now);
    world.Input.SetKey("w", true);
    for (int i = 0; i < 20000; i++) Drive();
    return MeasureEach("player car step (palm_bay)", 4000, Drive);

    void Drive()
    {
        SteerAtNextPoint(world.Input, car);
        world.Frame();
    }
}

// Times each of the given number of calls: their median, 99th percentile and bytes a call.
static Result MeasureEach(string name, int count, Action op)
{
    var times = new double[count];
    long allocated = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < count; i++)
    {
        long start = Stopwatch.GetTimestamp();
        op();
        times[i] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
    }
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    Array.Sort(times);
    return new Result(name, times[count / 2], times[(int)(count * 0.99)], allocated / (double)count);
}

// Steering through the player's keys at the middle of the next two control points, as a test driver would.
static void SteerAtNextPoint(InputState input, player_car_s car)
{
    int next = car.current_point, after = (next + 1) % Math.Max(car.points_count, 1);
    var aim = (car.array_points[next] + car.array_points[after]) * 0.5f - car.Transform.Position;
    var heading = car.my_rot_obj!.Transform.Forward;
    float right = heading.X * aim.Z - heading.Z * aim.X;
    float off = GameMath.Angle(new System.Numerics.Vector3(heading.X, 0f, heading.Z), new System.Numerics.Vector3(aim.X, 0f, aim.Z));
    float wanted = GameMath.Clamp(right < 0f ? -off : off, -40f, 40f);
    input.SetKey("a", wanted > car.q + 1f && car.q < wanted);
    input.SetKey("d", wanted < car.q - 1f && car.q > wanted);
}

// What a launch makes before its first frame, cold (this runs first in the process, and the catalogues
// keep what they made, so it is timed once): every picture painted, then every sound effect made (the
// music is made when it first plays), each on all cores. The launch runs the two side by side, so it
// waits for less than their sum.
static Result StartUpContent()
{
    long start = Stopwatch.GetTimestamp();
    Pictures.PrepareAll();
    double pictures = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    long soundStart = Stopwatch.GetTimestamp();
    Parallel.ForEach(Sounds.Effects, n => _ = Sounds.Get(n).Samples);
    double sounds = Stopwatch.GetElapsedTime(soundStart).TotalMilliseconds;
    double ns = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
    return new Result($"start-up content, once (pictures {pictures:0} ms, sounds {sounds:0} ms)", ns, ns, 0);
}

// Five rivals driving round palm_bay, released from the grid, with the player's car standing still:
// the whole physics step of a race's field without the player's driving and the shooting.
static Result RivalStep()
{
    var world = new World(seed: 1);
    var rivals = new List<enemy_s>();
    world.Scenes.Register("rivals", w =>
    {
        var track = RaceTrack.Build(w, TrackLoader.Load("palm_bay"));
        var (at, heading) = track.GridSlot(0);
        var player = new GameObject(w, Names.player_car);
        player.Transform.Position = at + System.Numerics.Vector3.UnitY;
        player.Transform.Rotation = heading;
        player.AddComponent<player_car_s>();
        for (int k = 0; k < 5; k++)
        {
            var (spot, rotation) = track.GridSlot(k + 1);
            var rival = OpponentCarKit.Build(w, RaceScenes.OpponentName(k), spot, rotation, body: k);
            Rosters.Configure(rival, 16, Rosters.ByEvent[16][k]);
            rivals.Add(rival);
        }
    });
    world.LoadSceneNow("rivals");
    world.Frame();
    foreach (var rival in rivals) rival.GameObject.SendMessage(Msg.start_race_now);
    return Measure("rival step (5 rivals, palm_bay)", 3000, 1, () => world.Frame());
}

// Ten projectiles, two of each kind, half of them the player's, chasing a target that circles over
// a road too fast to be caught, each casting its hit ray every step; their lives are renewed so that
// they fly for as long as the measurement runs.
static Result ProjectilesInFlight()
{
    var world = new World(seed: 1);
    var shots = new List<Projectile>();
    GameObject target = null!;
    world.Scenes.Register("flight", w =>
    {
        new GameObject(w, Names.road).AddComponent<MeshCollider>().SetMesh(RoadGrid(40, 60, out var triangles), triangles);
        new GameObject(w, Names.controller);
        new GameObject(w, Names.real_camera).Transform.Position = new System.Numerics.Vector3(0f, 8f, -10f);
        target = new GameObject(w, "target");
    });
    world.LoadSceneNow("flight");
    for (int i = 0; i < 10; i++)
    {
        var shot = world.Instantiate(WeaponKit.Bullets[i % 5], new System.Numerics.Vector3(-9f + 2f * i, 1f, 10f));
        shot.SendMessage(Msg.get_target, target);
        shot.SendMessage(Msg.get_main, i % 2 == 0 ? Names.player_car : Names.enemy_car);
        shots.Add(shot.GetComponent<Projectile>()!);
    }
    int step = 0;
    return Measure("projectiles in flight (10)", 3000, 1, () =>
    {
        step++;
        float angle = step * 0.2f;
        target.Transform.Position = new System.Numerics.Vector3(15f * MathF.Cos(angle), 1.5f, 60f + 15f * MathF.Sin(angle));
        foreach (var shot in shots)
            if (shot.step >= Projectile.LifeSteps - 10) shot.step = Projectile.HomingFrom;
        world.Frame();
    });
}

// A whole race of scene16 as the game runs it, the countdown included: the player's car driven at the
// next points and firing at every rival it marks, the five rivals shooting, wrecking and coming back.
// A first race warms the code up; the second is measured, every step after the start. The bytes are
// averaged over that whole race, and the gen-2 collections counted from its start to its end.
static Result FightStep()
{
    FightRace(measure: false);
    return FightRace(measure: true);
}

static Result FightRace(bool measure)
{
    using var world = new World(seed: 1);
    GameSetup.Register(world);
    GameSetup.Bootstrap(world);
    world.LoadSceneNow("scene16");
    var car = world.Find(Names.player_car)!.GetComponent<player_car_s>()!;
    var rivals = world.FindGameObjectsWithTag(Tags.Enemy).Select(o => o.GetComponent<enemy_s>()!).ToArray();
    world.Input.SetKey("w", true);
    while (car.start_race == 0) world.Frame();
    var times = new List<double>(40000);
    // what the entries before this one left behind must not be collected in the race
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();
    int gen2 = GC.CollectionCount(2);
    long allocated = GC.GetAllocatedBytesForCurrentThread();
    for (int step = 0; step < 40000 && !rivals.All(r => r.was_finish == 1); step++)
    {
        if (car.points_count > 0) SteerAtNextPoint(world.Input, car);
        world.Input.SetKey("space", step % 2 == 0 && car.closed_enemy != null);
        long start = Stopwatch.GetTimestamp();
        world.Frame();
        times.Add(Stopwatch.GetElapsedTime(start).TotalNanoseconds);
    }
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    int gen2After = GC.CollectionCount(2);
    if (!measure) return default;
    times.Sort();
    return new Result($"race step: player, 5 rivals, projectiles of a fight (scene16, {times.Count} steps, gen-2 {gen2} -> {gen2After})",
        times[times.Count / 2], times[(int)(times.Count * 0.99)], allocated / (double)times.Count);
}

// The career screen opened afresh (the scene built and its first frame), then its headless frame with
// an event chosen, so the panel's story and parameters are drawn over the list, the buttons and the panels.
static Result CareerScreen()
{
    using var world = new World(seed: 1);
    GameSetup.Register(world);
    GameSetup.Bootstrap(world);
    var load = Measure("", 200, 1, () =>
    {
        world.LoadSceneNow("scene_missions");
        world.Frame();
    });
    var list = world.Find(Names.event_lines)!.GetComponent<event_line_controller_s>()!;
    list.selected_line = 0;
    list.change();
    var frame = Measure("", 3000, 1, () => world.Frame());
    return frame with { Name = $"career screen frame, event chosen (load {Format(load.MedianNs)}, p99 {Format(load.P99Ns)})" };
}

namespace Vortrak.Bench
{
    readonly record struct Result(string Name, double MedianNs, double P99Ns, double BytesPerOp);

    /// <summary>Weaves along the road by positional moves and probes it with rays, as a car does.</summary>
    sealed class Driver : Behaviour
    {
        public int Sway;
        RigidBody body = null!;
        int step;
        float ahead = 0.5f;

        protected override void Start() => body = GameObject.GetComponent<RigidBody>()!;

        protected override void FixedUpdate()
        {
            step++;
            var p = Transform.Position;
            if (p.Z > 110f) ahead = -0.5f;
            if (p.Z < 10f) ahead = 0.5f;
            body.MovePosition(p + new System.Numerics.Vector3(MathF.Sin((step + Sway * 40) * 0.02f) * 0.3f, 0f, ahead));
            for (int r = 0; r < 4; r++)
                Physics.Raycast(p, new System.Numerics.Vector3(r - 1.5f, -1f, 1f), 8f, out _);
        }
    }

    /// <summary>
    /// Swings the car's speed and crash timer as a race does, and keeps the message line sliding by
    /// restarting its clock (a message's sound is an object made, as in the game, so it is left out).
    /// </summary>
    sealed class HudDriver : Behaviour
    {
        public player_car_s Car = null!;
        public fast_message_s Line = null!;
        int step;

        protected override void FixedUpdate()
        {
            step++;
            Car.speed = 0.6f + 0.3f * MathF.Sin(step * 0.01f);
            Car.damage_rel = step % 40 < 3 ? 0 : 10;
            if (Line.rel >= 399) Line.rel = 0;
        }
    }

    sealed class Receiver : Behaviour
    {
        public int pings;
        public float hp = 1f;
        public void ping() => pings++;
        public void hp_down(float amount) => hp -= amount * 0.0001f;
    }
}
