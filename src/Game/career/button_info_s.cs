using Vortrak.Engine;

namespace Vortrak.Game.Career;

/// <summary>
/// "button_info" on the career screen: it keeps the hint of the button under the mouse, lit for a
/// moment after each one and fading over twenty steps. It draws nothing: the buttons say what they
/// do by their pictures and captions.
/// </summary>
public sealed class button_info_s : Behaviour
{
    public string text = "";
    public float alpha;
    public float x, y, width, height;
    public float font_size = 500f;

    protected override void FixedUpdate()
    {
        x = 0f;
        y = 0f;
        width = Screen.Width;
        height = Screen.Height;
        if (alpha > 0f) alpha -= 0.05f;
    }

    public void set_text(string value)
    {
        text = value;
        alpha = 1f;
    }
}
