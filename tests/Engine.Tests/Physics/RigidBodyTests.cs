/*
 * Checks how drag, forces and impulses change a body's velocity, and that a body leaves and
 * rejoins ray queries with its object. Floating makes the ball each test uses, and the tests step
 * the world and compare with values worked out by hand.
 */
using System.Numerics;
using static Vortrak.Engine.Tests.Physics.PhysicsScene;

namespace Vortrak.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Gravity is off, so the velocity changes only through what a test sets on the body.
    /// </summary>
    static RigidBody Floating(World w, Vector3 position)
    {
        var obj = new GameObject(w, "ball");
        obj.Transform.Position = position;
        obj.AddComponent(new SphereCollider { Radius = 0.5f });
        var body = obj.AddComponent<RigidBody>();
        body.UseGravity = false;
        return body;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(9f)]
    public void Drag_divides_the_speed_by_one_plus_drag_times_the_step(float drag)
    {
        RigidBody body = null!;
        var world = Build(w =>
        {
            body = Floating(w, Vector3.Zero);
            body.Drag = drag;
            body.AngularDrag = drag;
            body.Velocity = new Vector3(10f, 0f, 0f);
            body.AngularVelocity = new Vector3(0f, 5f, 0f);
        });
        world.Steps(3);
        // Each step divides the speed by 1 + drag * step. With drag 9 and a step of 0.02 that is
        // 1.18, so three steps turn 10 into about 6.09; drag 0 leaves it alone.
        float factor = MathF.Pow(1f + drag * world.Time.FixedDeltaTime, -3);
        Assert.Equal(10f * factor, body.Velocity.X, 4);
        Assert.Equal(5f * factor, body.AngularVelocity.Y, 4);
    }

    /// <summary>
    /// Speed is (force * 0.02 + impulse) / mass: for the last row (100 * 0.02 + 3) / 2 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 500f, 0f, 10f)]
    [InlineData(2f, 500f, 0f, 5f)]
    [InlineData(2f, 0f, 3f, 1.5f)]
    [InlineData(2f, 100f, 3f, 2.5f)]
    public void A_force_acts_through_the_step_and_an_impulse_at_once(float mass, float force, float impulse, float speed)
    {
        RigidBody body = null!;
        var world = Build(w =>
        {
            body = Floating(w, Vector3.Zero);
            body.Mass = mass;
            body.AngularDrag = 0f;
        });
        body.AddForce(new Vector3(0f, force, 0f));
        body.AddImpulse(new Vector3(0f, impulse, 0f));
        world.Frame();
        Assert.Equal(speed, body.Velocity.Y, 4);
        // A second frame must add nothing, since a force lasts for one step and is then used up.
        world.Frame();
        Assert.Equal(speed, body.Velocity.Y, 4);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    public void A_body_gone_from_the_scene_leaves_the_physics_world(string how)
    {
        RigidBody body = null!;
        var world = Build(w => body = Floating(w, new Vector3(0f, 0f, 5f)));
        world.Frame();
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out _));

        if (how == "destroyed") world.Destroy(body.GameObject);
        else body.GameObject.SetActive(false);
        // The removal is checked after a frame has run, not straight after the call.
        world.Frame();
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out _));

        // Only a deactivated object can come back, and it must return with the same body.
        if (how == "destroyed") return;
        body.GameObject.SetActive(true);
        world.Frame();
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit));
        Assert.Same(body, hit.RigidBody);
    }
}
