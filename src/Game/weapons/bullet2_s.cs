using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Weapons;

/// <summary>The plasma ball: its core rolls while its two glows spin opposite ways.</summary>
public sealed class bullet2_s : Projectile
{
    static readonly object Shake = new Vector3(0.25f, 0.01f, 40f);

    public GameObject? base_mesh;
    public GameObject? plane;
    public GameObject? plane2;

    protected override object HitShake => Shake;

    protected override void Animate()
    {
        base_mesh?.Transform.Rotate(0f, 0f, -5f);
        plane?.Transform.Rotate(15f, 15f, 15f);
        plane2?.Transform.Rotate(-15f, -15f, -15f);
    }
}
