using System.Numerics;

namespace Vortrak.Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests: boxes, triangle roads and a car-sized body.</summary>
static class PhysicsScene
{
    public static World Build(Action<World> build)
    {
        var world = new World();
        world.Scenes.Register("test", build);
        world.LoadSceneNow("test");
        return world;
    }

    public static void Steps(this World world, int count)
    {
        for (int i = 0; i < count; i++) world.Frame();
    }

    public static GameObject Box(World world, string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = center;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        obj.AddComponent(new BoxCollider { Size = size });
        return obj;
    }

    public static GameObject Mesh(World world, string name, Vector3[] vertices, int[] triangles)
    {
        var obj = new GameObject(world, name);
        obj.AddComponent<MeshCollider>().SetMesh(vertices, triangles);
        return obj;
    }

    /// <summary>A car-sized body (2 x 1 x 4) resting at the point, its collider on a child object as in the game's cars.</summary>
    public static GameObject Car(World world, Vector3 position, Vector3 perStep = default)
    {
        var car = new GameObject(world, "car");
        car.Transform.Position = position;
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1.1f;
        body.Drag = 9f;
        new GameObject(world, "car body", car.Transform).AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 4f) });
        car.AddComponent(new Driver { PerStep = perStep });
        car.AddComponent<ContactLog>();
        return car;
    }

    /// <summary>A flat road of 2 x 2 cells, two triangles each, facing up, over [x0, x1] x [z0, z1] at the height.</summary>
    public static (Vector3[] Vertices, int[] Triangles) Grid(float x0, float x1, float z0, float z1, float height = 0f)
    {
        int nx = (int)((x1 - x0) / 2f), nz = (int)((z1 - z0) / 2f);
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int z = 0; z <= nz; z++)
            for (int x = 0; x <= nx; x++)
                vertices.Add(new Vector3(x0 + 2f * x, height, z0 + 2f * z));
        for (int z = 0; z < nz; z++)
            for (int x = 0; x < nx; x++)
            {
                int a = z * (nx + 1) + x, b = a + 1, c = a + nx + 1, d = c + 1;
                triangles.AddRange(new[] { a, c, b, b, c, d });
            }
        return (vertices.ToArray(), triangles.ToArray());
    }

    /// <summary>Drives its body by a positional move every step, as the game's cars do.</summary>
    public sealed class Driver : Behaviour
    {
        public Vector3 PerStep;

        protected override void FixedUpdate()
        {
            if (PerStep != Vector3.Zero) GameObject.GetComponent<RigidBody>()!.MovePosition(Transform.Position + PerStep);
        }
    }

    /// <summary>Writes down every contact and trigger callback its object gets.</summary>
    public sealed class ContactLog : Behaviour
    {
        public readonly List<string> Events = new();
        public Vector3 LastNormal;

        public int Count(string entry) => Events.Count(e => e == entry);

        protected override void OnCollisionStay(Collision collision)
        {
            Events.Add("stay " + collision.GameObject.Name);
            LastNormal = collision.Contacts[0].Normal;
        }

        protected override void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.GameObject.Name);

        protected override void OnTriggerStay(Collider other) => Events.Add("trigger " + other.GameObject.Name);
    }
}
