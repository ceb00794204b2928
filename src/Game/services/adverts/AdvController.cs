using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Services;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// On the main menu: the first launch takes the language of the operating system, and every visit
/// of the menu gives the next screen with an <see cref="InterstController"/> its chance of an
/// interstitial.
/// </summary>
public sealed class AdvController : Behaviour
{
    /// <summary>The menu's objects that hear "update_lang" when the first launch picks the language.</summary>
    static readonly string[] LanguageListeners =
        [Names.language_text, Names.button_play, Names.button_options, Names.button_exit, Names.base_menu_back];

    protected override void Start()
    {
        if (Prefs.GetInt("NotFirstLaunch") == 0)
        {
            Prefs.SetInt("NotFirstLaunch", 1);
            Prefs.SetString("language", FirstLaunch.Language(World.SystemLanguage));
            foreach (string name in LanguageListeners) Find(name)?.SendMessage(Msg.update_lang);
        }
        if (ad_controller.Of(World) is { } ads) ads.InterstitialShownInThisLevel = false;
    }
}
