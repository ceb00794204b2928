/*
 * Checks how GuiDamage compares a frame's GUI commands with those of the call before, and which
 * boxes it reports for drawing again. Drawn makes the first call, and each test goes on with the
 * same object, since that holds the frame to compare with. A true result means that drawing the
 * boxes in Boxes is enough, and an empty list that nothing changed; false asks for the whole
 * image.
 */
using Vortrak.RaylibBackend;

namespace Vortrak.Engine.Tests.Backend;

public class GuiDamageTests
{
    static readonly PixelBox Screen = new(0, 0, 1280, 720);

    /// <summary>A command's box is its rectangle, as the renderer's is for an unturned picture.</summary>
    sealed class RectBoxes : IGuiBoxes
    {
        /// <summary>
        /// PixelBox takes two corners, not a size. The box isn't clipped to the screen, so expected
        /// values follow straight from the rectangle.
        /// </summary>
        public PixelBox BoxOf(in GuiCommand c, PixelBox screen) =>
            new((int)c.Rect.X, (int)c.Rect.Y, (int)(c.Rect.X + c.Rect.Width), (int)(c.Rect.Y + c.Rect.Height));
    }

    /// <summary>
    /// No test changes these two, so a difference between frames comes from the commands; the test
    /// of rewritten pixels makes a texture of its own.
    /// </summary>
    static readonly Texture2D Dial = new(4, 4, "dial"), Needle = new(4, 4, "needle");

    static GuiCommand Picture(Texture2D texture, float x, float y, float size) => new()
    {
        Kind = GuiCommandKind.Texture, Texture = texture, Rect = new Rect(x, y, size, size), Color = Color.White, Matrix = System.Numerics.Matrix3x2.Identity,
    };

    static GuiCommand Label(string text, GuiStyle style, float x, float y) => new()
    {
        Kind = GuiCommandKind.Label, Text = text, Style = style, Rect = new Rect(x, y, 100, 20), Color = Color.White, Matrix = System.Numerics.Matrix3x2.Identity,
    };

    static GuiDamage Drawn(params GuiCommand[] commands)
    {
        var damage = new GuiDamage();
        damage.Compare(commands, new RectBoxes(), Screen);
        return damage;
    }

    [Fact]
    public void The_same_commands_again_damage_nothing()
    {
        var style = new GuiStyle { FontSize = 20 };
        GuiCommand[] hud = [Picture(Dial, 900, 400, 200), Label("LAP: 1/3", style, 1050, 150)];
        var damage = Drawn(hud);
        // with another text object of the same words
        Assert.True(damage.Compare([hud[0], Label(string.Concat("LAP: ", "1/3"), style, 1050, 150)], new RectBoxes(), Screen));
        // string.Concat builds a new string at run time, where an equal literal would be the same
        // object, so this holds only if texts are compared by content.
        Assert.Empty(damage.Boxes);
    }

    [Fact]
    public void A_moved_picture_damages_where_it_was_and_where_it_is_and_nothing_else()
    {
        var damage = Drawn(Picture(Dial, 900, 400, 200), Picture(Needle, 100, 100, 10), Picture(Dial, 0, 600, 100));
        Assert.True(damage.Compare([Picture(Dial, 900, 400, 200), Picture(Needle, 300, 100, 10), Picture(Dial, 0, 600, 100)], new RectBoxes(), Screen));
        // Sorted by left edge, so the test doesn't depend on the order in which the boxes are
        // reported.
        Assert.Equal([new PixelBox(100, 100, 110, 110), new PixelBox(300, 100, 310, 110)], damage.Boxes.OrderBy(b => b.X0));
        // a short move: the two boxes overlap and are drawn as one
        Assert.True(damage.Compare([Picture(Dial, 900, 400, 200), Picture(Needle, 305, 102, 10), Picture(Dial, 0, 600, 100)], new RectBoxes(), Screen));
        // The union of x 300 to 310, y 100 to 110 and x 305 to 315, y 102 to 112.
        Assert.Equal([new PixelBox(300, 100, 315, 112)], damage.Boxes);
    }

    [Fact]
    public void Commands_gone_or_new_at_the_end_damage_their_boxes()
    {
        var damage = Drawn(Picture(Dial, 0, 0, 50), Picture(Needle, 500, 500, 20));
        Assert.True(damage.Compare([Picture(Dial, 0, 0, 50)], new RectBoxes(), Screen));
        Assert.Equal([new PixelBox(500, 500, 520, 520)], damage.Boxes);
        // The comparison is with the shortened list of the second call, so the needle's old box at
        // 500 isn't reported again.
        Assert.True(damage.Compare([Picture(Dial, 0, 0, 50), Picture(Needle, 700, 10, 20)], new RectBoxes(), Screen));
        Assert.Equal([new PixelBox(700, 10, 720, 30)], damage.Boxes);
    }

    [Fact]
    public void What_changes_inside_the_objects_a_command_points_to_damages_it_too()
    {
        // a style changed in place and a picture whose pixels were rewritten keep their references
        var style = new GuiStyle { FontSize = 20 };
        var texture = new Texture2D(4, 4, "mini map");
        GuiCommand[] hud = [Label("GO!", style, 600, 300), Picture(texture, 20, 20, 180)];
        var damage = Drawn(hud);
        // The very same array and style go in again, so the change shows only if the font size of
        // 20 was kept from the first call.
        style.FontSize = 40;
        Assert.True(damage.Compare(hud, new RectBoxes(), Screen));
        Assert.Equal([new PixelBox(600, 300, 700, 320)], damage.Boxes);
        // No pixel is written here; the call to Apply alone must mark the picture as changed.
        texture.Apply();
        Assert.True(damage.Compare(hud, new RectBoxes(), Screen));
        Assert.Equal([new PixelBox(20, 20, 200, 200)], damage.Boxes);
    }

    /// <summary>
    /// The needle of size 1280 covers 1280 by 1080 pixels of a 1920 by 1080 screen, two thirds of
    /// it, which is enough for a whole redraw.
    /// </summary>
    [Fact]
    public void A_new_screen_size_or_most_of_the_screen_changed_draws_the_image_whole()
    {
        var damage = Drawn(Picture(Dial, 0, 0, 100));
        Assert.False(damage.Compare([Picture(Dial, 0, 0, 100)], new RectBoxes(), new PixelBox(0, 0, 1920, 1080)));
        // a full-screen fade coming in
        Assert.False(damage.Compare([Picture(Dial, 0, 0, 100), Picture(Needle, 0, 0, 1280)], new RectBoxes(), new PixelBox(0, 0, 1920, 1080)));
        // the boxes are still right for the frame after
        Assert.True(damage.Compare([Picture(Dial, 0, 0, 100), Picture(Needle, 0, 0, 1280)], new RectBoxes(), new PixelBox(0, 0, 1920, 1080)));
        // A call that returns false must still remember its commands, or this repeat of them would
        // report damage.
        Assert.Empty(damage.Boxes);
    }
}
