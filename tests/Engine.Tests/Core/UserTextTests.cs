/*
 * Checks the guards around files and values that come from the user. ReadFile and CheckFile are
 * given real files, a folder, devices, a link and a pipe, and must accept a regular file up to its
 * limit and throw an IOException for the rest. Quote must keep short values whole and shorten long
 * ones. The files lie in a temporary folder that Dispose deletes.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Vortrak.Engine.Tests.Core;

public sealed class UserTextTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vortrak-usertext-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_regular_file_reads_as_its_text_up_to_the_limit()
    {
        Assert.Equal("1 quit\n", UserText.ReadFile(Write("bom.txt", [.. Encoding.UTF8.Preamble, .. "1 quit\n"u8])));
        // An ASCII letter is one byte and one char, so the two counts agree, and a file of exactly
        // the limit is still read.
        string full = Write("full.txt", Enumerable.Repeat((byte)'a', UserText.MaxFileBytes).ToArray());
        Assert.Equal(UserText.MaxFileBytes, UserText.ReadFile(full).Length);
    }

    /// <summary>
    /// Makes a named pipe, returning 0 on success; it comes from the C library, so the pipe case
    /// needs a Unix system.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// Each of these once hung the program or filled its memory: a device never ends, a pipe waits for a
    /// writer before it even opens. Every one is refused before a byte of it is read.
    /// </summary>
    [Theory]
    [InlineData("big", "it is larger than 4 MB")]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("/dev/zero", "it is a device, a pipe or a socket, not a regular file")]
    [InlineData("/dev/urandom", "it is a device, a pipe or a socket")]
    [InlineData("link to /dev/zero", "it is a device, a pipe or a socket")]
    [InlineData("pipe", "it is a device, a pipe or a socket")]
    public void Anything_but_a_regular_file_within_the_limit_is_refused_in_a_few_words(string what, string reason)
    {
        // A name without a case of its own is already a path, as with /dev/zero.
        string path = what switch
        {
            "big" => Write("big.txt", new byte[UserText.MaxFileBytes + 1]),
            "folder" => folder,
            "link to /dev/zero" => File.CreateSymbolicLink(Path.Combine(folder, "settings.json"), "/dev/zero").FullName,
            "pipe" => Path.Combine(folder, "pipe"),
            _ => what,
        };
        // C# has no octal literals, so "600" is parsed in base 8: 384, read and write for the
        // owner.
        if (what == "pipe") Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));

        var e = Assert.Throws<IOException>(() => UserText.ReadFile(path));
        Assert.StartsWith(reason, e.Message);
        Assert.Throws<IOException>(() => UserText.CheckFile(path, 1024));
    }

    [Fact]
    public void A_file_read_whole_elsewhere_is_held_to_its_own_limit()
    {
        string font = Write("font.ttf", new byte[2000]);
        // The limit itself is allowed: 2000 bytes pass at 2000 and fail at 1999.
        UserText.CheckFile(font, 2000);
        Assert.Contains("larger than", Assert.Throws<IOException>(() => UserText.CheckFile(font, 1999)).Message);
    }

    [Theory]
    [InlineData("lefty", "\"lefty\"")]
    [InlineData("", "\"\"")]
    public void A_short_value_is_quoted_whole(string value, string quoted) => Assert.Equal(quoted, UserText.Quote(value));

    [Fact]
    public void A_long_value_is_cut_to_its_first_characters_and_its_length()
    {
        Assert.Equal($"\"{new string('k', UserText.MaxQuoted)}…\" (100000000 characters)", UserText.Quote(new string('k', 100_000_000)));
        // a letter beyond the 16-bit range is two chars; the cut never splits one
        string emoji = new string('a', UserText.MaxQuoted - 1) + "😀😀";
        // The text is MaxQuoted - 1 letters and two surrogate pairs. A cut at MaxQuoted would keep
        // half of the first pair, so it falls one char earlier, while the length still counts all
        // chars.
        Assert.Equal($"\"{new string('a', UserText.MaxQuoted - 1)}…\" ({emoji.Length} characters)", UserText.Quote(emoji));
    }
}
