using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The YES of a question, a side left of the centre; its picture speaks the player's language.</summary>
public sealed class button_yes_s : MessageAnswerButton
{
    public button_yes_s()
    {
        Answer = MessageBox.Yes;
        Column = -1f;
        Top = 0.615f;
        GuiDepth = -5300;
    }
}
