using Vortrak.Engine;

namespace Vortrak.Game.Services.Rewards;

/// <summary>Starts a share: every network but "ok" gets the recommendation and the store link; "ok" shares nothing but still counts.</summary>
public sealed class ShareController : Behaviour
{
    public void ShareIt(string code)
    {
        GameObject.GetComponent<RewardController>()?.ShareStarted();
        if (code == "ok") return;
        var sharing = new Sharing(World);
        sharing.ShareVia(code, RewardRules.ShareText(Prefs.GetString("language")), sharing.StorePage);
    }
}
