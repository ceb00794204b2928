using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The options panel, one template for the main menu and the race pause: the darkened backdrop with the
/// music credit, the music, sound and quality sliders across the upper half, and the control-mode and
/// close rows under them; a race adds its way out below. Every piece carries the options tag.
/// </summary>
public static class OptionsKit
{
    /// <summary>Rows of the panel under the sliders; the race's END THE RACE takes the next.</summary>
    public const float ControlLine = 3.2f, CloseLine = 4.2f, EndRaceLine = 5.2f;

    /// <summary>The sliders' tops, as fractions of the screen height; the label sits a track's height above.</summary>
    public const float MusicTop = 0.13f, SoundTop = 0.3f, QualityTop = 0.47f;

    /// <summary>A track is 0.4 of the width, centred, and as high as its knob on a 16:9 screen.</summary>
    public const float TrackLeft = 0.3f, TrackWidth = 0.4f, TrackHeight = 0.0925f;

    /// <summary>Row labels at the rows' reference width of 2000 pixels: the longest, "УПРАВЛЕНИЕ: КНОПКИ", fits its row.</summary>
    static readonly GuiStyle RowFace = Style(46, Color.White);
    static readonly GuiStyle RowShadow = Style(46, new Color(0f, 0f, 0f, 0.7f));
    static readonly GuiStyle SliderFace = Style(40, Color.White);
    static readonly GuiStyle CreditFace = new() { FontSize = 22, Alignment = TextAnchor.LowerCenter, TextColor = new Color(1f, 1f, 1f, 0.8f) };

    /// <summary>The sound slider's sample: the slider tick, once.</summary>
    static readonly Template SoundSample = new("sound_change", obj =>
        obj.AddComponent(new AudioSource { Clip = Sounds.Get("slider"), PlayOnAwake = true }));

    /// <summary>The panel of the main menu.</summary>
    public static readonly Template Panel = Make(null);

    /// <summary>The panel with the scene's own rows added by <paramref name="more"/> (the race's way out).</summary>
    public static Template Make(Action<GameObject>? more) => new("options_set", root =>
    {
        root.Tag = Tags.Options;
        root.AddComponent(new options_set_s { black = Pictures.Get("options_back"), font = CreditFace });
        Part(root, "slider_music", new slider_music_s(), MusicTop);
        Part(root, "sound_slider", new sound_slider_s { sound_change = SoundSample }, SoundTop);
        Part(root, "resoluton_slider", new resoluton_slider_s(), QualityTop);
        Row(root, "button_screen", new button_screen_s { line_number = ControlLine });
        Row(root, "button_close", new button_close_s { line_number = CloseLine });
        more?.Invoke(root);
    });

    /// <summary>A text row of the panel, in the panel's look.</summary>
    public static void Row(GameObject panel, string name, ScreenButton row)
    {
        row.button_image = Pictures.Get("options_row");
        row.font = RowFace;
        row.font2 = RowShadow;
        new GameObject(panel.World, name, panel.Transform) { Tag = Tags.Options }.AddComponent(row);
    }

    static void Part(GameObject panel, string name, Slider slider, float top)
    {
        slider.vertical = false;
        slider.x_koeff = TrackLeft;
        slider.y_koeff = top;
        slider.width_koeff = TrackWidth;
        slider.height_koeff = TrackHeight;
        slider.slide_back_vertical = Pictures.Get("slider_track_wide");
        slider.slide_button = Pictures.Get("slider_knob");
        slider.font = SliderFace;
        new GameObject(panel.World, name, panel.Transform) { Tag = Tags.Options }.AddComponent(slider);
    }

    static GuiStyle Style(int fontSize, Color color) =>
        new() { FontSize = fontSize, Alignment = TextAnchor.MiddleCenter, TextColor = color, Bold = true };
}
