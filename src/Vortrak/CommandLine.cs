/*
 * Turns the raw argument list into one filled Options object, or stops at the first mistake by
 * throwing UsageError. Parse walks the arguments once, storing option values as it meets them and
 * gathering the remaining words aside. Only after that walk is the command known: no words means a
 * game run, while a first word of prefs or dev goes to its own method, which checks the words and
 * fills the matching properties. Options may therefore stand before or after the command, and
 * rules about which options fit which command have to wait until the walk is over.
 */
using System.Globalization;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Autopilot;

namespace Vortrak;

/// <summary>
/// A mistake in what the user gave (options, a file, the data folder): one line on stderr, exit code 2. The
/// values a line repeats are cut where it is made (<see cref="UserText.Quote"/>); a line that is still
/// over-long, from a huge path or key, is cut here, so that the mistake is always one readable line.
/// </summary>
sealed class UsageError(string message) : Exception(Line(message))
{
    /// <summary>
    /// Counts only the part of the message that is kept; the ellipsis and the length note come on
    /// top of it.
    /// </summary>
    const int MaxLength = 400;

    /// <summary>
    /// Static because it runs on the argument of the base constructor, before the exception object
    /// can be used.
    /// </summary>
    static string Line(string message)
    {
        // Breaks go first, so that the length is measured on the text that is shown; a CR LF pair
        // becomes one space, not two.
        string line = message.ReplaceLineEndings(" ");
        // A message of 1000 characters keeps its first 400, followed by "… (1000 characters in
        // all)"; one of exactly 400 is left whole.
        return line.Length <= MaxLength ? line : $"{line[..MaxLength]}… ({line.Length} characters in all)";
    }
}

enum PrefsVerb { Dump, Get, Set, Clear }

/// <summary>Everything the command line asks for, checked for form but not yet against files or scenes.</summary>
sealed class Options
{
    public string? DataDir { get; set; }
    public bool Headless { get; set; }
    public string Scene { get; set; } = SceneNames.scene_base;
    /// <summary>
    /// Null when the option is absent; a given count is at least 1.
    /// </summary>
    public int? Frames { get; set; }
    /// <summary>
    /// Null when the option is absent, which keeps that case apart from a given seed of 0.
    /// </summary>
    public int? Seed { get; set; }
    /// <summary>Asks for the driver bot; accepted and kept here, nothing drives the car yet.</summary>
    public bool Autopilot { get; set; }
    /// <summary>The career bot plays the career through the screens; the autopilot drives its races.</summary>
    public bool CareerBot { get; set; }
    public string? ScriptFile { get; set; }
    public string? Screenshot { get; set; }
    public string? ReportFile { get; set; }
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Uncapped { get; set; }
    /// <summary>One physics step a window frame whatever the real time, so frame N is the same moment on any machine.</summary>
    public bool Lockstep { get; set; }
    public Platform Platform { get; set; } = Platform.Desktop;
    /// <summary>
    /// Pairs stay in the order given, and a repeated key stays in the list twice: parsing neither
    /// merges them nor checks the keys.
    /// </summary>
    public List<KeyValuePair<string, string>> Settings { get; } = new();

    /// <summary>Set for the prefs subcommand; the game does not run then.</summary>
    public PrefsVerb? Prefs { get; set; }
    /// <summary>
    /// Filled for get and set only, and not empty then. The value beside it is filled for set only
    /// and may be an empty string.
    /// </summary>
    public string? PrefsKey { get; set; }
    public string? PrefsValue { get; set; }
    public PrefKind? PrefsKind { get; set; }

    /// <summary>Set for `dev export-audio DIR`: every sound is written there and the game does not run.</summary>
    public string? ExportAudioDir { get; set; }

    /// <summary>Set for `dev track FILE`: the track file is loaded, built and summed up, and the game does not run.</summary>
    public string? TrackFile { get; set; }
}

static class CommandLine
{
    /// <summary>
    /// The text is not interpolated, so the window limits in it are written by hand and must be
    /// changed together with MaxWidth and MaxHeight.
    /// </summary>
    public const string Usage = """
        usage: vortrak [options]
               vortrak prefs dump|get KEY|set KEY VALUE|clear [--data-dir DIR] [--int|--float|--string]
               vortrak dev export-audio DIR   write every sound and music track as a WAV file into DIR
               vortrak dev track FILE         check a track file: load and build it, print one line about it

          --data-dir DIR        where the saved state lives (default: the user's data folder/vortrak)
          --headless            no window, no audio device; every frame is one physics step
          --scene NAME          the first scene (default scene_base)
          --frames N            quit after N frames
          --seed N              seed the random generator
          --autopilot           a driver bot drives the player car through its own controls
          --career-bot          a bot plays the whole career through the screens, the autopilot driving
          --script FILE         timed input events and screenshots
          --screenshot FILE     write a PNG of the last frame on quit (window only)
          --report FILE         write a JSON report on quit
          --width W --height H  window size in pixels (default 1280 x 720, at most 7680 x 4320)
          --uncapped            no frame cap and no vsync
          --lockstep            every window frame is one physics step, as headless
          --platform P          desktop (default) or touch
          --setting KEY=VALUE   override one setting of settings.json (repeatable)
          --help                this text

        """;

    /// <summary>The largest window: an 8K screen.</summary>
    public const int MaxWidth = 7680, MaxHeight = 4320;

    /// <summary>Options that the prefs subcommand takes; every other option belongs to a game run.</summary>
    static readonly HashSet<string> PrefsOptions = ["--data-dir", "--int", "--float", "--string"];

    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        // Option names in the order typed. They serve the duplicate check during the walk and the
        // checks per command after it, where the first misfit is the one named in the error.
        var given = new List<string>();
        var words = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Only a double dash marks an option. A word such as -5 counts as a plain word, so
            // "prefs set KEY -5" can store a negative number.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                words.Add(arg);
                continue;
            }
            // Flags are refused twice as well as options with values; only --setting may repeat,
            // since each use adds another pair.
            if (arg != "--setting" && given.Contains(arg)) throw new UsageError($"{arg} is given twice");
            given.Add(arg);
            // Takes the next argument and moves the loop index onto it, so the walk does not read
            // it again as a word. With "--frames 10" at index 0 it returns index 1 and the loop
            // goes on at 2. Call it once per option at most. A following "--" argument is refused
            // as a value, but "--seed -5" passes.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageError($"{arg} needs a value");
                return args[++i];
            }
            switch (arg)
            {
                case "--data-dir": options.DataDir = NonEmpty(arg, Value()); break;
                case "--headless": options.Headless = true; break;
                case "--scene": options.Scene = NonEmpty(arg, Value()); break;
                case "--frames": options.Frames = Whole(arg, Value(), 1, int.MaxValue, "a whole number of frames from 1"); break;
                case "--seed": options.Seed = Whole(arg, Value(), int.MinValue, int.MaxValue, "a whole number"); break;
                case "--autopilot": options.Autopilot = true; break;
                case "--career-bot": options.CareerBot = true; break;
                case "--script": options.ScriptFile = NonEmpty(arg, Value()); break;
                case "--screenshot": options.Screenshot = NonEmpty(arg, Value()); break;
                case "--report": options.ReportFile = NonEmpty(arg, Value()); break;
                case "--width": options.Width = Whole(arg, Value(), 1, MaxWidth, $"a whole number of pixels from 1 to {MaxWidth}"); break;
                case "--height": options.Height = Whole(arg, Value(), 1, MaxHeight, $"a whole number of pixels from 1 to {MaxHeight}"); break;
                case "--uncapped": options.Uncapped = true; break;
                case "--lockstep": options.Lockstep = true; break;
                case "--platform": options.Platform = PlatformNamed(Value()); break;
                case "--setting": options.Settings.Add(Setting(Value())); break;
                case "--int": options.PrefsKind = Kind(options, PrefKind.Int); break;
                case "--float": options.PrefsKind = Kind(options, PrefKind.Float); break;
                case "--string": options.PrefsKind = Kind(options, PrefKind.String); break;
                default: throw new UsageError($"unknown option {arg}");
            }
        }

        // No command word means a game run. These checks sit after the loop because either option
        // of a clashing pair may come first.
        if (words.Count == 0)
        {
            // --data-dir is left out of the search because it is the one prefs option that a game
            // run takes too.
            string? prefsOnly = given.FirstOrDefault(o => o != "--data-dir" && PrefsOptions.Contains(o));
            if (prefsOnly != null) throw new UsageError($"{prefsOnly} belongs to prefs set");
            if (options.Headless && options.Screenshot != null) throw new UsageError("--screenshot needs a window");
            return options;
        }
        // Handled before the prefs checks because dev refuses every option, even those that prefs
        // accepts.
        if (words[0] == "dev")
        {
            ParseDev(options, words, given);
            return options;
        }
        if (words[0] != "prefs") throw new UsageError($"unknown command {UserText.Quote(words[0])} (the commands are prefs and dev)");
        string? gameOnly = given.FirstOrDefault(o => !PrefsOptions.Contains(o));
        if (gameOnly != null) throw new UsageError($"{gameOnly} does not apply to prefs");
        ParsePrefs(options, words);
        return options;
    }

    /// <summary>
    /// Expects words[0] to be "prefs". The count paired with each verb is the full number of words,
    /// "prefs" and the verb included, so "get KEY" needs 3.
    /// </summary>
    static void ParsePrefs(Options options, List<string> words)
    {
        if (words.Count < 2) throw new UsageError("prefs needs dump, get KEY, set KEY VALUE or clear");
        (options.Prefs, int count) = words[1] switch
        {
            "dump" => (PrefsVerb.Dump, 2),
            "get" => (PrefsVerb.Get, 3),
            "set" => (PrefsVerb.Set, 4),
            "clear" => (PrefsVerb.Clear, 2),
            _ => throw new UsageError($"unknown prefs command {UserText.Quote(words[1])} (dump, get KEY, set KEY VALUE, clear)"),
        };
        // The last arm is reached by dump and clear only, as an unknown verb has already thrown
        // above.
        string form = words[1] switch { "get" => "prefs get KEY", "set" => "prefs set KEY VALUE", _ => "prefs " + words[1] };
        // Only get and set can fall short here. "prefs set" has 2 words and lacks KEY; "prefs set
        // volume" has 3 and lacks VALUE.
        if (words.Count < count) throw new UsageError($"{form} is missing {(words.Count == 2 ? "KEY" : "VALUE")}");
        // The index equal to the count is the first surplus word.
        if (words.Count > count) throw new UsageError($"{form} takes nothing more, got {UserText.Quote(words[count])}");
        if (count >= 3) options.PrefsKey = NonEmpty("KEY", words[2]);
        if (count == 4) options.PrefsValue = words[3];
        // Cannot be checked when the option is read, because the verb may come later on the line.
        if (options.PrefsKind != null && options.Prefs != PrefsVerb.Set)
            throw new UsageError("--int, --float and --string belong to prefs set");
    }

    static void ParseDev(Options options, List<string> words, List<string> given)
    {
        if (words.Count < 2) throw new UsageError("dev needs export-audio DIR or track FILE");
        // Besides naming the missing word in the errors, this decides further down which property
        // gets the path.
        string argument = words[1] switch
        {
            "export-audio" => "DIR",
            "track" => "FILE",
            _ => throw new UsageError($"unknown dev command {UserText.Quote(words[1])} (export-audio DIR, track FILE)"),
        };
        string form = $"dev {words[1]}";
        if (given.Count > 0) throw new UsageError($"{given[0]} does not apply to {form}");
        if (words.Count < 3) throw new UsageError($"{form} is missing {argument}");
        if (words.Count > 3) throw new UsageError($"{form} {argument} takes nothing more, got {UserText.Quote(words[3])}");
        string value = NonEmpty(argument, words[2]);
        if (argument == "DIR") options.ExportAudioDir = value;
        else options.TrackFile = value;
    }

    /// <summary>
    /// Expects the caller to have refused a repeated option already, so a kind that is already set
    /// means two different ones, such as --int with --float.
    /// </summary>
    static PrefKind Kind(Options options, PrefKind kind) =>
        options.PrefsKind == null ? kind : throw new UsageError("--int, --float and --string exclude each other");

    static string NonEmpty(string what, string value) =>
        value.Length > 0 ? value : throw new UsageError($"{what} must not be empty");

    /// <summary>
    /// Allows a leading sign and digits only, so "1,000", "1e3" and " 5" fail. A number too big for
    /// an int fails to parse and gets the same message as one outside min to max, both of which are
    /// included.
    /// </summary>
    static int Whole(string option, string text, int min, int max, string expected) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : throw new UsageError($"{option} needs {expected}, got {UserText.Quote(text)}");

    /// <summary>
    /// The match is exact, so "Touch" is refused.
    /// </summary>
    static Platform PlatformNamed(string text) => text switch
    {
        "desktop" => Platform.Desktop,
        "touch" => Platform.Touch,
        _ => throw new UsageError($"--platform needs desktop or touch, got {UserText.Quote(text)}"),
    };

    /// <summary>
    /// Splits at the first equals sign, so "a=b=c" gives key a and value b=c, and "a=" gives an
    /// empty value. A text without the sign (-1) or starting with it (0) has no key and is refused.
    /// </summary>
    static KeyValuePair<string, string> Setting(string text)
    {
        int at = text.IndexOf('=');
        if (at <= 0) throw new UsageError($"--setting needs KEY=VALUE, got {UserText.Quote(text)}");
        return new(text[..at], text[(at + 1)..]);
    }
}
