using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Content.Effects;

/// <summary>
/// The effect templates of a race: sparks, dust, wheel smoke, skid marks and muzzle flashes, and the
/// art of the blasts (fire and smoke puffs, billows, the shock's glow, scrap) that the weapons' blast
/// templates are made of. Each effect ends itself on a <see cref="Lifetime"/>; the wheel smoke and the
/// skid marks live with what carries them.
/// </summary>
public static class Effects
{
    /// <summary>Steps each timed effect lasts: long enough for its particles to die out and its sound to play out.</summary>
    public const int FlareSteps = 25, FallenSmokeSteps = 75, FlashSteps = 25;

    /// <summary>Steps a muzzle flash's glow shows, before only its smoke and sparks are left.</summary>
    public const int FlashGlowSteps = 4;

    public static readonly Lazy<Mesh> FirePuffs = new(() =>
        EffectMeshes.Puffs(1f, 9, new Color(1f, 0.85f, 0.45f), new Color(1f, 0.4f, 0.08f), "blast fire"));
    public static readonly Lazy<Mesh> SmokePuffs = new(() =>
        EffectMeshes.Puffs(1f, 7, new Color(0.3f, 0.26f, 0.22f), new Color(0.14f, 0.12f, 0.11f), "blast smoke"));
    public static readonly Lazy<Material> FireBillows = new(() =>
        new Material(MaterialKind.Additive, "fire billows") { MainTexture = EffectMeshes.Billows("fire billows", 5, 0.2f, 0.65f) });
    public static readonly Lazy<Material> SmokeBillows = new(() =>
        new Material(MaterialKind.AlphaBlend, "smoke billows") { MainTexture = EffectMeshes.Billows("smoke billows", 9, 0.42f, 0.7f) });
    public static readonly Lazy<Mesh> ShockCore = new(() =>
        EffectMeshes.GlowBall(0.14f, new Color(0.75f, 0.9f, 1f), new Color(0.2f, 0.4f, 1f), "shock core"));
    public static readonly Lazy<Mesh> ShockGlow = new(() => EffectMeshes.GlowQuad(1.5f, new Color(0.45f, 0.7f, 1f), "shock glow"));
    public static readonly Lazy<Mesh> Fireball = new(() =>
        EffectMeshes.Puffs(0.2f, 10, new Color(1f, 0.8f, 0.35f), new Color(0.4f, 0.15f, 0.05f), "fireball"));
    public static readonly Lazy<Mesh> FlashBall = new(() =>
        EffectMeshes.Puffs(3f, 8, new Color(1f, 0.9f, 0.6f), new Color(1f, 0.45f, 0.1f), "explosion flash"));
    public static readonly Lazy<Mesh> Scrap = new(() =>
        EffectMeshes.Scrap(new Color(0.1f, 0.085f, 0.07f), new Color(1f, 0.45f, 0.1f), "burnt scrap"));
    static readonly Lazy<Mesh> GlintMesh = new(() => EffectMeshes.GlowQuad(1f, new Color(1f, 0.8f, 0.45f), "glint"));
    public static readonly Material Solid = new(MaterialKind.Lit, "effect solid");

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

    // ---- building blocks --------------------------------------------------------------------

    /// <summary>A material of its own, for a part whose script fades it.</summary>
    public static Material Faded(Material shared) => shared.Clone();

    /// <summary>A child emitter that throws <paramref name="count"/> particles when the effect is made.</summary>
    public static ParticleEmitter Burst(GameObject parent, string name, Vector3 at, Action<ParticleEmitter> look, int count)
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
