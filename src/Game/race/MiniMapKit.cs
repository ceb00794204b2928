using System.Collections.Concurrent;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Tracks;

namespace Vortrak.Game.Race;

/// <summary>
/// Where a track's mini map stands and how it turns world positions into map positions: the fields of
/// <see cref="mini_map_s"/> that belong to the track.
/// </summary>
public readonly record struct MiniMapValues(
    Vector2 StartCoords, Vector2 Scales, float GlobalSize, int FlipX, int FlipY, float MapX, float MapY, bool Rechange);

/// <summary>
/// The mini map of each layout: its picture, painted once from the centre line (the road a light line
/// with a dark outline on a translucent back, the finish a red bar across it), and the transform values
/// that put the cars' markers on that line. The picture and the values come from one fit of the track
/// into the square, so the markers and the painted road agree.
/// The map is turned (never mirrored) so that the race leaves the finish line heading up the map.
/// </summary>
public static class MiniMapKit
{
    /// <summary>The picture's side in pixels.</summary>
    public const int PictureSize = 256;
    /// <summary>The map's corner in fractions of the screen height: top left, under the message line's top-edge place.</summary>
    public const float MapX = 0.02f, MapY = 0.1f;
    public const float GlobalSize = 1f;

    /// <summary>The share of the picture kept clear around the track on each side.</summary>
    const float Margin = 0.06f;
    const float OutlinePixels = 1.6f, MinRoadPixels = 2.5f, FinishBarPixels = 2.6f;

    static readonly Color Back = new(0.04f, 0.05f, 0.07f, 0.4f);
    static readonly Color Frame = new(0.9f, 0.9f, 0.9f, 0.5f);
    static readonly Color Outline = new(0.05f, 0.05f, 0.07f, 1f);
    static readonly Color RoadColor = new(0.94f, 0.94f, 0.90f, 1f);
    static readonly Color FinishColor = new(0.92f, 0.12f, 0.10f, 1f);

    static readonly ConcurrentDictionary<string, Lazy<(Texture2D Picture, MiniMapValues Values)>> maps = new();

    static readonly Lazy<Texture2D> player = new(() => Dot("mini map player", new Color(1f, 0.86f, 0.12f), Color.White));
    static readonly Lazy<Texture2D> enemy = new(() => Dot("mini map rival", new Color(0.95f, 0.18f, 0.14f), new Color(0.1f, 0.05f, 0.05f)));

    /// <summary>The player's marker: a yellow dot ringed in white.</summary>
    public static Texture2D PlayerImage => player.Value;
    /// <summary>A rival's marker: a red dot ringed in black.</summary>
    public static Texture2D EnemyImage => enemy.Value;

    /// <summary>The object "mini_map" carrying <see cref="mini_map_s"/> with the track's picture, transform and markers.</summary>
    public static GameObject Add(World world, BuiltTrack track)
    {
        var (picture, values) = Map(track);
        var obj = new GameObject(world, "mini_map");
        obj.AddComponent(new mini_map_s
        {
            curr_map = picture,
            player_image = PlayerImage,
            enemy_image = EnemyImage,
            global_size = values.GlobalSize,
            map_x = values.MapX,
            map_y = values.MapY,
            start_coords = values.StartCoords,
            scales = values.Scales,
            flip_x = values.FlipX,
            flip_y = values.FlipY,
            rechange = values.Rechange,
        });
        return obj;
    }

    /// <summary>The layout's picture and transform values, made the first time a layout of that name asks.</summary>
    public static (Texture2D Picture, MiniMapValues Values) Map(BuiltTrack track)
    {
        var line = track.Line;
        return maps.GetOrAdd(track.Layout.Name, name => new Lazy<(Texture2D, MiniMapValues)>(() => Make(name, line))).Value;
    }

    /// <summary>
    /// How the picture lies: the picture's across axis u follows world x (with <c>rechange</c>) or world z,
    /// signed by <c>flip_x</c>; its down axis v follows the other, signed by <c>flip_y</c>. The four choices
    /// are the four quarter turns of the view from above; none mirrors it.
    /// </summary>
    readonly record struct Orientation(bool Rechange, int FlipX, int FlipY)
    {
        public static readonly Orientation[] All = [new(true, 1, -1), new(true, -1, 1), new(false, 1, 1), new(false, -1, -1)];

        public Vector2 Axes(Vector3 world) =>
            new(FlipX * (Rechange ? world.X : world.Z), FlipY * (Rechange ? world.Z : world.X));
    }

    static (Texture2D, MiniMapValues) Make(string name, CentreLine line)
    {
        var orientation = Orientation.All.MinBy(o => o.Axes(line.Forward[0]).Y);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < line.Count; i++)
        {
            Vector2 at = orientation.Axes(line.Positions[i]), reach = new(line.Widths[i] * 0.5f);
            min = Vector2.Min(min, at - reach);
            max = Vector2.Max(max, at + reach);
        }
        // picture fraction = scale * axes + offset, the track centred in the square
        Vector2 extent = max - min;
        float scale = (1f - 2f * Margin) / MathF.Max(extent.X, extent.Y);
        Vector2 offset = new Vector2(0.5f) - scale * (min + max) * 0.5f;
        var values = Values(orientation, scale, offset);
        var picture = Paint(name, line, at => (scale * orientation.Axes(at) + offset) * PictureSize, scale * PictureSize);
        return (picture, values);
    }

    /// <summary>
    /// The transform values that put a world position where the picture has it. The script places a marker
    /// at screen_size × (start + world × scale) from the corner, screen_size being 0.0023 of the screen
    /// height and the picture 0.25 of it, so a picture fraction is 0.0092 × (start + world × scale), signed
    /// by the flip; with <c>rechange</c> the across offset also starts from the map's y instead of its x.
    /// </summary>
    static MiniMapValues Values(Orientation o, float scale, Vector2 offset)
    {
        const float perUnit = mini_map_s.ScreenSizeFactor / mini_map_s.MapSizeFactor;
        float k = scale / perUnit;
        Vector2 start = o.Rechange
            ? new(offset.Y / (o.FlipY * perUnit), (offset.X / o.FlipX - (MapY - MapX) / mini_map_s.MapSizeFactor) / perUnit)
            : new(offset.X / (o.FlipX * perUnit), offset.Y / (o.FlipY * perUnit));
        return new MiniMapValues(start, new Vector2(k, k), GlobalSize, o.FlipX, o.FlipY, MapX, MapY, o.Rechange);
    }

    /// <summary>
    /// The road as a stroke along the centre line: every pixel takes its distance to the nearest stretch less
    /// that stretch's half width, so the line keeps the road's width; the outline is the band just outside.
    /// </summary>
    static Texture2D Paint(string name, CentreLine line, Func<Vector3, Vector2> toPixel, float pixelsPerUnit)
    {
        int n = line.Count;
        var points = new Vector2[n];
        var radii = new float[n];
        for (int i = 0; i < n; i++)
        {
            points[i] = toPixel(line.Positions[i]);
            radii[i] = MathF.Max(line.Widths[i] * 0.5f * pixelsPerUnit, MinRoadPixels);
        }
        var colours = new Color[PictureSize * PictureSize];
        for (int y = 0; y < PictureSize; y++)
            for (int x = 0; x < PictureSize; x++)
            {
                bool edge = x == 0 || y == 0 || x == PictureSize - 1 || y == PictureSize - 1;
                colours[y * PictureSize + x] = edge ? Frame : Back;
            }

        Stroke(colours, points, radii);
        FinishBar(colours, points[0], points[1] - points[^1], radii[0]);

        var picture = new Texture2D(PictureSize, PictureSize, "mini map " + name);
        for (int y = 0; y < PictureSize; y++)
            for (int x = 0; x < PictureSize; x++) picture.SetPixel(x, y, colours[y * PictureSize + x]);
        picture.Apply();
        return picture;
    }

    /// <summary>Paints the road round the lap, stretch by stretch from each sample to the next.</summary>
    static void Stroke(Color[] colours, Vector2[] points, float[] radii)
    {
        var field = new float[colours.Length];
        Array.Fill(field, float.MaxValue);
        for (int i = 0; i < points.Length; i++)
        {
            int j = (i + 1) % points.Length;
            Vector2 a = points[i], b = points[j];
            float reach = MathF.Max(radii[i], radii[j]) + OutlinePixels + 1f;
            int x0 = Math.Max(0, (int)(MathF.Min(a.X, b.X) - reach)), x1 = Math.Min(PictureSize - 1, (int)(MathF.Max(a.X, b.X) + reach));
            int y0 = Math.Max(0, (int)(MathF.Min(a.Y, b.Y) - reach)), y1 = Math.Min(PictureSize - 1, (int)(MathF.Max(a.Y, b.Y) + reach));
            Vector2 ab = b - a;
            float lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
                    float distance = Vector2.Distance(p, a + ab * t) - float.Lerp(radii[i], radii[j], t);
                    ref float kept = ref field[y * PictureSize + x];
                    kept = MathF.Min(kept, distance);
                }
        }
        for (int k = 0; k < colours.Length; k++)
        {
            if (field[k] == float.MaxValue) continue;
            colours[k] = Over(colours[k], Outline, Math.Clamp(OutlinePixels + 0.5f - field[k], 0f, 1f));
            colours[k] = Over(colours[k], RoadColor, Math.Clamp(0.5f - field[k], 0f, 1f));
        }
    }

    /// <summary>A red bar across the road at the finish line, a little wider than the road's outline.</summary>
    static void FinishBar(Color[] colours, Vector2 at, Vector2 along, float radius)
    {
        Vector2 forward = Vector2.Normalize(along), across = new(-forward.Y, forward.X);
        float halfLength = radius + OutlinePixels + 1f;
        int reach = (int)MathF.Ceiling(halfLength + 1f);
        for (int y = (int)at.Y - reach; y <= (int)at.Y + reach; y++)
            for (int x = (int)at.X - reach; x <= (int)at.X + reach; x++)
            {
                if ((uint)x >= PictureSize || (uint)y >= PictureSize) continue;
                Vector2 d = new Vector2(x + 0.5f, y + 0.5f) - at;
                float cover = Math.Clamp(FinishBarPixels * 0.5f + 0.5f - MathF.Abs(Vector2.Dot(d, forward)), 0f, 1f)
                    * Math.Clamp(halfLength + 0.5f - MathF.Abs(Vector2.Dot(d, across)), 0f, 1f);
                colours[y * PictureSize + x] = Over(colours[y * PictureSize + x], FinishColor, cover);
            }
    }

    /// <summary>Paints <paramref name="top"/> over <paramref name="under"/> with <paramref name="cover"/> of it showing.</summary>
    static Color Over(Color under, Color top, float cover)
    {
        float a = top.A * cover, alpha = a + under.A * (1f - a);
        if (alpha <= 0f) return under;
        return new Color(
            (top.R * a + under.R * under.A * (1f - a)) / alpha,
            (top.G * a + under.G * under.A * (1f - a)) / alpha,
            (top.B * a + under.B * under.A * (1f - a)) / alpha,
            alpha);
    }

    /// <summary>A round marker: a filled dot with a ring, soft at its edge, on a clear square.</summary>
    static Texture2D Dot(string name, Color fill, Color ring)
    {
        const int size = 16;
        const float outer = 7.5f, inner = 5.5f;
        var texture = new Texture2D(size, size, name);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size * 0.5f));
                var colour = Over(Color.Clear, ring, Math.Clamp(outer + 0.5f - d, 0f, 1f));
                texture.SetPixel(x, y, Over(colour, fill, Math.Clamp(inner + 0.5f - d, 0f, 1f)));
            }
        texture.Apply();
        return texture;
    }
}
