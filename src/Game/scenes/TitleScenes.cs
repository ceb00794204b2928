using Vortrak.Engine;
using Vortrak.Game.Content;
using Vortrak.Game.Menus;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Scenes;

/// <summary>The title screen as it stands until the main menu is built.</summary>
public static class TitleScenes
{
    static readonly GuiStyle TitleFace = Style(150, new Color(1f, 0.86f, 0.35f), bold: true);
    static readonly GuiStyle TitleShadow = Style(150, new Color(0f, 0f, 0f, 0.7f), bold: true);
    static readonly GuiStyle LineFace = Style(44, Color.White);
    static readonly GuiStyle LineShadow = Style(44, new Color(0f, 0f, 0f, 0.7f));

    /// <summary>"scene_base": the game's name over the painted road.</summary>
    public static void Base(World world)
    {
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, "title").AddComponent(new TitleBackdrop
        {
            Back = TitleArt.Background,
            Title = "Vortrak",
            Lines = new[] { "Car-combat racing for survival", "Боевые гонки на выживание" },
            TitleFace = TitleFace, TitleShadow = TitleShadow, LineFace = LineFace, LineShadow = LineShadow,
        });
    }

    static GuiStyle Style(int fontSize, Color color, bool bold = false) =>
        new() { FontSize = fontSize, Alignment = TextAnchor.MiddleCenter, TextColor = color, Bold = bold };
}
