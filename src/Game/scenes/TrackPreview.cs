using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Core;
using Vortrak.Game.Race;

namespace Vortrak.Game.Scenes;

/// <summary>
/// The development scenes "track_&lt;layout&gt;": a layout built as a race would build it, with the player's
/// car and three rivals (bodies only, no scripts) on the grid, the mini map, and a camera behind the grid
/// looking along the road, so one screenshot shows the place's road, walls, scenery, sky and map.
/// </summary>
public static class TrackPreview
{
    public const string ScenePrefix = "track_";

    /// <summary>Where the camera stands behind and above the grid's front row, looking along the road.</summary>
    const float CameraBack = 22f, CameraHeight = 5.5f, LookAhead = 40f;
    const int Rivals = 3;

    public static void Build(World world, string layout)
    {
        var track = RaceTrack.Build(world, TrackLoader.Load(layout));
        track.PlaceBarrels();
        var line = track.Line;
        int grid = line.SampleAt(line.Length - BuiltTrack.GridStart);
        Vector3 forward = line.Forward[grid], centre = line.Positions[grid];
        var camera = new GameObject(world, Names.camera);
        camera.Transform.Position = centre - forward * CameraBack + GameMath.Up * CameraHeight;
        camera.Transform.LookAt(centre + forward * LookAhead + GameMath.Up);
        camera.AddComponent(new Camera { FieldOfView = 60f });

        PlayerBodies.Build(Car(world, Names.player_car, track, 0, PlayerBodies.Layouts[0]), 0);
        for (int k = 0; k < Rivals; k++)
        {
            var rival = Car(world, "rival_" + k, track, k + 1, OpponentBodies.Layouts[k]);
            rival.Tag = Tags.Enemy;
            OpponentBodies.Build(rival, k);
        }
        MiniMapKit.Add(world, track.Built);
    }

    static GameObject Car(World world, string name, RaceTrack track, int slot, BodyLayout layout)
    {
        var car = new GameObject(world, name);
        var (position, rotation) = track.GridSlot(slot);
        car.Transform.Position = position + GameMath.Up * layout.RideHeight;
        car.Transform.Rotation = rotation;
        return car;
    }
}
