using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;
using static Vortrak.ProgramTests.EndToEnd.VortrakProcess;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>
/// A `prefs set` killed with SIGKILL at random moments of its life, round after round on one store: a write
/// it acknowledged (exit code 0) is on disk afterwards, and the file is never damaged. CI runs a few rounds;
/// VORTRAK_KILL_ROUNDS=200 runs the full count (README.md, "Saved game").
/// </summary>
[Trait("Category", "EndToEnd")]
public class KillTests(ITestOutputHelper output)
{
    const int CiRounds = 15, CiPurchaseRounds = 15;

    [Fact]
    public void AWriterKilledAtRandomMomentsLosesNoAcknowledgedWriteAndLeavesNoDamage()
    {
        int rounds = int.TryParse(Environment.GetEnvironmentVariable("VORTRAK_KILL_ROUNDS"), out int asked) && asked > 0 ? asked : CiRounds;
        using var temp = new TempFolder();
        string data = temp["data"];
        // How long a writer lives when nobody kills it: the kills fall anywhere from its start-up to past its end.
        var life = Stopwatch.StartNew();
        Assert.Equal(0, Run("prefs", "set", "kill_first", "1", "--int", "--data-dir", data).Code);
        int lifeMs = Math.Max(50, (int)life.ElapsedMilliseconds);
        var acknowledged = new Dictionary<string, int> { ["kill_first"] = 1 };
        var random = new Random(rounds);
        int killed = 0;
        for (int round = 0; round < rounds; round++)
        {
            string key = "kill_" + round.ToString(CultureInfo.InvariantCulture);
            using var writer = Start(["prefs", "set", key, round.ToString(CultureInfo.InvariantCulture), "--int", "--data-dir", data]);
            if (writer.WaitForExit(random.Next(lifeMs / 4, lifeMs * 5 / 4)))
            {
                writer.WaitForExit();
                Assert.True(writer.ExitCode == 0, $"round {round}: exit {writer.ExitCode}: {writer.StandardError.ReadToEnd()}");
                acknowledged[key] = round;
            }
            else
            {
                writer.Kill();
                writer.WaitForExit();
                killed++;
            }
        }
        output.WriteLine($"{rounds} rounds, {killed} writers killed, {acknowledged.Count} writes acknowledged");

        Assert.Empty(Directory.GetFiles(data, Engine.Prefs.FileName + ".damaged-*"));
        using var store = new SqliteConnection($"Data Source={Path.Combine(data, Engine.Prefs.FileName)};Mode=ReadOnly;Pooling=False");
        store.Open();
        using var check = store.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        Assert.Equal("ok", check.ExecuteScalar());
        check.CommandText = "SELECT key, value FROM prefs WHERE kind = 1";
        var onDisk = new Dictionary<string, long>();
        using (var row = check.ExecuteReader())
            while (row.Read()) onDisk[row.GetString(0)] = row.GetInt64(1);
        foreach (var (key, value) in acknowledged)
            Assert.True(onDisk.TryGetValue(key, out long stored) && stored == value, $"{key} = {value} was acknowledged but is not on disk");
    }

    /// <summary>
    /// The garage's money pack bought through its own buttons (the donate button, the packs, the store's YES)
    /// by a game killed at random moments, round after round on one store: the money in the store is always
    /// the pack's dollars times the purchases credited, and each run's one purchase is answered at most once,
    /// whether the kill fell before the store's answer, between it and the credit, or after.
    /// VORTRAK_PURCHASE_KILL_ROUNDS=200 runs the full count.
    /// </summary>
    [Fact]
    public void AMoneyPackBoughtByAGameKilledAtRandomMomentsIsCreditedOnce()
    {
        int rounds = int.TryParse(Environment.GetEnvironmentVariable("VORTRAK_PURCHASE_KILL_ROUNDS"), out int asked) && asked > 0 ? asked : CiPurchaseRounds;
        using var temp = new TempFolder();
        string data = temp["data"], script = temp["buy.txt"];
        const int Start = 100, Pack = 10000;
        Assert.Equal(0, Run("prefs", "set", "car_number", "0", "--data-dir", data).Code);
        Assert.Equal(0, Run("prefs", "set", "money", Start.ToString(CultureInfo.InvariantCulture), "--data-dir", data).Code);
        File.WriteAllLines(script, ["20 click 0.928 0.872", "40 click 0.3875 0.5136", "60 click 0.3875 0.5136", "80 click 0.4203 0.6858", "120 quit"]);
        string[] buy = ["--headless", "--scene", "scene_garage", "--script", script, "--data-dir", data];

        var life = Stopwatch.StartNew();
        Assert.Equal(0, Run(buy).Code);
        int lifeMs = Math.Max(50, (int)life.ElapsedMilliseconds);
        var (money, credited, pending) = Purchases(data);
        Assert.Equal((Start + Pack, 1, ""), (money, credited, pending));

        var random = new Random(rounds);
        int answered = 1, killed = 0;
        for (int round = 0; round < rounds; round++)
        {
            using (var game = VortrakProcess.Start(buy))
            {
                if (!game.WaitForExit(random.Next(lifeMs / 4, lifeMs * 5 / 4)))
                {
                    game.Kill();
                    killed++;
                }
                game.WaitForExit();
            }
            (money, credited, pending) = Purchases(data);
            int nowAnswered = credited + (pending.Length > 0 ? 1 : 0);
            Assert.True(nowAnswered - answered is 0 or 1, $"round {round}: {nowAnswered - answered} purchases answered in one run");
            Assert.True(money == Start + Pack * credited, $"round {round}: ${money} in the store for {credited} packs credited");
            answered = nowAnswered;
        }
        output.WriteLine($"{rounds} rounds, {killed} games killed, {answered} packs bought");

        // a purchase the store had answered when the game was killed is paid at the next start, once
        Assert.Equal(0, Run("--headless", "--scene", "scene_garage", "--frames", "5", "--data-dir", data).Code);
        (money, credited, pending) = Purchases(data);
        Assert.Equal((Start + Pack * answered, answered, ""), (money, credited, pending));
    }

    /// <summary>The saved money, the purchases credited and the one the store answered that waits for its money.</summary>
    static (int Money, int Credited, string Pending) Purchases(string data)
    {
        var dump = Run("prefs", "dump", "--data-dir", data);
        Assert.True(dump.Code == 0, dump.Error);
        var keys = dump.Output.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t')).ToDictionary(f => f[0], f => f.Length > 2 ? f[2] : "");
        int Int(string key) => int.Parse(keys.GetValueOrDefault(key, "0"), CultureInfo.InvariantCulture);
        Assert.Equal(Int("iap_credited") * 10000, Int("iap_credited_money"));
        return (Int("money"), Int("iap_credited"), keys.GetValueOrDefault("iap_pending", ""));
    }
}
