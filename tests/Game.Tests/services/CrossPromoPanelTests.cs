/*
 * Runs the panel inside the real main menu against a LocalServer that each test fills with a list
 * and icons, or against no address at all. The server has to be set up before CrossPromoBench is
 * built, since the bench takes its address from it; FramesUntil then steps the game until the
 * download has shown its effect. The tests look at the entries, their order and layout, the drawn
 * texts, the requests the server received and the lines logged on failure. Link opening is tested
 * in a class of its own, because it replaces a static handler.
 */
using Vortrak.Engine;
using Vortrak.Game.Menus;
using Vortrak.Game.Services.CrossPromo;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Services;

/// <summary>The cross-promotion panel on the main menu, fed by a local server.</summary>
public class CrossPromoPanelTests
{
    const string Header = "# en|ru|de|es|pt|fr|cn|icon|bundle|id\n";
    const string Tank = "Tank Derby|Танковое дерби|Panzerderby|Derbi de Tanques|Derby de Tanques|Derby de Chars|坦克德比|tank.png|com.quorvex.tank|102\n";
    /// <summary>
    /// Carries the bundle id that the bench also puts in the settings as the game's own, and by
    /// which the panel can tell this entry apart.
    /// </summary>
    const string Own = "Vortrak|Вортрак|Vortrak|Vortrak|Vortrak|Vortrak|Vortrak|own.png|" + CrossPromoBench.OwnBundle + "|103\n";
    /// <summary>
    /// The fifth field, the Portuguese name, is empty; the language test needs it to see the
    /// English name step in.
    /// </summary>
    const string Rally = "Rocket Rally|Ракетное ралли|Raketenrallye|Rally Cohete||Rallye Fusée|火箭拉力|rally.png|com.quorvex.rally|101\n";

    /// <summary>
    /// Serves an icon for each of the three entries whatever the list holds, the game's own
    /// included, so a request that is absent from the log was not made by the panel. The caller
    /// disposes the server.
    /// </summary>
    static LocalServer Server(string list)
    {
        var server = new LocalServer();
        server.Serve(CrossPromoBench.DataPath, list);
        server.Serve("/cross/icon/tank.png", LocalServer.Bitmap(16, 16, 40, 150, 230));
        server.Serve("/cross/icon/own.png", LocalServer.Bitmap(16, 16, 0, 0, 0));
        server.Serve("/cross/icon/rally.png", LocalServer.Bitmap(24, 8, 230, 80, 40));
        return server;
    }

    [Fact]
    public void The_list_fills_the_panel_newest_on_top_without_the_game_s_own_entry()
    {
        using var server = Server(Header + Tank + Own + Rally);
        var bench = new CrossPromoBench(server);
        bench.FramesUntil(() => bench.Head.elements.Count == 2);

        // The exact sequence matters: the list first, then the icons in list order, and none for
        // the game's own entry.
        Assert.Equal(["/cross/data.txt", "/cross/icon/tank.png", "/cross/icon/rally.png"], server.Requests);
        // The elements list keeps the order of arrival; only the children of contentList are
        // turned round to put the newest on top.
        Assert.Equal(["Tank Derby", "Rocket Rally"], bench.Head.elements.Select(e => e.en_name));
        // the newest entry is at the top of the list, and the list has slid home
        Assert.Equal([bench.Head.elements[1].Root, bench.Head.elements[0].Root], bench.Head.contentList!.Children);
        Assert.Equal(bench.Head.startMaxOffsetY, bench.Head.scrollRect!.Top);
        // the rope comes from above the screen and ends behind the last icon
        Assert.Equal((true, -500f, 72f + 10f + 72f - 40f), (bench.Head.rope!.Active, bench.Head.rope.Top, bench.Head.rope.Bottom));
        // The size of 24 by 8 and the colour belong to Rally's bitmap alone, so icons swapped
        // between entries would be noticed.
        var rally = bench.Head.elements[1].Icon.Texture!;
        Assert.Equal((24, 8, Color.FromBytes(230, 80, 40, 255)), (rally.Width, rally.Height, rally.GetPixel(3, 3)));
        Assert.Equal("https://store.example/apps/details?id=com.quorvex.tank", bench.Head.elements[0].url);
        Assert.Contains("Rocket Rally", bench.Texts);
        Assert.Contains("Tank Derby", bench.Texts);
        Assert.DoesNotContain("Vortrak", bench.Texts);
        // The names in appName_en run in order of arrival, hence the Reverse. The game's own name
        // is filtered out first, so this line accepts it being there.
        Assert.Equal(["Rocket Rally", "Tank Derby"], bench.Head.appName_en.Where(n => n != "Vortrak").Reverse());
        Assert.DoesNotContain(bench.Troubles, l => l.Level != LogLevel.Info);
        Assert.Contains(bench.World.Log.Lines, l => l.Text.StartsWith("resultText = ", StringComparison.Ordinal));
        Assert.Empty(bench.World.Log.Errors);
    }

    [Fact]
    public void A_list_growing_downwards_keeps_the_arrival_order_and_its_rope_hangs_from_below()
    {
        using var server = Server(Header + Tank + Rally);
        var bench = new CrossPromoBench(server);
        // Set before the frames that bring in the list, so that the entries are laid out in this
        // direction from the start.
        bench.Head.verticalInverse = true;
        bench.FramesUntil(() => bench.Head.elements.Count == 2);

        Assert.Equal(bench.Head.elements.Select(e => e.Root), bench.Head.contentList!.Children);
        Assert.Equal((bench.Head.startMaxOffsetY, bench.Head.startMinOffsetY), (bench.Head.scrollRect!.Top, bench.Head.scrollRect.Bottom));
        Assert.Equal((bench.Head.contentList.Top + 40f, 500f), (bench.Head.rope!.Top, bench.Head.rope.Bottom));
    }

    [Fact]
    public void The_system_language_speaks_until_the_player_picks_russian_and_then_in_the_same_frame()
    {
        using var server = Server(Header + Tank + Rally);
        var bench = new CrossPromoBench(server, systemLanguage: "pt");
        bench.FramesUntil(() => bench.Head.elements.Count == 2);

        // Rocket Rally has no Portuguese name: it shows its English one
        Assert.Equal(["Derby de Tanques", "Rocket Rally"], bench.Head.elements.Select(e => e.Title.Text));
        Assert.Equal(["TOQUE", "TOQUE"], bench.Head.elements.Select(e => e.PlayButton.Text));
        Assert.Contains("TOQUE", bench.Texts);

        // The press is made by hand and not through Click, because the test has to stop at the
        // very frame in which the choice is stored.
        bench.MoveTo(Menus.MenuBench.Russian);
        bench.Input.SetMouseButton(0, true);
        // Gives the flag up to ten frames to react. The button is let go after the first, and no
        // frame is stepped between the stored choice and the assertions on the new texts.
        for (int frame = 0; bench.Prefs.GetInt("LanguageHasBeenChanged") == 0; frame++)
        {
            Assert.True(frame < 10, "the flag did not take the press");
            bench.Frames(1);
            bench.Input.SetMouseButton(0, false);
        }
        Assert.Contains("Ракетное ралли", bench.Texts);
        Assert.Contains("ИГРАТЬ", bench.Texts);
        Assert.DoesNotContain("TOQUE", bench.Texts);
    }

    [Fact]
    public void Opening_a_second_entry_closes_the_first_and_a_second_press_closes_it()
    {
        using var server = Server(Header + Tank + Rally);
        var bench = new CrossPromoBench(server);
        bench.FramesUntil(() => bench.Head.elements.Count == 2);
        // The indices follow arrival while icons are counted from the top, so rally is elements[1]
        // but Icon(0).
        var (rally, tank) = (bench.Head.elements[1], bench.Head.elements[0]);

        bench.Click(CrossPromoBench.Icon(0));
        // Thirty frames let the opening run to its end, where Progress is 1; a closed panel has to
        // be back at 0.
        bench.Frames(30);
        Assert.Equal((true, false), (rally.isActive, tank.isActive));
        Assert.Same(rally, bench.Head.activeElement);
        Assert.Equal(1f, rally.Root.Find("InfoPanel")!.Animation!.Progress);

        bench.Click(CrossPromoBench.Icon(1));
        bench.Frames(30);
        Assert.Equal((false, true), (rally.isActive, tank.isActive));
        Assert.Same(tank, bench.Head.activeElement);
        Assert.Equal((0f, 1f), (rally.Root.Find("InfoPanel")!.Animation!.Progress, tank.Root.Find("InfoPanel")!.Animation!.Progress));

        // The same icon a second time: the entry closes and activeElement returns to null instead
        // of keeping the last one.
        bench.Click(CrossPromoBench.Icon(1));
        bench.Frames(30);
        Assert.Equal((false, false), (rally.isActive, tank.isActive));
        Assert.Null(bench.Head.activeElement);
    }

    /// <summary>
    /// The ways in which a list can fail to arrive whole; each is set up in the switch below,
    /// except NoServer, which needs the server gone.
    /// </summary>
    public enum Trouble { ErrorPage, Garbage, TooLarge, TooLargeUnannounced, NoAnswer, NoServer }

    [Theory]
    [InlineData(Trouble.ErrorPage, "the server answered 500 for the list")]
    [InlineData(Trouble.Garbage, "the list holds no complete entry")]
    [InlineData(Trouble.TooLarge, "the list is larger than 256 KB")]
    [InlineData(Trouble.TooLargeUnannounced, "the list is larger than 256 KB")]
    [InlineData(Trouble.NoAnswer, "no answer for the list within 0.5 s")]
    [InlineData(Trouble.NoServer, "the list could not be fetched")]
    public void A_list_that_does_not_come_whole_leaves_the_panel_empty_after_one_line(Trouble trouble, string why)
    {
        // The empty list is only a placeholder: most cases serve the same path again with their
        // own answer.
        using var server = Server("");
        switch (trouble)
        {
            case Trouble.ErrorPage: server.Serve(CrossPromoBench.DataPath, "<html>Internal error</html>", status: 500); break;
            case Trouble.Garbage: server.Serve(CrossPromoBench.DataPath, "<html><body>Welcome | to | our site</body></html>\n"); break;
            // The record takes 143 bytes in UTF-8, so 3000 of them come to about 429,000 bytes,
            // well past 256 KB. Its content is valid, which leaves size as the only ground for
            // refusal.
            case Trouble.TooLarge: server.Serve(CrossPromoBench.DataPath, Header + string.Concat(Enumerable.Repeat(Tank, 3000))); break;
            case Trouble.TooLargeUnannounced:
                server.Serve(CrossPromoBench.DataPath, Header + string.Concat(Enumerable.Repeat(Tank, 3000)), announced: false);
                break;
            case Trouble.NoAnswer: server.Silent(CrossPromoBench.DataPath); break;
        }
        // Disposed before the bench exists, so the panel's first request already finds nobody
        // listening. The address is still read from the object afterwards, and the using disposes
        // it a second time.
        if (trouble == Trouble.NoServer) server.Dispose();
        // only the silent server waits for the short timeout: a busy machine may take longer than that to send a large list
        var bench = new CrossPromoBench(server, timeout: trouble == Trouble.NoAnswer ? TimeSpan.FromSeconds(0.5) : CrossPromoDownload.Timeout);
        bench.FramesUntil(() => bench.Troubles.Any());

        var line = Assert.Single(bench.Troubles);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith(CrossPromoDownload.Failure + why, line.Text);
        Assert.Empty(bench.Head.elements);
        Assert.Empty(bench.Head.contentList!.Children);
        // An empty panel must not leave a frame or rope on the screen: no drawing command may
        // belong to it.
        Assert.DoesNotContain(bench.World.Gui.Commands, c => c.Owner == bench.Head);
        Assert.Empty(bench.World.Log.Errors);
        // The rest of the menu still has to be drawn when the panel has nothing to show.
        Assert.Contains("PLAY", bench.Texts);
    }

    [Fact]
    public void An_icon_that_does_not_come_leaves_its_entry_without_one()
    {
        // Six entries, five of them with an icon that fails in its own way: spoilt, not served,
        // too many bytes, too wide, no answer. Tank comes last, so its icon has to load after all
        // those failures.
        const string list = Header + "Broken|||||||broken.png|b1|1\nMissing|||||||missing.png|b2|2\nHuge|||||||huge.png|b3|3\n"
                            + "Wide|||||||wide.png|b4|4\nSlow|||||||slow.png|b5|5\n" + Tank;
        using var server = Server(list);
        var broken = LocalServer.Bitmap(16, 16, 1, 2, 3);
        // Spoils twenty bytes of an otherwise good bitmap, so the download succeeds and only the
        // decoding can fail.
        broken.AsSpan(20, 20).Fill(0xFF);
        server.Serve("/cross/icon/broken.png", broken);
        // One byte above the limit, as the next bitmap is one pixel above the permitted side, so
        // both checks are tried right at their edge.
        server.Serve("/cross/icon/huge.png", new byte[CrossPromoDownload.MaxPictureBytes + 1]);
        server.Serve("/cross/icon/wide.png", LocalServer.Bitmap(CrossPromoDownload.MaxPictureSide + 1, 2, 9, 9, 9));
        server.Silent("/cross/icon/slow.png");
        // long enough for the good icon on a busy machine, short enough to wait out the silent one
        var bench = new CrossPromoBench(server, timeout: TimeSpan.FromSeconds(2));
        // All six entries have to arrive: a failed icon may cost the picture but not the entry.
        bench.FramesUntil(() => bench.Head.elements.Count == 6);

        Assert.Equal(["Broken", "Missing", "Huge", "Wide", "Slow", "Tank Derby"], bench.Head.elements.Select(e => e.en_name));
        Assert.Equal([false, false, false, false, false, true], bench.Head.elements.Select(e => e.Icon.Texture != null));
        // One warning for each of the five icons, none of them an error.
        Assert.Equal(5, bench.Troubles.Count(l => l.Level == LogLevel.Warning));
        Assert.Contains("Broken", bench.Texts);
        Assert.Empty(bench.World.Log.Errors);
    }

    [Fact]
    public void Without_an_address_the_panel_asks_nothing_and_stays_empty_after_one_line()
    {
        // Without a server the settings are an empty object, so the panel has no address to ask.
        var bench = new CrossPromoBench(server: null);
        // A fixed number of frames, because no entry will arrive that FramesUntil could wait for.
        bench.Frames(100);

        var line = Assert.Single(bench.Troubles);
        // Having no address is reported as information, whereas a failed download is a warning.
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Empty(bench.Head.elements);
        Assert.DoesNotContain(bench.World.Gui.Commands, c => c.Owner == bench.Head);
        Assert.Equal(0, bench.Prefs.GetInt("LanguageHasBeenChanged"));
    }
}

/// <summary>The opener is the program's, shared by every world: these take it in turn with the rate screen's.</summary>
[Collection(nameof(Menus.RateScreenTests))]
public class CrossPromoLinkTests
{
    [Fact]
    public void The_play_button_opens_the_store_page_of_its_entry()
    {
        var opened = new List<string>();
        // Records the address instead of opening it; returning true reports success to the caller.
        ExternalLinks.Opener = url =>
        {
            opened.Add(url);
            return true;
        };
        try
        {
            using var server = new LocalServer();
            // The bundle id holds & and =, which must arrive escaped as %26 and %3D and not as a
            // further parameter of the link. The icon is not served here, since the entry appears
            // without it too.
            server.Serve(CrossPromoBench.DataPath, "#\nTank Derby|||||||tank.png|com.quorvex.tank&x=1|102\n");
            var bench = new CrossPromoBench(server);
            bench.FramesUntil(() => bench.Head.elements.Count == 1);

            // The spot of the play button is clicked while the information panel is closed, and
            // nothing may open. Only after a click on the icon and 30 frames does the same spot
            // count.
            bench.Click(CrossPromoBench.PlayButton(0));
            Assert.Empty(opened);
            bench.Click(CrossPromoBench.Icon(0));
            bench.Frames(30);
            bench.Click(CrossPromoBench.PlayButton(0));
            Assert.Equal(["https://store.example/apps/details?id=com.quorvex.tank%26x%3D1"], opened);
        }
        finally
        {
            // The handler is static and outlives the test, so it is reset even when an assertion
            // fails; otherwise later tests would go on writing to this list.
            ExternalLinks.Opener = null;
        }
    }
}
