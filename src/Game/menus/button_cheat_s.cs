using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The hidden square on the main menu that asks the PLAY row for the money shortcut, for a developer
/// on a touch screen. Its place and size (fractions of the screen) come from the settings.
/// </summary>
public sealed class button_cheat_s : ScreenButton
{
    /// <summary>Left edge as a fraction of W, top as a fraction of H, side as a fraction of H.</summary>
    public float area_x, area_y, area_side;

    public button_cheat_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = MainMenuRows.Depth;
    }

    protected override void Layout()
    {
        width = height = H * area_side;
        x = W * area_x;
        y = H * area_y;
    }

    protected override void press() => Find(Names.button_play)?.SendMessage(Msg.set_cheat);
}
