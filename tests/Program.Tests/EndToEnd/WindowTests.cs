using System.Text.Json.Nodes;
using Raylib_cs;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>Runs only where a window can open: a display, or xvfb-run to make one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowTests.HasDisplay && WindowTests.XvfbRun == null) Skip = "no display and no xvfb-run: the window is not tested";
    }
}

/// <summary>
/// The runs here are in lockstep, one physics step a frame: what a window shows at frame N in real time
/// depends on the machine's speed, and a test that looks at a frame must see the same moment everywhere.
/// </summary>
[Trait("Category", "EndToEnd")]
public class WindowTests
{
    internal static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    internal static string? XvfbRun => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);

    [WindowFact]
    public void The_last_frame_is_written_as_a_picture_on_quit()
    {
        using var temp = new TempFolder();
        string shot = temp["last.png"];
        string[]? wrapper = HasDisplay ? null : [XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"];
        var result = Run(["--frames", "90", "--lockstep", "--screenshot", shot, "--data-dir", temp["data"]], wrapper, TimeSpan.FromSeconds(60));
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        Assert.True(ColoursIn(shot) > 1, "the screenshot is a single colour");
    }

    [WindowFact]
    public void A_fight_on_the_start_straight_is_drawn_and_its_shots_counted()
    {
        using var temp = new TempFolder();
        string shot = temp["fight.png"], report = temp["report.json"], script = temp["fight.txt"];
        // full throttle from the grid, so the car stays behind the field, and the fire key pressed
        // every few frames: it fires whenever the aim marks a rival ahead
        File.WriteAllLines(script, [
            "1 key down w",
            .. Enumerable.Range(0, 30).Select(i => $"{300 + 10 * i} key press space"),
            "420 screenshot " + shot,
            "600 quit",
        ]);
        string[]? wrapper = HasDisplay ? null : [XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"];
        var result = Run(["--scene", "scene16", "--seed", "1", "--lockstep", "--script", script, "--report", report, "--data-dir", temp["data"]],
            wrapper, TimeSpan.FromSeconds(90));
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        var player = JsonNode.Parse(File.ReadAllText(report))!["scenes"]![0]!["race"]!["player"]!;
        Assert.True((int)player["shots"]! > 0, player.ToJsonString());
        Assert.True(File.Exists(shot), "no screenshot was written");
        Assert.True(ColoursIn(shot) > 100, "the screenshot of the race is nearly blank");
    }

    [WindowFact]
    public void The_gui_looks_the_same_over_the_bloomed_frame_as_over_the_plain_one()
    {
        // At the highest graphics quality the bloom's copy to the screen lays the GUI over the frame from an
        // image of its own; at the lowest there is no bloom and the GUI is drawn straight over the screen.
        // Where the GUI is opaque (the arrow buttons' arrows, the gauges' rims) both show the same pixels.
        using var temp = new TempFolder();
        Assert.Equal(0, Run("prefs", "set", "resolution", "0", "--data-dir", temp["low"]).Code);
        string[]? wrapper = HasDisplay ? null : [XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"];
        string Shot(string data)
        {
            string shot = temp[data + ".png"], report = temp[data + ".json"];
            var result = Run(["--scene", "scene3", "--seed", "1", "--frames", "30", "--lockstep", "--screenshot", shot, "--report", report,
                "--data-dir", temp[data]], wrapper, TimeSpan.FromSeconds(60));
            Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
            // both pictures show the race at its 30th step, however fast the machine drew the frames before
            Assert.Equal(30, (int)JsonNode.Parse(File.ReadAllText(report))!["steps"]!);
            return shot;
        }
        (int X, int Y)[] opaque = [(70, 450), (230, 450), (85, 630), (245, 630), (640, 65), (900, 668), (1160, 430)];
        var bloomed = ColoursAt(Shot("max"), opaque);
        var plain = ColoursAt(Shot("low"), opaque);
        for (int i = 0; i < opaque.Length; i++)
            Assert.True(Math.Abs(bloomed[i].R - plain[i].R) + Math.Abs(bloomed[i].G - plain[i].G) + Math.Abs(bloomed[i].B - plain[i].B) <= 6,
                $"at {opaque[i]}: {bloomed[i]} with bloom, {plain[i]} without");
    }

    static Color[] ColoursAt(string png, (int X, int Y)[] points)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width == 1280 && image.Height == 720, "the screenshot is not a readable 1280x720 PNG");
            return points.Select(p => Raylib.GetImageColor(image, p.X, p.Y)).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    internal static int ColoursIn(string png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, "the screenshot is not a readable PNG");
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < image.Height; y += 4)
                for (int x = 0; x < image.Width; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
