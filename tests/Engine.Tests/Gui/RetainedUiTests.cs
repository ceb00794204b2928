/*
 * Checks the retained UI by placing elements on a canvas and reading back their areas, draw
 * commands and presses. Screen builds a world of a given pixel size whose host component draws the
 * canvas in OnGui. Areas are worked out during drawing, so a test runs a frame before it reads
 * them or sends a press. Animations move on through canvas.Advance. Positions are in canvas units,
 * 720 to the screen's height, while presses come in GUI pixels.
 */
using System.Numerics;

namespace Vortrak.Engine.Tests.Gui;

/// <summary>The retained UI: rectangles from anchors and edge offsets, the vertical layout group, the slide, presses.</summary>
public class RetainedUiTests
{
    sealed class Host : Behaviour
    {
        public UiCanvas Canvas = new("canvas", 720f);
        protected override void OnGui() => Canvas.Draw(Gui);
    }

    static (World World, UiCanvas Canvas) Screen(int width, int height)
    {
        var world = new World();
        world.Screen.Width = width;
        world.Screen.Height = height;
        // Made outside the builder so that its canvas can be handed back to the test.
        var host = new Host();
        world.Scenes.Register("s", w => new GameObject(w, "host").AddComponent(host));
        world.LoadSceneNow("s");
        return (world, host.Canvas);
    }

    [Theory]
    // anchored at the top-right corner: a fixed square 100 in from the right
    [InlineData(1f, 0f, 1f, 0f, -110f, 20f, -10f, 120f, 1170f, 20f, 100f, 100f)]
    // stretched over the whole width, 50 high, inset 5 on the sides
    [InlineData(0f, 0f, 1f, 0f, 5f, 10f, -5f, 60f, 5f, 10f, 1270f, 50f)]
    // the lower half, with no offsets
    [InlineData(0f, 0.5f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 360f, 1280f, 360f)]
    public void A_rectangle_is_its_anchors_on_the_parent_moved_by_its_edge_offsets(
        float minX, float minY, float maxX, float maxY, float left, float top, float right, float bottom,
        float x, float y, float width, float height)
    {
        var (world, canvas) = Screen(1280, 720);
        var box = new UiElement("box") { AnchorMin = new(minX, minY), AnchorMax = new(maxX, maxY) };
        // Each edge is its anchor's point on the parent plus its offset. In the first case both x
        // anchors are at 1280, so the left edge is 1280 - 110 = 1170, the right 1280 - 10 = 1270,
        // and the width 100.
        box.SetEdges(left, top, right, bottom);
        canvas.Add(box);
        world.Frame();
        Assert.Equal(new Rect(x, y, width, height), box.Area);
    }

    [Fact]
    public void The_canvas_keeps_proportions_a_unit_a_pixel_at_its_reference_height()
    {
        // 1440 pixels over 720 units is a scale of 2, so the canvas measures 1280 x 720 units.
        var (world, canvas) = Screen(2560, 1440);
        var picture = new UiImage("picture") { Texture = new Texture2D(1, 1), Color = new Color(1f, 1f, 1f, 0.5f), AnchorMin = new(1f, 1f), AnchorMax = new(1f, 1f) };
        // Both anchors are the bottom-right corner (1280, 720), so the picture starts at (1180,
        // 670) and ends in the corner.
        picture.SetEdges(-100f, -50f, 0f, 0f);
        canvas.Add(picture);
        canvas.Add(new UiText("words") { Text = "hello", Style = new GuiStyle(), Shadow = new GuiStyle() });
        world.Frame();

        var drawn = world.Gui.Commands[0];
        Assert.Equal(new Rect(1180f, 670f, 100f, 50f), drawn.Rect);
        // The rectangle stays in units and the matrix carries the scale: 1180 x 2 = 2360 and 670 x
        // 2 = 1340.
        Assert.Equal(new Vector2(2360f, 1340f), Vector2.Transform(new Vector2(drawn.Rect.X, drawn.Rect.Y), drawn.Matrix));
        Assert.Equal(0.5f, drawn.Color.A);
        // The words are drawn twice, once for the shadow style and once for their own.
        Assert.Equal(["hello", "hello"], world.Gui.Texts());
        // The picture's half transparency must not carry over to the text drawn after it.
        Assert.Equal(1f, world.Gui.Commands[1].Color.A);
    }

    [Fact]
    public void A_vertical_layout_stacks_its_active_children_with_spacing_and_ends_at_the_last()
    {
        var (world, canvas) = Screen(1280, 720);
        var list = new UiVerticalLayout("list") { Spacing = 10f, AnchorMax = new(0f, 0f) };
        // The list runs from x 100 to 200 and starts at y 50 with no height of its own; Bottom
        // tells where the rows end.
        list.SetEdges(100f, 50f, 200f, 50f);
        canvas.Add(list);
        UiElement Row(string name, float height)
        {
            var row = new UiElement(name);
            // The side edges are zero, yet each row comes out 100 wide, the width of the list.
            row.SetEdges(0f, 0f, 0f, height);
            return row;
        }
        var (a, b, hidden, c) = (Row("a", 30f), Row("b", 20f), Row("hidden", 99f), Row("c", 40f));
        list.Add(a);
        list.Add(b);
        list.Add(hidden);
        // An inactive row stays among the children and Find still returns it, but it takes neither
        // height nor spacing.
        hidden.Active = false;
        list.AddFirst(c);
        world.Frame();

        Assert.Equal([c, a, b, hidden], list.Children);
        // The row c fills y 50 to 90, then 10 of spacing puts a at 100 to 130 and b at 140 to 160.
        Assert.Equal([new Rect(100f, 50f, 100f, 40f), new Rect(100f, 100f, 100f, 30f), new Rect(100f, 140f, 100f, 20f)], new[] { c.Area, a.Area, b.Area });
        // The sum is 160: no spacing follows the last active row.
        Assert.Equal(50f + 40f + 10f + 30f + 10f + 20f, list.Bottom);
        Assert.Same(hidden, list.Find("hidden"));
    }

    [Fact]
    public void A_slide_plays_forwards_out_and_backwards_home_turning_where_it_stands()
    {
        var slide = new UiPositionAnimation { Distance = new(-100f, 0f), Duration = 0.5f };
        var (world, canvas) = Screen(1280, 720);
        var panel = new UiElement("panel") { Animation = slide };
        panel.SetEdges(500f, 0f, 600f, 10f);
        canvas.Add(panel);

        slide.PlayForwards();
        // 0.25 s of a 0.5 s slide is progress 0.5, half of the -100 distance.
        canvas.Advance(0.25f);
        Assert.Equal(0.5f, slide.Progress, 0.001f);
        Assert.Equal(new Vector2(-50f, 0f), slide.Offset);
        slide.PlayBackwards();
        // 0.125 s is a quarter of the duration, taken off the 0.5 already reached; a slide that
        // restarted from its far end would show 0.75.
        canvas.Advance(0.125f);
        Assert.Equal(0.25f, slide.Progress, 0.001f);
        // More time than the way home needs stops the slide at 0 and does not carry it below.
        canvas.Advance(1f);
        Assert.Equal((0f, false), (slide.Progress, slide.Playing));
        slide.PlayForwards();
        canvas.Advance(1f);
        world.Frame();
        Assert.Equal((1f, false), (slide.Progress, slide.Playing));
        // The whole distance is added to the left edge: 500 - 100 = 400.
        Assert.Equal(400f, panel.Area.X);
    }

    [Fact]
    public void A_press_goes_to_the_topmost_pressable_element_under_it_as_last_drawn()
    {
        var (world, canvas) = Screen(2560, 1440);
        var pressed = new List<string>();
        UiElement Box(string name, float left, bool pressable)
        {
            // An element with no Pressed action is not pressable.
            var box = new UiElement(name) { Pressed = pressable ? () => pressed.Add(name) : null };
            box.SetEdges(left, 0f, left + 100f, 100f);
            return box;
        }
        var under = Box("under", 0f, true);
        var over = Box("over", 50f, true);
        // The label lies over its parent's whole area, so a press there has to pass through it to
        // reach "over".
        over.Add(Box("label", 0f, false));
        var off = Box("off", 0f, true);
        // This box covers the same place as "under" and was added last, so it would take the first
        // press if it were active.
        off.Active = false;
        canvas.Add(under);
        canvas.Add(over);
        canvas.Add(off);
        world.Frame();

        // GUI pixels are twice the units here
        Assert.True(canvas.Press(world.Gui, new Vector2(40f, 40f)));
        // Pixel 160 is unit 80, inside both "under" (0 to 100) and "over" (50 to 150); the one
        // drawn later wins.
        Assert.True(canvas.Press(world.Gui, new Vector2(160f, 40f)));
        Assert.True(canvas.Press(world.Gui, new Vector2(290f, 40f)));
        // Pixel 310 is unit 155, past the right edge of both boxes, so nothing takes the press.
        Assert.False(canvas.Press(world.Gui, new Vector2(310f, 40f)));
        Assert.Equal(["under", "over", "over"], pressed);
    }
}
