using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vortrak.Engine;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>
/// The saved-game faults on a store that holds a career in progress: the game says what happened in one
/// clear line, nothing on disk is lost (damage is moved aside as it was, never deleted), and once the
/// fault is gone a good restart reads the career as it was.
/// </summary>
[Trait("Category", "EndToEnd")]
public class CareerStoreFaultTests
{
    /// <summary>Half-way through the career: a third car, upgrades, twelve events open with their times and scores, the counters.</summary>
    static readonly (string Key, int Value)[] CareerCounts =
    [
        ("money", 123456), ("car_number", 3), ("pre_car_number", 2), ("car_cost", 8000), ("event_open", 12), ("total_score", 5400),
        ("lvl_armor", 2), ("lvl_engine", 4), ("lvl_tire", 1), ("lvl_hydra", 3), ("lvl_weapon", 5), ("lvl_nitro", 4),
        ("gc_win", 11), ("gc_lose", 4), ("gc_money", 98765), ("gc_death", 2), ("gc_enemy_death", 17), ("first_blood", 1),
    ];

    static readonly (string Key, string Value)[] CareerTexts =
    [
        .. Enumerable.Range(0, 12).Select(e => ($"time_for_event{e}", $"01:{e:00}:12")),
        .. Enumerable.Range(0, 12).Select(e => ($"score_for_event{e}", $"{100 * e + 50}")),
    ];

    static IEnumerable<(string Key, string Value)> Career =>
        CareerCounts.Select(c => (c.Key, c.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))).Concat(CareerTexts);

    /// <summary>What each fault leaves: the line that says so, and whether the store kept the career or was moved aside.</summary>
    public static TheoryData<string, string, bool> Faults => new()
    {
        { "written over", "is damaged", false },
        { "a torn page", "is damaged", false },
        { "cut to its first page", "is damaged", false },
        { "cut to nothing", "was an empty file", false },
        { "locked by another program", "is locked by another program", true },
        { "held by a second game", "another game is running on the data folder", true },
        { "grown with other keys and long values", "", true },
        { "with values not of their kind", "\"lvl_engine\", \"money\"", true },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_said_in_one_line_loses_nothing_and_a_good_restart_reads_the_career(string fault, string said, bool kept)
    {
        using var temp = new TempFolder();
        string data = temp["data"], store = Path.Combine(data, Prefs.FileName), report = temp["report.json"];
        MakeCareer(data);

        // the run switches the language with the flag, so it has something to save
        File.WriteAllLines(temp["flag.txt"], ["10 click 0.039 0.928"]);
        Result result;
        using (Spoil(fault, data, store))
        {
            result = Run("--headless", "--frames", "30", "--script", temp["flag.txt"], "--data-dir", data, "--report", report);
            if (fault == "held by a second game")
            {
                Assert.Equal(2, result.Code);
                Assert.Contains(said, Assert.Single(result.ErrorLines));
            }
        }
        var asides = Directory.GetFiles(data, Prefs.FileName + ".damaged-*");
        if (fault != "held by a second game")
        {
            Assert.True(result.Code == 0, $"exit {result.Code}: {result.Error}");
            var json = JsonNode.Parse(File.ReadAllText(report))!;
            var lines = result.ErrorLines.Concat(json["log_errors"]!.AsArray().Select(e => (string)e!)).Where(l => l.Length > 0).ToList();
            if (said.Length == 0) Assert.Empty(lines);
            else Assert.Contains(lines, l => l.Contains(said) && l.Contains(store));
            // the game played on the career it could read, or from the first-launch money
            Assert.Equal(fault == "with values not of their kind" ? 0 : kept ? 123456 : 5000, (int)json["money"]!);
        }
        // an empty file has nothing to keep
        if (kept || fault == "cut to nothing") Assert.Empty(asides);
        else Assert.Equal(Spoiled(temp), File.ReadAllBytes(Assert.Single(asides)));

        var restart = Run("--headless", "--frames", "30", "--data-dir", data);
        Assert.True(restart.Code == 0, $"exit {restart.Code}: {restart.Error}");
        Assert.DoesNotContain("damaged", restart.Error);
        using var after = Prefs.Open(data);
        var unreadable = fault == "with values not of their kind" ? new[] { "money", "lvl_engine" } : [];
        foreach (var (key, value) in Career.Where(c => !unreadable.Contains(c.Key)))
            Assert.Equal(kept ? value : FirstLaunch.Value.GetValueOrDefault(key, ""), Read(after, key));
        // what the game could not save is not there, and what it saved is
        bool unsaved = fault is "locked by another program" or "held by a second game";
        Assert.Equal(unsaved ? "eng" : "rus", after.GetString("language"));
        if (fault == "grown with other keys and long values") Assert.Equal(OtherKeys + 1, after.All().Count(p => p.Key.StartsWith("other_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("--headless --frobnicate", "unknown option --frobnicate")]
    [InlineData("--headless --script {T}/bad.txt", "line 2: unknown key \"lefty\"")]
    [InlineData("--headless --script {T}/huge.txt", "larger than 4 MB")]
    [InlineData("--headless --setting physics_steps_per_second=fast", "physics_steps_per_second")]
    [InlineData("--headless --scene scene25", "unknown scene \"scene25\"")]
    [InlineData("prefs set money lots", "money")]
    [InlineData("prefs set car_number 2147483648", "-2147483648 to 2147483647")]
    public void A_mistake_in_what_the_program_is_given_leaves_the_career_untouched(string line, string expected)
    {
        using var temp = new TempFolder();
        string data = temp["data"];
        MakeCareer(data);
        File.WriteAllText(temp["bad.txt"], "1 key down a\n2 key down lefty\n");
        File.WriteAllText(temp["huge.txt"], "1 quit\n" + new string('#', UserText.MaxFileBytes));
        var before = Directory.GetFiles(data).Order().Select(f => (Path.GetFileName(f), File.ReadAllBytes(f))).ToList();

        var result = Run([.. line.Replace("{T}", temp.Path).Split(' '), "--data-dir", data]);

        Assert.Equal(2, result.Code);
        Assert.Contains(expected, Assert.Single(result.ErrorLines));
        Assert.Equal(before, Directory.GetFiles(data).Order().Select(f => (Path.GetFileName(f), File.ReadAllBytes(f))));
        using var after = Prefs.Open(data);
        foreach (var (key, value) in Career) Assert.Equal(value, Read(after, key));
    }

    const int OtherKeys = 50_000;

    /// <summary>A first launch, then the career written into its store.</summary>
    static void MakeCareer(string data)
    {
        Assert.Equal(0, Run("--headless", "--frames", "5", "--data-dir", data).Code);
        using var prefs = Prefs.Open(data);
        foreach (var (key, value) in CareerCounts) prefs.SetInt(key, value);
        foreach (var (key, value) in CareerTexts) prefs.SetString(key, value);
    }

    /// <summary>The keys of a store that started afresh, as a first launch leaves them.</summary>
    static readonly Lazy<Dictionary<string, string>> FirstLaunch = new(() =>
    {
        using var temp = new TempFolder();
        Assert.Equal(0, Run("--headless", "--frames", "5", "--data-dir", temp["data"]).Code);
        using var prefs = Prefs.Open(temp["data"]);
        return prefs.All().ToDictionary(p => p.Key, p => p.Value.ToString());
    });

    static string Read(Prefs prefs, string key) => prefs.TryGet(key, out var saved) ? saved.ToString() : "";

    static byte[] Spoiled(TempFolder temp) => File.ReadAllBytes(temp["spoiled"]);

    /// <summary>Does the fault to the store; what it returns holds the fault (a lock, a running game) until disposed.</summary>
    static IDisposable? Spoil(string fault, string data, string store)
    {
        string copy = Path.Combine(Path.GetDirectoryName(data)!, "spoiled");
        IDisposable? held = null;
        switch (fault)
        {
            case "written over":
                File.WriteAllBytes(store, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case "a torn page":
                using (var file = File.OpenWrite(store))
                {
                    file.Position = 4096 + 100;
                    file.Write(Enumerable.Range(0, 3000).Select(i => (byte)(i * 7 + 3)).ToArray());
                }
                break;
            case "cut to its first page":
                using (var file = File.OpenWrite(store)) file.SetLength(4096);
                break;
            case "cut to nothing":
                File.WriteAllBytes(store, []);
                break;
            case "locked by another program":
                var holder = Connect(store);
                Sql(holder, "BEGIN IMMEDIATE; INSERT INTO prefs VALUES('lap_record', 1, 1)");
                held = holder;
                break;
            case "held by a second game":
                held = new RunningGame(data);
                break;
            case "grown with other keys and long values":
                using (var other = Connect(store))
                {
                    Sql(other, $"WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < {OtherKeys - 1}) " +
                        "INSERT INTO prefs SELECT 'other_' || i, 1, i FROM n");
                    Sql(other, "INSERT INTO prefs VALUES('other_long', 3, printf('%.*c', 16000000, 'x'))");
                }
                break;
            case "with values not of their kind":
                using (var other = Connect(store)) Sql(other, "UPDATE prefs SET value = 'lots' WHERE key = 'money'; UPDATE prefs SET value = NULL WHERE key = 'lvl_engine'");
                break;
        }
        File.Copy(store, copy);
        return held;
    }

    static SqliteConnection Connect(string store)
    {
        var connection = new SqliteConnection($"Data Source={store};Pooling=False");
        connection.Open();
        return connection;
    }

    static void Sql(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>An endless headless game on the folder, once it holds the folder; ended when disposed.</summary>
    sealed class RunningGame : IDisposable
    {
        readonly Process game;

        public RunningGame(string data)
        {
            game = Start(["--headless", "--data-dir", data]);
            // the game holds the folder's lock file alone for as long as it runs
            var deadline = DateTime.UtcNow + Limit;
            while (DateTime.UtcNow < deadline && !game.HasExited && CanTake(Path.Combine(data, "prefs.lock"))) Thread.Sleep(50);
            if (game.HasExited) Assert.Fail("the endless run stopped by itself: " + game.StandardError.ReadToEnd());
        }

        static bool CanTake(string lockFile)
        {
            try
            {
                using var probe = new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        }

        public void Dispose()
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }
    }
}
