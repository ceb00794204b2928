/*
 * Checks that textures and audio clips made by a callback do their work late and no more often
 * than needed. Painted supplies a small texture with a counter of its paintings, and the tests
 * read properties in a chosen order to see which of them trigger the callback. Pixels can be
 * released and painted again, while captions stay once made.
 */
namespace Vortrak.Engine.Tests.Gui;

public class PaintedTextureTests
{
    static (Texture2D Picture, Func<int> Paintings) Painted()
    {
        int paintings = 0;
        var picture = new Texture2D(2, 1, "dot", (texture, rgba) =>
        {
            paintings++;
            // A pixel takes four bytes, so pixel (1, 0) starts at byte 4; red and its alpha at
            // byte 7 make opaque red.
            rgba[4] = 255;
            rgba[7] = 255;
            texture.Captions = [new TextureCaption("A", new Rect(0, 0, 1, 1), 0.5f, Color.White)];
        });
        return (picture, () => paintings);
    }

    [Fact]
    public void A_painted_picture_knows_its_size_and_paints_only_when_its_pixels_or_words_are_asked_for()
    {
        var (picture, paintings) = Painted();
        Assert.Equal((2, 1, false, 0), (picture.Width, picture.Height, picture.HasPixels, paintings()));

        // Reading the captions paints the picture, and GetPixel then reuses that painting, so the
        // count stays at 1.
        Assert.Equal("A", Assert.Single(picture.Captions).Text);
        Assert.Equal(new Color(1, 0, 0, 1), picture.GetPixel(1, 0));
        Assert.Equal((true, 1), (picture.HasPixels, paintings()));
    }

    [Fact]
    public void Released_pixels_are_painted_again_the_same_when_asked_for_and_the_words_stay()
    {
        var (picture, paintings) = Painted();
        // The bytes are copied, so the later comparison is not of one buffer with itself.
        byte[] first = [.. picture.Pixels];
        picture.ReleasePixels();
        Assert.False(picture.HasPixels);
        Assert.Single(picture.Captions);
        Assert.Equal(1, paintings());

        // The captions outlived the release, and Prepare does not repaint for the pixels alone.
        picture.Prepare();
        Assert.Equal((false, 1), (picture.HasPixels, paintings()));
        Assert.Equal(first, picture.Pixels);
        Assert.Equal(2, paintings());
    }

    [Fact]
    public void A_picture_set_pixel_by_pixel_keeps_its_pixels_when_released()
    {
        var picture = new Texture2D(1, 1);
        picture.SetPixel(0, 0, Color.White);
        // There is no painter to bring these pixels back, so a release must leave them.
        picture.ReleasePixels();
        Assert.Equal((true, Color.White), (picture.HasPixels, picture.GetPixel(0, 0)));
    }

    [Fact]
    public void A_clip_knows_its_length_before_it_is_made_and_is_made_once()
    {
        int makings = 0;
        var clip = new AudioClip("beep", 22050, () =>
        {
            makings++;
            return new float[22050];
        }, 44100);
        // 22050 samples at 44100 a second last 0.5 s, worked out without calling the maker.
        Assert.Equal((0.5f, false, 0), (clip.Length, clip.IsMade, makings));
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal((true, 1), (clip.IsMade, makings));
    }

    [Fact]
    public void A_clip_made_to_another_length_than_it_said_is_an_error_naming_it()
    {
        // The maker returns 99 samples where 100 were announced; the error comes when Samples is
        // read.
        var clip = new AudioClip("beep", 100, () => new float[99]);
        Assert.Contains("beep", Assert.Throws<InvalidOperationException>(() => clip.Samples).Message);
    }
}
