/*
 * Checks which points a trail keeps as its object moves. Each test sets the position and then runs
 * a frame, which is when a point may be laid and the older ones age by 0.02 s. Points leave the
 * trail by age, by the maximum count or through Clear, and the list runs from oldest to newest.
 */
using System.Numerics;

namespace Vortrak.Engine.Tests.Rendering;

public class TrailRendererTests
{
    static (World World, TrailRenderer Trail) Trail(float time = 1f, int maxPoints = 64)
    {
        var world = new World();
        var trail = new GameObject(world, "skid").AddComponent<TrailRenderer>();
        trail.Time = time;
        trail.MinVertexDistance = 0.5f;
        trail.MaxPoints = maxPoints;
        return (world, trail);
    }

    [Fact]
    public void A_point_is_laid_each_time_the_object_moves_far_enough_and_goes_when_it_is_older_than_the_time()
    {
        var (world, trail) = Trail(time: 0.07f);
        for (int i = 0; i < 4; i++)
        {
            trail.Transform.Position = new Vector3(0, 0, i * 0.3f);
            world.Frame();
        }
        // laid at z 0 and 0.6: the moves to 0.3 and 0.9 were too short
        Assert.Equal(new[] { 0f, 0.6f }, trail.Points.ToArray().Select(p => p.Position.Z));
        // The first point was laid in frame 1 and the second in frame 3, so after frame 4 they are
        // three frames and one frame old.
        Assert.Equal(new[] { 0.06f, 0.02f }, trail.Points.ToArray().Select(p => MathF.Round(trail.AgeOf(p), 4)));
        Assert.Equal(0.06f / 0.07f, trail.LifeOf(trail.Points[0]), 3);
        trail.Emitting = false;
        world.Frame();
        // The ages are now 0.08 and 0.04, and the first has passed the 0.07 limit.
        Assert.Equal(1, trail.PointCount);
        world.Frame();
        // The second point reaches 0.06 and then 0.08, so it takes both frames to remove it.
        world.Frame();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void The_oldest_points_give_way_when_the_trail_is_full_and_a_pause_stops_the_ageing()
    {
        var (world, trail) = Trail(maxPoints: 3);
        for (int i = 0; i < 5; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            world.Frame();
        }
        // Five points were laid for three places, so those at 0 and 1 gave way.
        Assert.Equal(new[] { 2f, 3f, 4f }, trail.Points.ToArray().Select(p => p.Position.X));
        world.Time.TimeScale = 0f;
        world.Frame();
        // This point was laid in the last running frame, and the paused frame added nothing to its
        // age.
        Assert.Equal(0f, trail.AgeOf(trail.Points[2]));
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_long_trail_keeps_every_point_in_order_up_to_the_most_kept()
    {
        // 200 frames are 4 s, far below the 100 s limit, so points leave by the count alone.
        var (world, trail) = Trail(time: 100f, maxPoints: 150);
        for (int i = 0; i < 200; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            world.Frame();
        }
        // Of the positions 0 to 199 the newest 150 stay, 50 to 199.
        Assert.Equal(Enumerable.Range(50, 150).Select(x => (float)x), trail.Points.ToArray().Select(p => p.Position.X));
    }
}
