using System.Numerics;
using Vortrak.Engine;
using GpuMesh = Raylib_cs.Mesh;
using Raylib = Raylib_cs.Raylib;

namespace Vortrak.RaylibBackend;

/// <summary>
/// GPU copies of the game's meshes, uploaded once per version and freed when no renderer holds the
/// mesh any more. Each copy is a plain triangle list (three vertices a triangle, no index buffer, so
/// no 16-bit index limit) with the winding reversed: our front faces are clockwise, OpenGL's
/// counter-clockwise once the view matrix has mirrored z.
/// </summary>
internal sealed class SceneMeshes : IDisposable
{
    sealed class Entry
    {
        public GpuMesh Gpu;
        public int Version = -1;
        public int VertexCount;
        public long SeenFrame;
    }

    readonly Dictionary<int, Entry> entries = new();
    readonly Log log;
    float[] positions = [], normals = [], uvs = [];
    byte[] colors = [];
    long frame;

    public SceneMeshes(Log log) => this.log = log;

    /// <summary>The GPU copy of the mesh, uploaded now if it is new or changed; false when there is nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out GpuMesh gpu)
    {
        if (!entries.TryGetValue(mesh.Id, out var entry)) entries[mesh.Id] = entry = new Entry();
        entry.SeenFrame = frame;
        if (entry.Version != mesh.Version) Upload(mesh, entry);
        gpu = entry.Gpu;
        return entry.VertexCount > 0;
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

    unsafe void Upload(Mesh mesh, Entry entry)
    {
        entry.Version = mesh.Version;
        if (!IsWellFormed(mesh))
        {
            log.WarningOnce($"mesh \"{mesh}\" has a triangle list that does not fit its vertices; it is not drawn");
            Free(entry);
            return;
        }
        int count = Fill(mesh);
        if (count == 0)
        {
            Free(entry);
            return;
        }
        fixed (float* p = positions, n = normals, t = uvs)
        fixed (byte* c = colors)
        {
            if (count == entry.VertexCount)
            {
                Raylib.UpdateMeshBuffer(entry.Gpu, GpuMesh.VboIdIndexVertices, p, count * 12, 0);
                Raylib.UpdateMeshBuffer(entry.Gpu, GpuMesh.VboIdIndexTexCoords, t, count * 8, 0);
                Raylib.UpdateMeshBuffer(entry.Gpu, GpuMesh.VboIdIndexNormals, n, count * 12, 0);
                Raylib.UpdateMeshBuffer(entry.Gpu, GpuMesh.VboIdIndexColors, c, count * 4, 0);
                return;
            }
            Free(entry);
            var gpu = new GpuMesh
            {
                VertexCount = count,
                TriangleCount = count / 3,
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
            entry.Gpu = gpu;
            entry.VertexCount = count;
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

    /// <summary>Writes the triangle list into the scratch arrays, winding reversed; returns the vertex count.</summary>
    int Fill(Mesh mesh)
    {
        int[] triangles = mesh.Triangles;
        Vector3[] vertices = mesh.Vertices, meshNormals = mesh.Normals;
        Vector2[] meshUv = mesh.UV;
        Color[] meshColors = mesh.Colors;
        bool hasNormals = meshNormals.Length == vertices.Length;
        bool hasUv = meshUv.Length == vertices.Length;
        bool hasColors = meshColors.Length == vertices.Length;
        int count = triangles.Length;
        Grow(ref positions, count * 3);
        Grow(ref normals, count * 3);
        Grow(ref uvs, count * 2);
        Grow(ref colors, count * 4);
        int at = 0;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            Vector3 face = GameMath.Normalized(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]));
            foreach (int i in (ReadOnlySpan<int>)[a, c, b])
            {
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
        }
        return count;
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
        if (entry.VertexCount > 0) Raylib.UnloadMesh(entry.Gpu);
        entry.Gpu = default;
        entry.VertexCount = 0;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Free(entry);
        entries.Clear();
    }
}
