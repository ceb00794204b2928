/*
 * Checks the options panel and what its settings do elsewhere. The rules are tested as plain
 * functions; the panel and the developer shortcuts are driven through MenuBench with clicks, drags
 * and keys, and judged by the saved preferences and the drawn texts. The last two classes set the
 * saved quality before a scene loads and look at what the scene keeps. Several tests depend on
 * frame counts, since rows react and labels appear some frames after the panel does.
 */
using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Tests.Menus;

public class OptionsRulesTests
{
    /// <summary>
    /// The level is four times the value, rounded up: 0.25 gives 1, 0.26 gives 1.04 and so 2. Level
    /// 0 is left to exactly 0, as even 0.01 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "Very Low", "Очень Низко")]
    [InlineData(0.01f, 1, "Low", "Низко")]
    [InlineData(0.25f, 1, "Low", "Низко")]
    [InlineData(0.26f, 2, "Middle", "Средне")]
    [InlineData(0.5f, 2, "Middle", "Средне")]
    [InlineData(0.75f, 3, "Good", "Хорошо")]
    [InlineData(0.76f, 4, "Maximum", "Максимум")]
    [InlineData(1f, 4, "Maximum", "Максимум")]
    public void The_quality_level_covers_the_quarter_below_it(float resolution, int level, string eng, string rus)
    {
        Assert.Equal(level, OptionsRules.QualityLevel(resolution));
        Assert.Equal((eng, rus), (OptionsRules.QualityName(level, "eng"), OptionsRules.QualityName(level, "rus")));
    }

    [Fact]
    public void The_slider_value_is_exact_at_its_ends_and_rounds_as_the_store_writes_it()
    {
        // The value follows the knob's left edge, which travels from 384 to the track's end less
        // the knob's width: 896 - 66.56 = 829.44.
        Assert.Equal(0f, OptionsRules.SliderValue(384f, 384f, 896f, 66.56f));
        // Exactly 1 is required, as a rounding error at the end of the track would leave the
        // setting just short of full.
        Assert.Equal(1f, OptionsRules.SliderValue(896f - 66.56f, 384f, 896f, 66.56f));
        // The two decimals are those of the shortest form of the float, rounded half away from zero.
        for (int k = 0; k <= 4000; k++)
        {
            float knob = 384f + k * (896f - 66.56f - 384f) / 4000f;
            float travel = 896f - 66.56f - 384f;
            string written = ((knob - 384f) / travel).ToString("#.##", CultureInfo.InvariantCulture);
            // The format writes nothing at all for a share that rounds to zero, such as 0.0025 at
            // k = 10, and parsing that would throw; the zero stands in for it.
            Assert.Equal(float.Parse(written.Length == 0 ? "0" : written, CultureInfo.InvariantCulture), OptionsRules.SliderValue(knob, 384f, 896f, 66.56f));
        }
    }

    /// <summary>
    /// The mode is compared with exactly 1, so an odd stored value such as 0.5 or 2 goes to 1 and
    /// is back in the pair after one press.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    public void The_control_mode_row_toggles_exactly_one_to_tilt_and_anything_else_to_buttons(float mode, float next) =>
        Assert.Equal(next, OptionsRules.NextControlMode(mode));
}

public class OptionsPanelTests
{
    static Slider SliderOf(MenuBench menu, string name) => menu.World.Find(name)!.GetComponent<Slider>()!;

    /// <summary>
    /// Volumes are stored from 0 to 100 and the quality from 0 to 1, so the full value comes with
    /// the row.
    /// </summary>
    [Theory]
    [InlineData("slider_music", "music_value", MenuBench.MusicY, 100f)]
    [InlineData("sound_slider", "sound_value", MenuBench.SoundY, 100f)]
    [InlineData("resoluton_slider", "resolution", MenuBench.QualityY, 1f)]
    public void A_slider_dragged_past_its_ends_stores_exactly_the_full_and_the_empty_value(string name, string key, float y, float full)
    {
        // Starting from half puts the knob in the middle of the track, where the first drag takes
        // hold at x = 640, and makes both ends a real change.
        var menu = new MenuBench(before: prefs => prefs.SetFloat(key, full / 2f));
        menu.WarmUp();
        menu.OpenOptions();
        menu.Drag(new(640f, y), new(10f, y));
        menu.Frames(2);
        Assert.Equal(0f, menu.World.Prefs.GetFloat(key));
        // The knob now stands at the left end, so its place is read from the slider, and the drag
        // grabs it 5 pixels inside its edge. It ends at 1270, well past the track's end at 896.
        menu.Drag(new(SliderOf(menu, name).button_x + 5f, y), new(1270f, y));
        menu.Frames(2);
        Assert.Equal(full, menu.World.Prefs.GetFloat(key));
    }

    [Fact]
    public void The_music_follows_its_slider_at_once_and_the_quality_label_names_the_level_from_the_fourth_frame()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        menu.OpenOptions();
        var music = menu.World.Find(Names.music_controller)!.GetComponent<AudioSource>()!;
        Assert.Equal(1f, music.Volume);
        Assert.Contains("GRAPHIC QUALITY: Maximum", menu.Texts);

        menu.Click(new(MenuBench.TrackLeft + 5f, MenuBench.MusicY));
        menu.Frames(1);
        // At zero volume the music is silent but still playing, so raising the slider again needs
        // no restart.
        Assert.Equal((0f, true), (music.Volume, music.IsPlaying));
        menu.Click(new(MenuBench.TrackLeft + 5f, MenuBench.QualityY));
        Assert.Contains("GRAPHIC QUALITY: Very Low", menu.Texts);
    }

    [Theory]
    [InlineData(320, 240)]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void The_music_credit_keeps_its_share_of_the_height_at_the_foot_of_any_screen(int width, int height)
    {
        var menu = new MenuBench();
        menu.World.Screen.Width = width;
        menu.World.Screen.Height = height;
        menu.WarmUp();
        // The panel is created directly because the bench's click points are laid out for 1280 x
        // 720 and would miss the row on the other sizes.
        menu.World.Instantiate(OptionsKit.Panel, Vector3.Zero, Quaternion.Identity);
        menu.Frames(4);
        var credit = menu.World.Gui.Commands.Single(c => c.Owner is options_set_s && c.Kind == GuiCommandKind.Label);
        // The size seen on the screen is the font size times the matrix's scale: 22 * 240 / 720 =
        // 7.33 on the smallest screen and 66 on the largest.
        Assert.Equal(options_set_s.CreditEng, credit.Text);
        // 22 points on a 720-high screen, its block standing on the middle of the screen's foot
        Assert.Equal(22f * height / 720f, credit.Style!.FontSize * credit.Matrix.M11, 2);
        // The middle of the block's lower edge, put through the matrix, gives the place where the
        // text really stands.
        var foot = Vector2.Transform(new Vector2(credit.Rect.X + credit.Rect.Width / 2, credit.Rect.YMax), credit.Matrix);
        Assert.True(Vector2.Distance(new Vector2(width / 2f, height), foot) < 0.01f, $"the credit stands at {foot}");
    }

    [Fact]
    public void Labels_of_a_new_panel_wait_for_its_fourth_frame()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        menu.World.Instantiate(OptionsKit.Panel, Vector3.Zero, Quaternion.Identity);
        // Three frames are the last moment without labels; the single frame below brings them, so
        // the pair pins down the exact frame.
        menu.Frames(3);
        Assert.DoesNotContain("MUSIC VOLUME:", menu.Texts);
        menu.Frames(1);
        Assert.Contains("MUSIC VOLUME:", menu.Texts);
    }

    [Fact]
    public void The_control_mode_row_saves_at_once_and_says_the_mode()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        menu.OpenOptions();
        var row = menu.World.Find("button_screen")!.GetComponent<button_screen_s>()!;
        // The row's height on the screen is read from its script, which has been laid out by the
        // frames in OpenOptions.
        var middle = new Vector2(640f, row.y + row.height / 2f);
        Assert.Contains("CONTROL: BUTTONS", menu.Texts);
        menu.Click(middle);
        // Stored 0 means tilt and 1 buttons. The second click must bring 1 back, so both
        // directions of the toggle are covered.
        Assert.Equal(0f, menu.World.Prefs.GetFloat("screen_mode"));
        Assert.Contains("CONTROL: TILT", menu.Texts);
        menu.Click(middle);
        Assert.Equal(1f, menu.World.Prefs.GetFloat("screen_mode"));
    }

    /// <summary>
    /// Both handlers raise the same counter, so a zero proves that neither the volume nor the
    /// quality message arrived.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public int heard;

        public void refresh_volume() => heard++;
        public void set_quality() => heard++;
    }

    [Fact]
    public void Apply_on_the_menu_shuts_the_panel_and_tells_no_race_object()
    {
        var menu = new MenuBench();
        // Bears the car's name although no race is on, so that a message sent to that name would
        // be heard.
        var car = new GameObject(menu.World, Names.player_car).AddComponent(new Listener());
        menu.WarmUp();
        menu.OpenOptions();
        var close = menu.World.Find("button_close")!.GetComponent<button_close_s>()!;
        menu.Click(new(640f, close.y + close.height / 2f));
        menu.Frames(1);
        Assert.False(menu.World.AnyWithTag(Tags.Options));
        Assert.Equal(0, car.heard);
    }

    [Fact]
    public void P_shuts_the_panel_even_with_a_box_open_over_it()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        menu.OpenOptions();
        MessageBox.Open(menu.World, MessageBoxKit.Box, "Not enough money!", MessageBox.OkButton, menu.World.Find(Names.button_play)!);
        menu.Press("p");
        Assert.False(menu.World.AnyWithTag(Tags.Options));
        // An open box holds the clock at 0, so a scale of 1 shows that shutting the panel sets it
        // running again.
        Assert.Equal(1f, menu.World.Time.TimeScale);
    }
}

public class DeveloperShortcutTests
{
    /// <summary>
    /// The sum is set and not added: a debt of 300 and a balance of two million both end at
    /// 1000000.
    /// </summary>
    [Theory]
    [InlineData(5000)]
    [InlineData(-300)]
    [InlineData(2000000)]
    public void The_money_chord_sets_exactly_a_million_and_opens_every_event_and_says_so(int money)
    {
        var menu = new MenuBench(before: prefs => prefs.SetInt("money", money));
        menu.WarmUp();
        // The two letters are held for a frame before the function key is pressed, and let go
        // afterwards.
        menu.HoldChord("f9");
        Assert.Equal((1000000, 25), (menu.World.Prefs.GetInt("money"), menu.World.Prefs.GetInt("event_open")));
        Assert.Contains(button_play_s.CheatText, menu.Texts);
        Assert.Single(menu.World.FindGameObjectsWithTag(Tags.Message), o => o.Name == "message_box(Clone)");
    }

    [Fact]
    public void The_clear_chord_empties_the_store_tells_the_online_progress_and_stops_the_game_with_a_buttonless_box()
    {
        var menu = new MenuBench();
        var plugin = new GameObject(menu.World, Names.id_plugin).AddComponent(new ProgressListener());
        menu.WarmUp();
        menu.HoldChord("f10");
        // Nothing at all may remain in the store, so no script may write a setting back in the
        // frames after the clearing.
        Assert.Empty(menu.World.Prefs.All());
        Assert.Equal(1, plugin.deleted);
        Assert.Contains(button_play_s.ClearedText, menu.Texts);
        Assert.Equal(0f, menu.World.Time.TimeScale);
        // Without an OK button nothing can answer the box, so the clock stays stopped.
        Assert.Null(menu.World.Find("message_ok(Clone)"));
    }

    sealed class ProgressListener : Behaviour
    {
        public int deleted;

        public void delete_progress() => deleted++;
    }

    [Theory]
    [InlineData(Tags.Options)]
    [InlineData(Tags.Message)]
    public void No_shortcut_works_under_a_panel_or_a_box_and_the_hidden_squares_request_waits_for_them(string tag)
    {
        var menu = new MenuBench(platform: Platform.Touch);
        var plugin = new GameObject(menu.World, Names.id_plugin).AddComponent(new ProgressListener());
        menu.WarmUp();
        // A bare object with the tag is enough to block the shortcuts, which shows that they go by
        // the tag and not by the panel's or the box's script.
        var panel = new GameObject(menu.World, "open") { Tag = tag };
        menu.HoldChord("f9");
        // 5000 is the balance the bench starts with, so the chord has changed nothing.
        Assert.Equal(5000, menu.World.Prefs.GetInt("money"));

        // The hidden square gives way too; its request, made before, waits in the PLAY row.
        var play = menu.World.Find(Names.button_play)!.GetComponent<button_play_s>()!;
        // Makes the request directly, without a touch. It is kept in android_cheat, which stays at
        // 1 for as long as something is open.
        play.set_cheat();
        menu.Frames(3);
        Assert.Equal((1, 5000), (play.android_cheat, menu.World.Prefs.GetInt("money")));

        // The store itself is cleared by the chord of the saved defaults, which works everywhere; the
        // menu's own part, the box and the word to the online progress, waits for nothing to be open.
        menu.HoldChord("f10");
        Assert.Equal(0, plugin.deleted);
        Assert.Null(menu.World.Find("message_box(Clone)"));

        menu.World.Destroy(panel);
        menu.Frames(2);
        // Once the tagged object is gone the request is carried out and spent. It was held in the
        // script, so clearing the store in between did not lose it.
        Assert.Equal((0, 1000000), (play.android_cheat, menu.World.Prefs.GetInt("money")));
    }

    [Fact]
    public void A_touch_on_the_hidden_square_grants_the_money()
    {
        var menu = new MenuBench(platform: Platform.Touch);
        menu.WarmUp();
        // The square's point is given from the top, so the touch goes to y = 720 - 20 = 700, near
        // the upper edge.
        menu.Input.BeginTouch(0, new(MenuBench.Hidden.X, MenuBench.Height - MenuBench.Hidden.Y));
        menu.Frames(2);
        menu.Input.EndTouch(0);
        menu.Frames(1);
        Assert.Equal((1000000, 25), (menu.World.Prefs.GetInt("money"), menu.World.Prefs.GetInt("event_open")));
    }
}

public class QualityAtStartTests
{
    /// <summary>
    /// The number removed is 4 less the quality level: 0.75 is level 3 and takes one set, 0 is
    /// level 0 and takes all four.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.75f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.25f, 3)]
    [InlineData(0f, 4)]
    public void Each_level_down_takes_one_more_decor_set_from_the_scene(float resolution, int removed)
    {
        var world = new World();
        world.Prefs.SetFloat("resolution", resolution);
        var decor = new GameObject[4];
        world.Scenes.Register("test", w =>
        {
            // The array is filled while the scene loads, so the test can still ask about the
            // objects after the controller has destroyed some.
            for (int k = 0; k < 4; k++) decor[k] = new GameObject(w, "decor" + (k + 1));
            new GameObject(w, "quality").AddComponent(new quality_controller_s { decor1 = decor[0], decor2 = decor[1], decor3 = decor[2], decor4 = decor[3] });
        });
        world.LoadSceneNow("test");
        world.Frame();
        // The sets go in order from the first: with two removed the pattern is true, true, false,
        // false.
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k < removed), decor.Select(d => d.IsDestroyed));
    }
}

public class HallQualityTests
{
    /// <summary>
    /// By the quarter rule 0.7 is level 3 and 0.5 level 2. The strips need level 4, while the
    /// garage's bloom holds on through level 3.
    /// </summary>
    [Theory]
    [InlineData("scene_garage", 1f, true, true)]
    [InlineData("scene_garage", 0.7f, false, true)]
    [InlineData("scene_garage", 0.5f, false, false)]
    [InlineData("scene_shop", 0.7f, false, true)]
    public void The_hall_loses_its_light_strips_below_the_top_quality_and_the_garage_its_bloom_two_levels_down(
        string scene, float resolution, bool lights, bool bloom)
    {
        // The preferences are set through the bench's hook, before the scene opens, because the
        // hall is judged by the quality it starts with.
        var hall = new MenuBench(scene, before: p =>
        {
            p.SetFloat("resolution", resolution);
            p.SetInt("car_number", 1);
        });
        hall.WarmUp();
        Assert.Equal(lights, hall.World.Find("hall_lights") != null);
        // The bloom is looked up in the garage alone, so the last column has no bearing on the
        // shop's row.
        if (scene == "scene_garage") Assert.Equal(bloom, hall.World.Find(Names.main_camera)!.GetComponent<Bloom>()!.Enabled);
    }
}
