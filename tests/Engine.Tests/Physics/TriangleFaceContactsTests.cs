/*
 * Drops boxes, a car, capsules and balls on triangle meshes and checks where they end up after a
 * set number of steps. The shapes rest on seams, grid points, edges and a triangle smaller than
 * themselves, where contacts made triangle by triangle could tilt, push or miss a body. Other
 * tests cover passing through a face from behind and a mesh that moves or is switched off and on.
 * A frame is one step of 0.02 s, so the step counts set how long a body has to settle.
 */
using System.Numerics;
using static Vortrak.Engine.Tests.Physics.PhysicsScene;

namespace Vortrak.Engine.Tests.Physics;

public class TriangleFaceContactsTests
{
    /// <summary>
    /// The car is 1 high, so it starts with its underside 0.3 above the road and should rest with
    /// its centre near 0.5. At x 1, z 2 its corners fall on the grid points x 0 and 2, z 0 and 4.
    /// At x 9.6 it reaches to 10.6 past a road ending at 10, but its centre is still over the road,
    /// so it must not tip.
    /// </summary>
    [Theory]
    [InlineData("in a cell", 1.3f, 0.7f, 0f)]
    [InlineData("corners on the grid's points", 1f, 2f, 0f)]
    [InlineData("turned across the seams", 0.4f, 0.9f, 30f)]
    [InlineData("half over the road's edge", 9.6f, 0f, 0f)]
    public void A_car_dropped_on_a_road_of_many_triangles_comes_to_rest_level_on_it(string where, float x, float z, float turn)
    {
        GameObject car = null!;
        var world = Build(w =>
        {
            var (vertices, triangles) = Grid(-10f, 10f, -10f, 10f);
            Mesh(w, "road", vertices, triangles);
            car = Car(w, new Vector3(x, 0.8f, z));
            car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        });
        world.Steps(150);
        var body = car.GetComponent<RigidBody>()!;
        // The box's bottom sits on the road, within Jitter's small allowed overlap.
        Assert.True(car.Transform.Position.Y is > 0.47f and < 0.505f, $"{where}: the car stands at {car.Transform.Position.Y}");
        // The car's up axis may lean by about 2.5 degrees at most.
        Assert.True(Vector3.Transform(Vector3.UnitY, car.Transform.Rotation).Y > 0.999f, $"{where}: the car tilts: {car.Transform.Rotation}");
        Assert.True(body.Velocity.Length() < 0.02f && body.AngularVelocity.Length() < 0.02f,
            $"{where}: the car still moves: {body.Velocity}, {body.AngularVelocity}");
        // Catches a car pushed sideways by the seams or sliding off the edge, which the height
        // alone would not show.
        Assert.InRange(car.Transform.Position.X, x - 0.02f, x + 0.02f);
    }

    /// <summary>
    /// The points are chosen against cells of 2: (2, 2) is a shared corner and (1, 1) lies on a
    /// cell's diagonal, while (0.7, 1.2) is inside one triangle.
    /// </summary>
    [Theory]
    [InlineData("a barrel on a grid point", "capsule", 2f, 2f)]
    [InlineData("a barrel on a diagonal seam", "capsule", 1f, 1f)]
    [InlineData("a ball in a cell", "ball", 0.7f, 1.2f)]
    public void Round_bodies_come_to_rest_on_the_road_wherever_they_stand(string where, string kind, float x, float z)
    {
        GameObject thing = null!;
        var world = Build(w =>
        {
            var (vertices, triangles) = Grid(-10f, 10f, -10f, 10f);
            Mesh(w, "road", vertices, triangles);
            thing = new GameObject(w, kind);
            // The colliders are offset upwards by half their height, so the object's position is
            // the bottom of the shape and should settle at 0.
            thing.Transform.Position = new Vector3(x, 0.2f, z);
            thing.AddComponent(new RigidBody { Mass = 2f });
            if (kind == "capsule") thing.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.65f, 0f), Radius = 0.5f, Height = 1.3f });
            else thing.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.5f, 0f), Radius = 0.5f });
        });
        world.Steps(100);
        var body = thing.GetComponent<RigidBody>()!;
        // its bottom on the road, within Jitter's small allowed overlap
        Assert.True(thing.Transform.Position.Y is > -0.03f and < 0.005f, $"{where}: it stands at {thing.Transform.Position.Y}");
        Assert.True(body.Velocity.Length() < 0.02f, $"{where}: it still moves at {body.Velocity}");
        // The height is taken from the body itself, so this measures only how far it moved
        // sideways.
        Assert.True(Vector3.Distance(thing.Transform.Position, new Vector3(x, thing.Transform.Position.Y, z)) < 0.02f, $"{where}: it rolled off");
    }

    /// <summary>
    /// The crate's corners are at 1 from its middle and the triangle reaches only 0.3, so no corner
    /// has anything beneath it. The contact has to come from the triangle's own points against the
    /// crate's face.
    /// </summary>
    [Fact]
    public void A_box_rests_on_a_triangle_smaller_than_its_face_with_no_corner_over_it()
    {
        GameObject crate = null!;
        var world = Build(w =>
        {
            // a small spike of a triangle, all of it under the crate's middle
            Mesh(w, "spike", new[] { new Vector3(-0.3f, 0f, -0.3f), new Vector3(0f, 0f, 0.3f), new Vector3(0.3f, 0f, -0.3f) },
                new[] { 0, 1, 2 });
            crate = Box(w, "crate", new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1f, 2f));
            crate.AddComponent<RigidBody>();
        });
        world.Steps(60);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.51f);
    }

    /// <summary>
    /// The road's faces look up, so a box coming from below meets only their backs. Its top starts
    /// 1 below the road, and a final centre above 1 means the whole box has come through.
    /// </summary>
    [Fact]
    public void A_box_rising_from_under_a_road_passes_through_its_back()
    {
        GameObject crate = null!;
        var world = Build(w =>
        {
            var (vertices, triangles) = Grid(-10f, 10f, -10f, 10f);
            Mesh(w, "road", vertices, triangles);
            crate = Box(w, "crate", new Vector3(0.5f, -1.5f, 0.5f), Vector3.One);
            var body = crate.AddComponent<RigidBody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 4f, 0f);
        });
        world.Steps(50);
        Assert.True(crate.Transform.Position.Y > 1f, $"the crate stopped at {crate.Transform.Position.Y}");
    }

    [Fact]
    public void A_road_that_is_moved_switched_off_and_on_again_carries_drops_and_catches_a_crate()
    {
        GameObject road = null!, crate = null!;
        var world = Build(w =>
        {
            var (vertices, triangles) = Grid(-10f, 10f, -10f, 10f);
            road = Mesh(w, "road", vertices, triangles);
            crate = Box(w, "crate", new Vector3(0.5f, 0.6f, 0.5f), Vector3.One);
            crate.AddComponent<RigidBody>();
        });
        world.Steps(40);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);

        // The road jumps from 0 to 1, past the whole crate, which stands between them. The crate
        // must be carried up to rest near 1.5 and not be left underneath.
        road.Transform.Position = new Vector3(0f, 1f, 0f);
        world.Steps(40);
        Assert.True(crate.Transform.Position.Y is > 1.4f and < 1.51f, $"on the raised road the crate stands at {crate.Transform.Position.Y}");

        var collider = road.GetComponent<MeshCollider>()!;
        collider.Enabled = false;
        world.Steps(20);
        Assert.True(crate.Transform.Position.Y < 1f, $"with the road off the crate should fall, not stand at {crate.Transform.Position.Y}");
        // The road is moved while its collider is off, so switching it on must use the new place.
        // The crate, half a unit from centre to base, then lands near -2 + 0.5 = -1.5.
        road.Transform.Position = new Vector3(0f, -2f, 0f);
        collider.Enabled = true;
        world.Steps(80);
        Assert.True(crate.Transform.Position.Y is > -1.53f and < -1.49f, $"the road back on catches the crate: {crate.Transform.Position.Y}");
    }
}
