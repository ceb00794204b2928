using Vortrak.Engine;
using Vortrak.Game.Weapons;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Content.Cars;

namespace Vortrak.Game.Scenes;

/// <summary>
/// Every effect, projectile, wreck and sound template of the game, by group, so the showroom and the
/// tests can walk them.
/// </summary>
public static class EffectCatalogue
{
    /// <summary>Effects that end themselves, whatever becomes of what made them.</summary>
    public static readonly IReadOnlyList<Template> Ending =
    [
        Effects.Flare, Effects.FallenSmoke, .. Effects.Flashes, Blasts.BulletExp, Blasts.Bullet5Exp,
        Blasts.BigExp, Blasts.BurnedPiece, Blasts.BurnedPiece2, Blasts.BarrelExp,
    ];

    /// <summary>Effects that live with what carries them: the wheel smoke on its wheel, a skid mark until the car lets go and it fades.</summary>
    public static readonly IReadOnlyList<Template> Carried = [Effects.WheelSmoke, Effects.SkidTrail];

    public static IReadOnlyList<Template> Projectiles => Content.Effects.Projectiles.All;

    public static readonly IReadOnlyList<Template> Wrecks = [Content.Cars.Wrecks.Player, Content.Cars.Wrecks.Opponent];

    /// <summary>A one-shot of every clip that is not a loop: the cars', the weapons', the explosions' and the screens' sounds.</summary>
    public static IReadOnlyList<Template> Sounds =>
        [.. Content.Sound.Sounds.Names.Where(name => !Content.Sound.Sounds.Loops(name)).Select(SoundKit.OneShot)];

    /// <summary>Every template above by its name.</summary>
    public static IReadOnlyDictionary<string, Template> ByName =>
        Ending.Concat(Carried).Concat(Projectiles).Concat(Wrecks).Concat(Sounds).ToDictionary(t => t.Name);
}
