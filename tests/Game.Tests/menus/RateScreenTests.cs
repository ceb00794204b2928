using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Tests.Menus;

/// <summary>The opener is the program's, shared by every world: these tests take it in turn.</summary>
[Collection(nameof(RateScreenTests))]
public class RateScreenTests
{
    /// <summary>The rate button's middle: a square of side 288 from (496, 403.2).</summary>
    static readonly System.Numerics.Vector2 Rate = new(640f, 547f), Later = new(1150f, 663f);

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
    [InlineData("", true)]
    [InlineData("file:///etc/passwd", true)]
    [InlineData("javascript:alert(1)", true)]
    [InlineData("example.com/vortrak", true)]
    public void A_store_page_that_is_not_set_or_not_a_web_address_is_never_opened(string url, bool remembered)
    {
        var opened = 0;
        ExternalLinks.Opener = _ => ++opened > 0;
        try
        {
            var rate = new MenuBench("scene_rateme");
            rate.World.Find("rateme_ok")!.GetComponent<rateme_ok_s>()!.my_url = url;
            rate.WarmUp();
            rate.Click(Rate);
            Assert.Equal(0, opened);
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
        Assert.Equal(0, rate.World.Prefs.GetInt("open_rate"));
    }
}
