using System.Runtime.InteropServices;

namespace Vortrak.Engine;

/// <summary>
/// Text the user hands the program: a script, the settings, a track file, a value on the command line.
/// A file is read only when it is a regular file, and never beyond a limit, so that a path to a device or
/// a pipe, or a huge file, is one clear line instead of a hang or an exhausted memory; a value repeated in
/// an error line is cut, so that the line stays one readable line.
/// </summary>
public static class UserText
{
    /// <summary>The most a file the program reads may hold; the game's own files are a few kB.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;
    /// <summary>The most characters of a value that an error line repeats.</summary>
    public const int MaxQuoted = 80;

    /// <summary>
    /// The text of a regular file of at most <see cref="MaxFileBytes"/>, read as File.ReadAllText would
    /// (UTF-8 unless a byte order mark says otherwise). Anything else is an IOException whose message says
    /// why in a few words, as the system's own do.
    /// </summary>
    public static string ReadFile(string path)
    {
        using var stream = Open(path, MaxFileBytes);
        // the file may have grown since it was measured: never read more than one byte past the limit
        var text = new MemoryStream();
        var chunk = new byte[81920];
        while (true)
        {
            int read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, MaxFileBytes + 1L - text.Length));
            if (read == 0) break;
            if (text.Length + read > MaxFileBytes) throw TooLarge(MaxFileBytes);
            text.Write(chunk, 0, read);
        }
        text.Position = 0;
        using var reader = new StreamReader(text);
        return reader.ReadToEnd();
    }

    /// <summary>Proves that a file another part reads whole (a font) is a regular file of at most <paramref name="maxBytes"/>.</summary>
    public static void CheckFile(string path, long maxBytes)
    {
        using var stream = Open(path, maxBytes);
    }

    /// <summary>A value the user gave, in quotes; a long one is cut to its first characters, and its length is told.</summary>
    public static string Quote(string value)
    {
        if (value.Length <= MaxQuoted) return $"\"{value}\"";
        int keep = char.IsHighSurrogate(value[MaxQuoted - 1]) ? MaxQuoted - 1 : MaxQuoted;
        return $"\"{value[..keep]}…\" ({value.Length} characters)";
    }

    static FileStream Open(string path, long maxBytes)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        // opening a pipe waits for a writer, and a device never ends: refuse both before opening
        if (IsDeviceOrPipe(path)) throw new IOException("it is a device, a pipe or a socket, not a regular file");
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (stream.Length <= maxBytes) return stream;
        stream.Dispose();
        throw TooLarge(maxBytes);
    }

    static IOException TooLarge(long maxBytes) => new($"it is larger than {maxBytes / (1024 * 1024)} MB, the most a file read here may hold");

    /// <summary>
    /// What a path (through its links) names, from Linux's statx, whose record has the same layout on every
    /// machine: the type sits in the mode's top bits at byte 28. Elsewhere, and when the path cannot be
    /// looked at, false: opening it then says what is wrong.
    /// </summary>
    static bool IsDeviceOrPipe(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        const int currentFolder = -100, typeOnly = 0x1, typeBits = 0xF000, regular = 0x8000;
        var record = new byte[256];
        if (statx(currentFolder, path, 0, typeOnly, record) != 0) return false;
        return (BitConverter.ToUInt16(record, 28) & typeBits) != regular;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int folder, string path, int flags, uint mask, byte[] record);
}
