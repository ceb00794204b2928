/*
 * Starts the built program against a LocalServer on the test's side and judges the run from what
 * it leaves behind: exit code, error lines, JSON report and, in the first test, a screenshot. The
 * server must have its answers before Run starts the program, and it stays up until the run is
 * over because it is disposed at the end of the enclosing scope. One test serves a full list with
 * icons, the other goes through three useless answers. Lockstep scripts place the clicks at fixed
 * frames, late enough for the answer to have arrived.
 */
using System.Text.Json.Nodes;
using Raylib_cs;
using Vortrak.Game.Tests.Fixtures;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>
/// The main menu's cross-promotion panel in the built program, its settings pointing at a local server.
/// The list comes over the network beside the frames: the runs last several seconds, far longer than a
/// local server needs.
/// </summary>
[Trait("Category", "EndToEnd")]
public class CrossPromoWindowTests
{
    const string Data = "/cross/data.txt";
    /// <summary>
    /// With no display the program runs under xvfb-run, whose screen is given as 1280x720. The
    /// pixel positions checked below are worked out for that size, so a change here moves them.
    /// </summary>
    static readonly string[]? Wrapper = WindowTests.HasDisplay ? null : [WindowTests.XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"];

    static string[] Settings(LocalServer server) =>
    [
        "--setting", "cross_promo_url=" + server.Address + Data, "--setting", "cross_promo_base=" + server.Address,
        "--setting", "cross_promo_bundle=com.quorvex.vortrak", "--setting", "cross_promo_store=https://store.example/apps/",
    ];

    [WindowFact]
    public void The_menu_lists_every_entry_of_the_server_and_opens_the_newest()
    {
        using var temp = new TempFolder();
        using var server = new LocalServer();
        // The ids order the column: 104 (Drift King) comes out on top and 102 (Tank Derby) below
        // it. The entry with id 103 carries the same bundle as cross_promo_bundle in Settings, so
        // it must be left out, and no icon is served for it. Rocket Rally leaves its pt field
        // empty, which must not cost it its place in the list.
        server.Serve(Data, "# en|ru|de|es|pt|fr|cn|icon|bundle|id\n"
                           + "Rocket Rally|Ракетное ралли|Raketenrallye|Rally Cohete||Rallye Fusée|火箭拉力|rally.png|com.quorvex.rally|101\n"
                           + "Vortrak|Вортрак|Vortrak|Vortrak|Vortrak|Vortrak|Vortrak|own.png|com.quorvex.vortrak|103\n"
                           + "Tank Derby|Танковое дерби|Panzerderby|Derbi de Tanques|Derby de Tanques|Derby de Chars|坦克德比|tank.png|com.quorvex.tank|102\n"
                           + "Drift King|Король дрифта|Driftkönig|Rey del Derrape|Rei do Drift|Roi du Drift|漂移之王|drift.png|com.quorvex.drift|104\n");
        // Each icon gets its own colour, so that one pixel of the screenshot tells which entry is
        // drawn at that place.
        server.Serve("/cross/icon/rally.png", LocalServer.Bitmap(64, 64, 230, 80, 40));
        server.Serve("/cross/icon/tank.png", LocalServer.Bitmap(64, 64, 40, 150, 230));
        server.Serve("/cross/icon/drift.png", LocalServer.Bitmap(64, 64, 60, 200, 90));
        string script = temp["promo.txt"], shot = temp["promo.png"], report = temp["report.json"];
        // the newest entry, on top of the column at the right edge, opens its information panel
        File.WriteAllLines(script, ["400 click 0.966 0.442", "440 screenshot " + shot, "445 quit"]);

        var result = Run(["--lockstep", "--script", script, "--report", report, "--data-dir", temp["data"], .. Settings(server)],
            Wrapper, TimeSpan.FromSeconds(90));

        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        var texts = json["gui_text"]!.AsArray().Select(t => (string)t!).ToList();
        // Assert.Subset takes the superset first: the four strings must be among the texts, and
        // further texts are allowed.
        Assert.Subset(texts.ToHashSet(), new HashSet<string> { "Rocket Rally", "Tank Derby", "Drift King", "PLAY" });
        Assert.DoesNotContain("Vortrak", texts);
        Assert.Empty(json["log_errors"]!.AsArray());
        Assert.DoesNotContain(result.ErrorLines, l => l.Contains("Ooops", StringComparison.Ordinal));
        // the newest icon on top, the one before it below
        Assert.Equal((60, 200, 90), Pixel(shot, 1236, 318));
        // The script's click is a fraction of the window: 0.966 x 1280 is about 1236 and 0.442 x
        // 720 about 318, the point checked just above. The second icon is looked for 82 pixels
        // further down.
        Assert.Equal((40, 150, 230), Pixel(shot, 1236, 400));
    }

    [WindowFact]
    public void A_server_that_answers_an_error_garbage_or_nothing_leaves_the_menu_working_after_one_line()
    {
        // A failing status, a page that is no list and an empty body; folder and server are new
        // for each, so nothing saved in one case reaches the next.
        foreach (var (status, body) in new[] { (500, "<html>Internal error</html>"), (200, "<html><body>Welcome</body></html>"), (200, "") })
        {
            using var temp = new TempFolder();
            using var server = new LocalServer();
            server.Serve(Data, body, status);
            string script = temp["menu.txt"], report = temp["report.json"];
            // PLAY, once the panel has had its answer, goes on to the career screen
            File.WriteAllLines(script, ["300 click 0.117 0.315", "330 quit"]);

            var result = Run(["--lockstep", "--script", script, "--report", report, "--data-dir", temp["data"], .. Settings(server)],
                Wrapper, TimeSpan.FromSeconds(90));

            Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
            // Assert.Single fails on no match as well as on two, so the failure has to be told,
            // and told once.
            var line = Assert.Single(result.ErrorLines, l => l.Contains("Ooops", StringComparison.Ordinal));
            Assert.StartsWith("warning: Ooops, something went wrong... ", line);
            var json = JsonNode.Parse(File.ReadAllText(report))!;
            // The second scene proves that the click on PLAY still worked after the failed
            // download.
            Assert.Equal(["scene_base", "scene_missions"], json["scenes"]!.AsArray().Select(s => (string)s!["name"]!));
            Assert.Empty(json["log_errors"]!.AsArray());
        }
    }

    /// <summary>
    /// Takes whole pixels, not the fractions the scripts use, and drops the alpha. The image is
    /// native memory that the garbage collector does not free, hence the unload in finally.
    /// </summary>
    static (int, int, int) Pixel(string png, int x, int y)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            return (c.R, c.G, c.B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
