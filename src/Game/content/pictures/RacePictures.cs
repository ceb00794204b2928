using System.Numerics;
using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The pictures of a race. This file paints the controls laid over the race view: the aim marker, the
/// pedal and steering buttons, the fire and nitro buttons (a back, a gauge of 17 steps, a frame, an icon
/// and a caption, all drawn in one square) and the pause button. The overlay and the results screen
/// are painted in their own files.
/// </summary>
public static partial class RacePictures
{
    /// <summary>The images of a fire or nitro gauge: 0 (empty) to 16 (full).</summary>
    public const int GaugeSteps = 17;

    /// <summary>The names of the gauge images of "fire" or "nitro", index 0 to 16.</summary>
    public static IReadOnlyList<string> GaugeNames(string stock) =>
        Enumerable.Range(0, GaugeSteps).Select(i => $"gauge_{stock}_{i}").ToArray();

    public static void Register(PictureCatalogue pictures)
    {
        pictures.Add("aim", 192, 192, Aim);
        pictures.Add("button_accelerate", 192, 324, c => Pedal(c, up: true));
        pictures.Add("button_brake", 176, 216, c => Pedal(c, up: false));
        pictures.Add("button_steer", 192, 270, Steer);
        pictures.Add("stock_back", Stock, Stock, StockBack);
        foreach (var (stock, low, high) in new[] { ("fire", Blood, Gold), ("nitro", Shade(Volt, -0.45f), Shade(Volt, 0.55f)) })
            for (int step = 0; step < GaugeSteps; step++)
            {
                int lit = step;
                pictures.Add($"gauge_{stock}_{step}", Stock, Stock, c => Gauge(c, lit, low, high));
            }
        pictures.Add("stock_frame", Stock, Stock, StockFrame);
        pictures.Add("icon_fire", Stock, Stock, FireIcon);
        pictures.Add("icon_nitro", Stock, Stock, NitroIcon);
        pictures.AddWorded("caption_fire", Stock, Stock, (c, language) => StockCaption(c, language == "eng" ? "FIRE" : "ОГОНЬ"));
        pictures.AddWorded("caption_nitro", Stock, Stock, (c, language) => StockCaption(c, language == "eng" ? "NITRO" : "НИТРО"));
        pictures.Add("pause_button", 320, 320, PauseButton);
        RegisterOverlay(pictures);
        RegisterResults(pictures);
    }

    /// <summary>The side of the fire and nitro buttons' square pictures, all drawn in one rectangle.</summary>
    const int Stock = 224;

    /// <summary>The marker that spins on the target: four hot arcs, four pointers closing in, a fine inner ring.</summary>
    static void Aim(Canvas c)
    {
        float m = c.Width / 2f, s = c.Width;
        var arcs = Shape.Union(Enumerable.Range(0, 4).Select(i => Shape.Arc(m, m, s * 0.36f, s * 0.065f, 18 + 90 * i, 72 + 90 * i)).ToArray());
        var pointers = Shape.Union(Enumerable.Range(0, 4).Select(i => Pointer(m, s, 90 * i)).ToArray());
        var hot = Brush.Radial(m, m, s * 0.5f, Gold, Flame, Blood);
        c.Glow(arcs.Union(pointers), s * 0.07f, Flame.WithAlpha(0.55f));
        Emblem(c, arcs.Union(pointers), hot, s * 0.5f);
        var inner = Shape.Ring(m, m, s * 0.16f, s * 0.025f).Union(Shape.Circle(m, m, s * 0.035f));
        Emblem(c, inner, Gold, s * 0.4f);
    }

    static Shape Pointer(float m, float s, float degrees)
    {
        var tip = OnCircle(m, m, s * 0.25f, degrees);
        var left = OnCircle(m, m, s * 0.46f, degrees - 9);
        var right = OnCircle(m, m, s * 0.46f, degrees + 9);
        return Shape.Polygon(tip, left, right);
    }

    /// <summary>
    /// A pedal: a tall plate with a grip of ridges and a double chevron, green pointing up for the
    /// accelerator, red pointing down for the brake.
    /// </summary>
    static void Pedal(Canvas c, bool up)
    {
        float w = c.Width, h = c.Height, pad = w * 0.07f;
        var plate = Shape.RoundRect(pad, pad, w - 2 * pad, h - 2 * pad, RadiusFor(w - 2 * pad));
        Plate(c, plate, SteelLight, SteelDark, w);
        var well = Shape.RoundRect(pad * 2.2f, pad * 2.2f, w - 4.4f * pad, h - 4.4f * pad, RadiusFor(w) * 0.7f);
        c.Fill(well, Brush.Vertical(pad * 2, h - pad * 2, SteelDark.WithAlpha(0.85f), Steel.WithAlpha(0.85f)));
        c.Stroke(well, 2f, Ink.WithAlpha(0.8f));

        // The grip: ridges across the lower part of the pedal (the upper part for the brake).
        float gripTop = up ? h * 0.52f : h * 0.2f, gripBottom = up ? h - pad * 3.2f : h * 0.45f;
        int ridges = up ? 6 : 3;
        for (int i = 0; i < ridges; i++)
        {
            float y = gripTop + (gripBottom - gripTop) * i / Math.Max(1, ridges - 1);
            var ridge = Shape.RoundRect(w * 0.26f, y - h * 0.012f, w * 0.48f, h * 0.024f, h * 0.012f);
            c.Fill(ridge.Move(0, 2), Ink.WithAlpha(0.6f));
            c.Fill(ridge, Brush.Vertical(y - h * 0.012f, y + h * 0.012f, SteelLight, Steel));
        }

        Color light = up ? Lime : Shade(Blood, 0.2f), dark = up ? Shade(Lime, -0.45f) : Shade(Blood, -0.4f);
        float cy = up ? h * 0.3f : h * 0.66f, size = up ? w * 0.26f : w * 0.22f;
        var chevrons = Chevron(w / 2, cy - size * 0.45f, size, up).Union(Chevron(w / 2, cy + size * 0.45f, size, up));
        c.Glow(chevrons, w * 0.08f, light.WithAlpha(0.45f));
        Emblem(c, chevrons, Brush.Vertical(cy - size, cy + size, Shade(light, 0.4f), dark), w);
    }

    /// <summary>A thick chevron centred on (cx, cy), pointing up or down, its arms cut square.</summary>
    static Shape Chevron(float cx, float cy, float size, bool up)
    {
        float d = up ? 1f : -1f, t = size * 0.42f, half = size / 2f, shift = -t / 2f;
        Vector2 At(float x, float y) => new(cx + x, cy + d * (y + shift));
        return Shape.Polygon(At(0, -half), At(size, half), At(size, half + t), At(0, -half + t), At(-size, half + t), At(-size, half));
    }

    /// <summary>A plate with a bold arrow pointing left; the right-hand button draws it mirrored.</summary>
    static void Steer(Canvas c)
    {
        float w = c.Width, h = c.Height, pad = w * 0.07f;
        var plate = Shape.RoundRect(pad, pad, w - 2 * pad, h - 2 * pad, RadiusFor(w - 2 * pad));
        Plate(c, plate, SteelLight, SteelDark, w);
        float cy = h / 2, left = w * 0.2f, right = w * 0.8f, head = w * 0.34f;
        var arrow = Shape.Polygon(
            new Vector2(left, cy),
            new Vector2(left + head, cy - h * 0.2f),
            new Vector2(left + head, cy - h * 0.075f),
            new Vector2(right, cy - h * 0.075f),
            new Vector2(right, cy + h * 0.075f),
            new Vector2(left + head, cy + h * 0.075f),
            new Vector2(left + head, cy + h * 0.2f)).Grow(-w * 0.01f).Grow(w * 0.01f);
        c.Glow(arrow, w * 0.08f, Flame.WithAlpha(0.4f));
        Emblem(c, arrow, Brush.Vertical(cy - h * 0.2f, cy + h * 0.2f, Shade(Gold, 0.3f), Flame), w);
    }

    /// <summary>The dark dish behind a stock gauge.</summary>
    static void StockBack(Canvas c)
    {
        float m = c.Width / 2f;
        var dish = Shape.Circle(m, m, c.Width * 0.47f);
        c.Shadow(dish, 0, c.Width * 0.025f, c.Width * 0.04f, Ink.WithAlpha(0.6f));
        c.Fill(dish, Brush.Radial(m, m * 0.8f, c.Width * 0.5f, Steel, SteelDark, Ink));
        // Fine machined rings, and a darker well where the icon sits.
        for (int i = 0; i < 9; i++) c.Stroke(Shape.Circle(m, m, c.Width * (0.05f + 0.045f * i)), 1f, Color.White.WithAlpha(0.035f));
        c.Fill(Shape.Circle(m, m, c.Width * 0.3f), Brush.Radial(m, m, c.Width * 0.3f, Ink.WithAlpha(0.1f), Ink.WithAlpha(0.45f)));
    }

    /// <summary>
    /// A stock gauge: sixteen segments round three quarters of a ring, open at the foot where the caption
    /// sits, the first <paramref name="lit"/> of them lit from <paramref name="low"/> to <paramref name="high"/>.
    /// </summary>
    static void Gauge(Canvas c, int lit, Color low, Color high)
    {
        float m = c.Width / 2f, radius = c.Width * 0.385f, thick = c.Width * 0.075f;
        const int segments = GaugeSteps - 1;
        const float start = 135f, sweep = 270f, gap = 3.2f;
        for (int i = 0; i < segments; i++)
        {
            float from = start + sweep * i / segments + gap / 2, to = start + sweep * (i + 1) / segments - gap / 2;
            var segment = Shape.Arc(m, m, radius, thick, from, to);
            if (i < lit)
            {
                var colour = Brush.Along([low, high], i / (segments - 1f));
                c.Glow(segment, c.Width * 0.035f, colour.WithAlpha(0.5f));
                c.Fill(segment, colour);
                // A lit edge along the outside of the segment, as if lit from within.
                c.Fill(Shape.Arc(m, m, radius + thick * 0.28f, thick * 0.22f, from, to), Shade(colour, 0.45f));
            }
            else c.Fill(segment, Ink.WithAlpha(0.55f));
            c.Stroke(segment, 1.5f, Ink.WithAlpha(0.9f));
        }
    }

    /// <summary>The bezel over a stock gauge: a metal rim with a gloss and a fine inner ring round the icon.</summary>
    static void StockFrame(Canvas c)
    {
        float m = c.Width / 2f, s = c.Width;
        var rim = Shape.Ring(m, m, s * 0.455f, s * 0.045f);
        c.Fill(rim, Brush.Linear(0, 0, s * 0.3f, s, Silver, SteelLight, Steel, SteelDark));
        c.Stroke(Shape.Circle(m, m, s * 0.478f), OutlineFor(s * 0.6f), Ink);
        c.Stroke(Shape.Circle(m, m, s * 0.432f), 2f, Ink);
        c.Fill(Shape.Arc(m, m, s * 0.455f, s * 0.02f, 200, 290), Color.White.WithAlpha(0.45f));
        var inner = Shape.Ring(m, m, s * 0.30f, s * 0.018f);
        c.Fill(inner, SteelLight.WithAlpha(0.9f));
        c.Stroke(inner, 1.5f, Ink);
    }

    /// <summary>The fire button's icon: gun sights in hot orange.</summary>
    static void FireIcon(Canvas c)
    {
        float m = c.Width / 2f, s = c.Width, cy = m * 0.94f;
        var sight = Shape.Union(Enumerable.Range(0, 4).Select(i =>
        {
            var a = OnCircle(m, cy, s * 0.09f, 90 * i);
            var b = OnCircle(m, cy, s * 0.24f, 90 * i);
            return Shape.Line(a.X, a.Y, b.X, b.Y, s * 0.04f);
        }).Append(Shape.Ring(m, cy, s * 0.15f, s * 0.035f)).Append(Shape.Circle(m, cy, s * 0.03f)).ToArray());
        c.Glow(sight, s * 0.06f, Flame.WithAlpha(0.5f));
        Emblem(c, sight, Brush.Vertical(cy - s * 0.24f, cy + s * 0.24f, Gold, Flame, Blood), s * 0.5f);
    }

    /// <summary>The nitro button's icon: a blue bottle with a gold bolt.</summary>
    static void NitroIcon(Canvas c)
    {
        float m = c.Width / 2f, s = c.Width, top = s * 0.24f, bottom = s * 0.66f;
        var bottle = Shape.RoundRect(m - s * 0.09f, top + s * 0.08f, s * 0.18f, bottom - top - s * 0.08f, s * 0.07f)
            .Union(Shape.RoundRect(m - s * 0.035f, top, s * 0.07f, s * 0.1f, s * 0.015f))
            .Union(Shape.RoundRect(m - s * 0.06f, top - s * 0.02f, s * 0.12f, s * 0.035f, s * 0.012f));
        c.Glow(bottle, s * 0.06f, Volt.WithAlpha(0.45f));
        Emblem(c, bottle, Brush.Linear(m - s * 0.09f, 0, m + s * 0.09f, 0, Shade(Volt, -0.3f), Shade(Volt, 0.45f), Volt, Shade(Volt, -0.5f)), s * 0.5f);
        float by = (top + bottom) / 2 + s * 0.04f;
        var bolt = Shape.Polygon(
            new Vector2(m + s * 0.03f, by - s * 0.12f), new Vector2(m - s * 0.05f, by + s * 0.01f), new Vector2(m - s * 0.002f, by + s * 0.01f),
            new Vector2(m - s * 0.03f, by + s * 0.12f), new Vector2(m + s * 0.05f, by - s * 0.02f), new Vector2(m + s * 0.002f, by - s * 0.02f));
        c.Fill(bolt.Grow(1.5f), Ink);
        c.Fill(bolt, Gold);
    }

    /// <summary>The word of a stock button on a small plate across the foot of its ring.</summary>
    static void StockCaption(Canvas c, string word)
    {
        float w = c.Width * 0.62f, h = c.Height * 0.17f, x = (c.Width - w) / 2, y = c.Height * 0.77f;
        Plate(c, Shape.RoundRect(x, y, w, h, h / 2), Steel, SteelDark, h * 2);
        Words(c, word, x, y, w, h, h * 0.62f);
    }

    /// <summary>A round plate with two bars, in the top third of a square the game centres at the top of the screen.</summary>
    static void PauseButton(Canvas c)
    {
        float cx = c.Width / 2f, cy = c.Height * 0.3f, r = c.Width * 0.2f;
        Plate(c, Shape.Circle(cx, cy, r), SteelLight, SteelDark, 2 * r);
        float bar = r * 0.26f, height = r * 0.95f;
        var bars = Shape.RoundRect(cx - bar * 1.5f, cy - height / 2, bar, height, bar * 0.3f)
            .Union(Shape.RoundRect(cx + bar * 0.5f, cy - height / 2, bar, height, bar * 0.3f));
        Emblem(c, bars, Brush.Vertical(cy - height / 2, cy + height / 2, Paper, Gold), 2 * r);
    }
}
