using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Opponents;

/// <summary>
/// What both rival scripts, <c>enemy_s</c> and its simpler reserve <c>enemy_s_reserve</c>, hold and do
/// alike: the settings and the progress the race reads (driver name, points passed, finish), the lanes,
/// the parts found on the car, the drive along the lagging heading object with its point passing and
/// put-back, the gun's decisions and salvos, and the shock. Each script keeps what it does its own way;
/// the numbers in which they differ (lane size, steps before a put-back, length of a shock) are given
/// here by each script. The race control and the standings read any rival through this class, the
/// player's aiming through <see cref="IAimTarget"/>.
/// </summary>
public abstract class RivalScript : Behaviour, IAimTarget
{
    // ---- settings, given by the race scene ----

    /// <summary>The driver's name in English; the standings and the results show it.</summary>
    public string driver_name = "";
    /// <summary>Which of the body meshes the car keeps, 0 to 6.</summary>
    public int car_mesh_number;
    /// <summary>The car's alternative bodies by mesh number, each with its collider.</summary>
    public List<GameObject?> meshes = [];
    public Template? rot_obj;
    /// <summary>Top speed in distance per step (<c>enemy_s</c> scales it at set-up).</summary>
    public float max_car_speed;
    /// <summary>Speed gained per step (<c>enemy_s</c> scales it at set-up).</summary>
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

    /// <summary>1 to 5, from the object's name; the car's own lane.</summary>
    public int car_number;
    public GameObject? my_rot_obj;
    /// <summary>Slot 0 the player's car, then the other rivals.</summary>
    public GameObject?[] targets = new GameObject?[5];
    public int enemy_arr_count = 1;
    /// <summary>Control points passed plus a small fraction drawn at set-up, so no two cars tie.</summary>
    public float passed_point;
    /// <summary>1 once the race control has seen this car finish.</summary>
    public int was_finish;
    public float speed;
    public float max_speed;
    /// <summary>Where the car is on the screen, written by the player's aiming.</summary>
    public Vector2 my_2d_pos;
    /// <summary>Steps before the next shooting decision.</summary>
    public float my_shot_rel;
    public RigidBody? my_rigidbody;

    // ---- parts, found on the second step ----

    public GameObject?[] wheels = new GameObject?[4];
    /// <summary>The front steering pivots "wheel1_" and "wheel2_".</summary>
    public GameObject? wheel1, wheel2;
    /// <summary>The turret "cannons".</summary>
    public GameObject? cannon;
    public GameObject? bullet_point;
    public GameObject? mesh_for_b5;
    public MeshRenderer? mesh_for_b5_rend;

    // ---- driving ----

    public GameObject[] all_points = [];
    /// <summary>The working lane: where the car heads for at each point; starts as its own lane.</summary>
    public Vector3[] array_points;
    public Vector3[] array_points1, array_points2, array_points3, array_points4, array_points5;
    public int points_count;
    public int current_point;
    /// <summary>Where a stuck car is put back: the last point passed; zero until one is.</summary>
    public Vector3 save_point;
    public int reset_position;
    public Vector3 pre_pos;
    public int pos_rel;
    /// <summary>How far the car moved over the last four steps, all three axes added up.</summary>
    public float abs_speed;
    /// <summary>1 when the car touched its ground since the last step.</summary>
    public int ground;
    /// <summary>The steering angle the front wheels show, degrees.</summary>
    public float q;
    public int step;
    public int start_in_step;
    public int coll_with_finish;
    /// <summary>Steps of shock left.</summary>
    public int shock_time;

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

    /// <summary>Steps in a row barely moving after which the car is put back.</summary>
    readonly int stuckSteps;
    /// <summary>Steps a shock lasts.</summary>
    readonly int shockSteps;
    /// <summary>Where "wheel1_" rests; the steering display turns it from here.</summary>
    Quaternion wheel1_rest = Quaternion.Identity;

    /// <summary>Where this step's move takes the car, issued at the end of the step unless the car was put back or wrecked.</summary>
    protected Vector3 move_to;
    protected bool move_due;

    /// <param name="lanePoints">How many points a lane holds.</param>
    /// <param name="stuckSteps">Steps in a row barely moving after which the car is put back.</param>
    /// <param name="shockSteps">Steps a shock lasts.</param>
    protected RivalScript(int lanePoints, int stuckSteps, int shockSteps)
    {
        array_points = new Vector3[lanePoints];
        array_points1 = new Vector3[lanePoints];
        array_points2 = new Vector3[lanePoints];
        array_points3 = new Vector3[lanePoints];
        array_points4 = new Vector3[lanePoints];
        array_points5 = new Vector3[lanePoints];
        this.stuckSteps = stuckSteps;
        this.shockSteps = shockSteps;
    }

    GameObject IAimTarget.Car => GameObject;
    bool IAimTarget.Alive => this.Alive();
    Vector2 IAimTarget.ScreenPosition { get => my_2d_pos; set => my_2d_pos = value; }

    /// <summary>The shock projectile: the overlay shows and crackles while the shock lasts.</summary>
    public void bullet5_shock()
    {
        shock_time = shockSteps;
        if (mesh_for_b5_rend != null) mesh_for_b5_rend.Enabled = true;
    }

    /// <summary>Reads the car's own lane (with what each script keeps of it) and the five lanes.</summary>
    public void track_init()
    {
        start_in_step = 1;
        if (car_number is < 1 or > Lanes.Count) return;
        all_points = World.FindGameObjectsWithTag(Lanes.Tag(car_number));
        points_count = Math.Min(all_points.Length, array_points.Length);
        ReadOwnLane();
        for (int k = 1; k <= Lanes.Count; k++) RivalCar.FillLane(World, k, Lane(k));
    }

    /// <summary>The car's own lane into the working lane, with what the script keeps of its points.</summary>
    protected abstract void ReadOwnLane();

    /// <summary>The set-up both rivals share: car number, first shooting pause, progress fraction, heading object, body and targets.</summary>
    protected void SetUp()
    {
        car_number = RivalCar.CarNumber(GameObject.Name);
        my_shot_rel = shot_rel * Random.Value + 30f;
        passed_point = Random.Value * 0.1f;
        my_rot_obj = RivalCar.Heading(World, rot_obj, Transform, car_number);
        RivalCar.KeepMesh(meshes, car_mesh_number);
        enemy_arr_count = RivalCar.FillTargets(World, GameObject, targets);
    }

    /// <summary>Picks out the wheels, steering pivots, turret, muzzle and shock overlay, and keeps only the car's own gun.</summary>
    protected virtual void DiscoverParts()
    {
        RivalCar.FindParts(Transform, wheels, out wheel1, out wheel2, out cannon, out bullet_point, out mesh_for_b5);
        if (wheel1 != null) wheel1_rest = wheel1.Transform.LocalRotation;
        mesh_for_b5_rend = mesh_for_b5?.GetComponent<MeshRenderer>();
        RivalCar.PruneGuns(World, Transform, my_cannon);
        if (mesh_for_b5_rend != null) mesh_for_b5_rend.Enabled = false;
    }

    /// <summary>Lane <paramref name="k"/>, 1 to 5, by point index.</summary>
    protected Vector3[] Lane(int k) => k switch { 1 => array_points1, 2 => array_points2, 3 => array_points3, 4 => array_points4, _ => array_points5 };

    /// <summary>The wheels spin (with a further turn where asked) and the front pivots show the steering towards the point ahead.</summary>
    protected void TurnWheels(bool extraTurn = false)
    {
        RivalCar.SpinWheels(wheels, car_mesh_number, extraTurn);
        RivalCar.ShowSteering(ref q, wheel1, wheel1_rest, wheel2, car_mesh_number, Transform, array_points[current_point]);
    }

    /// <summary>After the finish: coasting to a stop, free to turn and fall.</summary>
    protected void RollOut()
    {
        ground = 0;
        if (my_rigidbody == null || my_rot_obj == null) return;
        speed = RivalCar.RollOut(speed, my_rigidbody);
        MoveAhead();
    }

    /// <summary>This step's move: <c>speed</c> along the heading object's forward as it stands now.</summary>
    void MoveAhead()
    {
        move_to = Transform.Position + my_rot_obj!.Transform.Forward * speed;
        move_due = true;
    }

    /// <summary>The step's move, issued last: the engine would carry out an earlier one after a put-back or a wreck.</summary>
    protected void IssueMove()
    {
        if (move_due) my_rigidbody!.MovePosition(move_to);
    }

    /// <summary>The body turns towards the point ahead, the car moves on, passes points, is put back when stuck, and the heading object follows.</summary>
    protected void Drive()
    {
        if (my_rigidbody == null || my_rot_obj == null || points_count == 0) return;
        RivalCar.Turn(my_rigidbody, array_points[current_point]);
        MoveAhead();
        PassPoint();
        if (StuckCheck()) move_due = false;
        RivalCar.FollowBody(my_rot_obj.Transform, Transform, skid_balance);
    }

    /// <summary>Point 0 is passed through the finish, every other one as the script tells; a pass may move the working lane's next point to a random lane.</summary>
    protected virtual void PassPoint()
    {
        bool passed = current_point == 0 ? coll_with_finish == 1 : Reached(current_point);
        coll_with_finish = 0;
        if (!passed) return;
        passed_point += 1f;
        save_point = array_points[current_point];
        current_point = (current_point + 1) % points_count;
        int lane = (int)MathF.Ceiling(Random.Value * Lanes.Count);
        // a draw of 0 keeps the point
        if (TakesNewLane() && lane >= 1) array_points[current_point] = Lane(lane)[current_point];
    }

    /// <summary>Whether the car has passed point <paramref name="index"/> (never 0, the finish).</summary>
    protected abstract bool Reached(int index);

    /// <summary>Whether a pass takes the next point from the lane drawn; always, unless the script keeps its line by chance.</summary>
    protected virtual bool TakesNewLane() => true;

    /// <summary>Whether the car counts as moving this step; otherwise the step counts towards a put-back.</summary>
    protected virtual bool Moving() => abs_speed >= RivalCar.StuckMovement;

    /// <summary>Enough steps in a row not moving put the car back at its last point; tells whether it was.</summary>
    bool StuckCheck()
    {
        if (Moving())
        {
            reset_position = 0;
            return false;
        }
        reset_position++;
        if (reset_position < stuckSteps) return false;
        reset_position = 0;
        speed = 0f;
        RivalCar.PutBack(World, my_rigidbody!, save_point);
        return true;
    }

    /// <summary>A decision when the pause is over, the turret's turn, and the salvo running.</summary>
    protected void Shooting()
    {
        target_rel++;
        if (target_rel > my_shot_rel) Decide();
        RivalGun.Aim(cannon, curr_target, my_cannon, ref cannon_rot);
        if (start_shot >= 1) Salvo();
    }

    /// <summary>Picks a target in sight (the player by preference) and starts a salvo at it, if the script fires at that one.</summary>
    void Decide()
    {
        target_rel = 0;
        my_shot_rel = shot_rel * Random.Value + 40f;
        ray_start_point = Transform.Position;
        in_ray_count = RivalGun.Look(Physics, Random, ray_start_point, targets, attack_only_player ? 1 : enemy_arr_count,
            target_ray, target_in_ray, player_is_target_random, ref curr_target);
        if (!curr_target.Alive()) return;
        start_shot = FiresAt(curr_target!) ? 1 : 0;
    }

    /// <summary>Whether a salvo starts at the target chosen; a decision against it also stops a salvo running.</summary>
    protected virtual bool FiresAt(GameObject target) => true;

    void Salvo()
    {
        start_shot++;
        bool ended = RivalGun.Step(my_cannon, start_shot, out bool flash, out bool shot, out float side);
        if (flash) RivalGun.Flash(World, bullets_flash[my_cannon - 1], bullet_point, cannon);
        if (shot && RivalGun.Fire(World, RivalGun.Bullet(my_cannon, bullet1, bullet2, bullet3, bullet4, bullet5), bullet_point, cannon, side, curr_target, GameObject.Name))
            ShotFired();
        if (!ended) return;
        start_shot = 0;
        curr_target = null;
    }

    /// <summary>Right after a projectile has left the muzzle.</summary>
    protected virtual void ShotFired() { }

    /// <summary>The overlay flickers while the shock lasts and hides when it is over.</summary>
    protected void ShockStep() => shock_time = RivalCar.Shock(shock_time, mesh_for_b5_rend, Random);
}
