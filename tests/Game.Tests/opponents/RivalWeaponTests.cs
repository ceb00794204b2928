/*
 * Checks how a rival looks for targets, turns its gun and fires a salvo. Each test starts from
 * Grid, where the rivals stand still with a shooting pause too long to run out, so nothing fires
 * until the test asks for it. Decide then lets one rival make a single choice, while the salvo
 * test skips the choice by setting curr_target and start_shot itself. start_shot is 0 at rest and
 * counts frames during a salvo; at the end it returns to 0 and curr_target is cleared.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Opponents;

public class RivalWeaponTests
{
    /// <summary>
    /// Three rivals held on the grid, racing: "enemy_car" front right, "enemy_car 1" behind the player,
    /// "enemy_car 2" behind "enemy_car"; the player's car straight ahead of the column of the first and
    /// the third, so from the third the player is hidden behind the first.
    /// </summary>
    static TestRace Grid()
    {
        // The cars are held before the release, so their first racing step already finds no speed
        // and they keep their grid places. The player is moved afterwards, and a frame passes
        // before any rival is asked to look.
        var race = RaceBuilder.RivalGrid(3).Build();
        foreach (var rival in race.Rivals)
        {
            rival.max_car_speed = 0f;
            rival.speed = 0f;
            rival.my_shot_rel = 1e6f;
        }
        race.Release();
        race.Frames(2);
        race.MovePlayer(Ahead(race, 12f, side: 0f));
        race.Frames(1);
        return race;
    }

    /// <summary>A spot on the column of the first rival, <paramref name="along"/> ahead of it, <paramref name="side"/> to its right.</summary>
    static Vector3 Ahead(TestRace race, float along, float side)
    {
        // Offsets follow the first rival's own axes, so the spots stay right whichever way the
        // grid faces. A negative side lies to its left.
        var first = race.Rivals[0].Transform;
        return first.Position + first.Forward * along + first.Right * side + new Vector3(0f, 0.1f, 0f);
    }

    /// <summary>
    /// Makes a racing rival choose a target within one frame by clearing both its pause and
    /// target_rel. The long pause is put back afterwards, so later frames carry on a started salvo
    /// without another choice being made.
    /// </summary>
    static void Decide(TestRace race, enemy_s shooter)
    {
        shooter.my_shot_rel = 0f;
        shooter.target_rel = 0;
        race.Frames(1);
        shooter.my_shot_rel = 1e6f;
    }

    [Fact]
    public void Only_cars_whose_ray_meets_them_first_are_seen_and_a_visible_player_is_preferred()
    {
        using var race = Grid();
        var shooter = race.Rivals[2];
        shooter.player_is_target_random = 1f;
        Decide(race, shooter);
        // The first in_ray_count entries of target_in_ray are the ones in use, so the array is cut
        // to that length before it is compared.
        var seen = shooter.target_in_ray.Take(shooter.in_ray_count).ToList();
        Assert.Equal(2, seen.Count);
        Assert.Contains(race.Rivals[0].GameObject, seen);
        Assert.Contains(race.Rivals[1].GameObject, seen);
        // Slot 0 belongs to the player, but its ray reports the first rival's body: that car
        // stands in between, which is why the player is missing from the two seen.
        Assert.Same(race.Rivals[0].GameObject, shooter.target_ray[0].RigidBody!.GameObject);

        // Nine units to the left takes the player out of the column, so the first rival no longer
        // covers it and the count rises from 2 to 3.
        race.MovePlayer(Ahead(race, 12f, side: -9f));
        race.Frames(1);
        Decide(race, shooter);
        Assert.Equal(3, shooter.in_ray_count);
        Assert.Same(race.Player.GameObject, shooter.curr_target);
        Assert.True(shooter.start_shot >= 1);
        Assert.Empty(race.RivalErrors);
    }

    [Fact]
    public void A_rival_set_to_attack_only_the_player_looks_for_nothing_else()
    {
        using var race = Grid();
        var shooter = race.Rivals[2];
        shooter.attack_only_player = true;
        Decide(race, shooter);
        Assert.Equal(0, shooter.in_ray_count);
        Assert.Null(shooter.curr_target);
        Assert.Equal(0, shooter.start_shot);

        race.MovePlayer(Ahead(race, 12f, side: -9f));
        race.Frames(1);
        Decide(race, shooter);
        Assert.Same(race.Player.GameObject, Assert.Single(shooter.target_in_ray.Take(shooter.in_ray_count)));
        Assert.True(shooter.start_shot >= 1);
    }

    /// <summary>
    /// Progress is compared with the fraction cut off. 3.05 against 3.0004 is 3 against 3, so no
    /// shot; 4.05 against 3.9 is 4 against 3, so it fires although the real lead is just 0.15.
    /// </summary>
    [Theory]
    [InlineData(3.05f, 3.0004f, false)]
    [InlineData(3.05f, 4.0004f, false)]
    [InlineData(4.05f, 3.9f, true)]
    public void A_rival_fires_at_another_only_while_that_one_leads_the_player_in_whole_points_but_aims_at_it_anyway(
        float rival, float player, bool fires)
    {
        using var race = Grid();
        var shooter = race.Rivals[2];
        race.MovePlayer(Ahead(race, 400f, side: 0f));
        // Either of the other two rivals may be picked, so both get the same progress and the
        // outcome does not hang on which one it is.
        race.Rivals[0].passed_point = race.Rivals[1].passed_point = rival;
        race.Player.passed_point = player;
        race.Frames(1);
        // Taken right before the decision, so the turn measured at the end is the one made in that
        // single frame.
        var turret = shooter.cannon!.Transform.Rotation;
        Decide(race, shooter);
        Assert.NotNull(shooter.curr_target);
        Assert.True(shooter.curr_target!.CompareTag(Tags.Enemy));
        Assert.Equal(fires, shooter.start_shot >= 1);
        Assert.True(GameMath.Angle(turret, shooter.cannon.Transform.Rotation) > 1f, "the turret did not turn");
    }

    [Fact]
    public void With_nothing_in_sight_the_last_target_stays_and_is_fired_at_but_after_a_salvo_there_is_none()
    {
        using var race = Grid();
        var shooter = race.Rivals[2];
        shooter.my_cannon = 2;
        shooter.curr_target = race.Player.GameObject;
        // So far off that no ray finds a car; the target set by hand is what remains to fire at.
        shooter.my_rigidbody!.Position = new Vector3(3000f, 50f, 3000f);
        shooter.my_rigidbody.Velocity = Vector3.Zero;
        race.Frames(1);
        Decide(race, shooter);
        Assert.Equal(0, shooter.in_ray_count);
        Assert.Same(race.Player.GameObject, shooter.curr_target);
        Assert.Equal(2, shooter.start_shot);

        // The decision frame has already brought the counter to 2, so End - 2 more frames take it
        // to End, where the salvo closes. Salvos is indexed from zero, hence [1] for gun kind 2.
        race.Frames(RivalGun.Salvos[1].End - 2);
        Assert.Equal(0, shooter.start_shot);
        Assert.Null(shooter.curr_target);
        Decide(race, shooter);
        Assert.Null(shooter.curr_target);
        Assert.Equal(0, shooter.start_shot);
    }

    /// <summary>A projectile that stays where it is made and keeps what it is told.</summary>
    sealed class ShotProbe : Behaviour
    {
        public GameObject? target;
        public string main = "";

        /// <summary>
        /// The gun cannot refer to this private class, so it reaches these two methods by name;
        /// renaming either would leave its field unset.
        /// </summary>
        public void get_target(GameObject? value) => target = value;
        public void get_main(string value) => main = value;
    }

    /// <summary>
    /// Columns: gun kind, frames with a shot, each shot's offset to the muzzle's right, frames with
    /// a flash, and the closing frame. Kind 1 fires at 20, 25 and 30 from right, middle and left
    /// but flashes once, whereas kind 4 flashes with each shot.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 20, 25, 30 }, new[] { 0.25f, 0f, -0.25f }, new[] { 20 }, 38)]
    [InlineData(2, new[] { 20 }, new[] { 0f }, new[] { 20 }, 25)]
    [InlineData(3, new[] { 20, 30, 40 }, new[] { 0f, 0f, 0f }, new[] { 20, 30, 40 }, 50)]
    [InlineData(4, new[] { 20, 30, 40 }, new[] { 0.3f, 0f, -0.3f }, new[] { 20, 30, 40 }, 50)]
    [InlineData(5, new[] { 20 }, new[] { 0f }, new[] { 20 }, 25)]
    public void Each_weapon_kind_fires_its_own_salvo(int kind, int[] shots, float[] sides, int[] flashes, int end)
    {
        using var race = Grid();
        var shooter = race.Rivals[0];
        var made = new List<GameObject>();
        var bullet = new Template("bullet", o =>
        {
            o.AddComponent<ShotProbe>();
            made.Add(o);
        });
        var flash = new Template("flash", _ => { });
        var sound = new Template("shot", o => o.AddComponent<AudioSource>());
        shooter.my_cannon = kind;
        // The bullet goes to all five slots, but the flash and the sound go just to slot kind - 1,
        // so reading another slot would lose them and fail the counts below.
        shooter.bullet1 = shooter.bullet2 = shooter.bullet3 = shooter.bullet4 = shooter.bullet5 = bullet;
        shooter.bullets_flash[kind - 1] = flash;
        shooter.sound_weapon[kind - 1] = sound;
        // heading straight on, so the car does not turn under its turret between the shots and the checks
        shooter.array_points[shooter.current_point] = shooter.Transform.Position + shooter.Transform.Forward * 50f;
        shooter.curr_target = race.Player.GameObject;
        shooter.start_shot = 1;

        var fired = new List<(int At, float Side)>();
        var flashed = new List<int>();
        // Mirrors start_shot, which goes from 1 to 2 in the first frame stepped here, and runs one
        // frame beyond the end to show that nothing more is fired.
        for (int counter = 2; counter <= end + 1; counter++)
        {
            int before = made.Count;
            race.Frames(1);
            var muzzle = shooter.bullet_point!.Transform;
            foreach (var shot in made.Skip(before))
            {
                fired.Add((counter, Vector3.Dot(shot.Transform.Position - muzzle.Position, muzzle.Right)));
                var probe = shot.GetComponent<ShotProbe>()!;
                Assert.Same(race.Player.GameObject, probe.target);
                Assert.Equal("enemy_car", probe.main);
                Assert.True(GameMath.Angle(shot.Transform.Rotation, shooter.cannon!.Transform.Rotation) < 0.1f);
            }
            // Flashes hang on the muzzle and are counted in total; each one beyond those already
            // noted is entered under the current frame.
            int flashesNow = muzzle.Children.Count(c => c.GameObject.Name == "flash(Clone)");
            for (int k = flashed.Count; k < flashesNow; k++) flashed.Add(counter);
        }
        Assert.Equal(shots, fired.Select(f => f.At));
        for (int i = 0; i < sides.Length; i++) Assert.Equal(sides[i], fired[i].Side, 3);
        Assert.Equal(flashes, flashed);
        Assert.Equal(0, shooter.start_shot);
        Assert.Null(shooter.curr_target);
        var sounds = shooter.Transform.Children.Where(c => c.GameObject.Name == "shot(Clone)").ToList();
        Assert.Equal(shots.Length, sounds.Count);
        Assert.All(sounds, s => Assert.Equal(0.8f, s.GameObject.GetComponent<AudioSource>()!.Volume, 5));
    }
}
