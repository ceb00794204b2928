using System.Numerics;
using System.Runtime.CompilerServices;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// A picture being painted: layers of anti-aliased shapes composited one over another (colours kept
/// premultiplied by alpha, so soft edges over soft edges stay clean), plus the captions the window
/// writes over it. <see cref="ToTexture"/> hands the result to the engine.
/// </summary>
public sealed class Canvas
{
    readonly float[] pixels;
    readonly List<TextureCaption> captions = new();

    /// <summary>
    /// The float buffer of the last picture painted, taken by the next one, so that painting picture after
    /// picture asks the system for fresh memory only for one larger than all before it. Held weakly: once
    /// the painting is over, a collection takes it.
    /// </summary>
    static readonly WeakReference<float[]?> spare = new(null);

    public Canvas(int width, int height) : this(width, height, null) { }

    /// <summary>A canvas on <paramref name="buffer"/>, cleared, when it is given and large enough.</summary>
    Canvas(int width, int height, float[]? buffer)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Width = width;
        Height = height;
        int length = width * height * 4;
        if (buffer != null && buffer.Length >= length) Array.Clear(buffer, 0, length);
        else buffer = new float[length];
        pixels = buffer;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The shorter side: the measure the house style's radius and outline scale with.</summary>
    public float Short => MathF.Min(Width, Height);

    public void Fill(Shape shape, Brush brush, bool additive = false) =>
        Cover(shape.Bounds, shape, d => Math.Clamp(0.5f - d, 0f, 1f), 0.5f, float.NegativeInfinity, brush, additive);

    /// <summary>A band of the given width centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Brush brush)
    {
        float half = width / 2f;
        var b = shape.Bounds;
        Cover(new Vector4(b.X - half, b.Y - half, b.Z + half, b.W + half), shape,
            d => Math.Clamp(0.5f - (MathF.Abs(d) - half), 0f, 1f), half + 0.5f, -half - 0.5f, brush, false);
    }

    /// <summary>A soft copy of the shape, moved and blurred, for the shadow under what is painted next.</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, Color color)
    {
        var moved = shape.Move(dx, dy);
        var b = moved.Bounds;
        blur = MathF.Max(blur, 0.5f);
        Cover(new Vector4(b.X - blur, b.Y - blur, b.Z + blur, b.W + blur), moved, d => SmoothFall(d, blur), blur, float.NegativeInfinity, color, false);
    }

    /// <summary>Light spilling out of the shape over the given reach, strongest at its edge; added, not laid over.</summary>
    public void Glow(Shape shape, float reach, Color color)
    {
        var b = shape.Bounds;
        Cover(new Vector4(b.X - reach, b.Y - reach, b.Z + reach, b.W + reach), shape, d =>
        {
            float t = Math.Clamp(1f - MathF.Max(d, 0f) / reach, 0f, 1f);
            return t * t;
        }, reach, float.NegativeInfinity, color, true);
    }

    /// <summary>
    /// Text the window writes into the picture (see <see cref="TextureCaption"/>): the area in this
    /// picture's pixels, the em size in pixels of this picture; a newline breaks the line, and with
    /// <paramref name="wrap"/> so does the last blank that keeps a line within the area's width.
    /// </summary>
    public void Caption(string text, float x, float y, float width, float height, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? outline = null, Color? shadow = null, bool bold = true, bool wrap = false) =>
        captions.Add(new TextureCaption(text, new Rect(x / Width, y / Height, width / Width, height / Height), size / Height, color)
        {
            Alignment = alignment,
            Outline = outline ?? Color.Clear,
            Shadow = shadow ?? Color.Clear,
            Bold = bold,
            Wrap = wrap,
        });

    /// <summary>The colour painted so far at a pixel (straight alpha).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        float a = pixels[i + 3];
        return a <= 0f ? Color.Clear : new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name);
        WriteInto(texture, texture.Pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A picture painted by <paramref name="paint"/> only when its pixels or captions are first asked for,
    /// so a world without a window, which reads only its size, never paints it.
    /// </summary>
    public static Texture2D Painted(string name, int width, int height, Action<Canvas> paint) =>
        new(width, height, name, (texture, rgba) =>
        {
            float[]? buffer;
            lock (spare)
            {
                spare.TryGetTarget(out buffer);
                spare.SetTarget(null);
            }
            var canvas = new Canvas(width, height, buffer);
            paint(canvas);
            canvas.WriteInto(texture, rgba);
            lock (spare)
                if (!spare.TryGetTarget(out var kept) || kept.Length < canvas.pixels.Length) spare.SetTarget(canvas.pixels);
        });

    /// <summary>The painting as straight-alpha bytes, and its captions.</summary>
    void WriteInto(Texture2D texture, byte[] bytes)
    {
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = Math.Clamp(pixels[i + 3], 0f, 1f);
            if (a <= 0f) continue;
            bytes[i] = ToByte(pixels[i] / a);
            bytes[i + 1] = ToByte(pixels[i + 1] / a);
            bytes[i + 2] = ToByte(pixels[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        texture.Captions = captions.ToArray();
    }

    /// <summary>1 well inside, 0 well outside, a smooth step across twice the blur.</summary>
    static float SmoothFall(float d, float blur)
    {
        float t = Math.Clamp(0.5f - d / (2f * blur), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Pixels a side of the blocks the painter tests as a whole before it looks at their pixels.</summary>
    const int Block = 8;

    /// <summary>
    /// Lays the brush over every pixel of the box by the coverage the distance gives, nothing where the
    /// distance is beyond <paramref name="outer"/> or short of <paramref name="inner"/>. A distance changes
    /// no faster than the point moves, so a block whose centre lies farther than half its diagonal beyond
    /// those limits is passed over whole. One core does it all: spreading large boxes over every core
    /// took three times the processor time, mostly the system's, for no gain in the time a picture takes.
    /// </summary>
    void Cover(Vector4 box, Shape shape, Func<float, float> coverage, float outer, float inner, Brush brush, bool additive)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(box.X) - 1), y0 = Math.Max(0, (int)MathF.Floor(box.Y) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(box.Z) + 1), y1 = Math.Min(Height, (int)MathF.Ceiling(box.W) + 1);
        for (int top = y0; top < y1; top += Block)
        {
            int bottom = Math.Min(y1, top + Block);
            for (int left = x0; left < x1; left += Block)
            {
                int right = Math.Min(x1, left + Block);
                float half = 0.5f * MathF.Sqrt((right - left) * (right - left) + (bottom - top) * (bottom - top));
                float d = shape.Distance((left + right) * 0.5f, (top + bottom) * 0.5f);
                if (d - half > outer || d + half < inner) continue;
                for (int y = top; y < bottom; y++) CoverRow(y, left, right, shape, coverage, brush, additive);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CoverRow(int y, int x0, int x1, Shape shape, Func<float, float> coverage, Brush brush, bool additive)
    {
        float py = y + 0.5f;
        for (int x = x0; x < x1; x++)
        {
            float px = x + 0.5f;
            float c = coverage(shape.Distance(px, py));
            if (c <= 0f) continue;
            var colour = brush.At(px, py);
            float a = colour.A * c;
            if (a <= 0f) continue;
            int i = (y * Width + x) * 4;
            if (additive)
            {
                pixels[i] = MathF.Min(1f, pixels[i] + colour.R * a);
                pixels[i + 1] = MathF.Min(1f, pixels[i + 1] + colour.G * a);
                pixels[i + 2] = MathF.Min(1f, pixels[i + 2] + colour.B * a);
                pixels[i + 3] = MathF.Min(1f, pixels[i + 3] + a * (1f - pixels[i + 3]));
                continue;
            }
            float keep = 1f - a;
            pixels[i] = colour.R * a + pixels[i] * keep;
            pixels[i + 1] = colour.G * a + pixels[i + 1] * keep;
            pixels[i + 2] = colour.B * a + pixels[i + 2] * keep;
            pixels[i + 3] = a + pixels[i + 3] * keep;
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
