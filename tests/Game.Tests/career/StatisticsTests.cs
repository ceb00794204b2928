/*
 * Checks the statistics text built from the career counters, in both languages and for a career
 * with nothing counted. The full texts are compared exactly, so line order, line breaks and
 * leading spaces count too.
 */
using Vortrak.Game.Career;

namespace Vortrak.Game.Tests.Career;

public class StatisticsTests
{
    [Fact]
    public void The_counters_are_written_in_plain_decimal_and_the_money_in_the_money_text()
    {
        // The five values differ, so two counters swapped in the text would show. Only the money
        // gets a dollar sign and grouping commas.
        var counters = new CareerCounters(Deaths: 3, EnemyDeaths: 12, MoneyEarned: 1234567, Losses: 4, Wins: 11);
        Assert.Equal(
            "YOUR STATISTICS:\nYour car was destroyed: 3\nEnemy car was destroyed: 12\nMoney earned: $1,234,567\n" +
            "Lose in a race: 4\nWon in a race: 11\n\n Tap To Continue",
            Statistics.Text(counters, "eng"));
        Assert.Equal(
            "ВАША СТАТИСТИКА:\nВаша тачка была взорвана раз: 3\nВрагов взорвано: 12\nВсего денег заработано: $1,234,567\n" +
            "Поражений в гонках: 4\nПобед в гонках: 11\n\n нажмите, чтобы выйти в меню",
            Statistics.Text(counters, "rus"));
    }

    [Theory]
    [InlineData("eng", "Money earned: $0")]
    [InlineData("rus", "Всего денег заработано: $0")]
    [InlineData("", "Всего денег заработано: $0")] // any language but English is Russian
    public void A_fresh_career_shows_every_counter_at_nought(string language, string moneyLine)
    {
        // The default counters are all zero, and the money must still be written as $0 rather than
        // left blank.
        string text = Statistics.Text(default, language);
        Assert.Contains(moneyLine, text);
        Assert.DoesNotContain("1", text);
    }
}
