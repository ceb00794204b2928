using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Rewards;

/// <summary>The reward strip's rate button: it opens the game's page in the store.</summary>
public sealed class RateButton : ScreenButton
{
    public RateButton()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
    }

    protected override void Layout()
    {
        var rect = RewardStrip.Place(3, W, H);
        (x, y, width, height) = (rect.X, rect.Y, rect.Width, rect.Height);
    }

    protected override void press() => Find(Names.reward_controller)?.GetComponent<RewardController>()?.RateGame();
}
