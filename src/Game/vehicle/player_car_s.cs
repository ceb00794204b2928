using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>The player's car: its tuning, driving, camera, damage and lap progress.</summary>
public class player_car_s : Behaviour
{
    /// <summary>The barrel-set template that is laid anew at every lap.</summary>
    public Template? barrels_set;

    /// <summary>1 when the weapon may be used in this race.</summary>
    public int allow_weapon = 1;

    /// <summary>Control points passed plus a small fraction drawn at set-up, so no two cars tie.</summary>
    public float passed_point;

    /// <summary>Rivals wrecked by the player in this race.</summary>
    public int enemys_kills;
}
