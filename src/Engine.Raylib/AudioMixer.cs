using Raylib_cs;
using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>
/// Plays the world's sound sources: the game mixes every voice itself into one stereo stream, so a
/// looping clip (the engine, a squeal, the music) wraps round without a gap and pitch and volume change
/// smoothly. Without a sound device nothing is opened and the sources keep their engine state, so the
/// game behaves the same, silently.
/// </summary>
internal sealed unsafe class AudioMixer : IDisposable
{
    const int OutputRate = 44100;

    /// <summary>Frames in each half of the stream's double buffer: about 23 ms, more than a frame at 60 a second.</summary>
    const int BufferFrames = 1024;

    sealed class SourceVoice
    {
        public readonly Voice Voice = new();
        public AudioClip? Clip;
        public int PlayCount;
        public int SeenFrame;
    }

    readonly bool ready;
    readonly AudioStream stream;
    readonly float[] mixed = new float[BufferFrames * 2];
    readonly short[] pcm = new short[BufferFrames * 2];
    readonly Dictionary<AudioSource, SourceVoice> voices = new();
    readonly List<AudioSource> gone = new();
    int frame;

    public AudioMixer(Log log)
    {
        AlsaQuiet.While(Raylib.InitAudioDevice);
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Warning("no sound device: the game runs silent");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(OutputRate, 16, 2);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Brings every voice in line with its source, then fills whatever the device has played.</summary>
    public void Update(World world)
    {
        if (!ready) return;
        frame++;
        var sources = world.All<AudioSource>();
        for (int i = 0; i < sources.Count; i++) Sync(sources[i]);
        foreach (var (source, voice) in voices)
            if (voice.SeenFrame != frame) gone.Add(source);
        foreach (var source in gone) voices.Remove(source);
        gone.Clear();

        // At most both halves of the double buffer a frame: a device that plays faster than real time
        // (a null sink) must not hold the game in this loop.
        for (int half = 0; half < 2 && Raylib.IsAudioStreamProcessed(stream); half++)
        {
            Array.Clear(mixed);
            foreach (var (source, voice) in voices)
                if (source.GameObject.ActiveInHierarchy) VoiceMix.Add(voice.Voice, mixed);
            VoiceMix.ToPcm(mixed, pcm);
            fixed (short* data = pcm) Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    void Sync(AudioSource source)
    {
        var clip = source.Clip;
        if (!voices.TryGetValue(source, out var entry))
        {
            if (!source.IsPlaying || clip == null) return;
            entry = new SourceVoice { PlayCount = source.PlayCount - 1 };
            voices.Add(source, entry);
        }
        entry.SeenFrame = frame;
        var voice = entry.Voice;
        if (!source.IsPlaying || clip == null)
        {
            voice.Playing = false;
            return;
        }
        if (entry.Clip != clip || entry.PlayCount != source.PlayCount)
        {
            entry.Clip = clip;
            entry.PlayCount = source.PlayCount;
            voice.Channels = clip.Channels;
            voice.Position = 0;
            voice.Playing = true;
            voice.Samples = clip.IsMade ? clip.Samples : [];
            // A clip not made yet (a music track) is made off the frame; its voice keeps quiet until then.
            if (!clip.IsMade) Task.Run(() => clip.Samples);
        }
        else if (voice.Samples.Length == 0 && clip.IsMade)
        {
            // made since it started: it joins where its source has got to, so the music keeps time
            voice.Samples = clip.Samples;
            voice.Position = source.PlaybackTime * clip.SampleRate;
        }
        voice.Volume = source.Volume;
        voice.Loop = source.Loop;
        // The mixer cannot play backwards; a pitch near 0 plays very slowly instead.
        voice.Step = clip.SampleRate / (double)OutputRate * Math.Max(Math.Abs(source.Pitch), 0.01f);
    }

    public void Dispose()
    {
        voices.Clear();
        if (!ready) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
