using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Opponents;

/// <summary>
/// The rival's gun and health: at intervals it looks for the cars it can see, picks one (the player
/// by preference), turns its turret there and fires its weapon kind's salvo; it takes damage, is
/// dazzled by the shock and, at no health left, explodes into a wreck thrown up in the air while the
/// car itself waits below the track until the stuck check brings it back. A wreck the player caused
/// pays the attack bonus.
/// </summary>
public partial class enemy_s
{
    const int ShockSteps = 300, ShockTurnAt = 295;
    const float WreckDepth = -1000f;
    const float ShotSoundLife = 2f, WreckSoundLife = 3f;

    /// <summary>Damage from another rival's projectile, softened by the armor.</summary>
    public void hp_down(float damage) => hp -= damage / my_armor;

    /// <summary>Damage from the player's projectile; each one that leaves no health pays the attack bonus.</summary>
    public void hp_down_by_player(float damage)
    {
        hp -= damage / my_armor;
        if (hp <= 0f) AttackBonus();
    }

    public void bullet5_shock()
    {
        shock_time = ShockSteps;
        if (mesh_for_b5_rend != null) mesh_for_b5_rend.Enabled = true;
    }

    void AttackBonus()
    {
        gui?.SendMessage("set_fast_text", language == "eng" ? "ATTACK BONUS!" : "БОНУС ЗА АТАКУ!");
        if (player_car_s != null)
        {
            player_car_s.GameObject.SendMessage("add_bonus");
            player_car_s.enemys_kills++;
        }
        Prefs.SetInt("first_blood", 1);
        Prefs.AddInt("gc_enemy_death", 1);
    }

    void Shooting()
    {
        target_rel++;
        if (target_rel > my_shot_rel) Decide();
        RivalGun.Aim(cannon, curr_target, my_cannon, ref cannon_rot);
        if (start_shot >= 1) Salvo();
    }

    /// <summary>Picks a target in sight (the player by preference) and starts a salvo, unless the target is a rival not leading the player.</summary>
    void Decide()
    {
        target_rel = 0;
        my_shot_rel = shot_rel * Random.Value + 40f;
        ray_start_point = Transform.Position;
        in_ray_count = RivalGun.Look(Physics, Random, ray_start_point, targets, attack_only_player ? 1 : enemy_arr_count,
            target_ray, target_in_ray, player_is_target_random, ref curr_target);
        if (!curr_target.Alive()) return;
        start_shot = 1;
        if (curr_target!.CompareTag(Tags.Enemy) && player_car_s != null &&
            MathF.Floor(RivalCar.PassedPoint(curr_target)) <= MathF.Floor(player_car_s.passed_point))
            start_shot = 0;
    }

    void Salvo()
    {
        start_shot++;
        bool ended = RivalGun.Step(my_cannon, start_shot, out bool flash, out bool shot, out float side);
        if (flash) RivalGun.Flash(World, bullets_flash[my_cannon - 1], bullet_point, cannon);
        if (shot && RivalGun.Fire(World, RivalGun.Bullet(my_cannon, bullet1, bullet2, bullet3, bullet4, bullet5), bullet_point, cannon, side, curr_target, GameObject.Name))
            ShotSound();
        if (!ended) return;
        start_shot = 0;
        curr_target = null;
    }

    void ShotSound()
    {
        if (sound_weapon[my_cannon - 1] is not { } sound) return;
        var shot = Instantiate(sound, Transform.Position, Transform.Rotation, Transform);
        if (shot.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
        Destroy(shot, ShotSoundLife);
    }

    /// <summary>The overlay flickers while the shock lasts; five steps after the hit the car veers off in a random direction.</summary>
    void ShockStep()
    {
        if (shock_time <= 0) return;
        shock_time = RivalCar.Shock(shock_time, mesh_for_b5_rend, Random);
        if (shock_time == ShockTurnAt && my_rot_obj != null) my_rot_obj.Transform.Rotate(0f, Random.Value * 360f, 0f);
    }

    /// <summary>
    /// At no health left: the explosion's sound, the wreck (told the body mesh) with the big explosion
    /// riding on it, and the car itself sent below the track at full health. Tells whether it happened.
    /// </summary>
    bool WreckCheck()
    {
        if (hp > 0f) return false;
        var at = Transform.Position;
        var rotation = Transform.Rotation;
        if (sound_car_exp != null)
        {
            var sound = Instantiate(sound_car_exp, at, rotation);
            if (sound.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
            Destroy(sound, WreckSoundLife);
        }
        GameObject? wreck = null;
        if (end != null)
        {
            wreck = TemplatePool.Instantiate(World, end, at, rotation);
            if (wreck.GetComponent<enemy_car_end_s>() is { } script) script.car_mesh_number = car_mesh_number;
        }
        if (big_exp != null) TemplatePool.Instantiate(World, big_exp, at, rotation, wreck?.Transform);
        at.Y = WreckDepth;
        if (my_rigidbody != null) my_rigidbody.Position = at;
        else Transform.Position = at;
        hp = 1f;
        return true;
    }
}
