using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>
/// On an ambient sound of the scenery (tagged "tag_sound"): its source plays at the sound volume, taken
/// at set-up and again when the options panel closes in a race ("refresh_volume").
/// </summary>
public sealed class sound_control_s : Behaviour
{
    public float sound_value;

    protected override void Start() => refresh_volume();

    public void refresh_volume()
    {
        sound_value = Prefs.GetFloat("sound_value") / 100f;
        if (GameObject.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
    }
}
