namespace Vortrak.Game.Content.Cars;

/// <summary>
/// The names of the parts of a car's body that <see cref="CarKit"/> makes and the car scripts and the
/// showroom find by name.
/// </summary>
public static class CarParts
{
    /// <summary>The shell, which leans.</summary>
    public const string body = "body";

    /// <summary>The wheels, front left, front right, rear left, rear right: they spin.</summary>
    public const string wheel1 = "wheel1", wheel2 = "wheel2", wheel3 = "wheel3", wheel4 = "wheel4";
    public static readonly IReadOnlyList<string> Wheels = [wheel1, wheel2, wheel3, wheel4];

    /// <summary>The steering pivots the front wheels sit in: they turn to show the steering.</summary>
    public const string wheel1_ = "wheel1_", wheel2_ = "wheel2_";
    public static readonly IReadOnlyList<string> Pivots = [wheel1_, wheel2_];

    /// <summary>The turret, which aims; the gun models on it are "cannon1" to "cannon5".</summary>
    public const string cannons = "cannons";
    public const string cannon = "cannon";
    /// <summary>Where the projectiles leave the turret.</summary>
    public const string bullet_point = "bullet_point";

    public const string lamp_light1 = "lamp_light1", lamp_light2 = "lamp_light2";
    /// <summary>The crackle drawn over the shell while the car is shocked.</summary>
    public const string mesh_for_b5 = "mesh_for_b5";

    public const string nitro_trail = "nitro_trail", nitro_trail2 = "nitro_trail2";
    public const string tire_smoke1 = "tire_smoke1", tire_smoke2 = "tire_smoke2";
    public const string drive_smoke = "drive_smoke";
    /// <summary>The damage smoke, one more emitter at each level of damage.</summary>
    public const string damage_ef1 = "damage_ef1", damage_ef2 = "damage_ef2", damage_ef3 = "damage_ef3";
    public static readonly IReadOnlyList<string> DamageSmoke = [damage_ef1, damage_ef2, damage_ef3];
}
