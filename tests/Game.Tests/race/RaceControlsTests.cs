/*
 * Checks the on-screen race controls: where each button is touched and drawn, and how touch, mouse
 * and gamepad input reach the player's car. Hold inputs (pedals and steering) follow the finger,
 * while edge inputs (fire and nitro) are set once when a touch begins and kept until a step has
 * had the chance to read them. Most tests start from WarmRace, act in GUI coordinates turned into
 * touch positions by ScreenPoint, run a counted number of frames and read the car's android_
 * fields or the GUI commands. Since edge inputs are so brief, the frame on which they are read
 * matters.
 */
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Controls;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Race;

/// <summary>
/// Sharing a collection keeps xUnit from running these tests in parallel with other tests of the
/// same collection, which matters to the allocation count at the end.
/// </summary>
[Collection(nameof(Allocations))]
public class RaceControlsTests
{
    const float W = RaceBuilder.TracklessWidth, H = RaceBuilder.TracklessHeight;

    /// <summary>A race without a track whose buttons have warmed up: the next frame is the first that reacts.</summary>
    static TestRace WarmRace(string scene = "scene3", Platform platform = Platform.Touch)
    {
        var race = RaceBuilder.Trackless().Scene(scene).OnPlatform(platform).Build();
        race.Frames(4);
        return race;
    }

    /// <summary>
    /// Maps a button's object name to the car field it drives, so that theories can run over names.
    /// Any name not listed reads the nitro field, which is how button_nitro gets its value, so a
    /// misspelt name would not fail here.
    /// </summary>
    static float Input(player_car_s car, string name) => name switch
    {
        "android_acceleration" => car.android_acceleration,
        "android_break" => car.android_break,
        "android_left" => car.android_left,
        "android_right" => car.android_right,
        "button_attack" => car.android_attack,
        _ => car.android_nitro,
    };

    /// <summary>
    /// The attack button keeps a margin of 0.02 of the height from the left and bottom edges, and
    /// nitro stands one button and two margins in, at 0.24 of the height. The left steering
    /// rectangle begins 23 pixels off the screen, while its picture, 30 pixels further right,
    /// starts at 7. Results are compared exactly, so reordering a formula here can change its
    /// rounding and break a test.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Rectangles => new()
    {
        // button, hit rectangle (x, y, width, height), pixels the picture is drawn right of it
        { "android_acceleration", 0.8559961f * W, 0.5f * H, 0.1f * W, 0.3f * H, 0f },
        { "android_break", 0.86f * W, H - 0.2f * H, 0.09f * W, 0.2f * H, 0f },
        { "android_left", -23f, 0.5f * H, 0.1f * W, 0.25f * H, 30f },
        { "android_right", 0.1f * W, 0.5f * H, 0.1f * W, 0.25f * H, 40f },
        { "button_attack", 0.02f * H, H - 0.2f * H - 0.02f * H, 0.2f * H, 0.2f * H, 0f },
        { "button_nitro", 0.2f * H + 2f * 0.02f * H, H - 0.2f * H - 0.02f * H, 0.2f * H, 0.2f * H, 0f },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void Each_button_is_touched_in_its_rectangle_and_drawn_where_it_says(string name, float x, float y, float width, float height, float shift)
    {
        var race = WarmRace();
        var button = race.Button<ScreenButton>(name);
        // a touch just outside the hit rectangle's far corner does nothing, one just inside presses
        race.Input.BeginTouch(0, race.ScreenPoint(x + width + 0.5f, y + height - 0.5f));
        // The outside touch is checked and lifted before the second begins, so the press that
        // follows can come from the second finger alone.
        race.Frames(1);
        Assert.Equal(0f, Input(race.Player, name));
        race.Input.EndTouch(0);
        race.Frames(1);
        race.Input.BeginTouch(1, race.ScreenPoint(x + width - 0.5f, y + height - 0.5f));
        race.Frames(1);
        // Read after a single frame, because fire and nitro would be back at 0 on the next one.
        Assert.Equal(1f, Input(race.Player, name));
        Assert.Equal((x, y, width, height), (button.mask_x, button.mask_y, button.mask_width, button.mask_height));
        Assert.Equal((x + shift, y, width, height), (button.x, button.y, button.width, button.height));

        // The stock buttons draw several layers, and the first command is the one that fills the
        // button's rectangle.
        var picture = race.World.Gui.Commands.First(c => c.Owner == button);
        // The right arrow is drawn from its right edge with a negative width, which mirrors the
        // picture while covering the same area. The button is pressed at this moment, yet the full
        // size is expected, so the shrinking of a pressed button must not show in the rectangle.
        var drawn = name == "android_right" ? new Rect(x + shift + width, y, -width, height) : new Rect(x + shift, y, width, height);
        Assert.Equal(drawn, picture.Rect);
    }

    /// <summary>
    /// Each input is sampled after three frames with the finger down and once more two frames after
    /// it lifts. A hold input gives 1, 1, 1, 0 and an edge input 1, 0, 0, 0.
    /// </summary>
    [Theory]
    [InlineData("android_acceleration", true)]
    [InlineData("android_left", true)]
    [InlineData("button_attack", false)]
    [InlineData("button_nitro", false)]
    public void Hold_inputs_follow_the_finger_and_edge_inputs_last_the_frame_a_touch_begins(string name, bool hold)
    {
        var race = WarmRace();
        var button = race.Button<ScreenButton>(name);
        var at = race.ScreenPoint(button.mask_x + button.mask_width / 2f, button.mask_y + button.mask_height / 2f);
        var seen = new List<float>();
        race.Input.BeginTouch(0, at);
        for (int n = 0; n < 3; n++)
        {
            race.Frames(1);
            seen.Add(Input(race.Player, name));
        }
        race.Input.EndTouch(0);
        race.Frames(2);
        seen.Add(Input(race.Player, name));
        Assert.Equal(hold ? new[] { 1f, 1f, 1f, 0f } : new[] { 1f, 0f, 0f, 0f }, seen);
    }

    /// <summary>
    /// Being pressed shows as a scale of 0.9 and an alpha of 0.85.
    /// </summary>
    [Fact]
    public void Hold_buttons_shrink_while_pressed()
    {
        var race = WarmRace();
        var pedal = race.Button<android_acceleration_s>("android_acceleration");
        race.Input.BeginTouch(0, race.ScreenPoint(pedal.x + 10f, pedal.y + 10f));
        race.Frames(1);
        Assert.Equal(0.9f, pedal.scale);
        Assert.Equal(new Color(1f, 1f, 1f, 0.85f), race.World.Gui.Commands.First(c => c.Owner == pedal).Color);
    }

    /// <summary>
    /// The pedal finger is already down when the second lands, so each button has to look at all
    /// touches and not just the first.
    /// </summary>
    [Fact]
    public void A_finger_resting_on_the_pedal_and_a_second_tapping_fire_both_work()
    {
        var race = WarmRace();
        var pedal = race.Button<ScreenButton>("android_acceleration");
        var fire = race.Button<ScreenButton>("button_attack");
        race.Input.BeginTouch(0, race.ScreenPoint(pedal.x + 10f, pedal.y + 10f));
        race.Frames(2);
        race.Input.BeginTouch(1, race.ScreenPoint(fire.x + 10f, fire.y + 10f));
        race.Frames(1);
        Assert.Equal((1f, 1f), (race.Player.android_acceleration, race.Player.android_attack));
        Assert.Contains("pressed", race.World.Log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Fire reacts to a touch that begins inside it. This one begins 20 pixels to its right and
    /// arrives by moving, so it never counts as a press.
    /// </summary>
    [Fact]
    public void A_finger_sliding_onto_fire_does_not_fire()
    {
        var race = WarmRace();
        var fire = race.Button<ScreenButton>("button_attack");
        race.Input.BeginTouch(0, race.ScreenPoint(fire.x + fire.width + 20f, fire.y + 10f));
        race.Frames(1);
        race.Input.MoveTouch(0, race.ScreenPoint(fire.x + 10f, fire.y + 10f));
        race.Frames(2);
        Assert.Equal(0f, race.Player.android_attack);
    }

    /// <summary>
    /// The press is made after that frame's steps have run, so no step has seen it yet. The 0.004
    /// second frame runs none and must keep it. Another 0.016 seconds complete a step of 0.02,
    /// which reads the press and lets it be cleared. The probe's final count of one shows it was
    /// neither lost nor used twice.
    /// </summary>
    [Fact]
    public void An_edge_press_is_kept_through_a_frame_without_a_step_until_a_step_has_read_it()
    {
        var race = WarmRace();
        var nitro = race.Button<ScreenButton>("button_nitro");
        race.Input.BeginTouch(0, race.ScreenPoint(nitro.x + 10f, nitro.y + 10f));
        race.Frames(1);
        // a frame too short for a physics step
        race.World.Frame(0.004);
        Assert.Equal(1f, race.Player.android_nitro);
        Assert.Equal(0, race.PlayerProbe.nitroSteps);
        race.World.Frame(0.016);
        Assert.Equal(0f, race.Player.android_nitro);
        race.Frames(3);
        Assert.Equal(1, race.PlayerProbe.nitroSteps);
    }

    /// <summary>
    /// With a time scale of 0 no step is coming to read the press, so it is dropped a frame later
    /// and not kept as in a short frame. Otherwise nitro would fire as soon as the race resumed.
    /// The finger stays down throughout, which must not count as a new press.
    /// </summary>
    [Fact]
    public void An_edge_press_while_the_clock_stands_still_is_dropped()
    {
        var race = WarmRace();
        var nitro = race.Button<ScreenButton>("button_nitro");
        race.World.Time.TimeScale = 0f;
        race.Input.BeginTouch(0, race.ScreenPoint(nitro.x + 10f, nitro.y + 10f));
        race.Frames(1);
        Assert.Equal(1f, race.Player.android_nitro);
        race.Frames(1);
        race.World.Time.TimeScale = 1f;
        race.Frames(2);
        Assert.Equal(0, race.PlayerProbe.nitroSteps);
    }

    [Fact]
    public void In_tilt_mode_and_while_paused_the_steering_pair_is_neither_drawn_nor_touched()
    {
        var race = WarmRace();
        var left = race.Button<android_left_s>("android_left");
        var right = race.Button<android_right_s>("android_right");
        // A control_type of 0 is tilt steering and 1 is button steering.
        race.Player.control_type = 0;
        race.Input.BeginTouch(0, race.ScreenPoint(left.mask_x + 30f, left.mask_y + 10f));
        race.Input.BeginTouch(1, race.ScreenPoint(right.mask_x + 10f, right.mask_y + 10f));
        race.Frames(2);
        Assert.Equal((0, 0), (left.draw_me, right.draw_me));
        Assert.Equal((0f, 0f), (race.Player.android_left, race.Player.android_right));
        Assert.DoesNotContain(race.World.Gui.Commands, c => c.Owner is RaceSteerButton);

        // back in button mode they show and steer from the next frame
        race.Player.control_type = 1;
        // The fingers put down in tilt mode are still resting there, so one frame is enough for
        // both hold inputs to rise without a new touch.
        race.Frames(1);
        Assert.Equal((1f, 1f), (race.Player.android_left, race.Player.android_right));
        Assert.Equal(2, race.World.Gui.Commands.Count(c => c.Owner is RaceSteerButton));

        // a pause leaves the input as it was and hides the pair
        race.World.Time.TimeScale = 0f;
        race.Input.EndTouch(0);
        race.Input.EndTouch(1);
        race.Frames(2);
        // Steering stays at 1 although the fingers have lifted, because the buttons leave the
        // car's inputs alone while the clock stands still.
        Assert.Equal((1f, 0), (race.Player.android_left, left.draw_me));
    }

    /// <summary>
    /// The image index is the stock times 1.6, rounded down and held at 16: 3 gives 4.8 and so 4, 5
    /// gives 8, 10 gives 16, and 25 would give 40 but stays at 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 4)]
    [InlineData(5, 8)]
    [InlineData(10, 16)]
    [InlineData(25, 16)]
    public void The_gauges_show_the_stock_in_steps_of_one_and_six_tenths(int stock, int image)
    {
        var race = WarmRace();
        race.Player.shot = stock;
        race.Player.nitro_count = stock;
        race.Frames(1);
        foreach (var name in new[] { "button_attack", "button_nitro" })
        {
            var button = race.Button<RaceStockButton>(name);
            var layers = race.World.Gui.Commands.Where(c => c.Owner == button).Select(c => c.Texture).ToArray();
            // The order matters as well as the content, since later layers are painted over
            // earlier ones.
            Assert.Equal(new[] { button.image_on_back, button.scales[image], button.image_on_up, button.image_item, button.text }, layers);
        }
    }

    /// <summary>
    /// The fade applies to every layer the button draws, not just its background.
    /// </summary>
    [Theory]
    [InlineData("scene3", 1, 1f)]
    [InlineData("scene7", 0, 0.6f)]
    [InlineData("scene13", 0, 0.6f)]
    public void The_fire_button_is_faded_where_guns_are_not_allowed(string scene, int allowed, float alpha)
    {
        var race = WarmRace(scene);
        var fire = race.Button<button_attack_s>("button_attack");
        Assert.Equal(allowed, fire.allow_weapon);
        Assert.All(race.World.Gui.Commands.Where(c => c.Owner == fire), c => Assert.Equal(alpha, c.Color.A));
    }

    /// <summary>
    /// The mouse stands in for a finger on the desktop: the pedal follows the held button, while
    /// fire reacts to the click and is back at 0 with the button still down.
    /// </summary>
    [Fact]
    public void On_the_desktop_the_held_mouse_drives_the_pedal_and_a_click_fires_once()
    {
        var race = WarmRace(platform: Platform.Desktop);
        var pedal = race.Button<ScreenButton>("android_acceleration");
        var fire = race.Button<ScreenButton>("button_attack");
        race.Input.SetMousePosition(race.ScreenPoint(pedal.x + 10f, pedal.y + 10f));
        race.Input.SetMouseButton(0, true);
        race.Frames(3);
        Assert.Equal(1f, race.Player.android_acceleration);
        race.Input.SetMouseButton(0, false);
        race.Frames(2);
        Assert.Equal(0f, race.Player.android_acceleration);

        race.Input.SetMousePosition(race.ScreenPoint(fire.x + 10f, fire.y + 10f));
        race.Input.SetMouseButton(0, true);
        race.Frames(1);
        Assert.Equal(1f, race.Player.android_attack);
        race.Frames(2);
        Assert.Equal(0f, race.Player.android_attack);
    }

    /// <summary>
    /// An empty last value means that nothing may react. The rows at 0.2 on the steering axis and
    /// 0.4 on axis 5 fall below the thresholds, and the one with control type 0 shows that the
    /// stick does not steer in tilt mode.
    /// </summary>
    [Theory]
    // control type, gamepad axis or button, value; the inputs it drives
    [InlineData(1, "axis", 5, 1f, "android_acceleration")]
    [InlineData(1, "button", 0, 1f, "android_acceleration")]
    [InlineData(1, "axis", 4, 0.8f, "android_break")]
    [InlineData(1, "button", 3, 1f, "android_break")]
    [InlineData(1, "axis", 0, -0.6f, "android_left")]
    [InlineData(1, "axis", 0, 0.6f, "android_right")]
    [InlineData(0, "axis", 0, 0.6f, "")]
    [InlineData(1, "axis", 0, 0.2f, "")]
    [InlineData(1, "axis", 5, 0.4f, "")]
    public void A_gamepad_drives_the_pedals_and_in_button_mode_steers(int controlType, string kind, int index, float value, string driven)
    {
        var race = WarmRace(platform: Platform.Desktop);
        race.Player.control_type = controlType;
        if (kind == "axis") race.Input.SetGamepadAxis(index, value);
        else race.Input.SetJoystickButton(index, true);
        race.Frames(1);
        // All four inputs are checked each time, so a control that also drives a neighbour's input
        // fails.
        foreach (var name in new[] { "android_acceleration", "android_break", "android_left", "android_right" })
            Assert.Equal(name == driven ? 1f : 0f, Input(race.Player, name));
    }

    /// <summary>
    /// The gamepad button is never released, yet the probe counts one nitro step, so the button
    /// acts on the press and not while held. The 0.004 second frame again shows that the press
    /// waits for a step.
    /// </summary>
    [Fact]
    public void The_gamepads_nitro_button_is_kept_for_the_step_like_a_touch()
    {
        var race = WarmRace(platform: Platform.Desktop);
        race.Input.SetJoystickButton(button_nitro_s.GamepadButton, true);
        race.Frames(1);
        race.World.Frame(0.004);
        Assert.Equal(1f, race.Player.android_nitro);
        race.Frames(3);
        Assert.Equal(1, race.PlayerProbe.nitroSteps);
    }

    [Fact]
    public void A_running_race_with_a_finger_on_the_pedal_allocates_nothing_in_its_steps_and_frames()
    {
        var race = RaceBuilder.Trackless(rivals: 5).Build();
        // Distinct progress values give the standings a definite order to sort.
        for (int k = 0; k < 5; k++) race.Rivals[k].passed_point = k * 0.01f;
        var pedal = race.Button<ScreenButton>("android_acceleration");
        race.Input.BeginTouch(0, race.ScreenPoint(pedal.x + 10f, pedal.y + 10f));
        // The 500 frames take the race past the release at step 400 and the last number's 48
        // steps, so making countdown objects is not counted. Setting up the touch and finding the
        // pedal also stay outside the measured call.
        race.Frames(500);
        race.Player.start_race = 1;
        Assert.Equal(0, Allocations.Fewest(() => race.Frames(200)));
    }
}
