using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// The way back to the career screen, hanging from the top edge at the left ("BACK" / "НАЗАД"); the
/// key "escape" goes back at once whenever no message box is open, warm-up or not.
/// </summary>
public sealed class button_to_missions_s : ScreenButton
{
    static readonly Color Tint = new(1f, 1f, 0.8f, 1f);

    public button_to_missions_s()
    {
        SuspendedBy = Suspension.Message;
        SuspendBeforeLayout = true;
        GuiColor = Tint;
    }

    protected override void Update()
    {
        if (!World.AnyWithTag(Tags.Message) && Input.GetKeyDown("escape")) press();
        base.Update();
    }

    protected override void Layout()
    {
        height = H * 0.1f;
        width = 2.9f * height;
        x = width / 4.5f;
        // the top edge slightly off the screen
        y = H * -0.02400001f;
    }

    protected override void press() => World.LoadScene(SceneNames.scene_missions);
}
