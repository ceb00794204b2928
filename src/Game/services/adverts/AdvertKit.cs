using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// Makes the adverts' objects: the controller the bootstrap keeps, the card and the clip it shows, the
/// main menu's part, the career screen's chance of an interstitial, and a shop screen's part (the
/// donate button and the in-app panel, the wait screen).
/// </summary>
public static class AdvertKit
{
    /// <summary>Every interstitial fails to load: exercises the reload.</summary>
    public const string InterstitialFailsSetting = "ads_interstitial_fails";
    /// <summary>The video service is not ready: exercises the wait screen.</summary>
    public const string VideoNotReadySetting = "ads_video_not_ready";

    /// <summary>The card of an interstitial, tagged as a message box while it is open.</summary>
    public static readonly Template Card = new(Names.interstitial, root =>
    {
        root.Tag = Tags.Message;
        root.AddComponent(new InterstitialCard
        {
            backdrop = Pictures.Get("menu_back"), dim = Pictures.Get("black"), count_ring = Pictures.Get("advert_count"),
            button_image = Pictures.Get("inapp_cancel"),
        });
    });

    /// <summary>The rewarded video's clip, tagged as a message box while it plays.</summary>
    public static readonly Template Video = new("rewarded_video", root =>
    {
        root.Tag = Tags.Message;
        root.AddComponent(new RewardedVideo
        {
            road = Pictures.Get("menu_back"), title_eng = Pictures.Get("menu_title", "eng"), title_rus = Pictures.Get("menu_title", "rus"),
            bar = Pictures.Get("video_bar"), dim = Pictures.Get("black"), button_image = Pictures.Get("options_row"),
        });
    });

    /// <summary>The survivor of every scene load; the settings say whether the house service fails.</summary>
    public static ad_controller Controller(World world, IReadOnlyList<Promotion> promotions)
    {
        var controller = new GameObject(world, Names.ad_controller) { SurvivesSceneLoads = true };
        return controller.AddComponent(new ad_controller
        {
            promotions = promotions,
            interstitial_card = Card,
            rewarded_video = Video,
            interstitial_fails = Flag(world, InterstitialFailsSetting),
            video_not_ready = Flag(world, VideoNotReadySetting),
        });
    }

    /// <summary>The main menu's part: the first launch's language and a new interstitial chance.</summary>
    public static void MainMenu(World world) => new GameObject(world, "adv_controller").AddComponent<AdvController>();

    /// <summary>
    /// A screen that may show an interstitial as it opens: the career screen, whose buttons all hold still
    /// under a card. The shop and the garage are reached only through it, so it always takes the chance first.
    /// </summary>
    public static void Chance(World world) => new GameObject(world, "interst_controller").AddComponent<InterstController>();

    /// <summary>
    /// The shop's or the garage's part: the two faces with the wait screen, the rewarded video's receiver
    /// and the donate button whose panel offers the video and the money packs (the packs' button templates
    /// come from the store). Returns the in-app panel, which the garage's upgrade lines open too when a
    /// level costs more than the balance.
    /// </summary>
    public static Template ShopScreen(World world, Template pack10k, Template pack50k)
    {
        var main = new GameObject(world, Names.MainScreen);
        var wait = new GameObject(world, Names.AdvScreen) { Tag = Tags.Message };
        wait.AddComponent(new VideoWaitScreen
        {
            dim = Pictures.Get("black"), back = Pictures.Get("video_wait", "eng"), back_rus = Pictures.Get("video_wait", "rus"),
            button_image = Pictures.Get("options_row"),
        });
        wait.SetActive(false);
        new GameObject(world, Names.ScreenConroller).AddComponent(new IAPScreenController { MainScreen = main, AdvScreen = wait });
        new GameObject(world, Names.reward_video).AddComponent<reward_video_s>();
        Template? donate = null;
        var panel = new Template(Names.inapp, root =>
        {
            new GameObject(root.World, "inapp_back", root.Transform).AddComponent(new inapp_back_s { image = Pictures.Get("inapp_back") });
            new GameObject(root.World, "inapp_text1", root.Transform).AddComponent(new inapp_text1_s
            {
                image = Pictures.Get("inapp_title", "eng"), image_rus = Pictures.Get("inapp_title", "rus"),
            });
            new GameObject(root.World, Names.inapp_video_button, root.Transform).AddComponent(new inapp_video_s { button_image = Pictures.Get("inapp_video") });
            new GameObject(root.World, "inapp_money", root.Transform).AddComponent(new inapp_money_s
            {
                button_image = Pictures.Get("inapp_money"), inapp_10k = pack10k, inapp_50k = pack50k,
            });
            new GameObject(root.World, "inapp_cancel", root.Transform).AddComponent(new inapp_cancel_s
            {
                button_image = Pictures.Get("inapp_cancel"), donate_button = donate,
            });
        });
        donate = new Template(Names.donate_button, root => root.AddComponent(new donate_button_s
        {
            button_image = Pictures.Get("donate_button"), button_image_back = Pictures.Get("donate_halo"), inapp = panel,
        }));
        world.Instantiate(donate);
        return panel;
    }

    static bool Flag(World world, string setting) => world.Settings.Keys.Contains(setting) && world.Settings.GetBool(setting);
}
