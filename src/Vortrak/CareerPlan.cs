using Vortrak.Game.Career;
using Vortrak.Game.Shop;

namespace Vortrak;

/// <summary>Where the career bot goes next from the career screen.</summary>
enum CareerMove { Race, Shop, Garage }

/// <summary>The career bot's next move, with the event to race, the car to buy or the upgrade line to raise.</summary>
readonly record struct CareerStep(CareerMove Move, int Event = -1, int Car = -1, string Line = "");

/// <summary>What the career bot knows of the saved game when it stands on the career screen.</summary>
sealed record CareerState(int Money, int Car, int EventOpen, IReadOnlyDictionary<string, int> Levels);

/// <summary>
/// The career bot's simple plan, as a careful player keeps it: the car each stretch of events needs is
/// bought once it can be paid, the money not needed for the next car goes into upgrades (the lowest line
/// first, engine first among equals), and the highest open event is raced until it is won. A bare player
/// buys only the cars the events demand, new as the shop sells them, and never an upgrade.
/// </summary>
static class CareerPlan
{
    /// <summary>The upgrade lines in the order the bot fills them among equals.</summary>
    public static readonly string[] Lines = ["lvl_engine", "lvl_armor", "lvl_tire", "lvl_hydra", "lvl_nitro", "lvl_weapon"];

    /// <summary>The class A car, which no event demands: the planning player buys it for the last events.</summary>
    const int LastCar = 4;
    const int LastCarFrom = 23;

    public static CareerStep Next(CareerState state, bool upgrades)
    {
        int next = Math.Min(state.EventOpen, RaceEvents.Count - 1);
        int due = CarDue(next, upgrades);
        if (state.Car < due)
        {
            if (state.Money >= Economy.CarPrices[due]) return new(CareerMove.Shop, Car: due);
            // not enough for the car the event demands: the best event the car admits pays for it
            int replay = next;
            while (replay > 0 && !RaceEvents.All[replay].Admits(state.Car)) replay--;
            return new(CareerMove.Race, Event: replay);
        }
        if (upgrades && state.Car >= 0 && UpgradeDue(state, next) is { } line) return new(CareerMove.Garage, Line: line);
        return new(CareerMove.Race, Event: next);
    }

    /// <summary>The car a player wants before the event: the class it demands, and the class A car near the end for a planning player.</summary>
    public static int CarDue(int eventIndex, bool upgrades) =>
        upgrades && eventIndex >= LastCarFrom ? LastCar : RaceEvents.All[eventIndex].RequiredClass;

    /// <summary>The line to raise now, if a level still leaves enough for the next car when the prizes on the way are won.</summary>
    static string? UpgradeDue(CareerState state, int next)
    {
        string? line = null;
        foreach (string l in Lines)
            if (state.Levels[l] < ShopRules.MaxLevel && (line == null || state.Levels[l] < state.Levels[line])) line = l;
        if (line == null) return null;
        int price = Economy.UpgradePrices[line][state.Car];
        return state.Money - price >= SavingsNeeded(state.Car, next) ? line : null;
    }

    /// <summary>What must stay in the bank so that the next car can be paid when it is due: its price less the winner's prizes before then.</summary>
    static int SavingsNeeded(int car, int next)
    {
        if (car >= LastCar) return 0;
        int dueAt = next;
        while (dueAt < RaceEvents.Count && CarDue(dueAt, upgrades: true) <= car) dueAt++;
        if (dueAt == RaceEvents.Count) return 0;
        int coming = 0;
        for (int e = next; e < dueAt; e++) coming += RaceEvents.All[e].Prize;
        return Math.Max(0, Economy.CarPrices[car + 1] - coming);
    }
}
