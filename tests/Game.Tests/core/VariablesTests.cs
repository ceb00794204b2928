/*
 * Checks which saved values a launch writes, which it leaves alone, and how a held key chord
 * empties the store. Most tests go through Launch, which wraps a store in a new World and runs the
 * game's setup on it, then read the store and the log back. The store outlives the world, so
 * launching twice on one store, or on one folder, stands for starting the game again. The chord
 * tests set keys between frames, because the order in which keys go down decides the outcome.
 */
using System.Globalization;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Scenes;

namespace Vortrak.Game.Tests.Core;

public class VariablesTests
{
    /// <summary>
    /// Names the three chord keys outright, so the tests that press them need no other settings.
    /// </summary>
    static readonly Settings Chord = Settings.Parse(
        """{ "dev_clear_key": "f10", "dev_chord_letter1": "v", "dev_chord_letter2": "k" }""", "test");

    /// <summary>The first launch's writes, step by step, as the saved-state table gives them.</summary>
    static IEnumerable<(string, object)> ExpectedDefaults()
    {
        // The literal types count as much as the numbers: a boxed 0 does not equal a boxed 0f, so
        // a default stored as the wrong kind fails the comparison.
        foreach (var key in new[] { "gc_death", "gc_enemy_death", "gc_money", "gc_lose", "gc_win" }) yield return (key, 0);
        yield return ("resolution", 1f);
        yield return ("music_value", 100f);
        yield return ("sound_value", 80f);
        yield return ("screen_mode", 1f);
        yield return ("car_number", -1);
        yield return ("second_launch", "1");
        yield return ("money", 5000);
        yield return ("camera_view", 0);
        yield return ("car_cost", 0);
        yield return ("pre_car_number", -1);
        // Time and score alternate for each event (time 0, score 0, time 1, and so on), giving 60
        // keys in that order.
        for (int i = 0; i < 30; i++)
        {
            yield return ("time_for_event" + i, "NOTHING");
            yield return ("score_for_event" + i, "NOTHING");
        }
        foreach (var key in new[] { "lvl_armor", "lvl_hydra", "lvl_tire", "lvl_engine" }) yield return (key, 0);
        yield return ("lvl_weapon", 3);
        yield return ("lvl_nitro", 3);
        foreach (var key in new[] { "first_blood", "invisibility", "invisibility2", "invisibility3", "king_of_the_beach",
                     "game_completed", "destruction_master", "weapon_maniac", "money_bag", "upgrades_maniac" })
            yield return (key, 0);
        yield return ("language", "eng");
    }

    /// <summary>
    /// Unwraps a stored value to the same runtime type the expected table boxes, since Equals
    /// between boxed values of different types is false.
    /// </summary>
    static object Boxed(PrefValue value) => value.Kind switch
    {
        PrefKind.Int => (int)value.Int,
        PrefKind.Float => (float)value.Float,
        _ => value.Text!,
    };

    /// <summary>
    /// The caller passes the store in, so it can fill it before the launch or launch on it again
    /// afterwards.
    /// </summary>
    static World Launch(Prefs prefs, Settings? settings = null)
    {
        var world = new World(prefs, settings: settings);
        GameSetup.Register(world);
        GameSetup.Bootstrap(world);
        return world;
    }

    [Fact]
    public void The_first_launch_writes_every_default_in_order_and_nothing_else()
    {
        // Compares as sequences, so this is the check on order; the dictionaries below only
        // compare content.
        Assert.Equal(ExpectedDefaults(), variables_s.FirstLaunchDefaults.Select(d => (d.Key, Boxed(d.Value))));

        var world = Launch(Prefs.InMemory());
        var stored = world.Prefs.All().ToDictionary(p => p.Key, p => Boxed(p.Value));
        // The name differs from launch to launch, so it is taken out before the comparison and
        // checked by shape: an underscore, then a number from 0 to 1, such as _0.25.
        string nameId = (string)stored["name_id"];
        stored.Remove("name_id");
        Assert.Equal(ExpectedDefaults().ToDictionary(d => d.Item1, d => d.Item2), stored);
        Assert.StartsWith("_", nameId);
        float id = float.Parse(nameId[1..], CultureInfo.InvariantCulture);
        Assert.InRange(id, 0f, 1f);
        Assert.False(world.Prefs.HasKey("event_open"));
        Assert.False(world.Prefs.HasKey("user_name"));
        Assert.True(world.Log.Contains("VARS IS DEFAULT"));
    }

    [Fact]
    public void The_first_launch_keeps_what_was_stored_before_it()
    {
        // Without second_launch in the store this still counts as a first launch, so money is
        // filled in while the two keys already present keep 2 and 5 instead of -1 and 3.
        var prefs = Prefs.InMemory();
        prefs.SetInt("car_number", 2);
        prefs.SetInt("lvl_weapon", 5);
        var world = Launch(prefs);
        Assert.Equal(2, world.Prefs.GetInt("car_number"));
        Assert.Equal(5, world.Prefs.GetInt("lvl_weapon"));
        Assert.Equal(5000, world.Prefs.GetInt("money"));
        Assert.Equal("1", world.Prefs.GetString("second_launch"));
    }

    [Fact]
    public void A_second_launch_leaves_every_key_untouched_even_after_play()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vortrak-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first world before the folder is opened again, so the second
            // launch sees only what reached the disk.
            using (var first = Launch(Prefs.Open(folder)))
            {
                first.Prefs.SetInt("money", 7);
                first.Prefs.SetInt("lvl_weapon", 9);
                first.Prefs.SetString("language", "rus");
                first.Prefs.SetString("time_for_event0", "01:23:45");
            }
            using var prefs = Prefs.Open(folder);
            // Copied before the second launch, as the world works on this same store.
            var before = prefs.All().ToList();
            using var second = Launch(prefs);
            Assert.Equal(before, second.Prefs.All().ToList());
            Assert.Equal(7, second.Prefs.GetInt("money"));
            Assert.False(second.Log.Contains("VARS IS DEFAULT"));
        }
        finally
        {
            // Both using variables are disposed on leaving the try block, so the folder is deleted
            // only after that.
            Directory.Delete(folder, recursive: true);
        }
    }

    sealed class MoneyReader : Behaviour
    {
        public int seenAtAwake;
        protected override void Awake() => seenAtAwake = Prefs.GetInt("money");
    }

    [Fact]
    public void Scripts_of_the_first_scene_see_the_defaults_already_in_their_Awake()
    {
        var world = new World();
        // Made outside the scene's builder so the test can read the field once the scene has
        // loaded.
        var reader = new MoneyReader();
        world.Scenes.Register("first", w => new GameObject(w, "reader").AddComponent(reader));
        GameSetup.Bootstrap(world);
        world.LoadSceneNow("first");
        Assert.Equal(5000, reader.seenAtAwake);
    }

    [Theory]
    [InlineData("v k", "f10", true)]
    [InlineData("v", "f10", false)]
    [InlineData("k", "f10", false)]
    [InlineData("v k", "f9", false)]
    [InlineData("", "f10", false)]
    public void The_developer_chord_clears_the_store_on_any_screen(string held, string pressed, bool clears)
    {
        var world = Launch(Prefs.InMemory(), Chord);
        world.LoadSceneNow("scene_missions");
        world.Frame();
        // The letters get a frame of their own before the function key goes down. An empty string
        // splits into no letters, so that case presses the function key alone.
        foreach (var letter in held.Split(' ', StringSplitOptions.RemoveEmptyEntries)) world.Input.SetKey(letter, true);
        world.Frame();
        world.Input.SetKey(pressed, true);
        world.Frame();
        Assert.Equal(clears, !world.Prefs.All().Any());
        Assert.Equal(clears, world.Log.Contains("Memory is clear"));
    }

    [Fact]
    public void Holding_the_function_key_before_the_letters_does_not_clear()
    {
        var world = Launch(Prefs.InMemory(), Chord);
        // The function key is already down for a frame when the letters arrive, so it is no longer
        // a new press and the money stays.
        world.Input.SetKey("f10", true);
        world.Frame();
        world.Input.SetKey("v", true);
        world.Input.SetKey("k", true);
        world.Frame();
        Assert.Equal(5000, world.Prefs.GetInt("money"));
    }

    [Fact]
    public void The_defaults_come_back_at_the_next_launch_after_a_clear()
    {
        var prefs = Prefs.InMemory();
        var world = Launch(prefs, Chord);
        // Unlike the case above, all three keys go down before the same frame, and that is enough
        // to clear.
        world.Input.SetKey("v", true);
        world.Input.SetKey("k", true);
        world.Input.SetKey("f10", true);
        world.Frame();
        Assert.Equal(0, prefs.GetInt("money"));
        // The clear also removed second_launch, so this launch on the same store counts as a first
        // one.
        Launch(prefs);
        Assert.Equal(5000, prefs.GetInt("money"));
    }
}
