/*
 * Checks the game's sound clips by measuring their samples, without playing them. The clip names
 * come from Sounds, so a clip added there is tested for level, and for its seam if it loops, with
 * no change here. One-shots are held to the lifetime of the object that plays them, and tracks to
 * a minimum length. The last tests cover the two ways samples are reworked: crossfading a take
 * into a loop, and reading the engine loop at another pitch.
 */
using Vortrak.Engine;
using Vortrak.Game.Content.Sound;

namespace Vortrak.Game.Tests;

public class SoundTests
{
    public static TheoryData<string> AllNames => new(Sounds.Names);

    public static TheoryData<string> LoopNames => new(Sounds.Names.Where(Sounds.Loops));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClipIsAudibleAndNeverClips(string name)
    {
        // Get is called again at the end and must return this same clip object, so a clip is made
        // once and then shared.
        var clip = Sounds.Get(name);
        Assert.Equal((name, 1, Synth.Rate), (clip.Name, clip.Channels, clip.SampleRate));
        float peak = 0f;
        double energy = 0;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        double rms = Math.Sqrt(energy / clip.Samples.Length);
        // The two limits catch different faults: a clip with one loud spike has a good peak but
        // can still fail the RMS check below.
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.True(rms > 0.03, $"{name} is nearly silent: RMS {rms:0.000}");
        Assert.Same(clip, Sounds.Get(name));
    }

    /// <summary>
    /// The jump from the last sample back to the first must be no larger than the steps the sound
    /// takes from one sample to the next anyway, and the level must not dip or swell across the seam.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoopNames))]
    public void LoopsJoinTheirEndToTheirStartWithoutAClick(string name)
    {
        var s = Sounds.Get(name).Samples;
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The 99th percentile is used rather than the largest step, so one sharp transient inside
        // the sound cannot excuse a click at the seam.
        float usual = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= usual, $"{name} jumps by {MathF.Abs(s[0] - s[^1]):0.000} at the seam (99% of steps are below {usual:0.000})");

        // Fifty milliseconds from each end are compared with the whole clip. A start offset passed
        // to Rms must leave a full window before the end of the samples.
        int window = Synth.Length(0.05f);
        double Rms(int from)
        {
            double e = 0;
            for (int i = 0; i < window; i++) e += s[from + i] * s[from + i];
            return Math.Sqrt(e / window);
        }
        double whole = Math.Sqrt(s.Sum(x => (double)x * x) / s.Length);
        // Music is held to the jump at the seam alone; the level checks below are for the other
        // loops.
        if (name.StartsWith("music", StringComparison.Ordinal)) return;
        Assert.InRange(Rms(0) / whole, 0.5, 2.0);
        Assert.InRange(Rms(s.Length - window) / whole, 0.5, 2.0);
    }

    [Fact]
    public void EveryTrackIsALoopOfAMinuteOrMore()
    {
        foreach (string name in Sounds.RaceTracks.Append(Sounds.MenuTrack))
        {
            Assert.True(Sounds.Loops(name));
            Assert.True(Sounds.Get(name).Length >= 60f, $"{name} lasts {Sounds.Get(name).Length:0.0} s");
        }
        // Distinct comes before the count, so a track listed twice does not pass for two.
        Assert.Equal(3, Sounds.RaceTracks.Distinct().Count());
    }

    /// <summary>A one-shot's object is destroyed a fixed time after it is made; the sound must have ended by then.</summary>
    [Theory]
    [InlineData("engine_start", 2f)]
    [InlineData("reverse_beep", 5f)]
    [InlineData("landing_thump", 2f)]
    [InlineData("collision", 3f)]
    [InlineData("weapon_fire_gun_bombs", 1f)]
    [InlineData("weapon_plasma_thrower", 2f)]
    [InlineData("weapon_laser", 2f)]
    [InlineData("weapon_missile_launcher", 2f)]
    [InlineData("weapon_protonic_shocker", 2f)]
    [InlineData("big_explosion", 3f)]
    [InlineData("barrel", 1f)]
    [InlineData("nitro", 5f)]
    [InlineData("shocker", 6f)]
    [InlineData("click", 1f)]
    [InlineData("slider", 2f)]
    [InlineData("countdown4", 3f)]
    [InlineData("message_chime", 1f)]
    [InlineData("medal_hit", 3f)]
    [InlineData("whoosh", 3f)]
    [InlineData("money_tick", 1f)]
    [InlineData("purchase", 3f)]
    public void OneShotsEndBeforeTheirObjectIsDestroyed(string name, float kept)
    {
        // A loop has no end of its own, so comparing its length with the object's lifetime would
        // prove nothing.
        Assert.False(Sounds.Loops(name));
        Assert.True(Sounds.Get(name).Length < kept, $"{name} lasts {Sounds.Get(name).Length:0.00} s, kept {kept} s");
    }

    [Fact]
    public void CrossfadingATakeRemovesTheClickAtItsSeam()
    {
        // Cutting this sine after 900 samples would make it jump from sin(10.16), about -0.67,
        // back to 0. With 100 samples blended across the seam the jump should shrink to about one
        // ordinary step, which is at most 0.0113.
        float[] take = [.. Enumerable.Range(0, 1000).Select(i => MathF.Sin(i * 0.0113f))];
        var loop = Synth.CrossfadeLoop(take, 100);
        Assert.True(MathF.Abs(take[0] - take[899]) > 0.5f);
        Assert.True(MathF.Abs(loop[0] - loop[^1]) < 0.02f);
    }

    /// <summary>The mixer plays a clip faster by stepping through it faster; the engine's firing frequency must follow.</summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(2.2f)]
    public void TheEngineFiringFrequencyFollowsThePitch(float pitch)
    {
        var loop = Sounds.Get("engine_loop").Samples;
        var played = new float[loop.Length];
        for (int j = 0; j < played.Length; j++)
        {
            // The read position wraps at the loop's end and mostly falls between two samples,
            // which are mixed by distance. At pitch 2.2 the second output reads position 2.2: 0.8
            // of sample 2 plus 0.2 of sample 3.
            double at = j * (double)pitch % loop.Length;
            int i = (int)at;
            float f = (float)(at - i);
            played[j] = loop[i] * (1f - f) + loop[(i + 1) % loop.Length] * f;
        }
        Assert.InRange(Fundamental(played), SoundEffects.EngineFiring * pitch * 0.97f, SoundEffects.EngineFiring * pitch * 1.03f);
    }

    /// <summary>
    /// The frequency of the shortest lag whose autocorrelation comes within 10% of the strongest, so
    /// a period that repeats every second cycle is not taken for the fundamental.
    /// </summary>
    static float Fundamental(float[] s)
    {
        // The search covers 30 to 400 Hz, a low frequency being a long lag. The firing frequency
        // times each tested pitch has to stay inside that span.
        int minLag = Synth.Rate / 400, maxLag = Synth.Rate / 30;
        var correlation = new double[maxLag + 1];
        // Each lag is summed over the same number of products, so the sums compare fairly. The
        // clip must be longer than maxLag.
        int n = s.Length - maxLag;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0;
            for (int i = 0; i < n; i++) sum += s[i] * s[i + lag];
            correlation[lag] = sum;
        }
        // Entries below minLag stay 0, which keeps the trivial match of the signal with itself at
        // lag 0 from being the strongest.
        double best = correlation.Max();
        // Both ends are left out because a peak is judged against its two neighbours.
        for (int lag = minLag + 1; lag < maxLag; lag++)
            if (correlation[lag] >= 0.9 * best && correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1])
                return Synth.Rate / (float)lag;
        // No peak was found; 0 lies below the range the caller accepts, so the test fails.
        return 0f;
    }
}
