using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vortrak.Engine;

/// <summary>
/// The contacts of a box on a body against the face of a static triangle, made here instead of by
/// Jitter's general convex test: a car on the road is a box on a few large triangles every step, and
/// the general test (with its refinement and its contact manifold built anew) cost about 4 µs a pair.
/// Each corner of the box behind the triangle's face whose foot on the face lies inside the triangle
/// is a contact, pushed out along the face normal, so a box resting on a road of many triangles
/// stands on its corners over each of them and never catches on a seam. Whatever this does not
/// settle goes to Jitter's test as before: a triangle's edge or corner inside the box with no
/// corner of the box over the triangle, a box sunk deeper than <see cref="Deep"/>, triggers.
/// </summary>
internal sealed class BoxOnTriangle : IBroadPhaseFilter
{
    /// <summary>Corners deeper than this behind a face are left to the general test.</summary>
    const float Deep = 0.3f;

    /// <summary>How far outside a triangle's edge a corner's foot still counts as inside, in world units.</summary>
    const float EdgeTolerance = 1e-4f;

    readonly Jitter2.World world;
    readonly Dictionary<ulong, Collider> owners;

    public BoxOnTriangle(Jitter2.World world, Dictionary<ulong, Collider> owners)
    {
        this.world = world;
        this.owners = owners;
    }

    /// <summary>True leaves the pair to Jitter's test; false when the contacts were made here or there are none.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        TriangleShape? triangle = proxyA as TriangleShape ?? proxyB as TriangleShape;
        var placed = (proxyA as TransformedShape ?? proxyB as TransformedShape);
        if (triangle == null || placed is not { OriginalShape: BoxShape box }) return true;
        var boxBody = placed.RigidBody;
        if (boxBody.MotionType != MotionType.Dynamic || triangle.RigidBody.MotionType != MotionType.Static) return true;
        if (!owners.TryGetValue(placed.ShapeId, out var boxCollider) || boxCollider.IsTrigger ||
            !owners.TryGetValue(triangle.ShapeId, out var triangleCollider) || triangleCollider.IsTrigger) return true;
        return !Contacts(placed, box, boxCollider, triangle);
    }

    /// <summary>Registers the corners' contacts; false when the pair needs the general test.</summary>
    bool Contacts(TransformedShape placed, BoxShape box, Collider boxCollider, TriangleShape triangle)
    {
        ref var body = ref placed.RigidBody.Data;
        Quaternion bodyRotation = body.Orientation;
        Quaternion rotation = bodyRotation * boxCollider.LocalRotation;
        Vector3 centre = (Vector3)body.Position + Vector3.Transform(boxCollider.LocalPosition, bodyRotation);
        Vector3 half = (Vector3)box.Size * 0.5f;
        Vector3 x = Vector3.Transform(Vector3.UnitX, rotation) * half.X;
        Vector3 y = Vector3.Transform(Vector3.UnitY, rotation) * half.Y;
        Vector3 z = Vector3.Transform(Vector3.UnitZ, rotation) * half.Z;

        triangle.GetWorldVertices(out JVector ja, out JVector jb, out JVector jc);
        Vector3 a = ja, b = jb, c = jc;
        Vector3 face = Vector3.Cross(b - a, c - a);
        float area = face.Length();
        if (area < 1e-9f) return false;
        Vector3 n = face / area;

        float dx = Vector3.Dot(n, x), dy = Vector3.Dot(n, y), dz = Vector3.Dot(n, z);
        float middle = Vector3.Dot(n, centre - a);
        float reach = MathF.Abs(dx) + MathF.Abs(dy) + MathF.Abs(dz);
        // wholly in front of the face or wholly behind it: the box and the flat triangle do not meet
        if (middle - reach >= 0f || middle + reach <= 0f) return true;
        // a box whose middle is behind the face may be passing through from the back: the general test judges
        if (middle < 0f) return false;

        Vector3 ab = b - a, bc = c - b, ca = a - c;
        float toleranceAb = EdgeTolerance * ab.Length(), toleranceBc = EdgeTolerance * bc.Length(), toleranceCa = EdgeTolerance * ca.Length();
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<float> depths = stackalloc float[4];
        int count = 0;
        for (int i = 0; i < 8; i++)
        {
            float sx = (i & 1) == 0 ? -1f : 1f, sy = (i & 2) == 0 ? -1f : 1f, sz = (i & 4) == 0 ? -1f : 1f;
            float depth = middle + sx * dx + sy * dy + sz * dz;
            if (depth >= 0f) continue;
            Vector3 corner = centre + sx * x + sy * y + sz * z;
            Vector3 foot = corner - depth * n;
            if (Vector3.Dot(Vector3.Cross(ab, foot - a), n) < -toleranceAb ||
                Vector3.Dot(Vector3.Cross(bc, foot - b), n) < -toleranceBc ||
                Vector3.Dot(Vector3.Cross(ca, foot - c), n) < -toleranceCa) continue;
            if (depth < -Deep || count == 4) return false;
            corners[count] = corner;
            depths[count] = depth;
            count++;
        }
        // No corner over the triangle: apart when the box lies wholly beyond one of its edges. A box resting
        // on the next triangle dips into this one's plane by less than a skin over the seam; that graze is
        // left out, as the corners over the next triangle hold the box. Anything deeper gets the general test.
        if (count == 0)
            return middle - reach > -Mover.Skin ||
                   Beyond(ab, a, n, centre, x, y, z) || Beyond(bc, b, n, centre, x, y, z) || Beyond(ca, c, n, centre, x, y, z);

        // Jitter keys a pair by its shapes in the order of their ids, the first body's normal pointing into the second
        bool boxFirst = placed.ShapeId < triangle.ShapeId;
        var first = boxFirst ? placed.RigidBody : triangle.RigidBody;
        var second = boxFirst ? triangle.RigidBody : placed.RigidBody;
        JVector normal = boxFirst ? -n : n;
        world.GetOrCreateArbiter(Math.Min(placed.ShapeId, triangle.ShapeId), Math.Max(placed.ShapeId, triangle.ShapeId),
            first, second, out Arbiter arbiter);
        for (int i = 0; i < count; i++)
        {
            JVector corner = corners[i];
            JVector foot = corners[i] - depths[i] * n;
            if (boxFirst) world.RegisterContact(arbiter, corner, foot, normal);
            else world.RegisterContact(arbiter, foot, corner, normal);
        }
        return true;
    }

    /// <summary>Whether the whole box lies beyond the triangle's edge from the start point along the edge, seen in the face's plane.</summary>
    static bool Beyond(Vector3 edge, Vector3 start, Vector3 n, Vector3 centre, Vector3 x, Vector3 y, Vector3 z)
    {
        Vector3 outward = Vector3.Cross(edge, n);
        float reach = MathF.Abs(Vector3.Dot(outward, x)) + MathF.Abs(Vector3.Dot(outward, y)) + MathF.Abs(Vector3.Dot(outward, z));
        return Vector3.Dot(outward, centre - start) - reach > 0f;
    }
}
