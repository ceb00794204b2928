using System.Globalization;

namespace Vortrak.Game.Career;

/// <summary>
/// The career screen's list: six rows over the 25 events, moved a row at a time by the arrows and the
/// wheel or to any place by the slide bar's knob, and the information panel beside it. The rules here
/// are the screen's arithmetic; the scripts that draw the list and read the input call them.
/// </summary>
public static class EventList
{
    /// <summary>The rows the list shows at once.</summary>
    public const int Rows = 6;

    /// <summary>The largest top row, 19: the last six events fill the list.</summary>
    public const int LastTopRow = RaceEvents.Count - Rows;

    /// <summary>The panel's text scale is the screen height over this (1400), or over the zoomed one (820) while the magnifier is held.</summary>
    public const float FontSize = 1400f, ZoomedFontSize = 820f;

    /// <summary>The top row after a step down: it stops when the last event is in the bottom row.</summary>
    public static int ScrolledDown(int upperLine, int totalLines) => upperLine + Rows < totalLines ? upperLine + 1 : upperLine;

    /// <summary>The top row after a step up: it stops at the first event.</summary>
    public static int ScrolledUp(int upperLine) => upperLine > 0 ? upperLine - 1 : upperLine;

    /// <summary>The up arrow is drawn unless the first event is in the top row.</summary>
    public static bool UpArrowShown(int upperLine) => upperLine != 0;

    /// <summary>The down arrow is drawn unless the last event is in the bottom row.</summary>
    public static bool DownArrowShown(int upperLine, int totalLines) => totalLines != upperLine + Rows;

    /// <summary>An event above the highest open one is blocked: it can be chosen, but not started.</summary>
    public static bool Blocked(int eventOpen, int eventIndex) => eventOpen < eventIndex;

    /// <summary>The knob's place along the bar, 0 at the top to 1 at the bottom, for the list's top row.</summary>
    public static float ValueOf(int upperLine) => upperLine / (float)LastTopRow;

    /// <summary>
    /// The knob's place along the bar, 0 to 1, from where it stands: its start on the bar between the
    /// bar's start and its end less the knob, kept to two decimals (<see cref="TwoDecimals"/>).
    /// </summary>
    public static float KnobValue(float knob, float min, float max, float side) => TwoDecimals((knob - min) / (max - side - min));

    /// <summary>
    /// The value written with at most two decimals ("#.##", an empty text counting as 0) and read back,
    /// as the bar has always kept it: the rounding is that of the number's text, so it is done on the
    /// text, in a buffer on the stack.
    /// </summary>
    public static float TwoDecimals(float value)
    {
        Span<char> text = stackalloc char[48];
        value.TryFormat(text, out int length, "#.##", CultureInfo.InvariantCulture);
        return length == 0 ? 0f : float.Parse(text[..length], NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>The top row the knob stands for: 19 times its place, rounded to the nearest row, halves to the even one.</summary>
    public static int TopRowOf(float value) => (int)MathF.Round(value * LastTopRow, MidpointRounding.ToEven);

    /// <summary>The panel's side: 0.55 of the screen height, 0.9 while the magnifier is held.</summary>
    public static float PanelSide(float screenHeight, bool zoomed) => screenHeight * (zoomed ? 0.9f : 0.55f);
}
