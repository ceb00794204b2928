using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// The career screen's event list on "event_lines": it tells the six rows which events they show and
/// the arrows whether they are drawn, keeps the list's place in the store, and draws the information
/// panel of the chosen event on the right: its story and its parameters, or the notice that it is
/// still blocked. The panel fades in over ten steps after each choice and grows while the magnifier is held.
/// </summary>
public sealed class event_line_controller_s : Behaviour
{
    public const string BlockedEng = "\n\n\n\n\n\nTHE EVENT IS BLOCKED\n";
    public const string BlockedRus = "\n\n\n\n\n\nСОБЫТИЕ ЗАКРЫТО\n";

    // Scene values.
    public GameObject[] all_lines = [];
    public int total_lines = RaceEvents.Count;
    public Texture2D? black_texture;
    /// <summary>The story, the labels and the values of the panel.</summary>
    public GuiStyle? font, font2, font3;

    public event_line_s[] all_lines_s = [];
    /// <summary>The event in the top row, 0 to <see cref="EventList.LastTopRow"/>.</summary>
    public int upper_line;
    /// <summary>The chosen event, −1 for none.</summary>
    public int selected_line = -1;
    public int event_open;
    public string language = "";

    /// <summary>The story and the parameters block of every event, in the language of the last choice.</summary>
    public string[] event_text = new string[RaceEvents.Count];
    public string[] event_info = new string[RaceEvents.Count];

    // The panel.
    public float black_x, black_y, black_width, black_height;
    public float font_size = EventList.FontSize;
    /// <summary>Physics steps the panel stays enlarged.</summary>
    public int zoom;
    public float alpha;
    public int alpha_rel;
    public int i;

    GameObject? arrowUp, arrowDown;

    protected override void Start()
    {
        upper_line = Prefs.GetInt("upper_line");
        all_lines_s = new event_line_s[all_lines.Length];
        for (int row = 0; row < all_lines.Length; row++) all_lines_s[row] = all_lines[row].GetComponent<event_line_s>()!;
        font_size = EventList.FontSize;
        set_text_eng();
        event_open = Prefs.GetInt("event_open");
        selected_line = -1;
        language = Prefs.GetString("language");
        arrowUp = Find(Names.arrow_up);
        arrowDown = Find(Names.arrow_down);
        // the rows know their events before the first picture, even in a frame without a physics step
        UpdateList();
    }

    protected override void FixedUpdate()
    {
        if (!World.AnyWithTag(Tags.Message)) UpdateList();
        // The fade and the zoom's count go on under a message box.
        if (zoom > 0) zoom--;
        alpha_rel++;
        if (alpha_rel > 9) alpha = 1f;
        else if (alpha < 1f) alpha += 0.1f;
    }

    protected override void OnGui()
    {
        if (selected_line < 0) return;
        Gui.Depth = -1000;
        int h = Screen.Height;
        var square = new Rect(black_x, black_y, black_width, black_height);
        Gui.Color = new Color(0.85f, 0.85f, 0.85f, alpha);
        Gui.DrawTexture(square, black_texture);
        Gui.Color = new Color(1f, 1f, 1f, alpha);
        float f = h / font_size;
        var scale = new Vector2(f, f);
        float half = black_width / 2;
        Gui.ScaleAroundPivot(scale, new Vector2(black_x + half, black_y));
        if (EventList.Blocked(event_open, selected_line))
        {
            Label(square, language == "eng" ? BlockedEng : BlockedRus, font);
            return;
        }
        Label(square, event_text[selected_line], font);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(scale, new Vector2(black_x, black_y + half));
        Label(new Rect(black_x, black_y + half, black_width, black_height), RaceEvents.Labels(language), font2);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(scale, new Vector2(black_x + half, black_y + half));
        Label(new Rect(black_x + half, black_y + half, black_width, black_height), event_info[selected_line], font3);
    }

    /// <summary>Fills the panel's texts in Russian, with the chosen event's best time and score.</summary>
    public void set_text() => Fill("rus");

    /// <summary>Fills the panel's texts in English, with the chosen event's best time and score.</summary>
    public void set_text_eng() => Fill("eng");

    /// <summary>A row was pressed: the panel fades in again, with the texts in English for "eng" and in Russian for any other language.</summary>
    public void change()
    {
        alpha = 0f;
        alpha_rel = 0;
        if (language == "eng") set_text_eng();
        else set_text();
    }

    public void scroll_down()
    {
        int moved = EventList.ScrolledDown(upper_line, total_lines);
        if (moved != upper_line)
        {
            upper_line = moved;
            TellSlideBar();
        }
        Prefs.SetInt("upper_line", upper_line);
    }

    public void scroll_up()
    {
        int moved = EventList.ScrolledUp(upper_line);
        if (moved != upper_line)
        {
            upper_line = moved;
            TellSlideBar();
        }
        Prefs.SetInt("upper_line", upper_line);
    }

    public void set_upper_line(int value)
    {
        upper_line = value;
        Prefs.SetInt("upper_line", upper_line);
    }

    public void set_zoom() => zoom = 10;

    void TellSlideBar() => Find(Names.slidebar)?.SendMessage(Msg.change_value, upper_line);

    /// <summary>The rows' events, the arrows, the chosen row's glow and the panel's square, from the list's place and the screen.</summary>
    void UpdateList()
    {
        for (i = 0; i < all_lines.Length; i++) all_lines[i].SendMessage(Msg.set_line, upper_line + i);
        arrowUp?.SendMessage(Msg.set_visible, EventList.UpArrowShown(upper_line) ? 1 : 0);
        arrowDown?.SendMessage(Msg.set_visible, EventList.DownArrowShown(upper_line, total_lines) ? 1 : 0);
        foreach (var row in all_lines_s) row.selected = 0;
        foreach (var row in all_lines_s)
            if (row.curr_event == selected_line) row.selected = 1;
        int w = Screen.Width, h = Screen.Height;
        bool zoomed = zoom > 0;
        float side = EventList.PanelSide(h, zoomed);
        black_width = black_height = side;
        // the panel touches the right edge of the screen
        black_x = w - side;
        black_y = h / 2f - side / 2f;
        font_size = zoomed ? EventList.ZoomedFontSize : EventList.FontSize;
    }

    void Fill(string inLanguage)
    {
        string time = "", score = "";
        if (selected_line >= 0)
        {
            string index = selected_line.ToString(CultureInfo.InvariantCulture);
            time = Prefs.GetString("time_for_event" + index);
            score = Prefs.GetString("score_for_event" + index);
        }
        for (int e = 0; e < RaceEvents.Count; e++)
        {
            event_text[e] = RaceEvents.All[e].Story(inLanguage);
            event_info[e] = RaceEvents.All[e].Info(inLanguage, time, score);
        }
    }

    void Label(Rect rect, string text, GuiStyle? style)
    {
        if (style != null) Gui.Label(rect, text, style);
    }
}
