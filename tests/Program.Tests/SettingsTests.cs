/*
 * Checks how GameSettings.Load combines the settings file in a folder with overrides given as key
 * and value pairs. The good cases read the file that lies beside the test program, so it must be
 * copied there by the build. Bad overrides and a damaged file must end in a UsageError that says
 * what is wrong.
 */
namespace Vortrak.ProgramTests;

public class SettingsTests
{
    [Fact]
    public void The_shipped_file_holds_the_defaults()
    {
        var settings = GameSettings.Load(AppContext.BaseDirectory, []);
        Assert.Equal(50, settings.GetNumber("physics_steps_per_second"));
        Assert.Equal(("", "v", "k", "f9", "f10"), (settings.GetString("font_file"), settings.GetString("dev_chord_letter1"),
            settings.GetString("dev_chord_letter2"), settings.GetString("dev_cheat_key"), settings.GetString("dev_clear_key")));
    }

    [Fact]
    public void An_override_replaces_the_shipped_value()
    {
        // Both values arrive as text; the number is converted by the settings, and a key name may
        // contain a space.
        var settings = GameSettings.Load(AppContext.BaseDirectory,
            [new("physics_steps_per_second", "100"), new("dev_cheat_key", "left shift")]);
        Assert.Equal(100, settings.GetNumber("physics_steps_per_second"));
        Assert.Equal("left shift", settings.GetString("dev_cheat_key"));
    }

    /// <summary>
    /// Covers unknown names, numbers, key names and files. "Infinity" is refused as not a number,
    /// although .NET can parse it as a double, and so never reaches the range check that answers
    /// "0".
    /// </summary>
    [Theory]
    [InlineData("no_such_setting", "1", "--setting: unknown setting \"no_such_setting\"")]
    [InlineData("physics_steps_per_second", "fast", "needs a number, got \"fast\"")]
    [InlineData("physics_steps_per_second", "0", "must be from 1 to 1000, got 0")]
    [InlineData("physics_steps_per_second", "Infinity", "needs a number")]
    [InlineData("dev_clear_key", "f13", "setting \"dev_clear_key\" must name a key, got \"f13\"")]
    [InlineData("dev_chord_letter1", "", "must name a key")]
    [InlineData("font_file", "/no/such/font.ttf", "no file \"/no/such/font.ttf\"")]
    public void A_bad_override_is_a_clear_error(string key, string value, string expected)
    {
        var e = Assert.Throws<UsageError>(() => GameSettings.Load(AppContext.BaseDirectory, [new(key, value)]));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_damaged_settings_file_names_itself()
    {
        using var temp = new TempFolder();
        // The JSON breaks off after the colon, so parsing fails before any setting can be checked.
        File.WriteAllText(temp[GameSettings.FileName], "{ \"physics_steps_per_second\": ");
        var e = Assert.Throws<UsageError>(() => GameSettings.Load(temp.Path, []));
        // The message carries the full path, so the user can tell which file to repair.
        Assert.Contains(temp[GameSettings.FileName] + ": not valid JSON", e.Message);
    }
}
