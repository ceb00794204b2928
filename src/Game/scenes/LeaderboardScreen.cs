using System.Globalization;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Menus;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Scenes;

/// <summary>
/// The leaderboard as a plain screen until the game services are built: its name and the total score
/// over the career backdrop, and the way back to the career screen (its button, or "escape").
/// </summary>
public static class LeaderboardScreen
{
    static readonly GuiStyle TitleFace = PictureKit.Label(110, TextAnchor.MiddleCenter, PictureKit.Gold);
    static readonly GuiStyle LineFace = PictureKit.Label(48, TextAnchor.MiddleCenter);

    /// <summary>Shows the total score the leaderboard button submitted.</summary>
    public static void Build(World world)
    {
        string score = world.Prefs.GetInt("total_score").ToString(CultureInfo.InvariantCulture);
        string titleEng = "LEADERBOARD", titleRus = "ЛИДЕРЫ", lineEng = "Total Score: " + score, lineRus = "Общий счёт: " + score;
        bool english = world.Prefs.GetString("language") == "eng";
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, "title").AddComponent(new TitleBackdrop
        {
            Back = Pictures.Get("career_back"),
            Title = english ? titleEng : titleRus,
            Lines = [english ? lineEng : lineRus],
            TitleFace = TitleFace, TitleShadow = PictureKit.ShadowOf(TitleFace), LineFace = LineFace, LineShadow = PictureKit.ShadowOf(LineFace),
        });
        new GameObject(world, "button_to_missions").AddComponent(new button_to_missions_s
        {
            button_image = Pictures.Get("back_button", "eng"), button_image_rus = Pictures.Get("back_button", "rus"),
        });
    }
}
