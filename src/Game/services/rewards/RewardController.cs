using Vortrak.Engine;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Services.Rewards;

/// <summary>
/// The main menu's rewards: at its set-up a start on another day of the month than the last pays the
/// daily or the weekly reward; a share pays once per network when the player comes back to the game
/// (the window regains the focus). Both show the reward panel, over the share buttons.
/// </summary>
public sealed class RewardController : Behaviour
{
    public string rewardText = "";
    public GameObject? rewardPanel;
    public GameObject? baseObjects;
    public ShareButtonsParameters? vkShareButton, fbShareButton, twShareButton;
    public string language = "";
    public string network = "";
    public DateTime firstShareTime;
    public bool shareButtonPressed;

    /// <summary>The wall clock the rewards read; a test hands in its own.</summary>
    public Func<DateTime> clock = () => DateTime.Now;

    protected override void Start()
    {
        language = Prefs.GetString("language");
        int today = clock().Day;
        int coins = RewardRules.ReturnCoins(today, Prefs.GetInt("TodayDayNumber"), Prefs.GetInt("InitDate"));
        if (coins > 0)
        {
            Prefs.SetInt("money", Prefs.GetInt("money") + coins);
            ShowBackReward(RewardRules.ReturnLine(coins, language), coins);
        }
        Prefs.SetInt("TodayDayNumber", today);
        if (Prefs.GetInt("InitDate") == 0) Prefs.SetInt("InitDate", 1);
    }

    protected override void Update()
    {
        if (Input.FocusRegained) OnApplicationFocus(true);
    }

    /// <summary>The share button pressed last.</summary>
    public void ShowShareReward(string code) => network = code;

    public void HidePanel()
    {
        rewardPanel?.SetActive(false);
        baseObjects?.SetActive(true);
    }

    /// <summary>Opens the game's page in the store, the setting "store_url", through the program's opener.</summary>
    public void RateGame()
    {
        string url = new Sharing(World).StorePage;
        if (url.Length == 0) Log.Info("rate: no store page is set, so none is opened");
        else if (!ExternalLinks.IsWebAddress(url)) Log.Warning("rate: the store page is not an http(s) address, so it is not opened");
        else if (ExternalLinks.Opener is { } open && !open(url)) Log.Warning("rate: the browser could not be started for the store page");
    }

    public void ShowBackReward(string text, int coins)
    {
        rewardPanel?.SetActive(true);
        baseObjects?.SetActive(false);
        rewardText = RewardRules.PanelText(text, coins);
    }

    /// <summary>A share has started: it pays when the player comes back.</summary>
    public void ShareStarted()
    {
        firstShareTime = clock();
        shareButtonPressed = true;
    }

    /// <summary>The window came back to the front: a pending share pays if the player was away long enough.</summary>
    public void OnApplicationFocus(bool focus)
    {
        Log.Info("MyFOCUS! = " + focus);
        if (!focus || !shareButtonPressed) return;
        shareButtonPressed = false;
        if (!RewardRules.ShareCounts(firstShareTime, clock())) return;
        ButtonOf(network)?.ShowInactive();
        string key = RewardRules.SharedKey(network);
        if (Prefs.GetInt(key) != 0) return;
        Prefs.SetInt(key, 1);
        Prefs.SetInt("money", Prefs.GetInt("money") + RewardRules.ShareReward);
        ShowBackReward(RewardRules.ShareLine(language), RewardRules.ShareReward);
    }

    ShareButtonsParameters? ButtonOf(string code) => code switch
    {
        "vk" => vkShareButton,
        "fb" => fbShareButton,
        "tw" => twShareButton,
        _ => null,
    };
}
