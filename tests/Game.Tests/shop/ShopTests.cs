/*
 * Plays the shop screen through ShopBench with keys and taps, then reads the outcome from the
 * message box, the saved store, the sounds and the scene. Most tests seed the store with an owned
 * car and a balance through Owning before the scene starts. A message box blocks the keys, so a
 * test that goes on after a purchase attempt has to answer the box first. The last test carries
 * the purchase into a race in the same world.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Shop;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Shop;

public class ShopTests
{
    /// <summary>The buy button's centre and the right arrow's on the bench's screen.</summary>
    static readonly Vector2 BuyButton = new(640f, 655f), RightArrow = new(1088f, 351f);

    /// <summary>
    /// The order is relied on: LevelsIn returns the values in it, so the last two of each expected
    /// array are the weapon and the nitro.
    /// </summary>
    static readonly string[] Levels = ["lvl_armor", "lvl_hydra", "lvl_tire", "lvl_engine", "lvl_weapon", "lvl_nitro"];

    /// <summary>
    /// Stores the owned car, -1 for none, and sets each level to 7. A purchase resets levels to 0
    /// or 3, so a 7 read back later means the level was left alone.
    /// </summary>
    static void Owning(Prefs p, int car, int money)
    {
        p.SetInt("car_number", car);
        p.SetInt("money", money);
        foreach (var key in Levels) p.SetInt(key, 7);
    }

    static int[] LevelsIn(Prefs p) => [.. Levels.Select(p.GetInt)];

    [Fact]
    public void The_first_car_is_sold_on_credit_leaving_the_balance_negative()
    {
        var bench = new ShopBench("scene_shop", p => Owning(p, -1, 1000));
        bench.Press("return");

        Assert.Equal("Congratulation!\nYou purchased your first car.\nNow you can start the race!", bench.BoxText);
        Assert.Equal(0, bench.Prefs.GetInt("car_number"));
        // The first car costs 3000 and is sold whatever the balance: 1000 - 3000 = -2000.
        Assert.Equal(-2000, bench.Prefs.GetInt("money"));
        Assert.Equal(-2000f, bench.Money.money);
        Assert.Contains("$-2,000", bench.World.Gui.Texts());
        Assert.Equal([0, 0, 0, 0, 3, 3], LevelsIn(bench.Prefs));
        Assert.Contains("purchase", bench.Sounds);
    }

    [Fact]
    public void With_car_2_owned_a_worse_car_and_the_same_car_are_refused_and_a_better_one_bought_with_its_levels_reset()
    {
        var bench = new ShopBench("scene_shop", p => Owning(p, 2, 30000));
        var notices = new string[4];
        for (int car = 0; car < 4; car++)
        {
            // The shop opens on car 0, so the first round needs no step to the right.
            if (car > 0) bench.Press("right");
            Assert.Equal(car, bench.Shop.curr_car);
            bench.Press("return");
            notices[car] = bench.BoxText ?? "";
            // Cars 0 to 2 are refused, and a refusal must leave the upgrades of the owned car as
            // they were.
            if (car < 3) Assert.Equal([7, 7, 7, 7, 7, 7], LevelsIn(bench.Prefs));
            // The arrow keys are ignored while the box is open, so the next round could not move
            // on without this answer.
            bench.Answer(ShopBench.Ok);
            Assert.Equal(0, bench.OpenBoxes);
        }

        Assert.Equal([
            "You don\u2019t need this piece of garbage.", "You don\u2019t need this piece of garbage.",
            "You don\u2019t need a second car!", "Congratulation!\nYou purchased this car!",
        ], notices);
        Assert.Equal(3, bench.Prefs.GetInt("car_number"));
        // Only car 3 was paid for: 30000 - 20000 = 10000.
        Assert.Equal(10000, bench.Prefs.GetInt("money"));
        Assert.Equal([0, 0, 0, 0, 3, 3], LevelsIn(bench.Prefs));
    }

    [Fact]
    public void A_car_the_balance_does_not_cover_is_refused_and_nothing_changes()
    {
        // Car 1 costs 6000, so this balance is one short.
        var bench = new ShopBench("scene_shop", p => Owning(p, 0, 5999));
        bench.Press("right");
        bench.Press("return");

        Assert.Equal("Not enough money!", bench.BoxText);
        Assert.Equal(0, bench.Prefs.GetInt("car_number"));
        Assert.Equal(5999, bench.Prefs.GetInt("money"));
        Assert.Equal([7, 7, 7, 7, 7, 7], LevelsIn(bench.Prefs));
    }

    [Fact]
    public void The_row_ends_at_both_cars_without_a_step_or_its_sound_and_the_camera_glides_a_25th_a_step()
    {
        var bench = new ShopBench("scene_shop");
        bench.Frames(200);
        bench.Press("left");
        Assert.Equal(0, bench.Shop.curr_car);
        Assert.DoesNotContain("whoosh", bench.Sounds);

        var camera = bench.Shop.Transform;
        // The meshes are numbered from 1 while curr_car counts from 0.
        float carX(int car) => bench.World.Find(Names.car_mesh + (car + 1))!.Transform.Position.X;
        for (int car = 1; car <= 4; car++)
        {
            bench.Tap(RightArrow);
            Assert.Equal(car, bench.Shop.curr_car);
            Assert.Contains("whoosh", bench.Sounds);
            // Read after the tap, so that just the single frame below is measured.
            float before = camera.Position.X;
            bench.Frames(1);
            // Each step covers a 25th of the gap that is left, so the glide slows as it nears the
            // car. After 150 frames about 0.2% of the gap remains, since (24/25)^150 is roughly
            // 0.002.
            Assert.Equal(before - (before - carX(car)) / 25f, camera.Position.X, 4);
            bench.Frames(150);
        }
        bench.Press("right");
        bench.Press("d");
        Assert.Equal(4, bench.Shop.curr_car);
        Assert.DoesNotContain("whoosh", bench.Sounds);
        // the bars follow the car shown
        Assert.Equal(0.4f, bench.World.Find(Names.scaler_speed)!.GetComponent<StatBar>()!.curr_value, 5);
    }

    [Fact]
    public void The_buy_button_and_return_in_one_frame_open_one_box_and_keys_do_nothing_while_it_is_open()
    {
        var bench = new ShopBench("scene_shop", p => Owning(p, 0, 0));
        // The key is held down across the tap so that both requests to buy fall together; one box
        // must come of them, not two.
        bench.World.Input.SetKey("return", true);
        bench.Tap(BuyButton);
        bench.World.Input.SetKey("return", false);
        Assert.Equal(1, bench.OpenBoxes);

        bench.Press("right");
        bench.Press("escape");
        bench.Frames(2);
        Assert.Equal(0, bench.Shop.curr_car);
        Assert.Equal("scene_shop", bench.World.SceneName);

        // Escape did nothing while the box was open. The same key leaving the shop after the
        // answer shows that the box was what held it back.
        bench.Answer(ShopBench.Ok);
        bench.Press("escape");
        Assert.Equal("scene_missions", bench.World.SceneName);
    }

    [Fact]
    public void The_back_button_at_the_top_left_leads_to_the_career_screen()
    {
        var bench = new ShopBench("scene_shop", p => Owning(p, 0, 0));
        bench.Tap(new Vector2(150.8f, 18.7f));
        Assert.Equal("scene_missions", bench.World.SceneName);
    }

    [Fact]
    public void A_race_after_the_shop_drives_the_car_bought_with_its_gun_and_new_levels()
    {
        // The balance covers car 2, which costs 12000 and is two steps to the right.
        var bench = new ShopBench("scene_shop", p => Owning(p, 0, 20000));
        bench.Press("right");
        bench.Press("right");
        bench.Press("return");
        bench.Answer(ShopBench.Ok);
        // The race loads into the same world, so it reads the car and levels that the purchase has
        // just stored.
        bench.World.LoadSceneNow("scene3");
        bench.Frames(3);

        var car = bench.World.Find(Names.player_car)!;
        var player = car.GetComponent<player_car_s>()!;
        Assert.Equal(2, player.car_mesh_number);
        // Single also fails when a second body hangs on the car, not just when the right one is
        // missing.
        Assert.Equal("car_body2", Assert.Single(car.Transform.Children, c => c.GameObject.Name.StartsWith("car_body")).GameObject.Name);
        Assert.Equal(3, player.shot);
        // The store held nitro level 7 before the purchase, so 3 shows that the reset reached the
        // race.
        Assert.Equal(3, player.nitro_count);
    }
}
