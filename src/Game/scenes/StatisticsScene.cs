using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Scenes;

/// <summary>"scene_statistics": the career's counters over the career screen's backdrop; the career screen's statistics button leads here.</summary>
public static class StatisticsScene
{
    /// <summary>At a reference height of 1000 pixels.</summary>
    static readonly GuiStyle TextFace = PictureKit.Label(52, TextAnchor.MiddleCenter);

    public static void Build(World world)
    {
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, "back").AddComponent(new anim_back_s { image = Pictures.Get("career_back"), round = Pictures.Get("back_ring") });
        new GameObject(world, "statistics").AddComponent(new staistic_s
        {
            font = TextFace, font2 = PictureKit.ShadowOf(TextFace), plate = Pictures.Get("statistics_plate"),
        });
    }
}
