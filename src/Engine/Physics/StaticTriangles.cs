using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vortrak.Engine;

/// <summary>
/// The triangles of the static solid meshes in a grid of square cells seen from above, for rays, moves
/// and contacts. In Jitter's broad-phase tree the road's and walls' long faces had boxes that overlap
/// along every curve, and a car's short ray near the road walked a hundred and more of them. Here each
/// triangle is listed in the cells its own outline crosses (a wall face only along its foot), a ray
/// walks its cells from the nearest on, tests each triangle once, and stops at the first cell that
/// begins beyond its nearest hit; a box takes the triangles of the cells under it whose bounds it meets.
/// </summary>
internal sealed class StaticTriangles
{
    const float CellSize = 4f;

    /// <summary>
    /// How much a ray's box is widened for the triangles it may hit: far more than the rounding of a
    /// track's coordinates and of the ray's walk, and than the triangle test's edge tolerance.
    /// </summary>
    const float Slack = 0.01f;

    /// <summary>Room made at once in the lists that queries fill: more than a corner of a track holds, so that a race step does not grow them.</summary>
    public const int Room = 256;

    TriangleShape[] triangles = Array.Empty<TriangleShape>();
    Face[] faces = Array.Empty<Face>();
    Vector3[] lows = Array.Empty<Vector3>(), highs = Array.Empty<Vector3>();
    int[] cellStarts = Array.Empty<int>(), listed = Array.Empty<int>(), seen = Array.Empty<int>();
    int columns, rows, stamp;
    float left, bottom;

    /// <summary>Set when a static mesh joined, left or moved; the grid is built again before the next ray.</summary>
    public bool Stale = true;

    /// <summary>Lists the triangles of the live, solid static meshes in their cells.</summary>
    public void Build(List<Collider> colliders)
    {
        Stale = false;
        var all = new List<TriangleShape>();
        foreach (var c in colliders)
            if (c is MeshCollider { Live: true, IsTrigger: false } mesh)
                foreach (var shape in mesh.Shapes)
                    if (Face.Of((TriangleShape)shape, out _)) all.Add((TriangleShape)shape);
        triangles = all.ToArray();
        faces = new Face[triangles.Length];
        seen = new int[triangles.Length];
        lows = new Vector3[triangles.Length];
        highs = new Vector3[triangles.Length];
        stamp = 0;
        if (triangles.Length == 0)
        {
            columns = rows = 0;
            return;
        }

        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (int i = 0; i < triangles.Length; i++)
        {
            Face.Of(triangles[i], out faces[i]);
            ref readonly var f = ref faces[i];
            lows[i] = Vector3.Min(f.A, Vector3.Min(f.B, f.C));
            highs[i] = Vector3.Max(f.A, Vector3.Max(f.B, f.C));
            low = Vector3.Min(low, lows[i]);
            high = Vector3.Max(high, highs[i]);
        }
        left = low.X;
        bottom = low.Z;
        columns = Math.Max(1, (int)MathF.Ceiling((high.X - low.X) / CellSize) + 1);
        rows = Math.Max(1, (int)MathF.Ceiling((high.Z - low.Z) / CellSize) + 1);

        // two passes: count each cell's triangles, then write them in place
        var counts = new int[columns * rows + 1];
        ForEachCell((cell, _) => counts[cell + 1]++);
        for (int i = 1; i < counts.Length; i++) counts[i] += counts[i - 1];
        cellStarts = counts;
        listed = new int[counts[^1]];
        var filled = new int[columns * rows];
        ForEachCell((cell, triangle) => listed[cellStarts[cell] + filled[cell]++] = triangle);
    }

    /// <summary>Every cell and triangle whose outline seen from above overlaps the cell.</summary>
    void ForEachCell(Action<int, int> visit)
    {
        for (int i = 0; i < triangles.Length; i++)
        {
            ref readonly var f = ref faces[i];
            Vector2 a = Flat(f.A), b = Flat(f.B), c = Flat(f.C);
            Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
            int x0 = Column(min.X), x1 = Column(max.X), z0 = Row(min.Y), z1 = Row(max.Y);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                    if (Overlaps(a, b, c, new Vector2(left + x * CellSize, bottom + z * CellSize))) visit(z * columns + x, i);
        }
    }

    /// <summary>Whether the flat triangle overlaps the cell with its lower corner there: no edge of either parts them.</summary>
    static bool Overlaps(Vector2 a, Vector2 b, Vector2 c, Vector2 corner)
    {
        const float Margin = 1e-3f;
        Vector2 far = corner + new Vector2(CellSize);
        if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < corner.X - Margin || MathF.Min(a.X, MathF.Min(b.X, c.X)) > far.X + Margin ||
            MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < corner.Y - Margin || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > far.Y + Margin) return false;
        return !Parts(a, b, c, corner, far) && !Parts(b, c, a, corner, far) && !Parts(c, a, b, corner, far);
    }

    /// <summary>Whether the line through the edge from p to q leaves the whole cell on the side away from r.</summary>
    static bool Parts(Vector2 p, Vector2 q, Vector2 r, Vector2 corner, Vector2 far)
    {
        Vector2 normal = new(q.Y - p.Y, p.X - q.X);
        float side = Vector2.Dot(normal, r - p);
        if (side == 0f) return false; // a triangle seen edge on: its edge is all there is
        float sign = MathF.Sign(side);
        float toward = MathF.Max(MathF.Max(Toward(corner), Toward(far)),
            MathF.Max(Toward(new Vector2(corner.X, far.Y)), Toward(new Vector2(far.X, corner.Y))));
        return toward < -1e-3f * normal.Length();

        float Toward(Vector2 point) => Vector2.Dot(normal, point - p) * sign;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    int Column(float x) => Math.Clamp((int)MathF.Floor((x - left) / CellSize), 0, columns - 1);

    int Row(float z) => Math.Clamp((int)MathF.Floor((z - bottom) / CellSize), 0, rows - 1);

    /// <summary>
    /// Hands each triangle in the cells the ray crosses, nearest cell first, to the physics' triangle
    /// test, once, with its face as its mesh placed it (kept here when the grid was built, which a mesh
    /// placed again makes stale).
    /// </summary>
    public void Raycast(Physics physics, Vector3 origin, Vector3 direction)
    {
        if (columns == 0) return;
        NextStamp();
        // the ray seen from above, walked cell by cell (Amanatides and Woo)
        float flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        float gx = (origin.X - left) / CellSize, gz = (origin.Z - bottom) / CellSize;
        int x = (int)MathF.Floor(gx), z = (int)MathF.Floor(gz);
        int stepX = direction.X > 0f ? 1 : -1, stepZ = direction.Z > 0f ? 1 : -1;
        float deltaX = direction.X != 0f ? CellSize / MathF.Abs(direction.X) : float.MaxValue;
        float deltaZ = direction.Z != 0f ? CellSize / MathF.Abs(direction.Z) : float.MaxValue;
        float nextX = direction.X != 0f ? ((stepX > 0 ? x + 1 - gx : gx - x) * deltaX) : float.MaxValue;
        float nextZ = direction.Z != 0f ? ((stepZ > 0 ? z + 1 - gz : gz - z) * deltaZ) : float.MaxValue;
        float entered = 0f;
        while (entered <= physics.NearestDistance)
        {
            if (x >= 0 && x < columns && z >= 0 && z < rows)
            {
                // A triangle first met in this cell lies in no cell the ray crossed before, so the ray
                // hits it, if at all, on the rest of its way from here to its nearest hit so far: one
                // whose bounds miss that part's box is passed over (a probe ray down passes over the
                // road's other triangles in its cell, a level one over the road below it).
                Vector3 near = origin + direction * MathF.Max(entered - Slack, 0f), far = origin + direction * physics.NearestDistance;
                Vector3 low = Vector3.Min(near, far) - new Vector3(Slack), high = Vector3.Max(near, far) + new Vector3(Slack);
                int cell = z * columns + x;
                for (int k = cellStarts[cell]; k < cellStarts[cell + 1]; k++)
                {
                    int i = listed[k];
                    if (seen[i] == stamp) continue;
                    seen[i] = stamp;
                    if (Meets(i, low, high)) physics.MeetTriangle(triangles[i], faces[i]);
                }
            }
            else if (Leaving(x, z, stepX, stepZ)) return;
            if (flat < 1e-6f) return;
            if (nextX < nextZ)
            {
                entered = nextX;
                nextX += deltaX;
                x += stepX;
            }
            else
            {
                entered = nextZ;
                nextZ += deltaZ;
                z += stepZ;
            }
        }
    }

    /// <summary>The triangle the grid lists under the number a query gave.</summary>
    public TriangleShape TriangleAt(int i) => triangles[i];

    /// <summary>The face of the triangle under the number a query gave, as its mesh placed it.</summary>
    public ref readonly Face FaceAt(int i) => ref faces[i];

    /// <summary>Adds the number of each triangle listed in the cells under the box whose bounds meet the box to the list, once.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> found)
    {
        if (columns == 0 || max.X < left || max.Z < bottom || min.X > left + columns * CellSize || min.Z > bottom + rows * CellSize) return;
        NextStamp();
        int x0 = Column(min.X), x1 = Column(max.X), z0 = Row(min.Z), z1 = Row(max.Z);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                Collect(z * columns + x, found, min, max);
    }

    /// <summary>Adds the numbers of the cell's triangles that this query has not met yet and whose bounds meet the box to the list.</summary>
    void Collect(int cell, List<int> found, Vector3 min, Vector3 max)
    {
        for (int k = cellStarts[cell]; k < cellStarts[cell + 1]; k++)
        {
            int i = listed[k];
            if (seen[i] == stamp) continue;
            seen[i] = stamp;
            if (Meets(i, min, max)) found.Add(i);
        }
    }

    /// <summary>Whether the triangle's bounds meet the box.</summary>
    bool Meets(int i, Vector3 min, Vector3 max)
    {
        Vector3 low = lows[i], high = highs[i];
        return low.X <= max.X && high.X >= min.X && low.Y <= max.Y && high.Y >= min.Y && low.Z <= max.Z && high.Z >= min.Z;
    }

    /// <summary>A new mark for the triangles met by one query, so that each is met once.</summary>
    void NextStamp()
    {
        if (++stamp < int.MaxValue) return;
        Array.Clear(seen);
        stamp = 1;
    }

    /// <summary>Whether a ray outside the grid moves further away from it.</summary>
    bool Leaving(int x, int z, int stepX, int stepZ) =>
        x < 0 && stepX < 0 || x >= columns && stepX > 0 || z < 0 && stepZ < 0 || z >= rows && stepZ > 0;
}
