using Vortrak.Engine;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// On a screen that may show an interstitial: at its set-up it uses the one chance since the last
/// visit of the main menu, and none before the menu has been set up once.
/// </summary>
public sealed class InterstController : Behaviour
{
    protected override void Start()
    {
        var ads = ad_controller.Of(World);
        if (ads == null) return;
        Log.Info("ad_controller.Instance.InterstitialShownInThisLevel = " + ads.InterstitialShownInThisLevel);
        if (Prefs.GetInt("NotFirstLaunch") != 1 || ads.InterstitialShownInThisLevel) return;
        ads.ShowInterstitial();
        ads.InterstitialShownInThisLevel = true;
    }
}
