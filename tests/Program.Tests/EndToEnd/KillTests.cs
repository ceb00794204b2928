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
    const int CiRounds = 15;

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
}
