/*
 * Tests the reserve rival, a computer driver that starts without waiting for the countdown, on a
 * real track built by the nested TerrainRace. Each test makes its own world, steps it frame by
 * frame, and often writes the car's public fields to reach a situation at once instead of driving
 * there. Driving, bends, passing of points, damage and firing need only the plain world, while the
 * standings and the player's aim need the whole race. The expected step counts depend on one Frame
 * call for each step.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Overlay;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Opponents;

public class ReserveRivalTests
{
    /// <summary>
    /// A track whose drivable ground is named "Terrain", with the player's car on the grid and one reserve
    /// rival, "Grog", in lane 3 behind it. With <c>race</c> it is a whole race of one lap: the race
    /// control, the overlay with its standings and countdown, the results, and the player's real car.
    /// </summary>
    sealed class TerrainRace : IDisposable
    {
        public readonly World World = new(seed: 3);
        public readonly enemy_s_reserve Car;
        /// <summary>A second reserve rival beside the first, when asked for.</summary>
        public readonly enemy_s_reserve? Other;
        public readonly GameObject Finish;

        public TerrainRace(bool second = false, bool race = false)
        {
            // Both cars are made inside the scene's build callback, so they reach the readonly
            // fields only after LoadSceneNow has run it.
            enemy_s_reserve car = null!;
            enemy_s_reserve? other = null;
            // bursts in stock, so the player's aim marker shows
            if (race) World.Prefs.SetInt("lvl_weapon", 3);
            World.Scenes.Register("terrain", w =>
            {
                var track = RaceTrack.Build(w, TrackLoader.Load("dust_yard"));
                // The name comes from the rival's own constant, so the track and the car agree on
                // what the ground is called.
                track.Road.Name = enemy_s_reserve.GroundName;
                var (at, heading) = track.GridSlot(0);
                // Both branches put a player_car_s under the same object name, because the Player
                // property finds it by that name. Without a race it is a bare object holding only
                // the script.
                if (race)
                {
                    new GameObject(w, "controller").AddComponent(new controller_s { need_laps = 1 });
                    new GameObject(w, "gui");
                    OverlayKit.Add(w);
                    ResultsKit.Add(w);
                    PlayerCarKit.Build(w, at + GameMath.Up * 0.6f, heading);
                }
                else new GameObject(w, Names.player_car) { Transform = { Position = at + GameMath.Up, Rotation = heading } }.AddComponent<player_car_s>();
                var slot = track.GridSlot(1);
                car = OpponentCarKit.BuildReserve(w, RaceScenes.OpponentName(2), slot.Position, slot.Rotation, body: 2);
                car.driver_name = "Grog";
                car.max_car_speed = 0.75f;
                car.acceleration = 0.01f;
                // Leaves Other null, so only tests that pass second: true may use it.
                if (!second) return;
                var beside = track.GridSlot(2);
                other = OpponentCarKit.BuildReserve(w, RaceScenes.OpponentName(0), beside.Position, beside.Rotation, body: 5);
            });
            World.LoadSceneNow("terrain");
            // One frame has already run when a test gets the world, so the tests' own step counts
            // start after it.
            World.Frame();
            Car = car;
            Other = other;
            Finish = World.Find(Names.finish)!;
        }

        public player_car_s Player => World.Find(Names.player_car)!.GetComponent<player_car_s>()!;
        /// <summary>
        /// Needs race: true, as the plain world gets no object called "controller" from this class.
        /// </summary>
        public controller_s Controller => World.Find("controller")!.GetComponent<controller_s>()!;

        public void Steps(int n)
        {
            for (int i = 0; i < n; i++) World.Frame();
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_reserve_rival_drives_without_a_countdown_and_laps_the_track()
    {
        using var race = new TerrainRace();
        var car = race.Car;
        Vector3 grid = car.Transform.Position;
        race.Steps(60);
        Assert.True(Vector3.Distance(grid, car.Transform.Position) > 10f, "the reserve rival waited");
        Assert.True(car.passed_point >= 1f, "it did not pass the finish, its first point");
        Assert.True(car.points_count is >= 10 and <= enemy_s_reserve.MaxPoints);

        // A move of more than 4 units within one step is taken for a put-back, not for driving.
        int putBacks = 0;
        Vector3 last = car.Transform.Position;
        // The finish is the first point, so crossing it gives 1 and a full lap later the count is
        // points_count + 1: with 20 points, 21. The limit of 8000 steps makes a stuck car fail the
        // test instead of hanging it.
        for (int i = 0; i < 8000 && car.passed_point < car.points_count + 1; i++)
        {
            race.Steps(1);
            if (Vector3.Distance(last, car.Transform.Position) > 4f) putBacks++;
            last = car.Transform.Position;
        }
        Assert.True(car.passed_point >= car.points_count + 1, $"it passed {car.passed_point:0.00} of {car.points_count + 1} points");
        Assert.True(putBacks <= 2, $"put back {putBacks} times");
        Assert.Empty(race.World.Log.Errors);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.2f)]
    public void Heading_for_a_point_marked_as_a_bend_the_top_speed_falls_to_a_half_or_for_a_sharp_one_to_a_fifth(int turn, float part)
    {
        using var race = new TerrainRace();
        var car = race.Car;
        race.Steps(2);
        // Searches indexes 1 to points_count - 1, which leaves out the finish at 0 and the unused
        // tail of the array. A result above 0 therefore means found, since a miss gives -1.
        int point = Array.IndexOf(car.array_turn, turn, 1, car.points_count - 1);
        Assert.True(point > 0, $"dust_yard has no point of turn {turn}");
        car.current_point = point;
        race.Steps(1);
        // With a top speed of 0.75 the three rows expect 0.75, 0.375 and 0.15 after a single step
        // towards the point.
        Assert.Equal(car.max_car_speed * part, car.max_speed, 5);
    }

    [Theory]
    [InlineData(5, 9f, true)]
    [InlineData(1, -9f, true)]
    [InlineData(1, -10.5f, false)]
    public void It_passes_a_point_coming_within_10_of_it_on_any_lane_without_touching_its_trigger(int lane, float off, bool passes)
    {
        using var race = new TerrainRace();
        var car = race.Car;
        race.Steps(2);
        const int point = 20;
        Vector3 spot = lane == 1 ? car.array_points1[point] : car.array_points5[point];
        // high over the point, to the right of it (to the left for a negative offset): far out of the point's trigger
        var beside = Vector3.Normalize(Vector3.Cross(GameMath.Up, car.array_points3[point + 1] - car.array_points3[point - 1]));
        // At 9 across and 30 up the car is about 31 units from the spot in a straight line, so a
        // pass shows that height does not count towards the 10.
        car.my_rigidbody!.Position = spot + beside * off + new Vector3(0f, 30f, 0f);
        car.current_point = point;
        float before = car.passed_point;
        race.Steps(1);
        // Both counters must agree: a pass adds one whole point and moves the aim to the next, and
        // a miss leaves both as they were.
        Assert.Equal(passes ? before + 1f : before, car.passed_point, 4);
        Assert.Equal(passes ? point + 1 : point, car.current_point);
    }

    [Fact]
    public void The_players_projectiles_do_it_no_harm_another_rivals_lower_its_health_whole_and_a_shock_lasts_200_steps()
    {
        using var race = new TerrainRace();
        var car = race.Car;
        race.Steps(3);
        // This message is ignored by the reserve rival, so its health is still full for the sums
        // below.
        car.GameObject.SendMessage("hp_down_by_player", 0.4f);
        Assert.Equal(1f, car.hp);
        car.GameObject.SendMessage("hp_down", 0.4f);
        car.GameObject.SendMessage("hp_down", 0.8f);
        // The damage is taken undivided: 1 - 0.4 - 0.8 = -0.2. Health below zero neither stops at
        // 0 nor removes the car, as the next steps show.
        Assert.Equal(-0.2f, car.hp, 5);
        race.Steps(5);
        Assert.False(car.IsRemoved || car.GameObject.IsDestroyed);

        car.GameObject.SendMessage("bullet5_shock");
        // The overlay comes on within the message itself, before any step. The counter then falls
        // by one each step: 1 is left after 199 steps, and the 200th hides the overlay.
        Assert.True(car.mesh_for_b5_rend!.Enabled);
        race.Steps(199);
        Assert.Equal(1, car.shock_time);
        Assert.True(car.mesh_for_b5_rend.Enabled);
        race.Steps(1);
        Assert.False(car.mesh_for_b5_rend.Enabled);
    }

    /// <summary>A projectile that stays where it is made and keeps what it is told.</summary>
    sealed class ShotProbe : Behaviour
    {
        public GameObject? target;
        public string main = "";

        /// <summary>
        /// The gun cannot know this private type, so the values arrive through the method names,
        /// which must stay as spelled.
        /// </summary>
        public void get_target(GameObject? value) => target = value;
        public void get_main(string value) => main = value;
    }

    [Fact]
    public void It_fires_at_a_rival_it_picks_even_one_that_does_not_lead_the_player()
    {
        using var race = new TerrainRace(second: true);
        var (car, other) = (race.Car, race.Other!);
        // Both rivals stand still, so neither the places nor the number of points passed change
        // while the gun works.
        car.max_car_speed = other.max_car_speed = 0f;
        car.my_cannon = 2;
        var made = new List<ShotProbe>();
        // The probe takes the place of the real projectile, and the list keeps each one made.
        car.bullet2 = new Template("bullet2", o => made.Add(o.AddComponent<ShotProbe>()));
        race.Steps(3);
        // Compared in whole points, the other rival is not ahead of the player, so leading cannot
        // be the reason it is picked.
        Assert.True(MathF.Floor(other.passed_point) <= MathF.Floor(race.World.Find(Names.player_car)!.GetComponent<player_car_s>()!.passed_point));
        // With both values at zero the next step picks the target and begins the salvo.
        car.my_shot_rel = 0f;
        car.target_rel = 0;
        race.Steps(1);
        // Set far out of reach so that no second salvo begins during the steps below, where
        // exactly one shot is expected.
        car.my_shot_rel = 1e6f;
        Assert.Same(other.GameObject, car.curr_target);
        Assert.Equal(2, car.start_shot);

        // The salvo already stands at 2, so End - 2 more steps bring it to its end, where the
        // target is let go. Index 1 is the entry for cannon 2.
        race.Steps(RivalGun.Salvos[1].End - 2);
        var shot = Assert.Single(made);
        Assert.Same(other.GameObject, shot.target);
        // The shot is told the name of the car that fired it, made by OpponentName(2) in the
        // setup, and not the driver's name "Grog".
        Assert.Equal("enemy_car 2", shot.main);
        Assert.Null(car.curr_target);
    }

    [Fact]
    public void The_standings_rank_a_reserve_rival_and_the_race_control_records_its_finish()
    {
        using var race = new TerrainRace(race: true);
        var car = race.Car;
        // it drives from its first step and passes the line while the player still waits for the countdown
        race.Steps(60);
        Assert.True(car.passed_point >= 1f && race.Player.passed_point < 1f);
        // Four leading spaces pick the standings lines out of the screen's texts, and Distinct
        // drops a line that is drawn more than once.
        Assert.Equal(["    1: Grog", "    2: Player"], race.World.Gui.Texts().Where(t => t.StartsWith("    ", StringComparison.Ordinal)).Distinct());

        var controller = race.Controller;
        // past the line of the race's one lap
        car.passed_point = controller.need_laps * controller.total_points + 1.5f;
        // For a lap of 20 points the value is 21.5, half a point past the line that counts as 21.
        // One step is enough for the car to be marked finished and for the control to record it.
        race.Steps(1);
        Assert.Equal(1, car.was_finish);
        Assert.Equal("Grog", controller.finish[0]);
        Assert.Equal(["Grog"], controller.Summary.FinishOrder);
        Assert.Equal((1, false), (controller.Summary.OpponentsFinished, controller.Summary.PlayerFinished));
        Assert.Empty(race.World.Log.Errors);
    }

    [Fact]
    public void A_reserve_rival_in_sight_ahead_of_the_racing_player_is_the_players_aim_target()
    {
        using var race = new TerrainRace(race: true);
        var (car, player) = (race.Car, race.Player);
        // Long enough for the countdown to end, which start_race confirms: the aim is tested on a
        // player who is racing.
        race.Steps(400);
        Assert.Equal(1, player.start_race);

        // held still 15 ahead of the player's car, in the middle of the view
        car.max_car_speed = car.speed = 0f;
        car.my_rigidbody!.Position = player.Transform.Position + player.Transform.Forward * 15f + GameMath.Up * 0.5f;
        car.my_rigidbody.Velocity = Vector3.Zero;
        race.Steps(3);
        Assert.Same(car, player.closed_enemy);
        // The marker is found by its texture and must be drawn exactly once. Its middle, not its
        // corner, has to lie on the rival's screen position.
        var marker = Assert.Single(race.World.Gui.Commands, c => c.Kind == GuiCommandKind.Texture && c.Texture == player.aim_image);
        Assert.Equal(car.my_2d_pos.X, marker.Rect.X + marker.Rect.Width / 2f, 2);
        Assert.Equal(car.my_2d_pos.Y, marker.Rect.Y + marker.Rect.Height / 2f, 2);
    }
}
