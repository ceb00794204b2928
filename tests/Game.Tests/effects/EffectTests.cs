/*
 * Plays the game's effects, projectiles, wrecks and sounds in small worlds and checks when they
 * change, when they end and what they leave behind. Time advances only through world.Frame, so the
 * frame counts in the loops are the timings under test, and adding or removing a frame shifts
 * every later check in that test. Tests that check right after Instantiate rely on the work being
 * done while the object is made. The catalogue supplies the names for the tests that run once per
 * effect or sound.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;
using Vortrak.Game.Scenes;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Effects;

using Effects = Vortrak.Game.Content.Effects.Effects;
using Projectiles = Vortrak.Game.Content.Effects.Projectiles;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps the tests that
/// measure allocation apart.
/// </summary>
[Collection(nameof(Allocations))]
public class EffectTests
{
    /// <summary>The physics steps within which each effect has ended itself, and whether it lasts exactly that long.</summary>
    static readonly Dictionary<string, (int Steps, bool Exact)> Lifetimes = new()
    {
        ["flare"] = (Effects.FlareSteps, true),
        ["fallen_smoke"] = (Effects.FallenSmokeSteps, true),
        ["flash1"] = (Effects.FlashSteps, true),
        ["flash2"] = (Effects.FlashSteps, true),
        ["flash3"] = (Effects.FlashSteps, true),
        ["flash4"] = (Effects.FlashSteps, true),
        ["flash5"] = (Effects.FlashSteps, true),
        ["bullet_exp"] = (Blasts.BulletExpSteps, true),
        // 0.5 down to below -1 at 0.017 a step
        ["bullet5_exp"] = (89, true),
        ["big_exp"] = (Blasts.BigExpSteps, true),
        // thrown up at most 0.7 a step against a pull growing by 0.013 a step, from 2 above the ground
        ["burned_piece"] = (110, false),
        ["burned_piece2"] = (burned_piece2_s.LifeSteps, true),
        ["barrel_exp"] = (Blasts.BarrelExpSteps, true),
    };

    /// <summary>
    /// Taken from the catalogue, so an effect added there without an entry in Lifetimes fails with
    /// a message naming it.
    /// </summary>
    public static TheoryData<string> EndingNames => [.. EffectCatalogue.Ending.Select(t => t.Name)];

    /// <summary>
    /// Runs one frame short of the lifetime, then one more. For bullet5_exp that means alive after
    /// 88 frames and gone after 89. Where the length depends on chance, only the upper limit is
    /// checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(EndingNames))]
    public void Every_effect_ends_itself_within_its_lifetime_and_leaves_nothing_of_its_own(string name)
    {
        Assert.True(Lifetimes.TryGetValue(name, out var life), $"no lifetime known for {name}");
        var world = new World(seed: 3);
        var effect = world.Instantiate(EffectCatalogue.ByName[name], new Vector3(0, 2, 0));
        for (int i = 1; i < life.Steps; i++) world.Frame();
        if (life.Exact) Assert.True(effect.Alive(), $"{name} ended after {life.Steps - 1} steps, before its time");
        world.Frame();
        Assert.False(effect.Alive());
        // The early return comes after the effect's own end has been checked, so only the search
        // for leftovers is skipped.
        if (name is "big_exp" or "burned_piece") return; // they leave pieces of their own, counted below
        Assert.Empty(world.All<MeshRenderer>());
        Assert.Empty(world.All<ParticleEmitter>());
        Assert.Empty(world.All<AudioSource>());
    }

    [Fact]
    public void A_big_explosion_throws_ten_pieces_that_each_leave_a_burnt_piece_and_then_all_go()
    {
        var world = new World(seed: 11);
        world.Instantiate(Blasts.BigExp, new Vector3(0, 1, 0));
        // No frame has run yet, so the pieces must be thrown while the explosion is being made.
        // The list is fixed here because the pieces are checked again after they have gone.
        var thrown = world.All<MeshRenderer>().Select(r => r.GameObject).Where(o => o.Name == "burned_piece(Clone)").ToList();
        Assert.Equal(big_exp_s.Pieces, thrown.Count);
        // each flies its own way at its own size
        Assert.Equal(big_exp_s.Pieces, thrown.Select(p => p.Transform.LocalScale.X).Distinct().Count());

        int left = 0;
        // Stops at the first frame in which all the burnt pieces lie there together, so the first
        // to land must still be present when the last one does. The 150 only keeps a failure from
        // looping forever.
        for (int i = 0; i < 150 && left < big_exp_s.Pieces; i++)
        {
            world.Frame();
            left = world.All<MeshRenderer>().Count(r => r.GameObject.Name == "burned_piece2(Clone)");
        }
        Assert.Equal(big_exp_s.Pieces, left);
        Assert.All(thrown, p => Assert.False(p.Alive()));
        var spots = world.All<MeshRenderer>().Where(r => r.GameObject.Name == "burned_piece2(Clone)")
            .Select(r => r.Transform.Position).ToList();
        // Each piece must have come down below ground level and more than 3 units from the centre,
        // measured flat, so pieces that just drop in place fail.
        Assert.All(spots, p => Assert.True(p.Y < 0f && new Vector2(p.X, p.Z).Length() > 3f, $"a piece lies at {p}"));

        // Waits out both lifetimes added together, which covers the burnt pieces and the explosion
        // whichever began last.
        for (int i = 0; i < burned_piece2_s.LifeSteps + Blasts.BigExpSteps; i++) world.Frame();
        // the burnt pieces are kept out of the game for the next explosion; nothing else is left
        Assert.Equal(big_exp_s.Pieces, world.All<MeshRenderer>().Count);
        // The world's lists include inactive objects, so the count above cannot tell a kept piece
        // from one still showing.
        Assert.All(world.All<MeshRenderer>(), r => Assert.False(r.GameObject.ActiveInHierarchy));
        Assert.All(world.All<ParticleEmitter>(), e => Assert.False(e.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void Explosions_and_their_flying_pieces_allocate_nothing_in_their_steps()
    {
        // Each run builds a fresh world, so the effects are at the same age whenever measuring
        // starts. Taking the difference of the counter leaves out what the making and the first 3
        // frames allocated.
        static long Run()
        {
            var world = new World(seed: 5);
            new GameObject(world, "real_camera");
            foreach (var effect in new[] { Blasts.BigExp, Blasts.BulletExp, Blasts.Bullet5Exp, Effects.Flare })
                world.Instantiate(effect, new Vector3(0, 1, 0));
            // past the sparks' glint, whose removal is the engine's business
            for (int i = 0; i < 3; i++) world.Frame();
            long before = world.Stats.AllocatedInSteps;
            // the fireballs swell and fade and the pieces fly; none has landed yet
            for (int i = 0; i < 20; i++) world.Frame();
            return world.Stats.AllocatedInSteps - before;
        }
        Assert.Equal(0, Allocations.Fewest(Run));
    }

    /// <summary>
    /// Stands in for the camera's controller. The explosion cannot know this private type, so the
    /// call arrives by method name, and renaming cam_quake would leave the list empty.
    /// </summary>
    sealed class Shakes : Behaviour
    {
        public readonly List<Vector3> Received = new();
        public void cam_quake(object value) => Received.Add((Vector3)value);
    }

    /// <summary>
    /// The limit is strict: 299.9 shakes and exactly 300 does not.
    /// </summary>
    [Theory]
    [InlineData(299.9f, 1)]
    [InlineData(300f, 0)]
    public void A_big_explosion_shakes_the_camera_only_within_300(float distance, int shakes)
    {
        var world = new World();
        var controller = new GameObject(world, "controller").AddComponent<Shakes>();
        new GameObject(world, "camera").Transform.Position = new Vector3(0, 0, distance);
        world.Instantiate(Blasts.BigExp, Vector3.Zero);
        // Checked without running a frame, so the shake is sent as the explosion is made.
        Assert.Equal(shakes, controller.Received.Count);
        if (shakes == 1) Assert.Equal(new Vector3(0.4f, 0.006f, 70f), controller.Received[0]);
    }

    [Fact]
    public void The_big_explosions_fireballs_fade_through_their_own_colours_from_the_sixth_step()
    {
        var world = new World();
        var first = world.Instantiate(Blasts.BigExp, Vector3.Zero);
        var ball1 = first.Transform.Find("ball1")!.GameObject.GetComponent<MeshRenderer>()!.Material!;
        var ball2 = first.Transform.Find("ball2")!.GameObject.GetComponent<MeshRenderer>()!.Material!;
        // The two balls keep their colour under different material properties, so each has to be
        // read by its own name.
        Assert.True(ball1.HasColor(Material.ColorName) && ball2.HasColor(Material.TintColorName));
        // Fading writes into the material, so two explosions sharing one would fade each other's
        // fireballs.
        Assert.NotSame(ball1, world.Instantiate(Blasts.BigExp, Vector3.Zero).Transform.Find("ball1")!.GameObject.GetComponent<MeshRenderer>()!.Material);

        for (int i = 0; i < 5; i++) world.Frame();
        Assert.Equal(1f, ball1.GetColor(Material.ColorName).A);
        world.Frame();
        // The sixth step sets the first ball's alpha to 5, well above 1, and later steps count
        // down from there: by 0.25 a step for the first ball and 0.05 for the second.
        Assert.Equal((5f, 1f), (ball1.GetColor(Material.ColorName).A, ball2.GetColor(Material.TintColorName).A));
        world.Frame();
        Assert.Equal(4.75f, ball1.GetColor(Material.ColorName).A, 1e-5f);
        // The whole colour is compared, so alpha is rounded first to absorb float error in 0.95.
        Assert.Equal(Color.White.WithAlpha(0.95f), ball2.GetColor(Material.TintColorName) with { A = MathF.Round(ball2.GetColor(Material.TintColorName).A, 5) });

        // This brings the total to 26 frames, 20 fading steps after the sixth: 5 - 20 × 0.25 and 1
        // - 20 × 0.05 both come to 0. The balls are then gone while the explosion itself lives on.
        for (int i = 0; i < 19; i++) world.Frame();
        Assert.Null(first.Transform.Find("ball1"));
        Assert.Null(first.Transform.Find("ball2"));
        Assert.True(first.Alive());
    }

    [Fact]
    public void A_projectile_blast_swells_fades_its_fireball_and_hides_it_when_faded()
    {
        var world = new World();
        var blast = world.Instantiate(Blasts.BulletExp, Vector3.Zero);
        var ball = blast.Transform.Find("ball")!.GameObject.GetComponent<MeshRenderer>()!;
        var ball2 = blast.Transform.Find("ball2")!.GameObject.GetComponent<MeshRenderer>()!;
        world.Frame();
        world.Frame();
        Assert.Equal(0.93f, ball.Material!.GetColor(Material.TintColorName).A, 1e-5f);
        Assert.Equal(0.8f, ball2.Material!.GetColor(Material.ColorName).A);
        Assert.Equal(1.6f, blast.Transform.LocalScale.X, 1e-5f);
        // With the 2 frames above this makes 14, the last at which both balls show; the fifteenth
        // hides them together.
        for (int i = 0; i < 12; i++) world.Frame();
        Assert.True(ball.Enabled && ball2.Enabled);
        world.Frame();
        Assert.False(ball.Enabled || ball2.Enabled);
    }

    [Fact]
    public void The_shock_blast_keeps_its_sparks_a_unit_towards_the_camera_and_hides_its_core_below_zero()
    {
        var world = new World();
        // The blast lies at z 5 and the camera at z -10, so a unit towards the camera is z 4. Once
        // the blast has grown to 1.15 times its size that offset becomes 1.15, which gives 5 -
        // 1.15 = 3.85.
        new GameObject(world, "real_camera").Transform.Position = new Vector3(0, 0, -10);
        var blast = world.Instantiate(Blasts.Bullet5Exp, new Vector3(0, 0, 5));
        world.Frame();
        // put a unit in front, then carried along as the blast swells by 0.15
        Assert.Equal(3.85f, blast.Transform.Find("particle")!.Position.Z, 1e-5f);
        var core = blast.Transform.Find("ball1")!.GameObject.GetComponent<MeshRenderer>()!;
        // Starts at 1 because one frame has already run. At 0.017 a step the core's 0.5 is down to
        // 0.007 after 29 frames and to -0.01 after 30, which is when it must be hidden.
        for (int i = 1; i < 29; i++) world.Frame();
        Assert.True(core.Enabled);
        world.Frame();
        Assert.False(core.Enabled);
    }

    [Fact]
    public void Sparks_carry_their_tag_and_fly_at_once()
    {
        var world = new World();
        var flare = world.Instantiate(Effects.Flare, new Vector3(1, 0.2f, 3));
        Assert.Equal(Tags.Flare, flare.Tag);
        // No frame has run, so the sparks must be thrown out as the flare is made.
        Assert.True(flare.GetComponentInChildren<ParticleEmitter>()!.ParticleCount > 0);
    }

    [Fact]
    public void A_skid_mark_stays_while_the_car_holds_it_and_goes_when_it_is_let_go_and_has_faded()
    {
        var world = new World();
        var point = new GameObject(world, "skidmark_point");
        // Being a child of the point is what counts as held; the mark's end depends on losing that
        // parent, not on its trail running out.
        var skid = world.Instantiate(Effects.SkidTrail, point.Transform.Position, Quaternion.Identity, point.Transform);
        var trail = skid.GetComponentInChildren<TrailRenderer>()!;
        for (int i = 0; i < 20; i++)
        {
            point.Transform.Position += new Vector3(0, 0, 1);
            world.Frame();
        }
        Assert.True(trail.PointCount > 10);
        Assert.All(trail.Points.ToArray(), p => Assert.Equal(0.04f, p.Position.Y, 1e-5f));
        // held by a car standing still: its marks fade but it stays for the next skid
        int steps = (int)(Effects.SkidSeconds / world.Time.FixedDeltaTime) + 2;
        // The step count is the fading time in frames plus 2, as the division is cut to a whole
        // number.
        for (int i = 0; i < steps; i++) world.Frame();
        Assert.True(skid.Alive());

        // Lays a fresh stretch before letting go, so there is still something to fade and the mark
        // has to outlast the next frame.
        point.Transform.Position += new Vector3(0, 0, 3);
        world.Frame();
        skid.Transform.SetParent(null);
        world.Frame();
        Assert.True(skid.Alive());
        for (int i = 0; i < steps; i++) world.Frame();
        Assert.False(skid.Alive());
    }

    /// <summary>
    /// Pairs a projectile's number, counted from 1, with the parts it must have; the list of
    /// templates counts from 0, hence the kind - 1 below.
    /// </summary>
    public static TheoryData<int, string[]> ProjectileParts => new()
    {
        { 1, ["ball"] },
        { 2, ["base_mesh", "plane", "plane2"] },
        { 3, ["base_mesh", "ef_mesh"] },
        { 4, ["base_mesh"] },
        { 5, ["ball1", "ball2", "part"] },
    };

    [Theory]
    [MemberData(nameof(ProjectileParts))]
    public void Every_projectile_has_the_visual_parts_its_flight_turns_directly_under_it(int kind, string[] parts)
    {
        var world = new World();
        var bullet = world.Instantiate(Projectiles.All[kind - 1]);
        Assert.Equal("bullet" + kind + "(Clone)", bullet.Name);
        foreach (var name in parts)
        {
            var part = bullet.Transform.FindChild(name);
            Assert.True(part != null, $"bullet{kind} has no {name}");
            // The pattern fails on a missing renderer as well as on an invisible one, since null
            // does not match it.
            Assert.True(part.GameObject.GetComponent<MeshRenderer>() is { IsVisible: true }, $"{name} of bullet{kind} shows nothing");
        }
        // nothing of it stops a ray, so it cannot hit itself
        Assert.Empty(bullet.GetComponentsInChildren<Collider>());
    }

    [Fact]
    public void Each_laser_bolt_scrolls_a_repeating_picture_of_its_own()
    {
        var world = new World();
        // Index 2 is bullet3, the kind with these two parts. The bolts must not share a material,
        // or scrolling the picture on one would move it on the other.
        var one = world.Instantiate(Projectiles.All[2]);
        var two = world.Instantiate(Projectiles.All[2]);
        foreach (var name in new[] { "base_mesh", "ef_mesh" })
        {
            var material = one.Transform.Find(name)!.GameObject.GetComponent<MeshRenderer>()!.Material!;
            Assert.True(material.MainTexture is { Repeat: true });
            Assert.NotSame(material, two.Transform.Find(name)!.GameObject.GetComponent<MeshRenderer>()!.Material);
        }
    }

    [Fact]
    public void The_wrecks_carry_every_burnt_body_of_their_kind_on_fire()
    {
        var world = new World();
        var player = world.Instantiate(Wrecks.Player);
        var opponent = world.Instantiate(Wrecks.Opponent);
        // A missing body makes the left out parent null, so this one check catches both a body
        // that is absent and one hung deeper down.
        for (int n = 0; n < PlayerBodies.Count; n++) Assert.Same(player.Transform, player.Transform.FindChild(PlayerBodies.Name(n))?.Parent);
        for (int n = 0; n < OpponentBodies.Count; n++) Assert.Same(opponent.Transform, opponent.Transform.FindChild(OpponentBodies.Name(n))?.Parent);
        foreach (var wreck in new[] { player, opponent })
            Assert.Contains(wreck.GetComponentsInChildren<ParticleEmitter>(), e => e.Emitting && e.GameObject.Name == "fire");
        // Only the opponent's wreck carries a body and a collider of its own; the player's must
        // have no rigid body on its root.
        Assert.NotNull(opponent.GetComponent<RigidBody>());
        Assert.NotNull(opponent.GetComponent<BoxCollider>());
        Assert.Null(player.GetComponent<RigidBody>());

        var built = new GameObject(world, "end");
        // The returned list must follow the numbering of the bodies, so that an index into it
        // picks the body of that number.
        Assert.Equal(Enumerable.Range(0, PlayerBodies.Count).Select(PlayerBodies.Name), Wrecks.BuildPlayer(built).Select(b => b.Name));
    }

    public static TheoryData<string> SoundNames => [.. EffectCatalogue.Sounds.Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_one_shot_plays_at_the_players_volume_and_goes_when_its_clip_has_played(string name)
    {
        var world = new World();
        // Set before the sound is made, because the volume is checked before any frame runs. The
        // setting is a percentage: 60 becomes 0.6.
        world.Prefs.SetFloat("sound_value", 60f);
        var sound = world.Instantiate(EffectCatalogue.ByName[name]);
        var source = sound.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.Equal(0.6f, source.Volume, 1e-6f);
        float step = world.Time.FixedDeltaTime, length = source.Clip!.Length;
        int frames = 0;
        // Both loops share one counter, so the second carries on from the first. With a 1 s clip
        // and a step of 0.02 s, the sound must still be there after 47 frames and be gone after
        // 53.
        for (; frames < (int)((length - 0.05f) / step); frames++) world.Frame();
        Assert.True(sound.Alive(), $"{name} went before its clip of {length} s had played");
        for (; frames < (int)(length / step) + 3; frames++) world.Frame();
        Assert.False(sound.Alive());
    }

    [Fact]
    public void A_looped_sound_keeps_playing_and_every_loop_clip_has_no_one_shot()
    {
        var world = new World();
        var loop = world.Instantiate(SoundKit.Looped("engine_loop"));
        for (int i = 0; i < 200; i++) world.Frame();
        Assert.True(loop.Alive() && loop.GetComponent<AudioSource>()!.IsPlaying);
        // A looped clip has no natural end, so it must not appear among the sounds that remove
        // themselves when played.
        Assert.DoesNotContain("sound_engine_loop", EffectCatalogue.ByName.Keys);
        // Asking twice for the same one-shot must give the same template, not an equal copy.
        Assert.Same(SoundKit.OneShot("barrel"), SoundKit.OneShot("barrel"));
    }
}
