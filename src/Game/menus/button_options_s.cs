using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The main menu's OPTIONS row: the options panel over the menu, a tenth of a second after the press.</summary>
public sealed class button_options_s : DelayedOptionsButton
{
    public button_options_s()
    {
        Row = RowLayout.MainMenu;
        SuspendedBy = Suspension.OptionsOrMessage;
        LanguageInFirstFrame = true;
        GuiDepth = MainMenuRows.Depth;
        GuiColor = MainMenuRows.Fade;
        FocusGlow = MainMenuRows.Glow;
        FocusLabel = MainMenuRows.LitLabel;
        TextEng = "OPTIONS";
        TextRus = "НАСТРОЙКИ";
    }
}
