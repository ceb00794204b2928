/*
 * Tests the loading splash and the choice of its language. SplashTexts builds the splash in a
 * world of its own, draws one frame and returns the texts drawn, while the last test asks
 * FirstLaunch directly with preferences held in memory.
 */
using Vortrak.Engine;
using Vortrak.Game.Scenes;
using Vortrak.Game.Services;

namespace Vortrak.Game.Tests.Services;

public class SplashTests
{
    static IReadOnlyList<string> SplashTexts(string language)
    {
        using var splash = LoadingScreen.World(language);
        splash.Screen.Width = 1280;
        splash.Screen.Height = 720;
        // The builder takes a function for its value, and a constant one keeps the picture the
        // same on each run.
        splash.Scenes.Register("loading", w => LoadingScreen.Build(w, () => 0.5f));
        splash.LoadSceneNow("loading");
        splash.Frame();
        // Copies the texts into a new list before the world is disposed on return.
        return [.. splash.Gui.Texts()];
    }

    [Theory]
    [InlineData("eng", "Vortrak", "LOADING...")]
    [InlineData("rus", "Вортрак", "ЗАГРУЗКА...")]
    // no language saved: the loading words stay as the splash was made, the logo is the Russian one
    [InlineData("", "Вортрак", "LOADING...")]
    public void The_splash_shows_the_logo_and_the_loading_words_of_the_language(string language, string logo, string loading)
    {
        var texts = SplashTexts(language);
        Assert.Contains(logo, texts);
        Assert.Contains(loading, texts);
    }

    /// <summary>
    /// While NotFirstLaunch is 0 the system's language wins even over a saved one: "eng" saved on a
    /// "ru" system gives "rus". Once it is 1 the saved language stands.
    /// </summary>
    [Theory]
    [InlineData(0, "", "ru", "rus")]
    [InlineData(0, "eng", "ru", "rus")]
    [InlineData(0, "rus", "en", "eng")]
    [InlineData(1, "eng", "ru", "eng")]
    [InlineData(1, "rus", "en", "rus")]
    public void Before_the_first_launch_is_recorded_the_splash_speaks_the_systems_language(int notFirstLaunch, string saved, string system,
        string language)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("NotFirstLaunch", notFirstLaunch);
        prefs.SetString("language", saved);
        Assert.Equal(language, FirstLaunch.Current(prefs, system));
    }
}
