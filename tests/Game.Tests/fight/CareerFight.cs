using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race;
using Vortrak.Game.Scenes;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Vehicle;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Fight;

/// <summary>What happened to the field in one race.</summary>
sealed class FightTally
{
    public int Steps;
    /// <summary>Projectiles fired by the rivals and by the player.</summary>
    public int RivalShots, PlayerShots;
    /// <summary>Projectile hits: rivals' shots on rivals, rivals' shots on the player, the player's shots on rivals.</summary>
    public int RivalOnRival, RivalOnPlayer, PlayerOnRival;
    /// <summary>Rival wrecks by what did the last damage: a projectile, a barrel, or scraping walls and cars.</summary>
    public int ShotWrecks, BarrelWrecks, ScrapeWrecks;
    /// <summary>Rival wrecks the player's projectiles caused (the attack bonus).</summary>
    public int PlayerKills;
    public int PlayerWrecks;
    /// <summary>The player's place, 0 when the player did not finish.</summary>
    public int PlayerPlace;
    public string[] Unfinished = [];
    public string[] Errors = [];

    public int Wrecks => ShotWrecks + BarrelWrecks + ScrapeWrecks;

    public override string ToString() =>
        $"steps {Steps}, shots {RivalShots} rivals {PlayerShots} player, hits r>r {RivalOnRival} r>p {RivalOnPlayer} p>r {PlayerOnRival}, " +
        $"wrecks {ShotWrecks} shot {BarrelWrecks} barrel {ScrapeWrecks} scrape ({PlayerKills} by player), player wrecked {PlayerWrecks}, " +
        $"place {PlayerPlace}, unfinished [{string.Join(", ", Unfinished)}]";
}

/// <summary>Counts its projectile when made, and the car it hit in the step of the hit (the projectile is kept to be used again, so it is never destroyed).</summary>
sealed class ShotProbe : Behaviour
{
    public required FightTally tally;
    /// <summary>The step of each car's last projectile hit.</summary>
    public required Dictionary<GameObject, int> lastHit;
    public required Func<int> step;

    Projectile? projectile;
    bool counted;

    protected override void Start()
    {
        projectile = GameObject.GetComponent<Projectile>()!;
        if (projectile.main == Names.player_car) tally.PlayerShots++;
        else tally.RivalShots++;
    }

    // after the projectile's own step, since the probe joined its object after it
    protected override void FixedUpdate()
    {
        if (counted || projectile?.my_connect?.Transform.Parent?.GameObject is not { } car) return;
        counted = true;
        lastHit[car] = step();
        if (projectile.main == Names.player_car) tally.PlayerOnRival++;
        else if (car.Name == Names.player_car) tally.RivalOnPlayer++;
        else tally.RivalOnRival++;
    }
}

/// <summary>
/// A whole career race as the game opens it, the countdown included: the player's car of the event's
/// class, as upgraded as a player of that stage would have it, driven through its keys by a small driver that steers at the next control points and fires
/// at every rival it marks (or held on the grid); the race runs until every rival has finished or a
/// step limit is reached.
/// </summary>
static class CareerFight
{
    /// <summary>The most steps a lap may take before the rivals still out count as stuck for good.</summary>
    const int StepsPerLap = 5000;
    /// <summary>A rival below this lies under the track: it was wrecked.</summary>
    const float Under = -100f;

    public static FightTally Run(int eventIndex, bool drive = true, bool fire = true, int seed = 1, Action<World>? tune = null)
    {
        // the car of the event's class, upgraded as far as the player is into the class, and the default weapon stock
        using var race = RaceBuilder.Event(eventIndex).Seed(seed).Store(p =>
        {
            p.SetInt("car_number", Math.Min(PlayerBodies.Count - 1, eventIndex / 5));
            foreach (string upgrade in new[] { "lvl_engine", "lvl_tire", "lvl_armor" }) p.SetInt(upgrade, eventIndex % 5);
            p.SetInt("lvl_weapon", 3);
        }).Build();
        var world = race.World;
        tune?.Invoke(world);
        var tally = new FightTally();
        var lastHit = new Dictionary<GameObject, int>();
        int step = 0;
        var player = race.Player;
        var rivals = race.Rivals;
        var controller = race.Controller;
        Template? Counted(Template? t) => t == null ? null : new(t.Name, obj =>
        {
            t.Build(obj);
            obj.AddComponent(new ShotProbe { tally = tally, lastHit = lastHit, step = () => step });
        });
        for (int k = 0; k < player.bullets.Length; k++) player.bullets[k] = Counted(player.bullets[k]);
        foreach (var r in rivals)
            (r.bullet1, r.bullet2, r.bullet3, r.bullet4, r.bullet5) = (Counted(r.bullet1), Counted(r.bullet2), Counted(r.bullet3), Counted(r.bullet4), Counted(r.bullet5));

        var hp = rivals.Select(r => r.hp).ToArray();
        var lastLoss = new float[rivals.Length];
        var lossStep = new int[rivals.Length];
        var under = new bool[rivals.Length];
        int limit = RaceEvents.All[eventIndex].Laps * StepsPerLap + 1000;
        for (; step < limit && rivals.Any(r => r.was_finish == 0); step++)
        {
            if (drive)
            {
                race.SteerToNextPoint();
                // fire pressed while a rival is marked: a press is read on the frame the key goes down
                race.Hold("space", fire && step % 2 == 0 && player.closed_enemy != null);
            }
            int wasExp = player.destroy_time;
            world.Frame();
            tally.Steps++;
            if (player.destroy_time == 1 && wasExp == 0) tally.PlayerWrecks++;
            for (int i = 0; i < rivals.Length; i++)
            {
                var rival = rivals[i];
                bool isUnder = rival.Transform.Position.Y < Under;
                if (!isUnder && rival.hp < hp[i] - 1e-6f) (lastLoss[i], lossStep[i]) = (hp[i] - rival.hp, step);
                if (isUnder && !under[i])
                {
                    // what brought the health to nothing: scraping costs exactly its setting, a projectile leaves a hit
                    if (MathF.Abs(lastLoss[i] - rival.hp_down_coll) < 1e-5f) tally.ScrapeWrecks++;
                    else if (lastHit.TryGetValue(rival.GameObject, out int hit) && hit >= lossStep[i] - 2) tally.ShotWrecks++;
                    else tally.BarrelWrecks++;
                }
                under[i] = isUnder;
                hp[i] = rival.hp;
            }
        }
        tally.Errors = [.. world.Log.Errors];
        tally.PlayerKills = player.enemys_kills;
        tally.PlayerPlace = Array.IndexOf(controller.finish, player.driver_name) + 1;
        int mark = RaceEvents.All[eventIndex].Laps * controller.total_points + 1;
        tally.Unfinished = [.. rivals.Where(r => r.was_finish == 0).Select(r => $"{r.driver_name} {r.passed_point:0.0}/{mark}")];
        return tally;
    }
}
