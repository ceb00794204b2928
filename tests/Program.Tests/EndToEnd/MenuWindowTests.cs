using Raylib_cs;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>The main menu in the window from a fresh data folder, driven as a player would: mouse, keys and chords.</summary>
[Trait("Category", "EndToEnd")]
public class MenuWindowTests
{
    [WindowFact]
    public void A_first_launch_switches_the_language_sets_the_options_visits_the_career_grants_the_money_and_exits_cleanly()
    {
        using var temp = new TempFolder();
        string eng = temp["eng.png"], rus = temp["rus.png"], script = temp["menu.txt"], data = temp["data"];
        File.WriteAllLines(script, [
            "30 screenshot " + eng,
            "40 click 0.039 0.928",
            "60 screenshot " + rus,
            "70 click 0.115 0.928",
            // OPTIONS from the keyboard; the quality slider pulled to its start, then "p" applies
            "80 key press down",
            "90 key press return",
            "130 click 0.305 0.516",
            "150 key press p",
            // PLAY with the mouse; the career screen opens under the first visit's advert, which escape
            // closes once its three seconds are over; then back from the career screen with escape
            "170 click 0.117 0.315",
            "200 key press escape",
            "330 key press escape",
            "340 key press escape",
            // the money chord, and its box answered with return
            "370 key down v",
            "371 key down k",
            "373 key press f9",
            "400 key press return",
            "410 key up v",
            "410 key up k",
            "440 click 0.117 0.515",
        ]);
        string[]? wrapper = WindowTests.HasDisplay ? null : [WindowTests.XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"];
        var result = Run(["--lockstep", "--script", script, "--data-dir", data], wrapper, TimeSpan.FromSeconds(90));
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        Assert.Equal(["1000000", "25", "eng", "0"], [Get(data, "money"), Get(data, "event_open"), Get(data, "language"), Get(data, "resolution")]);
        // The rows' words differ between the two languages; the rest of the screen is the same picture.
        Assert.True(Differing(eng, rus, 0, 190, 480, 210) > 1000, "the rows look the same in both languages");
    }

    /// <summary>Pixels that differ between two pictures inside a rectangle, every second one in each direction.</summary>
    static int Differing(string a, string b, int x0, int y0, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            int count = 0;
            for (int y = y0; y < y0 + height; y += 2)
                for (int x = x0; x < x0 + width; x += 2)
                    if (!Raylib.GetImageColor(first, x, y).Equals(Raylib.GetImageColor(second, x, y))) count++;
            return count;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
