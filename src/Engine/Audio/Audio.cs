namespace Vortrak.Engine;

/// <summary>A sound as PCM samples, made by the game's own synthesis code.</summary>
public sealed class AudioClip
{
    static int nextId;

    /// <summary>Samples in -1..1, interleaved when there are two channels.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    public override string ToString() => Name;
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
