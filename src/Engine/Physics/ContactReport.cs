using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vortrak.Engine;

/// <summary>
/// Turns the world's contacts into the scripts' callbacks. Contacts are merged per pair of objects, so
/// a car on a road of many triangles touches one object and hears one contact end when the last
/// triangle lets go. Triggers are found in the narrow phase: a pair with a trigger in it is noted and
/// dropped before it makes a contact, so nothing bounces off a trigger.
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
        if (penetration >= 0f)
        {
            if (triggerA && b?.Owner is { } bodyB) overlaps.Add((bodyB, a!));
            if (triggerB && a?.Owner is { } bodyA) overlaps.Add((bodyA, b!));
        }
        return false;
    }

    /// <summary>Collects this step's touching contacts into pairs of objects.</summary>
    public void Gather(Span<ContactData> contacts)
    {
        stamp++;
        foreach (ref ContactData data in contacts)
        {
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!owners.TryGetValue(data.Key.Key1, out var first) || !owners.TryGetValue(data.Key.Key2, out var second)) continue;
            GameObject one = first.ReportedObject, two = second.ReportedObject;
            if (one == two) continue;
            var pair = PairOf(one, two);
            if (pair.Stamp != stamp)
            {
                pair.Stamp = stamp;
                pair.SeenByLow.Begin(pair.High, pair.Low == one ? second : first);
                pair.SeenByHigh.Begin(pair.Low, pair.Low == one ? first : second);
            }
            // Jitter's normal pushes the second body along it: away from the first object.
            Collision seenByOne = pair.Low == one ? pair.SeenByLow : pair.SeenByHigh;
            Collision seenByTwo = pair.Low == one ? pair.SeenByHigh : pair.SeenByLow;
            JVector firstPosition = data.Body1.Data.Position, secondPosition = data.Body2.Data.Position;
            AddPoint(ref data.Contact0, data.UsageMask & ContactData.MaskContact0);
            AddPoint(ref data.Contact1, data.UsageMask & ContactData.MaskContact1);
            AddPoint(ref data.Contact2, data.UsageMask & ContactData.MaskContact2);
            AddPoint(ref data.Contact3, data.UsageMask & ContactData.MaskContact3);

            void AddPoint(ref ContactData.Contact contact, uint used)
            {
                if (used == 0) return;
                Vector3 point = ((Vector3)(firstPosition + contact.RelativePosition1) + (Vector3)(secondPosition + contact.RelativePosition2)) * 0.5f;
                Vector3 n = contact.Normal;
                seenByOne.Add(point, -n);
                seenByTwo.Add(point, n);
            }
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
            if (pair.Stamp == stamp)
            {
                touching[kept++] = pair;
                continue;
            }
            pair.SeenByLow.ClearContacts();
            pair.SeenByHigh.ClearContacts();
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
        public int Stamp;
    }
}
