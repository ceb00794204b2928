/*
 * Runs the built program as a child process with paths it cannot use, then checks both what it
 * printed and what is left on disk. The theory fills the same placeholders into a command line and
 * its expected message, so each case is a single row. The second test needs a real store first, so
 * it makes one with the prefs command and compares it around the refused run. The last gives a
 * device to the track loader, with no data folder involved.
 */
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>
/// A path the run writes to, or a file it reads, that cannot be used stops the built program before the
/// data folder is touched and before the first frame: one line, exit code 2, nothing written.
/// </summary>
[Trait("Category", "EndToEnd")]
public class OutputPathTests
{
    /// <summary>{T} is the test's folder, holding a regular file "file" and the script "shot.txt"; {D} the data folder, which must never appear.</summary>
    [Theory]
    [InlineData("--headless --frames 5 --report {T}/file/report.json", "cannot write the report {T}/file/report.json: {T}/file is a file, not a folder")]
    [InlineData("--headless --frames 5 --report {T}/file/deeper/report.json", "{T}/file is a file, not a folder")]
    [InlineData("--headless --frames 5 --report {T}", "cannot write the report {T}: it is a folder")]
    [InlineData("--headless --frames 5 --report {T}/out/", "it is a folder")]
    [InlineData("--headless --frames 5 --report {D}/prefs.db", "cannot write the report {D}/prefs.db: it lies in the data folder {D}, where the saved game is kept")]
    [InlineData("--headless --frames 5 --report {T}/elsewhere/../data/runs/report.json", "it lies in the data folder")]
    [InlineData("--frames 5 --screenshot {T}/file/last.png", "cannot write the screenshot {T}/file/last.png: {T}/file is a file, not a folder")]
    [InlineData("--frames 5 --screenshot {D}/last.png", "it lies in the data folder")]
    [InlineData("--frames 5 --script {T}/shot.txt", "script {T}/shot.txt line 2: cannot write the screenshot {D}/shot.png: it lies in the data folder")]
    [InlineData("--headless --script /dev/zero", "cannot read the script /dev/zero: it is a device, a pipe or a socket, not a regular file")]
    [InlineData("--headless --script /dev/urandom", "cannot read the script /dev/urandom: it is a device, a pipe or a socket")]
    [InlineData("--headless --script {T}", "cannot read the script {T}: it is a folder, not a file")]
    public void A_path_the_run_cannot_use_is_one_line_before_anything_is_written(string line, string expected)
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        File.WriteAllText(temp["file"], "a regular file");
        File.WriteAllLines(temp["shot.txt"], ["1 key down a", $"2 screenshot {data}/shot.png"]);
        // Must be applied before the command line is split at spaces, and works only while the
        // temp folder's path has no space in it.
        string Fill(string text) => text.Replace("{T}", temp.Path).Replace("{D}", data);

        // the checks come before the window's: no display is needed to be told
        var result = Run([.. Fill(line).Split(' '), "--data-dir", data], wrapper: null, Limit, withoutDisplay: true);

        Assert.Equal(2, result.Code);
        string error = Assert.Single(result.ErrorLines);
        // ErrorLines gives one empty string when nothing was printed, so Single alone would pass
        // on silence; the prefix shows that a message really came.
        Assert.StartsWith("vortrak: ", error);
        Assert.Contains(Fill(expected), error);
        Assert.False(Directory.Exists(data), "the data folder was made");
        // Only the two files made above may remain. The listing has no promised order, hence the
        // sort, and it includes folders, so a created "out" or "elsewhere" would show up too.
        Assert.Equal(["file", "shot.txt"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_report_aimed_at_the_store_leaves_the_saved_game_as_it_was()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        Assert.Equal(0, Run("prefs", "set", "money", "4242", "--data-dir", data).Code);
        string store = Path.Combine(data, "prefs.db");
        byte[] before = File.ReadAllBytes(store);

        var result = Run("--headless", "--frames", "5", "--data-dir", data, "--report", store);

        Assert.Equal(2, result.Code);
        Assert.Contains("where the saved game is kept", Assert.Single(result.ErrorLines));
        // The bytes are compared before Get starts another run on the same store, so only the
        // refused run lies between the two readings.
        Assert.Equal(before, File.ReadAllBytes(store));
        Assert.Equal("4242", Get(data, "money"));
    }

    [Fact]
    public void A_track_file_that_is_a_device_is_the_loaders_line()
    {
        var result = Run("dev", "track", "/dev/zero");
        Assert.Equal((2, ""), (result.Code, result.Output));
        Assert.Equal("vortrak: zero: (file): it is a device, a pipe or a socket, not a regular file", Assert.Single(result.ErrorLines));
    }
}
