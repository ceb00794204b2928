namespace Vortrak.Engine.Tests.Saved;

/// <summary>
/// A career's store spoilt at random places, as a failing disk or a copy cut short would: opening never
/// fails in any other way than the ones the game handles, a store moved aside is kept byte for byte, and
/// whatever opens can be written and read again. The rounds are few in CI; run them all with
/// VORTRAK_DAMAGE_ROUNDS=2000 (README).
/// </summary>
public sealed class RandomDamageTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vortrak-damage-" + Guid.NewGuid().ToString("N"));

    static int Rounds => int.TryParse(Environment.GetEnvironmentVariable("VORTRAK_DAMAGE_ROUNDS"), out int n) && n > 0 ? n : 100;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_career_spoilt_anywhere_opens_moves_aside_as_it_was_or_says_why()
    {
        for (int round = 0; round < Rounds; round++)
        {
            string data = Path.Combine(folder, "round" + round), store = Path.Combine(data, Prefs.FileName);
            WriteCareer(data);
            var random = new Random(round);
            byte[] bytes = File.ReadAllBytes(store);
            string how = Spoil(bytes, random, out byte[] spoilt);
            File.WriteAllBytes(store, spoilt);
            string what = $"round {round} ({how})";

            var log = new Log();
            Prefs prefs;
            try
            {
                prefs = Prefs.Open(data, log);
            }
            catch (SavedStateException e)
            {
                Assert.True(spoilt.AsSpan().SequenceEqual(File.ReadAllBytes(store)), $"{what}: {e.Message}, and the file changed");
                continue;
            }
            catch (Exception e)
            {
                Assert.Fail($"{what}: opening failed with {e.GetType().Name}: {e.Message}");
                throw;
            }
            using (prefs)
            {
                var asides = Directory.GetFiles(data, Prefs.FileName + ".damaged-*");
                if (asides.Length > 0) Assert.True(spoilt.AsSpan().SequenceEqual(File.ReadAllBytes(Assert.Single(asides))), $"{what}: the damaged file was not kept as it was");
                foreach (var (key, _) in prefs.All()) _ = prefs.GetString(key) + prefs.GetInt(key) + prefs.GetFloat(key);
                prefs.SetInt("money", 777);
            }
            using var again = Prefs.Open(data);
            Assert.True(again.GetInt("money") == 777, $"{what}: the store that opened did not keep a write");
        }
    }

    static void WriteCareer(string data)
    {
        using var prefs = Prefs.Open(data);
        prefs.SetInt("money", 123456);
        prefs.SetInt("car_number", 3);
        prefs.SetInt("event_open", 12);
        foreach (string line in new[] { "lvl_armor", "lvl_engine", "lvl_tire", "lvl_hydra", "lvl_weapon", "lvl_nitro" }) prefs.SetInt(line, 4);
        foreach (string count in new[] { "gc_win", "gc_lose", "gc_money", "gc_death", "gc_enemy_death" }) prefs.SetInt(count, 17);
        prefs.SetFloat("music_value", 80f);
        for (int e = 0; e < 30; e++)
        {
            prefs.SetString("time_for_event" + e, e < 12 ? $"01:{e:00}:12" : "NOTHING");
            prefs.SetString("score_for_event" + e, e < 12 ? $"{100 * e + 50}" : "NOTHING");
        }
    }

    /// <summary>One of: bytes written over somewhere, a run of zeros (a page never written), or the file cut short.</summary>
    static string Spoil(byte[] bytes, Random random, out byte[] spoilt)
    {
        spoilt = (byte[])bytes.Clone();
        int at = random.Next(bytes.Length), length = 1 + random.Next(Math.Min(600, bytes.Length - at));
        switch (random.Next(3))
        {
            case 0:
                random.NextBytes(spoilt.AsSpan(at, length));
                return $"{length} bytes written over at {at}";
            case 1:
                spoilt.AsSpan(at, length).Clear();
                return $"{length} bytes zeroed at {at}";
            default:
                spoilt = bytes[..at];
                return $"cut to {at} bytes";
        }
    }
}
