using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Menus;

/// <summary>
/// The rate screen's request, shadowed, at the size of a 600-pixel-high screen, centred above the rate
/// button (a label style cannot move its text, so the rectangle does).
/// </summary>
public sealed class rateme_text_s : Behaviour
{
    public const string TextEng = "Thank you for choosing our game!\nPlease, support us on Google Play!\n\nRATE OUR GAME!";
    public const string TextRus = "Спасибо, что выбрали нашу игру!\nПожалуйста, поддержите нас в\nGoogle Play!\n\nПОСТАВЬТЕ ОЦЕНКУ!";

    /// <summary>The rectangle's height: scaled about the screen's centre, its middle comes to 0.3 of the height, above the button at 0.56.</summary>
    const float TextPart = 0.66f;

    public GuiStyle? font, font_shadow;
    public float font_size;
    public string text = "";
    public string language = "";

    protected override void Start()
    {
        font_size = 600f;
        language = Prefs.GetString("language");
        text = language == "eng" ? TextEng : TextRus;
    }

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        Gui.ScaleAroundPivot(new Vector2(h / font_size, h / font_size), new Vector2(w / 2, h / 2));
        float above = h * TextPart;
        if (font_shadow != null) Gui.Label(new Rect(3f, 3f, w, above), text, font_shadow);
        if (font != null) Gui.Label(new Rect(0f, 0f, w, above), text, font);
    }
}
