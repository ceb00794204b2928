using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Tracks;

/// <summary>A track file that cannot be used; the message is one line naming the file, the field and the reason.</summary>
public sealed class TrackException(string file, string field, string reason)
    : Exception($"{file}: {field}: {reason}")
{
    /// <summary>
    /// Kept apart from the message so that a caller can tell which track failed without taking the
    /// text to pieces.
    /// </summary>
    public string File { get; } = file;
    public string Field { get; } = field;
}

/// <summary>
/// Reads layouts from JSON track files. The game's own files are embedded in the game assembly as
/// "tracks/&lt;name&gt;.json"; any other file can be read from disk. Everything is checked on loading, so
/// the builder can trust what it gets.
/// </summary>
public static class TrackLoader
{
    /// <summary>
    /// Both ends are allowed. Barrel relies on the lower one: at width 14 its limit is 14 / 2 - 1 =
    /// 6, so there is room for a barrel at every node.
    /// </summary>
    public const float MinWidth = 14f, MaxWidth = 24f;
    /// <summary>
    /// In degrees and compared with the absolute value, so it holds for both directions. At the
    /// extreme of 10 degrees and width 24 the low edge drops 12 * sin(10°), about 2.08, so such a
    /// node needs a y of about 2.28 or more.
    /// </summary>
    public const float MaxBank = 10f;
    /// <summary>The lowest a road edge may lie: tracks stay above height 0, where the cars count as lost.</summary>
    public const float MinRoadHeight = 0.2f;
    /// <summary>How close the last node must come to the first to close the centre line.</summary>
    public const float CloseTolerance = 0.01f;
    /// <summary>How close the end of a segment list must come to its start, in units and in degrees of heading.</summary>
    public const float SegmentCloseTolerance = 1f, SegmentHeadingTolerance = 1f;
    /// <summary>The spacing a segment list's nodes are laid out at (evened out to fit the lap).</summary>
    public const float NodeSpacing = 10f;
    /// <summary>
    /// Twelve groups still pass; the count is compared after the whole list has been read, so a
    /// fault inside a group is reported first.
    /// </summary>
    public const int MaxDecorGroups = 12;
    /// <summary>How far inside the road's edge a barrel's centre must stand.</summary>
    public const float BarrelMargin = 1f;

    // Bounds that keep a layout to what the builder, the physics grid and a race can hold: the game's own
    // tracks lie within 720 of the origin, laps of about 1700 to 2100, arcs of 22 to 120, under 200 nodes,
    // 15 segments and 330 scenery points. Far past them a file crashes the build or fills the memory.
    /// <summary>How far from the origin along x or z any point of a layout may lie.</summary>
    public const float MaxCoordinate = 5000f;
    /// <summary>The highest the road may run, and the most one segment may climb or fall.</summary>
    public const float MaxHeight = 500f;
    /// <summary>The shortest and the longest lap, measured along the nodes or the segments.</summary>
    public const float MinLap = 300f, MaxLap = 20000f;
    /// <summary>The tightest arc (a wide road's inner edge still turns) and the widest.</summary>
    public const float MinRadius = 15f, MaxRadius = 2000f;
    /// <summary>The longest straight: across the whole ground a layout may use.</summary>
    public const float MaxStraight = 2f * MaxCoordinate;
    /// <summary>How far a start may face: a turn either way.</summary>
    public const float MaxHeading = 360f;
    public const float MaxRampLength = 50f, MaxRampHeight = 10f;
    public const int MaxNodes = 2000, MaxSegments = 500, MaxRamps = 50, MaxBarrelSets = 20, MaxBarrels = 50;
    public const int MaxDecorPoints = 500, MaxScenery = 2000;
    /// <summary>How far the start gates' banner may reach from its first post to its last: across a road and its verges.</summary>
    public const float MaxGateSpan = 100f;
    /// <summary>The longest name, theme, surface or kind.</summary>
    public const int MaxText = 64;

    /// <summary>
    /// Names cuts this prefix off and Load puts it back on, so it must match the names the files
    /// are embedded under, or Names comes out empty and Load finds nothing.
    /// </summary>
    const string ResourcePrefix = "tracks/";

    /// <summary>The scenery kinds a layout may place: the builder's own props and the scenery scripts' pieces.</summary>
    public static IReadOnlyList<string> SceneryKinds { get; } = [.. TrackBuilder.PropKinds, .. ScriptedScenery.Kinds];

    /// <summary>The names of the layouts shipped with the game, in file-name order.</summary>
    public static IReadOnlyList<string> Names { get; } = Assembly.GetExecutingAssembly().GetManifestResourceNames()
        .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
        .Select(n => n[ResourcePrefix.Length..^".json".Length])
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>Loads a layout shipped with the game by its name ("dune_loop").</summary>
    public static TrackLayout Load(string name)
    {
        // The name comes without its extension, as Names lists it; the extended form serves for
        // both the resource lookup and the errors.
        string file = name + ".json";
        // The lookup gives null for an unknown name, which becomes a TrackException here so that
        // callers have one kind of failure to handle.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourcePrefix + file)
            ?? throw new TrackException(file, "(file)", "no such track in the game");
        using var reader = new StreamReader(stream);
        return Parse(file, reader.ReadToEnd());
    }

    /// <summary>Loads a layout from a track file on disk.</summary>
    public static TrackLayout LoadFile(string path)
    {
        string file = Path.GetFileName(path);
        string text;
        try { text = UserText.ReadFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TrackException(file, "(file)", e.Message);
        }
        return Parse(file, text);
    }

    /// <summary>Reads and checks a layout; <paramref name="file"/> names it in errors.</summary>
    public static TrackLayout Parse(string file, string json)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            throw new TrackException(file, $"line {e.LineNumber + 1}", "not valid JSON");
        }
        // Elements can be read only until their document is disposed, so Layout must finish all
        // its reading inside this block. That is why the lists are filled at once: a lazy query
        // stored in the layout would throw when it was used later.
        using (document)
            return new Reader(file).Layout(document.RootElement);
    }

    sealed class Reader(string file)
    {
        TrackException Error(string field, string reason) => new(file, field, reason);

        /// <summary>A number as the file would write it, a huge one with an exponent; adding 0 turns a rounded -0 into 0.</summary>
        static string Show(float value) => MathF.Abs(value) < 1e7f
            ? (MathF.Round(value, 3) + 0f).ToString("0.###", CultureInfo.InvariantCulture)
            : value.ToString("0.###e+0", CultureInfo.InvariantCulture);

        public TrackLayout Layout(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object) throw Error("(file)", "must hold one JSON object");
            string name = Text(root, "name", "");
            string themeName = Text(root, "theme", "");
            var theme = TrackTheme.All.FirstOrDefault(t => t.Name == themeName)
                ?? throw Error("theme", $"unknown theme {UserText.Quote(themeName)} (known: {string.Join(", ", TrackTheme.All.Select(t => t.Name))})");
            string surfaceName = Text(root, "surface", "");
            var surface = TrackSurface.All.FirstOrDefault(s => s.Name == surfaceName)
                ?? throw Error("surface", $"unknown surface {UserText.Quote(surfaceName)} (known: {string.Join(", ", TrackSurface.All.Select(s => s.Name))})");
            var nodes = Nodes(root);
            var ramps = List(root, "ramps", "", MaxRamps, "ramps", (e, path) => Ramp(e, path, nodes));
            var barrelSets = List(root, "barrel_sets", "", MaxBarrelSets, "barrel sets", (set, path) =>
                (IReadOnlyList<RoadSpot>)ListOf(set, path, MaxBarrels, "barrels", (e, p) => Barrel(e, p, nodes)));
            var decor = List(root, "decor", "", MaxDecorGroups, "groups", Decor);
            var scenery = List(root, "scenery", "", MaxScenery, "scenery points", Scenery);
            return new TrackLayout(name, theme, surface, nodes, ramps, barrelSets, decor, scenery);
        }

        List<TrackNode> Nodes(JsonElement root)
        {
            bool hasNodes = root.TryGetProperty("nodes", out _), hasSegments = root.TryGetProperty("segments", out _);
            if (hasNodes == hasSegments)
                throw Error("nodes", hasNodes ? "a file gives either nodes or segments, not both" : "missing (or give start and segments)");
            if (hasSegments)
            {
                var segments = List(root, "segments", "", MaxSegments, "segments", Segment);
                if (segments.Count == 0) throw Error("segments", "an empty list does not make a loop");
                // measured before the nodes are laid out, so a huge loop never makes huge lists
                CheckLap(segments.Sum(s => s.PathLength), "segments");
                return Check(CentrePath.Expand(Start(root), segments, Closed, NodeSpacing), "segments");
            }
            var nodes = List(root, "nodes", "", MaxNodes, "nodes", Node);
            if (nodes.Count < 4) throw Error("nodes", $"{nodes.Count} nodes, a closed centre line needs at least 4 (the last repeating the first)");
            for (int i = 1; i < nodes.Count; i++)
                if (Vector3.Distance(nodes[i].Position, nodes[i - 1].Position) < 0.5f)
                    throw Error($"nodes[{i}]", "lies on the node before it");
            Vector3 first = nodes[0].Position, last = nodes[^1].Position;
            if (Vector3.Distance(first, last) > CloseTolerance)
                throw Error("nodes", $"the last node ({Show(last.X)}, {Show(last.Y)}, {Show(last.Z)}) does not repeat the first ({Show(first.X)}, {Show(first.Y)}, {Show(first.Z)}), so the centre line does not close");
            CheckLap(Enumerable.Range(1, nodes.Count - 1).Sum(i => Vector3.Distance(nodes[i - 1].Position, nodes[i].Position)), "nodes");
            nodes.RemoveAt(nodes.Count - 1);
            return nodes;
        }

        void CheckLap(float lap, string field)
        {
            if (!(lap >= MinLap && lap <= MaxLap))
                throw Error(field, $"the lap is {Show(lap)} long; a loop must be {Show(MinLap)} to {Show(MaxLap)}");
        }

        TrackNode Node(JsonElement e, string path) => Check(
            new TrackNode(new Vector3(Coordinate(e, "x", path), Height(e, "y", path), Coordinate(e, "z", path)),
                Width(e, "width", path), Bank(e, "bank", path)), path);

        /// <summary>
        /// Checks that the road at a node stays on the ground a layout may use, under the highest road height,
        /// and with its lower edge above the lowest.
        /// </summary>
        TrackNode Check(TrackNode node, string path)
        {
            var at = node.Position;
            if (MathF.Abs(at.X) > MaxCoordinate || MathF.Abs(at.Z) > MaxCoordinate)
                throw Error(path, $"the road would run through ({Show(at.X)}, {Show(at.Z)}), beyond ±{Show(MaxCoordinate)} from the origin");
            if (at.Y > MaxHeight)
                throw Error($"{path}.y", $"the road would rise to {Show(at.Y)}, above the highest road height {Show(MaxHeight)}");
            float lowEdge = at.Y - MathF.Sin(MathF.Abs(node.Bank) * MathF.PI / 180f) * node.Width * 0.5f;
            if (lowEdge < MinRoadHeight)
                throw Error($"{path}.y", $"the road's lower edge would lie at {Show(lowEdge)}, under the lowest road height {Show(MinRoadHeight)}");
            return node;
        }

        /// <summary>Checks every node a segment list expands into, naming the segment a fault lies in.</summary>
        List<TrackNode> Check(List<(TrackNode Node, int Segment)> nodes, string path) =>
            nodes.Select(n => Check(n.Node, n.Segment < 0 ? "start" : $"{path}[{n.Segment}]")).ToList();

        PathStart Start(JsonElement root)
        {
            var start = Field(root, "start", "");
            return new PathStart(new Vector3(Coordinate(start, "x", "start"), Height(start, "y", "start"), Coordinate(start, "z", "start")),
                Within(start, "heading", "start", -MaxHeading, MaxHeading), Width(start, "width", "start"), Bank(start, "bank", "start"));
        }

        PathSegment Segment(JsonElement e, string path)
        {
            string kind = Text(e, "kind", path);
            if (kind is not ("straight" or "arc")) throw Error($"{path}.kind", $"{UserText.Quote(kind)} is neither \"straight\" nor \"arc\"");
            bool straight = kind == "straight";
            float length = 0f, radius = 0f, angle = 0f;
            if (straight) length = Positive(e, "length", path, MaxStraight);
            else
            {
                radius = Within(e, "radius", path, MinRadius, MaxRadius);
                angle = Number(e, "angle", path);
                if (angle == 0f || MathF.Abs(angle) > 360f) throw Error($"{path}.angle", $"{Show(angle)} must be a turn of up to ±360 degrees, not 0");
            }
            float climb = e.TryGetProperty("climb", out _) ? Within(e, "climb", path, -MaxHeight, MaxHeight) : 0f;
            float? width = e.TryGetProperty("width", out _) ? Width(e, "width", path) : null;
            float? bank = e.TryGetProperty("bank", out _) ? Bank(e, "bank", path) : null;
            return new PathSegment(length, radius, angle, climb, width, bank);
        }

        void Closed(Vector3 gap, float headingGap)
        {
            if (gap.Length() > SegmentCloseTolerance || MathF.Abs(headingGap) > SegmentHeadingTolerance)
                throw Error("segments", $"the loop ends {Show(gap.Length())} from its start (x {Show(gap.X)}, y {Show(gap.Y)}, z {Show(gap.Z)}) "
                    + $"and {Show(headingGap)} degrees off its heading; it must close within {Show(SegmentCloseTolerance)} and {Show(SegmentHeadingTolerance)} degrees");
        }

        float Width(JsonElement e, string name, string path) => Within(e, name, path, MinWidth, MaxWidth);

        float Coordinate(JsonElement e, string name, string path) => Within(e, name, path, -MaxCoordinate, MaxCoordinate);

        /// <summary>A height of the road; how low it may run is checked at its edge (<see cref="Check(TrackNode, string)"/>).</summary>
        float Height(JsonElement e, string name, string path)
        {
            float height = Number(e, name, path);
            if (height > MaxHeight)
                throw Error(Join(path, name), $"{Show(height)} is above the highest road height {Show(MaxHeight)}");
            return height;
        }

        float Within(JsonElement e, string name, string path, float min, float max)
        {
            float value = Number(e, name, path);
            if (value < min || value > max)
                throw Error(Join(path, name), $"{Show(value)} is outside {Show(min)} to {Show(max)}");
            return value;
        }

        float Bank(JsonElement e, string name, string path)
        {
            float bank = Number(e, name, path);
            if (MathF.Abs(bank) > MaxBank)
                throw Error(Join(path, name), $"{Show(bank)} is beyond ±{Show(MaxBank)} degrees");
            return bank;
        }

        TrackRamp Ramp(JsonElement e, string path, List<TrackNode> nodes)
        {
            int node = NodeIndex(e, path, nodes);
            float offset = Number(e, "offset", path);
            float width = Positive(e, "width", path, MaxWidth), length = Positive(e, "length", path, MaxRampLength);
            float height = Positive(e, "height", path, MaxRampHeight);
            float reach = MathF.Abs(offset) + width * 0.5f, half = nodes[node].Width * 0.5f;
            if (reach > half)
                throw Error($"{path}.offset", $"the ramp reaches {Show(reach)} from the centre line, off the road (half width {Show(half)} at node {node})");
            return new TrackRamp(node, offset, width, length, height);
        }

        RoadSpot Barrel(JsonElement e, string path, List<TrackNode> nodes)
        {
            int node = NodeIndex(e, path, nodes);
            float offset = Number(e, "offset", path);
            float limit = nodes[node].Width * 0.5f - BarrelMargin;
            if (MathF.Abs(offset) > limit)
                throw Error($"{path}.offset", $"{Show(offset)} puts the barrel off the road (at most ±{Show(limit)} at node {node})");
            return new RoadSpot(node, offset);
        }

        DecorGroup Decor(JsonElement e, string path)
        {
            var group = new DecorGroup(Text(e, "name", path), List(e, "points", path, MaxDecorPoints, "points", (point, p) =>
            {
                if (point.ValueKind != JsonValueKind.Array || point.GetArrayLength() != 2
                    || point[0].ValueKind != JsonValueKind.Number || point[1].ValueKind != JsonValueKind.Number)
                    throw Error(p, "must be a pair of numbers [x, z]");
                var at = new Vector2(Finite(point[0], p), Finite(point[1], p));
                if (MathF.Abs(at.X) > MaxCoordinate || MathF.Abs(at.Y) > MaxCoordinate)
                    throw Error(p, $"({Show(at.X)}, {Show(at.Y)}) lies beyond ±{Show(MaxCoordinate)} from the origin");
                return at;
            }));
            // the banner's chequers are laid along it, so its length is what it costs to build
            float span = group.Points.Count < 2 ? 0f : Vector2.Distance(group.Points[0], group.Points[^1]);
            if (group.Name == Game.Core.Names.gates && span > MaxGateSpan)
                throw Error(Join(path, "points"), $"the gates' banner would span {Show(span)}, at most {Show(MaxGateSpan)}");
            return group;
        }

        SceneryPoint Scenery(JsonElement e, string path)
        {
            string kind = Text(e, "kind", path);
            if (!SceneryKinds.Contains(kind))
                throw Error($"{path}.kind", $"unknown scenery kind {UserText.Quote(kind)} (known: {string.Join(", ", SceneryKinds)})");
            return new SceneryPoint(kind, new Vector2(Coordinate(e, "x", path), Coordinate(e, "z", path)));
        }

        int NodeIndex(JsonElement e, string path, List<TrackNode> nodes)
        {
            var value = Field(e, "node", path);
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int node))
                throw Error($"{path}.node", "must be a whole number");
            if (node < 0 || node >= nodes.Count)
                throw Error($"{path}.node", $"{node} is not a node of the centre line (0 to {nodes.Count - 1})");
            return node;
        }

        float Positive(JsonElement e, string name, string path, float max)
        {
            float value = Number(e, name, path);
            if (value <= 0f) throw Error(Join(path, name), $"{Show(value)} must be above 0");
            if (value > max) throw Error(Join(path, name), $"{Show(value)} is more than {Show(max)}");
            return value;
        }

        float Number(JsonElement e, string name, string path)
        {
            var value = Field(e, name, path);
            if (value.ValueKind != JsonValueKind.Number) throw Error(Join(path, name), "must be a number");
            return Finite(value, Join(path, name));
        }

        float Finite(JsonElement value, string field)
        {
            float number = value.GetSingle();
            if (!float.IsFinite(number)) throw Error(field, "is too large");
            return number;
        }

        string Text(JsonElement e, string name, string path)
        {
            var value = Field(e, name, path);
            if (value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } text)
                throw Error(Join(path, name), "must be a non-empty text");
            if (text.Length > MaxText) throw Error(Join(path, name), $"{text.Length} characters long, at most {MaxText}");
            return text;
        }

        List<T> List<T>(JsonElement e, string name, string path, int max, string things, Func<JsonElement, string, T> item) =>
            ListOf(Field(e, name, path), Join(path, name), max, things, item);

        /// <summary>A list of at most <paramref name="max"/> items, counted before any is read.</summary>
        List<T> ListOf<T>(JsonElement list, string path, int max, string things, Func<JsonElement, string, T> item)
        {
            if (list.ValueKind != JsonValueKind.Array) throw Error(path, "must be a list");
            int count = list.GetArrayLength();
            if (count > max) throw Error(path, $"{count} {things}, at most {max}");
            var items = new List<T>(count);
            int i = 0;
            foreach (var element in list.EnumerateArray())
            {
                items.Add(item(element, $"{path}[{i}]"));
                i++;
            }
            return items;
        }

        JsonElement Field(JsonElement e, string name, string path)
        {
            if (e.ValueKind != JsonValueKind.Object) throw Error(path, "must be an object");
            return e.TryGetProperty(name, out var value) ? value : throw Error(Join(path, name), "missing");
        }

        static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
    }
}
