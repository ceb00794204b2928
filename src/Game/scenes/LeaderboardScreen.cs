using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Scenery;
using Vortrak.Game.Services.Leaderboard;

namespace Vortrak.Game.Scenes;

/// <summary>
/// "scene_leaderboard", the board the game services show: the best racers with the player's own row lit
/// and the total score posted, over the career backdrop, and the way back to the career screen (its
/// button, or "escape").
/// </summary>
public static class LeaderboardScreen
{
    // sizes at the table's reference height of 1000 pixels
    static readonly GuiStyle TitleFace = PictureKit.Label(100, TextAnchor.MiddleCenter, PictureKit.Gold);
    static readonly GuiStyle LineFace = PictureKit.Label(40, TextAnchor.MiddleCenter);
    static readonly GuiStyle RowFace = PictureKit.Label(34, TextAnchor.MiddleLeft);
    static readonly GuiStyle OwnFace = PictureKit.Label(34, TextAnchor.MiddleLeft, PictureKit.Gold);

    public static void Build(World world)
    {
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, "leaderboard").AddComponent(new leaderboard_table_s
        {
            back = Pictures.Get("career_back"), panel = Pictures.Get("event_panel"), own_row = Pictures.Get("event_row_glow"),
            title_face = TitleFace, title_shadow = PictureKit.ShadowOf(TitleFace), line_face = LineFace, line_shadow = PictureKit.ShadowOf(LineFace),
            row_face = RowFace, own_face = OwnFace, row_shadow = PictureKit.ShadowOf(RowFace),
        });
        new GameObject(world, "button_to_missions").AddComponent(new button_to_missions_s
        {
            button_image = Pictures.Get("back_button", "eng"), button_image_rus = Pictures.Get("back_button", "rus"),
        });
    }
}
