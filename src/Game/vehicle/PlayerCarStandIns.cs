/*
 * Builds the player car's effects in code, each as a Template made of a name and an action that
 * fills the new object. Sparks, landing smoke and the fireball go through Burst, which emits a
 * fixed number of particles and schedules the object's removal; the sounds go through Sound. The
 * wheel smoke has no timed end, and the wreck is ended by its own player_car_end_s after 200
 * steps. The three materials are shared by the effects that use them.
 */
using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>
/// Plain versions of the player car's effect and sound templates: an empty heading object and skid
/// point, puffs of smoke, sparks, a fireball, a dark skid ribbon, the burnt wreck and the car's sounds.
/// Each effect ends itself.
/// </summary>
public static class PlayerCarStandIns
{
    static readonly Material Glow = new(MaterialKind.Additive, "stand-in glow");
    static readonly Material Smoke = new(MaterialKind.AlphaBlend, "stand-in smoke");
    static readonly Material Skid = new(MaterialKind.AlphaBlend, "stand-in skid");

    /// <summary>
    /// The empty action is enough because only the transform counts: a heading object lends its
    /// Forward to the move, and a skid point is a place to hang trails on.
    /// </summary>
    public static readonly Template RotObj = new("rot_obj", _ => { });
    public static readonly Template SkidmarkPoint = new("skidmark_point", _ => { });

    /// <summary>
    /// Emission starts off and no removal is scheduled, so the owner switches the smoke on and off
    /// for as long as the object lives.
    /// </summary>
    public static readonly Template WheelSmoke = new("wheel_smoke", obj => obj.AddComponent(new ParticleEmitter
    {
        Emitting = false, Material = Smoke, Rate = 30, MinLifetime = 0.6f, MaxLifetime = 1f, MinSize = 0.4f, MaxSize = 0.7f,
        EndSizeScale = 3f, WorldVelocity = new Vector3(0f, 1f, 0f), RandomVelocity = new Vector3(0.5f, 0.2f, 0.5f),
        StartColor = new Color(0.9f, 0.9f, 0.9f, 0.5f), EndColor = new Color(0.9f, 0.9f, 0.9f, 0f),
    }));

    public static readonly Template Flare = new("flare", obj =>
    {
        // OnCollisionStay counts live sparks through Tags.Flare before adding one, so this tag
        // must equal that constant for the cap of 15 to hold.
        obj.Tag = "tag_clash_flare";
        Burst(obj, Glow, 12, 0.25f, 0.12f, new Color(1f, 0.85f, 0.4f), new Vector3(3f, 2f, 3f), 0.5f);
    });

    public static readonly Template FallenSmoke = new("fallen_smoke", obj =>
        Burst(obj, Smoke, 20, 1f, 0.6f, new Color(0.75f, 0.7f, 0.6f, 0.5f), new Vector3(2f, 0.5f, 2f), 1.5f));

    public static readonly Template BigExp = new("big_exp", obj =>
        Burst(obj, Glow, 60, 0.8f, 1.5f, new Color(1f, 0.55f, 0.15f), new Vector3(4f, 5f, 4f), 2f));

    public static readonly Template SkidTrail = new("skid_trail", obj =>
    {
        obj.AddComponent(new TrailRenderer
        {
            Material = Skid, Time = 8f, StartWidth = 0.3f, EndWidth = 0.3f, MinVertexDistance = 0.3f,
            StartColor = new Color(0.05f, 0.05f, 0.05f, 0.6f), EndColor = new Color(0.05f, 0.05f, 0.05f, 0f),
        });
        // The delay runs from the trail's creation, not from the end of the skid, so a trail can
        // be gone while the car still refers to it.
        obj.World.Destroy(obj, 20f);
    });

    /// <summary>The wreck: the five bodies burnt, smoking; it keeps the one that was driven.</summary>
    public static readonly Template End = new("end", obj =>
    {
        // List order is the car number: the wreck's Start ends each body whose index differs from
        // car_mesh_number, which hp_control sets right after instantiating.
        var bodies = PlayerBodies.BuildAll(obj, burnt: true);
        obj.AddComponent(new player_car_end_s { meshes = bodies });
        obj.AddComponent(new ParticleEmitter
        {
            Material = Smoke, Rate = 25, MinLifetime = 1f, MaxLifetime = 2f, MinSize = 0.6f, MaxSize = 1f, EndSizeScale = 3f,
            WorldVelocity = new Vector3(0f, 2.5f, 0f), RandomVelocity = new Vector3(0.4f, 0.3f, 0.4f),
            StartColor = new Color(0.15f, 0.12f, 0.1f, 0.7f), EndColor = new Color(0.3f, 0.3f, 0.3f, 0f),
        });
    });

    public static readonly Template SoundCollision = Sound("sound_collision", "collision");
    public static readonly Template SoundFall = Sound("sound_fall", "landing_thump");
    public static readonly Template SoundBack = Sound("sound_back", "reverse_beep");
    public static readonly Template SoundNitro = Sound("sound_nitro", "nitro");
    public static readonly Template SoundShockerEf = Sound("sound_shocker_ef", "shocker");
    public static readonly Template SoundCarExp = Sound("sound_car_exp", "big_explosion");

    static Template Sound(string name, string clip) =>
        new(name, obj => obj.AddComponent(new AudioSource { Clip = Sounds.Get(clip), PlayOnAwake = true }));

    static void Burst(GameObject obj, Material material, int count, float life, float size, Color colour, Vector3 spread, float gone)
    {
        // The removal delay has to outlast the longest particle life: sparks live up to 0.25 and
        // their object goes at 0.5.
        var emitter = obj.AddComponent(new ParticleEmitter
        {
            Emitting = false, Material = material, MinLifetime = life * 0.5f, MaxLifetime = life, MinSize = size * 0.6f, MaxSize = size,
            EndSizeScale = 2f, RandomVelocity = spread, StartColor = colour, EndColor = colour.WithAlpha(0f),
        });
        emitter.Emit(count);
        obj.World.Destroy(obj, gone);
    }
}
