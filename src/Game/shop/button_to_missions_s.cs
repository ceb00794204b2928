using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Shop;

/// <summary>The garage's way back to the career screen, at the top-left corner; "escape" too.</summary>
public sealed class button_to_missions_s : ScreenButton
{
    public button_to_missions_s()
    {
        SuspendedBy = Suspension.Message;
        SuspendBeforeLayout = true;
        GuiColor = new Color(1f, 1f, 0.8f, 1f);
    }

    protected override void Update()
    {
        // the key is not held back by the warm-up, only by a message box
        if (!World.AnyWithTag(Tags.Message) && Input.GetKeyDown("escape")) press();
        base.Update();
    }

    protected override void Layout()
    {
        height = H * 0.1f;
        width = 2.9f * height;
        x = width / 4.5f;
        y = H * -0.02400001f;
    }

    protected override void press() => World.LoadScene("scene_missions");
}
