using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// A touching pair as one object sees it: the other object (the other collider's body's object, or the
/// collider's own object when it has no body), the other's collider and body, and the contact points.
/// The engine reuses it from step to step: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    ContactPoint[] points = Array.Empty<ContactPoint>();
    int offset, count;

    public GameObject GameObject { get; private set; } = null!;

    /// <summary>The first of the other object's colliders met this step.</summary>
    public Collider Collider { get; private set; } = null!;

    public RigidBody? RigidBody { get; private set; }

    /// <summary>Every contact point of the pair this step; empty in a contact-end report.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => new(points, offset, count);

    /// <summary>This step's points lie in the step's shared buffer, from the offset on.</summary>
    internal void Use(int offset, int count)
    {
        this.offset = offset;
        this.count = count;
    }

    internal void Begin(GameObject other, Collider collider, ContactPoint[] buffer)
    {
        GameObject = other;
        Collider = collider;
        RigidBody = collider.AttachedRigidBody;
        points = buffer;
    }

    internal void Put(int index, Vector3 point, Vector3 normal) => points[offset + index] = new ContactPoint(point, normal);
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
