using System.Numerics;
using Raylib_cs;
using Vortrak.Engine;
using EngineColor = Vortrak.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Vortrak.RaylibBackend;

/// <summary>Draws the frame's GUI command list, already in drawing order, over the scene.</summary>
internal sealed unsafe partial class GuiRenderer : IDisposable, IGuiBoxes
{
    readonly TextureCache textures;
    readonly FontSet fonts;
    readonly Dictionary<int, (int Version, Rect[] Cover)> covers = new();
    readonly List<TextLine> lines = new();

    readonly GuiDamage damage = new();
    bool measuring;
    Vector2 measuredLow, measuredHigh;

    public GuiRenderer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>
    /// Writes the words into the frame's pictures with captions that are new or changed, each in an image of
    /// its own; called before <see cref="Draw"/> and before the frame's drawing picks its target.
    /// </summary>
    public void Prepare(IReadOnlyList<GuiCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
            if (commands[i].Texture is { Captions.Count: > 0 } captioned) Picture(captioned);
    }

    /// <summary>Draws the whole command list over the current target.</summary>
    public void Draw(IReadOnlyList<GuiCommand> commands)
    {
        BeginState();
        for (int i = 0; i < commands.Count; i++) DrawCommand(commands[i]);
        EndState();
    }

    /// <summary>
    /// Brings the GUI's own image, the current target, up to this frame's commands: only where they differ
    /// from what the image holds (see <see cref="GuiDamage"/>) are its pixels cleared and every command over
    /// them drawn again, in order. When the image holds nothing (<paramref name="imageKept"/> false) or much
    /// has changed, it is cleared and drawn whole.
    /// </summary>
    public void DrawKept(IReadOnlyList<GuiCommand> commands, bool imageKept, int width, int height)
    {
        bool whole = !damage.Compare(commands, this, new PixelBox(0, 0, width, height)) || !imageKept;
        Rlgl.DisableDepthMask();
        if (whole)
        {
            Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
            Draw(commands);
        }
        else
            // by index: a foreach through the read-only list would allocate its enumerator each frame
            for (int b = 0; b < damage.Boxes.Count; b++)
            {
                var box = damage.Boxes[b];
                // the image's rows run bottom up
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(box.X0, height - box.Y1, box.X1 - box.X0, box.Y1 - box.Y0);
                Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
                BeginState();
                for (int i = 0; i < commands.Count; i++)
                    if (damage.BoxOf(i).Meets(box)) DrawCommand(commands[i]);
                EndState();
                Rlgl.DisableScissorTest();
            }
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// What was batched before goes out first with its own state. The GUI then lies over everything,
    /// colours blended by their alpha and the alpha by one (over the screen the same colours; into an
    /// image, the GUI premultiplied), and a mirroring GUI matrix turns quads over: it has no back faces to hide.
    /// </summary>
    static void BeginState()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
    }

    static void EndState()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawCommand(in GuiCommand command)
    {
        bool transformed = !command.Matrix.IsIdentity;
        if (transformed) PushMatrix(command.Matrix);
        if (command.Kind == GuiCommandKind.Texture) DrawTexture(command);
        else DrawLabel(command);
        if (transformed) Rlgl.PopMatrix();
    }

    /// <summary>The screen pixels a command can touch: its rectangle, or a label's glyphs, through its matrix, a pixel wider all round.</summary>
    public PixelBox BoxOf(in GuiCommand command, PixelBox screen)
    {
        Vector2 low, high;
        if (command.Kind == GuiCommandKind.Texture)
        {
            var r = command.Rect;
            low = Vector2.Min(new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height));
            high = Vector2.Max(new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height));
        }
        else
        {
            measuring = true;
            measuredLow = new Vector2(float.PositiveInfinity);
            measuredHigh = new Vector2(float.NegativeInfinity);
            DrawLabel(command);
            measuring = false;
            if (float.IsPositiveInfinity(measuredLow.X)) return default;
            (low, high) = (measuredLow, measuredHigh);
        }
        var m = command.Matrix;
        Vector2 a = Vector2.Transform(low, m), b = Vector2.Transform(new Vector2(high.X, low.Y), m);
        Vector2 c = Vector2.Transform(new Vector2(low.X, high.Y), m), d = Vector2.Transform(high, m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y)) return screen;
        return new PixelBox(
            (int)MathF.Max(MathF.Floor(min.X) - 1, screen.X0), (int)MathF.Max(MathF.Floor(min.Y) - 1, screen.Y0),
            (int)MathF.Min(MathF.Ceiling(max.X) + 1, screen.X1), (int)MathF.Min(MathF.Ceiling(max.Y) + 1, screen.Y1));
    }

    /// <summary>Applies the GUI matrix (row vectors, screen space) to everything drawn until the pop.</summary>
    static void PushMatrix(Matrix3x2 m)
    {
        // Matrix4x4 stores M11, M12, .., M41, M42 in the column-major order OpenGL reads for column
        // vectors: x' = M11 x + M21 y + M41, y' = M12 x + M22 y + M42.
        var columns = new Matrix4x4(m);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&columns.M11);
    }

    /// <summary>The pieces of the picture that can show, each where its texels lie in the rectangle.</summary>
    void DrawTexture(in GuiCommand command)
    {
        var (texture, cover) = Picture(command.Texture!);
        var r = command.Rect;
        var tint = ToRaylib(command.Color);
        float width = texture.Width, height = texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        foreach (var piece in cover)
        {
            // a negative width or height runs the texels the other way: the picture mirrored in the same span
            float u0 = piece.X / width, u1 = (piece.X + piece.Width) / width;
            float v0 = piece.Y / height, v1 = (piece.Y + piece.Height) / height;
            float x0 = r.X + u0 * r.Width, x1 = r.X + u1 * r.Width, y0 = r.Y + v0 * r.Height, y1 = r.Y + v1 * r.Height;
            Corner(x0, y0, u0, v0);
            Corner(x0, y1, u0, v1);
            Corner(x1, y1, u1, v1);
            Corner(x1, y0, u1, v0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>A label from the rasterisation for its size on screen, or from <paramref name="only"/> when given (a caption's own).</summary>
    void DrawLabel(in GuiCommand command, FontAtlas? only = null)
    {
        var style = command.Style;
        string? text = command.Text;
        if (style == null || string.IsNullOrEmpty(text) || style.FontSize <= 0) return;
        var face = style.Bold ? fonts.Bold : fonts.Regular;
        var metrics = face.Metrics;
        float raylibSize = style.FontSize * metrics.RaylibSizePerEm;
        float matrixScale = MatrixScale(command.Matrix);
        float screenSize = raylibSize * matrixScale;
        if (screenSize < 1f) return;
        var atlas = only ?? face.AtlasFor(screenSize);
        var font = atlas.Font;
        // Atlas pixels to label units: one screen pixel each for an exact rasterisation, else the label's own size.
        float scale = atlas.PixelExact ? 1f / matrixScale : raylibSize / font.BaseSize;
        var pen = new ScaledAdvance(atlas, scale);
        var m = command.Matrix;
        bool snap = m.M12 == 0f && m.M21 == 0f && m.M11 != 0f && m.M22 != 0f;

        var rect = Normalised(command.Rect);
        TextLayout.BreakLines(text, pen, rect.Width, style.WordWrap, lines);
        float lineHeight = style.FontSize * metrics.LineHeight;
        float top = TextLayout.AlignY(style.Alignment, rect.Y, rect.Height, lines.Count * lineHeight);
        var tint = ToRaylib(style.TextColor * command.Color);
        float padding = font.GlyphPadding;
        for (int n = 0; n < lines.Count; n++)
        {
            var line = lines[n];
            float x = TextLayout.AlignX(style.Alignment, rect.X, rect.Width, line.Width);
            float y = top + n * lineHeight;
            // Lines that are not turned start on whole screen pixels, so small glyphs land texel on pixel.
            if (snap)
            {
                x = (MathF.Round(x * m.M11 + m.M31) - m.M31) / m.M11;
                y = (MathF.Round(y * m.M22 + m.M32) - m.M32) / m.M22;
            }
            for (int i = line.Start; i < line.End; i++)
            {
                char c = text[i];
                int g = atlas.GlyphIndex(c);
                if (g < 0) continue;
                if (c != ' ')
                {
                    var glyph = font.Glyphs[g];
                    var rec = font.Recs[g];
                    var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                    var dest = new Rectangle(x + (glyph.OffsetX - padding) * scale, y + (glyph.OffsetY - padding) * scale,
                        source.Width * scale, source.Height * scale);
                    if (measuring) Measure(dest);
                    else Raylib.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0f, tint);
                }
                x += pen.Advance(c);
            }
        }
    }

    /// <summary>Widens the measured corners to hold a glyph's quad.</summary>
    void Measure(Rectangle glyph)
    {
        measuredLow = Vector2.Min(measuredLow, new Vector2(glyph.X, glyph.Y));
        measuredHigh = Vector2.Max(measuredHigh, new Vector2(glyph.X + glyph.Width, glyph.Y + glyph.Height));
    }

    /// <summary>How much the matrix enlarges: the longer of its two axes.</summary>
    static float MatrixScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    static Rectangle Normalised(Rect r) =>
        new(MathF.Min(r.X, r.X + r.Width), MathF.Min(r.Y, r.Y + r.Height), MathF.Abs(r.Width), MathF.Abs(r.Height));

    public static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    readonly struct ScaledAdvance(FontAtlas atlas, float scale) : IGlyphAdvance
    {
        public float Advance(char c) => atlas.Advance(c) * scale;
    }
}
