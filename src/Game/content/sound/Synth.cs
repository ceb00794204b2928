namespace Vortrak.Game.Content.Sound;

/// <summary>
/// The building blocks every sound of the game is made from: oscillators whose phase is counted in
/// cycles, envelopes, seeded noise, filters and a few whole-buffer steps (normalising, fading,
/// turning a take into a seamless loop). Everything is deterministic: the same code makes the same
/// samples on every machine.
/// </summary>
static class Synth
{
    /// <summary>All clips and music are mono at this rate: the game's sounds have little above 10 kHz.</summary>
    public const int Rate = 22050;

    public const float Dt = 1f / Rate;

    public static int Length(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Sine(double phase) => MathF.Sin(Cycle(phase) * MathF.Tau);

    /// <summary>Where in its cycle a phase is, from 0 to 1.</summary>
    public static float Cycle(double phase) => (float)(phase - Math.Floor(phase));

    public static float Triangle(double phase)
    {
        float p = Cycle(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>A sawtooth with its jump smoothed over one sample (poly-BLEP), so high notes do not alias.</summary>
    public static float Saw(double phase, float frequency)
    {
        float p = Cycle(phase);
        return 2f * p - 1f - Blep(p, frequency * Dt);
    }

    /// <summary>A pulse wave, high for <paramref name="width"/> of each cycle, band-limited like <see cref="Saw"/>.</summary>
    public static float Pulse(double phase, float frequency, float width = 0.5f)
    {
        float p = Cycle(phase);
        float step = frequency * Dt;
        float q = p + 1f - width;
        if (q >= 1f) q -= 1f;
        return (p < width ? 1f : -1f) + Blep(p, step) - Blep(q, step);
    }

    static float Blep(float p, float step)
    {
        if (p < step)
        {
            float t = p / step;
            return t + t - t * t - 1f;
        }
        if (p > 1f - step)
        {
            float t = (p - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    public static float Decay(float t, float seconds) => MathF.Exp(-t / seconds);

    /// <summary>Attack, hold at 1, release to 0 over <paramref name="release"/> after <paramref name="length"/>.</summary>
    public static float Envelope(float t, float attack, float length, float release)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        if (t < length) return 1f;
        return MathF.Max(0f, 1f - (t - length) / release);
    }

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Scales the buffer so that its largest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= peak / max;
        return buffer;
    }

    /// <summary>Short linear fades at both ends, so a one-shot starts and stops without a click.</summary>
    public static float[] FadeEnds(float[] buffer, float fadeIn = 0.002f, float fadeOut = 0.02f)
    {
        int a = Math.Min(Length(fadeIn), buffer.Length), b = Math.Min(Length(fadeOut), buffer.Length);
        for (int i = 0; i < a; i++) buffer[i] *= i / (float)a;
        for (int i = 0; i < b; i++) buffer[buffer.Length - 1 - i] *= i / (float)b;
        return buffer;
    }

    /// <summary>
    /// Turns a take into a loop: the last <paramref name="overlap"/> samples are cross-faded into the
    /// first ones (equal power, for noisy material), so the loop's end runs straight into its start.
    /// </summary>
    public static float[] CrossfadeLoop(float[] take, int overlap)
    {
        int length = take.Length - overlap;
        var loop = take[..length];
        for (int i = 0; i < overlap; i++)
        {
            float x = (i + 0.5f) / overlap * MathF.PI / 2f;
            loop[i] = take[i] * MathF.Sin(x) + take[length + i] * MathF.Cos(x);
        }
        return loop;
    }

    /// <summary>
    /// Turns a rendering of a loop plus its ring-out into the loop itself: what sounds past the end
    /// (notes still ringing, echoes) is added to the start, where it is heard when the loop comes round.
    /// </summary>
    public static float[] FoldLoop(float[] take, int length)
    {
        var loop = take[..length];
        for (int i = length; i < take.Length; i++) loop[i % length] += take[i];
        return loop;
    }
}

/// <summary>Seeded white noise (xorshift), values in -1..1.</summary>
struct Noise(uint seed)
{
    uint state = seed * 2654435761u | 1u;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648f - 1f;
    }

    /// <summary>A value from 0 to 1.</summary>
    public float Unit() => (Next() + 1f) * 0.5f;
}

/// <summary>A one-pole low-pass: cheap smoothing of noise, envelopes and harsh edges.</summary>
struct OnePole
{
    float a, y;

    public OnePole(float cutoff) => SetCutoff(cutoff);

    public void SetCutoff(float cutoff) => a = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoff, Synth.Rate * 0.49f) * Synth.Dt);

    public float Low(float x) => y += a * (x - y);

    public float High(float x) => x - Low(x);
}

/// <summary>A state-variable filter (trapezoidal) with low-, band- and high-pass outputs and resonance.</summary>
struct Svf
{
    float k, a1, a2, a3, ic1, ic2;

    public Svf(float cutoff, float q = 0.707f) => Set(cutoff, q);

    public void Set(float cutoff, float q = 0.707f)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, Synth.Rate * 0.45f) * Synth.Dt);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Band { get; private set; }
    public float HighPass { get; private set; }

    /// <summary>Filters one sample and returns the low-pass output; <see cref="Band"/> and <see cref="HighPass"/> follow.</summary>
    public float Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Band = v1;
        HighPass = x - k * v1 - v2;
        return v2;
    }
}
