using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Race.Overlay;

/// <summary>
/// One number of the start countdown: a ring spins and shrinks into place behind the number, which
/// grows in, holds and fades. The first three hold for 100 steps; the fourth, shown as the cars are let
/// go, comes and goes in under 50.
/// </summary>
public class countdown_s : Behaviour
{
    public const int GuiDepth = -500;

    // ---- scene values ----
    public Texture2D? round;
    public Texture2D? number1, number2, number3, number4;
    /// <summary>The beep of each number, a template with its sound source.</summary>
    public Template?[] sounds = new Template?[4];

    public Texture2D? curr_image;
    public float round_x, round_y, round_width, round_height;
    public float round_scale = 3f;
    public float number_scale = 0.1f;
    public float alpha = 0.5f;
    public float alpha2;
    public float angle;
    public float angle_step = 155f;
    public float last_scale;
    public int rel;
    public float sound_value;
    public GameObject? curr_sound;

    /// <summary>The number shown, 1 to 4.</summary>
    int number;

    protected override void FixedUpdate()
    {
        round_width = round_height = 0.9f * Screen.Height;
        round_x = (Screen.Width - round_width) / 2f;
        round_y = (Screen.Height - round_height) / 2f;
        rel++;
        if (number == 4)
        {
            if (rel <= 29) GrowIn(5f, 7f);
            else if (rel >= 41) FadeOut(0.14f);
        }
        else if (rel <= 99) GrowIn(10f, 15f);
        else if (rel >= 101) FadeOut(0.07f);
    }

    protected override void OnGui()
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var square = new Rect(round_x, round_y, round_width, round_height);
        Gui.Depth = GuiDepth;
        Gui.Color = new Color(1f, 1f, 1f, alpha);
        Gui.RotateAroundPivot(angle, centre);
        Gui.ScaleAroundPivot(new Vector2(round_scale + last_scale, round_scale), centre);
        Gui.DrawTexture(square, round);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.Color = new Color(1f, 1f, 1f, alpha2);
        Gui.ScaleAroundPivot(number == 4
            ? new Vector2(number_scale * 2.3f + last_scale, number_scale * 1.2f)
            : new Vector2(number_scale + last_scale, number_scale * 1.4f), centre);
        Gui.DrawTexture(square, curr_image);
        Gui.Matrix = Matrix3x2.Identity;
    }

    /// <summary>Shows number 1 to 4 and plays its beep.</summary>
    public void set_number(int value)
    {
        number = value;
        curr_image = value switch { 1 => number1, 2 => number2, 3 => number3, _ => number4 };
        sound_value = Prefs.GetFloat("sound_value") / 100f;
        if (value < 1 || value > sounds.Length || sounds[value - 1] is not Template beep) return;
        curr_sound = Instantiate(beep, Transform.Position, Quaternion.Identity);
        var source = curr_sound.GetComponentInChildren<AudioSource>();
        if (source != null) source.Volume = sound_value;
        Destroy(curr_sound, 3f);
    }

    void GrowIn(float b, float d)
    {
        round_scale += (1f - round_scale) / b;
        alpha += (0.85f - alpha) / d;
        angle_step = MathF.Max(angle_step - angle_step / b, 0.3f);
        angle += angle_step;
        number_scale += (0.25f - number_scale) / d;
        alpha2 += (1f - alpha2) / b;
    }

    void FadeOut(float c)
    {
        last_scale += 0.1f;
        alpha -= c;
        alpha2 -= c;
        if (alpha < 0f && alpha2 < 0f) Destroy(GameObject);
    }
}
