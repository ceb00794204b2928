using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>How far the pen moves for a character, in the units the text is laid out in.</summary>
internal interface IGlyphAdvance
{
    float Advance(char c);
}

/// <summary>One line of a laid-out label: the characters [Start, End) and their width without trailing blanks.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Line breaking and alignment of labels, apart from any font or window. A label breaks at every
/// newline; with word wrap it also breaks at the last blank that keeps a line within the rectangle's
/// width, and a single word wider than the rectangle keeps a line of its own. Leading blanks stay
/// (standings rows are indented with them); the blank a wrapped line breaks at is dropped.
/// </summary>
internal static class TextLayout
{
    public static void BreakLines<T>(string text, T metrics, float maxWidth, bool wrap, List<TextLine> lines)
        where T : IGlyphAdvance
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            if (wrap) WrapParagraph(text, start, end, metrics, maxWidth, lines);
            else lines.Add(Line(text, start, end, metrics));
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    static void WrapParagraph<T>(string text, int start, int end, T metrics, float maxWidth, List<TextLine> lines)
        where T : IGlyphAdvance
    {
        int lineStart = start;
        int lastBlank = -1;
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            if (c == ' ') lastBlank = i;
            width += metrics.Advance(c);
            if (width <= maxWidth || c == ' ' || lastBlank < lineStart) continue;
            lines.Add(Line(text, lineStart, lastBlank, metrics));
            lineStart = lastBlank + 1;
            width = Measure(text, lineStart, i + 1, metrics);
        }
        lines.Add(Line(text, lineStart, end, metrics));
    }

    static TextLine Line<T>(string text, int start, int end, T metrics) where T : IGlyphAdvance
    {
        int visibleEnd = end;
        while (visibleEnd > start && text[visibleEnd - 1] is ' ' or '\r') visibleEnd--;
        return new TextLine(start, end, Measure(text, start, visibleEnd, metrics));
    }

    static float Measure<T>(string text, int start, int end, T metrics) where T : IGlyphAdvance
    {
        float width = 0f;
        for (int i = start; i < end; i++) width += metrics.Advance(text[i]);
        return width;
    }

    /// <summary>The left edge of a line of the given width inside the rectangle.</summary>
    public static float AlignX(TextAnchor anchor, float x, float width, float lineWidth) => anchor switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => x + (width - lineWidth) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => x + width - lineWidth,
        _ => x,
    };

    /// <summary>The top of a block of lines of the given height inside the rectangle.</summary>
    public static float AlignY(TextAnchor anchor, float y, float height, float blockHeight) => anchor switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => y + (height - blockHeight) * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => y + height - blockHeight,
        _ => y,
    };
}
