using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Opponents;

/// <summary>
/// The rival's driving, one physics step at a time: it keeps to its lane by turning its body towards
/// the next point and moving along the heading object that follows the body with a lag, races the
/// player (faster while the player is level or ahead, slower while it leads), falls when off the road,
/// is put back when stuck, and coasts to a stop after the finish.
/// </summary>
public partial class enemy_s
{
    const float CatchUpAcceleration = 1.3f;
    /// <summary>A landing after more than this many steps in the air costs speed.</summary>
    const int LongJump = 20;
    const float LandingKeeps = 0.7f;
    const float MaxFall = 4f, FallGain = 0.07f;
    const int StuckSteps = 200;
    const float LowestHeight = -500f;
    /// <summary>At each point passed the car keeps its line with this chance and otherwise draws a lane.</summary>
    const float KeepLane = 0.65f;
    const int RampRest = 100;
    const float RampBoost = 1.5f, BarrelDamage = 0.3f;

    /// <summary>Where this step's move takes the car, issued at the end of the step unless the car was put back or wrecked.</summary>
    Vector3 move_to;
    bool move_due;

    protected override void FixedUpdate()
    {
        if (step3 == 1) DiscoverParts();
        step3++;
        move_due = false;
        if (start_race == 1) Race();
        HeightFloor();
        // the move comes last: the engine would carry it out after a put-back, a wreck or the height floor
        if (move_due) my_rigidbody!.MovePosition(move_to);
    }

    void Race()
    {
        CorrectSpeed();
        if (was_finish == 1) RollOut();
        else
        {
            if (start_in_step == 0) track_init();
            if (step < 10) step++;
            if (step >= 2)
            {
                RivalCar.SpinWheels(wheels, car_mesh_number);
                RivalCar.ShowSteering(ref q, wheel1, wheel1_rest, wheel2, car_mesh_number, Transform, array_points[current_point]);
                Shooting();
                DamageSmoke();
            }
            RivalCar.MeasureSpeed(Transform.Position, ref pre_pos, ref pos_rel, ref abs_speed);
            speed = RivalCar.ControlSpeed(speed, max_speed, acceleration, 0.01f);
            GroundAndAir();
            Drive();
        }
        ShockStep();
        if (WreckCheck()) move_due = false;
        one_tramplin++;
    }

    void RollOut()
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

    /// <summary>Reads the car's own lane, the colliders of its points and the other four lanes.</summary>
    public void track_init()
    {
        start_in_step = 1;
        if (car_number is < 1 or > Lanes.Count) return;
        all_points = World.FindGameObjectsWithTag(Lanes.Tag(car_number));
        points_count = Math.Min(all_points.Length, RivalCar.MaxPoints);
        RivalCar.FillLane(World, car_number, array_points, control_collider);
        for (int k = 1; k <= Lanes.Count; k++) RivalCar.FillLane(World, k, Lane(k));
    }

    /// <summary>Lane <paramref name="k"/>, 1 to 5, by point index.</summary>
    Vector3[] Lane(int k) => k switch { 1 => array_points1, 2 => array_points2, 3 => array_points3, 4 => array_points4, _ => array_points5 };

    /// <summary>Faster, and quicker to gain speed, while the player has passed as many points (rounded up) or more.</summary>
    void CorrectSpeed()
    {
        if (player_car_s == null) return;
        float own = MathF.Ceiling(passed_point), player = MathF.Ceiling(player_car_s.passed_point);
        bool behind = player > own - 1f;
        acceleration = behind ? base_acceleration * CatchUpAcceleration : base_acceleration;
        max_speed = max_car_speed * (behind ? 1f + speed_correction : 1f - speed_correction);
    }

    /// <summary>Smoke grows as health falls below 0.4, 0.25 and 0.1 and stops at 0.5 or more.</summary>
    void DamageSmoke()
    {
        if (damage_rel < 10) damage_rel++;
        if (hp < 0.4f && damage_ef1_rend != null) damage_ef1_rend.Emitting = true;
        if (hp < 0.25f && damage_ef2_rend != null) damage_ef2_rend.Emitting = true;
        if (hp < 0.1f && damage_ef3_rend != null) damage_ef3_rend.Emitting = true;
        if (hp < 0.5f) return;
        if (damage_ef1_rend != null) damage_ef1_rend.Emitting = false;
        if (damage_ef2_rend != null) damage_ef2_rend.Emitting = false;
        if (damage_ef3_rend != null) damage_ef3_rend.Emitting = false;
    }

    /// <summary>On the road a long jump ends with a loss of speed; in the air the fall grows.</summary>
    void GroundAndAir()
    {
        if (ground == 1)
        {
            if (time_in_air > LongJump) speed *= LandingKeeps;
            time_in_air = 0;
            grave = 0f;
        }
        else
        {
            if (grave < MaxFall) grave += FallGain;
            if (my_rigidbody != null) my_rigidbody.Velocity += new Vector3(0f, -grave, 0f);
            time_in_air++;
        }
        ground = 0;
    }

    void Drive()
    {
        if (my_rigidbody == null || my_rot_obj == null || points_count == 0) return;
        RivalCar.Turn(my_rigidbody, array_points[current_point]);
        MoveAhead();
        PassPoint();
        if (StuckCheck()) move_due = false;
        RivalCar.FollowBody(my_rot_obj.Transform, Transform, skid_balance);
    }

    /// <summary>Point 0 is passed through the finish, every other one through its base point's trigger.</summary>
    void PassPoint()
    {
        bool passed = current_point == 0 ? coll_with_finish == 1 : Overlapped(control_collider[current_point]);
        coll_with_finish = 0;
        trigger_count = 0;
        Array.Clear(all_trigger);
        if (!passed) return;
        passed_point += 1f;
        save_point = array_points[current_point];
        current_point = (current_point + 1) % points_count;
        int lane = (int)MathF.Ceiling(Random.Value * Lanes.Count);
        if (Random.Value > KeepLane)
            RivalCar.SwitchLane(array_points, current_point, lane, array_points1, array_points2, array_points3, array_points4, array_points5);
    }

    bool Overlapped(Collider? point)
    {
        if (point == null) return false;
        for (int i = 0; i < trigger_count; i++)
            if (all_trigger[i] == point) return true;
        return false;
    }

    /// <summary>200 steps in a row barely moving or below height 0 put the car back at its last point; tells whether it was.</summary>
    bool StuckCheck()
    {
        if (abs_speed >= RivalCar.StuckMovement && Transform.Position.Y >= 0f)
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

    void HeightFloor()
    {
        Vector3 at = Transform.Position;
        if (at.Y >= LowestHeight) return;
        at.Y = LowestHeight;
        if (my_rigidbody != null) my_rigidbody.Position = at;
        else Transform.Position = at;
        // the step's move, if any, starts from the floor too
        move_to.Y = LowestHeight;
    }

    protected override void OnCollisionStay(Collision collision)
    {
        var other = collision.GameObject;
        string name = other.Name;
        if (name == Names.road)
        {
            ground = 1;
            return;
        }
        if (name == Names.tramplin)
        {
            if (one_tramplin <= RampRest) return;
            speed *= RampBoost;
            one_tramplin = 0;
            return;
        }
        if (speed > 0.3f) speed -= 0.01f;
        if (speed > 0.1f && damage_rel > 3)
        {
            damage_rel = 0;
            hp -= hp_down_coll;
        }
        if (name != Names.barrel || player_car_s == null) return;
        if (passed_point <= player_car_s.passed_point) Destroy(other);
        else
        {
            other.SendMessage(Msg.up, speed);
            hp -= BarrelDamage;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name == RivalCar.FinishName) coll_with_finish = 1;
        if (trigger_count == all_trigger.Length || Overlapped(other)) return;
        all_trigger[trigger_count++] = other;
    }
}
