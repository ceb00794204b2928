using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vortrak.Engine;

/// <summary>
/// Pairs the engine settles itself before Jitter's general convex test, which costs about 4 µs a pair
/// (MPR, refined when the shapes overlap by more than 0.02, then a contact manifold built from support
/// points): a body's box, capsule or ball on the face of a static triangle, and a box in a trigger box.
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

    /// <summary>How far outside a triangle's edge a foot still counts as inside, in world units.</summary>
    const float EdgeTolerance = 1e-4f;

    readonly Jitter2.World world;
    readonly Dictionary<ulong, Collider> owners;
    readonly ContactReport report;

    public QuickContacts(Jitter2.World world, Dictionary<ulong, Collider> owners, ContactReport report)
    {
        this.world = world;
        this.owners = owners;
        this.report = report;
    }

    /// <summary>True leaves the pair to Jitter's test; false when it was settled here.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b ||
            !owners.TryGetValue(a.ShapeId, out var colliderA) || !owners.TryGetValue(b.ShapeId, out var colliderB)) return true;
        if (colliderA.IsTrigger || colliderB.IsTrigger)
            return !(a is TransformedShape boxA && b is TransformedShape boxB && TriggerBoxes(boxA, colliderA, boxB, colliderB));
        if (a is TriangleShape triangleA && b is TransformedShape placedB) return !OnFace(placedB, colliderB, triangleA);
        if (b is TriangleShape triangleB && a is TransformedShape placedA) return !OnFace(placedA, colliderA, triangleB);
        return true;
    }

    /// <summary>Notes a box inside a trigger box; false when either is not a box or no body moves.</summary>
    bool TriggerBoxes(TransformedShape a, Collider colliderA, TransformedShape b, Collider colliderB)
    {
        if (a.OriginalShape is not BoxShape boxA || b.OriginalShape is not BoxShape boxB ||
            a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic) return false;
        var one = Box(a, boxA, colliderA);
        var other = Box(b, boxB, colliderB);
        if (Overlap(ref one, ref other)) report.Overlap(colliderA, colliderB);
        return true;
    }

    /// <summary>Two boxes overlap (touching counts) unless one of the fifteen separating axes parts them.</summary>
    static bool Overlap(ref KeyPoints one, ref KeyPoints other)
    {
        Vector3 between = other.Centre - one.Centre;
        Span<Vector3> axes = stackalloc Vector3[] { one.X, one.Y, one.Z };
        Span<Vector3> others = stackalloc Vector3[] { other.X, other.Y, other.Z };
        for (int i = 0; i < 3; i++)
        {
            if (Parts(axes[i], between, ref one, ref other) || Parts(others[i], between, ref one, ref other)) return false;
            for (int k = 0; k < 3; k++)
                if (Parts(Vector3.Cross(axes[i], others[k]), between, ref one, ref other)) return false;
        }
        return true;
    }

    static bool Parts(Vector3 axis, Vector3 between, ref KeyPoints one, ref KeyPoints other) =>
        MathF.Abs(Vector3.Dot(axis, between)) > one.Reach(axis) + other.Reach(axis);

    /// <summary>A box collider as a centre and three half axes in the world.</summary>
    static KeyPoints Box(TransformedShape placed, BoxShape box, Collider collider)
    {
        var shape = Place(placed, collider, out Quaternion rotation);
        Vector3 half = (Vector3)box.Size * 0.5f;
        shape.Axes = 3;
        shape.X = Vector3.Transform(Vector3.UnitX, rotation) * half.X;
        shape.Y = Vector3.Transform(Vector3.UnitY, rotation) * half.Y;
        shape.Z = Vector3.Transform(Vector3.UnitZ, rotation) * half.Z;
        return shape;
    }

    /// <summary>The collider's centre in the world, and its turn.</summary>
    static KeyPoints Place(TransformedShape placed, Collider collider, out Quaternion rotation)
    {
        ref var body = ref placed.RigidBody.Data;
        Quaternion bodyRotation = body.Orientation;
        rotation = bodyRotation * collider.LocalRotation;
        return new KeyPoints { Centre = (Vector3)body.Position + Vector3.Transform(collider.LocalPosition, bodyRotation) };
    }

    /// <summary>Makes the contacts of a body's shape on a static triangle; false when the pair needs the general test.</summary>
    bool OnFace(TransformedShape placed, Collider collider, TriangleShape triangle)
    {
        if (placed.RigidBody.MotionType != MotionType.Dynamic || triangle.RigidBody.MotionType != MotionType.Static) return false;
        KeyPoints shape;
        switch (placed.OriginalShape)
        {
            case BoxShape box:
                shape = Box(placed, box, collider);
                break;
            case CapsuleShape capsule:
                shape = Place(placed, collider, out Quaternion rotation);
                shape.Axes = 1;
                shape.X = Vector3.Transform(Vector3.UnitY, rotation) * (capsule.Length * 0.5f);
                shape.Radius = capsule.Radius;
                break;
            case SphereShape ball:
                shape = Place(placed, collider, out _);
                shape.Radius = ball.Radius;
                break;
            default:
                return false;
        }
        return Contacts(ref shape, placed, triangle);
    }

    /// <summary>A convex shape as a centre, up to three half axes whose ends in every sign are its key points, and a radius around them.</summary>
    struct KeyPoints
    {
        public Vector3 Centre, X, Y, Z;
        public int Axes;
        public float Radius;

        public readonly int Count => 1 << Axes;

        public readonly Vector3 Point(int i) => Centre + ((i & 1) == 0 ? -X : X) + ((i & 2) == 0 ? -Y : Y) + ((i & 4) == 0 ? -Z : Z);

        /// <summary>How far the shape reaches from its centre along the direction, in units of the direction's length.</summary>
        public readonly float Reach(Vector3 direction) =>
            MathF.Abs(Vector3.Dot(direction, X)) + MathF.Abs(Vector3.Dot(direction, Y)) + MathF.Abs(Vector3.Dot(direction, Z)) +
            Radius * direction.Length();
    }

    /// <summary>Registers the key points' contacts; false when the pair needs the general test.</summary>
    bool Contacts(ref KeyPoints shape, TransformedShape placed, TriangleShape triangle)
    {
        triangle.GetWorldVertices(out JVector ja, out JVector jb, out JVector jc);
        Vector3 a = ja, b = jb, c = jc;
        Vector3 face = Vector3.Cross(b - a, c - a);
        float area = face.Length();
        if (area < 1e-9f) return false;
        Vector3 n = face / area;

        float middle = Vector3.Dot(n, shape.Centre - a);
        float reach = shape.Reach(n);
        // wholly in front of the face or wholly behind it: the shape and the flat triangle do not meet
        if (middle - reach >= 0f || middle + reach <= 0f) return true;
        // a shape whose middle is behind the face may be coming through from the back: the general test judges
        if (middle < 0f) return false;

        Vector3 ab = b - a, bc = c - b, ca = a - c;
        float toleranceAb = EdgeTolerance * ab.Length(), toleranceBc = EdgeTolerance * bc.Length(), toleranceCa = EdgeTolerance * ca.Length();
        Span<Vector3> points = stackalloc Vector3[4];
        Span<float> heights = stackalloc float[4];
        int count = 0;
        for (int i = 0; i < shape.Count; i++)
        {
            Vector3 point = shape.Point(i);
            float height = Vector3.Dot(n, point - a);
            if (height - shape.Radius >= 0f) continue;
            Vector3 foot = point - height * n;
            if (Vector3.Dot(Vector3.Cross(ab, foot - a), n) < -toleranceAb ||
                Vector3.Dot(Vector3.Cross(bc, foot - b), n) < -toleranceBc ||
                Vector3.Dot(Vector3.Cross(ca, foot - c), n) < -toleranceCa) continue;
            if (height - shape.Radius < -Deep || count == 4) return false;
            points[count] = point;
            heights[count] = height;
            count++;
        }

        // No key point over the triangle: apart when the shape lies wholly beyond one of its edges. A shape
        // resting on the next triangle dips into this one's plane by less than a skin over the seam; that
        // graze is left out, as the points over the next triangle hold it. Anything deeper gets the general test.
        if (count == 0)
            return middle - reach > -Mover.Skin ||
                   Beyond(ab, a, n, ref shape) || Beyond(bc, b, n, ref shape) || Beyond(ca, c, n, ref shape);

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

    /// <summary>Whether the whole shape lies beyond the triangle's edge from the start point along the edge, seen in the face's plane.</summary>
    static bool Beyond(Vector3 edge, Vector3 start, Vector3 n, ref KeyPoints shape)
    {
        Vector3 outward = Vector3.Cross(edge, n);
        return Vector3.Dot(outward, shape.Centre - start) - shape.Reach(outward) > 0f;
    }
}
