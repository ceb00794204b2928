/*
 * Tests buying money packs, from the tap on a pack to the money in the saved preferences. Most
 * tests play through a ShopBench garage, where a tap opens a question and the answer completes or
 * cancels the purchase. The restart test instead opens several worlds in turn on one data folder,
 * to show that a recorded purchase outlives the game. Money, count, dollar total and pending
 * product are checked together, since a purchase must move them in step.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Scenes;
using Vortrak.Game.Services.Purchases;
using Vortrak.Game.Tests.Shop;

namespace Vortrak.Game.Tests.Services;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random part of the name
    /// keeps the saved data of the cases apart.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vortrak-purchases-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Delete throws on a missing folder, so the check lets a test finish that never created
        // one.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    static Action<Prefs> Owning(int money) => p =>
    {
        p.SetInt("car_number", 1);
        p.SetInt("money", money);
    };

    static Vector2 Centre(ScreenButton b) => new(b.x + b.width / 2, b.y + b.height / 2);

    /// <summary>The garage with its store ready and the two money packs up, as the in-app panel puts them.</summary>
    static ShopBench PacksOpen(int money)
    {
        var bench = new ShopBench("scene_garage", Owning(money));
        // Counts 0.02 seconds a frame. The cast drops any part of a frame, and the added one
        // carries the world past the store's start-up time.
        bench.Frames((int)(SandboxStore.InitSeconds / 0.02f) + 1);
        Assert.True(bench.World.Log.Contains("OnInitialized: PASS"));
        bench.World.Instantiate(MoneyPackButtons.Pack10k);
        bench.World.Instantiate(MoneyPackButtons.Pack50k);
        // New buttons need a few frames before they answer a tap, so the packs must not be pressed
        // sooner.
        bench.Frames(6);
        return bench;
    }

    /// <summary>
    /// Finds the instantiated copy, whose name is the template's plus the clone suffix.
    /// </summary>
    static Vector2 Pack(ShopBench bench, Template pack) => Centre(bench.Script<InappPackButton>(pack.Name + Names.clone)!);

    /// <summary>
    /// The answer is a point on the screen, Yes or No. Just one question may be open before it is
    /// given, and the frames after it let the outcome reach the preferences and the log.
    /// </summary>
    static void Buy(ShopBench bench, Template pack, Vector2 answer)
    {
        bench.Tap(Pack(bench, pack));
        Assert.Equal(1, bench.OpenBoxes);
        bench.Answer(answer);
        bench.Frames(2);
    }

    [Theory]
    [InlineData("inapp10k", 10000)]
    [InlineData("inapp50k", 50000)]
    public void Each_purchase_of_a_pack_adds_exactly_its_money_and_the_plate_shows_it(string product, int dollars)
    {
        var bench = PacksOpen(1200);
        // Buying twice shows that a pack can be bought again and that the sums add up: from 1200,
        // the 10000 pack gives 11200 and then 21200.
        for (int n = 1; n <= 2; n++)
        {
            Buy(bench, product == MoneyPacks.money_10_id ? MoneyPackButtons.Pack10k : MoneyPackButtons.Pack50k, ShopBench.Yes);
            Assert.Equal(1200 + n * dollars, bench.Prefs.GetInt("money"));
            // the garage's next upgrade pays from the plate's balance, which holds the pack too
            Assert.Equal(1200 + n * dollars, bench.Money.money);
            // The count and the dollars grow with each purchase, and the empty pending entry shows
            // that nothing is left to credit.
            Assert.Equal((n, n * dollars, ""), (bench.Prefs.GetInt(PurchaseLedger.CountKey), bench.Prefs.GetInt(PurchaseLedger.DollarsKey), bench.Prefs.GetString(PurchaseLedger.PendingKey)));
        }
        Assert.Equal(2, bench.World.Log.Lines.Count(l => l.Text == $"ProcessPurchase: PASS. Product: '{product}'"));
        Assert.Contains($"Purchasing product asychronously: '{product}'", bench.World.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_cancel_by_no_or_by_escape_changes_nothing_and_is_logged_as_failed()
    {
        var bench = PacksOpen(1200);
        Buy(bench, MoneyPackButtons.Pack10k, ShopBench.No);
        bench.Tap(Pack(bench, MoneyPackButtons.Pack50k));
        Assert.Equal(1, bench.OpenBoxes);
        // Escape answers the open question with a cancel. It must not also act as the garage's way
        // back, hence the check on the scene name below.
        bench.Press("escape");
        bench.Frames(2);
        Assert.Equal((0, 1f), (bench.OpenBoxes, bench.World.Time.TimeScale));
        Assert.Equal("scene_garage", bench.World.SceneName);
        Assert.Equal((1200, 0), (bench.Prefs.GetInt("money"), bench.Prefs.GetInt(PurchaseLedger.CountKey)));
        string[] failed = [.. bench.World.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("OnPurchaseFailed"))];
        Assert.Equal([
            "OnPurchaseFailed: FAIL. Product: 'inapp10k', PurchaseFailureReason: UserCancelled",
            "OnPurchaseFailed: FAIL. Product: 'inapp50k', PurchaseFailureReason: UserCancelled",
        ], failed);
    }

    [Fact]
    public void Buying_before_the_store_is_ready_logs_the_line_and_does_nothing_else()
    {
        var bench = new ShopBench("scene_garage", Owning(1200));
        // Sends the message straight to the listener while the store is still starting, so no
        // question may open.
        bench.World.Find(Names.inapp_listen)!.SendMessage(Msg.Buy50Money);
        bench.Frames(2);
        Assert.True(bench.World.Log.Contains("BuyProductID FAIL. Not initialized."));
        Assert.Equal((0, 1200), (bench.OpenBoxes, bench.Prefs.GetInt("money")));
    }

    /// <summary>The game on the data folder, through its bootstrap, until its store is ready.</summary>
    World Game()
    {
        // The preferences live in the test's folder, so a later world reads what an earlier one
        // saved. Dispose one world before opening the next.
        var world = new World(Prefs.Open(folder));
        GameSetup.Register(world);
        GameSetup.Bootstrap(world);
        world.LoadSceneNow(SceneNames.scene_garage);
        for (int n = 0; n < 40; n++) world.Frame();
        return world;
    }

    [Fact]
    public void A_purchase_answered_but_not_yet_credited_when_the_game_dies_is_credited_once_at_the_next_start()
    {
        // Each block is one run of the game, and its end stands for the game stopping.
        using (var first = Game())
        {
            // Record notes the purchase without adding the money, so the next start has 50000 to
            // pay on top of 500.
            first.Prefs.SetInt("money", 500);
            // the store's answer reaches the ledger, and the game is gone before the money is added
            PurchaseLedger.Record(first.Prefs, MoneyPacks.money_50_id);
        }
        using (var second = Game())
        {
            Assert.Equal((50500, "", 1), (second.Prefs.GetInt("money"), second.Prefs.GetString(PurchaseLedger.PendingKey), second.Prefs.GetInt(PurchaseLedger.CountKey)));
            Assert.True(second.Log.Contains("ProcessPurchase: PASS. Product: 'inapp50k'"));
            // a whole purchase, then the game stops: the next start pays nothing more
            var iap = second.Find(Names.inapp_listen)!.GetComponent<IAP_Controller>()!;
            // Calls the controller directly, without the question, and adds 10000 to the 50500
            // already held.
            iap.ProcessPurchase(iap.m_StoreController!.WithId(MoneyPacks.money_10_id)!);
        }
        using var third = Game();
        // 60500 is 500 plus both packs. A purchase paid out again at this start would raise the
        // money, and the missing PASS line shows that none was processed.
        Assert.Equal((60500, 2, 60000), (third.Prefs.GetInt("money"), third.Prefs.GetInt(PurchaseLedger.CountKey), third.Prefs.GetInt(PurchaseLedger.DollarsKey)));
        Assert.False(third.Log.Contains("ProcessPurchase: PASS. Product: 'inapp10k'"));
    }
}
