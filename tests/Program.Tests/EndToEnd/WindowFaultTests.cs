using System.Text.Json.Nodes;
using Raylib_cs;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;
using static Vortrak.ProgramTests.EndToEnd.WindowFaultTests;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>Runs only under xvfb-run, whose screen (3840 x 2160 here) is the size a fullscreen window takes.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (WindowTests.XvfbRun == null) Skip = "no xvfb-run: the window's sizes are not tested";
    }
}

/// <summary>
/// What a player's machine brings: no sound device, no font, a tiny and a huge window, a resize and F11 on
/// every menu screen and in a race. Each screen is visited in a few program runs driven by scripts; every
/// picture must have the size the window had, with the screen drawn over all of it.
/// </summary>
[Trait("Category", "EndToEnd")]
public class WindowFaultTests
{
    internal const int HugeWidth = 3840, HugeHeight = 2160;

    internal static readonly string[] Xvfb = [WindowTests.XvfbRun ?? "xvfb-run", "-a", "-s", $"-screen 0 {HugeWidth}x{HugeHeight}x24"];

    /// <summary>The pictures of a visit, with the size of the window when each is taken.</summary>
    static readonly (string Name, int Width, int Height)[] VisitShots =
        [("tiny", 320, 240), ("fullscreen", HugeWidth, HugeHeight), ("back", 320, 240), ("usual", 1280, 720)];

    /// <summary>
    /// Forty frames from <paramref name="at"/>: the window resized to 320 x 240, F11 to fullscreen and F11 back
    /// to the tiny window, then 1280 x 720 again, with a picture after each change.
    /// </summary>
    internal static string[] Visit(TempFolder temp, string screen, int at) =>
    [
        $"{at} resize 320 240", $"{at + 8} screenshot {temp[screen + "-tiny.png"]}",
        $"{at + 10} key press f11", $"{at + 18} screenshot {temp[screen + "-fullscreen.png"]}",
        $"{at + 20} key press f11", $"{at + 28} screenshot {temp[screen + "-back.png"]}",
        $"{at + 30} resize 1280 720", $"{at + 38} screenshot {temp[screen + "-usual.png"]}",
    ];

    /// <summary>
    /// A machine without a sound device, made the same on any Linux desktop: miniaudio tries PulseAudio, ALSA
    /// and JACK in turn; PulseAudio finds no server at the named socket, ALSA's configuration names no device,
    /// and JACK has no server running and none is started.
    /// </summary>
    internal static Dictionary<string, string> NoSoundDevice(TempFolder temp)
    {
        File.WriteAllText(temp["alsa-without-devices.conf"], "");
        return new()
        {
            ["ALSA_CONFIG_PATH"] = temp["alsa-without-devices.conf"],
            ["PULSE_SERVER"] = "unix:" + temp["no-pulse-server"],
        };
    }

    [XvfbFact]
    public void The_career_screens_follow_a_tiny_window_fullscreen_and_back_without_a_sound_device()
    {
        using var temp = new TempFolder();
        string data = temp["data"], report = temp["report.json"], script = temp["menus.txt"];
        foreach (var (key, value) in new[] { ("money", "60000"), ("car_number", "2"), ("event_open", "6"), ("lvl_engine", "2"),
                     ("gc_win", "5"), ("time_for_event0", "01:02:50"), ("score_for_event0", "900") })
            Assert.Equal(0, Run("prefs", "set", key, value, "--data-dir", data).Code);
        // the career screen's buttons are clicked at 1280 x 720, where a visit leaves the window; the first
        // visit's advert is closed with escape once its three seconds are over
        File.WriteAllLines(script, [
            .. Visit(temp, "base", 20), "70 click 0.117 0.315", "230 key press escape",
            .. Visit(temp, "missions", 240), "290 click 0.5 0.496",
            .. Visit(temp, "garage", 350), "400 key press escape", "460 click 0.5 0.765",
            .. Visit(temp, "shop", 520), "570 key press escape", "630 key press s",
            .. Visit(temp, "statistics", 670), "790 key press return", "850 click 0.04 0.93",
            .. Visit(temp, "leaderboard", 910), "960 key press escape", "1010 quit",
        ]);
        var result = Run(["--width", "320", "--height", "240", "--lockstep", "--script", script, "--report", report, "--data-dir", data],
            Xvfb, TimeSpan.FromSeconds(150), environment: NoSoundDevice(temp));

        var json = AssertRanClean(result, report);
        Assert.Contains("no sound device: the game runs silent", result.Error);
        Assert.Equal(
            ["scene_base", "scene_missions", "scene_garage", "scene_missions", "scene_shop", "scene_missions", "scene_statistics",
                "scene_missions", "scene_leaderboard", "scene_missions"],
            json["scenes"]!.AsArray().Select(s => (string)s!["name"]!));
        foreach (string screen in new[] { "base", "missions", "garage", "shop", "statistics", "leaderboard" }) AssertFollowed(temp, screen);
        Assert.Equal("60000", Get(data, "money"));
    }

    [XvfbFact]
    public void The_rate_and_final_screens_open_huge_and_follow_the_window_without_a_sound_device_or_a_font()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["no-fonts"]);
        var environment = NoSoundDevice(temp);
        environment["VORTRAK_FONT_DIRS"] = temp["no-fonts"];
        foreach (var (scene, way) in new[] { ("scene_rateme", "key press escape"), ("scene_final", "key press space") })
        {
            string report = temp[scene + ".json"], script = temp[scene + ".txt"];
            // the final screen takes a tap only after it has stood three seconds
            File.WriteAllLines(script, ["10 screenshot " + temp[scene + "-huge.png"], .. Visit(temp, scene, 20), $"200 {way}", "230 quit"]);
            var result = Run(["--scene", scene, "--width", $"{HugeWidth}", "--height", $"{HugeHeight}", "--lockstep", "--script", script,
                "--report", report, "--data-dir", temp["data"]], Xvfb, TimeSpan.FromSeconds(90), environment: environment);

            var json = AssertRanClean(result, report);
            Assert.Contains("no sound device: the game runs silent", result.Error);
            Assert.Contains("no font with Cyrillic found", result.Error);
            Assert.Equal([scene, scene == "scene_final" ? "scene_base" : "scene_missions"], json["scenes"]!.AsArray().Select(s => (string)s!["name"]!));
            AssertDrawnOver(temp[scene + "-huge.png"], HugeWidth, HugeHeight);
            AssertFollowed(temp, scene);
        }
    }

    internal static JsonNode AssertRanClean(Result result, string report)
    {
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        Assert.Empty(json["log_errors"]!.AsArray());
        return json;
    }

    internal static void AssertFollowed(TempFolder temp, string screen)
    {
        foreach (var (name, width, height) in VisitShots) AssertDrawnOver(temp[$"{screen}-{name}.png"], width, height);
    }

    /// <summary>
    /// The picture has the window's size and something is drawn in each of its quarters: a GUI laid out for the
    /// old size would leave a quarter of a grown window in the one clear colour.
    /// </summary>
    internal static void AssertDrawnOver(string png, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width == width && image.Height == height, $"{Path.GetFileName(png)} is {image.Width}x{image.Height}, not {width}x{height}");
            int step = Math.Max(1, width / 160);
            for (int quarter = 0; quarter < 4; quarter++)
            {
                int x0 = quarter % 2 * width / 2, y0 = quarter / 2 * height / 2;
                var colours = new HashSet<(byte, byte, byte)>();
                for (int y = y0; y < y0 + height / 2; y += step)
                    for (int x = x0; x < x0 + width / 2; x += step)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        colours.Add((c.R, c.G, c.B));
                    }
                Assert.True(colours.Count > 8, $"quarter {quarter} of {Path.GetFileName(png)} is nearly blank ({colours.Count} colours)");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

/// <summary>The race among the window's faults, a class of its own so that it runs beside the menu screens' runs.</summary>
[Trait("Category", "EndToEnd")]
public class RaceWindowFaultTests
{
    [XvfbFact]
    public void A_race_opens_huge_and_drives_on_through_a_tiny_window_and_fullscreen_with_a_font_file_that_is_no_font()
    {
        using var temp = new TempFolder();
        string report = temp["race.json"], script = temp["race.txt"], notFont = temp["not-a-font.ttf"];
        File.WriteAllText(notFont, "this is not a font");
        Directory.CreateDirectory(temp["no-fonts"]);
        var environment = NoSoundDevice(temp);
        environment["VORTRAK_FONT_DIRS"] = temp["no-fonts"];
        // the countdown at the usual size, which is quicker to draw; the resizes come once the car is under way
        File.WriteAllLines(script,
            ["1 key down w", "40 screenshot " + temp["race-huge.png"], "41 resize 1280 720", .. Visit(temp, "race", 420), "470 quit"]);
        var result = Run(["--scene", "scene3", "--seed", "1", "--width", $"{HugeWidth}", "--height", $"{HugeHeight}", "--lockstep",
            "--setting", "font_file=" + notFont, "--script", script, "--report", report, "--data-dir", temp["data"]],
            Xvfb, TimeSpan.FromSeconds(150), environment: environment);

        var json = AssertRanClean(result, report);
        Assert.Contains("is not a TrueType or OpenType font", result.Error);
        Assert.Equal(470, (int)json["steps"]!);
        Assert.NotNull(json["scenes"]![0]!["race"]);
        AssertDrawnOver(temp["race-huge.png"], HugeWidth, HugeHeight);
        AssertFollowed(temp, "race");
    }
}
