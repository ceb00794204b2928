using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Weapons;

/// <summary>
/// A burning piece of a wrecked car thrown out of the big explosion: it flies an arc of its own
/// (rise `up`, sideways `sp` along `angle`, a spin that slows), and once below height 0 it leaves its
/// flame `part` to die out for half a second and a `burned_piece2` where it fell.
/// </summary>
public sealed class burned_piece_s : Behaviour
{
    public Template? burned_piece2;
    public GameObject? part;
    public float up;
    public float grave;
    public float angle;
    public float sp;
    public float scale;
    public float step = 10f;

    protected override void Awake()
    {
        up = Random.Value * 0.5f + 0.2f;
        angle = Random.Value * 360f;
        sp = Random.Value * 0.07f + 0.2f;
        scale = Random.Value * 0.7f + 0.3f;
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    protected override void FixedUpdate()
    {
        grave += 0.013f;
        step -= 0.02f;
        Vector3 p = Transform.Position;
        p.Y = p.Y - grave + up;
        if (p.Y >= 0f)
        {
            p.X += MathF.Cos(angle) * sp;
            p.Z += MathF.Sin(angle) * sp;
            Transform.Position = p;
            if (step > 0f) Transform.Rotate(step, step, step);
            return;
        }
        Transform.Position = p;
        if (part.Alive())
        {
            part!.Transform.SetParent(null);
            Destroy(part, 0.5f);
        }
        Destroy(GameObject);
        if (burned_piece2 != null) TemplatePool.Instantiate(World, burned_piece2, p, Transform.Rotation);
    }
}
