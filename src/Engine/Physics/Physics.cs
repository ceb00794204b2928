using System.Numerics;
using System.Reflection;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vortrak.Engine;

/// <summary>
/// The physics world of the game on Jitter2: rigid bodies and colliders of the active objects, stepped
/// once per fixed step in two substeps, queried with rays. The world follows the scene: colliders and
/// bodies join when added, leave when destroyed or deactivated, and transforms that scripts move
/// teleport what they carry.
/// </summary>
public sealed class Physics
{
    readonly List<RigidBody> bodies = new();
    readonly List<RigidBody> posed = new();
    readonly List<Collider> primitives = new();
    readonly StaticTriangles statics = new();
    readonly List<int> touched = new(StaticTriangles.Room);
    QuickContacts quick = null!;
    readonly List<Collider> colliders = new();
    readonly Dictionary<ulong, Collider> owners = new();
    readonly ContactReport contacts;
    readonly Mover mover;
    Jitter2.World? jitter;
    Vector3 rayOrigin, rayDirection, rayInverse, nearestNormal;
    RigidBodyShape? nearest;
    float nearestDistance;
    Vector3 gravity = new(0f, -9.81f, 0f);
    bool dirty, newBodies;

    internal Physics(World world)
    {
        contacts = new ContactReport(world, owners);
        mover = new Mover(statics, primitives);
    }

    /// <summary>Frees the physics world's native memory; the world is done with physics.</summary>
    internal void Dispose()
    {
        jitter?.Dispose();
        jitter = null;
    }

    /// <summary>The pull on every body that uses gravity, (0, −9.81, 0) unless set.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (jitter != null) jitter.Gravity = value;
        }
    }

    /// <summary>
    /// The nearest solid collider along the ray within the distance. Rays pass through triggers, through
    /// the collider they start in, and through the back of mesh triangles.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (dirty) Sync();
        float length = direction.Length();
        if (jitter == null || length < 1e-9f || !(maxDistance > 0f)) return false;
        Vector3 unit = direction / length;
        rayOrigin = origin;
        rayDirection = unit;
        rayInverse = new Vector3(1f / Tiny(unit.X), 1f / Tiny(unit.Y), 1f / Tiny(unit.Z));
        nearest = null;
        nearestDistance = maxDistance;
        // The shapes first: a ray that meets a car stops walking the road's cells there, and the ray
        // from a rival to the player no longer walks on to the wall behind the player.
        MeetPrimitives();
        MeetPosed();
        statics.Raycast(this, origin, unit);
        if (nearest == null) return false;
        var collider = owners[nearest.ShapeId];
        hit = new RaycastHit
        {
            Point = origin + unit * nearestDistance,
            Normal = nearestNormal,
            Distance = nearestDistance,
            Collider = collider,
            RigidBody = collider.AttachedRigidBody,
        };
        return true;
    }

    /// <summary>The nearest hit so far of the ray being cast.</summary>
    internal float NearestDistance => nearestDistance;

    /// <summary>
    /// The solid boxes, balls and capsules (triggers are not among them), at rest or on bodies, met by
    /// their shapes' own tests where the ray passes through their bounds. A body posed since the last
    /// step is met by <see cref="MeetPosed"/>.
    /// </summary>
    void MeetPrimitives()
    {
        for (int i = 0; i < primitives.Count; i++)
        {
            var c = primitives[i];
            if (c.Owner is { PosePending: true }) continue;
            foreach (var shape in c.Shapes)
                if (shape is TransformedShape placed && RayReaches(shape.WorldBoundingBox)) MeetPlaced(placed);
        }
    }

    /// <summary>Whether the ray being cast passes through the box before its nearest hit so far.</summary>
    bool RayReaches(in JBoundingBox box)
    {
        Vector3 t1 = ((Vector3)box.Min - rayOrigin) * rayInverse, t2 = ((Vector3)box.Max - rayOrigin) * rayInverse;
        Vector3 near = Vector3.Min(t1, t2), far = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float leave = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, nearestDistance));
        return enter <= leave;
    }

    /// <summary>A zero part of a ray's direction made a tiny one for the box test: 0 × ∞ gives no answer for a ray along a box's side.</summary>
    static float Tiny(float part) => part == 0f ? 1e-30f : part;

    /// <summary>
    /// The bodies posed by scripts since the last step are met where they now stand, by their shapes' own
    /// tests: the broad phase has them where they were until the step.
    /// </summary>
    void MeetPosed()
    {
        for (int i = 0; i < posed.Count; i++)
        {
            var colliders = posed[i].Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                if (colliders[k].IsTrigger) continue;
                foreach (var shape in colliders[k].Shapes)
                    if (shape is TransformedShape placed && Passes(placed)) MeetPlaced(placed);
            }
        }
    }

    /// <summary>Whether the ray passes within the ball round the placed shape, the cheap test before the exact one.</summary>
    bool Passes(TransformedShape placed)
    {
        float reach = ((Vector3)placed.Translation).Length() + placed.OriginalShape switch
        {
            BoxShape box => ((Vector3)box.Size).Length() * 0.5f,
            SphereShape ball => ball.Radius,
            CapsuleShape capsule => capsule.Radius + capsule.Length * 0.5f,
            _ => float.PositiveInfinity,
        };
        Vector3 toCentre = (Vector3)placed.RigidBody.Position - rayOrigin;
        float along = Math.Clamp(Vector3.Dot(toCentre, rayDirection), 0f, nearestDistance);
        return Vector3.DistanceSquared(toCentre, rayDirection * along) <= reach * reach;
    }

    /// <summary>A script set the body's pose: rays meet it where it now stands, and Jitter takes the pose at the step.</summary>
    internal void Posed(RigidBody body)
    {
        if (body.PosePending) return;
        body.PosePending = true;
        posed.Add(body);
    }

    /// <summary>
    /// Rays meet a placed shape through the shape's own test in its own space (exact for boxes and balls):
    /// Jitter's ray test for a shape placed on a body is its general iterative one, several times slower,
    /// and a car casts a dozen rays a step from inside its own box. A ray from inside the shape has no
    /// normal and does not hit it.
    /// </summary>
    void MeetPlaced(TransformedShape placed)
    {
        var body = placed.RigidBody;
        JVector origin = JVector.TransposedTransform(JVector.ConjugatedTransform(rayOrigin - (Vector3)body.Position, body.Orientation) - placed.Translation, placed.Transformation);
        JVector direction = JVector.TransposedTransform(JVector.ConjugatedTransform(rayDirection, body.Orientation), placed.Transformation);
        if (!placed.OriginalShape.LocalRayCast(origin, direction, out JVector normal, out float t) || normal == JVector.Zero || t >= nearestDistance) return;
        nearest = placed;
        nearestDistance = t;
        nearestNormal = JVector.Transform(JVector.Transform(normal, placed.Transformation), body.Orientation);
    }

    /// <summary>
    /// Rays meet mesh triangles through this test rather than the shapes' own: a ray that lands exactly on
    /// an edge two triangles share counts as hitting them (a car driving along a seam of the road must not
    /// lose its ground), and only the front of a triangle stops a ray.
    /// </summary>
    internal void MeetTriangle(TriangleShape triangle, in Face face)
    {
        if (Vector3.Dot(face.Normal, rayDirection) >= 0f) return;
        Vector3 a = face.A;
        Vector3 ab = face.B - a, ac = face.C - a;
        // Möller–Trumbore, with the edges themselves counted in.
        Vector3 p = Vector3.Cross(rayDirection, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f) return;
        float inverse = 1f / determinant;
        Vector3 s = rayOrigin - a;
        float u = Vector3.Dot(s, p) * inverse;
        const float Edge = 1e-5f;
        if (u < -Edge || u > 1f + Edge) return;
        Vector3 q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(rayDirection, q) * inverse;
        if (v < -Edge || u + v > 1f + Edge) return;
        float t = Vector3.Dot(ac, q) * inverse;
        // a triangle as near as a shape met already is the hit: the ground wins a tie
        if (t < 0f || t > nearestDistance || t == nearestDistance && nearest is not TransformedShape) return;
        nearest = triangle;
        nearestDistance = t;
        nearestNormal = face.Normal;
    }

    // ---- the step ----------------------------------------------------------------------------

    /// <summary>
    /// One fixed step, right after every FixedUpdate: the scene's changes go in, bodies take their
    /// moves, forces and drag, the world steps, the objects take the bodies' poses, and contacts and
    /// trigger overlaps are reported.
    /// </summary>
    internal void Step(float dt)
    {
        Sync();
        if (jitter == null) return;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Jitter != null) bodies[i].BeforeStep(mover, dt);
        foreach (var body in posed) body.PosePending = false;
        posed.Clear();
        MeshContacts();
        jitter.Step(dt, multiThread: false);
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Jitter != null) bodies[i].AfterStep();
        contacts.Gather(jitter.RawData.ActiveContacts);
        contacts.Dispatch();
    }

    /// <summary>
    /// The contacts of the bodies' solid shapes with the solid meshes' triangles under them, found
    /// through the triangle grid rather than Jitter's broad phase: its tree of the road's and walls'
    /// long triangles made every car that moved a costly removal and insertion each step. The quick face
    /// test settles most pairs; the rest take Jitter's general test as its own narrow phase would.
    /// </summary>
    void MeshContacts()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Jitter;
            if (body == null || body.MotionType != MotionType.Dynamic) continue;
            var colliders = bodies[i].Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                if (c.IsTrigger) continue;
                foreach (var shape in c.Shapes)
                {
                    if (shape is not TransformedShape placed) continue;
                    var bounds = shape.WorldBoundingBox;
                    touched.Clear();
                    statics.Query(bounds.Min, bounds.Max, touched);
                    if (touched.Count == 0) continue;
                    // the shape's key points are the same against every triangle under it
                    bool keyed = QuickContacts.Points(placed, c, out var points);
                    foreach (int n in touched)
                        if (!keyed || !quick.OnFace(placed, points, statics.TriangleAt(n), statics.FaceAt(n)))
                            General(placed, statics.TriangleAt(n));
                }
            }
        }
    }

    /// <summary>Jitter's general test for a pair, and its contacts, as its narrow phase makes them.</summary>
    void General(RigidBodyShape one, RigidBodyShape other)
    {
        var (a, b) = one.ShapeId < other.ShapeId ? (one, other) : (other, one);
        ref var dataA = ref a.RigidBody.Data;
        ref var dataB = ref b.RigidBody.Data;
        if (!NarrowPhase.MprEpa(a, b, dataA.Orientation, dataB.Orientation, dataA.Position, dataB.Position,
                out JVector pointA, out JVector pointB, out JVector normal, out float penetration) ||
            !contacts.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration)) return;
        var manifold = new CollisionManifold();
        manifold.BuildManifold(a, b, pointA, pointB, normal);
        jitter!.RegisterContact(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, normal, ref manifold);
    }

    // ---- keeping the world in line with the scene ---------------------------------------------

    /// <summary>Brings the physics world up to date with the scene now, so that the work is not left to the next ray or step.</summary>
    internal void Prepare()
    {
        if (dirty) Sync();
    }

    internal void Add(RigidBody body)
    {
        bodies.Add(body);
        dirty = true;
    }

    internal void Add(Collider collider)
    {
        colliders.Add(collider);
        dirty = true;
    }

    internal void Remove(RigidBody body)
    {
        if (body.Jitter != null) TakeDown(body);
        bodies.Remove(body);
        dirty = true;
    }

    internal void Remove(Collider collider)
    {
        if (collider.Live) TakeDown(collider);
        colliders.Remove(collider);
    }

    /// <summary>A collider changed shape or was switched; rays see it at once.</summary>
    internal void MarkDirty() => dirty = true;

    /// <summary>
    /// Bodies and colliders join or leave as their objects come and go; a collider whose transform was
    /// written is placed again, and rebuilt when it changed scale, body or parameters.
    /// </summary>
    void Sync()
    {
        dirty = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            bool live = body.WantsLive;
            if (live == (body.Jitter != null)) continue;
            if (live)
            {
                body.Join(jitter ??= CreateWorld());
                newBodies = true;
            }
            else TakeDown(body);
        }
        for (int i = 0; i < colliders.Count; i++) Sync(colliders[i]);
        newBodies = false;
        if (statics.Stale) statics.Build(colliders);
    }

    void Sync(Collider c)
    {
        if (!c.WantsLive)
        {
            if (c.Live) TakeDown(c);
            return;
        }
        int version = c.Transform.Version;
        bool moved = version != c.SeenVersion;
        if (c.Live && !moved && !c.ShapeDirty && !newBodies) return;
        c.SeenVersion = version;
        var owner = c.CanAttach ? c.GameObject.GetComponentInParent<RigidBody>() : null;
        Vector3 scale = c.Transform.LossyScale;
        if (c.Live && owner == c.Owner && !c.ShapeDirty && scale == c.BuiltScale)
        {
            // A body joining elsewhere leaves a collider that stayed put where it is: placing a static
            // mesh again would take all its triangles out of the broad phase and put them back.
            if (moved) Place(c);
            return;
        }
        if (c.Live) TakeDown(c);
        BuildUp(c, owner, scale);
    }

    void Place(Collider c)
    {
        if (c.Owner is { } owner)
        {
            c.PlaceRelativeTo(owner.Transform.Position, owner.Transform.Rotation);
            return;
        }
        var body = c.StaticBody!;
        if (c is MeshCollider mesh)
        {
            // Jitter's pose setters would put the triangles back into a tree they are not in
            body.Data.Position = c.Transform.Position;
            body.Data.Orientation = c.Transform.Rotation;
            mesh.PlaceFaces();
            statics.Stale = true;
            return;
        }
        body.Position = c.Transform.Position;
        body.Orientation = c.Transform.Rotation;
    }

    void BuildUp(Collider c, RigidBody? owner, Vector3 scale)
    {
        c.BuildShapes(scale);
        c.BuiltScale = scale;
        c.ShapeDirty = false;
        if (owner != null)
        {
            c.PlaceRelativeTo(owner.Transform.Position, owner.Transform.Rotation);
            owner.Jitter!.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            owner.ResetInertiaTensor();
            owner.Colliders.Add(c);
        }
        else
        {
            var body = (jitter ??= CreateWorld()).CreateRigidBody();
            body.Tag = c;
            body.MotionType = MotionType.Static;
            body.Position = c.Transform.Position;
            body.Orientation = c.Transform.Rotation;
            c.PlaceRelativeTo(c.Transform.Position, c.Transform.Rotation);
            body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            c.StaticBody = body;
            if (c is MeshCollider mesh)
            {
                mesh.PlaceFaces();
                statics.Stale = true;
                // A solid mesh's triangles meet bodies through the grid (MeshContacts), not Jitter's tree.
                // Its body stays awake: falling asleep and waking move a body's shapes in the tree.
                if (!mesh.IsTrigger)
                {
                    body.DeactivationTime = TimeSpan.MaxValue;
                    foreach (var shape in mesh.Shapes) jitter.DynamicTree.RemoveProxy(shape);
                    mesh.OutsideTree = true;
                }
            }
        }
        if (c is not MeshCollider && !c.IsTrigger) primitives.Add(c);
        foreach (var shape in c.Shapes) owners[shape.ShapeId] = c;
        c.Owner = owner;
        c.Live = true;
    }

    void TakeDown(Collider c)
    {
        foreach (var shape in c.Shapes) owners.Remove(shape.ShapeId);
        if (c is MeshCollider) statics.Stale = true;
        else primitives.Remove(c);
        if (c.StaticBody != null)
        {
            // Jitter takes a body's shapes out of its tree as it removes the body
            if (c is MeshCollider { OutsideTree: true } mesh)
            {
                foreach (var shape in mesh.Shapes) jitter!.DynamicTree.AddProxy(shape, c.StaticBody.IsActive);
                mesh.OutsideTree = false;
            }
            jitter!.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        else if (c.Owner is { } owner)
        {
            owner.Jitter!.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            owner.ResetInertiaTensor();
            owner.Colliders.Remove(c);
        }
        c.Shapes.Clear();
        c.Owner = null;
        c.Live = false;
    }

    void TakeDown(RigidBody body)
    {
        for (int i = body.Colliders.Count - 1; i >= 0; i--) TakeDown(body.Colliders[i]);
        body.Leave(jitter!);
    }

    // Contacts are solved in a repeatable order, so that a seeded run repeats exactly.
    Jitter2.World CreateWorld()
    {
        var world = new Jitter2.World
        {
            SubstepCount = 2,
            SolverIterations = (4, 2),
            SolveMode = Jitter2.SolveMode.Deterministic,
            Gravity = gravity,
            NarrowPhaseFilter = contacts,
        };
        world.DynamicTree.Filter = MayMeet;
        world.BroadPhaseFilter = quick = new QuickContacts(world, owners, contacts);
        ShrinkPairTable(world.DynamicTree);
        return world;
    }

    /// <summary>The broad phase's pair table: its slots and the pairs in it.</summary>
    internal (int Slots, int Pairs) PairTable => jitter?.DynamicTree.HashSetInfo ?? default;

    /// <summary>The pair table's slots at the start; Jitter's own table never has fewer than 16,384.</summary>
    internal const int PairSlots = 1024;

    /// <summary>
    /// Jitter walks every slot of its broad-phase pair table each step, used or not: its smallest table
    /// (16,384 slots) costs about 20 µs a step, more than a race's whole narrow phase on a straight. A race
    /// has well under a hundred pairs, so the world starts with a table of <see cref="PairSlots"/>; the
    /// table doubles by itself should a scene ever fill half of it. The table is private to Jitter
    /// (2.13.0), hence the reflection; the engine's tests check that it took.
    /// </summary>
    static void ShrinkPairTable(DynamicTree tree)
    {
        var table = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(tree);
        var slots = table?.GetType().GetField("Slots");
        if (tree.HashSetInfo.Count == 0 && slots?.GetValue(table) is Array used)
            slots.SetValue(table, Array.CreateInstance(used.GetType().GetElementType()!, PairSlots));
    }

    /// <summary>
    /// The broad phase keeps only pairs that can matter: two shapes of one body never meet, nor two
    /// static shapes (a road's triangles under its walls, a trigger on the road), which would otherwise
    /// fill the pair list when a track is built and be walked every step.
    /// </summary>
    static bool MayMeet(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape first || b is not RigidBodyShape second) return true;
        var one = first.RigidBody;
        var other = second.RigidBody;
        return one != other && (one.MotionType != MotionType.Static || other.MotionType != MotionType.Static);
    }
}
