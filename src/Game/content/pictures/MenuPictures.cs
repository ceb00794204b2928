using System.Numerics;
using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The pictures of the menus, the career screen, the garage and the shop. Buttons that only carry a
/// word, the career screen's captions and the garage's line titles are tables painted by one painter
/// each; the screens, icons and gauges are painted in the files beside this one.
/// </summary>
public static partial class MenuPictures
{
    /// <summary>What a plate says by its colour: the way on, the way out, the main action, money, or nothing special.</summary>
    enum Role { Steel, Go, Stop, Accent, Money }

    /// <summary>A button that is a plate with one word; the same word in both languages makes one picture.</summary>
    sealed record WordButton(string Name, int Width, int Height, Role Role, string Eng, string Rus);

    /// <summary>The message box's answers and the car shop's buy button.</summary>
    static readonly WordButton[] WordButtons =
    [
        new("button_ok", 160, 160, Role.Accent, "OK", "OK"),
        new("button_yes", 160, 160, Role.Go, "YES", "ДА"),
        new("button_no", 160, 160, Role.Stop, "NO", "НЕТ"),
        new("button_buy", 330, 198, Role.Go, "BUY", "КУПИТЬ"),
    ];

    /// <summary>A word on a small plate in a square picture drawn directly above a round career button.</summary>
    static readonly (string Name, string Eng, string Rus)[] CareerCaptions =
    [
        ("caption_start", "START", "СТАРТ"),
        ("caption_garage", "GARAGE", "ГАРАЖ"),
        ("caption_shop", "SHOP", "МАГАЗИН"),
    ];

    public static void Register(PictureCatalogue pictures)
    {
        foreach (var button in WordButtons)
        {
            if (button.Eng == button.Rus) pictures.Add(button.Name, button.Width, button.Height, c => PaintWordButton(c, button, button.Eng));
            else pictures.AddWorded(button.Name, button.Width, button.Height, (c, language) => PaintWordButton(c, button, language == "eng" ? button.Eng : button.Rus));
        }
        foreach (var (name, eng, rus) in CareerCaptions)
            pictures.AddWorded(name, CareerSide, CareerSide, (c, language) => CareerCaption(c, language == "eng" ? eng : rus));

        RegisterMenus(pictures);
        RegisterCareer(pictures);
        RegisterGarage(pictures);
        RegisterServices(pictures);
        RegisterShop(pictures);
    }

    /// <summary>The top and bottom colours of a plate in a role.</summary>
    static (Color Top, Color Bottom) Colours(Role role) => role switch
    {
        Role.Go => (new Color(0.42f, 0.82f, 0.26f), new Color(0.08f, 0.34f, 0.10f)),
        Role.Stop => (new Color(0.95f, 0.30f, 0.22f), new Color(0.42f, 0.05f, 0.05f)),
        Role.Accent => (new Color(1f, 0.62f, 0.20f), new Color(0.62f, 0.20f, 0.04f)),
        Role.Money => (Gold, new Color(0.56f, 0.32f, 0.10f)),
        _ => (SteelLight, SteelDark),
    };

    /// <summary>A house plate in the colours of a role.</summary>
    static void RolePlate(Canvas c, Shape shape, Role role, float size)
    {
        var (top, bottom) = Colours(role);
        Plate(c, shape, top, bottom, size);
    }

    /// <summary>The inset a plate keeps from the picture's edges so its shadow is not cut off.</summary>
    static float Margin(Canvas c) => c.Short * 0.06f;

    static void PaintWordButton(Canvas c, WordButton button, string word)
    {
        float m = Margin(c);
        float w = c.Width - 2 * m, h = c.Height - 2 * m;
        RolePlate(c, Shape.RoundRect(m, m * 0.7f, w, h, RadiusFor(Math.Min(w, h))), button.Role, Math.Min(w, h));
        // Long words get a smaller letter so every language fits the same plate.
        float em = Math.Min(h * 0.42f, w * 1.05f / Math.Max(word.Length, 2));
        Words(c, word, m, m * 0.7f, w, h, em);
    }

    /// <summary>The side of the career screen's round buttons and their captions, painted square.</summary>
    const int CareerSide = 256;

    /// <summary>
    /// The career buttons' captions sit low in their square: the square stands on the button, so the
    /// word lands just above the button's face, clear of the button above it.
    /// </summary>
    static void CareerCaption(Canvas c, string word)
    {
        float h = c.Height * 0.21f, w = Math.Min(c.Width * 0.96f, h * (1.4f + word.Length * 0.42f));
        float x = (c.Width - w) / 2, y = c.Height * 0.69f;
        Plate(c, Shape.RoundRect(x, y, w, h, h / 2), Steel, SteelDark, h * 2);
        c.Stroke(Shape.RoundRect(x + h * 0.12f, y + h * 0.12f, w - h * 0.24f, h - h * 0.24f, h * 0.38f), Math.Max(1f, h * 0.04f), Flame.WithAlpha(0.8f));
        Words(c, word, x, y, w, h, h * 0.6f, Gold);
    }

    /// <summary>A point, for the polygons of the icons.</summary>
    static Vector2 P(float x, float y) => new(x, y);
}
