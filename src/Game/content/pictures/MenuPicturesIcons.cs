using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The icons the menu pictures carry, each painted about a centre (cx, cy) within a radius r, with the
/// house emblem's ink outline and shadow.
/// </summary>
public static partial class MenuPictures
{
    static Brush Metal(float cy, float r) => Brush.Vertical(cy - r, cy + r, Color.White, Silver, Shade(Silver, -0.35f));

    static Brush Golden(float cy, float r) => Brush.Vertical(cy - r, cy + r, Shade(Gold, 0.45f), Gold, Bronze);

    static Brush Fiery(float cy, float r) => Brush.Vertical(cy - r, cy + r, Gold, Flame, Shade(Flame, -0.3f));

    /// <summary>A cup on a stem and a stepped base.</summary>
    static void Trophy(Canvas c, float cx, float cy, float r)
    {
        var bowl = Shape.Ellipse(cx, cy - r * 0.42f, r * 0.52f, r * 0.56f).Intersect(Shape.Rect(cx - r, cy - r * 0.7f, 2 * r, 1.3f * r))
            .Union(Shape.Rect(cx - r * 0.52f, cy - r * 0.72f, r * 1.04f, r * 0.3f));
        var handles = Shape.Ring(cx - r * 0.52f, cy - r * 0.42f, r * 0.24f, r * 0.1f).Union(Shape.Ring(cx + r * 0.52f, cy - r * 0.42f, r * 0.24f, r * 0.1f));
        var stem = Shape.Polygon(P(cx - r * 0.1f, cy + r * 0.1f), P(cx + r * 0.1f, cy + r * 0.1f), P(cx + r * 0.2f, cy + r * 0.5f), P(cx - r * 0.2f, cy + r * 0.5f));
        var foot = Shape.RoundRect(cx - r * 0.42f, cy + r * 0.5f, r * 0.84f, r * 0.2f, r * 0.05f)
            .Union(Shape.RoundRect(cx - r * 0.55f, cy + r * 0.7f, r * 1.1f, r * 0.22f, r * 0.06f));
        Emblem(c, bowl.Union(handles).Union(stem).Union(foot), Golden(cy, r), 2 * r);
        c.Fill(Shape.Star(cx, cy - r * 0.4f, r * 0.24f, r * 0.1f, 5), Shade(Gold, 0.6f));
        Gloss(c, bowl, 0.3f);
    }

    /// <summary>A padlock: a gold body with a keyhole under a steel shackle.</summary>
    static void Padlock(Canvas c, float cx, float cy, float r)
    {
        var shackle = Shape.Arc(cx, cy - r * 0.2f, r * 0.42f, r * 0.2f, 180f, 360f)
            .Union(Shape.Rect(cx - r * 0.52f, cy - r * 0.22f, r * 0.2f, r * 0.3f)).Union(Shape.Rect(cx + r * 0.32f, cy - r * 0.22f, r * 0.2f, r * 0.3f));
        Emblem(c, shackle, Metal(cy - r * 0.6f, r * 0.5f), 2 * r);
        var body = Shape.RoundRect(cx - r * 0.72f, cy - r * 0.05f, r * 1.44f, r * 1.0f, r * 0.2f);
        Emblem(c, body, Golden(cy + r * 0.45f, r * 0.55f), 2 * r);
        Gloss(c, body, 0.3f);
        c.Fill(Shape.Circle(cx, cy + r * 0.34f, r * 0.15f).Union(Shape.Polygon(P(cx - r * 0.07f, cy + r * 0.38f), P(cx + r * 0.07f, cy + r * 0.38f), P(cx + r * 0.12f, cy + r * 0.72f), P(cx - r * 0.12f, cy + r * 0.72f))), Ink);
    }

    /// <summary>A lens in a steel rim with a handle, a plus on the glass.</summary>
    static void Magnifier(Canvas c, float cx, float cy, float r)
    {
        float lx = cx - r * 0.18f, ly = cy - r * 0.18f, lr = r * 0.56f;
        Emblem(c, Shape.Line(lx + lr * 0.7f, ly + lr * 0.7f, cx + r * 0.78f, cy + r * 0.78f, r * 0.3f), Fiery(cy + r * 0.5f, r * 0.4f), 2 * r);
        c.Fill(Shape.Circle(lx, ly, lr), Brush.Radial(lx - lr * 0.3f, ly - lr * 0.3f, lr * 1.4f, Shade(Volt, 0.5f).WithAlpha(0.9f), Volt.WithAlpha(0.55f), Shade(Volt, -0.5f).WithAlpha(0.7f)));
        Emblem(c, Shape.Ring(lx, ly, lr, r * 0.16f), Metal(ly, lr), 2 * r);
        float arm = lr * 0.5f, bar = lr * 0.2f;
        Emblem(c, Shape.RoundRect(lx - arm, ly - bar / 2, 2 * arm, bar, bar / 3).Union(Shape.RoundRect(lx - bar / 2, ly - arm, bar, 2 * arm, bar / 3)), Paper, 2 * r);
    }

    /// <summary>A chequered flag on a pole, its cloth rippling.</summary>
    static void ChequeredFlag(Canvas c, float cx, float cy, float r)
    {
        float left = cx - r * 0.55f, top = cy - r * 0.72f;
        Emblem(c, Shape.Line(left, top - r * 0.1f, left, cy + r * 0.85f, r * 0.13f), Metal(cy, r), 2 * r);
        const int across = 5, down = 4;
        float cell = r * 1.3f / across, wave = r * 0.09f;
        System.Numerics.Vector2 Corner(int i, int j) => P(left + i * cell, top + j * cell * 0.95f + MathF.Sin(i * 1.25f) * wave);
        var cloth = Shape.Polygon(Corner(0, 0), Corner(1, 0), Corner(2, 0), Corner(3, 0), Corner(4, 0), Corner(5, 0),
            Corner(5, down), Corner(4, down), Corner(3, down), Corner(2, down), Corner(1, down), Corner(0, down));
        c.Shadow(cloth, r * 0.04f, r * 0.06f, r * 0.06f, Ink.WithAlpha(0.6f));
        c.Fill(cloth.Grow(OutlineFor(2 * r)), Ink);
        for (int i = 0; i < across; i++)
            for (int j = 0; j < down; j++)
                c.Fill(Shape.Polygon(Corner(i, j), Corner(i + 1, j), Corner(i + 1, j + 1), Corner(i, j + 1)), (i + j) % 2 == 0 ? Paper : new Color(0.1f, 0.1f, 0.14f));
        Gloss(c, cloth, 0.18f);
    }

    /// <summary>A wrench lying corner to corner, its jaw open to the top right.</summary>
    static void Wrench(Canvas c, float cx, float cy, float r)
    {
        var handle = Shape.RoundRect(cx - r * 0.85f, cy - r * 0.13f, r * 1.25f, r * 0.26f, r * 0.13f);
        var head = Shape.Circle(cx + r * 0.5f, cy, r * 0.36f).Cut(Shape.Rect(cx + r * 0.5f, cy - r * 0.13f, r * 0.5f, r * 0.26f));
        var tail = Shape.Circle(cx - r * 0.8f, cy, r * 0.22f).Cut(Shape.Circle(cx - r * 0.8f, cy, r * 0.09f));
        Emblem(c, handle.Union(head).Union(tail).Rotate(-45f, cx, cy), Metal(cy, r), 2 * r);
    }

    /// <summary>A low red sports car seen from the side.</summary>
    static void CarSide(Canvas c, float cx, float cy, float r)
    {
        var paint = Blood;
        var body = Shape.Polygon(P(cx - r * 0.95f, cy + r * 0.2f), P(cx - r * 0.9f, cy - r * 0.08f), P(cx - r * 0.42f, cy - r * 0.16f),
            P(cx - r * 0.15f, cy - r * 0.42f), P(cx + r * 0.38f, cy - r * 0.42f), P(cx + r * 0.7f, cy - r * 0.14f), P(cx + r * 0.95f, cy - r * 0.06f),
            P(cx + r * 0.98f, cy + r * 0.2f)).Grow(r * 0.04f);
        Emblem(c, body, Brush.Vertical(cy - r * 0.42f, cy + r * 0.2f, Shade(paint, 0.35f), paint, Shade(paint, -0.45f)), 2 * r);
        c.Fill(Shape.Polygon(P(cx - r * 0.1f, cy - r * 0.34f), P(cx + r * 0.33f, cy - r * 0.34f), P(cx + r * 0.55f, cy - r * 0.14f), P(cx - r * 0.3f, cy - r * 0.14f)),
            Brush.Vertical(cy - r * 0.34f, cy - r * 0.14f, Shade(Volt, 0.4f), Shade(Volt, -0.5f)));
        Gloss(c, body, 0.2f);
        foreach (float wx in new[] { cx - r * 0.52f, cx + r * 0.55f })
        {
            Emblem(c, Shape.Circle(wx, cy + r * 0.22f, r * 0.24f), new Color(0.1f, 0.1f, 0.13f), 2 * r);
            c.Fill(Shape.Circle(wx, cy + r * 0.22f, r * 0.12f), Metal(cy + r * 0.22f, r * 0.12f));
        }
    }

    /// <summary>A little house, the way home to the main menu.</summary>
    static void House(Canvas c, float cx, float cy, float r)
    {
        var roof = Shape.Polygon(P(cx - r * 0.95f, cy - r * 0.05f), P(cx, cy - r * 0.9f), P(cx + r * 0.95f, cy - r * 0.05f)).Grow(r * 0.04f);
        var walls = Shape.Rect(cx - r * 0.62f, cy - r * 0.15f, r * 1.24f, r * 0.95f).Cut(Shape.RoundRect(cx - r * 0.2f, cy + r * 0.25f, r * 0.4f, r * 0.7f, r * 0.08f));
        Emblem(c, walls, Metal(cy + r * 0.3f, r * 0.6f), 2 * r);
        Emblem(c, roof, Fiery(cy - r * 0.5f, r * 0.45f), 2 * r);
    }

    /// <summary>A gold coin with a dollar sign.</summary>
    static void Coin(Canvas c, float cx, float cy, float r)
    {
        Emblem(c, Shape.Circle(cx, cy, r), Golden(cy, r), 2 * r);
        c.Stroke(Shape.Circle(cx, cy, r * 0.78f), r * 0.08f, Bronze);
        Gloss(c, Shape.Circle(cx, cy, r * 0.95f), 0.3f);
        Words(c, "$", cx - r, cy - r, 2 * r, 2 * r, r * 1.25f, Shade(Gold, 0.55f));
    }

    /// <summary>Banknotes fanned in a stack, tied with a band.</summary>
    static void Banknotes(Canvas c, float cx, float cy, float r, int notes)
    {
        var green = new Color(0.36f, 0.70f, 0.32f);
        for (int n = 0; n < notes; n++)
        {
            float turn = (n - (notes - 1) / 2f) * 9f, y = cy - n * r * 0.06f;
            var note = Shape.RoundRect(cx - r * 0.85f, y - r * 0.42f, r * 1.7f, r * 0.84f, r * 0.08f).Rotate(turn, cx, y);
            Emblem(c, note, Brush.Vertical(y - r * 0.42f, y + r * 0.42f, Shade(green, 0.3f), Shade(green, -0.35f)), 2 * r);
            c.Stroke(Shape.RoundRect(cx - r * 0.72f, y - r * 0.3f, r * 1.44f, r * 0.6f, r * 0.06f).Rotate(turn, cx, y), r * 0.04f, Shade(green, 0.5f));
        }
        float top = cy - (notes - 1) * r * 0.06f;
        c.Fill(Shape.Circle(cx, top, r * 0.26f), Shade(green, 0.45f));
        Words(c, "$", cx - r * 0.3f, top - r * 0.3f, r * 0.6f, r * 0.6f, r * 0.42f, Shade(green, -0.55f));
        Emblem(c, Shape.Rect(cx - r * 0.08f, top - r * 0.55f, r * 0.16f, r * 1.1f), Golden(top, r * 0.5f), r);
    }

    /// <summary>A screen with a play triangle, the rewarded video.</summary>
    static void VideoScreen(Canvas c, float cx, float cy, float r)
    {
        var frame = Shape.RoundRect(cx - r * 0.9f, cy - r * 0.62f, r * 1.8f, r * 1.24f, r * 0.16f);
        Emblem(c, frame, Metal(cy, r * 0.62f), 2 * r);
        c.Fill(Shape.RoundRect(cx - r * 0.76f, cy - r * 0.48f, r * 1.52f, r * 0.96f, r * 0.08f), Brush.Radial(cx, cy, r, Shade(Volt, -0.3f), Shade(Volt, -0.8f)));
        Emblem(c, Shape.Polygon(P(cx - r * 0.22f, cy - r * 0.32f), P(cx + r * 0.36f, cy), P(cx - r * 0.22f, cy + r * 0.32f)).Grow(r * 0.03f), Fiery(cy, r * 0.32f), 2 * r);
    }

    /// <summary>An X of two round bars.</summary>
    static Shape Cross(float cx, float cy, float r, float width) =>
        Shape.Line(cx - r, cy - r, cx + r, cy + r, width).Union(Shape.Line(cx - r, cy + r, cx + r, cy - r, width));

    /// <summary>A chevron pointing up: two bars meeting at the top.</summary>
    static Shape ChevronUp(float cx, float cy, float r, float width) =>
        Shape.Line(cx - r, cy + r * 0.5f, cx, cy - r * 0.5f, width).Union(Shape.Line(cx, cy - r * 0.5f, cx + r, cy + r * 0.5f, width));

    /// <summary>A toothed wheel with a hole, <paramref name="teeth"/> square teeth round it.</summary>
    static Shape Cog(float cx, float cy, float r, int teeth, float hole)
    {
        float tooth = r * 2f * MathF.PI / teeth * 0.42f;
        var one = Shape.RoundRect(cx + r * 0.7f, cy - tooth / 2, r * 0.3f, tooth, tooth * 0.2f);
        return Shape.Circle(cx, cy, r * 0.8f).Union(new RoundAbout(one, cx, cy, teeth, r)).Cut(Shape.Circle(cx, cy, hole));
    }

    /// <summary>
    /// A shape repeated <c>count</c> times round a centre, as the teeth of a gear or the treads of a tyre:
    /// each point is measured against the copy whose turn is nearest to it, so a hundred teeth cost what
    /// one does. The copy to repeat stands on the positive x axis (turn 0).
    /// </summary>
    internal sealed class RoundAbout(Shape one, float cx, float cy, int count, float reach) : Shape
    {
        readonly float step = 2f * MathF.PI / count;

        public override float Distance(float x, float y)
        {
            float dx = x - cx, dy = y - cy;
            float turn = MathF.Round(MathF.Atan2(dy, dx) / step) * step;
            float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            return one.Distance(cx + dx * cos + dy * sin, cy - dx * sin + dy * cos);
        }

        public override System.Numerics.Vector4 Bounds => new(cx - reach, cy - reach, cx + reach, cy + reach);
    }

    /// <summary>
    /// The ground under a skyline: everything below height(x) between left and right. The vertical
    /// distance is divided by the length of the steepest slope, measured once across the width, so it
    /// never claims more than the true distance (the painter passes over blocks of pixels by it); far
    /// cheaper than a polygon of many corners.
    /// </summary>
    internal sealed class Skyline : Shape
    {
        readonly Func<float, float> height;
        readonly System.Numerics.Vector4 bounds;
        readonly float steepness;

        public Skyline(Func<float, float> height, float left, float top, float right, float bottom)
        {
            this.height = height;
            bounds = new(left, top, right, bottom);
            float steepest = 0f;
            for (float x = left; x < right; x += 1f) steepest = MathF.Max(steepest, MathF.Abs(height(x + 1f) - height(x)));
            steepness = MathF.Sqrt(1f + steepest * steepest) * 1.05f;
        }

        public override float Distance(float x, float y) => (height(x) - y) / steepness;

        public override System.Numerics.Vector4 Bounds => bounds;
    }
}
