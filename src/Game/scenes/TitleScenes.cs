using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Scenery;
using Vortrak.Game.Services.Adverts;
using Vortrak.Game.Services.CrossPromo;
using Vortrak.Game.Services.Rewards;

namespace Vortrak.Game.Scenes;

/// <summary>The main menu.</summary>
public static class TitleScenes
{
    /// <summary>The rows' labels at the main menu's reference width of 1500 pixels: "НАСТРОЙКИ", the longest, ends on its plate.</summary>
    static readonly GuiStyle RowFace = Style(42, Color.White, TextAnchor.MiddleLeft);
    static readonly GuiStyle RowShadow = Style(42, new Color(0f, 0f, 0f, 0.7f), TextAnchor.MiddleLeft);
    static readonly GuiStyle LanguageFace = Style(30, Color.White, TextAnchor.LowerLeft);

    /// <summary>The rows of the menu, top to bottom.</summary>
    public const int PlayLine = 0, OptionsLine = 1, ExitLine = 2;

    /// <summary>
    /// "scene_base": the backdrop and title, PLAY, OPTIONS and EXIT, the two flags with their line, the
    /// keyboard's focus over the rows, the publisher's other games at the right edge, the developer's
    /// hidden square, the adverts' part and the rewards with their share buttons.
    /// </summary>
    public static void Base(World world)
    {
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, Names.base_menu_back).AddComponent(new base_menu_back_s
        {
            back = Pictures.Get("menu_back"), title_eng = Pictures.Get("menu_title", "eng"), title_rus = Pictures.Get("menu_title", "rus"),
        });
        var play = Row(world, Names.button_play, new button_play_s { line_number = PlayLine, message = MessageBoxKit.Box });
        var options = Row(world, Names.button_options, new button_options_s { line_number = OptionsLine, options_set = OptionsKit.Panel });
        var exit = Row(world, Names.button_exit, new button_exit_s { line_number = ExitLine });
        new GameObject(world, "menu_keyboard").AddComponent(new MenuKeyboard { rows = [play, options, exit] });
        new GameObject(world, "button_rus").AddComponent(new button_rus_s { button_image = Pictures.Get("flag_russian") });
        new GameObject(world, "button_eng").AddComponent(new button_eng_s { button_image = Pictures.Get("flag_english") });
        new GameObject(world, Names.language_text).AddComponent(new language_text_s { font = LanguageFace });
        CrossPromoKit.Add(world);
        HiddenSquare(world);
        AdvertKit.MainMenu(world);
        RewardKit.MainMenu(world);
    }

    static T Row<T>(World world, string name, T row) where T : ScreenButton
    {
        row.button_image = Pictures.Get("menu_row");
        row.font = RowFace;
        row.font2 = RowShadow;
        return new GameObject(world, name).AddComponent(row);
    }

    /// <summary>The hidden square of the money shortcut, where the settings put it; a world without them has none.</summary>
    static void HiddenSquare(World world)
    {
        string[] keys = ["dev_cheat_area_x", "dev_cheat_area_y", "dev_cheat_area_side"];
        if (!keys.All(world.Settings.Keys.Contains)) return;
        new GameObject(world, "button_cheat").AddComponent(new button_cheat_s
        {
            area_x = (float)world.Settings.GetNumber(keys[0]),
            area_y = (float)world.Settings.GetNumber(keys[1]),
            area_side = (float)world.Settings.GetNumber(keys[2]),
        });
    }

    static GuiStyle Style(int fontSize, Color color, TextAnchor alignment) =>
        new() { FontSize = fontSize, Alignment = alignment, TextColor = color, Bold = true };
}
