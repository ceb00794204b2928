namespace Vortrak.Game.Career;

/// <summary>
/// The career's money: what each place of a race pays (a share of the event's prize, which the event
/// catalogue holds), what the cars and their upgrade levels cost, and what the auction pays for an old
/// car. The reasoning behind the numbers is in docs/economy.md.
/// </summary>
public static class Economy
{
    /// <summary>The share of the winner's prize, in percent, paid for places 1 to 6.</summary>
    static readonly int[] PlaceShares = [100, 60, 40, 25, 15, 10];

    /// <summary>The prizes of places 1 to 6 of the race with this event index: shares of the event's prize in the catalogue.</summary>
    public static int[] PlacePrizes(int eventIndex)
    {
        int first = RaceEvents.All[eventIndex].Prize;
        var prizes = new int[PlaceShares.Length];
        for (int place = 0; place < prizes.Length; place++)
            prizes[place] = first * PlaceShares[place] / 100;
        return prizes;
    }

    /// <summary>The shop's price of each car, by car number (classes F, D, C, B, A).</summary>
    public static IReadOnlyList<int> CarPrices { get; } = [3000, 6000, 12000, 20000, 24000];

    /// <summary>
    /// The price of one level of each upgrade line for each car number, by the line's level key. A level
    /// costs the same whatever the line's level; a better car pays more for the same line.
    /// </summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<int>> UpgradePrices { get; } =
        new Dictionary<string, IReadOnlyList<int>>
        {
            ["lvl_engine"] = [150, 350, 600, 750, 900],
            ["lvl_armor"] = [120, 300, 480, 600, 720],
            ["lvl_tire"] = [100, 250, 400, 500, 600],
            ["lvl_hydra"] = [80, 200, 320, 400, 480],
            ["lvl_nitro"] = [100, 250, 400, 500, 600],
            ["lvl_weapon"] = [120, 300, 480, 600, 720],
        };

    /// <summary>What the auction starts from for each car that can be sold, by car number; the class A car is never sold.</summary>
    public static IReadOnlyList<int> ResaleBases { get; } = [3000, 6000, 12000, 20000];

    /// <summary>
    /// What the auction pays for an old car with this much spent on its upgrades: 30 % of its base and the
    /// upgrades, rounded up. The sum is taken in single precision, so a bare class F car fetches 901.
    /// </summary>
    public static int ResaleProceeds(int carNumber, int upgradeSpending)
    {
        float worth = ResaleBases[carNumber] + (float)upgradeSpending;
        return (int)MathF.Ceiling(0.3f * worth);
    }
}
