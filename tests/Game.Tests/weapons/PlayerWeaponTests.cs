/*
 * Checks how the player's car picks a target, fires bursts at it, turns its turret and draws the
 * aim marker. Armed builds a race, pins the car at the origin and runs a frame so that targeting
 * has seen the final positions; Press then feeds one frame of fire. The tests follow a burst
 * through start_shot, which counts its steps and returns to 0 at its end, and through shot, the
 * stock left. A new shot shows as a change of my_bullet.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Weapons;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so this class and ProjectileTests,
/// which also measures allocations, cannot overlap.
/// </summary>
[Collection(nameof(Allocations))]
public class PlayerWeaponTests
{
    /// <summary>
    /// The player's car racing, held still, at the origin of a flat road facing +z, with rivals standing where the
    /// test puts them (their own driving off), all at the car's height; one physics step a frame.
    /// </summary>
    static TestRace Armed(Vector3[] rivals, int car = 0, string scene = "test_race", int weapon = 3)
    {
        var race = RaceBuilder.Driving().FlatRoad().Seed(11).Scene(scene).StandingRivals(rivals).Store(p =>
        {
            p.SetInt("car_number", car);
            p.SetInt("lvl_weapon", weapon);
        }).Build();
        race.ToRace();
        // held exactly still from here, so distances to the rivals are exact
        var s = race.Player;
        // A kinematic body is not moved by forces or gravity, so the pose set below holds for the
        // whole test.
        s.GameObject.GetComponent<RigidBody>()!.IsKinematic = true;
        float ground = s.Transform.Position.Y;
        s.Transform.Position = new Vector3(0, ground, 0);
        s.Transform.Rotation = Quaternion.Identity;
        // Only the X and Z a test gives for a rival count; its Y is replaced by the car's own
        // height.
        foreach (var rival in race.Rivals) rival.Transform.Position = rival.Transform.Position with { Y = ground };
        // Targets are worked out during a frame, so without this one the tests would read results
        // for the old positions.
        race.Frames(1);
        return race;
    }

    /// <summary>The height the car is held at.</summary>
    static float Ground(TestRace race) => race.Player.Transform.Position.Y;

    /// <summary>Fire pressed for one frame.</summary>
    static void Press(TestRace race)
    {
        race.Hold("space");
        race.Frames(1);
        // The release is seen only by the next frame, which the caller runs; two presses in a row
        // therefore need a frame between them to count as separate.
        race.Hold("space", false);
    }

    /// <summary>The aim markers drawn in the last GUI pass.</summary>
    static List<GuiCommand> Markers(TestRace race) =>
        [.. race.World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture && c.Texture == race.Player.aim_image)];

    [Fact]
    public void The_target_is_the_nearest_rival_that_sees_the_car_and_is_on_screen()
    {
        var race = Armed(
        [
            new(3, 0, 25),    // seen, on screen
            new(-2, 0, 15),   // seen, on screen, nearest
            new(0, 0, -20),   // seen, but behind the camera
            new(-4, 0, 30),   // behind the second rival: its ray meets that car first
            new(20, 0, 150),  // too far to see
        ]);
        var car = race.Player;
        var r = race.Rivals;

        // The rival at (-4, 30) lies on the line through (-2, 15), so that car covers it, and the
        // one 150 ahead is out of range. The rival behind still counts here, and only the
        // on-screen count drops it.
        Assert.Equal(3, car.forward_count);
        // Only the first forward_count entries of enemy_in_close are meaningful, so the list is
        // cut to that length before comparing.
        Assert.Equal([r[0], r[1], r[2]], car.enemy_in_close.Take(car.forward_count));
        Assert.Equal(2, car.on_screen_count);
        Assert.Same(r[1], car.closed_enemy);
        // The distance is the root of 2² + 15² = 229, about 15.133.
        Assert.Equal(15.133f, car.enemy_dist, 2);
        Vector2 marker = r[1].my_2d_pos;
        Assert.True(marker.X is > 0 and < 640 && marker.Y is > 0 and < 720, $"a rival left of centre is marked at {marker}");

        // scenery between the nearest rival and the car hides it
        var props = new GameObject(race.World, "props");
        var wall = new GameObject(race.World, "wall", props.Transform);
        // The wall spans x from -2 to 0 at z = 8. The line to the rival at (-2, 15) crosses there
        // at about x = -1.07 and is blocked; the line to (3, 25) crosses at 0.96 and stays clear.
        wall.Transform.Position = new Vector3(-1, Ground(race), 8);
        wall.AddComponent(new BoxCollider { Size = new Vector3(2, 4, 0.5f) });
        race.Frames(1);
        Assert.Same(r[0], car.closed_enemy);
        Assert.DoesNotContain(r[1], car.enemy_in_close.Take(car.forward_count));
    }

    [Fact]
    public void Of_two_rivals_at_the_same_distance_the_earlier_stays_the_target()
    {
        // Both are the root of 3² + 20² away, about 20.2, so only their order in the list can
        // decide.
        var race = Armed([new(3, 0, 20), new(-3, 0, 20)]);
        Assert.Equal(2, race.Player.on_screen_count);
        Assert.Same(race.Rivals[0], race.Player.closed_enemy);
    }

    [Fact]
    public void With_every_rival_behind_the_camera_there_is_no_marker_and_fire_does_nothing()
    {
        var race = Armed([new(2, 0, -15), new(-2, 0, -30)]);
        Press(race);
        race.Frames(5);
        Assert.Null(race.Player.closed_enemy);
        // The refused press costs nothing: the stock stays at 3 and no burst begins.
        Assert.Equal((3, 0), (race.Player.shot, race.Player.start_shot));
        Assert.Null(race.Player.my_bullet);
        Assert.Empty(Markers(race));
    }

    /// <summary>
    /// Each row holds the car, the burst steps that make a shot, the steps that show a flash, the
    /// camera shakes and the step that ends the burst. Car 0 fires three shots but flashes and
    /// shakes once, while cars 2 and 3 do both for every shot.
    /// </summary>
    public static TheoryData<int, int[], int[], float[], int> Bursts => new()
    {
        { 0, [2, 7, 13], [2], [0.15f], 20 },
        { 1, [2], [2], [0.15f], 5 },
        { 2, [2, 12, 22], [2, 12, 22], [0.1f, 0.1f, 0.1f], 30 },
        { 3, [2, 20, 40], [2, 20, 40], [0.12f, 0.12f, 0.12f], 50 },
        { 4, [2], [2], [0.15f], 25 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void One_press_fires_the_cars_burst_and_the_next_is_taken_only_after_its_end(int car, int[] shots, int[] flashes, float[] shakes, int end)
    {
        var race = Armed([new(0, 0, 40)], car);
        var s = race.Player;
        var muzzle = s.bullet_point!.Transform;
        Press(race);
        // The stock is paid when the press is taken, 3 to 2, before the first shot leaves at step
        // 2.
        Assert.Equal((2, 1), (s.shot, s.start_shot));

        var fired = new List<int>();
        var flashed = new List<int>();
        GameObject? last = null;
        int flashesSeen = 0;
        while (s.start_shot != 0)
        {
            race.Frames(1);
            // On the last step start_shot is already back at 0, so that step is recorded under the
            // expected end instead.
            int at = s.start_shot == 0 ? end : s.start_shot;
            if (s.my_bullet != last)
            {
                fired.Add(at);
                last = s.my_bullet;
                var shot = last!.GetComponent<Projectile>()!;
                Assert.Same(race.Rivals[0].GameObject, shot.my_target);
                Assert.Equal(("player_car", 0.3f), (shot.main, shot.to_target));
            }
            int flashesNow = muzzle.Children.Count(c => c.GameObject.Name.StartsWith("flash") && c.GameObject.ActiveSelf);
            // A rise in the number of active flashes means a new one; the count is stored every
            // frame, so a flash that goes out can be followed by another that is noticed.
            if (flashesNow > flashesSeen) flashed.Add(at);
            flashesSeen = flashesNow;
            // For car 0, with end 20, this is reached at step 18; the press runs step 19 and must
            // leave the stock at 2. The loop's next frame then ends the burst.
            if (s.start_shot == end - 2)
            {
                // the frame's step brings the burst to its last step, which still takes no press
                Press(race);
                Assert.Equal((2, end - 1), (s.shot, s.start_shot));
            }
        }

        Assert.Equal(shots, fired);
        Assert.Equal(flashes, flashed);
        Assert.Equal([.. shakes.Select(a => new Vector3(a, 0.007f, 20f))], race.ControllerStandIn.quakes);
        Press(race);
        // The same press that was ignored a step earlier now starts a new burst and takes the
        // stock from 2 to 1.
        Assert.Equal((1, 1), (s.shot, s.start_shot));
    }

    [Theory]
    [InlineData("space", true)]
    [InlineData("pad X", true)]
    [InlineData("attack button", true)]
    [InlineData("finished", false)]
    [InlineData("options open", false)]
    [InlineData("empty stock", false)]
    public void Fire_is_taken_from_the_key_the_pad_or_the_attack_button_unless_finished_paused_in_options_or_empty(string how, bool taken)
    {
        var race = Armed([new(0, 0, 40)], weapon: how == "empty stock" ? 0 : 3);
        var s = race.Player;
        var input = race.World.Input;
        switch (how)
        {
            case "pad X": input.SetJoystickButton(2, true); break;
            case "attack button": s.android_attack = 1f; break;
            case "finished": s.finish_now(); input.SetKey("space", true); break;
            case "options open": new GameObject(race.World, "options") { Tag = Tags.Options }; input.SetKey("space", true); break;
            default: input.SetKey("space", true); break;
        }
        race.Frames(1);
        Assert.Equal(taken ? 1 : 0, s.start_shot);
        // An empty stock stays at 0, a taken press leaves 2 of 3, and a refused one leaves all 3.
        Assert.Equal(how == "empty stock" ? 0 : taken ? 2 : 3, s.shot);
    }

    [Fact]
    public void Three_shots_leave_from_right_to_left_of_the_muzzle()
    {
        var race = Armed([new(0, 0, 40)], car: 0);
        var s = race.Player;
        var muzzle = s.bullet_point!.Transform;
        Press(race);
        var offsets = new List<float>();
        GameObject? last = null;
        while (s.start_shot != 0)
        {
            // The muzzle's pose is read before the frame, since the shot is placed and also moved
            // within it.
            Vector3 at = muzzle.Position;
            Vector3 right = muzzle.Right;
            race.Frames(1);
            if (s.my_bullet == last) continue;
            last = s.my_bullet;
            var shot = last!.GetComponent<Projectile>()!;
            // where it was made, before its first step moved it
            Vector3 made = shot.Transform.Position - shot.Transform.Forward * shot.real_speed;
            // Projecting on the muzzle's right axis leaves only the sideways offset, and rounding
            // to two decimals absorbs float error from undoing the first move.
            offsets.Add(MathF.Round(Vector3.Dot(made - at, right), 2));
        }
        Assert.Equal([0.25f, 0f, -0.25f], offsets);
    }

    [Fact]
    public void A_target_lost_during_a_burst_ends_it_with_the_rest_unfired_and_the_burst_still_paid()
    {
        var race = Armed([new(0, 0, 40)], car: 3);
        var s = race.Player;
        Press(race);
        var first = new List<GameObject>();
        // Car 3 fires at steps 2, 20 and 40, so stopping at step 10 leaves one shot gone and two
        // to come.
        while (s.start_shot < 10)
        {
            race.Frames(1);
            if (s.my_bullet != null && !first.Contains(s.my_bullet)) first.Add(s.my_bullet);
        }
        race.Rivals[0].Transform.Position = new Vector3(0, Ground(race), 400);
        race.Frames(1);
        Assert.Equal((0, 2), (s.start_shot, s.shot));
        // Sixty frames run past step 50, where the full burst would have ended, so a late shot
        // would show.
        race.Frames(60);
        Assert.Single(first);
        Assert.Same(first[0], s.my_bullet);
    }

    [Theory]
    [InlineData("scene7")]
    [InlineData("scene13")]
    public void In_the_weapon_free_races_the_turret_follows_but_nothing_fires_and_no_marker_shows(string scene)
    {
        var race = Armed([new(10, 0, 20)], scene: scene);
        var s = race.Player;
        race.Frames(30);
        Assert.Equal(0, s.allow_weapon);
        Assert.Same(race.Rivals[0], s.closed_enemy);
        // The rival's bearing is atan(10 / 20), about 26.6 degrees, so the turret must have
        // covered most of the turn without passing it by much.
        Assert.True(s.cannon!.Transform.EulerAngles.Y is > 15f and < 30f, $"the turret turned to {s.cannon.Transform.EulerAngles}");
        Press(race);
        race.Frames(10);
        Assert.Equal((3, 0), (s.shot, s.start_shot));
        Assert.Null(s.my_bullet);
        Assert.Empty(Markers(race));
    }

    [Fact]
    public void The_marker_spins_on_the_target_while_shots_are_left_and_the_race_is_not_finished()
    {
        var race = Armed([new(-3, 0, 20)], weapon: 1);
        var s = race.Player;
        race.Frames(4);
        var marker = Assert.Single(Markers(race));
        Vector2 at = race.Rivals[0].my_2d_pos;
        float size = race.World.Screen.Height / 7;
        Assert.Equal(new Rect(at.X - size / 2f, at.Y - size / 2f, size, size), marker.Rect);
        Assert.Equal(Matrix3x2.CreateRotation(s.aim_rot * GameMath.Deg2Rad, at), marker.Matrix);
        Assert.True(s.aim_rot >= 20f);
        // The rotation must be undone after the marker, or whatever is drawn next would be turned
        // with it.
        Assert.Equal(Matrix3x2.Identity, race.World.Gui.Matrix);

        s.was_finish = 1;
        race.Frames(1);
        Assert.Empty(Markers(race));
        s.was_finish = 0;
        Press(race);
        // Thirty frames outlast car 0's 20-step burst, so the marker is gone because the single
        // shot is spent.
        race.Frames(30);
        Assert.Equal(0, s.shot);
        Assert.Empty(Markers(race));
    }

    [Fact]
    public void Aiming_at_rivals_allocates_nothing_in_the_cars_steps()
    {
        var race = Armed([new(3, 0, 25), new(-2, 0, 15), new(0, 0, -20), new(-4, 0, 30), new(20, 0, 150)]);
        long fewest = Allocations.Fewest(() =>
        {
            long before = race.World.Stats.AllocatedInSteps;
            race.Frames(50);
            return race.World.Stats.AllocatedInSteps - before;
        });
        // Confirms that targeting really ran during the measured frames; a zero from idle steps
        // would prove nothing.
        Assert.Same(race.Rivals[1], race.Player.closed_enemy);
        Assert.Equal(0, fewest);
    }

    [Fact]
    public void Without_a_target_the_turret_turns_back_to_straight_ahead()
    {
        var race = Armed([new(10, 0, 20)]);
        var turret = race.Player.cannon!.Transform;
        race.Frames(30);
        Assert.True(GameMath.Angle(turret.LocalRotation, Quaternion.Identity) > 15f);
        race.Rivals[0].Transform.Position = new Vector3(0, Ground(race), -400);
        race.Frames(150);
        // The check uses the local rotation, so straight ahead means along the car, not along the
        // world's z axis.
        Assert.True(GameMath.Angle(turret.LocalRotation, Quaternion.Identity) < 0.1f);
    }
}
