using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Opponents;

/// <summary>
/// Builds a rival for a race: the object named "enemy_car" or "enemy_car 1" to "enemy_car 4", tagged
/// "tag_enemy", with its rigid body (kept upright until the finish), its body mesh with collider and
/// gun models, and <c>enemy_s</c> with its templates. The race scene then gives it the event's settings.
/// </summary>
public static class OpponentCarKit
{
    /// <summary>A car is set down this much above its wheels' reach, so it settles onto the road instead of into it.</summary>
    const float Drop = 0.02f;

    /// <summary>
    /// Health lost per scraping contact: lanes near the walls and the swing of lane switches make rivals
    /// scrape often, and at this rate a rival wears itself out about once in five laps rather than two.
    /// </summary>
    public const float ScrapeDamage = 0.002f;

    /// <summary>The heading object: an empty object whose forward is the car's direction of travel.</summary>
    public static readonly Template RotObj = new("rot_obj", _ => { });

    /// <summary>The burning wreck left where a rival of each body (by mesh number) blew up: only that burnt body is built.</summary>
    public static readonly IReadOnlyList<Template> Wrecks = [.. Enumerable.Range(0, OpponentBodies.Count).Select(Wreck)];

    static Template Wreck(int body) => new("enemy_end", obj =>
        obj.AddComponent(new enemy_car_end_s { meshes = Content.Cars.Wrecks.BuildOpponent(obj, body) }));

    /// <summary>A rival with body <paramref name="body"/> standing on the road at <paramref name="spot"/>, facing along <paramref name="rotation"/>.</summary>
    public static enemy_s Build(World world, string name, Vector3 spot, Quaternion rotation, int body)
    {
        var (car, mesh) = Car(world, name, spot, rotation, body);
        var script = car.AddComponent(new enemy_s { car_mesh_number = body, rot_obj = RotObj, hp_down_coll = ScrapeDamage });
        script.meshes = Meshes(body, mesh);
        for (int kind = 0; kind < script.bullets_flash.Length; kind++)
        {
            script.bullets_flash[kind] = WeaponKit.Flashes[kind];
            script.sound_weapon[kind] = WeaponKit.Sounds[kind];
        }
        (script.bullet1, script.bullet2, script.bullet3, script.bullet4, script.bullet5) =
            (WeaponKit.RivalBullets[0], WeaponKit.RivalBullets[1], WeaponKit.RivalBullets[2], WeaponKit.RivalBullets[3], WeaponKit.RivalBullets[4]);
        script.end = Wrecks[body];
        script.big_exp = Blasts.BigExp;
        script.sound_car_exp = SoundKit.OneShot("big_explosion");
        return script;
    }

    /// <summary>The same car driven by the simpler reserve script instead.</summary>
    public static enemy_s_reserve BuildReserve(World world, string name, Vector3 spot, Quaternion rotation, int body)
    {
        var (car, mesh) = Car(world, name, spot, rotation, body);
        return car.AddComponent(new enemy_s_reserve { car_mesh_number = body, rot_obj = RotObj, meshes = Meshes(body, mesh) });
    }

    static (GameObject Car, GameObject Mesh) Car(World world, string name, Vector3 spot, Quaternion rotation, int body)
    {
        var car = new GameObject(world, name) { Tag = Tags.Enemy };
        car.Transform.Position = spot + GameMath.Up * (OpponentBodies.Layouts[body].RideHeight + Drop);
        car.Transform.Rotation = rotation;
        car.AddComponent(new RigidBody { Mass = 1f, Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ });
        return (car, OpponentBodies.Build(car, body));
    }

    /// <summary>Only the kept body is built; the others' entries stay empty.</summary>
    static List<GameObject?> Meshes(int body, GameObject mesh)
    {
        var meshes = Enumerable.Repeat<GameObject?>(null, OpponentBodies.Count).ToList();
        meshes[body] = mesh;
        return meshes;
    }
}
