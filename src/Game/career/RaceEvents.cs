using System.Globalization;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// One event of the career: what its race scene is built from, what the start button demands, what it
/// pays, and every text the career screen shows of it, made from these facts in the player's language
/// ("eng" is English, any other language Russian, as everywhere in the game).
/// </summary>
/// <param name="Index">The event index, 0 to 24; the player sees it as <see cref="Number"/>.</param>
/// <param name="Layout">The track layout the race is driven on.</param>
/// <param name="Laps">The laps to drive.</param>
/// <param name="Rivals">How many rival cars start: the event's roster holds exactly these.</param>
/// <param name="RequiredClass">The lowest car number that may start the event, or <see cref="CarClass.Any"/>.</param>
/// <param name="Prize">What the winner takes home; the other places are paid a share of it.</param>
/// <param name="NameEng">The title after "Event N - ", as the game has always written it.</param>
/// <param name="NameRus">The title after "Событие N - ".</param>
/// <param name="WeaponBanned">When set, the player's car starts with its weapon off.</param>
public sealed record RaceEvent(int Index, string Layout, int Laps, int Rivals, int RequiredClass, int Prize,
    string NameEng, string NameRus, bool WeaponBanned = false)
{
    /// <summary>What a Russian panel shows for a best time or score never set.</summary>
    public const string NotRacedRus = "ЗАЕЗДА НЕ БЫЛО";

    /// <summary>The event's number as the player sees it, from 1.</summary>
    public int Number => Index + 1;

    /// <summary>The name of the event's race scene.</summary>
    public string Scene => RaceEvents.SceneName(Index);

    /// <summary>What places 1 to 6 pay, first place at index 0.</summary>
    public int[] Prizes => Economy.PlacePrizes(Index);

    /// <summary>Whether a player who owns this car number (−1 for none) may start the event.</summary>
    public bool Admits(int carNumber) => carNumber >= RequiredClass;

    public string Title(string language) =>
        English(language) ? "Event " + Text(Number) + " - " + NameEng : "Событие " + Text(Number) + " - " + NameRus;

    /// <summary>The story of the panel: the title line, an empty line, then the message.</summary>
    public string Story(string language) =>
        Title(language) + "\n\n" + (English(language) ? EventStories.English : EventStories.Russian)[Index];

    /// <summary>The condition line: the class the start button demands, or none.</summary>
    public string ConditionText(string language) =>
        RequiredClass == CarClass.Any ? No(language) : (English(language) ? "CLASS OF CAR: " : "МАШИНА КЛАССА ") + CarClass.Letter(RequiredClass);

    /// <summary>The prize line: the money text in English, the plain sum before "$" in Russian, none for no prize.</summary>
    public string PrizeText(string language) =>
        Prize == 0 ? No(language) : English(language) ? MoneyText.Of(Prize) : Text(Prize) + "$";

    /// <summary>The laps line. English keeps one word for every count, "1 LAPS" too; Russian bends it as the count asks.</summary>
    public string LapsText(string language) => Text(Laps) + (English(language) ? " LAPS" : " " + RussianLaps(Laps));

    /// <summary>The rivals line: the number of rival cars that start, in both languages.</summary>
    public string RivalsText => Text(Rivals);

    public string WeaponText(string language) => English(language)
        ? (WeaponBanned ? "BANNED" : "ALLOWED")
        : (WeaponBanned ? "ЗАПРЕЩЕНО" : "РАЗРЕШЕНО");

    /// <summary>
    /// The values of the panel's parameters block, line for line beside <see cref="RaceEvents.Labels"/>:
    /// condition, prize, laps, rivals, weapon, then the best time and score as the store holds them.
    /// The prize line ends in two blanks, as its label does.
    /// </summary>
    public string Info(string language, string bestTime, string score) =>
        "\n\n  " + ConditionText(language) + "\n  " + PrizeText(language) + "  \n  " + LapsText(language) + "\n  " + RivalsText +
        "\n  " + WeaponText(language) + "\n  " + Stored(language, bestTime) + "\n  " + Stored(language, score);

    static bool English(string language) => language == "eng";

    static string No(string language) => English(language) ? "NO" : "НЕТ";

    /// <summary>A stored best time or score: English shows it as it is, Russian says in words that the event was never raced.</summary>
    static string Stored(string language, string value) =>
        !English(language) && value == variables_s.NotRaced ? NotRacedRus : value;

    static string RussianLaps(int laps)
    {
        int last = laps % 10, lastTwo = laps % 100;
        if (last == 1 && lastTwo != 11) return "КРУГ";
        return (last is >= 2 and <= 4) && (lastTwo is < 12 or > 14) ? "КРУГА" : "КРУГОВ";
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The event catalogue: the 25 events of the career, one row each, read by the career list, its
/// information panel, the start button and the race scenes. The layouts follow the story: the desert
/// under the "Burning sun", the building site of "Hell Construction", the lava of "6 Laps of Hell", the
/// beach of the elite, the neon night of the laser party; no two races in a row are driven in the same
/// place. The reasoning is in docs/career.md.
/// </summary>
public static class RaceEvents
{
    public const int Count = 25;

    const string ScenePrefix = "scene";

    public static readonly IReadOnlyList<RaceEvent> All =
    [
        // index, layout, laps, rivals, required class, prize, title (English, Russian)
        new(0, "neon_ring", 3, 3, CarClass.Any, 0, "Memories.", "Воспоминания."), // the night race before the crash
        new(1, "city_blocks", 2, 1, CarClass.F, 600, "Retrieval.", "Возвращение."),
        new(2, "pine_hollow", 1, 2, CarClass.F, 600, "Challenge from Thomas.", "Вызов от Томми."),
        new(3, "palm_bay", 3, 3, CarClass.F, 1000, "Frank invites.", "Фрэнк приглашает."),
        new(4, "dune_loop", 2, 3, CarClass.F, 1500, "Burning sun.", "Горячее солнце."),
        new(5, "dust_yard", 3, 2, CarClass.D, 2000, "Hell Construction.", "Адская конструкция"),
        new(6, "frost_ridge", 1, 3, CarClass.D, 2000, "One against all.", "Один против всех"),
        new(7, "city_blocks", 2, 1, CarClass.D, 2000, "Test of Absorber.", "Тест гидравлики", WeaponBanned: true), // a ramp, no guns
        new(8, "dust_yard", 3, 3, CarClass.D, 3000, "Frank's New Gun.", "Новая пушка Фрэнка"),
        new(9, "cinder_pass", 3, 3, CarClass.D, 3000, "Mr. Fego is angry.", "Мистер Фего в ярости"),
        new(10, "pine_hollow", 4, 1, CarClass.D, 3500, "Challenge from Samuel.", "Вызов от Самуэля"),
        new(11, "neon_ring", 5, 2, CarClass.C, 3500, "Laser party.", "Лазерный вечеринка"),
        new(12, "palm_bay", 3, 3, CarClass.C, 3500, "Big Race.", "Большая гонка"),
        new(13, "frost_ridge", 1, 1, CarClass.C, 2500, "Gary was not impressed.", "Гарри не впечатлен", WeaponBanned: true),
        new(14, "dune_loop", 3, 2, CarClass.C, 3500, "Todd and Gary.", "Тодд и Гарри"),
        new(15, "dust_yard", 4, 1, CarClass.C, 3500, "Todd seeks revenge.", "Тодд хочет мести"),
        new(16, "neon_ring", 4, 5, CarClass.C, 4000, "Serious Guy’s", "Серьёзные ребята"), // the whole gang of Mr.Fego
        new(17, "pine_hollow", 2, 3, CarClass.C, 4500, "The hunter's club", "Клуб Охотников"),
        new(18, "city_blocks", 2, 1, CarClass.C, 4500, "Rich man JoJo.", "Богач ЖоЖо"),
        new(19, "cinder_pass", 6, 3, CarClass.B, 5000, "6 Laps of Hell.", "6 кругов ада"),
        new(20, "neon_ring", 4, 1, CarClass.B, 5000, "Mr.Fego is waiting for you.", "Мистер Фего ждёт"),
        new(21, "palm_bay", 3, 1, CarClass.B, 5000, "Elite on the beach.", "Элита на пляже"),
        new(22, "frost_ridge", 5, 3, CarClass.B, 6000, "Best of the best.", "Первый среди лучших"),
        new(23, "dune_loop", 4, 1, CarClass.B, 6000, "Mystery driver.", "Таинственный гонщик"),
        new(24, "cinder_pass", 6, 3, CarClass.B, 6000, "Great Race.", "Великая Гонка"),
    ];

    /// <summary>"scene0" to "scene24": the race scene of an event.</summary>
    public static string SceneName(int eventIndex) => ScenePrefix + eventIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The event whose race scene this is, or −1 for any other scene.</summary>
    public static int EventOfScene(string sceneName)
    {
        if (!sceneName.StartsWith(ScenePrefix, StringComparison.Ordinal)) return -1;
        if (!int.TryParse(sceneName.AsSpan(ScenePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return -1;
        // "scene07" is no race scene
        return index < Count && SceneName(index) == sceneName ? index : -1;
    }

    /// <summary>The labels the panel draws beside <see cref="RaceEvent.Info"/>, line for line.</summary>
    public static string Labels(string language) => language == "eng"
        ? "\n\n  CONDITION:\n  PRIZE:  \n  TYPE:\n  RIVALS:\n  WEAPON:\n  BEST TIME:\n  SCORE:"
        : "\n\n  УСЛОВИЯ:\n  ПРИЗ:  \n  КРУГИ:\n  СОПЕРНИКИ:\n  ОРУЖИЕ:\n  ЛУЧШЕЕ ВРЕМЯ:\n  ЛУЧШИЙ СЧЁТ:";
}
