using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tracks;

namespace Vortrak.Game;

/// <summary>
/// Builds the race scene of an event: the track with its first barrel set, the player's car at the front
/// of the grid, the rivals behind it, the camera rig looking up the road from behind the car, and the
/// objects the race's scripts find by name ("controller", "gui", "sound_engine", "music_controller").
/// </summary>
public static class RaceScenes
{
    /// <summary>The chase camera at rest: pitched down 10 degrees, 6 behind the car along that pitch, then 1 up.</summary>
    const float CameraPitch = 10f, CameraDistance = 6f, CameraLift = 1f;
    const float FieldOfView = 60f, FarClip = 1000f;
    /// <summary>Cars are set down this much above their wheels' reach, so they settle onto the road instead of into it.</summary>
    const float Drop = 0.02f;

    /// <summary>"scene0" to "scene24".</summary>
    public static string SceneName(int eventIndex) => "scene" + eventIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>"enemy_car", then "enemy_car 1" to "enemy_car 4": the name gives the rival its car number.</summary>
    public static string OpponentName(int k) => k == 0 ? "enemy_car" : "enemy_car " + k.ToString(CultureInfo.InvariantCulture);

    public static void Register(World world)
    {
        foreach (var race in RaceEvents.All) world.Scenes.Register(SceneName(race.Index), w => Build(w, race));
    }

    public static void Build(World world, RaceEvent race)
    {
        var track = TrackBuilder.Build(world, TrackLoader.Load(race.Layout));
        track.PlaceBarrels();

        new GameObject(world, "controller").AddComponent(new controller_s { need_laps = race.Laps, prizes = race.Prizes });
        HudKit.Add(new GameObject(world, "gui"), HudPictures.StandIns);
        new GameObject(world, "music_controller").AddComponent<AudioSource>();

        var (start, heading) = track.GridSlot(0);
        float ride = PlayerBodies.Layouts.Max(b => b.RideHeight);
        var car = PlayerCarKit.Build(world, start + GameMath.Up * (ride + Drop), heading);
        var driver = car.GetComponent<player_car_s>()!;
        driver.barrels_set = track.BarrelsSet;
        if (race.WeaponBanned) driver.allow_weapon = 0;
        SoundEngineKit.Build(world);

        CameraRig(world, car.Transform);

        var rivals = Rosters.ByEvent[race.Index];
        for (int k = 0; k < rivals.Count; k++) Opponent(world, track.GridSlot(k + 1), k, race.Index, rivals[k]);
    }

    /// <summary>
    /// "camera" (moved by the player's car) holds "real_camera", the view with its blur and bloom, and the
    /// ground probe that lifts the camera over a rise behind the car. Until the car's first step the rig
    /// waits where the chase camera rests, so the opening frame already shows the car and the road ahead.
    /// </summary>
    static void CameraRig(World world, Transform car)
    {
        var camera = new GameObject(world, "camera");
        camera.Transform.Rotation = GameMath.Euler(CameraPitch, car.EulerAngles.Y, 0f);
        camera.Transform.Position = car.Position - camera.Transform.Forward * CameraDistance + GameMath.Up * CameraLift;

        var view = new GameObject(world, "real_camera", camera.Transform);
        view.AddComponent(new Camera { FieldOfView = FieldOfView, FarClip = FarClip });
        view.AddComponent(new MotionBlur { Enabled = false });
        view.AddComponent<Bloom>();

        new GameObject(world, "camera_probe", camera.Transform).AddComponent<camera_trigger_s>();
    }

    /// <summary>A rival on its grid slot: its body, a rigid body kept upright until the finish, and its settings.</summary>
    static void Opponent(World world, (Vector3 Position, Quaternion Rotation) slot, int k, int eventIndex, Rival rival)
    {
        var car = new GameObject(world, OpponentName(k)) { Tag = Tags.Enemy };
        car.Transform.Position = slot.Position + GameMath.Up * (OpponentBodies.Layouts[rival.Body].RideHeight + Drop);
        car.Transform.Rotation = slot.Rotation;
        car.AddComponent(new RigidBody { Mass = 1f, Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ });
        var body = OpponentBodies.Build(car, rival.Body);
        var script = car.AddComponent<enemy_s>();
        // only the kept body is built; the others' entries stay empty
        script.meshes = [.. Enumerable.Repeat<GameObject?>(null, OpponentBodies.Count)];
        script.meshes[rival.Body] = body;
        Rosters.Configure(script, eventIndex, rival);
    }
}
