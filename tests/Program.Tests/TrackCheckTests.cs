/*
 * Checks the "dev track" command, which loads a track layout file, builds it and prints a one-line
 * summary. The Check helper writes a layout to a temporary file and calls Program.Run with string
 * writers, so the exit code and both outputs can be compared. Broken layouts and wrong command
 * lines must both give exit code 2 and a message starting with "vortrak: ".
 */
using System.Text.Json.Nodes;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.ProgramTests;

public class TrackCheckTests
{
    static (int Code, string Output, string Error) Check(TempFolder temp, JsonObject layout)
    {
        // The name matters: the expected error messages begin with it.
        string file = temp["test_loop.json"];
        File.WriteAllText(file, layout.ToJsonString());
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(["dev", "track", file], output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void A_good_file_is_built_and_summed_up_in_one_line()
    {
        using var temp = new TempFolder();
        var (code, output, error) = Check(temp, TrackFixture.Square());
        Assert.Equal((0, ""), (code, error));
        // The line starts with "square" and not with the file's name. Lap length and number of
        // control points may be any whole number, so tuning them does not break the test.
        Assert.Matches(@"^square: theme desert, lap \d+, \d+ control points, 1 ramp, 1 barrel set\r?\n$", output);
    }

    /// <summary>
    /// Each entry spoils one thing in a valid layout. Moving node 4, the last, to x = 40 opens the
    /// loop, which must end where it starts. A ramp shifted to offset 6 reaches 9 from the centre
    /// line, 3 beyond its own middle, and leaves the road.
    /// </summary>
    public static TheoryData<Action<JsonObject>, string> BrokenFiles => new()
    {
        { f => f.Remove("surface"), "test_loop.json: surface: missing" },
        { f => f["nodes"]![4]!["x"] = 40, "test_loop.json: nodes: the last node (40, 1, 0) does not repeat the first (0, 1, 0)" },
        { f => f["ramps"]![0]!["offset"] = 6, "test_loop.json: ramps[0].offset: the ramp reaches 9 from the centre line, off the road" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gives_the_loaders_line_and_exit_code_2(Action<JsonObject> breakIt, string expected)
    {
        using var temp = new TempFolder();
        var layout = TrackFixture.Square();
        breakIt(layout);
        var (code, output, error) = Check(temp, layout);
        Assert.Equal((2, ""), (code, output));
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("vortrak: " + expected, error);
    }

    /// <summary>
    /// The file a.json is never created, yet the messages are about the extra words: the command
    /// line is checked before the file is read. The last row gets past that check and fails on the
    /// absent file.
    /// </summary>
    [Theory]
    [InlineData("dev track", "dev track is missing FILE")]
    [InlineData("dev track a.json b.json", "dev track FILE takes nothing more, got \"b.json\"")]
    [InlineData("dev track a.json --headless", "--headless does not apply to dev track")]
    [InlineData("dev track {T}/none.json", "none.json: (file): ")]
    public void Mistakes_in_the_command_give_one_line_and_exit_code_2(string line, string expected)
    {
        using var temp = new TempFolder();
        var error = new StringWriter();
        // {T} is filled in first and the line then split at spaces into separate arguments, as a
        // shell would pass them.
        Assert.Equal(2, Program.Run(line.Replace("{T}", temp.Path).Split(' '), new StringWriter(), error));
        Assert.StartsWith("vortrak: ", error.ToString());
        Assert.Contains(expected, error.ToString());
    }

    [Fact]
    public void The_help_names_the_command()
    {
        var output = new StringWriter();
        Assert.Equal(0, Program.Run(["--help"], output, new StringWriter()));
        Assert.Contains("vortrak dev track FILE", output.ToString());
    }
}
