using System.Numerics;

namespace Vortrak.Engine.Tests.Gui;

public class TextureCaptionTests
{
    // A caption over the lower half of its picture, 0.25 of the picture's height in ems.
    static readonly TextureCaption Word = new("FIRE", new Rect(0.1f, 0.5f, 0.8f, 0.5f), 0.25f, Color.White);

    [Theory]
    // drawn rectangle, the picture's own width over height, where the caption's corners land, the letters' width over height
    [InlineData(100f, 50f, 200f, 400f, 0.5f, 120f, 250f, 280f, 450f, 1f)]
    [InlineData(300f, 50f, -200f, 400f, 0.5f, 280f, 250f, 120f, 450f, 1f)] // mirrored left to right
    [InlineData(100f, 450f, 200f, -400f, 0.5f, 120f, 250f, 280f, 50f, 1f)] // upside down
    [InlineData(100f, 50f, 200f, 400f, 1f, 120f, 250f, 280f, 450f, 0.5f)] // a square picture drawn half as wide: squeezed letters
    public void A_caption_follows_its_picture_into_the_drawn_rectangle(float x, float y, float w, float h, float aspect,
        float leftX, float topY, float rightX, float bottomY, float letterAspect)
    {
        var m = Word.Placement(new Rect(x, y, w, h), aspect, out var local);
        Assert.Equal(new Vector2(leftX, topY), Vector2.Transform(Vector2.Zero, m), new Near());
        Assert.Equal(new Vector2(rightX, bottomY), Vector2.Transform(new Vector2(local.Width, local.Height), m), new Near());
        // laid out at the layout em, drawn at a quarter of the picture's height
        Assert.Equal(0.25f * MathF.Abs(h), TextureCaption.LayoutEm * MathF.Abs(m.M22), 3);
        Assert.Equal(letterAspect, MathF.Abs(m.M11) / MathF.Abs(m.M22), 5);
    }

    [Fact]
    public void A_picture_drawn_at_no_size_places_its_caption_nowhere()
    {
        var m = Word.Placement(new Rect(10f, 10f, 0f, 0f), 1f, out var local);
        Assert.Equal(default, local);
        Assert.Equal(Vector2.Zero, Vector2.Transform(new Vector2(5f, 5f), m));
    }

    sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
