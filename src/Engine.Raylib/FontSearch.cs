using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>The font files of the GUI's regular and bold faces; both null when nothing usable was found.</summary>
internal readonly record struct FontFiles(string? Regular, string? Bold);

/// <summary>
/// Finds a TrueType font with Cyrillic: the file named by the setting when it exists, else the first
/// family of <see cref="Families"/> present in any font folder (family order wins over folder order).
/// A family without its bold file uses the regular one for bold labels.
/// </summary>
internal static class FontSearch
{
    sealed record Family(string[] Regular, string[] Bold);

    static readonly Family[] Families =
    [
        new(["DejaVuSans.ttf"], ["DejaVuSans-Bold.ttf"]),
        new(["NotoSans-Regular.ttf"], ["NotoSans-Bold.ttf"]),
        new(["LiberationSans-Regular.ttf"], ["LiberationSans-Bold.ttf"]),
        new(["arial.ttf"], ["arialbd.ttf", "Arial Bold.ttf"]),
        new(["segoeui.ttf"], ["segoeuib.ttf"]),
    ];

    public const string FamilyNames = "DejaVu Sans, Noto Sans, Liberation Sans, Arial, Segoe UI";

    public static FontFiles Find(string fontFile, IReadOnlyList<string> folders, Log log)
    {
        if (fontFile.Length > 0)
        {
            if (File.Exists(fontFile)) return new FontFiles(fontFile, fontFile);
            log.Warning($"font file \"{fontFile}\" not found; looking for {FamilyNames} instead");
        }
        var found = IndexFolders(folders);
        foreach (var family in Families)
        {
            string? regular = FirstPresent(family.Regular, found);
            if (regular != null) return new FontFiles(regular, FirstPresent(family.Bold, found) ?? regular);
        }
        return default;
    }

    /// <summary>The folders named by this variable, separated as in PATH, replace the usual ones when it is set: fonts kept elsewhere, or none at all.</summary>
    public const string FoldersVariable = "VORTRAK_FONT_DIRS";

    /// <summary>Where fonts are installed on Linux, Windows and macOS, for this user and for everyone.</summary>
    public static IReadOnlyList<string> SystemFolders()
    {
        if (Environment.GetEnvironmentVariable(FoldersVariable) is { } named)
            return named.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return
            [
                Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts"),
            ];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        string dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg : Path.Combine(home, ".local", "share");
        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(dataHome, "fonts"), Path.Combine(home, ".fonts")];
    }

    /// <summary>The first path of every wanted file name (compared without case) under the folders, in folder order.</summary>
    static Dictionary<string, string> IndexFolders(IReadOnlyList<string> folders)
    {
        var wanted = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var family in Families)
        {
            wanted.UnionWith(family.Regular);
            wanted.UnionWith(family.Bold);
        }
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        foreach (string folder in folders)
        {
            if (folder.Length == 0 || !Directory.Exists(folder)) continue;
            foreach (string path in Directory.EnumerateFiles(folder, "*", options))
            {
                string name = Path.GetFileName(path);
                if (wanted.Contains(name)) found.TryAdd(name, path);
            }
        }
        return found;
    }

    static string? FirstPresent(string[] names, Dictionary<string, string> found)
    {
        foreach (string name in names)
            if (found.TryGetValue(name, out string? path)) return path;
        return null;
    }
}
