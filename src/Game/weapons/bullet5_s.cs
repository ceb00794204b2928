using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Weapons;

/// <summary>
/// The protonic shock ball: it leaves the muzzle small and swells towards 2.5 times its size, its glow
/// `part` kept a unit in front of it towards "real_camera"; it flies lower than the others, shakes the
/// player hardest and shocks the car it hits. Where it meets anything else its burst keeps its heading.
/// </summary>
public sealed class bullet5_s : Projectile
{
    const float StartSize = 0.3f, FullSize = 2.5f;
    static readonly object Shake = new Vector3(0.5f, 0.007f, 40f);

    public GameObject? ball1;
    public GameObject? ball2;
    public GameObject? part;
    public GameObject? my_camera;

    protected override object HitShake => Shake;

    protected override float GapSteps => 60f;

    protected override float AimAbove => 0.3f;

    protected override bool Shocks => true;

    protected override Quaternion MissRotation => Transform.Rotation;

    protected override void Awake()
    {
        base.Awake();
        Transform.LocalScale = new Vector3(StartSize, StartSize, StartSize);
        my_camera = Find(Names.real_camera);
    }

    protected override void Animate()
    {
        if (part != null && my_camera.Alive())
        {
            var glow = part.Transform;
            glow.Position = Transform.Position;
            glow.Forward = glow.Position - my_camera!.Transform.Position;
            glow.Position -= glow.Forward;
        }
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = s + (s - new Vector3(FullSize)) / -30f;
        ball1?.Transform.Rotate(1f, 2f, 2f);
        ball2?.Transform.Rotate(-7f, -7f, -7f);
    }
}
