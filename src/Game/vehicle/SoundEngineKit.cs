using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Sound;
using Vortrak.Game.Core;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// Builds the engine sound of a race: the object "sound_engine", tagged "tag_sound", with its
/// <c>sound_engine_s</c>, its three looping sources (the engine, the squeal, the scrape) and the
/// start-sound template.
/// </summary>
public static class SoundEngineKit
{
    public static GameObject Build(World world)
    {
        var engine = new GameObject(world, Names.sound_engine) { Tag = Tags.Sound };
        engine.AddComponent(new sound_engine_s
        {
            sound_engine_loop_obj = Loop(engine, "sound_engine_loop", "engine_loop", playing: true),
            // Silent until a long fast bend starts it.
            sound_tire_obj = Loop(engine, "sound_tire", "tyre_squeal", playing: false),
            sound_scratch_obj = Loop(engine, "sound_scratch", "scrape", playing: true),
            sound_engine_start = SoundKit.OneShot("engine_start"),
        });
        return engine;
    }

    /// <summary>A looping source under the engine object, silent until the engine script sets its volume.</summary>
    static GameObject Loop(GameObject engine, string name, string clip, bool playing)
    {
        var obj = new GameObject(engine.World, name, engine.Transform);
        obj.AddComponent(new AudioSource { Clip = Sounds.Get(clip), Loop = true, Volume = 0f, PlayOnAwake = playing });
        return obj;
    }
}
