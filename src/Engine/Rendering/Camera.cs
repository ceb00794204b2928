using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// The eye the scene is drawn through, looking along its object's forward direction with its up
/// as the screen's up. Only the main camera draws.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Among several cameras the one with the lowest depth draws.</summary>
    public float Depth { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => World.Screen.Height > 0 ? World.Screen.Width / (float)World.Screen.Height : 1f;

    /// <summary>The enabled camera on an active object with the lowest depth (the first made on a tie).</summary>
    public static Camera? Main(World world)
    {
        Camera? main = null;
        var cameras = world.All<Camera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.Enabled && c.GameObject.ActiveInHierarchy && (main == null || c.Depth < main.Depth)) main = c;
        }
        return main;
    }

    /// <summary>
    /// Where a world point appears: x and y from 0 to 1 across the screen (x from the left, y from the
    /// bottom), z the distance in front of the camera along its view. A point behind the camera has a
    /// negative z and mirrored x and y.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float depth = MathF.Abs(view.Z) < 1e-6f ? (view.Z < 0f ? -1e-6f : 1e-6f) : view.Z;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        return new Vector3(
            0.5f + 0.5f * view.X / (depth * tanHalf * Aspect),
            0.5f + 0.5f * view.Y / (depth * tanHalf),
            view.Z);
    }

    internal override void Attached() => World.Track(this);
    internal override void Detached() => World.Untrack(this);
}
