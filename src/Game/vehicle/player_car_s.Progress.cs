using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// Progress round the track: the control points are passed in order, the finish line ends a lap, and
/// a car that is stuck (on its side, on its roof, nose in the road, below the track) first blinks and
/// is then put back at the last point it passed.
/// </summary>
public partial class player_car_s
{
    const int MaxTriggers = 10;

    public int current_point;
    public Vector3 save_point;
    public Quaternion save_point_rot = Quaternion.Identity;
    public readonly Collider?[] all_trigger = new Collider?[MaxTriggers];
    public int trigger_count;
    public int in_array;
    public int coll_with_finish;
    public int close_to_point;
    public int car_reset_time;
    public int visible_rel;
    public int create_barrels;
    public GameObject? my_barrels_set;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name == Names.finish) coll_with_finish = 1;
        in_array = 0;
        for (int i = 0; i < MaxTriggers; i++)
            if (all_trigger[i] == other) in_array = 1;
        if (in_array == 0 && trigger_count < MaxTriggers) all_trigger[trigger_count++] = other;
    }

    /// <summary>The point check: only the expected point counts; point 0 is passed at the finish line.</summary>
    public void points_verefy()
    {
        if (current_point != 0)
        {
            var expected = control_collider[current_point];
            for (int i = 0; i < MaxTriggers; i++)
                if (expected != null && all_trigger[i] == expected) close_to_point = 1;
        }
        else if (coll_with_finish == 1)
        {
            close_to_point = 1;
            lap_completed_event();
        }

        trigger_count = 0;
        Array.Clear(all_trigger);
        coll_with_finish = 0;

        if (close_to_point != 1) return;
        close_to_point = 0;
        passed_point += 1f;
        save_point = array_points[current_point];
        save_point_rot = rot_points[current_point];
        current_point += 1;
        if (current_point >= points_count) current_point = 0;
    }

    /// <summary>A crossing of the finish line: the first one starts lap 1, every later one ends a lap.</summary>
    public void lap_completed_event()
    {
        if (gui_s != null)
        {
            if (gui_s.CurrentLap != 0)
            {
                if (World.FindWithTag(Tags.BarrelSet) is { } oldSet) Destroy(oldSet);
                create_barrels = 1;
            }
            Send(gui, Msg.add_lap);
            if (gui_s.Leader == driver_name && gui_s.CurrentLap != 0)
            {
                if (gui_s.CurrentLap <= gui_s.MaxLap)
                    FastText("LEADER BONUS!", "ЛИДЕР БОНУС!");
                add_bonus();
            }
            if (my_controller_s != null && my_controller_s.NeedLaps != 1 && gui_s.CurrentLap == gui_s.MaxLap)
                FastText("LAST LAP!", "ПОСЛЕДНИЙ КРУГ!");
        }
        // a stock above 5, possible at the start with high levels, is left alone
        if (shot <= 5) shot = Math.Min(lvl_weapon, 5);
        if (nitro_count <= 5) nitro_count = Math.Min(lvl_nitro, 5);
        foreach (var ramp in all_tramplines) Send(ramp, Msg.set_allow_jump);
    }

    public void add_bonus() => bonus += bonus_value;

    /// <summary>The old barrels went at the lap; the new set is laid two steps later.</summary>
    void BarrelCountdown()
    {
        if (create_barrels < 1) return;
        create_barrels += 1;
        if (create_barrels != 3) return;
        create_barrels = 0;
        if (barrels_set != null) my_barrels_set = Instantiate(barrels_set);
    }

    /// <summary>The stuck check: each probe ray on the road, and being below the track, count a step.</summary>
    public void car_reset_function()
    {
        CastProbeRays();
        if (HitsRoad(ray_back)) car_reset_time += 1;
        if (HitsRoad(ray_left)) car_reset_time += 1;
        if (HitsRoad(ray_right)) car_reset_time += 1;
        if (HitsRoad(ray_up)) car_reset_time += 1;
        if (Transform.Position.Y < 0f) car_reset_time += 1;
        if (BlinkAndPutBack()) allowTimer = 1;
    }

    /// <summary>The blink and the put-back of the stuck check, without the climb guard.</summary>
    public void startRefresh() => BlinkAndPutBack();

    /// <summary>Blinks from the 51st counted step and puts the car back after the 200th; true at the put-back.</summary>
    bool BlinkAndPutBack()
    {
        if (car_reset_time < 51) return false;
        visible_rel += 1;
        if (visible_rel == 10) SetRenderers(false);
        if (visible_rel == 20)
        {
            SetRenderers(true);
            visible_rel = 0;
        }
        if (car_reset_time < 201) return false;

        bool anyPoint = save_point != Vector3.Zero;
        PlaceCar(anyPoint ? save_point : array_points[0], anyPoint ? save_point_rot : rot_points[0]);
        // the car comes back at rest, not with the fall it had below the track
        if (my_rigidbody != null)
        {
            my_rigidbody.Velocity = Vector3.Zero;
            my_rigidbody.AngularVelocity = Vector3.Zero;
        }
        SetRenderers(true);
        foreach (var renderer in my_renderer)
            if (renderer.GameObject.Name == CarParts.mesh_for_b5) renderer.Enabled = false;
        car_reset_time = 0;
        destroy_time = 0;
        hp = 1f;
        speed = 0f;
        return true;
    }

    /// <summary>Every renderer of the car on or off, except the shock overlay, which keeps its own state.</summary>
    void SetRenderers(bool on)
    {
        foreach (var renderer in my_renderer)
            if (renderer.GameObject.Name != CarParts.mesh_for_b5) renderer.Enabled = on;
    }
}
