using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Rewards;

/// <summary>
/// A share button of the reward strip: it shows whether its network's share has been paid and starts a
/// share through the reward controller's object.
/// </summary>
public sealed class ShareButtonsParameters : ScreenButton
{
    public string network = "";
    public Texture2D? shareActive, shareInactive;
    /// <summary>Which of the strip's buttons it is, from the left.</summary>
    public int place;

    public ShareButtonsParameters()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
    }

    protected override void Start()
    {
        button_image = Prefs.GetInt(RewardRules.SharedKey(network)) == 1 ? shareInactive : shareActive;
        base.Start();
    }

    /// <summary>The share has been paid.</summary>
    public void ShowInactive() => button_image = shareInactive;

    protected override void Layout()
    {
        var rect = RewardStrip.Place(place, W, H);
        (x, y, width, height) = (rect.X, rect.Y, rect.Width, rect.Height);
    }

    protected override void press()
    {
        var rewards = Find(Names.reward_controller);
        rewards?.GetComponent<RewardController>()?.ShowShareReward(network);
        rewards?.GetComponent<ShareController>()?.ShareIt(network);
    }
}
