using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Rewards;

/// <summary>
/// The main menu's reward strip along the bottom right: the three share buttons, then the rate
/// button, which opens the game's page in the store.
/// </summary>
public sealed class RewardStrip : ScreenButton
{
    /// <summary>The side of a share button, as a part of H.</summary>
    const float Side = 0.11f;

    public RewardStrip()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
    }

    /// <summary>Lays out the share button at a place of the strip, from the left.</summary>
    internal static void Place(ShareButtonsParameters button, int place, int w, int h)
    {
        float side = h * Side, gap = side * 0.12f, left = w - side * 5.2f - gap * 4;
        button.SetRect(left + place * (side + gap), h - side * 1.15f, side);
    }

    protected override void Layout()
    {
        float side = H * Side;
        height = side;
        width = side * 2f;
        x = W - width - side * 0.15f;
        y = H - side * 1.15f;
    }

    protected override void press() => Find(Names.reward_controller)?.GetComponent<RewardController>()?.RateGame();
}
