using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Weapons;

/// <summary>The missile: it leaves the pod at a quarter of its speed and takes twice as long to reach it, rolling as it goes.</summary>
public sealed class bullet4_s : Projectile
{
    static readonly object Shake = new Vector3(0.25f, 0.01f, 40f);

    public GameObject? base_mesh;

    protected override object HitShake => Shake;

    protected override float StartShare => 0.25f;

    protected override float GapSteps => 60f;

    protected override void Animate() => base_mesh?.Transform.Rotate(0f, 0f, 10f);
}
