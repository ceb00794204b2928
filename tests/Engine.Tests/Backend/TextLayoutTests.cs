/*
 * Checks how text is cut into lines and where a block of it lands in a rectangle, with no real
 * font involved. The private glyph measure makes each character one unit wide, so a width limit in
 * the cases is simply a count of characters. Breaks are compared as the line texts joined with
 * bars, widths and anchor positions as plain numbers.
 */
using Vortrak.RaylibBackend;

namespace Vortrak.Engine.Tests.Backend;

public class TextLayoutTests
{
    /// <summary>Every character one unit wide.</summary>
    readonly struct Mono : IGlyphAdvance
    {
        public float Advance(char c) => 1f;
    }

    static string Lines(string text, float maxWidth, bool wrap)
    {
        // BreakLines fills this list with offsets into the text, End exclusive, so slicing shows
        // which characters a break drops: with limit 7, "aaa bbb ccc" gives "aaa bbb" and "ccc",
        // and the blank between belongs to neither.
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, new Mono(), maxWidth, wrap, lines);
        return string.Join("|", lines.Select(l => text[l.Start..l.End]));
    }

    [Theory]
    [InlineData("abc def", 2f, false, "abc def")]
    [InlineData("ab\ncd", 10f, false, "ab|cd")]
    [InlineData("ab\n", 10f, false, "ab|")]
    [InlineData("aaa bbb ccc", 7f, true, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 6f, true, "aaa|bbb|ccc")]
    [InlineData("aaa bbb\nccc ddd", 4f, true, "aaa|bbb|ccc|ddd")]
    [InlineData("    1: Player", 20f, true, "    1: Player")]
    [InlineData("ab abcdefghij", 5f, true, "ab|abcdefghij")]
    [InlineData("abcdefghij xy", 5f, true, "abcdefghij|xy")]
    [InlineData("\n\nTHE EVENT IS BLOCKED\n", 9f, true, "||THE EVENT|IS|BLOCKED|")]
    public void Lines_break_at_newlines_and_with_wrap_at_the_last_blank_that_fits(string text, float maxWidth, bool wrap, string expected) =>
        Assert.Equal(expected, Lines(text, maxWidth, wrap));

    [Fact]
    public void A_line_is_as_wide_as_its_characters_without_trailing_blanks()
    {
        var lines = new List<TextLine>();
        // Leading blanks count towards the width and trailing ones do not, so the first line
        // measures 2 + 2 = 4.
        TextLayout.BreakLines("  ab   \ncd", new Mono(), 100f, wrap: false, lines);
        Assert.Equal([4f, 2f], lines.Select(l => l.Width));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 5f)]
    [InlineData(TextAnchor.UpperCenter, 50f, 5f)]
    [InlineData(TextAnchor.UpperRight, 90f, 5f)]
    [InlineData(TextAnchor.MiddleLeft, 10f, 25f)]
    [InlineData(TextAnchor.MiddleCenter, 50f, 25f)]
    [InlineData(TextAnchor.MiddleRight, 90f, 25f)]
    [InlineData(TextAnchor.LowerLeft, 10f, 45f)]
    [InlineData(TextAnchor.LowerCenter, 50f, 45f)]
    [InlineData(TextAnchor.LowerRight, 90f, 45f)]
    public void Text_sits_in_its_rectangle_as_the_alignment_says(TextAnchor anchor, float x, float y)
    {
        // A line 20 wide in a rectangle at x 10, 100 wide; a block 10 high in one at y 5, 50 high.
        Assert.Equal(x, TextLayout.AlignX(anchor, 10f, 100f, 20f));
        // Centred text starts at 10 + (100 - 20) / 2 = 50 across and 5 + (50 - 10) / 2 = 25 down.
        Assert.Equal(y, TextLayout.AlignY(anchor, 5f, 50f, 10f));
    }
}
