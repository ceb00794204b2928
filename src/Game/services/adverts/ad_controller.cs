using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// The advert controller: made by the bootstrap, it lives through every scene load. It keeps one
/// interstitial of the house service loading or loaded, decides nothing about when one is shown (the
/// main menu and the scenes with an <see cref="InterstController"/> do), and runs the rewarded video,
/// whose end pays the player through the money plate.
/// </summary>
public sealed class ad_controller : Behaviour
{
    /// <summary>Money a rewarded video watched to the end pays.</summary>
    public const int VideoReward = 1500;

    /// <summary>True once an interstitial chance has been used since the main menu was last set up; true at start.</summary>
    public bool InterstitialShownInThisLevel = true;
    /// <summary>Read by the wait screen; nothing sets it, so the wait screen always opens.</summary>
    public bool rewardedVideoLoaded;
    public HouseInterstitial? interstitialAdObj;

    /// <summary>What the cards promote, in turn; set by the bootstrap.</summary>
    public IReadOnlyList<Promotion> promotions = [];
    /// <summary>The card and the clip, set by the bootstrap.</summary>
    public Template? interstitial_card, rewarded_video;
    /// <summary>Settings: every interstitial fails to load; the video service is not ready.</summary>
    public bool interstitial_fails, video_not_ready;

    int nextPromotion;
    bool failureLogged;

    /// <summary>The controller of a world, found by its name; null before the bootstrap made it.</summary>
    public static ad_controller? Of(World world) => world.Find(Names.ad_controller)?.GetComponent<ad_controller>();

    protected override void Start()
    {
        LoadRewardBasedAd();
        InterstitialShownInThisLevel = true;
    }

    protected override void Update()
    {
        if (interstitialAdObj == null) return;
        interstitialAdObj.Tick(Time.RealTime);
        if (interstitialAdObj.IsLoaded) failureLogged = false;
    }

    /// <summary>Shows the loaded interstitial as a card over the screen; nothing when none is loaded.</summary>
    public void ShowInterstitial()
    {
        if (interstitialAdObj is not { IsLoaded: true } ad || interstitial_card == null) return;
        Log.Info("ShowInt");
        var card = Instantiate(interstitial_card);
        card.GetComponent<InterstitialCard>()!.advert = ad;
    }

    /// <summary>Plays the rewarded video, or opens the wait screen when the video service is not ready.</summary>
    public void ShowRewardedVideo()
    {
        if (!video_not_ready && rewarded_video != null)
        {
            Instantiate(rewarded_video).GetComponent<RewardedVideo>()!.finished = HandleShowResult;
            return;
        }
        Log.Info("ScreenController ShowWaitReward");
        Find(Names.ScreenConroller)?.GetComponent<IAPScreenController>()?.ShowWaitReward();
    }

    /// <summary>Asks the house service for a new interstitial, which asks again when it is closed or fails to load.</summary>
    public void LoadRewardBasedAd()
    {
        if (promotions.Count == 0) return;
        var ad = new HouseInterstitial(promotions[nextPromotion++ % promotions.Count], interstitial_fails);
        ad.Closed += LoadRewardBasedAd;
        ad.FailedToLoad += reason =>
        {
            // once until a load succeeds: a service that keeps failing would fill the log twice a second
            if (!failureLogged) Log.Info("Interstitial failed to load: " + reason);
            failureLogged = true;
            LoadRewardBasedAd();
        };
        interstitialAdObj = ad;
        ad.Request(Time.RealTime);
    }

    /// <summary>The video's end: only one watched to the end pays.</summary>
    public void HandleShowResult(VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Skipped:
                Log.Warning("Video was skipped - Do NOT reward the player");
                break;
            case VideoResult.Finished:
                Log.Info("Video completed - Offer a reward to the player");
                Find(Names.money_back)?.SendMessage(Msg.add_money, VideoReward);
                break;
        }
    }
}
