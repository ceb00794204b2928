using Vortrak.Engine;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// On "ScreenConroller": of the screen's two faces, <see cref="MainScreen"/> (the screen itself and the
/// in-app panel on it) and <see cref="AdvScreen"/> (the wait for a video), one shows at a time.
/// </summary>
public sealed class IAPScreenController : Behaviour
{
    public GameObject? MainScreen, AdvScreen;

    public void ShowMainScreen()
    {
        MainScreen?.SetActive(true);
        AdvScreen?.SetActive(false);
    }

    public void ShowWaitReward()
    {
        Log.Info("ScreenController ShowWaitReward IN");
        if (ad_controller.Of(World) is { rewardedVideoLoaded: true }) return;
        Log.Info("ScreenController ShowWaitReward TRYING");
        AdvScreen?.SetActive(true);
        MainScreen?.SetActive(false);
    }
}
