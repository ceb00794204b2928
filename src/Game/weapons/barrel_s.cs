using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Weapons;

/// <summary>
/// An explosive barrel on the track. Cars know it by its name "barrel", given at set-up; the first "up"
/// (the speed of the car that hit it) blows it up, and any later one in the same step does nothing.
/// </summary>
public sealed class barrel_s : Behaviour
{
    /// <summary>How long the explosion and its sound stay, in seconds.</summary>
    const float EffectLife = 1f;

    public Template? exp;
    public Template? sound_barrel;
    public int start;
    public float speed;
    public float sound_value;

    protected override void Start()
    {
        GameObject.Name = Names.barrel;
        change_volume();
    }

    public void up(float value)
    {
        if (start != 0) return;
        start = 1;
        speed = value;
        var at = Transform.Position;
        if (exp != null) Destroy(Instantiate(exp, at, System.Numerics.Quaternion.Identity), EffectLife);
        Destroy(GameObject);
        if (sound_barrel == null) return;
        var sound = Instantiate(sound_barrel, at, System.Numerics.Quaternion.Identity);
        if (sound.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
        Destroy(sound, EffectLife);
    }

    public void change_volume() => sound_value = Prefs.GetFloat("sound_value") / 100f;
}
