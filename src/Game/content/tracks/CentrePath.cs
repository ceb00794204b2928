using System.Numerics;

namespace Vortrak.Game.Content.Tracks;

/// <summary>
/// Where a segment list starts: the middle of the road at the finish line, the heading in degrees
/// (0 along +z, 90 along +x), and the road's width and banking there.
/// </summary>
public readonly record struct PathStart(Vector3 Position, float Heading, float Width, float Bank);

/// <summary>
/// One piece of a centre line: a straight of <c>Length</c>, or an arc of <c>Radius</c> turning by
/// <c>Angle</c> degrees (positive to the right). Over it the road climbs by <c>Climb</c> (falls when
/// negative, easing in and out), and its width and banking move evenly towards the given values.
/// </summary>
public readonly record struct PathSegment(float Length, float Radius, float Angle, float Climb, float? Width, float? Bank)
{
    public bool IsArc => Radius > 0f;
    public float PathLength => IsArc ? Radius * MathF.Abs(Angle) * MathF.PI / 180f : Length;
}

/// <summary>Lays a segment list out as the evenly spaced nodes of a closed centre line.</summary>
public static class CentrePath
{
    /// <summary>
    /// The nodes along the segments, about <paramref name="spacing"/> apart, node 0 at the start, each
    /// with the index of the segment it lies in (-1 for the start). <paramref name="closed"/> gets the
    /// gap between the end and the start (position, and heading in degrees) and throws when it is too
    /// large; a gap it lets pass is spread over the lap, so the line closes exactly.
    /// </summary>
    public static List<(TrackNode Node, int Segment)> Expand(PathStart start, IReadOnlyList<PathSegment> segments,
        Action<Vector3, float> closed, float spacing)
    {
        var starts = new PathStart[segments.Count];
        var at = start;
        float total = 0f;
        for (int s = 0; s < segments.Count; s++)
        {
            starts[s] = at;
            at = Along(at, segments[s], 1f);
            total += segments[s].PathLength;
        }
        float headingGap = ((at.Heading - start.Heading) % 360f + 540f) % 360f - 180f;
        Vector3 gap = at.Position - start.Position;
        closed(gap, headingGap);

        int count = Math.Max(4, (int)MathF.Round(total / spacing));
        var nodes = new List<(TrackNode, int)>(count);
        int segment = 0;
        float segmentStart = 0f;
        for (int k = 0; k < count; k++)
        {
            float distance = k * total / count;
            while (segment < segments.Count - 1 && distance >= segmentStart + segments[segment].PathLength)
                segmentStart += segments[segment++].PathLength;
            var point = Along(starts[segment], segments[segment], (distance - segmentStart) / segments[segment].PathLength);
            nodes.Add((new TrackNode(point.Position - gap * (distance / total), point.Width, point.Bank), k == 0 ? -1 : segment));
        }
        return nodes;
    }

    /// <summary>The point a fraction <paramref name="t"/> of the way along a segment that begins at <paramref name="from"/>.</summary>
    static PathStart Along(PathStart from, PathSegment segment, float t)
    {
        float heading = from.Heading;
        Vector3 position = from.Position;
        if (segment.IsArc)
        {
            // The arc's centre lies to the side it turns to; the point swings round it.
            float side = MathF.Sign(segment.Angle);
            Vector3 centre = position + Right(heading) * (side * segment.Radius);
            heading += segment.Angle * t;
            position = centre - Right(heading) * (side * segment.Radius);
        }
        else
            position += Forward(heading) * (segment.Length * t);
        float ease = t * t * (3f - 2f * t);
        position.Y = from.Position.Y + segment.Climb * ease;
        return new PathStart(position, heading,
            float.Lerp(from.Width, segment.Width ?? from.Width, t), float.Lerp(from.Bank, segment.Bank ?? from.Bank, t));
    }

    static Vector3 Forward(float heading)
    {
        float radians = heading * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    static Vector3 Right(float heading) => Forward(heading + 90f);
}
