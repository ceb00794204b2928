using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Hud;

/// <summary>
/// The message line of the race ("PERFECT START!", "LAST LAP!"...): each message slides in from the
/// left, stays and slides out again over 400 steps, across the middle of the screen, or along its top
/// edge when the on-screen steering buttons would be in the way.
/// </summary>
public sealed class fast_message_s : Behaviour
{
    /// <summary>Steps a message lives: about 100 sliding in, 200 still, 100 sliding out.</summary>
    const int Life = 400;
    const int SlideIn = 100;
    const int SlideOut = 300;
    /// <summary>Steps after a message sound before the next one may play.</summary>
    const int SoundGap = 10;

    public Texture2D? image;
    public GuiStyle? font;
    public Template? sound_fast_message;
    public player_car_s? car_s;
    public float x, y, width, height;
    public int rel;
    public string text = "";
    public float font_size;
    public float sound_value;
    public int message_rel;
    public GameObject? my_sound_fast_message;

    protected override void Start()
    {
        int h = Screen.Height;
        height = 0.07f * h;
        width = 5f * height;
        y = 0.5f * h;
        x = -width;
        text = "Attack Bonus!";
        rel = Life + 10;
        font_size = 0.001f * h;
        refresh_volume();
        car_s = Find(Names.player_car)?.GetComponent<player_car_s>();
    }

    public void refresh_volume() => sound_value = Prefs.GetFloat("sound_value") / 100f;

    /// <summary>Shows a new message at once; the line slides in from wherever it is.</summary>
    public void set_fast_text(string value)
    {
        if (message_rel == SoundGap)
        {
            message_rel = 0;
            PlaySound();
        }
        text = value;
        rel = 0;
    }

    void PlaySound()
    {
        if (sound_fast_message == null) return;
        my_sound_fast_message = Instantiate(sound_fast_message, Transform.Position);
        if (my_sound_fast_message.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
        Destroy(my_sound_fast_message, 1f);
    }

    protected override void FixedUpdate()
    {
        if (message_rel < SoundGap) message_rel++;
        if (rel >= Life) return;
        rel++;
        if (rel == Life) return;
        int h = Screen.Height;
        height = 0.07f * h;
        width = 5f * height;
        y = car_s is { control_type: 1 } ? 0f : 0.5f * h;
        if (rel < SlideIn) x -= x / 10f;
        if (rel > SlideOut) x -= (x + width) / 10f;
        font_size = 0.001f * h;
    }

    protected override void OnGui()
    {
        if (rel >= Life) return;
        Gui.Depth = -1000;
        var line = new Rect(x, y, width, height);
        Gui.DrawTexture(line, image);
        Gui.ScaleAroundPivot(new Vector2(font_size, font_size), new Vector2(x + width / 2f, y + height / 2f));
        if (font != null) Gui.Label(line, text, font);
    }
}
