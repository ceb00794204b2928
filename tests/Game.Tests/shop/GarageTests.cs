/*
 * Tests the garage, where the player pays to raise the levels of the owned car. Each test builds a
 * ShopBench with chosen preferences, taps a line of the bottom row, answers the question and then
 * compares the saved values with what the screen shows. The two must agree, because the balance
 * and levels live both in the preferences and in the scene's scripts. Other tests cover the money
 * panel, the info text, the stat bars and the way back.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Services.Adverts;
using Vortrak.Game.Services.Purchases;
using Vortrak.Game.Shop;

namespace Vortrak.Game.Tests.Shop;

public class GarageTests
{
    /// <summary>The centres of the engine and absorber squares of the bottom row, and of the way back.</summary>
    static readonly Vector2 Engine = new(402.4f, 633.6f), Absorber = new(719.2f, 633.6f), Back = new(150.8f, 18.7f);

    /// <summary>
    /// The panel is instantiated from a template, so its name in the world carries the clone
    /// suffix.
    /// </summary>
    static readonly string Panel = Names.inapp + Names.clone;

    /// <summary>
    /// Sets the owned car, the balance and a car cost of 100. One upgrade level can be set through
    /// key, and the others are left unset.
    /// </summary>
    static Action<Prefs> Owning(int car, int money, string? key = null, int level = 0) => p =>
    {
        p.SetInt("car_number", car);
        p.SetInt("money", money);
        p.SetInt("car_cost", 100);
        if (key != null) p.SetInt(key, level);
    };

    /// <summary>
    /// Checks that the tap opened just one question before answering it, so a tap that missed the
    /// line fails here.
    /// </summary>
    static void AskAndSayYes(ShopBench bench, Vector2 line)
    {
        bench.Tap(line);
        Assert.Equal(1, bench.OpenBoxes);
        bench.Answer(ShopBench.Yes);
    }

    [Fact]
    public void Yes_at_level_9_buys_the_last_level_and_the_next_yes_tells_the_maximum_and_charges_nothing()
    {
        // One level costs 350 here: the money falls from 1000 to 650 and the car's cost rises from
        // 100 to 450.
        var bench = new ShopBench("scene_garage", Owning(1, 1000, "lvl_engine", 9));
        var line = bench.Script<scaler_engine_s>("scaler_engine")!;
        AskAndSayYes(bench, Engine);

        Assert.Equal(0, bench.OpenBoxes);
        Assert.Equal(10f, line.value);
        Assert.Equal(16, (int)line.curr_scale);
        Assert.Equal(10, bench.Prefs.GetInt("lvl_engine"));
        Assert.Equal(650, bench.Prefs.GetInt("money"));
        Assert.Equal(650f, bench.Money.money);
        Assert.Equal(450, bench.Prefs.GetInt("car_cost"));
        Assert.Contains("money_tick", bench.Sounds);
        // the speed bar has heard the new level
        Assert.Equal(0.1f + 0.15f, bench.World.Find(Names.scaler_speed)!.GetComponent<StatBar>()!.curr_value, 5);

        AskAndSayYes(bench, Engine);
        // The question has closed and the message has taken its place, so one box is still open.
        Assert.Equal(1, bench.OpenBoxes);
        Assert.Equal("YOU HAVE MAXIMUM UPGRADE!", bench.BoxText);
        Assert.Equal(650, bench.Prefs.GetInt("money"));
        Assert.Equal(10, bench.Prefs.GetInt("lvl_engine"));
    }

    /// <summary>
    /// The two balances sit on either side of the price of 350, so the comparison must allow
    /// equality.
    /// </summary>
    [Theory]
    [InlineData(350, 1, 0)]
    [InlineData(349, 0, 349)]
    public void A_balance_equal_to_the_price_buys_a_level_and_a_smaller_one_opens_the_money_panel(int money, int level, int left)
    {
        var bench = new ShopBench("scene_garage", Owning(1, money));
        AskAndSayYes(bench, Engine);

        Assert.Equal(level, bench.Prefs.GetInt("lvl_engine"));
        Assert.Equal(left, bench.Prefs.GetInt("money"));
        // A level still at 0 means the purchase was refused, and that is the case in which the
        // panel must be open.
        bool panel = level == 0;
        Assert.Equal(panel, bench.World.Find(Panel) != null);
        // the lines and bars hide behind the in-app panel, and come back when it is closed
        Assert.Equal(!panel, bench.World.Find(Names.round_scalers) != null);
        Assert.Equal(!panel, bench.World.Find(Names.flat_scalers) != null);
        if (!panel) return;
        // The panel's buttons have to warm up before they take a tap.
        bench.Frames(6);
        // the money button gives way to the store's two packs, which go with the panel
        Press(bench, bench.World.Find(Panel)!.GetComponentsInChildren<inapp_money_s>().Single());
        Assert.Equal(2, bench.World.Find(Panel)!.GetComponentsInChildren<InappPackButton>().Count);
        Press(bench, bench.World.Find(Panel)!.GetComponentsInChildren<inapp_cancel_s>().Single());
        Assert.Null(bench.World.Find(Panel));
        Assert.Null(bench.World.Find(MoneyPackButtons.Pack10k.Name + Names.clone));
        Assert.NotNull(bench.World.Find(Names.round_scalers));
        Assert.NotNull(bench.World.Find(Names.flat_scalers));
        Assert.NotNull(bench.World.Find(Names.donate_button));
    }

    /// <summary>
    /// Taps the middle of a button wherever it stands, then gives the result two frames to show in
    /// the world.
    /// </summary>
    static void Press(ShopBench bench, ScreenButton button)
    {
        bench.Tap(new Vector2(button.x + button.width / 2, button.y + button.height / 2));
        bench.Frames(2);
    }

    [Fact]
    public void No_leaves_everything_as_it_was()
    {
        var bench = new ShopBench("scene_garage", Owning(1, 1000));
        bench.Tap(Engine);
        bench.Answer(ShopBench.No);
        // The extra frames would reveal a charge or a second box that came late.
        bench.Frames(3);
        Assert.Equal(0, bench.Prefs.GetInt("lvl_engine"));
        Assert.Equal(1000, bench.Prefs.GetInt("money"));
        Assert.Equal(0, bench.OpenBoxes);
    }

    [Fact]
    public void The_info_panel_explains_the_line_touched_and_stays_while_the_question_is_open()
    {
        var bench = new ShopBench("scene_garage", Owning(0, 1000));
        var info = bench.Script<info_drawer_s>(Names.info_drawer)!;
        Assert.Equal(0f, info.alpha);
        bench.Tap(Absorber);
        // The panel fades in over several frames, so its full alpha is checked only after waiting.
        bench.Frames(30);
        Assert.Equal(info_drawer_s.TextOf(3, "eng"), info.text);
        Assert.StartsWith("ABSORBER\nYou can fall from a great height\n without", info.text);
        Assert.Equal(1f, info.alpha);
        Assert.Contains(info.text, bench.World.Gui.Texts());

        bench.Answer(ShopBench.No);
        bench.Frames(10);
        // The test accepts zero or less, since the last step of a fade can go past zero.
        Assert.True(info.alpha <= 0f, $"alpha {info.alpha}");
        info.set_info(7);
        Assert.True(info.alpha <= 0f, "a code outside 1 to 6 shows nothing");
    }

    [Fact]
    public void The_bars_show_the_owned_car_with_its_levels_and_only_its_model_stays()
    {
        var bench = new ShopBench("scene_garage", p =>
        {
            // Applies the shared set-up first, then adds an armor level of 10. The defense bar
            // shows that level, while hydraulics has no saved level.
            Owning(1, 0)(p);
            p.SetInt("lvl_armor", 10);
        });
        Assert.Equal(2.22f, bench.World.Find(Names.scaler_defense)!.GetComponent<StatBar>()!.curr_value, 5);
        Assert.Equal(0.2f, bench.World.Find(Names.scaler_hydraulics)!.GetComponent<StatBar>()!.curr_value, 5);
        var decor = bench.Script<car_decor_s>("car_decor")!;
        // Car number 1 goes with the mesh named 2, as the numbers count from 0 and the names from
        // 1. The array still holds the destroyed models, so they must be filtered out.
        Assert.Equal(Names.car_mesh + 2, Assert.Single(decor.cars, c => !c.IsDestroyed).Name);
    }

    [Fact]
    public void Add_money_shows_and_saves_the_new_balance_at_once()
    {
        var bench = new ShopBench("scene_garage", Owning(0, 1200));
        bench.World.Find(Names.money_back)!.SendMessage(Msg.add_money, 500);
        // Read before another frame runs, so the message itself must save the sum: 1200 + 500 =
        // 1700. The text on the plate is checked one frame later.
        Assert.Equal(1700, bench.Prefs.GetInt("money"));
        bench.Frames(1);
        Assert.Contains("$1,700", bench.World.Gui.Texts());
    }

    [Theory]
    [InlineData("key")]
    [InlineData("tap")]
    public void The_way_back_leads_to_the_career_screen(string how)
    {
        var bench = new ShopBench("scene_garage", Owning(0, 0));
        // With no question open, escape leaves the garage just as a tap on the back button does.
        if (how == "key") bench.Press("escape");
        else bench.Tap(Back);
        Assert.Equal("scene_missions", bench.World.SceneName);
    }
}
