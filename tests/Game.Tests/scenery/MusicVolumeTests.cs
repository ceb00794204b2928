/*
 * Tests the music as the game sets it up, through music_controller_s.Add and the tracks named in
 * Sounds, together with the ambient sound volume and the frame rate. Scene stores both volumes,
 * loads a scene with only the music in it and returns its source. Volume changes follow one order:
 * write the preference, then send the message that makes the sound read it.
 */
using Vortrak.Engine;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Tests.Scenery;

public class MusicVolumeTests
{
    static (World World, AudioSource Music) Scene(bool inMenu, float musicValue)
    {
        var world = new World(seed: 3);
        world.Prefs.SetFloat("music_value", musicValue);
        // Differs from the music volumes used here, so a sound that read the wrong preference
        // would show.
        world.Prefs.SetFloat("sound_value", 40f);
        world.Scenes.Register("test", w => music_controller_s.Add(w, inMenu));
        world.LoadSceneNow("test");
        return (world, world.Find(Names.music_controller)!.GetComponent<AudioSource>()!);
    }

    [Fact]
    public void At_volume_nought_the_track_plays_silently_and_a_raised_volume_takes_effect_at_once()
    {
        var (world, music) = Scene(inMenu: false, musicValue: 0f);
        world.Frame();
        Assert.True(music.IsPlaying);
        Assert.Contains(music.Clip!.Name, Sounds.RaceTracks);
        Assert.Equal(0f, music.Volume);
        world.Prefs.SetFloat("music_value", 70f);
        world.Find(Names.music_controller)!.SendMessage(Msg.change_volume);
        Assert.Equal(0.7f, music.Volume, 5);
    }

    /// <summary>
    /// A frame with the time scale at 0 must leave the source silent without using up the start:
    /// the next normal frame still begins the menu track.
    /// </summary>
    [Fact]
    public void The_menu_plays_the_menu_track_and_a_stopped_clock_starts_no_music()
    {
        var (world, music) = Scene(inMenu: true, musicValue: 100f);
        world.Time.TimeScale = 0f;
        world.Frame();
        Assert.False(music.IsPlaying);
        world.Time.TimeScale = 1f;
        world.Frame();
        Assert.Equal((Sounds.MenuTrack, true, 1f), (music.Clip!.Name, music.IsPlaying, music.Volume));
    }

    [Fact]
    public void After_sound_down_the_music_fades_to_silence_within_twenty_steps_and_stays_there()
    {
        var (world, music) = Scene(inMenu: false, musicValue: 100f);
        world.Frame();
        world.Find(Names.music_controller)!.SendMessage(Msg.sound_down);
        for (int k = 0; k < 19; k++) world.Frame();
        // Still audible after 19 frames and silent after the 20th, which pins the length of the
        // fade from both sides; a faster fade fails here.
        Assert.True(music.Volume > 0f);
        world.Frame();
        Assert.Equal(0f, music.Volume, 5);
        world.Frame();
        Assert.Equal(0f, music.Volume);
    }

    [Fact]
    public void An_ambient_sound_takes_the_sound_volume_at_set_up_and_again_on_request()
    {
        var (world, _) = Scene(inMenu: false, musicValue: 100f);
        // The object joins after the scene has loaded, so it needs the frame below to take its
        // first volume, 40 / 100 = 0.4. The tag is what lets the refresh message reach it.
        var ambient = new GameObject(world, "surf") { Tag = Tags.Sound };
        var source = ambient.AddComponent(new AudioSource { Loop = true });
        ambient.AddComponent<sound_control_s>();
        world.Frame();
        Assert.Equal(0.4f, source.Volume, 5);
        world.Prefs.SetFloat("sound_value", 90f);
        world.Messages.SendToTag(Tags.Sound, Msg.refresh_volume);
        Assert.Equal(0.9f, source.Volume, 5);
    }

    [Fact]
    public void A_scene_with_music_holds_the_window_to_sixty_frames()
    {
        var (world, _) = Scene(inMenu: true, musicValue: 100f);
        // Overwrites whatever the first load set, so the check passes only if loading the scene
        // again sets the rate itself.
        world.Time.TargetFrameRate = 30;
        world.LoadSceneNow("test");
        Assert.Equal(fps_s.FramesPerSecond, world.Time.TargetFrameRate);
    }
}
