using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Weapons;

/// <summary>
/// The laser bolt: the stripes of its core `base_mesh` and its glow `ef_mesh` run along it (the glow
/// three times as fast, the other way) while both roll; its explosion rides a car it hits at a fifth
/// of its size.
/// </summary>
public sealed class bullet3_s : Projectile
{
    static readonly object Shake = new Vector3(0.25f, 0.01f, 40f);

    public GameObject? base_mesh;
    public GameObject? ef_mesh;
    public MeshRenderer? base_mesh_render;
    public MeshRenderer? ef_mesh_render;
    public float offset;

    protected override object HitShake => Shake;

    protected override float RidingScale => 0.2f;

    protected override void Awake()
    {
        base.Awake();
        base_mesh_render = base_mesh?.GetComponent<MeshRenderer>();
        ef_mesh_render = ef_mesh?.GetComponent<MeshRenderer>();
    }

    protected override void Animate()
    {
        offset += 0.01f;
        if (base_mesh_render?.Material is { } core) core.MainTextureOffset = new Vector2(1f, offset);
        if (ef_mesh_render?.Material is { } glow) glow.MainTextureOffset = new Vector2(1f, -3f * offset);
        base_mesh?.Transform.Rotate(0f, 0f, 10f);
        ef_mesh?.Transform.Rotate(0f, 0f, 10f);
    }
}
