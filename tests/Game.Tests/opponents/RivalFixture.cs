using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Opponents;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Opponents;

/// <summary>A shipped track with the player's car standing still on the grid and rivals behind it, set up by one frame.</summary>
sealed class RivalFixture : IDisposable
{
    public readonly World World;
    public readonly RaceTrack Track;
    public readonly player_car_s Player;
    public readonly enemy_s[] Rivals;

    public RivalFixture(int rivals = 1, string layout = "palm_bay", int seed = 1, string language = "eng")
    {
        World = new World(seed: seed);
        World.Prefs.SetString("language", language);
        World.Prefs.SetFloat("sound_value", 80f);
        RaceTrack track = null!;
        var built = new List<enemy_s>();
        World.Scenes.Register("race", w =>
        {
            track = RaceTrack.Build(w, TrackLoader.Load(layout));
            var (at, heading) = track.GridSlot(0);
            PlayerCarKit.Build(w, at + GameMath.Up * 0.6f, heading);
            new GameObject(w, "gui").AddComponent<GuiProbe>();
            for (int k = 0; k < rivals; k++)
            {
                var slot = track.GridSlot(k + 1);
                var car = OpponentCarKit.Build(w, RaceScenes.OpponentName(k % 5), slot.Position, slot.Rotation, body: k % OpponentBodies.Count);
                car.driver_name = "Bob";
                car.max_car_speed = 1.25f;
                car.acceleration = 0.0055f;
                car.speed_correction = 0.05f;
                car.shot_rel = 100f;
                built.Add(car);
            }
        });
        World.LoadSceneNow("race");
        World.Frame();
        Track = track;
        Player = World.Find(Names.player_car)!.GetComponent<player_car_s>()!;
        Rivals = [.. built];
    }

    public enemy_s Rival => Rivals[0];

    /// <summary>The texts the race overlay was sent as announcements.</summary>
    public List<string> Announcements => World.Find("gui")!.GetComponent<GuiProbe>()!.texts;

    /// <summary>Errors of the rivals' own scripts in the log.</summary>
    public IEnumerable<string> RivalErrors => World.Log.Errors.Where(e => e.StartsWith("enemy_", StringComparison.Ordinal));

    /// <summary>Keeps a rival where it stands: no top speed, no speed.</summary>
    public static void Hold(enemy_s rival)
    {
        rival.max_car_speed = 0f;
        rival.speed = 0f;
    }

    /// <summary>Moves the player's car to <paramref name="at"/>, at rest.</summary>
    public void MovePlayer(Vector3 at)
    {
        var body = Player.GameObject.GetComponent<RigidBody>()!;
        body.Position = at;
        body.Velocity = Vector3.Zero;
    }

    /// <summary>Releases the rivals (all of them when none is named) as the end of the countdown does, and runs their first racing step.</summary>
    public void Release(params enemy_s[] only)
    {
        foreach (var rival in only.Length > 0 ? only : Rivals) rival.GameObject.SendMessage("start_race_now");
        World.Frame();
    }

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) World.Frame();
    }

    /// <summary>Every lane of the rival becomes its own lane, so switching lanes changes nothing.</summary>
    public static void OneLane(enemy_s rival)
    {
        foreach (var lane in new[] { rival.array_points1, rival.array_points2, rival.array_points3, rival.array_points4, rival.array_points5 })
            Array.Copy(rival.array_points, lane, RivalCar.MaxPoints);
    }

    /// <summary>
    /// Stands a released rival <paramref name="back"/> units before <paramref name="spot"/> along
    /// <paramref name="forward"/>, facing it, heading for the first point of its lane beyond the car.
    /// </summary>
    public void PlaceBefore(enemy_s rival, Vector3 spot, Vector3 forward, float back)
    {
        var pose = GameMath.LookRotation(forward with { Y = 0f });
        Vector3 at = spot - Vector3.Normalize(forward) * back + GameMath.Up * OpponentBodies.Layouts[rival.car_mesh_number].RideHeight;
        rival.my_rigidbody!.Position = at;
        rival.my_rigidbody.Rotation = pose;
        rival.my_rigidbody.Velocity = Vector3.Zero;
        rival.my_rot_obj!.Transform.Position = at;
        rival.my_rot_obj.Transform.Rotation = pose;
        int best = 0;
        float nearest = float.MaxValue;
        for (int i = 0; i < rival.points_count; i++)
        {
            Vector3 to = rival.array_points[i] - at;
            float along = Vector3.Dot(to, Vector3.Transform(GameMath.Forward, pose));
            if (along > 1f && to.Length() < nearest) (best, nearest) = (i, to.Length());
        }
        rival.current_point = best;
        rival.save_point = Vector3.Zero;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Stands in for the race overlay, keeping the announcements it is sent.</summary>
sealed class GuiProbe : Behaviour
{
    public readonly List<string> texts = [];

    public void set_fast_text(string text) => texts.Add(text);
}
