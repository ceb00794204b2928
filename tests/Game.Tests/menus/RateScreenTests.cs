/*
 * Drives the rating screen through a MenuBench: each test builds the scene, warms it up, clicks a
 * fixed position or presses escape where it needs to, and then reads texts, preferences, log lines
 * or the scene name. Pages open through the static ExternalLinks.Opener, which two of the tests
 * replace with a recorder and set back to null in a finally block, so a failed assertion cannot
 * leave the recorder in place for the next test.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Tests.Menus;

/// <summary>The opener is the program's, shared by every world: these tests take it in turn.</summary>
[Collection(nameof(RateScreenTests))]
public class RateScreenTests
{
    /// <summary>The rate button's middle: a square of side 288 from (496, 403.2).</summary>
    static readonly Vector2 Rate = new(640f, 547f), Later = new(1150f, 663f);

    [Fact]
    public void The_rate_button_opens_the_store_page_each_press_and_remembers_it()
    {
        var opened = new List<string>();
        ExternalLinks.Opener = url =>
        {
            opened.Add(url);
            return true;
        };
        try
        {
            var rate = new MenuBench("scene_rateme");
            rate.WarmUp();
            Assert.Contains(rateme_text_s.TextEng, rate.Texts);
            // Two presses must give two openings: the open_rate flag left by the first may not
            // block the second.
            rate.Click(Rate);
            rate.Click(Rate);
            Assert.Equal(["https://example.com/vortrak", "https://example.com/vortrak"], opened);
            Assert.Equal(1, rate.World.Prefs.GetInt("open_rate"));
            Assert.Equal("scene_rateme", rate.World.SceneName);
        }
        finally
        {
            ExternalLinks.Opener = null;
        }
    }

    [Theory]
    [InlineData(320, 240)]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void The_request_stands_above_the_rate_button_on_any_screen(int width, int height)
    {
        var rate = new MenuBench("scene_rateme");
        rate.World.Screen.Width = width;
        rate.World.Screen.Height = height;
        rate.WarmUp();
        // The matrix carries the middle of the last drawn text to screen pixels. Dividing by the
        // screen size lets one expectation fit each size: 0.296 of 720 is about 213, above the
        // button's top at 403.2.
        var face = rate.World.Gui.Commands.Last(c => c.Owner is rateme_text_s);
        var middle = Vector2.Transform(new Vector2(face.Rect.X + face.Rect.Width / 2, face.Rect.Y + face.Rect.Height / 2), face.Matrix);
        Assert.Equal(0.296f, middle.Y / height, 3);
        Assert.Equal(0.5f, middle.X / width, 3);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("file:///etc/passwd", true)]
    [InlineData("javascript:alert(1)", true)]
    [InlineData("example.com/vortrak", true)]
    public void A_store_page_that_is_not_set_or_not_a_web_address_is_never_opened(string url, bool remembered)
    {
        var opened = 0;
        // Counts the call and reports success, as the count is above zero once incremented.
        ExternalLinks.Opener = _ => ++opened > 0;
        try
        {
            var rate = new MenuBench("scene_rateme");
            rate.World.Find("rateme_ok")!.GetComponent<rateme_ok_s>()!.my_url = url;
            rate.WarmUp();
            rate.Click(Rate);
            Assert.Equal(0, opened);
            // The press is remembered even though nothing opened, and exactly one log line tells
            // of it.
            Assert.Equal(remembered ? 1 : 0, rate.World.Prefs.GetInt("open_rate"));
            Assert.Single(rate.World.Log.Lines, l => l.Text.StartsWith("rate: ", StringComparison.Ordinal));
        }
        finally
        {
            ExternalLinks.Opener = null;
        }
    }

    [Theory]
    [InlineData("later", "eng")]
    [InlineData("later", "rus")]
    [InlineData("escape", "eng")]
    public void Later_or_escape_go_on_to_the_career_screen(string way, string language)
    {
        var rate = new MenuBench("scene_rateme", before: prefs => prefs.SetString("language", language));
        rate.WarmUp();
        Assert.Contains(language == "eng" ? "Later" : "Позже", rate.Texts);
        if (way == "later") rate.Click(Later);
        else rate.Press("escape");
        Assert.Equal("scene_missions", rate.World.SceneName);
        // Leaving the screen without rating must not set the flag.
        Assert.Equal(0, rate.World.Prefs.GetInt("open_rate"));
    }
}
