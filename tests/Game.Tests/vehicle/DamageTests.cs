/*
 * Checks nitro, damage, smoke, wrecking and shock on the player's car. Tests build a race, mostly
 * bring it to the running state with ToRace, set fields of the car directly or send it a message,
 * and read the outcome after a counted number of frames. Timers advance one step per frame here,
 * so the frame counts are exact expectations and a change to the order of work within a step can
 * move them by one.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Vehicle;

public class DamageTests
{
    static bool Blur(TestRace race) => race.World.Find("real_camera")!.GetComponent<MotionBlur>()!.Enabled;

    [Fact]
    public void Nitro_doubles_the_acceleration_at_once_and_blurs_only_beyond_the_normal_top_speed()
    {
        var race = RaceBuilder.Driving().Store(p => p.SetInt("lvl_nitro", 1)).Build();
        race.ToRace();
        var s = race.Player;
        race.Hold("left shift");
        race.Frames(1);
        // One frame both spends the only charge and counts the first step, so the timer already
        // reads 299.
        Assert.Equal((0, 299), (s.nitro_count, s.nitro_time));
        Assert.Equal(2f * s.max_acceleration, s.acceleration);
        Assert.Equal(1.2f * s.base_max_speed, s.max_speed, 6);
        Assert.True(s.my_nitro_emit!.Emitting);
        Assert.False(Blur(race));

        // Nitro is running in all three checks; only the speed moves across the normal top speed,
        // which shows that the blur follows speed and not the nitro itself.
        s.speed = s.base_max_speed + 0.05f;
        race.Frames(1);
        Assert.True(Blur(race));
        s.speed = s.base_max_speed - 0.05f;
        race.Frames(1);
        Assert.False(Blur(race));
    }

    [Fact]
    public void Nitro_held_through_two_charges_starts_the_second_the_step_after_the_first_ends()
    {
        var race = RaceBuilder.Driving().Store(p => p.SetInt("lvl_nitro", 2)).Build();
        race.ToRace();
        var s = race.Player;
        race.Hold("right shift");
        var times = new List<int>();
        for (int i = 0; i < 700; i++)
        {
            race.Frames(1);
            times.Add(s.nitro_time);
        }
        Assert.Equal(0, s.nitro_count);
        // Entry 0 is 299 and the timer loses one per frame, so the first 0 is at index 299. Index
        // 300 must read 299 again, with no idle step between charges. The second charge ends at
        // index 599, well inside the 700 frames.
        int end = times.IndexOf(0);
        Assert.Equal(299, end);
        Assert.Equal(299, times[end + 1]);
        Assert.Equal(0, times[^1]);
    }

    [Fact]
    public void No_nitro_starts_while_stuck_or_after_the_finish()
    {
        var race = RaceBuilder.Driving().Store(p => p.SetInt("lvl_nitro", 2)).Build();
        race.ToRace();
        var s = race.Player;
        race.Hold("left shift");
        s.car_reset_time = 55;
        // Called directly, so no other part of a frame can change the reset time before the check.
        // The final count of 2 covers both attempts, as neither may use up a charge.
        race.Player.nitro_control();
        Assert.Equal(0, s.nitro_time);
        s.car_reset_time = 0;
        s.finish_now();
        race.Frames(1);
        Assert.Equal((2, 0), (s.nitro_count, s.nitro_time));
    }

    [Fact]
    public void A_hit_costs_its_damage_divided_by_the_armor()
    {
        var race = RaceBuilder.Driving().Build();
        race.Player.armor = 2f;
        race.Player.GameObject.SendMessage("hp_down", 0.2f);
        // 0.2 / 2 = 0.1 comes off a full 1, leaving 0.9.
        Assert.Equal(0.9f, race.Player.hp, 5);
    }

    /// <summary>
    /// Columns are the hp in the first frame, the hp in the second, and which of the three smoke
    /// emitters then run. At 0.45 the first depends on the past: coming from 0.6 it stays off, from
    /// 0.3 it stays on. The second is off at 0.3 and on at 0.2, the third off at 0.2 and on at
    /// 0.05.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, false, false, false)]
    [InlineData(0.6f, 0.45f, false, false, false)]
    [InlineData(0.6f, 0.3f, true, false, false)]
    [InlineData(0.3f, 0.45f, true, false, false)]
    [InlineData(0.3f, 0.5f, false, false, false)]
    [InlineData(0.3f, 0.2f, true, true, false)]
    [InlineData(0.3f, 0.05f, true, true, true)]
    public void Smoke_starts_below_0_4_stops_at_0_5_and_keeps_its_state_in_between(float from, float to, bool first, bool second, bool third)
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        // Each hp value needs its own frame, as the first one sets the state that the second must
        // keep or change.
        s.hp = from;
        race.Frames(1);
        s.hp = to;
        race.Frames(1);
        Assert.Equal((first, second, third), (s.damage_ef1_rend!.Emitting, s.damage_ef2_rend!.Emitting, s.damage_ef3_rend!.Emitting));
    }

    [Fact]
    public void A_wreck_explodes_once_burns_200_steps_and_the_car_comes_back_repaired_at_the_last_point_after_201()
    {
        var race = RaceBuilder.Driving().Store(p => p.SetInt("gc_death", 4)).Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(5);
        // Fixes point 4 as the saved place, so the spot where the repaired car must reappear is
        // known.
        s.current_point = 5;
        s.save_point = s.array_points[4];
        s.save_point_rot = s.rot_points[4];
        Vector3 wreckedAt = race.Player.Transform.Position;
        s.hp = -0.3f;
        race.Frames(1);
        Assert.Equal((1, 1), (s.destroy_time, s.was_exp));
        Assert.Equal(5, race.World.Prefs.GetInt("gc_death"));
        Assert.True(race.Player.Transform.Position.Y < -900f);
        var wreck = race.World.Find("end(Clone)")!;
        Assert.Same(wreck.GetComponent<player_car_end_s>(), s.end_s);
        Assert.True(Vector3.Distance(wreckedAt, wreck.Transform.Position) < 0.5f);
        Assert.Single(race.World.All<MeshRenderer>(), r => r.GameObject.Name == "ball1");

        Vector3 camera = race.World.Find("camera")!.Transform.Position;
        race.Frames(10);
        Vector3 risen = race.World.Find("camera")!.Transform.Position;
        // The view rises 0.1 per frame over the wreck, 1 in ten frames.
        Assert.Equal(1f, risen.Y - camera.Y, 3);
        Assert.Equal(5, race.World.Prefs.GetInt("gc_death"));
        // the wreck burns
        Assert.Contains(race.World.All<ParticleEmitter>(), e => e.Emitting && e.Transform.Parent == wreck.Transform);
        // the burnt body of the car that was driven
        Assert.Single(wreck.Transform.Children, c => c.GameObject.Name.StartsWith("car_body") && c.GameObject.ActiveSelf);

        // Starts at 10 for the frames already run since the explosion frame, which isn't counted
        // itself. The wreck must be gone at 200 and the car back at 201; the limit of 400 ends the
        // loop if it never returns, and the count check then fails.
        int steps = 10;
        while (s.destroy_time == 1 && steps < 400)
        {
            race.Frames(1);
            steps++;
            if (steps == 200) Assert.False(wreck.ActiveInHierarchy);
        }
        Assert.Equal(201, steps);
        Assert.Equal(1f, s.hp);
        Assert.Equal(0f, s.speed);
        Assert.True(Vector3.Distance(s.array_points[4], race.Player.Transform.Position) < 0.6f, $"{race.Player.Transform.Position} against {s.array_points[4]}");
        Assert.Equal(1, s.allowTimer);
        // Coming back turns the car's renderers on again except the shock mesh, which shows only
        // during a shock.
        Assert.All(s.my_renderer, r => Assert.Equal(r.GameObject.Name != "mesh_for_b5", r.Enabled));
        Assert.Equal(5, race.World.Prefs.GetInt("gc_death"));
    }

    [Fact]
    public void A_shock_crackles_for_150_steps_and_spins_the_car_about_28_degrees()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        race.Frames(5);
        var s = race.Player;
        float yaw = race.Player.Transform.EulerAngles.Y;
        race.Player.GameObject.SendMessage("bullet5_shock");
        Assert.True(s.mesh_for_b5_rend!.Enabled);
        var offset = s.mesh_for_b5_rend.Material!.MainTextureOffset;
        race.Frames(1);
        Assert.NotEqual(offset, s.mesh_for_b5_rend.Material.MainTextureOffset);
        // With the frame before it this makes 149 steps, the last on which the mesh may show; the
        // next frame is the 150th and ends the shock.
        race.Frames(148);
        Assert.True(s.mesh_for_b5_rend.Enabled);
        race.Frames(1);
        Assert.False(s.mesh_for_b5_rend.Enabled);
        Assert.Equal(0f, s.shock_time);
        // DeltaAngle keeps a turn across 0 degrees from reading as almost a full circle, and Abs
        // accepts a spin to either side.
        float turned = MathF.Abs(GameMath.DeltaAngle(yaw, race.Player.Transform.EulerAngles.Y));
        Assert.InRange(turned, 27f, 29f);
    }
}
