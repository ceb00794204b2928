/*
 * Checks what the race overlay puts on screen and when: the countdown, the perfect start, the
 * standings table, the lap counter and the pause button. Each test builds a race without a track,
 * sets progress or sends messages as the cars would, advances by counted frames and then reads
 * labels, GUI commands or the world's objects. One frame is one step, so the frame counts are the
 * timing rules themselves, with the cars released on step 400.
 */
using Vortrak.Engine;
using Vortrak.Game.Race.Controls;
using Vortrak.Game.Race.Overlay;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Race;

public class OverlayTests
{
    /// <summary>
    /// A countdown object is found through the commands it issued, so one that exists but draws
    /// nothing is not listed. Distinct is needed because one object may draw several commands in a
    /// frame.
    /// </summary>
    static countdown_s[] Countdowns(TestRace race) =>
        race.World.Gui.Commands.Select(c => c.Owner).OfType<countdown_s>().Distinct().ToArray();

    /// <summary>
    /// Each number is noted once, on the step it is first drawn, and the set of seen objects keeps
    /// its later frames out of the list. The probes count start messages, which shows that no car
    /// is released at step 399 and that each has had exactly one at 400.
    /// </summary>
    [Fact]
    public void The_countdown_shows_its_numbers_at_100_to_400_steps_and_lets_every_car_go_at_400()
    {
        var race = RaceBuilder.Trackless().Build();
        var shown = new List<(int Step, Texture2D? Image)>();
        var seen = new HashSet<countdown_s>();
        for (int step = 1; step <= 400; step++)
        {
            race.Frames(1);
            foreach (var number in Countdowns(race))
                if (seen.Add(number)) shown.Add((step, number.curr_image));
            if (step == 399) Assert.Equal(0, race.PlayerProbe.starts);
        }
        // a number made in a step is drawn in that frame's GUI pass
        Assert.Equal(new[] { 100, 200, 300, 400 }, shown.Select(s => s.Step));
        Assert.Equal(new[] { "countdown_number1", "countdown_number2", "countdown_number3", "countdown_number4" },
            shown.Select(s => s.Image!.Name));
        Assert.Equal(1, race.PlayerProbe.starts);
        Assert.All(race.Rivals, r => Assert.Equal(1, r.GameObject.GetComponent<CarProbe>()!.starts));
        // Running on past the release would reveal a countdown that starts over or sends its start
        // message again.
        race.Frames(200);
        Assert.Equal(1, race.PlayerProbe.starts);
    }

    /// <summary>
    /// The number is made by hand and numbered before its first frame, so its life is counted from
    /// step 1. It must still exist after lastStep - 1 frames and be gone one frame later: 114 and
    /// 115 for number 1, 47 and 48 for number 4.
    /// </summary>
    [Theory]
    [InlineData(1, 115)]
    [InlineData(3, 115)]
    [InlineData(4, 48)]
    public void A_countdown_number_is_gone_after_its_last_step(int number, int lastStep)
    {
        var race = RaceBuilder.Trackless().Build();
        // The test follows this one object rather than searching by type, because the race's own
        // countdown makes its first number at step 100, within the 115 steps watched.
        var made = race.World.Instantiate(race.Overlay.countdown!);
        made.SendMessage("set_number", number);
        race.Frames(lastStep - 1);
        Assert.True(made.Alive());
        race.Frames(1);
        Assert.False(made.Alive());
    }

    [Fact]
    public void A_number_plays_its_beep_at_the_sound_volume_for_three_seconds()
    {
        var race = RaceBuilder.Trackless().Build();
        race.Frames(100);
        // Single holds because only the first number has sounded by step 100. The reference is
        // kept for the later check, since the second number at step 200 brings a beep of its own.
        var beep = race.World.All<AudioSource>().Single();
        Assert.Equal("countdown1", beep.Clip!.Name);
        Assert.Equal(0.8f, beep.Volume, 1e-6f);
        Assert.True(beep.IsPlaying);
        // Three seconds are 150 steps of 0.02 seconds.
        race.Frames(150);
        Assert.False(beep.GameObject.Alive());
    }

    [Theory]
    [InlineData("eng", "PERFECT START!")]
    [InlineData("rus", "СУПЕР СТАРТ!")]
    public void A_perfect_start_flames_up_and_is_announced_once_a_step_after_the_release(string language, string text)
    {
        var race = RaceBuilder.Trackless().Language(language).Build();
        race.Frames(399);
        // The flag is set after step 399, so it is in place when step 400 releases the cars. That
        // step announces nothing yet, and the text appears on step 401.
        race.Player.allow_speed_ef = 1;
        race.Frames(1);
        Assert.Empty(race.Announcements);
        race.Frames(1);
        Assert.Equal(new[] { text }, race.Announcements);
        var border = race.World.Find("black_border(Clone)")!.GetComponent<black_border_s>()!;
        Assert.Same(border.fire_image, border.image);
        // the flames go on their 50th step
        race.Frames(49);
        Assert.True(border.GameObject.Alive());
        race.Frames(1);
        Assert.False(border.GameObject.Alive());
        // A long run afterwards shows that the perfect start is not announced again and no second
        // border is made.
        race.Frames(300);
        Assert.Single(race.Announcements);
        Assert.Null(race.World.Find("black_border(Clone)"));
    }

    /// <summary>
    /// The run goes 50 steps past the release, well beyond step 401 where a perfect start would
    /// have been announced.
    /// </summary>
    [Fact]
    public void Without_a_perfect_start_there_is_no_border()
    {
        var race = RaceBuilder.Trackless().Build();
        race.Frames(450);
        Assert.Empty(race.Announcements);
        Assert.Null(race.World.Find("black_border(Clone)"));
    }

    /// <summary>
    /// With two rivals the order is Rival1 (7.02), Rival0 (4.05), Player (4.0005). Five rivals add
    /// Rival4 in front with 9.03 and Rival3 last with 1.01. Close values such as 4.05 and 4.0005
    /// check that the fraction decides between cars with the same whole number.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_standings_rank_every_car_by_progress_with_the_lap_counter_under_the_last_row(int rivals)
    {
        var race = RaceBuilder.Trackless(rivals).Build();
        float[] progress = [4.05f, 7.02f, 4.09f, 1.01f, 9.03f];
        for (int k = 0; k < rivals; k++) race.Rivals[k].passed_point = progress[k];
        race.Player.passed_point = 4.0005f;
        race.Frames(1);

        var expected = Enumerable.Range(0, rivals).Select(k => (Name: "Rival" + k, Progress: progress[k]))
            .Append((Name: "Player", Progress: 4.0005f)).OrderByDescending(c => c.Progress).Select(c => c.Name).ToArray();
        // Just the entries for cars in this race are compared, since places may hold more.
        Assert.Equal(expected, race.Overlay.places.Take(rivals + 1));
        var rows = race.Labels.Where(t => t.StartsWith("    ", StringComparison.Ordinal)).ToList();
        // each row is drawn twice: shadow, then face
        Assert.Equal(expected.SelectMany((name, p) => Enumerable.Repeat($"    {p + 1}: {name}", 2)), rows);
        Assert.Equal(rivals + 1, race.Drawn<gui_s>().Count);

        // Taking the last match gives the face when the text is drawn over a shadow, as the rows
        // are.
        var lap = race.World.Gui.Commands.Last(c => c.Owner is gui_s && c.Text == "LAP: 0/3");
        var lastRow = race.Drawn<gui_s>().Last();
        // The counter's top edge is the last row's bottom edge, so its position follows the number
        // of cars.
        Assert.Equal(lastRow.Rect.Y + lastRow.Rect.Height, lap.Rect.Y, 1e-3f);
        // the table hangs from the top right corner, scaled with the screen's height
        var corner = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(lastRow.Rect.XMax, race.Drawn<gui_s>()[0].Rect.Y), lastRow.Matrix);
        Assert.Equal(race.World.Screen.Width - 0.02f * race.World.Screen.Height, corner.X, 1e-2f);
        Assert.Equal(0.02f * race.World.Screen.Height, corner.Y, 1e-2f);
    }

    [Fact]
    public void Passing_a_point_moves_a_car_up_the_standings_in_that_step()
    {
        var race = RaceBuilder.Trackless(2).Build();
        race.Rivals[0].passed_point = 3.05f;
        race.Rivals[1].passed_point = 2.08f;
        race.Player.passed_point = 3.0004f;
        race.Frames(1);
        Assert.Equal(new[] { "Rival0", "Player", "Rival1" }, race.Overlay.places.Take(3));
        // One more point lifts the player from 3.0004 to 4.0004, past Rival0 at 3.05. The new
        // order has to show after a single step.
        race.Player.passed_point += 1f;
        race.Frames(1);
        Assert.Equal(new[] { "Player", "Rival0", "Rival1" }, race.Overlay.places.Take(3));
    }

    /// <summary>
    /// The count starts at 0 and rises by one for each add_lap message sent to the gui object. The
    /// total after the slash is the controller's lap count, set to 4 here so that it differs from
    /// the 3 seen in the standings test.
    /// </summary>
    [Theory]
    [InlineData("eng", "LAP: ")]
    [InlineData("rus", "круги: ")]
    public void The_lap_counter_shows_the_race_laps_and_counts_each_crossing(string language, string word)
    {
        var race = RaceBuilder.Trackless().Controller(laps: 4).Language(language).Build();
        race.Frames(1);
        Assert.Contains(word + "0/4", race.Labels);
        var gui = race.World.Find("gui")!;
        gui.SendMessage("add_lap");
        race.Frames(1);
        Assert.Contains(word + "1/4", race.Labels);
        gui.SendMessage("add_lap");
        race.Frames(1);
        Assert.Equal(2, race.Overlay.curr_lap);
        Assert.Contains(word + "2/4", race.Labels);
    }

    [Fact]
    public void The_overlay_puts_up_the_pause_button()
    {
        var race = RaceBuilder.Trackless().Build();
        race.Frames(1);
        Assert.NotNull(race.World.Find("pause_button(Clone)")!.GetComponent<pause_button_s>());
    }
}
