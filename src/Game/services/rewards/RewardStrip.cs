using Vortrak.Engine;

namespace Vortrak.Game.Services.Rewards;

/// <summary>
/// The main menu's reward strip along the bottom right: the three share buttons, then the rate button,
/// twice as wide.
/// </summary>
public static class RewardStrip
{
    /// <summary>The side of a share button, as a part of H.</summary>
    const float Side = 0.11f;

    /// <summary>The rectangle of a place of the strip, from the left: 0 to 2 the share buttons, 3 the rate button.</summary>
    public static Rect Place(int place, int w, int h)
    {
        float side = h * Side, gap = side * 0.12f, top = h - side * 1.15f;
        float rateLeft = w - side * 2.15f;
        if (place == 3) return new Rect(rateLeft, top, side * 2f, side);
        return new Rect(rateLeft - (3 - place) * (side + gap) - gap, top, side, side);
    }
}
