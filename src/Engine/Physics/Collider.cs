using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vortrak.Engine;

/// <summary>
/// A solid or trigger volume of an object. It belongs to the nearest <see cref="RigidBody"/> among its
/// object and ancestors and moves with it; without one it is static and follows its own transform.
/// An inactive object's or a disabled collider takes no part in physics.
/// </summary>
public abstract class Collider : Component
{
    bool enabled = true, isTrigger;

    /// <summary>Reports overlaps to the bodies inside it instead of pushing them; rays and moves pass through it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // the physics world files solid and trigger shapes apart
            Reshape();
        }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            MarkDirty();
        }
    }

    /// <summary>The body this collider moves with; null for a static collider or one out of physics.</summary>
    public RigidBody? AttachedRigidBody => Owner;

    // ---- engine side -------------------------------------------------------------------------

    /// <summary>The object that contacts report for this collider: its body's object, or its own.</summary>
    internal GameObject ReportedObject => Owner?.GameObject ?? GameObject;

    internal bool Live;
    internal RigidBody? Owner;
    internal JRigidBody? StaticBody;
    internal readonly List<RigidBodyShape> Shapes = new();
    internal bool ShapeDirty = true;
    internal int SeenVersion = -1;
    internal Vector3 BuiltScale;

    /// <summary>The shape's pose relative to the Jitter body carrying it.</summary>
    internal Vector3 LocalPosition;
    internal Quaternion LocalRotation = Quaternion.Identity;

    /// <summary>A copy of the shape shrunk by the move skin, swept along positional moves; null for meshes.</summary>
    internal RigidBodyShape? SweepShape;

    internal bool WantsLive => !IsRemoved && enabled && HasGeometry && GameObject.ActiveInHierarchy;

    /// <summary>Only primitives can ride on a body; a triangle mesh is always static.</summary>
    internal virtual bool CanAttach => true;

    internal virtual bool HasGeometry => true;

    /// <summary>Builds the Jitter shapes in the collider's own space, sized by the lossy scale.</summary>
    internal abstract void BuildShapes(Vector3 scale);

    /// <summary>The shape's own turn inside the collider (a capsule's axis); identity for most.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    internal virtual Vector3 ShapeCenter => Vector3.Zero;

    /// <summary>Primitive colliders carry one shape wrapped so that its pose relative to the body can change.</summary>
    private protected void SetPrimitive(RigidBodyShape shape, RigidBodyShape sweepShape)
    {
        Shapes.Clear();
        Shapes.Add(new TransformedShape(shape, JVector.Zero));
        SweepShape = sweepShape;
    }

    /// <summary>Puts the shapes where the collider is, relative to the Jitter body at the given pose.</summary>
    internal void PlaceRelativeTo(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        Quaternion inverse = Quaternion.Inverse(bodyRotation);
        Vector3 center = Transform.TransformPoint(ShapeCenter);
        LocalPosition = Vector3.Transform(center - bodyPosition, inverse);
        LocalRotation = Quaternion.Normalize(inverse * Transform.Rotation * AxisRotation);
        if (Shapes.Count == 1 && Shapes[0] is TransformedShape placed)
        {
            placed.Translation = LocalPosition;
            placed.Transformation = JMatrix.CreateFromQuaternion(LocalRotation);
        }
    }

    /// <summary>Marks the shape for a rebuild at the next physics sync.</summary>
    private protected void Reshape()
    {
        ShapeDirty = true;
        MarkDirty();
    }

    /// <summary>Lets rays see the change at once; a collider not yet on an object joins later anyway.</summary>
    void MarkDirty()
    {
        if (GameObject != null) World.Physics.MarkDirty();
    }

    internal override void Attached() => World.Physics.Add(this);

    internal override void Detached() => World.Physics.Remove(this);

    /// <summary>Jitter refuses flat or empty shapes; the smallest size keeps a squashed collider valid.</summary>
    internal const float MinimumSize = 1e-3f;
}

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center, size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; Reshape(); } }
    public Vector3 Size { get => size; set { size = value; Reshape(); } }

    internal override Vector3 ShapeCenter => center;

    internal override void BuildShapes(Vector3 scale)
    {
        Vector3 scaled = Vector3.Max(Vector3.Abs(size * scale), new Vector3(MinimumSize));
        Vector3 shrunk = Vector3.Max(scaled - new Vector3(2 * Mover.Skin), new Vector3(MinimumSize));
        SetPrimitive(new BoxShape(scaled), new BoxShape(shrunk));
    }
}

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/>; the radius follows the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; Reshape(); } }
    public float Radius { get => radius; set { radius = value; Reshape(); } }

    internal override Vector3 ShapeCenter => center;

    internal override void BuildShapes(Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        float r = MathF.Max(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), MinimumSize);
        SetPrimitive(new SphereShape(r), new SphereShape(MathF.Max(r - Mover.Skin, MinimumSize)));
    }
}

/// <summary>
/// A capsule of total <see cref="Height"/> (caps included) and <see cref="Radius"/> along the local axis
/// <see cref="Direction"/> (0 = x, 1 = y, 2 = z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f, height = 2f;
    int direction = 1;

    public Vector3 Center { get => center; set { center = value; Reshape(); } }
    public float Radius { get => radius; set { radius = value; Reshape(); } }
    public float Height { get => height; set { height = value; Reshape(); } }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "a capsule lies along axis 0, 1 or 2");
            direction = value;
            Reshape();
        }
    }

    internal override Vector3 ShapeCenter => center;

    // Jitter's capsule lies along y; turn it onto the chosen axis.
    internal override Quaternion AxisRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal override void BuildShapes(Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        float along = direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = MathF.Max(radius * across, MinimumSize);
        float length = MathF.Max(height * along - 2 * r, 0f);
        SetPrimitive(new CapsuleShape(r, length), new CapsuleShape(MathF.Max(r - Mover.Skin, MinimumSize), length));
    }
}

/// <summary>
/// Static triangle geometry (roads, walls, ramps) in the object's local space, scaled by its lossy scale.
/// A triangle (a, b, c) faces the side that (b − a) × (c − a) points to; rays hit it from that side only.
/// It never rides on a rigid body.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = Array.Empty<Vector3>();
    int[] triangles = Array.Empty<int>();

    /// <summary>Sets the geometry: local vertices and three indices per triangle.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("three indices a triangle", nameof(triangles));
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"index {index} lies outside the {vertices.Length} vertices", nameof(triangles));
        this.vertices = vertices;
        this.triangles = triangles;
        Reshape();
    }

    internal override bool CanAttach => false;

    internal override bool HasGeometry => triangles.Length > 0;

    internal override void BuildShapes(Vector3 scale)
    {
        var scaled = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) scaled[i] = vertices[i] * scale;
        var mesh = new TriangleMesh(scaled, triangles, ignoreDegenerated: true);
        Shapes.Clear();
        for (int i = 0; i < mesh.Indices.Length; i++) Shapes.Add(new TriangleShape(mesh, i));
        SweepShape = null;
    }

    /// <summary>A solid mesh's triangles are taken out of Jitter's tree; the grid finds what they meet.</summary>
    internal bool OutsideTree;

    /// <summary>Each triangle's face where the mesh now stands, by triangle index; the contact and move tests read them every step.</summary>
    internal Face[] Faces = Array.Empty<Face>();

    /// <summary>Works out the faces again once the mesh was built or placed.</summary>
    internal void PlaceFaces()
    {
        if (Faces.Length != Shapes.Count) Faces = new Face[Shapes.Count];
        for (int i = 0; i < Shapes.Count; i++) Faces[i] = Face.Make((TriangleShape)Shapes[i]);
    }
}
