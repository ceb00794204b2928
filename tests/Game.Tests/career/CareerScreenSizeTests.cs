using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;

namespace Vortrak.Game.Tests.Career;

/// <summary>The career's screens after the window took another size: their texts stay where they belong.</summary>
public class CareerScreenSizeTests
{
    [Theory]
    [InlineData(320, 240)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void The_event_labels_stay_on_their_strips_and_the_statistics_on_the_screen(int width, int height)
    {
        var screen = new CareerScreen();
        screen.World.Screen.Width = width;
        screen.World.Screen.Height = height;
        screen.Frames(2);
        // the face of each row's label, drawn after its shadow
        var faces = screen.DrawnBy<event_line_s>().Where(c => c.Kind == GuiCommandKind.Label).GroupBy(c => c.Owner).Select(g => g.Last()).ToList();
        Assert.Equal(6, faces.Count);
        foreach (var face in faces)
        {
            var row = (event_line_s)face.Owner!;
            var strip = new Rect(row.x, row.y, row.width, row.height);
            var label = OnScreen(face);
            AssertInside(label, strip, face.Text!);
            Assert.True(label.Width >= strip.Width / 2, $"{face.Text}: {label} shrank into the middle of {strip}");
        }

        // the plate and the text share one block, which holds the screen's height as it does at 1280 x 720
        screen.Press("s");
        var statistics = screen.DrawnBy<staistic_s>().ToList();
        Assert.Equal(3, statistics.Count); // the plate, the text's shadow and its face, a few pixels apart
        float margin = 0.01f * height;
        foreach (var command in statistics)
        {
            var block = OnScreen(command);
            AssertInside(block, new Rect(-margin, -margin, width + 2 * margin, height + 2 * margin), "the statistics");
            Assert.Equal(0.72f, block.Height / height, 3);
        }
    }

    static Rect OnScreen(GuiCommand c)
    {
        var a = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y), c.Matrix);
        var b = Vector2.Transform(new Vector2(c.Rect.XMax, c.Rect.YMax), c.Matrix);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    static void AssertInside(Rect inner, Rect outer, string what) =>
        Assert.True(inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f,
            $"{what}: {inner} is not inside {outer}");
}
