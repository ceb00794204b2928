using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Race.Hud;

/// <summary>One spark of the damage bar: it flies off to the left, fades from its eleventh step and goes.</summary>
public sealed class hp_ef_s : Behaviour
{
    public Texture2D? image1, image2;
    public Texture2D? curr_image;
    public float x, y, width, height;
    public float alpha = 1f;
    /// <summary>Pixels a step: down (negative up) and to the left.</summary>
    public float up, side;
    public int rel;

    protected override void Start()
    {
        curr_image = Random.Value > 0.7f ? image2 : image1;
        width = height = 0.01f * Screen.Height;
        up = Random.Value * 4f - 2f;
        side = Random.Value * 4f;
    }

    public void set_coord(Vector2 at)
    {
        x = at.X;
        y = at.Y;
    }

    protected override void FixedUpdate()
    {
        rel++;
        if (rel >= 11) alpha -= 0.05f;
        if (alpha <= 0f) TemplatePool.End(GameObject);
        y += up;
        x -= side;
    }

    protected override void OnGui()
    {
        Gui.Depth = -1000;
        Gui.Color = new Color(1f, 1f, 1f, alpha);
        Gui.DrawTexture(new Rect(x, y, width, height), curr_image);
    }
}
