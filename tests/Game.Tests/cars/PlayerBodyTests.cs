/*
 * Checks the player's car bodies: the parts and components each must carry, the burnt version used
 * for a wreck, and how a car comes to rest on a road. Bodies are built by PlayerBodies under a car
 * object in a fresh World, and parts are then found by name. The burnt test builds two wrecks in
 * one world to compare their meshes. The resting test steps the physics first, because the heights
 * and rays it checks mean something only once the car has settled.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;

namespace Vortrak.Game.Tests;

public class PlayerBodyTests
{
    // Every part the player car's part discovery looks up, by the component it takes from the part.
    static readonly string[] Parts = ["wheel1", "wheel2", "wheel3", "wheel4", "wheel1_", "wheel2_", "body", "cannons", "bullet_point"];
    /// <summary>
    /// Each of these must hold a ParticleEmitter on the named part itself, not on a child of it.
    /// </summary>
    static readonly string[] Emitters = ["nitro_trail", "nitro_trail2", "tire_smoke1", "tire_smoke2", "damage_ef1", "damage_ef2", "damage_ef3", "drive_smoke"];
    /// <summary>
    /// Each of these must hold a MeshRenderer; the two lamps are left out of a burnt body.
    /// </summary>
    static readonly string[] Renderers = ["mesh_for_b5", "lamp_light1", "lamp_light2"];

    [Fact]
    public void Each_of_the_five_bodies_carries_every_part_and_its_own_collider_directly_under_the_car()
    {
        var world = new World();
        var car = new GameObject(world, "player_car");
        var bodies = PlayerBodies.BuildAll(car);

        Assert.Equal(PlayerBodies.Count, bodies.Count);
        for (int number = 0; number < bodies.Count; number++)
        {
            var body = bodies[number].Transform;
            Assert.Same(car.Transform, body.Parent);
            Assert.NotNull(body.GameObject.GetComponent<BoxCollider>());
            foreach (var name in Parts) Assert.True(body.Find(name) != null, $"body {number} has no {name}");
            // The null-conditional lookup makes a missing part fail the same assertion as a part
            // without its component, instead of throwing.
            foreach (var name in Emitters) Assert.NotNull(body.Find(name)?.GameObject.GetComponent<ParticleEmitter>());
            foreach (var name in Renderers) Assert.NotNull(body.Find(name)?.GameObject.GetComponent<MeshRenderer>());
            // the car's own gun: weapon kind = car number + 1, the muzzle on the turret
            Assert.Equal("cannons", body.Find("cannon" + (number + 1))?.Parent?.GameObject.Name);
            // The muzzle hangs on the turret beside the gun, so it turns with the turret and shots
            // start where the gun points.
            Assert.Equal("cannons", body.Find("bullet_point")!.Parent!.GameObject.Name);
            // Each front wheel hangs in its own pivot, so it can spin while the pivot turns to
            // steer.
            Assert.Same(body.Find("wheel1_"), body.Find("wheel1")!.Parent);
            Assert.Same(body.Find("wheel2_"), body.Find("wheel2")!.Parent);
        }
        // One collider for each body and no more: wheels, guns and lamps must not add any to the
        // car.
        Assert.Equal(PlayerBodies.Count, car.GetComponentsInChildren<Collider>().Count);
    }

    [Fact]
    public void A_burnt_body_keeps_its_shape_and_loses_its_collider_and_lamps()
    {
        var world = new World();
        var wreck = new GameObject(world, "end");
        var bodies = PlayerBodies.BuildAll(wreck, burnt: true);

        // a second wreck wears the first one's meshes rather than a set of its own
        var again = PlayerBodies.BuildAll(new GameObject(world, "end"), burnt: true);
        // The sequences are compared in order, so both wrecks must also list their renderers in
        // the same order.
        Assert.Equal(bodies.SelectMany(b => b.GetComponentsInChildren<MeshRenderer>()).Select(r => r.Mesh),
            again.SelectMany(b => b.GetComponentsInChildren<MeshRenderer>()).Select(r => r.Mesh));

        // The search runs over the whole wreck, so no wheel or gun may keep a collider, and no
        // smoke or nitro emitter may remain.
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

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Resting_on_a_flat_road_the_car_reaches_it_with_its_wheel_rays_and_ground_ray(int number)
    {
        var world = new World();
        var road = new GameObject(world, "road");
        road.AddComponent<MeshCollider>().SetMesh(
            [new(-50, 0, -50), new(-50, 0, 50), new(50, 0, 50), new(50, 0, -50)], [0, 1, 2, 0, 2, 3]);
        var car = new GameObject(world, "player_car");
        // Starting 0.3 above the ride height makes the car come down onto the road by itself, so
        // its final height is a result of the physics and not of this placement.
        car.Transform.Position = new Vector3(0, PlayerBodies.Layouts[number].RideHeight + 0.3f, 0);
        // The drag of 9 is part of the set-up and slows the fall; the 90 frames below must be
        // enough for the car to settle with it.
        car.AddComponent(new RigidBody { Mass = 1.1f, Drag = 9 });
        var body = PlayerBodies.Build(car, number);
        for (int i = 0; i < 90; i++) world.Frame();

        var t = car.Transform;
        // The car may rest at most 0.05 from the layout's ride height, so a change to the
        // collider's depth has to go with a change to RideHeight.
        Assert.InRange(t.Position.Y, PlayerBodies.Layouts[number].RideHeight - 0.05f, PlayerBodies.Layouts[number].RideHeight + 0.05f);
        // the wheels stand on the road, as the collider does
        foreach (var wheel in new[] { "wheel1", "wheel2", "wheel3", "wheel4" })
            Assert.InRange(body.Transform.Find(wheel)!.Position.Y - PlayerBodies.Layouts[number].WheelRadius, -0.06f, 0.06f);

        // Body 4 gets the longer ray. A ray starts at the wheel's centre, so its length must
        // exceed the wheel's radius to reach the road.
        float wheelRay = number == 4 ? 1.3f : 0.8f;
        foreach (var wheel in new[] { "wheel1", "wheel2" })
        {
            Assert.True(world.Physics.Raycast(body.Transform.Find(wheel)!.Position, -t.Up, wheelRay, out var hit), $"{wheel} ray misses");
            // The first thing hit must be the road: a collider of the car lying below the wheel's
            // centre would answer the ray instead.
            Assert.Equal("road", hit.Collider!.GameObject.Name);
        }
        // This ray starts one unit ahead at the car's own height and is 1 long, so a level car has
        // to ride less than 1 above the road for it to hit.
        Assert.True(world.Physics.Raycast(t.Position + t.Forward, -t.Up, 1, out var ground), "ground ray misses");
        Assert.Equal("road", ground.Collider!.GameObject.Name);
    }
}
