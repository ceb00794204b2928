using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race;

/// <summary>
/// How a race stands, published by its race control for whoever reports on the race: the race as it
/// was built (laps, control points a lap, rivals), the finishing order, the player's finish, place,
/// clock, bonus, wrecks, put-backs after being stuck, bursts fired and hits taken, the rivals' finishes
/// and wrecks, what the results paid and where they went on to, and the world's steps at which the green
/// light came, the first car finished and the last one did, so that a run's race can be cut out of it.
/// It is made once with the race control; as the race runs only its values change.
/// </summary>
public sealed class RaceSummary
{
    readonly List<string> finishOrder = new(controller_s.MaxEnemies + 1);

    public int Laps { get; internal set; }
    /// <summary>Control points in a lap.</summary>
    public int ControlPoints { get; internal set; }
    /// <summary>Rivals in the race, of either kind.</summary>
    public int Opponents { get; internal set; }
    /// <summary>Driver names in the order the cars finished.</summary>
    public IReadOnlyList<string> FinishOrder => finishOrder;
    public bool PlayerFinished { get; private set; }
    /// <summary>The place the player's car finished in, 1 to 6; 0 until it has finished.</summary>
    public int PlayerPlace { get; private set; }
    /// <summary>The race clock (minutes, seconds, sub-second count), stopped and rounded down at the player's finish.</summary>
    public Vector3 Time { get; internal set; }
    public float Bonus { get; internal set; }
    /// <summary>Times the player's car was wrecked.</summary>
    public int Wrecks { get; internal set; }
    /// <summary>Times the player's car was put back after being stuck, apart from the put-back that ends a wreck.</summary>
    public int Resets { get; internal set; }
    /// <summary>Bursts the player fired.</summary>
    public int Shots { get; internal set; }
    /// <summary>The rivals' projectiles that hit the player's car.</summary>
    public int HitsTaken { get; internal set; }
    public int OpponentsFinished { get; private set; }
    public int OpponentWrecks { get; internal set; }
    /// <summary>Whether the results have paid: the player tapped on after the finish.</summary>
    public bool Paid { get; private set; }
    /// <summary>The place's prize the results paid, whole dollars.</summary>
    public int PrizePaid { get; private set; }
    /// <summary>The bonus the results paid, whole dollars.</summary>
    public int BonusPaid { get; private set; }
    /// <summary>"money" before and after the results paid.</summary>
    public int MoneyBefore { get; private set; }
    public int MoneyAfter { get; private set; }
    /// <summary>The scene the results went on to; empty until they do.</summary>
    public string NextScene { get; internal set; } = "";
    /// <summary>The world's step in which the player's car got the green light; 0 until then.</summary>
    public long GreenStep { get; internal set; }
    /// <summary>The world's step in which the first car finished; 0 until then.</summary>
    public long FirstFinishStep { get; internal set; }
    /// <summary>The world's step in which the last car of the field finished; 0 until then.</summary>
    public long LastFinishStep { get; internal set; }

    /// <summary>The summary of the race in the world, kept by its race control on "controller"; null in a scene without one.</summary>
    public static RaceSummary? Of(World world) => world.Find(Names.controller)?.GetComponent<controller_s>()?.Summary;

    internal void PlayerFinish(string name, int place)
    {
        finishOrder.Add(name);
        PlayerFinished = true;
        PlayerPlace = place;
    }

    internal void Pay(int prize, int bonus, int moneyBefore, int moneyAfter)
    {
        Paid = true;
        PrizePaid = prize;
        BonusPaid = bonus;
        MoneyBefore = moneyBefore;
        MoneyAfter = moneyAfter;
    }

    internal void RivalFinish(string name)
    {
        finishOrder.Add(name);
        OpponentsFinished++;
    }
}

/// <summary>
/// Keeps the counts of a race's summary that the race control does not decide itself. The race control
/// puts it on the player's car at its set-up, so it is made after every script of the race and its
/// frame comes after theirs: it sees each frame as it ends. It counts the rivals' projectiles that hit
/// the car ("hp_down"), and each frame the car's wreck state beginning, the climb guard after a put-back
/// being armed (not at the put-back that ends a wreck), the drops of the car's stock of bursts (the lap's
/// refill raises it) and its bonus, and the rivals dropping below height −100, where a wreck waits.
/// Each step, after the race control's, it marks the step of the green light, of the first finish and
/// of the last.
/// </summary>
sealed class RaceWatch(RaceSummary summary, player_car_s? car, GameObject?[] rivals, int rivalCount) : Behaviour
{
    const float WreckedBelow = -100f;

    readonly bool[] rivalWrecked = new bool[rivals.Length];
    bool wrecked, guarded;
    int lastShot;

    public void hp_down(float damage) => summary.HitsTaken++;

    protected override void FixedUpdate()
    {
        long step = Time.StepCount;
        if (summary.GreenStep == 0 && car is { start_race: 1 }) summary.GreenStep = step;
        int finished = summary.FinishOrder.Count;
        if (summary.FirstFinishStep == 0 && finished > 0) summary.FirstFinishStep = step;
        if (summary.LastFinishStep == 0 && finished == summary.Opponents + 1) summary.LastFinishStep = step;
    }

    protected override void Update()
    {
        if (car != null)
        {
            bool nowWrecked = car.destroy_time == 1;
            bool nowGuarded = car.allowTimer == 1;
            if (nowWrecked && !wrecked) summary.Wrecks++;
            if (nowGuarded && !guarded && !wrecked) summary.Resets++;
            if (car.shot < lastShot) summary.Shots += lastShot - car.shot;
            wrecked = nowWrecked;
            guarded = nowGuarded;
            lastShot = car.shot;
            summary.Bonus = car.bonus;
        }
        for (int i = 0; i < rivalCount; i++)
        {
            if (rivals[i] is not { } rival) continue;
            bool down = rival.Transform.Position.Y < WreckedBelow;
            if (down && !rivalWrecked[i]) summary.OpponentWrecks++;
            rivalWrecked[i] = down;
        }
    }
}
