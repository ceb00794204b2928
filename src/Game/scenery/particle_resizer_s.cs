using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>
/// Scales a particle effect: at set-up every emitter under the object (but "not_particle" and
/// "not_particle2") gets its particle sizes and velocities times <c>size</c>; the object removes itself
/// on physics step <c>destroy_time</c>, or never when that is 0.
/// </summary>
public sealed class particle_resizer_s : Behaviour
{
    public float size = 1f;
    public float destroy_time;
    public int step;
    public List<Transform> all_obj = [];
    public ParticleEmitter? my_emitter;
    public int i;

    protected override void Start()
    {
        all_obj.Clear();
        Gather(Transform);
        for (i = 0; i < all_obj.Count; i++)
        {
            GameObject part = all_obj[i].GameObject;
            if (part.Name is "not_particle" or "not_particle2") continue;
            my_emitter = part.GetComponent<ParticleEmitter>();
            if (my_emitter == null)
            {
                Log.WarningOnce($"particle_resizer_s: \"{part.Name}\" under \"{GameObject.Name}\" has no particle emitter");
                continue;
            }
            my_emitter.MinSize *= size;
            my_emitter.MaxSize *= size;
            my_emitter.RandomVelocity *= size;
            my_emitter.LocalVelocity *= size;
        }
    }

    protected override void FixedUpdate()
    {
        step++;
        if (step == destroy_time) Destroy(GameObject);
    }

    void Gather(Transform parent)
    {
        foreach (Transform child in parent.Children)
        {
            all_obj.Add(child);
            Gather(child);
        }
    }
}
