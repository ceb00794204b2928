using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Scenes;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Race.Track;

namespace Vortrak.Game.Tests.Tracks;

/// <summary>Shipped layouts built headless, as the track tests look at them.</summary>
static class TrackFixture
{
    public static TheoryData<string> Layouts => new(TrackLoader.Names);

    /// <summary>The layout built headless, its control points set up by one frame.</summary>
    public static (World World, RaceTrack Track) Built(string name) => Built(TrackLoader.Load(name));

    public static (World World, RaceTrack Track) Built(TrackLayout layout)
    {
        var world = new World();
        RaceTrack track = null!;
        world.Scenes.Register("track", w => track = RaceTrack.Build(w, layout));
        world.LoadSceneNow("track");
        world.Frame();
        return (world, track);
    }

    /// <summary>A ray down from <paramref name="above"/> over the point meets the road first.</summary>
    public static bool OverRoad(World world, Vector3 point, float above = 10f) =>
        world.Physics.Raycast(point + Vector3.UnitY * above, GameMath.Down, above + 20f, out var hit) && hit.Collider!.GameObject.Name == "road";

    /// <summary>
    /// The track's control points in index order, checked: indices 0 to N − 1 within the table's size,
    /// both lane ends over the road, and each of the five lanes a ring of N markers with no gap wider
    /// than a car may meet between two points.
    /// </summary>
    public static List<control_point_s> CheckedPoints(World world, int fewest)
    {
        var points = world.FindGameObjectsWithTag(Lanes.ControlPoint).Select(o => o.GetComponent<control_point_s>()!).OrderBy(p => p.index).ToList();
        Assert.InRange(points.Count, fewest, TrackBuilder.MaxControlPoints);
        Assert.Equal(Enumerable.Range(0, points.Count), points.Select(p => p.index));
        foreach (var point in points)
        {
            Assert.True(OverRoad(world, point.ray_start!.Transform.Position), $"{point.GameObject.Name} ray_start is off the road");
            Assert.True(OverRoad(world, point.ray_end!.Transform.Position), $"{point.GameObject.Name} ray_end is off the road");
        }
        const float laneGap = 30f;
        for (int lane = 1; lane <= Lanes.Count; lane++)
        {
            var ring = world.FindGameObjectsWithTag(Lanes.Tag(lane)).Select(o => o.GetComponent<control_point_part_s>()!).OrderBy(p => p.index).ToList();
            Assert.Equal(points.Select(p => p.index), ring.Select(p => p.index));
            for (int k = 0; k < ring.Count; k++)
            {
                float gap = Vector3.Distance(ring[k].Transform.Position, ring[(k + 1) % ring.Count].Transform.Position);
                Assert.True(gap < laneGap, $"lane {lane} has a gap of {gap:0.0} after point {k}");
            }
        }
        return points;
    }
}
