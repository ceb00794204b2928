using System.Numerics;

namespace Vortrak.Engine;

/// <summary>One live particle, in world coordinates.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>The width at birth, in world units.</summary>
    public float StartSize;
}

/// <summary>
/// Smoke, dust, sparks and flames: particles born at the object, flying on in the world on their own
/// (moving the emitter does not drag them along), growing and changing colour over their life, drawn
/// as camera-facing squares with the material (additive or alpha-blended). The engine moves them
/// once a frame in scaled game time, so they freeze while the game is paused. At most
/// <see cref="MaxParticles"/> live at once; births beyond that are skipped.
/// </summary>
public sealed class ParticleEmitter : Component, IFrameTicked
{
    /// <summary>The pull on a particle with a gravity factor of 1, in units a second squared.</summary>
    public const float Gravity = 9.81f;

    // made at the first birth: a headless run bears none, and an emitter that never emits keeps none
    Particle[] particles = [];
    int maxParticles = 100;
    int count;
    float owed;
    Vector3 lastPosition;
    bool hasLastPosition;
    GameRandom random = null!;

    /// <summary>Whether new particles are born at <see cref="Rate"/>; the live ones fly on either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles born a second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    public float MinLifetime { get; set; } = 1f;
    public float MaxLifetime { get; set; } = 1f;

    /// <summary>A particle's width at birth lies between these.</summary>
    public float MinSize { get; set; } = 0.5f;
    public float MaxSize { get; set; } = 0.5f;

    /// <summary>The width at the end of a particle's life as a multiple of its width at birth.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Start velocity along the emitter's own axes.</summary>
    public Vector3 LocalVelocity { get; set; }

    /// <summary>Start velocity in world axes.</summary>
    public Vector3 WorldVelocity { get; set; }

    /// <summary>A random start velocity added on each axis, between minus and plus this.</summary>
    public Vector3 RandomVelocity { get; set; }

    /// <summary>1 falls like a stone, 0 floats, a negative value rises.</summary>
    public float GravityFactor { get; set; }

    /// <summary>Colour at birth and at death, blended over the life and multiplied into the material.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>An additive or alpha-blended material; the emitter draws nothing without one.</summary>
    public Material? Material { get; set; }

    /// <summary>The most particles alive at once; changing it drops the live ones.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            if (particles.Length > 0) particles = new Particle[maxParticles];
            count = 0;
        }
    }

    public int ParticleCount => count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Bears <paramref name="burst"/> particles at once at the emitter, as many as there is room for.</summary>
    public void Emit(int burst)
    {
        if (!World.Seen) return;
        Vector3 at = Transform.Position;
        for (int i = 0; i < burst; i++) Spawn(at);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>The particle's width now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * GameMath.Lerp(1f, EndSizeScale, p.Age / p.Lifetime);

    /// <summary>The particle's colour now.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);

    internal override void Attached()
    {
        random = new GameRandom((int)GameObject.Id);
        World.Track(this);
    }

    internal override void Detached() => World.Untrack(this);

    void IFrameTicked.Tick(float deltaTime)
    {
        if (!World.Seen) return;
        if (!GameObject.ActiveInHierarchy)
        {
            hasLastPosition = false;
            return;
        }
        if (deltaTime <= 0f) return;
        Vector3 fall = new(0f, -Gravity * GravityFactor * deltaTime, 0f);
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * deltaTime;
        }

        Vector3 here = Transform.Position;
        Vector3 from = hasLastPosition ? lastPosition : here;
        lastPosition = here;
        hasLastPosition = true;
        if (!Emitting) return;
        owed += Rate * deltaTime;
        int births = (int)owed;
        owed -= births;
        // spread the births of a frame along the way the emitter came, so a fast car leaves no gaps
        for (int i = 1; i <= births; i++) Spawn(Vector3.Lerp(from, here, i / (float)births));
    }

    void Spawn(Vector3 at)
    {
        if (count == maxParticles) return;
        if (particles.Length == 0) particles = new Particle[maxParticles];
        Vector3 spread = new(
            RandomVelocity.X * (random.Value * 2f - 1f),
            RandomVelocity.Y * (random.Value * 2f - 1f),
            RandomVelocity.Z * (random.Value * 2f - 1f));
        particles[count++] = new Particle
        {
            Position = at,
            Velocity = WorldVelocity + Transform.TransformDirection(LocalVelocity) + spread,
            Lifetime = MathF.Max(1e-3f, random.Range(MinLifetime, MaxLifetime)),
            StartSize = random.Range(MinSize, MaxSize),
        };
    }
}
