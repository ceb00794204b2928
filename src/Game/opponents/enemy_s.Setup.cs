using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;
using Vortrak.Game.Race;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Opponents;

/// <summary>The rival's set-up, its parts found on the second step, and the start and volume messages.</summary>
public partial class enemy_s
{
    /// <summary>Where "wheel1_" rests; the steering display turns it from here.</summary>
    System.Numerics.Quaternion wheel1_rest = System.Numerics.Quaternion.Identity;

    protected override void Start()
    {
        shot_rel = MathF.Ceiling(shot_rel * 0.8f);
        language = Prefs.GetString("language");
        if (language == "rus") driver_name = RussianName(driver_name);
        car_number = RivalCar.CarNumber(GameObject.Name);
        my_shot_rel = shot_rel * Random.Value + 30f;
        my_controller_s = Find(Names.controller)?.GetComponent<controller_s>();
        passed_point = Random.Value * 0.1f;
        my_rot_obj = RivalCar.Heading(World, rot_obj, Transform, car_number);
        RivalCar.KeepMesh(meshes, car_mesh_number);
        player_car_s = Find(RivalCar.PlayerName)?.GetComponent<player_car_s>();
        enemy_arr_count = RivalCar.FillTargets(World, GameObject, targets);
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

    /// <summary>Picks out the wheels, steering pivots, turret, muzzle, shock overlay and smoke, and keeps only the car's own gun.</summary>
    void DiscoverParts()
    {
        RivalCar.FindParts(Transform, wheels, out wheel1, out wheel2, out cannon, out bullet_point, out mesh_for_b5);
        if (wheel1 != null) wheel1_rest = wheel1.Transform.LocalRotation;
        mesh_for_b5_rend = mesh_for_b5?.GetComponent<MeshRenderer>();
        damage_ef1_rend = Transform.Find(CarParts.damage_ef1)?.GameObject.GetComponent<ParticleEmitter>();
        damage_ef2_rend = Transform.Find(CarParts.damage_ef2)?.GameObject.GetComponent<ParticleEmitter>();
        damage_ef3_rend = Transform.Find(CarParts.damage_ef3)?.GameObject.GetComponent<ParticleEmitter>();
        RivalCar.PruneGuns(World, Transform, my_cannon);
        if (mesh_for_b5_rend != null) mesh_for_b5_rend.Enabled = false;
    }
}
