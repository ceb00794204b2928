using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Content.Effects;

/// <summary>
/// The effect templates of a race: sparks, dust, wheel smoke, skid marks, muzzle flashes, the
/// projectiles' blasts, the big explosion with its burning pieces, and the barrel's fireball. Each
/// ends itself: on a <see cref="Lifetime"/>, or by the script that animates it. The wheel smoke and
/// the skid marks live with what carries them.
/// </summary>
public static class Effects
{
    /// <summary>Steps each timed effect lasts: long enough for its particles to die out and its sound to play out.</summary>
    public const int FlareSteps = 25, FallenSmokeSteps = 75, FlashSteps = 25, BulletExpSteps = 65, BigExpSteps = 150, BarrelExpSteps = 50;

    /// <summary>Steps a muzzle flash's glow shows, before only its smoke and sparks are left.</summary>
    public const int FlashGlowSteps = 4;

    static readonly Lazy<Mesh> FirePuffs = new(() =>
        EffectMeshes.Puffs(1f, 9, new Color(1f, 0.85f, 0.45f), new Color(1f, 0.4f, 0.08f), "blast fire"));
    static readonly Lazy<Mesh> SmokePuffs = new(() =>
        EffectMeshes.Puffs(1f, 7, new Color(0.3f, 0.26f, 0.22f), new Color(0.14f, 0.12f, 0.11f), "blast smoke"));
    static readonly Lazy<Material> FireBillows = new(() =>
        new Material(MaterialKind.Additive, "fire billows") { MainTexture = EffectMeshes.Billows("fire billows", 5, 0.2f, 0.65f) });
    static readonly Lazy<Material> SmokeBillows = new(() =>
        new Material(MaterialKind.AlphaBlend, "smoke billows") { MainTexture = EffectMeshes.Billows("smoke billows", 9, 0.42f, 0.7f) });
    static readonly Lazy<Mesh> ShockCore = new(() =>
        EffectMeshes.GlowBall(0.14f, new Color(0.75f, 0.9f, 1f), new Color(0.2f, 0.4f, 1f), "shock core"));
    static readonly Lazy<Mesh> ShockGlow = new(() => EffectMeshes.GlowQuad(1.5f, new Color(0.45f, 0.7f, 1f), "shock glow"));
    static readonly Lazy<Mesh> Fireball = new(() =>
        EffectMeshes.Puffs(0.2f, 10, new Color(1f, 0.8f, 0.35f), new Color(0.4f, 0.15f, 0.05f), "fireball"));
    static readonly Lazy<Mesh> FlashBall = new(() =>
        EffectMeshes.Puffs(3f, 8, new Color(1f, 0.9f, 0.6f), new Color(1f, 0.45f, 0.1f), "explosion flash"));
    static readonly Lazy<Mesh> Scrap = new(() =>
        EffectMeshes.Scrap(new Color(0.1f, 0.085f, 0.07f), new Color(1f, 0.45f, 0.1f), "burnt scrap"));
    static readonly Lazy<Mesh> GlintMesh = new(() => EffectMeshes.GlowQuad(1f, new Color(1f, 0.8f, 0.45f), "glint"));
    static readonly Material Solid = new(MaterialKind.Lit, "effect solid");

    // ---- contacts and driving -------------------------------------------------------------

    /// <summary>Sparks where a car scrapes something: a burst of hot sparks that fall back, and a brief glint.</summary>
    public static readonly Template Flare = new("flare", obj =>
    {
        obj.Tag = Tags.Flare;
        Burst(obj, "sparks", Vector3.Zero, e => Particles.Sparks(e, new Color(1f, 0.9f, 0.55f), 4f), 24);
        Glint(obj, 0.9f, 3);
        obj.AddComponent(new Lifetime(FlareSteps));
    });

    /// <summary>A ring of dust thrown out where a car lands after a long jump.</summary>
    public static readonly Template FallenSmoke = new("fallen_smoke", obj =>
    {
        Burst(obj, "dust", new Vector3(0, -0.4f, 0), e =>
        {
            Particles.Dust(e);
            e.MaxParticles = 30;
            e.LocalVelocity = Vector3.Zero;
            e.WorldVelocity = new Vector3(0, 0.5f, 0);
            e.RandomVelocity = new Vector3(3f, 0.4f, 3f);
            e.MaxLifetime = 1.4f;
            e.MaxSize = 1.2f;
            e.StartColor = new Color(0.7f, 0.6f, 0.46f, 0.65f);
        }, 28);
        obj.AddComponent(new Lifetime(FallenSmokeSteps));
    });

    /// <summary>The smoke of a rear wheel spinning at a standing start; the car switches it on and off, it lives on the wheel.</summary>
    public static readonly Template WheelSmoke = new("wheel_smoke", obj =>
    {
        var e = obj.AddComponent(new ParticleEmitter { Emitting = false });
        Particles.WheelSmoke(e);
    });

    /// <summary>Seconds a skid mark stays on the road.</summary>
    public const float SkidSeconds = 8f;

    /// <summary>
    /// A skid mark: a dark rubber ribbon laid a little above the skid point under a front wheel. Once the
    /// car lets go of it (it has no parent), it stays where it lies and goes when the last of it has faded.
    /// </summary>
    public static readonly Template SkidTrail = new("skid_trail", obj =>
    {
        var mark = new GameObject(obj.World, "mark", obj.Transform);
        mark.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        mark.AddComponent(new TrailRenderer
        {
            Material = Particles.FlatBlend,
            Time = SkidSeconds,
            StartWidth = 0.3f,
            EndWidth = 0.3f,
            MinVertexDistance = 0.5f,
            MaxPoints = 300,
            StartColor = new Color(0.05f, 0.05f, 0.05f, 0.7f),
            EndColor = new Color(0.05f, 0.05f, 0.05f, 0f),
        });
        obj.AddComponent<SkidMark>();
    });

    // ---- weapons ------------------------------------------------------------------------

    /// <summary>The muzzle flash of each weapon kind (index kind − 1), made a child of the muzzle.</summary>
    public static readonly IReadOnlyList<Template> Flashes =
    [
        Flash(1, new Color(1f, 0.65f, 0.25f), 1.1f, 1.2f, new Color(0.35f, 0.33f, 0.3f, 0.6f)),
        Flash(2, new Color(0.45f, 1f, 0.5f), 1.0f, 1.6f, new Color(0.4f, 0.8f, 0.5f, 0.35f)),
        Flash(3, new Color(1f, 0.25f, 0.2f), 0.7f, 2.2f, null),
        Flash(4, new Color(1f, 0.75f, 0.4f), 1.3f, 1.0f, new Color(0.75f, 0.75f, 0.72f, 0.65f)),
        Flash(5, new Color(0.5f, 0.75f, 1f), 1.2f, 1.3f, null),
    ];

    static Template Flash(int kind, Color color, float size, float length, Color? smoke)
    {
        var mesh = new Lazy<Mesh>(() => EffectMeshes.Flash(size, length, color, "flash " + kind));
        return new Template("flash" + kind, obj =>
        {
            var glow = new GameObject(obj.World, "flash", obj.Transform);
            glow.AddComponent(new MeshRenderer { Mesh = mesh.Value, Material = Particles.Glow });
            glow.AddComponent(new Lifetime(FlashGlowSteps));
            Burst(obj, "sparks", new Vector3(0, 0, 0.2f), e =>
            {
                Particles.Sparks(e, color, 2.5f);
                e.LocalVelocity = new Vector3(0, 0, 5f);
                e.GravityFactor = 0.3f;
            }, 10);
            if (smoke is { } shade)
                Burst(obj, "smoke", new Vector3(0, 0, 0.3f), e =>
                {
                    Particles.BlastSmoke(e, shade, 0.5f);
                    e.LocalVelocity = new Vector3(0, 0, 2f);
                    e.MaxLifetime = 0.5f;
                }, 6);
            obj.AddComponent(new Lifetime(FlashSteps));
        });
    }

    /// <summary>The blast projectile <paramref name="kind"/> (1 to 5) leaves where it hits: the shock's own for kind 5.</summary>
    public static Template BulletExplosion(int kind) => kind switch
    {
        >= 1 and <= 4 => BulletExp,
        5 => Bullet5Exp,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "the projectile kinds are 1 to 5"),
    };

    /// <summary>
    /// The blast of the fire gun's bombs, the plasma, the laser and the missiles where they hit: a
    /// fireball `ball` fading through "_TintColor" in a smoke shell `ball2` at "_Color", sparks, smoke
    /// and the "bullet_explosion" sound.
    /// </summary>
    public static readonly Template BulletExp = new("bullet_exp", obj =>
    {
        Blast(obj, 0.35f, 1f);
        var sound = new GameObject(obj.World, "sound", obj.Transform);
        SoundKit.Add(sound, "bullet_explosion", loop: false);
        obj.AddComponent(new Lifetime(BulletExpSteps));
    });

    /// <summary>
    /// The protonic shock's burst: a glowing core `ball1`, rings of charge `ball2`, two crossed glows
    /// `plane1` and `plane2`, the spark emitter `particle` and the "shock_explosion" sound.
    /// </summary>
    public static readonly Template Bullet5Exp = new("bullet5_exp", obj =>
    {
        var ball1 = EffectMeshes.Part(obj, "ball1", ShockCore.Value, Faded(Particles.FlatGlow));
        var ball2 = EffectMeshes.Part(obj, "ball2", Projectiles.ShockRings, Faded(Particles.FlatGlow));
        var plane1 = EffectMeshes.Part(obj, "plane1", ShockGlow.Value, Faded(Particles.Glow));
        var plane2 = EffectMeshes.Part(obj, "plane2", ShockGlow.Value, Faded(Particles.Glow));
        plane2.Transform.LocalRotation = GameMath.Euler(0, 90, 0);
        var particle = Burst(obj, "particle", Vector3.Zero, e => Particles.Sparks(e, new Color(0.6f, 0.85f, 1f), 5f), 24).GameObject;
        var sound = new GameObject(obj.World, "sound", obj.Transform);
        SoundKit.Add(sound, "shock_explosion", loop: false);
        obj.AddComponent(new bullet5_exp_s { ball1 = ball1, ball2 = ball2, plane1 = plane1, plane2 = plane2, particle = particle });
    });

    // ---- the big explosion --------------------------------------------------------------

    /// <summary>
    /// A car blowing up: the swelling fireball `ball1` (blended, faded through "_Color"), the flash
    /// `ball2` (added, faded through "_TintColor"), flame, smoke and spark bursts, and ten burning
    /// pieces thrown out by its script. The empty object goes after its smoke has cleared.
    /// </summary>
    public static readonly Template BigExp = new("big_exp", obj =>
    {
        var ball1 = EffectMeshes.Part(obj, "ball1", Fireball.Value, Faded(SmokeBillows.Value));
        var ball2 = EffectMeshes.Part(obj, "ball2", FlashBall.Value, Faded(FireBillows.Value));
        Burst(obj, "fire", Vector3.Zero, e => Particles.BlastFire(e, 2f), 24);
        Burst(obj, "smoke", new Vector3(0, 0.5f, 0), e => Particles.BlastSmoke(e, new Color(0.18f, 0.16f, 0.15f, 0.75f), 2f), 22);
        Burst(obj, "sparks", Vector3.Zero, e => Particles.Sparks(e, new Color(1f, 0.85f, 0.5f), 8f), 36);
        obj.AddComponent(new big_exp_s { burned_piece = BurnedPiece, ball1 = ball1, ball2 = ball2 });
        obj.AddComponent(new Lifetime(BigExpSteps));
    });

    /// <summary>A burning piece of a car, its flame `part` trailing it as it flies.</summary>
    public static readonly Template BurnedPiece = new("burned_piece", obj =>
    {
        obj.AddComponent(new MeshRenderer { Mesh = Scrap.Value, Material = Solid });
        var part = Particles.Emitter(obj, "part", Vector3.Zero, e =>
        {
            Particles.Flames(e, 0.8f);
            e.Rate = 70;
            e.MaxLifetime = 0.45f;
        }).GameObject;
        obj.AddComponent(new burned_piece_s { burned_piece2 = BurnedPiece2, part = part });
    });

    /// <summary>A piece lying where it fell, smouldering until its script removes it.</summary>
    public static readonly Template BurnedPiece2 = new("burned_piece2", obj =>
    {
        obj.AddComponent(new MeshRenderer { Mesh = Scrap.Value, Material = Solid });
        Particles.Emitter(obj, "smoke", Vector3.Zero, e =>
        {
            Particles.Soot(e, 0.5f);
            e.Rate = 5;
        });
        obj.AddComponent<burned_piece2_s>();
    });

    // ---- the barrel -------------------------------------------------------------------------

    /// <summary>A barrel going up: a big fireball in black smoke, flames, sparks; gone after a second.</summary>
    public static readonly Template BarrelExp = new("barrel_exp", obj =>
    {
        Blast(obj, 0.55f, 1.6f);
        obj.AddComponent(new Lifetime(BarrelExpSteps));
    });

    // ---- building blocks --------------------------------------------------------------------

    /// <summary>
    /// The blast of <see cref="bullet3_exp_s"/>: the fireball `ball` and the smoke shell `ball2` of
    /// <paramref name="radius"/>, with bursts of flame, smoke and sparks scaled by <paramref name="size"/>.
    /// </summary>
    static void Blast(GameObject obj, float radius, float size)
    {
        var ball = EffectMeshes.Part(obj, "ball", FirePuffs.Value, Faded(FireBillows.Value));
        ball.Transform.LocalScale = new Vector3(radius, radius, radius);
        var ball2 = EffectMeshes.Part(obj, "ball2", SmokePuffs.Value, Faded(SmokeBillows.Value));
        ball2.Transform.LocalScale = new Vector3(radius * 0.8f, radius * 0.8f, radius * 0.8f);
        Burst(obj, "fire", Vector3.Zero, e => Particles.BlastFire(e, size), 14);
        Burst(obj, "smoke", Vector3.Zero, e => Particles.BlastSmoke(e, new Color(0.25f, 0.23f, 0.21f, 0.7f), size), 12);
        Burst(obj, "sparks", Vector3.Zero, e => Particles.Sparks(e, new Color(1f, 0.85f, 0.5f), 5f * size), 20);
        obj.AddComponent(new bullet3_exp_s { ball = ball, ball2 = ball2 });
    }

    /// <summary>A material of its own, for a part whose script fades it.</summary>
    static Material Faded(Material shared) => shared.Clone();

    /// <summary>A child emitter that throws <paramref name="count"/> particles when the effect is made.</summary>
    static ParticleEmitter Burst(GameObject parent, string name, Vector3 at, Action<ParticleEmitter> look, int count)
    {
        var e = Particles.Emitter(parent, name, at, look, emitting: false);
        e.GameObject.AddComponent(new ParticleBurst(count));
        return e;
    }

    /// <summary>A warm glint of <paramref name="size"/> that shows for <paramref name="steps"/> steps.</summary>
    static void Glint(GameObject parent, float size, int steps)
    {
        var glint = EffectMeshes.Part(parent, "glint", GlintMesh.Value, Particles.Glow);
        glint.Transform.LocalScale = new Vector3(size, size, size);
        glint.AddComponent(new Lifetime(steps));
    }
}

/// <summary>
/// A skid mark the car has let go of (it has no parent any more) lays no more of itself and is
/// removed once the last of it has faded.
/// </summary>
public sealed class SkidMark : Behaviour
{
    TrailRenderer? trail;

    // its child "mark" by name: a search of the children would allocate each time a kept mark is used again
    protected override void Awake() => trail = Transform.FindChild("mark")?.GameObject.GetComponent<TrailRenderer>();

    protected override void Update()
    {
        if (Transform.Parent != null || trail == null) return;
        trail.Emitting = false;
        if (trail.PointCount == 0) TemplatePool.End(GameObject);
    }
}
