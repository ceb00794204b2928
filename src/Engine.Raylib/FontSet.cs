using System.Buffers.Binary;
using Raylib_cs;
using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>The GUI's regular and bold faces, found at start-up.</summary>
internal sealed class FontSet : IDisposable
{
    public FontSet(string fontFile, Log log)
    {
        var files = FontSearch.Find(fontFile, FontSearch.SystemFolders(), log);
        if (files.Regular == null)
            log.Warning($"no font with Cyrillic found (looked for {FontSearch.FamilyNames}); labels use raylib's built-in font, which has no Cyrillic");
        Regular = FontFace.Load(files.Regular, log);
        Bold = files.Bold == files.Regular ? Regular : FontFace.Load(files.Bold, log);
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public void Dispose()
    {
        Regular.Dispose();
        if (Bold != Regular) Bold.Dispose();
    }
}

/// <summary>The vertical measures of a font in ems, read from its "head" and "hhea" tables.</summary>
internal readonly record struct FontMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>raylib sizes a font by ascent minus descent; labels size it by the em, as font sizes usually mean.</summary>
    public float RaylibSizePerEm => Ascent - Descent;

    public float LineHeight => Ascent - Descent + LineGap;

    /// <summary>Null when the bytes are not a TrueType or OpenType font.</summary>
    public static FontMetrics? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int unitsPerEm = 0, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > file.Length) return null;
            var tag = file.Slice(record, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(record + 8)..]);
            if (tag.SequenceEqual("head"u8) && offset + 20 <= file.Length)
                unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 18)..]);
            else if (tag.SequenceEqual("hhea"u8) && offset + 10 <= file.Length)
                hhea = offset;
        }
        if (unitsPerEm == 0 || hhea < 0) return null;
        float em = unitsPerEm;
        short ascent = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        short descent = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        short lineGap = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 8)..]);
        if (ascent <= descent) return null;
        return new FontMetrics(ascent / em, descent / em, lineGap / em);
    }
}

/// <summary>
/// One face rasterised at several sizes, each the first time a label needs it. Text stays sharp at
/// every scale because a label is drawn from a rasterisation made for its size on screen (font size
/// times the GUI matrix's scale): small text from one made at exactly that whole number of pixels and
/// drawn one texel to one pixel, larger text from the nearest larger of a series of sizes 12% apart,
/// so glyphs are only ever shrunk a little.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    /// <summary>Up to this screen size (raylib's measure: ascent minus descent, in pixels) every whole size has its own rasterisation.</summary>
    public const int LargestExactSize = 32;

    const int SmallestSize = 6;

    /// <summary>The rasterisations above the exact ones; the last also serves anything larger.</summary>
    static readonly int[] LargeSizes = [36, 40, 45, 50, 56, 63, 70, 79, 88, 99, 111, 124, 139, 156, 175, 196, 220, 246, 276];

    static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Where each character sits in an atlas of all the <see cref="Codepoints"/>: the same at every size.</summary>
    static readonly int[] CodepointGlyphs = FontAtlas.GlyphTable(Codepoints);

    readonly byte[]? file;
    readonly string fileType;
    readonly Dictionary<int, FontAtlas> atlases = new();
    readonly FontAtlas? builtIn;

    FontFace(byte[]? file, string fileType, FontMetrics metrics)
    {
        this.file = file;
        this.fileType = fileType;
        Metrics = metrics;
        if (file == null)
        {
            var font = Raylib.GetFontDefault();
            builtIn = new FontAtlas(font, FontAtlas.GlyphTable(font), isBuiltIn: true, pixelExact: false);
        }
    }

    public FontMetrics Metrics { get; }

    /// <summary>Reads and checks the file; without a usable one the face is raylib's built-in font.</summary>
    public static FontFace Load(string? path, Log log)
    {
        if (path == null) return BuiltIn();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"font file \"{path}\" could not be read ({e.Message}); labels use raylib's built-in font");
            return BuiltIn();
        }
        if (FontMetrics.Read(bytes) is not { } metrics)
        {
            log.Warning($"\"{path}\" is not a TrueType or OpenType font; labels use raylib's built-in font");
            return BuiltIn();
        }
        log.Info($"GUI font: {path}");
        string type = Path.GetExtension(path).Equals(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";
        return new FontFace(bytes, type, metrics);
    }

    /// <summary>raylib's own font: one small bitmap size, measured as if ascent to descent were the em.</summary>
    static FontFace BuiltIn() => new(null, "", new FontMetrics(1f, 0f, 0.2f));

    /// <summary>The rasterisation size for glyphs that measure this many raylib pixels on screen.</summary>
    public static int SizeFor(float screenSize)
    {
        if (screenSize <= LargestExactSize + 0.5f) return Math.Max(SmallestSize, (int)MathF.Round(screenSize));
        foreach (int size in LargeSizes)
            if (size >= screenSize) return size;
        return LargeSizes[^1];
    }

    /// <summary>The rasterisation to draw glyphs from that measure this many raylib pixels on screen.</summary>
    public FontAtlas AtlasFor(float screenSize)
    {
        if (builtIn != null) return builtIn;
        int size = SizeFor(screenSize);
        if (!atlases.TryGetValue(size, out var atlas)) atlases.Add(size, atlas = Rasterise(size));
        return atlas;
    }

    /// <summary>
    /// Just the characters of one text (and "?") at exactly this size, for writing a caption into a
    /// picture: a few glyphs are quick to make at any size. The caller disposes it; the built-in font
    /// stands in for itself and needs no disposing.
    /// </summary>
    public FontAtlas RasteriseText(int size, string text)
    {
        if (builtIn != null) return builtIn;
        var codepoints = text.Where(c => c >= ' ').Append('?').Distinct().Select(c => (int)c).ToArray();
        size = Math.Max(SmallestSize, size);
        const int padding = 4;
        Font font;
        // The glyphs side by side in one strip: raylib's own atlas guesses its size from the font size and
        // the number of glyphs, which for a few glyphs is often too small to hold them.
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            int count = codepoints.Length;
            var glyphs = Raylib.LoadFontData(data, file!.Length, size, points, count, FontType.Default);
            int width = 0, height = 1;
            for (int i = 0; i < count; i++)
            {
                width += glyphs[i].Image.Width + 2 * padding;
                height = Math.Max(height, glyphs[i].Image.Height + 2 * padding);
            }
            // White everywhere, the glyphs' coverage in the alpha, as raylib's own atlases are; made in
            // native memory and let go once uploaded, so writing a caption leaves nothing to collect.
            var strip = Raylib.GenImageColor(width, height, new Raylib_cs.Color(255, 255, 255, 0));
            var pixels = (byte*)strip.Data;
            var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
            for (int i = 0, x = 0; i < count; i++)
            {
                var glyph = glyphs[i].Image;
                var coverage = (byte*)glyph.Data;
                for (int y = 0; y < glyph.Height && coverage != null; y++)
                    for (int gx = 0; gx < glyph.Width; gx++)
                        pixels[((y + padding) * width + x + padding + gx) * 4 + 3] = coverage[y * glyph.Width + gx];
                recs[i] = new Rectangle(x + padding, padding, glyph.Width, glyph.Height);
                x += glyph.Width + 2 * padding;
            }
            var texture = Raylib.LoadTextureFromImage(strip);
            Raylib.UnloadImage(strip);
            font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, FontAtlas.GlyphTable(codepoints), isBuiltIn: false, pixelExact: true);
    }

    FontAtlas Rasterise(int size)
    {
        var font = Raylib.LoadFontFromMemory(fileType, file!, size, Codepoints, Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // raylib keeps the glyphs in the order asked for; a font it could not read comes back as its built-in one
        var table = font.GlyphCount == Codepoints.Length ? CodepointGlyphs : FontAtlas.GlyphTable(font);
        return new FontAtlas(font, table, isBuiltIn: false, pixelExact: size <= LargestExactSize);
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) atlas.Dispose();
        atlases.Clear();
    }

    /// <summary>ASCII, Latin-1, Cyrillic with Ё and ё, and the dashes, quotes, ellipsis and "№" the texts use.</summary>
    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116]);
        return list.ToArray();
    }
}

/// <summary>A font rasterised at one size: the atlas texture and where each glyph sits in it.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    readonly int[] glyphOf;
    readonly int fallbackGlyph;
    readonly bool isBuiltIn;
    readonly float spacing;

    /// <param name="glyphOf">The glyph of each character code, -1 for none (see <see cref="GlyphTable(ReadOnlySpan{int})"/>).</param>
    public FontAtlas(Font font, int[] glyphOf, bool isBuiltIn, bool pixelExact)
    {
        Font = font;
        this.glyphOf = glyphOf;
        this.isBuiltIn = isBuiltIn;
        PixelExact = pixelExact;
        fallbackGlyph = Math.Max(0, GlyphIndex('?'));
        // raylib's built-in font leaves a pixel between glyphs; its glyphs carry no advance of their own.
        spacing = isBuiltIn ? 1f : 0f;
    }

    /// <summary>The glyph of each character code for an atlas holding these codes in this order.</summary>
    public static int[] GlyphTable(ReadOnlySpan<int> codes)
    {
        int max = 0;
        foreach (int code in codes) max = Math.Max(max, code);
        var table = new int[max + 1];
        Array.Fill(table, -1);
        for (int i = 0; i < codes.Length; i++) table[codes[i]] = i;
        return table;
    }

    public static int[] GlyphTable(Font font)
    {
        var codes = new int[font.GlyphCount];
        for (int i = 0; i < codes.Length; i++) codes[i] = font.Glyphs[i].Value;
        return GlyphTable(codes);
    }

    public Font Font { get; }

    /// <summary>Made for one exact size on screen: drawn one texel to one pixel, whatever the label's nominal size.</summary>
    public bool PixelExact { get; }

    /// <summary>The glyph drawn for a character: its own, or "?" when the font lacks it; -1 for control characters.</summary>
    public int GlyphIndex(char c)
    {
        if (c < ' ') return -1;
        return c < glyphOf.Length && glyphOf[c] >= 0 ? glyphOf[c] : fallbackGlyph;
    }

    /// <summary>Advance in atlas pixels.</summary>
    public float Advance(char c)
    {
        int g = GlyphIndex(c);
        if (g < 0) return 0f;
        int advance = Font.Glyphs[g].AdvanceX;
        return (advance != 0 ? advance : Font.Recs[g].Width) + spacing;
    }

    public void Dispose()
    {
        if (!isBuiltIn) Raylib.UnloadFont(Font);
    }
}
