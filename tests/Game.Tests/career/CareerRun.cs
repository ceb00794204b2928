using Vortrak.Game.Career;
namespace Vortrak.Game.Tests.Career;

/// <summary>One race of a simulated career: the place taken and the bonuses collected on the way.</summary>
readonly record struct Finish(int Place, int Bonuses);

/// <summary>
/// A career played through the economy: before each event the player buys the car that is due, collects
/// the auction's money for the old one, and spends on upgrades whatever is not needed to buy the next car
/// in time; then races the event once or more.
/// </summary>
sealed class CareerRun
{
    /// <summary>A fresh install's money.</summary>
    const int StartingMoney = 5000;
    const int BonusValue = 200;

    /// <summary>The event before which the player wants each car: the first events of classes F, D, C and B, and one near the end for A.</summary>
    static readonly int[] CarDue = [1, 5, 11, 19, 23];

    /// <summary>The lines in the order a player fills them: the lowest level first, engine first among equals.</summary>
    static readonly string[] Lines = ["lvl_engine", "lvl_armor", "lvl_tire", "lvl_hydra", "lvl_nitro", "lvl_weapon"];

    readonly Func<int, Finish[]> races;
    readonly Dictionary<string, int> levels = [];
    int money = StartingMoney;
    int car = -1;
    int carCost;

    /// <summary>The upgrade levels bought for each car while the player owned it.</summary>
    public readonly int[] LevelsBought = new int[5];
    /// <summary>Each car that was due but could not be paid, with the money at hand.</summary>
    public readonly List<string> Shortfalls = [];

    public CareerRun(Func<int, Finish[]> races)
    {
        this.races = races;
        for (int eventIndex = 0; eventIndex < 25; eventIndex++)
        {
            BuyDueCar(eventIndex);
            if (car >= 0) BuyUpgrades(eventIndex);
            money += Earnings(eventIndex);
        }
    }

    void BuyDueCar(int eventIndex)
    {
        int due = Array.IndexOf(CarDue, eventIndex);
        if (due < 0) return;
        int price = Economy.CarPrices[due];
        if (money < price)
        {
            Shortfalls.Add($"car {due} due at event {eventIndex} costs {price}, the player has {money}");
            return;
        }
        money -= price;
        if (car >= 0) money += Economy.ResaleProceeds(car, carCost);
        car = due;
        carCost = 0;
        foreach (var line in Lines) levels[line] = line is "lvl_nitro" or "lvl_weapon" ? 3 : 0;
    }

    void BuyUpgrades(int eventIndex)
    {
        int keep = Math.Max(0, SavingsNeeded(eventIndex));
        while (true)
        {
            var line = Lines.Where(l => levels[l] < 10).OrderBy(l => levels[l]).FirstOrDefault();
            if (line == null) return;
            int price = Economy.UpgradePrices[line][car];
            if (money - price < keep) return;
            money -= price;
            carCost += price;
            levels[line]++;
            LevelsBought[car]++;
        }
    }

    /// <summary>What must stay in the bank now so that the next car can be paid when it is due.</summary>
    int SavingsNeeded(int eventIndex)
    {
        int next = car + 1;
        if (next >= CarDue.Length) return 0;
        int coming = 0;
        for (int e = eventIndex; e < CarDue[next]; e++) coming += Earnings(e);
        return Economy.CarPrices[next] - coming;
    }

    int Earnings(int eventIndex) =>
        races(eventIndex).Sum(finish => Economy.PlacePrizes(eventIndex)[finish.Place - 1] + finish.Bonuses * BonusValue);
}
