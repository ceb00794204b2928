using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The NO of a question, a side right of the centre; its picture speaks the player's language.</summary>
public sealed class button_no_s : MessageAnswerButton
{
    public button_no_s()
    {
        Answer = MessageBox.No;
        Column = 1f;
        Top = 0.615f;
        GuiDepth = -5100;
    }
}
