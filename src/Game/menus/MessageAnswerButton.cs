using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// An answer button of the message box: a square of a seventh of the screen height below the text,
/// which gives its answer to the box and starts the clock again. The three answers differ only in
/// their place, depth and word.
/// </summary>
public abstract class MessageAnswerButton : ScreenButton
{
    /// <summary>The box this button answers.</summary>
    public GameObject? my_base;

    /// <summary>"ok", "yes" or "no".</summary>
    protected string Answer { get; init; } = "";

    /// <summary>Where the square stands, in sides right of the centred place (YES one to the left, NO one to the right).</summary>
    protected float Column { get; init; }

    /// <summary>The square's top, a fraction of H.</summary>
    protected float Top { get; init; }

    public void set_base(GameObject value) => my_base = value;

    protected override void Layout()
    {
        float side = H / 7;
        width = side;
        height = side;
        x = W / 2 - side / 2 + Column * side;
        y = H * Top;
    }

    protected override void press()
    {
        if (my_base.Alive()) my_base!.SendMessage(Msg.my_result, Answer);
        Time.TimeScale = 1f;
    }
}
