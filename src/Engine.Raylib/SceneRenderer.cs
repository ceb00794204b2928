using System.Numerics;
using Raylib_cs;
using Vortrak.Engine;
using Color = Vortrak.Engine.Color;
using GpuTexture = Raylib_cs.Texture2D;
using Material = Vortrak.Engine.Material;

namespace Vortrak.RaylibBackend;

/// <summary>
/// Draws the 3D scene through the main camera: the lit opaque meshes from the nearest to the farthest
/// (so the depth test spares the shading of what lies behind), the sky gradient where nothing was
/// drawn, then the blended and added meshes, particles and trails from the farthest to the nearest,
/// then the camera's image effects. Parts of meshes outside the view are left out. Our coordinates are
/// left-handed (z forward); OpenGL's are right-handed, so the view matrix mirrors z and the mesh copies
/// reverse their winding.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly record struct Blended(float Distance, Component Source);

    /// <summary>A part of a lit mesh in view; the distance is that of its far side.</summary>
    readonly record struct Opaque(float Distance, MeshRenderer Renderer, MeshPart Part, Matrix4x4 Model);

    // cached delegates: sorting through an IComparer would make a new one each frame
    static readonly Comparison<Blended> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    static readonly Comparison<Opaque> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>The opaque meshes are handed on to the driver each time about this many vertices were sent.</summary>
    const int FlushVertices = 10_000;

    /// <summary>
    /// Parts whose triangles are no longer than this (in metres) get their fog at the vertices. The fog
    /// ramps over 400 m and more, so across such a triangle the ramp's straight stand-in is off by a few
    /// hundredths at most, and only where the ramp begins; the roads, walls and buildings qualify, a ground
    /// plane or a sea does not.
    /// </summary>
    const float VertexFogEdge = 40f;

    readonly TextureCache textures;
    readonly SceneShaders shaders;
    readonly SceneMeshes meshes;
    readonly SceneEffects effects;
    readonly List<Blended> blended = new();
    readonly List<Opaque> opaque = new();
    readonly GpuTexture white;
    Camera? lastCamera;
    Matrix4x4 viewProjection;
    Vector3[] ribbon = new Vector3[64];
    float[] ribbonLife = new float[64];

    public SceneRenderer(TextureCache textures, Log log)
    {
        this.textures = textures;
        shaders = new SceneShaders(log);
        meshes = new SceneMeshes(log);
        effects = new SceneEffects(shaders);
        white = new GpuTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Uploads the meshes the scene shows as it is built, so its first frames have nothing to prepare.</summary>
    public void Prepare(World world)
    {
        var renderers = world.All<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].IsVisible) meshes.Get(renderers[i].Mesh!);
    }

    /// <summary>Draws the world over the whole frame; called inside BeginDrawing, before the GUI.</summary>
    public void Draw(World world)
    {
        var camera = Camera.Main(world);
        // motion blur must not smear one camera's view into the next one's
        if (camera != lastCamera) effects.Skip();
        lastCamera = camera;
        if (camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            effects.Skip();
        }
        else
        {
            var blur = SwitchedOn(camera.GameObject.GetComponent<MotionBlur>());
            var bloom = SwitchedOn(camera.GameObject.GetComponent<Bloom>());
            if (blur == null && bloom == null)
            {
                effects.Skip();
                DrawScene(world, camera);
            }
            else
            {
                effects.Begin();
                DrawScene(world, camera);
                effects.End(blur, bloom);
            }
        }
        // a software renderer fills the scene's pixels while the GUI is being sent
        GlFlush.Now();
        var renderers = world.All<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh is { } mesh) meshes.Keep(mesh);
        meshes.EndFrame();
    }

    /// <summary>
    /// Whether the frame goes to the screen through the bloom's copy, which then lays the GUI over it: the
    /// GUI is drawn first, between <see cref="BeginGui"/> and <see cref="EndGui"/>.
    /// </summary>
    public static bool LaysGuiOver(World world) =>
        Camera.Main(world) is { } camera && SwitchedOn(camera.GameObject.GetComponent<Bloom>()) != null;

    /// <summary>Starts the GUI image; whether it still holds the GUI last drawn into it.</summary>
    public bool BeginGui() => effects.BeginGui();

    public void EndGui() => effects.EndGui();

    static T? SwitchedOn<T>(T? effect) where T : CameraEffect => effect is { Enabled: true } ? effect : null;

    void DrawScene(World world, Camera camera)
    {
        RenderSettings settings = world.Render;
        // the sky fills every pixel the meshes leave, so only the depth is cleared: a software renderer's
        // clear is a pass over the whole frame's memory
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);

        Matrix4x4 screenProjection = Rlgl.GetMatrixProjection(), screenView = Rlgl.GetMatrixModelview();
        Matrix4x4 view = View(camera), projection = Projection(camera);
        viewProjection = view * projection;
        var frustum = new Frustum(viewProjection);
        // System.Numerics matrices act on row vectors; raylib's on columns, hence the transposes
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Vector3 eye = camera.Transform.Position;
        Light? light = Light.Main(world);
        shaders.SetFrame(settings, eye, light);

        var renderers = world.All<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible) continue;
            var parts = meshes.Get(r.Mesh!);
            if (parts.Length == 0) continue;
            Matrix4x4 model = r.Transform.LocalToWorld;
            if (r.Material!.Kind == MaterialKind.Lit)
            {
                foreach (var part in parts)
                    if (frustum.Sees(part.Bounds, model, out Vector3 centre, out float radius))
                        opaque.Add(new Opaque(Vector3.Distance(eye, centre) + radius, r, part, model));
            }
            else if (frustum.Sees(r.Mesh!.Bounds, model, out Vector3 centre, out _))
                blended.Add(new Blended(Vector3.DistanceSquared(eye, centre), r));
        }
        opaque.Sort(NearestFirst);
        float fogStart = settings.Fog ? settings.FogStart : float.PositiveInfinity;
        int sent = 0;
        foreach (var item in opaque)
        {
            var material = item.Renderer.Material!;
            var program = shaders.Lit(FogOf(item, fogStart), material.MainTexture != null);
            DrawPart(item.Part, item.Model, material, program);
            // a software renderer fills the pixels of what it was sent while the rest is still being sent
            sent += item.Part.Gpu.VertexCount;
            if (sent >= FlushVertices)
            {
                GlFlush.Now();
                sent = 0;
            }
        }
        opaque.Clear();
        EndParts();
        DrawSky(settings);

        var emitters = world.All<ParticleEmitter>();
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.Material != null && e.ParticleCount > 0 && e.GameObject.ActiveInHierarchy)
                blended.Add(new Blended(Vector3.DistanceSquared(eye, e.Transform.Position), e));
        }
        var trails = world.All<TrailRenderer>();
        for (int i = 0; i < trails.Count; i++)
        {
            var t = trails[i];
            if (t.Material != null && t.PointCount > 0 && t.GameObject.ActiveInHierarchy)
                blended.Add(new Blended(Vector3.DistanceSquared(eye, t.Transform.Position), t));
        }

        blended.Sort(FarthestFirst);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Vector3 right = camera.Transform.Right, up = camera.Transform.Up;
        foreach (var item in blended)
        {
            switch (item.Source)
            {
                case MeshRenderer r:
                    SetBlend(r.Material!.Kind);
                    var model = r.Transform.LocalToWorld;
                    foreach (var part in meshes.Get(r.Mesh!)) DrawPart(part, model, r.Material!, shaders.Unlit);
                    EndParts();
                    break;
                case ParticleEmitter e:
                    SetBlend(e.Material!.Kind);
                    DrawParticles(e, right, up);
                    break;
                case TrailRenderer t:
                    SetBlend(t.Material!.Kind);
                    DrawTrail(t, eye, right);
                    break;
            }
        }
        blended.Clear();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenView);
    }

    /// <summary>
    /// No fog for a part whose far side lies nearer than the fog's start; fog at the vertices for one whose
    /// triangles are all short beside the fog's span, so that the fog's ramp across each stays close to a
    /// straight one; fog for each pixel for long ones.
    /// </summary>
    static LitFog FogOf(in Opaque item, float fogStart)
    {
        if (item.Distance <= fogStart) return LitFog.None;
        Matrix4x4 m = item.Model;
        float scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        return item.Part.LongestEdge * scale <= VertexFogEdge ? LitFog.PerVertex : LitFog.PerPixel;
    }

    /// <summary>
    /// The sky's vertical gradient over the whole screen at the far end of the depth range, so it only
    /// fills what the opaque meshes left empty; written as it is, since nothing was there before it.
    /// </summary>
    void DrawSky(RenderSettings settings)
    {
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 projection = Rlgl.GetMatrixProjection(), view = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.Custom);
        Color top = settings.SkyTop, bottom = settings.SkyBottom;
        Raylib.BeginShaderMode(shaders.Sky);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.Color4f(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Color4f(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    /// <summary>Our camera space (x right, y up, z forward) with z mirrored into OpenGL's, which looks down -z.</summary>
    internal static Matrix4x4 View(Camera camera) =>
        Matrix4x4.CreateTranslation(-camera.Transform.Position) *
        Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(camera.Transform.Rotation)) *
        Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>OpenGL's perspective (depth -1 to 1), for row vectors.</summary>
    internal static Matrix4x4 Projection(Camera camera)
    {
        float f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * GameMath.Deg2Rad);
        float near = camera.NearClip, far = camera.FarClip;
        return new Matrix4x4(
            f / camera.Aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>Blended and added materials leave the alpha already in the image alone, so an off-screen image stays opaque.</summary>
    static void SetBlend(MaterialKind kind)
    {
        int destination = kind == MaterialKind.Additive ? Rlgl.ONE : Rlgl.ONE_MINUS_SRC_ALPHA;
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, destination, Rlgl.ZERO, Rlgl.ONE, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// One mesh part through the program. Unlike raylib's mesh drawing it leaves the program, texture and
    /// vertex array bound for the next part, so a run of parts does not make the driver check all its state
    /// again for each one.
    /// </summary>
    void DrawPart(MeshPart part, Matrix4x4 model, Material material, SceneProgram program)
    {
        Rlgl.EnableShader(program.Shader.Id);
        program.SetMaterial(material);
        program.SetPlacement(model, viewProjection);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(TextureOf(material).Id);
        Rlgl.EnableVertexArray(part.Gpu.VaoId);
        Rlgl.DrawVertexArray(0, part.Gpu.VertexCount);
    }

    /// <summary>Unbinds what a run of parts left bound, before raylib's own drawing goes on.</summary>
    static void EndParts()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Each particle is a square facing the camera, built in world coordinates.</summary>
    void DrawParticles(ParticleEmitter emitter, Vector3 right, Vector3 up)
    {
        BeginWorldGeometry(emitter.Material!, shaders.Particle);
        foreach (ref readonly Particle p in emitter.Particles)
        {
            float half = emitter.SizeOf(p) * 0.5f;
            Vector3 r = right * half, u = up * half;
            Color c = emitter.ColorOf(p);
            Rlgl.Color4f(c.R, c.G, c.B, c.A);
            Corner(p.Position - r + u, 0, 0);
            Corner(p.Position - r - u, 0, 1);
            Corner(p.Position + r - u, 1, 1);
            Corner(p.Position + r + u, 1, 0);
        }
        EndWorldGeometry();
    }

    /// <summary>
    /// A strip of quads through the laid points and the object itself, each cross-piece turned square
    /// to both the trail and the line to the camera.
    /// </summary>
    void DrawTrail(TrailRenderer trail, Vector3 eye, Vector3 cameraRight)
    {
        var points = trail.Points;
        int count = points.Length;
        if (ribbon.Length < count + 1)
        {
            ribbon = new Vector3[(count + 1) * 2];
            ribbonLife = new float[ribbon.Length];
        }
        for (int i = 0; i < count; i++)
        {
            ribbon[i] = points[i].Position;
            ribbonLife[i] = trail.LifeOf(points[i]);
        }
        Vector3 here = trail.Transform.Position;
        if (trail.Emitting && Vector3.DistanceSquared(points[count - 1].Position, here) > 1e-8f)
        {
            ribbon[count] = here;
            ribbonLife[count++] = 0f;
        }
        if (count < 2) return;

        BeginWorldGeometry(trail.Material!, shaders.Unlit);
        Vector3 lastLeft = default, lastRight = default;
        Color lastColor = default;
        for (int i = 0; i < count; i++)
        {
            Vector3 along = ribbon[Math.Min(i + 1, count - 1)] - ribbon[Math.Max(i - 1, 0)];
            Vector3 side = GameMath.Normalized(Vector3.Cross(along, eye - ribbon[i]));
            if (side == Vector3.Zero) side = cameraRight;
            float life = ribbonLife[i];
            side *= GameMath.Lerp(trail.StartWidth, trail.EndWidth, life) * 0.5f;
            Vector3 left = ribbon[i] - side, right = ribbon[i] + side;
            Color color = Color.Lerp(trail.StartColor, trail.EndColor, life);
            if (i > 0)
            {
                float u0 = (i - 1) / (float)(count - 1), u1 = i / (float)(count - 1);
                Rlgl.Color4f(lastColor.R, lastColor.G, lastColor.B, lastColor.A);
                Corner(lastLeft, u0, 0);
                Corner(lastRight, u0, 1);
                Rlgl.Color4f(color.R, color.G, color.B, color.A);
                Corner(right, u1, 1);
                Corner(left, u1, 0);
            }
            lastLeft = left;
            lastRight = right;
            lastColor = color;
        }
        EndWorldGeometry();
    }

    /// <summary>Starts quads given in world coordinates, drawn with the program and the material.</summary>
    void BeginWorldGeometry(Material material, SceneProgram program)
    {
        program.SetMaterial(material);
        program.SetWorldModel();
        Raylib.BeginShaderMode(program.Shader);
        Rlgl.SetTexture(TextureOf(material).Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>Draws the quads now, before the next item changes the program's colours.</summary>
    static void EndWorldGeometry()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    GpuTexture TextureOf(Material material) => material.MainTexture != null ? textures.Get(material.MainTexture) : white;

    public void Dispose()
    {
        effects.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }
}

/// <summary>The six planes of a camera's view, for telling whether a box can show.</summary>
internal readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>From the view and projection matrix (row vectors): a point is in view where -w ≤ x, y, z ≤ w.</summary>
    public Frustum(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    /// <summary>
    /// False when the box, placed by the model matrix, lies wholly outside one of the planes; gives the
    /// box's centre in the world and the radius of a sphere round it.
    /// </summary>
    public bool Sees(Bounds bounds, Matrix4x4 model, out Vector3 centre, out float radius)
    {
        Vector3 half = bounds.Size * 0.5f;
        centre = Vector3.Transform(bounds.Center, model);
        var extent = new Vector3(
            MathF.Abs(model.M11) * half.X + MathF.Abs(model.M21) * half.Y + MathF.Abs(model.M31) * half.Z,
            MathF.Abs(model.M12) * half.X + MathF.Abs(model.M22) * half.Y + MathF.Abs(model.M32) * half.Z,
            MathF.Abs(model.M13) * half.X + MathF.Abs(model.M23) * half.Y + MathF.Abs(model.M33) * half.Z);
        radius = extent.Length();
        return Inside(left, centre, extent) && Inside(right, centre, extent) && Inside(bottom, centre, extent) &&
               Inside(top, centre, extent) && Inside(near, centre, extent) && Inside(far, centre, extent);
    }

    static bool Inside(Vector4 plane, Vector3 centre, Vector3 extent) =>
        plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W >=
        -(MathF.Abs(plane.X) * extent.X + MathF.Abs(plane.Y) * extent.Y + MathF.Abs(plane.Z) * extent.Z);
}
