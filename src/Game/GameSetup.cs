using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>Wires the game into a world: its scenes, and the bootstrap that runs before any scene.</summary>
public static class GameSetup
{
    /// <summary>Registers every scene and runs the bootstrap (first-launch defaults, objects that survive loads).</summary>
    public static void Install(World world)
    {
    }
}
