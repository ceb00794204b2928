namespace Vortrak.Game.Services.Rewards;

/// <summary>
/// The return and share rewards' numbers and texts, as plain functions (docs/services.md says why they
/// compare as they do).
/// </summary>
public static class RewardRules
{
    public const int DailyReward = 200, WeeklyReward = 1000, ShareReward = 500;

    /// <summary>The seconds part of the time away after a share must reach this for the share to pay.</summary>
    public const int ShareSeconds = 5;

    /// <summary>The networks with a share button, in the order the buttons stand.</summary>
    public static readonly IReadOnlyList<string> Networks = ["vk", "fb", "tw"];

    /// <summary>
    /// What a start on day <paramref name="today"/> of the month pays after the last start recorded on day
    /// <paramref name="lastDay"/>: nothing on the same day of the month or before the first start has been
    /// recorded ("InitDate" 0), the weekly reward for more than six days between the two, else the daily.
    /// </summary>
    public static int ReturnCoins(int today, int lastDay, int initDate)
    {
        int gap = Math.Abs(today - lastDay);
        if (gap == 0 || initDate != 1) return 0;
        return gap > 6 ? WeeklyReward : DailyReward;
    }

    /// <summary>The panel's line under a return reward.</summary>
    public static string ReturnLine(int coins, string language) => coins == WeeklyReward
        ? language == "eng" ? "(weekly reward)" : "(еженедельное вознаграждение)"
        : language == "eng" ? "(daily reward)" : "(ежедневное вознаграждение)";

    /// <summary>The panel's line under a share reward.</summary>
    public static string ShareLine(string language) => language == "eng" ? "Get your reward" : "Получите награду";

    /// <summary>The panel's text: the coins, then "$" and a new line, then the line.</summary>
    public static string PanelText(string line, int coins) =>
        coins.ToString(System.Globalization.CultureInfo.InvariantCulture) + "$\n" + line;

    /// <summary>Whether coming back at <paramref name="back"/> after a share started at <paramref name="started"/> pays.</summary>
    public static bool ShareCounts(DateTime started, DateTime back) => (back - started).Seconds >= ShareSeconds;

    /// <summary>The recommendation the player shares, ending in a new line.</summary>
    public static string ShareText(string language) => (language == "rus"
        ? "Играю в \"Вортрак\" на Android, всем рекоммендую! :)"
        : "Playing in \"Vortrak\" for Android right now, recommend it! :)") + "\n";

    /// <summary>The saved key that says a network's share has been paid.</summary>
    public static string SharedKey(string network) => network + "Shared";

    /// <summary>What a share error is logged as.</summary>
    public static string ErrorLine(string result) => result switch
    {
        "NotInstall" => "приложение не установлено1",
        "NotAvailable" => "шаринг не доступен2",
        "AccessDenied" => "нет доступа3",
        _ => "не удалось расшарить4",
    };
}
