using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The race overlay's pictures: the countdown ring and its four images, the start's border bars and
/// flames, the standings row, the damage bar's ten frames and sparks, the speedometer and the message line.
/// </summary>
public static partial class RacePictures
{
    /// <summary>The damage bar's frames: 0 wrecked, 1 to 9 increasingly intact.</summary>
    public const int DamageFrames = 10;

    static void RegisterOverlay(PictureCatalogue pictures)
    {
        pictures.Add("countdown_round", 512, 512, CountdownRound);
        for (int n = 1; n <= 3; n++)
        {
            string digit = (4 - n).ToString(CultureInfo.InvariantCulture);
            pictures.Add("countdown_number" + n, 512, 512, c => CountdownDigit(c, digit));
        }
        pictures.Add("countdown_number4", 512, 512, CountdownGo);
        pictures.Add("border_bars", 512, 324, BorderBars);
        pictures.Add("border_flames", 768, 384, BorderFlames);
        pictures.Add("text_back", 352, 54, StandingsRow);
        for (int frame = 0; frame < DamageFrames; frame++)
        {
            int cells = frame;
            pictures.Add("hp_frame" + frame, 324, 108, c => DamageBar(c, cells));
        }
        pictures.Add("hp_spark1", 32, 32, SparkDot);
        pictures.Add("hp_spark2", 32, 32, SparkStar);
        pictures.Add("speedometer_dial", 360, 360, SpeedometerDial);
        pictures.Add("speedometer_needle", 60, 360, SpeedometerNeedle);
        pictures.Add("message_back", 380, 76, MessageLine);
    }

    /// <summary>
    /// The ring behind the countdown: a dark glass disc, a broken hot rim that shows the ring's spin, and
    /// a crown of ticks.
    /// </summary>
    static void CountdownRound(Canvas c)
    {
        float m = c.Width / 2f, s = c.Width;
        c.Fill(Shape.Circle(m, m, s * 0.44f), Brush.Radial(m, m, s * 0.44f, SteelDark.WithAlpha(0.2f), SteelDark.WithAlpha(0.55f), Ink.WithAlpha(0.8f)));
        var rim = Shape.Union(Shape.Arc(m, m, s * 0.44f, s * 0.05f, -80, 20), Shape.Arc(m, m, s * 0.44f, s * 0.05f, 40, 140),
            Shape.Arc(m, m, s * 0.44f, s * 0.05f, 160, 260));
        c.Glow(rim, s * 0.06f, Flame.WithAlpha(0.6f));
        Emblem(c, rim, Brush.Linear(0, 0, s, s, Gold, Flame, Blood), s * 0.4f);
        var ticks = Shape.Union(Enumerable.Range(0, 36).Select(i =>
        {
            var a = OnCircle(m, m, s * (i % 3 == 0 ? 0.345f : 0.365f), i * 10);
            var b = OnCircle(m, m, s * 0.39f, i * 10);
            return Shape.Line(a.X, a.Y, b.X, b.Y, s * (i % 3 == 0 ? 0.014f : 0.008f));
        }).ToArray());
        c.Fill(ticks, Paper.WithAlpha(0.8f));
        c.Fill(Shape.Ring(m, m, s * 0.325f, s * 0.008f), Gold.WithAlpha(0.7f));
    }

    /// <summary>A countdown digit, gold with a heavy outline over a hot glow; the game draws it tall and narrow.</summary>
    static void CountdownDigit(Canvas c, string digit)
    {
        float m = c.Width / 2f, s = c.Width;
        c.Fill(Shape.Circle(m, m, s * 0.42f), Brush.Radial(m, m, s * 0.42f, Flame.WithAlpha(0.55f), Blood.WithAlpha(0.25f), Blood.WithAlpha(0f)));
        c.Caption(digit, 0, 0, s, s, s * 1.0f, Gold, outline: Ink, shadow: Ink.WithAlpha(0.7f));
    }

    /// <summary>
    /// The race's release: three green chevrons racing right. The game stretches this picture to nearly
    /// twice its height across, so it is painted squeezed by as much.
    /// </summary>
    static void CountdownGo(Canvas c)
    {
        float s = c.Width, m = s / 2f;
        const float squeeze = 1f / 1.9f;
        c.Fill(Shape.Ellipse(m, m, s * 0.48f, s * 0.3f), Brush.Radial(m, m, s * 0.48f, Lime.WithAlpha(0.5f), Lime.WithAlpha(0.15f), Lime.WithAlpha(0f)));
        var arrows = Shape.Union(Enumerable.Range(0, 3).Select(i =>
        {
            float x = m + (i - 1) * s * 0.34f * squeeze;
            float reach = s * 0.2f * squeeze, height = s * 0.24f, thick = s * 0.14f * squeeze;
            return Shape.Polygon(
                new Vector2(x - reach + thick, m - height), new Vector2(x + reach, m), new Vector2(x - reach + thick, m + height),
                new Vector2(x - reach - thick * 0.6f, m + height), new Vector2(x + reach - thick * 1.6f, m),
                new Vector2(x - reach - thick * 0.6f, m - height));
        }).ToArray());
        c.Glow(arrows, s * 0.05f, Lime.WithAlpha(0.7f));
        Emblem(c, arrows, Brush.Vertical(m - s * 0.24f, m + s * 0.24f, Shade(Lime, 0.6f), Lime, Shade(Lime, -0.4f)), s * 0.3f);
    }

    /// <summary>
    /// One of the start's two black bars, the same at the top and the bottom of the screen: solid in the
    /// middle, soft at both edges, with a fine hot line near each.
    /// </summary>
    static void BorderBars(Canvas c)
    {
        float h = c.Height, w = c.Width;
        c.Fill(Shape.Everything(c), Brush.Vertical(0, h, Ink.WithAlpha(0f), Ink.WithAlpha(0.95f), Ink, Ink, Ink, Ink.WithAlpha(0.95f), Ink.WithAlpha(0f)));
        foreach (float y in new[] { h * 0.2f, h * 0.8f })
            c.Fill(Shape.Rect(0, y - h * 0.006f, w, h * 0.012f), Brush.Linear(0, 0, w, 0, Flame.WithAlpha(0f), Flame.WithAlpha(0.9f), Gold, Flame.WithAlpha(0.9f), Flame.WithAlpha(0f)));
    }

    /// <summary>A wall of flames rising from the lower edge; the game hangs it upside down from the top too.</summary>
    static void BorderFlames(Canvas c)
    {
        float w = c.Width, h = c.Height;
        Color[] heat = [Blood.WithAlpha(0f), Shade(Blood, -0.2f).WithAlpha(0.75f), Flame, Gold, Shade(Gold, 0.45f)];
        c.Fill(Shape.Everything(c), Brush.Of((x, y) =>
        {
            float up = 1f - y / h, u = x / w * 512f, v = y / h * 256f;
            // Tongues: a few waves across, broken up by noise that is stretched upwards, as fire is.
            float tongues = 0.5f + 0.25f * MathF.Sin(u * 0.045f) + 0.25f * MathF.Sin(u * 0.11f + 1.7f);
            float turbulence = Fractal(u / 34f, v / 58f, 7);
            float heatLevel = 0.95f - up * (1.1f + 0.6f * (1f - tongues)) + (turbulence - 0.5f) * 0.9f;
            return Brush.Along(heat, heatLevel);
        }));
    }

    /// <summary>The plate behind a standings row: dark glass with a hot tab where the place number stands.</summary>
    static void StandingsRow(Canvas c)
    {
        float w = c.Width, h = c.Height, pad = 3f;
        var plate = Shape.RoundRect(pad, pad, w - 2 * pad, h - 2 * pad, (h - 2 * pad) * 0.3f);
        c.Fill(plate, Brush.Vertical(pad, h - pad, Steel.WithAlpha(0.85f), SteelDark.WithAlpha(0.85f)));
        Gloss(c, plate, 0.14f);
        var tab = Shape.Polygon(new Vector2(pad, pad), new Vector2(w * 0.07f + h * 0.25f, pad), new Vector2(w * 0.07f, h - pad), new Vector2(pad, h - pad))
            .Intersect(plate);
        c.Fill(tab, Brush.Vertical(pad, h - pad, Gold, Flame));
        c.Stroke(plate.Grow(-1f), 2f, Ink.WithAlpha(0.9f));
    }

    /// <summary>
    /// The damage bar: nine slanted cells, lit from the right, so the damage eats in from the left where
    /// the sparks fly; green when whole, gold when half gone, red near the end, all dark and rimmed red
    /// when wrecked. A cross at the right end says what the bar is.
    /// </summary>
    static void DamageBar(Canvas c, int cells)
    {
        float w = c.Width, h = c.Height, pad = h * 0.1f;
        var plate = Shape.RoundRect(pad, pad, w - 2 * pad, h - 2 * pad, RadiusFor(h - 2 * pad));
        Plate(c, plate, Steel, SteelDark, h);
        Color lit = cells >= 7 ? Lime : cells >= 4 ? Gold : Blood;
        float left = w * 0.045f, right = w * 0.84f, top = h * 0.28f, bottom = h * 0.72f, slant = h * 0.12f;
        float cellWidth = (right - left) / 9f;
        for (int i = 0; i < 9; i++)
        {
            float x0 = left + i * cellWidth + 2f, x1 = left + (i + 1) * cellWidth - 2f;
            var cell = Shape.Polygon(new Vector2(x0 + slant, top), new Vector2(x1 + slant, top), new Vector2(x1 - slant, bottom), new Vector2(x0 - slant, bottom));
            if (i >= 9 - cells)
            {
                c.Glow(cell, h * 0.08f, lit.WithAlpha(0.35f));
                c.Fill(cell, Brush.Vertical(top, bottom, Shade(lit, 0.45f), lit, Shade(lit, -0.35f)));
            }
            else c.Fill(cell, Ink.WithAlpha(0.7f));
            c.Stroke(cell, 1.5f, Ink);
        }
        float cx = (right + w - pad) / 2f + w * 0.005f, cy = h / 2f, arm = h * 0.17f, bar = h * 0.11f;
        var cross = Shape.RoundRect(cx - bar / 2, cy - arm, bar, 2 * arm, bar * 0.25f).Union(Shape.RoundRect(cx - arm, cy - bar / 2, 2 * arm, bar, bar * 0.25f));
        Emblem(c, cross, cells == 0 ? Blood : Paper, h * 0.8f);
        if (cells == 0) c.Stroke(plate.Grow(-OutlineFor(h) * 1.5f), OutlineFor(h), Blood);
    }

    /// <summary>A spark: a white-hot dot in an orange halo.</summary>
    static void SparkDot(Canvas c)
    {
        float m = c.Width / 2f;
        c.Fill(Shape.Circle(m, m, m), Brush.Radial(m, m, m, Color.White, Gold, Flame.WithAlpha(0.6f), Flame.WithAlpha(0f)));
    }

    /// <summary>The rarer spark: a four-pointed gold star.</summary>
    static void SparkStar(Canvas c)
    {
        float m = c.Width / 2f;
        c.Fill(Shape.Circle(m, m, m), Brush.Radial(m, m, m, Gold.WithAlpha(0.7f), Flame.WithAlpha(0f)));
        c.Fill(Shape.Star(m, m, m * 0.95f, m * 0.22f, 4), Brush.Radial(m, m, m, Color.White, Gold));
    }

    /// <summary>
    /// The speedometer's dial. The needle starts pointing down and turns clockwise by 45 degrees plus the
    /// speed, so the scale runs from lower left over the top to lower right: 0 to 240 across 270 degrees,
    /// the last stretch red.
    /// </summary>
    static void SpeedometerDial(Canvas c)
    {
        float s = c.Width, m = s / 2f;
        var face = Shape.Circle(m, m, s * 0.47f);
        Plate(c, face, SteelLight, Ink, s);
        c.Fill(face.Grow(-s * 0.035f), Brush.Radial(m, m * 0.85f, s * 0.5f, Steel, SteelDark, Ink));
        const float start = 135f, sweep = 270f;
        c.Fill(Shape.Arc(m, m, s * 0.385f, s * 0.03f, start, start + sweep * 0.8f), Brush.Linear(0, s, s, 0, Shade(Volt, -0.3f), Volt));
        c.Glow(Shape.Arc(m, m, s * 0.385f, s * 0.03f, start + sweep * 0.8f, start + sweep), s * 0.03f, Blood.WithAlpha(0.5f));
        c.Fill(Shape.Arc(m, m, s * 0.385f, s * 0.03f, start + sweep * 0.8f, start + sweep), Blood);
        for (int i = 0; i <= 30; i++)
        {
            float a = start + sweep * i / 30f;
            bool major = i % 5 == 0;
            var p = OnCircle(m, m, s * (major ? 0.32f : 0.345f), a);
            var q = OnCircle(m, m, s * 0.365f, a);
            c.Fill(Shape.Line(p.X, p.Y, q.X, q.Y, s * (major ? 0.014f : 0.007f)), i >= 24 ? Shade(Blood, 0.3f) : Paper);
            if (!major) continue;
            var at = OnCircle(m, m, s * 0.25f, a);
            float box = s * 0.14f;
            c.Caption((i * 8).ToString(CultureInfo.InvariantCulture), at.X - box / 2, at.Y - box / 2, box, box, s * 0.062f,
                i >= 24 ? Shade(Blood, 0.4f) : Paper, shadow: Ink);
        }
        c.Caption("km/h", m - s * 0.15f, m + s * 0.2f, s * 0.3f, s * 0.08f, s * 0.05f, Silver, bold: false);
        c.Stroke(face.Grow(-s * 0.035f), 2f, Ink);
    }

    /// <summary>
    /// The needle, pointing down from its hub: the picture's top tenth is the hub's short tail, and the
    /// game turns it about the dial's centre, which falls on the hub.
    /// </summary>
    static void SpeedometerNeedle(Canvas c)
    {
        float w = c.Width, h = c.Height, cx = w / 2f, hub = h * 0.121f;
        var needle = Shape.Polygon(new Vector2(cx - w * 0.2f, hub), new Vector2(cx - w * 0.06f, h * 0.96f), new Vector2(cx + w * 0.06f, h * 0.96f),
            new Vector2(cx + w * 0.2f, hub), new Vector2(cx + w * 0.12f, hub - h * 0.09f), new Vector2(cx - w * 0.12f, hub - h * 0.09f));
        c.Glow(needle, w * 0.12f, Flame.WithAlpha(0.45f));
        Emblem(c, needle, Brush.Linear(cx - w * 0.2f, 0, cx + w * 0.2f, 0, Flame, Shade(Gold, 0.3f), Blood), w);
        var cap = Shape.Circle(cx, hub, w * 0.32f);
        Plate(c, cap, SteelLight, SteelDark, w * 0.64f);
        c.Fill(Shape.Circle(cx, hub, w * 0.1f), Gold);
    }

    /// <summary>
    /// The message line's banner: it slides in from the left edge, so its left end runs off the screen
    /// and its right end is cut on a slant behind a hot stripe.
    /// </summary>
    static void MessageLine(Canvas c)
    {
        float w = c.Width, h = c.Height, pad = h * 0.1f, slant = h * 0.35f;
        var banner = Shape.Polygon(new Vector2(-20, pad), new Vector2(w - pad, pad), new Vector2(w - pad - slant, h - pad), new Vector2(-20, h - pad));
        c.Shadow(banner, 0, h * 0.05f, h * 0.07f, Ink.WithAlpha(0.55f));
        c.Fill(banner, Brush.Linear(0, 0, w, 0, SteelDark.WithAlpha(0.6f), Steel.WithAlpha(0.92f), Steel.WithAlpha(0.95f)));
        Gloss(c, banner, 0.16f);
        var stripe = Shape.Polygon(new Vector2(w - pad - h * 0.42f, pad), new Vector2(w - pad - h * 0.2f, pad),
            new Vector2(w - pad - slant - h * 0.2f, h - pad), new Vector2(w - pad - slant - h * 0.42f, h - pad));
        c.Fill(stripe, Brush.Vertical(pad, h - pad, Gold, Flame));
        c.Fill(Shape.Rect(0, pad, w - pad - 3, 2.5f).Intersect(banner), Brush.Linear(0, 0, w, 0, Gold.WithAlpha(0f), Gold));
        c.Stroke(banner.Grow(-1f), 2f, Ink);
    }
}
