using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>
/// Puts the race overlay on the race scene's object "gui": the countdown with its ring, numbers and
/// beeps, the perfect-start border, the standings plates and label styles, and the pause button it
/// puts up.
/// </summary>
public static class OverlayKit
{
    static readonly GuiStyle RowFace = Style(16, Color.White, TextAnchor.MiddleLeft, bold: false);
    static readonly GuiStyle RowShadow = Style(16, new Color(0f, 0f, 0f, 0.7f), TextAnchor.MiddleLeft, bold: false);
    static readonly GuiStyle LapFace = Style(22, new Color(1f, 0.86f, 0.35f), TextAnchor.UpperLeft, bold: true);
    static readonly GuiStyle LapShadow = Style(22, new Color(0f, 0f, 0f, 0.7f), TextAnchor.UpperLeft, bold: true);

    public static gui_s? Add(World world)
    {
        var gui = world.Find("gui");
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
            font = RowFace,
            font_shadow = RowShadow,
            lap_font = LapFace,
            lap_font_shadow = LapShadow,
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

    static GuiStyle Style(int fontSize, Color color, TextAnchor alignment, bool bold) =>
        new() { FontSize = fontSize, Alignment = alignment, TextColor = color, Bold = bold };
}
