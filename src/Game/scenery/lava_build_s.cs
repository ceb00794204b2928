using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>Lava whose texture creeps along, a little every physics step.</summary>
public sealed class lava_build_s : Behaviour
{
    public MeshRenderer? my_rend;
    public float offset;

    protected override void Start() => my_rend = GameObject.GetComponent<MeshRenderer>();

    protected override void FixedUpdate()
    {
        offset -= 0.005f;
        if (my_rend?.Material is { } material) material.MainTextureOffset = new Vector2(1f, offset);
    }
}
