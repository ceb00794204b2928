using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Core;

namespace Vortrak.Game.Scenery;

/// <summary>
/// The scenery a track scatters, each piece a small mesh of its own: three flowers, a cactus, a tree, a
/// pool of lava and a rotating beacon, and <see cref="Place"/>, which puts one on a scenery spot.
/// A flower's head is a disc facing along z, so turning it to the camera's heading shows its face.
/// The cactus is modelled lying along +z: the fixed turn (270, 0, 0) its point gives it stands it up.
/// </summary>
public static class SceneryArt
{
    /// <summary>The side of a lava pool, in units.</summary>
    public const float LavaSize = 30f;

    static readonly Lazy<Material> Lit = new(() => new Material(MaterialKind.Lit, "scenery"));

    static readonly Lazy<Material> Glow = new(() => new Material(MaterialKind.Additive, "beacon glow") { Color = new Color(1f, 0.7f, 0.2f, 0.6f) });

    static readonly Lazy<Texture2D> LavaTexture = new(() =>
    {
        const int size = 64;
        var t = new Texture2D(size, size, "lava") { Repeat = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float a = x * MathF.PI * 2f / size, c = y * MathF.PI * 2f / size;
                float heat = 0.5f + 0.25f * MathF.Sin(a * 2f + MathF.Sin(c * 3f)) + 0.25f * MathF.Sin(c * 2f + MathF.Cos(a * 3f));
                t.SetPixel(x, y, new Color(1f, 0.25f + 0.6f * heat * heat, 0.05f + 0.2f * heat * heat * heat));
            }
        t.Apply();
        return t;
    });

    static readonly Lazy<Mesh> BeaconPost = new(() =>
    {
        var b = new MeshBuilder { Color = new Color(0.3f, 0.3f, 0.33f) };
        b.Cylinder(0.12f, 4f, new Vector3(0, 2f, 0), segments: 8);
        b.Color = new Color(1f, 0.6f, 0.15f);
        b.Sphere(0.3f, new Vector3(0, 4.2f, 0), segments: 8, rings: 5);
        return b.ToMesh("beacon post");
    });

    static readonly Lazy<Mesh> BeaconBeams = new(() =>
    {
        var b = new MeshBuilder { Color = Color.White };
        b.Box(new Vector3(14f, 0.05f, 0.4f));
        b.Box(new Vector3(0.05f, 14f, 0.4f));
        return b.ToMesh("beacon beams");
    });

    static readonly Color Stem = new(0.22f, 0.5f, 0.18f);
    static readonly Color[] Petals = [new(0.9f, 0.18f, 0.2f), new(0.98f, 0.85f, 0.2f), new(0.6f, 0.3f, 0.85f)];

    public static readonly IReadOnlyList<Template> Flowers =
        [.. Enumerable.Range(0, Petals.Length).Select(i => Plant($"flower{i + 1}", FlowerMesh(Petals[i]), o => o.AddComponent<flower_s>()))];

    public static readonly Template Cactus = Plant("cactus", new Lazy<Mesh>(CactusMesh), o => o.AddComponent<cactus_s>());

    public static readonly Template Tree = Plant("tree", new Lazy<Mesh>(TreeMesh), o => o.AddComponent<tree_s>());

    public static readonly Template Lava = new("lava", obj =>
    {
        var b = new MeshBuilder();
        b.Plane(new Vector2(LavaSize, LavaSize), new Vector3(0, 0.05f, 0));
        obj.AddComponent(new MeshRenderer
        {
            Mesh = b.ToMesh("lava"),
            Material = new Material(MaterialKind.AlphaBlend, "lava") { MainTexture = LavaTexture.Value, MainTextureScale = new Vector2(3, 3) },
        });
        obj.AddComponent<lava_build_s>();
    });

    /// <summary>A post with a lamp whose two glowing beams sweep round it, about the lamp's own z axis, which points up.</summary>
    public static readonly Template Beacon = new("beacon", obj =>
    {
        obj.AddComponent(new MeshRenderer { Mesh = BeaconPost.Value, Material = Lit.Value });
        var beams = new GameObject(obj.World, "beams", obj.Transform);
        beams.Transform.LocalPosition = new Vector3(0, 4.2f, 0);
        beams.Transform.LocalRotation = GameMath.Euler(270, 0, 0);
        beams.AddComponent(new MeshRenderer { Mesh = BeaconBeams.Value, Material = Glow.Value });
        beams.AddComponent<light_rotate_s>();
    });

    /// <summary>
    /// Makes "flowers_set" and "flowers_creator" under <paramref name="parent"/>: once a scene, before
    /// its first flower point starts.
    /// </summary>
    public static void AddFlowerRoots(World world, Transform parent)
    {
        new GameObject(world, Names.flowers_set, parent);
        new GameObject(world, Names.flowers_creator, parent).AddComponent<flowers_creator_s>();
    }

    /// <summary>Puts the scenery of <paramref name="kind"/> on the ground at <paramref name="at"/>; null for a kind it does not know.</summary>
    public static GameObject? Place(World world, string kind, Vector3 at, Transform parent)
    {
        switch (kind)
        {
            case ScriptedScenery.FlowerPoint:
                var point = new GameObject(world, "flower_point", parent);
                point.Transform.Position = at;
                point.AddComponent(new flower_point_s
                {
                    all_flowers = [.. Flowers],
                    cactus = Cactus,
                    help_quad = new GameObject(world, "help_quad", point.Transform),
                });
                return point;
            case ScriptedScenery.Tree: return world.Instantiate(Tree, at, Quaternion.Identity, parent);
            case ScriptedScenery.Lava: return world.Instantiate(Lava, at, Quaternion.Identity, parent);
            case ScriptedScenery.Beacon: return world.Instantiate(Beacon, at, Quaternion.Identity, parent);
            default: return null;
        }
    }

    static Template Plant(string name, Lazy<Mesh> mesh, Action<GameObject> script) => new(name, obj =>
    {
        obj.AddComponent(new MeshRenderer { Mesh = mesh.Value, Material = Lit.Value });
        script(obj);
    });

    static Lazy<Mesh> FlowerMesh(Color petals) => new(() =>
    {
        var b = new MeshBuilder { Color = Stem };
        b.Cylinder(0.04f, 0.8f, new Vector3(0, 0.4f, 0), segments: 6);
        Quaternion facing = GameMath.Euler(90, 0, 0);
        b.Color = petals;
        b.Cylinder(0.3f, 0.04f, new Vector3(0, 0.85f, 0), facing, 10);
        b.Color = new Color(0.95f, 0.75f, 0.15f);
        b.Cylinder(0.1f, 0.08f, new Vector3(0, 0.85f, 0), facing, 8);
        return b.ToMesh("flower");
    });

    static Mesh CactusMesh()
    {
        Quaternion lying = Quaternion.Inverse(GameMath.Euler(270, 0, 0));
        var b = new MeshBuilder { Color = new Color(0.3f, 0.55f, 0.25f) };
        void Part(float radius, float height, Vector3 at, Quaternion turn) =>
            b.Cylinder(radius, height, Vector3.Transform(at, lying), lying * turn, 8);
        Part(0.35f, 2.6f, new Vector3(0, 1.3f, 0), Quaternion.Identity);
        Part(0.2f, 0.9f, new Vector3(0.55f, 1.2f, 0), GameMath.Euler(0, 0, 90));
        Part(0.2f, 0.9f, new Vector3(0.9f, 1.6f, 0), Quaternion.Identity);
        Part(0.18f, 0.7f, new Vector3(-0.45f, 1.6f, 0), GameMath.Euler(0, 0, 90));
        Part(0.18f, 0.7f, new Vector3(-0.75f, 1.95f, 0), Quaternion.Identity);
        return b.ToMesh("cactus");
    }

    static Mesh TreeMesh()
    {
        var b = new MeshBuilder { Color = new Color(0.4f, 0.27f, 0.15f) };
        b.Cylinder(0.15f, 1.6f, new Vector3(0, 0.8f, 0), segments: 8);
        b.Color = new Color(0.18f, 0.45f, 0.2f);
        b.Sphere(0.8f, new Vector3(0, 1.9f, 0), segments: 10, rings: 6);
        b.Sphere(0.55f, new Vector3(0.35f, 2.5f, 0.1f), segments: 8, rings: 5);
        return b.ToMesh("tree");
    }
}
