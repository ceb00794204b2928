using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The rate screen's big button: it opens the game's store page in the browser and remembers that the
/// player answered, so the results screen does not ask again; without a store page set it says so in
/// the log and still remembers.
/// </summary>
public sealed class rateme_ok_s : ScreenButton
{
    /// <summary>The game's page in the store, from the settings; empty when the game has none yet.</summary>
    public string my_url = "";

    public rateme_ok_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
    }

    protected override void Layout()
    {
        width = height = H * 0.4f;
        x = W / 2 - width / 2f;
        y = H * 0.56f;
    }

    protected override void press()
    {
        if (my_url.Length == 0) Log.Info("rate: no store page is set, so none is opened");
        else if (!ExternalLinks.IsWebAddress(my_url)) Log.Warning("rate: the store page is not an http(s) address, so it is not opened");
        else if (ExternalLinks.Opener is { } open && !open(my_url)) Log.Warning("rate: the browser could not be started for the store page");
        Prefs.SetInt("open_rate", 1);
    }
}
