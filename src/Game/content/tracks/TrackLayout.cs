using System.Numerics;

namespace Vortrak.Game.Content.Tracks;

/// <summary>
/// One point of a layout's centre line: where the middle of the road runs, how wide the road is there
/// (between the walls) and its banking in degrees (positive raises the left edge, for a bend to the right).
/// </summary>
public readonly record struct TrackNode(Vector3 Position, float Width, float Bank);

/// <summary>A jump ramp on the road at a node, <c>Offset</c> units right of the centre line.</summary>
public readonly record struct TrackRamp(int Node, float Offset, float Width, float Length, float Height);

/// <summary>A spot on the road at a node, <c>Offset</c> units right of the centre line (a barrel's place).</summary>
public readonly record struct RoadSpot(int Node, float Offset);

/// <summary>A named group of scenery positions on the ground that the decor controller shows or hides.</summary>
public sealed record DecorGroup(string Name, IReadOnlyList<Vector2> Points);

/// <summary>A scenery point on the ground (x, z) of a kind the scenery scripts turn into an object.</summary>
public readonly record struct SceneryPoint(string Kind, Vector2 Position);

/// <summary>
/// A loaded, validated layout. <c>Nodes</c> is the closed centre line without its repeated last node:
/// the road runs from the last node back to the first.
/// </summary>
public sealed record TrackLayout(
    string Name,
    TrackTheme Theme,
    TrackSurface Surface,
    IReadOnlyList<TrackNode> Nodes,
    IReadOnlyList<TrackRamp> Ramps,
    IReadOnlyList<IReadOnlyList<RoadSpot>> BarrelSets,
    IReadOnlyList<DecorGroup> Decor,
    IReadOnlyList<SceneryPoint> Scenery);

/// <summary>The scenery kinds a layout may name whose objects the scenery scripts bring, rather than the track builder.</summary>
public static class ScriptedScenery
{
    public const string FlowerPoint = "flower_point";
    public const string Tree = "tree";
    public const string Lava = "lava";
    public const string Beacon = "beacon";

    public static readonly IReadOnlyList<string> Kinds = [FlowerPoint, Tree, Lava, Beacon];
}
