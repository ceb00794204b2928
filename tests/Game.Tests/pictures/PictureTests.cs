/*
 * Covers the named pictures from painting to use on screen. The first class goes through the
 * picture names, checks caching, languages and the error for an unknown name, and follows a
 * caption through a scaled, mirrored GUI draw. The second pages through the picture sheet in a
 * running world and gathers the textures drawn. The third waits for content preparation to end,
 * then draws the loading screen from its progress. The worlds must run a frame before their GUI
 * commands can be read.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Scenes;

namespace Vortrak.Game.Tests.Pictures;

using Pictures = Vortrak.Game.Content.Pictures.Pictures;

public class PictureTests
{
    /// <summary>
    /// The theory takes its rows from the list of names itself, so a picture added there is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Names() => new(Pictures.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_paints_something_at_its_size_once(string name)
    {
        var picture = Pictures.Get(name);
        // A second request must hand back the same object, not an equal one: painting happens once
        // per name.
        Assert.Same(picture, Pictures.Get(name));
        Assert.Equal(Pictures.SizeOf(name), (picture.Width, picture.Height));
        Assert.Equal(name, picture.Name);
        int seen = 0;
        // Pixels hold four bytes each with alpha last, so starting at 3 and stepping by 4 visits
        // only the alpha values.
        for (int i = 3; i < picture.Pixels.Length; i += 4)
            if (picture.Pixels[i] > 0) seen++;
        // A picture that consists only of words may have no opaque pixel, which is why a caption
        // also counts as content.
        Assert.True(seen > 0 || picture.Captions.Count > 0, $"{name} is empty");
    }

    [Fact]
    public void Worded_pictures_come_in_both_languages()
    {
        foreach (string name in Pictures.Names)
        {
            bool worded = name.EndsWith("_eng", StringComparison.Ordinal) || name.EndsWith("_rus", StringComparison.Ordinal);
            // Both suffixes are four characters long, so name[..^4] is the shared stem:
            // caption_fire_eng looks for caption_fire_rus, and the other way round.
            if (worded) Assert.Contains(name[..^4] + (name.EndsWith("_eng", StringComparison.Ordinal) ? "_rus" : "_eng"), Pictures.Names);
        }
    }

    [Theory]
    [InlineData("caption_fire", "eng", "FIRE")]
    [InlineData("caption_fire", "rus", "ОГОНЬ")]
    [InlineData("caption_nitro", "eng", "NITRO")]
    [InlineData("caption_nitro", "de", "НИТРО")] // any language but English reads Russian
    public void A_worded_picture_speaks_the_language_asked_for(string name, string language, string text)
    {
        var caption = Assert.Single(Pictures.Get(name, language).Captions);
        Assert.Equal(text, caption.Text);
    }

    [Fact]
    public void An_unknown_picture_is_named_in_the_error()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Pictures.Get("no_such_picture"));
        Assert.Contains("no_such_picture", e.Message);
    }

    /// <summary>
    /// Draws one captioned picture under a scaled GUI matrix, so that the test below can compare
    /// the caption's placement with figures known beforehand.
    /// </summary>
    sealed class Drawer : Behaviour
    {
        protected override void OnGui()
        {
            Gui.ScaleAroundPivot(new Vector2(2f, 2f), new Vector2(100f, 100f));
            // mirrored left to right, as the right steering button draws its picture
            Gui.DrawTexture(new Rect(200f, 0f, -100f, 100f), Pictures.Get("caption_fire", "eng"));
        }
    }

    [Fact]
    public void A_captioned_picture_in_the_gui_list_carries_its_words_to_where_it_is_drawn()
    {
        var world = new World();
        world.Scenes.Register("s", w => new GameObject(w, "drawer").AddComponent<Drawer>());
        world.LoadSceneNow("s");
        world.Frame();

        var command = Assert.Single(world.Gui.Commands);
        var caption = Assert.Single(command.Texture!.Captions);
        Assert.Equal("FIRE", caption.Text);
        // The placement maps the caption's local box into the drawn rectangle and the command's
        // matrix then applies the GUI scale; the order of the product matters, as row vectors meet
        // the left factor first.
        var m = caption.Placement(command.Rect, 1f, out var local) * command.Matrix;
        // the caption's left edge lands on the right, mirrored with its picture, and scaled twice
        var left = Vector2.Transform(new Vector2(0f, local.Height / 2f), m);
        var right = Vector2.Transform(new Vector2(local.Width, local.Height / 2f), m);
        Assert.True(left.X > right.X);
        // The rectangle covers x from 100 to 200, and scaling by 2 about x = 100 stretches that to
        // 100 to 300. Its middle, 150, lands on 200, so the caption's left edge must fall in 200
        // to 300 and its right edge in 100 to 200.
        Assert.InRange(left.X, 100f + 2f * 50f, 100f + 2f * 100f);
        Assert.InRange(right.X, 100f + 2f * 0f, 100f + 2f * 50f);
        // M22 is the vertical scale, which the mirroring in x leaves alone; the text height on
        // screen comes to 2 * 0.17 * 0.62 * 100 = 21.08.
        Assert.Equal(2f * 0.17f * 0.62f * 100f, TextureCaption.LayoutEm * MathF.Abs(m.M22), 2);
    }
}

public class PictureSheetTests
{
    [Fact]
    public void The_sheet_turns_through_every_page_and_back_to_the_first()
    {
        var world = new World();
        GameSetup.Register(world);
        world.LoadSceneNow("picture_sheet");
        world.Frame();
        var sheet = world.Find("picture_sheet")!.GetComponent<PictureSheet.SheetPage>()!;
        var shown = new HashSet<string>();
        for (int turn = 0; turn < PictureSheet.PageCount; turn++)
        {
            Assert.Equal(turn, sheet.page);
            foreach (var command in world.Gui.Commands)
                if (command.Texture != null) shown.Add(command.Texture.Name);
            // The key is down for one frame and up for the next, so each round of the loop makes a
            // fresh press and turns a single page. The commands are gathered before the press,
            // while the page is still showing.
            world.Input.SetKey("right", true);
            world.Frame();
            world.Input.SetKey("right", false);
            world.Frame();
        }
        Assert.Equal(0, sheet.page);
        Assert.Empty(world.Log.Errors);
        // The first argument is the set that must be contained: shown may hold further textures,
        // but no picture name may be missing from it.
        Assert.Superset(new HashSet<string>(Pictures.Names), shown);
    }
}

public class ContentPreparationTests
{
    [Fact]
    public async Task Preparation_makes_every_sound_effect_and_the_loading_bar_ends_full()
    {
        var preparation = ContentPreparation.Start();
        // The time limit turns a preparation that hangs into a failed test instead of a stalled
        // run.
        await preparation.Finished.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal(1f, preparation.Progress);
        Assert.All(Sounds.Effects, name => Assert.True(Sounds.Get(name).IsMade, name));

        var world = new World();
        world.Scenes.Register("loading", w => LoadingScreen.Build(w, () => preparation.Progress));
        world.LoadSceneNow("loading");
        world.Frame();
        // the track, then the fill and its highlight over the whole of it
        var bars = world.Gui.Commands.Where(c => c.Texture?.Name == "loading bar").ToList();
        // With progress at 1 the fill must be as wide as the track, so fullness is checked by
        // comparing rectangles rather than pixels.
        Assert.Equal(4, bars.Count);
        Assert.Equal(bars[1].Rect, bars[2].Rect);
        Assert.Equal(bars[1].Rect.Width, bars[3].Rect.Width);
    }
}
