using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The options panel's close row: it shuts the panel and starts the clock again; in a race it is
/// "CONTINUE" and tells the car, the overlay, the music and the sounds to take their volumes and the
/// control mode from the store again, and the car to apply the graphics quality to the scenery and the
/// camera's effects. "p" presses it whatever else is on screen.
/// </summary>
public class button_close_s : ScreenButton
{
    public string text = "";

    public button_close_s()
    {
        Row = RowLayout.Options;
        SuspendedBy = Suspension.Message;
        SuspendBeforeLayout = true;
        GuiDepth = -1200;
    }

    bool InMenu => World.SceneName == SceneNames.scene_base;

    protected override string LabelText => text;

    protected override void Start()
    {
        base.Start();
        text = InMenu ? (language == "eng" ? "APPLY" : "ПРИМЕНИТЬ") : (language == "eng" ? "CONTINUE" : "ПРОДОЛЖИТЬ");
    }

    protected override void Update()
    {
        if (Input.GetKeyDown("p")) press();
        base.Update();
    }

    protected override void press()
    {
        foreach (var part in World.FindGameObjectsWithTag(Tags.Options)) Destroy(part);
        Time.TimeScale = 1f;
        if (InMenu) return;
        Send(Find(Names.player_car), Msg.refresh_volume);
        Send(Find(Names.player_car), Msg.refresh_control);
        Send(Find(Names.gui), Msg.refresh_volume);
        Send(Find(Names.music_controller), Msg.change_volume);
        World.Messages.SendToTag(Tags.Barrel, Msg.change_volume);
        World.Messages.SendToTag(Tags.Sound, Msg.refresh_volume);
        World.Messages.SendToTag(Tags.Enemy, Msg.refresh_volume);
        // The car holds the scene's decor list and applies the quality table to it at its own set-up;
        // asking it again keeps that table in one place.
        Send(Find(Names.player_car), Msg.set_quality);
    }

    static void Send(GameObject? target, string message) => target?.SendMessage(message);
}
