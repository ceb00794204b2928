using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Controls;

namespace Vortrak.Game.Race.Overlay;

/// <summary>
/// Puts the race overlay on the race scene's object "gui": the countdown with its ring, numbers and
/// beeps, the perfect-start border, the standings plates and label styles, and the pause button it
/// puts up.
/// </summary>
public static class OverlayKit
{
    public static gui_s? Add(World world)
    {
        var gui = world.Find(Names.gui);
        if (gui == null)
        {
            world.Log.WarningOnce("overlay: no \"gui\" in the race");
            return null;
        }
        return gui.AddComponent(new gui_s
        {
            countdown = Countdown(),
            black_border = Border(),
            pause_button = RaceControlsKit.PauseButton,
            text_back = Picture("text_back"),
            font = RaceLabels.Standings,
            font_shadow = RaceLabels.StandingsShadow,
            lap_font = RaceLabels.Lap,
            lap_font_shadow = RaceLabels.LapShadow,
        });
    }

    static Template Countdown()
    {
        // the beeps are made with the scene, so the countdown never waits for one
        var sounds = Sounds.Countdown.Select(SoundKit.OneShot).ToArray<Template?>();
        var round = Picture("countdown_round");
        Texture2D one = Picture("countdown_number1"), two = Picture("countdown_number2"),
            three = Picture("countdown_number3"), four = Picture("countdown_number4");
        return new Template("countdown", obj => obj.AddComponent(new countdown_s
        {
            round = round, number1 = one, number2 = two, number3 = three, number4 = four, sounds = sounds,
        }));
    }

    static Template Border()
    {
        Texture2D bars = Picture("border_bars"), flames = Picture("border_flames");
        return new Template("black_border", obj => obj.AddComponent(new black_border_s { image = bars, fire_image = flames }));
    }

    static Texture2D Picture(string name) => Pictures.Get(name);
}
