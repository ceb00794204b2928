using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The label styles of the race screens, in the house letters. Sizes are in the units each screen draws
/// in before its own GUI scale: the standings in rows 27 high, the message line 70 high, the results'
/// tabs about 100 and their bars about 200. Each face has its shadow, drawn a few pixels right and down first.
/// </summary>
public static class RaceLabels
{
    /// <summary>A standings row, "    1: Name", along the middle of its plate.</summary>
    public static readonly GuiStyle Standings = Label(15, TextAnchor.MiddleLeft);
    public static readonly GuiStyle StandingsShadow = ShadowOf(Standings);

    /// <summary>The lap counter under the standings.</summary>
    public static readonly GuiStyle Lap = Label(20, TextAnchor.UpperLeft, Gold);
    public static readonly GuiStyle LapShadow = ShadowOf(Lap);

    /// <summary>An announcement on the message line.</summary>
    public static readonly GuiStyle Message = Label(28, TextAnchor.MiddleCenter);

    /// <summary>A result line's name on its tab, and the blinking line that asks for a tap.</summary>
    public static readonly GuiStyle ResultTab = Label(50, TextAnchor.MiddleCenter);
    public static readonly GuiStyle ResultTabShadow = ShadowOf(ResultTab);

    /// <summary>A result line's value in its bar.</summary>
    public static readonly GuiStyle ResultValue = Label(96, TextAnchor.MiddleCenter, Gold);
    public static readonly GuiStyle ResultValueShadow = ShadowOf(ResultValue);
}
