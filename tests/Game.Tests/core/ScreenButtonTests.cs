/*
 * Checks how ScreenButton turns touches, mouse and suspension into presses, flags, scale, hints
 * and sound. The tests place a Probe, whose rectangle is (100, 100) to (300, 200) in GUI
 * coordinates, in a ButtonBench, usually run the four warm-up frames, then set input and run
 * frames one at a time. Input must be set before the frame that is to see it, and a touch given
 * during the warm-up would not press.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Tests.Core;

public class ScreenButtonTests
{
    /// <summary>
    /// The bounds are exclusive on all four sides: x = 100 and x = 300 miss, while 100.5 and 299.5
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(ButtonKind.Tap, 100f, 150f, 0)]
    [InlineData(ButtonKind.Tap, 300f, 150f, 0)]
    [InlineData(ButtonKind.Tap, 150f, 100f, 0)]
    [InlineData(ButtonKind.Tap, 150f, 200f, 0)]
    [InlineData(ButtonKind.Tap, 100.5f, 199.5f, 1)]
    [InlineData(ButtonKind.Edge, 300f, 150f, 0)]
    [InlineData(ButtonKind.Edge, 299.5f, 150f, 1)]
    [InlineData(ButtonKind.Hold, 150f, 100f, 0)]
    [InlineData(ButtonKind.Hold, 150f, 100.5f, 1)]
    public void Touches_exactly_on_an_edge_do_not_press(ButtonKind kind, float guiX, float guiY, int presses)
    {
        var button = new Probe(kind);
        var bench = new ButtonBench(button);
        bench.WarmUp();
        bench.Input.BeginTouch(0, ButtonBench.At(guiX, guiY));
        bench.Frames(1);
        Assert.Equal(presses, button.presses);
    }

    [Fact]
    public void A_touch_that_slides_into_a_tap_button_never_presses_it_nor_enlarges_it()
    {
        var button = new Probe();
        var bench = new ButtonBench(button);
        bench.WarmUp();
        bench.Input.BeginTouch(0, ButtonBench.Outside);
        bench.Frames(1);
        for (int n = 0; n < 3; n++)
        {
            // The finger stays inside for three frames, so neither the entry nor the stay may
            // count for a tap, which needs a touch that begins inside.
            bench.Input.MoveTouch(0, ButtonBench.Inside + new Vector2(n, 0));
            bench.Frames(1);
        }
        Assert.Equal(0, button.presses);
        Assert.Equal(1f, button.scale);
    }

    [Theory]
    [InlineData(ButtonKind.Tap, 0)]
    [InlineData(ButtonKind.Edge, 1)]
    [InlineData(ButtonKind.Hold, 1)]
    public void A_second_finger_presses_edge_and_hold_buttons_but_not_a_tap_button(ButtonKind kind, int presses)
    {
        var button = new Probe(kind);
        var bench = new ButtonBench(button);
        bench.WarmUp();
        // The first finger is already down elsewhere when the second lands, and that alone keeps a
        // tap button from reacting.
        bench.Input.BeginTouch(0, ButtonBench.Outside);
        bench.Frames(1);
        bench.Input.BeginTouch(1, ButtonBench.Inside);
        bench.Frames(1);
        Assert.Equal(presses, button.presses);
    }

    [Fact]
    public void Two_touches_beginning_in_a_tap_button_in_one_frame_press_it_twice()
    {
        var button = new Probe();
        var bench = new ButtonBench(button);
        bench.WarmUp();
        bench.Input.BeginTouch(0, ButtonBench.Inside);
        // Both touches begin in the same frame, unlike a second finger that lands later, so a tap
        // button counts each of them.
        bench.Input.BeginTouch(1, ButtonBench.Inside + new Vector2(20, 0));
        bench.Frames(1);
        Assert.Equal(2, button.presses);
        Assert.Equal(2, bench.World.Log.Lines.Count(l => l.Text == "pressed"));
        Assert.Equal(ScreenButton.PressScale, button.scale);
    }

    /// <summary>
    /// Suspended frames do not count towards the warm-up. With three of them, frames 4 to 7 are the
    /// four silent ones, so a touch in frame 7 is lost and one in frame 8 presses.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(0, 5, 1)]
    [InlineData(3, 7, 0)]
    [InlineData(3, 8, 1)]
    public void The_fifth_unsuspended_frame_is_the_first_that_reacts(int suspendedFrames, int touchFrame, int presses)
    {
        var button = new Probe(suspendedBy: Suspension.Message);
        var bench = new ButtonBench(button);
        var box = bench.Panel(Tags.Message);
        // An inactive box does not suspend, so the cases with zero suspended frames run as if
        // there were none.
        box.SetActive(suspendedFrames > 0);
        for (int frame = 1; frame <= touchFrame; frame++)
        {
            if (frame == suspendedFrames + 1) box.SetActive(false);
            if (frame == touchFrame) bench.Input.BeginTouch(0, ButtonBench.Inside);
            bench.Frames(1);
        }
        Assert.Equal(presses, button.presses);
    }

    [Theory]
    [InlineData(Suspension.OptionsOrMessage, Tags.Options, true)]
    [InlineData(Suspension.OptionsOrMessage, Tags.Message, true)]
    [InlineData(Suspension.Options, Tags.Options, true)]
    [InlineData(Suspension.Options, Tags.Message, false)]
    [InlineData(Suspension.Message, Tags.Options, false)]
    [InlineData(Suspension.None, Tags.Message, false)]
    [InlineData(Suspension.TimeScale, "", true)]
    [InlineData(Suspension.TimeScale, Tags.Options, false)]
    public void Modal_panels_and_a_stopped_clock_suspend_the_members_that_name_them(Suspension suspendedBy, string tag, bool suspended)
    {
        var button = new Probe(suspendedBy: suspendedBy);
        var bench = new ButtonBench(button);
        bench.WarmUp();
        // The empty tag marks the case that stops the clock instead of opening a panel.
        if (tag.Length > 0) bench.Panel(tag);
        else bench.World.Time.TimeScale = 0f;
        bench.Input.BeginTouch(0, ButtonBench.Inside);
        bench.Frames(1);
        Assert.Equal(suspended ? 0 : 1, button.presses);
    }

    [Fact]
    public void A_suspended_button_keeps_its_pressed_scale_until_the_box_has_gone()
    {
        var button = new Probe(suspendedBy: Suspension.Message);
        var bench = new ButtonBench(button);
        bench.WarmUp();
        bench.Input.BeginTouch(0, ButtonBench.Inside);
        bench.Frames(1);
        // The box opens after the press has enlarged the button, and the finger lifts while it is
        // open, so the button does not see the release.
        var box = bench.Panel(Tags.Message);
        bench.Input.EndTouch(0);
        bench.Frames(2);
        Assert.Equal(ScreenButton.PressScale, button.scale);
        // A fresh touch during the suspension must neither press nor change the scale.
        bench.Input.BeginTouch(0, ButtonBench.Inside);
        bench.Frames(1);
        bench.Input.EndTouch(0);
        bench.Frames(1);
        Assert.Equal(1, button.presses);
        Assert.Equal(ScreenButton.PressScale, button.scale);
        box.SetActive(false);
        bench.Frames(1);
        Assert.Equal(1f, button.scale);
    }

    /// <summary>
    /// The screen doubles in width while the box is open. A button that lays out first moves to
    /// 2000 * 0.1 = 200; one that tests suspension first skips the layout and stays at 1000 * 0.1 =
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 100f)]
    public void Members_that_test_suspension_first_keep_the_last_rectangle(bool suspendFirst, float x)
    {
        var button = new Probe(suspendedBy: Suspension.Message, suspendFirst: suspendFirst);
        var bench = new ButtonBench(button);
        bench.Frames(1);
        bench.Panel(Tags.Message);
        bench.World.Screen.Width = 2000;
        bench.Frames(1);
        Assert.Equal(x, button.x);
        Assert.Equal(x, button.mask_x);
    }

    // Frames 5 to 10: finger 0 lands inside, stays, slides out; finger 1 lands inside, lifts; finger 0 stays out.
    [Theory]
    [InlineData(ButtonKind.Hold, "110110")]
    [InlineData(ButtonKind.Edge, "100100")]
    public void Hold_flags_follow_the_touches_inside_and_edge_flags_only_new_ones(ButtonKind kind, string flags)
    {
        var button = new Probe(kind);
        var bench = new ButtonBench(button);
        bench.WarmUp();
        var seen = "";
        // Sets the input, runs one frame and appends the flag, so each character of the string
        // stands for one frame.
        void Frame(Action input)
        {
            input();
            bench.Frames(1);
            seen += button.flag;
        }
        Frame(() => bench.Input.BeginTouch(0, ButtonBench.Inside));
        Frame(() => { });
        Frame(() => bench.Input.MoveTouch(0, ButtonBench.Outside));
        Frame(() => bench.Input.BeginTouch(1, ButtonBench.Inside));
        // A lifted touch still counts as inside in the frame it ends, so the hold flag is 1 here
        // and drops only in the next frame; the edge flag is already 0.
        Frame(() => bench.Input.EndTouch(1));
        Frame(() => { });
        Assert.Equal(flags, seen);
    }

    // On the desktop a click goes down in one frame and stays held in the next.
    [Theory]
    [InlineData(ButtonKind.Tap, 1)]
    [InlineData(ButtonKind.Edge, 1)]
    [InlineData(ButtonKind.Hold, 2)]
    [InlineData(ButtonKind.HoldWithEditorMouse, 2)]
    public void A_click_on_the_desktop_presses_every_kind_without_pressing_twice(ButtonKind kind, int presses)
    {
        var button = new Probe(kind);
        var bench = new ButtonBench(button, Platform.Desktop);
        bench.WarmUp();
        bench.Input.SetMousePosition(ButtonBench.Inside);
        bench.Input.SetMouseButton(0, true);
        // Hold kinds press once for each frame the button is down, hence two; tap and edge react
        // only to the frame it goes down.
        bench.Frames(2);
        Assert.Equal(presses, button.presses);
    }

    /// <summary>
    /// Stands in for the object that shows hints: it must be named "button_info" and have a public
    /// set_text, and it records the calls in order.
    /// </summary>
    sealed class HintBoard : Behaviour
    {
        public readonly List<string> texts = new();
        public void set_text(string text) => texts.Add(text);
    }

    /// <summary>
    /// While hovering, the gear turns by -0.2 in each of three steps, giving -0.6. Holding the
    /// button stops the gear and swaps the hover scale for the press scale, but the hint is still
    /// sent.
    /// </summary>
    [Theory]
    [InlineData(Platform.Desktop, false, "eng", ScreenButton.HoverScale, "GO", -0.6f)]
    [InlineData(Platform.Desktop, false, "rus", ScreenButton.HoverScale, "ИДИ", -0.6f)]
    [InlineData(Platform.Desktop, true, "eng", ScreenButton.PressScale, "GO", 0f)]
    [InlineData(Platform.Touch, false, "eng", 1f, null, 0f)]
    [InlineData(Platform.Touch, true, "eng", 1f, null, 0f)]
    public void The_mouse_over_a_tap_button_counts_only_on_the_desktop(Platform platform, bool held, string language,
        float scale, string? hint, float angle)
    {
        var button = new Probe(hintEng: "GO", hintRus: "ИДИ", gearTurn: 0.2f);
        var board = new HintBoard();
        var bench = new ButtonBench(button, platform, w => new GameObject(w, "button_info").AddComponent(board));
        // The scene was loaded with "eng", so the Russian case shows that the hint's language is
        // not settled during loading.
        bench.World.Prefs.SetString("language", language);
        bench.WarmUp();
        bench.Input.SetMousePosition(ButtonBench.Inside);
        bench.Input.SetMouseButton(0, held);
        // The hover begins in this frame's input step; the gear turns in the physics steps of the next three.
        bench.Frames(4);
        Assert.Equal(scale, button.scale);
        Assert.Equal(angle, button.angle, 4);
        // The hint is sent anew in each of the four frames, not just when the mouse enters.
        Assert.Equal(hint == null ? Array.Empty<string>() : Enumerable.Repeat(hint, 4), board.texts);
        Assert.Equal(held && platform == Platform.Desktop ? 1 : 0, button.presses);
    }

    [Fact]
    public void A_press_plays_the_click_template_at_the_origin_at_the_saved_volume()
    {
        var button = new Probe
        {
            sound_click = new Template("click", root => root.AddComponent<AudioSource>(), position: new Vector3(5, 5, 5)),
        };
        var bench = new ButtonBench(button);
        bench.World.Prefs.SetFloat("sound_value", 40f);
        bench.WarmUp();
        bench.Input.BeginTouch(0, ButtonBench.Inside);
        bench.Frames(1);
        Assert.NotNull(button.my_sound_click);
        Assert.Equal(Vector3.Zero, button.my_sound_click!.Transform.Position);
        // The saved volume runs in percent: 40 becomes 0.4.
        Assert.Equal(0.4f, button.my_sound_click.GetComponent<AudioSource>()!.Volume, 5);
    }
}
