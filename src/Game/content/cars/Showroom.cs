using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>
/// The development scene "showroom": the car bodies lined up on a paved floor under the afternoon
/// sun, so that one screenshot shows them all: in front the player's five cars with their lamps lit and nitro burning, behind them the
/// seven opponents (each showing one of the five guns, the carrier under a shock), and at the back the twelve burnt wrecks.
/// </summary>
public static class Showroom
{
    public static void Build(World world)
    {
        world.Render.SkyTop = new Color(0.32f, 0.52f, 0.85f);
        world.Render.SkyBottom = new Color(0.85f, 0.82f, 0.75f);
        world.Render.Ambient = new Color(0.42f, 0.42f, 0.48f);

        var sun = new GameObject(world, "sun");
        sun.Transform.Rotation = GameMath.Euler(48, 35, 0);
        sun.AddComponent(new Light { Color = new Color(1f, 0.95f, 0.85f), Intensity = 0.85f });

        var camera = new GameObject(world, "camera");
        camera.Transform.Position = new Vector3(0, 8.6f, -12.6f);
        camera.Transform.LookAt(new Vector3(0, 0, 6.2f));
        camera.AddComponent(new Camera { FieldOfView = 53 });

        new GameObject(world, "floor").AddComponent(new MeshRenderer { Mesh = Floor(), Material = new Material(MaterialKind.Lit, "floor") });

        for (int number = 0; number < PlayerBodies.Count; number++)
        {
            var body = Show(world, "car " + number, Row(number, PlayerBodies.Count, 4.8f, 0f), 215, PlayerBodies.Layouts[number],
                car => PlayerBodies.Build(car, number));
            // lamps on and nitro burning, as when the car accelerates
            body.Transform.Find("lamp_light1")!.GameObject.GetComponent<MeshRenderer>()!.Material!
                .SetColor(Material.TintColorName, Color.White);
            foreach (var trail in new[] { "nitro_trail", "nitro_trail2" })
                body.Transform.Find(trail)!.GameObject.GetComponent<ParticleEmitter>()!.Emitting = true;
        }
        for (int number = 0; number < OpponentBodies.Count; number++)
        {
            var body = Show(world, "opponent " + number, Row(number, OpponentBodies.Count, 4.3f, 6.5f), 215,
                OpponentBodies.Layouts[number], car => OpponentBodies.Build(car, number), OpponentBodies.Axes(number));
            if (number == 3) body.Transform.Find("mesh_for_b5")!.GameObject.GetComponent<MeshRenderer>()!.Enabled = true;
            int kept = number % OpponentBodies.GunKinds + 1;
            for (int kind = 1; kind <= OpponentBodies.GunKinds; kind++)
                body.Transform.Find("cannon" + kind)!.GameObject.SetActive(kind == kept);
        }
        const int wrecks = PlayerBodies.Count + OpponentBodies.Count;
        for (int i = 0; i < wrecks; i++)
        {
            bool player = i < PlayerBodies.Count;
            int number = player ? i : i - PlayerBodies.Count;
            Show(world, "wreck " + i, Row(i, wrecks, 3.3f, 13f), 160 + 9 * (i % 3),
                player ? PlayerBodies.Layouts[number] : OpponentBodies.Layouts[number],
                car => player ? PlayerBodies.Build(car, number, burnt: true) : OpponentBodies.Build(car, number, burnt: true),
                player ? CarKit.WheelAxes.Standard : OpponentBodies.Axes(number));
        }
    }

    static Vector3 Row(int index, int count, float spacing, float z) => new((index - (count - 1) / 2f) * spacing, 0, z);

    static GameObject Show(World world, string name, Vector3 ground, float yaw, BodyLayout layout, Func<GameObject, GameObject> build,
        CarKit.WheelAxes axes = CarKit.WheelAxes.Standard)
    {
        var car = new GameObject(world, name);
        car.Transform.Position = ground + new Vector3(0, layout.RideHeight, 0);
        car.Transform.Rotation = GameMath.Euler(0, yaw, 0);
        var body = build(car);
        // the front wheels turned a little, as a car stands in a showroom
        var left = body.Transform.Find("wheel1_")!;
        if (axes == CarKit.WheelAxes.SteerAboutZ) left.Rotate(0, 0, -18);
        else left.Rotate(0, -18, 0);
        body.Transform.Find("wheel2_")!.Rotation = left.Rotation;
        return body;
    }

    /// <summary>Paving slabs in two greys with a painted line in front of each row.</summary>
    static Mesh Floor()
    {
        var b = new MeshBuilder();
        const int tiles = 20;
        const float tile = 4f;
        for (int i = 0; i < tiles; i++)
            for (int j = 0; j < tiles; j++)
            {
                b.Color = (i + j) % 2 == 0 ? new Color(0.42f, 0.42f, 0.43f) : new Color(0.37f, 0.37f, 0.39f);
                b.Plane(new Vector2(tile, tile), new Vector3((i - tiles / 2 + 0.5f) * tile, 0, (j - tiles / 2 + 0.5f) * tile));
            }
        b.Color = new Color(0.92f, 0.78f, 0.2f);
        foreach (float z in new[] { -3f, 3.4f, 9.8f })
            b.Plane(new Vector2(44f, 0.2f), new Vector3(0, 0.01f, z));
        return b.ToMesh("showroom floor");
    }
}
