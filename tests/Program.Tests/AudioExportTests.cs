/*
 * Runs the program's export-audio command in process, with writers in place of the console, and
 * checks the wave files it leaves and the errors it gives. Files are compared byte by byte with
 * the clips from Sounds, while mistakes must give exit code 2 and a single line.
 */
using Vortrak.Game.Content.Sound;

namespace Vortrak.ProgramTests;

public class AudioExportTests
{
    [Fact]
    public void Every_sound_is_written_as_a_16_bit_pcm_wave()
    {
        using var temp = new TempFolder();
        // None of these nested folders exists yet, so the command has to create the whole path.
        string directory = temp["made/on/demand"];
        var output = new StringWriter();
        Assert.Equal(0, Program.Run(["dev", "export-audio", directory], output, new StringWriter()));
        Assert.Equal($"wrote {Sounds.Names.Count} sounds to {directory}", output.ToString().Trim());
        foreach (string name in Sounds.Names)
        {
            var clip = Sounds.Get(name);
            var bytes = File.ReadAllBytes(Path.Combine(directory, name + ".wav"));
            // A plain wave header takes 44 bytes, and each 16-bit sample two more: 1000 samples
            // make 2044 bytes.
            Assert.Equal(44 + clip.Samples.Length * 2, bytes.Length);
            Assert.Equal(("RIFF", "WAVE", "fmt ", "data"), (Text(bytes, 0), Text(bytes, 8), Text(bytes, 12), Text(bytes, 36)));
            // In order: format 1 for PCM, one channel, the clip's own rate, 16 bits a sample.
            Assert.Equal((1, 1, clip.SampleRate, 16), (BitConverter.ToInt16(bytes, 20), BitConverter.ToInt16(bytes, 22), BitConverter.ToInt32(bytes, 24), BitConverter.ToInt16(bytes, 34)));
        }
        var beep = File.ReadAllBytes(Path.Combine(directory, "reverse_beep.wav"));
        var samples = Sounds.Get("reverse_beep").Samples;
        // The loudest sample shows a wrong scale or byte order most clearly; 0.5 would be stored
        // as 16384.
        int loudest = Array.IndexOf(samples, samples.MaxBy(MathF.Abs));
        Assert.Equal(MathF.Round(samples[loudest] * short.MaxValue), BitConverter.ToInt16(beep, 44 + loudest * 2));
    }

    static string Text(byte[] bytes, int at) => System.Text.Encoding.ASCII.GetString(bytes, at, 4);

    [Theory]
    [InlineData("dev", "dev needs export-audio DIR")]
    [InlineData("dev play", "unknown dev command \"play\"")]
    [InlineData("dev export-audio", "dev export-audio is missing DIR")]
    [InlineData("dev export-audio a b", "takes nothing more, got \"b\"")]
    [InlineData("dev export-audio a --headless", "--headless does not apply to dev export-audio")]
    [InlineData("dev export-audio {F}/inside", "cannot create")]
    public void Mistakes_give_one_line_and_exit_code_2(string line, string expected)
    {
        using var temp = new TempFolder();
        // An ordinary file stands where {F}/inside needs a folder, so creating it must fail.
        File.WriteAllText(temp["file"], "");
        var error = new StringWriter();
        int code = Program.Run(line.Replace("{F}", temp["file"]).Split(' '), new StringWriter(), error);
        Assert.Equal(2, code);
        string text = error.ToString();
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("vortrak: ", text);
        Assert.Contains(expected, text);
    }
}
