namespace Vortrak;

/// <summary>
/// The files a run writes (the report, the --screenshot, the script's screenshots), checked before the data
/// folder is touched and before the first frame: a path the run could not write stops it with one line and
/// nothing written, and nothing a run writes may land in the data folder, over the saved game.
/// </summary>
static class OutputPaths
{
    public static void Check(Options options, IEnumerable<ScriptEvent> script, string dataDir)
    {
        if (options.ReportFile != null) Check("the report", options.ReportFile, dataDir, "");
        if (options.Screenshot != null) Check("the screenshot", options.Screenshot, dataDir, "");
        foreach (var e in script.Where(e => e.Action == ScriptAction.Screenshot))
            Check("the screenshot", e.Text, dataDir, $"script {options.ScriptFile} line {e.Line}: ");
    }

    static void Check(string what, string path, string dataDir, string prefix)
    {
        string? fault = Fault(path, dataDir);
        if (fault != null) throw new UsageError($"{prefix}cannot write {what} {path}: {fault}");
    }

    /// <summary>
    /// Why the file could not be written, or null. The folders missing on its path are made when it is
    /// written, so the nearest one that is there must be a folder the run may write in.
    /// </summary>
    static string? Fault(string path, string dataDir)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (ArgumentException)
        {
            return "it is not a path";
        }
        if (Inside(full, Path.GetFullPath(dataDir))) return $"it lies in the data folder {dataDir}, where the saved game is kept";
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(full)) return "it is a folder";
        string? folder = Path.GetDirectoryName(full);
        for (; folder != null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
            if (File.Exists(folder)) return $"{folder} is a file, not a folder";
        if (folder == null) return null;
        try
        {
            string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder {folder} cannot be written ({e.Message})";
        }
    }

    /// <summary>Whether a full path is the folder or lies anywhere under it.</summary>
    static bool Inside(string path, string folder)
    {
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        string bare = Path.TrimEndingDirectorySeparator(folder);
        return Path.TrimEndingDirectorySeparator(path).Equals(bare, comparison)
            || path.StartsWith(Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar, comparison);
    }
}
