using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race.Autopilot;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Race;

public class AutopilotTests
{
    /// <summary>A race as the program opens it with --autopilot, from a fresh store; rivals stand on the grid until they learn to drive.</summary>
    sealed class Race : IDisposable
    {
        public readonly World World;
        public readonly player_car_s Car;
        public int Steps, PutBacks;
        bool guarded, wrecked;

        /// <param name="rivals">false: the rivals stay on the grid, so they neither race nor shoot.</param>
        public Race(int index, int seed, bool tilt = false, bool rivals = true)
        {
            World = new World(seed: seed);
            GameSetup.Register(World);
            GameSetup.Bootstrap(World);
            if (tilt) World.Prefs.SetFloat("screen_mode", 0f);
            Autopilot.Add(World);
            World.LoadSceneNow(RaceScenes.SceneName(index));
            Car = World.Find("player_car")!.GetComponent<player_car_s>()!;
            if (!rivals)
                foreach (var rival in World.FindGameObjectsWithTag(Tags.Enemy)) rival.GetComponent<enemy_s>()!.Enabled = false;
        }

        /// <summary>Steps until the condition holds or the limit is reached, counting put-backs after being stuck (a wreck's own put-back aside).</summary>
        public bool StepUntil(Func<bool> done, int limit)
        {
            for (int i = 0; i < limit && !done(); i++)
            {
                World.Frame();
                Steps++;
                if (Car.allowTimer == 1 && !guarded && !wrecked) PutBacks++;
                guarded = Car.allowTimer == 1;
                wrecked = Car.destroy_time == 1;
            }
            return done();
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The 25 races run side by side, each in its own world, on half the machine's cores: the other test
    /// assemblies run at the same time, and the program's runs there must end within their time limits.
    /// </summary>
    [Fact]
    public void The_autopilot_finishes_every_race_with_at_most_three_put_backs()
    {
        var faults = new string?[RaceEvents.Count];
        var half = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, RaceEvents.Count, half, index =>
        {
            using var race = new Race(index, seed: index + 1);
            var car = race.Car;
            if (!race.StepUntil(() => car.was_finish == 1, 30000))
                faults[index] = $"scene{index}: passed {car.passed_point:0.0} points in {race.Steps} steps, the next being {car.current_point}";
            else if (race.PutBacks > 3)
                faults[index] = $"scene{index}: {race.PutBacks} put-backs";
        });
        Assert.Empty(faults.OfType<string>());
    }

    [Fact]
    public void It_revs_for_a_perfect_start()
    {
        using var race = new Race(3, seed: 1);
        Assert.True(race.StepUntil(() => race.Car.start_race == 1, 1000));
        Assert.Equal(1, race.Car.allow_speed_ef);
    }

    [Fact]
    public void In_tilt_mode_it_steers_by_tilting()
    {
        using var race = new Race(3, seed: 1, tilt: true, rivals: false);
        var car = race.Car;
        Assert.True(race.StepUntil(() => car.passed_point >= car.points_count + 1, 5000), $"passed {car.passed_point:0.0} of a lap");
        Assert.Equal(0, car.control_type);
        Assert.Equal(0, race.PutBacks);
    }

    /// <summary>Turned round (facing back down the road) or across it (nose to the wall), the car finds its way on.</summary>
    [Theory]
    [InlineData(180f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    public void Turned_on_the_road_it_comes_about_and_drives_on_without_a_put_back(float turn)
    {
        using var race = new Race(3, seed: 1);
        var car = race.Car;
        Assert.True(race.StepUntil(() => car.passed_point >= 3f, 2000));
        car.Transform.Rotation = GameMath.Euler(0f, turn, 0f) * car.Transform.Rotation;
        float passed = car.passed_point;
        Assert.True(race.StepUntil(() => car.passed_point >= passed + 5f, 2000), $"passed {car.passed_point - passed} points since");
        Assert.Equal(0, race.PutBacks);
    }

    public static TheoryData<bool> FieldDone => new() { true, false };

    [Theory]
    [MemberData(nameof(FieldDone))]
    public void On_the_results_it_waits_for_every_car_or_a_minute_and_for_the_continue_line_then_taps_on(bool fieldFinished)
    {
        // a one-lap race whose rivals never finish by themselves
        using var race = new Race(2, seed: 3, rivals: false);
        var car = race.Car;
        Assert.True(race.StepUntil(() => car.was_finish == 1, 6000));
        if (fieldFinished)
            foreach (var rival in race.World.FindGameObjectsWithTag(Tags.Enemy)) rival.GetComponent<enemy_s>()!.was_finish = 1;
        var results = race.World.Find("finish_gui(Clone)")!.GetComponent<finish_gui_s>()!;
        int minute = (int)(60f / race.World.Time.FixedDeltaTime);
        bool tapped = race.StepUntil(() => results.end == 1, minute - 10);
        Assert.Equal(fieldFinished, tapped);
        // the line shows after the screen's step 301, and the autopilot sees it in its next step
        if (fieldFinished) Assert.Equal(finish_gui_s.TapAfter + 2, results.rel);
        else Assert.True(race.StepUntil(() => results.end == 1, 20));
        // a win: on to the rate screen, which the autopilot leaves for the career screen
        Assert.True(race.StepUntil(() => race.World.SceneName == "scene_missions", 400));
    }
}
