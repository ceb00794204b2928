using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>Wires the game into a world: its scenes, and the bootstrap that runs before any scene.</summary>
public static class GameSetup
{
    /// <summary>Registers every scene of the game; writes nothing.</summary>
    public static void Register(World world)
    {
    }

    /// <summary>
    /// Runs before the first scene, whatever it is: the first-launch defaults, and the objects that
    /// live through every scene load.
    /// </summary>
    public static void Bootstrap(World world)
    {
    }
}
