using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;
using Vortrak.Game.Content.Sound;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The main menu, the options panel, the message box, the rate screen and the career's end: full-screen
/// backdrops painted at 16:9, the list rows, the language flags and the sliders.
/// </summary>
public static partial class MenuPictures
{
    /// <summary>Full-screen pictures are painted at this size and drawn stretched over the screen.</summary>
    const int ScreenWidth = 960, ScreenHeight = 540;

    /// <summary>
    /// Full-screen pictures with words are painted at 1280 x 720, where their words are as sharp as the
    /// screen; larger, they would cost start-up more than their words gain on bigger screens.
    /// </summary>
    const int WordedScreenWidth = 1280, WordedScreenHeight = 720;

    static readonly Color Dusk = new(0.30f, 0.10f, 0.32f);
    static readonly Color Night = new(0.03f, 0.03f, 0.09f);

    static void RegisterMenus(PictureCatalogue pictures)
    {
        pictures.Add("menu_back", ScreenWidth, ScreenHeight, MenuBack);
        pictures.AddWorded("menu_title", WordedScreenWidth, WordedScreenHeight, MenuTitle);
        pictures.Add("menu_row", 576, 96, MenuRow);
        pictures.Add("options_row", 576, 96, OptionsRow);
        pictures.Add("flag_english", 128, 128, c => Flag(c, EnglishFlag, "ENG"));
        pictures.Add("flag_russian", 128, 128, c => Flag(c, RussianFlag, "РУС"));
        pictures.Add("options_back", ScreenWidth, ScreenHeight, OptionsBack);
        pictures.Add("slider_track_wide", 512, 48, SliderTrack);
        pictures.Add("slider_track_tall", 48, 512, SliderTrack);
        pictures.Add("slider_knob", 96, 96, SliderKnob);
        pictures.Add("message_box_back", ScreenWidth, ScreenHeight, MessageBack);
        pictures.Add("rate_button", 384, 384, RateButton);
        pictures.Add("back_ring", 512, 512, BackRing);
        pictures.AddWorded("final_back", WordedScreenWidth, WordedScreenHeight, FinalBack);
    }

    /// <summary>
    /// A dusk over a glowing grid: the sky of the title, a banded sun over dark hills, a road running to
    /// the horizon between lines of light; darker on the left, where the menu's rows stand.
    /// </summary>
    static void MenuBack(Canvas c)
    {
        float w = c.Width, h = c.Height, horizon = h * 0.62f, sunX = w * 0.64f;
        c.Fill(Shape.Rect(0, 0, w, horizon + 1), Brush.Vertical(0, horizon, Night, Dusk, Shade(Flame, -0.15f)));
        // The first stars, high in the darker half of the sky.
        var scatter = new Random(21);
        for (int star = 0; star < 90; star++)
        {
            float x = scatter.NextSingle() * w, y = scatter.NextSingle() * horizon * 0.55f;
            c.Fill(Shape.Circle(x, y, 0.6f + scatter.NextSingle() * 1.1f), Paper.WithAlpha(0.3f + 0.5f * (1f - y / (horizon * 0.55f))));
        }
        c.Glow(Shape.Circle(sunX, horizon - h * 0.12f, h * 0.2f), h * 0.3f, Flame.WithAlpha(0.35f));
        var sun = Shape.Circle(sunX, horizon - h * 0.12f, h * 0.2f);
        for (int band = 0; band < 6; band++)
            sun = sun.Cut(Shape.Rect(0, horizon - h * 0.14f + band * h * 0.034f, w, h * (0.004f + band * 0.003f)));
        c.Fill(sun, Brush.Vertical(horizon - h * 0.32f, horizon + h * 0.05f, Shade(Gold, 0.3f), Flame, Blood));
        Hills(c, horizon, h * 0.1f, 3, new Color(0.13f, 0.05f, 0.16f));
        Hills(c, horizon, h * 0.05f, 7, new Color(0.07f, 0.03f, 0.10f));
        c.Fill(Shape.Rect(0, horizon, w, h - horizon), Brush.Of((x, y) => GlowingGrid(x, y, w, h, horizon, sunX)));
        var road = Shape.Polygon(P(sunX - w * 0.006f, horizon), P(sunX + w * 0.006f, horizon), P(sunX + w * 0.3f, h), P(sunX - w * 0.3f, h));
        c.Fill(road, Brush.Vertical(horizon, h, new Color(0.10f, 0.08f, 0.14f), new Color(0.16f, 0.14f, 0.20f)));
        for (int dash = 0; dash < 9; dash++)
        {
            float t0 = (dash + 0.2f) / 9f, t1 = (dash + 0.55f) / 9f;
            float y0 = horizon + (h - horizon) * t0 * t0, y1 = horizon + (h - horizon) * t1 * t1;
            c.Fill(Shape.Polygon(P(sunX - t0 * 4f, y0), P(sunX + t0 * 4f, y0), P(sunX + t1 * 4f, y1), P(sunX - t1 * 4f, y1)), Gold.WithAlpha(0.9f));
        }
        c.Stroke(road, 2.5f, Gold.WithAlpha(0.55f));
        // Shade the left side for the rows, and the corners, in one pass.
        c.Fill(Shape.Everything(c), Brush.Of((x, y) =>
        {
            float side = Math.Clamp(1f - x / (w * 0.5f), 0f, 1f) * 0.75f;
            float dx = x - w * 0.5f, dy = y - h * 0.5f;
            float corner = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / (w * 0.65f) * 2f - 1f, 0f, 1f) * 0.6f;
            return Night.WithAlpha(1f - (1f - side) * (1f - corner));
        }));
    }

    /// <summary>
    /// The ground below the horizon with its grid of light: lines across that crowd towards the horizon
    /// and lines along that meet under the sun, found from the pixel's place rather than drawn one by one.
    /// </summary>
    static Color GlowingGrid(float x, float y, float w, float h, float horizon, float sunX)
    {
        float t = Math.Max((y - horizon) / (h - horizon), 1e-4f);
        var ground = Color.Lerp(new Color(0.09f, 0.03f, 0.12f), Night, t);
        // Across: line k stands at t = k² / 169, so k = 13 √t; its width in k is turned into pixels.
        float k = 13f * MathF.Sqrt(t), kPerPixel = 13f / (2f * MathF.Sqrt(t) * (h - horizon));
        float across = Math.Clamp(0.5f + (0.5f + 0.06f * k) - MathF.Abs(k - MathF.Round(k)) / kPerPixel, 0f, 1f) * (0.12f + 0.025f * k);
        // Along: lane n runs from n × 0.004 w beside the sun at the horizon to n × 0.13 w at the foot.
        float spread = w * (0.004f + 0.126f * t), lane = (x - sunX) / spread;
        float along = MathF.Abs(MathF.Round(lane)) <= 12f ? Math.Clamp(1.3f - MathF.Abs(lane - MathF.Round(lane)) * spread, 0f, 1f) * 0.28f : 0f;
        float light = MathF.Min(1f, across + along);
        return new Color(MathF.Min(1f, ground.R + Flame.R * light), MathF.Min(1f, ground.G + Flame.G * light), MathF.Min(1f, ground.B + Flame.B * light));
    }

    /// <summary>A ridge of hills standing on the horizon, a sum of slow waves.</summary>
    static void Hills(Canvas c, float horizon, float height, int seed, Color colour)
    {
        float step = c.Width / 48f;
        float Ridge(float x)
        {
            float wave = 0.55f + 0.3f * MathF.Sin(x * 0.011f + seed) + 0.15f * MathF.Sin(x * 0.037f + seed * 2.1f);
            return horizon - height * wave * (0.7f + 0.6f * Noise(x / step * 0.4f, seed, seed));
        }
        c.Fill(new Skyline(Ridge, 0, horizon - height * 1.6f, c.Width, horizon + 1), colour);
    }

    /// <summary>
    /// The game's name on a slanted flame banner at the top right, clear of the rows on the left, with the
    /// line under it; both drawn over the menu's backdrop.
    /// </summary>
    static void MenuTitle(Canvas c, string language)
    {
        float w = c.Width, h = c.Height;
        float left = w * 0.38f, right = w * 0.95f, top = h * 0.07f, bottom = h * 0.25f, slant = h * 0.06f;
        var banner = Shape.Polygon(P(left + slant, top), P(right, top), P(right - slant, bottom), P(left, bottom)).Grow(h * 0.008f);
        c.Glow(banner, h * 0.08f, Flame.WithAlpha(0.35f));
        Plate(c, banner, Shade(Flame, 0.1f), Shade(Flame, -0.55f), bottom - top);
        for (int stripe = 0; stripe < 3; stripe++)
        {
            float x = left - h * 0.05f - stripe * h * 0.05f;
            Emblem(c, Shape.Polygon(P(x + slant, top), P(x + slant + h * 0.022f, top), P(x + h * 0.022f, bottom), P(x, bottom)), Fiery(h * 0.16f, h * 0.09f), h * 0.2f);
        }
        string name = language == "eng" ? "VORTRAK" : "ВОРТРАК";
        string line = language == "eng" ? "Car-combat racing for survival" : "Боевые гонки на выживание";
        Words(c, name, left, top, right - left, bottom - top, h * 0.13f, Paper);
        var plate = Shape.RoundRect(left + w * 0.05f, bottom + h * 0.03f, right - left - w * 0.1f, h * 0.07f, h * 0.035f);
        Plate(c, plate, Steel, SteelDark, h * 0.1f);
        Words(c, line, left + w * 0.05f, bottom + h * 0.03f, right - left - w * 0.1f, h * 0.07f, h * 0.042f, Gold);
    }

    /// <summary>
    /// A main-menu row: a banner that starts off the left edge of the screen and ends in a slant, with
    /// a flame stripe just inside the screen's edge; the row writes its word from two fifths along.
    /// </summary>
    static void MenuRow(Canvas c)
    {
        float w = c.Width, h = c.Height, m = h * 0.1f, slant = h * 0.45f, r = h * 0.1f;
        var banner = Shape.Polygon(P(-h, m + r), P(w - m - r, m + r), P(w - m - slant + r, h - m - r), P(-h, h - m - r)).Grow(r);
        Plate(c, banner, SteelLight, SteelDark, h - 2 * m);
        c.Fill(Shape.Polygon(P(w * 0.2f, m), P(w * 0.28f, m), P(w * 0.28f - slant * 0.6f, h - m), P(w * 0.2f - slant * 0.6f, h - m)).Intersect(banner.Grow(-OutlineFor(h))),
            Fiery(h / 2, h / 2));
        c.Fill(Shape.Rect(w * 0.34f, h - m - h * 0.2f, w * 0.5f, h * 0.035f), Gold.WithAlpha(0.5f));
    }

    /// <summary>An options row: a centred plate with both ends slanted and a light at each end.</summary>
    static void OptionsRow(Canvas c)
    {
        float w = c.Width, h = c.Height, m = h * 0.1f, slant = h * 0.35f, r = h * 0.1f;
        var plate = Shape.Polygon(P(m + slant, m + r), P(w - m - r, m + r), P(w - m - slant, h - m - r), P(m + r, h - m - r)).Grow(r);
        Plate(c, plate, SteelLight, SteelDark, h - 2 * m);
        foreach (float x in new[] { w * 0.09f, w * 0.91f })
        {
            c.Glow(Shape.Circle(x, h / 2, h * 0.07f), h * 0.12f, Flame.WithAlpha(0.8f));
            c.Fill(Shape.Circle(x, h / 2, h * 0.07f), Gold);
        }
    }

    static void EnglishFlag(Canvas c, Shape field)
    {
        var b = field.Bounds;
        float cx = (b.X + b.Z) / 2, cy = (b.Y + b.W) / 2, s = b.W - b.Y;
        c.Fill(field, new Color(0.08f, 0.16f, 0.45f));
        var diagonals = Shape.Line(b.X, b.Y, b.Z, b.W, s * 0.2f).Union(Shape.Line(b.X, b.W, b.Z, b.Y, s * 0.2f)).Intersect(field);
        c.Fill(diagonals, Paper);
        c.Fill(Shape.Line(b.X, b.Y, b.Z, b.W, s * 0.07f).Union(Shape.Line(b.X, b.W, b.Z, b.Y, s * 0.07f)).Intersect(field), Blood);
        c.Fill(Shape.Rect(b.X, cy - s * 0.16f, b.Z - b.X, s * 0.32f).Union(Shape.Rect(cx - s * 0.16f, b.Y, s * 0.32f, s)).Intersect(field), Paper);
        c.Fill(Shape.Rect(b.X, cy - s * 0.09f, b.Z - b.X, s * 0.18f).Union(Shape.Rect(cx - s * 0.09f, b.Y, s * 0.18f, s)).Intersect(field), Blood);
    }

    static void RussianFlag(Canvas c, Shape field)
    {
        var b = field.Bounds;
        float third = (b.W - b.Y) / 3f;
        c.Fill(field.Intersect(Shape.Rect(b.X, b.Y, b.Z - b.X, third + 1)), Paper);
        c.Fill(field.Intersect(Shape.Rect(b.X, b.Y + third, b.Z - b.X, third + 1)), new Color(0.12f, 0.30f, 0.72f));
        c.Fill(field.Intersect(Shape.Rect(b.X, b.Y + 2 * third, b.Z - b.X, third)), Blood);
    }

    /// <summary>A language button: the flag on a steel plate with its short name along the foot.</summary>
    static void Flag(Canvas c, Action<Canvas, Shape> paintFlag, string code)
    {
        float m = Margin(c), s = c.Width - 2 * m;
        var plate = Shape.RoundRect(m, m * 0.7f, s, s, RadiusFor(s));
        Plate(c, plate, SteelLight, SteelDark, s);
        float inset = s * 0.12f;
        var field = Shape.RoundRect(m + inset, m * 0.7f + inset, s - 2 * inset, (s - 2 * inset) * 0.62f, s * 0.06f);
        paintFlag(c, field);
        Gloss(c, field, 0.25f);
        c.Stroke(field, OutlineFor(s) * 0.8f, Ink);
        Words(c, code, m, m * 0.7f + s * 0.72f, s, s * 0.24f, s * 0.2f);
    }

    /// <summary>The options panel's backdrop: the screen darkened, deepest at the edges, with a line of light above and below.</summary>
    static void OptionsBack(Canvas c)
    {
        float w = c.Width, h = c.Height;
        c.Fill(Shape.Everything(c), Brush.Radial(w / 2, h / 2, w * 0.6f, Night.WithAlpha(0.72f), Night.WithAlpha(0.82f), Night.WithAlpha(0.95f)));
        foreach (float y in new[] { h * 0.16f, h * 0.9f })
        {
            var line = Shape.Rect(w * 0.12f, y, w * 0.76f, 2f);
            c.Glow(line, h * 0.03f, Flame.WithAlpha(0.5f));
            c.Fill(line, Brush.Linear(w * 0.12f, 0, w * 0.88f, 0, Flame.WithAlpha(0f), Gold, Flame.WithAlpha(0f)));
        }
    }

    /// <summary>A slider's groove, lengthwise along the picture's longer side, with ticks along it.</summary>
    static void SliderTrack(Canvas c)
    {
        bool wide = c.Width >= c.Height;
        float w = c.Width, h = c.Height, across = c.Short, m = across * 0.18f;
        var groove = Shape.RoundRect(m, m, w - 2 * m, h - 2 * m, across);
        c.Shadow(groove, 0, across * 0.04f, across * 0.08f, Ink.WithAlpha(0.5f));
        c.Fill(groove, wide ? Brush.Vertical(m, h - m, Night, SteelDark, Steel) : Brush.Linear(m, 0, w - m, 0, Night, SteelDark, Steel));
        for (int tick = 1; tick < 10; tick++)
        {
            float along = (wide ? w : h) * tick / 10f;
            var mark = wide ? Shape.Rect(along - 1, h * 0.38f, 2, h * 0.24f) : Shape.Rect(w * 0.38f, along - 1, w * 0.24f, 2);
            c.Fill(mark, Gold.WithAlpha(0.35f));
        }
        c.Stroke(groove, OutlineFor(across), Ink);
        c.Stroke(groove.Grow(OutlineFor(across) * 0.9f), 1.2f, SteelLight.WithAlpha(0.6f));
    }

    /// <summary>The slider knob: a round flame plate with three grip lines.</summary>
    static void SliderKnob(Canvas c)
    {
        float s = c.Width, r = s * 0.38f;
        RolePlate(c, Shape.Circle(s / 2, s / 2 - s * 0.02f, r), Role.Accent, 2 * r);
        for (int line = -1; line <= 1; line++)
            c.Fill(Shape.RoundRect(s / 2 + line * r * 0.34f - r * 0.06f, s / 2 - r * 0.48f, r * 0.12f, r * 0.9f, r * 0.06f), Shade(Flame, -0.55f));
    }

    /// <summary>
    /// The message box's backdrop: the screen darkened, and a steel plate across the middle that holds
    /// the text and, below it, the answer buttons.
    /// </summary>
    static void MessageBack(Canvas c)
    {
        float w = c.Width, h = c.Height;
        c.Fill(Shape.Everything(c), Night.WithAlpha(0.62f));
        var plate = Shape.RoundRect(w * 0.16f, h * 0.25f, w * 0.68f, h * 0.56f, h * 0.05f);
        c.Glow(plate, h * 0.05f, Flame.WithAlpha(0.25f));
        Plate(c, plate, Steel, SteelDark, h * 0.5f);
        c.Fill(Shape.Rect(w * 0.2f, h * 0.285f, w * 0.6f, h * 0.008f), Brush.Linear(w * 0.2f, 0, w * 0.8f, 0, Flame.WithAlpha(0f), Gold, Flame.WithAlpha(0f)));
        c.Fill(Shape.RoundRect(w * 0.2f, h * 0.31f, w * 0.6f, h * 0.28f, h * 0.03f), Night.WithAlpha(0.35f));
    }

    /// <summary>The rate screen's button: five stars in an arc over a big one, on a round flame plate.</summary>
    static void RateButton(Canvas c)
    {
        float s = c.Width, cx = s / 2, cy = s / 2 - s * 0.02f, r = s * 0.42f;
        c.Glow(Shape.Circle(cx, cy, r), s * 0.07f, Gold.WithAlpha(0.5f));
        RolePlate(c, Shape.Circle(cx, cy, r), Role.Accent, 2 * r);
        Emblem(c, Shape.Star(cx, cy + r * 0.1f, r * 0.5f, r * 0.22f, 5), Golden(cy + r * 0.1f, r * 0.5f), 2 * r);
        for (int star = 0; star < 5; star++)
        {
            var at = OnCircle(cx, cy + r * 0.1f, r * 0.7f, 200f + star * 35f);
            Emblem(c, Shape.Star(at.X, at.Y, r * 0.13f, r * 0.055f, 5), Golden(at.Y, r * 0.13f), r);
        }
    }

    /// <summary>A ring of light arcs and ticks that turns slowly behind a screen.</summary>
    static void BackRing(Canvas c)
    {
        float s = c.Width, cx = s / 2, cy = s / 2;
        c.Fill(Shape.Ring(cx, cy, s * 0.46f, s * 0.012f), Flame.WithAlpha(0.7f), additive: true);
        for (int arc = 0; arc < 3; arc++)
            c.Fill(Shape.Arc(cx, cy, s * 0.4f, s * 0.03f, arc * 120f, arc * 120f + 80f), Gold.WithAlpha(0.55f), additive: true);
        for (int tick = 0; tick < 60; tick++)
        {
            var a = OnCircle(cx, cy, s * 0.33f, tick * 6f);
            var b = OnCircle(cx, cy, s * (tick % 5 == 0 ? 0.29f : 0.31f), tick * 6f);
            c.Fill(Shape.Line(a.X, a.Y, b.X, b.Y, tick % 5 == 0 ? 3f : 1.5f), Flame.WithAlpha(0.5f), additive: true);
        }
        for (int arc = 0; arc < 6; arc++)
            c.Fill(Shape.Arc(cx, cy, s * 0.24f, s * 0.008f, arc * 60f + 10f, arc * 60f + 45f), Volt.WithAlpha(0.45f), additive: true);
    }

    /// <summary>The career's end: a trophy in a burst of gold rays, the word of victory above and the line below.</summary>
    static void FinalBack(Canvas c, string language)
    {
        float w = c.Width, h = c.Height, cx = w / 2, cy = h * 0.52f;
        Color[] sky = [Shade(Dusk, 0.15f), Dusk, Night];
        c.Fill(Shape.Everything(c), Brush.Of((x, y) =>
        {
            float dx = x - cx, dy = y - cy, d = MathF.Sqrt(dx * dx + dy * dy);
            var back = Brush.Along(sky, d / (w * 0.7f));
            // Eighteen rays, each 9 of every 20 degrees, their edges smoothed by their width in pixels.
            float turn = (MathF.Atan2(dy, dx) * 180f / MathF.PI + 360f) / 20f, within = (turn - MathF.Floor(turn)) * 20f;
            float edge = MathF.Min(within, 9f - within) * MathF.PI / 180f * d;
            float ray = Math.Clamp(0.5f + edge, 0f, 1f) * MathF.Max(0f, 1f - d / (w * 0.6f)) * 0.35f;
            return Color.Lerp(back, Gold, ray).WithAlpha(1f);
        }));
        c.Glow(Shape.Circle(cx, cy, h * 0.16f), h * 0.25f, Gold.WithAlpha(0.4f));
        Trophy(c, cx, cy, h * 0.26f);
        for (int star = 0; star < 14; star++)
        {
            var at = OnCircle(cx, cy, h * (0.36f + 0.08f * Noise(star, 1, 5)), star * 360f / 14f + 8f);
            Emblem(c, Shape.Star(at.X, at.Y, h * 0.025f, h * 0.01f, 5), Golden(at.Y, h * 0.025f), h * 0.05f);
        }
        var top = Shape.RoundRect(w * 0.24f, h * 0.04f, w * 0.52f, h * 0.14f, h * 0.07f);
        Plate(c, top, Shade(Flame, 0.1f), Shade(Flame, -0.55f), h * 0.14f);
        Words(c, language == "eng" ? "CHAMPION!" : "ЧЕМПИОН!", w * 0.24f, h * 0.04f, w * 0.52f, h * 0.14f, h * 0.1f);
        var foot = Shape.RoundRect(w * 0.18f, h * 0.84f, w * 0.64f, h * 0.1f, h * 0.05f);
        Plate(c, foot, Steel, SteelDark, h * 0.1f);
        Words(c, language == "eng" ? "All 25 events are won!" : "Все 25 событий выиграны!", w * 0.18f, h * 0.84f, w * 0.64f, h * 0.1f, h * 0.055f, Gold);
    }
}
