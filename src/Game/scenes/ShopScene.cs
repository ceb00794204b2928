using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Scenery;
using Vortrak.Game.Services.Adverts;
using Vortrak.Game.Services.Purchases;
using Vortrak.Game.Shop;

namespace Vortrak.Game.Scenes;

/// <summary>
/// "scene_shop": the five cars with their guns on a row of lit stands along x, the camera gliding to
/// the selected one with a turning halo on the floor under it, the edge buttons, the four stat bars,
/// the money plate and the garage's way back to the career screen.
/// </summary>
public static class ShopScene
{
    /// <summary>The distance between two cars of the row.</summary>
    public const float Spacing = 7f;

    public static void Build(World world)
    {
        music_controller_s.Add(world, inMenu: true);
        var lights = ShopScene.Hall(world, Spacing * PlayerBodies.Count);

        var camera = new GameObject(world, Names.Camera);
        // a little left of the first car, so the shop opens with the camera gliding to it
        camera.Transform.Position = new Vector3(-Spacing, 2.3f, -7.2f);
        camera.Transform.LookAt(new Vector3(-Spacing, 0.9f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 50 });
        ShopKit.Controller(camera);
        Halo(world, camera);

        for (int number = 0; number < PlayerBodies.Count; number++)
        {
            var at = new Vector3(number * Spacing, 0f, 0f);
            ShopScene.Stand(world, at);
            ShopScene.Model(world, Names.car_mesh + (number + 1), number, at);
        }

        ShopKit.ShopButtons(world);
        ShopKit.StatBars(world, garage: false);
        ShopKit.MoneyPlate(world);
        // the shop's own way back is only "escape", which a player with the mouse cannot see
        ShopKit.WayBack(world);
        new GameObject(world, "quality").AddComponent(new quality_controller_s { decor1 = lights });
        AdvertKit.ShopScreen(world, MoneyPackButtons.Pack10k, MoneyPackButtons.Pack50k);
    }

    /// <summary>The halo lies on the floor under the selected car and goes along with the camera.</summary>
    static void Halo(World world, GameObject camera)
    {
        var halo = new GameObject(world, "shop_halo", camera.Transform);
        var b = new MeshBuilder();
        // facing the halo's own z, which stands upright, so it turns about z as a disc on the floor
        b.Plane(new Vector2(6.4f, 6.4f), rotation: GameMath.Euler(90, 0, 0));
        halo.AddComponent(new MeshRenderer
        {
            Mesh = b.ToMesh("shop halo"),
            Material = new Material(MaterialKind.Additive, "shop halo") { MainTexture = Pictures.Get("shop_halo") },
        });
        halo.Transform.Position = new Vector3(camera.Transform.Position.X, ShopScene.StandHeight + 0.02f, 0f);
        halo.Transform.Rotation = GameMath.Euler(-90, 0, 0);
        halo.AddComponent<shop_halo_s>();
    }

    /// <summary>The top of a stand, where a car's wheels rest.</summary>
    internal const float StandHeight = 0.25f;

    /// <summary>A dark hall under a warm key light and a cool fill: a long floor and a back wall with its light strips, which it gives back.</summary>
    internal static GameObject Hall(World world, float length)
    {
        world.Render.SkyTop = new Color(0.05f, 0.06f, 0.12f);
        world.Render.SkyBottom = new Color(0.16f, 0.12f, 0.22f);
        world.Render.Ambient = new Color(0.38f, 0.38f, 0.46f);
        var sun = new GameObject(world, "key_light");
        sun.Transform.Rotation = GameMath.Euler(42, 25, 0);
        sun.AddComponent(new Light { Color = new Color(1f, 0.93f, 0.82f), Intensity = 0.95f });

        var b = new MeshBuilder();
        // tiles from 8 left of the first stand to 8 past the last, and from behind the camera to the wall
        const float tile = 2f;
        const int margin = 8, deep = 10;
        int across = (int)(length / tile) + 2 * margin;
        for (int i = 0; i < across; i++)
            for (int j = 0; j < deep; j++)
            {
                b.Color = (i + j) % 2 == 0 ? new Color(0.16f, 0.16f, 0.2f) : new Color(0.13f, 0.13f, 0.17f);
                b.Plane(new Vector2(tile, tile), new Vector3((i - margin) * tile, 0, (j - deep / 2 + 0.5f) * tile));
            }
        b.Color = new Color(0.1f, 0.1f, 0.15f);
        // the back wall stands on the last row of tiles
        b.Box(new Vector3(across * tile, 8f, 0.4f), new Vector3((across / 2 - margin) * tile, 4f, deep / 2 * tile - 0.8f));
        var floor = new GameObject(world, "hall");
        floor.AddComponent(new MeshRenderer { Mesh = b.ToMesh("hall"), Material = new Material(MaterialKind.Lit, "hall") });
        return Lights(world, -margin * tile, (across - margin) * tile, deep / 2 * tile - 1.05f);
    }

    /// <summary>
    /// A row of glowing strips along the foot of the back wall, in the stands' orange, shining in the
    /// camera's bloom: the decor the graphics quality takes away first.
    /// </summary>
    static GameObject Lights(World world, float from, float to, float wall)
    {
        var b = new MeshBuilder { Color = new Color(0.95f, 0.5f, 0.2f) };
        const float strip = 2.4f, gap = 0.6f;
        for (float at = from; at + strip <= to; at += strip + gap)
            b.Box(new Vector3(strip, 0.1f, 0.05f), new Vector3(at + strip * 0.5f, 0.35f, wall));
        var lights = new GameObject(world, "hall_lights");
        lights.AddComponent(new MeshRenderer { Mesh = b.ToMesh("hall lights"), Material = new Material(MaterialKind.Additive, "hall lights") });
        return lights;
    }

    /// <summary>A round stand with a glowing rim at a car's place.</summary>
    internal static void Stand(World world, Vector3 at)
    {
        var b = new MeshBuilder();
        b.Color = new Color(0.95f, 0.5f, 0.15f);
        b.Cylinder(3.05f, 0.06f, new Vector3(0, 0.03f, 0), segments: 48);
        b.Color = new Color(0.24f, 0.25f, 0.32f);
        b.Cylinder(2.9f, StandHeight, new Vector3(0, StandHeight * 0.5f + 0.01f, 0), segments: 48);
        var stand = new GameObject(world, "stand");
        stand.Transform.Position = at;
        stand.AddComponent(new MeshRenderer { Mesh = b.ToMesh("stand"), Material = new Material(MaterialKind.Lit, "stand") });
    }

    /// <summary>Car <paramref name="number"/> with its gun, standing on the stand at <paramref name="at"/>, turned to show its front and side.</summary>
    internal static GameObject Model(World world, string name, int number, Vector3 at)
    {
        var car = new GameObject(world, name);
        car.Transform.Position = at + new Vector3(0, StandHeight + PlayerBodies.Layouts[number].RideHeight, 0);
        car.Transform.Rotation = GameMath.Euler(0, 215, 0);
        PlayerBodies.Build(car, number);
        return car;
    }
}
