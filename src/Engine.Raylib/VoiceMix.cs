namespace Vortrak.RaylibBackend;

/// <summary>One playing sound in the mixer: where it is in its clip and how it plays.</summary>
internal sealed class Voice
{
    public float[] Samples = [];
    public int Channels = 1;
    /// <summary>Clip frames advanced per output frame: the clip's rate over the output rate, times the pitch.</summary>
    public double Step = 1.0;
    public double Position;
    public float Volume = 1f;
    public bool Loop;
    public bool Playing;
}

/// <summary>The mixing arithmetic, apart from the device so it can be checked without one.</summary>
internal static class VoiceMix
{
    /// <summary>
    /// Adds the voice into an interleaved stereo buffer, resampling linearly. A looping voice wraps
    /// round within the buffer, so a loop plays without a gap; any other voice stops at its end.
    /// </summary>
    public static void Add(Voice voice, Span<float> stereo)
    {
        int frames = voice.Samples.Length / voice.Channels;
        if (!voice.Playing || frames == 0) return;
        var samples = voice.Samples;
        int channels = voice.Channels;
        double position = voice.Position;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            if (position >= frames)
            {
                if (!voice.Loop)
                {
                    voice.Playing = false;
                    break;
                }
                position %= frames;
            }
            int at = (int)position;
            int next = at + 1 < frames ? at + 1 : voice.Loop ? 0 : at;
            float blend = (float)(position - at);
            float left = Lerp(samples[at * channels], samples[next * channels], blend);
            float right = channels == 2 ? Lerp(samples[at * 2 + 1], samples[next * 2 + 1], blend) : left;
            stereo[i] += left * voice.Volume;
            stereo[i + 1] += right * voice.Volume;
            position += voice.Step;
        }
        voice.Position = position;
    }

    /// <summary>The mixed buffer as 16-bit samples, clipped at full scale.</summary>
    public static void ToPcm(ReadOnlySpan<float> mixed, Span<short> pcm)
    {
        for (int i = 0; i < mixed.Length; i++)
            pcm[i] = (short)(Math.Clamp(mixed[i], -1f, 1f) * short.MaxValue);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
