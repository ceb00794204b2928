using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vortrak.Engine;

/// <summary>
/// Turns the world's contacts into the scripts' callbacks. Contacts are merged per pair of objects, so
/// a car on a road of many triangles touches one object and hears one contact end when the last
/// triangle has let go. Triggers are found in the narrow phase: a pair with a trigger in it is noted
/// and dropped before it makes a contact, so nothing bounces off a trigger.
/// </summary>
internal sealed class ContactReport : INarrowPhaseFilter
{
    readonly World world;
    readonly Dictionary<ulong, Collider> owners;
    readonly TriangleEdgeCollisionFilter edges = new();
    readonly Dictionary<(long, long), ContactPair> pairs = new();
    readonly List<ContactPair> touching = new();
    readonly Stack<ContactPair> spare = new();
    readonly List<(RigidBody Body, Collider Trigger)> overlaps = new();
    readonly HashSet<(RigidBody, Collider)> reported = new();
    ContactPoint[] points = new ContactPoint[64];
    /// <summary>Each contact's pair and colliders as the first pass of a gather found them, for the second.</summary>
    ContactPair?[] pairOf = new ContactPair?[64];
    Collider[] firsts = new Collider[64], seconds = new Collider[64];
    int stamp;

    public ContactReport(World world, Dictionary<ulong, Collider> owners)
    {
        this.world = world;
        this.owners = owners;
    }

    /// <summary>Called by Jitter for every pair of shapes found touching in a step.</summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        owners.TryGetValue(shapeA.ShapeId, out var a);
        owners.TryGetValue(shapeB.ShapeId, out var b);
        bool triggerA = a is { IsTrigger: true }, triggerB = b is { IsTrigger: true };
        if (!triggerA && !triggerB) return edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        if (penetration >= 0f) Overlap(a, b);
        return false;
    }

    /// <summary>Notes a body inside a trigger for this step's trigger stays; either collider may be the trigger.</summary>
    public void Overlap(Collider? a, Collider? b)
    {
        if (a is { IsTrigger: true } && b?.Owner is { } bodyB) overlaps.Add((bodyB, a));
        if (b is { IsTrigger: true } && a?.Owner is { } bodyA) overlaps.Add((bodyA, b));
    }

    /// <summary>
    /// Collects this step's touching contacts into pairs of objects: a first pass finds the pairs and
    /// counts their points, a second writes the points into one buffer shared by all pairs, so that
    /// the buffer stops growing once the busiest step has been seen.
    /// </summary>
    public void Gather(Span<ContactData> contacts)
    {
        stamp++;
        if (pairOf.Length < contacts.Length)
        {
            int room = Math.Max(contacts.Length, 2 * pairOf.Length);
            pairOf = new ContactPair?[room];
            firsts = new Collider[room];
            seconds = new Collider[room];
        }
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData data = ref contacts[i];
            if ((pairOf[i] = PairOf(ref data, out firsts[i], out seconds[i])) is not { } pair) continue;
            if (pair.Stamp != stamp)
            {
                pair.Stamp = stamp;
                pair.Points = 0;
            }
            pair.Points += BitOperations.PopCount(data.UsageMask & ContactData.MaskContactAll);
        }
        int total = 0;
        foreach (var pair in touching)
            if (pair.Stamp == stamp)
            {
                pair.SeenByLow.Use(total, pair.Points);
                pair.SeenByHigh.Use(total + pair.Points, pair.Points);
                total += 2 * pair.Points;
                pair.Points = 0;
            }
        if (points.Length < total) Array.Resize(ref points, Math.Max(total, 2 * points.Length));

        for (int i = 0; i < contacts.Length; i++)
        {
            if (pairOf[i] is not { } pair) continue;
            ref ContactData data = ref contacts[i];
            Collider first = firsts[i], second = seconds[i];
            bool firstIsLow = pair.Low == first.ReportedObject;
            if (pair.Points == 0)
            {
                pair.SeenByLow.Begin(pair.High, firstIsLow ? second : first, points);
                pair.SeenByHigh.Begin(pair.Low, firstIsLow ? first : second, points);
            }
            // Jitter's normal pushes the second body along it, away from the first one's object.
            Collision seenByFirst = firstIsLow ? pair.SeenByLow : pair.SeenByHigh;
            Collision seenBySecond = firstIsLow ? pair.SeenByHigh : pair.SeenByLow;
            JVector firstPosition = data.Body1.Data.Position, secondPosition = data.Body2.Data.Position;
            for (int k = 0; k < 4; k++)
            {
                if ((data.UsageMask & (ContactData.MaskContact0 << k)) == 0) continue;
                ref var contact = ref ContactAt(ref data, k);
                Vector3 onFirst = firstPosition + contact.RelativePosition1, onSecond = secondPosition + contact.RelativePosition2;
                Vector3 point = (onFirst + onSecond) * 0.5f;
                Vector3 normal = contact.Normal;
                seenByFirst.Put(pair.Points, point, -normal);
                seenBySecond.Put(pair.Points, point, normal);
                pair.Points++;
            }
        }
        // a destroyed object's colliders are not held on to past the step
        Array.Clear(pairOf, 0, contacts.Length);
        Array.Clear(firsts, 0, contacts.Length);
        Array.Clear(seconds, 0, contacts.Length);
    }

    /// <summary>The touching pair of objects a contact belongs to; null when it does not count.</summary>
    ContactPair? PairOf(ref ContactData data, out Collider first, out Collider second)
    {
        first = second = null!;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0 || !owners.TryGetValue(data.Key.Key1, out first!) ||
            !owners.TryGetValue(data.Key.Key2, out second!)) return null;
        GameObject one = first.ReportedObject, two = second.ReportedObject;
        return one == two ? null : PairOf(one, two);
    }

    static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>Contact stays for every touching pair, then ends, then trigger stays.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < touching.Count; i++)
        {
            var pair = touching[i];
            if (pair.Stamp != stamp) continue;
            world.DispatchCollisionStay(pair.Low, pair.SeenByLow);
            world.DispatchCollisionStay(pair.High, pair.SeenByHigh);
        }
        int kept = 0;
        for (int i = 0; i < touching.Count; i++)
        {
            var pair = touching[i];
            // A body resting exactly on a surface can miss its contact for a step; only a second
            // step without contact ends the pair.
            if (pair.Stamp >= stamp - 1)
            {
                touching[kept++] = pair;
                continue;
            }
            pair.SeenByLow.Use(0, 0);
            pair.SeenByHigh.Use(0, 0);
            world.DispatchCollisionExit(pair.Low, pair.SeenByLow);
            world.DispatchCollisionExit(pair.High, pair.SeenByHigh);
            pairs.Remove((pair.Low.Id, pair.High.Id));
            spare.Push(pair);
        }
        touching.RemoveRange(kept, touching.Count - kept);

        reported.Clear();
        foreach (var (body, trigger) in overlaps)
            if (reported.Add((body, trigger))) world.DispatchTriggerStay(body.GameObject, trigger);
        overlaps.Clear();
    }

    ContactPair PairOf(GameObject one, GameObject two)
    {
        var (low, high) = one.Id < two.Id ? (one, two) : (two, one);
        if (pairs.TryGetValue((low.Id, high.Id), out var pair)) return pair;
        pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
        pair.Low = low;
        pair.High = high;
        pairs.Add((low.Id, high.Id), pair);
        touching.Add(pair);
        return pair;
    }

    sealed class ContactPair
    {
        public GameObject Low = null!, High = null!;
        public readonly Collision SeenByLow = new(), SeenByHigh = new();
        public int Stamp, Points;
    }
}
