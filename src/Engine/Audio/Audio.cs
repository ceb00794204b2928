namespace Vortrak.Engine;

/// <summary>
/// A sound as PCM samples, made by the game's own synthesis code. A clip given a maker knows how long it
/// is from the start and makes its samples only when they are first asked for (by the mixer, when it
/// first plays it), so a world without a sound device, which reads only its length, never makes them.
/// </summary>
public sealed class AudioClip
{
    static int nextId;

    readonly Func<float[]>? make;
    readonly int sampleCount;
    readonly Lock gate = new();
    float[]? samples;

    /// <summary>Samples in -1..1, interleaved when there are two channels.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, samples.Length / Math.Max(channels, 1), null, sampleRate, channels) => this.samples = samples;

    /// <summary>A clip of <paramref name="frames"/> frames whose samples <paramref name="make"/> makes on first use.</summary>
    public AudioClip(string name, int frames, Func<float[]>? make, int sampleRate = 44100, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        this.make = make;
        sampleCount = frames * channels;
        SampleRate = sampleRate;
        Channels = channels;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }

    /// <summary>The samples, made now if the clip has a maker and they were not made yet.</summary>
    public float[] Samples => Volatile.Read(ref samples) ?? Make();

    /// <summary>False while a clip with a maker has not made its samples.</summary>
    public bool IsMade => Volatile.Read(ref samples) != null;

    public int SampleRate { get; }
    public int Channels { get; }
    public float Length => sampleCount / (float)(SampleRate * Channels);

    public override string ToString() => Name;

    float[] Make()
    {
        lock (gate)
        {
            if (samples != null) return samples;
            var made = make!();
            if (made.Length != sampleCount)
                throw new InvalidOperationException($"the sound \"{Name}\" was made {made.Length} samples long, not the {sampleCount} it was said to be");
            Volatile.Write(ref samples, made);
            return made;
        }
    }
}

/// <summary>
/// Plays a clip with a volume, a pitch and looping. The engine keeps its state the same whether or not
/// a sound device exists: a clip that is not looping stops by itself when it has played out.
/// Sound goes on in real time while the game is paused; pausing lowers volumes instead.
/// </summary>
public sealed class AudioSource : Component, IFrameTicked
{
    float volume = 1f;

    public AudioClip? Clip { get; set; }
    public float Volume { get => volume; set => volume = GameMath.Clamp01(value); }
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Bumped by each Play, so the mixer restarts the voice.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        PlaybackTime = 0f;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0f;
    }

    internal override void Attached()
    {
        World.Track(this);
        Begin();
    }

    internal override void Restarted()
    {
        Stop();
        Begin();
    }

    /// <summary>Counts real time from now, and plays when set to play on awake.</summary>
    void Begin()
    {
        lastRealTime = World.Time.RealTime;
        if (PlayOnAwake) Play();
    }

    internal override void Detached()
    {
        IsPlaying = false;
        World.Untrack(this);
    }

    double lastRealTime;

    void IFrameTicked.Tick(float deltaTime)
    {
        double now = World.Time.RealTime;
        float real = (float)(now - lastRealTime);
        lastRealTime = now;
        if (!IsPlaying || Clip == null || !GameObject.ActiveInHierarchy) return;
        PlaybackTime += real * MathF.Abs(Pitch);
        if (PlaybackTime < Clip.Length) return;
        if (Loop) PlaybackTime %= MathF.Max(Clip.Length, 1e-6f);
        else Stop();
    }
}
