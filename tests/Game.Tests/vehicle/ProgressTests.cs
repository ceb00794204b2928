using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Vehicle;

public class ProgressTests
{
    /// <summary>Puts the car into control point <paramref name="index"/>'s trigger, at rest, for the next point check.</summary>
    static void Visit(TestRace race, int index)
    {
        var s = race.Player;
        race.Player.Transform.Position = s.array_points[index];
        race.Player.Transform.Rotation = s.rot_points[index];
        // Any speed left from before the move would carry the car on out of the trigger.
        s.speed = 0f;
        race.Frames(2);
    }

    [Fact]
    public void Points_count_only_in_order_and_a_skipped_point_blocks_the_lap()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        // The count on the grid can be a tiny fraction above 0, so later values are compared with
        // this one.
        float start = s.passed_point;

        Visit(race, 2);
        Assert.Equal(0, s.current_point);
        // the start-line crossing counts as the first pass
        Visit(race, 0);
        Assert.Equal(1, s.current_point);
        Assert.Equal(start + 1f, s.passed_point, 4);
        Assert.Equal(1, race.OverlayStandIn.curr_lap);
        Assert.Equal(s.array_points[0], s.save_point);

        Visit(race, 2);
        // Point 1 is expected here, so the visit to 2 is ignored and must be repeated after 1
        // before the count moves on to 3.
        Assert.Equal(1, s.current_point);
        Visit(race, 1);
        Visit(race, 2);
        Assert.Equal(3, s.current_point);
        Assert.Equal(s.array_points[2], s.save_point);
        Assert.Equal(s.rot_points[2], s.save_point_rot);

        // the finish line, while a later point is expected, is no lap
        Visit(race, 0);
        Assert.Equal(1, race.OverlayStandIn.curr_lap);
        Assert.Equal(start + 3f, s.passed_point, 4);
    }

    /// <summary>
    /// The four cases fit min(max(left, 5), level): 2 left at level 8 becomes 5, 7 stays 7, and a
    /// level of 3 limits the result to 3.
    /// </summary>
    [Theory]
    [InlineData(2, 8, 5)]
    [InlineData(7, 8, 7)]
    [InlineData(5, 3, 3)]
    [InlineData(0, 0, 0)]
    public void A_lap_refills_the_weapon_and_nitro_to_5_but_never_takes_any_away(int left, int level, int after)
    {
        var race = RaceBuilder.Driving().Store(p =>
        {
            p.SetInt("lvl_weapon", level);
            p.SetInt("lvl_nitro", level);
        }).Build();
        var s = race.Player;
        s.shot = s.nitro_count = left;
        s.lap_completed_event();
        Assert.Equal((after, after), (s.shot, s.nitro_count));
    }

    /// <summary>
    /// LAST LAP! belongs to the crossing that brings the counter to the maximum, here 2 + 1 = 3. At
    /// 3 + 1 = 4 a leading player still gets 200 but no text, and a race of one lap announces
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Player", 0, 3, 3, new[] { "LEADER BONUS!" }, 200f)]
    [InlineData("Player", 2, 3, 3, new[] { "LEADER BONUS!", "LAST LAP!" }, 200f)]
    [InlineData("Player", 3, 3, 3, new string[0], 200f)]
    [InlineData("Rival", 2, 3, 3, new[] { "LAST LAP!" }, 0f)]
    [InlineData("Rival", 0, 1, 1, new string[0], 0f)]
    public void The_leader_earns_a_bonus_at_the_line_and_the_last_lap_is_announced_unless_the_race_has_one(
        string leader, int lapBefore, int maxLap, int needLaps, string[] texts, float bonus)
    {
        var race = RaceBuilder.Driving().Build();
        var overlay = race.OverlayStandIn;
        overlay.leader = leader;
        overlay.curr_lap = lapBefore;
        overlay.max_lap = maxLap;
        race.ControllerStandIn.need_laps = needLaps;
        race.Player.lap_completed_event();
        Assert.Equal(lapBefore + 1, overlay.curr_lap);
        Assert.Equal(texts, race.Announcements);
        Assert.Equal(bonus, race.Player.bonus);
    }

    [Fact]
    public void A_lap_renews_the_barrels_two_steps_later_but_the_start_line_crossing_does_not()
    {
        var race = RaceBuilder.Driving().Barrels().Build();
        var s = race.Player;
        s.barrels_set = race.Track.BarrelsSet;
        race.ToRace();
        var first = race.World.FindWithTag("tag_barrel_set")!;
        // The first call raises the lap counter from 0 to 1, which is the start-line crossing, so
        // the barrels must survive the steps after it.
        s.lap_completed_event();
        Assert.Equal(0, s.create_barrels);
        race.Frames(3);
        Assert.True(first.Alive());

        s.lap_completed_event();
        race.Frames(1);
        Assert.False(first.Alive());
        // The old set goes one step before the new one appears, so for this step there must be
        // none with the tag.
        Assert.Null(race.World.FindWithTag("tag_barrel_set"));
        race.Frames(1);
        Assert.NotNull(s.my_barrels_set);
        Assert.Same(s.my_barrels_set, race.World.FindWithTag("tag_barrel_set"));
        Assert.Equal(race.Track.BarrelsSet.Position, s.my_barrels_set!.Transform.Position);
    }

    [Fact]
    public void A_car_on_its_roof_blinks_and_is_put_back_on_point_0_when_it_has_passed_none()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        race.Frames(5);
        var t = race.Player.Transform;
        t.Rotation = GameMath.Euler(0f, t.EulerAngles.Y, 180f);
        // Lifts the car a little so that turning it over does not leave its body inside the road.
        t.Position += new Vector3(0f, 0.6f, 0f);
        bool blinked = false;
        int steps = 0;
        while (steps < 260 && Vector3.Distance(t.Position, s.array_points[0]) > 0.6f)
        {
            race.Frames(1);
            steps++;
            // The mesh_for_b5 renderer is switched off even when the car is not blinking, so
            // counting it would make this true from the first step.
            blinked |= s.my_renderer.Any(r => !r.Enabled && r.GameObject.Name != "mesh_for_b5");
        }
        // The upper bound lies below the loop's cap of 260, so a car that is never put back fails
        // here.
        Assert.InRange(steps, 51, 202);
        Assert.True(blinked);
        Assert.True(GameMath.Angle(s.rot_points[0], t.Rotation) < 1f);
        Assert.Equal(0, s.car_reset_time);
        Assert.All(s.my_renderer, r => Assert.Equal(r.GameObject.Name != "mesh_for_b5", r.Enabled));
    }

    [Fact]
    public void A_bonus_from_a_rival_adds_the_bonus_value()
    {
        var race = RaceBuilder.Driving().Build();
        race.Player.GameObject.SendMessage("add_bonus");
        race.Player.GameObject.SendMessage("add_bonus");
        // Two messages are sent because a sum of 200 + 200 shows that the value is added, not just
        // set.
        Assert.Equal(400f, race.Player.bonus);
    }
}
