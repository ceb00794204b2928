using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Controls;
using Vortrak.Game.Race.Hud;
using Vortrak.Game.Race.Overlay;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Scenery;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Scenes;

/// <summary>
/// Builds the race scene of an event: the track with its first barrel set, the player's car at the front
/// of the grid, the rivals behind it, the camera rig looking up the road from behind the car, and the
/// objects the race's scripts find by name ("controller", "gui", "sound_engine", "music_controller").
/// </summary>
public static class RaceScenes
{
    /// <summary>Cars are set down this much above their wheels' reach, so they settle onto the road instead of into it.</summary>
    const float Drop = 0.02f;

    /// <summary>"scene0" to "scene24".</summary>
    public static string SceneName(int eventIndex) => RaceEvents.SceneName(eventIndex);

    /// <summary>"enemy_car", then "enemy_car 1" to "enemy_car 4": the name gives the rival its car number.</summary>
    public static string OpponentName(int k) => k == 0 ? Names.enemy_car : Names.enemy_car + " " + k.ToString(CultureInfo.InvariantCulture);

    public static void Register(World world)
    {
        foreach (var race in RaceEvents.All) world.Scenes.Register(SceneName(race.Index), w => Build(w, race));
    }

    public static void Build(World world, RaceEvent race)
    {
        var track = RaceTrack.Build(world, TrackLoader.Load(race.Layout));
        track.PlaceBarrels();
        MiniMapKit.Add(world, track.Built);

        new GameObject(world, Names.controller).AddComponent(new controller_s { need_laps = race.Laps, prizes = race.Prizes });
        HudKit.Add(new GameObject(world, Names.gui), HudPictures.Game);
        OverlayKit.Add(world);
        ResultsKit.Add(world);
        RaceControlsKit.Add(world);
        music_controller_s.Add(world, inMenu: false);

        var (start, heading) = track.GridSlot(0);
        float ride = PlayerBodies.Layouts.Max(b => b.RideHeight);
        var car = PlayerCarKit.Build(world, start + GameMath.Up * (ride + Drop), heading);
        var driver = car.GetComponent<player_car_s>()!;
        driver.barrels_set = track.BarrelsSet;
        if (race.WeaponBanned) driver.allow_weapon = 0;
        SoundEngineKit.Build(world);

        var rivals = Rosters.ByEvent[race.Index];
        for (int k = 0; k < rivals.Count; k++) Opponent(world, track.GridSlot(k + 1), k, race.Index, rivals[k]);
    }

    /// <summary>A rival on its grid slot with the event's settings.</summary>
    static void Opponent(World world, (Vector3 Position, Quaternion Rotation) slot, int k, int eventIndex, Rival rival) =>
        Rosters.Configure(OpponentCarKit.Build(world, OpponentName(k), slot.Position, slot.Rotation, rival.Body), eventIndex, rival);
}
