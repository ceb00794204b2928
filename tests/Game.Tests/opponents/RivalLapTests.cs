using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Scenes;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Opponents;

public class RivalLapTests
{
    /// <summary>A move this long in one step onto the track is no driving: the car was put back.</summary>
    const float Jump = 4f;

    [Fact]
    public void In_a_race_scene_every_released_rival_laps_the_track_put_back_at_most_twice()
    {
        using var race = RaceBuilder.Event(3).Seed(1).Build();
        var world = race.World;
        var rivals = race.Rivals;
        Assert.Equal(RaceEvents.All[3].Rivals, rivals.Length);
        // unarmed, so that every jump counted below is a put-back for being stuck, not a wreck's return
        foreach (var rival in rivals) (rival.bullet1, rival.bullet2, rival.bullet3, rival.bullet4, rival.bullet5) = (null, null, null, null, null);
        world.Frame();
        // the player's car is held on the grid; the rivals are released as the countdown's end would
        foreach (var rival in rivals) rival.GameObject.SendMessage("start_race_now");

        var last = rivals.Select(r => r.Transform.Position).ToArray();
        var putBacks = new int[rivals.Length];
        for (int step = 0; step < 12000 && rivals.Any(r => r.passed_point < r.points_count + 1); step++)
        {
            world.Frame();
            for (int i = 0; i < rivals.Length; i++)
            {
                Vector3 at = rivals[i].Transform.Position;
                if (Vector3.Distance(at, last[i]) > Jump && at.Y > 0f) putBacks[i]++;
                last[i] = at;
            }
        }

        Assert.Empty(world.Log.Errors);
        for (int i = 0; i < rivals.Length; i++)
        {
            var rival = rivals[i];
            Assert.True(rival.points_count >= 10, $"{rival.GameObject.Name} found no lane");
            Assert.True(rival.passed_point >= rival.points_count + 1, $"{rival.GameObject.Name} passed {rival.passed_point:0.00} of {rival.points_count + 1} points");
            Assert.True(putBacks[i] <= 2, $"{rival.GameObject.Name} was put back {putBacks[i]} times");
            // lane switching only ever takes a point of one of the five lanes
            var lanes = new[] { rival.array_points1, rival.array_points2, rival.array_points3, rival.array_points4, rival.array_points5 };
            for (int p = 0; p < rival.points_count; p++)
                Assert.Contains(rival.array_points[p], lanes.Select(l => l[p]));
        }
    }
}
