using System.Buffers;
using System.Numerics;

namespace Vortrak.Engine;

/// <summary>A point the trail passed, in world coordinates, with the time it was laid on the trail's clock.</summary>
public struct TrailPoint
{
    public Vector3 Position;
    public float Laid;
}

/// <summary>
/// A ribbon through the object's recent positions (skid marks, missile smoke): a point is laid each
/// time the object has moved <see cref="MinVertexDistance"/> from the last one, and a point older than
/// <see cref="Time"/> seconds goes. The ribbon narrows from <see cref="StartWidth"/> at the object to
/// <see cref="EndWidth"/> at its tail and turns its face to the camera. Points age in scaled game time
/// by the trail's own clock, so a frame costs a trail the same whatever its length (a race leaves a
/// hundred skid marks of 300 points on the road); at most <see cref="MaxPoints"/> are kept, the oldest
/// giving way. The points live in
/// an array rented while the trail is in the world, so trails made and destroyed during a race (skid
/// marks) allocate no new arrays once the first have come back. The array starts small and is
/// exchanged for a longer one as points are laid: most skid marks are short, and a race makes a few
/// hundred of them before the pool of marks stops growing.
/// </summary>
public sealed class TrailRenderer : Component, IFrameTicked
{
    /// <summary>The points a new trail has room for before its array is exchanged for a longer one.</summary>
    const int FirstRoom = 16;

    TrailPoint[] points = [];
    int maxPoints = 64;
    int count;
    float clock;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 1f;
    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; }

    /// <summary>Colour at the object and at the tail, multiplied into the material.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>An additive or alpha-blended material; the trail draws nothing without one.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether new points are laid; the old ones age away either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>How far the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>The most points kept; changing it clears the trail.</summary>
    public int MaxPoints
    {
        get => maxPoints;
        set
        {
            maxPoints = Math.Max(2, value);
            count = 0;
        }
    }

    public int PointCount => count;

    /// <summary>The laid points, oldest first.</summary>
    public ReadOnlySpan<TrailPoint> Points => points.AsSpan(0, count);

    /// <summary>Forgets every point.</summary>
    public void Clear() => count = 0;

    /// <summary>The seconds since the point was laid.</summary>
    public float AgeOf(in TrailPoint p) => clock - p.Laid;

    /// <summary>The fraction 0 (new) to 1 (about to go) of a point's life.</summary>
    public float LifeOf(in TrailPoint p) => Time > 0f ? GameMath.Clamp01(AgeOf(p) / Time) : 1f;

    internal override void Attached()
    {
        World.Track(this);
        points = ArrayPool<TrailPoint>.Shared.Rent(Math.Min(FirstRoom, maxPoints));
        count = 0;
    }

    internal override void Detached()
    {
        World.Untrack(this);
        ArrayPool<TrailPoint>.Shared.Return(points);
        points = [];
        count = 0;
    }

    void IFrameTicked.Tick(float deltaTime)
    {
        if (!GameObject.ActiveInHierarchy || deltaTime <= 0f) return;
        clock += deltaTime;
        int expired = 0;
        while (expired < count && clock - points[expired].Laid >= Time) expired++;
        Drop(expired);
        // an empty trail starts its clock again, so that it never runs long enough to lose precision
        if (count == 0) clock = 0f;
        if (!Emitting) return;
        Vector3 here = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(points[count - 1].Position, here) < MinVertexDistance * MinVertexDistance) return;
        if (count == maxPoints) Drop(1);
        if (count == points.Length) Grow();
        points[count++] = new TrailPoint { Position = here, Laid = clock };
    }

    /// <summary>A longer array for the points, twice as long up to the most kept.</summary>
    void Grow()
    {
        var longer = ArrayPool<TrailPoint>.Shared.Rent(Math.Min(points.Length * 2, maxPoints));
        Array.Copy(points, longer, count);
        ArrayPool<TrailPoint>.Shared.Return(points);
        points = longer;
    }

    void Drop(int oldest)
    {
        if (oldest == 0) return;
        count -= oldest;
        Array.Copy(points, oldest, points, 0, count);
    }
}
