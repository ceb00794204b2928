using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>
/// The plants a scene scatters: three flowers, a cactus and a tree, each a small mesh of its own.
/// A flower's head is a disc facing along z, so turning it to the camera's heading shows its face.
/// The cactus is modelled lying along +z: the fixed turn (270, 0, 0) its point gives it stands it up.
/// </summary>
public static class SceneryArt
{
    static readonly Lazy<Material> Lit = new(() => new Material(MaterialKind.Lit, "scenery"));

    static readonly Color Stem = new(0.22f, 0.5f, 0.18f);
    static readonly Color[] Petals = [new(0.9f, 0.18f, 0.2f), new(0.98f, 0.85f, 0.2f), new(0.6f, 0.3f, 0.85f)];

    public static readonly IReadOnlyList<Template> Flowers =
        [.. Enumerable.Range(0, Petals.Length).Select(i => Plant($"flower{i + 1}", FlowerMesh(Petals[i]), o => o.AddComponent<flower_s>()))];

    public static readonly Template Cactus = Plant("cactus", new Lazy<Mesh>(CactusMesh), o => o.AddComponent<cactus_s>());

    public static readonly Template Tree = Plant("tree", new Lazy<Mesh>(TreeMesh), o => o.AddComponent<tree_s>());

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
