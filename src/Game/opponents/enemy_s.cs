using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Race;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Opponents;

/// <summary>
/// A computer-driven rival car, on the objects "enemy_car" and "enemy_car 1" to "enemy_car 4" (the name
/// gives the car its number). The race scene sets its settings, which make up the event's difficulty;
/// the race control reads its progress and marks its finish.
/// </summary>
public partial class enemy_s : Behaviour
{
    /// <summary>The drivers' names as Russian players see them.</summary>
    public static readonly IReadOnlyDictionary<string, string> RussianNames = new Dictionary<string, string>
    {
        ["Samuel"] = "Самуэль", ["BlackJack"] = "Чёрный-Джек", ["Ali"] = "Али", ["Garry"] = "Гарри",
        ["Jason"] = "Джейсон", ["Bob"] = "Бобби", ["Grog"] = "Грог", ["Frank"] = "Фрэнк",
        ["Graver"] = "Гравер", ["Mr.Fego"] = "Мр.Фего", ["Frad"] = "Фредди", ["Freddy"] = "Фредди",
        ["JoJo"] = "Жо-Жо", ["Thomas"] = "Томми", ["Todd"] = "Тодд", ["DarkHank"] = "Хэнк",
        ["DarkJoe"] = "Джо", ["DarkKing"] = "Царь", ["DarkKen"] = "Кен", ["DarkMax"] = "Макс",
        ["Ken"] = "Кен", ["C.Warrior"] = "К.Воин",
    };

    // ---- settings, given by the race scene ----

    /// <summary>The driver's name in English; the standings and the results show it.</summary>
    public string driver_name = "";
    /// <summary>Which of the body meshes the car keeps, 0 to 6.</summary>
    public int car_mesh_number;
    /// <summary>The car's alternative bodies by mesh number, each with its collider.</summary>
    public List<GameObject?> meshes = [];
    public Template? rot_obj;
    /// <summary>Top speed in distance per step, before the set-up scaling.</summary>
    public float max_car_speed;
    /// <summary>Speed gained per step, before the set-up scaling.</summary>
    public float acceleration;
    /// <summary>How far the top speed is raised while the player is level or ahead, and lowered while the car leads.</summary>
    public float speed_correction;
    public float skid_balance = 0.1f;
    /// <summary>Weapon kind, 1 to 5.</summary>
    public int my_cannon = 1;
    /// <summary>Divides the damage of every projectile.</summary>
    public float my_armor = 1f;
    /// <summary>Spread of the pause between shooting decisions, in steps.</summary>
    public float shot_rel;
    /// <summary>Chance that a visible player is preferred as the target.</summary>
    public float player_is_target_random;
    /// <summary>When set, only the player is ever targeted.</summary>
    public bool attack_only_player;
    public Template? bullet1, bullet2, bullet3, bullet4, bullet5;
    public Template?[] bullets_flash = new Template?[5];
    public Template?[] sound_weapon = new Template?[5];
    public Template? end;
    public Template? big_exp;
    public Template? sound_car_exp;
    public float hp = 1f;
    public float hp_down_coll = 0.005f;

    // ---- state shared with the race ----

    /// <summary>1 to 5, from the object's name; the car's own lane.</summary>
    public int car_number;
    public string language = "";
    public GameObject? my_rot_obj;
    /// <summary>Slot 0 the player's car, then the other rivals.</summary>
    public GameObject?[] targets = new GameObject?[5];
    public int enemy_arr_count = 1;
    /// <summary>Control points passed plus a small fraction drawn at set-up, so no two cars tie.</summary>
    public float passed_point;
    /// <summary>1 once the race control has seen this car finish.</summary>
    public int was_finish;
    public int start_race;
    public float speed;
    public float max_speed;
    public float base_acceleration;
    public float sound_value;
    public player_car_s? player_car_s;
    public GameObject? gui;
    /// <summary>Where the car is on the screen, written by the player's aiming.</summary>
    public Vector2 my_2d_pos;
    /// <summary>Steps before the next shooting decision.</summary>
    public float my_shot_rel;
    public controller_s? my_controller_s;
    public RigidBody? my_rigidbody;
    /// <summary>Physics steps since creation, racing or not.</summary>
    public int step3;

    // ---- parts, found on the second step ----

    public GameObject?[] wheels = new GameObject?[4];
    /// <summary>The front steering pivots "wheel1_" and "wheel2_".</summary>
    public GameObject? wheel1, wheel2;
    /// <summary>The turret "cannons".</summary>
    public GameObject? cannon;
    public GameObject? bullet_point;
    public GameObject? mesh_for_b5;
    public MeshRenderer? mesh_for_b5_rend;
    public ParticleEmitter? damage_ef1_rend, damage_ef2_rend, damage_ef3_rend;

    // ---- driving ----

    public GameObject[] all_points = [];
    /// <summary>The working lane: where the car heads for at each point; starts as its own lane.</summary>
    public Vector3[] array_points = new Vector3[RivalCar.MaxPoints];
    public Vector3[] array_points1 = new Vector3[RivalCar.MaxPoints];
    public Vector3[] array_points2 = new Vector3[RivalCar.MaxPoints];
    public Vector3[] array_points3 = new Vector3[RivalCar.MaxPoints];
    public Vector3[] array_points4 = new Vector3[RivalCar.MaxPoints];
    public Vector3[] array_points5 = new Vector3[RivalCar.MaxPoints];
    /// <summary>The base control point's collider for each point index.</summary>
    public Collider?[] control_collider = new Collider?[RivalCar.MaxPoints];
    public int points_count;
    public int current_point;
    /// <summary>Where a stuck car is put back: the last point passed; zero until one is.</summary>
    public Vector3 save_point;
    public int reset_position;
    public Vector3 pre_pos;
    public int pos_rel;
    /// <summary>How far the car moved over the last four steps, all three axes added up.</summary>
    public float abs_speed;
    /// <summary>1 when the car touched the road since the last step.</summary>
    public int ground;
    public float grave;
    public int time_in_air;
    /// <summary>Steps since the last ramp boost.</summary>
    public int one_tramplin;
    /// <summary>The steering angle the front wheels show, degrees.</summary>
    public float q;
    public int step;
    public int start_in_step;
    /// <summary>Triggers overlapped since the last step, each once.</summary>
    public Collider?[] all_trigger = new Collider?[RivalCar.MaxTriggers];
    public int trigger_count;
    public int coll_with_finish;
    /// <summary>Steps since the last scraping damage, up to 10.</summary>
    public int damage_rel;

    // ---- weapon ----

    /// <summary>The visibility rays of the last decision, one per candidate.</summary>
    public RaycastHit[] target_ray = new RaycastHit[5];
    /// <summary>The candidates found visible at the last decision.</summary>
    public GameObject?[] target_in_ray = new GameObject?[5];
    public int in_ray_count;
    /// <summary>What the turret aims at; empty after a finished salvo.</summary>
    public GameObject? curr_target;
    /// <summary>Steps since the last shooting decision.</summary>
    public int target_rel;
    /// <summary>The salvo's step counter; 0 when no salvo runs.</summary>
    public int start_shot;
    public Quaternion cannon_rot = Quaternion.Identity;
    public Vector3 ray_start_point;
    /// <summary>Steps of shock left.</summary>
    public int shock_time;
}
