using System.Globalization;
using System.Text.Json;

namespace Vortrak.Engine;

/// <summary>
/// The game's settings (service ids, store links, the developer chord keys, the physics step rate,
/// the font file): the shipped settings.json declares every key with its default and its kind; a
/// value overridden for a run must keep that kind.
/// </summary>
public sealed class Settings
{
    readonly Dictionary<string, JsonElement> values;

    Settings(Dictionary<string, JsonElement> values) => this.values = values;

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Reads the shipped file's JSON object; a key may hold a string, a number or true/false.</summary>
    public static Settings Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new SettingsException($"{source}: not valid JSON ({e.Message})");
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new SettingsException($"{source}: expected a JSON object of settings");
        var values = new Dictionary<string, JsonElement>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False))
                throw new SettingsException($"{source}: setting {UserText.Quote(property.Name)} must be a string, a number or true/false");
            values[property.Name] = property.Value.Clone();
        }
        return new Settings(values);
    }

    /// <summary>Applies a file of overrides or a KEY=VALUE from the command line: known keys only, same kind.</summary>
    public void Override(string key, string text, string source)
    {
        if (!values.TryGetValue(key, out var current))
            throw new SettingsException($"{source}: unknown setting {UserText.Quote(key)}");
        string json = current.ValueKind switch
        {
            JsonValueKind.String => JsonSerializer.Serialize(text),
            JsonValueKind.Number when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d) =>
                d.ToString("R", CultureInfo.InvariantCulture),
            JsonValueKind.True or JsonValueKind.False when text is "true" or "false" => text,
            _ => throw new SettingsException(
                $"{source}: setting \"{key}\" needs {(current.ValueKind == JsonValueKind.Number ? "a number" : "true or false")}, got {UserText.Quote(text)}"),
        };
        values[key] = JsonDocument.Parse(json).RootElement.Clone();
    }

    public string GetString(string key) => Get(key, JsonValueKind.String).GetString()!;
    public double GetNumber(string key) => Get(key, JsonValueKind.Number).GetDouble();
    public bool GetBool(string key) => Get(key, JsonValueKind.True).GetBoolean();

    JsonElement Get(string key, JsonValueKind kind)
    {
        if (!values.TryGetValue(key, out var value)) throw new SettingsException($"unknown setting \"{key}\"");
        bool matches = kind == JsonValueKind.True ? value.ValueKind is JsonValueKind.True or JsonValueKind.False : value.ValueKind == kind;
        if (!matches) throw new SettingsException($"setting \"{key}\" is not a {kind.ToString().ToLowerInvariant()}");
        return value;
    }
}

public sealed class SettingsException(string message) : Exception(message);
