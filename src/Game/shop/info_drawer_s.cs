using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Shop;

/// <summary>
/// The garage's info panel, "info_drawer": what the upgrade line last touched does. It stays for four
/// frames after the last "set_info" and fades over the next four; while a message box stops the clock
/// it stays as it is, so the question is asked over the line's explanation.
/// </summary>
public sealed class info_drawer_s : Behaviour
{
    static readonly string[] TextsEng =
    [
        "ARMOR\nProtection from enemy shots.",
        "ENGINE\nIncreases the rate of\nacceleration and maximum speed.",
        "ABSORBER\nYou can fall from a great height\n without loss of speed. Reduces\nthe slowdown from collisions.",
        "N2O\nTransient increase in\nmaximum velocity and acceleration.",
        "TIRES\nReduces skidding, and makes\nit easy to turn at high speed.",
        "WEAPON\nArsenal of shots from your car.",
    ];

    static readonly string[] TextsRus =
    [
        "БРОНЯ\nПовышает защиту машины\nпротив вражеских выстрелов.",
        "МОТОР\nУвеличивает разгон и\nмаксимальную скорость машины.",
        "ПРУЖИНЫ\nПозволяют падать с большой\nвысоты и врезаться в препятствия\nбез снижения скорости.",
        "НИТРО\nВременно улучшает разгон и\nмаксимальную скорость машины.",
        "ШИНЫ\nУлучшают сцепление с дорогой\nи позволяют легче входить в\nповороты на большой скорости.",
        "ОРУЖИЕ\nКоличество ваших выстрелов.",
    ];

    public GuiStyle? font;
    public Texture2D? back;
    public float x, y, width, height;
    public string text = "";
    /// <summary>Frames left at full strength.</summary>
    public int no_message;
    public float alpha;
    /// <summary>The screen height the text is sized for.</summary>
    public float size;
    public string language = "";

    /// <summary>The panel's text for an info code 1 to 6 in the language, or null for another code.</summary>
    public static string? TextOf(int code, string language) =>
        code is < 1 or > 6 ? null : (language == "eng" ? TextsEng : TextsRus)[code - 1];

    protected override void Start()
    {
        size = 1000f;
        language = Prefs.GetString("language");
    }

    public void set_info(int code)
    {
        if (TextOf(code, language) is not string shown) return;
        no_message = 4;
        alpha = 1f;
        text = shown;
    }

    protected override void Update()
    {
        width = Screen.Height * 0.8f;
        height = width * 0.5f;
        x = Screen.Width / 2 - width * 0.5f;
        y = height * 0.25f;
        if (Time.TimeScale != 1f) return;
        if (no_message > 0)
        {
            no_message--;
            if (alpha < 1f) alpha += 0.5f;
        }
        else if (alpha > 0f) alpha -= 0.3f;
    }

    protected override void OnGui()
    {
        Gui.Depth = -3000;
        Gui.Color = Color.White.WithAlpha(alpha / 1.5f);
        var rect = new Rect(x, y, width, height);
        Gui.DrawTexture(rect, back);
        Gui.Color = Color.White.WithAlpha(alpha);
        Gui.ScaleAroundPivot(new Vector2(Screen.Height / size, Screen.Height / size), new Vector2(x + width * 0.5f, y + height * 0.5f));
        if (font != null) Gui.Label(rect, text, font);
    }
}
