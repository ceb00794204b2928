using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Effects;

/// <summary>
/// The looks of the game's particles and glows: one soft-dot texture, the shared smoke (blended) and
/// glow (added) materials, and the settings of each kind of emitter, so that a car's nitro, a wreck's
/// fire and a barrel's blast all come from one place. Shared materials are never faded; an effect
/// that fades its colours takes a <see cref="Material.Clone"/>.
/// </summary>
public static class Particles
{
    static readonly Lazy<Texture2D> SoftDotTexture = new(MakeSoftDot);
    static readonly Lazy<Material> SmokeMaterial = new(() => new Material(MaterialKind.AlphaBlend, "smoke") { MainTexture = SoftDot });
    static readonly Lazy<Material> GlowMaterial = new(() => new Material(MaterialKind.Additive, "glow") { MainTexture = SoftDot });
    static readonly Lazy<Material> FlatGlowMaterial = new(() => new Material(MaterialKind.Additive, "flat glow"));
    static readonly Lazy<Material> FlatBlendMaterial = new(() => new Material(MaterialKind.AlphaBlend, "flat blend"));

    /// <summary>A white disc fading from its middle to a clear edge.</summary>
    public static Texture2D SoftDot => SoftDotTexture.Value;

    /// <summary>Blended through the soft dot: smoke, dust, soot.</summary>
    public static Material Smoke => SmokeMaterial.Value;

    /// <summary>Added through the soft dot: flames, sparks, lamp light.</summary>
    public static Material Glow => GlowMaterial.Value;

    /// <summary>Added without a texture, for glowing meshes coloured by their vertices.</summary>
    public static Material FlatGlow => FlatGlowMaterial.Value;

    /// <summary>Blended without a texture, for see-through meshes coloured by their vertices.</summary>
    public static Material FlatBlend => FlatBlendMaterial.Value;

    /// <summary>A part named <paramref name="name"/> under <paramref name="parent"/> with an emitter set up by <paramref name="look"/>.</summary>
    public static ParticleEmitter Emitter(GameObject parent, string name, Vector3 at, Action<ParticleEmitter> look, bool emitting = true)
    {
        var part = new GameObject(parent.World, name, parent.Transform);
        part.Transform.LocalPosition = at;
        var emitter = part.AddComponent(new ParticleEmitter { Emitting = emitting });
        look(emitter);
        return emitter;
    }

    /// <summary>Blue-white flames licking back from an exhaust under nitro.</summary>
    public static void NitroFlame(ParticleEmitter e)
    {
        e.Material = Glow;
        e.Rate = 60;
        e.MinLifetime = 0.15f;
        e.MaxLifetime = 0.3f;
        e.MinSize = 0.25f;
        e.MaxSize = 0.4f;
        e.EndSizeScale = 0.3f;
        e.LocalVelocity = new Vector3(0, 0, -5);
        e.RandomVelocity = new Vector3(0.3f, 0.3f, 0.5f);
        e.StartColor = new Color(0.4f, 0.7f, 1f, 1f);
        e.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
    }

    /// <summary>Pale rubber smoke from tyres sliding in a bend.</summary>
    public static void TyreSmoke(ParticleEmitter e)
    {
        e.Material = Smoke;
        e.Rate = 25;
        e.MinLifetime = 0.8f;
        e.MaxLifetime = 1.4f;
        e.MinSize = 0.4f;
        e.MaxSize = 0.7f;
        e.EndSizeScale = 3f;
        e.LocalVelocity = new Vector3(0, 0.6f, -0.6f);
        e.RandomVelocity = new Vector3(0.4f, 0.2f, 0.4f);
        e.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.55f);
        e.EndColor = new Color(0.9f, 0.9f, 0.9f, 0f);
    }

    /// <summary>Thick white smoke boiling off a rear wheel spinning at a standing start; it rises straight.</summary>
    public static void WheelSmoke(ParticleEmitter e)
    {
        e.Material = Smoke;
        e.Rate = 35;
        e.MaxParticles = 80;
        e.MinLifetime = 0.9f;
        e.MaxLifetime = 1.6f;
        e.MinSize = 0.5f;
        e.MaxSize = 0.8f;
        e.EndSizeScale = 3.5f;
        e.WorldVelocity = new Vector3(0, 0.9f, 0);
        e.RandomVelocity = new Vector3(0.7f, 0.3f, 0.7f);
        e.StartColor = new Color(0.92f, 0.92f, 0.92f, 0.6f);
        e.EndColor = new Color(0.95f, 0.95f, 0.95f, 0f);
    }

    /// <summary>Grey wisps at level 0, thick black smoke at level 2.</summary>
    public static void DamageSmoke(ParticleEmitter e, int level)
    {
        e.Material = Smoke;
        e.Rate = 8 + level * 8;
        e.MinLifetime = 0.8f;
        e.MaxLifetime = 1.5f;
        e.MinSize = 0.3f + level * 0.15f;
        e.MaxSize = 0.5f + level * 0.2f;
        e.EndSizeScale = 2.5f;
        e.WorldVelocity = new Vector3(0, 1.5f, 0);
        e.RandomVelocity = new Vector3(0.3f, 0.3f, 0.3f);
        float shade = 0.6f - level * 0.25f;
        e.StartColor = new Color(shade, shade, shade, 0.6f);
        e.EndColor = new Color(shade * 0.5f, shade * 0.5f, shade * 0.5f, 0f);
    }

    /// <summary>Sandy dust thrown up behind a car at speed.</summary>
    public static void Dust(ParticleEmitter e)
    {
        e.Material = Smoke;
        e.Rate = 20;
        e.MinLifetime = 0.6f;
        e.MaxLifetime = 1.1f;
        e.MinSize = 0.5f;
        e.MaxSize = 0.9f;
        e.EndSizeScale = 2.5f;
        e.LocalVelocity = new Vector3(0, 0.4f, -1f);
        e.RandomVelocity = new Vector3(0.6f, 0.2f, 0.4f);
        e.StartColor = new Color(0.72f, 0.62f, 0.48f, 0.45f);
        e.EndColor = new Color(0.75f, 0.68f, 0.55f, 0f);
    }

    /// <summary>Yellow-orange tongues of flame, rising and shrinking; <paramref name="size"/> scales the blaze.</summary>
    public static void Flames(ParticleEmitter e, float size)
    {
        e.Material = Glow;
        e.Rate = 40;
        e.MaxParticles = 60;
        e.MinLifetime = 0.35f;
        e.MaxLifetime = 0.7f;
        e.MinSize = 0.5f * size;
        e.MaxSize = 0.9f * size;
        e.EndSizeScale = 0.35f;
        e.WorldVelocity = new Vector3(0, 2.2f * size, 0);
        e.RandomVelocity = new Vector3(0.35f, 0.5f, 0.35f) * size;
        e.StartColor = new Color(1f, 0.75f, 0.3f, 0.9f);
        e.EndColor = new Color(0.9f, 0.2f, 0.05f, 0f);
    }

    /// <summary>A column of black smoke over a fire; <paramref name="size"/> scales it.</summary>
    public static void Soot(ParticleEmitter e, float size)
    {
        e.Material = Smoke;
        e.Rate = 14;
        e.MaxParticles = 60;
        e.MinLifetime = 1.4f;
        e.MaxLifetime = 2.4f;
        e.MinSize = 0.6f * size;
        e.MaxSize = 1f * size;
        e.EndSizeScale = 3f;
        e.WorldVelocity = new Vector3(0.3f, 2.2f * size, 0.2f);
        e.RandomVelocity = new Vector3(0.4f, 0.4f, 0.4f) * size;
        e.StartColor = new Color(0.16f, 0.14f, 0.13f, 0.65f);
        e.EndColor = new Color(0.3f, 0.3f, 0.3f, 0f);
    }

    /// <summary>Hot sparks flying up and out and falling back, for bursts; <paramref name="tint"/> colours them.</summary>
    public static void Sparks(ParticleEmitter e, Color tint, float speed)
    {
        e.Material = Glow;
        e.Emitting = false;
        e.MaxParticles = 40;
        e.MinLifetime = 0.25f;
        e.MaxLifetime = 0.5f;
        e.MinSize = 0.1f;
        e.MaxSize = 0.2f;
        e.EndSizeScale = 0.4f;
        e.WorldVelocity = new Vector3(0, speed * 0.7f, 0);
        e.RandomVelocity = new Vector3(speed, speed * 0.6f, speed);
        e.GravityFactor = 1f;
        e.StartColor = tint;
        e.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
    }

    /// <summary>A burst of blast smoke rolling outwards; <paramref name="size"/> scales it.</summary>
    public static void BlastSmoke(ParticleEmitter e, Color shade, float size)
    {
        e.Material = Smoke;
        e.Emitting = false;
        e.MaxParticles = 30;
        e.MinLifetime = 0.6f;
        e.MaxLifetime = 1.2f;
        e.MinSize = 0.6f * size;
        e.MaxSize = 1.1f * size;
        e.EndSizeScale = 2.5f;
        e.WorldVelocity = new Vector3(0, 1.2f * size, 0);
        e.RandomVelocity = new Vector3(2f, 1f, 2f) * size;
        e.StartColor = shade;
        e.EndColor = shade.WithAlpha(0f);
    }

    /// <summary>A burst of flame balls thrown out of a blast; <paramref name="size"/> scales it.</summary>
    public static void BlastFire(ParticleEmitter e, float size)
    {
        e.Material = Glow;
        e.Emitting = false;
        e.MaxParticles = 30;
        e.MinLifetime = 0.25f;
        e.MaxLifetime = 0.5f;
        e.MinSize = 0.5f * size;
        e.MaxSize = 1f * size;
        e.EndSizeScale = 1.8f;
        e.WorldVelocity = new Vector3(0, 1f * size, 0);
        e.RandomVelocity = new Vector3(3f, 2f, 3f) * size;
        e.StartColor = new Color(1f, 0.85f, 0.45f, 1f);
        e.EndColor = new Color(0.8f, 0.15f, 0.02f, 0f);
    }

    static Texture2D MakeSoftDot()
    {
        const int size = 32;
        var t = new Texture2D(size, size, "soft dot");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float fall = GameMath.Clamp01(1 - MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, Color.White.WithAlpha(fall * fall));
            }
        t.Apply();
        return t;
    }
}
