/*
 * Sends a press through reward_video_s to ad_controller, which plays the clip or asks for the wait
 * screen.
 */
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>The in-app panel's video button: asks "reward_video" for the rewarded video.</summary>
public sealed class inapp_video_s : ScreenButton
{
    public inapp_video_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -2500;
    }

    protected override void Layout()
    {
        width = height = H * 0.3f;
        // Mirrors inapp_money_s about the screen's middle: at H = 1000 each centre is 200 pixels
        // out, leaving 100 between the buttons.
        x = W / 2 - width * 0.5f + width / 1.5f;
        y = H / 2 - width * 0.5f + width / 22f;
    }

    protected override void press() => Find(Names.reward_video)?.SendMessage(Msg.ShowRewardedVideo);
}
