/*
 * Checks the story texts of the career events in English and Russian. EveryStory feeds each event
 * in both languages to one layout test, which splits the story at its line breaks and walks
 * through title, empty line, sender and body. The other tests hold one story to its exact wording
 * and look for the rivals' names in the story tables. A reworded or rewrapped story therefore has
 * to satisfy the layout limits as well as any text or name fixed here.
 */
using Vortrak.Game.Career;
namespace Vortrak.Game.Tests.Career;

public class EventStoryTests
{
    /// <summary>The widest line the career screen's story panel shows without running over its edge.</summary>
    const int WidestLine = 40;

    /// <summary>
    /// Gives 25 events times two languages, 50 cases. The count is written out here, so it has to
    /// follow the number of events.
    /// </summary>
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
        var race = RaceEvents.All[eventIndex];
        var story = race.Story(russian ? "rus" : "eng");
        var lines = story.Split('\n');

        Assert.Equal(race.Title(russian ? "rus" : "eng"), lines[0]);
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
        // The sender is left out of the count: the second event's story has 11 lines, and 11 - 3 =
        // 8 is the most allowed.
        Assert.InRange(lines.Length - bodyStart, 4, 8);
        Assert.All(lines[2..], line =>
        {
            Assert.False(string.IsNullOrWhiteSpace(line), "an empty line inside the body");
            Assert.InRange(line.Length, 1, WidestLine);
        });
        // A carriage return would stay at the end of each split line and count towards its width.
        Assert.DoesNotContain('\r', story);
    }

    [Fact]
    public void The_return_to_racing_reads_as_jason_wrote_it()
    {
        // The comparison is exact, so the spaces that open some lines and the double space after
        // an exclamation mark belong to the text.
        Assert.Equal("Event 2 - Retrieval.\n\nMessage from Jason:\nHello my friend!  Welcome back, buddy!\nI'm glad you decided to come back\nto racing. I have not seen you in\n way too long! I hope your\nwounds have healed.\n Let's buy a car and drive\njust like old times. So now what?\n Are you ready, or are you afraid?",
            RaceEvents.All[1].Story("eng"));
        Assert.Equal("Событие 2 - Возвращение.\n\nСообщение от Джейсона:\nКакие люди! С возвращением, дружище!\nПосле той аварии тебя собирали\nпо частям! Но, похоже твои раны\nуже зажили? Решил опять показать всем\nнам Кузькину мать?!\nДавай, прикупи какой-нибудь драндулет\nи погоняем как в старые добрые времена.\nНу что? Ты готов?",
            RaceEvents.All[1].Story("rus"));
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
        // The tables are indexed by event number from 0. An event with two rivals, such as 14, has
        // a case for each name.
        Assert.Contains(english, EventStories.English[eventIndex]);
        Assert.Contains(russian, EventStories.Russian[eventIndex]);
    }
}
