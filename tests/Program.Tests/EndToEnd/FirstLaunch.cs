/*
 * Holds the values a first launch must leave in the store and compares a data folder with them.
 * HeadlessRunTests calls AssertWritten after runs on a fresh folder, after a kill and restart, and
 * after a damaged store was replaced. The table is written out by hand instead of being read from
 * the game, so a changed default has to be changed here too.
 */
using System.Globalization;
using Vortrak.Engine;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>What the first launch leaves in a fresh store, as `prefs get` prints it.</summary>
static class FirstLaunch
{
    /// <summary>
    /// Values are kept as the text PrefsTool.Format gives, so a float of one is "1"; the kind
    /// beside it tells it from an int.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (PrefKind Kind, string Value)> Defaults = Build();

    static Dictionary<string, (PrefKind, string)> Build()
    {
        var d = new Dictionary<string, (PrefKind, string)>();
        // Assigning by index means a key listed twice keeps its last value without an error.
        void Ints(string value, params string[] keys) { foreach (var k in keys) d[k] = (PrefKind.Int, value); }
        Ints("0", "gc_death", "gc_enemy_death", "gc_money", "gc_lose", "gc_win", "camera_view", "car_cost",
            "lvl_armor", "lvl_hydra", "lvl_tire", "lvl_engine", "first_blood", "invisibility", "invisibility2", "invisibility3",
            "king_of_the_beach", "game_completed", "destruction_master", "weapon_maniac", "money_bag", "upgrades_maniac");
        Ints("-1", "car_number", "pre_car_number");
        Ints("3", "lvl_weapon", "lvl_nitro");
        Ints("5000", "money");
        d["resolution"] = (PrefKind.Float, "1");
        d["music_value"] = (PrefKind.Float, "100");
        d["sound_value"] = (PrefKind.Float, "80");
        d["screen_mode"] = (PrefKind.Float, "1");
        d["second_launch"] = (PrefKind.String, "1");
        d["language"] = (PrefKind.String, "eng");
        // Gives 60 keys, time_for_event0 to time_for_event29 and the same for the scores.
        for (int i = 0; i < 30; i++)
        {
            d["time_for_event" + i] = (PrefKind.String, "NOTHING");
            d["score_for_event" + i] = (PrefKind.String, "NOTHING");
        }
        return d;
    }

    /// <summary>Every first-launch value is in the folder's store, and name_id is "_" and a number.</summary>
    public static void AssertWritten(string data)
    {
        using var prefs = Prefs.Open(data);
        // Goes through the expected keys only, so further keys in the store do not fail here.
        foreach (var (key, (kind, value)) in Defaults)
        {
            Assert.True(prefs.TryGet(key, out var stored), $"{key} was not written");
            // The key is part of both tuples so that a failure names it.
            Assert.Equal((key, kind, value), (key, stored.Kind, PrefsTool.Format(stored)));
        }
        // Only the form of name_id is checked: "_12" passes, "_" alone does not. The test for the
        // underscore comes first, so AsSpan(1) is not reached with an empty string.
        string id = prefs.GetString("name_id");
        Assert.True(id.StartsWith('_') && float.TryParse(id.AsSpan(1), NumberStyles.Float, CultureInfo.InvariantCulture, out _),
            $"name_id is \"{id}\"");
        // HasKey is needed because `prefs get` prints 0 for this key even when it is missing.
        Assert.False(prefs.HasKey("event_open"), "event_open is never written at the first launch");
    }
}
