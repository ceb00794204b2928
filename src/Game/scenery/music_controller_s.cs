using Vortrak.Engine;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;

namespace Vortrak.Game.Scenery;

/// <summary>
/// The scene's music on the object "music_controller": from the first physics step a random race track
/// (the menu track on the menus) at the music volume, looping; it follows the volume setting on
/// "change_volume" and fades out on "sound_down".
/// </summary>
public sealed class music_controller_s : Behaviour
{
    public List<AudioClip> music = [];
    public AudioClip? sound_menu;
    public bool in_menu;
    public AudioSource? my_audio;
    public int one_step;
    public int sound_low;

    /// <summary>
    /// The object "music_controller" of a scene, playing one of the race tracks or, on a menu, the menu
    /// track; a menu's list holds only the menu track, since it plays nothing else. The object also holds
    /// the window to its frame rate (<see cref="fps_s"/>), so every scene with music has it.
    /// </summary>
    public static music_controller_s Add(World world, bool inMenu)
    {
        var obj = new GameObject(world, Names.music_controller);
        obj.AddComponent(new AudioSource { Loop = true });
        obj.AddComponent<fps_s>();
        var menu = inMenu ? Sounds.Get(Sounds.MenuTrack) : null;
        return obj.AddComponent(new music_controller_s
        {
            music = menu != null ? [menu] : [.. Sounds.RaceTracks.Select(Sounds.Get)],
            sound_menu = menu,
            in_menu = inMenu,
        });
    }

    protected override void FixedUpdate()
    {
        if (one_step == 0)
        {
            one_step = 1;
            my_audio = GameObject.GetComponent<AudioSource>();
            if (my_audio == null) return;
            if (music.Count > 0)
            {
                my_audio.Clip = music[Math.Max((int)MathF.Ceiling(Random.Value * music.Count) - 1, 0)];
                my_audio.Play();
            }
            my_audio.Volume = Prefs.GetFloat("music_value") / 100f;
            if (in_menu)
            {
                my_audio.Clip = sound_menu;
                my_audio.Play();
                my_audio.Volume = Prefs.GetFloat("music_value") / 100f;
            }
        }
        if (sound_low == 1 && my_audio != null && my_audio.Volume > 0f) my_audio.Volume -= 0.05f;
    }

    public void change_volume()
    {
        if (my_audio != null) my_audio.Volume = Prefs.GetFloat("music_value") / 100f;
    }

    public void sound_down() => sound_low = 1;
}
