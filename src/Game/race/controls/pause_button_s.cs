using Vortrak.Game.Core;
namespace Vortrak.Game.Race.Controls;

/// <summary>The pause button at the top centre of the race view; it asks the overlay's pause for a pause.</summary>
public class pause_button_s : ScreenButton
{
    public pause_button_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        LanguageInFirstFrame = true;
        GuiDepth = -500;
        size = 1500f;
    }

    protected override void Layout()
    {
        width = height = 0.3f * H;
        x = W / 2 - width / 2f;
        y = 0f;
    }

    protected override void press() => Find(Names.gui)?.SendMessage(Msg.set_pause);
}
