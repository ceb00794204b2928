/*
 * Fixes the conventions for rotations and for parents and children that the engine's transforms
 * follow. Angles are in degrees, and unrotated objects have right along +x, up along +y and
 * forward along +z. Rotations are mostly compared by the angle between them or by where they send
 * a vector, because different angle triples can describe the same rotation. The hierarchy tests
 * check that children follow their ancestors in place and in active state.
 */
using System.Numerics;

namespace Vortrak.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Rounding in sines and cosines leaves tiny differences, so two points count as equal when
    /// they lie closer than the tolerance.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void An_object_is_active_in_the_hierarchy_while_it_and_every_ancestor_are_active_and_it_is_not_destroyed()
    {
        var world = new World();
        GameObject root = null!, middle = null!, leaf = null!, other = null!;
        world.Scenes.Register("tree", w =>
        {
            root = new GameObject(w, "root");
            middle = new GameObject(w, "middle", root.Transform);
            leaf = new GameObject(w, "leaf", middle.Transform);
            other = new GameObject(w, "other");
        });
        world.LoadSceneNow("tree");
        Assert.True(leaf.ActiveInHierarchy);
        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // Activity follows the present ancestors: leaf leaves the inactive root for an active
        // parent and is active at once. root itself stays off, which is why middle is still
        // inactive at the end.
        leaf.Transform.SetParent(other.Transform);
        Assert.True(leaf.ActiveInHierarchy);
        other.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        other.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        world.Destroy(leaf);
        // The destroy is carried out in Frame. Its parent is active at this point, so only the
        // destruction can make leaf inactive.
        world.Frame();
        Assert.False(leaf.ActiveInHierarchy);
        Assert.False(middle.ActiveInHierarchy);
    }

    [Fact]
    public void A_positive_yaw_turns_forward_towards_right()
    {
        Near(new Vector3(1, 0, 0), Vector3.Transform(GameMath.Forward, GameMath.Euler(0, 90, 0)));
        // A positive pitch tips forward downwards, towards -y.
        Near(new Vector3(0, -1, 0), Vector3.Transform(GameMath.Forward, GameMath.Euler(90, 0, 0)));
    }

    [Fact]
    public void Euler_applies_roll_then_pitch_then_yaw()
    {
        // A quaternion product applies its right-hand factor first, so this rolls by 10, then
        // pitches by 20, then yaws by 30. Euler takes the same angles in the order pitch, yaw,
        // roll.
        var expected = GameMath.AngleAxis(30, GameMath.Up) * GameMath.AngleAxis(20, GameMath.Right) * GameMath.AngleAxis(10, GameMath.Forward);
        Assert.True(GameMath.Angle(expected, GameMath.Euler(20, 30, 10)) < 0.01f);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(0, 181, 0)]
    [InlineData(45, 0, 359)]
    [InlineData(300, 100, 200)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z)
    {
        var q = GameMath.Euler(x, y, z);
        var back = GameMath.EulerAngles(q);
        foreach (float angle in new[] { back.X, back.Y, back.Z }) Assert.InRange(angle, 0f, 359.9999f);
        // The angles read back need not be those put in: at a pitch of 270 forward points straight
        // up, and yaw and roll turn about the same line. So the two rotations are compared, not
        // the numbers.
        Assert.True(GameMath.Angle(q, GameMath.Euler(back)) < 0.05f, $"{back} does not give the same rotation");
    }

    [Fact]
    public void Negative_angles_read_back_wrapped()
    {
        var back = GameMath.EulerAngles(GameMath.Euler(0, -90, 0));
        Assert.Equal(270f, back.Y, 3);
    }

    [Fact]
    public void LookRotation_points_forward_and_keeps_up()
    {
        // The direction need not have unit length; equal parts of x and z give a yaw of 45.
        var q = GameMath.LookRotation(new Vector3(1, 0, 1), GameMath.Up);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(GameMath.Forward, q));
        Near(GameMath.Up, Vector3.Transform(GameMath.Up, q));
        Assert.Equal(45f, GameMath.EulerAngles(q).Y, 2);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_place_when_reparented()
    {
        var world = new World();
        var car = new GameObject(world, "car");
        var wheel = new GameObject(world, "wheel1", car.Transform);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 2);
        car.Transform.Position = new Vector3(10, 0, 0);
        car.Transform.Rotation = GameMath.Euler(0, 90, 0);
        // At a yaw of 90 the local +z points along world +x and the local +x along world -z. The
        // offset (1, 0, 2) thus becomes (2, 0, -1), and added to (10, 0, 0) it gives this point.
        Near(new Vector3(12, 0, -1), wheel.Transform.Position);
        Near(new Vector3(1, 0, 0), car.Transform.Forward);

        // Detaching has to rewrite the local position, or the wheel would jump to its old offset
        // (1, 0, 2) from the world's origin.
        wheel.Transform.SetParent(null);
        Near(new Vector3(12, 0, -1), wheel.Transform.Position);
        Near(new Vector3(12, 0, -1), car.Transform.TransformPoint(car.Transform.InverseTransformPoint(new Vector3(12, 0, -1))));
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axes()
    {
        var world = new World();
        var obj = new GameObject(world, "turret");
        obj.Transform.Rotation = GameMath.Euler(0, 90, 0);
        obj.Transform.Rotate(0, 0, 90);
        // rolling about its own forward (+x in the world) leaves forward alone and turns up
        // to where its left was (+z)
        Near(new Vector3(1, 0, 0), obj.Transform.Forward);
        Near(new Vector3(0, 0, 1), obj.Transform.Up);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(-0.5f, 0f)]
    public void Round_takes_halves_to_even(float value, float expected) => Assert.Equal(expected, GameMath.Round(value));

    /// <summary>
    /// A factor of 3 counts as 1; unclamped, the result would be 30.
    /// </summary>
    [Fact]
    public void Lerp_clamps_its_factor() => Assert.Equal(10f, GameMath.Lerp(0f, 10f, 3f));
}
