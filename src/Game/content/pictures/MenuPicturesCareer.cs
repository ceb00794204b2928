using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;
using Vortrak.Game.Content.Sound;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The career screen: its backdrop, the event rows with their glow and lock, the list's arrow, the
/// event panel and its magnifier, the round start, garage and shop buttons over their gears, the corner
/// buttons, the small statistics button beside the top one, the score and money panels, and the plate
/// of the statistics screen.
/// </summary>
public static partial class MenuPictures
{
    static void RegisterCareer(PictureCatalogue pictures)
    {
        pictures.Add("career_back", ScreenWidth, ScreenHeight, CareerBack);
        pictures.Add("event_row", 480, 96, c => EventRow(c, glow: false));
        pictures.Add("event_row_glow", 480, 96, c => EventRow(c, glow: true));
        pictures.Add("lock", 96, 96, c => Padlock(c, c.Width / 2f, c.Height / 2f, c.Width * 0.4f));
        pictures.Add("list_arrow", 130, 100, ListArrow);
        pictures.Add("event_panel", 512, 512, EventPanel);
        pictures.Add("magnifier", 96, 96, c => Magnifier(c, c.Width / 2f, c.Height / 2f, c.Width * 0.42f));
        pictures.Add("gear", 320, 320, Gear);
        pictures.Add("start_ring", CareerSide, CareerSide, StartRing);
        pictures.Add("start_button", CareerSide, CareerSide, c => RoundButton(c, Role.Accent, ChequeredFlag));
        pictures.Add("garage_button", CareerSide, CareerSide, c => RoundButton(c, Role.Steel, Wrench));
        pictures.Add("shop_button", CareerSide, CareerSide, c => RoundButton(c, Role.Money, CarSide));
        pictures.Add("to_menu", 336, 240, ToMenu);
        pictures.Add("statistics_button", 128, 128, c => RoundButton(c, Role.Steel, BarChart));
        pictures.AddWorded("leaderboard", 336, 240, Leaderboard);
        pictures.Add("score_panel", 432, 108, ScorePanel);
        pictures.Add("score_tab", 324, 76, ScoreTab);
        pictures.Add("statistics_plate", 640, 360, StatisticsPlate);
    }

    /// <summary>
    /// The career screen's backdrop, also behind the statistics and the rate screen: dark tread plate
    /// lit from the middle, with a band of flame light low across it.
    /// </summary>
    static void CareerBack(Canvas c)
    {
        float w = c.Width, h = c.Height;
        c.Fill(Shape.Everything(c), Brush.Of((x, y) =>
        {
            // Diamond tread: raised ridges in two directions on a diagonal lattice, some grain, and the
            // light falling off from the middle, all in one pass.
            float u = (x + y) / 26f, v = (x - y) / 26f;
            float du = MathF.Abs(u - MathF.Round(u)), dv = MathF.Abs(v - MathF.Round(v));
            float ridge = MathF.Max(0f, 0.22f - MathF.Min(du, dv)) * 2.5f;
            float grain = Noise(x / 90f, y / 90f, 11) * 0.25f + Noise(x / 30f, y / 30f, 12) * 0.1f;
            var plate = Color.Lerp(SteelDark, Steel, Math.Clamp(ridge * 0.6f + grain, 0f, 1f));
            float dx = x - w * 0.5f, dy = y - h * 0.45f, q = MathF.Sqrt(dx * dx + dy * dy) / (w * 0.75f);
            float dark = q < 0.5f ? q * 1.1f : MathF.Min(0.9f, 0.55f + (q - 0.5f) * 0.7f);
            return Color.Lerp(plate, Night, dark);
        }));
        var band = Shape.Polygon(P(0, h * 0.86f), P(w, h * 0.7f), P(w, h * 0.74f), P(0, h * 0.9f));
        c.Glow(band, h * 0.12f, Flame.WithAlpha(0.25f));
        c.Fill(band, Brush.Linear(0, 0, w, 0, Flame.WithAlpha(0.1f), Flame.WithAlpha(0.6f), Gold.WithAlpha(0.2f)), additive: true);
    }

    /// <summary>An event row: a steel strip with a flame chevron at its left end; the glow is its lit outline.</summary>
    static void EventRow(Canvas c, bool glow)
    {
        float w = c.Width, h = c.Height, m = h * 0.12f;
        var strip = Shape.RoundRect(m, m, w - 2 * m, h - 2 * m, RadiusFor(h - 2 * m));
        if (glow)
        {
            c.Glow(strip, m * 0.95f, Gold.WithAlpha(0.9f));
            c.Fill(strip, Brush.Vertical(m, h - m, Gold.WithAlpha(0.3f), Gold.WithAlpha(0.05f)));
            c.Stroke(strip, OutlineFor(h) * 1.2f, Shade(Gold, 0.4f));
            return;
        }
        Plate(c, strip, SteelLight, SteelDark, h - 2 * m);
        for (int stripe = 0; stripe < 2; stripe++)
        {
            float x = m + h * 0.22f + stripe * h * 0.22f;
            c.Fill(ChevronRight(x, h / 2, h * 0.2f, h * 0.1f), Fiery(h / 2, h * 0.3f));
        }
    }

    /// <summary>A chevron pointing right.</summary>
    static Shape ChevronRight(float cx, float cy, float r, float width) =>
        Shape.Line(cx - r * 0.5f, cy - r, cx + r * 0.5f, cy, width).Union(Shape.Line(cx + r * 0.5f, cy, cx - r * 0.5f, cy + r, width));

    /// <summary>The list's arrow pointing up (the down arrow is the same picture drawn upside down).</summary>
    static void ListArrow(Canvas c)
    {
        float w = c.Width, h = c.Height, m = Margin(c);
        var plate = Shape.RoundRect(m, m * 0.7f, w - 2 * m, h - 2 * m, RadiusFor(h - 2 * m));
        Plate(c, plate, SteelLight, SteelDark, h - 2 * m);
        Emblem(c, ChevronUp(w / 2, h * 0.5f, h * 0.28f, h * 0.14f), Fiery(h / 2, h * 0.2f), h);
    }

    /// <summary>
    /// The event panel's background: a dark plate with a faint grid, the story written over it. The texts
    /// start at the square's edges (the story's first line, the event's title, at the very top, the
    /// parameters' labels a few letters from the left), so the plate fills the whole square; the title
    /// has a darker band of its own, ruled off in flame, and a thin rule in the middle divides the story
    /// from the parameters, which start there.
    /// </summary>
    static void EventPanel(Canvas c)
    {
        float s = c.Width, band = s * 0.058f;
        var plate = Shape.RoundRect(0f, 0f, s, s, s * 0.04f);
        c.Fill(plate, Brush.Vertical(0f, s, Shade(SteelDark, 0.05f), Night));
        c.Fill(plate.Grow(-s * 0.02f), Brush.Of((x, y) =>
        {
            float gx = MathF.Abs(x % 32f - 16f), gy = MathF.Abs(y % 32f - 16f);
            return SteelLight.WithAlpha(MathF.Max(gx, gy) > 15f ? 0.18f : 0f);
        }));
        c.Fill(plate.Intersect(Shape.Rect(0f, 0f, s, band)), Brush.Vertical(0f, band, Ink, Shade(SteelDark, 0.1f)));
        c.Fill(Shape.Rect(s * 0.04f, band, s * 0.92f, s * 0.008f), Brush.Linear(s * 0.04f, 0, s * 0.96f, 0, Flame.WithAlpha(0f), Gold, Flame.WithAlpha(0f)));
        c.Fill(Shape.Rect(s * 0.06f, s * 0.5f, s * 0.88f, 1.5f), SteelLight.WithAlpha(0.5f));
        c.Stroke(plate.Grow(-OutlineFor(s) * 0.8f), 1.5f, SteelLight.WithAlpha(0.4f));
        c.Stroke(plate.Grow(-OutlineFor(s) * 0.25f), OutlineFor(s) * 0.5f, Ink);
    }

    /// <summary>A gear that turns behind a round button (drawn larger than the button, so its teeth stand out round it).</summary>
    static void Gear(Canvas c)
    {
        float s = c.Width, cx = s / 2, cy = s / 2;
        var cog = Cog(cx, cy, s * 0.47f, 14, s * 0.2f);
        c.Shadow(cog, 0, s * 0.015f, s * 0.02f, Ink.WithAlpha(0.6f));
        c.Fill(cog, Brush.Radial(cx, cy, s * 0.47f, SteelLight, Steel, Shade(SteelLight, 0.2f)));
        for (int spoke = 0; spoke < 6; spoke++)
        {
            var at = OnCircle(cx, cy, s * 0.29f, spoke * 60f + 30f);
            c.Fill(Shape.Circle(at.X, at.Y, s * 0.055f), SteelDark);
        }
        Gloss(c, cog, 0.15f);
        c.Stroke(cog, OutlineFor(s), Ink);
    }

    /// <summary>The ring that spreads from the start button when an open event is chosen.</summary>
    static void StartRing(Canvas c)
    {
        float s = c.Width, cx = s / 2, cy = s / 2;
        var ring = Shape.Ring(cx, cy, s * 0.4f, s * 0.05f);
        c.Glow(ring, s * 0.08f, Gold.WithAlpha(0.8f));
        c.Fill(ring, Brush.Radial(cx, cy, s * 0.45f, Paper, Paper, Gold, Flame));
    }

    /// <summary>A round career button: a plate in its role's colours with a steel rim and its icon.</summary>
    static void RoundButton(Canvas c, Role role, Action<Canvas, float, float, float> icon)
    {
        float s = c.Width, cx = s / 2, cy = s / 2 - s * 0.015f, r = s * 0.42f;
        Plate(c, Shape.Circle(cx, cy, r), SteelLight, SteelDark, 2 * r);
        RolePlate(c, Shape.Circle(cx, cy, r * 0.8f), role, 1.6f * r);
        icon(c, cx, cy, r * 0.52f);
    }

    /// <summary>Three rising bars on a base line, the tallest in flame: the career's counters.</summary>
    static void BarChart(Canvas c, float cx, float cy, float r)
    {
        float bar = r * 0.38f, gap = r * 0.16f, foot = cy + r * 0.72f, left = cx - 1.5f * bar - gap;
        float[] heights = [0.7f, 1.05f, 1.45f];
        for (int k = 0; k < heights.Length; k++)
        {
            float top = foot - heights[k] * r;
            var column = Shape.RoundRect(left + k * (bar + gap), top, bar, foot - top, bar * 0.18f);
            Emblem(c, column, k == heights.Length - 1 ? Fiery(cy, r) : Metal(cy, r), 2 * r);
        }
        Emblem(c, Shape.RoundRect(cx - r * 0.95f, foot, r * 1.9f, r * 0.14f, r * 0.06f), Golden(foot, r * 0.2f), 2 * r);
    }

    /// <summary>
    /// The way back to the main menu: a plate hugging the top-left corner, its house in the quarter at
    /// the corner, the only part that answers a touch.
    /// </summary>
    static void ToMenu(Canvas c)
    {
        float w = c.Width, h = c.Height;
        CornerPlate(c, top: true);
        House(c, w * 0.24f, h * 0.26f, h * 0.18f);
    }

    /// <summary>
    /// The leaderboard button at the bottom-left corner: a plate hugging the corner with a trophy and
    /// the word in the quarter at the corner.
    /// </summary>
    static void Leaderboard(Canvas c, string language)
    {
        float w = c.Width, h = c.Height;
        CornerPlate(c, top: false);
        Trophy(c, w * 0.22f, h * 0.66f, h * 0.16f);
        Words(c, language == "eng" ? "LEADERS" : "ЛИДЕРЫ", 0, h * 0.84f, w * 0.5f, h * 0.14f, h * 0.09f, Gold);
    }

    /// <summary>A quarter ellipse out of the left corner (top or bottom) of the picture.</summary>
    static void CornerPlate(Canvas c, bool top)
    {
        float w = c.Width, h = c.Height, cy = top ? 0f : h;
        var plate = Shape.Ellipse(0, cy, w * 0.6f, h * 0.64f);
        Plate(c, plate, SteelLight, SteelDark, h * 0.6f);
        c.Stroke(Shape.Ellipse(0, cy, w * 0.52f, h * 0.55f), Math.Max(1.5f, h * 0.015f), Flame.WithAlpha(0.8f));
    }

    /// <summary>
    /// The score and money panels, at the right edge of the screen: rounded on the left only, the side
    /// they slide in from; shaded evenly so the money panel can be drawn upside down.
    /// </summary>
    static void ScorePanel(Canvas c)
    {
        float w = c.Width, h = c.Height, m = h * 0.08f, r = RadiusFor(h) * 1.5f;
        var panel = Shape.RoundRect(m, m, w + r, h - 2 * m, r);
        c.Shadow(panel, 0, 0, h * 0.06f, Ink.WithAlpha(0.55f));
        c.Fill(panel, Brush.Vertical(m, h - m, SteelDark, Steel, SteelDark));
        c.Fill(panel.Intersect(Shape.Rect(m, 0, h * 0.12f, h)), Fiery(h / 2, h / 2));
        c.Stroke(panel.Grow(-OutlineFor(h) * 1.6f), 1.2f, Color.White.WithAlpha(0.16f));
        c.Stroke(panel.Grow(-OutlineFor(h) / 2), OutlineFor(h), Ink);
    }

    /// <summary>A panel's caption tab: it stands on its panel along its bottom edge, slanted on the left.</summary>
    static void ScoreTab(Canvas c)
    {
        float w = c.Width, h = c.Height, m = h * 0.1f, r = RadiusFor(h);
        var tab = Shape.Polygon(P(m + h * 0.5f, m + r), P(w + r, m + r), P(w + r, h + r), P(m, h + r)).Grow(r);
        c.Fill(tab, Brush.Vertical(m, h, Shade(Flame, -0.1f), Shade(Flame, -0.6f)));
        Gloss(c, tab, 0.2f);
        c.Stroke(tab.Grow(-OutlineFor(h) / 2), OutlineFor(h), Ink);
    }

    /// <summary>
    /// The plate behind the statistics text, drawn in the text's own rectangle: the statistics screen
    /// scales its text about the middle of the left edge, so the plate stands out from that edge,
    /// rounded on the right only, translucent so the backdrop shows through, ruled in flame above and below.
    /// </summary>
    static void StatisticsPlate(Canvas c)
    {
        float w = c.Width, h = c.Height, r = h * 0.08f;
        var plate = Shape.RoundRect(-r, h * 0.05f, w * 0.97f + r, h * 0.9f, r);
        c.Glow(plate, h * 0.05f, Flame.WithAlpha(0.2f));
        c.Fill(plate, Brush.Vertical(h * 0.05f, h * 0.95f, SteelDark.WithAlpha(0.88f), Night.WithAlpha(0.8f)));
        foreach (float y in new[] { h * 0.12f, h * 0.87f })
            c.Fill(Shape.Rect(0f, y, w * 0.9f, h * 0.008f), Brush.Linear(0, 0, w * 0.9f, 0, Gold, Flame, Flame.WithAlpha(0f)));
        c.Stroke(plate.Grow(-OutlineFor(h) * 0.5f), OutlineFor(h) * 0.6f, Ink);
    }
}
