/*
 * Drives the main menu through simulated mouse, touch and keys and judges it by its drawn texts
 * and textures, the lit row, the saved settings and the scene that follows. Each test opens its
 * own bench, and those on the menu itself warm it up first, because its buttons ignore presses in
 * their first frames. The last test uses the career screen instead, to check where escape leads.
 */
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Tests.Menus;

public class MainMenuTests
{
    [Fact]
    public void The_flags_switch_every_word_of_the_menu_at_once_and_save_the_language()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        // Superset lets the menu draw other texts as well; the four named ones must be among them.
        Assert.Superset(new HashSet<string> { "PLAY", "OPTIONS", "EXIT", "Language:" }, menu.Texts.ToHashSet());
        // ToList runs the query now, so the English textures are held for comparison after the
        // language has changed.
        var title = menu.World.Gui.Commands.Where(c => c.Depth == 1000).Select(c => c.Texture).ToList();

        menu.Click(MenuBench.Russian);
        Assert.Equal(("rus", 1), (menu.World.Prefs.GetString("language"), menu.World.Prefs.GetInt("LanguageHasBeenChanged")));
        Assert.Superset(new HashSet<string> { "КАРЬЕРА", "НАСТРОЙКИ", "ВЫХОД", "Язык:" }, menu.Texts.ToHashSet());
        Assert.DoesNotContain("PLAY", menu.Texts);
        Assert.NotEqual(title, menu.World.Gui.Commands.Where(c => c.Depth == 1000).Select(c => c.Texture).ToList());

        menu.Click(MenuBench.English);
        Assert.Contains("PLAY", menu.Texts);
        // The same textures in the same order show that switching back restores the English
        // pictures and not just the words.
        Assert.Equal(title, menu.World.Gui.Commands.Where(c => c.Depth == 1000).Select(c => c.Texture).ToList());
    }

    [Theory]
    [InlineData(Platform.Desktop, "click")]
    [InlineData(Platform.Touch, "touch")]
    [InlineData(Platform.Desktop, "keys")]
    public void Play_goes_to_the_career_screen_by_mouse_touch_or_return(Platform platform, string gesture)
    {
        var menu = new MenuBench(platform: platform);
        menu.WarmUp();
        switch (gesture)
        {
            case "click": menu.Click(MenuBench.Play); break;
            case "touch":
                // Touches count y from the bottom while the row's middle is given from the top, so
                // 226.8 becomes 720 - 226.8 = 493.2.
                menu.Input.BeginTouch(0, new(MenuBench.Play.X, MenuBench.Height - MenuBench.Play.Y));
                menu.Frames(1);
                menu.Input.EndTouch(0);
                menu.Frames(1);
                break;
            default: menu.Press("return"); break;
        }
        Assert.Equal("scene_missions", menu.World.SceneName);
    }

    [Fact]
    public void The_arrows_move_the_lit_row_round_and_return_presses_it()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        // Listed from top to bottom, so an index here matches the row's place on the screen.
        var rows = new ScreenButton[]
        {
            menu.World.Find(Names.button_play)!.GetComponent<button_play_s>()!,
            menu.World.Find(Names.button_options)!.GetComponent<button_options_s>()!,
            menu.World.Find(Names.button_exit)!.GetComponent<button_exit_s>()!,
        };
        Assert.Equal([true, false, false], rows.Select(r => r.Focused));
        // Up from the first row wraps to the last; of the two downs that follow, the first wraps
        // back to PLAY and the second reaches OPTIONS.
        menu.Press("up");
        Assert.Equal([false, false, true], rows.Select(r => r.Focused));
        menu.Press("down");
        menu.Press("down");
        Assert.Equal([false, true, false], rows.Select(r => r.Focused));

        menu.Press("return");
        menu.Frames(6);
        Assert.Single(menu.World.FindGameObjectsWithTag(Tags.Options), o => o.Name == "options_set(Clone)");
        // Under the panel the keys move nothing and press nothing.
        menu.Press("down");
        menu.Press("return");
        // Had the keys got through, down would have lit EXIT and return would have asked to quit.
        Assert.True(rows[1].Focused);
        Assert.False(menu.World.QuitRequested);
    }

    [Fact]
    public void The_mouse_coming_onto_a_row_takes_the_light_there()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        var exit = menu.World.Find(Names.button_exit)!.GetComponent<button_exit_s>()!;
        menu.Input.SetMousePosition(new(MenuBench.Exit.X, MenuBench.Height - MenuBench.Exit.Y));
        menu.Frames(2);
        Assert.True(exit.Focused);
        // The arrows still move it while the mouse rests there.
        menu.Press("up");
        // The mouse has not moved since it lit EXIT, so resting on a row must not take the light
        // back from the arrows.
        Assert.False(exit.Focused);
    }

    [Fact]
    public void Exit_ends_the_game()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        menu.Click(MenuBench.Exit);
        Assert.True(menu.World.QuitRequested);
    }

    [Fact]
    public void Two_options_presses_close_together_open_one_panel_without_the_way_out_of_a_race()
    {
        var menu = new MenuBench();
        menu.WarmUp();
        menu.Click(MenuBench.Options);
        // The second click comes before the panel has had time to settle and the third, below,
        // after ten more frames; neither may add a panel.
        menu.Click(MenuBench.Options);
        menu.Frames(10);
        menu.Click(MenuBench.Options);
        menu.Frames(10);
        Assert.Single(menu.World.FindGameObjectsWithTag(Tags.Options), o => o.Name == "options_set(Clone)");
        Assert.Null(menu.World.Find("button_menu"));
        Assert.Contains("APPLY", menu.Texts);
        Assert.DoesNotContain("END THE RACE", menu.Texts);
    }

    [Fact]
    public void Escape_on_the_career_screen_goes_back_at_once_unless_a_box_is_open()
    {
        var career = new MenuBench("scene_missions");
        MessageBox.Open(career.World, MessageBoxKit.Box, "You must buy a car.", MessageBox.OkButton, career.World.Find("way_back")!);
        career.Press("escape");
        Assert.Equal("scene_missions", career.World.SceneName);

        // A fresh bench is needed, since the box opened above still holds the first one.
        career = new MenuBench("scene_missions");
        career.Press("escape");
        Assert.Equal("scene_base", career.World.SceneName);
    }
}
