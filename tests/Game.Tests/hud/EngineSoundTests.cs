/*
 * Checks the sounds of the player's engine: the looping engine note, the tyre squeal, the
 * collision scrape and the one-off start sound. The nested Engine class builds the race fixture,
 * sets the car's state, lets the kit build the sound object and runs one step, so a test begins
 * with the script already started. Tests then write car fields or input, step the race, and read
 * pitch, volume and playing state from the audio sources. Volumes move by a fixed amount per step,
 * which is why many expectations are tied to exact step counts.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Hud;

public class EngineSoundTests
{
    const float SoundValue = RaceBuilder.SoundValue;

    /// <summary>The race fixture with the engine sound built by its kit.</summary>
    sealed class Engine
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so the race and its car exist when
        /// the constructor sets them up.
        /// </summary>
        public readonly TestRace Race = RaceBuilder.Gauges().Build();
        public readonly GameObject Object;
        public readonly sound_engine_s Script;

        public Engine(int startRace = 0, float speed = 0f)
        {
            Race.Player.start_race = startRace;
            Race.Player.speed = speed;
            // A collision scrapes while damage_rel is below 3; 10 keeps the scrape silent until a
            // test asks for it.
            Race.Player.damage_rel = 10;
            // Built after the car's fields are set, so that the script's first step already sees
            // them.
            Object = SoundEngineKit.Build(Race.World);
            Script = Object.GetComponent<sound_engine_s>()!;
            Race.Frames(1);
        }

        public player_car_s Car => Race.Player;
        public AudioSource Loop => Script.sound_engine_loop!;
        public AudioSource Squeal => Script.sound_tire!;
        public AudioSource Scrape => Script.sound_scratch!;
        public InputState Input => Race.World.Input;
        public void Steps(int count) => Race.Frames(count);

        /// <summary>The start sounds in the game: one that has ended is kept out of it for the next start.</summary>
        public List<AudioSource> StartSounds() =>
            Race.World.All<AudioSource>().Where(s => s.Clip!.Name == "engine_start" && s.GameObject.ActiveInHierarchy).ToList();
    }

    [Fact]
    public void The_kit_builds_the_tagged_engine_with_three_loops_set_up_at_the_idle()
    {
        var engine = new Engine();
        Assert.Equal("sound_engine", engine.Object.Name);
        Assert.Equal("tag_sound", engine.Object.Tag);
        Assert.Same(engine.Car, engine.Script.player_car_s);
        Assert.Equal(SoundValue, engine.Script.sound_value, 5);
        Assert.Equal((SoundValue, 0.5f), (engine.Loop.Volume, engine.Loop.Pitch));
        Assert.Equal(new[] { "engine_loop", "tyre_squeal", "scrape" },
            new[] { engine.Loop, engine.Squeal, engine.Scrape }.Select(s => s.Clip!.Name));
        Assert.All(new[] { engine.Loop, engine.Squeal, engine.Scrape }, s => Assert.True(s.Loop));
        Assert.True(engine.Loop.IsPlaying);
        Assert.False(engine.Squeal.IsPlaying);
        // The scrape is silenced by its volume, whereas the squeal is not playing at all.
        Assert.Equal(0f, engine.Scrape.Volume);
    }

    /// <summary>
    /// Before the start the pitch is 1 + 1.4 × revs, except that no revs give the idle 0.5: revs of
    /// 0.3 make 1.42. In the race it is 0.5 + speed: 0.6 makes 1.1. The third and fifth rows set
    /// both inputs, to show that the one not in use is ignored.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0.5f)]
    [InlineData(0, 0.3f, 0f, 1.42f)]
    [InlineData(0, 0.8f, 0.5f, 2.12f)]
    [InlineData(1, 0f, 0.6f, 1.1f)]
    [InlineData(1, 0.8f, 0.2f, 0.7f)]
    public void The_loop_follows_the_revs_before_the_start_and_the_speed_in_the_race(int startRace, float revs, float speed, float pitch)
    {
        var engine = new Engine(startRace);
        engine.Car.first_speed = revs;
        engine.Car.speed = speed;
        engine.Steps(1);
        Assert.Equal(pitch, engine.Loop.Pitch, 4);
    }

    [Fact]
    public void Stopped_in_the_race_the_loop_idles()
    {
        var engine = new Engine(startRace: 1, speed: 0.6f);
        engine.Steps(1);
        Assert.Equal(1.1f, engine.Loop.Pitch, 4);
        engine.Car.speed = 0f;
        engine.Steps(1);
        // Standing still drops the volume to half in a single step, without the gradual fall used
        // at speed.
        Assert.Equal((0.5f, SoundValue * 0.5f), (engine.Loop.Pitch, engine.Loop.Volume));
    }

    [Fact]
    public void The_accelerator_swells_the_loop_to_seven_tenths_and_letting_go_at_speed_lowers_it_to_half()
    {
        var engine = new Engine(startRace: 1, speed: 0.5f);
        // Starts below the target of seven tenths, so that one step shows the bare rise of 0.02.
        engine.Loop.Volume = 0.3f;
        engine.Input.SetKey("w", true);
        engine.Steps(1);
        Assert.Equal(0.32f, engine.Loop.Volume, 5);
        engine.Steps(40);
        // The volume moves in steps of 0.02 until it reaches or passes its target, so it may rest
        // up to one step beyond it: above when rising, below when falling.
        Assert.InRange(engine.Loop.Volume, SoundValue * 0.7f, SoundValue * 0.7f + 0.02f);

        engine.Input.SetKey("w", false);
        engine.Steps(1);
        Assert.InRange(engine.Loop.Volume, SoundValue * 0.7f - 0.02f, SoundValue * 0.7f);
        engine.Steps(40);
        Assert.InRange(engine.Loop.Volume, SoundValue * 0.5f - 0.02f, SoundValue * 0.5f);

        // The on-screen pedal and the mouse drawn downwards count as the accelerator too.
        engine.Car.android_acceleration = 1f;
        engine.Steps(1);
        Assert.InRange(engine.Loop.Volume, SoundValue * 0.5f, SoundValue * 0.5f + 0.02f);
        engine.Input.SetMousePosition(new Vector2(100, 50));
        // Run with the pedal still held, this step lets the script take in the mouse at height 50.
        // After the pedal is let go, the move down to 40 is the one thing left that can raise the
        // volume.
        engine.Steps(1);
        engine.Car.android_acceleration = 0f;
        float volume = engine.Loop.Volume;
        engine.Input.SetMousePosition(new Vector2(100, 40));
        engine.Steps(1);
        Assert.Equal(volume + 0.02f, engine.Loop.Volume, 5);
    }

    [Fact]
    public void Play_engine_start_sounds_only_with_the_accelerator_held()
    {
        var engine = new Engine();
        engine.Object.SendMessage("play_engine_start");
        engine.Steps(1);
        Assert.Empty(engine.StartSounds());

        engine.Car.android_acceleration = 1f;
        engine.Object.SendMessage("play_engine_start");
        engine.Steps(1);
        var start = Assert.Single(engine.StartSounds());
        Assert.Same(engine.Object.Transform, start.Transform.Parent);
        Assert.Equal(SoundValue, start.Volume, 5);
        Assert.True(start.IsPlaying);
        // With the step above this makes a hundred steps, after which the start sound has left the
        // game.
        engine.Steps(99);
        Assert.Empty(engine.StartSounds());
    }

    /// <summary>
    /// The speed limit is exclusive: 0.29 still sounds the start and 0.3 does not. A time scale of
    /// 0 stands for the paused game.
    /// </summary>
    [Theory]
    [InlineData("w", 0f, 1f, 1)]
    [InlineData("up", 0.29f, 1f, 1)]
    [InlineData("w", 0.3f, 1f, 0)]
    [InlineData("w", 0f, 0f, 0)]
    public void Pressing_w_or_up_sounds_the_start_below_speed_0_3_while_the_game_runs(string key, float speed, float timeScale, int sounds)
    {
        var engine = new Engine(speed: speed);
        engine.Race.World.Time.TimeScale = timeScale;
        engine.Input.SetKey(key, true);
        engine.Steps(1);
        // The key stays down for a second step, which must not add a second sound: the press
        // counts, not the holding.
        engine.Steps(1);
        Assert.Equal(sounds, engine.StartSounds().Count);
    }

    [Fact]
    public void The_engine_follows_the_car()
    {
        var engine = new Engine();
        engine.Car.Transform.Position = new Vector3(10, 2, -30);
        engine.Steps(1);
        Assert.Equal(new Vector3(10, 2, -30), engine.Object.Transform.Position);
    }

    [Fact]
    public void Refresh_volume_reads_the_setting_and_sets_the_loop()
    {
        var engine = new Engine();
        // The setting is stored in hundredths, so 40 becomes 0.4. The message acts at once, with
        // no step in between.
        engine.Race.World.Prefs.SetFloat("sound_value", 40f);
        engine.Race.World.Messages.SendToTag("tag_sound", "refresh_volume");
        Assert.Equal((0.4f, 0.4f), (engine.Script.sound_value, engine.Loop.Volume));
    }

    /// <summary>
    /// turn_time counts the steps of steering. The squeal plays from a count of 2, and at 300 the
    /// count returns to 0, which gives a short dip in volume before the squeal is back at full two
    /// steps later.
    /// </summary>
    [Fact]
    public void Long_fast_steering_squeals_from_its_second_step_for_300_steps_then_fades_and_starts_again()
    {
        var engine = new Engine(startRace: 1, speed: 0.6f);
        engine.Input.SetKey("a", true);
        engine.Steps(1);
        Assert.Equal(1, engine.Script.turn_time);
        Assert.False(engine.Squeal.IsPlaying);
        engine.Steps(1);
        Assert.True(engine.Squeal.IsPlaying);
        Assert.Equal(SoundValue, engine.Squeal.Volume, 5);

        engine.Steps(297);
        Assert.Equal(299, engine.Script.turn_time);
        Assert.Equal(SoundValue, engine.Squeal.Volume, 5);
        engine.Steps(1);
        Assert.Equal(0, engine.Script.turn_time);
        Assert.Equal(SoundValue - 0.05f, engine.Squeal.Volume, 5);
        engine.Steps(2);
        Assert.Equal(SoundValue, engine.Squeal.Volume, 5);

        engine.Input.SetKey("a", false);
        engine.Steps(1);
        Assert.Equal(0, engine.Script.turn_time);
        Assert.Equal(SoundValue - 0.05f, engine.Squeal.Volume, 5);
        // Together with the step above, 17 steps at 0.05 take off up to 0.85, so a SoundValue
        // beyond that would need more steps here.
        engine.Steps(16);
        Assert.False(engine.Squeal.IsPlaying);
    }

    [Fact]
    public void Both_ways_held_squeal_in_the_first_step_and_the_on_screen_buttons_squeal_too()
    {
        var engine = new Engine(startRace: 1, speed: 0.6f);
        engine.Input.SetKey("a", true);
        engine.Input.SetKey("right", true);
        engine.Steps(1);
        // Each direction held adds one to the count, so two opposite keys reach the squeal's
        // threshold of 2 within one step.
        Assert.Equal(2, engine.Script.turn_time);
        Assert.True(engine.Squeal.IsPlaying);

        var buttons = new Engine(startRace: 1, speed: 0.6f);
        buttons.Car.android_right = 1f;
        buttons.Steps(2);
        Assert.True(buttons.Squeal.IsPlaying);
    }

    /// <summary>
    /// The last three rows each change one value of a setup that does squeal (in the race, speed
    /// 0.6, key a held): the speed, then grave, then the start.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, 0f, "tilt")]
    [InlineData(1, 0.5f, 0f, "a")]
    [InlineData(1, 0.6f, 0.15f, "a")]
    [InlineData(0, 0.6f, 0f, "a")]
    public void No_squeal_with_tilt_slow_in_the_air_or_before_the_start(int startRace, float speed, float grave, string steer)
    {
        var engine = new Engine(startRace, speed);
        engine.Car.grave = grave;
        if (steer == "tilt")
        {
            engine.Car.control_type = 0;
            engine.Input.Acceleration = new Vector3(-0.5f, 0, -1);
        }
        else engine.Input.SetKey(steer, true);
        // Five steps are enough, since a squeal would begin in the second.
        engine.Steps(5);
        Assert.False(engine.Squeal.IsPlaying);
        Assert.Equal(0, engine.Script.turn_time);
    }

    [Fact]
    public void A_collision_scrapes_for_three_steps_and_then_fades_by_a_tenth_a_step()
    {
        var engine = new Engine(startRace: 1, speed: 0.6f);
        engine.Car.damage_rel = 0;
        engine.Steps(1);
        Assert.Equal(SoundValue, engine.Scrape.Volume, 5);
        // The counter is written by hand to test both sides of the limit: 2 still scrapes at full
        // volume, 3 begins the fade.
        engine.Car.damage_rel = 2;
        engine.Steps(1);
        Assert.Equal(SoundValue, engine.Scrape.Volume, 5);
        engine.Car.damage_rel = 3;
        engine.Steps(1);
        Assert.Equal(SoundValue - 0.1f, engine.Scrape.Volume, 5);
        // Nine fading steps in all remove up to 0.9, and the volume stops at exactly zero. The
        // loop itself goes on playing, unheard.
        engine.Steps(8);
        Assert.Equal(0f, engine.Scrape.Volume);
        Assert.True(engine.Scrape.IsPlaying);
    }

    [Fact]
    public void Before_the_start_nothing_scrapes()
    {
        var engine = new Engine();
        // This value would scrape at full volume in the race; here start_race is still 0.
        engine.Car.damage_rel = 0;
        engine.Steps(3);
        Assert.Equal(0f, engine.Scrape.Volume);
    }
}
