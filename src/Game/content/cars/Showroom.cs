using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>
/// The development scene "showroom": the car bodies lined up on a paved floor under the afternoon
/// sun, so that one screenshot shows them all. The front row is the player's five cars, the row
/// behind them their burnt wrecks.
/// </summary>
public static class Showroom
{
    const float Spacing = 5.2f;

    public static void Build(World world)
    {
        world.Render.SkyTop = new Color(0.32f, 0.52f, 0.85f);
        world.Render.SkyBottom = new Color(0.85f, 0.82f, 0.75f);
        world.Render.Ambient = new Color(0.42f, 0.42f, 0.48f);

        var sun = new GameObject(world, "sun");
        sun.Transform.Rotation = GameMath.Euler(48, 35, 0);
        sun.AddComponent(new Light { Color = new Color(1f, 0.95f, 0.85f), Intensity = 0.85f });

        var camera = new GameObject(world, "camera");
        camera.Transform.Position = new Vector3(0, 7.5f, -15f);
        camera.Transform.LookAt(new Vector3(0, 0.2f, 2.2f));
        camera.AddComponent(new Camera { FieldOfView = 55 });

        new GameObject(world, "floor").AddComponent(new MeshRenderer { Mesh = Floor(), Material = new Material(MaterialKind.Lit, "floor") });

        for (int number = 0; number < PlayerBodies.Count; number++)
        {
            float x = (number - (PlayerBodies.Count - 1) / 2f) * Spacing;
            Car(world, number, new Vector3(x, 0, 0), burnt: false);
            Car(world, number, new Vector3(x, 0, 6.5f), burnt: true);
        }
    }

    static void Car(World world, int number, Vector3 ground, bool burnt)
    {
        var car = new GameObject(world, burnt ? "wreck " + number : "car " + number);
        car.Transform.Position = ground + new Vector3(0, PlayerBodies.Layouts[number].RideHeight, 0);
        car.Transform.Rotation = GameMath.Euler(0, burnt ? 160 : 215, 0);
        var body = PlayerBodies.Build(car, number, burnt);
        // front wheels turned a little, as a car stands in a showroom
        body.Transform.Find("wheel1_")!.LocalRotation = GameMath.Euler(0, -18, 0);
        body.Transform.Find("wheel2_")!.LocalRotation = GameMath.Euler(0, -18, 0);
    }

    /// <summary>Paving slabs in two greys with a painted line in front of each row.</summary>
    static Mesh Floor()
    {
        var b = new MeshBuilder();
        const int tiles = 16;
        const float tile = 4f;
        for (int i = 0; i < tiles; i++)
            for (int j = 0; j < tiles; j++)
            {
                b.Color = (i + j) % 2 == 0 ? new Color(0.46f, 0.46f, 0.47f) : new Color(0.41f, 0.41f, 0.43f);
                b.Plane(new Vector2(tile, tile), new Vector3((i - tiles / 2 + 0.5f) * tile, 0, (j - tiles / 2 + 0.5f) * tile));
            }
        b.Color = new Color(0.92f, 0.78f, 0.2f);
        b.Plane(new Vector2(28f, 0.2f), new Vector3(0, 0.01f, -3f));
        b.Plane(new Vector2(28f, 0.2f), new Vector3(0, 0.01f, 3.5f));
        return b.ToMesh("showroom floor");
    }
}
