using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// The round start button over its gear in the middle of the career screen: it starts the chosen event
/// when it is open and the owned car is good enough for it, and says why not in a message box when it
/// is not. It stands dimmed, without its caption, while no open event is chosen. At the screen's set-up
/// it settles the auction of the old car and the leaderboard notice, before the player can press anything.
/// </summary>
public sealed class button_start_s : ScreenButton
{
    public Texture2D? gear;
    /// <summary>The ring that spreads from the button when an open event is chosen.</summary>
    public Texture2D? ef;
    public Texture2D? text_start_eng, text_start_rus;

    /// <summary>The class each event demands, by event index, from the event catalogue.</summary>
    public int[] need_car_class = new int[100];
    public int car_mesh_number;
    public int event_open;
    public event_line_controller_s? line_controller_s;
    /// <summary>The car sold at this visit, and what the auction paid.</summary>
    public int pre_car_number;
    public float money;
    /// <summary>Presses are ignored unless this is 1.</summary>
    public int allow = 1;
    /// <summary>1 while an open event is chosen, else 0.75.</summary>
    public float alpha = 1f;
    public float ef_scale, ef_alpha;

    /// <summary>The leaderboard notice waits for the auction's box to be answered: one tap closes every open box, so two at once would hide the notice.</summary>
    bool noticeDue;

    public button_start_s()
    {
        SuspendedBy = Suspension.Message;
        HintEng = "START THE RACE!";
        HintRus = "НАЧАТЬ ЗАЕЗД!";
        GearTurn = 0.35f;
    }

    protected override void Start()
    {
        base.Start();
        event_open = Prefs.GetInt("event_open");
        car_mesh_number = Prefs.GetInt("car_number");
        line_controller_s = Find(Names.event_lines)?.GetComponent<event_line_controller_s>();
        for (int e = 0; e < RaceEvents.Count; e++) need_car_class[e] = RaceEvents.All[e].RequiredClass;
        SellTheOldCar();
        Prefs.SetInt("pre_car_number", car_mesh_number);
        noticeDue = Prefs.GetInt("show_message_rating") == 1;
        if (noticeDue && my_message == null) ShowNotice();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (ef_alpha > 0f)
        {
            ef_alpha -= 0.05f;
            ef_scale += 0.15f;
        }
    }

    protected override void Update()
    {
        if (noticeDue && m_result.Length > 0)
        {
            m_result = "";
            ShowNotice();
        }
        // input is read only while the button is lit
        if (alpha == 1f) base.Update();
        else
        {
            Layout();
            LayoutMask();
        }
        if (!OpenEventChosen())
        {
            scale = 1f;
            alpha = 0.75f;
        }
        else alpha = 1f;
    }

    protected override void OnGui()
    {
        var centre = new Vector2(x + width / 2, y + height / 2);
        var square = new Rect(x, y, width, height);
        if (ef_scale != 0f)
        {
            Gui.Color = new Color(1f, 1f, 1f, ef_alpha);
            Gui.ScaleAroundPivot(new Vector2(ef_scale, ef_scale), centre);
            Gui.DrawTexture(square, ef);
        }
        Gui.Matrix = Matrix3x2.Identity;
        Gui.RotateAroundPivot(angle, centre);
        Gui.Color = new Color(1f, 1f, 1f, alpha);
        Gui.ScaleAroundPivot(new Vector2(1.7f, 1.7f), centre);
        Gui.DrawTexture(square, gear);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(1.3f * scale, 1.3f * scale), centre);
        Gui.DrawTexture(square, button_image);
        Gui.Matrix = Matrix3x2.Identity;
        if (alpha == 1f) Gui.DrawTexture(new Rect(x, y - height, width, height), language == "eng" ? text_start_eng : text_start_rus);
    }

    /// <summary>An event was chosen: the ring spreads when it is open.</summary>
    public void show_ef()
    {
        if (line_controller_s == null || EventList.Blocked(event_open, line_controller_s.selected_line)) return;
        ef_scale = 0.7f;
        ef_alpha = 1f;
    }

    protected override void Layout()
    {
        width = height = H * 0.18f;
        x = W / 2 - width / 2;
        y = H / 2f - 2f * height;
    }

    protected override void press()
    {
        if (allow != 1 || line_controller_s == null || line_controller_s.selected_line < 0) return;
        int chosen = line_controller_s.selected_line;
        var refusal = RaceLaunch.Check(event_open, chosen, car_mesh_number, need_car_class[chosen]);
        if (refusal == Refusal.None) World.LoadScene(RaceEvents.SceneName(chosen));
        else OpenMessage(RaceLaunch.RefusalText(refusal, language), MessageBox.OkButton);
    }

    bool OpenEventChosen() =>
        line_controller_s != null && line_controller_s.selected_line >= 0 && !EventList.Blocked(event_open, line_controller_s.selected_line);

    /// <summary>The car owned at the last visit goes to the auction when a better one was bought since.</summary>
    void SellTheOldCar()
    {
        int previous = Prefs.GetInt("pre_car_number");
        if (!RaceLaunch.SaleDue(car_mesh_number, previous)) return;
        pre_car_number = previous;
        int proceeds = Economy.ResaleProceeds(previous, Prefs.GetInt("car_cost"));
        money = proceeds;
        // the proceeds and the sold car's worth are saved as one, so a kill never pays for the old car twice
        Prefs.Together(() =>
        {
            Prefs.SetInt("money", Prefs.GetInt("money") + proceeds);
            Prefs.SetInt("car_cost", 0);
        });
        Find(Names.back_drawer)?.SendMessage(Msg.update_money);
        OpenMessage(RaceLaunch.SaleText(proceeds, language), MessageBox.OkButton);
    }

    void ShowNotice()
    {
        noticeDue = false;
        Prefs.SetInt("show_message_rating", 2);
        OpenMessage(RaceLaunch.LeaderboardNotice(language), MessageBox.OkButton);
    }
}
