using Raylib_cs;
using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>
/// Plays the world's sound sources through raylib: one sound per clip, one voice (an alias of that
/// sound) per source. Without a sound device nothing is loaded or played and the sources keep their
/// engine state, so the game behaves the same, silently.
/// </summary>
internal sealed unsafe class AudioMixer : IDisposable
{
    enum VoiceState { Stopped, Playing, Paused }

    sealed class Voice
    {
        public Sound Sound;
        public AudioClip? Clip;
        public int PlayCount;
        public VoiceState State;
        public float Volume = -1f, Pitch = -1f;
        public int SeenFrame;
    }

    readonly bool ready;
    readonly Dictionary<AudioClip, Sound> sounds = new();
    readonly Dictionary<AudioSource, Voice> voices = new();
    readonly List<AudioSource> gone = new();
    int frame;

    public AudioMixer(Log log)
    {
        AlsaQuiet.While(Raylib.InitAudioDevice);
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning("no sound device: the game runs silent");
    }

    /// <summary>Brings every voice in line with its source; voices of sources that are gone are released.</summary>
    public void Update(World world)
    {
        if (!ready) return;
        frame++;
        var sources = world.All<AudioSource>();
        for (int i = 0; i < sources.Count; i++) Sync(sources[i]);
        foreach (var (source, voice) in voices)
            if (voice.SeenFrame != frame) gone.Add(source);
        foreach (var source in gone)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
        gone.Clear();
    }

    void Sync(AudioSource source)
    {
        var clip = source.Clip;
        bool audible = source.IsPlaying && clip != null && clip.Samples.Length >= clip.Channels;
        if (!voices.TryGetValue(source, out var voice))
        {
            if (!audible) return;
            voice = new Voice();
            voices.Add(source, voice);
        }
        voice.SeenFrame = frame;
        if (!audible)
        {
            if (voice.State != VoiceState.Stopped) Raylib.StopSound(voice.Sound);
            voice.State = VoiceState.Stopped;
            return;
        }
        // An object switched off holds its sound where it was, as its playback time holds.
        if (!source.GameObject.ActiveInHierarchy)
        {
            if (voice.State == VoiceState.Playing)
            {
                Raylib.PauseSound(voice.Sound);
                voice.State = VoiceState.Paused;
            }
            return;
        }
        if (voice.Clip != clip)
        {
            Release(voice);
            voice.Sound = Raylib.LoadSoundAlias(SoundOf(clip!));
            voice.Clip = clip;
            voice.PlayCount = source.PlayCount - 1;
            voice.Volume = voice.Pitch = -1f;
        }
        if (voice.Volume != source.Volume) Raylib.SetSoundVolume(voice.Sound, voice.Volume = source.Volume);
        // raylib cannot play backwards or hold still; a pitch near 0 plays very slowly instead.
        float pitch = MathF.Max(MathF.Abs(source.Pitch), 0.01f);
        if (voice.Pitch != pitch) Raylib.SetSoundPitch(voice.Sound, voice.Pitch = pitch);

        if (voice.PlayCount != source.PlayCount || voice.State == VoiceState.Stopped)
        {
            Raylib.PlaySound(voice.Sound);
            voice.PlayCount = source.PlayCount;
        }
        else if (voice.State == VoiceState.Paused) Raylib.ResumeSound(voice.Sound);
        else if (source.Loop && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
        voice.State = VoiceState.Playing;
    }

    static void Release(Voice voice)
    {
        if (voice.Clip != null) Raylib.UnloadSoundAlias(voice.Sound);
    }

    /// <summary>The clip's samples as a 16-bit sound, made the first time a source plays it.</summary>
    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        int frames = clip.Samples.Length / clip.Channels;
        var pcm = new short[frames * clip.Channels];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds.Add(clip, sound);
        return sound;
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        if (ready) Raylib.CloseAudioDevice();
    }
}
