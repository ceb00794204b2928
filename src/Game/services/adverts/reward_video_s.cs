using Vortrak.Engine;

namespace Vortrak.Game.Services.Adverts;

/// <summary>On "reward_video": where the in-app panel's video button asks for the rewarded video.</summary>
public sealed class reward_video_s : Behaviour
{
    public void ShowRewardedVideo() => ad_controller.Of(World)?.ShowRewardedVideo();
}
