using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Content.Tracks;

/// <summary>
/// What the builder made, for the scene that puts the race's scripts on it and places cars: the road,
/// the "finish" trigger, the control points with their lane markers, the ramps, the empty parent of
/// the scripted scenery and the decor groups that the graphics quality shows or hides.
/// </summary>
public sealed record BuiltTrack(
    TrackLayout Layout,
    CentreLine Line,
    GameObject Root,
    GameObject Road,
    GameObject Finish,
    IReadOnlyList<ControlPointSpot> ControlPoints,
    IReadOnlyList<GameObject> Ramps,
    GameObject SceneryPieces,
    GameObject Decor,
    IReadOnlyList<GameObject> DecorGroups)
{
    /// <summary>How far behind the finish line the first row of the grid stands, centre to line.</summary>
    public const float GridStart = 8f;
    /// <summary>The distance from one row of the grid to the next.</summary>
    public const float GridRowSpacing = 8f;

    /// <summary>
    /// Starting slot <paramref name="slot"/> (0 the front left, then front right, then the next row back):
    /// a point on the road facing the race, in two columns a quarter of the road's width either side of
    /// the centre. A car's front stays clear of the "finish" trigger.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) GridSlot(int slot)
    {
        int i = Line.SampleAt(Line.Length - GridStart - slot / 2 * GridRowSpacing);
        float side = (slot % 2 == 0 ? -0.25f : 0.25f) * Line.Widths[i];
        return (Line.OffEdges(i, side), GameMath.LookRotation(Line.Forward[i]));
    }

    /// <summary>Where a barrel of the layout stands on <paramref name="spot"/>, upright and facing along the race.</summary>
    public (Vector3 Position, Quaternion Rotation) BarrelSpot(RoadSpot spot) =>
        (Line.AtNode(spot.Node, spot.Offset) + GameMath.Up * TrackBuilder.BarrelLift, GameMath.LookRotation(Line.Forward[Line.NodeSamples[spot.Node]]));
}

/// <summary>
/// A control point as the builder lays it: its object with the trigger across the road, its index
/// round the lap, its speed hint (0 straight, 1 a bend, 2 a sharp bend) and its three markers: where
/// the lane ray starts and ends across the road, and the arrow on the centre line.
/// </summary>
public sealed record ControlPointSpot(GameObject Point, int Index, int Turn, GameObject RayStart, GameObject RayEnd, GameObject Arrow);

/// <summary>
/// Turns a layout into scene objects under "track": the road (named "road", a triangle-mesh collider
/// facing up and its painted surface), kerbs, a wall along each edge, the ground, the control points
/// with the "finish" trigger at point 0, the ramps, the props and decor, and the theme's sky, fog and
/// sun. It makes art and places; the race scene puts the scripts on them.
/// </summary>
public static class TrackBuilder
{
    /// <summary>About this far apart along the centre line stand the control points.</summary>
    public const float ControlPointSpacing = 20f;
    public const int MinControlPoints = 10, MaxControlPoints = 200;
    /// <summary>How far inside the road's edges the lanes' outer points lie: half a car's width and a margin.</summary>
    public const float LaneInset = 2.5f;
    /// <summary>A bend tighter than this in the stretch ahead of a point is a braking point (turn 1).</summary>
    public const float BendRadius = 40f;
    /// <summary>A bend tighter than this is a sharp one (turn 2).</summary>
    public const float SharpBendRadius = 30f;
    /// <summary>How far past a control point its turn hint looks for bends.</summary>
    public const float TurnLookAhead = 40f;
    public const float WallHeight = 2.5f, WallThickness = 1.5f;
    /// <summary>How far above the road the control points stand; their markers stand at half that.</summary>
    public const float ControlPointHeight = 1f;
    /// <summary>The scenery kinds the builder draws itself; the kinds of <see cref="ScriptedScenery.Kinds"/> come from their scripts.</summary>
    public static readonly IReadOnlyList<string> PropKinds = ["building", "lamp", "cactus_point", "rock", "palm", "pine", "lava_rock", "lava_pool", "sea"];

    const float WallFooting = 0.5f;
    const float KerbWidth = 1.2f, KerbLift = 0.06f, FinishLineLift = 0.07f;
    const float RoadTextureLength = 20f;
    /// <summary>How far the solid road and walls may lie from the drawn ones, and how long one of their quads may run.</summary>
    const float SolidTolerance = 0.01f, SolidMaxLength = 30f;
    const int KerbStripeSamples = 2;
    const float GateHeight = 6f, GateDepth = 3f;
    const float GroundMargin = 400f;
    /// <summary>How far a ramp's foot sinks into the road, so its front edge leaves no lip.</summary>
    const float RampSink = 0.05f;
    const int PropSeed = 20261;
    /// <summary>How far beyond the track's bounds the horizon begins, and how many shapes ring it.</summary>
    const float HorizonGap = 260f;
    const int HorizonPieces = 44;
    /// <summary>The reach of a "sea" point's water, shallows included.</summary>
    const float SeaRadius = 140f;
    /// <summary>How far above the road a barrel starts, so it settles on it rather than in it.</summary>
    public const float BarrelLift = 0.02f;
    /// <summary>
    /// Flat scenery stands this far off the ground (lava pieces) or is a slab this thick (the sea, lava pools,
    /// the glow at a lava rock's foot), so that the depth test keeps them apart from the ground even far away.
    /// </summary>
    public const float FlatTop = 0.35f;
    const float GatePostHeight = 9f, FlagPoleHeight = 6f, BannerHeight = 2f, ChequerSize = 0.45f;

    public static BuiltTrack Build(World world, TrackLayout layout)
    {
        var line = new CentreLine(layout.Nodes);
        GameObject road = null!, finish = null!, pieces = null!, decor = null!;
        var points = new List<ControlPointSpot>();
        var ramps = new List<GameObject>();
        var groups = new List<GameObject>();
        var root = world.Build("track", root =>
        {
            ApplyTheme(world, layout.Theme, root);
            Ground(world, layout.Theme, line, root);
            Horizon(world, layout.Theme.Horizon, line, root);
            road = Road(world, layout.Surface, line, root);
            Kerbs(world, layout.Theme, line, root);
            Walls(world, layout.Theme, line, root);
            FinishLine(world, line, root);
            finish = FinishTrigger(world, line, root);
            ControlPoints(world, line, root, points);
            Ramps(world, layout, line, root, ramps);
            var props = Props(world, layout, line, root);
            pieces = new GameObject(world, "scenery_pieces", root.Transform);
            decor = Decor(world, layout, root, props, groups);
        });
        return new BuiltTrack(layout, line, root, road, finish, points, ramps, pieces, decor, groups);
    }

    /// <summary>
    /// Each jump ramp: a parent "ramp_&lt;k&gt;" tagged "tag_tramplin" (where the ramp's script goes) over a
    /// wedge named "tramplin" rising along the race, a triangle-mesh collider and its drawing, set on
    /// the road at its node and tilted with the road's climb.
    /// </summary>
    static void Ramps(World world, TrackLayout layout, CentreLine line, GameObject root, List<GameObject> ramps)
    {
        var material = new Material(name: "ramp");
        for (int k = 0; k < layout.Ramps.Count; k++)
        {
            var ramp = layout.Ramps[k];
            int i = line.NodeSamples[ramp.Node];
            Vector3 foot = line.AtNode(ramp.Node, ramp.Offset);
            Vector3 ahead = line.OffEdges((i + 1) % line.Count, ramp.Offset) - foot;
            var parent = new GameObject(world, "ramp_" + k, root.Transform) { Tag = Tags.Ramp };
            parent.Transform.Position = foot;
            parent.Transform.Rotation = GameMath.LookRotation(ahead);
            ramps.Add(parent);
            var builder = new MeshBuilder { Color = layout.Theme.KerbA };
            builder.Wedge(new Vector3(ramp.Width, ramp.Height, ramp.Length), new Vector3(0f, ramp.Height * 0.5f - RampSink, 0f));
            var mesh = builder.ToMesh("tramplin");
            var wedge = Visual(world, Names.tramplin, parent, mesh, material);
            wedge.AddComponent<MeshCollider>().SetMesh(mesh.Vertices, mesh.Triangles);
        }
    }

    /// <summary>
    /// Simple shapes on the scenery points whose kind has one (buildings, street lamps, cacti, rocks, trees,
    /// lava, the sea), drawn only, in the theme's colours, with lit lamps, neon bands and lava glowing; the
    /// same layout always gets the same shapes. Each kind gets its own object "props_&lt;kind&gt;" under
    /// "props", in the order the kinds first appear.
    /// </summary>
    static List<GameObject> Props(World world, TrackLayout layout, CentreLine line, GameObject root)
    {
        var kinds = new Dictionary<string, (MeshBuilder Solid, MeshBuilder Glow)>();
        var random = new GameRandom(PropSeed);
        var look = layout.Theme.Props;
        foreach (var point in layout.Scenery)
        {
            if (!PropKinds.Contains(point.Kind)) continue;
            if (!kinds.TryGetValue(point.Kind, out var builders)) kinds[point.Kind] = builders = (new MeshBuilder(), new MeshBuilder());
            var (solid, glow) = builders;
            var at = new Vector3(point.Position.X, 0f, point.Position.Y);
            switch (point.Kind)
            {
                case "building":
                    Building(solid, glow, look, random, at);
                    break;
                case "lamp":
                    Lamp(solid, glow, look, at, line);
                    break;
                case "cactus_point":
                    float tall = random.Range(2.5f, 5f);
                    solid.Color = new Color(0.30f, 0.52f, 0.25f);
                    solid.Cylinder(0.45f, tall, at + new Vector3(0f, tall * 0.5f, 0f), segments: 8);
                    solid.Cylinder(0.3f, 1.6f, at + new Vector3(0.9f, tall * 0.6f, 0f), segments: 8);
                    solid.Box(new Vector3(0.9f, 0.4f, 0.4f), at + new Vector3(0.45f, tall * 0.6f - 0.6f, 0f));
                    break;
                case "rock":
                    solid.Color = Color.Lerp(look.RockLow, look.RockHigh, random.Value);
                    solid.Sphere(random.Range(1f, 3.5f), at, segments: 10, rings: 6);
                    break;
                case "palm":
                    float trunk = random.Range(6f, 10f), lean = random.Range(-0.4f, 0.4f);
                    solid.Color = look.Trunk;
                    solid.Cylinder(0.35f, trunk, at + new Vector3(0f, trunk * 0.5f, 0f), GameMath.Euler(new Vector3(lean * 10f, 0f, lean * 10f)), segments: 8);
                    solid.Color = Color.Lerp(look.FoliageLow, look.FoliageHigh, random.Value);
                    var crown = at + new Vector3(lean * trunk * 0.17f, trunk, -lean * trunk * 0.17f);
                    for (int leaf = 0; leaf < 7; leaf++)
                    {
                        var droop = GameMath.Euler(25f, leaf * 360f / 7f + random.Range(0f, 20f), 0f);
                        solid.Box(new Vector3(1f, 0.15f, 4.5f), crown + Vector3.Transform(new Vector3(0f, 0f, 2.1f), droop), droop);
                    }
                    break;
                case "pine":
                    float pine = random.Range(7f, 14f);
                    var needles = Color.Lerp(look.FoliageLow, look.FoliageHigh, random.Value);
                    solid.Color = look.Trunk;
                    solid.Cylinder(0.4f, pine * 0.3f, at + new Vector3(0f, pine * 0.15f, 0f), segments: 6);
                    // Tiers narrowing upwards make the cone; where it snows, snow lies along every tier's shoulder and the top is white.
                    for (int tier = 0; tier < 5; tier++)
                    {
                        float radius = pine * (0.30f - tier * 0.06f), middle = pine * (0.3f + tier * 0.15f);
                        solid.Color = tier == 4 ? look.PineTop ?? look.FoliageHigh : needles;
                        solid.Cylinder(radius, pine * 0.2f, at + new Vector3(0f, middle, 0f), segments: 8);
                        if (look.PineTop is not { } snow || tier == 4) continue;
                        solid.Color = snow;
                        solid.Cylinder(radius * 1.03f, pine * 0.05f, at + new Vector3(0f, middle + pine * 0.075f, 0f), segments: 8);
                    }
                    break;
                case "sea":
                    // slabs standing clear of the ground and of each other, so they never flicker against it from afar
                    solid.Color = new Color(0.35f, 0.80f, 0.80f);
                    solid.Cylinder(SeaRadius, FlatTop, at + new Vector3(0f, FlatTop * 0.5f, 0f), segments: 24);
                    solid.Color = new Color(0.05f, 0.40f, 0.70f);
                    solid.Cylinder(SeaRadius - 15f, FlatTop, at + new Vector3(0f, FlatTop * 1.5f, 0f), segments: 24);
                    break;
                case "lava_rock":
                    float boulder = random.Range(1.5f, 5f);
                    solid.Color = Color.Lerp(new Color(0.05f, 0.04f, 0.04f), new Color(0.16f, 0.12f, 0.11f), random.Value);
                    solid.Sphere(boulder, at, segments: 8, rings: 5);
                    glow.Color = new Color(1f, 0.35f, 0.05f, 0.7f);
                    glow.Cylinder(boulder * 1.15f, FlatTop, at + new Vector3(0f, FlatTop * 0.5f, 0f), segments: 10);
                    break;
                case "lava_pool":
                    // a dark crust round a glowing pool
                    float pool = random.Range(6f, 14f);
                    solid.Color = new Color(0.06f, 0.04f, 0.04f);
                    solid.Cylinder(pool + 1.5f, FlatTop, at + new Vector3(0f, FlatTop * 0.5f, 0f), segments: 14);
                    glow.Color = new Color(1f, 0.40f, 0.05f, 0.9f);
                    glow.Cylinder(pool, 0.1f, at + new Vector3(0f, FlatTop + 0.1f, 0f), segments: 14);
                    glow.Color = new Color(1f, 0.85f, 0.3f, 0.6f);
                    glow.Cylinder(pool * 0.5f, 0.1f, at + new Vector3(0f, FlatTop + 0.25f, 0f), segments: 10);
                    break;
            }
        }
        var props = new GameObject(world, "props", root.Transform);
        var solidMaterial = new Material(name: "props");
        var glowMaterial = new Material(MaterialKind.Additive, "props glow");
        var groups = new List<GameObject>();
        foreach (var (kind, (solid, glow)) in kinds)
        {
            var group = new GameObject(world, "props_" + kind, props.Transform);
            Visual(world, "props_solid", group, solid.ToMesh(kind), solidMaterial);
            Visual(world, "props_glow", group, glow.ToMesh(kind + " glow"), glowMaterial);
            groups.Add(group);
        }
        return groups;
    }

    /// <summary>One building in the place's style: a neon-banded tower, an office block, or a site's shed or crane.</summary>
    static void Building(MeshBuilder solid, MeshBuilder glow, PropLook look, GameRandom random, Vector3 at)
    {
        switch (look.Buildings)
        {
            case BuildingStyle.NeonTowers:
            {
                float width = random.Range(10f, 22f), depth = random.Range(10f, 22f), height = random.Range(14f, 55f);
                solid.Color = Color.Lerp(look.BuildingLow, look.BuildingHigh, random.Value);
                solid.Box(new Vector3(width, height, depth), at + new Vector3(0f, height * 0.5f, 0f));
                glow.Color = random.Value < 0.5f ? new Color(0.1f, 0.9f, 1f, 0.8f) : new Color(1f, 0.2f, 0.75f, 0.8f);
                for (float band = height * 0.3f; band < height; band += 9f)
                    glow.Box(new Vector3(width + 0.2f, 0.6f, depth + 0.2f), at + new Vector3(0f, band, 0f));
                break;
            }
            case BuildingStyle.OfficeBlocks:
            {
                float width = random.Range(10f, 22f), depth = random.Range(10f, 22f), height = random.Range(14f, 55f);
                solid.Color = Color.Lerp(look.BuildingLow, look.BuildingHigh, random.Value);
                solid.Box(new Vector3(width, height, depth), at + new Vector3(0f, height * 0.5f, 0f));
                // rows of windows round every floor, and a darker roof
                solid.Color = Color.Lerp(new Color(0.20f, 0.27f, 0.36f), new Color(0.34f, 0.44f, 0.55f), random.Value);
                for (float floor = 3f; floor < height - 2f; floor += 3.6f)
                    solid.Box(new Vector3(width + 0.15f, 1.3f, depth + 0.15f), at + new Vector3(0f, floor + 1f, 0f));
                solid.Color = Color.Lerp(look.BuildingLow, Color.Black, 0.45f);
                solid.Box(new Vector3(width - 2f, 1.5f, depth - 2f), at + new Vector3(0f, height + 0.75f, 0f));
                break;
            }
            case BuildingStyle.SiteSheds when random.Value < 0.3f:
                Crane(solid, glow, random, at);
                break;
            case BuildingStyle.SiteSheds:
            {
                float width = random.Range(8f, 16f), depth = random.Range(6f, 12f), height = random.Range(3.5f, 7f);
                solid.Color = ShedColours[random.Range(0, ShedColours.Length)];
                solid.Box(new Vector3(width, height, depth), at + new Vector3(0f, height * 0.5f, 0f));
                solid.Color = new Color(0.70f, 0.70f, 0.68f);
                solid.Box(new Vector3(width + 0.6f, 0.3f, depth + 0.6f), at + new Vector3(0f, height + 0.15f, 0f));
                solid.Color = new Color(0.15f, 0.15f, 0.16f);
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    solid.Box(new Vector3(2.4f, height * 0.7f, 0.1f), at + new Vector3(0f, height * 0.35f, side * (depth * 0.5f + 0.05f)));
                break;
            }
        }
    }

    static readonly Color[] ShedColours =
        [new(0.92f, 0.70f, 0.15f), new(0.20f, 0.36f, 0.62f), new(0.62f, 0.30f, 0.16f), new(0.58f, 0.58f, 0.56f), new(0.30f, 0.50f, 0.30f)];

    /// <summary>A tower crane: a banded yellow mast, the jib and its counter-jib with the weight, the cab, a red lamp on top.</summary>
    static void Crane(MeshBuilder solid, MeshBuilder glow, GameRandom random, Vector3 at)
    {
        float mast = random.Range(26f, 40f), jib = random.Range(22f, 32f);
        var turn = GameMath.Euler(0f, random.Range(0f, 360f), 0f);
        Vector3 Along(float z, float y) => at + new Vector3(0f, y, 0f) + Vector3.Transform(new Vector3(0f, 0f, z), turn);
        var yellow = new Color(0.95f, 0.72f, 0.10f);
        solid.Color = yellow;
        solid.Box(new Vector3(1.4f, mast, 1.4f), at + new Vector3(0f, mast * 0.5f, 0f));
        solid.Color = new Color(0.35f, 0.28f, 0.08f);
        for (float band = 2f; band < mast; band += 3f)
            solid.Box(new Vector3(1.5f, 0.25f, 1.5f), at + new Vector3(0f, band, 0f));
        solid.Color = yellow;
        solid.Box(new Vector3(1f, 1f, jib + 9f), Along((jib - 9f) * 0.5f, mast + 0.5f), turn);
        solid.Box(new Vector3(0.3f, 4f, 0.3f), at + new Vector3(0f, mast + 2f, 0f));
        solid.Color = new Color(0.62f, 0.62f, 0.60f);
        solid.Box(new Vector3(2.4f, 2f, 2.4f), Along(-7.5f, mast - 0.5f), turn);
        solid.Color = new Color(0.85f, 0.85f, 0.82f);
        solid.Box(new Vector3(1.8f, 1.8f, 1.8f), Along(1.6f, mast - 0.9f), turn);
        glow.Color = new Color(1f, 0.15f, 0.10f, 0.9f);
        glow.Sphere(0.4f, at + new Vector3(0f, mast + 4.2f, 0f), segments: 8, rings: 5);
    }

    /// <summary>A street lamp: a globe on a pole, lit at night; or a floodlight whose lamp faces the nearest stretch of road.</summary>
    static void Lamp(MeshBuilder solid, MeshBuilder glow, PropLook look, Vector3 at, CentreLine line)
    {
        if (look.Floodlights)
        {
            const float height = 10f;
            solid.Color = look.LampPole;
            solid.Cylinder(0.25f, height, at + new Vector3(0f, height * 0.5f, 0f), segments: 8);
            var road = line.Positions.MinBy(p => Vector2.DistanceSquared(new Vector2(p.X, p.Z), new Vector2(at.X, at.Z)));
            var facing = GameMath.LookRotation(new Vector3(road.X - at.X, 0f, road.Z - at.Z));
            var head = at + new Vector3(0f, height + 0.4f, 0f);
            solid.Color = new Color(0.2f, 0.2f, 0.22f);
            solid.Box(new Vector3(2.4f, 1.3f, 0.6f), head, facing);
            var face = head + Vector3.Transform(new Vector3(0f, 0f, 0.32f), facing);
            if (look.LampsLit) glow.Color = look.LampHead;
            else solid.Color = look.LampHead;
            (look.LampsLit ? glow : solid).Box(new Vector3(2.1f, 1f, 0.08f), face, facing);
            return;
        }
        solid.Color = look.LampPole;
        solid.Cylinder(0.2f, 8f, at + new Vector3(0f, 4f, 0f), segments: 8);
        if (look.LampsLit) glow.Color = look.LampHead;
        else solid.Color = look.LampHead;
        (look.LampsLit ? glow : solid).Sphere(0.7f, at + new Vector3(0f, 8.2f, 0f), segments: 10, rings: 6);
    }

    /// <summary>
    /// The object "decor" and the groups the graphics-quality switch shows or hides: the layout's decor
    /// groups in order, then the props of each kind. A group named "gates" gets a post
    /// on each point and a chequered banner from the first to the last high over the road; any other group
    /// a flag on a pole at each point. Drawn only.
    /// </summary>
    static GameObject Decor(World world, TrackLayout layout, GameObject root, List<GameObject> props, List<GameObject> groups)
    {
        var decor = new GameObject(world, Names.decor, root.Transform);
        groups.AddRange(layout.Decor.Select(g => DecorGroup(world, layout.Theme, g, decor)).Concat(props));
        return decor;
    }

    static GameObject DecorGroup(World world, TrackTheme theme, DecorGroup group, GameObject decor)
    {
        var builder = new MeshBuilder();
        bool gates = group.Name == Names.gates;
        float height = gates ? GatePostHeight : FlagPoleHeight;
        foreach (var point in group.Points)
        {
            var at = new Vector3(point.X, 0f, point.Y);
            builder.Color = theme.WallTop;
            builder.Cylinder(0.3f, height, at + GameMath.Up * (height * 0.5f), segments: 8);
            if (gates) continue;
            builder.Color = theme.KerbA;
            builder.Box(new Vector3(2.4f, 1.4f, 0.1f), at + new Vector3(1.2f, height - 0.8f, 0f));
        }
        if (gates && group.Points.Count >= 2)
        {
            Vector2 a = group.Points[0], b = group.Points[^1], across = b - a;
            var middle = new Vector3((a.X + b.X) * 0.5f, GatePostHeight - 1f, (a.Y + b.Y) * 0.5f);
            var turn = GameMath.Euler(0f, -MathF.Atan2(across.Y, across.X) * 180f / MathF.PI, 0f);
            float length = across.Length() + 0.6f;
            builder.Color = theme.KerbA;
            builder.Box(new Vector3(length, BannerHeight, 0.4f), middle, turn);
            // two rows of chequers along the banner's foot, on both faces
            int squares = (int)(length / ChequerSize);
            for (int row = 0; row < 2; row++)
                for (int k = 0; k < squares; k++)
                {
                    builder.Color = (row + k) % 2 == 0 ? Color.White : new Color(0.05f, 0.05f, 0.05f);
                    float x = -length * 0.5f + (k + 0.5f) * length / squares, y = -BannerHeight * 0.5f + (row + 0.5f) * ChequerSize;
                    foreach (float face in (ReadOnlySpan<float>)[-0.21f, 0.21f])
                        builder.Box(new Vector3(length / squares, ChequerSize, 0.02f), middle + Vector3.Transform(new Vector3(x, y, face), turn), turn);
                }
        }
        var obj = new GameObject(world, group.Name, decor.Transform);
        obj.AddComponent(new MeshRenderer { Mesh = builder.ToMesh(group.Name), Material = new Material(name: "decor " + group.Name) });
        return obj;
    }

    static void ApplyTheme(World world, TrackTheme theme, GameObject root)
    {
        var render = world.Render;
        render.Ambient = theme.Ambient;
        render.SkyTop = theme.SkyTop;
        render.SkyBottom = theme.SkyBottom;
        render.Fog = true;
        render.FogColor = theme.FogColor;
        render.FogStart = theme.FogStart;
        render.FogEnd = theme.FogEnd;
        var sun = new GameObject(world, "sun", root.Transform);
        sun.Transform.Rotation = GameMath.Euler(theme.LightAngles);
        sun.AddComponent(new Light { Color = theme.LightColor, Intensity = theme.LightIntensity });
    }

    static void Ground(World world, TrackTheme theme, CentreLine line, GameObject root)
    {
        Vector3 min = line.Positions[0], max = min;
        foreach (var p in line.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var builder = new MeshBuilder { Color = theme.Ground };
        var centre = (min + max) * 0.5f;
        builder.Plane(new Vector2(max.X - min.X + 2f * GroundMargin, max.Z - min.Z + 2f * GroundMargin), new Vector3(centre.X, 0f, centre.Z));
        Visual(world, "ground", root, builder.ToMesh("ground"), new Material(name: "ground"));
    }

    /// <summary>
    /// The theme's far backdrop: a ring of hills, peaks or tower blocks round the track, well beyond its
    /// props, which the fog turns into silhouettes. Drawn only, the same for a layout every time.
    /// </summary>
    static void Horizon(World world, Horizon horizon, CentreLine line, GameObject root)
    {
        if (horizon.Style == HorizonStyle.None) return;
        Vector3 min = line.Positions[0], max = min;
        foreach (var p in line.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = new Vector3((min.X + max.X) * 0.5f, 0f, (min.Z + max.Z) * 0.5f);
        float reach = new Vector2(max.X - min.X, max.Z - min.Z).Length() * 0.5f + HorizonGap;
        var random = new GameRandom(PropSeed);
        var builder = new MeshBuilder();
        var lit = new MeshBuilder();
        for (int k = 0; k < HorizonPieces; k++)
        {
            float angle = (k + random.Range(-0.3f, 0.3f)) * MathF.Tau / HorizonPieces;
            var at = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (reach + random.Range(0f, 120f));
            float height = horizon.Height * random.Range(0.45f, 1f);
            builder.Color = Color.Lerp(horizon.Low, horizon.High, random.Value);
            switch (horizon.Style)
            {
                case HorizonStyle.Hills:
                    // a dome: the top of a sphere whose centre lies under the ground
                    float radius = height * random.Range(2.5f, 4f);
                    builder.Sphere(radius, at + new Vector3(0f, height - radius, 0f), segments: 14, rings: 10);
                    break;
                case HorizonStyle.Peaks:
                    Peak(builder, at, height * random.Range(0.9f, 1.4f), height, horizon.Cap);
                    break;
                case HorizonStyle.Skyline:
                    for (int tower = 0; tower < 3; tower++)
                    {
                        float width = random.Range(18f, 40f), depth = random.Range(18f, 40f), tall = height * random.Range(0.4f, 1f);
                        var foot = at + new Vector3(random.Range(-30f, 30f), 0f, random.Range(-30f, 30f));
                        builder.Box(new Vector3(width, tall, depth), foot + new Vector3(0f, tall * 0.5f, 0f));
                        if (horizon.Lights is not { } lights) continue;
                        // about half the floors lit
                        lit.Color = lights;
                        for (float floor = 6f; floor < tall - 4f; floor += 7f)
                            if (random.Value < 0.5f) lit.Box(new Vector3(width + 0.4f, 1.2f, depth + 0.4f), foot + new Vector3(0f, floor, 0f));
                    }
                    break;
            }
        }
        var obj = Visual(world, "horizon", root, builder.ToMesh("horizon"), new Material(name: "horizon"));
        if (horizon.Lights != null) Visual(world, "horizon_lights", obj, lit.ToMesh("horizon lights"), new Material(MaterialKind.Additive, "horizon lights"));
    }

    /// <summary>A mountain: a cone of rock, its upper third in the cap colour (snow, or glowing rock) when it has one.</summary>
    static void Peak(MeshBuilder builder, Vector3 at, float radius, float height, Color? cap)
    {
        const int sides = 7;
        const float capFrom = 0.65f;
        var rock = builder.Color;
        for (int i = 0; i < sides; i++)
        {
            Vector3 a = Around(i), b = Around(i + 1), outward = Around(i + 0.5f);
            Vector3 low = new(0f, -2f, 0f), middle = new(0f, height * capFrom, 0f), top = new(0f, height, 0f);
            float shoulder = radius * (1f - capFrom), tip = radius * 0.03f;
            builder.Color = rock;
            Face(builder, at + low + a * radius, at + middle + a * shoulder, at + middle + b * shoulder, at + low + b * radius, outward);
            builder.Color = cap ?? rock;
            Face(builder, at + middle + a * shoulder, at + top + a * tip, at + top + b * tip, at + middle + b * shoulder, outward);
        }

        static Vector3 Around(float step) => new(MathF.Sin(step * MathF.Tau / sides), 0f, MathF.Cos(step * MathF.Tau / sides));
    }

    /// <summary>
    /// The road, drawn and solid alike: one quad across at each sample it needs (the road is straight
    /// across), a straight or an even climb one long quad to within <see cref="SolidTolerance"/>, so that a
    /// car, ray or sweep on the road meets a handful of triangles.
    /// </summary>
    static GameObject Road(World world, TrackSurface surface, CentreLine line, GameObject root)
    {
        int n = line.Count;
        Vector3[] left = new Vector3[n + 1], right = new Vector3[n + 1];
        for (int r = 0; r <= n; r++)
        {
            int i = r % n;
            float half = line.Widths[i] * 0.5f;
            left[r] = line.Across(i, -half);
            right[r] = line.Across(i, half);
        }
        var rows = StraightRuns(line, [left, right], [(0, 1)]);
        var vertices = new Vector3[rows.Count * 2];
        var uv = new Vector2[vertices.Length];
        for (int k = 0; k < rows.Count; k++)
        {
            int r = rows[k];
            float v = (r == n ? line.Length : line.Distances[r]) / RoadTextureLength;
            vertices[2 * k] = left[r];
            vertices[2 * k + 1] = right[r];
            uv[2 * k] = new Vector2(0f, v);
            uv[2 * k + 1] = new Vector2(1f, v);
        }
        var triangles = new int[(rows.Count - 1) * 6];
        for (int k = 0, t = 0; k < rows.Count - 1; k++)
        {
            // left and right seen along the race; both triangles face up
            int left0 = 2 * k, right0 = left0 + 1, left1 = left0 + 2, right1 = left0 + 3;
            triangles[t++] = left0; triangles[t++] = left1; triangles[t++] = right1;
            triangles[t++] = left0; triangles[t++] = right1; triangles[t++] = right0;
        }
        var mesh = new Mesh("road") { Vertices = vertices, UV = uv, Triangles = triangles };
        var material = new Material(name: "road") { MainTexture = RoadTexture(surface) };
        var road = Visual(world, Names.road, root, mesh, material);
        road.AddComponent<MeshCollider>().SetMesh(vertices, triangles);
        return road;
    }

    /// <summary>
    /// The samples a solid built along the line needs, from 0 to <c>line.Count</c> (the first again): a run
    /// of samples is skipped where every edge of the solid (one point a sample in <paramref name="edges"/>)
    /// runs straight and every face (a pair of edges) stays flat, to within <see cref="SolidTolerance"/>,
    /// for up to <see cref="SolidMaxLength"/> along the line.
    /// </summary>
    static List<int> StraightRuns(CentreLine line, Vector3[][] edges, (int A, int B)[] faces)
    {
        int n = line.Count;
        var rows = new List<int> { 0 };
        for (int a = 0; a < n;)
        {
            int b = a + 1;
            while (b < n && Along(b + 1) - Along(a) <= SolidMaxLength && Straight(a, b + 1)) b++;
            rows.Add(b);
            a = b;
        }
        return rows;

        float Along(int r) => r == n ? line.Length : line.Distances[r];

        bool Straight(int a, int b)
        {
            foreach (var edge in edges)
                for (int k = a + 1; k < b; k++)
                    if (OffLine(edge[k], edge[a], edge[b]) > SolidTolerance) return false;
            foreach (var (first, second) in faces)
            {
                Vector3 origin = edges[first][a];
                Vector3 normal = Vector3.Cross(edges[first][b] - origin, edges[second][b] - origin);
                if (normal.LengthSquared() < 1e-12f) return false;
                normal = Vector3.Normalize(normal);
                for (int k = a; k <= b; k++)
                    if (MathF.Abs(Vector3.Dot(edges[first][k] - origin, normal)) > SolidTolerance ||
                        MathF.Abs(Vector3.Dot(edges[second][k] - origin, normal)) > SolidTolerance) return false;
            }
            return true;
        }

        static float OffLine(Vector3 p, Vector3 from, Vector3 to)
        {
            Vector3 d = to - from;
            float t = Math.Clamp(Vector3.Dot(p - from, d) / d.LengthSquared(), 0f, 1f);
            return Vector3.Distance(p, from + d * t);
        }
    }

    /// <summary>The road's paint across one stretch: grain, an edge line each side and a dashed centre line.</summary>
    static Texture2D RoadTexture(TrackSurface surface)
    {
        const int width = 64, height = 128;
        var texture = new Texture2D(width, height, "road " + surface.Name) { Repeat = true };
        var random = new GameRandom(7);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width;
                bool edgeLine = u is > 0.05f and < 0.08f or > 0.92f and < 0.95f;
                bool centreLine = u is > 0.485f and < 0.515f && y < height / 2;
                Color grain = Color.Lerp(surface.Base, surface.Grain, random.Value);
                texture.SetPixel(x, y, edgeLine || centreLine ? Color.Lerp(surface.Line, grain, 0.15f) : grain);
            }
        texture.Apply();
        return texture;
    }

    static void Kerbs(World world, TrackTheme theme, CentreLine line, GameObject root)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < line.Count; i++)
        {
            int next = (i + 1) % line.Count;
            builder.Color = i / KerbStripeSamples % 2 == 0 ? theme.KerbA : theme.KerbB;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float outer = side * line.Widths[i] * 0.5f, inner = outer - side * KerbWidth;
                float outerNext = side * line.Widths[next] * 0.5f, innerNext = outerNext - side * KerbWidth;
                Vector3 lift = GameMath.Up * KerbLift;
                Face(builder, line.Across(i, inner) + lift, line.Across(i, outer) + lift,
                    line.Across(next, outerNext) + lift, line.Across(next, innerNext) + lift, GameMath.Up);
            }
        }
        Visual(world, "kerbs", root, builder.ToMesh("kerbs"), new Material(name: "kerbs"));
    }

    /// <summary>
    /// A wall along each edge: a face towards the road from below its edge to <see cref="WallHeight"/>
    /// above it, a top and an outer face down to the ground, solid from the road and from outside.
    /// </summary>
    static void Walls(World world, TrackTheme theme, CentreLine line, GameObject root)
    {
        var walls = new GameObject(world, "walls", root.Transform);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var mesh = Wall(theme, line, side);
            var wall = Visual(world, mesh.Name, walls, mesh, new Material(name: "wall"));
            wall.AddComponent<MeshCollider>().SetMesh(mesh.Vertices, mesh.Triangles);
        }
    }

    /// <summary>
    /// One wall, drawn and solid alike: its three faces over the samples that keep their shape, so a
    /// straight is one long face as on the road.
    /// </summary>
    static Mesh Wall(TrackTheme theme, CentreLine line, float side)
    {
        int n = line.Count;
        Vector3[] innerLow = new Vector3[n + 1], innerHigh = new Vector3[n + 1], outerHigh = new Vector3[n + 1], outerLow = new Vector3[n + 1];
        for (int r = 0; r <= n; r++)
            (innerLow[r], innerHigh[r], outerHigh[r], outerLow[r]) = WallSection(line, r % n, side);
        var rows = StraightRuns(line, [innerLow, innerHigh, outerHigh, outerLow], [(0, 1), (1, 2), (2, 3)]);
        var builder = new MeshBuilder();
        for (int k = 0; k < rows.Count - 1; k++)
        {
            int a = rows[k], b = rows[k + 1];
            Vector3 towardRoad = -side * line.Right[a % n];
            builder.Color = theme.Wall;
            Face(builder, innerLow[a], innerHigh[a], innerHigh[b], innerLow[b], towardRoad);
            Face(builder, outerLow[a], outerHigh[a], outerHigh[b], outerLow[b], -towardRoad);
            builder.Color = theme.WallTop;
            Face(builder, innerHigh[a], outerHigh[a], outerHigh[b], innerHigh[b], GameMath.Up);
        }
        return builder.ToMesh(side < 0 ? "wall_left" : "wall_right");
    }

    static (Vector3 InnerLow, Vector3 InnerHigh, Vector3 OuterHigh, Vector3 OuterLow) WallSection(CentreLine line, int i, float side)
    {
        Vector3 edge = line.Across(i, side * line.Widths[i] * 0.5f);
        Vector3 high = edge + GameMath.Up * WallHeight;
        Vector3 outer = high + line.Right[i] * (side * WallThickness);
        return (edge - GameMath.Up * WallFooting, high, outer, new Vector3(outer.X, 0f, outer.Z));
    }

    /// <summary>Two rows of ten chequers across the road, either side of the finish line.</summary>
    static void FinishLine(World world, CentreLine line, GameObject root)
    {
        var builder = new MeshBuilder();
        float width = line.Widths[0];
        const int squares = 10;
        float size = width / squares;
        Vector3 forward = line.Forward[0], lift = GameMath.Up * FinishLineLift;
        for (int row = 0; row < 2; row++)
            for (int k = 0; k < squares; k++)
            {
                builder.Color = (row + k) % 2 == 0 ? Color.White : new Color(0.05f, 0.05f, 0.05f);
                float left = -width * 0.5f + k * size;
                Vector3 a = line.Across(0, left) + forward * ((row - 1) * size) + lift, b = line.Across(0, left + size) + forward * ((row - 1) * size) + lift;
                Face(builder, a, b, b + forward * size, a + forward * size, GameMath.Up);
            }
        Visual(world, "finish_line", root, builder.ToMesh("finish_line"), new Material(name: "finish_line"));
    }

    /// <summary>The "finish" trigger across the whole road at point 0; rays and shots pass through it.</summary>
    static GameObject FinishTrigger(World world, CentreLine line, GameObject root)
    {
        var finish = new GameObject(world, Names.finish, root.Transform);
        finish.Transform.Position = line.OffEdges(0, 0f);
        finish.Transform.Rotation = GameMath.LookRotation(line.Forward[0]);
        finish.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, GateHeight * 0.5f, 0f),
            Size = new Vector3(line.Widths[0], GateHeight, GateDepth),
        });
        return finish;
    }

    static void ControlPoints(World world, CentreLine line, GameObject root, List<ControlPointSpot> points)
    {
        var parent = new GameObject(world, "control_points", root.Transform);
        var markerMesh = MarkerMesh();
        var markerMaterial = new Material(name: "control point marker") { Color = new Color(1f, 0.9f, 0.1f) };
        int count = Math.Clamp((int)MathF.Round(line.Length / ControlPointSpacing), MinControlPoints, MaxControlPoints);
        for (int index = 0; index < count; index++)
        {
            int i = line.SampleAt(index * line.Length / count);
            float reach = line.Widths[i] * 0.5f - LaneInset;
            var point = new GameObject(world, Names.control_point_ + index, parent.Transform);
            point.Transform.Position = line.OffEdges(i, 0f) + GameMath.Up * ControlPointHeight;
            point.Transform.Rotation = GameMath.LookRotation(line.Forward[i]);
            point.AddComponent(new BoxCollider
            {
                IsTrigger = true,
                Center = new Vector3(0f, GateHeight * 0.5f - ControlPointHeight, 0f),
                Size = new Vector3(line.Widths[i], GateHeight, GateDepth),
            });
            points.Add(new ControlPointSpot(point, index, Turn(line.TightestRadiusAhead(i, TurnLookAhead)),
                Marker(world, "ray_start", point, line.OffEdges(i, -reach), markerMesh, markerMaterial),
                Marker(world, "ray_end", point, line.OffEdges(i, reach), markerMesh, markerMaterial),
                Marker(world, "arrow", point, line.OffEdges(i, 0f), markerMesh, markerMaterial)));
        }
    }

    /// <summary>The speed hint of a point from the tightest bend ahead of it.</summary>
    public static int Turn(float radius) => radius < SharpBendRadius ? 2 : radius < BendRadius ? 1 : 0;

    static GameObject Marker(World world, string name, GameObject point, Vector3 onRoad, Mesh mesh, Material material)
    {
        var marker = new GameObject(world, name, point.Transform);
        marker.Transform.Position = onRoad + GameMath.Up * (ControlPointHeight * 0.5f);
        marker.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return marker;
    }

    static Mesh MarkerMesh()
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0.4f, 0.4f, 0.4f));
        return builder.ToMesh("control point marker");
    }

    static GameObject Visual(World world, string name, GameObject parent, Mesh mesh, Material material)
    {
        var obj = new GameObject(world, name, parent.Transform);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return obj;
    }

    /// <summary>A quad whose corners go round in either order, wound so that its front faces <paramref name="outward"/>.</summary>
    static void Face(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0f) builder.Quad(a, b, c, d);
        else builder.Quad(d, c, b, a);
    }
}
