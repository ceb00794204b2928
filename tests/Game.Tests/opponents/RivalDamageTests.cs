/*
 * Tests what damage does to an ordinary rival: the loss of health and the bonus for the player,
 * the smoke, the shock, and the wreck with the car's return. Each test builds a fresh race with
 * RaceBuilder, sends the hit as a message or writes hp directly, and advances an exact number of
 * frames. Release starts the rival and comes first wherever behaviour over time is measured. Many
 * expectations lie one frame apart, so adding or removing a frame changes what they prove.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Opponents;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Opponents;

public class RivalDamageTests
{
    [Theory]
    [InlineData("hp_down_by_player", "eng", "ATTACK BONUS!")]
    [InlineData("hp_down_by_player", "rus", "БОНУС ЗА АТАКУ!")]
    [InlineData("hp_down", "eng", null)]
    public void Damage_is_divided_by_the_armor_and_only_the_players_shot_that_wrecks_pays_the_attack_bonus(string message, string language, string? text)
    {
        using var race = RaceBuilder.RivalGrid().Language(language).Build();
        var car = race.Rival;
        car.my_armor = 2f;
        race.World.Prefs.SetInt("gc_enemy_death", 4);
        car.GameObject.SendMessage(message, 0.6f);
        // Armor 2 halves each hit: 1 - 0.6 / 2 = 0.7, and then 0.7 - 1.6 / 2 = -0.1. Only the
        // second takes the health below zero, so nothing may be announced yet.
        Assert.Equal(0.7f, car.hp, 5);
        Assert.Empty(race.Announcements);

        car.GameObject.SendMessage(message, 1.6f);
        Assert.Equal(-0.1f, car.hp, 5);
        // A row without a text expects no pay at all: no announcement, no kill, no first blood,
        // and the stored count stays at 4.
        bool paid = text != null;
        Assert.Equal(paid ? [text!] : [], race.Announcements);
        Assert.Equal(paid ? 1 : 0, race.Player.enemys_kills);
        Assert.Equal(paid ? 1 : 0, race.World.Prefs.GetInt("first_blood"));
        Assert.Equal(paid ? 5 : 4, race.World.Prefs.GetInt("gc_enemy_death"));
    }

    [Fact]
    public void Smoke_starts_below_04_grows_below_025_and_01_and_stops_only_at_05()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        race.Release();
        race.Frames(2);
        // The order matters, as each digit of the expected strings stands for one emitter in this
        // order.
        var smoke = new[] { car.damage_ef1_rend!, car.damage_ef2_rend!, car.damage_ef3_rend! };
        // The rows build on each other. Health of 0.45 gives "000" at first but "100" after 0.35,
        // because smoke once started goes on until health is back at 0.5.
        foreach (var (hp, expected) in new[]
        {
            (0.45f, "000"), (0.35f, "100"), (0.45f, "100"), (0.2f, "110"), (0.05f, "111"), (0.3f, "111"), (0.5f, "000"),
        })
        {
            car.hp = hp;
            race.Frames(1);
            Assert.Equal(expected, string.Concat(smoke.Select(e => e.Emitting ? '1' : '0')));
        }
    }

    [Fact]
    public void A_shock_turns_the_heading_once_five_steps_after_the_hit_and_the_overlay_shows_for_300_steps()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        // With no speed of its own the car does not steer along the track, so a jump in the
        // heading comes from the shock.
        car.max_car_speed = 0f;
        car.speed = 0f;
        race.Release();
        race.Frames(60);
        car.GameObject.SendMessage("bullet5_shock");
        Assert.True(car.mesh_for_b5_rend!.Enabled);
        var turns = new List<float>();
        float yaw = car.my_rot_obj!.Transform.EulerAngles.Y;
        for (int i = 0; i < 20; i++)
        {
            race.Frames(1);
            float now = car.my_rot_obj.Transform.EulerAngles.Y;
            // DeltaAngle takes the shorter way round, so passing from 359 to 1 degree counts as 2
            // and not 358.
            turns.Add(MathF.Abs(GameMath.DeltaAngle(yaw, now)));
            yaw = now;
        }
        Assert.All(turns.Take(4), t => Assert.True(t < 1f, $"the heading turned {t:0.0} degrees before the fifth step"));
        // Index 4 holds the fifth step after the hit.
        Assert.True(turns[4] > 10f, $"the heading turned {turns[4]:0.0} degrees at the fifth step");
        // afterwards it only eases back behind the body, by less each step: it never jumps again
        for (int i = 6; i < turns.Count; i++)
            Assert.True(turns[i] <= turns[i - 1] + 0.01f, $"the heading turned {turns[i]:0.0} degrees at step {i + 1}, after {turns[i - 1]:0.0}");
        // With the 20 steps above this makes 299, so one step of the shock is left and the next
        // one ends it.
        race.Frames(279);
        Assert.Equal(1, car.shock_time);
        Assert.True(car.mesh_for_b5_rend.Enabled);
        race.Frames(1);
        Assert.False(car.mesh_for_b5_rend.Enabled);
    }

    [Fact]
    public void A_wrecked_rival_leaves_a_burning_wreck_thrown_up_waits_below_the_track_and_returns_at_its_last_point()
    {
        using var race = RaceBuilder.RivalGrid().Build();
        var car = race.Rival;
        var made = new List<GameObject>();
        // The wreck gets a body and a collider so that it can be thrown, and a full set of burnt
        // meshes from which its script shows one.
        car.end = new Template("end", o =>
        {
            o.AddComponent(new RigidBody());
            o.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1f, 3.6f) });
            o.AddComponent(new enemy_car_end_s { meshes = [.. OpponentBodies.BuildAll(o, burnt: true)] });
            made.Add(o);
        });
        car.big_exp = new Template("big_exp", _ => { });
        car.sound_car_exp = new Template("sound_car_exp", o => o.AddComponent<AudioSource>());
        race.Release();
        // Driving past three points first gives the car a real save_point to return to.
        for (int i = 0; i < 300 && car.passed_point < 3f; i++) race.Frames(1);
        Assert.True(car.passed_point >= 3f);
        Vector3 last = car.save_point, at = car.Transform.Position;

        // Exactly 0 is enough to wreck the car. Within the same frame the wreck appears, the
        // health is full again and the car is moved down out of sight.
        car.hp = 0f;
        race.Frames(1);
        var wreck = Assert.Single(made);
        Assert.True(Vector3.Distance(at, wreck.Transform.Position) < 2f);
        Assert.Equal(1f, car.hp);
        Assert.True(car.Transform.Position.Y <= -499f);
        Assert.NotNull(wreck.Transform.FindChild("big_exp(Clone)"));
        Assert.Equal(0.8f, race.World.Find("sound_car_exp(Clone)")!.GetComponent<AudioSource>()!.Volume, 5);

        race.Frames(1);
        var script = wreck.GetComponent<enemy_car_end_s>()!;
        Assert.Equal(car.car_mesh_number, script.car_mesh_number);
        // Just one mesh may be showing, and its index must be the body number of the wrecked car.
        Assert.Equal([car.car_mesh_number], script.meshes.Select((m, i) => (m, i)).Where(p => p.m!.ActiveInHierarchy).Select(p => p.i));
        race.Frames(20);
        Assert.True(wreck.Transform.Position.Y > at.Y + 1.5f, "the wreck was not thrown up");

        // 1 + 1 + 20 + 178 makes 200 frames since the health was set to 0, with the car still
        // below. The next frame brings it back.
        race.Frames(178);
        Assert.True(car.Transform.Position.Y < 0f);
        race.Frames(1);
        Assert.True(Vector3.Distance(last, car.Transform.Position) < 0.1f, $"back at {car.Transform.Position}, not at {last}");
        Assert.Equal(0f, car.speed);
        race.Frames(200);
        Assert.False(wreck.ActiveInHierarchy);
        Assert.Empty(race.RivalErrors);
    }
}
