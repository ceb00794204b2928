/*
 * Flies projectiles in the bare world of ProjectileFixture and checks what they hit, what the car
 * they hit is told, how they steer and what explosion they leave. Fire makes a shot and hands it
 * its target and shooter; stepping the world then moves it until it hits something or its life
 * runs out. A Victim records the messages a car receives in order, and the controller records
 * camera shakes. WeaponKitTests checks instead that each player car is wired to the matching
 * projectile, flash and sound.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Vehicle;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Weapons;

using Effects = Vortrak.Game.Content.Effects.Effects;
using Projectiles = Vortrak.Game.Content.Effects.Projectiles;

[Collection(nameof(Allocations))]
public class ProjectileTests
{
    /// <summary>
    /// The height equals that of most of the cars' centres, so those flights are level and run
    /// along +z.
    /// </summary>
    static readonly Vector3 Muzzle = new(0, 1, 0);

    public static TheoryData<int, bool> KindsAndShooters => new()
    {
        { 1, true }, { 2, true }, { 3, true }, { 4, true }, { 5, true },
        { 1, false }, { 3, false }, { 5, false },
    };

    [Theory]
    [MemberData(nameof(KindsAndShooters))]
    public void A_rival_hit_is_told_its_damage_by_player_only_when_the_player_fired_and_the_camera_stays_still(int kind, bool byPlayer)
    {
        var f = new ProjectileFixture();
        var rival = f.Rival(new Vector3(0, 1, 12));
        var shot = f.Fire(kind, Muzzle, rival.GameObject, byPlayer ? Names.player_car : "enemy_car 1");
        float power = shot.bullet_power;
        f.StepUntilGone(shot);

        // The shooter's name alone picks the message: player_car gives hp_down_by_player, another
        // name hp_down. Kind 5 adds its shock after the damage, and the list comparison checks
        // that order.
        var expected = new List<(string, float)> { (byPlayer ? "hp_down_by_player" : "hp_down", power) };
        if (kind == 5) expected.Add(("bullet5_shock", 0f));
        Assert.Equal(expected, rival.Received);
        Assert.Empty(f.Controller.quakes);
    }

    [Theory]
    [InlineData(1, 0.2f, 0.01f)]
    [InlineData(2, 0.25f, 0.01f)]
    [InlineData(3, 0.25f, 0.01f)]
    [InlineData(4, 0.25f, 0.01f)]
    [InlineData(5, 0.5f, 0.007f)]
    public void A_hit_on_the_player_shakes_the_camera_by_its_kind_then_costs_the_damage(int kind, float amplitude, float fade)
    {
        var f = new ProjectileFixture();
        var player = f.Player(new Vector3(0, 1, 12));
        var shot = f.Fire(kind, Muzzle, player.GameObject);
        float power = shot.bullet_power;
        f.StepUntilGone(shot);

        // The vector holds amplitude, fade and a third value of 40, the same for all five kinds.
        // Exactly one shake is expected per hit.
        Assert.Equal([new Vector3(amplitude, fade, 40f)], f.Controller.quakes);
        var expected = new List<(string, float)> { ("hp_down", power) };
        if (kind == 5) expected.Add(("bullet5_shock", 0f));
        Assert.Equal(expected, player.Received);
    }

    [Fact]
    public void It_points_straight_at_its_target_for_19_steps_then_turns_gradually_and_eases_to_just_above_it()
    {
        var f = new ProjectileFixture();
        // a target that moves sideways, far enough not to be reached
        var target = new GameObject(f.World, "target");
        target.Transform.Position = new Vector3(0, 4, 150);
        var shot = f.Fire(1, Muzzle, target);
        var t = shot.Transform;
        // Runs the steps before HomingFrom, in which the shot faces its target fully however the
        // target moves.
        for (int step = 1; step < Projectile.HomingFrom; step++)
        {
            target.Transform.Position += new Vector3(1f, 0, 0);
            // The direction is worked out from where the shot stood before the step moved it, so
            // that position has to be kept.
            Vector3 from = t.Position;
            f.Step();
            Assert.Equal(step, shot.step);
            Vector3 look = Vector3.Normalize(target.Transform.Position - from);
            Assert.True(Vector3.Distance(look, t.Forward) < 1e-4f, $"step {step}: {t.Forward} is not {look}");
        }

        // A sudden 30 units sideways makes a full turn and a partial one easy to tell apart.
        target.Transform.Position += new Vector3(30f, 0, 0);
        Vector3 before = t.Position;
        Quaternion turned = t.Rotation;
        f.Step();
        // Height closes a fifteenth of its gap to 0.5 above the target, here 4 + 0.5 = 4.5. From a
        // height of 3 it would rise by 1.5 / 15 = 0.1.
        Vector3 eased = before with { Y = before.Y + (before.Y - 4.5f) / -15f };
        // The order matters: height is eased first, the look direction is taken from that eased
        // point, and the shot turns by the fraction to_target before it moves.
        Quaternion expected = GameMath.Lerp(turned, GameMath.LookRotation(target.Transform.Position - eased), shot.to_target);
        // The move goes along the new heading, not the old one, by real_speed.
        Assert.True(Vector3.Distance(eased + Vector3.Transform(GameMath.Forward, expected) * shot.real_speed, t.Position) < 1e-4f);
        float offTarget = GameMath.Angle(t.Forward, target.Transform.Position - t.Position);
        Assert.True(offTarget > 5f, $"a homing projectile turns only part of the way, not {offTarget} degrees short");
    }

    [Theory]
    [InlineData("player_car", 0.3f)]
    [InlineData("enemy_car 2", 0.025f)]
    public void The_players_shots_home_at_0_3_and_the_rivals_at_their_templates_rate(string shooter, float rate)
    {
        var f = new ProjectileFixture();
        // No target is needed, because get_main alone settles both the name and the homing rate.
        var shot = f.Fire(1, Muzzle, null, shooter);
        Assert.Equal(rate, shot.to_target);
        Assert.Equal(shooter, shot.main);
    }

    [Fact]
    public void It_flies_through_its_shooter_and_colliders_without_a_parent_and_hits_the_car_beyond()
    {
        var f = new ProjectileFixture();
        var shooter = f.Rival(new Vector3(0, 1, 3), "enemy_car 1");
        // The sign has no parent, unlike a car's box on its body or a wall in a set, and the shot
        // passes through colliders like that.
        var loose = new GameObject(f.World, "sign");
        loose.Transform.Position = new Vector3(0, 1, 14);
        loose.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1) });
        var target = f.Rival(new Vector3(0, 1, 30), "enemy_car 2");
        var shot = f.Fire(2, Muzzle, target.GameObject, "enemy_car 1");
        f.StepUntilGone(shot);

        // The shooter's box reaches from z = 1.2 to 4.8, right in the line of flight, so only the
        // check on the shooter's name keeps it unhurt.
        Assert.Empty(shooter.Received);
        Assert.Equal([("hp_down", shot.bullet_power)], target.Received);
    }

    [Fact]
    public void Of_two_cars_in_its_way_only_the_first_is_hurt_and_it_is_gone_after_it()
    {
        var f = new ProjectileFixture();
        var near = f.Rival(new Vector3(0, 1, 10), "enemy_car 1");
        // The boxes are 3.6 long, so the near one covers z from 8.2 to 11.8 and the far one from
        // 10.7 to 14.3. They overlap, and a single step could meet both.
        var far = f.Rival(new Vector3(0, 1, 12.5f), "enemy_car 2");
        var shot = f.Fire(4, Muzzle, far.GameObject, Names.player_car);
        f.StepUntilGone(shot);
        // Further steps would reveal a shot that went on to the second car after the first hit.
        f.Step(3);

        Assert.Single(near.Received);
        Assert.Empty(far.Received);
        Assert.False(shot.GameObject.Alive());
    }

    /// <summary>The projectile explosions in the world, found by the sound each carries.</summary>
    static List<Transform> BlastsIn(World world) =>
        [.. world.All<AudioSource>().Select(s => s.Transform.Parent).OfType<Transform>()
            .Where(t => t.GameObject.Name is "bullet_exp(Clone)" or "bullet5_exp(Clone)")];

    [Fact]
    public void Without_a_target_it_stays_put_and_without_a_hit_it_goes_at_step_300_leaving_no_explosion()
    {
        var f = new ProjectileFixture();
        var idle = f.Fire(3, Muzzle, null);
        var far = new GameObject(f.World, "far");
        // At 5000 ahead the target stays out of reach for the whole life of the shot, so only its
        // age can remove it.
        far.Transform.Position = new Vector3(0, 1, 5000);
        var chasing = f.Fire(3, Muzzle, far);

        // One step short of the limit both must still be alive, which pins the end to the exact
        // step. The idle shot ages as well, although it does not move.
        f.Step(Projectile.LifeSteps - 1);
        Assert.Equal(Muzzle, idle.Transform.Position);
        Assert.True(idle.GameObject.Alive() && chasing.GameObject.Alive());
        f.Step();
        Assert.False(idle.GameObject.Alive());
        Assert.False(chasing.GameObject.Alive());
        Assert.Empty(BlastsIn(f.World));
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 0.2f)]
    [InlineData(5, 1f)]
    public void Its_explosion_rides_on_the_car_it_hit(int kind, float scale)
    {
        var f = new ProjectileFixture();
        var rival = f.Rival(new Vector3(0, 1, 10));
        var shot = f.Fire(kind, Muzzle, rival.GameObject, Names.player_car);
        f.StepUntilGone(shot);

        // The explosion hangs on the car's root beside the "body" child, which is the one left out
        // here.
        var blast = Assert.Single(rival.Transform.Children, c => c.GameObject.Name != "body");
        Assert.Equal(Blasts.BulletExplosion(kind).Name + "(Clone)", blast.GameObject.Name);
        Assert.Equal(scale, blast.LocalScale.X, 4);
        Vector3 offset = blast.Position - rival.Transform.Position;
        // Moving the car afterwards shows that the explosion is carried along: its offset from the
        // car must stay the same.
        rival.Transform.Position += new Vector3(5, 0, 20);
        Assert.True(Vector3.Distance(offset, blast.Position - rival.Transform.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void Meeting_anything_else_leaves_the_explosion_where_it_stopped_turned_only_for_the_shock(int kind, bool turned)
    {
        var f = new ProjectileFixture();
        var walls = new GameObject(f.World, "walls");
        // A parent makes this wall something a shot can hit.
        var wall = new GameObject(f.World, "wall_left", walls.Transform);
        wall.Transform.Position = new Vector3(0, 1, 10);
        wall.AddComponent(new BoxCollider { Size = new Vector3(10, 10, 1) });
        // The way to (6, 30) crosses the wall's depth at x = 2, well within its 10 units of width,
        // so the shot meets the wall first.
        var target = f.Rival(new Vector3(6, 1, 30));
        var shot = f.Fire(kind, Muzzle, target.GameObject, Names.player_car);
        f.StepUntilGone(shot);

        Assert.Empty(target.Received);
        var blast = Assert.Single(BlastsIn(f.World));
        Assert.Null(blast.Parent);
        // The wall's near face is at 10 - 0.5 = 9.5, so the blast must lie on the shooter's side
        // of it and not inside or beyond.
        Assert.True(blast.Position.Z is > 7f and < 9.5f, $"the blast is at {blast.Position}");
        Assert.Equal(turned, GameMath.Angle(blast.Rotation, Quaternion.Identity) > 1f);
    }

    [Fact]
    public void A_barrel_in_its_way_stops_it_in_a_blast_and_stands()
    {
        var f = new ProjectileFixture();
        var set = new GameObject(f.World, "barrels_0");
        // The barrel gets a parent for the same reason as a wall: a loose collider would be flown
        // through.
        var barrel = f.World.Instantiate(BarrelKit.Barrel, new Vector3(0, 0.2f, 10), Quaternion.Identity, set.Transform);
        var target = f.Rival(new Vector3(0, 1, 30));
        // The barrel takes its name and tag during its first frame, so it is set up before the
        // shot is made.
        f.Step();
        var shot = f.Fire(2, Muzzle, target.GameObject, Names.player_car);
        f.StepUntilGone(shot);
        f.Step();

        Assert.Empty(target.Received);
        Assert.True(barrel.Alive());
        // A start of 0 means the barrel was not set off, in contrast to the 1 that an "up" message
        // leaves.
        Assert.Equal(0, barrel.GetComponent<barrel_s>()!.start);
        Assert.Single(BlastsIn(f.World));
    }

    [Fact]
    public void Every_kind_flies_no_faster_than_its_hit_ray_reaches()
    {
        var f = new ProjectileFixture();
        // The kinds are numbered from 1, and Fire subtracts 1 to index the templates. A kind
        // faster than TopSpeed could pass a collider between two steps.
        for (int kind = 1; kind <= Projectiles.Kinds; kind++)
            Assert.True(f.Fire(kind, Muzzle, null).speed <= WeaponKit.TopSpeed, $"kind {kind}");
    }

    [Fact]
    public void Ten_projectiles_in_flight_allocate_nothing_in_their_steps()
    {
        static long Run()
        {
            var f = new ProjectileFixture();
            new GameObject(f.World, "real_camera").Transform.Position = new Vector3(0, 5, -10);
            var target = new GameObject(f.World, "target");
            target.Transform.Position = new Vector3(0, 1, 3000);
            // i % 5 + 1 gives kinds 1 to 5 twice, and five being odd, the two shots of one kind
            // have different shooters: kind 1 comes from the player at i = 0 and from a rival at i
            // = 5.
            for (int i = 0; i < 10; i++) f.Fire(i % 5 + 1, Muzzle + new Vector3(i, 0, 0), target, i % 2 == 0 ? Names.player_car : "enemy_car");
            // Three steps pass first, so the cost of making the shots and starting them stays out
            // of the count. The 50 measured steps then cover both the straight aim and the homing
            // that follows it.
            f.Step(3);
            long before = f.World.Stats.AllocatedInSteps;
            f.Step(50);
            return f.World.Stats.AllocatedInSteps - before;
        }
        Assert.Equal(0, Allocations.Fewest(Run));
    }
}

public class WeaponKitTests
{
    public static TheoryData<int, Type, string[]> Kinds => new()
    {
        { 0, typeof(bullet1_s), ["ball"] },
        { 1, typeof(bullet2_s), ["base_mesh", "plane", "plane2"] },
        { 2, typeof(bullet3_s), ["base_mesh", "ef_mesh"] },
        { 3, typeof(bullet4_s), ["base_mesh"] },
        { 4, typeof(bullet5_s), ["ball1", "ball2", "part"] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_player_car_fires_its_own_kind_with_its_parts_wired_and_has_its_flash_and_sound(int car, Type script, string[] parts)
    {
        var world = new World();
        var driver = PlayerCarKit.Build(world, Vector3.Zero, Quaternion.Identity).GetComponent<player_car_s>()!;
        var shot = world.Instantiate(driver.bullets[car]!);
        var flight = Assert.IsAssignableFrom<Projectile>(shot.GetComponent<Projectile>());
        Assert.IsType(script, flight);
        // Cars count from 0 and explosions from 1, so car 0 must carry explosion 1.
        Assert.Same(Blasts.BulletExplosion(car + 1), flight.exp);
        foreach (var part in parts)
        {
            // Each part's name serves both as the script's field and as the child object; renaming
            // only one of them fails here.
            var field = script.GetField(part)!;
            Assert.Same(shot.Transform.FindChild(part)!.GameObject, field.GetValue(flight));
        }
        Assert.Same(Effects.Flashes[car], driver.bullets_flash[car]);
        Assert.Equal("sound_" + Sounds.Weapons[car], driver.sound_weapon[car]!.Name);
        Assert.NotNull(driver.aim_image);
    }
}
