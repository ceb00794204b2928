/*
 * Casts rays into small built scenes and checks what each one meets: which collider, how far off,
 * at what point, with which normal and on which body. Scene lays out a road, a car, a trigger and
 * a wall that several tests share, and each test builds a new world so nothing carries over
 * between cases. The other tests make their own shapes, and the jumble test compares the engine
 * with Nearest, a plain loop over the triangles. Most rays run on a world that has not stepped
 * yet, so colliders must be found as soon as the scene is loaded.
 */
using System.Numerics;
using static Vortrak.Engine.Tests.Physics.PhysicsScene;

namespace Vortrak.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The expected distances below come from these sizes. The car spans z -2 to 2 with its
    /// underside on the road at y -0.5, the trigger spans z 4.5 to 5.5, and the wall's near face is
    /// at z 10.
    /// </summary>
    static World Scene()
    {
        return Build(w =>
        {
            var (vertices, triangles) = Grid(-10f, 10f, -10f, 30f, height: -0.5f);
            Mesh(w, "road", vertices, triangles);
            Car(w, Vector3.Zero);
            Box(w, "finish", new Vector3(0f, 0f, 5f), new Vector3(10f, 4f, 1f)).GetComponent<BoxCollider>()!.IsTrigger = true;
            Box(w, "wall", new Vector3(0f, 0f, 10.5f), new Vector3(10f, 4f, 1f));
        });
    }

    /// <summary>
    /// Each row gives the start, the direction, the reach, and the expected name and distance,
    /// where a null name means a miss. The first ray starts inside the car and crosses the trigger,
    /// so both must be passed over before the wall at 10. The last has a direction of length 2 and
    /// still expects 8, from z -10 to the car's back at -2, so distances are in world units and not
    /// in multiples of the direction.
    /// </summary>
    [Theory]
    [InlineData("from the car's centre through the trigger", 0f, 0f, 0f, 0f, 0f, 1f, 20f, "wall", 10f)]
    [InlineData("too short to reach the wall", 0f, 0f, 0f, 0f, 0f, 1f, 9f, null, 0f)]
    [InlineData("down onto the road", 5f, 3f, 1.3f, 0f, -1f, 0f, 10f, "road", 3.5f)]
    [InlineData("up through the back of the road", 5f, -3f, 1.3f, 0f, 1f, 0f, 10f, null, 0f)]
    [InlineData("at the car from behind", 0f, 0f, -10f, 0f, 0f, 2f, 20f, "car body", 8f)]
    public void Rays_hit_the_nearest_solid_collider_outside_their_start(string why, float ox, float oy, float oz,
        float dx, float dy, float dz, float distance, string? expected, float expectedDistance)
    {
        var world = Scene();
        bool hit = world.Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), distance, out var result);
        Assert.True(hit == (expected != null), why);
        Assert.Equal(expected, result.Collider?.GameObject.Name);
        // A miss has no distance, point or normal to compare; the null collider was checked just
        // above.
        if (expected == null) return;
        Assert.Equal(expectedDistance, result.Distance, 3);
        Vector3 unit = Vector3.Normalize(new Vector3(dx, dy, dz));
        Assert.True(Vector3.Distance(new Vector3(ox, oy, oz) + unit * expectedDistance, result.Point) < 1e-3f, $"hit at {result.Point}");
        Assert.True(Vector3.Distance(-unit, result.Normal) < 1e-3f, $"normal {result.Normal}");
        // The car's collider sits on the child "car body" while the body is on its parent "car",
        // so the hit has to lead up to the parent. The road and the wall have no body and must
        // report null.
        Assert.Equal(expected == "car body" ? world.Find("car")!.GetComponent<RigidBody>() : null, result.RigidBody);
    }

    [Fact]
    public void Rays_meet_a_turned_box_on_a_turned_body_and_a_ball_on_their_surfaces()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var world = Build(w =>
        {
            // The body turns about y and the crate about its own x, so the box is right only if
            // both rotations and the offset of 3 are combined.
            var body = new GameObject(w, "body");
            body.Transform.Rotation = turn;
            body.AddComponent<RigidBody>().UseGravity = false;
            var crate = new GameObject(w, "crate", body.Transform);
            crate.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
            crate.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
            crate.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });
            new GameObject(w, "ball").AddComponent(new SphereCollider { Radius = 0.5f }).Transform.Position = new Vector3(20f, 0f, 0f);
        });
        var crate = world.Find("crate")!.Transform;
        Vector3 face = crate.Forward;
        // The ray starts 10 from the crate's centre and runs straight at its front face. The half
        // size is 1, which leaves 9 to the surface and makes the face direction the normal.
        Assert.True(world.Physics.Raycast(crate.Position + face * 10f, -face, 20f, out var hit));
        Assert.Equal("crate", hit.Collider!.GameObject.Name);
        Assert.Equal(9f, hit.Distance, 3);
        Assert.True(Vector3.Distance(face, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        // The whole ray, 0.5 long, stays within the half size of 1, so it could only hit if
        // starting inside counted as one.
        Assert.False(world.Physics.Raycast(crate.Position, face, 0.5f, out _), "a ray from inside the box meets nothing");

        // The ball's centre is 10 ahead and its radius 0.5, so the surface is met at 9.5.
        Assert.True(world.Physics.Raycast(new Vector3(20f, 0f, -10f), Vector3.UnitZ, 20f, out hit));
        Assert.Equal("ball", hit.Collider!.GameObject.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Rays_meet_the_nearest_front_of_a_jumble_of_long_and_steep_triangles_as_a_test_of_each_would()
    {
        // The fixed seed keeps the triangles and rays the same from run to run, so the ray number
        // in a failure message can be found again. Adding or reordering random calls changes
        // everything drawn after them.
        var random = new Random(3);
        Vector3 Spot() => new(random.NextSingle() * 120f - 60f, random.NextSingle() * 6f, random.NextSingle() * 120f - 60f);
        var vertices = new List<Vector3>();
        for (int i = 0; i < 150; i++)
        {
            // long thin strips, walls standing up, and broad tilted plates
            Vector3 a = Spot(), b = i % 3 == 0 ? a + new Vector3(0f, 3f, 0f) : Spot(), c = i % 3 == 1 ? a + (b - a) * 0.5f + new Vector3(1f, 0.5f, -1f) : Spot();
            vertices.AddRange([a, b, c]);
        }
        // The indices simply count up, so every three vertices form one triangle and none are
        // shared, the same layout Nearest reads.
        var world = Build(w => Mesh(w, "jumble", vertices.ToArray(), Enumerable.Range(0, vertices.Count).ToArray()));

        for (int n = 0; n < 3000; n++)
        {
            Vector3 from = Spot() + new Vector3(0f, random.NextSingle() * 4f - 2f, 0f);
            // Every fourth ray goes straight down, as a wheel or ground probe would; the rest
            // point anywhere. All are unit length, which Nearest needs for its result to be a
            // distance.
            Vector3 direction = n % 4 == 0 ? -Vector3.UnitY : Vector3.Normalize(new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f));
            float reach = n % 2 == 0 ? 150f : 1f + random.NextSingle() * 10f;
            float expected = Nearest(vertices, from, direction, reach);
            bool hit = world.Physics.Raycast(from, direction, reach, out var found);
            // The comparison binds tighter than the equality, so this reads hit == (expected <
            // reach). Nearest returns the reach itself when it finds nothing.
            Assert.True(hit == expected < reach, $"ray {n} from {from} along {direction}: expected {expected}, hit {hit}");
            if (hit) Assert.Equal(expected, found.Distance, 3);
        }
    }

    /// <summary>The nearest front face along the ray among all the triangles, each tested in turn.</summary>
    static float Nearest(List<Vector3> corners, Vector3 from, Vector3 direction, float reach)
    {
        float best = reach;
        for (int i = 0; i < corners.Count; i += 3)
        {
            Vector3 a = corners[i], ab = corners[i + 1] - a, ac = corners[i + 2] - a;
            // Skips triangles seen from behind or edge-on. What remains has a determinant above
            // zero, so the division below cannot be by zero.
            if (Vector3.Dot(Vector3.Cross(ab, ac), direction) >= 0f) continue;
            Vector3 p = Vector3.Cross(direction, ac);
            float inverse = 1f / Vector3.Dot(ab, p);
            Vector3 s = from - a, q = Vector3.Cross(s, ab);
            // u and v place the crossing point within the triangle, and t is the distance along
            // the unit direction.
            float u = Vector3.Dot(s, p) * inverse, v = Vector3.Dot(direction, q) * inverse, t = Vector3.Dot(ac, q) * inverse;
            if (u >= 0f && v >= 0f && u + v <= 1f && t >= 0f && t < best) best = t;
        }
        return best;
    }

    [Fact]
    public void A_ray_right_after_a_body_was_set_somewhere_else_meets_it_there_and_not_where_it_was()
    {
        var world = Scene();
        var car = world.Find("car")!.GetComponent<RigidBody>()!;
        world.Steps(2);
        // The pose is set on the body, with no step before the rays, so the query itself must see
        // the new place. Turned a quarter, the car spans x 4 to 8 and z 19 to 21, giving 4 from z
        // 15 and 1 from x 9.
        car.Position = new Vector3(6f, 0.5f, 20f);
        car.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        // now lying across: 4 long along x, its side 1 from its middle along z
        Assert.True(world.Physics.Raycast(new Vector3(6f, 0.5f, 15f), Vector3.UnitZ, 10f, out var hit));
        Assert.Equal("car body", hit.Collider!.GameObject.Name);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.True(world.Physics.Raycast(new Vector3(9f, 0.5f, 20f), -Vector3.UnitX, 10f, out hit));
        Assert.Equal(1f, hit.Distance, 3);
        Assert.False(world.Physics.Raycast(new Vector3(0f, 0.5f, -5f), Vector3.UnitZ, 4f, out _), "the car has left its old place");

        // A step must keep the pose that was set and not bring back the earlier one.
        world.Steps(1);
        Assert.True(world.Physics.Raycast(new Vector3(6f, 0.5f, 15f), Vector3.UnitZ, 10f, out hit));
        Assert.Equal("car body", hit.Collider!.GameObject.Name);
    }

    /// <summary>
    /// Cells are 2 wide with corners on even coordinates, and each is split along the line from its
    /// +x corner to its +z corner. In the cell from (0, 6) to (2, 8) that line is x + z = 8, so (1,
    /// 7) lies on it while (0.3, 7.6) falls just to one side. A ray on a seam must not slip between
    /// the neighbours.
    /// </summary>
    [Theory]
    [InlineData("on an edge two cells share", 0f, 7f)]
    [InlineData("on the diagonal inside a cell", 1f, 7f)]
    [InlineData("on a corner four cells share", 0f, 8f)]
    [InlineData("inside a triangle", 0.3f, 7.6f)]
    public void A_ray_down_onto_a_seam_of_the_road_hits_it(string why, float x, float z)
    {
        var world = Scene();
        Assert.True(world.Physics.Raycast(new Vector3(x, 2f, z), -Vector3.UnitY, 5f, out var hit), why);
        Assert.Equal("road", hit.Collider?.GameObject.Name);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-4f, $"normal {hit.Normal}");
    }
}
