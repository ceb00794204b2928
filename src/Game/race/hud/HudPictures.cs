using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>
/// The pictures of the race gauges. <see cref="StandIns"/> are plain ones painted here, for scenes
/// and tests that are not given the game's own.
/// </summary>
public sealed class HudPictures
{
    /// <summary>Ten damage-bar pictures: 0 wrecked, 9 intact; the bar is full at the right and empties towards it.</summary>
    public required Texture2D[] DamageFrames { get; init; }
    /// <summary>The two sparks the bar throws: the usual one and a brighter one for three in ten.</summary>
    public required Texture2D Spark { get; init; }
    public required Texture2D BrightSpark { get; init; }
    /// <summary>The speedometer dial; its scale runs clockwise from straight down, 45 to 315 degrees.</summary>
    public required Texture2D Dial { get; init; }
    /// <summary>The needle pointing down from its hub, which lies 12% down from its top; six times as tall as wide.</summary>
    public required Texture2D Needle { get; init; }
    /// <summary>The message line's background, five times as wide as tall.</summary>
    public required Texture2D MessageBack { get; init; }

    static readonly Lazy<HudPictures> standIns = new(() => new HudPictures
    {
        DamageFrames = Enumerable.Range(0, 10).Select(DamageFrame).ToArray(),
        Spark = Dot("spark", new Color(1f, 0.55f, 0.1f)),
        BrightSpark = Dot("spark bright", new Color(1f, 0.95f, 0.6f)),
        Dial = PaintDial(),
        Needle = PaintNeedle(),
        MessageBack = Paint("message back", 250, 50, (px, py) =>
        {
            float fade = 1f - SmoothStep(0.85f, 1f, px);
            bool rim = py < 0.06f || py > 0.94f;
            return rim ? new Color(1f, 0.6f, 0.1f, 0.9f * fade) : new Color(0.05f, 0.05f, 0.08f, 0.75f * fade);
        }),
    });

    public static HudPictures StandIns => standIns.Value;

    static Texture2D DamageFrame(int frame) => Paint("damage bar " + frame, 256, 64, (px, py) =>
    {
        float u = (px - 0.05f) / 0.9f, v = (py - 0.2f) / 0.6f;
        bool inside = u is >= 0f and <= 1f && v is >= 0f and <= 1f;
        bool border = !inside && px is > 0.03f and < 0.97f && py is > 0.12f and < 0.88f;
        if (border) return new Color(0.85f, 0.85f, 0.85f, 0.95f);
        if (!inside) return Color.Clear;
        float health = frame / 9f;
        // Whole ninths read as cells.
        bool gap = (u * 9f) % 1f < 0.06f;
        if (u < 1f - health || gap) return new Color(0.1f, 0.1f, 0.1f, 0.8f);
        var colour = health > 0.5f
            ? Color.Lerp(new Color(1f, 0.85f, 0.1f), new Color(0.2f, 0.9f, 0.2f), (health - 0.5f) * 2f)
            : Color.Lerp(new Color(0.9f, 0.1f, 0.05f), new Color(1f, 0.85f, 0.1f), health * 2f);
        return colour * new Color(1f - 0.3f * v, 1f - 0.3f * v, 1f - 0.3f * v);
    });

    static Texture2D Dot(string name, Color colour) => Paint(name, 16, 16, (px, py) =>
    {
        float d = Vector2.Distance(new Vector2(px, py), new Vector2(0.5f, 0.5f)) * 2f;
        return colour.WithAlpha(1f - SmoothStep(0.3f, 1f, d));
    });

    static Texture2D PaintDial() => Paint("dial", 256, 256, (px, py) =>
    {
        var p = new Vector2(px - 0.5f, py - 0.5f) * 2f;
        float r = p.Length();
        if (r > 1f) return Color.Clear;
        // Degrees clockwise on screen from straight down, as the needle turns.
        float degrees = (MathF.Atan2(-p.X, p.Y) * 180f / MathF.PI + 360f) % 360f;
        bool onScale = degrees is >= 45f and <= 315f;
        float tick = (degrees - 45f) / 22.5f;
        bool isTick = onScale && MathF.Abs(tick - MathF.Round(tick)) < 0.06f && r is > 0.72f and < 0.88f;
        if (r > 0.94f) return new Color(0.8f, 0.8f, 0.8f, 1f);
        if (onScale && degrees >= 270f && r is > 0.82f and < 0.9f) return new Color(0.95f, 0.15f, 0.1f, 1f);
        if (isTick) return Color.White;
        return new Color(0.08f, 0.08f, 0.1f, 0.85f);
    });

    static Texture2D PaintNeedle() => Paint("needle", 24, 144, (px, py) =>
    {
        float hub = Vector2.Distance(new Vector2(px, py * 6f), new Vector2(0.5f, 0.72f));
        if (hub < 0.45f) return new Color(0.85f, 0.85f, 0.85f, 1f);
        float half = 0.25f * (1f - py);
        return MathF.Abs(px - 0.5f) < half && py > 0.1f ? new Color(1f, 0.35f, 0.1f, 1f) : Color.Clear;
    });

    /// <summary>A picture from a colour at each pixel centre, given as fractions of the width and height.</summary>
    static Texture2D Paint(string name, int width, int height, Func<float, float, Color> colour)
    {
        var texture = new Texture2D(width, height, name);
        for (int py = 0; py < height; py++)
            for (int px = 0; px < width; px++)
                texture.SetPixel(px, py, colour((px + 0.5f) / width, (py + 0.5f) / height));
        texture.Apply();
        return texture;
    }

    static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
