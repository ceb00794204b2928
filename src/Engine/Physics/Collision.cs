using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// A touching pair as one object sees it: the other object (the other collider's body's object, or the
/// collider's own object when it has no body), the other's collider and body, and the contact points.
/// The engine reuses it from step to step: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    ContactPoint[] contacts = new ContactPoint[4];
    int count;

    public GameObject GameObject { get; private set; } = null!;

    /// <summary>The first of the other object's colliders met this step.</summary>
    public Collider Collider { get; private set; } = null!;

    public RigidBody? RigidBody { get; private set; }

    /// <summary>Every contact point of the pair this step; empty in a contact-end report.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => new(contacts, 0, count);

    internal void Begin(GameObject other, Collider collider)
    {
        GameObject = other;
        Collider = collider;
        RigidBody = collider.AttachedRigidBody;
        count = 0;
    }

    internal void Add(Vector3 point, Vector3 normal)
    {
        if (count == contacts.Length) Array.Resize(ref contacts, count * 2);
        contacts[count++] = new ContactPoint(point, normal);
    }

    internal void ClearContacts() => count = 0;
}

/// <summary>A point where two colliders touch; the normal points away from the other object.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>What a ray met: nothing when <see cref="Collider"/> is null.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;
    public RigidBody? RigidBody;
}
