/*
 * Pins down the car's handling number by number: pedals, steering, airtime, the start, ramps,
 * collisions, skid trails, the gamepad and the finish. Every test builds its own race, and all but
 * the start test go through ToRace, which leaves the car racing from the grid. A test then holds
 * inputs or writes fields such as speed straight into the player script, steps the world with
 * Frames and compares the fields afterwards. A write must come right before the step being
 * measured, because a single step already changes the speed.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Vehicle;

public class DrivingTests
{
    /// <summary>
    /// The heading in degrees wraps at a full turn, so two readings are compared through
    /// GameMath.DeltaAngle and not by plain subtraction.
    /// </summary>
    static float Yaw(TestRace race) => race.Player.Transform.EulerAngles.Y;

    [Fact]
    public void The_accelerator_adds_the_acceleration_below_0_2_a_quarter_above_and_nothing_at_top_speed()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Hold("w");
        // Two steps from rest leave the speed far below 0.2, so the next step must still gain the
        // whole acceleration.
        race.Frames(2);
        float a = s.max_acceleration;
        Assert.Equal(a, s.acceleration);
        float before = s.speed;
        race.Frames(1);
        Assert.Equal(before + a, s.speed, 6);

        // Above 0.2 only a quarter of the acceleration is added, so the speed is written past that
        // limit instead of waiting for the car to reach it.
        s.speed = 0.3f;
        race.Frames(1);
        Assert.Equal(0.3f + a * 0.25f, s.speed, 6);

        // at the cap nothing is gained; above it a thirtieth of the excess goes each step
        s.speed = s.max_speed;
        race.Frames(1);
        Assert.Equal(s.max_speed, s.speed, 6);
        // An excess of 0.3 loses 0.3 / 30 = 0.01 in the step, even though the accelerator is still
        // held.
        float high = s.max_speed + 0.3f;
        s.speed = high;
        race.Frames(1);
        Assert.Equal(high - 0.3f / 30f, s.speed, 5);
    }

    /// <summary>
    /// One step without a pedal takes 0.3 to 0.2993 but 0.05 only to 0.04995, a loss fourteen times
    /// smaller near rest.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.00005f)]
    [InlineData(0.3f, 0.0007f)]
    public void Released_the_car_rolls_out_slowly_and_slower_still_near_rest(float speed, float loss)
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        race.Frames(1);
        race.Player.speed = speed;
        race.Frames(1);
        Assert.Equal(speed - loss, race.Player.speed, 6);
    }

    [Fact]
    public void Braking_at_rest_reverses_to_minus_0_2_with_the_reverse_sound_once_and_the_steering_turned_round()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Hold("s");
        int sounds = 0;
        for (int i = 0; i < 60; i++)
        {
            race.Frames(1);
            // Keeps the largest number of beep sources present after any step, so a beep that has
            // ended by the last step still counts and two at one time fail the test.
            sounds = Math.Max(sounds, race.World.All<AudioSource>().Count(a => a.Clip == Sounds.Get("reverse_beep")));
        }
        // The lower bound leaves 0.0051 for the step that carries the speed past -0.2.
        Assert.InRange(s.speed, -0.2051f, -0.2f);
        Assert.Equal(1, sounds);

        // steering left while reversing turns the car the other way round
        race.Hold("a");
        float yaw = Yaw(race);
        race.Frames(10);
        float reversing = GameMath.DeltaAngle(yaw, Yaw(race));
        // Both keys are let go for 60 steps so that the steering angle left from reversing can
        // return before the forward turn is measured.
        race.Hold("s", false);
        race.Hold("a", false);
        race.Frames(60);
        s.speed = 0.3f;
        race.Hold("w");
        race.Hold("a");
        yaw = Yaw(race);
        race.Frames(10);
        float forward = GameMath.DeltaAngle(yaw, Yaw(race));
        // Steering left lowers the yaw when driving forward, so the same key has to raise it in
        // reverse.
        Assert.True(reversing > 0.05f, $"reversing turned {reversing}");
        Assert.True(forward < -0.5f, $"driving turned {forward}");
    }

    [Fact]
    public void Left_and_right_together_cancel_and_keys_do_not_steer_in_tilt_mode_without_a_tilt()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        race.Player.speed = 0.4f;
        race.Hold("w");
        race.Hold("a");
        race.Hold("d");
        float yaw = Yaw(race);
        race.Frames(20);
        Assert.Equal(0f, race.Player.q);
        Assert.Equal(0f, GameMath.DeltaAngle(yaw, Yaw(race)), 2);

        // A screen_mode of 0 selects tilt steering, where a held "a" must leave q at 0 as long as
        // the device is level.
        var tilt = RaceBuilder.Driving().Store(p => p.SetFloat("screen_mode", 0f)).Build();
        tilt.ToRace();
        tilt.Hold("a");
        tilt.Frames(10);
        Assert.Equal(0f, tilt.Player.q);
        // tipped to the left, the tilt steers left
        tilt.Input.Acceleration = new Vector3(-0.2f, 0f, -1f);
        tilt.Frames(10);
        // q is positive to the left, so a sideways reading of -0.2 has to push it above 1 within
        // ten steps.
        Assert.True(tilt.Player.q > 1f);
    }

    [Fact]
    public void With_both_front_wheels_in_the_air_the_steering_moves_the_wheels_but_not_the_car()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(1);
        // Twenty units up is out of reach of the wheel rays. Speed and q are written only after a
        // step in the air, so that no step on the ground can turn the car with them.
        race.Player.Transform.Position += new Vector3(0f, 20f, 0f);
        race.Frames(1);
        s.speed = 0.4f;
        s.q = 30f;
        float yaw = Yaw(race);
        race.Frames(1);
        Assert.False(s.wheel1_ray.Collider != null || s.wheel2_ray.Collider != null);
        // With q at 30 and speed 0.4 the car would turn if a front wheel touched, so an unchanged
        // yaw shows that ground contact is required.
        Assert.Equal(0f, GameMath.DeltaAngle(yaw, Yaw(race)), 3);
        Assert.True(s.grave > 0f);
    }

    /// <summary>
    /// Airtime counts only above 30 steps. For car 0 without levels, 40 steps cost 40 / 150 = 0.267
    /// of speed; absorber level 10 gives hydraulics 2.3 and cuts that to 0.116. At exactly 30 there
    /// is neither cost nor shake.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 0.4f)]
    [InlineData(10, 40, 0.4f)]
    [InlineData(0, 30, 0f)]
    public void A_long_fall_costs_speed_by_its_airtime_less_with_a_stronger_absorber(int absorber, int airtime, float shake)
    {
        var race = RaceBuilder.Driving().Store(p => p.SetInt("lvl_hydra", absorber)).Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(5);
        s.speed = 0.5f;
        s.shake_after_air = airtime;
        // Shakes recorded during the earlier steps are dropped, so the check below sees only the
        // one from the landing.
        race.ControllerStandIn.quakes.Clear();
        race.Frames(1);
        float cost = airtime > 30 ? airtime / 150f / s.hydraulics : 0f;
        // The extra 0.0007 is the ordinary roll-out loss of one step, since no pedal is held.
        Assert.Equal(0.5f - cost - 0.0007f, s.speed, 4);
        Assert.Equal(shake > 0, race.ControllerStandIn.quakes.Contains(new Vector3(shake, 0.01f, 40f)));
        Assert.Equal(0f, s.shake_after_air);
    }

    /// <summary>
    /// Holding the accelerator for 20 steps earns 200 and for 60 steps, above 70 percent, 400. Not
    /// revving at all and running into the limit, as 200 steps do, both count as a bad start from
    /// speed 0.
    /// </summary>
    [Theory]
    [InlineData(20, "GOOD START!", 200f, 0)]
    [InlineData(60, "GOOD START!", 400f, 1)]
    [InlineData(200, "BAD START!", 0f, 0)]
    [InlineData(0, "BAD START!", 0f, 0)]
    public void Revs_short_of_the_limit_at_the_release_make_a_good_start_and_above_70_percent_a_perfect_one(int revSteps, string text, float bonus, int perfect)
    {
        var race = RaceBuilder.Driving().Build();
        // Stops at the revving stage, because ToRace would send the start message itself before
        // the revs could be chosen.
        race.ToRevving();
        race.Hold("w", revSteps > 0);
        race.Frames(revSteps);
        var s = race.Player;
        // Read before the message is sent, since a good start must hand exactly this value over as
        // the driving speed.
        float revs = s.first_speed;
        race.Player.GameObject.SendMessage("start_race_now");
        Assert.Equal([text], race.Announcements);
        Assert.Equal(bonus, s.bonus);
        Assert.Equal(perfect, s.allow_speed_ef);
        Assert.Equal(bonus > 0 ? revs : 0f, s.speed);
    }

    [Fact]
    public void A_sharp_climb_kicks_the_car_up_except_in_the_three_seconds_after_a_put_back()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(5);
        var body = s.my_rigidbody!;
        // Setting the remembered height half a unit below the car makes the next step see a climb
        // of 0.5 without needing a slope.
        s.previousYPos = race.Player.Transform.Position.Y - 0.5f;
        race.Frames(1);
        Assert.True(body.Velocity.Y > 2f, $"kicked to {body.Velocity.Y}");

        race.Frames(100);
        // A value of 1 starts the block by hand. The same climb must then give no kick, and after
        // 161 steps in total the timer has to be back at 0.
        s.allowTimer = 1;
        s.previousYPos = race.Player.Transform.Position.Y - 0.5f;
        race.Frames(1);
        Assert.True(body.Velocity.Y < 0.5f);
        race.Frames(160);
        Assert.Equal(0, s.allowTimer);
    }

    [Fact]
    public void Something_within_7_ahead_of_a_front_corner_holds_the_speed_at_0_6()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(3);
        // The same speed is first tried with the road clear, which shows that the later drop comes
        // from the pillar and not from the car's normal slowing.
        s.speed = 0.9f;
        race.Frames(1);
        Assert.True(s.speed > 0.85f);

        var t = race.Player.Transform;
        var pillar = new GameObject(race.World, "pillar");
        // Six ahead and 1.5 to the right puts the pillar in front of a corner, not the middle, and
        // inside the range of 7.
        pillar.Transform.Position = t.Position + t.Forward * 6f + t.Right * 1.5f;
        pillar.AddComponent(new BoxCollider { Size = new Vector3(1f, 6f, 1f) });
        s.speed = 0.9f;
        race.Frames(1);
        Assert.Equal(0.6f, s.speed);
    }

    [Fact]
    public void A_ramp_boosts_once_a_lap_and_the_lap_arms_it_again()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        var ramp = race.World.FindGameObjectsWithTag("tag_tramplin").Single();
        var jump = ramp.GetComponent<tramplin_s>()!;
        var rt = ramp.Transform;
        race.Player.Transform.Position = rt.Position - rt.Forward * 8f + Vector3.UnitY * 0.6f;
        race.Player.Transform.Rotation = rt.Rotation;
        // The direction of travel is kept in my_rot_obj, apart from the car's own transform, so
        // both must be turned or the car would not head for the ramp.
        s.my_rot_obj!.Transform.Rotation = rt.Rotation;
        race.Frames(3);
        float top = 0f;
        for (int i = 0; i < 30; i++)
        {
            // Capping the speed at 0.5 before each step gives the boost a known starting point.
            // The boosted value, 0.75, is read into top after the step, before the next pass could
            // cut it down.
            s.speed = Math.Min(s.speed, 0.5f);
            if (i < 2) s.speed = 0.5f;
            race.Frames(1);
            top = Math.Max(top, s.speed);
            if (jump.allow_jump == 0) break;
        }
        Assert.Equal(0, jump.allow_jump);
        Assert.Equal(0.75f, top, 2);
        s.lap_completed_event();
        Assert.Equal(1, jump.allow_jump);
    }

    [Fact]
    public void Driving_into_a_wall_shakes_hard_and_never_leaves_more_than_15_sparks()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        var t = race.Player.Transform;
        // turned across the road, nose to the wall
        t.Rotation = GameMath.Euler(0f, t.EulerAngles.Y + 90f, 0f);
        s.my_rot_obj!.Transform.Rotation = t.Rotation;
        int most = 0, hits = 0;
        for (int i = 0; i < 120; i++)
        {
            // The speed is renewed before every step so that the car keeps pressing into the wall
            // after each hit has slowed it.
            s.speed = 0.4f;
            race.Frames(1);
            int sparks = race.World.FindGameObjectsWithTag("tag_clash_flare").Length;
            most = Math.Max(most, sparks);
            if (sparks > 0) hits++;
        }
        Assert.True(hits > 0);
        // Equality shows that the limit is really reached as well as kept; a maximum below 15
        // would prove nothing about it.
        Assert.Equal(15, most);
        Assert.True(s.hp < 1f);
        // nose first into the wall: the hard shake, at the speed of the hit
        Assert.Contains(race.ControllerStandIn.forced, f => f.X > 0.3f && f.Y == 0.01f && f.Z == 20f);
    }

    [Fact]
    public void A_barrel_in_the_way_costs_health_by_the_armor_and_blows_up()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(5);
        var t = race.Player.Transform;
        var barrel = race.World.Instantiate(BarrelKit.Barrel, t.Position + t.Forward * 4f + Vector3.UnitY * 0.2f, t.Rotation);
        race.Frames(1);
        race.ControllerStandIn.quakes.Clear();
        for (int i = 0; i < 40 && barrel.Alive(); i++)
        {
            // Holds the approach at 0.3, so the car reaches the barrel four units ahead within the
            // 40 steps allowed.
            s.speed = 0.3f;
            race.Frames(1);
        }
        Assert.False(barrel.Alive());
        // With an armor of 1.3 the blast costs 0.15 / 1.3 = 0.115 health. The upper bound adds one
        // hp_down_coll for a contact on the way and a little for rounding.
        Assert.InRange(1f - s.hp, 0.15f / s.armor, 0.15f / s.armor + s.hp_down_coll + 1e-5f);
        Assert.Contains(new Vector3(0.1f, 0.01f, 20f), race.ControllerStandIn.quakes);
    }

    [Fact]
    public void Steering_fast_on_the_road_lays_two_skid_trails_that_stay_behind_when_the_skid_ends()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(5);
        race.Hold("a");
        s.speed = 0.5f;
        race.Frames(1);
        Assert.Equal(1, s.skid_create);
        // Kept in a local so that the checks after the skid follow this very object, whatever the
        // field holds by then.
        var trail = s.my_skid_trail!;
        Assert.Same(s.my_skidmarks_point1!.Transform, trail.Transform.Parent);
        Assert.Same(s.my_skidmarks_point2!.Transform, s.my_skid_trail2!.Transform.Parent);
        race.Hold("a", false);
        race.Frames(1);
        Assert.Equal(0, s.skid_create);
        // Without a parent the trail no longer moves with the car, and it must still exist to stay
        // visible on the road.
        Assert.Null(trail.Transform.Parent);
        Assert.True(trail.Alive());
    }

    [Fact]
    public void A_gamepad_drives_with_the_right_trigger_and_steers_with_the_left_stick()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Input.SetGamepadAxis(5, 1f);
        race.Frames(20);
        Assert.True(s.speed > 0.05f);
        // The stick reads negative to the left while q is positive to the left, so the signs are
        // opposite.
        race.Input.SetGamepadAxis(0, -0.8f);
        race.Frames(10);
        Assert.True(s.q > 3f, $"q {s.q}");
        race.Input.SetGamepadAxis(0, 0f);
        race.Input.SetGamepadAxis(5, 0f);
        race.Input.SetGamepadAxis(4, 1f);
        float before = s.speed;
        race.Frames(5);
        // Rolling out for five steps would lose at most 5 * 0.0007 = 0.0035, so a loss above 0.02
        // can only come from braking with axis 4.
        Assert.True(s.speed < before - 0.02f);
    }

    [Fact]
    public void After_the_finish_the_pedals_count_as_released_and_the_car_rolls_out()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(3);
        s.speed = 0.4f;
        race.Player.GameObject.SendMessage("finish_now");
        race.Hold("w");
        race.Frames(1);
        // The loss equals that of a car with no pedal held, so the pressed accelerator has no
        // effect; the brake below adds just one more 0.0007.
        Assert.Equal(0.4f - 0.0007f, s.speed, 5);
        race.Hold("w", false);
        race.Hold("s");
        race.Frames(1);
        Assert.Equal(0.4f - 0.0014f, s.speed, 5);
    }
}
