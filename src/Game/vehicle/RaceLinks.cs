using System.Numerics;
using Vortrak.Engine;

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

/// <summary>
/// What the player car's aiming needs of a rival, of either rival script: its car, to look at and fire
/// at; whether it is still there; and its <c>my_2d_pos</c>, where the aim marker is drawn over it.
/// </summary>
public interface IAimTarget
{
    GameObject Car { get; }
    /// <summary>False once the rival's script or its car has been destroyed.</summary>
    bool Alive { get; }
    /// <summary>Where the rival is on the screen, written each step by the aiming.</summary>
    Vector2 ScreenPosition { get; set; }
}
