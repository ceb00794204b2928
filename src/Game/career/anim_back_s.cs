using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Career;

/// <summary>
/// The career screen's backdrop: the picture over the whole screen, a copy of it that zooms in from
/// half as large again and fades in every 500 steps, and a wide ring turning slowly over both.
/// </summary>
public sealed class anim_back_s : Behaviour
{
    public Texture2D? image, round;
    public float scale = 1f, alpha;
    /// <summary>The ring's square.</summary>
    public float x, y, width, height;
    public float round_scale = 5f, round_alpha = 0.6f;
    public float angle;
    /// <summary>Steps since the copy last started; it starts ten steps after the screen opens.</summary>
    public int rel1 = 490;

    protected override void FixedUpdate()
    {
        angle -= 0.3f;
        rel1++;
        if (rel1 >= 500)
        {
            rel1 = 0;
            scale = 1.5f;
            alpha = 0f;
        }
        if (scale > 1f) scale = MathF.Max(scale - 0.001f, 1f);
        if (alpha < 1f) alpha += 0.001f;
        round_scale = 5f;
        round_alpha = 0.6f;
    }

    protected override void Update()
    {
        int w = Screen.Width, h = Screen.Height;
        width = height = h * 0.45f;
        x = w / 2f - width / 2f;
        y = h / 2f - height / 2f;
    }

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        var whole = new Rect(0, 0, w, h);
        var middle = new Vector2(w / 2f, h / 2f);
        Gui.Depth = 2000;
        Gui.DrawTexture(whole, image);
        Gui.ScaleAroundPivot(new Vector2(scale, scale), middle);
        Gui.Color = new Color(1f, 1f, 1f, alpha);
        Gui.DrawTexture(whole, image);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.Color = new Color(1f, 1f, 1f, round_alpha);
        Gui.RotateAroundPivot(angle, middle);
        Gui.ScaleAroundPivot(new Vector2(round_scale, round_scale), middle);
        Gui.DrawTexture(new Rect(x, y, width, height), round);
    }
}
