using System.Numerics;

namespace Vortrak.Engine;

/// <summary>An axis-aligned box: the extent of a mesh in its own coordinates.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
}

/// <summary>
/// Triangles for the renderer, in the object's own coordinates. A front face winds clockwise seen
/// from outside, so the outward normal of a triangle (a, b, c) is cross(b - a, c - a). UV (0, 0) is the
/// picture's top-left corner, v growing downwards like the rows of a <see cref="Texture2D"/>.
/// Normals, UV and Colors may be left empty; the renderer then uses face normals, (0, 0) and white.
/// Assigning an array bumps <see cref="Version"/>; after editing an array in place call <see cref="Apply"/>.
/// </summary>
public sealed class Mesh
{
    static int nextId;
    Vector3[] vertices = [];
    Vector3[] normals = [];
    Vector2[] uv = [];
    Color[] colors = [];
    int[] triangles = [];
    Bounds bounds;
    int boundsVersion = -1;

    public Mesh(string name = "")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }

    /// <summary>Bumped on every change; the backend uploads the mesh again when it moves.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices { get => vertices; set { vertices = value; Apply(); } }
    public Vector3[] Normals { get => normals; set { normals = value; Apply(); } }
    public Vector2[] UV { get => uv; set { uv = value; Apply(); } }

    /// <summary>Vertex colours, multiplied into the material's colour; empty for white.</summary>
    public Color[] Colors { get => colors; set { colors = value; Apply(); } }

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] Triangles { get => triangles; set { triangles = value; Apply(); } }

    /// <summary>The box around every vertex, in the mesh's own coordinates.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsVersion == Version) return bounds;
            boundsVersion = Version;
            if (vertices.Length == 0) return bounds = default;
            Vector3 min = vertices[0], max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return bounds = new Bounds(min, max);
        }
    }

    /// <summary>Marks the arrays changed after an edit in place.</summary>
    public void Apply() => Version++;

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that share it.</summary>
    public void RecalculateNormals()
    {
        var sum = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sum[a] += face;
            sum[b] += face;
            sum[c] += face;
        }
        for (int i = 0; i < sum.Length; i++) sum[i] = GameMath.Normalized(sum[i]);
        Normals = sum;
    }

    public override string ToString() => Name.Length > 0 ? Name : $"mesh {Id}";
}
