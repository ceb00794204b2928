/*
 * Checks the input scripts that replay keys, mouse, touches, resizes and screenshots at given
 * frames. ScriptParser turns lines of text into events ordered by frame, or throws a UsageError
 * naming the script and line. ScriptPlayer then applies the events of one frame to a world's input
 * and screen, and hands screenshots and window resizes to callbacks. The parsing tests compare
 * events through the Describe helper; the playing tests call Apply for a frame before world.Frame,
 * as the input must be in place when the frame runs.
 */
using System.Globalization;
using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.ProgramTests;

public class ScriptTests
{
    /// <summary>
    /// A press or click becomes two events, down in the named frame and up in the next. Text after
    /// # is dropped, key names are lowercased with their inner spaces reduced to one, and a touch
    /// without an id gets 0. A screenshot name may contain spaces.
    /// </summary>
    [Theory]
    [InlineData("120 key down return", "120 KeyDown return")]
    [InlineData("5 key up left shift   # let go", "5 KeyUp left shift")]
    [InlineData("7 key press  Left   Shift", "7 KeyDown left shift | 8 KeyUp left shift")]
    [InlineData("9 key press f10", "9 KeyDown f10 | 10 KeyUp f10")]
    [InlineData("200 click 0.50 0.42", "200 MouseDown (0.5,0.42) | 201 MouseUp (0.5,0.42)")]
    [InlineData("205 mouse down 0.25 0.4", "205 MouseDown (0.25,0.4)")]
    [InlineData("206 mouse move 0.25 0.6", "206 MouseMove (0.25,0.6)")]
    [InlineData("207 mouse up 0.25 0.6", "207 MouseUp (0.25,0.6)")]
    [InlineData("208 scroll -2", "208 Scroll (-2,0)")]
    [InlineData("210 touch began 0.9 0.6 id=0", "210 TouchBegan (0.9,0.6) id=0")]
    [InlineData("211 touch moved 0.8 0.6 id=2", "211 TouchMoved (0.8,0.6) id=2")]
    [InlineData("212 touch ended 1 0 id=2", "212 TouchEnded (1,0) id=2")]
    [InlineData("213 touch began 0 1", "213 TouchBegan (0,1) id=0")]
    [InlineData("250 resize 320 240", "250 Resize (320,240)")]
    [InlineData("251 resize 7680 4320", "251 Resize (7680,4320)")]
    [InlineData("300 screenshot shots/career 1.png  # the list", "300 Screenshot shots/career 1.png")]
    [InlineData("900 quit", "900 Quit")]
    [InlineData("# a comment alone", "")]
    [InlineData("   ", "")]
    public void Each_action_reads_as_its_events(string line, string expected) =>
        Assert.Equal(expected, Describe(ScriptParser.Parse([line], "test.txt", hasWindow: true)));

    [Fact]
    public void Events_come_in_frame_order_then_line_order()
    {
        // "1 key press a" also yields a key up in frame 2. It comes before the key down of frame 2
        // because its line stands earlier in the script, so the key ends up held and not released.
        var events = ScriptParser.Parse(["3 key down b", "1 key press a", "2 key down a"], "test.txt", hasWindow: true);
        Assert.Equal("1 KeyDown a | 2 KeyUp a | 2 KeyDown a | 3 KeyDown b", Describe(events));
    }

    /// <summary>
    /// Each reason is a fragment of the message; the fixed start with script name and line number
    /// is checked apart.
    /// </summary>
    [Theory]
    [InlineData("0 key down a", "the frame must be a whole number from 1, got \"0\"")]
    [InlineData("x key down a", "got \"x\"")]
    [InlineData("-3 quit", "got \"-3\"")]
    [InlineData("5", "needs FRAME ACTION")]
    [InlineData("5 key", "key needs down, up or press")]
    [InlineData("5 key hold a", "key needs down, up or press")]
    [InlineData("5 key down", "key down needs a key name")]
    [InlineData("5 key down lefty", "unknown key \"lefty\"")]
    [InlineData("5 click 0.5", "click needs X Y")]
    [InlineData("5 click 0.5 1.5", "Y must be a fraction of the window from 0 to 1, got \"1.5\"")]
    [InlineData("5 click a 0.5", "X must be a fraction")]
    [InlineData("5 mouse drag 0.5 0.5", "mouse needs down, up or move and X Y")]
    [InlineData("5 mouse move 0.5", "mouse needs down, up or move and X Y")]
    [InlineData("5 scroll", "scroll needs the wheel's notches")]
    [InlineData("5 scroll up", "scroll needs the wheel's notches, up positive, got \"up\"")]
    [InlineData("5 touch tap 0.5 0.5", "touch needs began, moved or ended, got \"tap\"")]
    [InlineData("5 touch began 0.5", "touch needs began, moved or ended, X Y and id=N")]
    [InlineData("5 touch began 0.5 0.5 finger=1", "id=N")]
    [InlineData("5 touch began 0.5 0.5 id=-1", "id=N")]
    [InlineData("5 resize 640", "resize needs WIDTH HEIGHT in pixels")]
    [InlineData("5 resize 0 480", "the width must be a whole number of pixels from 1 to 7680, got \"0\"")]
    [InlineData("5 resize 640 4321", "the height must be a whole number of pixels from 1 to 4320, got \"4321\"")]
    [InlineData("5 resize 640.5 480", "got \"640.5\"")]
    [InlineData("5 screenshot", "screenshot needs a file name")]
    [InlineData("5 quit now", "quit takes nothing more")]
    [InlineData("5 jump", "unknown action \"jump\"")]
    public void A_bad_line_names_its_number_and_the_reason(string line, string reason)
    {
        // The comment line counts too, so the tested line is number 3.
        var e = Assert.Throws<UsageError>(() => ScriptParser.Parse(["# start", "1 key down a", line], "s.txt", hasWindow: true));
        Assert.StartsWith("script s.txt line 3: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_screenshot_needs_a_window()
    {
        // The refusal comes while parsing, before a single frame is played, and names the second
        // line because the first is valid.
        var e = Assert.Throws<UsageError>(() => ScriptParser.Parse(["1 key down a", "2 screenshot a.png"], "s.txt", hasWindow: false));
        Assert.Equal("script s.txt line 2: screenshot needs a window", e.Message);
    }

    [Fact]
    public void Press_and_click_last_one_frame_and_positions_become_pixels_from_the_bottom()
    {
        using var world = new World();
        world.Screen.Width = 1000;
        world.Screen.Height = 500;
        var script = new ScriptPlayer(ScriptParser.Parse(
            ["1 key press a", "1 click 0.25 0.1", "2 touch began 0.5 0.5 id=3", "3 touch ended 0.5 0.25 id=3", "4 screenshot x.png", "6 quit"],
            "s.txt", hasWindow: true));
        var shots = new List<string>();
        // Known as soon as the player is made, without applying any frame.
        Assert.Equal(6, script.QuitFrame);

        script.Apply(1, world, shots.Add, null);
        Assert.True(world.Input.GetKeyDown("a") && world.Input.GetKey("a"));
        Assert.True(world.Input.GetMouseButtonDown(0));
        // Script positions are fractions from the top left, while input pixels count from the
        // bottom: x is 0.25 * 1000 = 250 and y is 500 - 0.1 * 500 = 450.
        Assert.Equal(new Vector2(250, 450), world.Input.MousePosition);
        world.Frame();

        script.Apply(2, world, shots.Add, null);
        // The release that the parser added for frame 2, though the script has no line for it.
        Assert.True(world.Input.GetKeyUp("a") && !world.Input.GetKey("a"));
        Assert.True(world.Input.GetMouseButtonUp(0) && !world.Input.GetMouseButton(0));
        Assert.Equal(new Touch(3, new Vector2(500, 250), TouchPhase.Began), world.Input.GetTouch(0));
        world.Frame();

        script.Apply(3, world, shots.Add, null);
        // The touch ended higher up: 500 - 0.25 * 500 = 375.
        Assert.Equal(new Touch(3, new Vector2(500, 375), TouchPhase.Ended), world.Input.GetTouch(0));
        world.Frame();

        script.Apply(4, world, shots.Add, null);
        // The player passes on the file name and leaves taking the picture to the callback.
        Assert.Equal(["x.png"], shots);
    }

    [Fact]
    public void A_resize_goes_to_the_window_and_without_one_sets_the_screen_at_once()
    {
        using var world = new World();
        var events = ScriptParser.Parse(["1 resize 320 240", "1 click 0.5 0.5"], "s.txt", hasWindow: true);
        var asked = new List<(int, int)>();
        // With a resize callback the player only asks for the new size. The screen keeps its
        // default 1280 by 720, since it is the window that has to carry out the change.
        new ScriptPlayer(events).Apply(1, world, null, (w, h) => asked.Add((w, h)));
        Assert.Equal([(320, 240)], asked);
        Assert.Equal((1280, 720), (world.Screen.Width, world.Screen.Height));

        // headless, the click of the same frame already lands on the new size
        new ScriptPlayer(events).Apply(1, world, null, null);
        Assert.Equal((320, 240), (world.Screen.Width, world.Screen.Height));
        // The middle of 320 by 240. With the old size, the click would have landed on (640, 360).
        Assert.Equal(new Vector2(160, 120), world.Input.MousePosition);
    }

    [Fact]
    public void A_drag_holds_the_button_while_the_mouse_moves_and_the_wheel_turns_for_one_frame()
    {
        using var world = new World();
        world.Screen.Width = 1000;
        world.Screen.Height = 500;
        var script = new ScriptPlayer(ScriptParser.Parse(["1 mouse down 0.5 0.5", "2 mouse move 0.5 0.75", "2 scroll -3", "3 mouse up 0.5 0.75"],
            "s.txt", hasWindow: false));

        script.Apply(1, world, null, null);
        world.Frame();
        script.Apply(2, world, null, null);
        world.Frame();
        // Frame 2 has no button event, so the button is held but no longer counts as newly
        // pressed.
        Assert.True(world.Input.GetMouseButton(0) && !world.Input.GetMouseButtonDown(0));
        // 500 - 0.75 * 500 = 125, measured from the bottom.
        Assert.Equal(new Vector2(500, 125), world.Input.MousePosition);
        // The wheel's turn can still be read after frame 2 has run, and is back to 0 once frame 3
        // has run without a scroll. Compared to five decimals because of float rounding.
        Assert.Equal(-3 * InputState.ScrollPerNotch, world.Input.GetAxis("Mouse ScrollWheel"), 5);
        script.Apply(3, world, null, null);
        Assert.True(world.Input.GetMouseButtonUp(0));
        world.Frame();
        Assert.Equal(0f, world.Input.GetAxis("Mouse ScrollWheel"));
    }

    /// <summary>
    /// Writes events as "FRAME Action text (x,y) id=N", joined by bars, with the parts that do not
    /// apply left out.
    /// </summary>
    static string Describe(IEnumerable<ScriptEvent> events) => string.Join(" | ", events.Select(e =>
    {
        string text = $"{e.Frame} {e.Action}";
        if (e.Text.Length > 0) text += " " + e.Text;
        // Relies on the order in which ScriptAction declares its members: mouse, scroll, touch and
        // resize actions must lie between these two, and key, screenshot and quit outside. An
        // action added in between would print a point as well.
        if (e.Action is >= ScriptAction.MouseDown and <= ScriptAction.Resize)
            text += string.Create(CultureInfo.InvariantCulture, $" ({e.Point.X},{e.Point.Y})");
        if (e.Action is >= ScriptAction.TouchBegan and <= ScriptAction.TouchEnded) text += $" id={e.TouchId}";
        return text;
    }));
}
