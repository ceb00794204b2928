using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// The magnifier at the top right of the information panel: while it is held (a finger, or the mouse
/// button over it on the desktop) the panel is enlarged, and for ten steps after. It never gives way to
/// a message box, and it is drawn only while an event is chosen.
/// </summary>
public sealed class info_zoom_s : ScreenButton
{
    public event_line_controller_s? event_line_controller_s;

    public info_zoom_s()
    {
        Kind = ButtonKind.HoldWithEditorMouse;
        PressedScale = null;
        LogsPressed = false;
    }

    protected override void Start()
    {
        base.Start();
        event_line_controller_s = Find(Names.event_lines)?.GetComponent<event_line_controller_s>();
    }

    protected override void OnGui()
    {
        if (event_line_controller_s is not { selected_line: >= 0 }) return;
        Gui.Depth = -2000;
        base.OnGui();
    }

    protected override void Layout()
    {
        x = W * 0.938f;
        y = H * 0.234f;
        width = height = W * 0.058f;
    }

    protected override void press() => event_line_controller_s?.GameObject.SendMessage(Msg.set_zoom);
}
