using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Track;

namespace Vortrak.Game.Opponents;

/// <summary>
/// A simpler rival that can stand in for <c>enemy_s</c> on a "tag_enemy" object. It drives the same
/// lanes with the same heading object, but from its very first step (it waits for no countdown), slows
/// for the bends its points mark instead of racing the player, notices a point by coming within 10 of
/// it on any lane, fires at any target it picks, and cannot be wrecked. Its ground is an object named
/// "Terrain". What it shares with <c>enemy_s</c> is in <see cref="RivalScript"/>.
/// </summary>
public sealed class enemy_s_reserve : RivalScript
{
    public const int MaxPoints = 100;
    public const string GroundName = Names.Terrain;
    /// <summary>A point counts as passed this close to it (across the ground) on any lane.</summary>
    public const float PassDistance = 10f;
    const int StuckSteps = 100;
    const float AirPush = 4f, ContactLoss = 0.05f, Overshoot = 0.02f;
    const int ShockSteps = 200;

    /// <summary>The turn hint of each point: 0 a straight, 1 a bend, 2 a sharp bend.</summary>
    public int[] array_turn = new int[MaxPoints];

    public enemy_s_reserve() : base(MaxPoints, StuckSteps, ShockSteps) { }

    protected override void Start() => SetUp();

    /// <summary>Damage from another rival's projectile, whole: armor plays no part and health changes nothing else.</summary>
    public void hp_down(float damage) => hp -= damage;

    protected override void FixedUpdate()
    {
        move_due = false;
        if (was_finish == 1) RollOut();
        else Race();
        ShockStep();
        IssueMove();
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
            TurnWheels(extraTurn: car_mesh_number == 2);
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

    /// <summary>The own lane with the turn hint of each point.</summary>
    protected override void ReadOwnLane() => RivalCar.FillLane(World, car_number, array_points, turns: array_turn);

    /// <summary>A point other than the finish is passed by coming within 10 of it on any lane.</summary>
    protected override bool Reached(int index)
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

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.GameObject.Name == GroundName) ground = 1;
        else if (speed > 0.3f) speed -= ContactLoss;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name == Names.finish) coll_with_finish = 1;
    }
}
