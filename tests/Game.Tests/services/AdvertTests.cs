/*
 * Plays the advert flow through the whole game: AdvertBench starts it, loads scenes and steps
 * frames, while the tests press keys and click at fixed screen points. The interstitial tests rest
 * on two conditions, an advert that has finished loading and a chance that a visit to the main
 * menu renews, so the order in which scenes are opened matters. The remaining tests follow the
 * rewarded video from the shop to the player's money, and the choice of language at launch.
 * Results are read from the world's objects, its stored preferences, the drawn texts and the log.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Services.Adverts;
using Vortrak.Game.Shop;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Services;

/// <summary>The game with its bootstrap on a 1280 x 720 desktop, moved between screens as a player would.</summary>
sealed class AdvertBench(string settings = "{}", Action<Prefs>? store = null, string systemLanguage = "en")
    : ScreenBench(scene: null, store, settings: Engine.Settings.Parse(settings, "test"), systemLanguage: systemLanguage)
{
    /// <summary>
    /// Looked up in the world on each read, so a test that compares two reads really compares the
    /// instances present at those moments.
    /// </summary>
    public ad_controller Ads => ad_controller.Of(World)!;
    public GameObject? Card => World.Find(Names.interstitial + Names.clone);

    /// <summary>
    /// The default of 30 frames is long enough for an interstitial to load; a test that needs it
    /// still loading has to step fewer.
    /// </summary>
    public void Open(string scene, int frames = 30)
    {
        World.LoadSceneNow(scene);
        Frames(frames);
    }

    /// <summary>
    /// Rounds up so that the time is not cut short: 0.05 s at a step of 0.02 s is 2.5 steps and
    /// becomes 3 frames.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / World.Time.FixedDeltaTime));
}

public class AdvertTests
{
    /// <summary>The card's close button: a square of side 72 from (1179.2, 28.8).</summary>
    static readonly Vector2 Close = new(1215f, 65f);
    /// <summary>The shop's donate button, the panel's video button and the clip's skip button.</summary>
    static readonly Vector2 Donate = new(1210f, 650f), Video = new(784f, 370f), Skip = new(1136f, 52f);

    [Fact]
    public void The_interstitial_chance_comes_once_between_two_visits_of_the_main_menu()
    {
        var game = new AdvertBench();
        game.Open(SceneNames.scene_base);
        game.Open(SceneNames.scene_missions);
        Assert.NotNull(game.Card);
        // Escape is ignored while the card is locked, so the lock time has to pass first.
        game.Seconds(InterstitialCard.LockSeconds);
        game.Press("escape");
        Assert.Null(game.Card);

        // the card was closed, so a new one loads; the chance, though, is used until the menu comes again
        game.Open(SceneNames.scene_shop);
        game.Open(SceneNames.scene_garage);
        game.Open(SceneNames.scene_missions);
        Assert.Null(game.Card);

        // Going back to the main menu renews the chance, and the next screen shows a card again.
        game.Open(SceneNames.scene_base);
        game.Open(SceneNames.scene_missions);
        Assert.NotNull(game.Card);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void No_interstitial_shows_before_the_main_menu_has_been_set_up(int notFirstLaunch)
    {
        var game = new AdvertBench(store: p => p.SetInt("NotFirstLaunch", notFirstLaunch));
        game.Frames(60);
        game.Open(SceneNames.scene_missions);
        game.Open(SceneNames.scene_shop);
        Assert.Null(game.Card);
        // The flag reads true although no card was shown: until the main menu has run, the chance
        // counts as used.
        Assert.True(game.Ads.InterstitialShownInThisLevel);
    }

    [Fact]
    public void A_chance_that_finds_no_interstitial_loaded_is_used_up_all_the_same()
    {
        var game = new AdvertBench();
        World world = game.World;
        // Loaded directly with a single frame, since the 30 frames of Open would let the
        // interstitial finish loading.
        world.LoadSceneNow(SceneNames.scene_base);
        world.Frame();
        // the first interstitial is still loading when the career screen opens
        game.Open(SceneNames.scene_missions);
        Assert.Null(game.Card);
        // By now the advert has had time to load, so a missing card shows that the chance was
        // spent on the career screen.
        game.Open(SceneNames.scene_shop);
        Assert.Null(game.Card);
        // This line proves that the chance was still open when it was asked for; without it the
        // missing card could be put down to the flag.
        Assert.Contains(world.Log.Lines, l => l.Text == "ad_controller.Instance.InterstitialShownInThisLevel = False");
    }

    [Fact]
    public void The_card_closes_only_after_three_seconds_by_its_button_or_escape()
    {
        var game = new AdvertBench();
        game.Open(SceneNames.scene_base);
        // One frame only, so that both attempts to close the card fall well inside its three
        // seconds.
        game.Open(SceneNames.scene_missions, frames: 1);
        game.Press("escape");
        game.Click(Close);
        Assert.NotNull(game.Card);
        Assert.Equal(SceneNames.scene_missions, game.World.SceneName);
        Assert.Contains("3", game.World.Gui.Texts());

        game.Seconds(InterstitialCard.LockSeconds);
        game.Click(Close);
        Assert.Null(game.Card);
        // the career screen's own escape did not go back to the menu under the card
        Assert.Equal(SceneNames.scene_missions, game.World.SceneName);
        Assert.Contains(game.World.Log.Lines, l => l.Text == "ShowInt");
    }

    [Fact]
    public void An_interstitial_that_keeps_failing_to_load_is_asked_for_again_and_logged_once()
    {
        var game = new AdvertBench("""{ "ads_interstitial_fails": true }""");
        game.Open(SceneNames.scene_base);
        // Kept to compare with the object held three seconds later: a different one means that the
        // load was asked for anew.
        var first = game.Ads.interstitialAdObj;
        game.Seconds(3f);
        Assert.NotSame(first, game.Ads.interstitialAdObj);
        Assert.False(game.Ads.interstitialAdObj!.IsLoaded);
        // Single also fails on a second line, which holds the repeated attempts to one message.
        Assert.Single(game.World.Log.Lines, l => l.Text.StartsWith("Interstitial failed to load", StringComparison.Ordinal));
        game.Open(SceneNames.scene_missions);
        Assert.Null(game.Card);
    }

    [Fact]
    public void The_advert_controller_lives_through_scene_loads()
    {
        var game = new AdvertBench();
        var ads = game.Ads;
        game.Open(SceneNames.scene_base);
        game.Open(SceneNames.scene_shop);
        Assert.Same(ads, game.Ads);
    }

    [Theory]
    [InlineData(true, 1500)]
    [InlineData(false, 0)]
    public void A_video_watched_to_the_end_pays_1500_through_the_money_plate_and_a_skipped_one_nothing(bool watched, int paid)
    {
        var game = new AdvertBench();
        var sent = new List<string>();
        game.Open(SceneNames.scene_shop);
        // Payment is measured against the balance found here, so the test does not depend on the
        // starting money.
        int before = game.World.Prefs.GetInt("money");
        game.Click(Donate);
        game.Frames(10);
        game.Click(Video);
        // Hooked up only after the video has been started, so messages sent while the shop opened
        // are not counted.
        game.World.Messages.Sent = sent.Add;
        game.Frames(10);
        if (watched) game.Seconds(RewardedVideo.Seconds);
        else game.Click(Skip);
        game.Frames(5);

        Assert.Equal(before + paid, game.World.Prefs.GetInt("money"));
        // The money plate keeps its own amount, which has to end up equal to the stored one.
        Assert.Equal(before + paid, (int)game.World.Find(Names.money_back)!.GetComponent<money_back_s>()!.money);
        Assert.Equal(watched ? 1 : 0, sent.Count(s => s == Msg.add_money));
        Assert.Contains(game.World.Log.Lines, l => l.Text == (watched
            ? "Video completed - Offer a reward to the player"
            : "Video was skipped - Do NOT reward the player"));
        Assert.Empty(game.World.FindGameObjectsWithTag(Tags.Message));
    }

    [Fact]
    public void A_video_that_is_not_ready_opens_the_wait_screen_and_its_button_goes_back()
    {
        var game = new AdvertBench("""{ "ads_video_not_ready": true }""");
        game.Open(SceneNames.scene_shop);
        game.Click(Donate);
        game.Frames(10);
        game.Click(Video);
        game.Frames(10);
        Assert.NotNull(game.World.Find(Names.AdvScreen));
        Assert.Null(game.World.Find(Names.MainScreen));
        // Compares the full sequence of these lines, so an extra, missing or reordered one fails
        // the test.
        Assert.Equal(["ScreenController ShowWaitReward", "ScreenController ShowWaitReward IN", "ScreenController ShowWaitReward TRYING"],
            game.World.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("ScreenController", StringComparison.Ordinal)));

        // Escape closes the wait screen alone: the main screen returns and the shop stays loaded.
        game.Press("escape");
        Assert.Null(game.World.Find(Names.AdvScreen));
        Assert.NotNull(game.World.Find(Names.MainScreen));
        Assert.Equal(SceneNames.scene_shop, game.World.SceneName);
    }

    /// <summary>
    /// Russian is taken over as it is, while German stands for a system language that ends up as
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ru", "rus", "Язык:")]
    [InlineData("de", "eng", "Language:")]
    public void The_first_launch_takes_the_language_of_the_system_at_once(string system, string language, string label)
    {
        var game = new AdvertBench(systemLanguage: system);
        game.Open(SceneNames.scene_base, frames: 2);
        Assert.Equal(language, game.World.Prefs.GetString("language"));
        // The launch also sets this mark, on which the test after this one relies to keep a stored
        // language.
        Assert.Equal(1, game.World.Prefs.GetInt("NotFirstLaunch"));
        Assert.Contains(label, game.World.Gui.Texts());
    }

    [Fact]
    public void A_later_launch_keeps_the_language_the_player_chose()
    {
        // The stored language contradicts the system's, so the result tells which of the two was
        // used.
        var game = new AdvertBench(store: p =>
        {
            p.SetInt("NotFirstLaunch", 1);
            p.SetString("language", "eng");
        }, systemLanguage: "ru");
        game.Open(SceneNames.scene_base, frames: 2);
        Assert.Equal("eng", game.World.Prefs.GetString("language"));
    }
}
