using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vortrak.Engine;

/// <summary>
/// Pairs the engine settles itself instead of Jitter's general convex test, which costs about 4 µs a pair
/// (MPR, refined when the shapes overlap by more than 0.02, then a contact manifold built from support
/// points): a body's box, capsule or ball on the face of a static triangle (asked by
/// <see cref="Physics"/> for the triangles the grid finds under a body), and a box in a trigger box
/// (as Jitter's broad-phase filter).
/// <para>
/// On a face, a shape is its key points, each with a radius: a box's eight corners, a capsule's two axis
/// ends, a ball's centre. Each key point that reaches behind the triangle's face and whose foot on the
/// face lies inside the triangle is a contact, pushed out along the face normal, so a box resting on a
/// road of many triangles stands on its corners over each of them and never catches on a seam. What
/// this does not settle goes to Jitter's test as before: a triangle's edge or corner deep in the shape
/// with no key point over it, a shape sunk deeper than <see cref="Deep"/> or with its middle behind the
/// face.
/// </para>
/// <para>A box in a trigger box is an exact separating-axis test; other trigger pairs go to Jitter.</para>
/// </summary>
internal sealed class QuickContacts : IBroadPhaseFilter
{
    /// <summary>Key points deeper than this behind a face are left to the general test.</summary>
    const float Deep = 0.3f;

    readonly Jitter2.World world;
    readonly Dictionary<ulong, Collider> owners;
    readonly ContactReport report;

    public QuickContacts(Jitter2.World world, Dictionary<ulong, Collider> owners, ContactReport report)
    {
        this.world = world;
        this.owners = owners;
        this.report = report;
    }

    /// <summary>True leaves the pair to Jitter's test; false when it was settled here. Solid triangles are not in Jitter's tree.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not TransformedShape a || proxyB is not TransformedShape b ||
            !owners.TryGetValue(a.ShapeId, out var colliderA) || !owners.TryGetValue(b.ShapeId, out var colliderB)) return true;
        return !((colliderA.IsTrigger || colliderB.IsTrigger) && TriggerBoxes(a, colliderA, b, colliderB));
    }

    /// <summary>Notes a box inside a trigger box; false when either is not a box or no body moves.</summary>
    bool TriggerBoxes(TransformedShape a, Collider colliderA, TransformedShape b, Collider colliderB)
    {
        if (a.OriginalShape is not BoxShape || b.OriginalShape is not BoxShape ||
            a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic) return false;
        Points(a, colliderA, out var one);
        Points(b, colliderB, out var other);
        if (Overlap(one, other)) report.Overlap(colliderA, colliderB);
        return true;
    }

    /// <summary>Two boxes overlap (touching counts) unless one of the fifteen separating axes parts them.</summary>
    static bool Overlap(in KeyPoints one, in KeyPoints other)
    {
        Vector3 between = other.Centre - one.Centre;
        Span<Vector3> axes = stackalloc Vector3[] { one.X, one.Y, one.Z };
        Span<Vector3> others = stackalloc Vector3[] { other.X, other.Y, other.Z };
        for (int i = 0; i < 3; i++)
        {
            if (Parts(axes[i], between, one, other) || Parts(others[i], between, one, other)) return false;
            for (int k = 0; k < 3; k++)
                if (Parts(Vector3.Cross(axes[i], others[k]), between, one, other)) return false;
        }
        return true;
    }

    static bool Parts(Vector3 axis, Vector3 between, in KeyPoints one, in KeyPoints other) =>
        MathF.Abs(Vector3.Dot(axis, between)) > one.Reach(axis) + other.Reach(axis);

    /// <summary>The key points of a collider's shape where its body now stands; false when it is not a box, capsule or ball.</summary>
    internal static bool Points(TransformedShape placed, Collider collider, out KeyPoints points)
    {
        ref var body = ref placed.RigidBody.Data;
        Quaternion bodyRotation = body.Orientation;
        return KeyPoints.Of(placed.OriginalShape, (Vector3)body.Position + Vector3.Transform(collider.LocalPosition, bodyRotation),
            bodyRotation * collider.LocalRotation, out points);
    }

    /// <summary>
    /// Makes the contacts of a moving body's shape, at its key points, on a static triangle with its face;
    /// false when the pair needs the general test.
    /// </summary>
    internal bool OnFace(TransformedShape placed, in KeyPoints shape, TriangleShape triangle, in Face face)
    {
        float middle = face.Height(shape.Centre);
        float reach = shape.Reach(face.Normal);
        // wholly in front of the face or wholly behind it: the shape and the flat triangle do not meet
        if (middle - reach >= 0f || middle + reach <= 0f) return true;
        // a shape whose middle is behind the face may be coming through from the back: the general test judges
        if (middle < 0f) return false;

        Vector3 n = face.Normal;
        Span<Vector3> points = stackalloc Vector3[4];
        Span<float> heights = stackalloc float[4];
        int count = 0;
        for (int i = 0; i < shape.Count; i++)
        {
            Vector3 point = shape.Point(i);
            float height = face.Height(point);
            if (height - shape.Radius >= 0f || !face.Holds(point - height * n)) continue;
            if (height - shape.Radius < -Deep || count == 4) return false;
            points[count] = point;
            heights[count] = height;
            count++;
        }

        // No key point over the triangle: apart when the shape lies wholly beyond one of its edges. A shape
        // resting on the next triangle dips into this one's plane by less than a skin over the seam; that
        // graze is left out, as the points over the next triangle hold it. Anything deeper gets the general test.
        if (count == 0) return middle - reach > -Mover.Skin || face.Beyond(shape);

        // Jitter keys a pair by its shapes in the order of their ids, the first body's normal pointing into the second
        bool shapeFirst = placed.ShapeId < triangle.ShapeId;
        JVector normal = shapeFirst ? -n : n;
        world.GetOrCreateArbiter(Math.Min(placed.ShapeId, triangle.ShapeId), Math.Max(placed.ShapeId, triangle.ShapeId),
            shapeFirst ? placed.RigidBody : triangle.RigidBody, shapeFirst ? triangle.RigidBody : placed.RigidBody, out Arbiter arbiter);
        for (int i = 0; i < count; i++)
        {
            JVector onShape = points[i] - shape.Radius * n;
            JVector onFace = points[i] - heights[i] * n;
            if (shapeFirst) world.RegisterContact(arbiter, onShape, onFace, normal);
            else world.RegisterContact(arbiter, onFace, onShape, normal);
        }
        return true;
    }
}
