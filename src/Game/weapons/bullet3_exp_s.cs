using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Weapons;

/// <summary>
/// The blast a projectile leaves: it swells by 0.3 a step while its fireball `ball` spins and fades
/// through "_TintColor" and its smoke shell `ball2` stays at "_Color" alpha 0.8; once faded both hide.
/// The object itself is removed by its template's own timer.
/// </summary>
public sealed class bullet3_exp_s : Behaviour
{
    public GameObject? ball;
    public GameObject? ball2;
    public float alpha = 1f;
    public MeshRenderer? ball_render;
    public MeshRenderer? ball2_render;

    protected override void Awake()
    {
        ball_render = ball?.GetComponent<MeshRenderer>();
        ball2_render = ball2?.GetComponent<MeshRenderer>();
    }

    protected override void FixedUpdate()
    {
        if (ball == null || ball_render?.Material == null || ball2_render?.Material == null) return;
        ball.Transform.Rotate(8, 8, 8);
        ball_render.Material.SetColor(Material.TintColorName, Color.White.WithAlpha(alpha));
        ball2_render.Material.SetColor(Material.ColorName, Color.White.WithAlpha(0.8f));
        Transform.LocalScale += new Vector3(0.3f, 0.3f, 0.3f);
        alpha -= 0.07f;
        if (alpha > 0f) return;
        ball_render.Enabled = false;
        ball2_render.Enabled = false;
    }
}
