/*
 * Checks the search for a regular and a bold font file, the reading of vertical measures from a
 * font's bytes and the choice of a raster size. The search runs over empty files and the measures
 * come from a byte array built by hand, so no real font is needed. xUnit makes a new instance for
 * each case, so each has its own temporary folder, which Dispose deletes.
 */
using System.Buffers.Binary;
using Vortrak.RaylibBackend;

namespace Vortrak.Engine.Tests.Backend;

public sealed class FontTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("vortrak-fonts-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    // Family order wins over folder order: DejaVu in the second folder beats Liberation in the first.
    [InlineData("a/LiberationSans-Regular.ttf; b/sub/DejaVuSans.ttf; b/sub/DejaVuSans-Bold.ttf", "", "b/sub/DejaVuSans.ttf", "b/sub/DejaVuSans-Bold.ttf")]
    [InlineData("a/DejaVuSans.ttf; b/DejaVuSans.ttf", "", "a/DejaVuSans.ttf", "a/DejaVuSans.ttf")]
    [InlineData("b/NotoSans-Regular.ttf; b/NotoSans-Bold.ttf; a/segoeui.ttf", "", "b/NotoSans-Regular.ttf", "b/NotoSans-Bold.ttf")]
    // Windows and macOS spell the same file differently.
    [InlineData("a/ARIAL.TTF; a/Arial Bold.ttf", "", "a/ARIAL.TTF", "a/Arial Bold.ttf")]
    [InlineData("a/DejaVuSans.ttf; b/mine.otf", "b/mine.otf", "b/mine.otf", "b/mine.otf")]
    [InlineData("a/DejaVuSans.ttf", "b/missing.ttf", "a/DejaVuSans.ttf", "a/DejaVuSans.ttf")]
    [InlineData("a/DejaVuSerif.ttf", "", null, null)]
    public void The_font_comes_from_the_setting_else_from_the_first_family_found(string files, string setting, string? regular, string? bold)
    {
        foreach (string file in files.Split("; "))
        {
            string path = Path.Combine(root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, []);
        }
        var log = new Log();
        string settingPath = setting.Length > 0 ? Path.Combine(root, setting) : "";

        // The folder "none" is never created, so the search must also get past a folder that
        // doesn't exist.
        var found = FontSearch.Find(settingPath, [Path.Combine(root, "a"), Path.Combine(root, "b"), Path.Combine(root, "none")], log);

        Assert.Equal(regular == null ? null : Path.Combine(root, regular), found.Regular);
        Assert.Equal(bold == null ? null : Path.Combine(root, bold), found.Bold);
        // The warning must appear when the setting names the missing file and must be absent in
        // the other cases.
        Assert.Equal(setting == "b/missing.ttf", log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("missing.ttf")));
    }

    [Fact]
    public void Vertical_measures_are_read_in_ems_from_the_head_and_hhea_tables()
    {
        // A 12-byte header and two 16-byte records put "head" at 44; its 54 bytes put "hhea" at
        // 98, and 36 more end the file at 134.
        var file = new byte[12 + 2 * 16 + 54 + 36];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), 2);
        WriteTable(file, 0, "head", 44);
        WriteTable(file, 1, "hhea", 98);
        // The em size, 2048 units, stands at offset 18 of "head"; ascent, descent and line gap
        // stand at 4, 6 and 8 of "hhea".
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(44 + 18), 2048);
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(98 + 4), 1901);
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(98 + 6), -483);
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(98 + 8), 205);

        var metrics = FontMetrics.Read(file);

        Assert.NotNull(metrics);
        // 2384 is 1901 + 483, ascent plus depth below the baseline; 2589 adds the line gap of 205.
        Assert.Equal(2384f / 2048f, metrics.Value.RaylibSizePerEm, 5);
        Assert.Equal(2589f / 2048f, metrics.Value.LineHeight, 5);
        Assert.Equal(1901f / 2048f, metrics.Value.Ascent, 5);
        // Sixty bytes hold both records but end before the em size at 62.
        Assert.Null(FontMetrics.Read(file.AsSpan(0, 60)));
        Assert.Null(FontMetrics.Read("not a font at all, just some text"u8));
    }

    /// <summary>
    /// Fills in only the tag and the offset of a table record; checksum and length stay zero.
    /// </summary>
    static void WriteTable(byte[] file, int index, string tag, int offset)
    {
        int record = 12 + index * 16;
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(file, record);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 8), (uint)offset);
    }

    /// <summary>
    /// Up to 32 the size is rounded to a whole number, but not below 6. Above that it goes up to
    /// the next step, 32.6 to 36 and 37 to 40, and stops at 276.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 6)]
    [InlineData(13.6f, 14)]
    [InlineData(32.4f, 32)]
    [InlineData(32.6f, 36)]
    [InlineData(36f, 36)]
    [InlineData(37f, 40)]
    [InlineData(250f, 276)]
    [InlineData(1000f, 276)]
    public void Small_text_is_rasterised_at_its_exact_size_and_larger_text_at_the_next_size_up(float screenSize, int size) =>
        Assert.Equal(size, FontFace.SizeFor(screenSize));
}
