/*
 * Checks the two layout tools, base_button and base_upgrade_scaler_s, by feeding keys and mouse
 * input to a ButtonBench and reading the drawn rectangle, the log or the tool's fields. Keys stay
 * down until they are released, so the number of frames run sets how far a value moves.
 */
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Tests.Core;

public class LayoutTuningTests
{
    static readonly Texture2D Picture = new(4, 4, "picture");

    /// <summary>
    /// The layout is held as fractions of the screen; a fresh tool for each test keeps one test's
    /// changes out of the next.
    /// </summary>
    static base_button Tool() => new() { button_image = Picture, test_x = 0.25f, test_y = 0.5f, test_width = 0.2f, test_height = 0.125f };

    // The bench screen is 1000 x 500: 0.02 of it is 20 pixels across or 10 down.
    [Theory]
    [InlineData("right", false, 20f, 0f, 0f, 0f)]
    [InlineData("right", true, 0f, 0f, 20f, 0f)]
    [InlineData("left", false, -20f, 0f, 0f, 0f)]
    [InlineData("down", false, 0f, 10f, 0f, 0f)]
    [InlineData("up", true, 0f, 0f, 0f, -10f)]
    public void Ten_frames_of_an_arrow_key_move_or_resize_the_picture_by_a_fiftieth(string key, bool shift,
        float dx, float dy, float dwidth, float dheight)
    {
        var bench = new ButtonBench(Tool());
        bench.Frames(1);
        // This is taken before any key goes down, so the test measures only the change: ten steps
        // of 0.002 make 0.02.
        var before = bench.World.Gui.Commands.Single().Rect;
        if (shift) bench.Input.SetKey("left shift", true);
        bench.Input.SetKey(key, true);
        bench.Frames(10);
        var after = bench.World.Gui.Commands.Single().Rect;
        Assert.Equal(before.X + dx, after.X, 2);
        Assert.Equal(before.Y + dy, after.Y, 2);
        Assert.Equal(before.Width + dwidth, after.Width, 2);
        Assert.Equal(before.Height + dheight, after.Height, 2);
    }

    [Fact]
    public void Space_logs_the_four_layout_statements_in_general_form()
    {
        var bench = new ButtonBench(Tool());
        bench.Input.SetKey("right", true);
        // Thirteen steps of 0.002 from 0.25 leave the float just above 0.276.
        bench.Frames(13);
        // The arrow is released first, or the frame that logs could move x by another step.
        bench.Input.SetKey("right", false);
        bench.Input.SetKey("space", true);
        bench.Frames(1);
        Assert.True(bench.World.Log.Contains(
            "x=Screen.width*0.2760001;\ny=Screen.height*0.5;\nwidth=Screen.width*0.2;\nheight=Screen.height*0.125;\n"));
    }

    [Fact]
    public void base_button_answers_the_mouse_even_on_the_touch_platform()
    {
        var tool = Tool();
        var bench = new ButtonBench(tool, Platform.Touch);
        bench.WarmUp();
        // The hit area is a fifth by an eighth of the screen, centred: (400, 218.5) to (600, 281.5).
        bench.Input.SetMousePosition(ButtonBench.At(599, 250));
        // The two mouse positions, 599 and 601, lie on either side of the right edge at x = 600.
        bench.Input.SetMouseButton(0, true);
        bench.Frames(1);
        Assert.Equal(ScreenButton.PressScale, tool.scale);
        Assert.True(bench.World.Log.Contains("!!!!!!!!!!!!!!!!!!"));
        bench.Input.SetMouseButton(0, false);
        bench.Input.SetMousePosition(ButtonBench.At(601, 250));
        bench.Frames(1);
        Assert.Equal(1f, tool.scale);
    }

    [Fact]
    public void base_upgrade_scaler_s_steps_through_its_seventeen_gauges_and_back()
    {
        var tool = new base_upgrade_scaler_s { image_on_back = Picture };
        var bench = new ButtonBench(tool);
        bench.WarmUp();
        // The hit square: H * 0.19 = 95 pixels at (136, 38).
        bench.Input.SetMousePosition(ButtonBench.At(180, 80));
        var seen = new List<float>();
        // Each press needs a frame with the button down and one with it up, since a button that
        // stays down is not a new click.
        for (int press = 0; press < 17; press++)
        {
            bench.Input.SetMouseButton(0, true);
            bench.Frames(1);
            bench.Input.SetMouseButton(0, false);
            bench.Frames(1);
            seen.Add(tool.value);
        }
        // Sixteen presses climb from 0.0625 to 1 and the seventeenth returns to 0. Multiples of
        // 1/16 are exact in a float, so no tolerance is needed.
        Assert.Equal(Enumerable.Range(1, 16).Select(n => n * 0.0625f).Append(0f), seen);
        Assert.Equal(Picture, bench.World.Gui.Commands.Single().Texture);
    }
}
