using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The main menu's EXIT row: the game ends, and the program closes the saved state on its way out.</summary>
public sealed class button_exit_s : ScreenButton, IMenuRow
{
    public button_exit_s()
    {
        Row = RowLayout.MainMenu;
        SuspendedBy = Suspension.OptionsOrMessage;
        LanguageInFirstFrame = true;
        GuiDepth = MainMenuRows.Depth;
        GuiColor = MainMenuRows.Fade;
        TextEng = "EXIT";
        TextRus = "ВЫХОД";
    }

    GuiStyle? litFace;

    public bool Focused { get; set; }
    public bool Hovered => scale > 1f;

    protected override void Start()
    {
        base.Start();
        litFace = MainMenuRows.LitFace(font);
    }

    public void KeyPress()
    {
        if (time == 5 && !IsSuspended()) press();
    }

    protected override void OnGui()
    {
        if (!Focused)
        {
            base.OnGui();
            return;
        }
        MainMenuRows.DrawGlow(Gui, this);
        var face = font;
        font = litFace;
        base.OnGui();
        font = face;
    }

    protected override void press() => World.Quit();
}
