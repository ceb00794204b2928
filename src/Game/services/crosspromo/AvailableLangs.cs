namespace Vortrak.Game.Services.CrossPromo;

/// <summary>The seven languages of the cross-promotion entries.</summary>
public enum AvailableLangs { en = 0, ru = 1, de = 2, es = 3, pt = 4, fr = 5, cn = 6 }

/// <summary>Which of the seven languages the panel shows.</summary>
public static class CrossLanguage
{
    /// <summary>
    /// Once the player has picked a language in the game ("LanguageHasBeenChanged" 1) the panel follows
    /// it, Russian or English; until then the system's language (a two-letter code) decides.
    /// </summary>
    public static AvailableLangs Choose(int languageHasBeenChanged, string language, string systemLanguage)
    {
        if (languageHasBeenChanged == 1) return language == "rus" ? AvailableLangs.ru : AvailableLangs.en;
        return systemLanguage switch
        {
            "fr" => AvailableLangs.fr,
            "de" => AvailableLangs.de,
            "ru" => AvailableLangs.ru,
            "pt" => AvailableLangs.pt,
            "zh" => AvailableLangs.cn,
            "es" => AvailableLangs.es,
            _ => AvailableLangs.en,
        };
    }
}
