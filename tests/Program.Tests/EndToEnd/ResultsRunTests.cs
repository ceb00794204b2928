/*
 * Plays one whole race headless with a fixed seed, then follows its payment through two sources:
 * the JSON report and the store as read back by the prefs commands. The test doesn't fix whether
 * the autopilot wins; it reads the place and bonus from the report and derives the expected money,
 * next scene, score and win counters from them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>A race run to its results by the autopilot, and what the results paid, as the report and the saved state tell it.</summary>
[Trait("Category", "EndToEnd")]
public class ResultsRunTests
{
    [Fact]
    public void Event_0_from_a_fresh_folder_pays_its_results_and_the_report_and_the_saved_state_agree()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        // The full overload is used because the short one allows only Limit, 30 seconds, for a run
        // of up to 16000 frames.
        var result = Run(["--headless", "--scene", "scene0", "--autopilot", "--seed", "1", "--frames", "16000",
            "--data-dir", data, "--report", temp["report.json"]], wrapper: null, TimeSpan.FromMinutes(2));
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        var report = JsonNode.Parse(File.ReadAllText(temp["report.json"]))!;
        Assert.Empty(report["log_errors"]!.AsArray());

        var scenes = report["scenes"]!.AsArray().Select(s => (string)s!["name"]!).ToList();
        var race = report["scenes"]![0]!["race"]!;
        var player = race["player"]!;
        var paid = race["results"]!;
        Assert.Equal("scene0", scenes[0]);
        Assert.True((bool)player["finished"]!);
        Assert.True((bool)paid["paid"]!, race.ToJsonString());
        bool won = (int)player["place"]! == 1;
        // the memory race pays no prize, only its bonuses
        Assert.Equal(0, (int)paid["prize"]!);
        int bonus = (int)paid["bonus"]!;
        // No money was set beforehand, so 5000 is what a fresh data folder starts with.
        Assert.Equal(5000, (int)paid["money_before"]!);
        Assert.Equal(5000 + bonus, (int)paid["money_after"]!);
        Assert.Equal(5000 + bonus, (int)report["money"]!);
        // a first win asks for a rating first; either way the career screen is where it ends
        string next = won ? "scene_rateme" : "scene_missions";
        Assert.Equal(next, (string)paid["next_scene"]!);
        Assert.Equal(next, scenes[1]);
        Assert.Equal("scene_missions", scenes[^1]);

        string time = (string)player["time"]!;
        // The time's digits are read as one number, not turned into seconds: "01:02:50" becomes
        // 10250, and (90000 - 10250) / 10 gives 7975. A fraction rounds up, so 10255 also gives
        // 7975.
        int score = (int)Math.Ceiling((90000 - int.Parse(time.Replace(":", ""), CultureInfo.InvariantCulture)) / 10.0);
        // Each dump line is split at tabs, with the key in the first cell and the value in the
        // third. A repeated key or a line with fewer cells throws, which fails the test.
        var dump = Run("prefs", "dump", "--data-dir", data).Output.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t')).ToDictionary(cells => cells[0], cells => cells[2]);
        Assert.Equal((5000 + bonus).ToString(CultureInfo.InvariantCulture), dump["money"]);
        // This counter holds only what the race earned, without the 5000 of the starting balance.
        Assert.Equal(bonus.ToString(CultureInfo.InvariantCulture), dump["gc_money"]);
        Assert.Equal(time, dump["time_for_event0"]);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), dump["score_for_event0"]);
        Assert.Equal(won ? "1" : "0", Get(data, "event_open"));
        Assert.Equal(won ? ("1", "0") : ("0", "1"), (dump["gc_win"], dump["gc_lose"]));
    }
}
