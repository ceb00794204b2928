using Vortrak.Engine;

namespace Vortrak;

/// <summary>The shipped settings.json beside the program, with a run's --setting overrides, checked at start-up.</summary>
static class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>Settings that name a key of the keyboard (the developer chords).</summary>
    static readonly string[] KeySettings = ["dev_chord_letter1", "dev_chord_letter2", "dev_cheat_key", "dev_clear_key"];

    /// <summary>The largest font file the window reads whole: room for a font with the letters of every language.</summary>
    const long MaxFontBytes = 64 * 1024 * 1024;

    public static Settings Load(string directory, IEnumerable<KeyValuePair<string, string>> overrides)
    {
        string path = Path.Combine(directory, FileName);
        string json;
        try
        {
            json = UserText.ReadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageError($"cannot read the settings {path}: {e.Message}");
        }
        try
        {
            var settings = Settings.Parse(json, path);
            foreach (var (key, value) in overrides) settings.Override(key, value, "--setting");
            Check(settings);
            return settings;
        }
        catch (SettingsException e)
        {
            throw new UsageError(e.Message);
        }
    }

    /// <summary>Values of the right kind that the game still could not use.</summary>
    static void Check(Settings settings)
    {
        double rate = settings.GetNumber("physics_steps_per_second");
        if (!(rate >= 1 && rate <= 1000))
            throw new UsageError($"setting \"physics_steps_per_second\" must be from 1 to 1000, got {rate}");
        foreach (string key in KeySettings)
        {
            string name = settings.GetString(key);
            if (!InputState.IsKeyName(name)) throw new UsageError($"setting \"{key}\" must name a key, got {UserText.Quote(name)}");
        }
        string font = settings.GetString("font_file");
        if (font.Length == 0) return;
        if (!File.Exists(font)) throw new UsageError($"setting \"font_file\": no file {UserText.Quote(font)}");
        try
        {
            UserText.CheckFile(font, MaxFontBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageError($"setting \"font_file\": cannot read {UserText.Quote(font)}: {e.Message}");
        }
    }
}
