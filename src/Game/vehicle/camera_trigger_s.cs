using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>The chase camera's ground probe: lifts the camera over ground or scenery under it.</summary>
public class camera_trigger_s : Behaviour
{
}
