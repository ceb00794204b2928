/*
 * Builds the whole garage in one pass, from the hall and camera through the stand and car models
 * to the upgrade, stat, info and money screens. Two early results feed later calls: the hall's
 * return value becomes the quality controller's decor1, and the in-app screen goes to the upgrade
 * lines, so both have to be made before the objects that take them.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Scenery;
using Vortrak.Game.Services.Adverts;
using Vortrak.Game.Services.Purchases;
using Vortrak.Game.Shop;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Scenes;

/// <summary>
/// "scene_garage": the owned car on its stand, the six upgrade lines, the four stat bars with its values,
/// the info panel, the money plate and the way back.
/// </summary>
public static class GarageScene
{
    public static void Build(World world)
    {
        music_controller_s.Add(world, inMenu: true);
        var lights = ShopScene.Hall(world, 20f);

        var camera = new GameObject(world, Names.main_camera);
        camera.Transform.Position = new Vector3(1.2f, 2.6f, -6.6f);
        camera.Transform.LookAt(new Vector3(0.5f, 0.4f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 50 });
        camera.AddComponent(new Bloom { Threshold = 0.85f, Intensity = 0.8f });
        camera.AddComponent<CameraEffectsSwitch>();

        ShopScene.Stand(world, Vector3.Zero);
        var decor = new GameObject(world, "car_decor").AddComponent<car_decor_s>();
        // All bodies stand on the same spot, one model for each body number. Names count from 1
        // while the list counts from 0, so decor.cars[0] carries the suffix 1.
        for (int number = 0; number < PlayerBodies.Count; number++)
            decor.cars.Add(ShopScene.Model(world, Names.car_mesh + (number + 1), number, Vector3.Zero));

        var inapp = AdvertKit.ShopScreen(world, MoneyPackButtons.Pack10k, MoneyPackButtons.Pack50k);
        ShopKit.UpgradeLines(world, inapp);
        ShopKit.StatBars(world, garage: true);
        ShopKit.InfoPanel(world);
        ShopKit.MoneyPlate(world);
        ShopKit.WayBack(world);
        new GameObject(world, "quality").AddComponent(new quality_controller_s { decor1 = lights });
    }
}
