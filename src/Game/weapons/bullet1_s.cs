using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Weapons;

/// <summary>The fire gun's bomb: its `ball` tumbles as it flies.</summary>
public sealed class bullet1_s : Projectile
{
    static readonly object Shake = new Vector3(0.2f, 0.01f, 40f);

    public GameObject? ball;

    protected override object HitShake => Shake;

    protected override void Animate() => ball?.Transform.Rotate(-2f, -2f, -2f);
}
