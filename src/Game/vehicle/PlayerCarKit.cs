using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// Builds the player's car for a race: the object "player_car" with its rigid body, its five bodies
/// and its script, and the camera rig it drives: "camera", carrying "real_camera" (the view and its
/// image effects) and the ground probe.
/// </summary>
public static class PlayerCarKit
{
    /// <summary>The car is dropped from this high over the given spot, so no body starts inside the road.</summary>
    const float DropHeight = 1f;

    /// <summary>The car's lagging heading and its two skid points are empty markers.</summary>
    static readonly Template RotObj = new("rot_obj", _ => { });
    static readonly Template SkidmarkPoint = new("skidmark_point", _ => { });

    /// <summary>The burning wreck, which keeps the body that was driven.</summary>
    static readonly Template Wreck = new("end", obj =>
    {
        var bodies = Wrecks.BuildPlayer(obj);
        obj.AddComponent(new player_car_end_s { meshes = bodies });
    });

    public static GameObject Build(World world, Vector3 position, Quaternion rotation)
    {
        var car = new GameObject(world, Names.player_car);
        car.Transform.Position = position + Vector3.Transform(new Vector3(0f, DropHeight, 0f), rotation);
        car.Transform.Rotation = rotation;
        car.AddComponent(new RigidBody { Mass = 1.1f, Drag = 9f, AngularDrag = 2f });
        var bodies = PlayerBodies.BuildAll(car, burnt: false);
        car.AddComponent(new player_car_s
        {
            meshes = bodies,
            armor = 1f,
            hydraulics = 1f,
            rot_obj = RotObj,
            skidmark_point = SkidmarkPoint,
            wheel_smoke = Effects.WheelSmoke,
            flare = Effects.Flare,
            sound_collision = SoundKit.OneShot("collision"),
            fallen_smoke = Effects.FallenSmoke,
            sound_fall = SoundKit.OneShot("landing_thump"),
            sound_back = SoundKit.OneShot("reverse_beep"),
            sound_nitro = SoundKit.OneShot("nitro"),
            sound_shocker_ef = SoundKit.OneShot("shocker"),
            sound_car_exp = SoundKit.OneShot("big_explosion"),
            big_exp = Blasts.BigExp,
            end = Wreck,
            skid_trail = Effects.SkidTrail,
            bullets = [.. WeaponKit.Bullets],
            bullets_flash = [.. WeaponKit.Flashes],
            sound_weapon = [.. WeaponKit.Sounds],
            aim_image = Pictures.Get("aim"),
        });
        BuildCameraRig(world, car.Transform);
        return car;
    }

    /// <summary>"camera" starts where the chase view will put it; "real_camera" rests at its centre for the shake to move.</summary>
    static void BuildCameraRig(World world, Transform car)
    {
        var rig = new GameObject(world, Names.camera);
        rig.Transform.Position = car.Position - car.Forward * 6f + Vector3.UnitY * 2f;
        rig.Transform.Rotation = car.Rotation;
        var view = new GameObject(world, Names.real_camera, rig.Transform);
        view.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.3f, FarClip = 1200f });
        view.AddComponent(new MotionBlur { Enabled = false, Amount = 0.6f });
        view.AddComponent(new Bloom { Threshold = 0.85f, Intensity = 0.8f });
        view.AddComponent<CameraEffectsSwitch>();
        new GameObject(world, "camera_trigger", rig.Transform).AddComponent<camera_trigger_s>();
    }
}
