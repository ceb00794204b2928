using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Hud;

/// <summary>
/// The speedometer above the damage bar: a needle turning from 45 degrees with the speed in the race,
/// or with the revs before the start, where the dial blushes red and shakes at the rev limit.
/// </summary>
public sealed class speedometer_s : Behaviour
{
    public Texture2D? back_image, arrow_image;
    public player_car_s? car_s;
    public float x, y, width, height, one_pix;
    public float arrow_x, arrow_y, arrow_width, arrow_height;
    public float default_angle = 45f;
    /// <summary>The needle's turn in degrees, clockwise from straight down.</summary>
    public float angle;
    public Color col_red = new(1f, 0.5f, 0.5f, 1f);
    public Color my_color = new(0.5f, 1f, 0.5f, 1f);
    /// <summary>The dial's shake in pixels.</summary>
    public float rand;

    protected override void Start() => car_s = Find(Names.player_car)?.GetComponent<player_car_s>();

    protected override void FixedUpdate()
    {
        int h = Screen.Height;
        one_pix = 0.02f * h;
        width = height = 0.33f * h;
        x = Screen.Width - 1.96f * width;
        y = h - 1.4f * height;
        arrow_height = height / 2f;
        arrow_width = arrow_height / 6f;
        arrow_x = x + width / 2f - arrow_width / 2f;
        arrow_y = y + arrow_height - one_pix;
        default_angle = 45f;
        if (car_s == null) return;
        if (car_s.start_race == 1)
        {
            angle = MathF.Max(45f, 45f + (car_s.speed + car_s.add_speed) * 225f);
            my_color = Color.White;
            rand = 0f;
            return;
        }
        angle = MathF.Max(45f, 45f + car_s.first_speed * 255f);
        if (car_s.first_speed != car_s.base_max_speed)
        {
            rand = 0f;
            my_color = Color.White;
            return;
        }
        angle += Random.Range(-2f, 2f);
        my_color = Color.Lerp(my_color, col_red, 0.1f);
        rand = Random.Range(-2f, 2f);
    }

    protected override void OnGui()
    {
        if (car_s == null) return;
        Gui.Color = my_color;
        Gui.DrawTexture(new Rect(x + rand, y + rand, width, height), back_image);
        Gui.RotateAroundPivot(angle, new Vector2(x + width / 2f, y + height / 2f));
        Gui.DrawTexture(new Rect(arrow_x + rand, arrow_y + rand, arrow_width, arrow_height), arrow_image);
    }
}
