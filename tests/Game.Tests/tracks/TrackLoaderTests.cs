/*
 * Checks how the loader turns track JSON into a layout and how it reports a file it can't accept.
 * Tests start from the node-based square of the fixture, or from RoundedSquare, which rebuilds
 * that square as a list of segments. The two tables of broken input pair an edit with the field
 * and the words the error must carry; a theory applies the edit to a newly made track, serialises
 * it and expects a TrackException from Parse. Parse is given text and a file name, so the error
 * prefix can be checked without a file on disk.
 */
using System.Text.Json.Nodes;
using Vortrak.Game.Content.Tracks;
using static Vortrak.Game.Tests.Fixtures.TrackFixture;

namespace Vortrak.Game.Tests.Tracks;

public class TrackLoaderTests
{
    /// <summary>
    /// Returns the live node inside the track, not a copy, so setting or removing a key on the
    /// result edits the JSON that is parsed later.
    /// </summary>
    static JsonObject Node(JsonObject track, int i) => track["nodes"]![i]!.AsObject();

    [Fact]
    public void A_valid_file_loads_with_its_closing_node_dropped()
    {
        // The square lists five nodes, the last closing the loop on the first. Parse checks that
        // they meet and then drops the repeat, which is why four are expected.
        var layout = TrackLoader.Parse("square.json", Square().ToJsonString());
        Assert.Equal(4, layout.Nodes.Count);
        Assert.Same(TrackTheme.Desert, layout.Theme);
        Assert.Same(TrackSurface.Asphalt, layout.Surface);
        Assert.Equal(new TrackRamp(1, 2, 6, 8, 1), layout.Ramps.Single());
        Assert.Equal(new RoadSpot(2, -3), layout.BarrelSets.Single().Single());
        Assert.Equal("gates", layout.Decor.Single().Name);
        Assert.Equal("tree", layout.Scenery.Single().Kind);
    }

    /// <summary>
    /// A row holds an edit, the path of the field to blame and a piece of the reason. An edit
    /// should break one rule only, or another check may answer first: the two-node row uses clones
    /// of the same node, so the loop still closes and only the count is wrong. The clones are
    /// needed because a JsonNode can't have two parents.
    /// </summary>
    public static TheoryData<Action<JsonObject>, string, string> BrokenFiles => new()
    {
        { t => t.Remove("theme"), "theme", "missing" },
        { t => t["theme"] = "moon", "theme", "unknown theme \"moon\"" },
        { t => Node(t, 2).Remove("width"), "nodes[2].width", "missing" },
        { t => Node(t, 1)["x"] = "far", "nodes[1].x", "must be a number" },
        { t => Node(t, 3)["width"] = 30, "nodes[3].width", "30 is outside 14 to 24" },
        { t => Node(t, 0)["width"] = 12, "nodes[0].width", "12 is outside 14 to 24" },
        { t => Node(t, 1)["y"] = -1, "nodes[1].y", "under the lowest road height" },
        { t => Node(t, 1)["bank"] = 25, "nodes[1].bank", "beyond" },
        { t => Node(t, 4)["z"] = 30, "nodes", "does not close" },
        { t => t["nodes"] = new JsonArray(Node(t, 0).DeepClone(), Node(t, 0).DeepClone()), "nodes", "at least 4" },
        { t => t["ramps"]![0]!["offset"] = 6, "ramps[0].offset", "off the road" },
        { t => t["ramps"]![0]!["node"] = 9, "ramps[0].node", "not a node" },
        { t => t["barrel_sets"]![0]![0]!["offset"] = 7.5, "barrel_sets[0][0].offset", "off the road" },
        { t => t.Remove("scenery"), "scenery", "missing" },
        { t => t["decor"]![0]!["points"]![1] = 4, "decor[0].points[1]", "pair of numbers" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_fails_with_one_line_naming_the_file_and_the_field(Action<JsonObject> breakIt, string field, string reason)
    {
        var track = Square();
        breakIt(track);
        var error = Assert.Throws<TrackException>(() => TrackLoader.Parse("square.json", track.ToJsonString()));
        // The path must appear both at the start of the message and in Field, so the text and the
        // property can't drift apart unnoticed.
        Assert.StartsWith($"square.json: {field}: ", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(field, error.Field);
    }

    /// <summary>
    /// A rounded square of side 200 drawn with segments: four straights of 100 and four right arcs of
    /// radius 50, climbing 4 on the first straight and falling back on the third.
    /// </summary>
    static JsonObject RoundedSquare()
    {
        var track = Square();
        // The nodes have to go before segments are added, since a file with both is refused, as a
        // row of BrokenSegments shows.
        track.Remove("nodes");
        track["start"] = JsonNode.Parse("""{"x": 0, "y": 1, "z": 0, "heading": 0, "width": 16, "bank": 0}""");
        var segments = new JsonArray();
        for (int side = 0; side < 4; side++)
        {
            var straight = new JsonObject { ["kind"] = "straight", ["length"] = 100 };
            // The climbs of 4 and -4 cancel, which the closing check needs: height runs from 1 up
            // to 5 and back to 1.
            if (side is 0 or 2) straight["climb"] = side == 0 ? 4 : -4;
            segments.Add(straight);
            // The second corner alone is 20 wide. Segments alternate straight and arc, so side n
            // has its straight at index 2n and its arc at 2n + 1, the numbering the broken cases
            // rely on.
            segments.Add(new JsonObject { ["kind"] = "arc", ["radius"] = 50, ["angle"] = 90, ["width"] = side == 1 ? 20 : 16 });
        }
        track["segments"] = segments;
        return track;
    }

    static JsonObject Segment(JsonObject track, int i) => track["segments"]![i]!.AsObject();

    [Fact]
    public void Segments_expand_into_evenly_spaced_nodes_round_a_closed_loop()
    {
        var layout = TrackLoader.Parse("square.json", RoundedSquare().ToJsonString());
        // Four quarter turns of radius 50 make one full circle, so the lap is 400 + 314.16 =
        // 714.16.
        float lap = 400f + 2f * MathF.PI * 50f;
        Assert.Equal((int)MathF.Round(lap / TrackLoader.NodeSpacing), layout.Nodes.Count);
        var nodes = layout.Nodes;
        // The modulo also measures the gap from the last node back to the first; a closing node
        // left in the list would show there as a gap near 0. The tolerance of 0.5 leaves room for
        // chords being shorter than the arcs they span.
        for (int i = 0; i < nodes.Count; i++)
            Assert.Equal(lap / nodes.Count, System.Numerics.Vector3.Distance(nodes[i].Position, nodes[(i + 1) % nodes.Count].Position), 0.5f);
        Assert.Equal(new System.Numerics.Vector3(0, 1, 0), nodes[0].Position);
        // The first straight runs along +z and climbs 4; the first arc turns right to +x, round a centre at (50, 100).
        Assert.Equal(5f, nodes.Max(n => n.Position.Y), 0.01f);
        Assert.All(nodes.Where(n => n.Position.Z > 100.5f && n.Position.X < 49.5f),
            n => Assert.Equal(50f, System.Numerics.Vector2.Distance(new(n.Position.X, n.Position.Z), new(50f, 100f)), 0.5f));
        // The far side lies at 50 for the first corner, 100 for the straight and 50 for the second
        // corner, 200 in all.
        Assert.Equal(200f, nodes.Max(n => n.Position.X), 0.5f);
        Assert.Equal(20f, nodes.Max(n => n.Width), 0.01f);
        Assert.Equal(16f, nodes[^1].Width, 0.01f);
    }

    /// <summary>
    /// Same row layout as BrokenFiles, applied to the rounded square. Cutting segment 2 from 100 to
    /// 90 leaves the end at x -10. A first climb of 2 against the later -4 ends at y -2, and that
    /// closing error is expected even though the road also sinks to -1. Swapping the climbs keeps
    /// the sum at 0, so the loop closes and the height rule is what fails, at 1 - 4 = -3.
    /// </summary>
    public static TheoryData<Action<JsonObject>, string, string> BrokenSegments => new()
    {
        { t => Segment(t, 2)["length"] = 90, "segments", "the loop ends 10 from its start (x -10, y 0, z 0) and 0 degrees off its heading; it must close within 1 and 1 degrees" },
        { t => Segment(t, 7)["angle"] = 80, "segments", "degrees off its heading" },
        { t => Segment(t, 0)["climb"] = 2, "segments", "y -2" },
        { t => Segment(t, 1)["kind"] = "loop", "segments[1].kind", "\"loop\" is neither \"straight\" nor \"arc\"" },
        { t => Segment(t, 1).Remove("radius"), "segments[1].radius", "missing" },
        { t => Segment(t, 1)["angle"] = 0, "segments[1].angle", "not 0" },
        { t => Segment(t, 3)["width"] = 26, "segments[3].width", "26 is outside 14 to 24" },
        { t => { Segment(t, 0)["climb"] = -4; Segment(t, 4)["climb"] = 4; }, "segments[0].y", "under the lowest road height" },
        { t => t["start"]!.AsObject().Remove("heading"), "start.heading", "missing" },
        { t => t["segments"] = new JsonArray(), "segments", "empty" },
        { t => t["nodes"] = new JsonArray(), "nodes", "either nodes or segments" },
        { t => t.Remove("segments"), "nodes", "missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenSegments))]
    public void A_broken_segment_list_fails_with_one_line_naming_the_segment(Action<JsonObject> breakIt, string field, string reason)
    {
        var track = RoundedSquare();
        breakIt(track);
        var error = Assert.Throws<TrackException>(() => TrackLoader.Parse("square.json", track.ToJsonString()));
        Assert.Equal(field, error.Field);
        Assert.Contains(reason, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Text_that_is_not_json_names_its_line()
    {
        // The stray word stands after two line breaks, so the reported line number counts from 1.
        var error = Assert.Throws<TrackException>(() => TrackLoader.Parse("square.json", "{\n  \"name\": \"square\",\n  oops\n}"));
        Assert.Equal("square.json: line 3: not valid JSON", error.Message);
    }
}
