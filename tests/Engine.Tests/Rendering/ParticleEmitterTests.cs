/*
 * Checks the particle emitter by running a world frame by frame and counting or reading its live
 * particles. Emitter builds an object with one emitter and applies the test's settings before the
 * first frame. Tests either let the rate produce particles or switch Emitting off and call Emit
 * for an exact number. The two allocation tests call Tick through IFrameTicked, which leaves the
 * rest of the world's frame out of the measurement.
 */
using System.Numerics;

namespace Vortrak.Engine.Tests.Rendering;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(nameof(Allocations))]
public class ParticleEmitterTests
{
    // World.Frame() is one physics step of game time, 0.02 s: 50 frames make a second
    static (World World, ParticleEmitter Emitter) Emitter(Action<ParticleEmitter> setUp)
    {
        var world = new World();
        var emitter = new GameObject(world, "smoke").AddComponent<ParticleEmitter>();
        setUp(emitter);
        return (world, emitter);
    }

    static void Frames(World world, int count)
    {
        for (int i = 0; i < count; i++) world.Frame();
    }

    [Fact]
    public void Emits_at_its_rate_and_particles_go_when_their_life_ends()
    {
        var (world, emitter) = Emitter(e =>
        {
            // 50 a second at 0.02 s a frame is one particle a frame.
            e.Rate = 50f;
            e.MinLifetime = e.MaxLifetime = 0.5f;
        });
        Frames(world, 20);
        Assert.Equal(20, emitter.ParticleCount);
        Frames(world, 30);
        // After 50 frames the first 25 have outlived their 0.5 s, which is 25 frames, and 25
        // remain.
        Assert.Equal(25, emitter.ParticleCount);
        emitter.Emitting = false;
        // One frame more than a particle's life, so that the youngest is gone too.
        Frames(world, 26);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_fly_in_the_world_and_grow_and_fade_over_their_life()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.Emitting = false;
            e.MinLifetime = e.MaxLifetime = 1f;
            e.WorldVelocity = new Vector3(0, 0, 1);
            e.LocalVelocity = new Vector3(1, 0, 0);
            e.MinSize = e.MaxSize = 1f;
            e.EndSizeScale = 3f;
            e.StartColor = new Color(1, 1, 1, 1);
            e.EndColor = new Color(1, 1, 1, 0);
        });
        emitter.Transform.EulerAngles = new Vector3(0, 90, 0);
        emitter.Emit(1);
        Frames(world, 25);
        // A particle already in flight must not follow its emitter; if it did, it would end far
        // from the origin.
        emitter.Transform.Position = new Vector3(100, 0, 0);
        Frames(world, 25);
        var p = emitter.Particles[0];
        // local +x of an emitter turned right a quarter is world -z, cancelling the world velocity
        Assert.Equal(0f, p.Position.Length(), 3);
        emitter.Transform.Position = Vector3.Zero;
        // Without this the first particle could still be the old one, not the one emitted next.
        emitter.Clear();
        emitter.Emit(1);
        Frames(world, 25);
        p = emitter.Particles[0];
        // After 25 of 50 frames the life is half over: the size is midway between 1 and 3, and the
        // alpha midway between 1 and 0.
        Assert.Equal(2f, emitter.SizeOf(p), 3);
        Assert.Equal(0.5f, emitter.ColorOf(p).A, 3);
    }

    [Fact]
    public void Gravity_factor_pulls_particles_down()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.Emitting = false;
            e.MinLifetime = e.MaxLifetime = 10f;
            e.GravityFactor = 1f;
        });
        emitter.Emit(1);
        Frames(world, 50);
        // One second of fall at factor 1 gives a speed equal to Gravity, with 1% allowed for
        // rounding.
        Assert.InRange(emitter.Particles[0].Velocity.Y, -ParticleEmitter.Gravity * 1.01f, -ParticleEmitter.Gravity * 0.99f);
        Assert.True(emitter.Particles[0].Position.Y < -4f);
    }

    [Fact]
    public void A_paused_game_or_an_inactive_emitter_freezes_the_particles()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.Rate = 50f;
            e.MinLifetime = e.MaxLifetime = 10f;
            e.WorldVelocity = new Vector3(0, 1, 0);
        });
        Frames(world, 10);
        Vector3 first = emitter.Particles[0].Position;
        world.Time.TimeScale = 0f;
        Frames(world, 10);
        Assert.Equal(10, emitter.ParticleCount);
        Assert.Equal(first, emitter.Particles[0].Position);
        // Time runs again here, so what holds the particles now is the inactive object alone.
        world.Time.TimeScale = 1f;
        emitter.GameObject.SetActive(false);
        Frames(world, 10);
        Assert.Equal(10, emitter.ParticleCount);
        Assert.Equal(first, emitter.Particles[0].Position);
    }

    [Fact]
    public void The_number_of_live_particles_never_passes_the_maximum()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.MaxParticles = 10;
            // This rate asks for 20 particles a frame, twice the maximum.
            e.Rate = 1000f;
            e.MinLifetime = e.MaxLifetime = 10f;
        });
        // Emit drops what does not fit: 100 are asked for and 10 are made.
        emitter.Emit(100);
        Assert.Equal(10, emitter.ParticleCount);
        Frames(world, 5);
        Assert.Equal(10, emitter.ParticleCount);
    }

    [Fact]
    public void Where_no_one_looks_no_particle_is_born_and_none_is_kept()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.Rate = 50f;
            e.MinLifetime = e.MaxLifetime = 10f;
        });
        world.Seen = false;
        IFrameTicked ticked = emitter;
        // Neither a direct Emit nor the rate may make particles or allocate while the world is not
        // seen.
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            emitter.Emit(20);
            ticked.Tick(0.02f);
        }));
        Assert.Equal(0, emitter.ParticleCount);
        world.Seen = true;
        Frames(world, 10);
        // Ten frames give exactly ten particles, so the births missed while unseen are not made up
        // for.
        Assert.Equal(10, emitter.ParticleCount);
    }

    [Fact]
    public void A_frame_of_simulation_allocates_nothing()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.Rate = 500f;
            e.MinLifetime = 0.1f;
            e.MaxLifetime = 0.3f;
            e.RandomVelocity = Vector3.One;
        });
        // 20 frames are 0.4 s, longer than the longest life of 0.3 s, so particles are both born
        // and dying by the time allocations are measured.
        Frames(world, 20);
        IFrameTicked ticked = emitter;
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++) ticked.Tick(0.02f);
        }));
    }
}
