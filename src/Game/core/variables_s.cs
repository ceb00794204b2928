using System.Globalization;
using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>
/// Fills the saved state with its starting values on the very first launch, and clears the whole
/// store on the developer chord (a function key going down while two letter keys are held).
/// </summary>
public sealed class variables_s : Behaviour
{
    /// <summary>The best time and score of an event never raced, as the store holds them until a race sets them.</summary>
    public const string NotRaced = "NOTHING";

    /// <summary>
    /// What the first launch writes, in the order it writes it. "second_launch" sits in the middle, as
    /// it always has; "event_open", "user_name" and the other keys the game writes later are absent.
    /// </summary>
    internal static readonly IReadOnlyList<(string Key, PrefValue Value)> FirstLaunchDefaults = BuildDefaults();

    string clearKey = "", letter1 = "", letter2 = "";

    // The first-launch check runs in Awake, not at set-up: the bootstrap builds this object before
    // any scene exists, so its Awake comes before the Awake and Start of every script that reads the
    // store, whatever scene the program opens first.
    protected override void Awake()
    {
        if (Prefs.GetString("second_launch").Length == 0) WriteDefaults();
        clearKey = ChordKey(World, "dev_clear_key");
        letter1 = ChordKey(World, "dev_chord_letter1");
        letter2 = ChordKey(World, "dev_chord_letter2");
    }

    protected override void Update()
    {
        if (ChordDown(Input, clearKey, letter1, letter2))
        {
            Prefs.DeleteAll();
            Log.Info("Memory is clear");
        }
    }

    // A key already in the store keeps its value: one set before the first launch (with `prefs set`,
    // say) would otherwise be lost to the default.
    // All of it or none: "second_launch" stands in the middle, so a game killed half-way would otherwise
    // start next time as launched before, with the money and the keys after the mark never written.
    void WriteDefaults()
    {
        Prefs.Together(() =>
        {
            foreach (var (key, value) in FirstLaunchDefaults)
            {
                if (Prefs.HasKey(key)) continue;
                switch (value.Kind)
                {
                    case PrefKind.Int: Prefs.SetInt(key, (int)value.Int); break;
                    case PrefKind.Float: Prefs.SetFloat(key, (float)value.Float); break;
                    default: Prefs.SetString(key, value.Text!); break;
                }
            }
            Prefs.SetString("name_id", "_" + Random.Value.ToString(CultureInfo.InvariantCulture));
        });
        Log.Info("VARS IS DEFAULT");
    }

    /// <summary>A key of a developer chord from the settings; "" (no chord) when the world has no such setting.</summary>
    public static string ChordKey(World world, string setting)
    {
        if (!world.Settings.Keys.Contains(setting)) return "";
        string key = world.Settings.GetString(setting);
        if (InputState.IsKeyName(key)) return key;
        world.Log.Warning($"setting \"{setting}\" names no key (\"{key}\"); the developer chords are off");
        return "";
    }

    /// <summary>
    /// Whether a developer chord goes down this frame: its function key pressed while both letters are
    /// already held. A chord with a key missing never goes down.
    /// </summary>
    public static bool ChordDown(InputState input, string functionKey, string letter1, string letter2) =>
        functionKey.Length > 0 && letter1.Length > 0 && letter2.Length > 0
        && input.GetKeyDown(functionKey) && input.GetKey(letter1) && input.GetKey(letter2);

    static List<(string, PrefValue)> BuildDefaults()
    {
        var list = new List<(string, PrefValue)>();
        void Int(string key, int value) => list.Add((key, new PrefValue(PrefKind.Int, value, 0, null)));
        void Float(string key, float value) => list.Add((key, new PrefValue(PrefKind.Float, 0, value, null)));
        void Text(string key, string value) => list.Add((key, new PrefValue(PrefKind.String, 0, 0, value)));

        Int("gc_death", 0);
        Int("gc_enemy_death", 0);
        Int("gc_money", 0);
        Int("gc_lose", 0);
        Int("gc_win", 0);
        Float("resolution", 1);
        Float("music_value", 100);
        Float("sound_value", 80);
        Float("screen_mode", 1);
        Int("car_number", -1);
        Text("second_launch", "1");
        Int("money", 5000);
        Int("camera_view", 0);
        Int("car_cost", 0);
        Int("pre_car_number", -1);
        // Thirty pairs, although the career has 25 events: the last five are never used.
        for (int i = 0; i < 30; i++)
        {
            Text("time_for_event" + i.ToString(CultureInfo.InvariantCulture), NotRaced);
            Text("score_for_event" + i.ToString(CultureInfo.InvariantCulture), NotRaced);
        }
        Int("lvl_armor", 0);
        Int("lvl_hydra", 0);
        Int("lvl_tire", 0);
        Int("lvl_engine", 0);
        Int("lvl_weapon", 3);
        Int("lvl_nitro", 3);
        foreach (string flag in new[] { "first_blood", "invisibility", "invisibility2", "invisibility3", "king_of_the_beach",
                     "game_completed", "destruction_master", "weapon_maniac", "money_bag", "upgrades_maniac" })
            Int(flag, 0);
        Text("language", "eng");
        return list;
    }
}
