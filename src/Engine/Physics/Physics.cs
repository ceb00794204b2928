using System.Numerics;

namespace Vortrak.Engine;

/// <summary>The physics world of a scene: stepped once per fixed step, queried with rays.</summary>
public sealed class Physics
{
    readonly World world;

    internal Physics(World world) => this.world = world;

    internal void Step(float dt) { }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return false;
    }
}

public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;
    public RigidBody? RigidBody;
}

public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

public sealed class RigidBody : Component
{
}

/// <summary>A touching pair as one object sees it: the other object, its collider and the contact points.</summary>
public sealed class Collision
{
    public GameObject GameObject { get; internal set; } = null!;
    public Collider Collider { get; internal set; } = null!;
}
