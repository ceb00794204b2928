/*
 * Takes a World through the game's setup and two scenes, checking the GUI commands and texts its
 * frames leave behind, and samples pixels of the painted title background.
 */
using Vortrak.Engine;
using Vortrak.Game.Content;
using MenuArt = Vortrak.Game.Content.Pictures.Pictures;
using Vortrak.Game.Scenes;

namespace Vortrak.Game.Tests;

public class GameSetupTests
{
    [Fact]
    public void The_game_opens_on_the_main_menu_and_the_career_screen_is_a_scene_of_its_own()
    {
        var world = new World();
        GameSetup.Register(world);
        // Checked between the two calls, so it holds Register alone to leaving the preferences
        // empty.
        Assert.Empty(world.Prefs.All());
        GameSetup.Bootstrap(world);
        world.LoadSceneNow("scene_base");
        world.Frame();

        // First throws when no texture is drawn at depth 1000, so a missing background fails here.
        var back = world.Gui.Commands.First(c => c.Kind == GuiCommandKind.Texture && c.Depth == 1000);
        Assert.Equal(MenuArt.Get("menu_back"), back.Texture);
        Assert.Equal(new Rect(0, 0, world.Screen.Width, world.Screen.Height), back.Rect);
        Assert.Superset(new HashSet<string> { "PLAY", "OPTIONS", "EXIT" }, world.Gui.Texts().ToHashSet());

        // Unlike LoadSceneNow above, this load is given two frames before the scene is checked.
        world.LoadScene("scene_missions");
        world.Frame();
        world.Frame();
        Assert.Equal("scene_missions", world.SceneName);
        Assert.Contains("Total Score", world.Gui.Texts());
        Assert.NotNull(world.Find("variables"));
    }

    [Fact]
    public void The_painted_background_is_a_real_picture_made_once()
    {
        var texture = TitleArt.Background;
        Assert.Same(texture, TitleArt.Background);
        // Dark sky at the top, the sun's warm light in the middle, the road at the bottom.
        var top = texture.GetPixel(texture.Width / 2, 0);
        var sun = texture.GetPixel(texture.Width / 2, texture.Height / 2 - 40);
        Assert.True(top.R + top.G + top.B < 0.6f);
        Assert.True(sun.R > 0.9f && sun.G > 0.5f);
        // The middle and the left of the bottom row must differ, so a flat fill fails.
        Assert.NotEqual(texture.GetPixel(texture.Width / 2, texture.Height - 1), texture.GetPixel(2, texture.Height - 1));
    }
}
