/*
 * Checks what stands on and around a built track: ramps, barrels, decor, props, scripted scenery
 * and the horizon. Most tests load a layout, pass it to Built, which builds the world and runs one
 * frame, and then look objects up by tag or name. Physics rays and plain distances decide whether
 * something is on the road or clear of it. The theories take their layout names from the fixture,
 * so a newly listed layout is covered without a change here. The last test goes through the game's
 * own scene registration instead of Built.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vortrak.Engine;
using static Vortrak.Game.Tests.Fixtures.TrackFixture;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Scenery;
using Vortrak.Game.Scenes;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Tracks;

public class TrackSceneryTests
{
    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void Ramps_are_armed_and_barrels_stand_on_the_road_in_the_tagged_set(string name)
    {
        var layout = TrackLoader.Load(name);
        var (world, track) = Built(layout);
        // Built doesn't lay the barrels; this call does, and the frame after it must run before
        // they are looked up and probed.
        track.PlaceBarrels();
        world.Frame();

        var ramps = world.FindGameObjectsWithTag(Tags.Ramp);
        Assert.Equal(layout.Ramps.Count, ramps.Length);
        Assert.All(ramps, r => Assert.Equal(1, r.GetComponent<tramplin_s>()!.allow_jump));

        var set = Assert.Single(world.FindGameObjectsWithTag(Tags.BarrelSet));
        var barrels = world.FindGameObjectsWithTag(Tags.Barrel);
        Assert.Equal(layout.BarrelSets.Sum(s => s.Count), barrels.Length);
        foreach (var barrel in barrels)
        {
            Assert.True(barrel.Transform.IsChildOf(set.Transform));
            Assert.Equal("barrel", barrel.Name);
            // The ray starts 0.65 above the barrel's position and is 5 long, so it reaches 4.35
            // below it. The first collider it meets must be the road itself, so a barrel over a
            // wall or open ground fails.
            Assert.True(world.Physics.Raycast(barrel.Transform.Position + GameMath.Up * 0.65f, GameMath.Down, 5f, out var hit)
                && hit.Collider!.GameObject.Name == "road", $"a barrel at {barrel.Transform.Position} is off the road");
        }

        // The lap event's renewal: the old set goes, the template lays the same barrels again.
        world.Destroy(set);
        // Equal counts prove two things at once: the template lays a full set, and the destroyed
        // one is gone after the frame. A set left behind would double the number.
        var again = world.Instantiate(track.BarrelsSet);
        world.Frame();
        Assert.Equal(Tags.BarrelSet, again.Tag);
        Assert.Equal(barrels.Length, world.FindGameObjectsWithTag(Tags.Barrel).Length);
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void The_decor_list_holds_the_layouts_groups_then_its_props_in_order(string name)
    {
        var layout = TrackLoader.Load(name);
        var (world, _) = Built(layout);
        var objets = world.Find("decor")!.GetComponent<decor_controller_s>()!.objets;
        // The list has a fixed length of 12. Groups fill it first, then one entry per distinct
        // prop kind in order of first appearance, and unused slots stay null. Two groups and three
        // kinds, for instance, take five slots and leave seven null; entries past the twelfth are
        // cut off.
        Assert.Equal(12, objets.Length);
        var props = layout.Scenery.Select(p => p.Kind).Where(TrackBuilder.PropKinds.Contains).Distinct().Select(k => "props_" + k);
        Assert.Equal(layout.Decor.Select(g => g.Name).Concat(props).Take(12), objets.Where(o => o != null).Select(o => o!.Name));
        // Posts and poles stand off the road (a ray down at each point meets no road or wall) and clear of the props.
        foreach (var point in layout.Decor.SelectMany(g => g.Points))
        {
            // The 2D point's Y is the world's z. The ray runs from height 50 down to -10, and a
            // hit on any collider fails, not just on the road.
            Assert.False(world.Physics.Raycast(new Vector3(point.X, 50f, point.Y), GameMath.Down, 60f, out _), $"a decor point at {point} stands on the track");
            Assert.All(layout.Scenery, p => Assert.True(Vector2.Distance(p.Position, point) > 2f, $"the decor point {point} stands in a {p.Kind}"));
        }
    }

    [Fact]
    public void A_layout_without_decor_groups_lists_its_props_by_kind()
    {
        // The copy drops the decor groups but keeps the scenery, so the prop entries must come
        // from the scenery alone. Names are sorted before comparing, so this test doesn't pin
        // their order.
        var layout = TrackLoader.Load("palm_bay") with { Decor = [] };
        var (world, _) = Built(layout);
        var objets = world.Find("decor")!.GetComponent<decor_controller_s>()!.objets;
        Assert.Equal(["props_palm", "props_rock", "props_sea"], objets.Where(o => o != null).Select(o => o!.Name).Order());
    }

    [Fact]
    public void Scenery_pieces_grow_on_their_spots_without_errors()
    {
        var layout = TrackLoader.Load("dune_loop");
        // One point of each scripted kind is added to the shipped scenery, 10 apart along x from
        // -60, so that no kind is missing whatever the layout itself contains.
        layout = layout with
        {
            Scenery = [.. layout.Scenery, .. ScriptedScenery.Kinds.Select((k, i) => new SceneryPoint(k, new Vector2(-60f - 10f * i, 20f)))],
        };
        var (world, _) = Built(layout);
        Assert.Empty(world.Log.Errors);
        var plants = world.Find("flowers_set")!.Transform.Children;
        // Counted on the extended layout, so added flower points are included. Each point must
        // yield one child that is either a flower or a cactus, and no object named after the point
        // itself may remain.
        Assert.Equal(layout.Scenery.Count(p => p.Kind == ScriptedScenery.FlowerPoint), plants.Count);
        Assert.All(plants, p => Assert.True(p.GameObject.GetComponent<flower_s>() != null || p.GameObject.GetComponent<cactus_s>() != null));
        Assert.Null(world.Find("flower_point"));
        Assert.NotNull(world.Find("tree(Clone)"));
        Assert.NotNull(world.Find("lava(Clone)"));
        Assert.NotNull(world.Find("beacon(Clone)"));
    }

    [Fact]
    public void An_unknown_scenery_kind_names_its_point()
    {
        var track = Square();
        // The first entry is valid, so index 1 in the error shows that the failing entry is named
        // and not simply the first.
        track["scenery"] = JsonNode.Parse("""[{"kind": "flower_point", "x": 50, "z": -30}, {"kind": "volcano", "x": 50, "z": -40}]""");
        var error = Assert.Throws<TrackException>(() => TrackLoader.Parse("square.json", track.ToJsonString()));
        Assert.StartsWith("square.json: scenery[1].kind: unknown scenery kind \"volcano\" (known: building,", error.Message);
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void The_horizon_stands_far_beyond_the_road(string name)
    {
        var (world, track) = Built(name);
        var horizon = world.Find("horizon");
        if (track.Layout.Theme.Horizon.Style == HorizonStyle.None)
        {
            Assert.Null(horizon);
            return;
        }
        var line = track.Line;
        // Takes the smallest level distance between a mesh vertex above height 0 and a point of
        // the track line. The vertices are used without the object's transform, so the result
        // holds only while the horizon sits unmoved, unturned and unscaled at the origin.
        float nearest = horizon!.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Where(v => v.Y > 0f)
            .Min(v => line.Positions.Min(p => Vector2.Distance(new Vector2(v.X, v.Z), new Vector2(p.X, p.Z))));
        Assert.True(nearest > 150f, $"the horizon comes within {nearest:0} of the road");
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void Each_layout_has_a_development_scene_with_the_grid_the_camera_and_the_map(string name)
    {
        var world = new World();
        GameSetup.Register(world);
        // The scene name is the layout's name behind "track_", so registration has to provide one
        // for each listed layout.
        world.LoadSceneNow("track_" + name);
        world.Frame();
        Assert.Empty(world.Log.Errors);
        Assert.NotNull(Camera.Main(world));
        Assert.NotNull(world.Find("player_car"));
        Assert.Equal(3, world.FindGameObjectsWithTag(Tags.Enemy).Length);
        Assert.Equal(5, world.Gui.Commands.Count(c => c.Kind == GuiCommandKind.Texture));
    }
}
