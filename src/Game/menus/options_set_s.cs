using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Menus;

/// <summary>The options panel's backdrop: the screen darkened behind the panel, and the music credit at its foot.</summary>
public class options_set_s : Behaviour
{
    public const string CreditEng = "Music By: the Vortrak synthesiser";
    public const string CreditRus = "Авторы музыки: синтезатор Vortrak";

    static readonly Color Tint = new(1f, 1f, 1f, 0.8f);

    /// <summary>The screen height at which the credit is drawn at its font's size.</summary>
    const float CreditHeight = 720f;

    public Texture2D? black;
    public GuiStyle? font;
    public string language = "";

    protected override void Start() => language = Prefs.GetString("language");

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        var screen = new Rect(0f, 0f, w, h);
        Gui.Depth = -1000;
        Gui.Color = Tint;
        Gui.DrawTexture(screen, black);
        // The credit's size is for a 720-high screen and grows with the height about the foot's middle: at one
        // size in pixels it ran off both sides of a small window and all but vanished on a large screen.
        Gui.ScaleAroundPivot(new Vector2(h / CreditHeight, h / CreditHeight), new Vector2(w / 2f, h));
        if (font != null) Gui.Label(screen, language == "eng" ? CreditEng : CreditRus, font);
    }
}
