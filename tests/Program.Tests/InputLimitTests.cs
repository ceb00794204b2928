/*
 * Feeds oversized files, devices, out-of-range numbers and very long strings to the program's
 * inputs and checks the refusal. Some tests go through the command line with Run and share
 * AssertOneLine, which checks the exit code and the single error line. Others call
 * GameSettings.Load, CommandLine.Parse or ScriptParser.Parse directly and compare the message of
 * the UsageError thrown, which has no "vortrak: " prefix there. UserText supplies the limits on
 * file size and quoted length, so those inputs and expected texts follow its constants.
 */
using Vortrak.Engine;

namespace Vortrak.ProgramTests;

/// <summary>
/// Files and values beyond what the game could use: each is one line naming the limit, exit code 2, and
/// an error line repeats only the first characters of a huge value.
/// </summary>
public class InputLimitTests
{
    static (int Code, string Output, string Error) Run(params string[] args) => CommandLineTests.Run(args);

    static void AssertOneLine(int code, string error, string expected)
    {
        Assert.Equal(2, code);
        // An empty error text also splits into one string, so the prefix check below is what rules
        // out a silent failure.
        string line = Assert.Single(error.TrimEnd('\n').Split('\n'));
        Assert.StartsWith("vortrak: ", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void A_script_or_track_file_over_the_size_limit_is_refused_saying_the_limit()
    {
        // Run gets its data folder inside this temp folder, so the last assertion can tell that
        // the refused script did not lead to one being made.
        using var temp = new TempFolder();
        // a valid line, then blank lines past the limit: it must not be read
        File.WriteAllText(temp["long.txt"], "1 quit\n" + new string('\n', UserText.MaxFileBytes));
        // The two braces put the file just two bytes over the limit, and the padding is white
        // space that JSON allows, so size is the reason for the refusal.
        File.WriteAllText(temp["long.json"], "{}" + new string(' ', UserText.MaxFileBytes));

        var (code, _, error) = Run("--headless", "--script", temp["long.txt"], "--data-dir", temp["data"]);
        AssertOneLine(code, error, $"cannot read the script {temp["long.txt"]}: it is larger than 4 MB");
        (code, _, error) = Run("dev", "track", temp["long.json"]);
        AssertOneLine(code, error, "long.json: (file): it is larger than 4 MB");
        Assert.False(Directory.Exists(temp["data"]));
    }

    [Fact]
    public void A_settings_file_linked_to_a_device_is_refused_before_it_is_read()
    {
        using var temp = new TempFolder();
        // The link bears the settings file's own name, so Load meets it in the ordinary way.
        // Reading /dev/zero to its end would never finish, so the kind of file has to be checked
        // through the link first.
        File.CreateSymbolicLink(temp[GameSettings.FileName], "/dev/zero");
        var e = Assert.Throws<UsageError>(() => GameSettings.Load(temp.Path, []));
        Assert.Equal($"cannot read the settings {temp[GameSettings.FileName]}: it is a device, a pipe or a socket, not a regular file", e.Message);
    }

    [Fact]
    public void A_font_file_that_is_a_device_is_refused_at_start_up()
    {
        // Loads from the test's base directory and overrides font_file alone, so the refusal comes
        // from the override and the message names the setting as well as the path.
        var e = Assert.Throws<UsageError>(() => GameSettings.Load(AppContext.BaseDirectory, [new("font_file", "/dev/zero")]));
        Assert.Equal("setting \"font_file\": cannot read \"/dev/zero\": it is a device, a pipe or a socket, not a regular file", e.Message);
    }

    [Fact]
    public void A_track_beyond_its_bounds_is_the_loaders_line_and_exit_code_2()
    {
        using var temp = new TempFolder();
        // 1e30 is a finite number and valid JSON, so only a range check can refuse it; the loader
        // compares it with the highest road height, 500.
        File.WriteAllText(temp["far.json"], """
            { "name": "far", "theme": "desert", "surface": "asphalt",
              "start": { "x": 0, "y": 1e30, "z": 0, "heading": 0, "width": 16, "bank": 0 },
              "segments": [ { "kind": "arc", "radius": 100, "angle": 360 } ],
              "ramps": [], "barrel_sets": [], "decor": [], "scenery": [] }
            """);
        var (code, output, error) = Run("dev", "track", temp["far.json"]);
        Assert.Equal("", output);
        AssertOneLine(code, error, "far.json: start.y: 1e+30 is above the highest road height 500");
    }

    [Theory]
    [InlineData("--width", "7681", "--width needs a whole number of pixels from 1 to 7680, got \"7681\"")]
    [InlineData("--height", "4321", "--height needs a whole number of pixels from 1 to 4320, got \"4321\"")]
    public void The_window_is_at_most_an_8k_screen(string option, string value, string expected)
    {
        // Each row is one pixel over its limit, and the parse below takes exactly 7680 by 4320, so
        // both sides of the boundary are covered.
        Assert.Equal(expected, Assert.Throws<UsageError>(() => CommandLine.Parse([option, value])).Message);
        var largest = CommandLine.Parse(["--width", "7680", "--height", "4320"]);
        Assert.Equal((7680, 4320), (largest.Width, largest.Height));
    }

    /// <summary>
    /// Each row pairs arguments with a part of the expected line. The first shows the full form of
    /// a cut value: the first MaxQuoted characters, an ellipsis and the original length. The others
    /// check just the start of the cut text.
    /// </summary>
    public static TheoryData<string[], string> HugeValues => new()
    {
        { ["--headless", "--frames", new string('9', 100_000)], $"--frames needs a whole number of frames from 1, got \"{new string('9', UserText.MaxQuoted)}…\" (100000 characters)" },
        { ["--headless", "--setting", "dev_cheat_key=" + new string('k', 100_000)], "must name a key, got \"kkkk" },
        { ["--headless", "--setting", new string('s', 100_000) + "=1"], "--setting: unknown setting \"ssss" },
        { ["prefs", "set", new string('m', 100_000), "1"], "mmmm" },
        { ["--" + new string('o', 100_000)], "unknown option --oooo" },
    };

    [Theory]
    [MemberData(nameof(HugeValues))]
    public void A_huge_value_is_cut_in_its_error_line(string[] args, string expected)
    {
        using var temp = new TempFolder();
        var (code, _, error) = Run([.. args, "--data-dir", temp["data"]]);
        AssertOneLine(code, error, expected);
        // The bound covers the whole error text, prefix and line end included. Uncut, any of these
        // values would bring it to at least 100000 characters.
        Assert.InRange(error.Length, 1, 600);
    }

    [Fact]
    public void A_huge_key_name_in_a_script_is_cut_in_its_error_line()
    {
        // The parser is called on lines in memory, so the file size limit plays no part and the
        // cut must come from the parser's own message.
        var e = Assert.Throws<UsageError>(() => ScriptParser.Parse(["1 key down " + new string('x', 3_000_000)], "s.txt", hasWindow: false));
        Assert.Equal($"script s.txt line 1: unknown key \"{new string('x', UserText.MaxQuoted)}…\" (3000000 characters)", e.Message);
    }
}
