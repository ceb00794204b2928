namespace Vortrak.Engine;

/// <summary>Timing of the frame loop: the last samples of step and frame times and step allocations.</summary>
public sealed class FrameStats
{
    const int Samples = 1 << 16;
    readonly double[] stepMs = new double[Samples];
    readonly double[] frameMs = new double[Samples];
    long steps, frames, allocatedInSteps;

    public long Steps => steps;

    /// <summary>Bytes allocated on the main thread inside physics steps, all steps together.</summary>
    public long AllocatedInSteps => allocatedInSteps;

    internal void RecordStep(double ms, long allocated)
    {
        stepMs[steps % Samples] = ms;
        steps++;
        allocatedInSteps += allocated;
    }

    internal void RecordFrame(double ms)
    {
        frameMs[frames % Samples] = ms;
        frames++;
    }

    public double StepPercentile(double p) => Percentile(stepMs, steps, p);
    public double FramePercentile(double p) => Percentile(frameMs, frames, p);

    static double Percentile(double[] data, long count, double p)
    {
        int n = (int)Math.Min(count, Samples);
        if (n == 0) return 0;
        var sorted = data.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * n) - 1, 0, n - 1)];
    }
}
