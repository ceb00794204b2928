using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race;

/// <summary>
/// The race control on the object "controller": it records the order in which the cars cross the line
/// for the last time, runs the race clock, shakes the race camera when asked, and at the player's finish
/// opens the results screen with the player's place, time, prize and bonus. It keeps the race's
/// <see cref="RaceSummary"/> as it goes.
/// </summary>
public class controller_s : Behaviour, IRaceLaps
{
    public const int MaxEnemies = 5;
    /// <summary>Minutes the clock stops at.</summary>
    public const float MaxMinutes = 99f;
    /// <summary>Added to the sub-second count each step: 75 additions give 59.99998, so a clock second lasts 76 steps.</summary>
    public const float ClockStep = 0.8f;

    // ---- scene values ----
    public int need_laps;
    int IRaceLaps.NeedLaps => need_laps;
    /// <summary>Dollars for places 1 to 6, first place at index 0.</summary>
    public int[] prizes = new int[6];
    /// <summary>The results screen, opened at the player's finish.</summary>
    public Template? finish_gui;

    // ---- the field ----
    public player_car_s? player_car_s;
    /// <summary>The rivals' scripts, of either kind.</summary>
    public readonly RivalScript?[] enemy_s = new RivalScript?[MaxEnemies];
    public readonly GameObject?[] all_enemy = new GameObject?[MaxEnemies];
    public int total_enemy;
    /// <summary>Control points in a lap.</summary>
    public int total_points;
    /// <summary>Driver names by finishing place, first place at index 0; empty while the place is open.</summary>
    public readonly string[] finish = ["", "", "", "", "", ""];

    // ---- camera shake ----
    public Camera? real_camera;
    public float start_z;
    public float quake_bias;
    public float quake_down_speed;
    public float cam_to_start_speed = 1f;
    /// <summary>Steps since the last accepted shake, up to 100.</summary>
    public int quake_rel;
    /// <summary>Steps left in which ordinary shakes are refused after a forced one.</summary>
    public int was_force;

    // ---- race clock ----
    public float min, sec, mil;
    public Vector3 my_time;

    public int one_finish;
    public GameObject? my_finish_gui;
    public int i, i2;

    /// <summary>How the race stands, for whoever reports on it: made with the controller, filled in as the race runs.</summary>
    public RaceSummary Summary { get; } = new();

    /// <summary>The slot the player's car took, so its place is its own even if a rival carries the same name.</summary>
    int playerSlot = -1;
    GameObject? gui;

    /// <summary>The race as it was built goes into the summary at once, before the race's first step.</summary>
    protected override void Awake()
    {
        Summary.Laps = need_laps;
        Summary.ControlPoints = World.FindGameObjectsWithTag(Lanes.ControlPoint).Length;
        Summary.Opponents = Math.Min(World.FindGameObjectsWithTag(Tags.Enemy).Length, MaxEnemies);
    }

    protected override void Start()
    {
        var enemies = World.FindGameObjectsWithTag(Tags.Enemy);
        total_enemy = Math.Min(enemies.Length, MaxEnemies);
        for (i = 0; i < total_enemy; i++)
        {
            all_enemy[i] = enemies[i];
            enemy_s[i] = enemies[i].GetComponent<RivalScript>();
        }
        player_car_s = Required(Names.player_car)?.GetComponent<player_car_s>();
        total_points = World.FindGameObjectsWithTag(Lanes.ControlPoint).Length;
        if (total_points == 0) Log.WarningOnce("controller: no control points in the race");
        for (i = 0; i <= total_enemy; i++) finish[i] = "";
        real_camera = Required(Names.real_camera)?.GetComponent<Camera>();
        if (real_camera != null) start_z = real_camera.Transform.LocalPosition.Z;
        gui = Required(Names.gui);
        gui?.SendMessage(Msg.set_max_lap, need_laps);
        (player_car_s?.GameObject ?? GameObject).AddComponent(new RaceWatch(Summary, player_car_s, all_enemy, total_enemy));
    }

    protected override void FixedUpdate()
    {
        RecordFinishers();
        Shake();
        if (player_car_s != null)
        {
            if (player_car_s.was_finish == 1 && one_finish == 0) OpenResults();
            RunClock();
        }
        if (quake_rel < 100) quake_rel++;
        if (was_force > 0) was_force--;
    }

    /// <summary>A shake: refused within 5 steps of the last one, and while a forced shake holds.</summary>
    public void cam_quake(Vector3 quake)
    {
        if (quake_rel < 6 || was_force != 0) return;
        Accept(quake);
    }

    /// <summary>A heavy impact's shake: refused within 50 steps of the last one; blocks ordinary shakes for 50 steps.</summary>
    public void cam_quake_force(Vector3 quake)
    {
        if (quake_rel <= 50) return;
        Accept(quake);
        was_force = 50;
    }

    void Accept(Vector3 quake)
    {
        quake_rel = 0;
        quake_bias = quake.X;
        quake_down_speed = quake.Y;
        cam_to_start_speed = quake.Z;
    }

    /// <summary>Cars past the last lap's line take the next open places: the player first, then the rivals in order.</summary>
    void RecordFinishers()
    {
        float mark = need_laps * total_points + 1;
        int slot = 0;
        while (slot <= total_enemy && finish[slot] != "") slot++;
        if (player_car_s != null && Finished(player_car_s.passed_point, player_car_s.was_finish, mark, slot))
        {
            player_car_s.was_finish = 1;
            playerSlot = slot;
            finish[slot++] = player_car_s.driver_name;
            Summary.PlayerFinish(player_car_s.driver_name, slot);
        }
        for (i2 = 0; i2 < total_enemy; i2++)
        {
            var enemy = enemy_s[i2];
            if (enemy == null || !Finished(enemy.passed_point, enemy.was_finish, mark, slot)) continue;
            enemy.was_finish = 1;
            finish[slot++] = enemy.driver_name;
            Summary.RivalFinish(enemy.driver_name);
        }
    }

    bool Finished(float passed, int wasFinish, float mark, int slot) => passed > mark && wasFinish == 0 && slot <= total_enemy;

    /// <summary>The camera jumps about its rest by up to the shake's size, and is pulled back to rest every step.</summary>
    void Shake()
    {
        if (real_camera == null) return;
        var view = real_camera.Transform;
        var at = view.LocalPosition;
        if (quake_bias > 0f)
        {
            at.X += Jolt();
            at.Z += Jolt();
            at.Y += Jolt();
            quake_bias -= quake_down_speed;
            if (quake_bias < 0f) quake_bias = 0f;
        }
        at.X -= at.X / cam_to_start_speed;
        at.Y -= at.Y / cam_to_start_speed;
        at.Z -= (at.Z - start_z) / cam_to_start_speed;
        view.LocalPosition = at;
    }

    float Jolt() => -quake_bias + quake_bias * 2f * Random.Value;

    void OpenResults()
    {
        one_finish = 1;
        if (finish_gui != null) my_finish_gui = Instantiate(finish_gui, Vector3.Zero, Quaternion.Identity);
        player_car_s!.GameObject.SendMessage(Msg.finish_now);
        gui?.SetActive(false);
        for (i = 0; i < finish.Length; i++) Log.Info("finish " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": " + finish[i]);
        my_time = new Vector3(MathF.Floor(my_time.X), MathF.Floor(my_time.Y), MathF.Floor(my_time.Z));
        Summary.Time = my_time;
        if (my_finish_gui == null || playerSlot < 0) return;
        my_finish_gui.SendMessage(Msg.set_place, playerSlot + 1);
        my_finish_gui.SendMessage(Msg.set_time, my_time);
        my_finish_gui.SendMessage(Msg.set_prize, prizes[playerSlot]);
        my_finish_gui.SendMessage(Msg.set_bonus, player_car_s.bonus);
    }

    /// <summary>The clock counts steps from the start signal to the player's finish, not real time.</summary>
    void RunClock()
    {
        if (player_car_s!.start_race != 1 || player_car_s.was_finish != 0) return;
        mil += ClockStep;
        if (mil >= 60f)
        {
            sec += 1f;
            mil = 0f;
        }
        if (sec >= 60f)
        {
            sec = 0f;
            min = Math.Min(min + 1f, MaxMinutes);
        }
        my_time = new Vector3(min, sec, mil);
        Summary.Time = my_time;
    }

    /// <summary>A piece the controller needs: a missing one is logged once, and the parts that need it stop.</summary>
    GameObject? Required(string name)
    {
        var obj = Find(name);
        if (obj == null) Log.WarningOnce("controller: no \"" + name + "\" in the race");
        return obj;
    }
}
