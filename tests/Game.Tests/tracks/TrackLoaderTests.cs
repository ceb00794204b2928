using System.Text.Json.Nodes;
using Vortrak.Game.Tracks;

namespace Vortrak.Game.Tests.Tracks;

public class TrackLoaderTests
{
    /// <summary>A small valid layout: a square loop whose last node repeats the first.</summary>
    static JsonObject Square() => JsonNode.Parse("""
        {
          "name": "square", "theme": "desert", "surface": "asphalt",
          "nodes": [
            {"x": 0, "y": 1, "z": 0, "width": 16, "bank": 0},
            {"x": 100, "y": 1, "z": 0, "width": 16, "bank": 0},
            {"x": 100, "y": 1, "z": 100, "width": 16, "bank": 0},
            {"x": 0, "y": 1, "z": 100, "width": 16, "bank": 0},
            {"x": 0, "y": 1, "z": 0, "width": 16, "bank": 0}
          ],
          "ramps": [{"node": 1, "offset": 2, "width": 6, "length": 8, "height": 1}],
          "barrel_sets": [[{"node": 2, "offset": -3}]],
          "decor": [{"name": "gates", "points": [[10, -12], [10, 12]]}],
          "scenery": [{"kind": "tree", "x": 50, "z": -30}]
        }
        """)!.AsObject();

    static JsonObject Node(JsonObject track, int i) => track["nodes"]![i]!.AsObject();

    [Fact]
    public void A_valid_file_loads_with_its_closing_node_dropped()
    {
        var layout = TrackLoader.Parse("square.json", Square().ToJsonString());
        Assert.Equal(4, layout.Nodes.Count);
        Assert.Same(TrackTheme.Desert, layout.Theme);
        Assert.Same(TrackSurface.Asphalt, layout.Surface);
        Assert.Equal(new TrackRamp(1, 2, 6, 8, 1), layout.Ramps.Single());
        Assert.Equal(new RoadSpot(2, -3), layout.BarrelSets.Single().Single());
        Assert.Equal("gates", layout.Decor.Single().Name);
        Assert.Equal("tree", layout.Scenery.Single().Kind);
    }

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
        Assert.StartsWith($"square.json: {field}: ", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void Text_that_is_not_json_names_its_line()
    {
        var error = Assert.Throws<TrackException>(() => TrackLoader.Parse("square.json", "{\n  \"name\": \"square\",\n  oops\n}"));
        Assert.Equal("square.json: line 3: not valid JSON", error.Message);
    }
}
