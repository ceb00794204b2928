/*
 * Checks what the car reads from the saved state and the scene before it drives: tuning, driver
 * name, weapon permission, body parts, control points and quality settings. Values are written to
 * the store before the race is built, since the car takes them over during its set-up. By the time
 * Build returns, that set-up has run but the parts have not been found; this takes one more frame,
 * so tests that look at wheels or bodies step first. The last test builds a bare world by hand to
 * leave out the objects a race normally supplies.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Scenery;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Vehicle;

public class SetupTests
{
    static void Levels(Prefs p, int car, int engine, int tire, int armor, int hydra, int weapon, int nitro)
    {
        p.SetInt("car_number", car);
        p.SetInt("lvl_engine", engine);
        p.SetInt("lvl_tire", tire);
        p.SetInt("lvl_armor", armor);
        p.SetInt("lvl_hydra", hydra);
        p.SetInt("lvl_weapon", weapon);
        p.SetInt("lvl_nitro", nitro);
    }

    /// <summary>
    /// The rows range from no upgrades to full ones, and the two counts at the end differ in some
    /// rows so that swapped weapon and nitro levels would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 3, 3)]
    [InlineData(1, 2, 4, 6, 8, 3, 3)]
    [InlineData(2, 5, 3, 7, 1, 6, 2)]
    [InlineData(3, 10, 0, 10, 0, 10, 0)]
    [InlineData(4, 10, 10, 10, 10, 10, 10)]
    public void The_owned_car_and_its_levels_give_the_tuned_driving_values(int m, int e, int t, int r, int d, int weapon, int nitro)
    {
        var race = RaceBuilder.Driving().Store(p => Levels(p, m, e, t, r, d, weapon, nitro)).Build();
        var s = race.Player;

        // the car object starts with armor and absorber 1
        float a = 0.005f + 0.0005f * m;
        // Car 3 with engine level 10 gives 0.65 * (1.2 + 0.62 * (0.3 + 0.18)) = 0.973.
        Assert.Equal(0.65f * (1.2f + 0.62f * (0.1f * m + 0.018f * e)), s.base_max_speed, 5);
        // Only three quarters of the gain over 0.0045 counts: car 0 without levels has 0.65 *
        // (0.0045 + 0.75 * 0.0005) = 0.00317.
        Assert.Equal(0.65f * (0.0045f + 0.75f * (a * (1 + 0.03f * e) - 0.0045f)), s.max_acceleration, 6);
        Assert.Equal(0.39f * (0.1f + 0.005f * m) * (1 + 0.04f * t), s.skid_balance, 5);
        // Car and level multiply: car 3 at armor level 10 reaches 1.3 * 2.2 * 2.3 = 6.578.
        Assert.Equal(1.3f * (1 + 0.4f * m) * (1 + 0.13f * r), s.armor, 4);
        Assert.Equal((1 + 0.2f * m) * (1 + 0.13f * d), s.hydraulics, 4);
        Assert.Equal(0.2275f, s.turn_speed);
        Assert.Equal(0.65f, s.koeef_speed);
        // The current limit starts at 1.2 for all five cars; the tuned one is held apart in
        // base_max_speed.
        Assert.Equal(1.2f, s.max_speed);
        Assert.Equal((weapon, nitro), (s.shot, s.nitro_count));
        // what the car starts every race with
        Assert.Equal((1f, 0f, 300, 0, 0), (s.hp, s.speed, s.nitro_max_time, s.start_race, s.current_point));
        Assert.InRange(s.passed_point, 0f, 0.001f);
        Assert.Equal(0.8f, s.sound_value, 5);
        Assert.Equal(9f, s.my_rigidbody!.Drag);
    }

    [Fact]
    public void The_first_event_always_drives_car_3_with_levels_5_and_absorber_10()
    {
        // The store holds car -1 and zero levels, so any 3, 5 or 10 found below must come from the
        // event and not from the saved state.
        var race = RaceBuilder.Driving().Scene("scene0").Store(p => Levels(p, -1, 0, 0, 0, 0, 0, 0)).Build();
        var s = race.Player;
        Assert.Equal(3, s.car_mesh_number);
        Assert.Equal((5f, 5f, 5f, 10f, 5, 5), (s.lvl_engine, s.lvl_tire, s.lvl_armor, s.lvl_hydra, s.lvl_weapon, s.lvl_nitro));
        Assert.Equal((5, 5), (s.shot, s.nitro_count));
        // The body is chosen in a later step than the levels, so the check for a single remaining
        // body has to wait.
        race.Frames(3);
        Assert.Single(race.Player.Transform.Children, c => c.GameObject.Name.StartsWith("car_body"));
        Assert.NotNull(race.Player.Transform.Find(PlayerBodies.Name(3)));
    }

    /// <summary>
    /// A blank name counts as none, and in Russian the fixed word replaces even a stored name.
    /// </summary>
    [Theory]
    [InlineData(null, "eng", "Player")]
    [InlineData(" ", "eng", "Player")]
    [InlineData("Max", "eng", "Max")]
    [InlineData(null, "rus", "Вы")]
    [InlineData("Max", "rus", "Вы")]
    public void The_driver_name_comes_from_the_store_with_Player_for_none_and_Вы_in_Russian(string? stored, string language, string shown)
    {
        var race = RaceBuilder.Driving().Store(p =>
        {
            // For null the key is left unset, which is a different case from storing a blank
            // string.
            if (stored != null) p.SetString("user_name", stored);
            p.SetString("language", language);
        }).Build();
        Assert.Equal(shown, race.Player.driver_name);
    }

    /// <summary>
    /// scene8 is the control case: without it a car that forbids the weapon everywhere would pass.
    /// </summary>
    [Theory]
    [InlineData("scene7", 0)]
    [InlineData("scene13", 0)]
    [InlineData("scene8", 1)]
    public void Two_events_forbid_the_weapon(string scene, int allowed)
    {
        Assert.Equal(allowed, RaceBuilder.Driving().Scene(scene).Build().Player.allow_weapon);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 7)]
    public void Part_discovery_on_the_second_step_keeps_one_body_and_puts_the_skid_points_under_the_front_wheels(int car, int tenthsBelow)
    {
        var race = RaceBuilder.Driving().Store(p => p.SetInt("car_number", car)).Build();
        var s = race.Player;
        // Shows that discovery has not happened yet, so the parts found after the next frame are
        // the work of that step.
        Assert.Null(s.wheels[0]);
        race.Frames(1);
        Assert.All(s.wheels, w => Assert.NotNull(w));
        Assert.NotNull(s.wheel1);
        Assert.NotNull(s.body);
        Assert.NotNull(s.bullet_point);
        Assert.False(s.mesh_for_b5_rend!.Enabled);
        Assert.Equal(1.1f, s.my_rigidbody!.Mass);
        Assert.Same(race.Player.Transform, s.my_skidmarks_point1!.Transform.Parent);
        Vector3 drop = s.my_skidmarks_point1.Transform.Position - s.wheels[0]!.Transform.Position;
        // Measuring along the car's own up direction keeps the drop at 0.4 for car 0 and 0.7 for
        // car 4 even when the car stands on a slope.
        Assert.Equal(-tenthsBelow / 10f, Vector3.Dot(drop, race.Player.Transform.Up), 3);
        Assert.Same(s.wheels[2]!.Transform, s.my_wheel_smoke1!.Transform.Parent);
        Assert.Single(race.Player.Transform.Children, c => c.GameObject.Name.StartsWith("car_body"));
        // the track's points by index
        Assert.Equal(race.Track.ControlPoints.Count, s.points_count);
        // Points are looked up by their index value and not by list position, because the car must
        // visit them in index order.
        for (int i = 0; i < s.points_count; i++)
            Assert.Same(race.Track.ControlPoints.Single(p => p.index == i).GameObject.GetComponent<Collider>(), s.control_collider[i]);
    }

    /// <summary>
    /// Each quarter step changes something: gates from 0.25, the second half of the decor from 0.5,
    /// blur and bloom from 0.75, and the first half only at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false, false, false, false)]
    [InlineData(0.25f, true, false, false, false, false)]
    [InlineData(0.5f, true, false, true, false, false)]
    [InlineData(0.75f, true, false, true, true, true)]
    [InlineData(1f, true, true, true, true, true)]
    public void The_quality_switch_hides_scenery_and_turns_the_camera_effects(float resolution, bool gates, bool firstHalf, bool secondHalf, bool blur, bool bloom)
    {
        var race = RaceBuilder.Driving().Store(p => p.SetFloat("resolution", resolution)).Build();
        var s = race.Player;
        Assert.Equal(race.World.Find("decor")!.GetComponent<decor_controller_s>()!.objets.Count(o => o != null), s.decor_count);
        // Entry 0 is the gates, so four is the smallest count with other decor in both halves: 4 /
        // 2 = 2 leaves entry 1 in the first and 2 and 3 in the second.
        Assert.True(s.decor_count >= 4, "the layout should have decor in both halves of the list");
        Assert.Equal("gates", s.all_decor[0]!.Name);
        Assert.Equal(gates, s.all_decor[0]!.ActiveSelf);
        for (int i = 1; i < s.decor_count; i++) Assert.Equal(i < s.decor_count / 2 ? firstHalf : secondHalf, s.all_decor[i]!.ActiveSelf);
        Assert.Equal(blur ? 1 : 0, s.allow_blur);
        Assert.Equal(bloom, race.World.Find("real_camera")!.GetComponent<Bloom>()!.Enabled);
    }

    [Fact]
    public void A_race_without_control_points_overlay_or_controller_drives_on_and_says_so_once()
    {
        var world = new World();
        world.Scenes.Register("bare", w =>
        {
            var road = new GameObject(w, "road");
            // Two triangles make a flat square, 100 units a side, which gives the wheels ground
            // without a track.
            road.AddComponent<MeshCollider>().SetMesh([new(-50, 0, -50), new(-50, 0, 50), new(50, 0, 50), new(50, 0, -50)], [0, 1, 2, 0, 2, 3]);
            PlayerCarKit.Build(w, Vector3.Zero, Quaternion.Identity);
        });
        world.LoadSceneNow("bare");
        var car = world.Find("player_car")!;
        world.Input.SetKey("w", true);
        // The accelerator is already held during these 40 warm-up frames and stays held after the
        // start message.
        for (int i = 0; i < 40; i++) world.Frame();
        car.SendMessage("start_race_now");
        for (int i = 0; i < 300; i++) world.Frame();
        Assert.True(car.GetComponent<player_car_s>()!.speed > 0.2f);
        Assert.Empty(world.Log.Errors);
        var warnings = world.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        // After 340 frames a warning repeated in each step would appear hundreds of times, so
        // exactly one match shows that it is given once.
        Assert.Single(warnings, w => w.Contains("control points"));
        Assert.Single(warnings, w => w.Contains("\"controller\""));
        Assert.Single(warnings, w => w.Contains("\"gui\""));
    }
}
