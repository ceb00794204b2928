using Vortrak.Engine;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;

namespace Vortrak.Game.Content.Effects;

/// <summary>
/// The sound templates: an object with an <see cref="AudioSource"/> playing one of the game's clips
/// from the moment it is made, at the player's sound volume ("sound_value" / 100). A one-shot removes
/// itself when its clip has played out; a loop plays until its object goes.
/// </summary>
public static class SoundKit
{
    static readonly Dictionary<string, Template> oneShots = new();
    static readonly Dictionary<string, Template> loops = new();

    /// <summary>The one template of the clip <paramref name="clip"/> that plays it once and ends itself.</summary>
    public static Template OneShot(string clip) => Cached(oneShots, clip, loop: false);

    /// <summary>The one template of the clip <paramref name="clip"/> that plays it round and round.</summary>
    public static Template Looped(string clip) => Cached(loops, clip, loop: true);

    /// <summary>Puts the sound on <paramref name="obj"/>: what a template of this kit builds, for a sound inside a larger effect.</summary>
    public static AudioSource Add(GameObject obj, string clip, bool loop)
    {
        var source = obj.AddComponent(new AudioSource
        {
            Clip = Sounds.Get(clip),
            Loop = loop,
            Volume = obj.World.Prefs.GetFloat("sound_value") / 100f,
            PlayOnAwake = true,
        });
        if (!loop) obj.AddComponent<OneShotSound>();
        return source;
    }

    static Template Cached(Dictionary<string, Template> cache, string clip, bool loop)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(clip, out var template))
            {
                Sounds.Get(clip);
                cache[clip] = template = new Template("sound_" + clip, obj => Add(obj, clip, loop));
            }
            return template;
        }
    }
}

/// <summary>
/// Removes its object once the sound on it has played out, or once <see cref="Seconds"/> of game time
/// have passed if that comes first (checked each frame, so also while the game is paused).
/// </summary>
public sealed class OneShotSound : Behaviour
{
    AudioSource? source;
    float age;

    /// <summary>The longest the sound may play; it ends with its clip unless set shorter.</summary>
    public float Seconds = float.PositiveInfinity;

    protected override void Awake() => source = GameObject.GetComponent<AudioSource>();

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (source is not { IsPlaying: true } || age >= Seconds) TemplatePool.End(GameObject);
    }
}
