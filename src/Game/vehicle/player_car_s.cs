using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>The player's car: its tuning, driving, camera, damage and lap progress.</summary>
public class player_car_s : Behaviour
{
    /// <summary>The barrel-set template that is laid anew at every lap.</summary>
    public Template? barrels_set;

    /// <summary>1 when the weapon may be used in this race.</summary>
    public int allow_weapon = 1;

    /// <summary>1 steers with the on-screen buttons, anything else by tilting.</summary>
    public int control_type;
    public int shot;
    public int nitro_count;
    public string driver_name = "";
    /// <summary>Control points passed plus a small fraction drawn at set-up, so no two cars tie.</summary>
    public float passed_point;
    public int start_race;
    public int was_finish;
    public float bonus;
    /// <summary>1 after a perfect start.</summary>
    public int allow_speed_ef;

    // the race buttons' inputs, 1 while pressed
    public float android_acceleration, android_break, android_left, android_right, android_attack, android_nitro;
}
