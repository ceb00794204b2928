/*
 * Tests how an ordinary rival drives: start, put-backs, pace against the player, air and landing,
 * ramps, barrels, the finish and the record of triggers. Most tests take a race from RaceBuilder,
 * release the rival and then write its fields or move its body to set up one situation, so that a
 * few frames decide the result. OneLane and PlaceBefore make an approach to a ramp or barrel
 * repeatable, and OneLane comes first because PlaceBefore picks its target from the rival's
 * current lane. The last test builds a bare world of its own.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Opponents;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Opponents;

public class RivalDrivingTests
{
    /// <summary>Every lane of the rival becomes its own lane, so switching lanes changes nothing.</summary>
    static void OneLane(enemy_s rival)
    {
        // Copies the contents and keeps the arrays, over the full MaxPoints and not just the
        // points in use.
        foreach (var lane in new[] { rival.array_points1, rival.array_points2, rival.array_points3, rival.array_points4, rival.array_points5 })
            Array.Copy(rival.array_points, lane, RivalCar.MaxPoints);
    }

    /// <summary>
    /// Stands a released rival <paramref name="back"/> units before <paramref name="spot"/> along
    /// <paramref name="forward"/>, facing it, heading for the first point of its lane beyond the car.
    /// </summary>
    static void PlaceBefore(enemy_s rival, Vector3 spot, Vector3 forward, float back)
    {
        // The pose is flattened so that the car stands level, while the place below still follows
        // the slope of the given direction.
        var pose = GameMath.LookRotation(forward with { Y = 0f });
        Vector3 at = spot - Vector3.Normalize(forward) * back + GameMath.Up * OpponentBodies.Layouts[rival.car_mesh_number].RideHeight;
        rival.my_rigidbody!.Position = at;
        rival.my_rigidbody.Rotation = pose;
        rival.my_rigidbody.Velocity = Vector3.Zero;
        // The heading lives in an object of its own. Left behind, it would keep the old direction
        // while the body already faces the spot.
        rival.my_rot_obj!.Transform.Position = at;
        rival.my_rot_obj.Transform.Rotation = pose;
        int best = 0;
        float nearest = float.MaxValue;
        for (int i = 0; i < rival.points_count; i++)
        {
            Vector3 to = rival.array_points[i] - at;
            float along = Vector3.Dot(to, Vector3.Transform(GameMath.Forward, pose));
            // Only points more than 1 unit ahead count, so a near point behind the car, at -3 for
            // example, is passed over for a farther one in front. If none is ahead, point 0 stays
            // chosen.
            if (along > 1f && to.Length() < nearest) (best, nearest) = (i, to.Length());
        }
        // The remembered place is cleared as well, so the car keeps no put-back place from before
        // the move.
        rival.current_point = best;
        rival.save_point = Vector3.Zero;
    }

    [Fact]
    public void A_rival_waits_for_the_countdown_then_heads_first_for_the_finish_and_counts_it_as_its_first_point()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        Vector3 grid = car.Transform.Position;
        race.Frames(30);
        // The small allowance is for settling on the ground, not for driving.
        Assert.True(Vector3.Distance(grid, car.Transform.Position) < 0.2f, "the car drove before the countdown ended");
        Assert.Equal(0, car.start_in_step);

        race.Release();
        Assert.Equal(1, car.start_in_step);
        Assert.Equal(race.Track.ControlPoints.Count, car.points_count);
        Assert.Equal(0, car.current_point);
        float start = car.passed_point;
        for (int i = 0; i < 60 && car.passed_point < 1f; i++) race.Frames(1);
        // Compared with the value at the start, since the count need not begin at exactly 0.
        Assert.Equal(start + 1f, car.passed_point, 4);
        Assert.Equal(1, car.current_point);
        Assert.Equal(car.array_points[0], car.save_point);
        Assert.True(Vector3.Distance(car.Transform.Position, race.Track.Finish.Transform.Position) < 15f);
    }

    [Fact]
    public void A_car_stuck_before_any_point_goes_5_above_the_finish_and_afterwards_to_the_last_point_it_passed()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        // Without any speed the car counts as stuck from its release.
        car.max_car_speed = 0f;
        car.speed = 0f;
        race.Release();
        race.Frames(198);
        // After 198 frames it is still on the ground, and the 199th puts it back.
        Assert.True(car.Transform.Position.Y < 3f, "put back too early");
        race.Frames(1);
        Vector3 above = race.Track.Finish.Transform.Position + new Vector3(0f, 5f, 0f);
        Assert.True(Vector3.Distance(above, car.Transform.Position) < 0.1f, $"at {car.Transform.Position}, not above the finish {above}");
        Assert.Equal(0f, car.speed);

        // it falls through the finish, which is its first point, and stays stuck there
        race.Frames(20);
        Assert.Equal(1, car.current_point);
        Assert.Equal(car.array_points[0], car.save_point);
        // the fall moved it, so its 200 still steps count from the landing
        int steps = 0;
        // The limit of 250 lies above the accepted range, so a car that never reaches the point
        // fails the range check instead of looping on.
        while (steps < 250 && Vector3.Distance(car.array_points[0], car.Transform.Position) > 0.1f)
        {
            race.Frames(1);
            steps++;
        }
        Assert.InRange(steps, 180, 240);
    }

    [Fact]
    public void A_car_below_height_0_for_200_steps_is_put_back_though_it_moves()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        race.Release();
        car.my_rigidbody!.Position = new Vector3(2000f, -20f, 2000f);
        race.Frames(198);
        // The car is still moving faster than the limit for being stuck, so only its height can be
        // the reason for the put-back.
        Assert.True(car.Transform.Position.Y < 0f && car.abs_speed >= RivalCar.StuckMovement);
        race.Frames(1);
        Assert.True(car.Transform.Position.Y > race.Track.Finish.Transform.Position.Y + 4.9f);
    }

    [Theory]
    [InlineData(3.05f, 2.0004f, false)]
    [InlineData(3.05f, 3.0004f, true)]
    [InlineData(2.95f, 2.0004f, true)]
    [InlineData(3.05f, 6.0004f, true)]
    public void A_rival_runs_faster_while_the_player_has_passed_as_many_points_rounded_up_and_slower_while_it_leads(
        float own, float player, bool raised)
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        race.Release();
        car.passed_point = own;
        race.Player.passed_point = player;
        race.Frames(1);
        Assert.Equal(car.max_car_speed * (raised ? 1.05f : 0.95f), car.max_speed, 5);
        // Only the chase changes the acceleration; a leading rival keeps its base value.
        Assert.Equal(car.base_acceleration * (raised ? 1.3f : 1f), car.acceleration, 6);
    }

    [Theory]
    [InlineData(21, 0.7f)]
    [InlineData(20, 1f)]
    [InlineData(3, 1f)]
    public void Landing_after_more_than_20_steps_in_the_air_keeps_70_percent_of_the_speed(int inAir, float kept)
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        race.Release();
        race.Frames(20);
        Assert.Equal(1, car.ground);
        // At top speed the step cannot add any more, so the factor for the landing can be read
        // directly from the result.
        car.speed = car.max_speed;
        // The car is on the ground, so the next step takes this number for a flight that has just
        // ended. The limit itself, 20, costs nothing.
        car.time_in_air = inAir;
        race.Frames(1);
        Assert.Equal(car.max_speed * kept, car.speed, 5);
        Assert.Equal(0, car.time_in_air);
    }

    [Fact]
    public void In_the_air_the_fall_grows_each_step_up_to_4()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        race.Release();
        // High up and far from the track, so no ground interrupts the fall.
        car.my_rigidbody!.Position = new Vector3(2000f, 400f, 2000f);
        race.Frames(1);
        car.time_in_air = 0;
        car.grave = 0f;
        race.Frames(10);
        Assert.Equal(10, car.time_in_air);
        // Each step adds 0.07. The growth stops once 4 is reached, so after 57 steps it is 3.99,
        // the 58th makes 4.06, and there it stays; without a limit 110 steps would give 7.7.
        Assert.Equal(0.7f, car.grave, 4);
        race.Frames(100);
        Assert.True(car.grave is >= 4f and < 4.07f);
    }

    [Fact]
    public void A_ramp_touched_over_many_steps_boosts_the_car_once()
    {
        using var race = RaceBuilder.RivalGrid(3).Build();
        var car = race.Rivals[2];
        race.Release(car);
        OneLane(car);
        var ramp = race.World.Find("tramplin")!.Transform;
        PlaceBefore(car, ramp.Position, ramp.Forward, 15f);
        race.Frames(2);
        car.speed = car.max_speed;
        car.one_tramplin = 101;
        float bottom = car.Transform.Position.Y, top = bottom;
        int boosts = 0;
        for (int i = 0; i < 60; i++)
        {
            float before = car.speed;
            race.Frames(1);
            // A jump of over 30 percent in one step is taken for a boost, as ordinary acceleration
            // is far smaller.
            if (car.speed > before * 1.3f) boosts++;
            top = MathF.Max(top, car.Transform.Position.Y);
        }
        // Shows that the car really went over the ramp, so the count of boosts means something.
        Assert.True(top > bottom + 0.8f, "the car never climbed the ramp");
        Assert.Equal(1, boosts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_barrel_hit_by_a_car_behind_the_player_just_vanishes_and_one_hit_by_the_leader_goes_up_and_hurts(bool leads)
    {
        using var race = RaceBuilder.RivalGrid(3).Build();
        var car = race.Rivals[2];
        // Collisions cost no health here, which leaves the barrel as the cause of the 0.3 lost by
        // the leader.
        car.hp_down_coll = 0f;
        race.Release(car);
        OneLane(car);
        // Far below or far above the rival's own count, so that its place against the player is
        // clear throughout.
        race.Player.passed_point = leads ? -1f : 100f;
        int ahead = 5;
        // Lane points hang ControlPointHeight above the road, so this brings the barrel down to
        // 0.05 above it.
        Vector3 spot = car.array_points3[ahead] - new Vector3(0f, TrackBuilder.ControlPointHeight - 0.05f, 0f);
        var barrel = race.World.Instantiate(BarrelKit.Barrel, spot, Quaternion.Identity);
        PlaceBefore(car, spot, car.array_points3[ahead + 1] - car.array_points3[ahead - 1], 12f);
        race.Frames(40);
        Assert.True(barrel.IsDestroyed, "the barrel is still there");
        Assert.Equal(leads, race.World.Find("barrel_exp(Clone)") != null);
        Assert.Equal(leads ? 0.7f : 1f, car.hp, 4);
    }

    [Fact]
    public void After_the_finish_the_car_coasts_to_a_stop_free_to_turn()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        race.Release();
        race.Frames(5);
        car.was_finish = 1;
        car.speed = 0.012f;
        float[] speeds = new float[3];
        for (int i = 0; i < 3; i++)
        {
            race.Frames(1);
            speeds[i] = car.speed;
        }
        // Each step takes off 0.005: 0.012, 0.007, 0.002, and then 0 and not -0.003, so the car
        // does not roll backwards.
        Assert.Equal([0.007f, 0.002f, 0f], speeds.Select(s => MathF.Round(s, 5)));
        Assert.Equal(RigidBodyConstraints.None, car.my_rigidbody!.Constraints);
    }

    [Fact]
    public void A_car_that_falls_below_minus_500_is_held_there_even_before_the_start()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        car.my_rigidbody!.Position = new Vector3(30f, -1000f, 40f);
        race.Frames(1);
        Vector3 at = car.Transform.Position;
        // Only the height is held; the place across the ground stays as it was.
        Assert.Equal((30f, 40f), (at.X, at.Z));
        Assert.InRange(at.Y, -501f, -499.9f);
    }

    [Fact]
    public void A_car_records_ten_triggers_at_most_each_once()
    {
        using var world = new World();
        enemy_s car = null!;
        world.Scenes.Register("triggers", w =>
        {
            // The eleven gates share one place with the car and differ only in length, so it
            // touches all of them at once.
            for (int i = 0; i < 11; i++)
                new GameObject(w, "gate" + i).AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 4f, 4f + i) });
            var obj = new GameObject(w, "enemy_car");
            obj.AddComponent(new RigidBody { UseGravity = false });
            // Without gravity the car stays inside the gates for both frames.
            obj.AddComponent(new BoxCollider { Size = Vector3.One });
            car = obj.AddComponent<enemy_s>();
        });
        world.LoadSceneNow("triggers");
        world.Frame();
        world.Frame();
        Assert.Equal(10, car.trigger_count);
        // Ten different entries show that the second frame did not record a gate again and that
        // the eleventh was left out.
        Assert.Equal(10, car.all_trigger.Distinct().Count());
    }
}
