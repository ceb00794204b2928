using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vortrak.Engine;

/// <summary>Axes a body may not move along or turn about, in world space.</summary>
[Flags]
public enum RigidBodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// A simulated body: it falls, is pushed by contacts, forces and impulses, and carries the colliders
/// of its object and of descendants that have no nearer body. It turns about its object's origin, so
/// colliders should sit around it. Units are world units, seconds and radians.
/// </summary>
public sealed class RigidBody : Component
{
    float mass = 1f;
    bool useGravity = true, isKinematic;
    RigidBodyConstraints constraints;
    Vector3 velocity, angularVelocity;
    Vector3 force, torque, impulse;
    Vector3 movePosition;
    Quaternion moveRotation;
    bool hasMovePosition, hasMoveRotation, kinematicMoving;
    int syncedVersion = -1;

    /// <summary>The Jitter body while the object takes part in physics.</summary>
    internal JRigidBody? Jitter;

    /// <summary>The colliders riding on this body.</summary>
    internal readonly List<Collider> Colliders = new();

    /// <summary>A script set the pose since the last step: Jitter's broad phase still has the body where it was.</summary>
    internal bool PosePending;

    internal bool WantsLive => !IsRemoved && GameObject.ActiveInHierarchy;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-6f);
            Jitter?.SetMassInertia(mass);
        }
    }

    /// <summary>Linear drag d: each step the velocity is divided by 1 + d × dt.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag d: each step the turning speed is divided by 1 + d × dt.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Jitter != null) Jitter.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved only by its script and pushes dynamic bodies aside.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Jitter == null) return;
            Jitter.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (!value) Jitter.SetMassInertia(mass);
        }
    }

    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Jitter != null) Jitter.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Jitter != null ? Jitter.Velocity : velocity;
        set
        {
            velocity = value;
            if (Jitter != null) Jitter.Velocity = value;
        }
    }

    /// <summary>World-space turning speed in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Jitter != null ? Jitter.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Jitter != null) Jitter.AngularVelocity = value;
        }
    }

    /// <summary>
    /// The body's position; setting it teleports the body and its object. The body stands there at once,
    /// for rays too; Jitter takes the pose at the step, together with the step's move.
    /// </summary>
    public Vector3 Position
    {
        get => Jitter != null ? Jitter.Position : Transform.Position;
        set
        {
            Transform.Position = value;
            if (Jitter == null) return;
            Jitter.Data.Position = value;
            World.Physics.Posed(this);
        }
    }

    /// <summary>The body's rotation; setting it teleports the body and its object, as <see cref="Position"/> does.</summary>
    public Quaternion Rotation
    {
        get => Jitter != null ? Jitter.Orientation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Jitter == null) return;
            Jitter.Data.Orientation = Transform.Rotation;
            World.Physics.Posed(this);
        }
    }

    /// <summary>A force acting through this step: the velocity changes by force × dt / mass.</summary>
    public void AddForce(Vector3 force) => this.force += force;

    /// <summary>An instant push: the velocity changes by impulse / mass at this step.</summary>
    public void AddImpulse(Vector3 impulse) => this.impulse += impulse;

    /// <summary>A torque acting through this step, in world space.</summary>
    public void AddTorque(Vector3 torque) => this.torque += torque;

    /// <summary>
    /// Moves the body to the position at this step: a positional move, not a force. A dynamic body is
    /// swept along the move and stops in contact with a wall on its way, climbing floors, ramps and
    /// kerbs; a kinematic one pushes what it meets.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (Jitter == null)
        {
            Transform.Position = position;
            return;
        }
        movePosition = position;
        hasMovePosition = true;
    }

    /// <summary>Turns the body to the rotation at this step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Jitter == null)
        {
            Transform.Rotation = rotation;
            return;
        }
        moveRotation = Quaternion.Normalize(rotation);
        hasMoveRotation = true;
    }

    /// <summary>Derives the inertia again from the colliders as they now sit, for the body's mass.</summary>
    public void ResetInertiaTensor() => Jitter?.SetMassInertia(mass);

    // ---- engine side -------------------------------------------------------------------------

    internal override void Attached() => World.Physics.Add(this);

    internal override void Detached() => World.Physics.Remove(this);

    /// <summary>Joins the Jitter world at the object's pose, with the settings made so far.</summary>
    internal void Join(Jitter2.World jitter)
    {
        var body = jitter.CreateRigidBody();
        body.Tag = this;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Position = Transform.Position;
        body.Orientation = Transform.Rotation;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = AllowedMotion(constraints);
        // Drag is applied here by the engine's rule; bodies never fall asleep.
        body.Damping = (0f, 0f);
        body.DeactivationTime = TimeSpan.MaxValue;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
        body.SetMassInertia(mass);
        syncedVersion = Transform.Version;
        Jitter = body;
    }

    /// <summary>Leaves the Jitter world, keeping the motion for a later return; moves asked for lapse.</summary>
    internal void Leave(Jitter2.World jitter)
    {
        hasMovePosition = hasMoveRotation = false;
        velocity = Jitter!.Velocity;
        angularVelocity = Jitter.AngularVelocity;
        jitter.Remove(Jitter);
        Jitter = null;
    }

    /// <summary>Before the world step: teleports by scripts, the step's moves, forces and drag.</summary>
    internal void BeforeStep(Mover mover, float dt)
    {
        var body = Jitter!;
        // The pose is written straight into the body's data and handed to Jitter once at the end: each
        // of its setters takes the body out of the broad phase and puts it back.
        ref var data = ref body.Data;
        bool placed = false;
        if (Transform.Version != syncedVersion)
        {
            data.Position = Transform.Position;
            data.Orientation = Transform.Rotation;
            placed = true;
        }
        if (hasMoveRotation)
        {
            hasMoveRotation = false;
            data.Orientation = moveRotation;
            placed = true;
        }
        if (hasMovePosition)
        {
            hasMovePosition = false;
            if (isKinematic)
            {
                body.Velocity = (movePosition - (Vector3)data.Position) / dt;
                kinematicMoving = true;
            }
            else
            {
                data.Position = mover.Move(this, movePosition);
                placed = true;
            }
        }
        if (placed) body.Position = data.Position;
        if (!isKinematic)
        {
            Vector3 v = body.Velocity + (impulse + force * dt) / mass;
            JVector turn = torque * dt;
            Vector3 w = body.AngularVelocity + (Vector3)JVector.Transform(turn, body.Data.InverseInertiaWorld);
            body.Velocity = v / (1f + Drag * dt);
            body.AngularVelocity = w / (1f + AngularDrag * dt);
        }
        force = torque = impulse = Vector3.Zero;
    }

    /// <summary>After the world step: the object takes the body's new pose.</summary>
    internal void AfterStep()
    {
        var body = Jitter!;
        if (kinematicMoving)
        {
            kinematicMoving = false;
            body.Velocity = JVector.Zero;
        }
        Transform.SetPositionAndRotation(body.Position, body.Orientation);
        syncedVersion = Transform.Version;
        for (int i = 0; i < Colliders.Count; i++) Colliders[i].SeenVersion = Colliders[i].Transform.Version;
    }

    static MotionAxes AllowedMotion(RigidBodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidBodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidBodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidBodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidBodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidBodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidBodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
