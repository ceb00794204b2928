/*
 * Checks the drawing layer against numbers worked out by hand: signed distances to shapes, the
 * pixels left by a fill, a stroke or a glow, and the area stored for a caption. The distance
 * theory pairs a shape name with a point and has Make build the shape, so a new row needs a name
 * that Make knows. The remaining tests draw on a fresh Canvas and share no state; they read the
 * result from the canvas itself or from the texture made of it.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;

namespace Vortrak.Game.Tests.Pictures;

public class PictureKitTests
{
    public static TheoryData<string, float, float, float> Distances() => new()
    {
        // shape, point, distance to its edge (negative inside)
        { "round rect", 50f, 50f, -30f },
        { "round rect", 50f, 10f, 10f },
        { "round rect", 100f, 100f, 30f * 1.41421356f - 10f }, // off the rounded corner, whose centre is (70, 70)
        { "circle", 60f, 50f, -10f },
        { "ring", 50f, 50f, 29f },       // the hole in the middle
        { "ring", 80f, 50f, -1f },
        { "arc", 50f, 80f, -1f },        // at 90 degrees: down, inside the sweep
        { "arc", 50f, 20f, 41.7253f },   // at 270 degrees, outside the sweep: to the nearer square end, (21, 50)
        { "polygon", 50f, 60f, -10f },   // inside the triangle, 10 above its base
        { "polygon", 50f, 80f, 10f },
        { "line", 50f, 55f, 3f },
        { "union", 40f, 50f, -10f },     // deep in where both overlap: the deeper of the two
        { "cut", 50f, 50f, 5f },         // in the hole
    };

    /// <summary>
    /// Rings, arcs and lines take their full width, so half of it comes off the distance: from its
    /// centre the ring of radius 30 and width 2 is 30 - 1 = 29 away, and a point 5 from the line of
    /// width 4 is 5 - 2 = 3 away.
    /// </summary>
    static Shape Make(string name) => name switch
    {
        "round rect" => Shape.RoundRect(20, 20, 60, 60, 10),
        "circle" => Shape.Circle(50, 50, 20),
        "ring" => Shape.Ring(50, 50, 30, 2),
        "arc" => Shape.Arc(50, 50, 30, 2, 0, 180),
        "polygon" => Shape.Polygon(new Vector2(20, 70), new Vector2(50, 20), new Vector2(80, 70)),
        "line" => Shape.Line(20, 50, 80, 50, 4),
        "union" => Shape.Union(Shape.Circle(30, 50, 20), Shape.Circle(50, 50, 20)),
        "cut" => Shape.Circle(50, 50, 20).Cut(Shape.Circle(50, 50, 5)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Shapes_measure_the_distance_to_their_edge(string shape, float x, float y, float distance)
    {
        Assert.Equal(distance, Make(shape).Distance(x, y), 2);
    }

    [Fact]
    public void A_fill_is_soft_only_at_its_edge_and_keeps_straight_colours_over_nothing()
    {
        var canvas = new Canvas(64, 64);
        // The centre at 32.3 puts the right edge at x = 52.3, so pixel 52 is about three tenths
        // covered; times the alpha of 0.5 that gives roughly 0.15, within the range asserted for
        // it.
        canvas.Fill(Shape.Circle(32.3f, 32, 20), new Color(1f, 0f, 0f, 0.5f));
        var texture = canvas.ToTexture("test");
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), texture.GetPixel(32, 32));
        Assert.Equal(0, texture.GetPixel(2, 2).A);
        // one pixel straddling the edge is partly covered, in the full colour
        var edge = texture.GetPixel(52, 32);
        Assert.InRange(edge.A, 0.05f, 0.45f);
        Assert.Equal(1f, edge.R);
    }

    [Fact]
    public void A_stroke_of_a_union_draws_its_outline_only_and_no_seam_where_the_parts_overlap()
    {
        var canvas = new Canvas(100, 100);
        canvas.Stroke(Shape.Union(Shape.Circle(40, 50, 20), Shape.Circle(60, 50, 20)), 2f, Color.White);
        Assert.Equal(1f, canvas.GetPixel(20, 50).A, 2);  // the left edge
        Assert.Equal(0f, canvas.GetPixel(50, 50).A);     // where the circles overlap
        // The second circle's own left edge also runs through here (60 - 20 = 40), so stroking the
        // parts one by one would leave a line at this pixel.
        Assert.Equal(0f, canvas.GetPixel(40, 50).A);     // the first circle's centre
    }

    [Fact]
    public void Far_blocks_are_passed_over_without_losing_small_shapes_in_a_large_picture()
    {
        var canvas = new Canvas(400, 400);
        var dots = Shape.Union(Enumerable.Range(0, 20).Select(i => Shape.Circle(10 + i * 19.7f, 10 + i * 19.1f, 1.2f)).ToArray());
        canvas.Fill(dots, Color.White);
        // Cutting the fraction off a centre gives the pixel that holds it; the last dot, at 384.3
        // and 372.9, still lies inside the 400 by 400 canvas.
        for (int i = 0; i < 20; i++) Assert.True(canvas.GetPixel((int)(10 + i * 19.7f), (int)(10 + i * 19.1f)).A > 0.5f, $"dot {i}");
    }

    [Fact]
    public void A_glow_adds_light_that_fades_with_the_distance()
    {
        var canvas = new Canvas(100, 100);
        canvas.Glow(Shape.Circle(50, 50, 10), 20f, Color.White);
        // The circle's edge is at x = 60 and the glow reaches 20 further: 62 and 75 lie within
        // that reach, while 85 lies beyond it and must stay empty.
        float near = canvas.GetPixel(62, 50).A, far = canvas.GetPixel(75, 50).A;
        Assert.True(near > far && far > 0f, $"near {near}, far {far}");
        Assert.Equal(0f, canvas.GetPixel(85, 50).A);
    }

    [Fact]
    public void Captions_are_kept_in_the_pictures_own_space()
    {
        var canvas = new Canvas(200, 100);
        PictureKit.Words(canvas, "GO", 20, 50, 160, 40, 30);
        var caption = Assert.Single(canvas.ToTexture("words").Captions);
        // Pixels become fractions of the 200 by 100 canvas: 20/200, 50/100, 160/200 and 40/100.
        // The text size goes by the height, 30/100 = 0.3.
        Assert.Equal(new Rect(0.1f, 0.5f, 0.8f, 0.4f), caption.Area);
        Assert.Equal(0.3f, caption.Size, 5);
        Assert.Equal(PictureKit.Ink, caption.Outline);
    }
}
