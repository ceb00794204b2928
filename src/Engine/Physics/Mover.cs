using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortrak.Engine;

/// <summary>
/// Carries a dynamic body through a positional move without letting it pass through static colliders.
/// The body's colliders, shrunk by <see cref="Skin"/>, are swept along the move. A floor (a surface
/// flatter than 60 degrees) never stops the move: the rest of it is lifted along the floor, keeping its
/// horizontal part, so a body climbs ramps. A wall stops it where the shrunk shape touches, so the real
/// shape stays about a skin inside the wall: the contact is reported and the solver pushes back. Before
/// giving up at a wall the move tries to step over it (a kerb up to <see cref="StepHeight"/>); otherwise
/// the rest of the move slides along the wall.
/// </summary>
internal sealed class Mover
{
    /// <summary>How far inside a surface a stopped body stays, so that the contact goes on.</summary>
    public const float Skin = 0.02f;

    /// <summary>The highest obstacle a move climbs over.</summary>
    public const float StepHeight = 0.35f;

    /// <summary>cos 60°: a surface whose normal rises more than this is a floor.</summary>
    const float FloorNormalY = 0.5f;

    /// <summary>A swept shape stops this far short of a hit, so the next sweep starts clear of it.</summary>
    const float Backoff = 0.002f;

    const int MaxHits = 4;

    /// <summary>Key points this close to the lowest one touch a face together.</summary>
    const float Tie = 1e-4f;

    /// <summary>
    /// A shape that passes further than this beyond a triangle's edge all along a move cannot meet the
    /// triangle: far above Jitter's sweep tolerance (0.0001) and the rounding of a track's coordinates.
    /// </summary>
    const float Clear = 0.01f;

    /// <summary>How much a surface must face against a move, as the cosine of the angle, to meet it.</summary>
    const float Facing = 1e-3f;

    readonly StaticTriangles statics;
    readonly List<Collider> primitives;
    readonly List<int> triangles = new(StaticTriangles.Room);
    readonly List<RigidBodyShape> nearby = new(StaticTriangles.Room);
    RigidBody body = null!;
    Quaternion bodyRotation;

    /// <summary>The earliest face a sweep's own test met: the fraction of the move, the face's normal and the point met.</summary>
    struct FaceHit
    {
        public float T;
        public Vector3 Normal, Point;
        public bool Found;
    }

    /// <summary>A mover meets the static meshes' triangles and the colliders among the physics' solid primitives that stand without a body.</summary>
    public Mover(StaticTriangles statics, List<Collider> primitives)
    {
        this.statics = statics;
        this.primitives = primitives;
    }

    /// <summary>Where the body ends when moved from its position towards the target.</summary>
    public Vector3 Move(RigidBody movingBody, Vector3 target)
    {
        var jitter = movingBody.Jitter!;
        body = movingBody;
        bodyRotation = jitter.Orientation;
        Vector3 position = jitter.Position;
        Vector3 move = target - position;
        if (move.LengthSquared() < 1e-12f) return target;

        KeepOutOfOverlaps(position, ref move);
        bool stepped = false;
        float bottom = Bottom(position) - position.Y;
        for (int i = 0; i < MaxHits && move.LengthSquared() > 1e-10f; i++)
        {
            if (!Sweep(position, move, out float t, out Vector3 normal, out Vector3 point))
            {
                position += move;
                break;
            }
            position = Advance(position, move, t);
            move *= 1f - t;
            float into = Vector3.Dot(move, normal);
            if (normal.Y >= FloorNormalY)
            {
                move.Y -= into / normal.Y;
                continue;
            }
            // Only a wall met low enough can be a kerb to step over.
            if (!stepped && point.Y < position.Y + bottom + StepHeight)
            {
                stepped = true;
                if (TryStepUp(ref position, ref move)) continue;
            }
            move -= normal * into;
        }
        return position;
    }

    /// <summary>Lifts the body by a step, carries it on and sets it down; false when the obstacle is taller.</summary>
    bool TryStepUp(ref Vector3 position, ref Vector3 move)
    {
        var up = new Vector3(0f, StepHeight, 0f);
        Vector3 raised = Sweep(position, up, out float t, out _, out _) ? Advance(position, up, t) : position + up;
        float rise = raised.Y - position.Y;
        if (rise < Skin) return false;
        bool blocked = Sweep(raised, move, out t, out _, out _);
        if (blocked && t * move.Length() < Skin) return false;
        Vector3 ahead = blocked ? Advance(raised, move, t) : raised + move;
        var down = new Vector3(0f, -rise, 0f);
        position = Sweep(ahead, down, out float landing, out _, out _) ? Advance(ahead, down, landing) : ahead + down;
        move *= 1f - t;
        return true;
    }

    /// <summary>
    /// The earliest point along the move where a shrunk collider meets a static surface facing against
    /// the move: the fraction of the move, the surface's outward normal and the point met on it.
    /// </summary>
    bool Sweep(Vector3 from, Vector3 move, out float t, out Vector3 normal, out Vector3 point)
    {
        Vector3 sweepDirection = Vector3.Normalize(move);
        t = 1f;
        normal = point = default;
        bool hit = false;
        JVector direction = move;
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            if (!Swept(body.Colliders[i], from, out var shape, out var orientation, out var position)) continue;
            bool hasPoints = KeyPoints.Of(shape, position, orientation, out var swept);
            var face = new FaceHit { T = t };
            shape.CalculateBoundingBox(orientation, position, out JBoundingBox box);
            Gather(Vector3.Min(box.Min, (Vector3)box.Min + move), Vector3.Max(box.Max, (Vector3)box.Max + move));
            // Triangles that do not face against the move are passed over before Jitter's costly sweep
            // test, and those whose face the move meets first are settled by the sweep's own test.
            float earliest = t;
            RigidBodyShape? met = null;
            JVector metPoint = default, towards = default;
            foreach (var other in nearby)
            {
                if (other is TriangleShape triangle &&
                    (Vector3.Dot(FaceNormal(triangle), sweepDirection) >= -Facing || hasPoints && SweptOntoFace(triangle, swept, move, ref face))) continue;
                // a shape the sweep starts inside has no normal; overlaps are settled before sweeping
                if (!other.Sweep(shape, orientation, position, direction, out _, out JVector pointB, out JVector n, out float lambda) ||
                    lambda > earliest || n == JVector.Zero || Vector3.Dot(Outward(other, n), sweepDirection) >= -Facing) continue;
                earliest = lambda;
                met = other;
                metPoint = pointB;
                towards = n;
            }
            if (met != null && earliest < face.T)
            {
                t = earliest;
                point = metPoint;
                normal = Outward(met, towards);
                hit = true;
            }
            else if (face.Found)
            {
                t = face.T;
                point = face.Point;
                normal = face.Normal;
                hit = true;
            }
        }
        return hit;
    }

    /// <summary>
    /// The sweep's own test of a triangle: the shape first meets the face's plane with its lowest key
    /// points, so when one of them then stands over the triangle, that is where the move meets it; when
    /// the plane is met later than a hit already found, nothing on the triangle can come earlier. False
    /// leaves the triangle to Jitter's sweep: a shape already at the plane, or an edge or corner of the
    /// triangle met first. A shape that passes wholly beyond one of its edges does not meet it at all:
    /// the road's next triangles, whose planes run under the car resting on this one.
    /// </summary>
    static bool SweptOntoFace(TriangleShape triangle, in KeyPoints swept, Vector3 move, ref FaceHit earliest)
    {
        if (!Face.Of(triangle, out var face)) return false;
        float approach = -Vector3.Dot(face.Normal, move);
        float lowest = face.Lowest(swept);
        if (approach <= 0f) return false;
        // already sunk into the triangle: Jitter's sweep would start inside it and report nothing
        if (lowest <= 0f) return face.Height(swept.Centre) >= 0f && face.Holds(swept) || face.BeyondAlong(swept, move, Clear);
        float t = lowest / approach;
        if (t >= earliest.T) return true;
        for (int i = 0; i < swept.Count; i++)
        {
            Vector3 point = swept.Point(i);
            if (face.Height(point) - swept.Radius > lowest + Tie) continue;
            Vector3 at = point + t * move;
            Vector3 foot = at - face.Height(at) * face.Normal;
            if (!face.Holds(foot)) continue;
            earliest = new FaceHit { T = t, Normal = face.Normal, Point = foot, Found = true };
            return true;
        }
        return face.BeyondAlong(swept, move, Clear);
    }

    /// <summary>
    /// A body already sunk into a static surface (turned into it, pushed by another body) is not moved
    /// deeper: the part of the move into each such surface is lifted along a floor or removed at a wall.
    /// </summary>
    void KeepOutOfOverlaps(Vector3 from, ref Vector3 move)
    {
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            if (!Swept(body.Colliders[i], from, out var shape, out var orientation, out var position)) continue;
            bool hasPoints = KeyPoints.Of(shape, position, orientation, out var points);
            shape.CalculateBoundingBox(orientation, position, out JBoundingBox box);
            Gather(box.Min, box.Max);
            for (int k = 0; k < nearby.Count; k++)
            {
                var other = nearby[k];
                Vector3 outward;
                if (other is TriangleShape triangle)
                {
                    outward = FaceNormal(triangle);
                    if (Vector3.Dot(outward, move) >= 0f) continue;
                    var against = hasPoints ? Against(triangle, points) : Contact.Unsure;
                    if (against == Contact.Apart || against == Contact.Unsure && !Sunk(shape, orientation, position, other, out _)) continue;
                }
                else if (Sunk(shape, orientation, position, other, out JVector towards)) outward = Outward(other, towards);
                else continue;
                float into = Vector3.Dot(move, outward);
                if (into >= 0f) continue;
                if (outward.Y >= FloorNormalY) move.Y -= into / outward.Y;
                else move -= outward * into;
            }
        }
    }

    enum Contact { Apart, Sunk, Unsure }

    /// <summary>
    /// The shape against a triangle by its key points: apart when it lies wholly on one side of the plane
    /// or beyond an edge, sunk when a key point reaches behind the face over the triangle with the middle
    /// in front, otherwise for Jitter's test to say.
    /// </summary>
    static Contact Against(TriangleShape triangle, in KeyPoints shape)
    {
        if (!Face.Of(triangle, out var face)) return Contact.Unsure;
        float middle = face.Height(shape.Centre), reach = shape.Reach(face.Normal);
        if (middle - reach >= 0f || middle + reach <= 0f || face.Beyond(shape)) return Contact.Apart;
        return middle >= 0f && face.Holds(shape) ? Contact.Sunk : Contact.Unsure;
    }

    /// <summary>Jitter's test: whether the shape sinks into the static one, and the direction into it.</summary>
    static bool Sunk(RigidBodyShape shape, JQuaternion orientation, JVector position, RigidBodyShape other, out JVector towards)
    {
        towards = default;
        JQuaternion otherOrientation = other.RigidBody.Orientation;
        JVector otherPosition = other.RigidBody.Position;
        return NarrowPhase.Overlap(shape, other, orientation, otherOrientation, position, otherPosition) &&
               NarrowPhase.Collision(shape, other, orientation, otherOrientation, position, otherPosition,
                   out _, out _, out towards, out float depth) && depth > 0f;
    }

    /// <summary>
    /// The obstacle's outward normal from Jitter's normal, which points from the moving shape into it.
    /// A triangle counts with its face normal: against a thin triangle Jitter's normal can run along
    /// the surface, and a triangle holds bodies on its front side only, as in the solver.
    /// </summary>
    static Vector3 Outward(IDynamicTreeProxy obstacle, JVector towards) =>
        obstacle is TriangleShape triangle ? FaceNormal(triangle) : -(Vector3)towards;

    static Vector3 FaceNormal(TriangleShape triangle) =>
        Vector3.Transform(triangle.Mesh.Indices[triangle.Index].Normal, triangle.RigidBody.Orientation);

    /// <summary>The height of the lowest point of the body's solid colliders, the body standing at the point.</summary>
    float Bottom(Vector3 at)
    {
        float lowest = float.MaxValue;
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            if (!Swept(body.Colliders[i], at, out var shape, out var orientation, out var position)) continue;
            JVector down = Vector3.Transform(-Vector3.UnitY, Quaternion.Conjugate(orientation));
            shape.SupportMap(down, out JVector support);
            lowest = MathF.Min(lowest, position.Y + JVector.Transform(support, orientation).Y);
        }
        return lowest;
    }

    /// <summary>A solid collider's shrunk shape and its world pose with the body standing at the point.</summary>
    bool Swept(Collider c, Vector3 at, out RigidBodyShape shape, out JQuaternion orientation, out JVector position)
    {
        shape = c.SweepShape!;
        orientation = bodyRotation * c.LocalRotation;
        position = at + Vector3.Transform(c.LocalPosition, bodyRotation);
        return !c.IsTrigger && c.SweepShape != null;
    }

    static Vector3 Advance(Vector3 from, Vector3 move, float t) =>
        from + move * MathF.Max(0f, t - Backoff / move.Length());

    /// <summary>
    /// The static solid shapes whose bounds overlap the box: the meshes' triangles and the primitives that
    /// stand without a body. Moves meet nothing else; bodies are left to the solver.
    /// </summary>
    void Gather(Vector3 min, Vector3 max)
    {
        nearby.Clear();
        triangles.Clear();
        statics.Query(min, max, triangles);
        foreach (int i in triangles) nearby.Add(statics.TriangleAt(i));
        foreach (var c in primitives)
        {
            if (c.Owner != null) continue;
            foreach (var shape in c.Shapes)
            {
                var bounds = shape.WorldBoundingBox;
                if (Overlap(bounds.Min, bounds.Max, min, max)) nearby.Add(shape);
            }
        }
    }

    static bool Overlap(Vector3 lowA, Vector3 highA, Vector3 lowB, Vector3 highB) =>
        lowA.X <= highB.X && highA.X >= lowB.X && lowA.Y <= highB.Y && highA.Y >= lowB.Y && lowA.Z <= highB.Z && highA.Z >= lowB.Z;
}
