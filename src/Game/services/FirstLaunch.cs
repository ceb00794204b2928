using Vortrak.Engine;

namespace Vortrak.Game.Services;

/// <summary>The language the game takes before the player has chosen one.</summary>
public static class FirstLaunch
{
    /// <summary>"rus" on a Russian system, "eng" on any other.</summary>
    public static string Language(string systemLanguage) => systemLanguage is "ru" or "rus" ? "rus" : "eng";

    /// <summary>
    /// The language of a screen that shows before the main menu has ever been set up (the splash): the
    /// system's until the first launch has been recorded, the saved one after.
    /// </summary>
    public static string Current(Prefs prefs, string systemLanguage) =>
        prefs.GetInt("NotFirstLaunch") == 0 ? Language(systemLanguage) : prefs.GetString("language");
}
