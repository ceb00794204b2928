using Vortrak.Engine;

namespace Vortrak.Game.Menus;

/// <summary>The options panel's backdrop: the screen darkened behind the panel, and the music credit at its foot.</summary>
public class options_set_s : Behaviour
{
    public const string CreditEng = "Music By: the Vortrak synthesiser";
    public const string CreditRus = "Авторы музыки: синтезатор Vortrak";

    static readonly Color Tint = new(1f, 1f, 1f, 0.8f);

    public Texture2D? black;
    public GuiStyle? font;
    public string language = "";

    protected override void Start() => language = Prefs.GetString("language");

    protected override void OnGui()
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        Gui.Depth = -1000;
        Gui.Color = Tint;
        Gui.DrawTexture(screen, black);
        if (font != null) Gui.Label(screen, language == "eng" ? CreditEng : CreditRus, font);
    }
}
