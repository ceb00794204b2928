using Vortrak.Engine;

namespace Vortrak.Game.Content.Sound;

/// <summary>
/// Every sound and music track of the game by name. Each clip knows its length from the start and makes
/// its samples the first time they are asked for (by the mixer, when it first plays it), and keeps them;
/// so a world without a sound device makes none. Every clip is mono at <see cref="Synth.Rate"/>. The
/// music takes longer to make than all the effects together, so only a track that plays is made.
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

    sealed record Entry(bool Loops, AudioClip Clip);

    static readonly Dictionary<string, Entry> entries = new();
    static readonly List<string> names = new();

    static Sounds()
    {
        Add("engine_loop", true, Medium, 3f, SoundEffects.EngineLoop);
        Add("engine_start", false, Medium, 1.8f, SoundEffects.EngineStart);
        Add("tyre_squeal", true, Quiet, 3f, SoundEffects.TyreSqueal);
        Add("scrape", true, Medium, 3f, SoundEffects.Scrape);
        Add("reverse_beep", false, Quiet, 2f, SoundEffects.ReverseBeep);
        Add("landing_thump", false, Loud, 0.9f, SoundEffects.LandingThump);
        Add("collision", false, Loud, 1.4f, SoundEffects.Collision);
        Add(Weapons[0], false, Loud, 0.6f, SoundEffects.WeaponFireGunBombs);
        Add(Weapons[1], false, Medium, 1.1f, SoundEffects.WeaponPlasmaThrower);
        Add(Weapons[2], false, Medium, 0.45f, SoundEffects.WeaponLaser);
        Add(Weapons[3], false, Loud, 1.5f, SoundEffects.WeaponMissileLauncher);
        Add(Weapons[4], false, Medium, 1.1f, SoundEffects.WeaponProtonicShocker);
        Add("bullet_explosion", false, Loud, 1.2f, SoundEffects.BulletExplosion);
        Add("shock_explosion", false, Loud, 1.1f, SoundEffects.ShockExplosion);
        Add("big_explosion", false, Loud, 2.8f, SoundEffects.BigExplosion);
        Add("barrel", false, Loud, 0.95f, SoundEffects.Barrel);
        Add("nitro", false, Medium, 3f, SoundEffects.Nitro);
        Add("shocker", false, Medium, 4.5f, SoundEffects.Shocker);
        Add("click", false, Quiet, 0.06f, SoundEffects.Click);
        Add("slider", false, Quiet, 0.12f, SoundEffects.Slider);
        for (int n = 1; n <= 4; n++)
        {
            int number = n;
            Add(Countdown[n - 1], false, Medium, number == 4 ? 0.9f : 0.4f, length => SoundEffects.Countdown(number, length));
        }
        Add("message_chime", false, Quiet, 0.7f, SoundEffects.MessageChime);
        Add("medal_hit", false, Medium, 1.6f, SoundEffects.MedalHit);
        Add("whoosh", false, Quiet, 0.7f, SoundEffects.Whoosh);
        Add("money_tick", false, Quiet, 0.09f, SoundEffects.MoneyTick);
        Add("purchase", false, Medium, 1.2f, SoundEffects.Purchase);
        AddMusic(RaceTracks[0], Music.RaceOne);
        AddMusic(RaceTracks[1], Music.RaceTwo);
        AddMusic(RaceTracks[2], Music.RaceThree);
        AddMusic(MenuTrack, Music.Menu);
    }

    /// <summary>An effect of the given length in seconds, which its maker is handed in samples.</summary>
    static void Add(string name, bool loops, float peak, float seconds, Func<int, float[]> make)
    {
        int length = Synth.Length(seconds);
        Add(name, loops, new AudioClip(name, length, () => Synth.Normalize(make(length), peak), Synth.Rate));
    }

    static void AddMusic(string name, Song song) =>
        Add(name, true, new AudioClip(name, Music.LoopLength(song), () => Synth.Normalize(Music.Render(song), MusicPeak), Synth.Rate));

    static void Add(string name, bool loops, AudioClip clip)
    {
        entries.Add(name, new Entry(loops, clip));
        names.Add(name);
    }

    /// <summary>Every name, effects first, then the music.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The clip of this name; its samples are made on first use.</summary>
    public static AudioClip Get(string name) =>
        entries.TryGetValue(name, out var entry) ? entry.Clip : throw new KeyNotFoundException($"no sound named \"{name}\"");

    /// <summary>Every effect, the names without the music tracks.</summary>
    public static IEnumerable<string> Effects => names.Where(n => !n.StartsWith("music_", StringComparison.Ordinal));

    /// <summary>True for the clips meant to be played looping: the engine, squeal, scrape and the music.</summary>
    public static bool Loops(string name) => entries[name].Loops;
}
