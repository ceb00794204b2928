using Vortrak.Game.Career;
namespace Vortrak.Game.Opponents;

/// <summary>
/// One rival of a race: the driver, the body mesh (0 to 6) and the weapon kind (1 to 5). The leader is
/// the event's headliner, a little faster, tougher and keener than the rest of the field; a rival who
/// hunts only the player never turns his gun on the others.
/// </summary>
public sealed record Rival(string Driver, int Body, int Cannon, bool Leader = false, bool OnlyPlayer = false);

/// <summary>
/// Who drives against the player in each event, and how hard. Every driver keeps his own body through
/// the career; the guns grow from fire guns and plasma throwers in the first events to missiles and
/// protonic shockers at the end. The numbers rise evenly from the first event to the last, so the difficulty of
/// an event is its place in the career plus the leader's edge.
/// </summary>
public static class Rosters
{
    public static readonly IReadOnlyList<IReadOnlyList<Rival>> ByEvent =
    [
        [new("Jason", 5, 2), new("Frank", 3, 1), new("BlackJack", 4, 1)],
        [new("Jason", 5, 1)],
        [new("Thomas", 0, 2, Leader: true, OnlyPlayer: true), new("Bob", 1, 1)],
        [new("Frank", 3, 2, Leader: true), new("Ali", 2, 1), new("Bob", 1, 1)],
        [new("Ali", 2, 2, Leader: true), new("Grog", 1, 1), new("Frad", 0, 1)],
        [new("Graver", 4, 2, Leader: true), new("Grog", 1, 2)],
        // one against all: the whole field hunts the player
        [new("Frank", 3, 2, OnlyPlayer: true), new("Ali", 2, 2, OnlyPlayer: true), new("Grog", 1, 3, OnlyPlayer: true)],
        [new("Graver", 4, 1, Leader: true)],
        [new("Frank", 3, 4, Leader: true), new("BlackJack", 4, 2), new("Freddy", 5, 2)],
        [new("Mr.Fego", 6, 3, Leader: true, OnlyPlayer: true), new("Grog", 1, 2), new("Frad", 0, 2)],
        [new("Samuel", 2, 3, Leader: true, OnlyPlayer: true)],
        [new("Freddy", 5, 3, Leader: true), new("Ken", 0, 3)],
        [new("Samuel", 2, 3, Leader: true), new("Frank", 3, 4), new("BlackJack", 4, 3)],
        [new("Garry", 0, 3, Leader: true, OnlyPlayer: true)],
        [new("Todd", 1, 3, Leader: true), new("Garry", 0, 3)],
        [new("Todd", 1, 4, Leader: true, OnlyPlayer: true)],
        [new("DarkKing", 4, 4, Leader: true), new("DarkHank", 3, 3), new("DarkJoe", 1, 3), new("DarkKen", 0, 4), new("DarkMax", 6, 3)],
        // the hunter's club hunts the player
        [new("DarkHank", 3, 4, Leader: true, OnlyPlayer: true), new("DarkJoe", 1, 3, OnlyPlayer: true), new("Ken", 0, 3, OnlyPlayer: true)],
        [new("JoJo", 4, 4, Leader: true, OnlyPlayer: true)],
        [new("DarkMax", 6, 5, Leader: true), new("Grog", 1, 4), new("Graver", 4, 4)],
        [new("Mr.Fego", 6, 5, Leader: true, OnlyPlayer: true)],
        [new("Samuel", 2, 4, Leader: true)],
        [new("Garry", 0, 5, Leader: true), new("Todd", 1, 4), new("DarkKing", 4, 5)],
        // the mystery driver
        [new("C.Warrior", 5, 5, Leader: true, OnlyPlayer: true)],
        [new("Mr.Fego", 6, 5, Leader: true), new("C.Warrior", 5, 5), new("Samuel", 2, 4)],
    ];

    /// <summary>
    /// From this share of the career on the field gains speed faster, up to this much more at the last
    /// event: over what a new car of the event's class runs, under what its upgrades make of it.
    /// </summary>
    const float LateFrom = 0.55f, LateSpeed = 0.9f;

    /// <summary>Gives the rival of event <paramref name="eventIndex"/> his name, body, gun and the event's difficulty.</summary>
    public static void Configure(enemy_s car, int eventIndex, Rival rival)
    {
        float career = eventIndex / (float)(RaceEvents.Count - 1);
        float edge = rival.Leader ? 1f : 0f;
        car.driver_name = rival.Driver;
        car.car_mesh_number = rival.Body;
        car.my_cannon = rival.Cannon;
        // after the set-up scaling (x 0.585) the field runs at 0.73 a step in the first event and 0.86 in
        // event 13, about what the player's car of the event's class does without and with upgrades; the
        // late term then lifts it to 1.49 in the last, so that a car without upgrades loses most of the last events
        car.max_car_speed = 1.25f + 0.4f * career + 0.05f * edge + LateSpeed * MathF.Max(0f, (career - LateFrom) / (1f - LateFrom));
        car.acceleration = 0.0055f + 0.003f * career + 0.0005f * edge;
        car.speed_correction = 0.04f + 0.06f * career;
        car.my_armor = 1f + 2f * career + 0.5f * edge;
        car.shot_rel = MathF.Round(700f - 400f * career - 60f * edge);
        car.player_is_target_random = MathF.Min(1f, 0.1f + 0.4f * career + 0.1f * edge);
        car.attack_only_player = rival.OnlyPlayer;
    }
}
