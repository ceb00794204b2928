using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Content.Pictures;

namespace Vortrak.Game.Race;

/// <summary>
/// The results the race control opens at the player's finish, shown plainly until the results screen
/// with its rewards exists: the place, time, prize and bonus it is sent, and a tap, click or "return"
/// back to the career screen. Nothing is paid or saved here.
/// </summary>
public class ResultsStandIn : Behaviour
{
    public static readonly Template Template = new("finish_gui", root => root.AddComponent<ResultsStandIn>());

    static readonly GuiStyle Face = new() { FontSize = 40, Alignment = TextAnchor.MiddleCenter, TextColor = Color.White, Bold = true };
    static readonly GuiStyle Shadow = new() { FontSize = 40, Alignment = TextAnchor.MiddleCenter, TextColor = new Color(0f, 0f, 0f, 0.7f), Bold = true };

    public int place;
    public Vector3 time;
    public int prize;
    public float bonus;

    readonly string[] lines = ["", "", "", ""];

    /// <summary>Gives the race control this screen to open.</summary>
    public static void Add(World world)
    {
        var controller = world.Find(Names.controller)?.GetComponent<controller_s>();
        if (controller != null) controller.finish_gui = Template;
    }

    /// <summary>The race's pause button goes with the finish: a finished race cannot be paused.</summary>
    protected override void Start()
    {
        var pause = Find(Names.pause_button + Names.clone);
        if (pause != null) Destroy(pause);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) || Input.GetKeyDown("return")) World.LoadScene("scene_missions");
    }

    protected override void OnGui()
    {
        float h = Screen.Height;
        Gui.Depth = -600;
        Gui.Color = new Color(1f, 1f, 1f, 0.8f);
        Gui.DrawTexture(new Rect(0f, 0f, Screen.Width, h), Pictures.Get("black"));
        Gui.Color = Color.White;
        Gui.ScaleAroundPivot(new Vector2(h / 720f, h / 720f), new Vector2(Screen.Width / 2f, h / 2f));
        for (int k = 0; k < lines.Length; k++)
            Gui.ShadowLabel(new Rect(0f, h * (0.3f + 0.1f * k), Screen.Width, h * 0.1f), lines[k], Face, Shadow);
    }

    public void set_place(int value)
    {
        place = value;
        lines[0] = "PLACE: " + Number(value);
    }

    public void set_time(Vector3 value)
    {
        time = value;
        lines[1] = "TIME: " + TimeText(value);
    }

    public void set_prize(int value)
    {
        prize = value;
        lines[2] = "PRIZE: $" + value.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void set_bonus(float value)
    {
        bonus = value;
        lines[3] = "BONUS: $" + ((int)value).ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>Minutes, seconds and the sub-second count, two digits each, joined by ":".</summary>
    public static string TimeText(Vector3 time) => Two(time.X) + ":" + Two(time.Y) + ":" + Two(time.Z);

    static string Two(float value) => ((int)value).ToString("00", CultureInfo.InvariantCulture);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
