using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Cars;

/// <summary>
/// The five gun models, in the turret's coordinates: each sits on the turret ring and ends at the
/// muzzle, <see cref="CarKit.MuzzleReach"/> in front of the turret at <see cref="MuzzleHeight"/>.
/// Kind 1 fire gun (bombs), 2 plasma thrower, 3 laser, 4 missile launcher, 5 protonic shocker.
/// </summary>
public static class Guns
{
    public const float MuzzleHeight = 0.34f;

    static readonly Material Lit = new(MaterialKind.Lit, "gun");

    /// <summary>Puts gun <paramref name="kind"/> on the turret as the object "cannon" and the kind.</summary>
    public static GameObject Mount(GameObject turret, int kind, Paint paint)
    {
        var gun = new GameObject(turret.World, CarParts.cannon + kind, turret.Transform);
        gun.AddComponent(new MeshRenderer { Mesh = Model(kind, paint), Material = Lit });
        return gun;
    }

    public static Mesh Model(int kind, Paint paint)
    {
        var s = new Shell(0, paint);
        float y = MuzzleHeight, end = CarKit.MuzzleReach;
        Color gunmetal = paint.Dark, steel = paint.Metal;
        switch (kind)
        {
            case 1: // a stubby mortar with a bomb drum beside it
                s.Box(gunmetal, new Vector3(0.42f, 0.26f, 0.5f), new Vector3(0, y, 0))
                    .TubeZ(steel, 0.14f, end - 0.2f, new Vector3(0, y, (end + 0.2f) / 2), 12)
                    .TubeZ(gunmetal, 0.18f, 0.12f, new Vector3(0, y, end - 0.06f), 12)
                    .TubeX(paint.Accent, 0.16f, 0.2f, new Vector3(0.32f, y, -0.05f), 12)
                    .TubeX(gunmetal, 0.17f, 0.04f, new Vector3(0.43f, y, -0.05f), 12);
                break;
            case 2: // a thick barrel wound with coils, a glowing nozzle
                s.Box(gunmetal, new Vector3(0.36f, 0.28f, 0.6f), new Vector3(0, y, -0.05f))
                    .TubeZ(steel, 0.08f, end, new Vector3(0, y, end / 2), 10);
                for (int i = 0; i < 3; i++)
                    s.TubeZ(paint.Accent, 0.13f, 0.07f, new Vector3(0, y, 0.35f + i * 0.18f), 12);
                s.TubeZ(new Color(0.4f, 1f, 0.6f), 0.11f, 0.1f, new Vector3(0, y, end - 0.05f), 12)
                    .Box(steel, new Vector3(0.12f, 0.2f, 0.3f), new Vector3(0, y + 0.2f, -0.1f));
                break;
            case 3: // a long thin barrel with cooling fins and a red lens
                s.Box(gunmetal, new Vector3(0.3f, 0.24f, 0.55f), new Vector3(0, y, -0.05f))
                    .TubeZ(steel, 0.045f, end, new Vector3(0, y, end / 2), 8);
                for (int i = 0; i < 4; i++)
                    s.Box(gunmetal, new Vector3(0.2f, 0.2f, 0.03f), new Vector3(0, y, 0.3f + i * 0.1f));
                s.TubeZ(new Color(1f, 0.15f, 0.1f), 0.07f, 0.08f, new Vector3(0, y, end - 0.04f), 10);
                break;
            case 4: // a box pod of four tubes with red-tipped missiles
                s.Box(gunmetal, new Vector3(0.62f, 0.44f, 0.9f), new Vector3(0, y + 0.04f, end - 0.5f))
                    .Box(paint.Accent, new Vector3(0.64f, 0.06f, 0.92f), new Vector3(0, y + 0.2f, end - 0.5f));
                for (int i = 0; i < 4; i++)
                {
                    Vector3 tube = new(i % 2 == 0 ? -0.15f : 0.15f, y + (i < 2 ? 0.13f : -0.07f), end - 0.06f);
                    s.TubeZ(steel, 0.085f, 0.12f, tube, 10)
                        .TubeZ(new Color(0.85f, 0.1f, 0.08f), 0.06f, 0.13f, tube, 8);
                }
                break;
            case 5: // a stack of copper discs and two prongs round a charge ball
                s.Box(gunmetal, new Vector3(0.34f, 0.26f, 0.5f), new Vector3(0, y, -0.1f))
                    .TubeZ(steel, 0.06f, end - 0.2f, new Vector3(0, y, (end - 0.2f) / 2), 8);
                for (int i = 0; i < 4; i++)
                    s.TubeZ(new Color(0.85f, 0.5f, 0.2f), 0.16f - i * 0.02f, 0.05f, new Vector3(0, y, 0.2f + i * 0.14f), 14);
                s.Pair((p, x) => p.Box(steel, new Vector3(0.04f, 0.04f, 0.35f), new Vector3(x * 0.13f, y, end - 0.2f)))
                    .Box(paint.Accent, new Vector3(0.16f, 0.16f, 0.16f), new Vector3(0, y, end - 0.08f), GameMath.Euler(45, 45, 0));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "the gun kinds are 1 to 5");
        }
        return s.ToMesh("gun " + kind);
    }
}
