/*
 * Checks the race camera through whole frames of a built race: the chase view's distance, its
 * reaction to obstacles and ground, and the switch to the bonnet view. A test builds a race, runs
 * enough frames for the camera to settle, changes speed, input or the world, and runs more frames
 * before measuring. The settling frames matter where objects are placed relative to the camera or
 * car, as an early position would still be moving.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Vehicle;

public class CameraTests
{
    static Transform Camera(TestRace race) => race.World.Find("camera")!.Transform;

    /// <summary>Where the chase view settles at a distance: behind along its pitched axis, plus 1 up.</summary>
    static Vector3 Behind(Transform car, float distance) =>
        car.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), GameMath.Euler(10f, car.EulerAngles.Y, 0f)) + Vector3.UnitY;

    [Fact]
    public void At_rest_the_camera_settles_6_behind_the_car_and_1_up()
    {
        var race = RaceBuilder.Driving().Build();
        race.Frames(200);
        var car = race.Player.Transform;
        Assert.True(Vector3.Distance(Behind(car, 6f), Camera(race).Position) < 0.05f, $"{Camera(race).Position} against {Behind(car, 6f)}");
        Assert.Equal(0f, race.Player.cam_up);
    }

    /// <summary>
    /// Distance grows from 6 at rest to 7 at speed 1, and braking then takes up to 2 off, giving 5.
    /// Speed is set again before each frame because driving and braking would change it and so
    /// shift the distance as well.
    /// </summary>
    [Fact]
    public void Speed_pulls_the_camera_back_and_braking_brings_it_up_to_2_closer()
    {
        var race = RaceBuilder.Driving().Build();
        race.ToRace();
        var s = race.Player;
        for (int i = 0; i < 60; i++)
        {
            s.speed = 1f;
            race.Frames(1);
        }
        Assert.Equal(7f, s.dist_from_car, 1);

        race.Hold("s");
        for (int i = 0; i < 70; i++)
        {
            s.speed = 1f;
            race.Frames(1);
        }
        Assert.Equal(2f, s.slow_speed, 1);
        Assert.Equal(5f, s.dist_from_car, 1);
    }

    [Fact]
    public void A_pillar_between_car_and_camera_pulls_the_camera_in_front_of_it_but_a_rival_does_not()
    {
        var race = RaceBuilder.Driving().Build();
        race.Frames(200);
        var car = race.Player.Transform;
        // The box is 1 deep and centred 4 behind the car, so its near face is 3.5 behind.
        Vector3 between = car.Position - car.Forward * 4f + Vector3.UnitY * 0.8f;

        var rival = new GameObject(race.World, "enemy") { Tag = "tag_enemy" };
        rival.Transform.Position = between;
        new GameObject(race.World, "enemy_body", rival.Transform).AddComponent(new BoxCollider { Size = new Vector3(3f, 3f, 1f) });
        race.Frames(2);
        // The undisturbed view is about 6.25 away in a straight line, the 6 along the pitched axis
        // plus 1 up, so more than 6 means the rival was ignored.
        Assert.True(Vector3.Distance(car.Position, Camera(race).Position) > 6f);

        race.World.Destroy(rival);
        var scenery = new GameObject(race.World, "scenery");
        var pillar = new GameObject(race.World, "pillar", scenery.Transform);
        pillar.Transform.Position = between;
        pillar.AddComponent(new BoxCollider { Size = new Vector3(3f, 3f, 1f) });
        race.Frames(2);
        // Measured along the car's forward axis only, leaving height out. The upper bound of 3.6
        // sits just past the pillar's near face at 3.5.
        float behind = Vector3.Dot(car.Position - Camera(race).Position, car.Forward);
        Assert.InRange(behind, 3f, 3.6f);
    }

    [Fact]
    public void The_probe_lifts_the_camera_over_ground_under_it_and_lets_it_down_again()
    {
        var race = RaceBuilder.Driving().Build();
        race.Frames(100);
        var hill = new GameObject(race.World, "hill");
        // The slab is 0.2 thick, so its top lies 1.4 under the settled camera. It stays put while
        // the camera rises to the full lift of 2.
        hill.Transform.Position = Camera(race).Position - Vector3.UnitY * 1.5f;
        hill.AddComponent(new BoxCollider { Size = new Vector3(20f, 0.2f, 20f) });
        race.Frames(30);
        Assert.Equal(2f, race.Player.cam_up, 3);
        race.World.Destroy(hill);
        race.Frames(30);
        Assert.Equal(0f, race.Player.cam_up, 3);
    }

    [Fact]
    public void C_switches_to_the_bonnet_view_and_stores_it_for_the_next_race_except_while_the_options_are_open()
    {
        var race = RaceBuilder.Driving().Build();
        race.Frames(100);
        race.Input.SetKey("c", true);
        race.Frames(1);
        // The key is released for a frame so that the later press is a new one; otherwise an
        // unchanged view would say nothing about the options being open.
        race.Input.SetKey("c", false);
        race.Frames(1);
        Assert.Equal(1, race.Player.camera_view);
        Assert.Equal(1, race.World.Prefs.GetInt("camera_view"));
        var car = race.Player.Transform;
        Assert.True(Vector3.Distance(car.Position + new Vector3(0f, 2f, 0f), Camera(race).Position) < 1e-3f);
        Assert.True(GameMath.Angle(car.Rotation, Camera(race).Rotation) < 0.01f);

        new GameObject(race.World, "options") { Tag = Tags.Options };
        race.Input.SetKey("c", true);
        race.Frames(1);
        Assert.Equal(1, race.Player.camera_view);

        var next = RaceBuilder.Driving().Store(p => p.SetInt("camera_view", 1)).Build();
        Assert.Equal(1, next.Player.camera_view);
    }
}
