/*
 * Checks how a ScreenButton row is drawn and which language it shows. Each test builds a Row, puts
 * it in a ButtonBench, runs a frame and reads the draw commands or texts that frame left in
 * World.Gui. The geometry test recomputes rectangles and matrices by hand, while the language
 * tests change the "language" preference after the bench has set it to "eng" and look at what the
 * next frame draws. The static textures and styles are compared only to tell which one was used.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Tests.Core;

public class ButtonDrawingTests
{
    /// <summary>
    /// Keeps the layout of ScreenButton itself, unlike Probe, so the built-in row placement is what
    /// gets measured.
    /// </summary>
    sealed class Row : ScreenButton
    {
        public Row(RowLayout row, int depth, Color? color, float rowHeight = 0.1f, bool languageInFirstFrame = false)
        {
            Row = row;
            GuiDepth = depth;
            GuiColor = color;
            RowHeight = rowHeight;
            LanguageInFirstFrame = languageInFirstFrame;
            TextEng = "PLAY";
            TextRus = "КАРЬЕРА";
        }
    }

    static readonly Texture2D English = new(4, 4, "eng"), Russian = new(4, 4, "rus");
    static readonly GuiStyle Face = new() { FontSize = 60 }, Shadow = new() { FontSize = 60, TextColor = Color.Black };

    /// <summary>
    /// Compares scale and translation with a tolerance, since the expected matrices are products of
    /// float scalings and carry rounding error.
    /// </summary>
    static void Near(Matrix3x2 expected, Matrix3x2 actual)
    {
        Assert.Equal(expected.M11, actual.M11, 4);
        Assert.Equal(expected.M22, actual.M22, 4);
        Assert.Equal(expected.M31, actual.M31, 3);
        Assert.Equal(expected.M32, actual.M32, 3);
    }

    // The bench screen is 1000 x 500.
    [Theory]
    [InlineData(RowLayout.MainMenu, 2f, 0.1f, -500, -50f, 232.5f, 300f, 50f, 70f, 1500f)]
    [InlineData(RowLayout.Options, 1f, 0.1f, -1200, 350f, 182.5f, 300f, 50f, 350f, 2000f)]
    [InlineData(RowLayout.Options, 0.5f, 0.076f, -1200, 386f, 151.5f, 228f, 38f, 386f, 2000f)]
    public void A_row_draws_its_image_then_the_shadowed_label_scaled_about_its_pivot(RowLayout layout, float line, float rowHeight,
        int depth, float x, float y, float width, float height, float labelX, float size)
    {
        // The scale of 1.1 is set by hand, so the pressed look is drawn without any touch.
        var row = new Row(layout, depth, Color.White.WithAlpha(0.85f), rowHeight)
        {
            line_number = line, button_image = English, font = Face, font2 = Shadow, scale = 1.1f,
        };
        var bench = new ButtonBench(row);
        bench.Frames(1);

        var commands = bench.World.Gui.Commands;
        Assert.Equal(3, commands.Count);
        Assert.All(commands, c => Assert.Equal(depth, c.Depth));
        // A press enlarges about the centre of the image: for the first case that is (-50 + 150,
        // 232.5 + 25) = (100, 257.5).
        var press = Matrix3x2.CreateScale(1.1f, new Vector2(x + width / 2, y + height / 2));

        var image = commands[0];
        Assert.Equal(English, image.Texture);
        Assert.Equal(new Rect(x, y, width, height), image.Rect);
        Assert.Equal(0.85f, image.Color.A);
        Near(press, image.Matrix);

        // A main menu label shrinks towards its own left edge, an options label towards the middle
        // of the screen, x = 500.
        float pivotX = layout == RowLayout.MainMenu ? labelX : ButtonBench.Width / 2;
        // With row vectors the left factor applies first, so the press scaling comes before the
        // fit to the screen width, here 1000 / 1500 or 1000 / 2000. Swapping the factors would
        // move the label.
        var label = press * Matrix3x2.CreateScale(ButtonBench.Width / size, new Vector2(pivotX, y + height / 2));
        var (shadow, face) = (commands[1], commands[2]);
        Assert.Equal(("PLAY", Shadow, new Rect(labelX + 3, y + 3, width, height)), (shadow.Text, shadow.Style, shadow.Rect));
        Assert.Equal(("PLAY", Face, new Rect(labelX, y, width, height)), (face.Text, face.Style, face.Rect));
        Assert.All(new[] { shadow, face }, c =>
        {
            Assert.Equal(Color.White, c.Color);
            Near(label, c.Matrix);
        });
    }

    [Fact]
    public void update_lang_switches_the_label_and_the_image_at_once()
    {
        var row = new Row(RowLayout.MainMenu, -500, null)
        {
            button_image = English, button_image_rus = Russian, font = Face, font2 = Shadow,
        };
        var bench = new ButtonBench(row);
        bench.Frames(1);
        Assert.Equal(English, bench.World.Gui.Commands[0].Texture);
        Assert.Contains("PLAY", bench.World.Gui.Texts());

        // Changing the preference alone must leave the label as it was; only the update_lang
        // message makes the row read it again.
        bench.World.Prefs.SetString("language", "rus");
        bench.Frames(1);
        Assert.Contains("PLAY", bench.World.Gui.Texts());
        bench.World.Find("button")!.SendMessage("update_lang");
        bench.Frames(1);
        Assert.Equal(Russian, bench.World.Gui.Commands[0].Texture);
        // The text appears twice because the shadow and the face are separate commands.
        Assert.Equal(new[] { "КАРЬЕРА", "КАРЬЕРА" }, bench.World.Gui.Texts());
    }

    /// <summary>
    /// Changes the language from a Start that comes too late for the row's initial reading, which
    /// found "eng".
    /// </summary>
    sealed class LateLanguage : Behaviour
    {
        protected override void Start() => Prefs.SetString("language", "rus");
    }

    [Theory]
    [InlineData(true, "КАРЬЕРА")]
    [InlineData(false, "PLAY")]
    public void Main_menu_rows_read_the_language_again_in_their_first_frame(bool firstFrame, string text)
    {
        // Without font2 no shadow is drawn, so a single text is expected.
        var row = new Row(RowLayout.MainMenu, -500, null, languageInFirstFrame: firstFrame) { font = Face };
        var bench = new ButtonBench(row, more: w => new GameObject(w, "late").AddComponent<LateLanguage>());
        bench.Frames(1);
        Assert.Equal(new[] { text }, bench.World.Gui.Texts());
    }
}
