using System.Collections.Concurrent;
using System.Globalization;
using Vortrak.Engine;
using Vortrak.Game.Core;
using static Vortrak.Game.Content.Pictures.PictureKit;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The garage and the car shop: the upgrade lines' round gauges with their items, titles and price
/// tags, the stat bars and their captions, the money plate and the way back, the info panel, the
/// donate button with its halo, the in-app panel and the shop's buttons.
/// </summary>
public static partial class MenuPictures
{
    /// <summary>An upgrade line of the garage: its picture names' key, its title in both languages and its item.</summary>
    sealed record UpgradeLine(string Key, string Eng, string Rus, Action<Canvas, float, float, float> Item);

    static readonly UpgradeLine[] UpgradeLines =
    [
        new("armor", "ARMOR", "БРОНЯ", Shield),
        new("engine", "ENGINE", "МОТОР", Piston),
        new("absorber", "ABSORBER", "ПРУЖИНЫ", Spring),
        new("nitro", "NITRO", "НИТРО", NitroBottle),
        new("tires", "TIRES", "ШИНЫ", Tyre),
        new("weapon", "WEAPON", "ОРУЖИЕ", Shells),
    ];

    /// <summary>The captions of the four stat bars, top to bottom.</summary>
    static readonly (string Key, string Eng, string Rus)[] StatBars =
    [
        ("speed", "SPEED", "СКОРОСТЬ"),
        ("grip", "GRIP", "СЦЕПЛЕНИЕ"),
        ("armor", "ARMOR", "БРОНЯ"),
        ("absorber", "ABSORBER", "ПРУЖИНЫ"),
    ];

    /// <summary>The gauge has 17 pictures: 0 to 16 of its segments lit.</summary>
    public const int GaugeSegments = 16;

    /// <summary>The side of an upgrade line's square pictures.</summary>
    const int LineSide = 216;

    static void RegisterGarage(PictureCatalogue pictures)
    {
        pictures.Add("upgrade_gauge_back", LineSide, LineSide, GaugeBack);
        for (int lit = 0; lit <= GaugeSegments; lit++)
        {
            int count = lit;
            pictures.Add("upgrade_gauge_" + count, LineSide, LineSide, c => GaugeLit(c, count));
        }
        pictures.Add("upgrade_gauge_glass", LineSide, LineSide, GaugeGlass);
        foreach (var line in UpgradeLines)
        {
            pictures.Add("upgrade_item_" + line.Key, LineSide, LineSide, c => line.Item(c, c.Width / 2f, c.Height / 2f, c.Width * 0.22f));
            pictures.AddWorded("upgrade_title_" + line.Key, LineSide, LineSide, (c, language) => LineTitle(c, language == "eng" ? line.Eng : line.Rus));
        }
        pictures.Add("bar_frame", 512, 64, BarFrame);
        pictures.Add("bar_fill", 480, 38, BarFill);
        foreach (var (key, eng, rus) in StatBars)
            pictures.AddWorded("bar_caption_" + key, 512, 64, (c, language) => BarCaption(c, language == "eng" ? eng : rus));
        pictures.Add("money_plate", 319, 110, MoneyPlate);
        pictures.AddWorded("back_button", 319, 110, BackButton);
        pictures.Add("info_back", 640, 320, InfoBack);
        pictures.Add("donate_button", 160, 160, DonateButton);
        pictures.Add("donate_halo", 320, 320, c => Halo(c, Gold));
        pictures.Add("inapp_back", 640, 320, InappBack);
        pictures.AddWorded("inapp_title", 750, 45, (c, language) => InappTitle(c, language == "eng" ? "GET MORE MONEY!" : "ПОЛУЧИ БОЛЬШЕ ДЕНЕГ!"));
        pictures.Add("inapp_video", 320, 320, InappVideo);
        pictures.Add("inapp_money", 320, 320, InappMoney);
        pictures.Add("inapp_cancel", 160, 160, InappCancel);
        pictures.AddWorded("video_wait", 512, 256, VideoWait);
        pictures.AddWorded("inapp_10k", 320, 320, (c, language) => MoneyPack(c, language, "$10,000", 2));
        pictures.AddWorded("inapp_50k", 320, 320, (c, language) => MoneyPack(c, language, "$50,000", 4));
    }

    static void RegisterShop(PictureCatalogue pictures)
    {
        pictures.Add("shop_arrow", 120, 180, ShopArrow);
        pictures.Add("shop_halo", 512, 512, c => Halo(c, Volt));
    }

    static readonly ConcurrentDictionary<int, Texture2D> priceTags = new();

    /// <summary>
    /// The price picture of an upgrade line: a gold tag with the amount in the money text, low in a square
    /// drawn a tenth of its side left of the gauge. One picture per amount, painted when first drawn.
    /// </summary>
    public static Texture2D PriceTag(int amount)
    {
        if (priceTags.TryGetValue(amount, out var known)) return known;
        var tag = priceTags.GetOrAdd(amount, a => Canvas.Painted("price_tag_" + a.ToString(CultureInfo.InvariantCulture), LineSide, LineSide, c =>
        {
            float s = c.Width, w = s * 0.6f, h = s * 0.16f, x = s * 0.6f - w / 2, y = s * 0.8f;
            RolePlate(c, Shape.RoundRect(x, y, w, h, h * 0.4f), Role.Money, h * 1.5f);
            c.Fill(Shape.Circle(x + h * 0.4f, y + h / 2, h * 0.12f), Ink);
            Words(c, MoneyText.Of(a), x + h * 0.5f, y, w - h * 0.6f, h, h * 0.62f);
        }));
        PaintAhead.Queue(tag);
        return tag;
    }

    /// <summary>The gauge's scale runs 270 degrees clockwise from the lower left, leaving a gap at the foot for the price.</summary>
    const float ScaleStart = 135f, ScaleSweep = 270f, SegmentGap = 3f;

    static float GaugeRadius(Canvas c) => c.Width * 0.39f;

    /// <summary>The gauge's round plate with its dark groove and every segment unlit.</summary>
    static void GaugeBack(Canvas c)
    {
        float s = c.Width, cx = s / 2, cy = s / 2, r = GaugeRadius(c);
        Plate(c, Shape.Circle(cx, cy, s * 0.47f), Steel, Night, s);
        c.Fill(Shape.Ring(cx, cy, r, s * 0.12f), Night);
        c.Fill(new GaugeScale(cx, cy, r, s * 0.08f, GaugeSegments), SteelLight.WithAlpha(0.45f));
        c.Fill(Shape.Circle(cx, cy, s * 0.3f), Brush.Radial(cx, cy - s * 0.1f, s * 0.35f, Steel, SteelDark));
    }

    /// <summary>
    /// The first <paramref name="lit"/> segments alight, flame at the low end turning gold towards the
    /// top; a pilot light at the start of the scale burns in every one, level 0 included.
    /// </summary>
    static void GaugeLit(Canvas c, int lit)
    {
        float s = c.Width, cx = s / 2, cy = s / 2, r = GaugeRadius(c);
        var pilot = OnCircle(cx, cy, r, ScaleStart - 6f);
        c.Glow(Shape.Circle(pilot.X, pilot.Y, s * 0.018f), s * 0.03f, Flame.WithAlpha(0.7f));
        c.Fill(Shape.Circle(pilot.X, pilot.Y, s * 0.018f), Shade(Gold, 0.3f));
        if (lit == 0) return;
        var scale = new GaugeScale(cx, cy, r, s * 0.08f, lit);
        c.Glow(scale, s * 0.035f, Flame.WithAlpha(0.55f));
        c.Fill(scale, Brush.Of((x, y) =>
        {
            int segment = Math.Min((int)(GaugeScale.Along(x - cx, y - cy) / (ScaleSweep / GaugeSegments)), GaugeSegments - 1);
            return Color.Lerp(Flame, Shade(Gold, 0.3f), segment / (float)(GaugeSegments - 1));
        }));
    }

    /// <summary>
    /// The first <c>count</c> segments of the gauge's scale as one shape: each point is measured against
    /// the segment nearest to it (and the first one, for points past the end of the scale), so a full
    /// scale costs what two segments do.
    /// </summary>
    internal sealed class GaugeScale : Shape
    {
        const float Each = ScaleSweep / GaugeSegments;
        readonly Shape[] segments;
        readonly System.Numerics.Vector4 bounds;
        readonly float cx, cy;

        public GaugeScale(float cx, float cy, float radius, float thickness, int count)
        {
            segments = new Shape[count];
            for (int k = 0; k < count; k++)
                segments[k] = Arc(cx, cy, radius, thickness, ScaleStart + k * Each + SegmentGap / 2, ScaleStart + (k + 1) * Each - SegmentGap / 2);
            bounds = new(cx - radius - thickness, cy - radius - thickness, cx + radius + thickness, cy + radius + thickness);
            (this.cx, this.cy) = (cx, cy);
        }

        /// <summary>Degrees clockwise from the start of the scale, 0 to 360.</summary>
        public static float Along(float dx, float dy)
        {
            float a = MathF.Atan2(dy, dx) * 180f / MathF.PI - ScaleStart;
            return a - 360f * MathF.Floor(a / 360f);
        }

        public override float Distance(float x, float y)
        {
            int nearest = Math.Clamp((int)MathF.Round(Along(x - cx, y - cy) / Each - 0.5f), 0, segments.Length - 1);
            return MathF.Min(segments[nearest].Distance(x, y), segments[0].Distance(x, y));
        }

        public override System.Numerics.Vector4 Bounds => bounds;
    }

    /// <summary>Laid over the lit segments: a steel bezel, ticks between the segments and a glass sheen.</summary>
    static void GaugeGlass(Canvas c)
    {
        float s = c.Width, cx = s / 2, cy = s / 2, r = GaugeRadius(c);
        c.Stroke(Shape.Circle(cx, cy, r + s * 0.06f), s * 0.025f, Brush.Vertical(0, s, Silver, Steel));
        c.Stroke(Shape.Circle(cx, cy, r - s * 0.06f), s * 0.02f, Brush.Vertical(0, s, Steel, Silver));
        for (int k = 0; k <= GaugeSegments; k++)
        {
            float turn = ScaleStart + k * ScaleSweep / GaugeSegments;
            var a = OnCircle(cx, cy, r + s * 0.06f, turn);
            var b = OnCircle(cx, cy, r + s * 0.09f, turn);
            c.Fill(Shape.Line(a.X, a.Y, b.X, b.Y, 2f), Silver.WithAlpha(0.8f));
        }
        c.Fill(Shape.Ellipse(cx, cy - s * 0.2f, s * 0.3f, s * 0.16f).Intersect(Shape.Circle(cx, cy, s * 0.45f)),
            Brush.Vertical(cy - s * 0.36f, cy - s * 0.04f, Color.White.WithAlpha(0.28f), Color.White.WithAlpha(0f)));
    }

    /// <summary>A line's title along the top of its square, which the garage draws just above the gauge.</summary>
    static void LineTitle(Canvas c, string word)
    {
        float s = c.Width;
        Words(c, word, 0, 0, s, s * 0.15f, Math.Min(s * 0.12f, s * 1.5f / word.Length), Gold);
    }

    static void Shield(Canvas c, float cx, float cy, float r)
    {
        var shield = Shape.Polygon(P(cx - r, cy - r * 0.75f), P(cx, cy - r), P(cx + r, cy - r * 0.75f), P(cx + r * 0.9f, cy + r * 0.15f),
            P(cx, cy + r), P(cx - r * 0.9f, cy + r * 0.15f)).Grow(r * 0.05f);
        Emblem(c, shield, Metal(cy, r), 2 * r);
        var inner = Shape.Polygon(P(cx - r * 0.7f, cy - r * 0.55f), P(cx, cy - r * 0.75f), P(cx + r * 0.7f, cy - r * 0.55f), P(cx + r * 0.62f, cy + r * 0.1f),
            P(cx, cy + r * 0.7f), P(cx - r * 0.62f, cy + r * 0.1f));
        c.Fill(inner, Fiery(cy, r));
        c.Fill(Shape.Star(cx, cy - r * 0.05f, r * 0.36f, r * 0.15f, 5), Paper);
        Gloss(c, shield, 0.25f);
    }

    static void Piston(Canvas c, float cx, float cy, float r)
    {
        Emblem(c, Shape.Line(cx, cy - r * 0.2f, cx, cy + r * 0.62f, r * 0.32f).Union(Shape.Ring(cx, cy + r * 0.66f, r * 0.24f, r * 0.16f)), Metal(cy + r * 0.4f, r * 0.5f), 2 * r);
        var head = Shape.RoundRect(cx - r * 0.62f, cy - r, r * 1.24f, r * 0.82f, r * 0.12f);
        Emblem(c, head, Metal(cy - r * 0.6f, r * 0.45f), 2 * r);
        for (int ring = 0; ring < 3; ring++)
            c.Fill(Shape.Rect(cx - r * 0.62f, cy - r * 0.86f + ring * r * 0.17f, r * 1.24f, r * 0.06f), Shade(Steel, -0.3f));
        c.Fill(Shape.Circle(cx, cy - r * 0.3f, r * 0.1f), Ink);
        Gloss(c, head, 0.3f);
    }

    static void Spring(Canvas c, float cx, float cy, float r)
    {
        Emblem(c, Shape.Rect(cx - r * 0.12f, cy - r * 0.8f, r * 0.24f, r * 1.6f), Metal(cy, r), 2 * r);
        const int turns = 5;
        var coil = Shape.Line(cx - r * 0.55f, cy - r * 0.62f, cx + r * 0.55f, cy - r * 0.62f + r * 1.24f / (2 * turns), r * 0.16f);
        for (int half = 1; half < 2 * turns; half++)
        {
            float y0 = cy - r * 0.62f + half * r * 1.24f / (2 * turns), y1 = y0 + r * 1.24f / (2 * turns);
            float x0 = half % 2 == 0 ? cx - r * 0.55f : cx + r * 0.55f;
            coil = coil.Union(Shape.Line(x0, y0, 2 * cx - x0, y1, r * 0.16f));
        }
        Emblem(c, coil, Fiery(cy, r), 2 * r);
        var caps = Shape.RoundRect(cx - r * 0.72f, cy - r, r * 1.44f, r * 0.26f, r * 0.08f).Union(Shape.RoundRect(cx - r * 0.72f, cy + r * 0.74f, r * 1.44f, r * 0.26f, r * 0.08f));
        Emblem(c, caps, Metal(cy, r), 2 * r);
    }

    static void NitroBottle(Canvas c, float cx, float cy, float r)
    {
        var bottle = Shape.RoundRect(cx - r * 0.42f, cy - r * 0.58f, r * 0.84f, r * 1.58f, r * 0.36f)
            .Union(Shape.Rect(cx - r * 0.16f, cy - r * 0.82f, r * 0.32f, r * 0.3f));
        Emblem(c, bottle, Brush.Linear(cx - r * 0.42f, 0, cx + r * 0.42f, 0, Shade(Volt, -0.35f), Shade(Volt, 0.35f), Shade(Volt, -0.55f)), 2 * r);
        Emblem(c, Shape.RoundRect(cx - r * 0.34f, cy - r, r * 0.68f, r * 0.2f, r * 0.06f), Metal(cy - r * 0.9f, r * 0.1f), 2 * r);
        c.Fill(Shape.Rect(cx - r * 0.42f, cy - r * 0.05f, r * 0.84f, r * 0.42f).Intersect(bottle), Paper);
        Words(c, "N2O", cx - r * 0.42f, cy - r * 0.05f, r * 0.84f, r * 0.42f, r * 0.3f, Shade(Volt, -0.6f));
        Gloss(c, bottle, 0.25f);
    }

    static void Tyre(Canvas c, float cx, float cy, float r)
    {
        var tyre = Shape.Circle(cx, cy, r).Cut(new RoundAbout(Shape.Rect(cx + r * 0.9f, cy - r * 0.06f, r * 0.2f, r * 0.12f), cx, cy, 16, r * 1.1f));
        Emblem(c, tyre, new Color(0.12f, 0.12f, 0.15f), 2 * r);
        c.Fill(Shape.Circle(cx, cy, r * 0.58f), Metal(cy, r * 0.58f));
        for (int bolt = 0; bolt < 5; bolt++)
        {
            var at = OnCircle(cx, cy, r * 0.32f, bolt * 72f - 90f);
            c.Fill(Shape.Circle(at.X, at.Y, r * 0.08f), Steel);
        }
        c.Fill(Shape.Circle(cx, cy, r * 0.14f), Fiery(cy, r * 0.14f));
        c.Stroke(Shape.Circle(cx, cy, r * 0.58f), r * 0.05f, Ink);
    }

    static void Shells(Canvas c, float cx, float cy, float r)
    {
        foreach (float dx in new[] { -0.55f, 0.55f, 0f })
        {
            float x = cx + dx * r, y = cy + (dx == 0f ? 0.05f : 0.2f) * r, hw = r * 0.24f;
            var shell = Shape.Rect(x - hw, y - r * 0.35f, 2 * hw, r * 1.05f)
                .Union(Shape.Ellipse(x, y - r * 0.35f, hw, r * 0.55f).Intersect(Shape.Rect(x - hw, y - r, 2 * hw, r * 0.65f)));
            Emblem(c, shell, Brush.Linear(x - hw, 0, x + hw, 0, Bronze, Shade(Gold, 0.4f), Bronze), 2 * r);
            c.Fill(Shape.Rect(x - hw, y + r * 0.5f, 2 * hw, r * 0.2f), Shade(Bronze, -0.3f));
        }
    }

    /// <summary>A stat bar's frame: a steel plate with the dark slot the fill grows in.</summary>
    static void BarFrame(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var plate = Shape.RoundRect(1, 1, w - 2, h - 2, h * 0.3f);
        c.Fill(plate, Brush.Vertical(0, h, SteelLight, Steel, SteelDark));
        Gloss(c, plate, 0.15f);
        // The slot matches where the bar's fill is drawn: a quarter of the height in from the ends, a fifth from the top.
        var slot = Shape.RoundRect(h * 0.25f, h * 0.2f, w - h * 0.5f, h * 0.59f, h * 0.12f);
        c.Fill(slot, Brush.Vertical(h * 0.2f, h * 0.8f, Night, SteelDark));
        c.Stroke(slot, 1.5f, Ink);
        c.Stroke(plate.Grow(-1), 2f, Ink);
    }

    /// <summary>A stat bar's fill, drawn stretched from its left end; shaded top to bottom so the stretch keeps its look.</summary>
    static void BarFill(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var bar = Shape.RoundRect(0, 0, w, h, h * 0.2f);
        c.Fill(bar, Brush.Vertical(0, h, Shade(Gold, 0.3f), Flame, Shade(Flame, -0.45f)));
        Gloss(c, bar, 0.3f);
    }

    /// <summary>A stat bar's word, at its left end over the slot.</summary>
    static void BarCaption(Canvas c, string word) =>
        Words(c, word, c.Height * 0.45f, 0, c.Width * 0.8f, c.Height, c.Height * 0.48f, Paper, TextAnchor.MiddleLeft);

    /// <summary>
    /// A plate hanging from the top edge of the screen (its top is off the screen), rounded below: the
    /// money plate and the garage's way back mirror each other across the top corners.
    /// </summary>
    static void HangingPlate(Canvas c)
    {
        float w = c.Width, h = c.Height, m = h * 0.08f, r = RadiusFor(h) * 1.4f;
        var plate = Shape.RoundRect(m, -r, w - 2 * m, h - m + r, r);
        Plate(c, plate, SteelLight, SteelDark, h);
        c.Stroke(Shape.RoundRect(m + h * 0.08f, -r, w - 2 * m - h * 0.16f, h - m + r - h * 0.08f, r * 0.7f), Math.Max(1.5f, h * 0.02f), Gold.WithAlpha(0.7f));
    }

    /// <summary>The money plate: the amount is written across its middle, so only rivets mark its ends.</summary>
    static void MoneyPlate(Canvas c)
    {
        HangingPlate(c);
        foreach (float x in new[] { c.Width * 0.07f, c.Width * 0.93f })
            Emblem(c, Shape.Circle(x, c.Height * 0.55f, c.Height * 0.06f), Golden(c.Height * 0.55f, c.Height * 0.06f), c.Height * 0.5f);
    }

    static void BackButton(Canvas c, string language)
    {
        float w = c.Width, h = c.Height;
        HangingPlate(c);
        Emblem(c, ChevronRight(w * 0.14f, h * 0.52f, h * 0.18f, h * 0.1f).Rotate(180f, w * 0.14f, h * 0.52f), Fiery(h * 0.52f, h * 0.2f), h);
        Words(c, language == "eng" ? "BACK" : "НАЗАД", w * 0.22f, h * 0.22f, w * 0.7f, h * 0.6f, h * 0.36f);
    }

    /// <summary>The garage's info panel, see-through dark with a light at its top edge.</summary>
    static void InfoBack(Canvas c)
    {
        float w = c.Width, h = c.Height, m = h * 0.05f;
        var plate = Shape.RoundRect(m, m, w - 2 * m, h - 2 * m, h * 0.12f);
        c.Fill(plate, Brush.Vertical(m, h - m, SteelDark.WithAlpha(0.95f), Night.WithAlpha(0.9f)));
        c.Fill(Shape.Rect(w * 0.1f, m + h * 0.04f, w * 0.8f, 2f), Brush.Linear(w * 0.1f, 0, w * 0.9f, 0, Flame.WithAlpha(0f), Gold, Flame.WithAlpha(0f)));
        c.Stroke(plate, OutlineFor(h) * 0.8f, Ink);
        c.Stroke(plate.Grow(-OutlineFor(h)), 1f, SteelLight.WithAlpha(0.5f));
    }

    /// <summary>Soft rays of light round a centre, drawn turning behind the donate button or a shop car.</summary>
    static void Halo(Canvas c, Color colour)
    {
        float s = c.Width, cx = s / 2, cy = s / 2;
        var fade = Brush.Radial(cx, cy, s * 0.5f, colour.WithAlpha(0.7f), colour.WithAlpha(0.25f), colour.WithAlpha(0f));
        for (int ray = 0; ray < 16; ray++)
            c.Fill(Shape.Polygon(P(cx, cy), OnCircle(cx, cy, s * 0.5f, ray * 22.5f), OnCircle(cx, cy, s * 0.5f, ray * 22.5f + 10f)), fade, additive: true);
        c.Fill(Shape.Circle(cx, cy, s * 0.5f), Brush.Radial(cx, cy, s * 0.5f, colour.WithAlpha(0.45f), colour.WithAlpha(0f)), additive: true);
    }

    /// <summary>The donate button: a big coin with a green plus.</summary>
    static void DonateButton(Canvas c)
    {
        float s = c.Width;
        Coin(c, s * 0.48f, s * 0.5f, s * 0.36f);
        float px = s * 0.76f, py = s * 0.24f;
        RolePlate(c, Shape.Circle(px, py, s * 0.15f), Role.Go, s * 0.3f);
        Emblem(c, Shape.RoundRect(px - s * 0.09f, py - s * 0.025f, s * 0.18f, s * 0.05f, s * 0.02f).Union(Shape.RoundRect(px - s * 0.025f, py - s * 0.09f, s * 0.05f, s * 0.18f, s * 0.02f)), Paper, s * 0.3f);
    }

    /// <summary>The in-app panel's background plate, wide and low, the two buttons standing on it.</summary>
    static void InappBack(Canvas c)
    {
        float w = c.Width, h = c.Height, m = h * 0.05f;
        var plate = Shape.RoundRect(m, m, w - 2 * m, h - 2 * m, h * 0.12f);
        c.Glow(plate, m, Gold.WithAlpha(0.4f));
        Plate(c, plate, Steel, SteelDark, h);
        c.Fill(Shape.RoundRect(m * 3, m * 3, w - 6 * m, h - 6 * m, h * 0.08f), Night.WithAlpha(0.35f));
    }

    /// <summary>The in-app panel's title on a ribbon of its own, above the panel.</summary>
    static void InappTitle(Canvas c, string words)
    {
        float w = c.Width, h = c.Height;
        var ribbon = Shape.RoundRect(w * 0.12f, 1, w * 0.76f, h - 3, h / 2);
        Plate(c, ribbon, Steel, SteelDark, h);
        Words(c, words, w * 0.12f, 0, w * 0.76f, h, h * 0.6f, Gold);
    }

    static void InappVideo(Canvas c)
    {
        float s = c.Width, m = Margin(c);
        RolePlate(c, Shape.RoundRect(m, m * 0.7f, s - 2 * m, s - 2 * m, RadiusFor(s)), Role.Go, s);
        VideoScreen(c, s / 2, s * 0.42f, s * 0.3f);
        Words(c, "+$1,500", m, s * 0.7f, s - 2 * m, s * 0.2f, s * 0.14f, Gold);
    }

    static void InappMoney(Canvas c)
    {
        float s = c.Width, m = Margin(c);
        RolePlate(c, Shape.RoundRect(m, m * 0.7f, s - 2 * m, s - 2 * m, RadiusFor(s)), Role.Money, s);
        Banknotes(c, s / 2, s * 0.5f, s * 0.3f, 3);
    }

    static void InappCancel(Canvas c)
    {
        float s = c.Width, r = s * 0.4f;
        RolePlate(c, Shape.Circle(s / 2, s / 2 - s * 0.02f, r), Role.Stop, 2 * r);
        Emblem(c, Cross(s / 2, s / 2 - s * 0.02f, r * 0.4f, r * 0.22f), Paper, 2 * r);
    }

    /// <summary>The screen that asks the player to wait while the rewarded video is not ready.</summary>
    static void VideoWait(Canvas c, string language)
    {
        float w = c.Width, h = c.Height, m = h * 0.05f;
        Plate(c, Shape.RoundRect(m, m, w - 2 * m, h - 2 * m, h * 0.12f), Steel, SteelDark, h);
        VideoScreen(c, w * 0.2f, h * 0.5f, h * 0.26f);
        Words(c, language == "eng" ? "PLEASE WAIT" : "ПОДОЖДИТЕ", w * 0.36f, h * 0.22f, w * 0.58f, h * 0.26f, h * 0.13f, Gold);
        Words(c, language == "eng" ? "The video is on its way" : "Видео уже загружается", w * 0.36f, h * 0.5f, w * 0.58f, h * 0.24f, h * 0.09f);
    }

    /// <summary>A money pack: banknotes, the amount and a ribbon with the word to buy.</summary>
    static void MoneyPack(Canvas c, string language, string amount, int notes)
    {
        float s = c.Width, m = Margin(c);
        RolePlate(c, Shape.RoundRect(m, m * 0.7f, s - 2 * m, s - 2 * m, RadiusFor(s)), Role.Money, s);
        Banknotes(c, s / 2, s * 0.34f, s * 0.22f, notes);
        Words(c, amount, m, s * 0.52f, s - 2 * m, s * 0.18f, s * 0.14f);
        var ribbon = Shape.RoundRect(s * 0.16f, s * 0.72f, s * 0.68f, s * 0.16f, s * 0.08f);
        RolePlate(c, ribbon, Role.Go, s * 0.16f);
        Words(c, language == "eng" ? "BUY" : "КУПИТЬ", s * 0.16f, s * 0.72f, s * 0.68f, s * 0.16f, s * 0.1f);
    }

    /// <summary>The shop's arrow pointing left (the right one is this picture mirrored).</summary>
    static void ShopArrow(Canvas c)
    {
        float w = c.Width, h = c.Height, m = Margin(c);
        var plate = Shape.RoundRect(m, m * 0.7f, w - 2 * m, h - 2 * m, RadiusFor(w - 2 * m));
        Plate(c, plate, SteelLight, SteelDark, w - 2 * m);
        Emblem(c, ChevronRight(w / 2, h / 2, w * 0.26f, w * 0.14f).Rotate(180f, w / 2, h / 2), Fiery(h / 2, w * 0.26f), w);
    }
}
