using System.Numerics;
using Raylib_cs;
using Vortrak.Engine;
using Texture2D = Raylib_cs.Texture2D;
using Color = Raylib_cs.Color;

namespace Vortrak.RaylibBackend;

/// <summary>
/// The camera image effects. While one is on, the scene is drawn into an off-screen image first.
/// Motion blur blends each new image into a kept one with the weight 1 - amount, so the kept one
/// trails behind fast motion. Bloom draws the parts brighter than the threshold, blurred, into a
/// quarter-size image (rows first, then columns) and adds that to the image as it goes onto the
/// screen, stretched smooth, in the same pass that copies it; that pass also lays the frame's GUI over
/// it, drawn before the scene into an image of its own (see <see cref="BeginGui"/>).
/// </summary>
internal sealed class SceneEffects : IDisposable
{
    const int GlowDivisor = 4;

    readonly SceneShaders shaders;
    RenderTexture2D scene, history, glowRows, glow, gui;
    int width, height;
    bool historyValid, guiKept;

    public SceneEffects(SceneShaders shaders) => this.shaders = shaders;

    /// <summary>Starts the off-screen image of a frame with an effect on.</summary>
    public void Begin()
    {
        FitScreen();
        Raylib.BeginTextureMode(scene);
    }

    /// <summary>
    /// Starts the frame's GUI image for a frame with bloom on; drawn before the scene, a software renderer
    /// fills it while the scene is being sent, instead of after the bloom. The GUI must blend its colours by
    /// their alpha and its alpha by one, so the image holds it premultiplied and laying it over the frame
    /// (frame × (1 - alpha) + colour) gives what drawing it over the frame gives. Returns whether the image
    /// still holds the GUI last drawn into it; a new one (the first, or after the window changed size) holds nothing.
    /// </summary>
    public bool BeginGui()
    {
        FitScreen();
        Raylib.BeginTextureMode(gui);
        bool kept = guiKept;
        guiKept = true;
        return kept;
    }

    public void EndGui() => Raylib.EndTextureMode();

    void FitScreen()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != width || h != height) Resize(w, h);
    }

    /// <summary>Puts the frame's image on the screen through the effects that are on; with bloom, the GUI image with it.</summary>
    public void End(MotionBlur? blur, Bloom? bloom)
    {
        Raylib.EndTextureMode();
        Texture2D image = scene.Texture;
        if (blur != null)
        {
            Raylib.BeginTextureMode(history);
            byte weight = historyValid ? (byte)MathF.Round((1f - blur.Amount) * 255f) : (byte)255;
            Draw(scene.Texture, width, height, new Color((byte)255, (byte)255, (byte)255, weight));
            Raylib.EndTextureMode();
            image = history.Texture;
        }
        historyValid = blur != null;

        if (bloom == null)
        {
            // a straight copy: the image's own alpha must not let the screen behind show through
            Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.Custom);
            Draw(image, width, height, Color.White);
            Raylib.EndBlendMode();
            return;
        }
        var texel = new Vector2((float)GlowDivisor / width, (float)GlowDivisor / height);
        Raylib.BeginTextureMode(glowRows);
        Raylib.BeginShaderMode(shaders.BrightRow);
        Raylib.SetShaderValue(shaders.BrightRow, shaders.BrightRowTexel, texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shaders.BrightRow, shaders.BrightThreshold, bloom.Threshold, ShaderUniformDataType.Float);
        Draw(image, glowRows.Texture.Width, glowRows.Texture.Height, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(glow);
        Raylib.BeginShaderMode(shaders.BrightColumn);
        Raylib.SetShaderValue(shaders.BrightColumn, shaders.BrightColumnTexel, texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shaders.BrightColumn, shaders.BrightIntensity, bloom.Intensity, ShaderUniformDataType.Float);
        Draw(glowRows.Texture, glow.Texture.Width, glow.Texture.Height, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.BeginShaderMode(shaders.GlowAdd);
        Raylib.SetShaderValueTexture(shaders.GlowAdd, shaders.GlowAddGlow, glow.Texture);
        Raylib.SetShaderValueTexture(shaders.GlowAdd, shaders.GlowAddGui, gui.Texture);
        Raylib.SetShaderValue(shaders.GlowAdd, shaders.GlowAddScreenSize, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Draw(image, width, height, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    /// <summary>A frame without effects: motion blur starts afresh when it is next switched on.</summary>
    public void Skip() => historyValid = false;

    /// <summary>Draws a whole off-screen image over the target; their rows run bottom up, hence the flip.</summary>
    static void Draw(Texture2D texture, int w, int h, Color tint) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, w, h),
            Vector2.Zero, 0f, tint);

    void Resize(int w, int h)
    {
        Unload();
        width = w;
        height = h;
        scene = Load(w, h);
        history = Load(w, h);
        glowRows = Load(Math.Max(1, w / GlowDivisor), Math.Max(1, h / GlowDivisor));
        // the column pass reads the row sums on their pixels' centres
        Raylib.SetTextureFilter(glowRows.Texture, TextureFilter.Point);
        glow = Load(Math.Max(1, w / GlowDivisor), Math.Max(1, h / GlowDivisor));
        gui = Load(w, h);
        historyValid = guiKept = false;
    }

    static RenderTexture2D Load(int w, int h)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    void Unload()
    {
        if (width == 0) return;
        Raylib.UnloadRenderTexture(scene);
        Raylib.UnloadRenderTexture(history);
        Raylib.UnloadRenderTexture(glowRows);
        Raylib.UnloadRenderTexture(glow);
        Raylib.UnloadRenderTexture(gui);
        width = height = 0;
    }

    public void Dispose() => Unload();
}
