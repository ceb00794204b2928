using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>
/// The parts of a picture worth drawing: rectangles of texels holding every texel with some opacity and
/// its neighbours, the ones smooth filtering blends into it. Drawing a fully transparent texel leaves the
/// screen exactly as it was, so the GUI draws only these and the wide see-through areas of its pictures
/// (round gauges, icons, captions) cost nothing, which matters on a software renderer.
/// </summary>
internal static class PictureCover
{
    /// <summary>The side, in texels, of the square cells the picture is looked at in.</summary>
    public const int Cell = 16;

    /// <summary>
    /// The rectangles, in texels with rows from the top, of the cells that hold a visible texel or one of
    /// its neighbours; each row of cells in runs, a run merged with the same run on the rows below.
    /// </summary>
    public static Rect[] Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int columns = (width + Cell - 1) / Cell, rows = (height + Cell - 1) / Cell;
        var needed = new bool[columns * rows];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (rgba[(y * width + x) * 4 + 3] > 0)
                    for (int cy = Math.Max(y - 1, 0) / Cell; cy <= Math.Min(y + 1, height - 1) / Cell; cy++)
                        for (int cx = Math.Max(x - 1, 0) / Cell; cx <= Math.Min(x + 1, width - 1) / Cell; cx++)
                            needed[cy * columns + cx] = true;

        var cover = new List<Rect>();
        // the runs that reach down to the row being looked at, and those that reach past it
        List<int> open = new(), reaching = new();
        for (int cy = 0; cy < rows; cy++)
        {
            reaching.Clear();
            float top = cy * Cell, bottom = Math.Min(top + Cell, height);
            for (int cx = 0; cx < columns; cx++)
            {
                if (!needed[cy * columns + cx]) continue;
                int end = cx;
                while (end + 1 < columns && needed[cy * columns + end + 1]) end++;
                float left = cx * Cell, right = Math.Min((end + 1) * Cell, width);
                int same = open.FindIndex(i => cover[i].X == left && cover[i].Width == right - left);
                if (same >= 0)
                {
                    int i = open[same];
                    cover[i] = cover[i] with { Height = bottom - cover[i].Y };
                    reaching.Add(i);
                }
                else
                {
                    reaching.Add(cover.Count);
                    cover.Add(new Rect(left, top, right - left, bottom - top));
                }
                cx = end;
            }
            (open, reaching) = (reaching, open);
        }
        return cover.ToArray();
    }
}
