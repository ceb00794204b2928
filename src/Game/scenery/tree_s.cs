using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>A tree of random size and heading, fixed at set-up.</summary>
public sealed class tree_s : Behaviour
{
    public float scale;

    protected override void Start()
    {
        scale = Transform.LocalScale.X * 0.6f + Random.Value * 3f;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        Transform.Rotation = GameMath.Euler(new Vector3(0f, Random.Value * 360f, 0f));
    }
}
