/*
 * Compares the catalogue of career events with a table written out by hand, in both languages, and
 * with the races that actually start. Table holds one Row per event at that event's index, and the
 * main test checks the row against the texts of RaceEvents and then loads the race scene to
 * compare its laps, rivals, prize and weapon rule. A promise on the career screen and the race
 * behind it thus cannot drift apart unnoticed. The remaining tests cover the panel's two text
 * columns, the scene names and the car class needed to start. Changing an event means changing its
 * row here too.
 */
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Race;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Career;

public class EventCatalogueTests
{
    /// <summary>An event as the career screen shows it: titles, required class, prize, laps, rivals and weapon.</summary>
    sealed record Row(string TitleEng, string TitleRus, int Class, string PrizeEng, string PrizeRus,
        string LapsEng, string LapsRus, int Rivals, bool Banned = false);

    /// <summary>The career's events as the game has always shown them (event 16's rivals aside, see its row).</summary>
    static readonly Row[] Table =
    [
        new("Event 1 - Memories.", "Событие 1 - Воспоминания.", -1, "NO", "НЕТ", "3 LAPS", "3 КРУГА", 3),
        new("Event 2 - Retrieval.", "Событие 2 - Возвращение.", 0, "$600", "600$", "2 LAPS", "2 КРУГА", 1),
        new("Event 3 - Challenge from Thomas.", "Событие 3 - Вызов от Томми.", 0, "$600", "600$", "1 LAPS", "1 КРУГ", 2),
        new("Event 4 - Frank invites.", "Событие 4 - Фрэнк приглашает.", 0, "$1,000", "1000$", "3 LAPS", "3 КРУГА", 3),
        new("Event 5 - Burning sun.", "Событие 5 - Горячее солнце.", 0, "$1,500", "1500$", "2 LAPS", "2 КРУГА", 3),
        new("Event 6 - Hell Construction.", "Событие 6 - Адская конструкция", 1, "$2,000", "2000$", "3 LAPS", "3 КРУГА", 2),
        new("Event 7 - One against all.", "Событие 7 - Один против всех", 1, "$2,000", "2000$", "1 LAPS", "1 КРУГ", 3),
        new("Event 8 - Test of Absorber.", "Событие 8 - Тест гидравлики", 1, "$2,000", "2000$", "2 LAPS", "2 КРУГА", 1, Banned: true),
        new("Event 9 - Frank's New Gun.", "Событие 9 - Новая пушка Фрэнка", 1, "$3,000", "3000$", "3 LAPS", "3 КРУГА", 3),
        new("Event 10 - Mr. Fego is angry.", "Событие 10 - Мистер Фего в ярости", 1, "$3,000", "3000$", "3 LAPS", "3 КРУГА", 3),
        new("Event 11 - Challenge from Samuel.", "Событие 11 - Вызов от Самуэля", 1, "$3,500", "3500$", "4 LAPS", "4 КРУГА", 1),
        new("Event 12 - Laser party.", "Событие 12 - Лазерный вечеринка", 2, "$3,500", "3500$", "5 LAPS", "5 КРУГОВ", 2),
        new("Event 13 - Big Race.", "Событие 13 - Большая гонка", 2, "$3,500", "3500$", "3 LAPS", "3 КРУГА", 3),
        new("Event 14 - Gary was not impressed.", "Событие 14 - Гарри не впечатлен", 2, "$2,500", "2500$", "1 LAPS", "1 КРУГ", 1, Banned: true),
        new("Event 15 - Todd and Gary.", "Событие 15 - Тодд и Гарри", 2, "$3,500", "3500$", "3 LAPS", "3 КРУГА", 2),
        new("Event 16 - Todd seeks revenge.", "Событие 16 - Тодд хочет мести", 2, "$3,500", "3500$", "4 LAPS", "4 КРУГА", 1),
        // five rivals start, as the Russian panel always said; the English one used to say three
        new("Event 17 - Serious Guy’s", "Событие 17 - Серьёзные ребята", 2, "$4,000", "4000$", "4 LAPS", "4 КРУГА", 5),
        new("Event 18 - The hunter's club", "Событие 18 - Клуб Охотников", 2, "$4,500", "4500$", "2 LAPS", "2 КРУГА", 3),
        new("Event 19 - Rich man JoJo.", "Событие 19 - Богач ЖоЖо", 2, "$4,500", "4500$", "2 LAPS", "2 КРУГА", 1),
        new("Event 20 - 6 Laps of Hell.", "Событие 20 - 6 кругов ада", 3, "$5,000", "5000$", "6 LAPS", "6 КРУГОВ", 3),
        new("Event 21 - Mr.Fego is waiting for you.", "Событие 21 - Мистер Фего ждёт", 3, "$5,000", "5000$", "4 LAPS", "4 КРУГА", 1),
        new("Event 22 - Elite on the beach.", "Событие 22 - Элита на пляже", 3, "$5,000", "5000$", "3 LAPS", "3 КРУГА", 1),
        new("Event 23 - Best of the best.", "Событие 23 - Первый среди лучших", 3, "$6,000", "6000$", "5 LAPS", "5 КРУГОВ", 3),
        new("Event 24 - Mystery driver.", "Событие 24 - Таинственный гонщик", 3, "$6,000", "6000$", "4 LAPS", "4 КРУГА", 1),
        new("Event 25 - Great Race.", "Событие 25 - Великая Гонка", 3, "$6,000", "6000$", "6 LAPS", "6 КРУГОВ", 3),
    ];

    /// <summary>
    /// The theory receives indices rather than rows, so each event runs and fails as its own case.
    /// </summary>
    public static TheoryData<int> Events => new(Enumerable.Range(0, Table.Length));

    [Fact]
    public void The_catalogue_holds_the_25_events_in_order()
    {
        Assert.Equal(RaceEvents.Count, Table.Length);
        // An event's Index must equal its position, because the code here looks events up by
        // position and derives their numbers and scene names from it.
        Assert.Equal(Enumerable.Range(0, RaceEvents.Count), RaceEvents.All.Select(e => e.Index));
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_shows_the_games_texts_and_its_race_scene_runs_what_they_promise(int index)
    {
        var row = Table[index];
        var race = RaceEvents.All[index];
        // Class -1 means that no car is required and has no letter; 0 to 3 pick F, D, C and B, so
        // event 12 with class 2 asks for a C.
        string letter = row.Class < 0 ? "" : "FDCB"[row.Class].ToString();

        // Numbers shown to the player start at 1, while indices and scene names start at 0: event
        // 1 races in "scene0".
        Assert.Equal(index + 1, race.Number);
        Assert.Equal((row.TitleEng, row.TitleRus), (race.Title("eng"), race.Title("rus")));
        Assert.Equal(row.Class, race.RequiredClass);
        // Both languages are compared as a pair, so the letter has to match in each; an event
        // without a required class shows the same word as one without a prize.
        Assert.Equal(row.Class < 0 ? ("NO", "НЕТ") : ("CLASS OF CAR: " + letter, "МАШИНА КЛАССА " + letter),
            (race.ConditionText("eng"), race.ConditionText("rus")));
        Assert.Equal((row.PrizeEng, row.PrizeRus), (race.PrizeText("eng"), race.PrizeText("rus")));
        Assert.Equal((row.LapsEng, row.LapsRus), (race.LapsText("eng"), race.LapsText("rus")));
        Assert.Equal(row.Rivals.ToString(), race.RivalsText);
        Assert.Equal(row.Banned ? ("BANNED", "ЗАПРЕЩЕНО") : ("ALLOWED", "РАЗРЕШЕНО"), (race.WeaponText("eng"), race.WeaponText("rus")));
        Assert.Equal("scene" + index, race.Scene);

        // Every case builds its own world, so nothing left by one race reaches the next.
        // Registering and bootstrapping come before the load because the scene is built from what
        // they set up.
        using var world = new World();
        GameSetup.Register(world);
        GameSetup.Bootstrap(world);
        world.LoadSceneNow(race.Scene);
        var controller = world.Find(Names.controller)!.GetComponent<controller_s>()!;
        // The promised number is read out of the English text itself: "3 LAPS" splits at the space
        // and gives 3. A lap text that did not begin with a number would throw here.
        Assert.Equal(int.Parse(row.LapsEng.Split(' ')[0]), controller.need_laps);
        // Counts the tagged objects right after loading, so the rivals have to be in the scene
        // from the start.
        Assert.Equal(row.Rivals, world.FindGameObjectsWithTag(Tags.Enemy).Length);
        // The first prize is the winner's. Zero is shown as "NO", and other sums go through
        // MoneyText, which writes 1000 as "$1,000".
        Assert.Equal(row.PrizeEng, controller.prizes[0] == 0 ? "NO" : MoneyText.Of(controller.prizes[0]));
        // The ban shown on the panel has to reach the player's car, where 1 allows the weapon and
        // 0 forbids it.
        Assert.Equal(row.Banned ? 0 : 1, world.Find(Names.player_car)!.GetComponent<player_car_s>()!.allow_weapon);
    }

    /// <summary>
    /// "NOTHING" is the stored word for a missing result. English prints it as it is, Russian
    /// replaces it with its own phrase, and time and score are handled separately, as the last row
    /// shows with a time but no score.
    /// </summary>
    [Theory]
    [InlineData("eng", "NOTHING", "NOTHING", "\n\n  NO\n  NO  \n  3 LAPS\n  3\n  ALLOWED\n  NOTHING\n  NOTHING")]
    [InlineData("rus", "NOTHING", "NOTHING", "\n\n  НЕТ\n  НЕТ  \n  3 КРУГА\n  3\n  РАЗРЕШЕНО\n  ЗАЕЗДА НЕ БЫЛО\n  ЗАЕЗДА НЕ БЫЛО")]
    [InlineData("eng", "01:23:45", "7766", "\n\n  NO\n  NO  \n  3 LAPS\n  3\n  ALLOWED\n  01:23:45\n  7766")]
    [InlineData("rus", "01:23:45", "NOTHING", "\n\n  НЕТ\n  НЕТ  \n  3 КРУГА\n  3\n  РАЗРЕШЕНО\n  01:23:45\n  ЗАЕЗДА НЕ БЫЛО")]
    public void The_parameters_block_shows_the_stored_best_time_and_score(string language, string time, string score, string block)
        => Assert.Equal(block, RaceEvents.All[0].Info(language, time, score));

    [Fact]
    public void A_block_of_a_later_event_lines_up_with_its_labels()
    {
        // The two leading line breaks give two empty entries, so the values begin at the third of
        // nine. The spaces around the prize are part of the text and are compared as well.
        var values = RaceEvents.All[13].Info("eng", "01:02:03", "512").Split('\n');
        Assert.Equal(["", "", "  CLASS OF CAR: C", "  $2,500  ", "  1 LAPS", "  1", "  BANNED", "  01:02:03", "  512"], values);
        Assert.Equal("\n\n  CONDITION:\n  PRIZE:  \n  TYPE:\n  RIVALS:\n  WEAPON:\n  BEST TIME:\n  SCORE:", RaceEvents.Labels("eng"));
        Assert.Equal("\n\n  УСЛОВИЯ:\n  ПРИЗ:  \n  КРУГИ:\n  СОПЕРНИКИ:\n  ОРУЖИЕ:\n  ЛУЧШЕЕ ВРЕМЯ:\n  ЛУЧШИЙ СЧЁТ:", RaceEvents.Labels("rus"));
        // The labels and the values are separate texts drawn side by side, so they match up only
        // while they have the same number of lines. A line added to one column needs its partner
        // in the other, in both languages.
        Assert.All([RaceEvents.Labels("eng"), RaceEvents.Labels("rus")], labels => Assert.Equal(values.Length, labels.Split('\n').Length));
    }

    /// <summary>
    /// The name must be exactly what SceneName writes: "scene07" is refused although its digits
    /// read as 7, the case of the first letter counts, and "scene25" lies one past the last event.
    /// Other screens share the "scene" prefix and must give -1.
    /// </summary>
    [Theory]
    [InlineData("scene0", 0)]
    [InlineData("scene7", 7)]
    [InlineData("scene13", 13)]
    [InlineData("scene24", 24)]
    [InlineData("scene25", -1)]
    [InlineData("scene07", -1)]
    [InlineData("scene-1", -1)]
    [InlineData("scene", -1)]
    [InlineData("scene_missions", -1)]
    [InlineData("scene_final", -1)]
    [InlineData("Scene3", -1)]
    public void A_race_scene_is_named_after_its_event(string scene, int index)
    {
        Assert.Equal(index, RaceEvents.EventOfScene(scene));
        // For valid names the way back is checked too, so the two conversions stay inverse; -1 has
        // no scene to compare.
        if (index >= 0) Assert.Equal(scene, RaceEvents.SceneName(index));
    }

    /// <summary>Car numbers: −1 no car, 0 class F, 1 D, 2 C, 3 B, 4 A.</summary>
    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(1, -1, false)]
    [InlineData(4, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(10, 1, true)]
    [InlineData(18, 2, true)]
    [InlineData(19, 2, false)]
    [InlineData(24, 2, false)]
    [InlineData(24, 3, true)]
    [InlineData(24, 4, true)]
    public void The_start_admits_a_car_of_the_required_class_or_better(int index, int carNumber, bool admitted)
        => Assert.Equal(admitted, RaceEvents.All[index].Admits(carNumber));
}
