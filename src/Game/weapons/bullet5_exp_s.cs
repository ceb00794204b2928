using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Weapons;

/// <summary>
/// The protonic shock's burst: it swells by 0.15 a step, its balls turn opposite ways, its glows fade
/// with `alpha` (from 0.5, 0.017 a step) and the spark emitter `particle` stays one unit in front of
/// it towards "real_camera". The core hides once `alpha` is below 0; the object goes below −1.
/// </summary>
public sealed class bullet5_exp_s : Behaviour
{
    public GameObject? ball1;
    public GameObject? ball2;
    public GameObject? plane1;
    public GameObject? plane2;
    public GameObject? particle;
    public float alpha = 0.5f;
    public MeshRenderer? ball1_render;
    public MeshRenderer? ball2_render;
    public MeshRenderer? plane1_render;
    public MeshRenderer? plane2_render;
    public ParticleEmitter? particle_render;
    public GameObject? my_camera;

    protected override void Awake()
    {
        ball1_render = ball1?.GetComponent<MeshRenderer>();
        ball2_render = ball2?.GetComponent<MeshRenderer>();
        plane1_render = plane1?.GetComponent<MeshRenderer>();
        plane2_render = plane2?.GetComponent<MeshRenderer>();
        particle_render = particle?.GetComponent<ParticleEmitter>();
        my_camera = Find(Names.real_camera);
    }

    protected override void FixedUpdate()
    {
        if (alpha > 0f && particle != null && my_camera.Alive())
        {
            var glow = particle.Transform;
            glow.Position = Transform.Position;
            glow.Forward = glow.Position - my_camera!.Transform.Position;
            glow.Position -= glow.Forward;
        }
        Transform.LocalScale += new Vector3(0.15f, 0.15f, 0.15f);
        ball1?.Transform.Rotate(3, 3, 3);
        ball2?.Transform.Rotate(-3, -3, -3);
        alpha -= 0.017f;
        ball1_render?.Material?.SetColor(Material.ColorName, Color.White.WithAlpha(0.8f));
        ball2_render?.Material?.SetColor(Material.TintColorName, Color.White.WithAlpha(alpha));
        plane1_render?.Material?.SetColor(Material.TintColorName, Color.White.WithAlpha(alpha * 1.2f));
        plane2_render?.Material?.SetColor(Material.TintColorName, Color.White.WithAlpha(alpha * 1.2f));
        if (alpha < 0f && ball1_render != null) ball1_render.Enabled = false;
        if (alpha < -1f) TemplatePool.End(GameObject);
    }
}
