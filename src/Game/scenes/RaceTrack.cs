using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Scenery;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Scenes;

/// <summary>
/// A built track with the race's scripts on it: the control points, the ramps, the scenery and the decor
/// switch. <c>BarrelsSet</c> is the layout's barrel set ("tag_barrel_set", every barrel of every set of the
/// layout on its spot): the race scene lays the first copy with <see cref="PlaceBarrels"/>, and the player
/// car makes a fresh one from it at each lap.
/// </summary>
public sealed record RaceTrack(BuiltTrack Built, IReadOnlyList<control_point_s> ControlPoints, Template BarrelsSet)
{
    public TrackLayout Layout => Built.Layout;
    public CentreLine Line => Built.Line;
    public GameObject Root => Built.Root;
    public GameObject Road => Built.Road;
    public GameObject Finish => Built.Finish;

    public (Vector3 Position, Quaternion Rotation) GridSlot(int slot) => Built.GridSlot(slot);

    /// <summary>Lays the race's first barrel set under "track"; a race scene calls it once.</summary>
    public GameObject PlaceBarrels() => Root.World.Instantiate(BarrelsSet, parent: Root.Transform);

    /// <summary>Builds the layout and puts the scripts on it, in the order the track's parts were made.</summary>
    public static RaceTrack Build(World world, TrackLayout layout)
    {
        var built = TrackBuilder.Build(world, layout);
        var points = ScriptPoints(built);
        foreach (var ramp in built.Ramps) ramp.AddComponent(new tramplin_s { allow_jump = 1 });
        Scenery(world, layout, built);
        var decor = built.Decor.AddComponent<decor_controller_s>();
        for (int k = 0; k < Math.Min(built.DecorGroups.Count, decor.objets.Length); k++) decor.objets[k] = built.DecorGroups[k];
        return new RaceTrack(built, points, BarrelsOf(built));
    }

    /// <summary>Each point's script, which lays its five lane markers from the template at its set-up.</summary>
    static List<control_point_s> ScriptPoints(BuiltTrack built)
    {
        var points = new List<control_point_s>(built.ControlPoints.Count);
        if (built.ControlPoints.Count == 0) return points;
        var look = built.ControlPoints[0].Arrow.GetComponent<MeshRenderer>()!;
        var part = new Template("control_point_part", obj =>
        {
            obj.AddComponent(new MeshRenderer { Mesh = look.Mesh, Material = look.Material });
            obj.AddComponent<control_point_part_s>();
        });
        foreach (var spot in built.ControlPoints)
        {
            spot.Point.Tag = Lanes.ControlPoint;
            points.Add(spot.Point.AddComponent(new control_point_s
            {
                index = spot.Index,
                turn = spot.Turn,
                get_index_from_name = true,
                control_point_part = part,
                ray_start = spot.RayStart,
                ray_end = spot.RayEnd,
                arrow = spot.Arrow,
            }));
        }
        return points;
    }

    /// <summary>
    /// The scenery points of the kinds the scenery scripts bring (flower points, trees, lava, beacons) under
    /// "scenery_pieces", with the flowers' registry made first when there are flower points.
    /// </summary>
    static void Scenery(World world, TrackLayout layout, BuiltTrack built)
    {
        if (layout.Scenery.Any(p => p.Kind == ScriptedScenery.FlowerPoint)) SceneryArt.AddFlowerRoots(world, built.Root.Transform);
        foreach (var point in layout.Scenery)
        {
            var at = new Vector3(point.Position.X, point.Kind == ScriptedScenery.Lava ? TrackBuilder.FlatTop : 0f, point.Position.Y);
            SceneryArt.Place(world, point.Kind, at, built.SceneryPieces.Transform);
        }
    }

    /// <summary>
    /// Every barrel of the layout's barrel sets upright on its spot, facing along the race, one group
    /// "barrels_&lt;k&gt;" per set under the tagged "barrels_set".
    /// </summary>
    static Template BarrelsOf(BuiltTrack built) => new("barrels_set", set =>
    {
        set.Tag = Tags.BarrelSet;
        var sets = built.Layout.BarrelSets;
        for (int k = 0; k < sets.Count; k++)
        {
            var group = new GameObject(set.World, "barrels_" + k, set.Transform);
            foreach (var spot in sets[k])
            {
                var (at, facing) = built.BarrelSpot(spot);
                set.World.Instantiate(BarrelKit.Barrel, at, facing, group.Transform);
            }
        }
    });
}
