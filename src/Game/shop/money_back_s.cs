using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Shop;

/// <summary>
/// The money plate at the top-right corner of the shop and the garage. It holds the live balance: the
/// shop and the upgrade lines change <see cref="money"/> and save it, and "add_money" adds to it and
/// saves at once.
/// </summary>
public sealed class money_back_s : Behaviour
{
    /// <summary>The live balance in whole dollars.</summary>
    public float money;
    public Texture2D? button_image;
    public float x, y, width, height;
    public GuiStyle? font, font_shadow;
    /// <summary>The screen height the amount's text is sized for.</summary>
    public float size;

    // the text of the amount last drawn, so a frame makes no new string
    int shown = int.MinValue;
    string text = "";

    protected override void Start()
    {
        size = 1000f;
        money = Prefs.GetInt("money");
    }

    protected override void Update()
    {
        height = Screen.Height * 0.1f;
        width = 2.9f * height;
        x = Screen.Width - width - width / 4.5f;
        y = Screen.Height * -0.02400001f;
    }

    protected override void OnGui()
    {
        Gui.Color = new Color(1f, 1f, 0.8f, 1f);
        Gui.DrawTexture(new Rect(x, y, width, height), button_image);
        Gui.ScaleAroundPivot(new Vector2(Screen.Height / size, Screen.Height / size), new Vector2(x + width / 2f, y + height / 2.3f));
        if (font_shadow != null) Gui.Label(new Rect(x + 5f, y + 4f, width, height), Text, font_shadow);
        if (font != null) Gui.Label(new Rect(x, y, width, height), Text, font);
    }

    /// <summary>Adds dollars to the balance (a rewarded video, a money pack) and saves it.</summary>
    public void add_money(int value)
    {
        money += value;
        Prefs.SetInt("money", (int)money);
    }

    /// <summary>Reads the balance again, after money was added to the saved state behind the plate (a money pack).</summary>
    public void update_money() => money = Prefs.GetInt("money");

    string Text
    {
        get
        {
            if ((int)money != shown)
            {
                shown = (int)money;
                text = MoneyText.Of(shown);
            }
            return text;
        }
    }
}
