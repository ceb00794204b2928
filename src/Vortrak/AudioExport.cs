/*
 * Run walks Sounds.Names, hands each clip to WriteWav through a freshly created file, and turns
 * expected file system failures into a UsageError; the first failure ends the export, leaving the
 * files already written in place.
 */
using Vortrak.Engine;
using Vortrak.Game.Content.Sound;

namespace Vortrak;

/// <summary>`vortrak dev export-audio DIR`: every sound and music track as a 16-bit PCM WAV file, so a person can listen.</summary>
static class AudioExport
{
    public static int Run(string directory, TextWriter output)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageError($"cannot create {directory}: {e.Message}");
        }
        int count = 0;
        foreach (string name in Sounds.Names)
        {
            string path = Path.Combine(directory, name + ".wav");
            try
            {
                // File.Create truncates an existing file, so a repeated export replaces the
                // earlier one.
                using var file = File.Create(path);
                WriteWav(file, Sounds.Get(name));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new UsageError($"cannot write {path}: {e.Message}");
            }
            count++;
        }
        output.WriteLine($"wrote {count} sounds to {directory}");
        return 0;
    }

    /// <summary>A RIFF WAVE file: the format chunk, then the samples as little-endian 16-bit integers.</summary>
    public static void WriteWav(Stream stream, AudioClip clip)
    {
        const int bytesPerSample = 2;
        int dataBytes = clip.Samples.Length * bytesPerSample;
        // The caller keeps ownership of the stream: disposing the writer flushes it but leaves it
        // open.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        // The u8 literals go out as bare bytes; writing a string would put a length prefix before
        // the tag.
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: 4 for WAVE, 24 for the format chunk, 8 for the
        // data header, so 1000 mono samples give 2036.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * bytesPerSample);
        writer.Write((short)(clip.Channels * bytesPerSample));
        writer.Write((short)(bytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps a loud sample within 16 bits: 1.5 becomes 32767, and −1 becomes
        // −32767.
        foreach (float sample in clip.Samples) writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
