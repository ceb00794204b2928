namespace Vortrak.Engine;

/// <summary>Timing of the frame loop: the last samples of step and frame times and step allocations.</summary>
public sealed class FrameStats
{
    // Float samples, five minutes of steps at 50 a second: each ring stays under the large-object heap's
    // threshold (85,000 bytes). That heap is emptied only by full collections, and a run that makes many
    // worlds, as the tests do, would keep those coming.
    const int Samples = 1 << 14;
    readonly float[] stepMs = new float[Samples];
    readonly float[] frameMs = new float[Samples];
    long steps, frames, allocatedInSteps;

    public long Steps => steps;

    /// <summary>Bytes allocated on the main thread inside physics steps, all steps together.</summary>
    public long AllocatedInSteps => allocatedInSteps;

    internal void RecordStep(double ms, long allocated)
    {
        stepMs[steps % Samples] = (float)ms;
        steps++;
        allocatedInSteps += allocated;
    }

    internal void RecordFrame(double ms)
    {
        frameMs[frames % Samples] = (float)ms;
        frames++;
    }

    public double StepPercentile(double p) => Percentile(stepMs, steps, p);
    public double FramePercentile(double p) => Percentile(frameMs, frames, p);

    static double Percentile(float[] data, long count, double p)
    {
        int n = (int)Math.Min(count, Samples);
        if (n == 0) return 0;
        var sorted = data.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * n) - 1, 0, n - 1)];
    }
}
