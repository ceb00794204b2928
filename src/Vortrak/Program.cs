/*
 * Picks one job from the command line (help, audio export, track check, prefs or a game) and
 * returns its exit code.
 */
using System.Globalization;

namespace Vortrak;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program; a mistake in what the user gave is one line on stderr and exit code 2.</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Covers threads started later; the UI culture stays untouched because GameRun reads the
        // player's language from it.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Tested before parsing, so --help works even beside arguments that would be refused.
        if (args.Contains("--help"))
        {
            output.Write(CommandLine.Usage);
            return 0;
        }
        try
        {
            var options = CommandLine.Parse(args);
            if (options.ExportAudioDir != null) return AudioExport.Run(options.ExportAudioDir, output);
            if (options.TrackFile != null) return TrackCheck.Run(options.TrackFile, output);
            return options.Prefs != null ? PrefsTool.Run(options, output) : GameRun.Run(options, output, error);
        }
        catch (UsageError e)
        {
            // Other exceptions pass through here; GameRun itself turns a failure during play into
            // exit code 1.
            error.WriteLine("vortrak: " + e.Message);
            return 2;
        }
    }
}
