using System.Globalization;
using System.Text.Json.Nodes;
using Xunit.Abstractions;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>
/// The career bot playing from a fresh data folder, headless: through the screens, with input noise, and
/// killed at random moments. CI plays part of the career; VORTRAK_SOAK_FULL=1 plays it to the end and
/// VORTRAK_CAREER_KILLS=200 kills it 200 times (README.md, "Long runs").
/// </summary>
[Trait("Category", "EndToEnd")]
public class CareerBotTests(ITestOutputHelper output)
{
    /// <summary>Frames of the first events: the memory race, the first car, its upgrades and events 1 to 4.</summary>
    const int FirstEvents = 70000;
    /// <summary>Frames a CI soak plays: about the first ten events, past the first two cars.</summary>
    const int CiSoakFrames = 130000;

    /// <summary>Kills in a CI run; the full count comes from VORTRAK_CAREER_KILLS.</summary>
    const int CiKills = 5;

    static readonly TimeSpan CareerLimit = TimeSpan.FromMinutes(8);

    static JsonNode Career(string data, string report, int seed, int? frames, params string[] more)
    {
        string[] args = ["--headless", "--career-bot", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--report", report, .. more];
        if (frames is int n) args = [.. args, "--frames", n.ToString(CultureInfo.InvariantCulture)];
        var result = Run(args, wrapper: null, CareerLimit);
        Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
        return JsonNode.Parse(File.ReadAllText(report))!;
    }

    /// <summary>The starting money, plus what the races and the auction paid, less what the cars and levels cost.</summary>
    static int Ledger(JsonNode career)
    {
        int paid = career["events"]!.AsArray().Sum(e => (int)e!["prize"]! + (int)e["bonus"]!);
        var cars = career["cars_bought"]!.AsArray();
        int sales = cars.Sum(c => c!["sale"] is { } sale ? (int)sale : 0);
        int spent = cars.Sum(c => (int)c!["price"]!) + career["levels_bought"]!.AsArray().Sum(l => (int)l!["price"]!);
        return 5000 + paid + sales + (int)career["money_packs"]! - spent;
    }

    [Fact]
    public void The_bot_plays_the_first_events_through_the_menu_the_shop_and_the_garage_and_its_career_adds_up()
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        var report = Career(data, temp["report.json"], 1, FirstEvents);
        var career = report["career"]!;

        var scenes = report["scenes"]!.AsArray().Select(s => (string)s!["name"]!).ToList();
        Assert.Equal(["scene_base", "scene_missions", "scene0"], scenes.Take(3));
        Assert.Contains("scene_shop", scenes);
        Assert.Contains("scene_garage", scenes);
        var events = career["events"]!.AsArray();
        Assert.Equal(scenes.Count(s => s.StartsWith("scene", StringComparison.Ordinal) && char.IsDigit(s[^1])), events.Count);
        Assert.Equal(0, (int)events[0]!["event"]!);
        Assert.Equal([0, 1, 2], career["won"]!.AsArray().Select(n => (int)n!).Take(3));
        Assert.Equal(0, (int)career["cars_bought"]![0]!["car"]!);

        // what the report says was paid and spent is what the store holds, and every level it names is in the store
        Assert.Equal((int)report["money"]!, Ledger(career));
        Assert.Equal(Get(data, "money"), ((int)report["money"]!).ToString(CultureInfo.InvariantCulture));
        var levels = career["levels_bought"]!.AsArray();
        int car = int.Parse(Get(data, "car_number"), CultureInfo.InvariantCulture);
        foreach (string line in CareerPlan.Lines)
        {
            int bought = levels.Count(l => (int)l!["car"]! == car && (string)l["line"]! == line);
            int start = line is "lvl_nitro" or "lvl_weapon" ? 3 : 0;
            Assert.Equal(start + bought, int.Parse(Get(data, line), CultureInfo.InvariantCulture));
        }
        var curve = career["money_curve"]!.AsArray();
        Assert.Equal(5000, (int)curve[0]!["money"]!);
        Assert.Equal((int)report["money"]!, (int)curve[^1]!["money"]!);
        Assert.Empty(report["log_errors"]!.AsArray());
    }

    /// <summary>
    /// Three careers with a random tap or key about every fiftieth frame: no error in the log, the store's money
    /// is what the report paid and spent, and the process's memory after a full collection ends within a tenth of what it
    /// was after the first race.
    /// </summary>
    [Fact]
    public async Task A_career_with_input_noise_logs_no_error_keeps_its_money_straight_and_its_memory_level()
    {
        bool full = Environment.GetEnvironmentVariable("VORTRAK_SOAK_FULL") == "1";
        using var temp = new TempFolder();
        var runs = Enumerable.Range(1, 3).Select(seed => Task.Run(() =>
            Career(temp[$"data{seed}"], temp[$"report{seed}.json"], seed, full ? null : CiSoakFrames, "--setting", "career_bot_noise=0.02"))).ToArray();
        foreach (var report in await Task.WhenAll(runs))
        {
            string seed = $"seed {report["seed"]}";
            Assert.True(report["log_errors"]!.AsArray().Count == 0, $"{seed}: {report["log_errors"]!.ToJsonString()}");
            var career = report["career"]!;
            Assert.True((int)report["money"]! == Ledger(career), $"{seed}: the store holds {report["money"]}, the report adds up to {Ledger(career)}");
            var timing = report["timing"]!;
            double first = (long)timing["memory_after_first_race_bytes"]!, last = (long)timing["memory_after_last_race_bytes"]!;
            Assert.True(last <= first * 1.1, $"{seed}: the memory grew from {first / 1e6:F1} MB after the first race to {last / 1e6:F1} MB after the last");
        }
    }

    /// <summary>
    /// The bot's career killed with SIGKILL at random moments, round after round on one data folder: the store
    /// opens after each kill, holds at least the last state the game said it had written (the bot says one line
    /// each time the store changed), and the next run's career starts from exactly what the store holds.
    /// </summary>
    [Fact]
    public void A_career_killed_at_random_moments_loses_no_written_state_and_goes_on_from_it()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("VORTRAK_CAREER_KILLS"), out int asked) && asked > 0 ? asked : CiKills;
        using var temp = new TempFolder();
        string data = temp["data"];
        var random = new Random(kills);
        string? stored = null;
        int killed = 0, round = 0;
        // a run that ends by itself (the finished career replays its last event and quits) is a round without a kill
        for (; killed < kills; round++)
        {
            Assert.True(round < 3 * kills, $"{round} rounds gave only {killed} kills");
            var said = new List<string>();
            var errors = new List<string>();
            using var game = Start(["--headless", "--career-bot", "--seed", round.ToString(CultureInfo.InvariantCulture), "--data-dir", data]);
            game.OutputDataReceived += (_, e) => { if (e.Data != null) lock (said) said.Add(e.Data); };
            game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            if (!game.WaitForExit(random.Next(500, 12000)))
            {
                game.Kill();
                killed++;
            }
            game.WaitForExit();
            Assert.True(errors.Count == 0, $"round {round}: {string.Join('\n', errors)}");

            string? first, last;
            lock (said)
            {
                first = said.FirstOrDefault();
                last = said.LastOrDefault();
            }
            if (first != null && stored != null) Assert.Equal(stored, first);
            stored = StoredState(data);
            if (last != null) Assert.True(stored != null && NotBehind(stored, last), $"round {round}: the game said \"{last}\", the store holds \"{stored}\"");
        }
        output.WriteLine($"{round} rounds, {killed} killed; the store at the end: {stored}");
        Assert.Empty(Directory.GetFiles(data, Engine.Prefs.FileName + ".damaged-*"));
    }

    /// <summary>The career's saved state as the bot says it, read from the store on disk; null before the first launch has marked it.</summary>
    static string? StoredState(string data)
    {
        var dump = Run("prefs", "dump", "--data-dir", data);
        Assert.True(dump.Code == 0, dump.Error);
        var keys = dump.Output.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t')).ToDictionary(f => f[0], f => int.TryParse(f[^1], out int v) ? v : 0);
        if (!keys.ContainsKey("second_launch")) return null;
        // a key never written reads 0, in the game as here
        int Key(string key) => keys.GetValueOrDefault(key);
        return CareerBot.ProgressLine(Key("money"), Key("car_number"), Key("event_open"), CareerPlan.Lines.Select(Key));
    }

    /// <summary>
    /// Whether the stored state is the one said or one the career reached after it: events only open, cars only
    /// get better, a car's levels only rise, and money only comes in while nothing was bought.
    /// </summary>
    static bool NotBehind(string stored, string said)
    {
        if (stored == said) return true;
        var (s, t) = (Fields(stored), Fields(said));
        if (s["event_open"][0] < t["event_open"][0] || s["car"][0] < t["car"][0]) return false;
        if (s["car"][0] > t["car"][0]) return true;
        if (s["levels"].Zip(t["levels"]).Any(p => p.First < p.Second)) return false;
        return !s["levels"].SequenceEqual(t["levels"]) || s["money"][0] >= t["money"][0];
    }

    static Dictionary<string, int[]> Fields(string line) =>
        line.Split(' ').Skip(1).Select(f => f.Split('=')).ToDictionary(f => f[0], f => f[1].Split(',').Select(int.Parse).ToArray());
}
