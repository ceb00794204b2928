/*
 * Checks the pictures painted for the menus, the page that previews them and the shapes they are
 * built from. Wording is read from the captions a picture keeps, not from its pixels; a picture is
 * fetched either by its full name or by a base name plus a language. The preview test steps a
 * world and reads the draw commands of each frame, while the shape test needs neither world nor
 * picture and samples distances directly.
 */
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Scenes;

namespace Vortrak.Game.Tests.Pictures;

using Pictures = Vortrak.Game.Content.Pictures.Pictures;

/// <summary>
/// The alias above is needed because, inside this namespace, plain Pictures would otherwise mean
/// the enclosing test namespace instead of the catalogue class.
/// </summary>
public class MenuPictureTests
{
    /// <summary>Width over height of the rectangle each screen draws the picture in.</summary>
    [Theory]
    [InlineData("menu_back", 16f / 9f)]
    [InlineData("menu_title_eng", 16f / 9f)]
    [InlineData("options_back", 16f / 9f)]
    [InlineData("message_box_back", 16f / 9f)]
    [InlineData("career_back", 16f / 9f)]
    [InlineData("final_back_rus", 16f / 9f)]
    [InlineData("menu_row", 6f)]
    [InlineData("options_row", 6f)]
    [InlineData("event_row", 5f)]
    [InlineData("event_row_glow", 5f)]
    [InlineData("lock", 1f)]
    [InlineData("list_arrow", 1.3f)]
    [InlineData("flag_english", 1f)]
    [InlineData("button_ok", 1f)]
    [InlineData("button_no_rus", 1f)]
    [InlineData("button_buy_eng", 1f / 0.6f)]
    [InlineData("shop_arrow", 1f / 1.5f)]
    [InlineData("start_button", 1f)]
    [InlineData("caption_shop_eng", 1f)]
    [InlineData("to_menu", 1.4f)]
    [InlineData("leaderboard_rus", 1.4f)]
    [InlineData("score_panel", 4f)]
    [InlineData("score_tab", 0.3f / 0.07f)]
    [InlineData("back_button_eng", 2.9f)]
    [InlineData("money_plate", 2.9f)]
    [InlineData("upgrade_gauge_back", 1f)]
    [InlineData("upgrade_title_tires_rus", 1f)]
    [InlineData("bar_frame", 8f)]
    [InlineData("bar_caption_grip_eng", 8f)]
    [InlineData("bar_fill", 7.5f / 0.59f)] // the fill rectangle: 8h − p by h − 0.82p with p = h / 2
    [InlineData("info_back", 2f)]
    [InlineData("inapp_back", 2f)]
    [InlineData("video_wait_rus", 2f)]
    [InlineData("inapp_title_eng", 1f / 0.06f)]
    [InlineData("inapp_cancel", 1f)]
    [InlineData("donate_halo", 1f)]
    public void A_menu_picture_is_painted_in_the_shape_its_screen_draws_it(string name, float aspect)
    {
        // The cast keeps the division from dropping its fraction. Sizes are whole pixels, so 3
        // percent either way is allowed: a 16:9 picture may lie between about 1.724 and 1.831.
        var (width, height) = Pictures.SizeOf(name);
        Assert.InRange(width / (float)height, aspect * 0.97f, aspect * 1.03f);
    }

    [Theory]
    [InlineData("button_yes", "YES", "ДА")]
    [InlineData("button_no", "NO", "НЕТ")]
    [InlineData("button_buy", "BUY", "КУПИТЬ")]
    [InlineData("back_button", "BACK", "НАЗАД")]
    [InlineData("caption_start", "START", "СТАРТ")]
    [InlineData("caption_garage", "GARAGE", "ГАРАЖ")]
    [InlineData("caption_shop", "SHOP", "МАГАЗИН")]
    [InlineData("upgrade_title_armor", "ARMOR", "БРОНЯ")]
    [InlineData("upgrade_title_engine", "ENGINE", "МОТОР")]
    [InlineData("upgrade_title_absorber", "ABSORBER", "ПРУЖИНЫ")]
    [InlineData("upgrade_title_nitro", "NITRO", "НИТРО")]
    [InlineData("upgrade_title_tires", "TIRES", "ШИНЫ")]
    [InlineData("upgrade_title_weapon", "WEAPON", "ОРУЖИЕ")]
    [InlineData("bar_caption_speed", "SPEED", "СКОРОСТЬ")]
    [InlineData("bar_caption_grip", "GRIP", "СЦЕПЛЕНИЕ")]
    [InlineData("bar_caption_armor", "ARMOR", "БРОНЯ")]
    [InlineData("bar_caption_absorber", "ABSORBER", "ПРУЖИНЫ")]
    [InlineData("menu_title", "VORTRAK", "ВОРТРАК")]
    [InlineData("leaderboard", "LEADERS", "ЛИДЕРЫ")]
    [InlineData("final_back", "CHAMPION!", "ЧЕМПИОН!")]
    [InlineData("inapp_title", "GET MORE MONEY!", "ПОЛУЧИ БОЛЬШЕ ДЕНЕГ!")]
    [InlineData("inapp_10k", "BUY", "КУПИТЬ")]
    [InlineData("video_wait", "PLEASE WAIT", "ПОДОЖДИТЕ")]
    public void A_worded_menu_picture_says_its_word_in_each_language(string name, string eng, string rus)
    {
        // A caption has to equal the word entirely, not merely contain it. The last check catches
        // a Russian picture that still carries the English word.
        Assert.Contains(eng, Texts(Pictures.Get(name, "eng")));
        Assert.Contains(rus, Texts(Pictures.Get(name, "rus")));
        Assert.DoesNotContain(eng, Texts(Pictures.Get(name, "rus")));
    }

    [Theory]
    [InlineData("button_ok", "OK")]
    [InlineData("flag_english", "ENG")]
    [InlineData("flag_russian", "РУС")]
    [InlineData("inapp_10k_rus", "$10,000")]
    [InlineData("inapp_50k_eng", "$50,000")]
    [InlineData("inapp_video", "+$1,500")]
    public void A_picture_for_both_languages_carries_its_one_word(string name, string text) =>
        Assert.Contains(text, Texts(Pictures.Get(name)));

    [Fact]
    public void Each_gauge_picture_lights_more_of_the_scale_than_the_one_before()
    {
        // Starting below zero lets the unlit gauge pass even with no bright pixel at all.
        int previous = -1;
        for (int lit = 0; lit <= MenuPictures.GaugeSegments; lit++)
        {
            var picture = Pictures.Get("upgrade_gauge_" + lit);
            int bright = 0;
            // Pixels take four bytes each, so starting at 3 and stepping by 4 visits the last byte
            // of each one; a value over 200 counts as lit.
            for (int i = 3; i < picture.Pixels.Length; i += 4)
                if (picture.Pixels[i] > 200) bright++;
            Assert.True(bright > previous, $"upgrade_gauge_{lit} lights {bright} pixels, upgrade_gauge_{lit - 1} {previous}");
            previous = bright;
        }
        // The names run from 0 to GaugeSegments inclusive, and one step further is unknown to the
        // catalogue. Code that picks a gauge by level must stay inside that range.
        Assert.Throws<KeyNotFoundException>(() => Pictures.Get("upgrade_gauge_" + (MenuPictures.GaugeSegments + 1)));
    }

    [Theory]
    [InlineData(150, "$150")]
    [InlineData(1500, "$1,500")]
    [InlineData(1000000, "$1,000,000")]
    public void A_price_tag_shows_the_amount_in_the_money_text_and_is_painted_once(int amount, string text)
    {
        var tag = MenuPictures.PriceTag(amount);
        // The tag is kept per amount: asking again returns the very same texture, so a screen may
        // call this each frame without painting anew.
        Assert.Same(tag, MenuPictures.PriceTag(amount));
        Assert.Equal(text, Assert.Single(tag.Captions).Text);
        Assert.Equal(Pictures.SizeOf("upgrade_gauge_back"), (tag.Width, tag.Height));
    }

    static IEnumerable<string?> Texts(Texture2D picture) => picture.Captions.Select(c => c.Text);
}

public class MenuPreviewTests
{
    [Fact]
    public void Every_page_of_the_preview_draws_its_screen_in_either_language()
    {
        var world = new World();
        GameSetup.Register(world);
        world.LoadSceneNow("menu_preview");
        var preview = world.Find("menu_preview")!.GetComponent<MenuPicturesPreview.PreviewPage>()!;
        foreach (string language in new[] { "eng", "rus" })
            for (int page = 0; page < MenuPicturesPreview.PageCount; page++)
            {
                // One world serves all pages. The page and language are plain fields read while
                // drawing, so setting them before the frame is enough to change what that frame
                // draws.
                preview.page = page;
                preview.language = language;
                world.Frame();
                var drawn = world.Gui.Commands.Where(c => c.Texture != null).Select(c => c.Texture!.Name).ToList();
                Assert.NotEmpty(drawn);
                // Pictures without a language ending may appear under either language; what must
                // not appear is one ending in the other language's suffix.
                Assert.DoesNotContain(drawn, name => name.EndsWith(language == "eng" ? "_rus" : "_eng", StringComparison.Ordinal));
            }
        Assert.Empty(world.Log.Errors);
    }
}

public class MenuShapeTests
{
    /// <summary>
    /// Hands over names rather than shapes, so each case is a plain string that shows in the test's
    /// title; the test looks the shape up again.
    /// </summary>
    public static TheoryData<string> Shapes() => new(ShapesByName.Keys);

    /// <summary>
    /// The shapes lie around the 100 by 100 square that the test samples. The hills climb up to 30
    /// × 0.09 = 2.7 units per unit of x, so a plain vertical gap would change far faster than the
    /// limit and the skyline has to allow for its slope.
    /// </summary>
    static readonly Dictionary<string, Shape> ShapesByName = new()
    {
        ["gauge scale, part lit"] = new MenuPictures.GaugeScale(50f, 50f, 36f, 8f, 5),
        ["gauge scale, all lit"] = new MenuPictures.GaugeScale(50f, 50f, 36f, 8f, MenuPictures.GaugeSegments),
        ["teeth round a centre"] = new MenuPictures.RoundAbout(Shape.RoundRect(85f, 45f, 12f, 10f, 2f), 50f, 50f, 14, 50f),
        ["steep hills"] = new MenuPictures.Skyline(x => 50f + 30f * MathF.Sin(x * 0.09f), 0f, 0f, 100f, 100f),
    };

    // The painter passes over a block of pixels when its centre lies far enough outside the shape; that
    // is only safe when the distance outside changes no faster than the point moves.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Outside_a_menu_shape_the_distance_grows_no_faster_than_a_step(string name)
    {
        var shape = ShapesByName[name];
        // Visits the centres of 100 by 100 pixels and compares each with its right and lower
        // neighbour, one unit away, which covers both directions without testing a pair twice.
        for (float y = 0.5f; y < 100f; y += 1f)
            for (float x = 0.5f; x < 100f; x += 1f)
            {
                float here = shape.Distance(x, y);
                foreach (float there in new[] { shape.Distance(x + 1f, y), shape.Distance(x, y + 1f) })
                    if (here >= 0f && there >= 0f)
                        Assert.True(MathF.Abs(there - here) <= 1.01f, $"{name} jumps from {here} to {there} next to ({x}, {y})");
            }
    }
}
