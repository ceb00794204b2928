using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Sound;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The house style every picture of the game is painted in: dark blued steel plates with a soft drop
/// shadow, a lighter top, a gloss over the upper half and an ink outline; sunset orange and gold as the
/// accents (the colours of the title's sky), hot red for danger, electric blue for nitro and charge;
/// words in warm white with an ink outline. Corner radius and outline grow with the picture.
/// </summary>
public static class PictureKit
{
    public static readonly Color Ink = new(0.04f, 0.04f, 0.08f);
    public static readonly Color SteelDark = new(0.07f, 0.08f, 0.13f);
    public static readonly Color Steel = new(0.15f, 0.16f, 0.24f);
    public static readonly Color SteelLight = new(0.30f, 0.32f, 0.44f);
    public static readonly Color Flame = new(1f, 0.48f, 0.10f);
    public static readonly Color Gold = new(1f, 0.82f, 0.30f);
    public static readonly Color Blood = new(0.88f, 0.14f, 0.10f);
    public static readonly Color Volt = new(0.28f, 0.80f, 1f);
    public static readonly Color Lime = new(0.45f, 0.92f, 0.30f);
    public static readonly Color Silver = new(0.80f, 0.83f, 0.88f);
    public static readonly Color Bronze = new(0.80f, 0.48f, 0.24f);
    public static readonly Color Paper = new(0.98f, 0.95f, 0.88f);

    /// <summary>Corner radius as a share of a plate's shorter side.</summary>
    public const float Radius = 0.16f;

    /// <summary>Outline width as a share of a plate's shorter side; never thinner than 2 pixels.</summary>
    public const float Outline = 0.03f;

    public static float RadiusFor(float shortSide) => Radius * shortSide;

    public static float OutlineFor(float shortSide) => MathF.Max(2f, Outline * shortSide);

    /// <summary>Towards white for a positive amount, towards black for a negative one; alpha kept.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0f ? Color.Lerp(c, Color.White.WithAlpha(c.A), amount) : Color.Lerp(c, Color.Black.WithAlpha(c.A), -amount);

    /// <summary>
    /// The house plate: a drop shadow, a fill from <paramref name="top"/> to <paramref name="bottom"/>, a
    /// gloss over the upper half, a thin light rim inside and the ink outline. <paramref name="size"/> is
    /// the measure the shadow and outline scale with (usually the plate's shorter side).
    /// </summary>
    public static void Plate(Canvas canvas, Shape shape, Color top, Color bottom, float size)
    {
        var b = shape.Bounds;
        float outline = OutlineFor(size);
        canvas.Shadow(shape, 0f, size * 0.035f, size * 0.05f, Ink.WithAlpha(0.55f));
        canvas.Fill(shape, Brush.Vertical(b.Y, b.W, top, bottom));
        Gloss(canvas, shape.Grow(-outline));
        canvas.Stroke(shape.Grow(-outline * 1.6f), MathF.Max(1f, outline * 0.45f), Color.White.WithAlpha(0.16f));
        canvas.Stroke(shape.Grow(-outline / 2f), outline, Ink);
    }

    /// <summary>A light sheen fading out down the upper half of the shape.</summary>
    public static void Gloss(Canvas canvas, Shape shape, float strength = 0.22f)
    {
        var b = shape.Bounds;
        float middle = b.Y + (b.W - b.Y) * 0.5f;
        canvas.Fill(shape.Intersect(Shape.Rect(b.X, b.Y, b.Z - b.X, middle - b.Y)),
            Brush.Vertical(b.Y, middle, Color.White.WithAlpha(strength), Color.White.WithAlpha(strength * 0.25f)));
    }

    /// <summary>An icon or glyph shape in a colour, with the ink outline and shadow words and icons carry.</summary>
    public static void Emblem(Canvas canvas, Shape shape, Brush brush, float size)
    {
        float outline = OutlineFor(size);
        canvas.Shadow(shape, size * 0.02f, size * 0.03f, size * 0.03f, Ink.WithAlpha(0.6f));
        canvas.Fill(shape.Grow(outline), Ink);
        canvas.Fill(shape, brush);
    }

    /// <summary>A caption in the house letters: warm white (or the colour given), ink outline and shadow.</summary>
    public static void Words(Canvas canvas, string text, float x, float y, float width, float height, float size,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool wrap = false) =>
        canvas.Caption(text, x, y, width, height, size, color ?? Paper, alignment, outline: Ink, shadow: Ink.WithAlpha(0.6f), wrap: wrap);

    /// <summary>A GUI label style in the house colours (the face; <see cref="ShadowOf"/> gives its shadow).</summary>
    public static GuiStyle Label(int fontSize, TextAnchor alignment, Color? color = null, bool bold = true) =>
        new() { FontSize = fontSize, Alignment = alignment, TextColor = color ?? Paper, Bold = bold };

    /// <summary>The same label in the shadow colour, to be drawn a few pixels right and down first.</summary>
    public static GuiStyle ShadowOf(GuiStyle face)
    {
        var shadow = face.Clone();
        shadow.TextColor = Ink.WithAlpha(0.75f);
        return shadow;
    }

    /// <summary>Smooth value noise in 0..1, repeatable for a seed; features about one unit across.</summary>
    public static float Noise(float x, float y, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float u = fx * fx * (3f - 2f * fx), v = fy * fy * (3f - 2f * fy);
        float a = Hash(ix, iy, seed), b = Hash(ix + 1, iy, seed), c = Hash(ix, iy + 1, seed), d = Hash(ix + 1, iy + 1, seed);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>Four octaves of <see cref="Noise"/>, in 0..1.</summary>
    public static float Fractal(float x, float y, int seed)
    {
        float sum = 0f, amplitude = 0.5f, total = 0f;
        for (int octave = 0; octave < 4; octave++)
        {
            sum += Noise(x, y, seed + octave * 101) * amplitude;
            total += amplitude;
            x *= 2.03f;
            y *= 2.03f;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>A point on a circle, angle in degrees clockwise on screen from the right.</summary>
    public static Vector2 OnCircle(float cx, float cy, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
    }

    static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
