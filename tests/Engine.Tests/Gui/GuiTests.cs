/*
 * Checks the order of GUI draw commands and what keys, mouse and touches report around a frame.
 * Painters issue labels during the GUI pass of Frame, and the sorted commands are read from the
 * world afterwards. Input tests feed in raw events and then run Frame: a script sees them in its
 * Update, and a key press no longer counts as new once Frame returns.
 */
using System.Numerics;

namespace Vortrak.Engine.Tests.Gui;

public class GuiTests
{
    /// <summary>
    /// Changes its depth between two labels, which shows whether sorting uses the depth at each
    /// call or the last one set.
    /// </summary>
    sealed class Painter : Behaviour
    {
        public int FirstDepth, LastDepth;
        public string Text = "";
        public bool Scale;
        protected override void OnGui()
        {
            Gui.Depth = FirstDepth;
            if (Scale) Gui.ScaleAroundPivot(new Vector2(2, 2), new Vector2(10, 10));
            Gui.Color = new Color(1, 1, 1, 0.5f);
            Gui.Label(new Rect(0, 0, 10, 10), Text + " a", new GuiStyle());
            Gui.Depth = LastDepth;
            Gui.Label(new Rect(0, 0, 10, 10), Text + " b", new GuiStyle());
        }
    }

    [Fact]
    public void Commands_sort_by_the_last_depth_each_script_set_then_by_call_order()
    {
        var world = new World();
        world.Scenes.Register("s", w =>
        {
            new GameObject(w, "back").AddComponent(new Painter { Text = "back", FirstDepth = -5000, LastDepth = 10 });
            new GameObject(w, "top").AddComponent(new Painter { Text = "top", FirstDepth = 0, LastDepth = -500, Scale = true });
            new GameObject(w, "middle").AddComponent(new Painter { Text = "middle", FirstDepth = 0, LastDepth = 0 });
        });
        world.LoadSceneNow("s");
        world.Frame();
        // Higher depths come first: 10, then 0, then -500. Sorted by the depth at each call, "back
        // a" at -5000 would come last instead.
        Assert.Equal(new[] { "back a", "back b", "middle a", "middle b", "top a", "top b" }, world.Gui.Texts());
        var top = world.Gui.Commands[^1];
        Assert.Equal(0.5f, top.Color.A);
        // Scaling by 2 about (10, 10) sends the origin to 10 + 2 * (0 - 10) = -10 on both axes.
        Assert.Equal(new Vector2(-10, -10), Vector2.Transform(Vector2.Zero, top.Matrix));
        // the next script's pass starts again from identity and white
        var middle = world.Gui.Commands[2];
        Assert.Equal(Matrix3x2.Identity, middle.Matrix);
    }

    [Fact]
    public void Input_changes_last_one_frame_and_held_state_until_released()
    {
        var world = new World();
        world.Input.SetKey("w", true);
        world.Frame();
        Assert.True(world.Input.GetKey("w"));
        Assert.False(world.Input.GetKeyDown("w"));
        // Setting a key that is already held, as a repeating keyboard would, is not a new press.
        world.Input.SetKey("w", true);
        Assert.False(world.Input.GetKeyDown("w"));
        world.Input.SetKey("w", false);
        Assert.True(world.Input.GetKeyUp("w"));
        Assert.False(world.Input.GetKey("w"));
    }

    [Fact]
    public void On_the_desktop_the_left_button_is_touch_zero_for_on_screen_controls_only()
    {
        var world = new World(platform: Platform.Desktop);
        var probe = new TouchProbe();
        world.Scenes.Register("s", w => new GameObject(w, "probe").AddComponent(probe));
        world.LoadSceneNow("s");
        world.Input.SetMousePosition(new Vector2(100, 50));
        // Held for two frames, then released for two. The mouse does not move, so the second frame
        // reports Stationary, and Ended shows for one frame before the touch is gone.
        world.Input.SetMouseButton(0, true);
        world.Frame();
        world.Frame();
        world.Input.SetMouseButton(0, false);
        world.Frame();
        world.Frame();
        Assert.Equal(new[] { "Began", "Stationary", "Ended", "none" }, probe.Phases);
        Assert.All(probe.RealTouches, n => Assert.Equal(0, n));
    }

    [Fact]
    public void On_the_touch_platform_the_first_touch_drives_the_mouse()
    {
        var world = new World(platform: Platform.Touch);
        world.Input.BeginTouch(0, new Vector2(30, 40));
        world.Frame();
        Assert.Equal(new Vector2(30, 40), world.Input.MousePosition);
        Assert.True(world.Input.GetMouseButton(0));
        // One Frame after the touch ends is enough to release the mouse button and to drop the
        // touch from the count.
        world.Input.EndTouch(0);
        world.Frame();
        Assert.False(world.Input.GetMouseButton(0));
        Assert.Equal(0, world.Input.TouchCount);
    }

    sealed class TouchProbe : Behaviour
    {
        public readonly List<string> Phases = new();
        public readonly List<int> RealTouches = new();
        protected override void Update()
        {
            // The count is checked first because touch 0 exists only while the button is down and
            // in the frame of its release.
            Phases.Add(Input.ControlTouchCount > 0 ? Input.GetControlTouch(0).Phase.ToString() : "none");
            RealTouches.Add(Input.TouchCount);
        }
    }
}
