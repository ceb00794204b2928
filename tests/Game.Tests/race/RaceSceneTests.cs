/*
 * Opens the race scene of each event and compares it with the event tables and with the names,
 * tags and components the race relies on. RaceBuilder builds the world and runs one frame, and the
 * single theory then goes from the log and the track through the controller, the rivals and the
 * named objects to the opening camera view. Track checks such as CheckedPoints and OverRoad come
 * from TrackFixture.
 */
using System.Numerics;
using Vortrak.Engine;
using static Vortrak.Game.Tests.Fixtures.TrackFixture;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race;
using Vortrak.Game.Scenery;
using Vortrak.Game.Scenes;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Race;

public class RaceSceneTests
{
    /// <summary>
    /// One row for each index below RaceEvents.Count, so an event added to the table is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<int> Events => new(Enumerable.Range(0, RaceEvents.Count));

    /// <summary>The race scene as the game opens it, after its first frame (the lanes are laid out then).</summary>
    static World Opened(int index) => RaceBuilder.Event(index).Settle(1).Build().World;

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_race_scene_holds_its_track_its_field_and_the_objects_the_race_looks_up(int index)
    {
        var race = RaceEvents.All[index];
        // An event's own Index must match its position in the table, because scenes, prizes and
        // saved keys are reached by that number.
        Assert.Equal(index, race.Index);
        using var world = Opened(index);
        Assert.Empty(world.Log.Errors);

        var points = CheckedPoints(world, fewest: 1);

        var controller = world.Find("controller")!.GetComponent<controller_s>()!;
        Assert.Equal(race.Laps, controller.need_laps);
        Assert.Equal(Economy.PlacePrizes(index), controller.prizes);

        var rivals = world.FindGameObjectsWithTag(Tags.Enemy);
        Assert.Equal(race.Rivals, rivals.Length);
        // Compares the order as well as the names: the tag lookup must return the rivals numbered
        // from 0 upwards.
        Assert.Equal(Enumerable.Range(0, race.Rivals).Select(RaceScenes.OpponentName), rivals.Select(r => r.Name));
        foreach (var rival in rivals)
        {
            var script = rival.GetComponent<enemy_s>()!;
            Assert.NotNull(rival.GetComponent<RigidBody>());
            // The collider must sit on the very mesh object that car_mesh_number picks, not on
            // another of the rival's meshes.
            Assert.Same(script.meshes[script.car_mesh_number], rival.GetComponentInChildren<BoxCollider>()!.GameObject);
            Assert.True(OverRoad(world, rival.Transform.Position, above: 0.5f), $"{rival.Name} is not on the road");
        }

        foreach (string name in new[] { "player_car", "controller", "gui", "sound_engine", "music_controller", "decor", "camera", "real_camera", "finish", "road" })
            Assert.True(world.Find(name) != null, $"no \"{name}\"");
        var player = world.Find("player_car")!;
        var driver = player.GetComponent<player_car_s>()!;
        // allow_weapon is a number used as a flag, and the reverse of WeaponBanned.
        Assert.Equal(race.WeaponBanned ? 0 : 1, driver.allow_weapon);
        // the first barrel set lies on the track; the car lays a fresh one from its template at each lap
        Assert.Single(world.FindGameObjectsWithTag(Tags.BarrelSet));
        // Instantiating adds a second set to the world, so the check for a single one has to come
        // first.
        Assert.Equal(Tags.BarrelSet, world.Instantiate(driver.barrels_set!).Tag);
        Assert.NotNull(world.Find("decor")!.GetComponent<decor_controller_s>());
        Assert.Equal(Tags.Sound, world.Find("sound_engine")!.Tag);
        Assert.NotNull(world.Find("camera")!.GetComponentInChildren<camera_trigger_s>());

        var view = world.Find("real_camera")!;
        // The view hangs under "camera", so moving that object carries the picture with it.
        Assert.Same(world.Find("camera")!.Transform, view.Transform.Parent);
        var camera = view.GetComponent<Camera>()!;
        Assert.NotNull(view.GetComponent<MotionBlur>());
        Assert.NotNull(view.GetComponent<Bloom>());
        // the opening view: the car in the lower middle of the picture, the finish line ahead of it
        var car = camera.WorldToViewportPoint(player.Transform.Position);
        // Viewport coordinates run from 0 to 1 across the picture with Y rising from the bottom,
        // and a positive Z lies in front of the camera.
        Assert.True(car.Z > 0 && car.X is > 0.4f and < 0.6f && car.Y is > 0.1f and < 0.5f, $"the car is at {car} on the screen");
        var finish = camera.WorldToViewportPoint(world.Find("finish")!.Transform.Position);
        // A larger Z than the car's puts the finish line farther away along the view.
        Assert.True(finish.Z > car.Z && finish.X is > 0f and < 1f && finish.Y is > 0f and < 1f, $"the finish line is at {finish} on the screen");
    }
}
