/*
 * Exercises the event list of the career screen: its rows, arrows, wheel and slider, the panel
 * that describes the chosen event, and the magnifier that enlarges it. The tests act through the
 * CareerScreen bench and judge by three things: the fields of the screen's scripts, the values
 * written to the store, and the GUI commands of the last frame. Because of the last, frames must
 * run between an input and its check. Rows and events are counted from 0 in the store and from 1
 * in the texts, so upper_line 5 puts "Event: 6" on top.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using ContentPictures = Vortrak.Game.Content.Pictures.Pictures;

namespace Vortrak.Game.Tests.Career;

public class CareerListTests
{
    /// <summary>
    /// The two flags are the up arrow and the down arrow: at the top of the list the first is
    /// missing, at row 19 the second.
    /// </summary>
    [Theory]
    [InlineData(0, 7, new[] { false, true })]
    [InlineData(5, 7, new[] { true, true })]
    [InlineData(19, 7, new[] { true, false })]
    public void The_list_opens_where_it_was_left_with_a_lock_on_every_event_above_the_open_one(int top, int open, bool[] arrows)
    {
        var screen = new CareerScreen(p =>
        {
            p.SetInt("upper_line", top);
            p.SetInt("event_open", open);
        });

        // Six rows are visible, so a top row of 5 gives "Event: 6" to "Event: 11".
        var rows = Enumerable.Range(top + 1, 6).Select(n => "Event: " + n).ToArray();
        // A label is drawn as a shadow and a face with the same text, and Distinct folds the two
        // into one.
        Assert.Equal(rows, screen.Texts.Where(t => t.StartsWith("Event: ", StringComparison.Ordinal)).Distinct());
        // With top 5 and event 7 open, the rows hold events 5 to 10 and the locks fall on 8, 9 and
        // 10; top 0 gives none and top 19 gives six.
        int locks = Enumerable.Range(top, 6).Count(e => e > open);
        Assert.Equal(locks, screen.Pictures.Count(n => n == "lock"));
        Assert.Equal(arrows[0], screen.DrawnBy<arrow_up_s>().Any());
        Assert.Equal(arrows[1], screen.DrawnBy<arrow_down_s>().Any());
        // no event is chosen yet: no panel, no magnifier
        Assert.Empty(screen.DrawnBy<event_line_controller_s>());
        Assert.Empty(screen.DrawnBy<info_zoom_s>());
        Assert.Equal(EventList.ValueOf(top), screen.Bar.value, 0.01f);
    }

    [Fact]
    public void The_arrows_and_the_wheel_move_the_list_a_row_and_the_store_keeps_its_place()
    {
        var screen = new CareerScreen();
        var down = screen.Script<arrow_down_s>(Names.arrow_down);
        var up = screen.Script<arrow_up_s>(Names.arrow_up);

        screen.Click(down);
        screen.Click(down);
        Assert.Equal(2, screen.Prefs.GetInt("upper_line"));
        // A negative notch moves the list down a row, here from 2 to 3; the positive one below
        // brings it back to 2 and the up arrow leaves it at 1.
        screen.Input.AddScroll(-InputState.ScrollPerNotch);
        screen.Frames(2);
        Assert.Equal(3, screen.List.upper_line);
        screen.Input.AddScroll(InputState.ScrollPerNotch);
        screen.Frames(2);
        screen.Click(up);
        Assert.Equal(1, screen.Prefs.GetInt("upper_line"));
        Assert.Equal(Enumerable.Range(2, 6).Select(n => "Event: " + n), screen.Texts.Where(t => t.StartsWith("Event: ", StringComparison.Ordinal)).Distinct());
        // The slider has to follow moves made by the arrows and the wheel, not just its own drags.
        Assert.Equal(1, screen.Bar.transform_value);
    }

    [Fact]
    public void A_step_down_at_the_end_of_the_list_does_nothing_but_still_stores_the_place()
    {
        var screen = new CareerScreen(p => p.SetInt("upper_line", EventList.LastTopRow));
        // The store is changed behind the screen's back, so finding 19 there afterwards proves
        // that the step wrote the place even though the list did not move.
        screen.Prefs.SetInt("upper_line", 4);
        screen.Input.AddScroll(-InputState.ScrollPerNotch);
        screen.Frames(2);
        Assert.Equal(EventList.LastTopRow, screen.List.upper_line);
        Assert.Equal(EventList.LastTopRow, screen.Prefs.GetInt("upper_line"));
    }

    [Fact]
    public void Dragging_the_knob_moves_the_list_to_the_row_it_stands_for()
    {
        var screen = new CareerScreen();
        var bar = screen.Bar;
        var knob = new Vector2(bar.button_x + bar.button_width / 2, bar.button_y + bar.button_height / 2);

        // The mouse must rest on the knob before the button goes down, because a press elsewhere
        // grips nothing; it then stays down while the mouse moves.
        screen.MoveTo(knob);
        screen.Input.SetMouseButton(0, true);
        screen.Frames(2);
        // far below the bar: the knob stops at its foot
        screen.MoveTo(knob + new Vector2(0, 600));
        screen.Frames(3);
        screen.Input.SetMouseButton(0, false);
        screen.Frames(3);

        Assert.Equal(1f, bar.value);
        // The foot of the bar is value 1 and stands for the last top row, 19, which shows events
        // 20 to 25.
        Assert.Equal(EventList.LastTopRow, screen.List.upper_line);
        Assert.Equal(EventList.LastTopRow, screen.Prefs.GetInt("upper_line"));
        Assert.Equal(1f, screen.Prefs.GetFloat("slider_value"));
        Assert.Contains("Event: 25", screen.Texts);
        Assert.Equal(0, bar.me_enabled);

        // a press beside the bar grips nothing
        screen.Click(new Vector2(bar.max_x + 5, bar.y + bar.height / 2));
        Assert.Equal(EventList.LastTopRow, screen.List.upper_line);
    }

    [Theory]
    [InlineData("eng")]
    [InlineData("rus")]
    public void Choosing_an_event_shows_its_story_and_parameters_and_a_blocked_one_says_so(string language)
    {
        var screen = new CareerScreen(p =>
        {
            p.SetString("language", language);
            p.SetString("time_for_event0", "01:23:45");
            p.SetString("score_for_event0", "7766");
        });

        screen.ChooseRow(0);
        // Lets the ten-step fade-in finish before the drawn commands are read.
        screen.Frames(10);
        // The order is the drawing order: the story, the column of labels, then the column of
        // values. Unlike the rows' labels, these are expected once each, without a shadow.
        string[] panel = [RaceEvents.All[0].Story(language), RaceEvents.Labels(language), RaceEvents.All[0].Info(language, "01:23:45", "7766")];
        Assert.Equal(panel, screen.DrawnBy<event_line_controller_s>().Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text));
        Assert.Contains(screen.DrawnBy<event_line_controller_s>(), c => c.Depth == -1000 && c.Texture?.Name == "event_panel");
        Assert.Contains(ContentPictures.InLanguage("caption_start", language), screen.Pictures);
        Assert.Single(screen.DrawnBy<info_zoom_s>());

        // The test stores no open event, and under the first-launch defaults row 3 is still
        // locked.
        screen.ChooseRow(3);
        string blocked = language == "eng" ? event_line_controller_s.BlockedEng : event_line_controller_s.BlockedRus;
        // The notice takes the place of all three texts; comparing the whole sequence would catch
        // one left behind.
        Assert.Equal([blocked], screen.DrawnBy<event_line_controller_s>().Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text));
        // the start button stands dimmed, without its caption
        Assert.DoesNotContain(ContentPictures.InLanguage("caption_start", language), screen.Pictures);
        Assert.Contains(screen.DrawnBy<button_start_s>(), c => c.Texture?.Name == "gear" && c.Color.A == 0.75f);
    }

    [Fact]
    public void The_panel_fades_in_over_ten_steps_after_each_choice()
    {
        var screen = new CareerScreen();
        screen.ChooseRow(0);
        // Reads the opacity from the controller's first command of the last frame, so a call
        // reflects whatever frames have run since.
        float Alpha() => screen.DrawnBy<event_line_controller_s>().First().Color.A;
        // One step of ten gives about 0.1; the range leaves half a step either way. Nine more
        // frames reach full opacity.
        Assert.InRange(Alpha(), 0.05f, 0.15f);
        screen.Frames(9);
        Assert.Equal(1f, Alpha());
        // Choosing another row must start the fade again from the bottom rather than keep the full
        // opacity.
        screen.ChooseRow(1);
        Assert.InRange(Alpha(), 0.05f, 0.15f);
    }

    [Fact]
    public void The_magnifier_enlarges_the_panel_while_held_and_for_ten_steps_after()
    {
        var screen = new CareerScreen();
        screen.ChooseRow(0);
        var magnifier = screen.Script<info_zoom_s>("info_zoom");
        screen.MoveTo(CareerScreen.Centre(magnifier));
        screen.Input.SetMouseButton(0, true);
        screen.Frames(3);
        // At 720 pixels high this is 648, and the panel's left edge below is 1280 - 648 = 632,
        // which keeps its right edge on the screen's.
        Assert.Equal(0.9f * CareerScreen.Height, screen.List.black_width, 0.01f);
        Assert.Equal(EventList.ZoomedFontSize, screen.List.font_size);
        Assert.Equal(CareerScreen.Width - 0.9f * CareerScreen.Height, screen.List.black_x, 0.01f);

        screen.Input.SetMouseButton(0, false);
        // The tenth frame after the release still shows the large font; the eleventh returns to
        // 0.55 of the height, 396 pixels.
        screen.Frames(10);
        Assert.Equal(EventList.ZoomedFontSize, screen.List.font_size);
        screen.Frames(1);
        Assert.Equal(0.55f * CareerScreen.Height, screen.List.black_width, 0.01f);
        Assert.Equal(EventList.FontSize, screen.List.font_size);
    }
}
