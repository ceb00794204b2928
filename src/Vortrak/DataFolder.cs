using System.Diagnostics;
using Vortrak.Engine;

namespace Vortrak;

/// <summary>The folder of the saved state.</summary>
static class DataFolder
{
    /// <summary>The file a running game holds so that no second game and no `prefs` write works on its folder.</summary>
    public const string LockFile = "prefs.lock";

    /// <summary>How long a game waits for a `prefs` write that holds the folder for a moment.</summary>
    static readonly TimeSpan HoldWait = TimeSpan.FromSeconds(2);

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

    /// <summary>A folder to read from may be missing (it reads empty), but not be a file or lie under one.</summary>
    public static void CheckReadable(string directory)
    {
        string full = Path.GetFullPath(directory);
        for (string? path = full; path != null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path)) return;
            if (File.Exists(path))
                throw new UsageError(path == full
                    ? $"the data folder {directory} is a file, not a folder"
                    : $"the data folder {directory} cannot exist: {path} is a file");
        }
    }

    /// <summary>
    /// Holds the folder for this game until disposed or until the process ends, however it ends: the system
    /// lets go of the lock even on a kill. A second game, or a `prefs` write, would otherwise change the
    /// store behind this game's copy in memory. A `prefs` write holds the folder for a moment only, so the
    /// game waits a little for one to finish.
    /// </summary>
    public static IDisposable HoldForGame(string directory)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var hold = TryHold(directory, shared: false);
            if (hold != null) return hold;
            if (waited.Elapsed > HoldWait) throw new UsageError($"another game is running on the data folder {directory}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Holds the folder for a `prefs` write, beside other such writes; refused while a game runs on it.</summary>
    public static IDisposable HoldForEditing(string directory) =>
        TryHold(directory, shared: true) ??
        throw new UsageError($"a game is running on the data folder {directory}: quit it before changing the saved state");

    /// <summary>The lock file held open: shared by `prefs` writes, alone by a game. Null while the other kind holds it.</summary>
    static FileStream? TryHold(string directory, bool shared)
    {
        string path = Path.Combine(directory, LockFile);
        try
        {
            return shared
                ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite)
                : new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageError($"cannot hold the data folder {directory}: {e.Message}");
        }
    }

    /// <summary>The system's answer for a file another process holds: a sharing violation on Windows, EWOULDBLOCK from flock elsewhere.</summary>
    static bool HeldElsewhere(IOException e) =>
        e.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    /// <summary>Opens the store for `prefs`; what stops it from opening is one line. A damaged file is moved aside and the log says so.</summary>
    public static Prefs OpenPrefs(string directory, Log log)
    {
        try
        {
            return Prefs.Open(directory, log);
        }
        catch (SavedStateException e)
        {
            throw new UsageError(e.Message);
        }
    }

    /// <summary>
    /// Opens the store for a game. One that cannot be opened (another program's lock, a full disk, an I/O
    /// error) is left as it is, and the game plays on from what it holds, saving nothing and saying why.
    /// </summary>
    public static Prefs OpenForGame(string directory, Log log)
    {
        try
        {
            return Prefs.Open(directory, log);
        }
        catch (SavedStateException e)
        {
            return Prefs.OpenUnsaved(directory, e.Message, log);
        }
    }
}
