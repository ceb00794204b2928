using System.Numerics;
using System.Text.Json.Nodes;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Race.Autopilot;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;

namespace Vortrak.ProgramTests;

/// <summary>A race run in the program's wiring, with the report watching: what it counts, and races missing a piece.</summary>
public class RaceReportTests
{
    /// <summary>The world as the program makes it for --autopilot, with "broken" the race of event 3 with one object switched off.</summary>
    static (World World, RunReport Report) Game(string? missing = null, bool autopilot = true)
    {
        var world = new World(seed: 1);
        GameSetup.Register(world);
        world.Scenes.Register("broken", w =>
        {
            RaceScenes.Build(w, RaceEvents.All[3]);
            if (missing != null) w.Find(missing)!.SetActive(false);
        });
        GameSetup.Bootstrap(world);
        if (autopilot) Autopilot.Add(world);
        var report = new RunReport(1);
        report.Watch(world);
        world.LoadSceneNow("broken");
        return (world, report);
    }

    static void Run(World world, RunReport report, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            report.BeginFrame();
            world.Frame();
            report.EndFrame();
        }
    }

    static JsonNode? Race(World world, RunReport report) => report.ToJson(world, null)["scenes"]![0]!["race"];

    public static TheoryData<string, string[]> MissingPieces => new()
    {
        { "control_points", ["controller: no control points in the race", "player car: the race has no control points, so no lap can be counted"] },
        { "player_car", ["controller: no \"player_car\" in the race", "gui: no \"player_car\" in the race"] },
        { "controller", ["player car: the race has no \"controller\"; what needs it is skipped"] },
    };

    [Theory]
    [MemberData(nameof(MissingPieces))]
    public void ARaceMissingAPieceNamesItOnceAndRunsOn(string missing, string[] warnings)
    {
        var (world, report) = Game(missing);
        using (world)
        {
            var carObject = world.Find("player_car");
            Vector3 grid = carObject?.Transform.Position ?? Vector3.Zero;
            // past the countdown and on into the race
            Run(world, report, 1200);
            Assert.Empty(world.Log.Errors);
            foreach (string warning in warnings)
                Assert.Equal(1, world.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text == warning));
            if (carObject?.GetComponent<player_car_s>() is { } car)
            {
                Assert.Equal(1, car.start_race);
                float driven = Vector3.Distance(grid, carObject.Transform.Position);
                Assert.True(driven > 100f, $"the autopilot drove {driven} from the grid");
            }
            var race = Race(world, report);
            Assert.Equal(missing == "controller", race == null);
        }
    }

    [Fact]
    public void HitsAndAWreckAreCountedAndTheWreckApartFromAPutBackAfterBeingStuck()
    {
        var (world, report) = Game(autopilot: false);
        using (world)
        {
            var car = world.Find("player_car")!.GetComponent<player_car_s>()!;
            Run(world, report, 450);
            // two of the rivals' projectiles hit the car
            car.GameObject.SendMessage("hp_down", 0.1f);
            car.GameObject.SendMessage("hp_down", 0.1f);
            car.hp = 0f;
            // the wreck waits below the track and is put back repaired after 201 counted steps
            Run(world, report, 260);
            Assert.Equal(1f, car.hp);
            // on its roof the car is stuck and put back as well
            car.Transform.Rotation = GameMath.Euler(0f, 0f, 180f) * car.Transform.Rotation;
            Run(world, report, 300);

            var player = Race(world, report)!["player"]!;
            Assert.Equal((1, 1, 2), ((int)player["wrecks"]!, (int)player["resets"]!, (int)player["hits_taken"]!));
            Assert.False((bool)player["finished"]!);
            Assert.Equal(0, (int)player["place"]!);
            Assert.Matches(@"^00:\d\d:\d\d$", (string)player["time"]!);
            Assert.Empty(Race(world, report)!["finish_order"]!.AsArray());
        }
    }
}
