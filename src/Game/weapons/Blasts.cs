using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;

namespace Vortrak.Game.Weapons;

/// <summary>
/// The blasts the weapons leave, made of the effects' art with the scripts that animate them: the
/// projectiles' blasts, the big explosion of a wrecked car with its burning pieces, and the barrel's
/// fireball. Each ends itself, on a <see cref="Lifetime"/> or by its script.
/// </summary>
public static class Blasts
{
    /// <summary>Steps each timed blast lasts: long enough for its particles to die out and its sound to play out.</summary>
    public const int BulletExpSteps = 65, BigExpSteps = 150, BarrelExpSteps = 50;

    /// <summary>The blast projectile <paramref name="kind"/> (1 to 5) leaves where it hits: the shock's own for kind 5.</summary>
    public static Template BulletExplosion(int kind) => kind switch
    {
        >= 1 and <= 4 => BulletExp,
        5 => Bullet5Exp,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "the projectile kinds are 1 to 5"),
    };

    /// <summary>
    /// The blast of the fire gun's bombs, the plasma, the laser and the missiles where they hit: a
    /// fireball `ball` fading through "_TintColor" in a smoke shell `ball2` at "_Color", sparks, smoke
    /// and the "bullet_explosion" sound.
    /// </summary>
    public static readonly Template BulletExp = new("bullet_exp", obj =>
    {
        Blast(obj, 0.35f, 1f);
        var sound = new GameObject(obj.World, "sound", obj.Transform);
        SoundKit.Add(sound, "bullet_explosion", loop: false);
        obj.AddComponent(new Lifetime(BulletExpSteps));
    });

    /// <summary>
    /// The protonic shock's burst: a glowing core `ball1`, rings of charge `ball2`, two crossed glows
    /// `plane1` and `plane2`, the spark emitter `particle` and the "shock_explosion" sound.
    /// </summary>
    public static readonly Template Bullet5Exp = new("bullet5_exp", obj =>
    {
        var ball1 = EffectMeshes.Part(obj, "ball1", Effects.ShockCore.Value, Effects.Faded(Particles.FlatGlow));
        var ball2 = EffectMeshes.Part(obj, "ball2", Projectiles.ShockRings, Effects.Faded(Particles.FlatGlow));
        var plane1 = EffectMeshes.Part(obj, "plane1", Effects.ShockGlow.Value, Effects.Faded(Particles.Glow));
        var plane2 = EffectMeshes.Part(obj, "plane2", Effects.ShockGlow.Value, Effects.Faded(Particles.Glow));
        plane2.Transform.LocalRotation = GameMath.Euler(0, 90, 0);
        var particle = Effects.Burst(obj, "particle", Vector3.Zero, e => Particles.Sparks(e, new Color(0.6f, 0.85f, 1f), 5f), 24).GameObject;
        var sound = new GameObject(obj.World, "sound", obj.Transform);
        SoundKit.Add(sound, "shock_explosion", loop: false);
        obj.AddComponent(new bullet5_exp_s { ball1 = ball1, ball2 = ball2, plane1 = plane1, plane2 = plane2, particle = particle });
    });

    // ---- the big explosion --------------------------------------------------------------

    /// <summary>
    /// A car blowing up: the swelling fireball `ball1` (blended, faded through "_Color"), the flash
    /// `ball2` (added, faded through "_TintColor"), flame, smoke and spark bursts, and ten burning
    /// pieces thrown out by its script. The empty object goes after its smoke has cleared.
    /// </summary>
    public static readonly Template BigExp = new("big_exp", obj =>
    {
        var ball1 = EffectMeshes.Part(obj, "ball1", Effects.Fireball.Value, Effects.Faded(Effects.SmokeBillows.Value));
        var ball2 = EffectMeshes.Part(obj, "ball2", Effects.FlashBall.Value, Effects.Faded(Effects.FireBillows.Value));
        Effects.Burst(obj, "fire", Vector3.Zero, e => Particles.BlastFire(e, 2f), 24);
        Effects.Burst(obj, "smoke", new Vector3(0, 0.5f, 0), e => Particles.BlastSmoke(e, new Color(0.18f, 0.16f, 0.15f, 0.75f), 2f), 22);
        Effects.Burst(obj, "sparks", Vector3.Zero, e => Particles.Sparks(e, new Color(1f, 0.85f, 0.5f), 8f), 36);
        obj.AddComponent(new big_exp_s { burned_piece = BurnedPiece, ball1 = ball1, ball2 = ball2 });
        obj.AddComponent(new Lifetime(BigExpSteps));
    });

    /// <summary>A burning piece of a car, its flame `part` trailing it as it flies.</summary>
    public static readonly Template BurnedPiece = new("burned_piece", obj =>
    {
        obj.AddComponent(new MeshRenderer { Mesh = Effects.Scrap.Value, Material = Effects.Solid });
        var part = Particles.Emitter(obj, "part", Vector3.Zero, e =>
        {
            Particles.Flames(e, 0.8f);
            e.Rate = 70;
            e.MaxLifetime = 0.45f;
        }).GameObject;
        obj.AddComponent(new burned_piece_s { burned_piece2 = BurnedPiece2, part = part });
    });

    /// <summary>A piece lying where it fell, smouldering until its script removes it.</summary>
    public static readonly Template BurnedPiece2 = new("burned_piece2", obj =>
    {
        obj.AddComponent(new MeshRenderer { Mesh = Effects.Scrap.Value, Material = Effects.Solid });
        Particles.Emitter(obj, "smoke", Vector3.Zero, e =>
        {
            Particles.Soot(e, 0.5f);
            e.Rate = 5;
        });
        obj.AddComponent<burned_piece2_s>();
    });

    // ---- the barrel -------------------------------------------------------------------------

    /// <summary>A barrel going up: a big fireball in black smoke, flames, sparks; gone after a second.</summary>
    public static readonly Template BarrelExp = new("barrel_exp", obj =>
    {
        Blast(obj, 0.55f, 1.6f);
        obj.AddComponent(new Lifetime(BarrelExpSteps));
    });

    /// <summary>
    /// The blast of <see cref="bullet3_exp_s"/>: the fireball `ball` and the smoke shell `ball2` of
    /// <paramref name="radius"/>, with bursts of flame, smoke and sparks scaled by <paramref name="size"/>.
    /// </summary>
    static void Blast(GameObject obj, float radius, float size)
    {
        var ball = EffectMeshes.Part(obj, "ball", Effects.FirePuffs.Value, Effects.Faded(Effects.FireBillows.Value));
        ball.Transform.LocalScale = new Vector3(radius, radius, radius);
        var ball2 = EffectMeshes.Part(obj, "ball2", Effects.SmokePuffs.Value, Effects.Faded(Effects.SmokeBillows.Value));
        ball2.Transform.LocalScale = new Vector3(radius * 0.8f, radius * 0.8f, radius * 0.8f);
        Effects.Burst(obj, "fire", Vector3.Zero, e => Particles.BlastFire(e, size), 14);
        Effects.Burst(obj, "smoke", Vector3.Zero, e => Particles.BlastSmoke(e, new Color(0.25f, 0.23f, 0.21f, 0.7f), size), 12);
        Effects.Burst(obj, "sparks", Vector3.Zero, e => Particles.Sparks(e, new Color(1f, 0.85f, 0.5f), 5f * size), 20);
        obj.AddComponent(new bullet3_exp_s { ball = ball, ball2 = ball2 });
    }
}
