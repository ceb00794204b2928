using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Tracks;

/// <summary>
/// A layout's centre line sampled every few units: a closed Catmull-Rom curve through the nodes, with
/// road width and banking blended between them. Sample 0 lies on node 0, the finish line; the samples
/// run in the direction of the race and the ring closes from the last sample back to the first.
/// </summary>
public sealed class CentreLine
{
    /// <summary>The largest gap between samples along the line.</summary>
    public const float SampleStep = 2.5f;
    /// <summary>Half the length of the stretch over which a sample's bend radius is measured.</summary>
    const float RadiusWindow = 10f;

    public CentreLine(IReadOnlyList<TrackNode> nodes)
    {
        var positions = new List<Vector3>();
        var widths = new List<float>();
        var banks = new List<float>();
        int n = nodes.Count;
        NodeSamples = new int[n];
        for (int i = 0; i < n; i++)
        {
            NodeSamples[i] = positions.Count;
            TrackNode a = nodes[i], b = nodes[(i + 1) % n];
            Vector3 before = nodes[(i - 1 + n) % n].Position, after = nodes[(i + 2) % n].Position;
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a.Position, b.Position) / SampleStep));
            for (int k = 0; k < steps; k++)
            {
                float t = k / (float)steps;
                positions.Add(CatmullRom(before, a.Position, b.Position, after, t));
                widths.Add(float.Lerp(a.Width, b.Width, t));
                banks.Add(float.Lerp(a.Bank, b.Bank, t));
            }
        }
        Positions = positions.ToArray();
        Widths = widths.ToArray();
        Banks = banks.ToArray();
        int count = Positions.Length;
        Forward = new Vector3[count];
        Right = new Vector3[count];
        Distances = new float[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 ahead = Positions[(i + 1) % count] - Positions[(i - 1 + count) % count];
            Forward[i] = GameMath.Normalized(new Vector3(ahead.X, 0f, ahead.Z));
            Right[i] = Vector3.Cross(GameMath.Up, Forward[i]);
            if (i > 0) Distances[i] = Distances[i - 1] + Vector3.Distance(Positions[i - 1], Positions[i]);
        }
        Length = Distances[^1] + Vector3.Distance(Positions[^1], Positions[0]);
        Radii = new float[count];
        int window = Math.Max(1, (int)MathF.Round(RadiusWindow / SampleStep));
        for (int i = 0; i < count; i++)
        {
            Vector3 from = Forward[(i - window + count) % count], to = Forward[(i + window) % count];
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
            Radii[i] = turn < 1e-4f ? float.PositiveInfinity : 2f * window * SampleStep / turn;
        }
    }

    public int Count => Positions.Length;
    /// <summary>The sample that lies on each node.</summary>
    public int[] NodeSamples { get; }
    /// <summary>The middle of the road's surface.</summary>
    public Vector3[] Positions { get; }
    /// <summary>The direction of the race, level (no climb).</summary>
    public Vector3[] Forward { get; }
    /// <summary>Level and to the right of <see cref="Forward"/>.</summary>
    public Vector3[] Right { get; }
    public float[] Widths { get; }
    /// <summary>Degrees; positive raises the left edge.</summary>
    public float[] Banks { get; }
    /// <summary>Distance along the line from the finish line.</summary>
    public float[] Distances { get; }
    /// <summary>The radius of the bend at each sample (infinite on a straight), measured over about 20 units.</summary>
    public float[] Radii { get; }
    /// <summary>The length of one lap along the centre line.</summary>
    public float Length { get; }

    /// <summary>The road surface <paramref name="offset"/> units right of the centre at sample <paramref name="i"/>.</summary>
    public Vector3 Across(int i, float offset) =>
        Positions[i] + Right[i] * offset - GameMath.Up * (offset * MathF.Sin(Banks[i] * MathF.PI / 180f));

    /// <summary>
    /// The road surface a third of the way from sample <paramref name="i"/> to the next, off the rows of the
    /// road's quads: control points and the finish stand here.
    /// </summary>
    public Vector3 OffEdges(int i, float offset) => Vector3.Lerp(Across(i, offset), Across((i + 1) % Count, offset), 1f / 3f);

    /// <summary>The road surface at a node, <paramref name="offset"/> right of the centre: where a ramp or a barrel of the file stands.</summary>
    public Vector3 AtNode(int node, float offset) => OffEdges(NodeSamples[node], offset);

    /// <summary>The sample nearest to a distance along the line (wrapping round the lap).</summary>
    public int SampleAt(float distance)
    {
        distance = ((distance % Length) + Length) % Length;
        int index = Array.BinarySearch(Distances, distance);
        if (index >= 0) return index;
        int next = ~index;
        if (next >= Count) return Length - distance < distance - Distances[^1] ? 0 : Count - 1;
        return distance - Distances[next - 1] < Distances[next] - distance ? next - 1 : next;
    }

    /// <summary>The tightest bend radius between the sample and <paramref name="ahead"/> units further on.</summary>
    public float TightestRadiusAhead(int i, float ahead)
    {
        float tightest = float.PositiveInfinity;
        float travelled = 0f;
        for (int k = i; travelled <= ahead; k = (k + 1) % Count)
        {
            tightest = MathF.Min(tightest, Radii[k]);
            travelled += Vector3.Distance(Positions[k], Positions[(k + 1) % Count]);
        }
        return tightest;
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
