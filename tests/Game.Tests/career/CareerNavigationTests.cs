/*
 * Moves between the career's screens with clicks, touches and keys sent through a CareerScreen
 * bench, then reads the world's scene name to see where each one led. A test puts what it needs
 * into the store through the constructor's callback, before the screen opens, and the bench then
 * runs five frames so that the buttons are past their warm-up. LoadSceneNow brings no such frames,
 * which one test relies on. The statistics tests count frames exactly, and the allocation test
 * measures after the animations have settled.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Services.Leaderboard;

namespace Vortrak.Game.Tests.Career;

public class CareerNavigationTests
{
    [Theory]
    [InlineData("button_shop", -1, "scene_shop")]
    [InlineData("button_garage", 0, "scene_garage")]
    [InlineData("button_statistics", -1, "scene_statistics")]
    [InlineData("button_leaderboard", -1, "scene_leaderboard")]
    public void Each_button_of_the_career_screen_leads_to_its_screen(string button, int car, string scene)
    {
        // The number must be in the store before the screen opens; -1 stands for no car, and the
        // garage row is the one that runs with a car.
        var screen = new CareerScreen(p => p.SetInt("car_number", car));
        var b = screen.Script<ScreenButton>(button);
        // the corner buttons answer only in the quarter of their picture at the screen corner
        var inside = b.mask_width < b.width ? new Vector2(b.mask_x + b.mask_width / 2, b.mask_y + b.mask_height / 2) : CareerScreen.Centre(b);
        screen.Click(inside);
        Assert.Equal(scene, screen.World.SceneName);
    }

    [Fact]
    public void The_way_to_the_main_menu_takes_a_touch_only_in_its_corner_quarter_and_escape_even_in_the_warm_up()
    {
        var screen = new CareerScreen();
        var menu = screen.Script<button_to_menu_s>("button_to_menu");
        // A touch's y counts up from the bottom while GUI pixels count down from the top, so a GUI
        // y of 100 on the 720-pixel screen becomes 620. The frame after each half lets the button
        // meet the press and the release separately.
        void Tap(float x, float y)
        {
            screen.Input.BeginTouch(0, new Vector2(x, CareerScreen.Height - y));
            screen.Frames(1);
            screen.Input.EndTouch(0);
            screen.Frames(1);
        }
        // Both of these points lie inside the button's picture but right of its corner quarter, so
        // the scene must not change; the third tap, a quarter in from the left and the top, is the
        // one that leads away.
        Tap(menu.width * 0.75f, menu.height * 0.75f);
        Tap(menu.width * 0.75f, menu.height * 0.25f);
        Assert.Equal("scene_missions", screen.World.SceneName);
        Tap(menu.width * 0.25f, menu.height * 0.25f);
        Assert.Equal("scene_base", screen.World.SceneName);

        // No frames run between the load and the key, so escape arrives while the buttons are
        // still warming up.
        screen.World.LoadSceneNow("scene_missions");
        screen.Press("escape");
        Assert.Equal("scene_base", screen.World.SceneName);
    }

    [Fact]
    public void The_leaderboard_button_posts_the_total_score_every_time_and_the_board_shows_it()
    {
        // This is the one score the test stores, so the total over the events is 4321 as well.
        var screen = new CareerScreen(p => p.SetString("score_for_event2", "4321"));
        // The day is fixed before the click because posting writes it beside the score and the
        // board prints it.
        screen.World.Find(Names.game_services)!.GetComponent<LocalGameServices>()!.Today = () => new DateOnly(2027, 1, 2);
        screen.Frames(1);
        var board = screen.Script<button_leaderboard_s>("button_leaderboard");
        // Five pixels in from the left and bottom edges of the mask, since y grows downwards.
        screen.Click(new Vector2(board.mask_x + 5, board.mask_y + board.mask_height - 5));
        Assert.Equal("scene_leaderboard", screen.World.SceneName);
        Assert.Contains("Total Score: 4321", screen.Texts);
        Assert.Equal("4321@2027-01-02", screen.Prefs.GetString(Leaderboard.ScoresKey));
        Assert.True(screen.World.Log.Contains(" ============= Report score is SUCCES."));
        // the player's row, lit in gold: its place among the house racers, the score and its day
        var lit = screen.World.Gui.Commands.Where(c => c.Style is { TextColor: var color, Alignment: TextAnchor.MiddleLeft } && color == PictureKit.Gold);
        // The cells are compared in the order they were drawn, so a changed column order fails
        // here too.
        Assert.Equal(["10.", "YOU", "4321", "2027-01-02"], lit.Select(c => c.Text!));
    }

    [Theory]
    [InlineData("scene_garage")]
    [InlineData("scene_leaderboard")]
    public void The_garage_and_the_leaderboard_lead_back_to_the_career_by_their_button_and_by_escape(string scene)
    {
        var screen = new CareerScreen(scene: scene);
        screen.Click(screen.Script<button_to_missions_s>("button_to_missions"));
        Assert.Equal("scene_missions", screen.World.SceneName);

        screen.World.LoadSceneNow(scene);
        screen.Press("escape");
        Assert.Equal("scene_missions", screen.World.SceneName);
    }

    [Theory]
    [InlineData("eng")]
    [InlineData("rus")]
    public void The_statistics_screen_shows_the_counters_and_leaves_on_a_tap_after_a_hundred_steps(string language)
    {
        var screen = new CareerScreen(p =>
        {
            p.SetString("language", language);
            p.SetInt("gc_win", 4);
            p.SetInt("gc_money", 23400);
        });
        screen.Press("s");
        Assert.Equal("scene_statistics", screen.World.SceneName);
        // CareerCounters takes the money third and the wins last; the zeros are counters this test
        // leaves unset. The expected text comes from Statistics.Text itself, so what is checked is
        // that the stored values reach the screen, not the wording.
        string text = Statistics.Text(new CareerCounters(0, 0, 23400, 0, 4), language);
        var labels = screen.DrawnBy<staistic_s>().Where(c => c.Kind == GuiCommandKind.Label).ToList();
        // The same text is drawn twice, as the shadow and then the face.
        Assert.Equal([text, text], labels.Select(c => c.Text));
        Assert.All(labels, c => Assert.Equal(-100, c.Depth));

        // the statistics screen has run one step; a finger held from the next leaves at step 101
        screen.Input.SetMouseButton(0, true);
        // One step is already done, so these bring the count to 100 and the screen must still
        // stand; the next frame is step 101.
        screen.Frames(99);
        Assert.Equal("scene_statistics", screen.World.SceneName);
        screen.Frames(1);
        Assert.Equal("scene_missions", screen.World.SceneName);
    }

    [Fact]
    public void Return_leaves_the_statistics_only_after_a_hundred_steps()
    {
        var screen = new CareerScreen(scene: "scene_statistics");
        screen.Press("return");
        Assert.Equal("scene_statistics", screen.World.SceneName);
        // The first press came within the first few steps and was ignored; a hundred more carry
        // the count past the limit whatever the press itself took.
        screen.Frames(100);
        screen.Press("return");
        Assert.Equal("scene_missions", screen.World.SceneName);
    }
}

[Collection(nameof(Allocations))]
public class CareerScreenAllocationTests
{
    [Fact]
    public void A_frame_of_the_career_screen_makes_nothing_once_it_has_settled()
    {
        // Row 3 lies between the list's ends, 0 and 19, so the notch below still has room to move
        // the list.
        var screen = new CareerScreen(p => p.SetInt("upper_line", 3));
        screen.ChooseRow(0);
        screen.Input.AddScroll(-InputState.ScrollPerNotch);
        // the rows' fade-in and the panels' slide, then the glow's blinking and the turning ring
        screen.Frames(200);
        // The frames are measured as one block, so a single allocation in any of the hundred
        // breaks the zero.
        Assert.Equal(0, Allocations.Fewest(() => screen.Frames(100)));
    }
}
