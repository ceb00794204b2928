using System.Text.Json.Nodes;
using Vortrak.Game.Race;

namespace Vortrak;

/// <summary>
/// How the machine ran the run's first race, frame by frame as the program runs it (the step with the
/// autopilot, the scripts' frame, the GUI pass and the drawing): over the race, from the step after the
/// green light to the last car's finish, and over its fight, from the same step to the first car's finish,
/// while the whole field is still on the road. A headless frame is one step; a window frame's time and
/// bytes are shared out over the steps it ran, and a frame that ran none adds to the next one that does.
/// A range starts and ends at frames, so in a window it is cut to the frame.
/// </summary>
sealed class RaceTiming
{
    // 65,536 steps, 22 minutes of game time at 50 steps a second: a longer race's later steps count in
    // its totals but not in its percentiles.
    const int Samples = 1 << 16;

    readonly StepRange whole = new(), fight = new();
    RaceSummary? summary;
    float[]? stepMs;
    long lastStep;
    double pendingMs;
    long pendingBytes;

    /// <summary>The figures are of the run's first race; the next scene load ends them where they got, finished or not.</summary>
    public void SceneLoaded(RaceSummary? race)
    {
        if (summary == null)
        {
            summary = race;
            return;
        }
        if (fight.Open) fight.End(finished: false);
        if (whole.Open) whole.End(finished: false);
    }

    /// <summary>A frame that ended at the world's step <paramref name="step"/>, with its wall time and the bytes it allocated.</summary>
    public void Frame(long step, double ms, long bytes)
    {
        pendingMs += ms;
        pendingBytes += bytes;
        int steps = (int)(step - lastStep);
        if (steps <= 0) return;
        lastStep = step;
        ms = pendingMs;
        bytes = pendingBytes;
        pendingMs = 0;
        pendingBytes = 0;
        if (summary is not { GreenStep: > 0 }) return;
        if (!whole.Started)
        {
            // the frame of the green light itself belongs to the countdown
            stepMs = new float[Samples];
            whole.Start();
            fight.Start();
        }
        else if (whole.Open)
        {
            for (int i = 0; i < steps && whole.Steps + i < Samples; i++) stepMs![whole.Steps + i] = (float)(ms / steps);
            whole.Add(steps, ms, bytes);
            if (fight.Open) fight.Add(steps, ms, bytes);
        }
        if (fight.Open && summary.FirstFinishStep > 0) fight.End(finished: true);
        if (whole.Open && summary.LastFinishStep > 0) whole.End(finished: true);
    }

    public JsonNode? RaceJson(float stepSeconds) => whole.Started ? whole.ToJson(stepMs!, stepSeconds) : null;

    /// <summary>The fight's steps are the race's first ones, so its percentiles are of the first samples.</summary>
    public JsonNode? FightJson(float stepSeconds) => fight.Started ? fight.ToJson(stepMs!, stepSeconds) : null;

    /// <summary>Steps of one stretch of the race: their count, wall time, bytes allocated and collections of each generation.</summary>
    sealed class StepRange
    {
        readonly int[] collections = new int[3];
        bool ended, finished;
        double wallMs;
        long bytes;

        public bool Started { get; private set; }
        public bool Open => Started && !ended;
        public int Steps { get; private set; }

        public void Start()
        {
            Started = true;
            for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g);
        }

        public void Add(int steps, double ms, long allocated)
        {
            Steps += steps;
            wallMs += ms;
            bytes += allocated;
        }

        public void End(bool finished)
        {
            ended = true;
            this.finished = finished;
            for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g) - collections[g];
        }

        /// <summary>
        /// A range is complete when the race got to its end (the first finish, the last); one left or still open
        /// at the report is reported as far as it got.
        /// </summary>
        public JsonObject ToJson(float[] stepMs, float stepSeconds)
        {
            var sorted = stepMs.AsSpan(0, Math.Min(Steps, Samples)).ToArray();
            Array.Sort(sorted);
            return new JsonObject
            {
                ["complete"] = finished,
                ["steps"] = Steps,
                ["wall_s"] = Math.Round(wallMs / 1000, 3),
                ["times_real_time"] = wallMs == 0 ? 0 : Math.Round(Steps * stepSeconds * 1000 / wallMs, 1),
                ["step_ms_median"] = Math.Round(Percentile(sorted, 0.5), 4),
                ["step_ms_p99"] = Math.Round(Percentile(sorted, 0.99), 4),
                ["alloc_bytes_per_step"] = Steps == 0 ? 0 : Math.Round((double)bytes / Steps, 1),
                ["collections"] = new JsonArray(Enumerable.Range(0, 3)
                    .Select(g => (JsonNode?)(ended ? collections[g] : GC.CollectionCount(g) - collections[g])).ToArray()),
            };
        }

        static double Percentile(float[] sorted, double p) =>
            sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
