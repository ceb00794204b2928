/*
 * Exercises the race controller through a race built without a track: finishing order, the results
 * screen, camera shakes, the race clock, and warnings about missing objects. The tests set
 * progress, clock or start fields directly and then advance whole frames, as the controller reacts
 * only when it is stepped. Most outcomes hang on exact step counts, so adding or removing a frame
 * in a test changes its expected numbers. Finishers are recorded by name in controller.finish,
 * where an empty string marks a free slot.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Race;

public class ControllerTests
{
    /// <summary>3 laps of 10 points: a car has finished once its progress passes 31.</summary>
    const float Mark = 3 * 10 + 1;
    /// <summary>
    /// Half a point beyond 31, since reaching the mark exactly does not count as finishing.
    /// </summary>
    const float Past = Mark + 0.5f;

    [Theory]
    // who crosses the mark in the one step: the player (-1) and rival indices; the slots they take
    [InlineData(new[] { -1, 0 }, new[] { "Player", "Rival0", "", "" })]
    [InlineData(new[] { 2, 1 }, new[] { "Rival1", "Rival2", "", "" })]
    [InlineData(new[] { 2, -1, 0 }, new[] { "Player", "Rival0", "Rival2", "" })]
    public void Cars_crossing_the_mark_in_one_step_take_the_next_places_player_first_then_rivals_in_order(int[] crossing, string[] slots)
    {
        var race = RaceBuilder.Trackless().Build();
        race.Frames(1);
        // The order in which progress is set here has no effect: all of it is in place before the
        // next frame, where the controller decides the places. That is why { 2, 1 } still gives
        // Rival1 before Rival2.
        foreach (int car in crossing)
            if (car < 0) race.Player.passed_point = Past; else race.Rivals[car].passed_point = Past;
        race.Frames(1);
        Assert.Equal(slots, race.Controller.finish.Take(4));
        Assert.Equal(crossing.Contains(-1) ? 1 : 0, race.Player.was_finish);
        Assert.All(Enumerable.Range(0, 3), k => Assert.Equal(crossing.Contains(k) ? 1 : 0, race.Rivals[k].was_finish));
    }

    [Fact]
    public void Later_finishers_take_the_places_after_the_earlier_ones_and_the_mark_itself_is_not_enough()
    {
        var race = RaceBuilder.Trackless().Build();
        race.Frames(1);
        race.Rivals[1].passed_point = Past;
        race.Frames(1);
        // Three frames exactly on 31 leave the player unfinished while Rival0 takes the second
        // slot; at 31.001 the next frame puts the player in the third.
        race.Player.passed_point = Mark;
        race.Rivals[0].passed_point = Past;
        race.Frames(3);
        Assert.Equal(new[] { "Rival1", "Rival0", "", "", "", "" }, race.Controller.finish);
        Assert.Equal(0, race.Player.was_finish);
        race.Player.passed_point = Mark + 0.001f;
        race.Frames(1);
        Assert.Equal("Player", race.Controller.finish[2]);
    }

    [Fact]
    public void The_players_finish_opens_the_results_once_with_place_time_prize_and_bonus_and_ends_the_overlay()
    {
        var race = RaceBuilder.Trackless().Build();
        race.Player.start_race = 1;
        race.Player.bonus = 400f;
        race.Frames(5);
        race.Rivals[2].passed_point = Past;
        race.Frames(1);
        race.Player.passed_point = Past;
        // Two of these frames come after the finish, so they show that the clock stands still and
        // the results do not open a second time.
        race.Frames(3);

        var results = race.World.Find("finish_gui(Clone)")!.GetComponent<finish_gui_s>()!;
        Assert.Same(race.Controller.my_finish_gui, results.GameObject);
        // Places count from zero: Rival2 holds slot 0, so the player, second home, gets 1.
        Assert.Equal(1, results.curr_place);
        Assert.Equal(600f, results.need_prize_count);
        Assert.Equal(400f, results.need_bonus_count);
        // the clock ran 6 steps, 4.8 of a second, which is given whole
        Assert.Equal("00:00:04", results.time);
        Assert.Equal(new Vector3(0f, 0f, 4f), race.Controller.my_time);
        Assert.Equal(1, race.PlayerProbe.finishes);
        // The pattern is false both when the object is gone and when it is merely inactive, so
        // either way of ending the overlay passes.
        Assert.False(race.World.Find("gui") is { ActiveInHierarchy: true });
        Assert.Null(race.World.Find("pause_button(Clone)"));
        Assert.Contains("00:00:04", race.Labels);
        Assert.Contains("finish 1: Rival2", race.World.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_rival_with_the_players_name_does_not_take_the_players_place()
    {
        var race = RaceBuilder.Trackless().Build();
        // Both slots will read "Player", so looking up the place by name would find the rival's
        // slot 0 instead of the player's 1.
        race.Rivals[0].driver_name = "Player";
        race.Frames(1);
        race.Rivals[0].passed_point = Past;
        race.Frames(1);
        race.Player.passed_point = Past;
        race.Frames(1);
        Assert.Equal(1, race.World.Find("finish_gui(Clone)")!.GetComponent<finish_gui_s>()!.curr_place);
    }

    [Fact]
    public void A_race_with_fewer_rivals_fills_only_its_own_slots()
    {
        var race = RaceBuilder.Trackless(1).Build();
        race.Frames(1);
        race.Player.passed_point = Past;
        race.Rivals[0].passed_point = Past;
        race.Frames(1);
        Assert.Equal(new[] { "Player", "Rival0", "", "", "", "" }, race.Controller.finish);
    }

    /// <summary>
    /// Each pair of rows brackets one wait: 6 steps between light shakes, 50 for a light one after
    /// a forced one, and 51 for a forced one after a light one.
    /// </summary>
    [Theory]
    // steps after an accepted shake before the next request; whether it is taken
    [InlineData("cam_quake", 5, "cam_quake", false)]
    [InlineData("cam_quake", 6, "cam_quake", true)]
    [InlineData("cam_quake_force", 49, "cam_quake", false)]
    [InlineData("cam_quake_force", 50, "cam_quake", true)]
    [InlineData("cam_quake", 50, "cam_quake_force", false)]
    [InlineData("cam_quake", 51, "cam_quake_force", true)]
    public void Shakes_too_soon_after_another_are_refused(string first, int steps, string second, bool taken)
    {
        var race = RaceBuilder.Trackless().Build();
        var controller = race.World.Find("controller")!;
        // Runs well past the longest wait in the rows, so that the first shake cannot itself be
        // refused.
        race.Frames(100);
        controller.SendMessage(first, new Vector3(0.2f, 0.2f, 1f));
        Assert.Equal(0, race.Controller.quake_rel);
        race.Frames(steps);
        controller.SendMessage(second, new Vector3(0.3f, 0.01f, 20f));
        // The third component of the request ends up in this field, so 20 means the second shake
        // was taken and 1 means the first still holds.
        Assert.Equal(taken ? 20f : 1f, race.Controller.cam_to_start_speed);
    }

    [Fact]
    public void A_shake_jolts_the_camera_about_its_rest_dies_away_and_the_camera_comes_back_to_rest()
    {
        var race = RaceBuilder.Trackless().Build();
        var view = race.World.Find("real_camera")!.Transform;
        race.Frames(10);
        // The shake starts at 0.5 and loses 0.1 a step: one step leaves about 0.4, and after five
        // it is spent. The sideways jolt stays within half the strength, 0.25 either way. The
        // remaining frames let the camera settle back at (0, 0, -0.5).
        race.World.Find("controller")!.SendMessage("cam_quake", new Vector3(0.5f, 0.1f, 2f));
        race.Frames(1);
        var jolted = view.LocalPosition;
        Assert.NotEqual(new Vector3(0f, 0f, -0.5f), jolted);
        Assert.InRange(jolted.X, -0.25f, 0.25f);
        Assert.InRange(race.Controller.quake_bias, 0.39f, 0.41f);
        race.Frames(40);
        Assert.Equal(0f, race.Controller.quake_bias);
        Assert.Equal(0f, view.LocalPosition.X, 1e-4f);
        Assert.Equal(-0.5f, view.LocalPosition.Z, 1e-4f);
    }

    [Fact]
    public void A_clock_second_lasts_76_steps_and_the_count_stands_still_until_the_start()
    {
        var race = RaceBuilder.Trackless().Build();
        race.Frames(20);
        Assert.Equal(Vector3.Zero, race.Controller.my_time);
        race.Player.start_race = 1;
        var counts = new List<int>();
        for (int n = 0; n < 75; n++)
        {
            race.Frames(1);
            counts.Add((int)race.Controller.my_time.Z);
        }
        // Each step adds 0.8 and the fraction is dropped: 0.8, 1.6, 2.4, 3.2, 4.0, 4.8 and 5.6
        // read 0, 1, 2, 3, 4, 4, 5. Step 75 still reads 59, and only step 76 carries into the
        // seconds and starts again from 0.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 4, 5 }, counts.Take(7));
        Assert.Equal(new[] { 59, 59 }, counts.TakeLast(2));
        Assert.Equal(0f, race.Controller.sec);
        race.Frames(1);
        Assert.Equal(new Vector3(0f, 1f, 0f), race.Controller.my_time);
    }

    [Fact]
    public void The_minutes_stop_at_99_while_seconds_go_on()
    {
        var race = RaceBuilder.Trackless().Build();
        race.Player.start_race = 1;
        race.Controller.min = 99f;
        race.Controller.sec = 59f;
        race.Controller.mil = 59.5f;
        // One step takes 59.5 over 60, which carries into the seconds; 59 seconds wrap to 0 and
        // would carry into the minutes, but those are held at 99. The count restarts at 0, so the
        // next 76 steps make exactly one second.
        race.Frames(1);
        Assert.Equal(new Vector3(99f, 0f, 0f), race.Controller.my_time);
        race.Frames(76);
        Assert.Equal(new Vector3(99f, 1f, 0f), race.Controller.my_time);
    }

    [Theory]
    [InlineData("player_car", "controller: no \"player_car\"")]
    [InlineData("real_camera", "controller: no \"real_camera\"")]
    [InlineData("gui", "controller: no \"gui\"")]
    [InlineData("control_point_0", "controller: no control points")]
    public void A_race_without_a_piece_the_controller_needs_names_it_once_and_goes_on(string missing, string warning)
    {
        var race = RaceBuilder.Trackless().ControlPoints(missing.StartsWith("control_point", StringComparison.Ordinal) ? 0 : 10).Build();
        // Renaming hides an object from a search by name without destroying it. In the control
        // point case none was built, so Find returns null and the assignment is skipped.
        race.World.Find(missing)?.Name = "elsewhere";
        race.Frames(500);
        // Single fails on a repeat as well as on silence, so over 500 frames the warning must come
        // once and not every step.
        Assert.Single(race.World.Log.Lines, l => l.Text.StartsWith(warning, StringComparison.Ordinal));
        Assert.Empty(race.World.Log.Errors);
        // The rivals must still get their start signal, and only once, whichever piece is missing.
        Assert.All(race.Rivals, r => Assert.Equal(1, r.GameObject.GetComponent<CarProbe>()!.starts));
    }
}
