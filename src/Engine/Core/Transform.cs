/*
 * Holds one node of the object tree and converts between its parent's space and the world. Only
 * the local position, rotation and scale are stored; world values are worked out on each read by
 * climbing the parent links to the root, and world setters turn their input into local values
 * first. Writes to these values end in Touch, which bumps the version of this node and everything
 * below it. SetParent and DetachFromParent keep the two sides of a link, the child's parent field
 * and the parent's child list, in step.
 */
using System.Numerics;

namespace Vortrak.Engine;

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public sealed class Transform
{
    /// <summary>
    /// In the order children were attached. Children hands out this same list, so attaching or
    /// detaching while looping over it shifts the entries; World.DestroyNow walks it from the end
    /// for that reason.
    /// </summary>
    readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Bumped whenever this transform is written; lets physics notice teleports.</summary>
    internal int Version { get; private set; }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    /// <summary>
    /// Normalized on every write, so rounding errors from repeated turns don't build up and stretch
    /// the vectors this rotates.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    public Vector3 LocalEulerAngles { get => GameMath.EulerAngles(localRotation); set => LocalRotation = GameMath.Euler(value); }
    public Vector3 EulerAngles { get => GameMath.EulerAngles(Rotation); set => Rotation = GameMath.Euler(value); }

    public Vector3 Position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set { localPosition = LocalPositionOf(value); Touch(); }
    }

    public Quaternion Rotation
    {
        get => parent == null ? localRotation : parent.Rotation * localRotation;
        set
        {
            localRotation = LocalRotationOf(value);
            Touch();
        }
    }

    /// <summary>Places the object in the world at once: what lies under it hears of the change once, not twice.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = LocalPositionOf(position);
        localRotation = LocalRotationOf(rotation);
        Touch();
    }

    /// <summary>
    /// Depends on the parent alone, not on this object's own rotation or scale, so position and
    /// rotation can be set in either order.
    /// </summary>
    Vector3 LocalPositionOf(Vector3 world) => parent == null ? world : parent.InverseTransformPoint(world);

    /// <summary>
    /// World rotation is parent times local, so the parent's inverse goes on the left. With the
    /// parent turned 90 degrees about Y and 120 wanted in the world, the local turn is 30.
    /// </summary>
    Quaternion LocalRotationOf(Quaternion world) => Quaternion.Normalize(parent == null ? world : Quaternion.Inverse(parent.Rotation) * world);

    /// <summary>The product of the scales down to this object (no shear).</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward { get => Vector3.Transform(GameMath.Forward, Rotation); set => Rotation = GameMath.LookRotation(value); }
    public Vector3 Right => Vector3.Transform(GameMath.Right, Rotation);
    public Vector3 Up => Vector3.Transform(GameMath.Up, Rotation);

    /// <summary>
    /// Scales, then rotates, then moves. At position (10,0,0) with scale 2 and no rotation, local
    /// (1,0,0) gives (12,0,0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    /// <summary>
    /// Undoes TransformPoint in reverse order: (12,0,0) less the position is (2,0,0), and divided
    /// by scale 2 it is (1,0,0) again.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 scale = LossyScale;
        Vector3 local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(local.X, scale.X), Divide(local.Y, scale.Y), Divide(local.Z, scale.Z));
    }

    /// <summary>
    /// Rotation only: scale and position are left out, so the length is kept and Translate moves by
    /// world units even under a scaled parent.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>The local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                              Matrix4x4.CreateTranslation(localPosition);
            return parent == null ? local : local * parent.LocalToWorld;
        }
    }

    /// <summary>Turns about the object's own axes by Euler degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * GameMath.Euler(eulerDegrees);

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    /// <summary>Turns about an axis given in world space.</summary>
    public void RotateWorld(Vector3 axis, float degrees) => Rotation = GameMath.AngleAxis(degrees, axis) * Rotation;

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 local) => Position += TransformDirection(local);

    public void TranslateWorld(Vector3 world) => Position += world;

    public void LookAt(Vector3 target) => LookAt(target, GameMath.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        Vector3 direction = target - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays as it was.
        if (direction.LengthSquared() > 1e-12f) Rotation = GameMath.LookRotation(direction, up);
    }

    /// <summary>Changes the parent; with <paramref name="keepWorld"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        // The walk starts at the new parent itself, so passing this object is refused too. A loop
        // in the links would make every climb to the root endless.
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become its own descendant");
        // Read before the links change, since both are computed through the old parent.
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        GameObject.UpdateActive();
        // Scale isn't restored, so the object's world size follows the new parent. Without
        // keepWorld the local values stay and are read in the new parent's space.
        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
        Touch();
    }

    /// <summary>Finds a descendant by name, depth first; a name with "/" walks a path of children.</summary>
    public Transform? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            // For "Arm/Hand", Arm must be a direct child, but the last part is searched without a
            // slash and so matches at any depth below Arm.
            Transform? step = FindChild(name[..slash]);
            return step?.Find(name[(slash + 1)..]);
        }
        foreach (var child in children)
        {
            // Each child is tested before its own descendants, and those before the next sibling;
            // inactive objects count as well.
            if (child.GameObject.Name == name) return child;
            var found = child.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A direct child by name.</summary>
    public Transform? FindChild(string name)
    {
        foreach (var child in children)
            if (child.GameObject.Name == name) return child;
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this object, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Leaves the local values and versions alone, unlike SetParent; World.DestroyNow calls it
    /// last, once the object is marked destroyed.
    /// </summary>
    internal void DetachFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    void Touch()
    {
        // Descendants are bumped too because their world placement depends on this one, though
        // their local values haven't changed.
        Version++;
        foreach (var child in children) child.Touch();
    }

    /// <summary>
    /// An axis scaled to zero can't be inverted; giving 0 keeps infinity and NaN out of the stored
    /// positions.
    /// </summary>
    static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
