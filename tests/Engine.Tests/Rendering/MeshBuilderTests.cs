/*
 * Checks the geometry MeshBuilder produces: winding, normals, bounds, colours and the version
 * number that changes with the mesh. Build makes one named shape for the tests that run over
 * several. Winding is tested through cross products, so a face turned the wrong way fails even
 * when its vertices are in the right place.
 */
using System.Numerics;

namespace Vortrak.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "wedge", "cylinder", "sphere", "turned box" };

    /// <summary>
    /// A name missing from the switch gives a mesh with no shape in it, which the winding test
    /// rejects as empty.
    /// </summary>
    static Mesh Build(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.Box(new Vector3(2, 1, 3)); break;
            case "wedge": b.Wedge(new Vector3(2, 1, 3)); break;
            case "cylinder": b.Cylinder(0.5f, 2f, segments: 12); break;
            case "sphere": b.Sphere(1f, segments: 12, rings: 6); break;
            case "turned box": b.Box(Vector3.One, at: new Vector3(5, 0, 0), rotation: GameMath.Euler(20, 30, 40)); break;
        }
        return b.ToMesh(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_winds_clockwise_from_outside_and_its_normals_point_out(string shape)
    {
        Mesh mesh = Build(shape);
        // the mean of the vertices lies inside every one of these convex shapes
        Vector3 centre = mesh.Vertices.Aggregate(Vector3.Zero, (sum, v) => sum + v) / mesh.Vertices.Length;
        int[] t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
            // The cross product's length is twice the triangle's area, and its direction is the
            // side the face looks to. That side must agree with the way from the shape's centre to
            // the triangle's middle.
            Vector3 face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-6f, $"{shape}: triangle {i / 3} has no area");
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"{shape}: triangle {i / 3} faces inwards");
            foreach (int v in t.AsSpan(i, 3))
                Assert.True(Vector3.Dot(mesh.Normals[v], face) > 0f, $"{shape}: a normal of triangle {i / 3} points inwards");
        }
    }

    [Fact]
    public void A_plane_seen_from_above_with_x_right_and_z_up_winds_clockwise()
    {
        var b = new MeshBuilder();
        b.Plane(new Vector2(4, 2), at: new Vector3(1, 2, 3));
        Mesh mesh = b.ToMesh();
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 p = mesh.Vertices[mesh.Triangles[i]], q = mesh.Vertices[mesh.Triangles[i + 1]], r = mesh.Vertices[mesh.Triangles[i + 2]];
            // Twice the signed area in x and z, below zero for clockwise. The points (0, 0), (0,
            // 1), (1, 0) give 0 * 0 - 1 * 1 = -1.
            float signedArea = (q.X - p.X) * (r.Z - p.Z) - (r.X - p.X) * (q.Z - p.Z);
            Assert.True(signedArea < 0f, "counter-clockwise from above");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(GameMath.Up, n));
        // A 4 by 2 plane centred on (1, 2, 3) runs from x -1 to 3 and z 2 to 4, with no height.
        Assert.Equal(new Bounds(new Vector3(-1, 2, 2), new Vector3(3, 2, 4)), mesh.Bounds);
    }

    [Fact]
    public void Recalculated_normals_of_a_sphere_point_out_and_changes_bump_the_version()
    {
        Mesh mesh = Build("sphere");
        int version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > version);
        // On a sphere of radius 1 about the origin a vertex's own direction is its outward normal.
        // Recalculated normals may differ from it by about 25 degrees, and the vertices at the
        // poles are left out.
        for (int i = 0; i < mesh.Vertices.Length; i++)
            if (MathF.Abs(mesh.Vertices[i].Y) < 0.99f)
                Assert.True(Vector3.Dot(mesh.Normals[i], Vector3.Normalize(mesh.Vertices[i])) > 0.9f);
        version = mesh.Version;
        // The vertex is written straight into the array, and Apply is the call that must raise the
        // version afterwards.
        mesh.Vertices[0] = Vector3.Zero;
        mesh.Apply();
        Assert.True(mesh.Version > version);
    }

    /// <summary>
    /// A box has 4 vertices and 6 indices for each of its 6 faces, so two make 48 and 72. Vertex 0
    /// belongs to the first box and 47 to the second, and each keeps the colour set when it was
    /// added.
    /// </summary>
    [Fact]
    public void Shapes_take_the_current_colour_and_merge_into_one_mesh()
    {
        var b = new MeshBuilder { Color = new Color(1, 0, 0) };
        b.Box(Vector3.One);
        b.Color = new Color(0, 0, 1);
        b.Box(Vector3.One, at: new Vector3(0, 2, 0));
        Mesh mesh = b.ToMesh();
        Assert.Equal(48, mesh.Vertices.Length);
        Assert.Equal(72, mesh.Triangles.Length);
        Assert.Equal(new Color(1, 0, 0), mesh.Colors[0]);
        Assert.Equal(new Color(0, 0, 1), mesh.Colors[47]);
        Assert.Equal(new Bounds(new Vector3(-0.5f), new Vector3(0.5f, 2.5f, 0.5f)), mesh.Bounds);
    }
}
