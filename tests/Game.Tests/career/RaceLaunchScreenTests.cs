/*
 * Drives the whole career screen through CareerScreen, a test helper that fills the stored
 * preferences, clicks, presses keys and runs frames. The tests follow what happens on entering the
 * scene (sale of the old car, notices, total score) and what the start button does for a chosen
 * event. Results are read back from the scene name, the drawn texts, the preferences and the
 * number of open message boxes. The preferences outlive a reload of the scene, which is how a
 * second visit is tested. Frames must run after a key or click before its effect on a box is
 * checked.
 */
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Tests.Career;

public class RaceLaunchScreenTests
{
    /// <summary>
    /// Counts only tagged objects that also carry the message script, so other objects under the
    /// same tag do not pass for a box.
    /// </summary>
    static int Boxes(CareerScreen screen) => screen.World.FindGameObjectsWithTag(Tags.Message).Count(o => o.GetComponent<message_s>() != null);

    [Theory]
    [InlineData(-1, 0, 0, "scene0")]
    [InlineData(-1, 1, 1, "You must buy a car.\nPlease follow to shop.")]
    [InlineData(-1, 4, 2, "Class of your car too low!\nYou must buy a new car!")]
    [InlineData(2, 24, 18, "scene18")]
    [InlineData(2, 24, 19, "Class of your car too low!\nYou must buy a new car!")]
    public void The_start_button_launches_the_chosen_race_or_says_why_not(int car, int open, int chosen, string outcome)
    {
        // The chosen event is the top row plus the row clicked. Scrolling stops at LastTopRow, so
        // event 19 is row 0 of the last place, and event 24 would be its row 5.
        int top = Math.Min(chosen, EventList.LastTopRow);
        var screen = new CareerScreen(p =>
        {
            p.SetInt("car_number", car);
            // With the same car as at the last visit no sale is due, so no auction box stands in
            // the way of the start button.
            p.SetInt("pre_car_number", car);
            p.SetInt("event_open", open);
            p.SetInt("upper_line", top);
        });
        screen.ChooseRow(chosen - top);
        screen.Frames(5);
        screen.Click(screen.Start);

        // The expected outcome is either the name of the scene loaded or the text of the refusal
        // box; the prefix tells them apart.
        if (outcome.StartsWith("scene", StringComparison.Ordinal))
        {
            Assert.Equal(outcome, screen.World.SceneName);
            return;
        }
        Assert.Equal("scene_missions", screen.World.SceneName);
        Assert.Contains(outcome, screen.Texts);
        // the box answers the start button, which stays for another try
        screen.Press("return");
        // The box needs frames to close and hand its answer to the button that opened it.
        screen.Frames(2);
        Assert.Equal(MessageBox.Ok, screen.Start.m_result);
        Assert.Equal(0, Boxes(screen));
    }

    [Fact]
    public void A_blocked_event_or_none_leaves_the_start_button_dim_and_deaf()
    {
        var screen = new CareerScreen();
        // Nothing is chosen yet, so the click must leave the button dim and the scene unchanged.
        screen.Click(screen.Start);
        Assert.Equal(0.75f, screen.Start.alpha);
        // Row 2 is a blocked event in a fresh career. The click on it must bring up no refusal box
        // either, unlike a missing car or a low class.
        screen.ChooseRow(2);
        screen.Frames(5);
        screen.Click(screen.Start);
        Assert.Equal(0.75f, screen.Start.alpha);
        Assert.Equal(1f, screen.Start.scale);
        Assert.Equal("scene_missions", screen.World.SceneName);
        Assert.Equal(0, Boxes(screen));
        // the ring spreads only for an open event
        Assert.Equal(0f, screen.Start.ef_alpha);
        screen.ChooseRow(0);
        Assert.True(screen.Start.ef_alpha > 0.8f);
    }

    /// <summary>
    /// The sums fit 0.3 of the old car's price and what was spent on it, rounded up in single
    /// precision. For car 0, 2000 spent makes 5000 and pays exactly 1500, while nothing spent
    /// leaves 3000, whose share lands just above 900 and pays 901.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2000, 1500)]
    [InlineData(0, 3, 0, 901)]
    [InlineData(1, 2, 300, 1891)] // 0.3 of 6300 is a hair above 1890 in single precision
    [InlineData(-1, 0, 500, 0)] // the first car bought
    [InlineData(2, 2, 500, 0)] // the same car as at the last visit
    public void A_better_car_bought_since_the_last_visit_sells_the_old_one_at_the_auction(int previous, int car, int spent, int paid)
    {
        var screen = new CareerScreen(p =>
        {
            p.SetInt("pre_car_number", previous);
            p.SetInt("car_number", car);
            p.SetInt("car_cost", spent);
            p.SetInt("money", 1000);
        });

        Assert.Equal(1000 + paid, screen.Prefs.GetInt("money"));
        // The visit records the present car whether or not a sale took place, so the next visit
        // does not sell the old car again.
        Assert.Equal(car, screen.Prefs.GetInt("pre_car_number"));
        // A sale clears the spending of the car sold; without one the sum stays, as it belongs to
        // the car still owned.
        Assert.Equal(paid > 0 ? 0 : spent, screen.Prefs.GetInt("car_cost"));
        Assert.Contains(MoneyText.Of(1000 + paid), screen.Texts);
        if (paid > 0) Assert.Contains(RaceLaunch.SaleText(paid, "eng"), screen.Texts);
        else Assert.Equal(0, Boxes(screen));
    }

    [Fact]
    public void The_leaderboard_notice_waits_for_the_auction_box_and_shows_once()
    {
        // Makes both messages due on the same visit: a better car for the auction and the flag
        // value 1 for the leaderboard notice.
        void Due(Prefs p)
        {
            p.SetInt("pre_car_number", 0);
            p.SetInt("car_number", 1);
            p.SetInt("show_message_rating", 1);
        }
        var screen = new CareerScreen(Due);
        string notice = RaceLaunch.LeaderboardNotice("eng");
        Assert.Equal(1, Boxes(screen));
        Assert.DoesNotContain(notice, screen.Texts);

        screen.Press("return");
        screen.Frames(3);
        Assert.Equal(1, Boxes(screen));
        Assert.Contains(notice, screen.Texts);
        // The flag moves from 1 to 2 once the notice is shown. It is stored, so the reload below
        // opens no box.
        Assert.Equal(2, screen.Prefs.GetInt("show_message_rating"));
        screen.Press("return");
        screen.Frames(3);
        Assert.Equal(0, Boxes(screen));

        screen.World.LoadSceneNow("scene_missions");
        screen.Frames(5);
        Assert.Equal(0, Boxes(screen));
    }

    [Fact]
    public void The_total_score_is_counted_again_at_every_visit_and_shown_with_the_money()
    {
        var screen = new CareerScreen(p =>
        {
            // Scores are stored as texts under a key for each event, and events without one add
            // nothing: 7766 + 8000 = 15766.
            p.SetString("score_for_event3", "7766");
            p.SetString("score_for_event11", "8000");
            p.SetInt("money", 12500);
        });
        Assert.Equal(15766, screen.Prefs.GetInt("total_score"));
        var panels = screen.DrawnBy<back_missions_s>().ToList();
        Assert.All(panels, c => Assert.Equal(1000, c.Depth));
        // The list is compared in drawing order, so the score must be drawn before the money and
        // each value before its caption.
        Assert.Equal(["15766", "Total Score", "$12,500", "Money"], panels.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text));

        // Taking a score away shows that the total is summed afresh: added to the stored total it
        // could not fall to 8000.
        screen.Prefs.SetString("score_for_event3", "NOTHING");
        screen.World.LoadSceneNow("scene_missions");
        screen.Frames(1);
        Assert.Equal(8000, screen.Prefs.GetInt("total_score"));
    }

    [Fact]
    public void While_a_box_is_open_the_list_and_escape_wait()
    {
        var screen = new CareerScreen();
        // Without a car the garage button opens a box instead of the garage, which gives the test
        // its open box.
        screen.Click(screen.Script<button_garage_s>("button_garage"));
        Assert.Contains(RaceLaunch.BuyACar("eng"), screen.Texts);

        screen.Click(screen.Script<arrow_down_s>(Names.arrow_down));
        screen.ChooseRow(1);
        screen.Press("escape");
        // The arrow, the row click and the escape key have all been ignored: the list is at its
        // top, -1 means no row is chosen, and the scene is the same.
        Assert.Equal(0, screen.List.upper_line);
        Assert.Equal(-1, screen.List.selected_line);
        Assert.Equal("scene_missions", screen.World.SceneName);

        screen.Press("return");
        screen.Frames(2);
        // The same key now leaves for the base scene, so it was the open box that held it back.
        screen.Press("escape");
        Assert.Equal("scene_base", screen.World.SceneName);
    }
}
