using Vortrak.Engine;

namespace Vortrak.Game.Race.Overlay;

/// <summary>
/// A border over the top and bottom of the screen. As bars it slides into view and fades; turned to
/// flames by "set_fire" (a perfect start) it flares up at once, taller, and fades in under a second.
/// </summary>
public class black_border_s : Behaviour
{
    // ---- scene values ----
    /// <summary>The two bars; "set_fire" puts the flames in their place.</summary>
    public Texture2D? image;
    public Texture2D? fire_image;

    public float x, y, x2, y2, width, height;
    public int rel;
    public float alpha = 1f;

    bool OnFire => image != null && image == fire_image;

    protected override void Start()
    {
        width = Screen.Width;
        height = 0.3f * Screen.Height;
        y = -height;
        y2 = Screen.Height;
        x = x2 = 0f;
    }

    protected override void FixedUpdate()
    {
        if (OnFire) height = 0.55f * Screen.Height;
        rel++;
        if (OnFire)
        {
            if (rel < 30)
            {
                y = 0f;
                y2 = Screen.Height - height;
            }
            else if (rel >= 31) alpha -= 0.05f;
        }
        else if (rel < 100)
        {
            y -= y / 10f;
            y2 -= (y2 - (Screen.Height - height)) / 10f;
        }
        else if (rel >= 101) alpha -= 0.1f;
        if (alpha <= 0f) Destroy(GameObject);
    }

    protected override void OnGui()
    {
        Gui.Color = new Color(1f, 1f, 1f, alpha);
        // the flames at the top are the bottom ones turned upside down
        Gui.DrawTexture(OnFire ? new Rect(x, y + height, width, -height) : new Rect(x, y, width, height), image);
        Gui.DrawTexture(new Rect(x2, y2, width, height), image);
    }

    public void set_fire() => image = fire_image;
}
