using System.Numerics;
using Raylib_cs;
using Vortrak.Engine;
using EngineColor = Vortrak.Engine.Color;
using EngineTexture = Vortrak.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Vortrak.RaylibBackend;

/// <summary>
/// Pictures that carry captions: the words are written into the picture's own pixels once, with the
/// GUI font at the picture's resolution, so they turn, mirror, stretch, tint and fade exactly as the
/// picture does, and an outline under a fading word never shows through it.
/// </summary>
internal sealed unsafe partial class GuiRenderer
{
    // Outline copies: twelve round the letters at the full width and six at half, so thick outlines stay closed.
    static readonly Vector2[] OutlineDirections = BuildOutlineDirections();

    // OpenGL's blend factors and equation.
    const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    readonly Dictionary<int, (GpuTexture Gpu, Rect[] Cover, int Version)> captioned = new();
    readonly GuiStyle captionStyle = new() { FontSize = TextureCaption.LayoutEm };

    /// <summary>
    /// The GPU copy of a picture, the plain upload or for a captioned one its copy with the words written in,
    /// and the parts of it that can show.
    /// </summary>
    (GpuTexture Gpu, Rect[] Cover) Picture(EngineTexture texture)
    {
        if (texture.Captions.Count == 0)
        {
            if (!covers.TryGetValue(texture.Id, out var known) || known.Version != texture.Version)
                covers[texture.Id] = known = (texture.Version, Cover(texture, texture.Pixels));
            return (textures.Get(texture), known.Cover);
        }
        if (captioned.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version) return (entry.Gpu, entry.Cover);
            Raylib.UnloadTexture(entry.Gpu);
        }
        var (baked, cover) = Bake(texture);
        captioned[texture.Id] = (baked, cover, texture.Version);
        texture.ReleasePixels();
        return (baked, cover);
    }

    /// <summary>A repeating picture wraps its edges into each other when filtered, so it is drawn whole.</summary>
    static Rect[] Cover(EngineTexture texture, ReadOnlySpan<byte> pixels) =>
        texture.Repeat ? [new Rect(0, 0, texture.Width, texture.Height)] : PictureCover.Of(pixels, texture.Width, texture.Height);

    /// <summary>
    /// Draws the picture and its captions into an image of the picture's size, kept with premultiplied
    /// alpha so words composite correctly over see-through parts, and reads it back as a plain picture.
    /// </summary>
    (GpuTexture Gpu, Rect[] Cover) Bake(EngineTexture texture)
    {
        int width = texture.Width, height = texture.Height;
        GpuTexture plain;
        fixed (byte* pixels = texture.Pixels)
            plain = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });

        Rlgl.DrawRenderBatchActive();
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Straight colours laid over premultiplied ones: colour by source alpha, alpha by one.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawTexture(plain, 0, 0, Raylib_cs.Color.White);
        var whole = new Rect(0, 0, width, height);
        foreach (var caption in texture.Captions) WriteCaption(caption, whole, width / (float)height);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var bytes = (byte*)image.Data;
        for (int i = 0; i < width * height * 4; i += 4)
        {
            int a = bytes[i + 3];
            if (a == 0) continue;
            bytes[i] = (byte)Math.Min(255, (bytes[i] * 255 + a / 2) / a);
            bytes[i + 1] = (byte)Math.Min(255, (bytes[i + 1] * 255 + a / 2) / a);
            bytes[i + 2] = (byte)Math.Min(255, (bytes[i + 2] * 255 + a / 2) / a);
        }
        var cover = Cover(texture, new ReadOnlySpan<byte>(bytes, width * height * 4));
        var baked = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(baked, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(baked, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(plain);
        return (baked, cover);
    }

    /// <summary>One caption: the outline copies, the shadow, then the face.</summary>
    void WriteCaption(TextureCaption caption, Rect picture, float aspect)
    {
        var placement = caption.Placement(picture, aspect, out var local);
        if (local.Width <= 0f && local.Height <= 0f) return;
        captionStyle.Alignment = caption.Alignment;
        captionStyle.Bold = caption.Bold;
        captionStyle.WordWrap = caption.Wrap;
        var label = new GuiCommand
        {
            Kind = GuiCommandKind.Label, Text = caption.Text, Style = captionStyle, Color = EngineColor.White, Matrix = placement,
        };
        // The caption's own glyphs at exactly the size they take in the picture: sharp, and quick at any size.
        var face = caption.Bold ? fonts.Bold : fonts.Regular;
        float size = TextureCaption.LayoutEm * face.Metrics.RaylibSizePerEm * MatrixScale(placement);
        using var atlas = face.RasteriseText((int)MathF.Round(size), caption.Text);
        PushMatrix(placement);
        if (caption.Outline.A > 0f)
        {
            captionStyle.TextColor = caption.Outline;
            float width = TextureCaption.OutlineWidth * TextureCaption.LayoutEm;
            foreach (var direction in OutlineDirections)
            {
                label.Rect = local with { X = local.X + direction.X * width, Y = local.Y + direction.Y * width };
                DrawLabel(label, atlas);
            }
        }
        if (caption.Shadow.A > 0f)
        {
            captionStyle.TextColor = caption.Shadow;
            float offset = TextureCaption.ShadowOffset * TextureCaption.LayoutEm;
            label.Rect = local with { X = local.X + offset, Y = local.Y + offset };
            DrawLabel(label, atlas);
        }
        captionStyle.TextColor = caption.Color;
        label.Rect = local;
        DrawLabel(label, atlas);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }


    static Vector2[] BuildOutlineDirections()
    {
        var directions = new Vector2[18];
        for (int i = 0; i < 12; i++) directions[i] = new Vector2(MathF.Cos(i * MathF.PI / 6f), MathF.Sin(i * MathF.PI / 6f));
        for (int i = 0; i < 6; i++) directions[12 + i] = 0.5f * new Vector2(MathF.Cos(i * MathF.PI / 3f + 0.5f), MathF.Sin(i * MathF.PI / 3f + 0.5f));
        return directions;
    }

    public void Dispose()
    {
        foreach (var entry in captioned.Values) Raylib.UnloadTexture(entry.Gpu);
        captioned.Clear();
    }
}
