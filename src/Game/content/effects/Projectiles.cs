using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Effects;

/// <summary>
/// The five projectiles' looks, by weapon kind, each flying along its own +z with the visual parts
/// its flight script turns and scrolls: 1 the fire gun's bomb (`ball`), 2 the plasma ball
/// (`base_mesh`, `plane`, `plane2`), 3 the laser bolt (`base_mesh`, `ef_mesh`, whose striped light
/// scrolls through their own materials), 4 the missile (`base_mesh`, with its exhaust) and 5 the
/// protonic shock ball (`ball1`, `ball2` and the glow `part`). The flight scripts are added by the
/// weapons, which build their templates on these: <see cref="Build"/>.
/// At two units a step a projectile is a speck at race distance, so each also draws a streak of its
/// own colour behind it for a sixth of a second or so (some fifteen units in flight): orange fire for the
/// bomb, a broad green smear for the plasma, a thin crimson line for the laser, a long white smoke
/// ribbon for the missile and a blue wake for the shock ball.
/// </summary>
public static class Projectiles
{
    public const int Kinds = 5;

    /// <summary>The visual templates, by weapon kind − 1.</summary>
    public static readonly IReadOnlyList<Template> All =
        [.. Enumerable.Range(1, Kinds).Select(kind => new Template("bullet" + kind, obj => Build(obj, kind)))];

    static readonly Material Solid = new(MaterialKind.Lit, "projectile");
    static readonly Lazy<Texture2D> Stripes = new(() => EffectMeshes.Stripes("laser stripes"));
    static readonly Lazy<Texture2D> SoftLine = new(MakeSoftLine);
    // blended rather than added, so a streak keeps its colour over snow and sand as well as at night
    static readonly Lazy<Material> StreakMaterial = new(() => new Material(MaterialKind.AlphaBlend, "streak") { MainTexture = SoftLine.Value });

    /// <summary>Builds the look of projectile <paramref name="kind"/> (1 to 5) on <paramref name="obj"/>.</summary>
    public static void Build(GameObject obj, int kind)
    {
        switch (kind)
        {
            case 1: Bomb(obj); break;
            case 2: Plasma(obj); break;
            case 3: Laser(obj); break;
            case 4: Missile(obj); break;
            case 5: Shock(obj); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "the projectile kinds are 1 to 5");
        }
    }

    /// <summary>An iron bomb with a glowing fuse, trailing fire.</summary>
    static void Bomb(GameObject obj)
    {
        EffectMeshes.Part(obj, "ball", BombMesh.Value, Solid);
        EffectMeshes.Part(obj, "fuse", FuseGlow.Value, Particles.Glow).Transform.LocalPosition = new Vector3(0, 0, -0.2f);
        Particles.Emitter(obj, "fire", new Vector3(0, 0, -0.15f), e =>
        {
            Particles.Flames(e, 0.35f);
            e.Rate = 60;
            e.MinLifetime = 0.2f;
            e.MaxLifetime = 0.4f;
        });
        Streak(obj, "streak", 0.7f, 0.15f, 0.18f, new Color(1f, 0.55f, 0.1f, 0.95f), new Color(0.8f, 0.15f, 0.02f, 0f));
    }

    /// <summary>A green plasma ball in two turning glows, shedding sparks.</summary>
    static void Plasma(GameObject obj)
    {
        EffectMeshes.Part(obj, "base_mesh", PlasmaCore.Value, Particles.FlatGlow);
        EffectMeshes.Part(obj, "plane", PlasmaGlow.Value, Particles.Glow);
        EffectMeshes.Part(obj, "plane2", PlasmaHalo.Value, Particles.Glow).Transform.LocalRotation = GameMath.Euler(0, 90, 0);
        Particles.Emitter(obj, "trail", Vector3.Zero, e =>
        {
            Particles.Flames(e, 0.3f);
            e.WorldVelocity = Vector3.Zero;
            e.StartColor = new Color(0.6f, 1f, 0.55f, 0.9f);
            e.EndColor = new Color(0.1f, 0.6f, 0.2f, 0f);
        });
        Streak(obj, "streak", 1.3f, 0.3f, 0.15f, new Color(0.25f, 1f, 0.3f, 0.85f), new Color(0.1f, 0.7f, 0.2f, 0f));
    }

    /// <summary>A red bolt of light: a hot core inside a wider glow, both striped so their light runs along the bolt.</summary>
    static void Laser(GameObject obj)
    {
        EffectMeshes.Part(obj, "base_mesh", LaserCore.Value, Striped());
        EffectMeshes.Part(obj, "ef_mesh", LaserGlow.Value, Striped());
        EffectMeshes.Part(obj, "tip", LaserTip.Value, Particles.Glow).Transform.LocalPosition = new Vector3(0, 0, 1.2f);
        Streak(obj, "streak", 0.3f, 0.08f, 0.14f, new Color(1f, 0.15f, 0.3f, 1f), new Color(0.9f, 0.02f, 0.15f, 0f));
    }

    /// <summary>A white missile with a red nose and four fins, a flame at its tail and a smoke trail.</summary>
    static void Missile(GameObject obj)
    {
        EffectMeshes.Part(obj, "base_mesh", MissileMesh.Value, Solid);
        var exhaust = Particles.Emitter(obj, "exhaust", new Vector3(0, 0, -0.55f), e =>
        {
            Particles.NitroFlame(e);
            e.StartColor = new Color(1f, 0.9f, 0.6f, 1f);
            e.EndColor = new Color(1f, 0.35f, 0.05f, 0f);
            e.LocalVelocity = new Vector3(0, 0, -4f);
        }).GameObject;
        EffectMeshes.Part(exhaust, "glow", ExhaustGlow.Value, Particles.Glow);
        Particles.Emitter(obj, "smoke", new Vector3(0, 0, -0.6f), e =>
        {
            Particles.Soot(e, 0.35f);
            e.Rate = 40;
            e.MaxParticles = 80;
            e.WorldVelocity = new Vector3(0, 0.3f, 0);
            e.StartColor = new Color(0.8f, 0.8f, 0.78f, 0.55f);
            e.EndColor = new Color(0.85f, 0.85f, 0.85f, 0f);
        });
        Streak(obj, "smoke_streak", 0.35f, 1.3f, 0.6f, new Color(0.95f, 0.95f, 0.92f, 0.75f), new Color(0.75f, 0.75f, 0.75f, 0f));
        Streak(obj, "streak", 0.35f, 0.05f, 0.04f, new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 0.4f, 0.05f, 0f));
    }

    /// <summary>A crackling blue ball: rings of charge `ball1` round a white-hot core `ball2`, in a glow `part`.</summary>
    static void Shock(GameObject obj)
    {
        EffectMeshes.Part(obj, "ball1", ShockRings, Particles.FlatGlow);
        EffectMeshes.Part(obj, "ball2", ShockCore.Value, Particles.FlatGlow);
        EffectMeshes.Part(obj, "part", ShockGlow.Value, Particles.Glow);
        Particles.Emitter(obj, "crackle", Vector3.Zero, e =>
        {
            Particles.Sparks(e, new Color(0.6f, 0.85f, 1f), 2.5f);
            e.Emitting = true;
            e.Rate = 40;
            e.GravityFactor = 0f;
        });
        Streak(obj, "streak", 1.2f, 0.2f, 0.18f, new Color(0.3f, 0.65f, 1f, 0.85f), new Color(0.15f, 0.35f, 1f, 0f));
    }

    /// <summary>
    /// A ribbon behind the projectile, turned to the camera: <paramref name="startWidth"/> at the
    /// projectile narrowing (or for smoke, spreading) to <paramref name="endWidth"/> over
    /// <paramref name="seconds"/>, and so the longer the faster it flies.
    /// </summary>
    static void Streak(GameObject obj, string name, float startWidth, float endWidth, float seconds, Color head, Color tail)
    {
        var streak = new GameObject(obj.World, name, obj.Transform);
        streak.AddComponent(new TrailRenderer
        {
            Material = StreakMaterial.Value,
            Time = seconds,
            StartWidth = startWidth,
            EndWidth = endWidth,
            StartColor = head,
            EndColor = tail,
        });
    }

    /// <summary>White, clear at both edges across and full along, so a ribbon through it has soft sides.</summary>
    static Texture2D MakeSoftLine()
    {
        const int across = 16;
        var t = new Texture2D(2, across, "soft line");
        for (int y = 0; y < across; y++)
        {
            float d = MathF.Abs((y + 0.5f) / across * 2f - 1f);
            float a = (1f - d * d) * (1f - d * d);
            for (int x = 0; x < 2; x++) t.SetPixel(x, y, Color.White.WithAlpha(a));
        }
        t.Apply();
        return t;
    }

    /// <summary>Each bolt scrolls its own stripes, so each takes its own material.</summary>
    static Material Striped() => new(MaterialKind.Additive, "laser") { MainTexture = Stripes.Value };

    static readonly Lazy<Mesh> BombMesh = new(() =>
    {
        var b = new MeshBuilder { Color = new Color(0.13f, 0.13f, 0.14f) };
        b.Sphere(0.22f, segments: 12, rings: 8);
        b.Color = new Color(0.85f, 0.3f, 0.08f);
        b.Cylinder(0.225f, 0.07f, Vector3.Zero, GameMath.Euler(90, 0, 0), 12);
        b.Color = new Color(0.45f, 0.42f, 0.38f);
        b.Cylinder(0.06f, 0.08f, new Vector3(0, 0, -0.22f), GameMath.Euler(90, 0, 0), 8);
        return b.ToMesh("bomb");
    });

    static readonly Lazy<Mesh> FuseGlow = new(() => EffectMeshes.GlowQuad(0.6f, new Color(1f, 0.7f, 0.3f), "fuse glow"));
    static readonly Lazy<Mesh> PlasmaCore = new(() =>
        EffectMeshes.GlowBall(0.28f, new Color(0.85f, 1f, 0.8f), new Color(0.2f, 0.8f, 0.3f), "plasma core"));
    static readonly Lazy<Mesh> PlasmaGlow = new(() => EffectMeshes.GlowQuad(1.3f, new Color(0.35f, 1f, 0.45f), "plasma glow"));
    static readonly Lazy<Mesh> PlasmaHalo = new(() => EffectMeshes.GlowQuad(1f, new Color(0.8f, 1f, 0.4f), "plasma halo"));

    static readonly Lazy<Mesh> LaserCore = new(() =>
    {
        var b = new MeshBuilder { Color = new Color(1f, 0.75f, 0.7f) };
        b.Cylinder(0.05f, 2.4f, Vector3.Zero, GameMath.Euler(90, 0, 0), 8);
        return b.ToMesh("laser core");
    });

    static readonly Lazy<Mesh> LaserGlow = new(() =>
    {
        var b = new MeshBuilder { Color = new Color(1f, 0.1f, 0.22f, 0.8f) };
        b.Cylinder(0.14f, 2.7f, Vector3.Zero, GameMath.Euler(90, 0, 0), 10);
        return b.ToMesh("laser glow");
    });

    static readonly Lazy<Mesh> LaserTip = new(() => EffectMeshes.GlowQuad(0.8f, new Color(1f, 0.3f, 0.45f), "laser tip"));

    static readonly Lazy<Mesh> MissileMesh = new(() =>
    {
        var b = new MeshBuilder { Color = new Color(0.9f, 0.9f, 0.88f) };
        Quaternion along = GameMath.Euler(90, 0, 0);
        b.Cylinder(0.1f, 0.9f, Vector3.Zero, along, 10);
        b.Color = new Color(0.85f, 0.1f, 0.08f);
        b.Cylinder(0.085f, 0.12f, new Vector3(0, 0, 0.5f), along, 10);
        b.Sphere(0.07f, new Vector3(0, 0, 0.57f), segments: 8, rings: 5);
        b.Color = new Color(0.25f, 0.26f, 0.28f);
        b.Box(new Vector3(0.03f, 0.42f, 0.22f), new Vector3(0, 0, -0.35f));
        b.Box(new Vector3(0.42f, 0.03f, 0.22f), new Vector3(0, 0, -0.35f));
        b.Cylinder(0.075f, 0.1f, new Vector3(0, 0, -0.48f), along, 10);
        return b.ToMesh("missile");
    });

    static readonly Lazy<Mesh> ExhaustGlow = new(() => EffectMeshes.GlowQuad(0.9f, new Color(1f, 0.8f, 0.45f), "exhaust glow"));

    /// <summary>Three rings of charge round a ball, 0.36 across: the shock ball's and its burst's crackle.</summary>
    public static Mesh ShockRings => ShockRingsMesh.Value;

    static readonly Lazy<Mesh> ShockRingsMesh = new(() =>
    {
        var b = new MeshBuilder { Color = new Color(0.4f, 0.75f, 1f) };
        const int links = 16;
        const float radius = 0.36f;
        foreach (var plane in new[] { GameMath.Euler(0, 0, 0), GameMath.Euler(90, 0, 0), GameMath.Euler(0, 0, 90) })
            for (int i = 0; i < links; i++)
            {
                Quaternion round = plane * GameMath.AngleAxis(360f * i / links, GameMath.Up);
                b.Box(new Vector3(0.03f, 0.03f, 0.15f), Vector3.Transform(new Vector3(radius, 0, 0), round), round);
            }
        return b.ToMesh("shock rings");
    });

    static readonly Lazy<Mesh> ShockCore = new(() =>
        EffectMeshes.GlowBall(0.22f, new Color(0.95f, 0.98f, 1f), new Color(0.35f, 0.6f, 1f), "shock core"));
    static readonly Lazy<Mesh> ShockGlow = new(() => EffectMeshes.GlowQuad(1.6f, new Color(0.4f, 0.65f, 1f), "shock glow"));
}
