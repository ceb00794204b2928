using Vortrak.Engine;

namespace Vortrak.Game.Shop;

/// <summary>The glowing ring under the shown car, turning slowly about its own z axis.</summary>
public sealed class shop_halo_s : Behaviour
{
    protected override void FixedUpdate() => Transform.Rotate(0f, 0f, 0.5f);
}
