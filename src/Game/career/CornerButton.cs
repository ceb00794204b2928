using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// A button in a corner of the career screen, or beside one, with a key that presses it at once
/// whenever no message box is open, warm-up or not. A corner button answers touches only in the
/// quarter of its picture at the corner.
/// </summary>
public abstract class CornerButton : ScreenButton
{
    /// <summary>The key that does what the button does.</summary>
    protected string Key { get; init; } = "";

    protected CornerButton() => SuspendedBy = Suspension.Message;

    protected override void Update()
    {
        if (Key.Length > 0 && !World.AnyWithTag(Tags.Message) && Input.GetKeyDown(Key)) press();
        base.Update();
    }

    protected override void OnGui()
    {
        Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(x + width * 0.5f, y + height * 0.5f));
        Gui.DrawTexture(new Rect(x, y, width, height), Picture);
    }

    protected virtual Texture2D? Picture => button_image;
}

/// <summary>The way back to the main menu in the top-left corner; "escape" too.</summary>
public sealed class button_to_menu_s : CornerButton
{
    public button_to_menu_s()
    {
        Key = "escape";
        HintEng = "MAIN MENU";
        HintRus = "ВЫЙТИ В МЕНЮ";
    }

    protected override void Layout()
    {
        height = H * 0.17f;
        width = 1.4f * height;
        x = 0f;
        y = 0f;
    }

    protected override void LayoutMask()
    {
        mask_x = 0f;
        mask_y = 0f;
        mask_width = width * 0.5f;
        mask_height = height * 0.5f;
    }

    protected override void press() => World.LoadScene(SceneNames.scene_base);
}

/// <summary>The leaderboard in the bottom-left corner: it signs in to the game service, submits the total score and asks for the board.</summary>
public sealed class button_leaderboard_s : CornerButton
{
    public Texture2D? text_start_eng, text_start_rus;
    public GameObject? plugin_controller;

    public button_leaderboard_s()
    {
        // the game has always shown the start button's hint here
        HintEng = "START THE RACE!";
        HintRus = "НАЧАТЬ ЗАЕЗД!";
    }

    protected override void Start()
    {
        base.Start();
        plugin_controller = Find(Names.plugin_controller);
    }

    protected override Texture2D? Picture => language == "eng" ? text_start_eng : text_start_rus;

    protected override void Layout()
    {
        height = H * 0.22f;
        width = 1.4f * height;
        x = 0f;
        y = H - height;
    }

    protected override void LayoutMask()
    {
        mask_x = 0f;
        mask_y = H - height * 0.5f;
        mask_width = width * 0.5f;
        mask_height = height * 0.5f;
    }

    protected override void press()
    {
        if (!plugin_controller.Alive()) return;
        plugin_controller!.SendMessage(Msg.plugin_connect);
        plugin_controller.SendMessage(Msg.submit, Prefs.GetInt("total_score"));
        plugin_controller.SendMessage(Msg.show_leaderboard);
    }
}

/// <summary>
/// The way to the statistics screen, which nothing else reaches: a small round button beside the way
/// back to the main menu, and the key "s".
/// </summary>
public sealed class button_statistics_s : CornerButton
{
    public button_statistics_s()
    {
        Key = "s";
        HintEng = "STATISTICS";
        HintRus = "СТАТИСТИКА";
    }

    protected override void Layout()
    {
        width = height = H * 0.1f;
        x = H * 0.25f;
        y = H * 0.025f;
    }

    protected override void press() => World.LoadScene(SceneNames.scene_statistics);
}
