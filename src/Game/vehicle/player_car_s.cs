using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>The player's car: its tuning, driving, camera, damage and lap progress.</summary>
public class player_car_s : Behaviour
{
    /// <summary>The barrel-set template that is laid anew at every lap.</summary>
    public Template? barrels_set;

    /// <summary>1 when the weapon may be used in this race.</summary>
    public int allow_weapon = 1;

    /// <summary>Health: 1 intact, 0 or less wrecked.</summary>
    public float hp = 1f;

    /// <summary>Distance moved per step; negative when reversing.</summary>
    public float speed;

    /// <summary>Sprint bonus added to the speed for the move itself.</summary>
    public float add_speed;

    /// <summary>Revs before the start, between 0 and the tuned top speed.</summary>
    public float first_speed;

    /// <summary>Tuned top speed without nitro.</summary>
    public float base_max_speed;

    /// <summary>1 from the start of the race.</summary>
    public int start_race;

    /// <summary>1 = on-screen buttons, any other value = tilt.</summary>
    public int control_type;

    /// <summary>Extra fall speed: 0 on the ground, grows while airborne.</summary>
    public float grave;

    /// <summary>Steps since the last collision damage, counted up to 10.</summary>
    public int damage_rel;

    /// <summary>The race buttons' control inputs, 1 while pressed.</summary>
    public float android_acceleration, android_left, android_right;
}
