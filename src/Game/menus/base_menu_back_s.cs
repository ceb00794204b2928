using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The main menu's backdrop: the picture, then the title in the player's language, behind every button.</summary>
public sealed class base_menu_back_s : Behaviour
{
    public Texture2D? back, title_eng, title_rus;
    public string language = "";
    public int one_load;

    protected override void Start() => update_lang();

    protected override void Update()
    {
        if (one_load != 0) return;
        one_load = 1;
        update_lang();
    }

    public void update_lang() => language = Prefs.GetString("language");

    protected override void OnGui()
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        Gui.Depth = 1000;
        Gui.DrawTexture(screen, back);
        Gui.DrawTexture(screen, language == "eng" ? title_eng : title_rus);
    }
}
