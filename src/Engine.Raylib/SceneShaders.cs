using System.Numerics;
using Raylib_cs;
using Vortrak.Engine;
using Color = Vortrak.Engine.Color;
using Material = Vortrak.Engine.Material;

namespace Vortrak.RaylibBackend;

/// <summary>
/// The scene's GLSL programs: the lit ones for opaque meshes, the unlit one for blended and added
/// meshes and trails, the particles' one, the sky's gradient and the passes of the bloom. Positions,
/// normals, the light and the camera are all in the game's own world coordinates; only the view matrix
/// turns them into OpenGL's.
/// </summary>
internal sealed class SceneShaders : IDisposable
{
    // The lit sources serve six programs: with TEXTURED for materials with a picture, without it for the
    // many that are vertex colours only, which then skip the texture lookup (white, so the same colour);
    // and with one of three fogs. The light is diffuse only, so it is worked out at the vertices: on a flat
    // face (most of our meshes) that is exact, and on a smooth one the difference cannot be told. A software
    // renderer shades the vertices once and fills the pixels many times over, so every pixel is left a
    // product, a lookup and the fog. VERTEX_FOG works the fog out at the vertices too, for parts whose
    // triangles are short beside the fog's span, where it follows the fog's ramp closely; PIXEL_FOG works
    // it out for each pixel, for the few long triangles (a ground or a sea reaching to the horizon); parts
    // wholly nearer than where the fog starts have none.
    const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec4 materialColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #if defined(VERTEX_FOG) || defined(PIXEL_FOG)
        uniform vec3 cameraPosition;
        #endif
        #ifdef VERTEX_FOG
        uniform vec3 fogRange;
        out float fog;
        #endif
        #ifdef PIXEL_FOG
        out vec3 fromCamera;
        #endif
        out vec3 shade;
        #ifdef TEXTURED
        out vec2 uv;
        #endif
        void main()
        {
            float diffuse = max(dot(normalize(mat3(matNormal) * vertexNormal), lightDirection), 0.0);
            shade = (vertexColor * materialColor).rgb * (ambient + lightColor * diffuse);
            #if defined(VERTEX_FOG) || defined(PIXEL_FOG)
            vec3 offset = (matModel * vec4(vertexPosition, 1.0)).xyz - cameraPosition;
            #endif
            #ifdef VERTEX_FOG
            fog = fogRange.z * clamp((length(offset) - fogRange.x) * fogRange.y, 0.0, 1.0);
            #endif
            #ifdef PIXEL_FOG
            fromCamera = offset;
            #endif
            #ifdef TEXTURED
            uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string LitFragment = """
        in vec3 shade;
        #if defined(VERTEX_FOG) || defined(PIXEL_FOG)
        uniform vec3 fogColor;
        #endif
        #ifdef VERTEX_FOG
        in float fog;
        #endif
        #ifdef PIXEL_FOG
        in vec3 fromCamera;
        uniform vec3 fogRange;
        #endif
        #ifdef TEXTURED
        in vec2 uv;
        uniform sampler2D texture0;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec3 lit = shade;
            #ifdef TEXTURED
            lit *= texture(texture0, uv).rgb;
            #endif
            #ifdef PIXEL_FOG
            float fog = fogRange.z * clamp((length(fromCamera) - fogRange.x) * fogRange.y, 0.0, 1.0);
            #endif
            #if defined(VERTEX_FOG) || defined(PIXEL_FOG)
            lit = mix(lit, fogColor, fog);
            #endif
            finalColor = vec4(lit, 1.0);
        }
        """;

    const string UnlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 uvTransform;
        out vec3 worldPosition;
        out vec2 uv;
        out vec4 color;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Fog blends a blended surface towards the fog colour and fades an added one to nothing.
    const string UnlitFragment = """
        #version 330
        in vec3 worldPosition;
        in vec2 uv;
        in vec4 color;
        uniform sampler2D texture0;
        uniform vec4 materialColor;
        uniform float additive;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, uv) * color * materialColor;
            float fog = fogRange.z * clamp((distance(worldPosition, cameraPosition) - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(c.rgb, fogColor * (1.0 - additive), fog), c.a);
        }
        """;

    // Particles, given in world coordinates: the unlit program with the material colour and the fog worked
    // out at the corners. A particle's square faces the camera and is small beside the fog's distances, so
    // the fog hardly changes across it, and the pixels, many where smoke piles up near the camera, are
    // left a texture lookup, a product and the blend towards the fog colour.
    const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        uniform vec4 materialColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogRange;
        out vec2 uv;
        out vec4 color;
        out float fog;
        void main()
        {
            uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            color = vertexColor * materialColor;
            fog = fogRange.z * clamp((distance(vertexPosition, cameraPosition) - fogRange.x) * fogRange.y, 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string ParticleFragment = """
        #version 330
        in vec2 uv;
        in vec4 color;
        in float fog;
        uniform sampler2D texture0;
        uniform float additive;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, uv) * color;
            finalColor = vec4(mix(c.rgb, fogColor * (1.0 - additive), fog), c.a);
        }
        """;

    // The sky's gradient: vertex colours alone, without the texture lookup of raylib's own shader.
    const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 color;
        void main()
        {
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string SkyFragment = """
        #version 330
        in vec4 color;
        out vec4 finalColor;
        void main()
        {
            finalColor = color;
        }
        """;

    const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The bloom's tent filter over 5 x 5 taps of the parts brighter than the threshold, in two passes
    // into small targets: each tap lies on the centre of a small target's pixel, so the rows can be
    // summed first (five taps of the whole image) and the columns of those sums after (five taps).
    const string BrightRowFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float threshold;
        out vec4 finalColor;
        vec3 bright(vec2 at)
        {
            vec3 c = texture(texture0, at).rgb;
            float peak = max(c.r, max(c.g, c.b));
            return c * max(peak - threshold, 0.0) / max(peak, 0.0001);
        }
        void main()
        {
            vec3 sum = vec3(0.0);
            for (int x = -2; x <= 2; x++)
                sum += bright(fragTexCoord + vec2(x, 0) * texel) * float(3 - abs(x));
            finalColor = vec4(sum / 9.0, 1.0);
        }
        """;

    const string BrightColumnFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float intensity;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = vec3(0.0);
            for (int y = -2; y <= 2; y++)
                sum += texture(texture0, fragTexCoord + vec2(0, y) * texel).rgb * float(3 - abs(y));
            finalColor = vec4(sum / 9.0 * intensity, 1.0);
        }
        """;

    // The frame's image pixel for pixel with the glow added, stretched smooth over the screen, and the
    // GUI's premultiplied image laid over that as the screen would have held it (no brighter than white).
    const string GlowAddFragment = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D glow;
        uniform sampler2D gui;
        uniform vec2 screenSize;
        out vec4 finalColor;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            vec3 c = texelFetch(texture0, at, 0).rgb + texture(glow, gl_FragCoord.xy / screenSize).rgb;
            vec4 over = texelFetch(gui, at, 0);
            finalColor = vec4(min(c, 1.0) * (1.0 - over.a) + over.rgb, 1.0);
        }
        """;

    public SceneShaders(Log log)
    {
        foreach (LitFog fog in Enum.GetValues<LitFog>())
        {
            string fogDefine = fog switch { LitFog.PerVertex => "#define VERTEX_FOG\n", LitFog.PerPixel => "#define PIXEL_FOG\n", _ => "" };
            lit[LitIndex(fog, false)] = LitProgram(log, fogDefine);
            lit[LitIndex(fog, true)] = LitProgram(log, fogDefine + "#define TEXTURED\n");
        }
        Unlit = new SceneProgram(Load(log, "unlit", UnlitVertex, UnlitFragment));
        Particle = new SceneProgram(Load(log, "particle", ParticleVertex, ParticleFragment));
        programs = [.. lit, Unlit, Particle];
        Sky = Load(log, "sky", SkyVertex, SkyFragment);
        BrightRow = Load(log, "bloom", PostVertex, BrightRowFragment);
        BrightColumn = Load(log, "bloom", PostVertex, BrightColumnFragment);
        GlowAdd = Load(log, "bloom", PostVertex, GlowAddFragment);
        BrightRowTexel = Raylib.GetShaderLocation(BrightRow, "texel");
        BrightThreshold = Raylib.GetShaderLocation(BrightRow, "threshold");
        BrightColumnTexel = Raylib.GetShaderLocation(BrightColumn, "texel");
        BrightIntensity = Raylib.GetShaderLocation(BrightColumn, "intensity");
        GlowAddGlow = Raylib.GetShaderLocation(GlowAdd, "glow");
        GlowAddGui = Raylib.GetShaderLocation(GlowAdd, "gui");
        GlowAddScreenSize = Raylib.GetShaderLocation(GlowAdd, "screenSize");
    }

    /// <summary>The program for lit opaque meshes with the fog, with or without a picture.</summary>
    public SceneProgram Lit(LitFog fog, bool textured) => lit[LitIndex(fog, textured)];

    static int LitIndex(LitFog fog, bool textured) => (int)fog * 2 + (textured ? 1 : 0);

    public SceneProgram Unlit { get; }
    public SceneProgram Particle { get; }
    public Shader Sky { get; }
    public Shader BrightRow { get; }
    public Shader BrightColumn { get; }
    public Shader GlowAdd { get; }
    public int BrightRowTexel { get; }
    public int BrightThreshold { get; }
    public int BrightColumnTexel { get; }
    public int BrightIntensity { get; }
    public int GlowAddGlow { get; }
    public int GlowAddGui { get; }
    public int GlowAddScreenSize { get; }

    readonly SceneProgram[] lit = new SceneProgram[6];
    readonly SceneProgram[] programs;

    /// <summary>Gives every scene program the frame's fog, camera and light.</summary>
    public void SetFrame(RenderSettings settings, Vector3 camera, Light? light)
    {
        foreach (var program in programs) program.SetFrame(settings, camera, light);
    }

    static SceneProgram LitProgram(Log log, string defines) =>
        new(Load(log, "lit", "#version 330\n" + defines + LitVertex, "#version 330\n" + defines + LitFragment));

    static Shader Load(Log log, string name, string vertex, string fragment)
    {
        Shader shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault()) log.Error($"the {name} scene shader did not compile; the scene draws with raylib's plain shader");
        return shader;
    }

    public void Dispose()
    {
        foreach (var program in programs) Raylib.UnloadShader(program.Shader);
        Raylib.UnloadShader(Sky);
        Raylib.UnloadShader(BrightRow);
        Raylib.UnloadShader(BrightColumn);
        Raylib.UnloadShader(GlowAdd);
    }
}

/// <summary>Where a lit program works the fog out: nowhere (a part nearer than its start), at the vertices or for each pixel.</summary>
internal enum LitFog { None, PerVertex, PerPixel }

/// <summary>A scene program and the places of the uniforms the renderer sets.</summary>
internal sealed class SceneProgram
{
    readonly int materialColor, uvTransform, additive, model, normal, mvp;
    readonly int lightDirection, lightColor, ambient, cameraPosition, fogColor, fogRange;

    public SceneProgram(Shader shader)
    {
        Shader = shader;
        materialColor = Raylib.GetShaderLocation(shader, "materialColor");
        uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        additive = Raylib.GetShaderLocation(shader, "additive");
        model = Raylib.GetShaderLocation(shader, "matModel");
        normal = Raylib.GetShaderLocation(shader, "matNormal");
        mvp = Raylib.GetShaderLocation(shader, "mvp");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    }

    public Shader Shader { get; }

    /// <summary>The frame's light, camera and fog; a program without a light ignores it.</summary>
    public void SetFrame(RenderSettings settings, Vector3 camera, Light? light)
    {
        Vector3 towardLight = light != null ? -light.Transform.Forward : GameMath.Up;
        Color lit = light != null ? light.Color : Color.Black;
        float intensity = light?.Intensity ?? 0f;
        Set(lightDirection, towardLight);
        Set(lightColor, new Vector3(lit.R, lit.G, lit.B) * intensity);
        Set(ambient, Rgb(settings.Ambient));
        Set(cameraPosition, camera);
        Set(fogColor, Rgb(settings.FogColor));
        float span = MathF.Max(settings.FogEnd - settings.FogStart, 1e-3f);
        Set(fogRange, new Vector3(settings.FogStart, 1f / span, settings.Fog ? 1f : 0f));
    }

    /// <summary>The material's colours (with the tint for the unlit kinds) and texture placement.</summary>
    public void SetMaterial(Material material)
    {
        Color c = material.Kind == MaterialKind.Lit ? material.Color : material.Color * material.GetColor(Material.TintColorName);
        Set(materialColor, new Vector4(c.R, c.G, c.B, c.A));
        Vector2 scale = material.MainTextureScale, offset = material.MainTextureOffset;
        Set(uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        if (additive >= 0) Raylib.SetShaderValue(Shader, additive, material.Kind == MaterialKind.Additive ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The matrices of a mesh placed by <paramref name="local"/> (row vectors) and seen through the camera's
    /// view and projection; the program must be the one in use.
    /// </summary>
    public void SetPlacement(Matrix4x4 local, Matrix4x4 viewProjection)
    {
        // GLSL takes column vectors: the transposes; the normals' matrix, the inverse's transpose, is then the inverse itself
        Rlgl.SetUniformMatrix(mvp, Matrix4x4.Transpose(local * viewProjection));
        if (model >= 0) Rlgl.SetUniformMatrix(model, Matrix4x4.Transpose(local));
        if (normal >= 0 && Matrix4x4.Invert(local, out var inverse)) Rlgl.SetUniformMatrix(normal, inverse);
    }

    /// <summary>The model matrix for geometry the renderer builds in world coordinates (particles, trails).</summary>
    public void SetWorldModel()
    {
        if (model >= 0) Raylib.SetShaderValueMatrix(Shader, model, Matrix4x4.Identity);
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    void Set(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    void Set(int location, Vector4 value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
    }
}
