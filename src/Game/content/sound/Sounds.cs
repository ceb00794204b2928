using Vortrak.Engine;

namespace Vortrak.Game.Content.Sound;

/// <summary>
/// Every sound and music track of the game by name. A clip is made the first time it is asked for and
/// kept; every clip is mono at <see cref="Synth.Rate"/>. The music takes longer to make than all the
/// effects together, so it is made only when a scene plays it.
/// </summary>
public static class Sounds
{
    /// <summary>The weapon sounds by car number (weapon kind − 1).</summary>
    public static readonly IReadOnlyList<string> Weapons =
        ["weapon_fire_gun_bombs", "weapon_plasma_thrower", "weapon_laser", "weapon_missile_launcher", "weapon_protonic_shocker"];

    /// <summary>The countdown beeps for the numbers 1 to 4; the fourth sends the cars off.</summary>
    public static readonly IReadOnlyList<string> Countdown = ["countdown1", "countdown2", "countdown3", "countdown4"];

    public static readonly IReadOnlyList<string> RaceTracks = ["music_race1", "music_race2", "music_race3"];

    public const string MenuTrack = "music_menu";

    /// <summary>How loud each kind of clip peaks: effects leave headroom for each other, the music sits under them.</summary>
    const float Loud = 0.9f, Medium = 0.7f, Quiet = 0.5f, MusicPeak = 0.8f;

    sealed record Entry(bool Loops, Lazy<AudioClip> Clip);

    static readonly Dictionary<string, Entry> entries = new();
    static readonly List<string> names = new();

    static Sounds()
    {
        Add("engine_loop", true, Medium, SoundEffects.EngineLoop);
        Add("engine_start", false, Medium, SoundEffects.EngineStart);
        Add("tyre_squeal", true, Quiet, SoundEffects.TyreSqueal);
        Add("scrape", true, Medium, SoundEffects.Scrape);
        Add("reverse_beep", false, Quiet, SoundEffects.ReverseBeep);
        Add("landing_thump", false, Loud, SoundEffects.LandingThump);
        Add("collision", false, Loud, SoundEffects.Collision);
        Add(Weapons[0], false, Loud, SoundEffects.WeaponFireGunBombs);
        Add(Weapons[1], false, Medium, SoundEffects.WeaponPlasmaThrower);
        Add(Weapons[2], false, Medium, SoundEffects.WeaponLaser);
        Add(Weapons[3], false, Loud, SoundEffects.WeaponMissileLauncher);
        Add(Weapons[4], false, Medium, SoundEffects.WeaponProtonicShocker);
        Add("bullet_explosion", false, Loud, SoundEffects.BulletExplosion);
        Add("shock_explosion", false, Loud, SoundEffects.ShockExplosion);
        Add("big_explosion", false, Loud, SoundEffects.BigExplosion);
        Add("barrel", false, Loud, SoundEffects.Barrel);
        Add("nitro", false, Medium, SoundEffects.Nitro);
        Add("shocker", false, Medium, SoundEffects.Shocker);
        Add("click", false, Quiet, SoundEffects.Click);
        Add("slider", false, Quiet, SoundEffects.Slider);
        for (int n = 1; n <= 4; n++)
        {
            int number = n;
            Add(Countdown[n - 1], false, Medium, () => SoundEffects.Countdown(number));
        }
        Add("message_chime", false, Quiet, SoundEffects.MessageChime);
        Add("medal_hit", false, Medium, SoundEffects.MedalHit);
        Add("whoosh", false, Quiet, SoundEffects.Whoosh);
        Add("money_tick", false, Quiet, SoundEffects.MoneyTick);
        Add("purchase", false, Medium, SoundEffects.Purchase);
        Add(RaceTracks[0], true, MusicPeak, () => Music.Render(Music.RaceOne));
        Add(RaceTracks[1], true, MusicPeak, () => Music.Render(Music.RaceTwo));
        Add(RaceTracks[2], true, MusicPeak, () => Music.Render(Music.RaceThree));
        Add(MenuTrack, true, MusicPeak, () => Music.Render(Music.Menu));
    }

    static void Add(string name, bool loops, float peak, Func<float[]> make)
    {
        entries.Add(name, new Entry(loops, new Lazy<AudioClip>(() => new AudioClip(name, Synth.Normalize(make(), peak), Synth.Rate))));
        names.Add(name);
    }

    /// <summary>Every name, effects first, then the music.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The clip of this name, made now if it was not made before.</summary>
    public static AudioClip Get(string name) =>
        entries.TryGetValue(name, out var entry) ? entry.Clip.Value : throw new KeyNotFoundException($"no sound named \"{name}\"");

    /// <summary>
    /// Makes every effect now, on all cores (the music stays to be made on first use), so that no
    /// effect is synthesised in the middle of a race; start-up calls this once.
    /// </summary>
    public static void PrepareEffects() =>
        Parallel.ForEach(names.Where(n => !n.StartsWith("music_", StringComparison.Ordinal)), n => _ = Get(n));

    /// <summary>True for the clips meant to be played looping: the engine, squeal, scrape and the music.</summary>
    public static bool Loops(string name) => entries[name].Loops;
}
