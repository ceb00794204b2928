using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortrak.Engine;

/// <summary>
/// A convex shape as a centre, up to three half axes whose ends in every sign are its key points, and a
/// radius around them: a box's eight corners, a capsule's two axis ends, a ball's centre. Against a flat
/// face the key points are where the shape reaches furthest, which is all the engine's own contact and
/// move tests need.
/// </summary>
internal struct KeyPoints
{
    public Vector3 Centre, X, Y, Z;
    public int Axes;
    public float Radius;

    /// <summary>The key points of a box, capsule or ball at the pose; false for any other shape.</summary>
    public static bool Of(RigidBodyShape shape, Vector3 centre, Quaternion rotation, out KeyPoints points)
    {
        points = new KeyPoints { Centre = centre };
        switch (shape)
        {
            case BoxShape box:
                Vector3 half = (Vector3)box.Size * 0.5f;
                points.Axes = 3;
                points.X = Vector3.Transform(Vector3.UnitX, rotation) * half.X;
                points.Y = Vector3.Transform(Vector3.UnitY, rotation) * half.Y;
                points.Z = Vector3.Transform(Vector3.UnitZ, rotation) * half.Z;
                return true;
            case CapsuleShape capsule:
                points.Axes = 1;
                points.X = Vector3.Transform(Vector3.UnitY, rotation) * (capsule.Length * 0.5f);
                points.Radius = capsule.Radius;
                return true;
            case SphereShape ball:
                points.Radius = ball.Radius;
                return true;
            default:
                return false;
        }
    }

    public readonly int Count => 1 << Axes;

    public readonly Vector3 Point(int i) => Centre + ((i & 1) == 0 ? -X : X) + ((i & 2) == 0 ? -Y : Y) + ((i & 4) == 0 ? -Z : Z);

    /// <summary>How far the shape reaches from its centre along the direction, in units of the direction's length.</summary>
    public readonly float Reach(Vector3 direction) =>
        MathF.Abs(Vector3.Dot(direction, X)) + MathF.Abs(Vector3.Dot(direction, Y)) + MathF.Abs(Vector3.Dot(direction, Z)) +
        Radius * direction.Length();
}

/// <summary>A static triangle in the world: its corners, the unit normal of its front and whether a point on its plane lies inside it.</summary>
internal readonly struct Face
{
    /// <summary>How far outside an edge a point still counts as inside, in world units.</summary>
    const float EdgeTolerance = 1e-4f;

    public readonly Vector3 A, B, C, Normal;
    readonly float toleranceAb, toleranceBc, toleranceCa;

    Face(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        A = a;
        B = b;
        C = c;
        Normal = normal;
        toleranceAb = EdgeTolerance * Vector3.Distance(a, b);
        toleranceBc = EdgeTolerance * Vector3.Distance(b, c);
        toleranceCa = EdgeTolerance * Vector3.Distance(c, a);
    }

    /// <summary>The face of a static mesh's triangle, as its collider keeps it; false for a triangle with no area.</summary>
    public static bool Of(TriangleShape triangle, out Face face)
    {
        face = triangle.RigidBody.Tag is MeshCollider { Faces: var faces } && triangle.Index < faces.Length ? faces[triangle.Index] : Make(triangle);
        return face.Normal != Vector3.Zero;
    }

    /// <summary>The triangle's face where its body now stands; no normal for a triangle with no area.</summary>
    public static Face Make(TriangleShape triangle)
    {
        triangle.GetWorldVertices(out JVector a, out JVector b, out JVector c);
        Vector3 cross = Vector3.Cross((Vector3)b - a, (Vector3)c - a);
        float length = cross.Length();
        return length < 1e-9f ? default : new Face(a, b, c, cross / length);
    }

    /// <summary>The signed height of a point over the face's plane, positive in front.</summary>
    public float Height(Vector3 point) => Vector3.Dot(Normal, point - A);

    /// <summary>The lowest height any part of the shape reaches over the plane.</summary>
    public float Lowest(in KeyPoints shape) => Height(shape.Centre) - shape.Reach(Normal);

    /// <summary>Whether a point on the plane lies inside the triangle, its edges counted in.</summary>
    public bool Holds(Vector3 foot) =>
        Vector3.Dot(Vector3.Cross(B - A, foot - A), Normal) >= -toleranceAb &&
        Vector3.Dot(Vector3.Cross(C - B, foot - B), Normal) >= -toleranceBc &&
        Vector3.Dot(Vector3.Cross(A - C, foot - C), Normal) >= -toleranceCa;

    /// <summary>Whether a key point of the shape reaches behind the face with its foot inside the triangle.</summary>
    public bool Holds(in KeyPoints shape)
    {
        for (int i = 0; i < shape.Count; i++)
        {
            Vector3 point = shape.Point(i);
            float height = Height(point);
            if (height - shape.Radius < 0f && Holds(point - height * Normal)) return true;
        }
        return false;
    }

    /// <summary>Whether the whole shape lies beyond one of the triangle's edges, seen in the face's plane.</summary>
    public bool Beyond(in KeyPoints shape) => Beyond(A, B, shape) || Beyond(B, C, shape) || Beyond(C, A, shape);

    /// <summary>
    /// Whether the shape, carried along the whole move, stays beyond one of the triangle's edges by more
    /// than the margin: wherever it passes it is clear of the triangle.
    /// </summary>
    public bool BeyondAlong(in KeyPoints shape, Vector3 move, float margin) =>
        BeyondAlong(A, B, shape, move, margin) || BeyondAlong(B, C, shape, move, margin) || BeyondAlong(C, A, shape, move, margin);

    bool BeyondAlong(Vector3 start, Vector3 end, in KeyPoints shape, Vector3 move, float margin)
    {
        Vector3 outward = Vector3.Cross(end - start, Normal);
        float clear = Vector3.Dot(outward, shape.Centre - start) - shape.Reach(outward) - margin * outward.Length();
        return clear > 0f && clear + Vector3.Dot(outward, move) > 0f;
    }

    bool Beyond(Vector3 start, Vector3 end, in KeyPoints shape)
    {
        Vector3 outward = Vector3.Cross(end - start, Normal);
        return Vector3.Dot(outward, shape.Centre - start) - shape.Reach(outward) > 0f;
    }
}
