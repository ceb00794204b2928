using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// Composes one mesh from simple shapes, each placed at a position and rotation in the mesh's
/// coordinates and coloured with the current <see cref="Color"/>: a car body is a few boxes and
/// wedges, its wheels cylinders, a track a run of quads.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uv = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();

    /// <summary>The vertex colour of the shapes added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A box of the given size, flat-shaded, centred on <paramref name="at"/>.</summary>
    public void Box(Vector3 size, Vector3 at = default, Quaternion? rotation = null)
    {
        Vector3 half = size * 0.5f;
        var place = new Placement(at, rotation);
        Face(place, half, GameMath.Right, GameMath.Up);
        Face(place, half, GameMath.Left, GameMath.Up);
        Face(place, half, GameMath.Up, GameMath.Forward);
        Face(place, half, GameMath.Down, GameMath.Back);
        Face(place, half, GameMath.Forward, GameMath.Up);
        Face(place, half, GameMath.Back, GameMath.Up);
    }

    /// <summary>
    /// A ramp filling the box of the given size: the full bottom, a vertical back face at +z and a
    /// slope rising from the bottom front edge to the top back edge.
    /// </summary>
    public void Wedge(Vector3 size, Vector3 at = default, Quaternion? rotation = null)
    {
        Vector3 h = size * 0.5f;
        var place = new Placement(at, rotation);
        Vector3 frontLeft = new(-h.X, -h.Y, -h.Z), frontRight = new(h.X, -h.Y, -h.Z);
        Vector3 backLeft = new(-h.X, -h.Y, h.Z), backRight = new(h.X, -h.Y, h.Z);
        Vector3 topLeft = new(-h.X, h.Y, h.Z), topRight = new(h.X, h.Y, h.Z);
        AddQuad(place, frontLeft, topLeft, topRight, frontRight);
        AddQuad(place, backRight, topRight, topLeft, backLeft);
        AddQuad(place, backLeft, frontLeft, frontRight, backRight);
        AddTriangle(place, frontRight, topRight, backRight, new Vector2(0, 1), new Vector2(1, 0), new Vector2(1, 1));
        AddTriangle(place, frontLeft, backLeft, topLeft, new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, 0));
    }

    /// <summary>An upright cylinder (axis y) with flat caps and smooth sides.</summary>
    public void Cylinder(float radius, float height, Vector3 at = default, Quaternion? rotation = null, int segments = 16)
    {
        var place = new Placement(at, rotation);
        float top = height * 0.5f, bottom = -top;
        int side = vertices.Count;
        for (int i = 0; i <= segments; i++)
        {
            Vector3 around = Around(i, segments);
            float u = i / (float)segments;
            Add(place, around * radius + new Vector3(0, bottom, 0), around, new Vector2(u, 1));
            Add(place, around * radius + new Vector3(0, top, 0), around, new Vector2(u, 0));
        }
        for (int i = 0; i < segments; i++)
        {
            int right = side + i * 2, left = right + 2;
            // seen from outside the angle grows to the left
            AddIndices(left, left + 1, right + 1);
            AddIndices(left, right + 1, right);
        }
        Cap(place, radius, top, GameMath.Up, segments);
        Cap(place, radius, bottom, GameMath.Down, segments);
    }

    /// <summary>A sphere of rings and segments with smooth normals.</summary>
    public void Sphere(float radius, Vector3 at = default, Quaternion? rotation = null, int segments = 16, int rings = 8)
    {
        var place = new Placement(at, rotation);
        int first = vertices.Count;
        for (int j = 0; j <= rings; j++)
        {
            float polar = MathF.PI * j / rings;
            for (int i = 0; i <= segments; i++)
            {
                Vector3 n = Around(i, segments) * MathF.Sin(polar) + new Vector3(0, MathF.Cos(polar), 0);
                Add(place, n * radius, n, new Vector2(i / (float)segments, j / (float)rings));
            }
        }
        int row = segments + 1;
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                int topRight = first + j * row + i, topLeft = topRight + 1;
                int bottomRight = topRight + row, bottomLeft = bottomRight + 1;
                if (j > 0) AddIndices(bottomLeft, topLeft, topRight);
                if (j < rings - 1) AddIndices(bottomLeft, topRight, bottomRight);
            }
    }

    /// <summary>A flat rectangle facing up (+y): <paramref name="size"/> x along x, y along z.</summary>
    public void Plane(Vector2 size, Vector3 at = default, Quaternion? rotation = null)
    {
        float x = size.X * 0.5f, z = size.Y * 0.5f;
        AddQuad(new Placement(at, rotation), new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z));
    }

    /// <summary>
    /// A flat quad through four corners given clockwise as seen from its front: bottom left, top left,
    /// top right, bottom right. Road strips and walls are runs of these.
    /// </summary>
    public void Quad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight) =>
        AddQuad(new Placement(default, null), bottomLeft, topLeft, topRight, bottomRight);

    public Mesh ToMesh(string name = "") => new(name)
    {
        Vertices = vertices.ToArray(),
        Normals = normals.ToArray(),
        UV = uv.ToArray(),
        Colors = colors.ToArray(),
        Triangles = triangles.ToArray(),
    };

    readonly struct Placement(Vector3 at, Quaternion? rotation)
    {
        readonly Quaternion turn = rotation ?? Quaternion.Identity;
        public Vector3 Point(Vector3 p) => Vector3.Transform(p, turn) + at;
        public Vector3 Direction(Vector3 d) => Vector3.Transform(d, turn);
    }

    /// <summary>The unit direction of step <paramref name="i"/> round the y axis, from +z towards +x.</summary>
    static Vector3 Around(int i, int segments)
    {
        float angle = MathF.Tau * i / segments;
        return new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
    }

    /// <summary>The box face whose outward normal is <paramref name="normal"/>, "up" as seen from outside.</summary>
    void Face(Placement place, Vector3 half, Vector3 normal, Vector3 up)
    {
        Vector3 right = Vector3.Cross(normal, up) * half, u = up * half, centre = normal * half;
        AddQuad(place, centre - right - u, centre - right + u, centre + right + u, centre + right - u);
    }

    void Cap(Placement place, float radius, float y, Vector3 normal, int segments)
    {
        int centre = vertices.Count;
        Add(place, new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= segments; i++)
        {
            Vector3 around = Around(i, segments);
            Add(place, around * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + around.X * 0.5f, 0.5f - around.Z * 0.5f));
        }
        // seen from above the angle runs clockwise, so the top cap keeps that order and the bottom reverses it
        for (int i = 0; i < segments; i++)
            if (normal.Y > 0) AddIndices(centre, centre + 1 + i, centre + 2 + i);
            else AddIndices(centre, centre + 2 + i, centre + 1 + i);
    }

    void AddQuad(Placement place, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        Vector3 normal = GameMath.Normalized(Vector3.Cross(topLeft - bottomLeft, topRight - bottomLeft));
        int first = vertices.Count;
        Add(place, bottomLeft, normal, new Vector2(0, 1));
        Add(place, topLeft, normal, new Vector2(0, 0));
        Add(place, topRight, normal, new Vector2(1, 0));
        Add(place, bottomRight, normal, new Vector2(1, 1));
        AddIndices(first, first + 1, first + 2);
        AddIndices(first, first + 2, first + 3);
    }

    void AddTriangle(Placement place, Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        Vector3 normal = GameMath.Normalized(Vector3.Cross(b - a, c - a));
        int first = vertices.Count;
        Add(place, a, normal, uvA);
        Add(place, b, normal, uvB);
        Add(place, c, normal, uvC);
        AddIndices(first, first + 1, first + 2);
    }

    void Add(Placement place, Vector3 position, Vector3 normal, Vector2 texture)
    {
        vertices.Add(place.Point(position));
        normals.Add(place.Direction(normal));
        uv.Add(texture);
        colors.Add(Color);
    }

    void AddIndices(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
