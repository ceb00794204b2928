using System.Numerics;
using Vortrak.Engine;
using GpuMesh = Raylib_cs.Mesh;
using Raylib = Raylib_cs.Raylib;

namespace Vortrak.RaylibBackend;

/// <summary>
/// GPU copies of the game's meshes, uploaded once per version and freed when no renderer holds the
/// mesh any more. Each copy is a plain triangle list (three vertices a triangle, no index buffer, so
/// no 16-bit index limit) with the winding reversed: our front faces are clockwise, OpenGL's
/// counter-clockwise once the view matrix has mirrored z. A large mesh (a track's road, walls or
/// props, spread over the whole lap) is cut into parts by square cells, each with its own bounds, so the
/// renderer can leave out the parts outside the view.
/// </summary>
internal sealed class SceneMeshes : IDisposable
{
    /// <summary>A mesh with more triangles than this is cut into parts, so the parts out of view are not drawn.</summary>
    const int SplitTriangles = 1024;

    /// <summary>The side of the square cells (in the mesh's own x and z) a large mesh is cut into.</summary>
    const float CellSize = 64f;

    sealed class Entry
    {
        public MeshPart[] Parts = [];
        public int Version = -1;
        public long SeenFrame;
    }

    readonly Dictionary<int, Entry> entries = new();
    readonly Log log;
    float[] positions = [], normals = [], uvs = [];
    byte[] colors = [];
    int[] everyTriangle = [];
    long frame;

    public SceneMeshes(Log log) => this.log = log;

    /// <summary>The GPU parts of the mesh, uploaded now if it is new or changed; empty when there is nothing to draw.</summary>
    public MeshPart[] Get(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh.Id, out var entry)) entries[mesh.Id] = entry = new Entry();
        entry.SeenFrame = frame;
        if (entry.Version != mesh.Version) Upload(mesh, entry);
        return entry.Parts;
    }

    /// <summary>Keeps the GPU copy of a mesh that is not drawn this frame (a hidden renderer).</summary>
    public void Keep(Mesh mesh)
    {
        if (entries.TryGetValue(mesh.Id, out var entry)) entry.SeenFrame = frame;
    }

    /// <summary>Frees the copies no renderer asked for this frame.</summary>
    public void EndFrame()
    {
        foreach (var (id, entry) in entries)
            if (entry.SeenFrame != frame)
            {
                Free(entry);
                entries.Remove(id);
            }
        frame++;
    }

    void Upload(Mesh mesh, Entry entry)
    {
        entry.Version = mesh.Version;
        if (!IsWellFormed(mesh))
        {
            log.WarningOnce($"mesh \"{mesh}\" has a triangle list that does not fit its vertices; it is not drawn");
            Free(entry);
            return;
        }
        int triangleCount = mesh.Triangles.Length / 3;
        if (triangleCount <= SplitTriangles)
        {
            var all = EveryTriangle(triangleCount);
            // an effect that rewrites a small mesh keeps its buffers
            if (entry.Parts.Length == 1 && entry.Parts[0].Gpu.VertexCount == triangleCount * 3)
            {
                var (_, longestEdge) = Fill(mesh, all);
                Rewrite(entry.Parts[0].Gpu, triangleCount * 3);
                entry.Parts[0] = entry.Parts[0] with { Bounds = mesh.Bounds, LongestEdge = longestEdge };
                return;
            }
            Free(entry);
            entry.Parts = triangleCount == 0 ? [] : [UploadPart(mesh, all)];
            return;
        }
        Free(entry);
        var cells = Cells(mesh);
        entry.Parts = new MeshPart[cells.Count];
        for (int i = 0; i < cells.Count; i++) entry.Parts[i] = UploadPart(mesh, cells[i]);
    }

    /// <summary>The numbers 0 to count - 1, from a scratch array that grows as needed.</summary>
    ReadOnlySpan<int> EveryTriangle(int count)
    {
        if (everyTriangle.Length < count)
        {
            everyTriangle = new int[Math.Max(count, everyTriangle.Length * 2)];
            for (int t = 0; t < everyTriangle.Length; t++) everyTriangle[t] = t;
        }
        return everyTriangle.AsSpan(0, count);
    }

    /// <summary>The mesh's triangles grouped by the cell their centre falls in.</summary>
    static List<int[]> Cells(Mesh mesh)
    {
        int[] triangles = mesh.Triangles;
        Vector3[] vertices = mesh.Vertices;
        Bounds bounds = mesh.Bounds;
        int columns = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / CellSize));
        int rows = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / CellSize));
        var cells = new List<int>?[columns * rows];
        for (int t = 0; t < triangles.Length / 3; t++)
        {
            Vector3 centre = (vertices[triangles[3 * t]] + vertices[triangles[3 * t + 1]] + vertices[triangles[3 * t + 2]]) / 3f;
            int x = Math.Clamp((int)((centre.X - bounds.Min.X) / CellSize), 0, columns - 1);
            int z = Math.Clamp((int)((centre.Z - bounds.Min.Z) / CellSize), 0, rows - 1);
            (cells[z * columns + x] ??= new List<int>()).Add(t);
        }
        var parts = new List<int[]>();
        foreach (var cell in cells)
            if (cell != null) parts.Add(cell.ToArray());
        return parts;
    }

    unsafe MeshPart UploadPart(Mesh mesh, ReadOnlySpan<int> triangles)
    {
        var (bounds, longestEdge) = Fill(mesh, triangles);
        int count = triangles.Length * 3;
        fixed (float* p = positions, n = normals, t = uvs)
        fixed (byte* c = colors)
        {
            var gpu = new GpuMesh
            {
                VertexCount = count,
                TriangleCount = triangles.Length,
                Vertices = p,
                Normals = n,
                TexCoords = t,
                Colors = c,
            };
            Raylib.UploadMesh(ref gpu, false);
            // the arrays stay ours: raylib must not free them with the mesh
            gpu.Vertices = null;
            gpu.Normals = null;
            gpu.TexCoords = null;
            gpu.Colors = null;
            return new MeshPart(gpu, bounds, longestEdge);
        }
    }

    unsafe void Rewrite(GpuMesh gpu, int count)
    {
        fixed (float* p = positions, n = normals, t = uvs)
        fixed (byte* c = colors)
        {
            Raylib.UpdateMeshBuffer(gpu, GpuMesh.VboIdIndexVertices, p, count * 12, 0);
            Raylib.UpdateMeshBuffer(gpu, GpuMesh.VboIdIndexTexCoords, t, count * 8, 0);
            Raylib.UpdateMeshBuffer(gpu, GpuMesh.VboIdIndexNormals, n, count * 12, 0);
            Raylib.UpdateMeshBuffer(gpu, GpuMesh.VboIdIndexColors, c, count * 4, 0);
        }
    }

    static bool IsWellFormed(Mesh mesh)
    {
        int[] triangles = mesh.Triangles;
        if (triangles.Length % 3 != 0) return false;
        int vertexCount = mesh.Vertices.Length;
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertexCount) return false;
        return true;
    }

    /// <summary>Writes the given triangles into the scratch arrays, winding reversed; returns the box around them and their longest edge.</summary>
    (Bounds Bounds, float LongestEdge) Fill(Mesh mesh, ReadOnlySpan<int> triangleNumbers)
    {
        int[] triangles = mesh.Triangles;
        Vector3[] vertices = mesh.Vertices, meshNormals = mesh.Normals;
        Vector2[] meshUv = mesh.UV;
        Color[] meshColors = mesh.Colors;
        bool hasNormals = meshNormals.Length == vertices.Length;
        bool hasUv = meshUv.Length == vertices.Length;
        bool hasColors = meshColors.Length == vertices.Length;
        int count = triangleNumbers.Length * 3;
        Grow(ref positions, count * 3);
        Grow(ref normals, count * 3);
        Grow(ref uvs, count * 2);
        Grow(ref colors, count * 4);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        int at = 0;
        float longestEdge = 0f;
        foreach (int number in triangleNumbers)
        {
            int a = triangles[3 * number], b = triangles[3 * number + 1], c = triangles[3 * number + 2];
            Vector3 face = GameMath.Normalized(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]));
            foreach (int i in (ReadOnlySpan<int>)[a, c, b])
            {
                min = Vector3.Min(min, vertices[i]);
                max = Vector3.Max(max, vertices[i]);
                Write(positions, at * 3, vertices[i]);
                Write(normals, at * 3, hasNormals ? meshNormals[i] : face);
                Vector2 uv = hasUv ? meshUv[i] : Vector2.Zero;
                uvs[at * 2] = uv.X;
                uvs[at * 2 + 1] = uv.Y;
                Color color = hasColors ? meshColors[i] : Color.White;
                colors[at * 4] = ToByte(color.R);
                colors[at * 4 + 1] = ToByte(color.G);
                colors[at * 4 + 2] = ToByte(color.B);
                colors[at * 4 + 3] = ToByte(color.A);
                at++;
            }
            float edge = MathF.Max(Vector3.Distance(vertices[a], vertices[b]),
                MathF.Max(Vector3.Distance(vertices[b], vertices[c]), Vector3.Distance(vertices[c], vertices[a])));
            longestEdge = MathF.Max(longestEdge, edge);
        }
        return (new Bounds(min, max), longestEdge);
    }

    static void Write(float[] target, int at, Vector3 v)
    {
        target[at] = v.X;
        target[at + 1] = v.Y;
        target[at + 2] = v.Z;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }

    static void Free(Entry entry)
    {
        foreach (var part in entry.Parts) Raylib.UnloadMesh(part.Gpu);
        entry.Parts = [];
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Free(entry);
        entries.Clear();
    }
}

/// <summary>One drawable piece of a mesh, the box around it and its longest triangle edge, in the mesh's own coordinates.</summary>
internal readonly record struct MeshPart(GpuMesh Gpu, Bounds Bounds, float LongestEdge);
