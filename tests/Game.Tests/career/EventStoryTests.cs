using Vortrak.Game.Career;
namespace Vortrak.Game.Tests.Career;

public class EventStoryTests
{
    static readonly string[] EnglishTitles =
    [
        "Event 1 - Memories.", "Event 2 - Retrieval.", "Event 3 - Challenge from Thomas.", "Event 4 - Frank invites.",
        "Event 5 - Burning sun.", "Event 6 - Hell Construction.", "Event 7 - One against all.",
        "Event 8 - Test of Absorber.", "Event 9 - Frank's New Gun.", "Event 10 - Mr. Fego is angry.",
        "Event 11 - Challenge from Samuel.", "Event 12 - Laser party.", "Event 13 - Big Race.",
        "Event 14 - Gary was not impressed.", "Event 15 - Todd and Gary.", "Event 16 - Todd seeks revenge.",
        "Event 17 - Serious Guy’s", "Event 18 - The hunter's club", "Event 19 - Rich man JoJo.",
        "Event 20 - 6 Laps of Hell.", "Event 21 - Mr.Fego is waiting for you.", "Event 22 - Elite on the beach.",
        "Event 23 - Best of the best.", "Event 24 - Mystery driver.", "Event 25 - Great Race.",
    ];

    static readonly string[] RussianTitles =
    [
        "Событие 1 - Воспоминания.", "Событие 2 - Возвращение.", "Событие 3 - Вызов от Томми.",
        "Событие 4 - Фрэнк приглашает.", "Событие 5 - Горячее солнце.", "Событие 6 - Адская конструкция",
        "Событие 7 - Один против всех", "Событие 8 - Тест гидравлики", "Событие 9 - Новая пушка Фрэнка",
        "Событие 10 - Мистер Фего в ярости", "Событие 11 - Вызов от Самуэля", "Событие 12 - Лазерный вечеринка",
        "Событие 13 - Большая гонка", "Событие 14 - Гарри не впечатлен", "Событие 15 - Тодд и Гарри",
        "Событие 16 - Тодд хочет мести", "Событие 17 - Серьёзные ребята", "Событие 18 - Клуб Охотников",
        "Событие 19 - Богач ЖоЖо", "Событие 20 - 6 кругов ада", "Событие 21 - Мистер Фего ждёт",
        "Событие 22 - Элита на пляже", "Событие 23 - Первый среди лучших", "Событие 24 - Таинственный гонщик",
        "Событие 25 - Великая Гонка",
    ];

    /// <summary>The widest line the career screen's story panel shows without running over its edge.</summary>
    const int WidestLine = 40;

    public static TheoryData<int, bool> EveryStory()
    {
        var data = new TheoryData<int, bool>();
        for (int i = 0; i < 25; i++)
        {
            data.Add(i, false);
            data.Add(i, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStory))]
    public void Each_story_is_its_title_an_empty_line_and_a_short_body(int eventIndex, bool russian)
    {
        var story = (russian ? EventStories.Russian : EventStories.English)[eventIndex];
        var lines = story.Split('\n');

        Assert.Equal((russian ? RussianTitles : EnglishTitles)[eventIndex], lines[0]);
        Assert.Equal("", lines[1]);
        var sender = russian ? "Сообщение от " : "Message from ";
        int bodyStart = 2;
        if (eventIndex == 0)
            Assert.DoesNotContain(lines, line => line.StartsWith(sender));
        else
        {
            Assert.StartsWith(sender, lines[2]);
            Assert.EndsWith(":", lines[2]);
            bodyStart = 3;
        }
        Assert.InRange(lines.Length - bodyStart, 4, 8);
        Assert.All(lines[2..], line =>
        {
            Assert.False(string.IsNullOrWhiteSpace(line), "an empty line inside the body");
            Assert.InRange(line.Length, 1, WidestLine);
        });
        Assert.DoesNotContain('\r', story);
    }

    [Fact]
    public void The_return_to_racing_reads_as_jason_wrote_it()
    {
        Assert.Equal("Event 2 - Retrieval.\n\nMessage from Jason:\nHello my friend!  Welcome back, buddy!\nI'm glad you decided to come back\nto racing. I have not seen you in\n way too long! I hope your\nwounds have healed.\n Let's buy a car and drive\njust like old times. So now what?\n Are you ready, or are you afraid?",
            EventStories.English[1]);
        Assert.Equal("Событие 2 - Возвращение.\n\nСообщение от Джейсона:\nКакие люди! С возвращением, дружище!\nПосле той аварии тебя собирали\nпо частям! Но, похоже твои раны\nуже зажили? Решил опять показать всем\nнам Кузькину мать?!\nДавай, прикупи какой-нибудь драндулет\nи погоняем как в старые добрые времена.\nНу что? Ты готов?",
            EventStories.Russian[1]);
    }

    /// <summary>The rival of each challenge: in English spelt as the standings show him, in Russian as the grammar bends the name.</summary>
    [Theory]
    [InlineData(2, "Thomas", "Томми")]
    [InlineData(9, "Mr.Fego", "Фего")]
    [InlineData(10, "Samuel", "Самуэл")]
    [InlineData(13, "Garry", "Гарри")]
    [InlineData(14, "Todd", "Тодд")]
    [InlineData(14, "Garry", "Гарри")]
    [InlineData(15, "Todd", "Тодд")]
    [InlineData(16, "Mr.Fego", "Фего")]
    [InlineData(18, "JoJo", "Жо-Жо")]
    [InlineData(20, "Mr.Fego", "Фего")]
    public void A_rivals_story_names_the_rival(int eventIndex, string english, string russian)
    {
        Assert.Contains(english, Body(EventStories.English[eventIndex]));
        Assert.Contains(russian, Body(EventStories.Russian[eventIndex]));
    }

    static string Body(string story) => story[(story.IndexOf("\n\n") + 2)..];
}
