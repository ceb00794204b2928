/*
 * Runs the program with faulty arguments, an unusable data folder or no display, and checks the
 * exit code, the single error line and the disk afterwards. Each test works in its own temporary
 * folder, so whatever the program leaves there can be detected.
 */
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>A mistake in what the program is given stops it with one line and exit code 2, and writes nothing.</summary>
[Trait("Category", "EndToEnd")]
public class BadInputTests
{
    [Theory]
    [InlineData("--headless --frobnicate", "unknown option --frobnicate")]
    [InlineData("--headless --script {T}/bad.txt", "script {T}/bad.txt line 2: unknown key \"lefty\"")]
    [InlineData("--headless --scene no_such_scene", "unknown scene \"no_such_scene\"")]
    [InlineData("--headless --setting physics_steps_per_second=fast", "physics_steps_per_second")]
    [InlineData("--headless --frames 5 --data-dir {T}/file/data", "cannot write the data folder {T}/file/data")]
    [InlineData("prefs set money 1 --data-dir {T}/file/data", "cannot write the data folder {T}/file/data")]
    public void One_line_exit_code_2_and_nothing_written(string line, string expected)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["bad.txt"], "1 key down a\n2 key down lefty\n");
        // A regular file cannot have children, so creating {T}/file/data must fail.
        File.WriteAllText(temp["file"], "a regular file");
        string data = temp["data"];
        var args = line.Replace("{T}", temp.Path).Split(' ').ToList();
        // Rows that name their own data folder keep it, as that folder is what they test.
        if (!args.Contains("--data-dir")) args.AddRange(["--data-dir", data]);

        var result = Run([.. args]);

        Assert.Equal(2, result.Code);
        string error = Assert.Single(result.ErrorLines);
        Assert.StartsWith("vortrak: ", error);
        Assert.Contains(expected.Replace("{T}", temp.Path), error);
        Assert.Equal("", result.Output);
        Assert.False(Directory.Exists(data));
        // Only the two files made above may remain. The names are sorted because the file system
        // promises no order.
        Assert.Equal(["bad.txt", "file"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());
        Assert.Equal("a regular file", File.ReadAllText(temp["file"]));
    }

    [Fact]
    public void A_window_without_a_display_is_one_line_and_nothing_written()
    {
        using var temp = new TempFolder();
        string data = temp["data"];

        // Without --headless the run needs a window, and the display is withheld.
        var result = Run(["--frames", "5", "--data-dir", data], wrapper: null, Limit, withoutDisplay: true);

        Assert.Equal(2, result.Code);
        Assert.Contains("no display", Assert.Single(result.ErrorLines));
        Assert.False(Directory.Exists(data));
    }
}
