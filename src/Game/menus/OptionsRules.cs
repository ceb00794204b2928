using System.Globalization;

namespace Vortrak.Game.Menus;

/// <summary>The options panel's arithmetic: the slider's value, the graphics quality and its names, the control mode.</summary>
public static class OptionsRules
{
    static readonly string[] QualityEng = ["Very Low", "Low", "Middle", "Good", "Maximum"];
    static readonly string[] QualityRus = ["Очень Низко", "Низко", "Средне", "Хорошо", "Максимум"];

    /// <summary>The quality level 0 to 4 of a stored "resolution" from 0 to 1: a level covers the quarter below it.</summary>
    public static int QualityLevel(float resolution) => Math.Clamp((int)MathF.Ceiling(resolution * 4f), 0, 4);

    public static string QualityName(int level, string language) => (language == "eng" ? QualityEng : QualityRus)[level];

    /// <summary>
    /// The knob's place along its travel as 0 to 1, kept to two decimals the way the store shows it:
    /// rounded half away from zero on the shortest decimal form of the float, so the ends are exactly 0 and 1.
    /// </summary>
    public static float SliderValue(float knob, float min, float max, float knobSide)
    {
        float travel = max - knobSide - min;
        float value = travel > 0f ? (knob - min) / travel : 0f;
        return (float)Math.Round((decimal)value, 2, MidpointRounding.AwayFromZero);
    }

    /// <summary>The control mode after a press of its row: exactly 1 (buttons) becomes 0 (tilt), anything else 1.</summary>
    public static float NextControlMode(float mode) => mode == 1f ? 0f : 1f;
}
