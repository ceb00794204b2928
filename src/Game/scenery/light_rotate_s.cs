using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>A rotating light: 5 degrees about its own z axis every physics step.</summary>
public sealed class light_rotate_s : Behaviour
{
    protected override void FixedUpdate() => Transform.Rotate(0f, 0f, 5f);
}
