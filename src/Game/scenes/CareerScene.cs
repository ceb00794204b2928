using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Scenery;
using Vortrak.Game.Services.Leaderboard;
using Vortrak.Game.Services.Adverts;

namespace Vortrak.Game.Scenes;

/// <summary>
/// "scene_missions", the career screen: the event list on the left with its arrows and slide bar, the
/// chosen event's panel on the right, the start, garage and shop buttons in the middle, the ways to the
/// main menu, the statistics and the leaderboard in the corners, and the score and money panels.
/// </summary>
public static class CareerScene
{
    // Label sizes at the reference each script scales by: the rows W / 2000, the panel H / 1400, the
    // score and money H / 1000 and their captions H / 1300. A row's label starts just right of its
    // chevrons and ends before the lock, in either language.
    static readonly GuiStyle RowFace = PictureKit.Label(31, TextAnchor.MiddleLeft);
    static readonly GuiStyle StoryFace = PictureKit.Label(30, TextAnchor.UpperCenter, bold: false);
    static readonly GuiStyle LabelFace = PictureKit.Label(33, TextAnchor.UpperLeft, PictureKit.Gold);
    static readonly GuiStyle ValueFace = PictureKit.Label(33, TextAnchor.UpperLeft);
    static readonly GuiStyle ScoreFace = PictureKit.Label(48, TextAnchor.MiddleCenter, PictureKit.Gold);
    static readonly GuiStyle MoneyFace = PictureKit.Label(48, TextAnchor.MiddleCenter, PictureKit.Lime);

    /// <summary>The slide bar stands just right of the rows, as tall as the six of them; its width is the knob's.</summary>
    const float BarLeft = 0.425f, BarTop = 0.265f, BarLength = 0.456f, BarWidth = 0.13f * BarLength;

    public static void Build(World world)
    {
        music_controller_s.Add(world, inMenu: true);
        var click = SoundKit.OneShot("click");
        new GameObject(world, "back").AddComponent(new anim_back_s { image = Pictures.Get("career_back"), round = Pictures.Get("back_ring") });
        new GameObject(world, Names.button_info).AddComponent<button_info_s>();
        new GameObject(world, Names.plugin_controller).AddComponent<plugin_controller_s>();
        new GameObject(world, Names.back_drawer).AddComponent(new back_missions_s
        {
            text_back = Pictures.Get("score_panel"), text_back_upper = Pictures.Get("score_tab"), font = ScoreFace, font2 = MoneyFace,
        });

        var rows = new GameObject[EventList.Rows];
        for (int row = 0; row < rows.Length; row++)
        {
            rows[row] = new GameObject(world, "event_line " + row);
            rows[row].AddComponent(new event_line_s
            {
                line_number = row, button_image = Pictures.Get("event_row"), ef_image = Pictures.Get("event_row_glow"),
                lock_image = Pictures.Get("lock"), font = RowFace, font2 = PictureKit.ShadowOf(RowFace), sound_click = click,
            });
        }
        new GameObject(world, Names.event_lines).AddComponent(new event_line_controller_s
        {
            all_lines = rows, black_texture = Pictures.Get("event_panel"), font = StoryFace, font2 = LabelFace, font3 = ValueFace,
        });
        var arrow = Pictures.Get("list_arrow");
        new GameObject(world, Names.arrow_up).AddComponent(new arrow_up_s { button_image = arrow, sound_click = click });
        new GameObject(world, Names.arrow_down).AddComponent(new arrow_down_s { button_image = arrow, sound_click = click });
        new GameObject(world, Names.slidebar).AddComponent(new slidebar_s
        {
            slide_back_horizontal = Pictures.Get("slider_track_tall"), slide_back_vertical = Pictures.Get("slider_track_wide"),
            slide_button = Pictures.Get("slider_knob"),
            x_koeff = BarLeft, y_koeff = BarTop, width_koeff = BarLength, height_koeff = BarWidth,
        });
        new GameObject(world, "info_zoom").AddComponent(new info_zoom_s { button_image = Pictures.Get("magnifier") });

        var gear = Pictures.Get("gear");
        new GameObject(world, Names.button_start).AddComponent(new button_start_s
        {
            button_image = Pictures.Get("start_button"), gear = gear, ef = Pictures.Get("start_ring"),
            text_start_eng = Pictures.Get("caption_start", "eng"), text_start_rus = Pictures.Get("caption_start", "rus"),
            message = MessageBoxKit.Box,
        });
        new GameObject(world, Names.button_garage).AddComponent(new button_garage_s
        {
            button_image = Pictures.Get("garage_button"), gear = gear, message = MessageBoxKit.Box,
            text_garage_eng = Pictures.Get("caption_garage", "eng"), text_garage_rus = Pictures.Get("caption_garage", "rus"),
        });
        new GameObject(world, Names.button_shop).AddComponent(new button_shop_s
        {
            button_image = Pictures.Get("shop_button"), gear = gear,
            text_image_eng = Pictures.Get("caption_shop", "eng"), text_image_rus = Pictures.Get("caption_shop", "rus"),
        });
        new GameObject(world, "button_to_menu").AddComponent(new button_to_menu_s { button_image = Pictures.Get("to_menu") });
        new GameObject(world, "button_statistics").AddComponent(new button_statistics_s { button_image = Pictures.Get("statistics_button") });
        new GameObject(world, "button_leaderboard").AddComponent(new button_leaderboard_s
        {
            text_start_eng = Pictures.Get("leaderboard", "eng"), text_start_rus = Pictures.Get("leaderboard", "rus"),
        });
        AdvertKit.Chance(world);
    }
}
