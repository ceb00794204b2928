/*
 * Checks the projection of world points to the viewport and the choice of the main camera.
 * CameraAt makes a camera with a fixed 60 degree field of view, and the expected points are worked
 * out from that angle and the 16:9 screen.
 */
using System.Numerics;

namespace Vortrak.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera CameraAt(World world, Vector3 position, float yaw = 0f, float depth = 0f)
    {
        var obj = new GameObject(world, "camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// Tangent of half the field of view. At depth 10 the view reaches 10 * Tan30, about 5.77, up
    /// and down, and 16/9 of that, about 10.26, to each side.
    /// </summary>
    static readonly float Tan30 = MathF.Tan(30f * GameMath.Deg2Rad);

    public static TheoryData<float, Vector3, Vector3> Points => new()
    {
        // yaw, world point, expected viewport point; the screen is 1280 x 720
        { 0f, new Vector3(0, 0, 10), new Vector3(0.5f, 0.5f, 10) },
        { 0f, new Vector3(10 * Tan30 * 16 / 9f, 0, 10), new Vector3(1f, 0.5f, 10) },
        { 0f, new Vector3(0, -10 * Tan30, 10), new Vector3(0.5f, 0f, 10) },
        { 0f, new Vector3(-10 * Tan30 * 16 / 9f, 10 * Tan30, 10), new Vector3(0f, 1f, 10) },
        // turned right a quarter: looking along +x, its right is -z
        { 90f, new Vector3(10, 0, -10 * Tan30 * 16 / 9f), new Vector3(1f, 0.5f, 10) },
        // behind the camera: negative depth, mirrored across the centre
        { 0f, new Vector3(5 * Tan30 * 16 / 9f, 0, -5), new Vector3(0f, 0.5f, -5) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void World_points_land_on_the_viewport_with_x_right_y_up_and_depth_in_front(float yaw, Vector3 world, Vector3 expected)
    {
        var w = new World();
        var camera = CameraAt(w, Vector3.Zero, yaw);
        Vector3 actual = camera.WorldToViewportPoint(world);
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    /// <summary>
    /// The two cameras that are out of use have the lowest depths, -5 and -9, so either would win
    /// if it were not left out.
    /// </summary>
    [Fact]
    public void The_main_camera_is_the_enabled_active_one_with_the_lowest_depth()
    {
        var w = new World();
        var back = CameraAt(w, Vector3.Zero, depth: 1f);
        var front = CameraAt(w, Vector3.Zero, depth: -1f);
        var disabled = CameraAt(w, Vector3.Zero, depth: -5f);
        disabled.Enabled = false;
        var hidden = CameraAt(w, Vector3.Zero, depth: -9f);
        hidden.GameObject.SetActive(false);
        Assert.Same(front, Camera.Main(w));
        // Deactivating counts at once, with no frame between, while the destroyed camera below is
        // checked after a frame.
        front.GameObject.SetActive(false);
        Assert.Same(back, Camera.Main(w));
        w.Destroy(back.GameObject);
        w.Frame();
        Assert.Null(Camera.Main(w));
    }
}
