using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The results screen's pictures: a result line's tab, bar and highlight, the chequered finish flag and
/// the word on it, the three medals, the six place digits and the black of the fade.
/// </summary>
public static partial class RacePictures
{
    /// <summary>The medals by index: places 1–2, 3–4, 5–6.</summary>
    public static readonly IReadOnlyList<string> Medals = ["medal_gold", "medal_silver", "medal_bronze"];

    /// <summary>The place digits by index: place 1 to 6.</summary>
    public static readonly IReadOnlyList<string> Places = ["place_1", "place_2", "place_3", "place_4", "place_5", "place_6"];

    const int MedalWidth = 320, MedalHeight = 432;

    static void RegisterResults(PictureCatalogue pictures)
    {
        pictures.Add("result_tab", 324, 72, ResultTab);
        pictures.Add("result_bar", 648, 144, ResultBar);
        pictures.Add("result_shine", 648, 144, ResultShine);
        pictures.Add("finish_flag", 720, 576, FinishFlag);
        pictures.AddWorded("finish_word", 608, 144, (c, language) => FinishWord(c, language == "eng" ? "FINISH" : "ФИНИШ"));
        pictures.Add(Medals[0], MedalWidth, MedalHeight, c => Medal(c, Gold, Blood));
        pictures.Add(Medals[1], MedalWidth, MedalHeight, c => Medal(c, Silver, Shade(Volt, -0.3f)));
        pictures.Add(Medals[2], MedalWidth, MedalHeight, c => Medal(c, Bronze, Shade(Lime, -0.45f)));
        for (int place = 1; place <= Places.Count; place++)
        {
            string digit = place.ToString(CultureInfo.InvariantCulture);
            pictures.Add(Places[place - 1], MedalWidth, MedalHeight, c => PlaceDigit(c, digit));
        }
        pictures.Add("black", 8, 8, c => c.Fill(Shape.Everything(c), Color.Black));
    }

    /// <summary>The tab that sits on a result bar's right end and carries its name: a hot trapezoid.</summary>
    static void ResultTab(Canvas c)
    {
        float w = c.Width, h = c.Height, top = h * 0.12f, slope = h * 0.55f;
        var tab = Shape.Polygon(new Vector2(0, h), new Vector2(slope, top), new Vector2(w - slope, top), new Vector2(w, h)).Grow(-2f).Grow(2f);
        c.Fill(tab, Brush.Vertical(top, h, Shade(Gold, 0.2f), Flame, Shade(Flame, -0.3f)));
        Gloss(c, tab, 0.25f);
        c.Stroke(tab.Grow(-1.5f), 3f, Ink);
    }

    /// <summary>A result line's bar: a long steel plate with a recessed window for the value.</summary>
    static void ResultBar(Canvas c)
    {
        float w = c.Width, h = c.Height, pad = h * 0.06f;
        var plate = Shape.RoundRect(pad, pad, w - 2 * pad, h - 2 * pad, RadiusFor(h));
        Plate(c, plate, SteelLight, SteelDark, h);
        var window = Shape.RoundRect(w * 0.04f, h * 0.2f, w * 0.92f, h * 0.6f, h * 0.12f);
        c.Fill(window, Brush.Vertical(h * 0.2f, h * 0.8f, Ink.WithAlpha(0.85f), SteelDark.WithAlpha(0.9f)));
        c.Stroke(window, 2f, Color.White.WithAlpha(0.12f));
        c.Fill(Shape.Rect(w * 0.04f, h * 0.84f, w * 0.5f, 3f), Brush.Linear(w * 0.04f, 0, w * 0.54f, 0, Flame, Flame.WithAlpha(0f)));
    }

    /// <summary>The highlight laid over each bar: a sheen on its upper half and a slanted streak of light.</summary>
    static void ResultShine(Canvas c)
    {
        float w = c.Width, h = c.Height, pad = h * 0.06f;
        var plate = Shape.RoundRect(pad, pad, w - 2 * pad, h - 2 * pad, RadiusFor(h)).Grow(-OutlineFor(h));
        Gloss(c, plate, 0.2f);
        var streak = Shape.Polygon(new Vector2(w * 0.62f, 0), new Vector2(w * 0.68f, 0), new Vector2(w * 0.6f, h), new Vector2(w * 0.54f, h)).Intersect(plate);
        c.Fill(streak, Color.White.WithAlpha(0.12f));
        var thin = Shape.Polygon(new Vector2(w * 0.71f, 0), new Vector2(w * 0.725f, 0), new Vector2(w * 0.645f, h), new Vector2(w * 0.63f, h)).Intersect(plate);
        c.Fill(thin, Color.White.WithAlpha(0.12f));
    }

    /// <summary>
    /// A chequered flag waving from a pole at its left. The results screen lays the word over its upper
    /// part and the medal over its lower middle.
    /// </summary>
    static void FinishFlag(Canvas c)
    {
        float w = c.Width, h = c.Height;
        float left = w * 0.1f, right = w * 0.98f, top = h * 0.05f, bottom = h * 0.95f;
        float Wave(float x) => MathF.Sin((x - left) / (right - left) * MathF.PI * 2.2f) * h * 0.035f * ((x - left) / (right - left) + 0.2f);
        // The cloth's edges rise and fall with the wave; its slope is gentle, so the distance up or down
        // to the nearer edge stands in for the true one.
        var cloth = Shape.Of((x, y) => MathF.Max(MathF.Max(top + Wave(x) - y, y - bottom - Wave(x)), MathF.Max(left - x, x - right)),
            left, top - h * 0.05f, right, bottom + h * 0.05f);
        float cell = (bottom - top) / 7f;
        c.Shadow(cloth, w * 0.015f, h * 0.025f, h * 0.03f, Ink.WithAlpha(0.5f));
        c.Fill(cloth, Brush.Of((x, y) =>
        {
            // The chequer follows the cloth: rows bend with the wave, and the slope of the wave shades it.
            float v = y - Wave(x) - top, u = x - left;
            float fu = u / cell - MathF.Floor(u / cell), fv = v / cell - MathF.Floor(v / cell);
            bool dark = (((int)MathF.Floor(u / cell) + (int)MathF.Floor(v / cell)) & 1) == 1;
            // Softened square edges, a pixel wide.
            float edgeDistance = MathF.Min(MathF.Min(fu, 1f - fu), MathF.Min(fv, 1f - fv)) * cell;
            float blend = Math.Clamp(edgeDistance, 0f, 1f) * 0.5f + 0.5f;
            float tone = dark ? 1f - blend : blend;
            float slope = (Wave(x + 1f) - Wave(x - 1f)) / 2f;
            float light = Math.Clamp(0.88f - slope * 0.22f, 0.55f, 1.1f);
            var colour = Color.Lerp(new Color(0.09f, 0.09f, 0.12f), new Color(0.96f, 0.95f, 0.92f), tone);
            return new Color(MathF.Min(colour.R * light, 1f), MathF.Min(colour.G * light, 1f), MathF.Min(colour.B * light, 1f));
        }));
        c.Stroke(cloth, OutlineFor(h * 0.6f), Ink);
        var pole = Shape.RoundRect(w * 0.055f, h * 0.02f, w * 0.04f, h * 0.98f, w * 0.02f);
        Plate(c, pole, Silver, Steel, w * 0.05f);
        var knob = Shape.Circle(w * 0.075f, h * 0.035f, w * 0.035f);
        Plate(c, knob, Shade(Gold, 0.4f), Flame, w * 0.07f);
    }

    /// <summary>The word on the flag, white on a hot slanted banner.</summary>
    static void FinishWord(Canvas c, string word)
    {
        float w = c.Width, h = c.Height, pad = h * 0.08f, slant = h * 0.35f;
        var banner = Shape.Polygon(new Vector2(pad + slant, pad), new Vector2(w - pad, pad), new Vector2(w - pad - slant, h - pad), new Vector2(pad, h - pad));
        c.Shadow(banner, 0, h * 0.06f, h * 0.08f, Ink.WithAlpha(0.6f));
        c.Fill(banner, Brush.Vertical(pad, h - pad, Shade(Flame, 0.15f), Blood, Shade(Blood, -0.35f)));
        Gloss(c, banner, 0.28f);
        c.Stroke(banner.Grow(-2f), OutlineFor(h), Ink);
        Words(c, word, pad + slant, 0, w - 2 * pad - 2 * slant, h, h * 0.6f);
    }

    /// <summary>The centre of a medal's disc, where its place digit stands.</summary>
    static Vector2 DiscCentre(Canvas c) => new(c.Width / 2f, c.Height * 0.63f);

    /// <summary>A medal on two ribbon straps: a struck disc with a raised rim and a ring of stars.</summary>
    static void Medal(Canvas c, Color metal, Color ribbon)
    {
        float w = c.Width, h = c.Height;
        var centre = DiscCentre(c);
        float radius = w * 0.4f;
        foreach (float side in new[] { -1f, 1f })
        {
            var strap = Shape.Polygon(new Vector2(w / 2 + side * w * 0.38f, 0), new Vector2(w / 2 + side * w * 0.1f, 0),
                new Vector2(w / 2 - side * w * 0.08f, centre.Y - radius * 0.6f), new Vector2(w / 2 + side * w * 0.2f, centre.Y - radius * 0.6f));
            Plate(c, strap, Shade(ribbon, 0.3f), Shade(ribbon, -0.3f), w * 0.3f);
            var stripe = Shape.Polygon(new Vector2(w / 2 + side * w * 0.27f, 0), new Vector2(w / 2 + side * w * 0.21f, 0),
                new Vector2(w / 2 + side * w * 0.03f, centre.Y - radius * 0.6f), new Vector2(w / 2 + side * w * 0.09f, centre.Y - radius * 0.6f));
            c.Fill(stripe, Paper.WithAlpha(0.8f));
        }
        var disc = Shape.Circle(centre.X, centre.Y, radius);
        c.Glow(disc, w * 0.06f, metal.WithAlpha(0.35f));
        Plate(c, disc, Shade(metal, 0.45f), Shade(metal, -0.45f), w);
        var face = Shape.Circle(centre.X, centre.Y, radius * 0.78f);
        c.Fill(face, Brush.Linear(centre.X + radius, centre.Y + radius, centre.X - radius, centre.Y - radius, Shade(metal, -0.35f), metal, Shade(metal, 0.5f)));
        c.Stroke(face, 2.5f, Shade(metal, -0.6f));
        var stars = Shape.Union(Enumerable.Range(0, 12).Select(i =>
        {
            var p = OnCircle(centre.X, centre.Y, radius * 0.89f, -90 + i * 30);
            return Shape.Star(p.X, p.Y, radius * 0.07f, radius * 0.03f, 5);
        }).ToArray());
        c.Fill(stars, Shade(metal, 0.6f));
    }

    /// <summary>A place digit, standing where a medal's disc is, so it can be laid over any of the three.</summary>
    static void PlaceDigit(Canvas c, string digit)
    {
        var centre = DiscCentre(c);
        float box = c.Width * 0.6f;
        c.Fill(Shape.Circle(centre.X, centre.Y, box * 0.5f), Brush.Radial(centre.X, centre.Y, box * 0.5f, Ink.WithAlpha(0.45f), Ink.WithAlpha(0f)));
        c.Caption(digit, centre.X - box / 2, centre.Y - box / 2, box, box, box * 0.95f, Paper, outline: Ink, shadow: Ink.WithAlpha(0.7f));
    }
}
