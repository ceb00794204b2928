using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Race.Results;

/// <summary>
/// Gives the race control of the scene its results screen: the template "finish_gui" with the results'
/// pictures (tab, bar and highlight of a line, the flag and its word in both languages, the medals, the
/// place digits, the black of the fade), the label styles and the sounds of the landing, the sliding and
/// the counting money.
/// </summary>
public static class ResultsKit
{
    /// <summary>
    /// The screen takes its pictures as it opens: the window has painted them all at start-up, and a
    /// headless race, which paints a picture when it is first asked for, does not pay for them in its
    /// build but only once its player has finished.
    /// </summary>
    public static readonly Template Screen = new("finish_gui", root => root.AddComponent(new finish_gui_s
    {
        upper_line = Pictures.Get("result_tab"),
        base_line = Pictures.Get("result_bar"),
        eff_line = Pictures.Get("result_shine"),
        finish_flag = Pictures.Get("finish_flag"),
        finish_text = Pictures.Get("finish_word", "eng"),
        finish_text_rus = Pictures.Get("finish_word", "rus"),
        medals = [.. RacePictures.Medals.Select(Pictures.Get)],
        numbers = [.. RacePictures.Places.Select(Pictures.Get)],
        black = Pictures.Get("black"),
        font = RaceLabels.ResultTab,
        font_shadow = RaceLabels.ResultTabShadow,
        font2 = RaceLabels.ResultValue,
        font2_shadow = RaceLabels.ResultValueShadow,
        sound_medal = SoundKit.OneShot("medal_hit"),
        sound_finish_gui = SoundKit.OneShot("whoosh"),
        sound_money = SoundKit.OneShot("money_tick"),
    }));

    public static void Add(World world)
    {
        var controller = world.Find(Names.controller)?.GetComponent<controller_s>();
        if (controller != null) controller.finish_gui = Screen;
    }
}
