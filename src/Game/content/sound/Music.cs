using static Vortrak.Game.Content.Sound.Synth;

namespace Vortrak.Game.Content.Sound;

/// <summary>
/// Four bars of a song: the chords (one a bar, as degrees of the scale) and the layers that play:
/// d full drums, h half-time drums, f a snare fill in the last bar, b bass, p pad chords, a arpeggio,
/// l the lead with melody <see cref="Melody"/> (each number is its own tune).
/// </summary>
sealed record Section(int[] Chords, string Layers, int Melody = 0);

/// <summary>
/// A song as patterns: 16 steps a bar for the drums ("x" a hit, "o" an open hat), the bass ("r" root,
/// "o" octave, "f" fifth), and 32 steps of lead rhythm ("x" a note, "-" held, "." rest) shared by all
/// its melodies. <see cref="Key"/> is the MIDI note of the chords' root; <see cref="Soft"/> gives the
/// lead a round tone and the drums a lighter hand.
/// </summary>
sealed record Song(
    float Bpm, int Key, int[] Scale, string Kick, string Snare, string Hat, string Bass, string LeadRhythm,
    Section[] Sections, uint Seed, bool Soft = false);

/// <summary>Renders a song into a seamless loop: every note is synthesised on its own and mixed in.</summary>
static class Music
{
    /// <summary>
    /// Semitones above the key for each scale degree. Degrees are split with % 7 and / 7, so a
    /// scale needs exactly seven entries.
    /// </summary>
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    const int StepsPerBar = 16, SectionSteps = 4 * StepsPerBar;
    /// <summary>
    /// Seconds of spare buffer after a section. Voices write past the last step without a bounds
    /// check, so this must exceed the longest overhang, the pad's 0.6 s release.
    /// </summary>
    const float Tail = 3f;

    /// <summary>
    /// The sections are rendered one after another, each with its own ring-out, then laid end to end. A
    /// track is made in the background while the game runs, so it takes one core: on every core it was
    /// done a third sooner but cost more processor time, much of it the system's.
    /// </summary>
    public static float[] Render(Song song)
    {
        double step = StepOf(song);
        int sections = song.Sections.Length;
        int length = LoopLength(song);
        var parts = new (float[] Mix, float[] Echo)[sections];
        for (int i = 0; i < sections; i++) parts[i] = RenderSection(song, i, step);
        var mix = new float[length + Length(Tail)];
        var echo = new float[mix.Length];
        for (int i = 0; i < sections; i++)
        {
            int start = At(step, i * SectionSteps);
            int count = Math.Min(parts[i].Mix.Length, mix.Length - start);
            for (int j = 0; j < count; j++)
            {
                mix[start + j] += parts[i].Mix[j];
                echo[start + j] += parts[i].Echo[j];
            }
        }
        Delay(echo, (int)Math.Round(3 * step), 0.35f);
        for (int i = 0; i < mix.Length; i++) mix[i] += echo[i];
        return FoldLoop(mix, length);
    }

    /// <summary>The samples of the song's loop, known without rendering it.</summary>
    public static int LoopLength(Song song) => At(StepOf(song), song.Sections.Length * SectionSteps);

    /// <summary>The samples a 16th note of the song lasts.</summary>
    static double StepOf(Song song) => 60.0 / song.Bpm / 4 * Rate;

    /// <summary>The sample at which a step of the song begins.</summary>
    static int At(double step, int index) => (int)Math.Round(index * step);

    /// <summary>One section and its ring-out: the dry mix, and the lead and arpeggio for the echo.</summary>
    static (float[] Mix, float[] Echo) RenderSection(Song song, int index, double step)
    {
        var section = song.Sections[index];
        string layers = section.Layers;
        // Positions are rounded on the song's grid and then made relative to this origin, so they
        // land on the same samples Render uses when it joins the sections.
        int origin = At(step, index * SectionSteps);
        var mix = new float[At(step, (index + 1) * SectionSteps) - origin + Length(Tail)];
        var echo = new float[mix.Length];
        float stepSeconds = (float)(step / Rate);
        for (int b = 0; b < 4; b++)
        {
            int bar = index * 4 + b;
            int chord = section.Chords[b];
            bool fill = layers.Contains('f') && b == 3;
            for (int s = 0; s < StepsPerBar; s++)
            {
                int at = At(step, bar * StepsPerBar + s) - origin;
                // The odd multiplier gives each step of the song a different seed, so repeated
                // snare and hat hits don't share identical noise.
                uint seed = (uint)(bar * StepsPerBar + s) * 7919u + song.Seed;
                Drums(song, layers, fill, s, mix, at, seed);
                if (layers.Contains('b')) Bass(song, chord, s, mix, at, stepSeconds);
                // Played an octave above the pad. The echo bus also carries the dry notes, since
                // Delay adds to it in place.
                if (layers.Contains('a')) Arpeggio(Triad(song, chord, 12), s, echo, at, stepSeconds, song.Soft);
            }
            // Once a bar, outside the step loop, as the chord is held for the whole bar.
            if (layers.Contains('p'))
                foreach (int note in Triad(song, chord, 0)) Pad(mix, At(step, bar * StepsPerBar) - origin, note, StepsPerBar * stepSeconds);
        }
        if (layers.Contains('l')) Lead(song, section, index, step, origin, echo);
        return (mix, echo);
    }

    /// <summary>
    /// Layer d wins over h when both are given, and the fill sounds only with d.
    /// </summary>
    static void Drums(Song song, string layers, bool fill, int s, float[] mix, int at, uint seed)
    {
        float hand = song.Soft ? 0.6f : 1f;
        if (layers.Contains('d'))
        {
            if (song.Kick[s] == 'x') Kick(mix, at, hand);
            // In a fill the last four steps are all snare hits, rising through 0.5, 0.62, 0.74 and
            // 0.86 of the normal strength.
            if (song.Snare[s] == 'x' || fill && s >= 12) Snare(mix, at, hand * (fill && s >= 12 ? 0.5f + 0.12f * (s - 12) : 1f), seed);
        }
        else if (layers.Contains('h') && s % 8 == 0)
        {
            // Half-time ignores the song's kick and snare patterns: kick on step 0, snare on step
            // 8.
            if (s == 0) Kick(mix, at, hand * 0.8f);
            else Snare(mix, at, hand * 0.6f, seed);
        }
        if ((layers.Contains('d') || layers.Contains('h')) && song.Hat[s] != '.')
            Hat(mix, at, song.Hat[s] == 'o', hand * (s % 4 == 2 ? 0.8f : 0.5f), seed);
    }

    /// <summary>
    /// Stacks every other scale degree, carrying past the seventh into the next octave. In RaceOne
    /// (key 57, minor) degree 5 gives degrees 5, 7 and 9, which are notes 65, 69 and 72.
    /// </summary>
    static int[] Triad(Song song, int degree, int octave)
    {
        int Note(int d) => song.Key + octave + song.Scale[d % 7] + 12 * (d / 7);
        return [Note(degree), Note(degree + 2), Note(degree + 4)];
    }

    static void Kick(float[] mix, int at, float velocity)
    {
        double phase = 0;
        int n = Length(0.35f);
        var noise = new Noise((uint)at);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            // Phase counts cycles and is summed sample by sample because the pitch drops from
            // about 158 Hz towards 48 Hz.
            phase += (48f + 110f * Decay(t, 0.03f)) * Dt;
            mix[at + i] += velocity * (0.9f * Sine(phase) * Decay(t, 0.2f) + 0.3f * noise.Next() * Decay(t, 0.002f));
        }
    }

    static void Snare(float[] mix, int at, float velocity, uint seed)
    {
        var noise = new Noise(seed);
        var bright = new Svf(1800f);
        int n = Length(0.25f);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            // Called to advance the filter; the high-pass output is read from it just below.
            bright.Process(noise.Next());
            mix[at + i] += velocity * (0.45f * bright.HighPass * Decay(t, 0.07f) + 0.35f * Sine(t * 185) * Decay(t, 0.04f));
        }
    }

    static void Hat(float[] mix, int at, bool open, float velocity, uint seed)
    {
        // Snare and hat get the same step seed, so it is altered here to keep their noise from
        // being identical when they hit together.
        var noise = new Noise(seed ^ 0x5bd1e995u);
        var air = new Svf(7000f, 1f);
        float decay = open ? 0.08f : 0.015f;
        int n = Length(open ? 0.3f : 0.08f);
        for (int i = 0; i < n; i++)
        {
            air.Process(noise.Next());
            mix[at + i] += velocity * 0.18f * air.HighPass * Decay(i * Dt, decay);
        }
    }

    static void Bass(Song song, int chord, int s, float[] mix, int at, float stepSeconds)
    {
        char c = song.Bass[s];
        if (c == '.') return;
        // A note lasts two steps if a rest follows it, otherwise one; longer rests stay silent.
        int gap = 1;
        while (s + gap < StepsPerBar && song.Bass[s + gap] == '.' && gap < 2) gap++;
        int root = song.Key - 24 + song.Scale[chord % 7];
        int note = root + c switch { 'o' => 12, 'f' => 7, _ => 0 };
        float f = MidiToHz(note), length = gap * stepSeconds * 0.9f;
        var filter = new Svf(800f, 1.8f);
        double phase = 0;
        int n = Length(length + 0.04f);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            // The cutoff closes from about 1480 Hz (680 when soft) towards 180, updated only every
            // 32 samples to save work.
            if (i % 32 == 0) filter.Set(180f + (song.Soft ? 500f : 1300f) * Decay(t, 0.07f), 1.8f);
            phase += f * Dt;
            float tone = Saw(phase, f) + 0.6f * Sine(phase);
            mix[at + i] += 0.32f * filter.Process(tone) * Envelope(t, 0.003f, length, 0.04f);
        }
    }

    static void Pad(float[] mix, int at, int note, float length)
    {
        float f = MidiToHz(note);
        var filter = new Svf(1300f, 0.7f);
        double a = 0, b = 0;
        int n = Length(length + 0.6f);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            // Two saws 0.4% sharp and flat beat slowly against each other: at 220 Hz, about 1.8
            // times a second.
            a += f * 1.004f * Dt;
            b += f * 0.996f * Dt;
            mix[at + i] += 0.05f * filter.Process(Saw(a, f) + Saw(b, f)) * Envelope(t, 0.25f, length, 0.6f);
        }
    }

    static void Arpeggio(int[] triad, int s, float[] bus, int at, float stepSeconds, bool soft)
    {
        // Climbs the triad, then the same three notes an octave up, every six steps. Sixteen steps
        // cut the third climb after four notes, and the next bar starts afresh.
        int note = triad[s % 3] + (s % 6 >= 3 ? 12 : 0);
        float f = MidiToHz(note);
        var filter = new OnePole(soft ? 1800f : 3000f);
        int n = Length(stepSeconds + 0.05f);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            float tone = soft ? Triangle(t * f) : Pulse(t * f, f, 0.25f);
            bus[at + i] += 0.06f * filter.Low(tone) * Decay(t, 0.09f) * Envelope(t, 0.002f, stepSeconds, 0.04f);
        }
    }

    /// <summary>
    /// The lead: each melody is a walk over the scale, drawn once from its own seed for two bars of the
    /// song's rhythm, pulled onto a tone of the bar's chord on the first beat of each bar. A section
    /// plays its two bars twice, the second time with a new ending.
    /// </summary>
    static void Lead(Song song, Section section, int index, double step, int origin, float[] bus)
    {
        string rhythm = song.LeadRhythm;
        // Seeded by song and melody number, not by section, so RaceOne's third and seventh
        // sections, both melody 1 over the same chords, play the same tune.
        var noise = new Noise(song.Seed * 31u + (uint)section.Melody);
        var walk = new int[rhythm.Length];
        int degree = 7 + (int)(noise.Unit() * 4);
        for (int i = 0; i < walk.Length; i++)
        {
            float r = noise.Unit();
            degree += r < 0.3f ? -1 : r < 0.6f ? 1 : r < 0.75f ? -2 : r < 0.9f ? 2 : 0;
            degree = Math.Clamp(degree, 4, 13);
            walk[i] = degree;
        }
        for (int half = 0; half < 2; half++)
            for (int i = 0; i < rhythm.Length; i++)
            {
                if (rhythm[i] != 'x') continue;
                int bar = index * 4 + half * 2 + i / StepsPerBar;
                int chord = section.Chords[bar % 4];
                int d = walk[i];
                // Only the last eight steps of the repeat are shifted, by -2 to 2 degrees. These
                // draws come after the walk is complete, so they can't disturb it.
                if (half == 1 && i >= rhythm.Length - 8) d = Math.Clamp(d + (int)(noise.Unit() * 5) - 2, 4, 13);
                if (i % StepsPerBar == 0) d = NearestChordTone(d, chord);
                int held = 1;
                while (i + held < rhythm.Length && rhythm[i + held] == '-') held++;
                int note = song.Key + 12 * (d / 7) + song.Scale[d % 7];
                LeadNote(bus, At(step, bar * StepsPerBar + i % StepsPerBar) - origin, note, (float)(held * step / Rate) * 0.92f, song.Soft);
            }
    }

    /// <summary>
    /// Chord tones are at most three degrees apart, so one is found within one step; on a tie the
    /// lower wins. Degree 8 over chord 0 becomes 7.
    /// </summary>
    static int NearestChordTone(int degree, int chord)
    {
        // The extra + 7 is needed because % keeps the sign: degree 4 under chord 6 gives -2, which
        // must count as 5.
        static bool InChord(int d, int chord) => ((d - chord) % 7 + 7) % 7 is 0 or 2 or 4;
        for (int offset = 0; offset < 4; offset++)
        {
            if (InChord(degree - offset, chord)) return degree - offset;
            if (InChord(degree + offset, chord)) return degree + offset;
        }
        return degree;
    }

    static void LeadNote(float[] bus, int at, int note, float length, bool soft)
    {
        float f = MidiToHz(note);
        var filter = new Svf(soft ? 1600f : 2600f, 1f);
        double phase = 0;
        int n = Length(length + 0.1f);
        for (int i = 0; i < n; i++)
        {
            float t = i * Dt;
            float vibrato = t > 0.15f ? 0.004f * Sine(t * 5.5) : 0f;
            float g = f * (1f + vibrato);
            // Summing the phase keeps the wave continuous while vibrato moves the pitch.
            phase += g * Dt;
            float tone = soft ? Triangle(phase) + 0.3f * Sine(2 * phase) : 0.6f * Saw(phase, g) + 0.5f * Pulse(phase, g, 0.4f);
            bus[at + i] += 0.12f * filter.Process(tone) * Envelope(t, 0.01f, length, 0.1f);
        }
    }

    /// <summary>A feedback echo on the lead and arpeggio bus, <paramref name="delay"/> samples late.</summary>
    static void Delay(float[] bus, int delay, float feedback)
    {
        var soft = new OnePole(2500f);
        // Must run forwards: the sample read already contains earlier echoes, which makes the
        // repeats fade as 0.35, 0.12, 0.04, each filtered again.
        for (int i = delay; i < bus.Length; i++) bus[i] += feedback * soft.Low(bus[i - delay]);
    }

    /// <summary>
    /// Drum and bass patterns are indexed by step 0 to 15 unchecked, so each needs at least 16
    /// characters. Nine sections make 36 bars, about 65 s.
    /// </summary>
    public static readonly Song RaceOne = new(
        132f, 57, Minor,
        Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "..x...x...x...o.", Bass: "r.r.rro.r.r.rrf.",
        LeadRhythm: "x.x.x-..x.x-x...x-x.x.x-..x-----",
        Sections:
        [
            new([0, 5, 2, 6], "hb"), new([0, 5, 2, 6], "dbp"), new([0, 5, 2, 6], "dbpl", 1),
            new([3, 0, 5, 4], "dbpaf"), new([3, 0, 5, 4], "dbpal", 2), new([0, 5, 2, 6], "hpa"),
            new([0, 5, 2, 6], "dbpl", 1), new([3, 0, 5, 4], "dbpal", 3), new([0, 5, 2, 6], "dbpaf"),
        ],
        Seed: 101);

    /// <summary>
    /// The bass has no rests, so each of its notes is one step long.
    /// </summary>
    public static readonly Song RaceTwo = new(
        148f, 52, Minor,
        Kick: "x.....x...x.....", Snare: "....x.......x..x", Hat: "x.xxx.xxx.xxx.xo", Bass: "rorororororororo",
        LeadRhythm: "x--.x--.x-x-x---x--.x--.x.x.x---",
        Sections:
        [
            new([0, 0, 5, 6], "db"), new([0, 0, 5, 6], "dbp"), new([0, 0, 5, 6], "dbpl", 1),
            new([5, 6, 0, 0], "dbpl", 2), new([3, 4, 0, 0], "hpa"), new([3, 4, 5, 6], "dbpaf"),
            new([0, 0, 5, 6], "dbpal", 1), new([5, 6, 0, 0], "dbpal", 3), new([3, 4, 0, 0], "dbpl", 2),
            new([3, 4, 5, 6], "dbpaf"),
        ],
        Seed: 202);

    /// <summary>
    /// The order of layer letters doesn't matter: "dbpalf" plays both lead and fill.
    /// </summary>
    public static readonly Song RaceThree = new(
        124f, 50, Minor,
        Kick: "x...x...x...x.x.", Snare: "....x.......x...", Hat: "xxxxxxxxxxxxxxxx", Bass: "r.r.r.r.o.r.r.f.",
        LeadRhythm: "x---x-x-x---....x---x-x-x-x-x---",
        Sections:
        [
            new([0, 6, 5, 6], "hpa"), new([0, 6, 5, 6], "dbpa"), new([0, 6, 5, 6], "dbpal", 1),
            new([3, 4, 5, 4], "dbpal", 2), new([3, 4, 0, 0], "hbp"), new([0, 6, 5, 6], "dbpaf"),
            new([0, 6, 5, 6], "dbpal", 3), new([3, 4, 5, 4], "dbpalf", 2),
        ],
        Seed: 303);

    public static readonly Song Menu = new(
        100f, 53, Major,
        Kick: "x.......x.x.....", Snare: "....x.......x...", Hat: "..x...x...x...x.", Bass: "r...r.o.r...f.o.",
        LeadRhythm: "x-----x-x-------x---x---x-------",
        Sections:
        [
            new([0, 4, 5, 3], "pa"), new([0, 4, 5, 3], "hbpa"), new([0, 4, 5, 3], "dbpa"),
            new([5, 3, 0, 4], "dbpl", 1), new([5, 3, 0, 4], "dbpal", 2), new([1, 4, 0, 0], "hbpa"),
            new([0, 4, 5, 3], "dbpl", 1),
        ],
        Seed: 404, Soft: true);
}
