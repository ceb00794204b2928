using System.Globalization;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak;

/// <summary>`vortrak prefs dump|get|set|clear`: reads and edits the saved state from a shell.</summary>
static class PrefsTool
{
    public static int Run(Options options, TextWriter output)
    {
        string directory = options.DataDir ?? DataFolder.Default();
        string key = options.PrefsKey ?? "";
        switch (options.Prefs)
        {
            case PrefsVerb.Get:
            {
                using var prefs = OpenForReading(directory);
                output.WriteLine(prefs.TryGet(key, out var value) ? Format(value) : ReadDefault(key));
                break;
            }
            case PrefsVerb.Dump:
            {
                using var prefs = OpenForReading(directory);
                foreach (var (name, value) in prefs.All())
                    output.WriteLine($"{name}\t{KindName(value.Kind)}\t{Format(value)}");
                break;
            }
            case PrefsVerb.Set:
            {
                var value = Parse(key, options.PrefsValue!, options.PrefsKind);
                DataFolder.Prepare(directory);
                using var hold = DataFolder.HoldForEditing(directory);
                using var prefs = DataFolder.OpenPrefs(directory, new Log());
                switch (value.Kind)
                {
                    case PrefKind.Int: prefs.SetInt(key, (int)value.Int); break;
                    case PrefKind.Float: prefs.SetFloat(key, (float)value.Float); break;
                    default: prefs.SetString(key, value.Text!); break;
                }
                CheckSaved(prefs);
                break;
            }
            case PrefsVerb.Clear:
            {
                DataFolder.CheckReadable(directory);
                if (!Path.Exists(Path.Combine(directory, Prefs.FileName))) break;
                using var hold = DataFolder.HoldForEditing(directory);
                using var prefs = DataFolder.OpenPrefs(directory, new Log());
                prefs.DeleteAll();
                CheckSaved(prefs);
                break;
            }
        }
        return 0;
    }

    /// <summary>Ints as integers, floats in their shortest exact form, strings as they are.</summary>
    public static string Format(PrefValue value) => value.Kind switch
    {
        PrefKind.Int => value.Int.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => ((float)value.Float).ToString("R", CultureInfo.InvariantCulture),
        _ => value.Text ?? "",
    };

    /// <summary>What the game reads for a key never written: 0 or empty by the key's kind.</summary>
    static string ReadDefault(string key) => SavedKeys.KindOf(key) is PrefKind.Int or PrefKind.Float ? "0" : "";

    /// <summary>A key of the saved state keeps its own kind; any other key needs the kind named.</summary>
    static PrefValue Parse(string key, string text, PrefKind? named)
    {
        var own = SavedKeys.KindOf(key);
        if (own != null && named != null && own != named)
            throw new UsageError($"{key} holds {KindName(own.Value)} values, not --{KindName(named.Value)}");
        var kind = own ?? named ?? throw new UsageError($"{UserText.Quote(key)} is not a key of the saved state: say --int, --float or --string");
        switch (kind)
        {
            case PrefKind.Int:
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                    throw new UsageError(System.Numerics.BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                        ? $"{key} holds whole numbers from {int.MinValue} to {int.MaxValue}, got {UserText.Quote(text)}"
                        : $"{key} holds whole numbers, got {UserText.Quote(text)}");
                return new PrefValue(kind, i, 0, null);
            case PrefKind.Float:
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
                    throw new UsageError($"{key} holds numbers, got {UserText.Quote(text)}");
                return new PrefValue(kind, 0, f, null);
            default:
                return new PrefValue(kind, 0, 0, text);
        }
    }

    /// <summary>
    /// These names also follow the two dashes in Parse's error message, so they must stay equal to
    /// the option names in CommandLine.
    /// </summary>
    static string KindName(PrefKind kind) => kind switch { PrefKind.Int => "int", PrefKind.Float => "float", _ => "string" };

    /// <summary>
    /// Reading never creates the folder or the file: a store that does not exist reads empty. It takes no hold
    /// on the folder, so it reads what is on disk while a game runs.
    /// </summary>
    static Prefs OpenForReading(string directory)
    {
        DataFolder.CheckReadable(directory);
        return Path.Exists(Path.Combine(directory, Prefs.FileName)) ? DataFolder.OpenPrefs(directory, new Log()) : Prefs.InMemory();
    }

    /// <summary>A write the store could not save is one line and exit code 2, not a quiet success.</summary>
    static void CheckSaved(Prefs prefs)
    {
        if (prefs.Trouble != null) throw new UsageError(prefs.Trouble);
    }
}
