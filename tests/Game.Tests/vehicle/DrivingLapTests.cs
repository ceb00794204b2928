/*
 * Drives one lap on every listed layout with a simple autopilot that aims afresh before each
 * frame, while the highest car_reset_time is recorded for the stuck check.
 */
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Vehicle;

public class DrivingLapTests
{
    [Theory]
    [MemberData(nameof(TrackFixture.Layouts), MemberType = typeof(TrackFixture))]
    public void Full_throttle_and_steering_at_the_next_points_drive_a_lap_without_getting_stuck(string layout)
    {
        var race = RaceBuilder.Driving(layout).Build();
        race.ToRace();
        var s = race.Player;
        int mostStuck = 0, steps = 0;
        // the start-line crossing and every point of the lap, point 0 again at the end
        while (s.passed_point < s.points_count + 1 && steps < 8000)
        {
            race.SteerToNextPoint();
            race.Frames(1);
            steps++;
            mostStuck = Math.Max(mostStuck, s.car_reset_time);
        }
        // The loop also ends at 8000 steps, so this tells a finished lap from a timeout before the
        // other results are judged.
        Assert.True(s.passed_point >= s.points_count + 1, $"passed {s.passed_point:0.00} of {s.points_count + 1} points in {steps} steps");
        Assert.True(mostStuck < 51, $"stuck for {mostStuck} steps");
        Assert.Equal(2, race.OverlayStandIn.curr_lap);
        Assert.Equal(0, s.was_exp);
    }
}
