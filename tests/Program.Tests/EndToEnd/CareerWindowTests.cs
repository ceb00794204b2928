using System.Text.Json.Nodes;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>The career screen in the window, in lockstep so that the frame looked at is the same moment on every machine.</summary>
[Trait("Category", "EndToEnd")]
public class CareerWindowTests
{
    [WindowFact]
    public void The_career_screen_draws_its_list_panel_and_money_and_scrolls_by_the_wheel()
    {
        using var temp = new TempFolder();
        string shot = temp["career.png"], report = temp["report.json"], script = temp["career.txt"];
        // the wheel one row down, then the top row chosen: event 2, still blocked in a fresh career
        File.WriteAllLines(script, ["100 scroll -1", "130 click 0.12 0.303", "150 screenshot " + shot, "160 quit"]);
        string[]? wrapper = WindowTests.HasDisplay ? null : [WindowTests.XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"];
        var result = Run(["--scene", "scene_missions", "--lockstep", "--script", script, "--report", report, "--data-dir", temp["data"]],
            wrapper, TimeSpan.FromSeconds(60));
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");

        var texts = JsonNode.Parse(File.ReadAllText(report))!["gui_text"]!.AsArray().Select(t => (string)t!).ToList();
        Assert.Equal(Enumerable.Range(2, 6).Select(n => "Event: " + n), texts.Where(t => t.StartsWith("Event: ")).Distinct());
        Assert.Contains(texts, t => t.Contains("THE EVENT IS BLOCKED"));
        Assert.Contains("Total Score", texts);
        Assert.Contains("$5,000", texts);
        Assert.True(File.Exists(shot), "no screenshot was written");
        Assert.True(WindowTests.ColoursIn(shot) > 100, "the screenshot of the career screen is nearly blank");
    }
}
