using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Opponents;

/// <summary>The rival's set-up, its parts found on the second step, and the start and volume messages.</summary>
public partial class enemy_s
{
    protected override void Start()
    {
        shot_rel = MathF.Ceiling(shot_rel * 0.8f);
        language = Prefs.GetString("language");
        if (language == "rus") driver_name = RussianName(driver_name);
        SetUp();
        player_car_s = Find(Names.player_car)?.GetComponent<player_car_s>();
        gui = Find(Names.gui);

        acceleration *= 0.57f;
        max_car_speed *= 0.65f * 0.9f;
        max_speed = max_car_speed;
        base_acceleration = acceleration;
        refresh_volume();
        speed = Random.Value * max_speed;
        if (Random.Value > 0.5f) speed = max_speed;

        my_rigidbody = GameObject.GetComponent<RigidBody>();
        if (my_rigidbody != null && my_rot_obj != null)
            my_rigidbody.MovePosition(Transform.Position + my_rot_obj.Transform.Forward * 0.001f);
    }

    /// <summary>The name Russian players see; a name the game does not know stays as it is.</summary>
    public static string RussianName(string english) => RussianNames.TryGetValue(english, out var russian) ? russian : english;

    /// <summary>The end of the countdown: the car drives from the next step.</summary>
    public void start_race_now() => start_race = 1;

    public void refresh_volume() => sound_value = Prefs.GetFloat("sound_value") / 100f;

    /// <summary>The parts both rivals find, and the smoke of growing damage.</summary>
    protected override void DiscoverParts()
    {
        base.DiscoverParts();
        damage_ef1_rend = Transform.Find(CarParts.damage_ef1)?.GameObject.GetComponent<ParticleEmitter>();
        damage_ef2_rend = Transform.Find(CarParts.damage_ef2)?.GameObject.GetComponent<ParticleEmitter>();
        damage_ef3_rend = Transform.Find(CarParts.damage_ef3)?.GameObject.GetComponent<ParticleEmitter>();
    }

    /// <summary>The own lane with the collider of each base point, whose trigger marks the point passed.</summary>
    protected override void ReadOwnLane() => RivalCar.FillLane(World, car_number, array_points, control_collider);
}
