using Vortrak.Engine;

namespace Vortrak.ProgramTests;

public class PrefsToolTests
{
    static (int Code, string Output, string Error) Prefs(string data, params string[] args) =>
        CommandLineTests.Run([.. args, "--data-dir", data]);

    [Theory]
    [InlineData("money", "7", null, "7", "int")]
    [InlineData("money", "-1", null, "-1", "int")]
    [InlineData("music_value", "50", null, "50", "float")]
    [InlineData("music_value", "0.1", null, "0.1", "float")]
    [InlineData("language", "rus", null, "rus", "string")]
    [InlineData("language", "12", null, "12", "string")]
    [InlineData("lap_record", "42", "--int", "42", "int")]
    [InlineData("fog", "2.5e-3", "--float", "0.0025", "float")]
    [InlineData("motto", "go go", "--string", "go go", "string")]
    public void A_set_value_keeps_its_kind_and_reads_back(string key, string value, string? kind, string printed, string kindName)
    {
        using var temp = new TempFolder();
        string[] set = kind == null ? ["prefs", "set", key, value] : ["prefs", "set", key, value, kind];
        Assert.Equal(0, Prefs(temp.Path, set).Code);
        Assert.Equal(printed + "\n", Prefs(temp.Path, "prefs", "get", key).Output.ReplaceLineEndings("\n"));
        Assert.Equal($"{key}\t{kindName}\t{printed}\n", Prefs(temp.Path, "prefs", "dump").Output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_missing_key_prints_the_read_default_of_its_kind_and_reading_creates_nothing()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        Assert.Equal("0|0||", string.Join("|", new[] { "money", "music_value", "language", "no_such_key" }
            .Select(k => Prefs(data, "prefs", "get", k).Output.TrimEnd('\n', '\r'))));
        Assert.Equal(("", 0), (Prefs(data, "prefs", "dump").Output, Prefs(data, "prefs", "clear").Code));
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void Dump_is_sorted_and_clear_empties_the_store()
    {
        using var temp = new TempFolder();
        Prefs(temp.Path, "prefs", "set", "sound_value", "80");
        Prefs(temp.Path, "prefs", "set", "car_number", "2");
        Prefs(temp.Path, "prefs", "set", "Zed", "z", "--string");
        Assert.Equal("Zed\tstring\tz\ncar_number\tint\t2\nsound_value\tfloat\t80\n",
            Prefs(temp.Path, "prefs", "dump").Output.ReplaceLineEndings("\n"));
        Assert.Equal(0, Prefs(temp.Path, "prefs", "clear").Code);
        Assert.Equal("", Prefs(temp.Path, "prefs", "dump").Output);
        using var store = Engine.Prefs.Open(temp.Path);
        Assert.Empty(store.All());
    }
}
