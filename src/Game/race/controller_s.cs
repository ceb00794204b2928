using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>The race control on the object "controller": the laps of the event and what each place pays.</summary>
public class controller_s : Behaviour
{
    public int need_laps;
    /// <summary>Dollars for places 1 to 6, first place at index 0.</summary>
    public int[] prizes = new int[6];
}
