using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// The career's total score and the player's money in two panels at the right edge of the career
/// screen, sliding in from the edge: the score at the foot, its caption tab below it, the money at the
/// head with its tab above. The total score is counted again and stored at every visit.
/// </summary>
public sealed class back_missions_s : Behaviour
{
    // Scene values.
    public Texture2D? text_back, text_back_upper;
    /// <summary>The score's face, and the money's.</summary>
    public GuiStyle? font, font2;

    public float score;
    public float money;
    public float font_size, font_size2;
    public float back_x, back_y, back_width, back_height;
    public float back_x2, back_y2, back_width2, back_height2;
    public float back_xB, back_yB, back_widthB, back_heightB;
    public float back_x2B, back_y2B, back_width2B, back_height2B;
    /// <summary>How far right of their places the panels still are.</summary>
    public float add_slide;
    public int step, i;
    public string language = "";

    // The texts drawn, made when their values change so that a frame makes none.
    string scoreText = "", moneyText = "";

    protected override void Start()
    {
        money = Prefs.GetInt("money");
        moneyText = MoneyText.Of((int)money);
        add_slide = 0.5f * Screen.Height;
        var stored = new string[RaceLaunch.StoredEvents];
        for (i = 0; i < stored.Length; i++) stored[i] = Prefs.GetString("score_for_event" + i.ToString(CultureInfo.InvariantCulture));
        score = RaceLaunch.TotalScore(stored);
        Prefs.SetInt("total_score", (int)score);
        scoreText = score.ToString(CultureInfo.InvariantCulture);
        language = Prefs.GetString("language");
    }

    protected override void FixedUpdate()
    {
        float w = Screen.Width, h = Screen.Height;
        font_size = h / 1000f;
        font_size2 = h / 1300f;
        back_width = 0.4f * h;
        back_height = 0.1f * h;
        back_x = w - back_width + add_slide;
        back_y = 0.785f * h;
        // the score's tab hangs below its panel, upside down
        back_width2 = 0.3f * h;
        back_height2 = -0.07f * h;
        back_x2 = w - back_width2 + add_slide;
        back_y2 = 0.954f * h;
        // the money's panel is upside down, its tab above it
        back_widthB = 0.4f * h;
        back_heightB = -0.1f * h;
        back_xB = w - back_widthB + add_slide;
        back_yB = 0.21f * h;
        back_width2B = 0.3f * h;
        back_height2B = 0.07f * h;
        back_x2B = w - back_width2B + add_slide;
        back_y2B = 0.042f * h;
        add_slide -= add_slide / 20f;
    }

    protected override void OnGui()
    {
        Gui.Depth = 1000;
        Panel(new Rect(back_x, back_y, back_width, back_height), new Rect(back_x2, back_y2, back_width2, back_height2),
            scoreText, language == "eng" ? "Total Score" : "Общий счёт", font);
        Panel(new Rect(back_xB, back_yB, back_widthB, back_heightB), new Rect(back_x2B, back_y2B, back_width2B, back_height2B),
            moneyText, language == "eng" ? "Money" : "Деньги", font2);
    }

    public void update_money()
    {
        money = Prefs.GetInt("money");
        moneyText = MoneyText.Of((int)money);
    }

    /// <summary>A panel with its value and its tab with the caption; a rectangle of negative height is drawn upside down.</summary>
    void Panel(Rect panel, Rect tab, string value, string caption, GuiStyle? style)
    {
        Gui.Matrix = Matrix3x2.Identity;
        Gui.Color = new Color(0.9f, 0.9f, 0.9f, 1f);
        Gui.DrawTexture(panel, text_back);
        Gui.DrawTexture(tab, text_back_upper);
        Gui.Color = Color.White;
        var upright = Upright(panel);
        Gui.ScaleAroundPivot(new Vector2(font_size, font_size), Centre(upright));
        Label(upright, value, style);
        Gui.Matrix = Matrix3x2.Identity;
        var tabUpright = Upright(tab);
        Gui.ScaleAroundPivot(new Vector2(font_size2, font_size2), Centre(tabUpright));
        Label(tabUpright, caption, style);
    }

    static Rect Upright(Rect r) => r.Height >= 0 ? r : new Rect(r.X, r.Y + r.Height, r.Width, -r.Height);

    static Vector2 Centre(Rect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    void Label(Rect rect, string text, GuiStyle? style)
    {
        if (style != null) Gui.Label(rect, text, style);
    }
}
