/*
 * Checks message boxes from opening to answer: what they draw, how they stop the clock, and who
 * hears which answer and when. BoxBench builds a small scene with an Asker as host and any buttons
 * a test hands in; a test opens a box, runs frames until its buttons react, sends input and reads
 * what the host heard. Opener stands in the scene as a button that opens a box itself, for the
 * cases where several presses fall in one frame. Frame counts matter throughout, because a press
 * is taken in one frame and the answer delivered in the next.
 */
using System.Numerics;
using Vortrak.Engine;
using MenuArt = Vortrak.Game.Content.Pictures.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Tests.Core;

namespace Vortrak.Game.Tests.Menus;

/// <summary>Remembers every answer a message box gives it.</summary>
sealed class Asker : Behaviour
{
    /// <summary>
    /// A list and not a single value, so that an answer delivered twice shows up as two entries.
    /// </summary>
    public readonly List<string> heard = [];

    /// <summary>
    /// Overrides nothing and is called by no test, so the answer reaches it through its name;
    /// renaming it would leave the list empty.
    /// </summary>
    public void message_result(string value) => heard.Add(value);
}

/// <summary>A button at (100, 100, 200, 100) whose press opens a notice, as the career screen's and the shop's do.</summary>
sealed class Opener : ScreenButton
{
    /// <summary>
    /// Lets two openers stand side by side: at 100 and 400, each 200 wide, they cover 100 to 300
    /// and 400 to 600 without overlapping.
    /// </summary>
    readonly float left;

    public Opener(Suspension suspendedBy, float left = 100f)
    {
        SuspendedBy = suspendedBy;
        this.left = left;
        message = MessageBoxKit.Box;
    }

    protected override void Layout()
    {
        x = left;
        y = 100f;
        width = 200f;
        height = 100f;
    }

    protected override void press() => OpenMessage("Not enough money!", MessageBox.OkButton);
}

/// <summary>A 1000 x 500 screen with an object that opens boxes and hears their answers.</summary>
sealed class BoxBench
{
    public const int Width = 1000, Height = 500;

    /// <summary>The centres of the answer buttons: side 500 / 7 = 71, OK at (464.5, 275), YES at (393.5, 307.5), NO at (535.5, 307.5).</summary>
    public static readonly Vector2 Ok = At(500f, 310.5f), Yes = At(429f, 343f), No = At(571f, 343f);
    /// <summary>The backdrop, clear of every button.</summary>
    public static readonly Vector2 Backdrop = At(800f, 100f);

    /// <summary>
    /// The language is saved before the scene loads, so that whatever the scene creates can already
    /// read it. The buttons come in as ready instances, which lets a test keep its reference and
    /// inspect the script afterwards.
    /// </summary>
    public BoxBench(Platform platform = Platform.Touch, string language = "eng", params ScreenButton[] buttons)
    {
        World = new World(platform: platform);
        World.Screen.Width = Width;
        World.Screen.Height = Height;
        World.Prefs.SetString("language", language);
        World.Scenes.Register("test", w =>
        {
            // Runs while the scene loads, which is how Host is filled before the constructor
            // returns.
            Host = new GameObject(w, "host").AddComponent(new Asker());
            for (int k = 0; k < buttons.Length; k++) new GameObject(w, "button " + k).AddComponent(buttons[k]);
        });
        World.LoadSceneNow("test");
    }

    public World World { get; }
    public Asker Host { get; private set; } = null!;
    public InputState Input => World.Input;

    /// <summary>A touch position (y from the bottom) for a point in GUI coordinates.</summary>
    public static Vector2 At(float guiX, float guiY) => new(guiX, Height - guiY);

    /// <summary>
    /// Without a host given, the scene's Asker hears the answer; the test with two boxes passes its
    /// own to tell them apart.
    /// </summary>
    public GameObject Open(int mode, GameObject? host = null) =>
        MessageBox.Open(World, MessageBoxKit.Box, "Buy this upgrade?", mode, host ?? Host.GameObject);

    /// <summary>The box's first frame puts up its buttons; they react from their fifth frame, the sixth of the box.</summary>
    public void UntilButtonsReact() => Frames(5);

    public void Frames(int count)
    {
        for (int n = 0; n < count; n++) World.Frame();
    }

    /// <summary>
    /// An object can carry the Message tag without being a box, so the count takes those that hold
    /// a message_s.
    /// </summary>
    public int OpenBoxes => World.FindGameObjectsWithTag(Tags.Message).Count(o => o.GetComponent<message_s>() != null);
}

public class MessageBoxTests
{
    /// <summary>
    /// YES and NO have a picture per language, hence the Russian row; the OK picture is looked up
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(MessageBox.NoButton, "eng")]
    [InlineData(MessageBox.OkButton, "eng")]
    [InlineData(MessageBox.NoYesButtons, "eng")]
    [InlineData(MessageBox.NoYesButtons, "rus")]
    public void A_box_darkens_the_screen_writes_its_text_and_puts_up_the_buttons_of_its_mode(int mode, string language)
    {
        var bench = new BoxBench(language: language);
        bench.Open(mode);
        // The box puts up its buttons in the first frame, and the second gives them a frame to
        // draw in.
        bench.Frames(2);

        var commands = bench.World.Gui.Commands;
        var box = commands.Where(c => c.Owner is message_s).ToArray();
        // The same text is drawn twice in the same place, after the backdrop; swapping the order
        // would hide the text behind the picture.
        Assert.Equal([GuiCommandKind.Texture, GuiCommandKind.Label, GuiCommandKind.Label], box.Select(c => c.Kind));
        Assert.All(box, c => Assert.Equal(-5000, c.Depth));
        Assert.All(box, c => Assert.Equal(new Color(1f, 1f, 1f, 0.9f), c.Color));
        Assert.Equal(new Rect(0, 0, 1000, 500), box[0].Rect);
        Assert.Same(MenuArt.Get("message_box_back"), box[0].Texture);
        Assert.All(box[1..], label =>
        {
            Assert.Equal("Buy this upgrade?", label.Text);
            Assert.Equal(new Rect(0, 150, 1000, 150), label.Rect);
            // Halving about (500, 225), the centre of the label's rectangle, keeps the text in
            // place: it ends up within x 250 to 750 and y 187.5 to 262.5.
            Assert.Equal(Matrix3x2.CreateScale(0.5f, new Vector2(500, 225)), label.Matrix);
        });
        Assert.Contains("Buy this upgrade?", bench.World.Gui.Texts());

        // The comparison below goes by position, so the order in which the buttons draw is checked
        // too: NO comes before YES.
        var buttons = commands.Where(c => c.Owner is MessageAnswerButton).Select(c => (c.Owner!.GetType().Name, c.Rect, c.Depth, c.Texture));
        (string, Rect, int, Texture2D?)[] expected = mode switch
        {
            MessageBox.OkButton => [("button_ok_s", new Rect(464.5f, 275, 71, 71), -5200, MenuArt.Get("button_ok"))],
            MessageBox.NoYesButtons =>
            [
                ("button_no_s", new Rect(535.5f, 307.5f, 71, 71), -5100, MenuArt.Get("button_no", language)),
                ("button_yes_s", new Rect(393.5f, 307.5f, 71, 71), -5300, MenuArt.Get("button_yes", language)),
            ],
            _ => [],
        };
        Assert.Equal(expected, buttons);
        Assert.All(bench.World.FindGameObjectsWithTag(Tags.Message), o => Assert.Equal(Tags.Message, o.Tag));
        Assert.Equal(0f, bench.World.Time.TimeScale);
    }

    [Fact]
    public void A_box_without_buttons_keeps_the_clock_stopped_and_never_answers()
    {
        var bench = new BoxBench();
        bench.Frames(3);
        // Noted before the box opens. The 43 frames that follow, 11 in each of three rounds and 10
        // at the end, must not add a step.
        long steps = bench.World.Time.StepCount;
        bench.Open(MessageBox.NoButton);
        foreach (var touch in new[] { BoxBench.Ok, BoxBench.Yes, BoxBench.Backdrop })
        {
            // Ten frames are more than answer buttons need to start reacting, so silence cannot be
            // put down to their warm-up.
            bench.Frames(10);
            bench.Input.BeginTouch(0, touch);
            bench.Input.SetKey("return", true);
            bench.Frames(1);
            // Touch and key are let go so that the next round makes a new press rather than
            // holding the old one.
            bench.Input.EndTouch(0);
            bench.Input.SetKey("return", false);
        }
        bench.Frames(10);

        Assert.Empty(bench.Host.heard);
        Assert.Equal(1, bench.OpenBoxes);
        Assert.Equal(0f, bench.World.Time.TimeScale);
        Assert.Equal(steps, bench.World.Time.StepCount);
    }

    /// <summary>
    /// Each row is one gesture, some pressing twice in the same frame; whatever the number of
    /// presses, a single answer must come out.
    /// </summary>
    [Theory]
    [InlineData(MessageBox.OkButton, Platform.Touch, "touch ok", MessageBox.Ok)]
    [InlineData(MessageBox.OkButton, Platform.Desktop, "click ok", MessageBox.Ok)]
    [InlineData(MessageBox.OkButton, Platform.Desktop, "touch and click ok", MessageBox.Ok)]
    [InlineData(MessageBox.OkButton, Platform.Touch, "return and touch ok", MessageBox.Ok)]
    [InlineData(MessageBox.NoYesButtons, Platform.Touch, "touch yes", MessageBox.Yes)]
    [InlineData(MessageBox.NoYesButtons, Platform.Touch, "touch no", MessageBox.No)]
    [InlineData(MessageBox.NoYesButtons, Platform.Touch, "two touches on yes", MessageBox.Yes)]
    // NO is asked first, and the first answer stands
    [InlineData(MessageBox.NoYesButtons, Platform.Touch, "yes and no at once", MessageBox.No)]
    public void The_host_hears_the_answer_once_in_the_frame_after_the_press_and_the_clock_runs_again(int mode, Platform platform, string gesture, string answer)
    {
        var bench = new BoxBench(platform);
        var box = bench.Open(mode);
        bench.UntilButtonsReact();
        var input = bench.Input;
        switch (gesture)
        {
            case "touch ok": input.BeginTouch(0, BoxBench.Ok); break;
            case "click ok": Click(input, BoxBench.Ok); break;
            case "touch and click ok": input.BeginTouch(0, BoxBench.Ok); Click(input, BoxBench.Ok); break;
            case "return and touch ok": input.SetKey("return", true); input.BeginTouch(0, BoxBench.Ok); break;
            case "touch yes": input.BeginTouch(0, BoxBench.Yes); break;
            case "touch no": input.BeginTouch(0, BoxBench.No); break;
            // The second finger lands 10 pixels to the right of the centre, still inside the
            // button, which reaches 35.5 pixels either way.
            case "two touches on yes": input.BeginTouch(0, BoxBench.Yes); input.BeginTouch(1, BoxBench.Yes + new Vector2(10, 0)); break;
            case "yes and no at once": input.BeginTouch(0, BoxBench.Yes); input.BeginTouch(1, BoxBench.No); break;
        }
        bench.Frames(1);
        // In the frame of the press the clock already runs, but the host has heard nothing: code
        // that resumes with the clock runs before the answer arrives.
        Assert.Empty(bench.Host.heard);
        Assert.Equal(1f, bench.World.Time.TimeScale);

        bench.Frames(1);
        Assert.Equal([answer], bench.Host.heard);
        Assert.True(box.IsDestroyed);
        Assert.Empty(bench.World.FindGameObjectsWithTag(Tags.Message));

        // No gesture is released, so these frames also show that input still held down does not
        // answer again.
        bench.Frames(10);
        Assert.Equal([answer], bench.Host.heard);
    }

    /// <summary>
    /// Leaves the button held and runs no frame, so a caller can add a touch to the same frame. The
    /// point counts y from the bottom, as the bench's own points do.
    /// </summary>
    static void Click(InputState input, Vector2 at)
    {
        input.SetMousePosition(at);
        input.SetMouseButton(0, true);
    }

    [Fact]
    public void The_return_key_answers_ok_from_the_first_frame_of_the_button()
    {
        var bench = new BoxBench();
        bench.Open(MessageBox.OkButton);
        bench.Frames(1);
        bench.Input.SetKey("return", true);
        // The button exists after the frame above. The first of these two takes the key, without
        // the warm-up that touches wait for, and the second delivers the answer.
        bench.Frames(2);
        Assert.Equal([MessageBox.Ok], bench.Host.heard);
    }

    [Fact]
    public void While_a_box_is_open_the_buttons_that_give_way_to_it_ignore_input_and_take_it_again_after_the_answer()
    {
        var probe = new Probe(suspendedBy: Suspension.Message);
        var bench = new BoxBench(Platform.Touch, "eng", probe);
        // Four frames bring the probe one short of its fifth, the first in which it would react.
        bench.Frames(4);
        bench.Open(MessageBox.OkButton);
        bench.UntilButtonsReact();
        bench.Input.BeginTouch(0, BoxBench.At(150, 150));
        bench.Frames(1);
        Assert.Equal(0, probe.presses);
        Assert.Equal(1f, probe.scale);
        // The five frames under the box and the one with the touch did not count: the warm-up
        // stands still while suspended, neither running on nor starting over.
        Assert.Equal(4, probe.time);
        Assert.Empty(bench.Host.heard);
        Assert.Equal(1, bench.OpenBoxes);

        bench.Input.EndTouch(0);
        bench.Input.SetKey("return", true);
        bench.Frames(2);
        Assert.Equal([MessageBox.Ok], bench.Host.heard);
        // the warm-up goes on from where it stopped: its fifth unsuspended frame reacts
        bench.Input.BeginTouch(0, BoxBench.At(150, 150));
        bench.Frames(1);
        // One frame was enough, which it would not be if the count had begun again at zero.
        Assert.Equal(1, probe.presses);
    }

    /// <summary>
    /// The presses of a gesture arrive in one frame, so the first must hold back the second before
    /// that frame ends, whether the button gives way to the box itself or to the stopped clock.
    /// </summary>
    [Theory]
    [InlineData(Suspension.Message, Platform.Touch, "two touches")]
    [InlineData(Suspension.TimeScale, Platform.Touch, "two touches")]
    [InlineData(Suspension.Message, Platform.Desktop, "touch and click")]
    [InlineData(Suspension.Message, Platform.Touch, "two buttons")]
    [InlineData(Suspension.TimeScale, Platform.Touch, "two buttons")]
    public void One_gesture_opens_one_box(Suspension suspendedBy, Platform platform, string gesture)
    {
        var opener = new Opener(suspendedBy);
        var beside = new Opener(suspendedBy, left: 400f);
        var bench = new BoxBench(platform, "eng", opener, beside);
        // Leaves the openers ready to react in the very next frame, the one that carries the
        // gesture.
        bench.Frames(4);
        var input = bench.Input;
        switch (gesture)
        {
            case "two touches": input.BeginTouch(0, BoxBench.At(150, 150)); input.BeginTouch(1, BoxBench.At(250, 150)); break;
            case "touch and click": input.BeginTouch(0, BoxBench.At(150, 150)); Click(input, BoxBench.At(150, 150)); break;
            case "two buttons": input.BeginTouch(0, BoxBench.At(150, 150)); input.BeginTouch(1, BoxBench.At(450, 150)); break;
        }
        bench.Frames(1);
        Assert.Equal(1, bench.OpenBoxes);

        // Everything is released before return is pressed, so that the answer comes from the key
        // alone.
        input.EndTouch(0);
        input.EndTouch(1);
        input.SetMouseButton(0, false);
        bench.Frames(1);
        input.SetKey("return", true);
        bench.Frames(2);
        // The result goes to the opener touched first; the one beside it, pressed in the same
        // frame in the two-button case, opened nothing and hears nothing.
        Assert.Equal(MessageBox.Ok, opener.m_result);
        Assert.Equal("", beside.m_result);
        Assert.Equal(0, bench.OpenBoxes);
    }

    [Fact]
    public void Of_two_boxes_open_at_once_the_first_answer_closes_both_and_only_its_host_hears()
    {
        var bench = new BoxBench();
        var second = new GameObject(bench.World, "second host").AddComponent(new Asker());
        bench.Open(MessageBox.OkButton);
        bench.Open(MessageBox.OkButton, second.GameObject);
        bench.UntilButtonsReact();
        // one touch presses both OK buttons, which stand in the same place
        bench.Input.BeginTouch(0, BoxBench.Ok);
        bench.Frames(12);

        // Both OK buttons were pressed, yet the box opened first gives the answer, and the second
        // closes without telling its own host.
        Assert.Equal([MessageBox.Ok], bench.Host.heard);
        Assert.Empty(second.heard);
        Assert.Empty(bench.World.FindGameObjectsWithTag(Tags.Message));
        Assert.Equal(1f, bench.World.Time.TimeScale);
    }

    [Fact]
    public void A_host_gone_before_the_answer_hears_nothing_and_nothing_breaks()
    {
        var bench = new BoxBench();
        bench.Open(MessageBox.OkButton);
        // The host goes while the box is still waiting, so the answer has nobody to reach. The box
        // must still close, and the log must stay free of errors.
        bench.World.Destroy(bench.Host.GameObject);
        bench.Frames(1);
        bench.Input.SetKey("return", true);
        bench.Frames(2);

        Assert.Empty(bench.World.FindGameObjectsWithTag(Tags.Message));
        Assert.Empty(bench.World.Log.Errors);
    }
}
