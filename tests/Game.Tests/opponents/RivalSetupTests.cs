/*
 * Checks what an enemy_s has worked out about itself after its first frames: name, number,
 * targets, scaled settings and the parts it keeps. Tests of a whole field take a ready grid from
 * RaceBuilder, while the others register a small scene with bare cars, load it and step the world
 * themselves. Preferences and component fields have to be set before the scene's first frame,
 * because the set-up reads them there. Each test has its own world, so no state passes between
 * them.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Opponents;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Opponents;

public class RivalSetupTests
{
    [Theory]
    [InlineData("Frad", "Фредди")]
    [InlineData("Freddy", "Фредди")]
    [InlineData("DarkKen", "Кен")]
    [InlineData("Ken", "Кен")]
    [InlineData("BlackJack", "Чёрный-Джек")]
    [InlineData("Nobody", "Nobody")]
    public void A_Russian_player_sees_the_drivers_Russian_name_and_an_English_one_the_name_as_given(string english, string russian)
    {
        // Each row runs in two fresh worlds, one per language. "Nobody" has the same text in both
        // columns: a name without a Russian form is left as it was given.
        foreach (var (language, expected) in new[] { ("rus", russian), ("eng", english) })
        {
            using var world = new World();
            world.Prefs.SetString("language", language);
            world.Scenes.Register("one", w => new GameObject(w, "enemy_car").AddComponent(new enemy_s { driver_name = english }));
            world.LoadSceneNow("one");
            world.Frame();
            var car = world.Find("enemy_car")!.GetComponent<enemy_s>()!;
            Assert.Equal(expected, car.driver_name);
            Assert.Equal(language, car.language);
        }
    }

    [Fact]
    public void Five_rivals_each_target_the_player_first_and_the_four_others_and_a_sixth_finds_no_room()
    {
        using var race = RaceBuilder.RivalGrid(6).Build();
        var player = race.Player.GameObject;
        // Six cars stand on the grid, yet enemy_arr_count is 5. With the player in slot 0 and the
        // car itself left out, five distinct entries leave four slots for the other rivals.
        for (int k = 0; k < 5; k++)
        {
            var car = race.Rivals[k];
            Assert.Equal(k + 1, car.car_number);
            Assert.Equal(5, car.enemy_arr_count);
            Assert.Same(player, car.targets[0]);
            Assert.Same(race.Player, car.player_car_s);
            Assert.DoesNotContain(car.GameObject, car.targets);
            Assert.Equal(5, car.targets.Distinct().Count());
        }
        // the sixth car's name is a fifth car's again: the name, not the order, gives the number
        Assert.Equal(1, race.Rivals[5].car_number);
    }

    [Fact]
    public void The_set_up_scales_the_speeds_and_the_shooting_pause_and_makes_the_heading_object()
    {
        using var race = RaceBuilder.RivalGrid(3).Build();
        var car = race.Rivals[2];
        // The products spell out the scaling: 1.25 × 0.65 × 0.9 = 0.73125 for the top speed, and
        // 0.0055 × 0.57 = 0.003135 for the acceleration, which is small enough to need a sixth
        // decimal.
        Assert.Equal(1.25f * 0.65f * 0.9f, car.max_car_speed, 5);
        Assert.Equal(car.max_car_speed, car.max_speed);
        Assert.Equal(0.0055f * 0.57f, car.acceleration, 6);
        Assert.Equal(car.acceleration, car.base_acceleration);
        Assert.Equal(80f, car.shot_rel);
        Assert.InRange(car.my_shot_rel, 30f, 110f);
        Assert.InRange(car.passed_point, 0f, 0.1f);
        Assert.Equal(0.8f, car.sound_value, 5);
        Assert.InRange(car.speed, 0f, car.max_speed);

        // The object's name ends in the car's number, which counts from one, so Rivals[2] owns
        // "rot_obj_for_car3".
        var heading = race.World.Find("rot_obj_for_car3");
        Assert.NotNull(heading);
        Assert.Same(heading, car.my_rot_obj);
        Assert.True(Vector3.Distance(car.Transform.Position, heading.Transform.Position) < 0.1f);
    }

    [Fact]
    public void About_half_the_rivals_start_at_their_top_speed_and_the_rest_at_a_random_part_of_it()
    {
        using var world = new World(seed: 7);
        const int count = 400;
        var cars = new List<enemy_s>();
        world.Scenes.Register("grid", w =>
        {
            for (int i = 0; i < count; i++) cars.Add(new GameObject(w, "enemy_car").AddComponent(new enemy_s { max_car_speed = 1f }));
        });
        world.LoadSceneNow("grid");
        world.Frame();
        int full = cars.Count(c => c.speed == c.max_speed);
        // For 400 cars the band is 168 to 232. An even chance strays by about 10 cars, so this
        // leaves some three deviations on either side, and the fixed seed makes the draw
        // repeatable.
        Assert.InRange(full, count * 0.42, count * 0.58);
        var partial = cars.Where(c => c.speed != c.max_speed).Select(c => c.speed / c.max_speed).ToList();
        Assert.All(partial, part => Assert.InRange(part, 0f, 1f));
        Assert.InRange(partial.Average(), 0.4, 0.6);
    }

    [Fact]
    public void After_the_second_step_only_the_cars_own_body_and_gun_remain_and_the_shock_overlay_is_hidden()
    {
        using var world = new World();
        enemy_s car = null!;
        world.Scenes.Register("one", w =>
        {
            // The number in the name is one less than car_number: "enemy_car 3" becomes car 4,
            // checked below. All bodies are built under the car, so the set-up has spare ones to
            // remove.
            var obj = new GameObject(w, "enemy_car 3");
            car = obj.AddComponent(new enemy_s { car_mesh_number = 4, my_cannon = 3, meshes = [.. OpponentBodies.BuildAll(obj)] });
        });
        world.LoadSceneNow("one");
        world.Frame();
        Assert.Null(car.cannon);
        world.Frame();
        var kept = Assert.Single(car.Transform.Children).GameObject;
        Assert.Same(car.meshes[4], kept);
        Assert.Equal(4, car.car_number);

        // A gun that is not found and one found but marked destroyed both count as gone, so the
        // check does not depend on when the engine detaches destroyed children.
        var guns = Enumerable.Range(1, 5).Select(k => kept.Transform.Find("cannon" + k)).ToList();
        Assert.Equal([false, false, true, false, false], guns.Select(g => g is { GameObject.IsDestroyed: false }));
        Assert.Equal("cannons", car.cannon!.Name);
        Assert.Equal(["wheel1", "wheel2", "wheel3", "wheel4"], car.wheels.Select(w => w!.Name));
        Assert.Equal(("wheel1_", "wheel2_"), (car.wheel1!.Name, car.wheel2!.Name));
        Assert.Equal("bullet_point", car.bullet_point!.Name);
        Assert.False(car.mesh_for_b5_rend!.Enabled);
        Assert.NotNull(car.damage_ef3_rend);
    }
}
