using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Sound;

namespace Vortrak.Game.Weapons;

/// <summary>
/// The weapons' templates by car number (weapon kind − 1): the five projectiles with their flight
/// scripts and values, the muzzle flashes and the shot sounds. The rivals fire the same kinds at a
/// part of the damage, so that a fight is one the player's bursts decide (docs/balance.md).
/// </summary>
public static class WeaponKit
{
    /// <summary>
    /// No projectile flies faster than its hit ray is long: a faster one could land inside a car between
    /// two tests, and a ray starting inside a collider does not see it.
    /// </summary>
    public const float TopSpeed = Projectile.HitReach;

    /// <summary>The part of a projectile's damage that a rival's shot carries.</summary>
    public const float RivalPower = 0.5f;

    /// <summary>The player's projectile of each weapon kind, by kind − 1.</summary>
    public static readonly IReadOnlyList<Template> Bullets = Kinds(1f);

    /// <summary>The rivals' projectile of each weapon kind, by kind − 1: the same flight at <see cref="RivalPower"/> of the damage.</summary>
    public static readonly IReadOnlyList<Template> RivalBullets = Kinds(RivalPower);

    /// <summary>The five projectiles, their damage scaled by <paramref name="power"/>.</summary>
    static Template[] Kinds(float power) =>
    [
        new("bullet1", obj =>
        {
            Projectiles.Build(obj, 1);
            obj.AddComponent(new bullet1_s
            {
                speed = 1.9f, to_target = 0.025f, bullet_power = 0.13f * power, exp = Blasts.BulletExplosion(1),
                ball = Part(obj, "ball"),
            });
        }),
        new("bullet2", obj =>
        {
            Projectiles.Build(obj, 2);
            obj.AddComponent(new bullet2_s
            {
                speed = 2f, to_target = 0.035f, bullet_power = 0.5f * power, exp = Blasts.BulletExplosion(2),
                base_mesh = Part(obj, "base_mesh"), plane = Part(obj, "plane"), plane2 = Part(obj, "plane2"),
            });
        }),
        new("bullet3", obj =>
        {
            Projectiles.Build(obj, 3);
            obj.AddComponent(new bullet3_s
            {
                speed = 2f, to_target = 0.03f, bullet_power = 0.22f * power, exp = Blasts.BulletExplosion(3),
                base_mesh = Part(obj, "base_mesh"), ef_mesh = Part(obj, "ef_mesh"),
            });
        }),
        new("bullet4", obj =>
        {
            Projectiles.Build(obj, 4);
            obj.AddComponent(new bullet4_s
            {
                speed = 2f, to_target = 0.05f, bullet_power = 0.27f * power, exp = Blasts.BulletExplosion(4),
                base_mesh = Part(obj, "base_mesh"),
            });
        }),
        new("bullet5", obj =>
        {
            Projectiles.Build(obj, 5);
            obj.AddComponent(new bullet5_s
            {
                speed = 1.8f, to_target = 0.04f, bullet_power = 0.9f * power, exp = Blasts.BulletExplosion(5),
                ball1 = Part(obj, "ball1"), ball2 = Part(obj, "ball2"), part = Part(obj, "part"),
            });
        }),
    ];

    /// <summary>The muzzle flash of each weapon kind, by kind − 1.</summary>
    public static IReadOnlyList<Template> Flashes => Effects.Flashes;

    /// <summary>The shot sound of each weapon kind, by kind − 1.</summary>
    public static readonly IReadOnlyList<Template> Sounds = [.. Content.Sound.Sounds.Weapons.Select(SoundKit.OneShot)];

    static GameObject? Part(GameObject projectile, string name) => projectile.Transform.FindChild(name)?.GameObject;
}
