using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tests.Vehicle;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Weapons;

/// <summary>
/// The player car racing, held still, at the origin of a flat road facing +z, with rivals standing
/// where the test puts them (their own driving switched off); one physics step a frame.
/// </summary>
sealed class WeaponRace
{
    public World World { get; }
    public player_car_s Car { get; private set; } = null!;
    public TestController Controller { get; private set; } = null!;
    public List<enemy_s> Rivals { get; } = [];
    public float Ground { get; private set; }

    public WeaponRace(Vector3[] rivals, int car = 0, string scene = "test_race", int weapon = 3)
    {
        World = new World(seed: 11);
        var prefs = World.Prefs;
        prefs.SetFloat("screen_mode", 1f);
        prefs.SetFloat("resolution", 1f);
        prefs.SetFloat("sound_value", 80f);
        prefs.SetString("language", "eng");
        prefs.SetInt("car_number", car);
        prefs.SetInt("lvl_weapon", weapon);
        World.Scenes.Register(scene, w =>
        {
            var track = new GameObject(w, "track");
            var road = new GameObject(w, "road", track.Transform);
            road.Transform.Position = new Vector3(0, -0.5f, 0);
            road.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 800) });
            new GameObject(w, "gui").AddComponent<TestOverlay>();
            Controller = new GameObject(w, "controller").AddComponent<TestController>();
            Car = PlayerCarKit.Build(w, Vector3.Zero, Quaternion.Identity).GetComponent<player_car_s>()!;
            for (int k = 0; k < rivals.Length; k++) Rivals.Add(Rival(w, k, rivals[k]));
        });
        World.LoadSceneNow(scene);

        while (Car.step < 26) Step();
        Step(30);
        Car.GameObject.SendMessage("start_race_now");
        // held exactly still from here, so distances to the rivals are exact
        Car.GameObject.GetComponent<RigidBody>()!.IsKinematic = true;
        Ground = Car.Transform.Position.Y;
        Car.Transform.Position = new Vector3(0, Ground, 0);
        Car.Transform.Rotation = Quaternion.Identity;
        foreach (var rival in Rivals) rival.Transform.Position = rival.Transform.Position with { Y = Ground };
        Step();
    }

    static enemy_s Rival(World w, int k, Vector3 at)
    {
        var car = new GameObject(w, RaceScenes.OpponentName(k)) { Tag = Tags.Enemy };
        car.Transform.Position = at;
        car.AddComponent(new RigidBody { IsKinematic = true });
        OpponentBodies.Build(car, 0);
        var script = car.AddComponent<enemy_s>();
        script.Enabled = false;
        return script;
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) World.Frame();
    }

    /// <summary>Fire pressed for one frame.</summary>
    public void Press()
    {
        World.Input.SetKey("space", true);
        Step();
        World.Input.SetKey("space", false);
    }

    /// <summary>The aim markers drawn in the last GUI pass.</summary>
    public List<GuiCommand> Markers() =>
        [.. World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture && c.Texture == Car.aim_image)];
}
