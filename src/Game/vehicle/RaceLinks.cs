namespace Vortrak.Game.Vehicle;

/// <summary>
/// What the player car reads from the race overlay on the object "gui" at each lap: the lap counter
/// (raised within "add_lap"), the race's number of laps and the name at the top of the standings.
/// </summary>
public interface IRaceOverlay
{
    int CurrentLap { get; }
    int MaxLap { get; }
    /// <summary>The driver name of the leading car, or null before the first ranking.</summary>
    string? Leader { get; }
}

/// <summary>What the player car reads from the race controller on the object "controller": the laps to run.</summary>
public interface IRaceLaps
{
    int NeedLaps { get; }
}
