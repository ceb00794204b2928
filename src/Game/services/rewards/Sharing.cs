using Vortrak.Engine;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Services.Rewards;

/// <summary>
/// The desktop's sharer: the text and the store link go on the clipboard, and the network's share page
/// (a setting "share_url_" + code, with "{text}" and "{link}" standing for the escaped text and link)
/// opens in the browser. Only the escaped values go into the address, and only an http or https
/// address opens, without a shell.
/// </summary>
public sealed class Sharing(World world)
{
    /// <summary>The settings that hold a network's share page.</summary>
    public static string PageSetting(string network) => "share_url_" + network;

    /// <summary>Shares the text with the link; a failure goes to <see cref="OnShareError"/>.</summary>
    public void ShareVia(string network, string text, string link)
    {
        world.Log.Info("Share1");
        string shared = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", text, link);
        world.Clipboard.SetText(shared);
        string page = SharePage(Setting(PageSetting(network)), shared, link);
        if (page.Length == 0) OnShareError("NotAvailable");
        else if (ExternalLinks.Opener?.Invoke(page) != true) OnShareError("NotInstall");
        world.Log.Info("Share2");
    }

    /// <summary>A share failed; only logged.</summary>
    public void OnShareError(string result) => world.Log.Info(RewardRules.ErrorLine(result));

    /// <summary>The share page with the escaped text and link put in; "" when the setting is empty or not a web address.</summary>
    public static string SharePage(string pattern, string text, string link)
    {
        string page = pattern.Replace("{text}", Uri.EscapeDataString(text)).Replace("{link}", Uri.EscapeDataString(link));
        return ExternalLinks.IsWebAddress(page) ? page : "";
    }

    /// <summary>The game's page in the store (the setting "store_url"); "" when the game has none yet.</summary>
    public string StorePage => Setting("store_url");

    string Setting(string key) => world.Settings.Keys.Contains(key) ? world.Settings.GetString(key) : "";
}
