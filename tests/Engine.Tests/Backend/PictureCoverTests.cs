/*
 * Checks PictureCover.Of, which splits a picture into rectangles that hold its visible texels and
 * leave out wide clear areas. Picture makes the pixels from a test on coordinates, and the same
 * test then tells, texel by texel, what the pieces must hold.
 */
using Vortrak.RaylibBackend;

namespace Vortrak.Engine.Tests.Backend;

public class PictureCoverTests
{
    /// <summary>RGBA pixels, opaque white where <paramref name="visible"/> holds and fully clear elsewhere.</summary>
    static byte[] Picture(int width, int height, Func<int, int, bool> visible)
    {
        // A new array is all zero, so texels that aren't filled stay clear.
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (visible(x, y)) pixels.AsSpan((y * width + x) * 4, 4).Fill(255);
        return pixels;
    }

    /// <summary>
    /// Right and bottom edges are excluded, so two pieces that share an edge don't both hold a
    /// texel.
    /// </summary>
    static bool Covered(Rect[] cover, int x, int y) =>
        cover.Any(r => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height);

    [Fact]
    public void An_opaque_picture_is_one_piece_and_a_clear_one_none()
    {
        Assert.Equal([new Rect(0, 0, 40, 24)], PictureCover.Of(Picture(40, 24, (_, _) => true), 40, 24));
        Assert.Empty(PictureCover.Of(Picture(40, 24, (_, _) => false), 40, 24));
    }

    public static TheoryData<string, int, int> Shapes => new()
    {
        // a ring round an empty middle, as on the race's gauges
        { "ring", 100, 100 },
        // single texels on the edges of cells, whose neighbours lie in the next cells
        { "dots", 70, 50 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pieces_hold_every_visible_texel_and_its_neighbours_once_and_leave_out_wide_clear_areas(string shape, int width, int height)
    {
        // The ring is visible between 41 and 47 texels from its centre; the dot at (69, 0) lies in
        // the last column.
        Func<int, int, bool> visible = shape == "ring"
            ? (x, y) => Math.Abs(Math.Sqrt((x - 49.5) * (x - 49.5) + (y - 49.5) * (y - 49.5)) - 44) < 3
            : (x, y) => (x, y) is (15, 16) or (32, 47) or (69, 0) or (0, 31);
        var cover = PictureCover.Of(Picture(width, height, visible), width, height);

        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // True if the texel or one of its neighbours is visible: the dot at (15, 16)
                // demands x 14 to 16 and y 15 to 17.
                bool nearVisible = false;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                        nearVisible |= x + dx >= 0 && x + dx < width && y + dy >= 0 && y + dy < height && visible(x + dx, y + dy);
                if (nearVisible) Assert.True(Covered(cover, x, y), $"texel ({x}, {y}) is left out");
                // a texel in two pieces would be blended twice
                Assert.True(cover.Count(r => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height) <= 1, $"texel ({x}, {y}) is drawn twice");
            }
        Assert.All(cover, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height));
        // No texel lies in two pieces, so the sum counts covered texels: fewer than 8000 of 10000
        // for the ring.
        float area = cover.Sum(r => r.Width * r.Height);
        Assert.True(area < 0.8f * width * height, $"{area} of {width * height} texels drawn");
        if (shape == "ring") Assert.False(Covered(cover, 50, 50));
    }
}
