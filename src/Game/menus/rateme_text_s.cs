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

    const float LaidOutHeight = 720f;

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
        // Laid out as on a 720-pixel-high screen about the pivot, so the text's middle stays at 0.3 of the
        // height on any screen: a rectangle of the screen's own height, scaled so, left through the top of
        // a taller screen and sank onto the button on a shorter one.
        var block = new Rect(0f, h / 2f - LaidOutHeight / 2, w, LaidOutHeight * TextPart);
        if (font_shadow != null) Gui.Label(block with { X = 3f, Y = block.Y + 3f }, text, font_shadow);
        if (font != null) Gui.Label(block, text, font);
    }
}
