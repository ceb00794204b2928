/*
 * Checks the opponents' car bodies: the parts they carry, the axes their wheels turn about and how
 * they stand on a road. Each test makes its own World and car object, then has OpponentBodies
 * build one body or all of them under that car. Parts are found by name under the body, so a
 * renamed part fails here. The resting test also steps the physics and compares the outcome with
 * the body's entry in Layouts.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;

namespace Vortrak.Game.Tests;

public class OpponentBodyTests
{
    /// <summary>
    /// Each body must carry all five cannons, whichever one is in use, as well as the turret and
    /// muzzle.
    /// </summary>
    static readonly string[] Parts = ["wheel1", "wheel2", "wheel3", "wheel4", "wheel1_", "wheel2_", "cannons", "bullet_point",
        "cannon1", "cannon2", "cannon3", "cannon4", "cannon5"];

    [Fact]
    public void Each_of_the_seven_bodies_carries_every_part_the_opponent_looks_up_and_its_own_collider()
    {
        var world = new World();
        var car = new GameObject(world, "enemy_car");
        var bodies = OpponentBodies.BuildAll(car);

        Assert.Equal(OpponentBodies.Count, bodies.Count);
        foreach (var body in bodies)
        {
            // The body must be a direct child of the car, not nested under another part.
            Assert.Same(car.Transform, body.Transform.Parent);
            Assert.NotNull(body.GetComponent<BoxCollider>());
            foreach (var name in Parts) Assert.True(body.Transform.Find(name) != null, $"{body} has no {name}");
            Assert.NotNull(body.Transform.Find("mesh_for_b5")?.GameObject.GetComponent<MeshRenderer>());
            foreach (var name in new[] { "damage_ef1", "damage_ef2", "damage_ef3" })
                Assert.NotNull(body.Transform.Find(name)?.GameObject.GetComponent<ParticleEmitter>());
        }
        // Each body has its box collider, so an equal total means that no wheel, gun or other part
        // brings a collider of its own.
        Assert.Equal(OpponentBodies.Count, car.GetComponentsInChildren<Collider>().Count);
    }

    /// <summary>
    /// The local axis differs between bodies: the front pivot steers about z on body 0 but about y
    /// on body 1, and the rear wheels spin about z on body 2 but about x on body 3.
    /// </summary>
    [Theory]
    [InlineData(0, "wheel1_", "z", "up")]
    [InlineData(5, "wheel1_", "z", "up")]
    [InlineData(1, "wheel1_", "y", "up")]
    [InlineData(2, "wheel3", "z", "right")]
    [InlineData(2, "wheel4", "z", "right")]
    [InlineData(2, "wheel1", "x", "right")]
    [InlineData(3, "wheel3", "x", "right")]
    public void Wheels_and_pivots_turn_about_the_axis_the_driving_code_turns_them_about(int number, string part, string localAxis, string carAxis)
    {
        var world = new World();
        var car = new GameObject(world, "enemy_car");
        var body = OpponentBodies.Build(car, number);

        var t = body.Transform.Find(part)!;
        Vector3 axis = localAxis switch { "x" => t.Right, "y" => t.Up, _ => t.Forward };
        Vector3 expected = carAxis == "up" ? car.Transform.Up : car.Transform.Right;
        // The absolute value lets the axis point either way along the car's axis; 0.999 allows a
        // tilt of about 2.6 degrees.
        Assert.True(MathF.Abs(Vector3.Dot(axis, expected)) > 0.999f, $"{part}'s local {localAxis} is {axis}");
        // and the tyre itself stands upright with its axle across the car: round in y and z
        var wheel = part.EndsWith('_') ? t.GetChild(0) : t;
        var vertices = wheel.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
        // Measures how far the mesh reaches from the wheel's centre in a direction. The vertices
        // are only rotated, not moved, so the wheel's place on the car does not matter. For a
        // pivot the wheel measured is its first child.
        float Extent(Vector3 direction) => vertices.Max(v => Vector3.Dot(Vector3.Transform(v, wheel.Rotation), direction));
        float radius = OpponentBodies.Layouts[number].WheelRadius;
        // Reaching one radius both up and forward means the round face looks sideways; a tyre
        // lying flat would reach only half its width upwards.
        Assert.Equal(radius, Extent(car.Transform.Up), 0.03f);
        Assert.Equal(radius, Extent(car.Transform.Forward), 0.03f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Resting_on_a_flat_road_the_opponent_stands_level_on_its_wheels(int number)
    {
        var world = new World();
        // Two triangles make a flat square road of 100 by 100 at height 0, so heights below can be
        // read straight as distances from the road.
        new GameObject(world, "road").AddComponent<MeshCollider>().SetMesh(
            [new(-50, 0, -50), new(-50, 0, 50), new(50, 0, 50), new(50, 0, -50)], [0, 1, 2, 0, 2, 3]);
        var car = new GameObject(world, "enemy_car");
        var layout = OpponentBodies.Layouts[number];
        // The car starts 0.3 above its ride height and has to fall and settle within the 90
        // frames.
        car.Transform.Position = new Vector3(0, layout.RideHeight + 0.3f, 0);
        car.AddComponent(new RigidBody { Mass = 1.1f });
        var body = OpponentBodies.Build(car, number);
        for (int i = 0; i < 90; i++) world.Frame();

        Assert.Equal(layout.RideHeight, car.Transform.Position.Y, 0.05f);
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.999f, "the car tips over");
        // With the road at 0, a wheel centre one radius up means the tyre just touches it, neither
        // floating nor sunk by more than 0.06.
        foreach (var wheel in new[] { "wheel1", "wheel2", "wheel3", "wheel4" })
            Assert.Equal(layout.WheelRadius, body.Transform.Find(wheel)!.Position.Y, 0.06f);
    }
}
