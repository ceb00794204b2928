using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Scenes;

/// <summary>
/// "scene_rateme": the request to rate the game over the career backdrop, the big rate button that
/// opens the store page of the settings, and the ways on to the career screen: "Later" in the corner
/// and the "escape" key.
/// </summary>
public static class RateScene
{
    static readonly GuiStyle TextFace = Style(28, Color.White);
    static readonly GuiStyle TextShadow = Style(28, new Color(0f, 0f, 0f, 0.75f));
    static readonly GuiStyle LaterFace = Style(24, Color.White);
    static readonly GuiStyle LaterShadow = Style(24, new Color(0f, 0f, 0f, 0.7f));

    public static void Build(World world)
    {
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, "title").AddComponent(new TitleBackdrop { Back = Pictures.Get("career_back") });
        new GameObject(world, "rateme_text").AddComponent(new rateme_text_s { font = TextFace, font_shadow = TextShadow });
        string url = world.Settings.Keys.Contains("store_url") ? world.Settings.GetString("store_url") : "";
        new GameObject(world, "rateme_ok").AddComponent(new rateme_ok_s { button_image = Pictures.Get("rate_button"), my_url = url });
        new GameObject(world, "rateme_later").AddComponent(new rateme_later_s
        {
            button_image = Pictures.Get("options_row"), font = LaterFace, font2 = LaterShadow,
        });
        new GameObject(world, "way_back").AddComponent(new ScreenWayBack { to = SceneNames.scene_missions });
    }

    static GuiStyle Style(int fontSize, Color color) =>
        new() { FontSize = fontSize, Alignment = TextAnchor.MiddleCenter, TextColor = color, Bold = true };
}
