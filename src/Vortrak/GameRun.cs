using System.Globalization;
using Vortrak.Engine;
using Vortrak.RaylibBackend;
using Vortrak.Game.Content;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Menus;
using Vortrak.Game.Race.Autopilot;
using Vortrak.Game.Scenes;
using Vortrak.Game.Services;

namespace Vortrak;

/// <summary>
/// A game run. Everything the user gave (options, settings, the script, the scene name, the paths it writes to)
/// is checked before the data folder is touched, so a mistake writes nothing; then the world is wired and the
/// frame loop runs.
/// </summary>
static class GameRun
{
    public static int Run(Options options, TextWriter output, TextWriter error)
    {
        var settings = GameSettings.Load(AppContext.BaseDirectory, options.Settings);
        List<ScriptEvent> events = options.ScriptFile == null ? [] : ScriptParser.ParseFile(options.ScriptFile, hasWindow: !options.Headless);
        var script = new ScriptPlayer(events);
        CheckScene(options.Scene);
        string dataDir = options.DataDir ?? DataFolder.Default();
        OutputPaths.Check(options, events, dataDir);
        if (!options.Headless) CheckDisplay();
        DataFolder.Prepare(dataDir);
        using var hold = DataFolder.HoldForGame(dataDir);

        int seed = options.Seed ?? Random.Shared.Next();
        var log = new Log();
        using var world = new World(DataFolder.OpenForGame(dataDir, log), seed, options.Platform, settings, log);
        var report = new RunReport(seed);
        report.Watch(world);
        string? failure = null;
        try
        {
            Play(world, options, settings, script, report, output);
        }
        catch (Exception e)
        {
            failure = $"{e.GetType().Name}: {e.Message}";
            error.WriteLine($"vortrak: the game stopped: {failure}");
            error.WriteLine(e.StackTrace);
        }
        report.StopLoop();
        if (options.ReportFile != null) report.Write(options.ReportFile, world, failure);
        return failure == null ? 0 : 1;
    }

    static void CheckScene(string scene)
    {
        using var probe = new World();
        GameSetup.Register(probe);
        if (probe.Scenes.Contains(scene)) return;
        var names = probe.Scenes.Names.Order(StringComparer.Ordinal).ToList();
        throw new UsageError($"unknown scene \"{scene}\" (scenes: {(names.Count == 0 ? "none" : string.Join(", ", names))})");
    }

    /// <summary>
    /// On X11 and Wayland systems a window needs a display to open on; without one the native library
    /// would fail deep inside, so say so plainly instead.
    /// </summary>
    static void CheckDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return;
        throw new UsageError("no display to open the window on (set DISPLAY, or run with --headless)");
    }

    static void Play(World world, Options options, Settings settings, ScriptPlayer script, RunReport report, TextWriter output)
    {
        world.SystemLanguage = SystemLanguage();
        world.Screen.Width = options.Width;
        world.Screen.Height = options.Height;
        // Every sound effect is made while the window and its fonts come up, and each picture is painted in
        // the background as soon as the game takes it; a headless run, which nobody sees or hears, makes
        // neither.
        var content = options.Headless ? null : ContentPreparation.Start();
        PaintAhead.On = !options.Headless;
        using var window = options.Headless
            ? null
            : new RaylibWindow(new WindowOptions(options.Width, options.Height, options.Uncapped, settings.GetString("font_file")), world.Log);
        world.Renderer = window;
        // Only a game in a window opens web pages; a headless run never starts a browser.
        ExternalLinks.Opener = window == null ? null : UrlOpener.Open;
        if (window != null) world.Clipboard.Writer = RaylibWindow.WriteClipboard;
        // a scene just built has its pictures painted and its meshes uploaded before its first frame,
        // which would otherwise stop to do it
        if (window != null)
            world.SceneLoaded += (_, _) =>
            {
                PaintAhead.Finish();
                window.Prepare(world);
            };
        GameSetup.Register(world);
        GameSetup.Bootstrap(world);
        if (options.Autopilot || options.CareerBot) Autopilot.Add(world);
        var bot = options.CareerBot
            ? new CareerBot(world, settings.GetBool("career_bot_upgrades"), settings.GetNumber("career_bot_noise"), report.Seed, output, watched: window != null)
            : null;
        report.Bot = bot;
        // the first scene is built once every sound effect is made, while the splash shows, so it
        // does not stop to make the sounds it plays
        if (window != null) ShowSplash(window, content!, FirstLaunch.Current(world.Prefs, world.SystemLanguage));
        else if (bot != null) CareerBot.MakeContent(world);
        world.LoadSceneNow(options.Scene);

        int? lastFrame = new[] { options.Frames, script.QuitFrame }.Min();
        report.StartLoop();
        world.Seen = window != null;
        if (window == null) RunHeadless(world, script, bot, report, lastFrame);
        else RunWindow(world, window, script, bot, report, lastFrame, options.Screenshot, options.Lockstep);
    }

    /// <summary>The splash stays at least this long, so it is seen rather than flashed.</summary>
    const double SplashSeconds = 1.0;

    /// <summary>
    /// Shows the splash, in a world of its own, until the sound effects are made and for at least
    /// <see cref="SplashSeconds"/>, whatever scene comes first.
    /// </summary>
    static void ShowSplash(RaylibWindow window, ContentPreparation content, string language)
    {
        using var splash = LoadingScreen.World(language);
        splash.Renderer = window;
        splash.Scenes.Register("loading", w => LoadingScreen.Build(w, () => content.Progress));
        splash.LoadSceneNow("loading");
        while ((!content.Finished.IsCompleted || splash.Time.RealTime < SplashSeconds) && !window.CloseRequested)
            splash.Frame(window.BeginFrame(splash));
        content.Finished.Wait();
    }

    /// <summary>Every frame is one physics step of game time, as fast as the machine allows.</summary>
    static void RunHeadless(World world, ScriptPlayer script, CareerBot? bot, RunReport report, int? lastFrame)
    {
        for (long frame = 1; !world.QuitRequested; frame++)
        {
            script.Apply(frame, world, screenshot: null, resize: null);
            bot?.BeforeFrame(world);
            report.BeginFrame();
            world.Frame();
            report.EndFrame();
            if (frame == lastFrame) break;
        }
    }

    /// <summary>
    /// Real time from the window, or with --lockstep one physics step of game time a frame. The --screenshot of
    /// the last frame is asked for before that frame when the end is known (--frames, the script's quit); when
    /// the game quits or the window closes, the last frame is drawn once more for it.
    /// </summary>
    static void RunWindow(World world, RaylibWindow window, ScriptPlayer script, CareerBot? bot, RunReport report, int? lastFrame,
        string? screenshot, bool lockstep)
    {
        // the paths were checked before the run; a folder that went away since is the window's logged error, as a failed write is
        Action<string> shoot = path =>
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                window.RequestScreenshot(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                world.Log.Error($"could not write the screenshot {path}: {e.Message}");
            }
        };
        Action<int, int> resize = window.Resize;
        for (long frame = 1; !world.QuitRequested && !window.CloseRequested; frame++)
        {
            // the frame's figures count the devices' polling too: all the frame does on this thread
            report.BeginFrame();
            double seconds = window.BeginFrame(world);
            script.Apply(frame, world, shoot, resize);
            bot?.BeforeFrame(world);
            bool last = frame == lastFrame;
            if (last && screenshot != null) shoot(screenshot);
            world.Frame(lockstep ? world.Time.FixedDeltaTime : seconds);
            report.EndFrame();
            if (last) return;
        }
        if (screenshot == null) return;
        shoot(screenshot);
        window.Render(world);
    }

    /// <summary>The device's language as a two-letter code: the user interface culture, else LANG and its kin.</summary>
    static string SystemLanguage()
    {
        var ui = CultureInfo.CurrentUICulture;
        if (!Equals(ui, CultureInfo.InvariantCulture)) return ui.TwoLetterISOLanguageName;
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string code = (Environment.GetEnvironmentVariable(variable) ?? "").Split('_', '.', '@')[0].ToLowerInvariant();
            if (code.Length is 2 or 3 && code.All(char.IsAsciiLetterLower)) return code;
        }
        return "en";
    }
}
