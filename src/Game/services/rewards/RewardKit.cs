using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Rewards;

/// <summary>Makes the main menu's rewards: the controller with its sharer, the strip of share buttons and the rate button, and the panel.</summary>
public static class RewardKit
{
    /// <summary>The rewards of the main menu; the clock is the wall clock unless a test gives its own.</summary>
    public static RewardController MainMenu(World world, Func<DateTime>? clock = null)
    {
        var strip = new GameObject(world, "reward_strip");
        var buttons = new ShareButtonsParameters[RewardRules.Networks.Count];
        for (int i = 0; i < buttons.Length; i++)
        {
            string code = RewardRules.Networks[i];
            buttons[i] = new GameObject(world, "share_" + code, strip.Transform).AddComponent(new ShareButtonsParameters
            {
                network = code, place = i, shareActive = Pictures.Get("share_" + code), shareInactive = Pictures.Get("share_" + code + "_paid"),
            });
        }
        new GameObject(world, "rate_game", strip.Transform).AddComponent(new RateButton { button_image = Pictures.Get("share_rate", "eng"), button_image_rus = Pictures.Get("share_rate", "rus") });

        var panel = new GameObject(world, "reward_panel") { Tag = Tags.Message };
        var panelScript = panel.AddComponent(new RewardPanel { back = Pictures.Get("inapp_back"), dim = Pictures.Get("black"), button_image = Pictures.Get("button_ok") });
        panel.SetActive(false);

        var root = new GameObject(world, Names.reward_controller);
        var controller = root.AddComponent(new RewardController
        {
            rewardPanel = panel, baseObjects = strip,
            vkShareButton = buttons[0], fbShareButton = buttons[1], twShareButton = buttons[2],
        });
        if (clock != null) controller.clock = clock;
        root.AddComponent<ShareController>();
        panelScript.controller = controller;
        return controller;
    }
}
