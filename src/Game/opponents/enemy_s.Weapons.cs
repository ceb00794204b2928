using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;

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

    void AttackBonus()
    {
        gui?.SendMessage(Msg.set_fast_text, language == "eng" ? "ATTACK BONUS!" : "БОНУС ЗА АТАКУ!");
        if (player_car_s != null)
        {
            player_car_s.GameObject.SendMessage(Msg.add_bonus);
            player_car_s.enemys_kills++;
        }
        Prefs.SetInt("first_blood", 1);
        Prefs.AddInt("gc_enemy_death", 1);
    }

    /// <summary>A rival is fired at only while it leads the player in points passed (rounded down); the turret may still turn to it.</summary>
    protected override bool FiresAt(GameObject target) =>
        !(target.CompareTag(Tags.Enemy) && player_car_s != null &&
          MathF.Floor(RivalCar.PassedPoint(target)) <= MathF.Floor(player_car_s.passed_point));

    /// <summary>Each shot's sound rides on the car for 2 seconds.</summary>
    protected override void ShotFired()
    {
        if (sound_weapon[my_cannon - 1] is { } sound) PlaySound(sound, Transform.Position, Transform.Rotation, Transform, ShotSoundLife);
    }

    /// <summary>A sound kept to be used again: it ends at its clip's end or after the seconds, whichever comes first.</summary>
    void PlaySound(Template sound, Vector3 at, Quaternion rotation, Transform? parent, float seconds)
    {
        var obj = TemplatePool.Instantiate(World, sound, at, rotation, parent);
        if (obj.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
        if (obj.GetComponent<OneShotSound>() is { } once) once.Seconds = seconds;
    }

    /// <summary>The overlay flickers while the shock lasts; five steps after the hit the car veers off in a random direction.</summary>
    void ShockAndVeer()
    {
        ShockStep();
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
        if (sound_car_exp != null) PlaySound(sound_car_exp, at, rotation, null, WreckSoundLife);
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
