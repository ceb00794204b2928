using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Overlay;

/// <summary>
/// The race overlay on the object "gui": the start countdown and the start signal to every car, the
/// standings table hanging from the top right corner, ranked each step, and the lap counter under it.
/// It also puts up the pause button.
/// </summary>
public class gui_s : Behaviour, IRaceOverlay
{
    public const int MaxEnemies = 5;
    /// <summary>Steps after the set-up at which the countdown numbers 1 to 4 show; the fourth releases the cars.</summary>
    public const int FirstNumber = 100, NumberGap = 100, StartStep = 400;

    // ---- scene values ----
    public Template? countdown;
    public Template? black_border;
    public Template? pause_button;
    /// <summary>The plate behind each standings row.</summary>
    public Texture2D? text_back;
    public GuiStyle? font, font_shadow, lap_font, lap_font_shadow;

    // ---- the field ----
    public player_car_s? player_car_s;
    /// <summary>The rivals' scripts, of either kind.</summary>
    public readonly RivalScript?[] enemy_s = new RivalScript?[MaxEnemies];
    public readonly GameObject?[] all_enemy = new GameObject?[MaxEnemies];
    public int total_enemy;
    public controller_s? my_controller_s;

    // ---- standings ----
    public readonly float[] arr = new float[MaxEnemies + 1];
    public readonly float[] arr2 = new float[MaxEnemies + 1];
    /// <summary>Driver names by place, first place at index 0.</summary>
    public readonly string[] places = ["", "", "", "", "", ""];
    public float point_count;

    public int countdown_rel;
    public int max_lap;
    /// <summary>The lap shown: 0 until the car first crosses the line after the start.</summary>
    public int curr_lap;

    int IRaceOverlay.CurrentLap => curr_lap;
    int IRaceOverlay.MaxLap => max_lap;
    string? IRaceOverlay.Leader => places[0].Length > 0 ? places[0] : null;

    // ---- layout ----
    public float one_pix;
    public float back_width = 175.5f, back_height = 27f;
    public float back_x, back_y;
    public float scale;
    public float lap_x, lap_y, lap_width, lap_height;
    public string curr_text = "";
    public string language = "";

    // The row and lap texts are made again only when what they show changes.
    readonly string?[] shownNames = new string?[MaxEnemies + 1];
    readonly string[] rowTexts = ["", "", "", "", "", ""];
    int shownLap = -1, shownMaxLap = -1;
    string lapText = "";

    protected override void Start()
    {
        language = Prefs.GetString("language");
        var enemies = World.FindGameObjectsWithTag(Tags.Enemy);
        total_enemy = Math.Min(enemies.Length, MaxEnemies);
        for (int k = 0; k < total_enemy; k++)
        {
            all_enemy[k] = enemies[k];
            enemy_s[k] = enemies[k].GetComponent<RivalScript>();
        }
        player_car_s = Find(Names.player_car)?.GetComponent<player_car_s>();
        if (player_car_s == null) Log.WarningOnce("gui: no \"player_car\" in the race");
        my_controller_s = Find(Names.controller)?.GetComponent<controller_s>();
        back_height = 27f;
        back_width = 175.5f;
        if (pause_button != null) Instantiate(pause_button, Vector3.Zero, Quaternion.Identity);
    }

    protected override void FixedUpdate()
    {
        StartSequence();
        one_pix = 0.02f * Screen.Height;
        back_x = Screen.Width - back_width - one_pix;
        back_y = one_pix;
        Rank();
        lap_x = back_x;
        lap_y = back_y + back_height * (total_enemy + 1);
        lap_width = back_width;
        lap_height = back_width * 10f;
        scale = 0.0017f * Screen.Height;
    }

    protected override void OnGui()
    {
        Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(Screen.Width - one_pix, one_pix));
        for (int p = 0; p <= total_enemy; p++)
        {
            var row = new Rect(back_x, back_y + p * back_height, back_width, back_height);
            Gui.DrawTexture(row, text_back);
            curr_text = RowText(p);
            if (font_shadow != null) Gui.Label(new Rect(row.X + 2f, row.Y + 2f, row.Width, row.Height), curr_text, font_shadow);
            if (font != null) Gui.Label(row, curr_text, font);
        }
        curr_text = LapText();
        if (lap_font_shadow != null) Gui.Label(new Rect(lap_x + 3f, lap_y + 3f, lap_width, lap_height), curr_text, lap_font_shadow);
        if (lap_font != null) Gui.Label(new Rect(lap_x, lap_y, lap_width, lap_height), curr_text, lap_font);
    }

    public void set_max_lap(int value) => max_lap = value;

    public void add_lap() => curr_lap++;

    /// <summary>Numbers at 100, 200, 300 and 400 steps; at 400 every car is let go, and a perfect start flames up a step later.</summary>
    void StartSequence()
    {
        countdown_rel++;
        if (countdown_rel % NumberGap == 0 && countdown_rel >= FirstNumber && countdown_rel <= StartStep && countdown != null)
            Instantiate(countdown, Vector3.Zero, Quaternion.Identity).SendMessage(Msg.set_number, countdown_rel / NumberGap);
        if (countdown_rel == StartStep)
        {
            player_car_s?.GameObject.SendMessage(Msg.start_race_now);
            World.Messages.SendToTag(Tags.Enemy, Msg.start_race_now);
        }
        if (countdown_rel == StartStep + 1 && player_car_s is { allow_speed_ef: 1 })
        {
            if (black_border != null) Instantiate(black_border).SendMessage(Msg.set_fire);
            GameObject.SendMessage(Msg.set_fast_text, language == "eng" ? "PERFECT START!" : "СУПЕР СТАРТ!");
        }
    }

    /// <summary>
    /// Picks, place after place, the car with the most progress left; a pick is struck out with -1. Cars
    /// level on points are told apart by the fraction each drew at its set-up.
    /// </summary>
    void Rank()
    {
        for (int k = 0; k < total_enemy; k++) arr[k] = enemy_s[k]?.passed_point ?? 0f;
        arr[total_enemy] = player_car_s?.passed_point ?? 0f;
        for (int p = 0; p <= total_enemy; p++)
        {
            point_count = 0f;
            for (int car = 0; car <= total_enemy; car++)
            {
                if (arr[car] < point_count) continue;
                point_count = arr[car];
                arr2[p] = point_count;
                places[p] = DriverName(car);
            }
            for (int car = 0; car <= total_enemy; car++)
                if (arr[car] == point_count) arr[car] = -1f;
        }
    }

    string DriverName(int car) => car == total_enemy ? player_car_s?.driver_name ?? "" : enemy_s[car]?.driver_name ?? "";

    string RowText(int p)
    {
        if (!ReferenceEquals(shownNames[p], places[p]))
        {
            shownNames[p] = places[p];
            rowTexts[p] = "    " + (p + 1).ToString(CultureInfo.InvariantCulture) + ": " + places[p];
        }
        return rowTexts[p];
    }

    string LapText()
    {
        if (shownLap != curr_lap || shownMaxLap != max_lap)
        {
            shownLap = curr_lap;
            shownMaxLap = max_lap;
            lapText = (language == "eng" ? "LAP: " : "круги: ") + curr_lap.ToString(CultureInfo.InvariantCulture) + "/" + max_lap.ToString(CultureInfo.InvariantCulture);
        }
        return lapText;
    }
}
