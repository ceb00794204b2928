using Vortrak.Engine;
using Vortrak.Game.Content.Tracks;

namespace Vortrak.Game.Content;

/// <summary>
/// The title screen's background, painted once: a dusk sky over dark hills, a setting sun cut by
/// bands, and a road with kerbs and a dashed centre line running straight to the horizon.
/// </summary>
public static class TitleArt
{
    const int Width = 640, Height = 360;
    const int Horizon = 210;

    static readonly Lazy<Texture2D> background = new(PaintBackground);

    public static Texture2D Background => background.Value;

    static readonly Color SkyTop = new(0.04f, 0.05f, 0.16f);
    static readonly Color SkyMiddle = new(0.36f, 0.14f, 0.36f);
    static readonly Color SkyLow = new(0.98f, 0.52f, 0.22f);
    static readonly Color SunTop = new(1f, 0.92f, 0.45f);
    static readonly Color SunLow = new(1f, 0.36f, 0.28f);
    static readonly Color Hills = new(0.10f, 0.05f, 0.14f);
    static readonly Color GroundFar = new(0.16f, 0.08f, 0.14f);
    static readonly Color GroundNear = new(0.05f, 0.04f, 0.06f);
    static readonly Color Asphalt = new(0.17f, 0.16f, 0.19f);
    static readonly Color KerbRed = new(0.78f, 0.12f, 0.10f);
    static readonly Color KerbWhite = new(0.92f, 0.90f, 0.88f);
    static readonly Color Dash = new(0.95f, 0.82f, 0.30f);

    static Texture2D PaintBackground()
    {
        var texture = new Texture2D(Width, Height, "title background");
        for (int py = 0; py < Height; py++)
            for (int px = 0; px < Width; px++)
                texture.SetPixel(px, py, py < Horizon ? Sky(px, py) : Ground(px, py));
        texture.Apply();
        return texture;
    }

    static Color Sky(int px, int py)
    {
        float t = py / (float)Horizon;
        var sky = t < 0.55f ? Color.Lerp(SkyTop, SkyMiddle, t / 0.55f) : Color.Lerp(SkyMiddle, SkyLow, (t - 0.55f) / 0.45f);

        // The sun sits on the horizon, with a soft glow and bands that widen towards its lower edge.
        float sunX = Width * 0.5f, sunY = Horizon - 46f, radius = 74f;
        float dx = px - sunX, dy = py - sunY;
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        float glow = MathF.Exp(-MathF.Max(0f, distance - radius) / 40f) * 0.45f;
        sky = Color.Lerp(sky, SkyLow, glow);
        float below = (py - (sunY - radius * 0.1f)) / (radius * 1.1f);
        bool band = below > 0f && (py % 12) < 1f + below * 6f;
        if (distance < radius && !band)
            sky = Color.Lerp(SunTop, SunLow, (py - (sunY - radius)) / (2f * radius));

        // Hills in front of the sun, a sum of slow waves, opening into a valley where the road runs.
        float valley = MathF.Exp(-dx * dx / (2f * 70f * 70f));
        float ridge = Horizon - (1f - valley) * (30f + 14f * MathF.Sin(px * 0.011f + 1.3f) + 9f * MathF.Sin(px * 0.027f + 0.4f)
                      + 5f * MathF.Sin(px * 0.061f + 2.1f)) - 3f;
        return py > ridge ? Hills : sky;
    }

    static Color Ground(int px, int py)
    {
        // Depth 0 at the horizon, 1 at the bottom edge; along the road, distance grows as 1 / depth.
        float depth = (py - Horizon + 1) / (float)(Height - Horizon);
        var ground = Color.Lerp(GroundFar, GroundNear, depth);
        float distance = 1f / depth;
        if (((int)(distance * 1.6f) & 1) == 0) ground = Color.Lerp(ground, Color.Black, 0.12f);

        float halfRoad = 3f + depth * Width * 0.42f;
        float offset = MathF.Abs(px - Width * 0.5f);
        if (offset > halfRoad * 1.08f) return ground;
        if (offset > halfRoad) return ((int)(distance * 3f) & 1) == 0 ? KerbRed : KerbWhite;
        bool dash = offset < 1f + depth * 7f && (distance * 2.2f) % 1f < 0.5f;
        return dash ? Dash : Color.Lerp(Asphalt, Color.Black, (1f - depth) * 0.25f);
    }
}
