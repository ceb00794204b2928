using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The main menu's OPTIONS row: the options panel over the menu, a tenth of a second after the press.</summary>
public sealed class button_options_s : DelayedOptionsButton, IMenuRow
{
    public button_options_s()
    {
        Row = RowLayout.MainMenu;
        SuspendedBy = Suspension.OptionsOrMessage;
        LanguageInFirstFrame = true;
        GuiDepth = MainMenuRows.Depth;
        GuiColor = MainMenuRows.Fade;
        TextEng = "OPTIONS";
        TextRus = "НАСТРОЙКИ";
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
}
