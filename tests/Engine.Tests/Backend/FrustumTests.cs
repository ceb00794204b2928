using System.Numerics;
using Vortrak.RaylibBackend;

namespace Vortrak.Engine.Tests.Backend;

public class FrustumTests
{
    /// <summary>The view of a camera at the origin looking along +z (60° up and down, 0.3 to 1000), as the renderer builds it.</summary>
    static Frustum View(Vector3 position, float yaw = 0f)
    {
        var world = new World();
        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        var camera = new GameObject(world, "camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Rotation = GameMath.Euler(new Vector3(0f, yaw, 0f));
        return new Frustum(SceneRenderer.View(camera) * SceneRenderer.Projection(camera));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 2f, true)]       // straight ahead
    [InlineData(0f, 0f, -10f, 2f, false)]     // behind
    [InlineData(100f, 0f, 10f, 2f, false)]    // far off to the right
    [InlineData(-100f, 0f, 10f, 2f, false)]   // far off to the left
    [InlineData(0f, 60f, 10f, 2f, false)]     // high above the view
    [InlineData(0f, 0f, 1500f, 2f, false)]    // beyond the far plane
    [InlineData(0f, 0f, 0f, 2f, true)]        // round the camera itself
    [InlineData(0f, -500f, 0f, 3000f, true)]  // a ground much larger than the view
    [InlineData(13f, 0f, 12f, 2f, true)]      // near the right edge (about 46° off the axis), still in
    [InlineData(16f, 0f, 12f, 2f, false)]     // just past it
    public void A_box_shows_unless_it_lies_wholly_outside_a_plane(float x, float y, float z, float size, bool seen)
    {
        var box = new Bounds(new Vector3(x, y, z) - new Vector3(size / 2f), new Vector3(x, y, z) + new Vector3(size / 2f));
        Assert.Equal(seen, View(Vector3.Zero).Sees(box, Matrix4x4.Identity, out _, out _));
    }

    [Fact]
    public void The_model_matrix_places_the_box_and_gives_its_centre_and_radius()
    {
        var box = new Bounds(new Vector3(-1f, -1f, -11f), new Vector3(1f, 1f, -9f));
        var frustum = View(Vector3.Zero);
        Assert.False(frustum.Sees(box, Matrix4x4.Identity, out _, out _));
        Assert.True(frustum.Sees(box, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 0f, 40f), out var centre, out float radius));
        Assert.Equal(new Vector3(0f, 0f, 20f), centre);
        Assert.Equal(MathF.Sqrt(12f), radius, 4);
    }

    [Fact]
    public void A_turned_camera_sees_what_lies_along_its_own_forward()
    {
        var box = new Bounds(new Vector3(9f, -1f, -1f), new Vector3(11f, 1f, 1f));
        Assert.True(View(Vector3.Zero, yaw: 90f).Sees(box, Matrix4x4.Identity, out _, out _));
        Assert.False(View(Vector3.Zero, yaw: -90f).Sees(box, Matrix4x4.Identity, out _, out _));
        Assert.True(View(new Vector3(0f, 0f, -30f)).Sees(new Bounds(new Vector3(-1f), new Vector3(1f)), Matrix4x4.Identity, out _, out _));
    }
}
