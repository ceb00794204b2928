/*
 * Checks pausing: which inputs open and close the pause panel, and what happens to the clock, the
 * sounds and the scene. Racing builds a race with a sound engine and runs it briefly, then Press
 * and Tap feed in keys and touches over whole frames. The state is read from the world's time
 * scale and step count, the objects tagged as options, and the refresh counts kept by the probes.
 */
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Race.Controls;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Race;

public class PauseTests
{
    /// <summary>
    /// The sound engine has a volume of 0.7, so silencing it is a visible change, and a probe that
    /// counts the refresh messages it receives. The ten frames let the overlay put up the pause
    /// button before a test uses it.
    /// </summary>
    static TestRace Racing(string language = "eng")
    {
        var race = RaceBuilder.Trackless().Language(language).More(w =>
        {
            var engine = new GameObject(w, "sound_engine") { Tag = Tags.Sound };
            engine.AddComponent(new AudioSource { Volume = 0.7f });
            engine.AddComponent<CarProbe>();
        }).Build();
        race.Frames(10);
        return race;
    }

    /// <summary>
    /// A press takes two frames, one with the key down and one with it up. Without the second,
    /// pressing the same key again would not be a new press.
    /// </summary>
    static void Press(TestRace race, string key)
    {
        race.Input.SetKey(key, true);
        race.Frames(1);
        race.Input.SetKey(key, false);
        race.Frames(1);
    }

    /// <summary>
    /// The panel's rows are separate objects sharing the options tag, so the wanted one is picked
    /// by its component. Single fails if the panel is missing or was opened twice.
    /// </summary>
    static ScreenButton Row<T>(TestRace race) where T : ScreenButton =>
        race.World.FindGameObjectsWithTag(Tags.Options).Select(o => o.GetComponent<T>()).Single(r => r != null)!;

    /// <summary>
    /// Touches the middle of the button, converting its GUI position to a touch position, and lifts
    /// the finger a frame later so that the next tap starts afresh.
    /// </summary>
    static void Tap(TestRace race, ScreenButton button)
    {
        race.Input.BeginTouch(0, race.ScreenPoint(button.x + button.width / 2f, button.y + button.height / 2f));
        race.Frames(1);
        race.Input.EndTouch(0);
        race.Frames(1);
    }

    /// <summary>
    /// Escape only opens the panel, so the second press must neither add another nor close it.
    /// </summary>
    [Fact]
    public void Escape_twice_pauses_once_stops_the_clock_and_silences_every_sound()
    {
        var race = Racing();
        long steps = race.World.Time.StepCount;
        Press(race, "escape");
        Press(race, "escape");
        Assert.Single(race.World.FindGameObjectsWithTag(Tags.Options), o => o.Name == "options_set(Clone)");
        Assert.Equal(0f, race.World.Time.TimeScale);
        Assert.All(race.World.All<AudioSource>(), source => Assert.Equal(0f, source.Volume));
        race.Frames(20);
        // The frame in which Escape goes down still runs its step. After that the clock stands
        // through the rest of both presses and the 20 frames, hence exactly one step more.
        Assert.Equal(steps + 1, race.World.Time.StepCount);
        Assert.Contains("CONTINUE", race.Labels);
        Assert.Contains("END THE RACE", race.Labels);
    }

    [Fact]
    public void Continue_resumes_the_race_and_has_the_sounds_take_their_volumes_again()
    {
        var race = Racing();
        Press(race, "p");
        // Frames keep running while the clock stands still, which gives the panel's buttons time
        // to become ready for a touch.
        race.Frames(5);
        Tap(race, Row<button_close_s>(race));
        Assert.False(race.World.AnyWithTag(Tags.Options));
        Assert.Equal(1f, race.World.Time.TimeScale);
        // A count of one after a pause and a continue shows that each listener is told once for
        // the whole round.
        Assert.Equal(1, race.World.Find("sound_engine")!.GetComponent<CarProbe>()!.refreshes);
        Assert.All(race.Rivals, r => Assert.Equal(1, r.GameObject.GetComponent<CarProbe>()!.refreshes));
        Assert.Equal(1, race.PlayerProbe.refreshes);
        long steps = race.World.Time.StepCount;
        race.Frames(3);
        Assert.Equal(steps + 3, race.World.Time.StepCount);
        // and the race can be paused again
        Press(race, "escape");
        Assert.True(race.World.AnyWithTag(Tags.Options));
    }

    /// <summary>
    /// Unlike Escape, P works as a toggle: the second press closes the panel and starts the clock
    /// again.
    /// </summary>
    [Fact]
    public void P_pauses_and_p_again_continues()
    {
        var race = Racing();
        Press(race, "p");
        Assert.Equal(0f, race.World.Time.TimeScale);
        Press(race, "p");
        Assert.Equal(1f, race.World.Time.TimeScale);
        Assert.False(race.World.AnyWithTag(Tags.Options));
    }

    [Fact]
    public void The_pause_button_pauses_and_does_not_react_while_the_panel_is_open()
    {
        var race = Racing();
        var button = race.World.Find("pause_button(Clone)")!.GetComponent<pause_button_s>()!;
        // The button is 150 pixels square whatever the screen size, centred by taking half of
        // that, 75, from the middle, and touches the top edge.
        Assert.Equal((race.World.Screen.Width / 2 - 75f, 0f, 150f, 150f), (button.x, button.y, button.width, button.height));
        Tap(race, button);
        Assert.Equal(0f, race.World.Time.TimeScale);
        Assert.Single(race.World.FindGameObjectsWithTag(Tags.Options), o => o.Name == "options_set(Clone)");
        Tap(race, button);
        // A request left standing in android_pause could act later, so the ignored tap must leave
        // it at zero as well as add no panel.
        Assert.Equal(0, race.World.Find("gui")!.GetComponent<pause_s>()!.android_pause);
        Assert.Single(race.World.FindGameObjectsWithTag(Tags.Options), o => o.Name == "options_set(Clone)");
    }

    [Fact]
    public void End_the_race_goes_to_the_career_screen_with_the_clock_running()
    {
        var race = Racing(language: "rus");
        Press(race, "escape");
        race.Frames(5);
        Assert.Contains("ЗАКОНЧИТЬ ГОНКУ", race.Labels);
        Assert.Contains("ПРОДОЛЖИТЬ", race.Labels);
        Tap(race, Row<button_menu_s>(race));
        Assert.Equal("scene_missions", race.World.SceneName);
        // The time scale belongs to the world and not to the scene, so leaving while paused has to
        // set it back to 1 or the next scene would stand still.
        Assert.Equal(1f, race.World.Time.TimeScale);
    }

    [Fact]
    public void After_the_players_finish_neither_the_keys_nor_the_button_pause()
    {
        var race = Racing();
        // Progress of 40 counts as having finished. Within two frames the pause button is gone,
        // and the keys are then tried separately because they do not depend on it.
        race.Player.passed_point = 40f;
        race.Frames(2);
        Assert.Null(race.World.Find("pause_button(Clone)"));
        Press(race, "escape");
        Press(race, "p");
        Assert.False(race.World.AnyWithTag(Tags.Options));
        Assert.Equal(1f, race.World.Time.TimeScale);
    }
}
