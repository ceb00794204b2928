using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// Nitro, health and the wreck: a charge doubles the acceleration and lifts the top speed for 300
/// steps; damage is divided by the armor and shows as smoke; at no health the car explodes, leaves a
/// burning wreck and waits far below the track for its put-back.
/// </summary>
public partial class player_car_s
{
    /// <summary>The wrecked car waits this far down, out of everyone's way.</summary>
    const float WreckDepth = -1000f;

    public int nitro_time;
    public int one_nitro_ef;
    public float shock_time;
    public int shock_turn;
    public int was_exp;

    public void nitro_control()
    {
        bool wanted = Input.GetKey("left shift") || Input.GetKey("right shift") || Input.GetJoystickButtonDown(1) || android_nitro == 1f;
        if (wanted && finish == 0 && car_reset_time < 50 && nitro_count > 0 && nitro_time == 0)
        {
            nitro_count -= 1;
            nitro_time = nitro_max_time;
            PlaySound(sound_nitro, 5f, attached: true);
        }

        if (nitro_time == 0)
        {
            acceleration = max_acceleration;
            max_speed = base_max_speed;
            SetEmitting(false, my_nitro_emit, my_nitro_emit2);
        }
        else
        {
            nitro_time -= 1;
            acceleration = 2f * max_acceleration;
            max_speed = 1.2f * base_max_speed;
            SetEmitting(true, my_nitro_emit, my_nitro_emit2);
        }

        // the blur shows only while the boost drives the car beyond its normal top speed
        if (speed <= base_max_speed || nitro_time == 0)
        {
            one_nitro_ef = 0;
            Send(real_camera, Msg.blur_off);
        }
        else if (one_nitro_ef == 0)
        {
            one_nitro_ef = 1;
            if (allow_blur == 1) Send(real_camera, Msg.blur_on);
        }
    }

    /// <summary>Smoke grows as health falls; between 0.4 and 0.5 each emitter keeps what it was doing.</summary>
    public void damage_ef()
    {
        if (damage_rel < 10) damage_rel += 1;
        if (hp < 0.4f && damage_ef1_rend != null) damage_ef1_rend.Emitting = true;
        if (hp < 0.25f && damage_ef2_rend != null) damage_ef2_rend.Emitting = true;
        if (hp < 0.1f && damage_ef3_rend != null) damage_ef3_rend.Emitting = true;
        if (hp >= 0.5f) SetEmitting(false, damage_ef1_rend, damage_ef2_rend, damage_ef3_rend);
    }

    /// <summary>A rival's projectile hit the car.</summary>
    public void hp_down(float value) => hp -= value / armor;

    /// <summary>The electric projectile hit the car: it crackles and spins for 150 steps.</summary>
    public void bullet5_shock()
    {
        PlaySound(sound_shocker_ef, 6f, attached: true);
        shock_time = 150f;
        if (mesh_for_b5_rend != null) mesh_for_b5_rend.Enabled = true;
        shock_turn = Random.Value <= 0.5f ? 2 : 1;
    }

    /// <summary>The shock's crackle and spin, at the end of the weapon step.</summary>
    void ShockEffect()
    {
        if (shock_time <= 0f) return;
        shock_time -= 1f;
        if (mesh_for_b5_rend?.Material is { } overlay)
        {
            Vector2 offset = overlay.MainTextureOffset - new Vector2(0.3f, 0.3f);
            overlay.MainTextureOffset = offset + new Vector2(Random.Value * 0.6f, Random.Value * 0.6f);
        }
        if (shock_time == 0f && mesh_for_b5_rend != null) mesh_for_b5_rend.Enabled = false;
        Transform.Rotate(0f, shock_turn == 1 ? shock_time / 400f : shock_time / -400f, 0f);
    }

    /// <summary>Puts the car somewhere at once; the place also replaces the move the driving step asked for in this step.</summary>
    void PlaceCar(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        my_rigidbody?.MovePosition(position);
    }

    /// <summary>The wreck check: at no health, once, the explosion, the burning wreck and the count of wrecks.</summary>
    public void hp_control()
    {
        if (hp > 0f || destroy_time == 1) return;
        was_exp = 1;
        var t = Transform;
        PlaySound(sound_car_exp, 3f, attached: false, t.Rotation);
        if (big_exp != null) TemplatePool.Instantiate(World, big_exp, t.Position, t.Rotation);
        if (end != null)
        {
            end_s = TemplatePool.Instantiate(World, end, t.Position, t.Rotation).GetComponent<player_car_end_s>();
            if (end_s != null) end_s.car_mesh_number = car_mesh_number;
        }
        PlaceCar(new Vector3(t.Position.X, WreckDepth, t.Position.Z), t.Rotation);
        destroy_time = 1;
        Prefs.AddInt("gc_death", 1);
    }
}
