using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>
/// The scene's list of scenery groups (trees, rocks, gates...) that the graphics-quality switch shows or
/// hides, on the object "decor". It starts with 12 empty entries, filled by the scene.
/// </summary>
public sealed class decor_controller_s : Behaviour
{
    public GameObject?[] objets = new GameObject?[12];
}
