using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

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

    protected override void FixedUpdate()
    {
        if (step3 == 1) DiscoverParts();
        step3++;
        move_due = false;
        if (start_race == 1) Race();
        HeightFloor();
        // the move comes last: the engine would carry it out after a put-back, a wreck or the height floor
        IssueMove();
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
                TurnWheels();
                Shooting();
                DamageSmoke();
            }
            RivalCar.MeasureSpeed(Transform.Position, ref pre_pos, ref pos_rel, ref abs_speed);
            speed = RivalCar.ControlSpeed(speed, max_speed, acceleration, 0.01f);
            GroundAndAir();
            Drive();
        }
        ShockAndVeer();
        if (WreckCheck()) move_due = false;
        one_tramplin++;
    }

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

    /// <summary>The triggers noted since the last step are forgotten once the point has been looked at.</summary>
    protected override void PassPoint()
    {
        base.PassPoint();
        trigger_count = 0;
        Array.Clear(all_trigger);
    }

    /// <summary>A point other than the finish is passed through its base point's trigger.</summary>
    protected override bool Reached(int index) => Overlapped(control_collider[index]);

    /// <summary>At each point passed the car keeps its line with a chance of 0.65.</summary>
    protected override bool TakesNewLane() => Random.Value > KeepLane;

    /// <summary>Barely moving or below height 0 counts towards a put-back.</summary>
    protected override bool Moving() => base.Moving() && Transform.Position.Y >= 0f;

    bool Overlapped(Collider? point)
    {
        if (point == null) return false;
        for (int i = 0; i < trigger_count; i++)
            if (all_trigger[i] == point) return true;
        return false;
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
        if (other.GameObject.Name == Names.finish) coll_with_finish = 1;
        if (trigger_count == all_trigger.Length || Overlapped(other)) return;
        all_trigger[trigger_count++] = other;
    }
}
