/*
 * Feeds the track loader valid tracks with one thing pushed out of bounds and checks that each is
 * refused with a message naming the field. There are two valid fixtures, one describing the road
 * by segments and one by nodes, because the loader reads either form. Each row of Faults picks a
 * fixture, breaks it and states the field and part of the reason. Tracks are parsed anew for each
 * case, so one row's damage cannot reach another.
 */
using System.Text.Json.Nodes;
using Vortrak.Game.Content.Tracks;

namespace Vortrak.Game.Tests.Tracks;

/// <summary>
/// Numbers and counts far beyond any track: each once crashed the build (an index out of range, a NaN, an
/// overflow in the physics grid), ran on for minutes or filled the memory. The loader refuses each in its
/// one line before anything is laid out or built.
/// </summary>
public class TrackBoundsTests
{
    /// <summary>A rounded square of side 300 by segments, with one ramp, barrel, gate and scenery point.</summary>
    static JsonObject BySegments() => JsonNode.Parse("""
        {
          "name": "bounds", "theme": "desert", "surface": "asphalt",
          "start": {"x": 0, "y": 1, "z": 0, "heading": 0, "width": 16, "bank": 0},
          "segments": [
            {"kind": "straight", "length": 200}, {"kind": "arc", "radius": 50, "angle": 90},
            {"kind": "straight", "length": 200}, {"kind": "arc", "radius": 50, "angle": 90},
            {"kind": "straight", "length": 200}, {"kind": "arc", "radius": 50, "angle": 90},
            {"kind": "straight", "length": 200}, {"kind": "arc", "radius": 50, "angle": 90}
          ],
          "ramps": [{"node": 1, "offset": 0, "width": 6, "length": 8, "height": 1}],
          "barrel_sets": [[{"node": 2, "offset": 2}]],
          "decor": [{"name": "gates", "points": [[-12, 5], [12, 5]]}],
          "scenery": [{"kind": "rock", "x": 40, "z": -30}]
        }
        """)!.AsObject();

    /// <summary>The same loop's corners as nodes: a square of side 200.</summary>
    static JsonObject ByNodes()
    {
        // Ramps, barrels, decor and scenery are kept from the other fixture; only the description
        // of the road is exchanged. The ramp at node 1 and the barrel at node 2 have to exist in
        // both forms.
        var track = BySegments();
        track.Remove("start");
        track.Remove("segments");
        // The fifth node repeats the first to close the loop.
        track["nodes"] = new JsonArray(
            [.. new[] { (0, 0), (200, 0), (200, 200), (0, 200), (0, 0) }.Select(c => JsonNode.Parse($$"""{"x": {{c.Item1}}, "y": 1, "z": {{c.Item2}}, "width": 16, "bank": 0}"""))]);
        return track;
    }

    /// <summary>
    /// A wrong list name or index throws here, before the loader is called, so a mistyped row fails
    /// instead of passing unnoticed.
    /// </summary>
    static JsonObject At(JsonObject track, string list, int i) => track[list]![i]!.AsObject();

    /// <summary>A list of <paramref name="count"/> zeros: counted before any item is read, so what they are does not matter.</summary>
    static JsonArray Many(int count) => new([.. Enumerable.Range(0, count).Select(_ => (JsonNode?)0)]);

    /// <summary>
    /// The counterpart to the faults below: since both fixtures load untouched, a refusal there
    /// comes from the change the row makes.
    /// </summary>
    [Fact]
    public void Both_fixtures_load()
    {
        Assert.Single(TrackLoader.Parse("bounds.json", BySegments().ToJsonString()).Ramps);
        // Five nodes go in and four come out, because the closing one is the first again.
        Assert.Equal(4, TrackLoader.Parse("bounds.json", ByNodes().ToJsonString()).Nodes.Count);
    }

    /// <summary>
    /// True picks the segment fixture and false the nodes. The field named is where the bound is
    /// crossed, not always the one changed: a start at x 4990 is allowed, but the first arc of
    /// radius 50 carries the road past 5000, so segments[1] is blamed. Climbs of 300 are allowed
    /// singly, but two of them from height 1 reach 601, over the limit of 500. The gates at x -12
    /// and 400 span 412. Two full circles of radius 2000 make a lap of 4 x pi x 2000, about 25132.
    /// </summary>
    public static TheoryData<bool, Action<JsonObject>, string, string> Faults => new()
    {
        // where the road runs
        { true, t => t["start"]!["y"] = 1e30, "start.y", "1e+30 is above the highest road height 500" },
        { true, t => t["start"]!["x"] = 1e38, "start.x", "1e+38 is outside -5000 to 5000" },
        { true, t => t["start"]!["z"] = 1e39, "start.z", "is too large" },
        { true, t => t["start"]!["heading"] = 1e9, "start.heading", "outside -360 to 360" },
        { false, t => At(t, "nodes", 1)["x"] = 1e38, "nodes[1].x", "1e+38 is outside -5000 to 5000" },
        { false, t => At(t, "nodes", 2)["y"] = 1e30, "nodes[2].y", "above the highest road height 500" },
        { true, t => t["start"]!["x"] = 4990, "segments[1]", "beyond ±5000 from the origin" },
        { true, t => At(t, "segments", 0)["climb"] = 1e6, "segments[0].climb", "outside -500 to 500" },
        { true, t => { At(t, "segments", 0)["climb"] = 400; At(t, "segments", 2)["climb"] = 400; At(t, "segments", 4)["climb"] = -800; },
            "segments[4].climb", "outside -500 to 500" },
        { true, t => { At(t, "segments", 0)["climb"] = 300; At(t, "segments", 2)["climb"] = 300; At(t, "segments", 4)["climb"] = -300; At(t, "segments", 6)["climb"] = -300; },
            "segments[2].y", "above the highest road height 500" },
        // the size of the pieces
        { true, t => At(t, "segments", 1)["radius"] = 1e5, "segments[1].radius", "100000 is outside 15 to 2000" },
        { true, t => At(t, "segments", 1)["radius"] = 1e6, "segments[1].radius", "1000000 is outside 15 to 2000" },
        { true, t => At(t, "segments", 1)["radius"] = 0.25, "segments[1].radius", "0.25 is outside 15 to 2000" },
        { true, t => At(t, "segments", 0)["length"] = 1e9, "segments[0].length", "1e+9 is more than 10000" },
        { true, t => At(t, "ramps", 0)["length"] = 1e9, "ramps[0].length", "is more than 50" },
        { true, t => At(t, "ramps", 0)["height"] = 100, "ramps[0].height", "100 is more than 10" },
        { true, t => t["decor"]![0]!["points"]![0] = new JsonArray(1e38, 0), "decor[0].points[0]", "(1e+38, 0) lies beyond ±5000 from the origin" },
        { true, t => t["decor"]![0]!["points"]![1] = new JsonArray(400, 5), "decor[0].points", "the gates' banner would span 412, at most 100" },
        { true, t => At(t, "scenery", 0)["x"] = 1e38, "scenery[0].x", "1e+38 is outside -5000 to 5000" },
        { true, t => t["name"] = new string('n', 65), "name", "65 characters long, at most 64" },
        // the length of the loop: a 1-unit square, and two full turns of the widest arc
        { false, t => t["nodes"] = new JsonArray([.. new[] { (0, 0), (1, 0), (1, 1), (0, 1), (0, 0) }.Select(c => JsonNode.Parse($$"""{"x": {{c.Item1}}, "y": 1, "z": {{c.Item2}}, "width": 16, "bank": 0}"""))]),
            "nodes", "the lap is 4 long; a loop must be 300 to 20000" },
        { true, t => t["segments"] = JsonNode.Parse("""[{"kind": "arc", "radius": 2000, "angle": 360}, {"kind": "arc", "radius": 2000, "angle": 360}]"""),
            "segments", "the lap is 25132" },
        // how many there are
        { false, t => t["nodes"] = Many(2001), "nodes", "2001 nodes, at most 2000" },
        { true, t => t["segments"] = Many(501), "segments", "501 segments, at most 500" },
        { true, t => t["ramps"] = Many(51), "ramps", "51 ramps, at most 50" },
        { true, t => t["barrel_sets"] = Many(21), "barrel_sets", "21 barrel sets, at most 20" },
        { true, t => t["barrel_sets"]![0] = Many(51), "barrel_sets[0]", "51 barrels, at most 50" },
        { true, t => t["decor"] = Many(13), "decor", "13 groups, at most 12" },
        { true, t => t["decor"]![0]!["points"] = Many(501), "decor[0].points", "501 points, at most 500" },
        { true, t => t["scenery"] = Many(2001), "scenery", "2001 scenery points, at most 2000" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_value_beyond_its_bound_fails_with_the_loaders_line_naming_the_field(bool segments, Action<JsonObject> breakIt, string field, string reason)
    {
        // The row's action changes the track in place, so it needs one of its own.
        var track = segments ? BySegments() : ByNodes();
        breakIt(track);
        // Throws accepts this exact type alone: an index or overflow error escaping from the
        // loader fails the case.
        var error = Assert.Throws<TrackException>(() => TrackLoader.Parse("bounds.json", track.ToJsonString()));
        // The colon after the field matters: without it, an error about segments[1].radius would
        // also pass for segments[1].
        Assert.StartsWith($"bounds.json: {field}: ", error.Message);
        Assert.Contains(reason, error.Message);
        // The field is also carried by itself, so a caller need not cut it out of the message.
        Assert.Equal(field, error.Field);
    }
}
