using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Weapons;

[Collection(nameof(Allocations))]
public class PlayerWeaponTests
{
    [Fact]
    public void The_target_is_the_nearest_rival_that_sees_the_car_and_is_on_screen()
    {
        var race = new WeaponRace(
        [
            new(3, 0, 25),    // seen, on screen
            new(-2, 0, 15),   // seen, on screen, nearest
            new(0, 0, -20),   // seen, but behind the camera
            new(-4, 0, 30),   // behind the second rival: its ray meets that car first
            new(20, 0, 150),  // too far to see
        ]);
        var car = race.Car;
        var r = race.Rivals;

        Assert.Equal(3, car.forward_count);
        Assert.Equal([r[0], r[1], r[2]], car.enemy_in_close.Take(car.forward_count));
        Assert.Equal(2, car.on_screen_count);
        Assert.Same(r[1], car.closed_enemy);
        Assert.Equal(15.133f, car.enemy_dist, 2);
        Vector2 marker = r[1].my_2d_pos;
        Assert.True(marker.X is > 0 and < 640 && marker.Y is > 0 and < 720, $"a rival left of centre is marked at {marker}");

        // scenery between the nearest rival and the car hides it
        var props = new GameObject(race.World, "props");
        var wall = new GameObject(race.World, "wall", props.Transform);
        wall.Transform.Position = new Vector3(-1, race.Ground, 8);
        wall.AddComponent(new BoxCollider { Size = new Vector3(2, 4, 0.5f) });
        race.Step();
        Assert.Same(r[0], car.closed_enemy);
        Assert.DoesNotContain(r[1], car.enemy_in_close.Take(car.forward_count));
    }

    [Fact]
    public void Of_two_rivals_at_the_same_distance_the_earlier_stays_the_target()
    {
        var race = new WeaponRace([new(3, 0, 20), new(-3, 0, 20)]);
        Assert.Equal(2, race.Car.on_screen_count);
        Assert.Same(race.Rivals[0], race.Car.closed_enemy);
    }

    [Fact]
    public void With_every_rival_behind_the_camera_there_is_no_marker_and_fire_does_nothing()
    {
        var race = new WeaponRace([new(2, 0, -15), new(-2, 0, -30)]);
        race.Press();
        race.Step(5);
        Assert.Null(race.Car.closed_enemy);
        Assert.Equal((3, 0), (race.Car.shot, race.Car.start_shot));
        Assert.Null(race.Car.my_bullet);
        Assert.Empty(race.Markers());
    }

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
        var race = new WeaponRace([new(0, 0, 40)], car);
        var s = race.Car;
        var muzzle = s.bullet_point!.Transform;
        race.Press();
        Assert.Equal((2, 1), (s.shot, s.start_shot));

        var fired = new List<int>();
        var flashed = new List<int>();
        GameObject? last = null;
        int flashesSeen = 0;
        while (s.start_shot != 0)
        {
            race.Step();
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
            if (flashesNow > flashesSeen) flashed.Add(at);
            flashesSeen = flashesNow;
            if (s.start_shot == end - 2)
            {
                // the frame's step brings the burst to its last step, which still takes no press
                race.Press();
                Assert.Equal((2, end - 1), (s.shot, s.start_shot));
            }
        }

        Assert.Equal(shots, fired);
        Assert.Equal(flashes, flashed);
        Assert.Equal([.. shakes.Select(a => new Vector3(a, 0.007f, 20f))], race.Controller.quakes);
        race.Press();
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
        var race = new WeaponRace([new(0, 0, 40)], weapon: how == "empty stock" ? 0 : 3);
        var s = race.Car;
        var input = race.World.Input;
        switch (how)
        {
            case "pad X": input.SetJoystickButton(2, true); break;
            case "attack button": s.android_attack = 1f; break;
            case "finished": s.finish_now(); input.SetKey("space", true); break;
            case "options open": new GameObject(race.World, "options") { Tag = Tags.Options }; input.SetKey("space", true); break;
            default: input.SetKey("space", true); break;
        }
        race.Step();
        Assert.Equal(taken ? 1 : 0, s.start_shot);
        Assert.Equal(how == "empty stock" ? 0 : taken ? 2 : 3, s.shot);
    }

    [Fact]
    public void Three_shots_leave_from_right_to_left_of_the_muzzle()
    {
        var race = new WeaponRace([new(0, 0, 40)], car: 0);
        var s = race.Car;
        var muzzle = s.bullet_point!.Transform;
        race.Press();
        var offsets = new List<float>();
        GameObject? last = null;
        while (s.start_shot != 0)
        {
            Vector3 at = muzzle.Position;
            Vector3 right = muzzle.Right;
            race.Step();
            if (s.my_bullet == last) continue;
            last = s.my_bullet;
            var shot = last!.GetComponent<Projectile>()!;
            // where it was made, before its first step moved it
            Vector3 made = shot.Transform.Position - shot.Transform.Forward * shot.real_speed;
            offsets.Add(MathF.Round(Vector3.Dot(made - at, right), 2));
        }
        Assert.Equal([0.25f, 0f, -0.25f], offsets);
    }

    [Fact]
    public void A_target_lost_during_a_burst_ends_it_with_the_rest_unfired_and_the_burst_still_paid()
    {
        var race = new WeaponRace([new(0, 0, 40)], car: 3);
        var s = race.Car;
        race.Press();
        var first = new List<GameObject>();
        while (s.start_shot < 10)
        {
            race.Step();
            if (s.my_bullet != null && !first.Contains(s.my_bullet)) first.Add(s.my_bullet);
        }
        race.Rivals[0].Transform.Position = new Vector3(0, race.Ground, 400);
        race.Step();
        Assert.Equal((0, 2), (s.start_shot, s.shot));
        race.Step(60);
        Assert.Single(first);
        Assert.Same(first[0], s.my_bullet);
    }

    [Theory]
    [InlineData("scene7")]
    [InlineData("scene13")]
    public void In_the_weapon_free_races_the_turret_follows_but_nothing_fires_and_no_marker_shows(string scene)
    {
        var race = new WeaponRace([new(10, 0, 20)], scene: scene);
        var s = race.Car;
        race.Step(30);
        Assert.Equal(0, s.allow_weapon);
        Assert.Same(race.Rivals[0], s.closed_enemy);
        Assert.True(s.cannon!.Transform.EulerAngles.Y is > 15f and < 30f, $"the turret turned to {s.cannon.Transform.EulerAngles}");
        race.Press();
        race.Step(10);
        Assert.Equal((3, 0), (s.shot, s.start_shot));
        Assert.Null(s.my_bullet);
        Assert.Empty(race.Markers());
    }

    [Fact]
    public void The_marker_spins_on_the_target_while_shots_are_left_and_the_race_is_not_finished()
    {
        var race = new WeaponRace([new(-3, 0, 20)], weapon: 1);
        var s = race.Car;
        race.Step(4);
        var marker = Assert.Single(race.Markers());
        Vector2 at = race.Rivals[0].my_2d_pos;
        float size = race.World.Screen.Height / 7;
        Assert.Equal(new Rect(at.X - size / 2f, at.Y - size / 2f, size, size), marker.Rect);
        Assert.Equal(Matrix3x2.CreateRotation(s.aim_rot * GameMath.Deg2Rad, at), marker.Matrix);
        Assert.True(s.aim_rot >= 20f);
        Assert.Equal(Matrix3x2.Identity, race.World.Gui.Matrix);

        s.was_finish = 1;
        race.Step();
        Assert.Empty(race.Markers());
        s.was_finish = 0;
        race.Press();
        race.Step(30);
        Assert.Equal(0, s.shot);
        Assert.Empty(race.Markers());
    }

    [Fact]
    public void Aiming_at_rivals_allocates_nothing_in_the_cars_steps()
    {
        var race = new WeaponRace([new(3, 0, 25), new(-2, 0, 15), new(0, 0, -20), new(-4, 0, 30), new(20, 0, 150)]);
        long fewest = Allocations.Fewest(() =>
        {
            long before = race.World.Stats.AllocatedInSteps;
            race.Step(50);
            return race.World.Stats.AllocatedInSteps - before;
        });
        Assert.Same(race.Rivals[1], race.Car.closed_enemy);
        Assert.Equal(0, fewest);
    }

    [Fact]
    public void Without_a_target_the_turret_turns_back_to_straight_ahead()
    {
        var race = new WeaponRace([new(10, 0, 20)]);
        var turret = race.Car.cannon!.Transform;
        race.Step(30);
        Assert.True(GameMath.Angle(turret.LocalRotation, Quaternion.Identity) > 15f);
        race.Rivals[0].Transform.Position = new Vector3(0, race.Ground, -400);
        race.Step(150);
        Assert.True(GameMath.Angle(turret.LocalRotation, Quaternion.Identity) < 0.1f);
    }
}
