using System.Globalization;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>The five career counters of the statistics screen, as they are kept in the store.</summary>
public readonly record struct CareerCounters(int Deaths, int EnemyDeaths, int MoneyEarned, int Losses, int Wins);

/// <summary>The statistics screen's one block of text: the counters in plain decimal, the money in the money text.</summary>
public static class Statistics
{
    public static string Text(CareerCounters c, string language) => language == "eng"
        ? "YOUR STATISTICS:\nYour car was destroyed: " + Plain(c.Deaths) + "\nEnemy car was destroyed: " + Plain(c.EnemyDeaths) +
          "\nMoney earned: " + MoneyText.Of(c.MoneyEarned) + "\nLose in a race: " + Plain(c.Losses) + "\nWon in a race: " + Plain(c.Wins) +
          "\n\n Tap To Continue"
        : "ВАША СТАТИСТИКА:\nВаша тачка была взорвана раз: " + Plain(c.Deaths) + "\nВрагов взорвано: " + Plain(c.EnemyDeaths) +
          "\nВсего денег заработано: " + MoneyText.Of(c.MoneyEarned) + "\nПоражений в гонках: " + Plain(c.Losses) +
          "\nПобед в гонках: " + Plain(c.Wins) + "\n\n нажмите, чтобы выйти в меню";

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
