/*
 * Checks how command-line arguments become options and how mistakes in them are reported. The
 * parsing tests call CommandLine.Parse directly and compare the options it returns. The others go
 * through Run, which calls Program.Run inside the test process with string writers, so the exit
 * code, output and error text can be checked together. The tests of mistakes point --data-dir into
 * a temporary folder.
 */
using Vortrak.Engine;
using Vortrak.Game.Race.Autopilot;

namespace Vortrak.ProgramTests;

public class CommandLineTests
{
    [Fact]
    public void Every_game_option_is_read()
    {
        // The values probe edges of the reading: -4 starts with a dash and is still taken as the
        // value of --seed, and --setting may be repeated, while a second --seed is a mistake.
        var o = CommandLine.Parse(
        [
            "--headless", "--scene", "scene3", "--frames", "30", "--seed", "-4", "--autopilot", "--script", "s.txt",
            "--report", "r.json", "--width", "800", "--height", "600", "--uncapped", "--lockstep", "--platform", "touch",
            "--setting", "a=b=c", "--setting", "font_file=", "--data-dir", "D",
        ]);
        Assert.True(o.Headless && o.Autopilot && o.Uncapped && o.Lockstep);
        Assert.Equal(("scene3", 30, -4, "s.txt", "r.json", 800, 600, Platform.Touch, "D"),
            (o.Scene, o.Frames, o.Seed, o.ScriptFile, o.ReportFile, o.Width, o.Height, o.Platform, o.DataDir));
        // A setting splits at its first equals sign only, so a=b=c gives key a with value b=c. An
        // empty value, as in font_file=, is accepted, though an empty key is not. The settings
        // keep the order in which they were given.
        Assert.Equal([new("a", "b=c"), new("font_file", "")], o.Settings);
        // Null means that no prefs command was among the arguments.
        Assert.Null(o.Prefs);
    }

    [Fact]
    public void No_options_open_the_window_at_the_base_scene()
    {
        var o = CommandLine.Parse([]);
        // The casts give the nulls a type inside the tuple. Frames and Seed stay null when not
        // given, which keeps a missing seed distinct from seed 0.
        Assert.Equal(("scene_base", false, 1280, 720, Platform.Desktop, (int?)null, (int?)null),
            (o.Scene, o.Headless, o.Width, o.Height, o.Platform, o.Frames, o.Seed));
    }

    /// <summary>
    /// Options may stand before or after the prefs words, and -1 is again a value, not an option.
    /// The kind stays null unless a flag such as --float names it.
    /// </summary>
    [Theory]
    [InlineData("prefs get money --data-dir D", "Get", "money", null, null)]
    [InlineData("--data-dir D prefs dump", "Dump", null, null, null)]
    [InlineData("prefs set money -1 --data-dir D", "Set", "money", "-1", null)]
    [InlineData("--string prefs set user_name Ann", "Set", "user_name", "Ann", PrefKind.String)]
    [InlineData("prefs set speed 1.5 --float", "Set", "speed", "1.5", PrefKind.Float)]
    [InlineData("prefs clear", "Clear", null, null, null)]
    public void Prefs_forms_are_read(string line, string verb, string? key, string? value, PrefKind? kind)
    {
        // Rows are split at single spaces, so no argument in a row may contain one.
        var o = CommandLine.Parse(line.Split(' '));
        Assert.Equal((verb, key, value, kind), (o.Prefs.ToString(), o.PrefsKey, o.PrefsValue, o.PrefsKind));
    }

    /// <summary>{D} stands for a data folder that must still not exist afterwards.</summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("--headless --frames", "--frames needs a value")]
    [InlineData("--headless --frames --seed 1", "--frames needs a value")]
    [InlineData("--headless --frames 0", "--frames needs a whole number")]
    [InlineData("--headless --frames ten", "got \"ten\"")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--width 0", "--width needs")]
    [InlineData("--height 1e3", "--height needs")]
    [InlineData("--platform phone", "--platform needs desktop or touch")]
    [InlineData("--setting font_file", "--setting needs KEY=VALUE")]
    [InlineData("--setting =x", "--setting needs KEY=VALUE")]
    [InlineData("--headless --screenshot {D}/last.png", "--screenshot needs a window")]
    [InlineData("play", "unknown command \"play\"")]
    [InlineData("--int", "--int belongs to prefs set")]
    [InlineData("--headless --setting physics_steps_per_second=fast", "needs a number, got \"fast\"")]
    [InlineData("--headless --scene no_such_scene", "unknown scene \"no_such_scene\"")]
    [InlineData("prefs", "prefs needs dump, get KEY, set KEY VALUE or clear")]
    [InlineData("prefs frob", "unknown prefs command \"frob\"")]
    [InlineData("prefs get", "prefs get KEY is missing KEY")]
    [InlineData("prefs set money", "prefs set KEY VALUE is missing VALUE")]
    [InlineData("prefs get money extra", "takes nothing more, got \"extra\"")]
    [InlineData("prefs dump --headless", "--headless does not apply to prefs")]
    [InlineData("--frames 3 prefs dump", "--frames does not apply to prefs")]
    [InlineData("prefs get money --int", "belong to prefs set")]
    [InlineData("prefs set money 7 --int --float", "exclude each other")]
    [InlineData("prefs set money seven", "money holds whole numbers, got \"seven\"")]
    [InlineData("prefs set money 99999999999", "money holds whole numbers")]
    [InlineData("prefs set music_value loud", "music_value holds numbers, got \"loud\"")]
    [InlineData("prefs set music_value NaN", "music_value holds numbers")]
    [InlineData("prefs set money 7 --string", "money holds int values, not --string")]
    [InlineData("prefs set no_such_key 1", "\"no_such_key\" is not a key of the saved state: say --int, --float or --string")]
    [InlineData("prefs set some_count x --int", "some_count holds whole numbers")]
    public void Mistakes_give_one_line_and_exit_code_2_and_write_nothing(string line, string expected)
    {
        using var temp = new TempFolder();
        // This path is only named, not created, so finding a folder there at the end means the
        // program made it.
        string data = temp["data"];
        // The folder option goes last, so a row ending in --frames really tests --frames followed
        // by --data-dir: an option name must not be swallowed as the missing value.
        var args = line.Replace("{D}", data).Split(' ').Concat(line.Contains("--data-dir") ? [] : ["--data-dir", data]).ToArray();
        var (code, output, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The final newline is trimmed first, as splitting would otherwise count an empty second
        // line.
        Assert.Single(error.TrimEnd('\n').Split('\n'));
        Assert.StartsWith("vortrak: ", error);
        Assert.Contains(expected, error);
        // This also holds for the rows with an unknown scene or a value of the wrong kind, so
        // those checks must come before the data folder is created.
        Assert.False(Directory.Exists(data), "a mistake must write nothing");
    }

    [Fact]
    public void A_huge_unknown_key_is_cut_in_its_error_line()
    {
        using var temp = new TempFolder();
        var (code, _, error) = Run(["prefs", "set", new string('k', 100_000), "1", "--data-dir", temp["data"]]);
        Assert.Equal(2, code);
        // The message gives the key's length in place of its full text. The bound below proves the
        // cut, since the whole key alone would take 100,000 characters.
        Assert.Contains("(100000 characters) is not a key of the saved state", error);
        Assert.True(error.Length < 300, $"the error line is {error.Length} characters long");
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var (code, output, _) = Run(["--help"]);
        Assert.Equal(0, code);
        Assert.Contains("--platform P", output);
    }

    internal static (int Code, string Output, string Error) Run(string[] args)
    {
        // Each call gets its own writers, so text from one run cannot show up in the checks of
        // another.
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
