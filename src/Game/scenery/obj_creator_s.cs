using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>
/// A spawner for laying out scenes: each press of "c" puts a copy of <c>obj</c> at the spawner. "c" is the
/// bonnet-view key in a race, so race scenes carry none.
/// </summary>
public sealed class obj_creator_s : Behaviour
{
    public Template? obj;

    protected override void Update()
    {
        if (obj != null && Input.GetKeyDown("c")) Instantiate(obj, Transform.Position, Transform.Rotation);
    }
}
