using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vortrak.Bench;

/// <summary>
/// The program as a player or a script runs it: the Release build, started afresh for each race, headless,
/// scene16 (the player and five rivals) under the autopilot for three seeds, each to the last car's
/// finish, read from its own report. Beside it, when the Debian package is installed, SuperTuxKart's
/// 6-kart race run alternately with ours, the yardstick for a headless race's speed and memory.
/// Prints one markdown table for the README.
/// </summary>
static class ProgramBench
{
    const string Scene = "scene16";
    // the last car finishes near step 15,000; the results then wait on the autopilot's tap
    const int Frames = 20000;
    static readonly int[] Seeds = [1, 2, 3];
    static readonly string[] KartRace = ["--no-graphics", "--profile-laps=3", "--numkarts=6", "--difficulty=2", "--track=lighthouse"];

    /// <summary>One of our races: its report's race and fight, the whole run's collections and peak, and the first scene's build.</summary>
    sealed record Race(int Seed, JsonNode Whole, JsonNode Fight, double PeakMb, double LoadMs);

    /// <summary>One race of SuperTuxKart: its last kart's race seconds over the wall seconds of its simulation, and its peak.</summary>
    sealed record Kart(double RaceSeconds, double WallSeconds, double PeakMb)
    {
        public double TimesRealTime => RaceSeconds / WallSeconds;
    }

    public static int Run()
    {
        string root = RepositoryRoot();
        string dll = Path.Combine(root, "src", "Vortrak", "bin", "Release", "net10.0", "vortrak.dll");
        var build = RunChild("dotnet", ["build", "-c", "Release", Path.Combine(root, "src", "Vortrak"), "-nologo", "-v", "q"]);
        if (build.Code != 0)
        {
            Console.Error.WriteLine(build.Output);
            return 1;
        }
        string? kart = FindKart();
        string work = Path.Combine(Path.GetTempPath(), "vortrak-program-bench-" + Environment.ProcessId);
        var races = new List<Race>();
        var karts = new List<Kart>();
        try
        {
            foreach (int seed in Seeds)
            {
                races.Add(RunRace(dll, seed, Path.Combine(work, seed.ToString(CultureInfo.InvariantCulture))));
                Console.Error.WriteLine($"vortrak seed {seed}: {races[^1].Whole["times_real_time"]}x real time over the race");
                if (kart == null) continue;
                karts.Add(RunKart(kart));
                Console.Error.WriteLine($"supertuxkart: {karts[^1].TimesRealTime:0}x real time");
            }
        }
        finally
        {
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
        PrintTable(races, karts, kart != null);
        return 0;
    }

    static Race RunRace(string dll, int seed, string folder)
    {
        string report = Path.Combine(folder, "report.json");
        var run = RunChild("dotnet", [dll, "--headless", "--scene", Scene, "--autopilot", "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder, "data"), "--report", report]);
        if (run.Code != 0) throw new InvalidOperationException($"vortrak seed {seed} exited {run.Code}: {run.Output}");
        var timing = JsonNode.Parse(File.ReadAllText(report))!["timing"]!;
        var whole = timing["race"] ?? throw new InvalidOperationException($"vortrak seed {seed}: the race never started");
        if (!(bool)whole["complete"]!) throw new InvalidOperationException($"vortrak seed {seed}: the field did not finish in {Frames} frames");
        return new Race(seed, whole, timing["fight"]!, (double)timing["peak_working_set_mb"]!, (double)timing["scene_loads_ms"]![0]!);
    }

    static Kart RunKart(string kart)
    {
        var run = RunChild(kart, KartRace);
        // "profile: Number of frames: 13971 time 1.006000, ..." and "profile: min 99.8 max 111.4 av 106.8": the last kart's time
        var wall = Regex.Match(run.Output, @"Number of frames: \d+ time ([0-9.]+)");
        var race = Regex.Match(run.Output, @"profile: min [0-9.]+\s+max ([0-9.]+)");
        if (!wall.Success || !race.Success) throw new InvalidOperationException($"supertuxkart printed no profile (exit {run.Code})");
        return new Kart(double.Parse(race.Groups[1].Value, CultureInfo.InvariantCulture),
            double.Parse(wall.Groups[1].Value, CultureInfo.InvariantCulture), run.PeakMb);
    }

    /// <summary>The Debian package puts the game in /usr/games, which is not on every PATH.</summary>
    static string? FindKart()
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/games");
        return folders.Select(f => Path.Combine(f, "supertuxkart")).FirstOrDefault(File.Exists);
    }

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Vortrak.sln"))) return folder.FullName;
        throw new InvalidOperationException("the bench runs from inside the repository");
    }

    sealed record Child(int Code, string Output, double PeakMb);

    /// <summary>
    /// Runs a child process to its end with its output and error read together. Its peak memory is the high-water
    /// mark of its resident set (VmHWM) as last read while it ran, every 20 ms: a race's peak comes at its load.
    /// </summary>
    static Child RunChild(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        double peakMb = 0;
        while (!process.WaitForExit(20)) peakMb = Math.Max(peakMb, HighWaterMb(process.Id));
        return new Child(process.ExitCode, output.Result + error.Result, peakMb);
    }

    static double HighWaterMb(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line == null ? 0 : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    static void PrintTable(List<Race> races, List<Kart> karts, bool haveKart)
    {
        string seeds = string.Join(", ", races.Select(r => r.Seed));
        string kartColumn = haveKart ? "SuperTuxKart (lighthouse, 6 karts, 3 laps)" : "SuperTuxKart (not installed)";
        Console.WriteLine($"| figure | the program ({Scene}, seeds {seeds}) | {kartColumn} | goal |");
        Console.WriteLine("|---|---|---|---|");
        string kartSpeed = karts.Count == 0 ? "" : Span(karts.Select(k => k.TimesRealTime), "0", "×");
        Row("headless race, green light to the last car's finish, times real time", Span(races.Select(r => Of(r.Whole, "times_real_time")), "0", "×"),
            kartSpeed, "3× SuperTuxKart's figure in the same run, or more");
        if (karts.Count > 0)
        {
            // each of our races against the kart race run just after it
            var ratios = races.Zip(karts, (r, k) => Of(r.Whole, "times_real_time") / k.TimesRealTime);
            Row("our times real time over SuperTuxKart's, race by race", Span(ratios, "0.00", "×"), "", "3× or more");
        }
        Row("its fight, green light to the first car's finish, times real time", Span(races.Select(r => Of(r.Fight, "times_real_time")), "0", "×"), "", "");
        Row("step median / p99 over the race", Pair(races, r => r.Whole), "", "");
        Row("step median / p99 over the fight", Pair(races, r => r.Fight), "", "0.1 ms / 1 ms");
        Row("bytes allocated per step, race / fight",
            $"{Span(races.Select(r => Of(r.Whole, "alloc_bytes_per_step")), "#,0", "")} / {Span(races.Select(r => Of(r.Fight, "alloc_bytes_per_step")), "#,0", "")}",
            "", "under 1 KB, 0 where nothing is spawned");
        Row("collections over the race, gen 0 / 1 / 2",
            string.Join(" / ", Enumerable.Range(0, 3).Select(g => Span(races.Select(r => (double)r.Whole["collections"]![g]!), "0", ""))), "", "");
        Row("peak memory of the headless race process", Span(races.Select(r => r.PeakMb), "0", " MB"),
            karts.Count == 0 ? "" : Span(karts.Select(k => k.PeakMb), "0", " MB"), "SuperTuxKart's");
        Row("first scene's load in a fresh process (scene16)", Span(races.Select(r => r.LoadMs), "0", " ms"), "", "under 250 ms");
    }

    static double Of(JsonNode range, string key) => (double)range[key]!;

    static string Pair(List<Race> races, Func<Race, JsonNode> range) =>
        $"{Span(races.Select(r => Of(range(r), "step_ms_median")), "0.00", "")} / {Span(races.Select(r => Of(range(r), "step_ms_p99")), "0.00", "")} ms";

    /// <summary>"95×" for one figure, "93–97×" for a range.</summary>
    static string Span(IEnumerable<double> values, string format, string unit)
    {
        var list = values.ToList();
        string low = list.Min().ToString(format, CultureInfo.InvariantCulture), high = list.Max().ToString(format, CultureInfo.InvariantCulture);
        return (low == high ? low : $"{low}–{high}") + unit;
    }

    static void Row(string figure, string ours, string kart, string goal) => Console.WriteLine($"| {figure} | {ours} | {kart} | {goal} |");
}
