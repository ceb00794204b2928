using System.Data.Common;
using Vortrak.Engine;

namespace Vortrak;

/// <summary>The folder of the saved state.</summary>
static class DataFolder
{
    /// <summary>$XDG_DATA_HOME/vortrak, else the user's local data folder (~/.local/share/vortrak on Linux).</summary>
    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, "vortrak");
    }

    /// <summary>Creates the folder when missing and proves it can be written; the probe file leaves nothing behind.</summary>
    public static void Prepare(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            string probe = Path.Combine(directory, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageError($"cannot write the data folder {directory}: {e.Message}");
        }
    }

    /// <summary>Opens the store; the store itself moves a damaged file aside and says so in the log.</summary>
    public static Prefs OpenPrefs(string directory, Log log)
    {
        try
        {
            return Prefs.Open(directory, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            throw new UsageError($"cannot open the saved state in {directory}: {e.Message}");
        }
    }
}
