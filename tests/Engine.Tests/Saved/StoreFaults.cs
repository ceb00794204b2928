using System.Diagnostics;

namespace Vortrak.Engine.Tests.Saved;

/// <summary>
/// Real faults under a store: a file or folder that cannot be written, a disk that is full. Permission
/// bits do this for a user; root writes through them, so root uses the immutable flag (chattr +i), and a
/// machine with neither skips the tests that need them.
/// </summary>
static class StoreFaults
{
    static readonly Lazy<string?> readOnlyMeans = new(FindReadOnlyMeans);
    static readonly Lazy<bool> canMountSmallDisk = new(() => SmallDisk.TryMount(out var disk) && disk.Unmount());

    /// <summary>"chmod" or "chattr" as what works here, null when nothing stops a write.</summary>
    public static string? ReadOnlyMeans => readOnlyMeans.Value;

    public static bool CanMountSmallDisk => canMountSmallDisk.Value;

    /// <summary>Makes a file or folder refuse writes until undone.</summary>
    public static void MakeReadOnly(string path, bool readOnly)
    {
        if (ReadOnlyMeans == "chattr")
        {
            Assert.Equal(0, Command("chattr", readOnly ? "+i" : "-i", path));
            return;
        }
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException();
        bool folder = Directory.Exists(path);
        File.SetUnixFileMode(path, readOnly
            ? UnixFileMode.UserRead | (folder ? UnixFileMode.UserExecute : 0)
            : UnixFileMode.UserRead | UnixFileMode.UserWrite | (folder ? UnixFileMode.UserExecute : 0));
    }

    static string? FindReadOnlyMeans()
    {
        if (OperatingSystem.IsWindows()) return null;
        string probe = Path.Combine(Path.GetTempPath(), "vortrak-readonly-probe-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(probe, "");
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.UserRead);
            if (!Writable(probe)) return "chmod";
            File.SetUnixFileMode(probe, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            if (Command("chattr", "+i", probe) != 0) return null;
            bool stops = !Writable(probe);
            Command("chattr", "-i", probe);
            return stops ? "chattr" : null;
        }
        finally
        {
            File.Delete(probe);
        }
    }

    static bool Writable(string file)
    {
        try
        {
            using (File.OpenWrite(file)) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Runs a system command; -1 when it cannot be started.</summary>
    public static int Command(string name, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}

/// <summary>A 512 KB memory disk mounted on a fresh temporary folder, to be filled up.</summary>
sealed class SmallDisk
{
    SmallDisk(string path) => Path = path;

    public string Path { get; }

    public static bool TryMount(out SmallDisk disk)
    {
        disk = new SmallDisk(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vortrak-small-disk-" + Guid.NewGuid().ToString("N")));
        if (!OperatingSystem.IsLinux()) return false;
        Directory.CreateDirectory(disk.Path);
        if (StoreFaults.Command("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", disk.Path) == 0) return true;
        Directory.Delete(disk.Path);
        return false;
    }

    /// <summary>Writes a file until the disk takes no more.</summary>
    public string Fill()
    {
        string filler = System.IO.Path.Combine(Path, "filler");
        var block = new byte[4096];
        try
        {
            using var stream = File.Create(filler, 1);
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
        }
        return filler;
    }

    public bool Unmount()
    {
        bool done = StoreFaults.Command("umount", Path) == 0;
        if (done) Directory.Delete(Path);
        return done;
    }
}

/// <summary>Runs where a file can be made read-only for the user the tests run as.</summary>
public sealed class ReadOnlyFactAttribute : FactAttribute
{
    public ReadOnlyFactAttribute()
    {
        if (StoreFaults.ReadOnlyMeans == null)
            Skip = "nothing here stops this user from writing a file (root, and no chattr +i): read-only stores are not tested";
    }
}

/// <summary>Runs where a small memory disk can be mounted (root on Linux, with mount allowed).</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!StoreFaults.CanMountSmallDisk) Skip = "no small disk can be mounted here (needs root and mount -t tmpfs): the full disk is not tested";
    }
}
