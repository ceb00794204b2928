using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Race.Controls;

/// <summary>
/// The options panel's close row: it shuts the panel and starts the clock again; in a race it is
/// "CONTINUE" and tells the car, the overlay, the music and the sounds to take their volumes and the
/// control mode from the store again. "p" presses it whatever else is on screen.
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

    bool InMenu => World.SceneName == "scene_base";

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
    }

    static void Send(GameObject? target, string message) => target?.SendMessage(message);
}
