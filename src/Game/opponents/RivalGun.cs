using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Opponents;

/// <summary>
/// The gun both rival scripts carry: which cars are in sight and which one to aim at, the turret's
/// turn, the salvo of each weapon kind, its muzzle flashes and its projectiles.
/// </summary>
public static class RivalGun
{
    /// <summary>A car further than this is out of sight.</summary>
    public const float SightRange = 100f;
    /// <summary>The salvo counter's value at which the first shot and its muzzle flash come.</summary>
    public const int FirstShot = 20;

    /// <summary>
    /// The salvo of each weapon kind (index kind − 1): the counter values of its shots with how far right
    /// of the muzzle each leaves, the counter values of its extra flashes, and the value that ends it.
    /// </summary>
    public static readonly IReadOnlyList<Salvo> Salvos =
    [
        new([new(20, 0.25f), new(25, 0f), new(30, -0.25f)], [], 38),
        new([new(20, 0f)], [], 25),
        new([new(20, 0f), new(30, 0f), new(40, 0f)], [30, 40], 50),
        new([new(20, 0.3f), new(30, 0f), new(40, -0.3f)], [30, 40], 50),
        new([new(20, 0f)], [], 25),
    ];

    /// <summary>
    /// Casts a ray from <paramref name="from"/> to each of the first <paramref name="candidates"/> targets;
    /// a target is in sight when the first body its ray meets bears its name. One of those in sight
    /// becomes <paramref name="curr_target"/>, the player's car whenever it is among them and a draw
    /// falls under <paramref name="player_is_target_random"/>; with none in sight the target stays.
    /// Gives the number in sight.
    /// </summary>
    public static int Look(Physics physics, GameRandom random, Vector3 from, GameObject?[] targets, int candidates,
        RaycastHit[] target_ray, GameObject?[] target_in_ray, float player_is_target_random, ref GameObject? curr_target)
    {
        int seen = 0;
        for (int i = 0; i < candidates; i++)
        {
            if (targets[i] is not { } candidate || !candidate.Alive()) continue;
            if (physics.Raycast(from, candidate.Transform.Position - from, SightRange, out target_ray[i]) &&
                target_ray[i].RigidBody is { } body && body.GameObject.Name == candidate.Name)
                target_in_ray[seen++] = candidate;
        }
        if (seen == 0) return 0;
        // a draw of exactly 0 takes the first
        curr_target = target_in_ray[Math.Max(0, (int)MathF.Ceiling(random.Value * seen) - 1)];
        if (player_is_target_random > random.Value)
            for (int i = 0; i < seen; i++)
                if (target_in_ray[i]!.Name == Names.player_car) curr_target = target_in_ray[i];
        return seen;
    }

    /// <summary>Turns the turret a step towards the target: 0.3 of the way, 0.7 for the laser (kind 3).</summary>
    public static void Aim(GameObject? cannon, GameObject? target, int kind, ref Quaternion cannon_rot)
    {
        if (cannon == null || !target.Alive()) return;
        var turret = cannon.Transform;
        cannon_rot = GameMath.LookRotation(target!.Transform.Position - turret.Position);
        turret.Rotation = GameMath.Lerp(turret.Rotation, cannon_rot, kind == 3 ? 0.7f : 0.3f);
    }

    /// <summary>What salvo counter value <paramref name="counter"/> brings for weapon kind <paramref name="kind"/>; tells whether the salvo ends there.</summary>
    public static bool Step(int kind, int counter, out bool flash, out bool shot, out float side)
    {
        var salvo = Salvos[kind - 1];
        flash = counter == FirstShot || Array.IndexOf(salvo.Flashes, counter) >= 0;
        shot = false;
        side = 0f;
        foreach (var s in salvo.Shots)
            if (s.At == counter) (shot, side) = (true, s.Side);
        return counter >= salvo.End;
    }

    /// <summary>A muzzle flash on the muzzle, turned as the turret.</summary>
    public static void Flash(World world, Template? flash, GameObject? bullet_point, GameObject? cannon)
    {
        if (flash == null || bullet_point == null || cannon == null) return;
        var muzzle = bullet_point.Transform;
        TemplatePool.Instantiate(world, flash, muzzle.Position, cannon.Transform.Rotation, muzzle);
    }

    /// <summary>
    /// A projectile from the muzzle, <paramref name="side"/> to its right, along the turret, told its
    /// target and the name of the car that fired it; tells whether one was fired.
    /// </summary>
    public static bool Fire(World world, Template? bullet, GameObject? bullet_point, GameObject? cannon, float side, GameObject? target, string main)
    {
        if (bullet == null || bullet_point == null || cannon == null) return false;
        var muzzle = bullet_point.Transform;
        var shot = TemplatePool.Instantiate(world, bullet, muzzle.Position + muzzle.Right * side, cannon.Transform.Rotation);
        shot.SendMessage(Msg.get_target, target);
        shot.SendMessage(Msg.get_main, main);
        return true;
    }

    /// <summary>The projectile template of weapon kind <paramref name="kind"/>.</summary>
    public static Template? Bullet(int kind, Template? bullet1, Template? bullet2, Template? bullet3, Template? bullet4, Template? bullet5) =>
        kind switch { 1 => bullet1, 2 => bullet2, 3 => bullet3, 4 => bullet4, _ => bullet5 };
}

/// <summary>A shot of a salvo: at counter value <paramref name="At"/>, <paramref name="Side"/> units right of the muzzle.</summary>
public readonly record struct SalvoShot(int At, float Side);

/// <summary>A weapon kind's salvo: its shots, its extra muzzle flashes (counter values) and the counter value that ends it.</summary>
public sealed record Salvo(SalvoShot[] Shots, int[] Flashes, int End);
