namespace Vortrak.Game.Shop;

/// <summary>The four stat bars, top to bottom.</summary>
public enum StatRow { Speed, Grip, Armor, Absorber }

/// <summary>
/// What the stat bars show of a car, in single precision as the bars draw it: the car's base value by its
/// number, raised by the line's upgrade level in the garage (the engine adds 0.015 a level, tyres
/// multiply the grip by 1 + 0.04 a level, armor and absorber by 1 + 0.13 a level), and the part above
/// the class F car's base that the bar's length stands for.
/// </summary>
public static class StatValues
{
    /// <summary>The value of the row for car <paramref name="car"/> at upgrade level <paramref name="level"/> (0 in the shop).</summary>
    public static float Shown(StatRow row, int car, float level)
    {
        float n = car;
        switch (row)
        {
            case StatRow.Speed:
                return 1f + 0.1f * n + 0.015f * level;
            case StatRow.Grip:
            {
                float b = 0.025f + 0.005f * n;
                return b + level * b * 0.4f / 10f;
            }
            case StatRow.Armor:
            {
                float b = 1f + 0.4f * n;
                return b + level * b * 1.3f / 10f;
            }
            default:
            {
                float b = 1f + 0.2f * n;
                return b + level * b * 1.3f / 10f;
            }
        }
    }

    /// <summary>
    /// The part of the shown value above the class F car's base, or the row's small substitute when that
    /// is exactly 0, so the bare class F car shows a sliver rather than an empty bar.
    /// </summary>
    public static float Above(StatRow row, float shown)
    {
        float above = shown - (row == StatRow.Grip ? 0.025f : 1f);
        if (above != 0f) return above;
        return row switch
        {
            StatRow.Speed => 0.01f,
            StatRow.Grip => 0.0005f,
            _ => 0.1f,
        };
    }
}
