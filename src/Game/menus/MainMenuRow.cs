using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The main menu's rows: their fade and depth, and the colours of the keyboard's lit row.</summary>
public static class MainMenuRows
{
    /// <summary>The rows stand a little faded over the backdrop.</summary>
    public static readonly Color Fade = new(1f, 1f, 1f, 0.85f);

    /// <summary>The glow behind the focused row, and the colour of its label.</summary>
    public static readonly Color Glow = new(1f, 0.62f, 0.18f, 0.95f);
    public static readonly Color LitLabel = new(1f, 0.84f, 0.45f);

    public const int Depth = -500;
}

/// <summary>A row of the main menu: laid out in the menu's column, faded, lit when the keyboard stands on it.</summary>
public abstract class MainMenuRow : ScreenButton
{
    protected MainMenuRow(string english, string russian)
    {
        Row = RowLayout.MainMenu;
        SuspendedBy = Suspension.OptionsOrMessage;
        LanguageInFirstFrame = true;
        GuiDepth = MainMenuRows.Depth;
        GuiColor = MainMenuRows.Fade;
        FocusGlow = MainMenuRows.Glow;
        FocusLabel = MainMenuRows.LitLabel;
        TextEng = english;
        TextRus = russian;
    }
}
