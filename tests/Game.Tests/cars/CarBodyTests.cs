using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;

namespace Vortrak.Game.Tests.Cars;

/// <summary>The player's five bodies and the opponents' seven, held to the same cases; what a family's car looks up differs by row.</summary>
public class CarBodyTests
{
    /// <summary>
    /// A family of bodies as its car's scripts find them: the parts looked up by name, the particle emitters and
    /// renderers taken from parts, the parts that must hang under another, the rigid body its kit gives the car,
    /// and how the car must stand once at rest.
    /// </summary>
    sealed record Family(
        string CarName,
        IReadOnlyList<BodyLayout> Layouts,
        Func<GameObject, int, GameObject> Build,
        Func<GameObject, List<GameObject>> BuildAll,
        string[] Parts,
        string[] Emitters,
        string[] Renderers,
        Func<int, (string Part, string Parent)[]> Mounts,
        Func<RigidBody> Body,
        Action<World, Transform, GameObject, int> Stance);

    static readonly Family Player = new(
        "player_car", PlayerBodies.Layouts,
        (car, number) => PlayerBodies.Build(car, number), car => PlayerBodies.BuildAll(car),
        Parts: ["wheel1", "wheel2", "wheel3", "wheel4", "wheel1_", "wheel2_", "body", "cannons", "bullet_point"],
        Emitters: ["nitro_trail", "nitro_trail2", "tire_smoke1", "tire_smoke2", "damage_ef1", "damage_ef2", "damage_ef3", "drive_smoke"],
        Renderers: ["mesh_for_b5", "lamp_light1", "lamp_light2"],
        // the car's own gun (weapon kind = car number + 1) and the muzzle on the turret; the front wheels in their pivots
        Mounts: number => [("cannon" + (number + 1), "cannons"), ("bullet_point", "cannons"), ("wheel1", "wheel1_"), ("wheel2", "wheel2_")],
        Body: () => new RigidBody { Mass = 1.1f, Drag = 9 },
        Stance: WheelRaysMeetTheRoad);

    static readonly Family Opponent = new(
        "enemy_car", OpponentBodies.Layouts,
        (car, number) => OpponentBodies.Build(car, number), car => OpponentBodies.BuildAll(car),
        Parts: ["wheel1", "wheel2", "wheel3", "wheel4", "wheel1_", "wheel2_", "cannons", "bullet_point",
            "cannon1", "cannon2", "cannon3", "cannon4", "cannon5"],
        Emitters: ["damage_ef1", "damage_ef2", "damage_ef3"],
        Renderers: ["mesh_for_b5"],
        Mounts: _ => [],
        Body: () => new RigidBody { Mass = 1.1f },
        Stance: StandsLevel);

    static Family Of(string family) => family == "player" ? Player : Opponent;

    [Theory]
    [InlineData("player")]
    [InlineData("opponent")]
    public void Each_body_carries_every_part_its_car_looks_up_and_its_own_collider_directly_under_the_car(string name)
    {
        var family = Of(name);
        var world = new World();
        var car = new GameObject(world, family.CarName);
        var bodies = family.BuildAll(car);

        Assert.Equal(family.Layouts.Count, bodies.Count);
        for (int number = 0; number < bodies.Count; number++)
        {
            var body = bodies[number].Transform;
            Assert.Same(car.Transform, body.Parent);
            Assert.NotNull(body.GameObject.GetComponent<BoxCollider>());
            foreach (var part in family.Parts) Assert.True(body.Find(part) != null, $"body {number} has no {part}");
            foreach (var part in family.Emitters) Assert.NotNull(body.Find(part)?.GameObject.GetComponent<ParticleEmitter>());
            foreach (var part in family.Renderers) Assert.NotNull(body.Find(part)?.GameObject.GetComponent<MeshRenderer>());
            foreach (var (part, parent) in family.Mounts(number)) Assert.Same(body.Find(parent), body.Find(part)?.Parent);
        }
        Assert.Equal(family.Layouts.Count, car.GetComponentsInChildren<Collider>().Count);
    }

    [Fact]
    public void A_burnt_player_body_keeps_its_shape_and_loses_its_collider_and_lamps()
    {
        var world = new World();
        var wreck = new GameObject(world, "end");
        var bodies = PlayerBodies.BuildAll(wreck, burnt: true);

        // a second wreck wears the first one's meshes rather than a set of its own
        var again = PlayerBodies.BuildAll(new GameObject(world, "end"), burnt: true);
        Assert.Equal(bodies.SelectMany(b => b.GetComponentsInChildren<MeshRenderer>()).Select(r => r.Mesh),
            again.SelectMany(b => b.GetComponentsInChildren<MeshRenderer>()).Select(r => r.Mesh));

        Assert.Empty(wreck.GetComponentsInChildren<Collider>());
        Assert.Empty(wreck.GetComponentsInChildren<ParticleEmitter>());
        foreach (var body in bodies)
        {
            Assert.NotNull(body.Transform.Find("wheel4"));
            Assert.Null(body.Transform.Find("lamp_light1"));
            // charred: no bright paint or chrome left anywhere, wheels and gun included
            foreach (var renderer in body.GetComponentsInChildren<MeshRenderer>())
                Assert.All(renderer.Mesh!.Colors, c => Assert.True(c.R + c.G + c.B < 0.9f, $"{renderer.GameObject} keeps a bright colour {c}"));
        }
    }

    /// <summary>Every part under the body by its path of names, with its local pose and mesh.</summary>
    static IEnumerable<(string Path, Vector3 Position, Quaternion Rotation, Mesh? Mesh)> Parts(Transform t, string path = "")
    {
        path += "/" + t.GameObject.Name;
        yield return (path, t.LocalPosition, t.LocalRotation, t.GameObject.GetComponent<MeshRenderer>()?.Mesh);
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var part in Parts(t.GetChild(i), path)) yield return part;
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)] // pivots turned to steer about their z
    [InlineData(false, 2)] // rear wheels turned to spin about their z
    public void A_wreck_is_laid_out_part_for_part_as_its_car_was_built(bool player, int number)
    {
        var world = new World();
        GameObject Body(string name, bool burnt) => player
            ? PlayerBodies.Build(new GameObject(world, name), number, burnt)
            : OpponentBodies.Build(new GameObject(world, name), number, burnt);
        var built = Parts(Body("car", burnt: false).Transform).ToLookup(p => p.Path);
        var laid = Parts(Body("end", burnt: true).Transform).ToList();

        Assert.Contains(laid, p => p.Path.EndsWith("/wheel4"));
        Assert.Contains(laid, p => p.Path.EndsWith("/bullet_point"));
        foreach (var part in laid)
        {
            var twin = Assert.Single(built[part.Path]);
            Assert.Equal(twin.Position, part.Position);
            Assert.Equal(twin.Rotation, part.Rotation);
            Assert.Equal(twin.Mesh?.Vertices, part.Mesh?.Vertices);
            Assert.Equal(twin.Mesh?.Triangles, part.Mesh?.Triangles);
        }
    }

    [Theory]
    [InlineData(0, "wheel1_", "z", "up")]
    [InlineData(5, "wheel1_", "z", "up")]
    [InlineData(1, "wheel1_", "y", "up")]
    [InlineData(2, "wheel3", "z", "right")]
    [InlineData(2, "wheel4", "z", "right")]
    [InlineData(2, "wheel1", "x", "right")]
    [InlineData(3, "wheel3", "x", "right")]
    public void An_opponents_wheels_and_pivots_turn_about_the_axis_the_driving_code_turns_them_about(int number, string part, string localAxis, string carAxis)
    {
        var world = new World();
        var car = new GameObject(world, "enemy_car");
        var body = OpponentBodies.Build(car, number);

        var t = body.Transform.Find(part)!;
        Vector3 axis = localAxis switch { "x" => t.Right, "y" => t.Up, _ => t.Forward };
        Vector3 expected = carAxis == "up" ? car.Transform.Up : car.Transform.Right;
        Assert.True(MathF.Abs(Vector3.Dot(axis, expected)) > 0.999f, $"{part}'s local {localAxis} is {axis}");
        // and the tyre itself stands upright with its axle across the car: round in y and z
        var wheel = part.EndsWith('_') ? t.GetChild(0) : t;
        var vertices = wheel.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
        float Extent(Vector3 direction) => vertices.Max(v => Vector3.Dot(Vector3.Transform(v, wheel.Rotation), direction));
        float radius = OpponentBodies.Layouts[number].WheelRadius;
        Assert.Equal(radius, Extent(car.Transform.Up), 0.03f);
        Assert.Equal(radius, Extent(car.Transform.Forward), 0.03f);
    }

    [Theory]
    [InlineData("player", 0)]
    [InlineData("player", 1)]
    [InlineData("player", 2)]
    [InlineData("player", 3)]
    [InlineData("player", 4)]
    [InlineData("opponent", 0)]
    [InlineData("opponent", 1)]
    [InlineData("opponent", 2)]
    [InlineData("opponent", 3)]
    [InlineData("opponent", 4)]
    [InlineData("opponent", 5)]
    [InlineData("opponent", 6)]
    public void Resting_on_a_flat_road_the_car_rides_at_its_height_on_its_wheels(string name, int number)
    {
        var family = Of(name);
        var world = new World();
        new GameObject(world, "road").AddComponent<MeshCollider>().SetMesh(
            [new(-50, 0, -50), new(-50, 0, 50), new(50, 0, 50), new(50, 0, -50)], [0, 1, 2, 0, 2, 3]);
        var car = new GameObject(world, family.CarName);
        var layout = family.Layouts[number];
        car.Transform.Position = new Vector3(0, layout.RideHeight + 0.3f, 0);
        car.AddComponent(family.Body());
        var body = family.Build(car, number);
        for (int i = 0; i < 90; i++) world.Frame();

        Assert.InRange(car.Transform.Position.Y, layout.RideHeight - 0.05f, layout.RideHeight + 0.05f);
        // the wheels stand on the road, as the collider does
        foreach (var wheel in new[] { "wheel1", "wheel2", "wheel3", "wheel4" })
            Assert.InRange(body.Transform.Find(wheel)!.Position.Y - layout.WheelRadius, -0.06f, 0.06f);
        family.Stance(world, car.Transform, body, number);
    }

    /// <summary>The player's driving finds the road with a ray down from each front wheel and one a unit ahead of the car.</summary>
    static void WheelRaysMeetTheRoad(World world, Transform car, GameObject body, int number)
    {
        float wheelRay = number == 4 ? 1.3f : 0.8f;
        foreach (var wheel in new[] { "wheel1", "wheel2" })
        {
            Assert.True(world.Physics.Raycast(body.Transform.Find(wheel)!.Position, -car.Up, wheelRay, out var hit), $"{wheel} ray misses");
            Assert.Equal("road", hit.Collider!.GameObject.Name);
        }
        Assert.True(world.Physics.Raycast(car.Position + car.Forward, -car.Up, 1, out var ground), "ground ray misses");
        Assert.Equal("road", ground.Collider!.GameObject.Name);
    }

    /// <summary>Nothing here holds an opponent upright: its own wheels must keep it level.</summary>
    static void StandsLevel(World world, Transform car, GameObject body, int number) =>
        Assert.True(Vector3.Dot(car.Up, Vector3.UnitY) > 0.999f, "the car tips over");
}
