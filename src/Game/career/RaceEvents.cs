namespace Vortrak.Game.Career;

/// <summary>One event of the career as its race scene holds it.</summary>
/// <param name="Index">The event index, 0 to 24; the scene is "scene" + index.</param>
/// <param name="Layout">The track layout the race is driven on.</param>
/// <param name="Laps">The laps to drive.</param>
/// <param name="Rivals">How many rival cars start.</param>
/// <param name="WeaponBanned">When set, the player's car starts with its weapon off.</param>
public sealed record RaceEvent(int Index, string Layout, int Laps, int Rivals, bool WeaponBanned)
{
    /// <summary>What places 1 to 6 pay, first place at index 0.</summary>
    public int[] Prizes => Economy.PlacePrizes(Index);
}

/// <summary>
/// The 25 events of the career. The layouts follow the story: the desert under the "Burning sun", the
/// building site of "Hell Construction", the lava of "6 Laps of Hell", the beach of the elite, the neon
/// night of the laser party; no two races in a row are driven in the same place.
/// </summary>
public static class RaceEvents
{
    public const int Count = 25;

    public static readonly IReadOnlyList<RaceEvent> All =
    [
        new(0, "neon_ring", 3, 3, false),     // Memories: the night race before the crash
        new(1, "city_blocks", 2, 1, false),   // Retrieval
        new(2, "pine_hollow", 1, 2, false),   // Challenge from Thomas
        new(3, "palm_bay", 3, 3, false),      // Frank invites
        new(4, "dune_loop", 2, 3, false),     // Burning sun
        new(5, "dust_yard", 3, 2, false),     // Hell Construction
        new(6, "frost_ridge", 1, 3, false),   // One against all
        new(7, "city_blocks", 2, 1, true),    // Test of Absorber: a ramp, no guns
        new(8, "dust_yard", 3, 3, false),     // Frank's New Gun
        new(9, "cinder_pass", 3, 3, false),   // Mr. Fego is angry
        new(10, "pine_hollow", 4, 1, false),  // Challenge from Samuel
        new(11, "neon_ring", 5, 2, false),    // Laser party
        new(12, "palm_bay", 3, 3, false),     // Big Race
        new(13, "frost_ridge", 1, 1, true),   // Gary was not impressed: no guns
        new(14, "dune_loop", 3, 2, false),    // Todd and Gary
        new(15, "dust_yard", 4, 1, false),    // Todd seeks revenge
        new(16, "neon_ring", 4, 5, false),    // Serious Guys: the whole gang
        new(17, "pine_hollow", 2, 3, false),  // The hunter's club
        new(18, "city_blocks", 2, 1, false),  // Rich man JoJo
        new(19, "cinder_pass", 6, 3, false),  // 6 Laps of Hell
        new(20, "neon_ring", 4, 1, false),    // Mr.Fego is waiting for you
        new(21, "palm_bay", 3, 1, false),     // Elite on the beach
        new(22, "frost_ridge", 5, 3, false),  // Best of the best
        new(23, "dune_loop", 4, 1, false),    // Mystery driver
        new(24, "cinder_pass", 6, 3, false),  // Great Race
    ];
}
