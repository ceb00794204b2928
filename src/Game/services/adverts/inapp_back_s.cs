using Vortrak.Engine;

namespace Vortrak.Game.Services.Adverts;

/// <summary>The in-app panel's background, centred on the screen and laid out again every physics step.</summary>
public sealed class inapp_back_s : Behaviour
{
    public Texture2D? image;
    public float x, y, width, height;

    protected override void Start() => FixedUpdate();

    protected override void FixedUpdate()
    {
        width = Screen.Height / 1.15f;
        height = width * 0.5f;
        x = Screen.Width / 2 - width * 0.5f;
        y = Screen.Height / 2 - height * 0.5f;
    }

    protected override void OnGui()
    {
        Gui.Depth = -2000;
        Gui.DrawTexture(new Rect(x, y, width, height), image);
    }
}
