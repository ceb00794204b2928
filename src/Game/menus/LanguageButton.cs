using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The main menu's two flags: a press saves the language and tells the menu's texts to read it again,
/// so every word on the screen changes at once. They give way only to the options panel.
/// </summary>
public abstract class LanguageButton : ScreenButton
{
    static readonly string[] Listeners = [Names.language_text, Names.button_play, Names.button_options, Names.button_exit, Names.base_menu_back];

    readonly string code;
    readonly float column;

    protected LanguageButton(string code, float column)
    {
        this.code = code;
        this.column = column;
        SuspendedBy = Suspension.Options;
    }

    protected override void Layout()
    {
        width = height = H * 0.1119999f;
        x = W * 0.007999994f + column * width;
        y = H * 0.8719959f;
    }

    protected override void press()
    {
        Prefs.SetString("language", code);
        Prefs.SetInt("LanguageHasBeenChanged", 1);
        foreach (string name in Listeners) Find(name)?.SendMessage(Msg.update_lang);
    }
}

/// <summary>The Russian flag, first in the corner.</summary>
public sealed class button_rus_s() : LanguageButton("rus", 0f);

/// <summary>The English flag, beside the Russian one.</summary>
public sealed class button_eng_s() : LanguageButton("eng", 1.2f);
