using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// A slider of the options panel: a track and a knob the mouse (or the first finger) drags, placed as
/// fractions of the screen. Each frame it tells the music to take its volume again, saves its setting,
/// lays itself out, follows the drag and works out its value; from its fourth frame it shows its label
/// above the track.
/// </summary>
public abstract class Slider : Behaviour
{
    public const float ReferenceHeight = 1000f;

    public Texture2D? slide_back_horizontal, slide_back_vertical, slide_button;
    /// <summary>The knob travels along y; the panel's sliders are laid across (false).</summary>
    public bool vertical = true;
    public float x_koeff, y_koeff, width_koeff, height_koeff;
    public float x, y, width, height;
    public float button_x, button_y, button_width, button_height;
    public float min_x, max_x, min_y, max_y;
    public float value;
    public int me_enabled;
    public GuiStyle? font;
    public float font_size = ReferenceHeight;
    public int step;
    public string language = "";

    GameObject? music;

    protected abstract string Label { get; }

    /// <summary>The saved value the slider starts from, 0 to 1.</summary>
    protected abstract float Stored();

    /// <summary>Saves the value before the layout step (the volumes).</summary>
    protected virtual void SaveBefore() { }

    /// <summary>Saves the value after it is worked out (the quality).</summary>
    protected virtual void SaveAfter() { }

    /// <summary>Each frame of a drag.</summary>
    protected virtual void Dragging() { }

    protected override void Start()
    {
        language = Prefs.GetString("language");
        value = Stored();
        music = Find(Names.music_controller);
        Layout();
    }

    protected override void Update()
    {
        if (step < 10) step++;
        if (music.Alive()) music!.SendMessage(Msg.change_volume);
        SaveBefore();
        Layout();
        float mx = Input.MousePosition.X, my = Screen.Height - Input.MousePosition.Y;
        if (min_x < mx && mx < max_x && y < my && my < y + height && Input.GetMouseButtonDown(0)) me_enabled = 1;
        if (me_enabled == 1)
        {
            if (vertical) button_y = Math.Clamp(my - button_height / 2f, min_y, max_y - button_height);
            else button_x = Math.Clamp(mx - button_width / 2f, min_x, max_x - button_width);
            Dragging();
        }
        if (Input.GetMouseButtonUp(0)) me_enabled = 0;
        value = vertical ? OptionsRules.SliderValue(button_y, min_y, max_y, button_height) : OptionsRules.SliderValue(button_x, min_x, max_x, button_width);
        SaveAfter();
    }

    void Layout()
    {
        int w = Screen.Width, h = Screen.Height;
        x = w * x_koeff;
        y = h * y_koeff;
        min_x = x;
        if (vertical)
        {
            width = w * height_koeff;
            height = h * width_koeff;
            button_width = button_height = height * 0.13f;
            button_x = x;
            min_y = y;
            max_y = y + height;
            if (me_enabled == 0) button_y = y + value * (height - button_height);
        }
        else
        {
            width = w * width_koeff;
            height = h * height_koeff;
            button_width = button_height = width * 0.13f;
            button_y = y;
            if (me_enabled == 0) button_x = x + value * (width - button_width);
        }
        max_x = x + width;
    }

    /// <summary>Saves a setting when it changed: the store keeps every write, and most frames change nothing.</summary>
    protected void Save(string key, float saved)
    {
        if (!Prefs.HasKey(key) || Prefs.GetFloat(key) != saved) Prefs.SetFloat(key, saved);
    }

    protected override void OnGui()
    {
        Gui.Depth = -1100;
        Gui.DrawTexture(new Rect(x, y, width, height), vertical ? slide_back_horizontal : slide_back_vertical);
        Gui.DrawTexture(new Rect(button_x, button_y, button_width, button_height), slide_button);
        float k = Screen.Height / font_size;
        Gui.ScaleAroundPivot(new Vector2(k, k), new Vector2(x + width / 2f, y - height / 2f));
        if (step >= 4 && font != null) Gui.Label(new Rect(x, y - height, width, height), Label, font);
    }
}

/// <summary>The music volume, saved as a percent; the music follows it at once.</summary>
public sealed class slider_music_s : Slider
{
    protected override string Label => language == "eng" ? "MUSIC VOLUME:" : "ГРОМКОСТЬ МУЗЫКИ:";
    protected override float Stored() => Prefs.GetFloat("music_value") / 100f;
    protected override void SaveBefore() => Save("music_value", value * 100f);
}

/// <summary>The sound volume, saved as a percent; while dragged it plays its sample every tenth frame at the new volume.</summary>
public sealed class sound_slider_s : Slider
{
    public const float SampleSeconds = 2f;

    public Template? sound_change;
    public GameObject? my_sound_change;
    public int rel;

    protected override string Label => language == "eng" ? "SOUND VOLUME:" : "ГРОМКОСТЬ ЗВУКА:";
    protected override float Stored() => Prefs.GetFloat("sound_value") / 100f;
    protected override void SaveBefore() => Save("sound_value", value * 100f);

    protected override void Dragging()
    {
        rel++;
        if (rel % 10 != 0 || sound_change == null) return;
        my_sound_change = Instantiate(sound_change, Vector3.Zero, Quaternion.Identity);
        var source = my_sound_change.GetComponentInChildren<AudioSource>();
        if (source != null) source.Volume = value;
        Destroy(my_sound_change, SampleSeconds);
    }
}

/// <summary>The graphics quality, saved as 0 to 1 with two decimals; its label names the level.</summary>
public sealed class resoluton_slider_s : Slider
{
    public readonly string[] scr_text = new string[5];

    protected override string Label => scr_text[OptionsRules.QualityLevel(value)];
    protected override float Stored() => Prefs.GetFloat("resolution");
    protected override void SaveAfter() => Save("resolution", value);

    protected override void Start()
    {
        base.Start();
        string prefix = language == "eng" ? "GRAPHIC QUALITY: " : "КАЧЕСТВО ГРАФИКИ: ";
        for (int level = 0; level < scr_text.Length; level++) scr_text[level] = prefix + OptionsRules.QualityName(level, language);
    }
}
