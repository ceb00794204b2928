using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Track;

namespace Vortrak.Game.Opponents;

/// <summary>
/// A simpler rival that can stand in for <c>enemy_s</c> on a "tag_enemy" object. It drives the same
/// lanes with the same heading object, but from its very first step (it waits for no countdown), slows
/// for the bends its points mark instead of racing the player, notices a point by coming within 10 of
/// it on any lane, fires at any target it picks, and cannot be wrecked. Its ground is an object named
/// "Terrain".
/// </summary>
public sealed class enemy_s_reserve : Behaviour
{
    public const int MaxPoints = 100;
    public const string GroundName = "Terrain";
    /// <summary>A point counts as passed this close to it (across the ground) on any lane.</summary>
    public const float PassDistance = 10f;
    const int StuckSteps = 100;
    const float AirPush = 4f, ContactLoss = 0.05f, Overshoot = 0.02f;
    const int ShockSteps = 200;

    // ---- settings, given by the race scene ----

    public string driver_name = "";
    /// <summary>Which of the body meshes the car keeps, 0 to 6.</summary>
    public int car_mesh_number;
    public List<GameObject?> meshes = [];
    public Template? rot_obj;
    /// <summary>Top speed on a straight, distance per step.</summary>
    public float max_car_speed;
    /// <summary>Speed gained per step.</summary>
    public float acceleration;
    public float skid_balance = 0.1f;
    /// <summary>Weapon kind, 1 to 5.</summary>
    public int my_cannon = 1;
    /// <summary>Spread of the pause between shooting decisions, in steps.</summary>
    public float shot_rel;
    /// <summary>Chance that a visible player is preferred as the target.</summary>
    public float player_is_target_random;
    /// <summary>When set, only the player is ever targeted.</summary>
    public bool attack_only_player;
    public Template? bullet1, bullet2, bullet3, bullet4, bullet5;
    public Template?[] bullets_flash = new Template?[5];
    public float hp = 1f;

    // ---- state shared with the race ----

    public int car_number;
    public GameObject? my_rot_obj;
    public GameObject?[] targets = new GameObject?[5];
    public int enemy_arr_count = 1;
    public float passed_point;
    public int was_finish;
    public float speed;
    public float max_speed;
    /// <summary>Where the car is on the screen, written by the player's aiming.</summary>
    public Vector2 my_2d_pos;
    public float my_shot_rel;
    public controller_s? my_controller_s;
    public RigidBody? my_rigidbody;

    // ---- parts, found on the second step ----

    public GameObject?[] wheels = new GameObject?[4];
    public GameObject? wheel1, wheel2;
    public GameObject? cannon;
    public GameObject? bullet_point;
    public GameObject? mesh_for_b5;
    public MeshRenderer? mesh_for_b5_rend;

    // ---- driving ----

    public GameObject[] all_points = [];
    public Vector3[] array_points = new Vector3[MaxPoints];
    public Vector3[] array_points1 = new Vector3[MaxPoints];
    public Vector3[] array_points2 = new Vector3[MaxPoints];
    public Vector3[] array_points3 = new Vector3[MaxPoints];
    public Vector3[] array_points4 = new Vector3[MaxPoints];
    public Vector3[] array_points5 = new Vector3[MaxPoints];
    /// <summary>The turn hint of each point: 0 a straight, 1 a bend, 2 a sharp bend.</summary>
    public int[] array_turn = new int[MaxPoints];
    public int points_count;
    public int current_point;
    public Vector3 save_point;
    public int reset_position;
    public Vector3 pre_pos;
    public int pos_rel;
    public float abs_speed;
    /// <summary>1 when the car touched the ground since the last step.</summary>
    public int ground;
    public float q;
    public int step;
    public int start_in_step;
    public int coll_with_finish;
    /// <summary>Steps of shock left.</summary>
    public int shock_time;

    // ---- weapon ----

    public RaycastHit[] target_ray = new RaycastHit[5];
    public GameObject?[] target_in_ray = new GameObject?[5];
    public int in_ray_count;
    public GameObject? curr_target;
    public int target_rel;
    public int start_shot;
    public Quaternion cannon_rot = Quaternion.Identity;
    public Vector3 ray_start_point;

    Quaternion wheel1_rest = Quaternion.Identity;

    protected override void Start()
    {
        car_number = RivalCar.CarNumber(GameObject.Name);
        my_shot_rel = shot_rel * Random.Value + 30f;
        my_controller_s = Find("controller")?.GetComponent<controller_s>();
        passed_point = Random.Value * 0.1f;
        my_rot_obj = RivalCar.Heading(World, rot_obj, Transform, car_number);
        RivalCar.KeepMesh(meshes, car_mesh_number);
        enemy_arr_count = RivalCar.FillTargets(World, GameObject, targets);
    }

    /// <summary>Damage from another rival's projectile, whole: armor plays no part and health changes nothing else.</summary>
    public void hp_down(float damage) => hp -= damage;

    public void bullet5_shock()
    {
        shock_time = ShockSteps;
        if (mesh_for_b5_rend != null) mesh_for_b5_rend.Enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (was_finish == 1)
        {
            if (my_rigidbody != null && my_rot_obj != null)
            {
                speed = RivalCar.RollOut(speed, my_rigidbody);
                RivalCar.Move(my_rigidbody, my_rot_obj.Transform, speed);
            }
            ground = 0;
        }
        else Race();
        shock_time = RivalCar.Shock(shock_time, mesh_for_b5_rend, Random);
    }

    void Race()
    {
        if (start_in_step == 0)
        {
            my_rigidbody = GameObject.GetComponent<RigidBody>();
            track_init();
        }
        if (step < 10) step++;
        if (step == 2) DiscoverParts();
        if (step >= 2)
        {
            RivalCar.SpinWheels(wheels, car_mesh_number, extraTurn: car_mesh_number == 2);
            RivalCar.ShowSteering(ref q, wheel1, wheel1_rest, wheel2, car_mesh_number, Transform, array_points[current_point]);
            Shooting();
        }
        RivalCar.MeasureSpeed(Transform.Position, ref pre_pos, ref pos_rel, ref abs_speed);
        max_speed = array_turn[current_point] switch
        {
            0 => max_car_speed,
            1 => max_car_speed * 0.5f,
            2 => max_car_speed * 0.2f,
            _ => max_speed,
        };
        speed = RivalCar.ControlSpeed(speed, max_speed, acceleration, Overshoot);
        if (ground == 0 && my_rigidbody != null) my_rigidbody.Velocity += new Vector3(0f, -AirPush, 0f);
        ground = 0;
        Drive();
    }

    /// <summary>The rivals' gun, except that any target chosen is fired at and no shot sound plays.</summary>
    void Shooting()
    {
        target_rel++;
        if (target_rel > my_shot_rel)
        {
            target_rel = 0;
            my_shot_rel = shot_rel * Random.Value + 40f;
            ray_start_point = Transform.Position;
            in_ray_count = RivalGun.Look(Physics, Random, ray_start_point, targets, attack_only_player ? 1 : enemy_arr_count,
                target_ray, target_in_ray, player_is_target_random, ref curr_target);
            if (curr_target.Alive()) start_shot = 1;
        }
        RivalGun.Aim(cannon, curr_target, my_cannon, ref cannon_rot);
        if (start_shot < 1) return;
        start_shot++;
        bool ended = RivalGun.Step(my_cannon, start_shot, out bool flash, out bool shot, out float side);
        if (flash) RivalGun.Flash(World, bullets_flash[my_cannon - 1], bullet_point, cannon);
        if (shot) RivalGun.Fire(World, RivalGun.Bullet(my_cannon, bullet1, bullet2, bullet3, bullet4, bullet5), bullet_point, cannon, side, curr_target, GameObject.Name);
        if (!ended) return;
        start_shot = 0;
        curr_target = null;
    }

    /// <summary>Reads the car's own lane with its turn hints, and the five lanes.</summary>
    public void track_init()
    {
        start_in_step = 1;
        if (car_number is < 1 or > Lanes.Count) return;
        all_points = World.FindGameObjectsWithTag(Lanes.Tag(car_number));
        points_count = Math.Min(all_points.Length, MaxPoints);
        RivalCar.FillLane(World, car_number, array_points, turns: array_turn);
        for (int k = 1; k <= Lanes.Count; k++) RivalCar.FillLane(World, k, Lane(k));
    }

    Vector3[] Lane(int k) => k switch { 1 => array_points1, 2 => array_points2, 3 => array_points3, 4 => array_points4, _ => array_points5 };

    void DiscoverParts()
    {
        RivalCar.FindParts(Transform, wheels, out wheel1, out wheel2, out cannon, out bullet_point, out mesh_for_b5);
        if (wheel1 != null) wheel1_rest = wheel1.Transform.LocalRotation;
        mesh_for_b5_rend = mesh_for_b5?.GetComponent<MeshRenderer>();
        RivalCar.PruneGuns(World, Transform, my_cannon);
        if (mesh_for_b5_rend != null) mesh_for_b5_rend.Enabled = false;
    }

    void Drive()
    {
        if (my_rigidbody == null || my_rot_obj == null || points_count == 0) return;
        RivalCar.Turn(my_rigidbody, array_points[current_point]);
        PassPoint();
        if (!StuckCheck()) RivalCar.Move(my_rigidbody, my_rot_obj.Transform, speed);
        RivalCar.FollowBody(my_rot_obj.Transform, Transform, skid_balance);
    }

    /// <summary>Point 0 is passed through the finish; any other one by coming within 10 of it on any lane.</summary>
    void PassPoint()
    {
        bool passed = current_point == 0 ? coll_with_finish == 1 : NearPoint(current_point);
        coll_with_finish = 0;
        if (!passed) return;
        passed_point += 1f;
        save_point = array_points[current_point];
        current_point = (current_point + 1) % points_count;
        int lane = (int)MathF.Ceiling(Random.Value * Lanes.Count);
        RivalCar.SwitchLane(array_points, current_point, lane, array_points1, array_points2, array_points3, array_points4, array_points5);
    }

    bool NearPoint(int index)
    {
        Vector3 at = Transform.Position;
        for (int k = 1; k <= Lanes.Count; k++)
        {
            Vector3 point = Lane(k)[index];
            float dx = point.X - at.X, dz = point.Z - at.Z;
            if (dx * dx + dz * dz < PassDistance * PassDistance) return true;
        }
        return false;
    }

    /// <summary>100 steps in a row barely moving put the car back at its last point; tells whether it was.</summary>
    bool StuckCheck()
    {
        if (abs_speed >= RivalCar.StuckMovement)
        {
            reset_position = 0;
            return false;
        }
        reset_position++;
        if (reset_position < StuckSteps) return false;
        reset_position = 0;
        speed = 0f;
        RivalCar.PutBack(World, my_rigidbody!, save_point);
        return true;
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.GameObject.Name == GroundName) ground = 1;
        else if (speed > 0.3f) speed -= ContactLoss;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name == RivalCar.FinishName) coll_with_finish = 1;
    }
}
