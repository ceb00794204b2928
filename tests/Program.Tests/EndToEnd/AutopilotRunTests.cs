using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>The program driving a whole race by itself, as soak tests and benchmarks run it.</summary>
[Trait("Category", "EndToEnd")]
public class AutopilotRunTests
{
    static JsonNode Race(string data, string report)
    {
        var result = Run(["--headless", "--scene", "scene3", "--autopilot", "--seed", "1", "--frames", "30000",
            "--data-dir", data, "--report", report], wrapper: null, TimeSpan.FromMinutes(2));
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        return JsonNode.Parse(File.ReadAllText(report))!;
    }

    /// <summary>The report without what the machine decides, all of which is in its timing object.</summary>
    static string WithoutTiming(JsonNode report)
    {
        var copy = report.DeepClone().AsObject();
        copy.Remove("timing");
        return copy.ToJsonString();
    }

    [Fact]
    public void The_autopilot_finishes_the_race_and_the_same_seed_repeats_it()
    {
        using var temp = new TempFolder();
        var first = Race(temp["first"], temp["first.json"]);

        var scenes = first["scenes"]!.AsArray();
        Assert.Equal("scene3", (string)scenes[0]!["name"]!);
        var race = scenes[0]!["race"]!;
        var player = race["player"]!;
        Assert.True((bool)player["finished"]!, race.ToJsonString());
        Assert.InRange((int)player["place"]!, 1, 4);
        Assert.Matches(new Regex(@"^\d\d:\d\d:\d\d$"), (string)player["time"]!);
        Assert.Equal(3, (int)race["laps"]!);
        Assert.InRange((int)player["resets"]!, 0, 3);
        var order = race["finish_order"]!.AsArray().Select(n => (string)n!).ToList();
        Assert.Equal(1 + (int)race["opponents_finished"]!, order.Count);
        Assert.Equal("Player", order[(int)player["place"]! - 1]);
        // after the finish the autopilot waits on the results and taps on to the career screen
        Assert.Equal("scene_missions", (string)scenes[^1]!["name"]!);
        Assert.Empty(first["log_errors"]!.AsArray());

        var second = Race(temp["second"], temp["second.json"]);
        Assert.Equal(WithoutTiming(first), WithoutTiming(second));
    }

    [Fact]
    public void The_report_says_where_the_race_lies_in_the_run()
    {
        using var temp = new TempFolder();
        var result = Run(["--headless", "--scene", "scene16", "--autopilot", "--seed", "1", "--frames", "15000",
            "--data-dir", temp["data"], "--report", temp["report.json"]], wrapper: null, TimeSpan.FromMinutes(2));
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        var report = JsonNode.Parse(File.ReadAllText(temp["report.json"]))!;
        var race = report["scenes"]![0]!["race"]!;

        // green light, first finish and the last car's finish in order, within the run's steps
        long green = (long)race["green_step"]!, firstFinish = (long)race["first_finish_step"]!, end = (long)race["end_step"]!;
        Assert.True(0 < green && green < firstFinish && firstFinish <= end && end <= (long)report["steps"]!, race.ToJsonString());
        // the timing of the race and its fight covers exactly the steps after the green light up to those finishes
        var timing = report["timing"]!;
        Assert.Equal((end - green, true), ((long)timing["race"]!["steps"]!, (bool)timing["race"]!["complete"]!));
        Assert.Equal((firstFinish - green, true), ((long)timing["fight"]!["steps"]!, (bool)timing["fight"]!["complete"]!));
    }
}
