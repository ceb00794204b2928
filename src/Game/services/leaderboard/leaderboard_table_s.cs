using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Leaderboard;

/// <summary>
/// The leaderboard's screen: its title, the board's rows on a panel with the player's own lit, and the
/// total score the career screen posted. The rows are read once, at set-up, and their texts made then.
/// </summary>
public sealed class leaderboard_table_s : Behaviour
{
    /// <summary>The screen height the label sizes are given for.</summary>
    public const float ReferenceHeight = 1000f;

    /// <summary>The glow under the player's row, faint enough for its gold words to read.</summary>
    static readonly Color OwnGlow = new(1f, 1f, 1f, 0.35f);

    public Texture2D? back, panel, own_row;
    public GuiStyle? title_face, title_shadow, line_face, line_shadow, row_face, own_face, row_shadow;

    string title = "", subtitle = "", total = "";
    (string Place, string Name, string Score, string Date, bool Own)[] rows = [];

    protected override void Start()
    {
        bool english = Prefs.GetString("language") == "eng";
        string name = Prefs.GetString("user_name");
        if (name.Length == 0) name = english ? "YOU" : "ВЫ";
        title = english ? "LEADERBOARD" : "ЛИДЕРЫ";
        subtitle = english ? "BEST VORTRAK RACERS" : "ЛУЧШИЕ ГОНЩИКИ VORTRAK";
        string score = Prefs.GetInt("total_score").ToString(CultureInfo.InvariantCulture);
        total = (english ? "Total Score: " : "Общий счёт: ") + score;
        rows = [.. Leaderboard.Rows(Prefs.GetString(Leaderboard.ScoresKey), name).Select(r => (
            r.Place.ToString(CultureInfo.InvariantCulture) + ".", r.Name, r.Score.ToString(CultureInfo.InvariantCulture), r.Date, r.Own))];
    }

    protected override void OnGui()
    {
        float w = Screen.Width, h = Screen.Height, k = h / ReferenceHeight;
        // behind the screen's way back
        Gui.Depth = 1000;
        Gui.DrawTexture(new Rect(0, 0, w, h), back);
        Label(new Rect(0, h * 0.03f, w, h * 0.12f), title, title_face, title_shadow, k);
        Label(new Rect(0, h * 0.14f, w, h * 0.06f), subtitle, line_face, line_shadow, k);
        float tableWidth = h * 1.25f, left = (w - tableWidth) / 2, top = h * 0.235f, rowHeight = h * 0.05f;
        Gui.Matrix = Matrix3x2.Identity;
        Gui.DrawTexture(new Rect(left - h * 0.03f, top - h * 0.03f, tableWidth + h * 0.06f, rowHeight * 11 + h * 0.05f), panel);
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            float y = top + rowHeight * i;
            var face = row.Own ? own_face : row_face;
            if (row.Own)
            {
                Gui.Matrix = Matrix3x2.Identity;
                Gui.Color = OwnGlow;
                Gui.DrawTexture(new Rect(left, y, tableWidth, rowHeight), own_row);
                Gui.Color = Color.White;
            }
            Label(new Rect(left, y, tableWidth * 0.1f, rowHeight), row.Place, face, row_shadow, k);
            Label(new Rect(left + tableWidth * 0.12f, y, tableWidth * 0.44f, rowHeight), row.Name, face, row_shadow, k);
            Label(new Rect(left + tableWidth * 0.56f, y, tableWidth * 0.2f, rowHeight), row.Score, face, row_shadow, k);
            if (row.Date.Length > 0) Label(new Rect(left + tableWidth * 0.78f, y, tableWidth * 0.22f, rowHeight), row.Date, face, row_shadow, k);
        }
        Label(new Rect(0, h * 0.83f, w, h * 0.07f), total, line_face, line_shadow, k);
    }

    /// <summary>A label in the screen rectangle, its text at the reference size scaled by k: the rectangle is given at the reference size too, so a cell's left edge stays put.</summary>
    void Label(Rect rect, string text, GuiStyle? face, GuiStyle? shadow, float k)
    {
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(k, k), centre);
        Gui.ShadowLabel(new Rect(centre.X - rect.Width / (2 * k), centre.Y - rect.Height / (2 * k), rect.Width / k, rect.Height / k), text, face, shadow);
    }
}
