using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>The kind of every key of the saved game state, so tools store a typed value for it.</summary>
public static class SavedKeys
{
    static readonly Dictionary<string, PrefKind> Kinds = Build();

    /// <summary>The kind of a key of the saved state, or null for a key the game does not know.</summary>
    public static PrefKind? KindOf(string key) => Kinds.TryGetValue(key, out var kind) ? kind : null;

    public static IEnumerable<string> All => Kinds.Keys;

    static Dictionary<string, PrefKind> Build()
    {
        var kinds = new Dictionary<string, PrefKind>();
        void Add(PrefKind kind, params string[] keys)
        {
            foreach (var key in keys) kinds[key] = kind;
        }
        Add(PrefKind.Int, "money", "event_open", "total_score", "car_number", "pre_car_number", "car_cost",
            "lvl_armor", "lvl_engine", "lvl_tire", "lvl_hydra", "lvl_weapon", "lvl_nitro", "camera_view",
            "upper_line", "gc_win", "gc_lose", "gc_money", "gc_death", "gc_enemy_death",
            "first_blood", "game_completed", "destruction_master", "invisibility", "invisibility2", "invisibility3",
            "king_of_the_beach", "weapon_maniac", "money_bag", "upgrades_maniac",
            "show_message_rating", "open_rate", "NotFirstLaunch", "InitDate", "TodayDayNumber",
            "vkShared", "fbShared", "twShared", "LanguageHasBeenChanged", "iap_credited", "iap_credited_money");
        Add(PrefKind.Float, "music_value", "sound_value", "resolution", "screen_mode", "slider_value");
        Add(PrefKind.String, "language", "user_name", "second_launch", "name_id", "iap_pending", "leaderboard_scores");
        for (int i = 0; i < 30; i++) Add(PrefKind.String, "time_for_event" + i, "score_for_event" + i);
        return kinds;
    }
}
