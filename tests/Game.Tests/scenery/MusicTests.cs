/*
 * Tests music_controller_s on a bare object with hand-made clips, so the outcome does not depend
 * on the game's own tracks. Scene stores the volume, loads a scene holding only the controller and
 * its source, and hands both back; the tests then step frames and send messages by name.
 */
using Vortrak.Engine;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Tests.Scenery;

public class MusicTests
{
    static readonly AudioClip[] Tracks = [new("race a", new float[100]), new("race b", new float[100]), new("race c", new float[100])];
    static readonly AudioClip Menu = new("menu", new float[100]);

    /// <summary>
    /// The volume is stored before the scene loads, so it is there whenever the controller first
    /// reads it. The music variable is filled by the scene's set-up and stays null until
    /// LoadSceneNow has run.
    /// </summary>
    static (World World, music_controller_s Music, AudioSource Source) Scene(bool inMenu, float musicValue)
    {
        var world = new World(seed: 3);
        world.Prefs.SetFloat("music_value", musicValue);
        music_controller_s music = null!;
        world.Scenes.Register("scene", w =>
        {
            var obj = new GameObject(w, "music_controller");
            // Looping keeps a clip of only 100 samples from running out while frames are stepped.
            obj.AddComponent(new AudioSource { Loop = true });
            music = obj.AddComponent(new music_controller_s { music = [.. Tracks], sound_menu = Menu, in_menu = inMenu });
        });
        world.LoadSceneNow("scene");
        return (world, music, music.GameObject.GetComponent<AudioSource>()!);
    }

    [Fact]
    public void A_race_plays_one_of_its_tracks_from_the_first_step_and_a_silent_volume_keeps_it_playing_until_raised()
    {
        var (world, music, source) = Scene(inMenu: false, musicValue: 0f);
        // Loading alone starts nothing; the first frame does.
        Assert.False(source.IsPlaying);
        world.Frame();
        Assert.True(source.IsPlaying);
        Assert.Contains(source.Clip, Tracks);
        Assert.Equal(0f, source.Volume);

        world.Prefs.SetFloat("music_value", 60f);
        world.Find("music_controller")!.SendMessage("change_volume");
        // Stored volumes run to 100 and the source's to 1, so 60 becomes 0.6. No frame runs in
        // between: the message itself applies it.
        Assert.Equal(0.6f, source.Volume, 3);
        Assert.Equal(1, music.one_step);
    }

    [Fact]
    public void The_menu_plays_its_own_track_though_it_draws_a_race_track_first()
    {
        var (world, _, source) = Scene(inMenu: true, musicValue: 80f);
        world.Frame();
        // Only the state after the frame is checked, so a race clip set earlier within it would go
        // unnoticed.
        Assert.Same(Menu, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.8f, source.Volume, 3);
    }

    [Fact]
    public void After_sound_down_the_music_fades_to_silence_within_20_steps_and_stays_there()
    {
        var (world, _, source) = Scene(inMenu: false, musicValue: 100f);
        world.Frame();
        world.Find("music_controller")!.SendMessage("sound_down");
        for (int i = 0; i < 20; i++) world.Frame();
        Assert.Equal(0f, source.Volume, 3);
        for (int i = 0; i < 5; i++) world.Frame();
        // Exactly zero here, while the check after 20 frames allows for a small float remainder.
        Assert.Equal(0f, source.Volume);
    }
}
