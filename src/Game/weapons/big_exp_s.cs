using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Weapons;

/// <summary>
/// A car blowing up: ten burning pieces thrown out at once, a camera shake when the camera is within
/// 300, and a fireball `ball1` that swells faster and faster while it spins; from the sixth step it
/// and the flash `ball2` fade ("_Color" at five times `alpha`, "_TintColor" at `alpha`) and go.
/// </summary>
public sealed class big_exp_s : Behaviour
{
    public const int Pieces = 10;
    public const float ShakeDistance = 300f;

    public Template? burned_piece;
    public GameObject? ball1;
    public GameObject? ball2;
    public float scale;
    public float alpha = 1f;
    public MeshRenderer? ball1_render;
    public MeshRenderer? ball2_render;
    public GameObject? my_camera;

    protected override void Awake()
    {
        if (burned_piece != null)
            for (int i = 0; i < Pieces; i++)
                Instantiate(burned_piece, Transform.Position,
                    GameMath.Euler(Random.Value * 360f, Random.Value * 360f, Random.Value * 360f));
        ball1_render = ball1?.GetComponent<MeshRenderer>();
        ball2_render = ball2?.GetComponent<MeshRenderer>();
        my_camera = Find(Names.camera);
        if (my_camera != null && Vector3.Distance(my_camera.Transform.Position, Transform.Position) < ShakeDistance)
            Find(Names.controller)?.SendMessage(Msg.cam_quake, new Vector3(0.4f, 0.006f, 70f));
    }

    protected override void FixedUpdate()
    {
        if (!Shown(ball1) || !Shown(ball2)) return;
        scale += 0.06f;
        ball1!.Transform.LocalScale += new Vector3(scale, scale, scale);
        ball1.Transform.Rotate(13, 13, 13);
        if (scale <= 0.3f) return;
        ball1_render?.Material?.SetColor(Material.ColorName, Color.White.WithAlpha(alpha * 5f));
        ball2_render?.Material?.SetColor(Material.TintColorName, Color.White.WithAlpha(alpha));
        alpha -= 0.05f;
        if (alpha > 0f) return;
        TemplatePool.End(ball1);
        TemplatePool.End(ball2!);
    }

    /// <summary>A fireball not yet ended: destroyed, or put out of the game on an explosion kept to be used again.</summary>
    static bool Shown(GameObject? ball) => ball.Alive() && ball!.ActiveSelf;
}
