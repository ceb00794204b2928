using System.Text.Json.Nodes;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>The car shop and the garage as the built program runs them, from a store whose money was set by the prefs tool.</summary>
[Trait("Category", "EndToEnd")]
public class ShopWindowTests
{
    [Theory]
    [InlineData("scene_shop")]
    [InlineData("scene_garage")]
    public void A_screen_builds_headless_without_an_error_and_shows_the_balance_in_the_money_format(string scene)
    {
        using var temp = new TempFolder();
        string data = temp["data"], report = temp["report.json"];
        Assert.Equal(0, Run("prefs", "set", "money", "5000", "--data-dir", data).Code);
        var result = Run(["--headless", "--scene", scene, "--frames", "60", "--report", report, "--data-dir", data]);
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        Assert.Empty(json["log_errors"]!.AsArray());
        Assert.Contains("$5,000", json["gui_text"]!.AsArray().Select(t => (string)t!));
    }

    /// <summary>
    /// A refusal, the first car, a better car, then in the garage one engine level bought through the
    /// question's YES: the store holds what the purchases left, and the screens are drawn.
    /// </summary>
    [WindowFact]
    public void Buying_two_cars_and_an_engine_level_by_the_screens_buttons_leaves_the_store_as_they_say()
    {
        using var temp = new TempFolder();
        string data = temp["data"], shop = temp["shop.png"], garage = temp["garage.png"];
        Assert.Equal(0, Run("prefs", "set", "money", "9500", "--data-dir", data).Code);
        string[]? wrapper = WindowTests.HasDisplay ? null : [WindowTests.XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"];
        void Play(string scene, string[] lines)
        {
            string script = temp[scene + ".txt"];
            File.WriteAllLines(script, lines);
            var result = Run(["--scene", scene, "--lockstep", "--script", script, "--data-dir", data], wrapper, TimeSpan.FromSeconds(90));
            Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        }

        // car 2 costs more than the balance; OK closes the notice; then car 0, and car 1 with the right arrow and the buy button
        Play("scene_shop", [
            "20 key press right", "25 key press right", "40 key press return", "60 click 0.5 0.621",
            "70 key press left", "75 key press left", "90 key press return", "110 click 0.5 0.621",
            "120 click 0.85 0.4875", "140 click 0.5 0.91", "150 screenshot " + shop, "160 click 0.5 0.621",
            "170 key press escape", "180 quit",
        ]);
        Assert.Equal(["1", "500", "0", "3"], new[] { "car_number", "money", "lvl_engine", "lvl_weapon" }.Select(k => Get(data, k)));

        // the engine square, then YES
        Play("scene_garage", ["20 click 0.3144 0.88", "40 click 0.4203 0.686", "50 screenshot " + garage, "60 key press escape", "70 quit"]);
        Assert.Equal(["1", "150", "1", "350"], new[] { "car_number", "money", "lvl_engine", "car_cost" }.Select(k => Get(data, k)));
        Assert.True(WindowTests.ColoursIn(shop) > 100, "the shop is nearly blank");
        Assert.True(WindowTests.ColoursIn(garage) > 100, "the garage is nearly blank");
    }
}
