using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The OK of a notice, under the text in the middle; the return key presses it at any time, warm-up or not.</summary>
public sealed class button_ok_s : MessageAnswerButton
{
    public button_ok_s()
    {
        Answer = MessageBox.Ok;
        Top = 0.55f;
        GuiDepth = -5200;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown("return")) press();
        base.Update();
    }
}
