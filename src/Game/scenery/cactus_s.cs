using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>A cactus: at set-up it joins the scene's plants under "flowers_set" and in the registry.</summary>
public sealed class cactus_s : Behaviour
{
    public GameObject? flowers_set;
    public flowers_creator_s? flower_creator_s;

    protected override void Start() => flowers_creator_s.join(this, out flowers_set, out flower_creator_s);
}
