/*
 * Tests the main menu's money rewards: daily and weekly pay, pay for sharing, and the links that
 * the share and rate buttons open. RewardBench builds a world holding just the reward menu, fills
 * the preferences before the scene loads, and then plays the user with clicks, frames and returns
 * to the window. Time passes for the rewards when a test changes Now. A share takes two steps, the
 * click and the return, and the money is paid on the return. The last tests call the text and
 * address rules directly.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Services.Rewards;

namespace Vortrak.Game.Tests.Services;

/// <summary>The main menu's rewards on a screen of their own, on a clock the test moves.</summary>
sealed class RewardBench
{
    public const int Height = 720;

    /// <summary>
    /// The menu's clock reads this field at each call, so a change takes effect without rebuilding
    /// the bench.
    /// </summary>
    public DateTime Now;

    public RewardBench(DateTime now, Action<Prefs>? store = null, string settings = "{}")
    {
        Now = now;
        World = new World(settings: Engine.Settings.Parse(settings, "test"));
        World.Screen.Width = 1280;
        World.Screen.Height = Height;
        // Set before the store action runs, so a test can replace the language, and both come
        // before the scene loads because the start reward is worked out during set-up.
        World.Prefs.SetString("language", "eng");
        store?.Invoke(World.Prefs);
        World.Scenes.Register("rewards", w => Controller = RewardKit.MainMenu(w, () => Now));
        World.LoadSceneNow("rewards");
        // Lets the start reward appear and the buttons warm up before the first click.
        Frames(6);
    }

    public World World { get; }
    public Prefs Prefs => World.Prefs;
    /// <summary>
    /// Filled by the scene's builder when the constructor loads the scene.
    /// </summary>
    public RewardController Controller { get; private set; } = null!;
    public bool PanelShows => World.Find("reward_panel") != null;

    public void Frames(int count)
    {
        for (int n = 0; n < count; n++) World.Frame();
    }

    /// <summary>
    /// Takes a point with y counted from the top, while the mouse counts from the bottom: y 667
    /// becomes 720 - 667 = 53. Press and release need a frame each, or the world would not see the
    /// button go down.
    /// </summary>
    public void Click(Vector2 gui)
    {
        World.Input.SetMousePosition(new Vector2(gui.X, Height - gui.Y));
        World.Input.SetMouseButton(0, true);
        World.Frame();
        World.Input.SetMouseButton(0, false);
        World.Frame();
    }

    /// <summary>The player comes back to the game's window after the seconds.</summary>
    public void ComeBackAfter(double seconds)
    {
        // The clock must move before the focus returns, because the time away is measured at the
        // return.
        Now = Now.AddSeconds(seconds);
        World.Input.RegainFocus();
        World.Frame();
        // the panel's button warms up before it answers, as every button does
        Frames(5);
    }
}

/// <summary>The opener is the program's, shared by every world: these tests take it in turn with the rate screen's.</summary>
[Collection(nameof(Menus.RateScreenTests))]
public class RewardTests
{
    /// <summary>The middles of the share buttons for "vk", "fb" and "tw", the rate button and the panel's OK.</summary>
    static readonly Vector2[] Share = [new(872f, 667f), new(961f, 667f), new(1049f, 667f)];
    static readonly Vector2 Rate = new(1180f, 667f), PanelOk = new(640f, 450f);

    /// <summary>
    /// Prepares a player who has started the game before, last on the given day of the month. An
    /// initDate of 1 marks the first start as already recorded.
    /// </summary>
    static Action<Prefs> LastStart(int day, int initDate = 1) => p =>
    {
        p.SetInt("money", 5000);
        p.SetInt("TodayDayNumber", day);
        p.SetInt("InitDate", initDate);
    };

    /// <summary>
    /// Only the day of the month is saved, so the gap is judged from two day numbers. From 10 to 12
    /// pays 200 and from 10 to 20 pays 1000. From 30 to 2 also pays 1000, though as few as two days
    /// may lie between them.
    /// </summary>
    [Theory]
    [InlineData(10, 12, 200, "200$\n(daily reward)")]
    [InlineData(10, 20, 1000, "1000$\n(weekly reward)")]
    [InlineData(30, 2, 1000, "1000$\n(weekly reward)")]
    [InlineData(10, 10, 0, "")]
    public void A_start_on_another_day_of_the_month_pays_the_daily_or_the_weekly_reward(int lastDay, int today, int paid, string text)
    {
        var menu = new RewardBench(new DateTime(2027, 3, today, 12, 0, 0), LastStart(lastDay));
        Assert.Equal(5000 + paid, menu.Prefs.GetInt("money"));
        Assert.Equal(today, menu.Prefs.GetInt("TodayDayNumber"));
        Assert.Equal(paid > 0, menu.PanelShows);
        Assert.Equal(text, menu.Controller.rewardText);
    }

    [Fact]
    public void The_same_day_of_a_later_month_pays_nothing()
    {
        // A month has passed since a start on 10 March, but the saved 10 equals today's 10 and so
        // counts as the same day.
        var menu = new RewardBench(new DateTime(2027, 4, 10), LastStart(10));
        Assert.Equal(5000, menu.Prefs.GetInt("money"));
        Assert.False(menu.PanelShows);
    }

    [Fact]
    public void The_very_first_start_pays_nothing_and_records_the_day()
    {
        // Neither InitDate nor TodayDayNumber is set, which is what makes this a first start.
        var menu = new RewardBench(new DateTime(2027, 3, 17), p => p.SetInt("money", 5000));
        Assert.Equal(5000, menu.Prefs.GetInt("money"));
        Assert.Equal(1, menu.Prefs.GetInt("InitDate"));
        Assert.Equal(17, menu.Prefs.GetInt("TodayDayNumber"));
        Assert.False(menu.PanelShows);
    }

    [Fact]
    public void The_panel_speaks_russian_and_its_ok_brings_the_share_buttons_back()
    {
        var menu = new RewardBench(new DateTime(2027, 3, 12), p =>
        {
            // Applies the usual preferences first, then replaces the bench's English with Russian.
            LastStart(10)(p);
            p.SetString("language", "rus");
        });
        Assert.Equal("200$\n(ежедневное вознаграждение)", menu.Controller.rewardText);
        // The share strip is absent while the reward panel is up, so OK has to be clicked before a
        // share button can be.
        Assert.Null(menu.World.Find("reward_strip"));
        menu.Click(PanelOk);
        Assert.False(menu.PanelShows);
        Assert.NotNull(menu.World.Find("reward_strip"));
    }

    /// <summary>
    /// Whole minutes are dropped from the time away: 62 seconds counts as 2 and pays nothing, while
    /// 65 counts as 5 and pays. Keep this in mind when choosing a time for ComeBackAfter.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(7, 500)]
    [InlineData(62, 0)]
    [InlineData(65, 500)]
    public void A_share_pays_on_the_return_when_the_seconds_part_of_the_time_away_is_five_or_more(double away, int paid)
    {
        var menu = new RewardBench(new DateTime(2027, 3, 10), LastStart(10));
        menu.Click(Share[1]);
        menu.ComeBackAfter(away);
        Assert.Equal(5000 + paid, menu.Prefs.GetInt("money"));
        Assert.Equal(paid > 0 ? 1 : 0, menu.Prefs.GetInt("fbShared"));
        // The return clears the flag whether it pays or not, so a later return needs a new share.
        Assert.False(menu.Controller.shareButtonPressed);
        if (paid > 0) Assert.Equal("500$\nGet your reward", menu.Controller.rewardText);
    }

    [Fact]
    public void Each_network_pays_once_and_its_button_shows_it_paid()
    {
        var menu = new RewardBench(new DateTime(2027, 3, 10), LastStart(10));
        menu.Click(Share[0]);
        menu.ComeBackAfter(10);
        // Closes the reward panel, which brings the share buttons back for the next click.
        menu.Click(PanelOk);
        menu.Click(Share[0]);
        menu.ComeBackAfter(10);
        // The second visit to the same network adds nothing: 5000 + 500 once.
        Assert.Equal(5500, menu.Prefs.GetInt("money"));
        Assert.False(menu.PanelShows);
        var vk = menu.Controller.vkShareButton!;
        Assert.Same(vk.shareInactive, vk.button_image);

        menu.Click(Share[2]);
        menu.ComeBackAfter(10);
        // Another network still pays its own 500, so the paid mark is kept for each network.
        Assert.Equal(6000, menu.Prefs.GetInt("money"));

        // a new visit of the menu shows the paid buttons as paid
        var again = new RewardBench(new DateTime(2027, 3, 10), p => p.SetInt("vkShared", 1));
        Assert.Same(again.Controller.vkShareButton!.shareInactive, again.Controller.vkShareButton.button_image);
        Assert.Same(again.Controller.fbShareButton!.shareActive, again.Controller.fbShareButton.button_image);
    }

    [Fact]
    public void A_return_without_a_share_pays_nothing()
    {
        var menu = new RewardBench(new DateTime(2027, 3, 10), LastStart(10));
        // 30 seconds would be long enough to pay, so what is missing here is the share itself.
        menu.ComeBackAfter(30);
        Assert.Equal(5000, menu.Prefs.GetInt("money"));
        Assert.Contains(menu.World.Log.Lines, l => l.Text == "MyFOCUS! = True");
    }

    [Fact]
    public void The_ok_network_shares_nothing_but_can_pay()
    {
        var menu = new RewardBench(new DateTime(2027, 3, 10), LastStart(10));
        var share = menu.World.Find(Names.reward_controller)!.GetComponent<ShareController>()!;
        // Starts the wait for the reward by a direct call. ShareIt then leaves the clipboard and
        // the log untouched, yet the return after 8 seconds pays and marks the network.
        menu.Controller.ShowShareReward("ok");
        share.ShareIt("ok");
        Assert.Equal("", menu.World.Clipboard.Text);
        Assert.DoesNotContain(menu.World.Log.Lines, l => l.Text == "Share1");
        menu.ComeBackAfter(8);
        Assert.Equal(5500, menu.Prefs.GetInt("money"));
        Assert.Equal(1, menu.Prefs.GetInt("okShared"));
    }

    [Fact]
    public void A_share_copies_the_recommendation_and_opens_the_networks_page_with_it_escaped()
    {
        var opened = new List<string>();
        // Records each address instead of opening a browser, and returns true to report success.
        // The hook is static, so the finally block must clear it even when a check fails.
        ExternalLinks.Opener = url =>
        {
            opened.Add(url);
            return true;
        };
        try
        {
            // The settings give "tw" a page with a {text} slot and leave the one for "vk" empty,
            // to cover both outcomes.
            var menu = new RewardBench(new DateTime(2027, 3, 10), LastStart(10), """
                { "store_url": "https://store.example/details?id=com.quorvex.vortrak",
                  "share_url_tw": "https://share.example/tweet?text={text}", "share_url_vk": "" }
                """);
            menu.Click(Share[2]);
            const string text = "Playing in \"Vortrak\" for Android right now, recommend it! :)\n https://store.example/details?id=com.quorvex.vortrak";
            // The clipboard gets the plain text with its quotes and line break, and only the
            // address carries the escaped form.
            Assert.Equal(text, menu.World.Clipboard.Text);
            Assert.Equal(["https://share.example/tweet?text=" + Uri.EscapeDataString(text)], opened);

            // without a page for the network the text is still on the clipboard, and the failure is logged
            menu.Click(Share[0]);
            // The count is still one, so the click on "vk" opened nothing.
            Assert.Single(opened);
            Assert.Contains(menu.World.Log.Lines, l => l.Text == "шаринг не доступен2");

            menu.Click(Rate);
            Assert.Equal("https://store.example/details?id=com.quorvex.vortrak", opened[^1]);
        }
        finally
        {
            ExternalLinks.Opener = null;
        }
    }

    /// <summary>
    /// The text fills the slot after escaping: the space becomes %20, &amp; becomes %26, = becomes
    /// %3D and the line break %0A. A pattern that is empty, is only the slot, or has the file
    /// scheme gives an empty page.
    /// </summary>
    [Theory]
    [InlineData("https://share.example/?t={text}", "https://share.example/?t=a%20b%26c%3D1%0A")]
    [InlineData("{text}", "")]
    [InlineData("file:///tmp/{text}", "")]
    [InlineData("", "")]
    public void A_share_page_takes_only_the_escaped_text_and_only_as_a_web_address(string pattern, string page) =>
        Assert.Equal(page, Sharing.SharePage(pattern, "a b&c=1\n", "https://x.example"));

    [Fact]
    public void The_recommendation_is_russian_only_for_russian() =>
        Assert.Equal("Играю в \"Вортрак\" на Android, всем рекоммендую! :)\n", RewardRules.ShareText("rus"));
}
